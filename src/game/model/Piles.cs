namespace Talvorn.Game;

internal static class Piles
{
    /// <summary>Removes and returns the card at <paramref name="index"/>; 0 is the top of a face-down pile.</summary>
    public static T Pull<T>(this List<T> pile, int index = 0) where T : GameCard
    {
        var card = pile[index];
        pile.RemoveAt(index);
        return card;
    }
}
