using Talvorn.Game.Crazy;

namespace Talvorn.Game.Tests.Crazy;

/// <summary>Moves as a seat would send them, with cards named as in <see cref="Cards"/>.</summary>
internal static class Moves
{
    /// <param name="card">A card of the actor's hand, or for <see cref="CrazyActionType.ChoiceAfterJoker"/> the card named.</param>
    public static CrazyAction Move(
        this CrazyModel model, int actor, CrazyActionType type, string? card = null, Suit suit = Suit.Unsuited,
        int drawCount = 0, int target = 0) =>
        new(actor, model.Seq, type, CardOf(model, actor, type, card), suit, drawCount, target, -1);

    public static CrazyModel Play(
        this CrazyModel model, int actor, CrazyActionType type, string? card = null, Suit suit = Suit.Unsuited,
        int drawCount = 0, int target = 0)
    {
        model.TakeTurn(model.Move(actor, type, card, suit, drawCount, target));
        return model;
    }

    public static string Hand(this CrazyModel model, int seat) => Positions.Keys(model.Players[seat].hands);

    private static CrazyCard? CardOf(CrazyModel model, int actor, CrazyActionType type, string? card) => card switch
    {
        null => null,
        _ when type == CrazyActionType.ChoiceAfterJoker => Cards.Named(model.rule, new Cards(model.rule).One(card)),
        _ => model.Players[actor].hands.First(held => held.ToString() == card),
    };
}
