using Talvorn.Game.Catch;

namespace Talvorn.Game.Tests.Catch;

/// <summary>
/// Catch positions written as text. A seat is "S1 H2 | C3": its face-down pile from the top, then its face-up pile
/// from the bottom. A leading "ai" marks a computer seat, a leading "out3" a seat knocked out with rank 3.
/// </summary>
internal static class CatchTable
{
    public static CatchModel Model(int currentActor, params string[] seats) =>
        Model(CatchRule.CreateCatch5(), currentActor, seats);

    /// <summary>A model in play at <c>Seq</c> 0, with the seats in the order given.</summary>
    public static CatchModel Model(CatchRule rule, int currentActor, params string[] seats) =>
        new(rule, Guid.NewGuid(), [.. seats.Select(Seat)], currentActor, [], false, [], 0, new Randomizer(0));

    public static string Piles(CatchModel model) => string.Join(", ", model.Players.Select(Piles));

    public static string Piles(CatchPlayer seat) => seat.discardDeck.Count == 0
        ? string.Join(' ', seat.drawDeck)
        : $"{string.Join(' ', seat.drawDeck)} | {string.Join(' ', seat.discardDeck)}".TrimStart();

    /// <summary>Everything that a rebuilt model must share with the one it was written from.</summary>
    public static string State(CatchModel model) =>
        $"seq {model.Seq}, actor {model.CurrentActor}, end {model.IsEnd}, deck {Keys(model.CommonDeck)}; "
        + string.Join("; ", model.Players.Select(seat =>
            $"{seat.Index} {seat.userId} {seat.isAI} {seat.rankKnockOut} "
            + $"{Keys(seat.drawDeck)} | {Keys(seat.discardDeck)}"));

    public static IEnumerable<CatchCard> AllCards(CatchModel model) =>
        model.CommonDeck.Concat(model.Players.SelectMany(seat => seat.drawDeck.Concat(seat.discardDeck)));

    public static Participant[] Seats(int humans, int computers) =>
    [
        .. Enumerable.Range(0, humans + computers).Select(seat => Participant.Create(
            Guid.NewGuid(), null, isAI: seat >= humans, RegisterType.Play, ParticipantType.Player, null)),
    ];

    public static CatchAction Catch(this CatchModel model, int actor) =>
        new(actor, model.Seq, CatchActionType.Catch, timeoutReactor: -1);

    private static string Keys(IEnumerable<CatchCard> cards) => string.Join(' ', cards.Select(card => card.key));

    private static CatchPlayer Seat(string text, int index)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        bool isAI = words.Remove("ai");
        int rank = words.Find(word => word.StartsWith("out")) is { } knockOut ? int.Parse(knockOut[3..]) : 0;
        words.RemoveAll(word => word.StartsWith("out"));

        int bar = words.IndexOf("|") is >= 0 and var at ? at : words.Count;
        var cards = words.Where(word => word != "|").Select(Card).ToList();
        return new(index, Guid.NewGuid(), isAI, cards[..bar], cards[bar..], rank);
    }

    private static CatchCard Card(string text)
    {
        var suit = "SHDC".IndexOf(text[0]) switch
        {
            0 => Suit.Spade,
            1 => Suit.Heart,
            2 => Suit.Diamond,
            3 => Suit.Club,
            _ => throw new FormatException(text),
        };
        int numeric = int.Parse(text[1..]);
        return new(suit, numeric, BindingKeyGenerator.Generate(suit, numeric, 0));
    }
}
