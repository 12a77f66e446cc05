namespace Talvorn.Game;

/// <summary>Makes the key that names one physical card in the models, on the wire and in the card themes.</summary>
public static class BindingKeyGenerator
{
    private const int KEYS_PER_DECK = 100;
    private const int FIRST_RULE_BREAKER_JOKER = 1000;

    public static int Generate(Suit suit, int numeric, int deckIndex) =>
        numeric + KEYS_PER_DECK * deckIndex + OffsetOf(suit);

    public static int GenerateRuleBreakerJoker(int playerIndex) => FIRST_RULE_BREAKER_JOKER + playerIndex;

    /// <summary>Every key that a match with so many decks can use, whatever its rules.</summary>
    public static List<BindingKey> GenerateAllKeys(int deckCount)
    {
        List<BindingKey> keys = [];
        for (var deck = 0; deck < deckCount; deck++)
        {
            for (var suit = Suit.Spade; suit <= Suit.Club; suit++)
                AddUpTo(ConstantNumeric.K, suit, deck);
            AddUpTo(ConstantNumeric.JRB, Suit.Unsuited, deck);
        }

        for (var seat = 0; seat < RuleView.MAX_PARTICIPANTS; seat++)
            keys.Add(new(Suit.Unsuited, ConstantNumeric.JRC, GenerateRuleBreakerJoker(seat)));
        return keys;

        void AddUpTo(int highest, Suit suit, int deck)
        {
            for (var numeric = 1; numeric <= highest; numeric++)
                keys.Add(new(suit, numeric, Generate(suit, numeric, deck)));
        }
    }

    private static int OffsetOf(Suit suit) => suit switch
    {
        Suit.Heart => 15,
        Suit.Diamond => 30,
        Suit.Club => 45,
        Suit.Unsuited => 90,
        _ => 0,
    };
}
