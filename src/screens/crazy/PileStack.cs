namespace Talvorn.Screens;

/// <summary>The depths of the two piles: a stack grows towards the camera, a card's thickness a card.</summary>
public static class PileStack
{
    public const int MAX_VISIBLE_DISCARD_COUNT = 50;

    /// <summary>The draw pile's first card is its top.</summary>
    public static float DrawDepth<T>(IReadOnlyList<T> cards, T card) =>
        -CoreGUI.CARD_THICKNESS * (cards.Count - 1 - IndexOf(cards, card, "Card is not contained DrawDeck Pos"));

    /// <summary>The discard pile's last card is its top; only the top 50 keep depths of their own above the base.</summary>
    public static float DiscardDepth<T>(IReadOnlyList<T> cards, T card)
    {
        int index = IndexOf(cards, card, "Card is not contained DiscardDeck Pos");
        int below = Math.Max(0, cards.Count - MAX_VISIBLE_DISCARD_COUNT);
        return -CoreGUI.CARD_THICKNESS * (index - below);
    }

    /// <summary>The turn marker's angle for a seat drawn at <paramref name="view"/> among <paramref name="players"/>.</summary>
    public static float MarkerAngle(int players, int view)
    {
        float z = (players, view) switch
        {
            (2, 1) => -180,
            (3, 2) => -270,
            _ => -90 * view,
        };
        while (z < 0)
            z += 360;
        return z;
    }

    private static int IndexOf<T>(IReadOnlyList<T> cards, T card, string missing)
    {
        for (int i = 0; i < cards.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(cards[i], card))
                return i;
        }
        throw new InvalidOperationException(missing);
    }
}
