using Talvorn.Game.Crazy;

namespace Talvorn.Game.Tests.Crazy;

/// <summary>
/// Cards as a player writes them: S5, H12, D1, C13, JRC and JRB for the jokers, JR+ for a rule breaker's joker.
/// Each card gets a key that no other card of the position has, so a second S5 comes from the second deck.
/// </summary>
internal sealed class Cards(CrazyRule rule)
{
    private readonly HashSet<int> used = [];

    public List<CrazyCard> Many(string cards) =>
        [.. cards.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(One)];

    public CrazyCard One(string card)
    {
        if (card == "JR+")
            return Make(Suit.Unsuited, ConstantNumeric.JRC, Free(deck => BindingKeyGenerator.GenerateRuleBreakerJoker(deck)), true);

        var (suit, numeric) = card switch
        {
            "JRC" => (Suit.Unsuited, ConstantNumeric.JRC),
            "JRB" => (Suit.Unsuited, ConstantNumeric.JRB),
            _ => ("SHDC".IndexOf(card[0]) + Suit.Spade, int.Parse(card[1..])),
        };
        return Make(suit, numeric, Free(deck => BindingKeyGenerator.Generate(suit, numeric, deck)), false);
    }

    /// <summary>A card named for a choice joker, which no deck holds.</summary>
    public CrazyCard Named(string card) => Named(rule, One(card));

    public static CrazyCard Named(CrazyRule rule, CrazyCard card) =>
        new(card.suit, card.numeric, card.cardRole, card.isWild, 0, false);

    private CrazyCard Make(Suit suit, int numeric, int key, bool isForOnce) =>
        new(suit, numeric, rule.GetCardRole(suit, numeric),
            suit == Suit.Unsuited || (numeric == 8 && rule.EightIsWild()), key, isForOnce);

    private int Free(Func<int, int> keyOfDeck)
    {
        var deck = 0;
        while (!used.Add(keyOfDeck(deck)))
            deck++;
        return keyOfDeck(deck);
    }
}
