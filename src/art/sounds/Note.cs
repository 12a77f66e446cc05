using System.Globalization;

namespace Talvorn.Art;

/// <param name="Pitch">In semitones, with middle C at 60.</param>
/// <param name="Start">In steps from the start of the phrase, as is <paramref name="Length"/>.</param>
internal readonly record struct Note(int Pitch, int Start, int Length)
{
    public static double Frequency(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);

    /// <summary>
    /// Reads a phrase such as "C5 F#5:2 - C4+Eb4:4". A note lasts one step unless ":" gives more, "+" joins the
    /// notes of a chord, "-" is a rest, and the bar line "|" is only for the eye.
    /// </summary>
    public static IEnumerable<Note> Parse(string phrase)
    {
        var start = 0;
        foreach (var word in phrase.Split([' ', '|', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':');
            var length = parts is [_, var steps] ? int.Parse(steps, CultureInfo.InvariantCulture) : 1;
            foreach (var name in parts[0].Split('+').Where(name => name != "-"))
                yield return new Note(ParsePitch(name), start, length);
            start += length;
        }
    }

    public static int ParsePitch(string name) =>
        12 * (name[^1] - '0' + 1) + "C D EF G A B".IndexOf(name[0]) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
}
