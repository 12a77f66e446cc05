using Talvorn.Game.Crazy;

namespace Talvorn.Game.Tests.Crazy;

/// <summary>Builds a round in the middle of play, seat by seat, with the lead on top of the discard pile.</summary>
internal static class Positions
{
    public static CrazyRule Rule(params RuleVariantType[] variants)
    {
        var rule = CrazyRule.Create();
        foreach (var variant in variants)
            rule.Set(variant, variant == RuleVariantType.DeckCount ? 2 : 1);
        return rule;
    }

    /// <param name="hands">One text of cards per seat, seat 0 first.</param>
    /// <param name="state">The state to be in; by default the one that the rules give the current seat.</param>
    public static CrazyModel Make(
        CrazyRule rule, string lead, string[] hands, string draw = "", string discard = "", int current = 0,
        int attack = 0, ModelState? state = null, RuleBreaker[]? items = null, string decided = "")
    {
        var cards = new Cards(rule);
        var leadCard = cards.One(lead);
        var seats = hands.Select((hand, index) => new CrazyPlayer(index, SeatId(index), false,
            CrazyPlayerRuleBreaker.Create(items?[index] ?? RuleBreaker.None), cards.Many(hand), [], false, 0, 0));
        CrazyPlayer[] players = [.. seats];

        List<CrazyCard> discardDeck = [.. cards.Many(discard), leadCard];
        foreach (var card in cards.Many(decided))
        {
            discardDeck.Add(card);
            players[current].decisions.Add(Decision.Create(DecisionType.Discard, card, null));
        }

        var mirrorTarget = discardDeck.Last(card => !card.HasRoleJokerMirror()).DeepCopy();
        CrazyModel At(ModelState at) => new(rule, Guid.Empty, 0, at, 1, current, discardDeck, cards.Many(draw),
            players, Seating(current, players.Length), [], leadCard.DeepCopy(), mirrorTarget, attack, true, false, 7,
            new Randomizer(7));
        return At(state ?? At(ModelState.None).DoubleCheckDiscardLegality());
    }

    public static Guid SeatId(int index) => new(index + 1, 0, 0, new byte[8]);

    public static string Keys(IEnumerable<CrazyCard> cards) => string.Join(" ", cards.Select(card => card.ToString()));

    private static int Seating(int current, int seats) => (current + seats - 1) % seats;
}
