using Talvorn.Game.Crazy;

namespace Talvorn.Screens;

/// <summary>The Crazy table's sounds, with the families that are picked by a number, an attack's points or a suit.</summary>
public sealed class CrazySFX : SoundBank
{
    /// <summary>A number's call, from 3 up; lower numbers have none.</summary>
    public void Number(int num)
    {
        if (num >= 3 && num <= 13)
            Play(Sound.Number3 + (num - 3));
    }

    public void Attack(int attackPoint)
    {
        if (attackPoint switch { 2 => Sound.Attack2, 3 => Sound.Attack3, 5 => Sound.Attack5, _ => (Sound?)null } is { } sound)
            Play(sound);
    }

    public void Color(Suit suit)
    {
        if (suit switch
        {
            Suit.Spade => Sound.ColorSpade,
            Suit.Diamond => Sound.ColorDiamond,
            Suit.Heart => Sound.ColorHeart,
            Suit.Club => Sound.ColorClub,
            _ => (Sound?)null,
        } is { } sound)
            Play(sound);
    }
}
