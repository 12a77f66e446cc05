namespace Talvorn.Game.Crazy;

/// <summary>
/// The whole state of one round of Crazy. It follows from the rule, the seats, the seed and the moves alone, on every
/// device and on the server, so the order of seats, cards and shuffles throughout this class is a contract.
/// </summary>
public sealed partial class CrazyModel(
    CrazyRule rule, Guid matchId, int round, ModelState modelState, int seq, int currentActor,
    List<CrazyCard> discardDeck, List<CrazyCard> drawDeck, CrazyPlayer[] players, int lastActor,
    List<CrazyAction> lastActions, CrazyCard lead, CrazyCard? mirrorTarget, int attackPoint, bool isClockwise,
    bool isEnd, int initialRandomizerSeed, Randomizer randomizer) : IModel
{
    public readonly Guid matchId = matchId;
    public readonly CrazyRule rule = rule;
    public readonly int initialRandomizerSeed = initialRandomizerSeed;
    public readonly Randomizer randomizer = randomizer;
    public readonly DecisionChecker decisionChecker = new(rule);

    /// <summary>0 for a single match, 1 and up for the rounds of a challenge.</summary>
    public int Round { get; } = round;

    public ModelState ModelState { get; private set; } = modelState;
    public int Seq { get; private set; } = seq;
    public int CurrentActor { get; private set; } = currentActor;

    /// <summary>The discard pile; its last card is the top.</summary>
    public List<CrazyCard> DiscardDeck { get; } = discardDeck;

    /// <summary>The draw pile; its first card is the top.</summary>
    public List<CrazyCard> DrawDeck { get; private set; } = drawDeck;

    public CrazyPlayer[] Players { get; private set; } = players;

    /// <summary>The seat that acted before the current one, to which a bounce returns an attack.</summary>
    public int LastActor { get; private set; } = lastActor;

    /// <summary>Every move of the round so far.</summary>
    public List<CrazyAction> LastActions { get; } = lastActions;

    /// <summary>The card that the next discard must match. It stays as it is while a combo is being laid.</summary>
    public CrazyCard Lead { get; private set; } = lead;

    /// <summary>The last card laid that was not a mirror joker; null before the deal.</summary>
    public CrazyCard? MirrorTarget { get; private set; } = mirrorTarget;

    /// <summary>How many cards the attacked seat must draw; 0 when no attack is pending.</summary>
    public int AttackPoint { get; private set; } = attackPoint;

    public bool IsClockwise { get; private set; } = isClockwise;
    public bool IsEnd { get; private set; } = isEnd;

    public static CrazyModel Create(CrazyRule rule, CrazyPlayer[] players, int round) =>
        Create(rule, players, Guid.NewGuid(), Random.Shared.Next(), round);

    public static CrazyModel Create(
        CrazyRule rule, CrazyPlayer[] players, Guid matchId, int initialRandomizerSeed, int round) =>
        new(rule, matchId, round, ModelState.None, seq: 0, currentActor: 0, discardDeck: [], drawDeck: [], players,
            lastActor: 0, lastActions: [], rule.MakeCard(Suit.Unsuited, ConstantNumeric.JRC, CrazyCard.VIRTUAL_KEY),
            mirrorTarget: null, attackPoint: 0, isClockwise: true, isEnd: false, initialRandomizerSeed,
            new Randomizer(initialRandomizerSeed));

    /// <summary>A model that can be played on without touching this one. Cards and moves are shared.</summary>
    public CrazyModel DeepCopy() =>
        new(rule, matchId, Round, ModelState, Seq, CurrentActor, [.. DiscardDeck], [.. DrawDeck],
            [.. Players.Select(seat => seat.DeepCopy())], LastActor, [.. LastActions], Lead, MirrorTarget, AttackPoint,
            IsClockwise, IsEnd, initialRandomizerSeed, new Randomizer(randomizer.Seed));

    public Guid GetMatchId() => matchId;
    public Guid GetRuleId() => rule.GetRuleId();

    public CrazyPlayer? GetPlayer(Guid userId) => Array.Find(Players, seat => seat.userId == userId);
    public CrazyPlayer GetPlayer(int index) => Players[index];
    public CrazyPlayer GetCurrentPlayer() => Players[CurrentActor];
    public int GetPlayerIndex(Guid userId) => GetPlayer(userId)?.Index ?? 0;
    public int GetPlayerCount() => Players.Length;
    public bool IsTurn(int index) => index == CurrentActor;

    public bool IsAttacking() => AttackPoint > 0;
    public CrazyCard? GetLastCard() => DiscardDeck.LastOrDefault();
    public CrazyAction? GetLastAction() => LastActions.LastOrDefault();

    public List<CrazyCard> GetAllCards() =>
        [.. DrawDeck.Union(DiscardDeck).Union(Players.SelectMany(seat => seat.hands))];

    /// <summary>An emptied hand first, then the seats still in by fewest cards, then those knocked out.</summary>
    public Dictionary<int, int> GetRanks()
    {
        var ranks = Players.Where(seat => seat.IsOutEmptyHand())
            .ToDictionary(seat => seat.Index, seat => seat.rankEmptyOut);
        foreach (var seat in SeatsInPlay.OrderBy(seat => seat.hands.Count))
            ranks[seat.Index] = ranks.Count + 1;
        foreach (var seat in Players.Where(seat => seat.IsOutKnock()))
            ranks[seat.Index] = seat.rankKnockOut;
        return ranks;
    }

    public bool EndGame() => IsEnd = true;

    IModelPlayer? IModel.GetPlayer(Guid userId) => GetPlayer(userId);
    IModelPlayer IModel.GetPlayer(int index) => GetPlayer(index);
    IModel IModel.Initialize() => Initialize();
    IModel IModel.Start() => Start();

    private IEnumerable<CrazyPlayer> SeatsInPlay => Players.Where(seat => !seat.IsOut());
}
