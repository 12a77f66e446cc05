namespace Talvorn.Game.Catch;

/// <summary>
/// The whole state of one match of Catch. It follows from the rule, the seats, the seed and the moves alone, on every
/// device and on the server, so the order of seats, cards and shuffles throughout this class is a contract.
/// </summary>
public sealed partial class CatchModel(
    CatchRule rule, Guid matchId, CatchPlayer[] players, int currentActor, List<CatchCard> commonDeck, bool isEnd,
    List<CatchAction> lastActions, int initialRandomizerSeed, Randomizer randomizer) : IModel
{
    public readonly Guid matchId = matchId;
    public readonly CatchRule rule = rule;
    public readonly int initialRandomizerSeed = initialRandomizerSeed;
    public readonly Randomizer randomizer = randomizer;

    public CatchPlayer[] Players { get; private set; } = players;

    /// <summary>The seat whose flip is next.</summary>
    public int CurrentActor { get; private set; } = currentActor;

    /// <summary>The deck until it is dealt.</summary>
    public List<CatchCard> CommonDeck { get; } = commonDeck;

    public int Seq { get; private set; }
    public bool IsEnd { get; private set; } = isEnd;

    /// <summary>Every move of the match so far.</summary>
    public List<CatchAction> LastActions { get; } = lastActions;

    public static CatchModel Create(CatchRule rule, CatchPlayer[] players, Guid matchId, int initialRandomizerSeed) =>
        new(rule, matchId, players, currentActor: 0, commonDeck: [], isEnd: false, lastActions: [],
            initialRandomizerSeed, new Randomizer(initialRandomizerSeed));

    /// <summary>A model that can be played on without touching this one. Cards and moves are shared.</summary>
    public CatchModel DeepCopy() =>
        new(rule, matchId, [.. Players.Select(seat => seat.DeepCopy())], CurrentActor, [.. CommonDeck], IsEnd,
            [.. LastActions], initialRandomizerSeed, new Randomizer(randomizer.Seed))
        {
            Seq = Seq,
        };

    public CatchModel Initialize()
    {
        Players = Players.SortedByUserId();
        CommonDeck.Clear();
        CommonDeck.AddRange(
            from copy in Enumerable.Range(0, rule.DeckCount())
            from suit in SuitSorter.SORTED
            from numeric in Enumerable.Range(1, rule.HighestCard())
            select new CatchCard(suit, numeric, BindingKeyGenerator.Generate(suit, numeric, copy)));

        CurrentActor = 0;
        Seq = 1;
        return this;
    }

    public CatchModel Start()
    {
        Players = randomizer.Shuffle(Players);
        foreach (var (index, seat) in Players.Index())
            seat.Reset(index);

        foreach (var (dealt, card) in randomizer.Shuffle(CommonDeck).Index())
            Players[dealt % Players.Length].drawDeck.Add(card);
        CommonDeck.Clear();
        return this;
    }

    public Guid GetMatchId() => matchId;
    public Guid GetRuleId() => rule.GetRuleId();

    public CatchPlayer? GetPlayer(Guid userId) => Array.Find(Players, seat => seat.userId == userId);
    public CatchPlayer GetPlayer(int index) => Players[index];
    public int GetPlayerCount() => Players.Length;
    public bool IsTurn(int index) => index == CurrentActor;

    public int GetNextPlayerIndex(int actor) => Seating.After(actor, Players.Length);
    public int GetPreviousPlayerIndex(int actor) => Seating.Before(actor, Players.Length);

    public int GetNextActor() => GetNextActor(CurrentActor);
    public int GetNextActor(int actor) => NeighbourInPlay(actor, GetNextPlayerIndex);
    public int GetPreviousActor(int actor) => NeighbourInPlay(actor, GetPreviousPlayerIndex);

    /// <summary>The seats still in by most cards, then those knocked out, the later before the earlier.</summary>
    public Dictionary<int, int> GetRanks() => Players
        .OrderBy(seat => seat.rankKnockOut)
        .ThenByDescending(seat => seat.drawDeck.Count)
        .Select((seat, place) => (seat.Index, place + 1))
        .ToDictionary();

    IModelPlayer? IModel.GetPlayer(Guid userId) => GetPlayer(userId);
    IModelPlayer IModel.GetPlayer(int index) => GetPlayer(index);
    IModel IModel.Initialize() => Initialize();
    IModel IModel.Start() => Start();

    private IEnumerable<CatchPlayer> SeatsInPlay => Players.Where(seat => !seat.IsKnockOut());

    private int NeighbourInPlay(int actor, Func<int, int> neighbour)
    {
        do
            actor = neighbour(actor);
        while (Players[actor].IsKnockOut());
        return actor;
    }
}
