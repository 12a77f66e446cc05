/*
 * Builds a clip by layering notes, slides and noise on a fresh Tape, then scaling the result to a
 * set loudness. Render passes the tape to Record, where each call returns the same tape so that an
 * arm can chain its layers. InRoom closes an arm because it repeats only what is already laid
 * down. Master rescales the whole mix, so the gains within an arm set only the balance between its
 * layers.
 */
using Talvorn.Toolkit;
using static Talvorn.Art.Instrument;
using static Talvorn.Toolkit.Sound;

namespace Talvorn.Art;

/// <summary>The short clips. Good news rises in C major, bad news falls, and attacks grow with their points.</summary>
internal static class SoundEffects
{
    /// <summary>
    /// A target for Tape.Loudness, not a peak; a clip with sharp peaks can end below it, since
    /// Master also holds the peak to its ceiling.
    /// </summary>
    private const float LEVEL = 0.11f;

    /// <summary>For what is heard many times a minute.</summary>
    private const float SOFT_LEVEL = 0.07f;

    /// <summary>
    /// Indexed by the distance from Number3, so Number3 gives C5 and Number13, ten later, gives F6.
    /// The enum values between them must stay consecutive.
    /// </summary>
    private static readonly string[] NUMBER_SCALE = ["C5", "D5", "E5", "F5", "G5", "A5", "B5", "C6", "D6", "E6", "F6"];

    /// <summary>
    /// Mastering comes last because it measures the finished mix, echoes included. A clip of
    /// loudness 0.22 and peak 1 gets the smaller of 0.11 / 0.22 and 0.7 / 1, so it is halved.
    /// </summary>
    public static float[] Render(Sound sound) =>
        Record(sound, new Tape()).Master(sound is Click or Draw or Discard ? SOFT_LEVEL : LEVEL);

    /// <summary>
    /// Start times are in seconds and tied to the phrases: the twelve harp notes of LevelUp take 12
    /// * 0.06 = 0.72 s, so its bell chord enters at 0.75.
    /// </summary>
    private static Tape Record(Sound sound, Tape t) => sound switch
    {
        Click => t.Slide(880, 620, 0.05).Swish(2600, 2000, 0.012, gain: 0.3f),
        LevelUp => t.Play(Harp, 0.06, "C4 E4 G4 C5 D4 F#4 A4 D5 E4 G#4 B4 E5")
            .Play(Bell, 0.1, "E5+G#5+B5+E6:6", 0.75, 0.6f).InRoom(),
        Rank1 => t.Play(Horn, 0.11, "G4 C5 E5 E5+G5:2 C5+E5 C5+E5+G5:6")
            .Play(Bell, 0.11, "C3:6 C6 E6 G6 C7:4", gain: 0.6f).InRoom(),
        Rank2 => t.Play(Bell, 0.12, "E5 G5 A5 E5+G5+C6:4").Play(Harp, 0.12, "F3:3 C4:4").InRoom(),
        Rank3 => t.Play(Keys, 0.15, "E5 C5 D5 E4+G4+C5:3").InRoom(),
        Rank4 => t.Play(Keys, 0.2, "E5 D5 B4 A3+E4+A4+C5:3").InRoom(),

        Discard => t.Swish(1400, 2600, 0.06, gain: 0.35f, swell: 0.7).Swish(2200, 900, 0.06, 0.05)
            .Slide(210, 110, 0.07, 0.05, 0.7f),
        Draw => t.Swish(1300, 3600, 0.13, swell: 0.4),
        Correct => t.Play(Bell, 0.09, "C6 E6+G6:3").InRoom(),
        Incorrect => t.Play(Horn, 0.11, "Eb3+A3 - D3+Ab3:3"),

        Drovask => t.Play(Bell, 0.1, "G5+D6 G5+D6 - B5+G6:3").Play(Marimba, 0.1, "G4 G4 - G5").InRoom(),
        LastCard => t.Play(Harp, 0.035, "C5 D5 E5 G5 A5 C6 D6 E6").Swish(700, 4000, 0.35, gain: 0.5f, swell: 0.8),
        EffectFinish => t.Slide(150, 50, 0.4, gain: 2).Swish(5000, 3000, 0.9)
            .Play(Horn, 0.1, "C4+G4+C5+E5:6", gain: 0.5f).InRoom(),
        OneMore => t.Play(Marimba, 0.09, "G5 G5 C6:2"),
        Reverse => t.Slide(880, 330, 0.2).Slide(330, 990, 0.26, 0.17).Swish(2500, 700, 0.4, gain: 0.3f, swell: 0.5),
        Jump => t.Slide(220, 880, 0.2).Play(Marimba, 0.1, "C6", 0.22, 0.7f),
        Pass => t.Play(Marimba, 0.12, "D4 D4"),
        Copy => t.Play(Marimba, 0.07, "E5 A5 - E5 A5").Slide(190, 90, 0.1),
        Reflect => t.Play(Bell, 0.06, "D6 A5 E5 - E5 A5 D6").InRoom(),
        Gift => t.Play(Bell, 0.08, "F5 A5 C6 A5 F6:3").InRoom(),

        Attack2 => Strike(t, "A3+E4 C4+G4:2"),
        Attack3 => Strike(t, "A3+E4 C4+G4 D4+A4:2"),
        Attack5 => Strike(t, "A3+E4 C4+G4 D4+A4 Eb4+Bb4 A3+E4+A4+E5:4").Swish(4500, 2500, 0.6, 0.36),
        OhMyGod => t.Slide(620, 660, 0.14).Slide(520, 370, 0.32, 0.17),
        TooBad => t.Play(Horn, 0.17, "F4 E4 Eb4 D4:3"),
        Bankrupt => t.Slide(900, 140, 0.6, gain: 0.7f).Slide(130, 45, 0.4, 0.55, 1.5f)
            .Play(Keys, 0.1, "C3+Eb3+Gb3:5", 0.55, 0.5f),

        ColorSpade => t.Play(Horn, 0.11, "D4 A4:2").InRoom(),
        ColorDiamond => t.Play(Bell, 0.11, "B5 F#6:2").InRoom(),
        ColorHeart => t.Play(Flute, 0.13, "E5 G#5:2").InRoom(),
        ColorClub => t.Play(Marimba, 0.11, "C5 F4+A4:2").InRoom(),
        >= Number3 and <= Number13 => t.Play(Harp, 0.09, $"G4 {NUMBER_SCALE[sound - Number3]}:2"),

        BoostAttackReflect => t.Slide(1000, 260, 0.12).Play(Bell, 0.05, "A5+Eb6", 0.1, 0.6f)
            .Slide(300, 1500, 0.3, 0.13),
        BoostDefendAll => t.Slide(200, 90, 0.15).Swish(3500, 2500, 0.08).Play(Bell, 0.1, "D5+A5+D6+E6:4", gain: 0.5f)
            .InRoom(),
        BoostReshuffle => Riffle(t).Play(Marimba, 0.08, "G5 C6", 0.55, 0.6f),
        BoostSeeOnce => t.Play(Bell, 0.07, "C5 E5 F#5 A#5 D6 F#6:3").Swish(2000, 5000, 0.6, gain: 0.15f, swell: 0.6)
            .InRoom(),
        _ => throw new ArgumentOutOfRangeException(nameof(sound), sound, null),
    };

    /// <summary>Horn stabs, each on a drum beat.</summary>
    private static Tape Strike(Tape tape, string phrase)
    {
        // Shared by drum and horn to keep them together. Attack5 relies on it too: its fifth chord
        // starts at 4 * 0.09 = 0.36, where its extra swish comes in.
        const double STEP = 0.09;
        // The notes of a chord share a start, so without Distinct a two-note chord would get its
        // drum beat twice, at double strength.
        foreach (var start in Note.Parse(phrase).Select(note => note.Start * STEP).Distinct())
            tape.Slide(170, 60, 0.1, start, 1.3f).Swish(2400, 1200, 0.06, start);
        return tape.Play(Horn, STEP, phrase, gain: 0.6f);
    }

    /// <summary>
    /// Ends at about 0.5 s, before the marimba of BoostReshuffle enters at 0.55.
    /// </summary>
    private static Tape Riffle(Tape tape)
    {
        // Each card starts 0.036 s after the last and sounds for 0.035, so they stay separate. The
        // starting band climbs from 1500 to 3190, past the fixed end of 2800, so the last three
        // sweep downwards.
        for (var card = 0; card < 14; card++)
            tape.Swish(1500 + 130 * card, 2800, 0.035, 0.036 * card);
        return tape;
    }
}
