namespace Talvorn.Art;

/// <summary>A melody over a chord a bar, counted in quavers. It is played through once for each lead.</summary>
/// <param name="Swing">How late every second quaver comes, as a share of a quaver.</param>
/// <param name="Chords">One word a bar: the bass note, then the notes above it, joined by "+".</param>
/// <param name="Figure">
/// The accompaniment of a bar, one word a quaver: which notes of the chord sound (0 is the bass), or "-" for none.
/// </param>
internal sealed record Song(
    int BeatsPerMinute, double Swing, Instrument[] Leads, Instrument Backing,
    string Figure, string Chords, string Melody)
{
    private const float LEVEL = 0.05f;
    private const double TAIL_SECONDS = 4;

    private double Quaver => 30.0 / BeatsPerMinute;

    public float[] Perform()
    {
        var figure = Figure.Split(' ');
        var bars = Chords.Split([' ', '\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .Select(chord => Array.ConvertAll(chord.Split('+'), Note.ParsePitch)).ToArray();
        var verseLength = bars.Length * figure.Length;
        var end = Leads.Length * verseLength;
        var tape = new Tape(end * Quaver + TAIL_SECONDS);

        for (var step = 0; step < end; step++)
        {
            var chord = bars[step % verseLength / figure.Length];
            var gain = (step % figure.Length == 0 ? 1 : 0.8f) / MathF.Sqrt(figure[step % figure.Length].Length);
            foreach (var voice in figure[step % figure.Length].Where(char.IsDigit).Select(digit => digit - '0'))
            {
                if (voice == 0)
                    Play(tape, Instrument.Bass, new(chord[0], step, 3), 0.55f * gain);
                else
                    Play(tape, Backing, new(chord[voice], step, 2), 0.4f * gain);
            }
        }

        foreach (var (verse, lead) in Leads.Index())
        {
            // A held tone carries further than a struck one.
            var gain = lead == Instrument.Flute ? 0.5f : 0.8f;
            foreach (var note in Note.Parse(Melody))
                Play(tape, lead, note with { Start = verse * verseLength + note.Start }, gain);
        }

        // The opening chord, rolled, brings the piece home.
        foreach (var (voice, pitch) in bars[0].Index())
            tape.Play(Instrument.Keys, pitch, 2.5, end * Quaver + 0.06 * voice, 0.35f);
        return tape.InRoom().Master(LEVEL);
    }

    private void Play(Tape tape, Instrument instrument, Note note, float gain) =>
        tape.Play(instrument, note.Pitch, note.Length * Quaver, (note.Start + note.Start % 2 * Swing) * Quaver, gain);
}
