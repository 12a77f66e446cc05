namespace Talvorn.Art;

/// <summary>A timbre: sine partials that each die away at their own rate.</summary>
/// <param name="Attack">Seconds for a note to swell.</param>
/// <param name="Release">Seconds for which it rings on after its written length.</param>
internal sealed record Instrument(double Attack, double Release, (double Ratio, double Gain, double Decay)[] Partials)
{
    private const double HIGHEST_PARTIAL = 9000;

    public static readonly Instrument Marimba = new(0.002, 0.25, [(1, 1, 7), (4, 0.3, 24), (9.2, 0.06, 50)]);
    public static readonly Instrument Bell = new(0.002, 0.6, [(1, 1, 3.5), (2, 0.25, 5), (3, 0.1, 8), (5.4, 0.06, 16)]);
    public static readonly Instrument Harp = new(0.004, 0.4, [(1, 1, 3), (2, 0.45, 5), (3, 0.2, 8), (4, 0.1, 12)]);
    public static readonly Instrument Keys = new(0.006, 0.3, [(1, 1, 1.4), (2, 0.3, 2.5), (3, 0.08, 4), (7, 0.03, 14)]);
    public static readonly Instrument Flute = new(0.05, 0.14, [(1, 1, 0.5), (2, 0.2, 0.8), (3, 0.07, 1)]);
    public static readonly Instrument Bass = new(0.01, 0.12, [(1, 1, 1.8), (2, 0.5, 3), (3, 0.18, 5)]);
    public static readonly Instrument Horn =
        new(0.02, 0.12, [(1, 1, 1.5), (2, 0.7, 2), (3, 0.5, 2.5), (4, 0.3, 3.5), (5, 0.16, 5), (6, 0.08, 7)]);

    public float[] Play(int pitch, double seconds)
    {
        var samples = Tape.Silence(seconds + Release);
        foreach (var (ratio, gain, decay) in Partials)
        {
            if (Note.Frequency(pitch) * ratio is var frequency and < HIGHEST_PARTIAL)
                Ring(samples, frequency, gain, decay);
        }
        return Tape.Fade(samples, Attack, Release);
    }

    // A damped sine follows from its last two values, which is much faster than a sine and a power for each sample.
    private static void Ring(float[] samples, double frequency, double gain, double decay)
    {
        double angle = Math.Tau * frequency / Tape.RATE, damping = Math.Exp(-decay / Tape.RATE);
        double a = 2 * damping * Math.Cos(angle), b = damping * damping, last = 0, next = gain * Math.Sin(angle);
        var audible = (int)Math.Min(samples.Length, 8 / decay * Tape.RATE);
        for (var i = 1; i < audible; i++)
        {
            samples[i] += (float)next;
            (last, next) = (next, a * next - b * last);
        }
    }
}
