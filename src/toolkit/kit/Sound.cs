namespace Talvorn.Toolkit;

/// <summary>
/// The clips, each served at "Sounds/" plus its name. They have no words, so both languages share them. Numbered
/// members are consecutive: <c>Sound.Rank1 + (rank - 1)</c> is the clip of a rank.
/// </summary>
public enum Sound
{
    Click, LevelUp, Rank1, Rank2, Rank3, Rank4,

    // Both games, then Catch.
    Discard, Draw, Correct, Incorrect,

    // Crazy. Drovask is the call of a player who is down to one card.
    Drovask, LastCard, EffectFinish, OneMore, Reverse, Jump, Pass, Copy, Reflect, Gift,
    Attack2, Attack3, Attack5, OhMyGod, TooBad, Bankrupt,
    ColorSpade, ColorDiamond, ColorHeart, ColorClub,
    Number3, Number4, Number5, Number6, Number7, Number8, Number9, Number10, Number11, Number12, Number13,
    BoostAttackReflect, BoostDefendAll, BoostReshuffle, BoostSeeOnce,

    // The background music, in playing order.
    Music1, Music2, Music3,
}

public static class SoundExtensions
{
    public static AudioClip Load(this Sound sound) => Resources.Require<AudioClip>($"Sounds/{sound}");
}
