/*
 * Keeps each tune as text that Song.Perform turns into samples, and hands one out by its Sound.
 * The words of a figure set the length of a bar in quavers, and its digits pick notes from that
 * bar's chord, so a figure that reaches 3 needs four notes in each chord. Note.Parse skips the bar
 * lines of a melody, so a bar whose lengths don't add up to the figure's word count shifts every
 * later note against the chords.
 */
using Talvorn.Toolkit;
using static Talvorn.Art.Instrument;

namespace Talvorn.Art;

/// <summary>The background music: three tunes of sixteen bars, four bars to a line.</summary>
internal static class Songbook
{
    /// <summary>A stroll in C major.</summary>
    private static readonly Song FIRST_DEAL = new(100, Swing: 0.12, [Marimba, Flute], Harp, "0 1 23 1 0 1 23 -",
        Chords: """
            C3+G3+C4+E4   A2+A3+C4+E4   F2+A3+C4+F4   G2+G3+B3+D4
            C3+G3+C4+E4   A2+A3+C4+E4   D3+A3+D4+F4   G2+G3+B3+D4
            F2+A3+C4+F4   G2+G3+B3+D4   E3+G3+B3+E4   A2+A3+C4+E4
            D3+A3+D4+F4   G2+G3+B3+F4   C3+G3+C4+E4   G2+G3+B3+D4
            """,
        Melody: """
            E5:2 G5 E5 D5 C5:3     | C5 D5 E5:2 A4:3 -     | A4 C5 F5:2 E5 D5 C5:2 | D5:3 B4 G4:3 -
            E5:2 G5 E5 D5 C5:3     | C5 D5 E5:2 A5:3 G5    | F5:2 E5 D5 A4:2 C5:2  | D5:6 -:2
            A5:3 G5 F5:2 C5:2      | G5:3 F5 D5:2 B4:2     | G5:2 E5 G5 B5:2 G5:2  | A5:3 G5 E5:3 -
            F5:2 A5 F5 E5 D5:3     | B4 C5 D5:2 G5:2 D5:2  | E5:2 D5 C5:5          | -:4 G4 A4 B4 D5
            """);

    /// <summary>A music-box waltz in F major.</summary>
    private static readonly Song QUEENS_WALTZ = new(108, Swing: 0, [Bell, Flute], Keys, "0 - 123 - 23 -",
        Chords: """
            F2+A3+C4+F4   A2+A3+C4+E4    Bb2+Bb3+D4+F4  F2+A3+C4+F4
            G2+Bb3+D4+G4  D3+A3+D4+F4    G2+B3+D4+F4    C3+G3+C4+E4
            F2+A3+C4+F4   A2+A3+C#4+G4   D3+A3+D4+F4    Bb2+Bb3+Db4+F4
            C3+A3+C4+F4   C3+Bb3+C4+E4   F2+A3+C4+F4    C3+Bb3+C4+E4
            """,
        Melody: """
            C5:2 F5:2 A5:2   | C6:3 A5 E5:2    | D5:2 F5:2 Bb5:2 | A5:4 -:2
            Bb5:3 A5 G5:2    | A5:3 F5 D5:2    | D5 E5 F5:2 B4:2 | C5:4 -:2
            C5:2 F5:2 A5:2   | C#6:3 A5 E5:2   | F5:2 A5:2 D6:2  | Db6:4 Bb5:2
            A5:3 F5 C5:2     | E5 F5 G5:2 E5:2 | F5:6            | -:2 G5:2 E5:2
            """);

    /// <summary>A lazy swing in G major.</summary>
    private static readonly Song LAST_TABLE = new(88, Swing: 0.3, [Keys, Bell], Keys, "0 - - 123 0 - 123 -",
        Chords: """
            G2+B3+D4+F#4  E2+G3+B3+D4    A2+G3+C4+E4   D3+F#3+C4+E4
            B2+A3+D4+F#4  E2+G#3+B3+D4   A2+G3+C4+E4   D3+F#3+C4+E4
            C3+G3+B3+E4   C3+G3+A3+Eb4   B2+A3+D4+F#4  E2+G3+B3+D4
            A2+G3+C4+E4   D3+F#3+C4+E4   G2+B3+D4+E4   D3+F#3+A3+C4
            """,
        Melody: """
            - B4 D5 F#5:3 E5 D5    | E5:3 B4:3 -:2         | - A4 C5 E5:3 D5 C5    | D5:3 A4:3 -:2
            - D5 F#5 A5:3 F#5 D5   | G#5:3 E5:3 D5 B4      | C5:2 E5 G5:3 E5 C5    | D5:5 -:3
            G5:3 E5 G5 B5:3        | A5:3 G5 Eb5:3 -       | F#5:3 D5 F#5 A5:3     | G5:3 E5 B4:3 -
            C5 D5 E5 G5:3 E5:2     | F#5:2 E5 D5:3 B4 A4   | G4:6 -:2              | -:4 A4 C5 D5:2
            """);

    /// <summary>
    /// Null sends Sounds.Create on to SoundEffects.Render, which throws for a sound it has no arm
    /// for, so a new tune needs its arm here. Perform synthesises the song anew on each call, and
    /// that is long work: FIRST_DEAL has 16 bars of 8 quavers, played for two leads, which makes
    /// 256 quavers of 0.3 s, or 76.8 s before the closing chord.
    /// </summary>
    public static Song? Find(Sound sound) => sound switch
    {
        Sound.Music1 => FIRST_DEAL,
        Sound.Music2 => QUEENS_WALTZ,
        Sound.Music3 => LAST_TABLE,
        _ => null,
    };
}
