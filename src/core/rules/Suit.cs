/*
 * Numbers the four suits from 1, leaving 0, the default, for Unsuited.
 */
namespace Talvorn.Core;

public enum Suit
{
    Unsuited = 0,
    Spade = 1,
    Heart = 2,
    Diamond = 3,
    Club = 4,
}
