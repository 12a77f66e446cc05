/*
 * Copies a card, under another suit if asked, keeping its key.
 */
namespace Talvorn.Game.Catch;

public sealed class CatchCard(Suit suit, int numeric, int key) : GameCard(suit, numeric, key)
{
    public CatchCard Clone() => CloneFor(suit);

    public CatchCard CloneFor(Suit suit) => new(suit, numeric, key);
}
