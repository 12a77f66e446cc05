using System.Numerics;
using System.Runtime.InteropServices;

namespace Talvorn.Art;

/// <summary>A recording that sounds are laid onto, one layer a call. Times are in seconds.</summary>
internal sealed class Tape(double expectedSeconds = 1)
{
    public const int RATE = AudioClip.SAMPLE_RATE;

    private const int LOUDNESS_WINDOW = RATE * 2 / 5, BASS_CUT = 150;
    private const float CEILING = 0.7f;

    // Late, faint repeats at uneven times, which the ear takes for a room.
    private static readonly (double Delay, float Gain)[] REFLECTIONS = [(0.043, 0.14f), (0.101, 0.12f), (0.233, 0.1f)];

    private readonly Dictionary<(Instrument, int Pitch, double Seconds), float[]> played = [];
    private float[] samples = Silence(expectedSeconds);
    private int length;

    public static float[] Silence(double seconds) => new float[(int)(seconds * RATE)];

    /// <summary>Ramps both ends to zero, since a sound that starts or stops abruptly clicks.</summary>
    public static float[] Fade(float[] sound, double attack, double release)
    {
        for (int i = 0, count = (int)(attack * RATE); i < count; i++)
            sound[i] *= (float)i / count;
        for (int i = 0, count = (int)(release * RATE); i < count; i++)
            sound[^(i + 1)] *= (float)i / count;
        return sound;
    }

    /// <summary>Plays a phrase in the notation of <see cref="Note.Parse"/>.</summary>
    public Tape Play(Instrument instrument, double step, string phrase, double at = 0, float gain = 1)
    {
        foreach (var note in Note.Parse(phrase))
            Play(instrument, note.Pitch, note.Length * step, at + note.Start * step, gain);
        return this;
    }

    public Tape Play(Instrument instrument, int pitch, double seconds, double at, float gain)
    {
        var key = (instrument, pitch, Math.Round(seconds, 3));
        if (!played.TryGetValue(key, out var sound))
            played[key] = sound = instrument.Play(pitch, seconds);
        return Mix(sound, at, gain);
    }

    /// <summary>A tone that slides between two frequencies as it fades: a thump, a boing or a sigh.</summary>
    public Tape Slide(double from, double to, double seconds, double at = 0, float gain = 1)
    {
        var sound = Silence(seconds);
        var phase = 0.0;
        for (var i = 0; i < sound.Length; i++)
        {
            phase += Math.Tau * from * Math.Pow(to / from, (double)i / sound.Length) / RATE;
            sound[i] = (float)(Math.Sin(phase) + 0.2 * Math.Sin(2 * phase));
        }
        return Mix(Fade(sound, 0.003, seconds * 0.8), at, gain);
    }

    /// <summary>Noise in a band that moves between two frequencies: paper, wind or a cymbal.</summary>
    /// <param name="swell">The share of its time that it takes to reach full strength.</param>
    public Tape Swish(double from, double to, double seconds, double at = 0, float gain = 1, double swell = 0.05)
    {
        var sound = Silence(seconds);
        var noise = new Random(sound.Length);
        double low = 0, band = 0, smooth = 0;
        for (var i = 0; i < sound.Length; i++)
        {
            var progress = (double)i / sound.Length;
            var tuning = 2 * Math.Sin(Math.PI * (from + (to - from) * progress) / RATE);
            low += tuning * band;
            band += tuning * (2 * noise.NextDouble() - 1 - low - 0.8 * band);
            smooth += 0.5 * (band - smooth);
            sound[i] = (float)(3 * smooth * Math.Exp(-2.5 * Math.Max(0, progress - swell)));
        }
        return Mix(Fade(sound, seconds * swell, seconds * (1 - swell)), at, gain);
    }

    /// <remarks>
    /// Laid on in place from the end back, where every repeat reads a sample not yet changed: a piece of music is
    /// minutes of samples, too many to copy for it.
    /// </remarks>
    public Tape InRoom()
    {
        var dry = length;
        var starts = Array.ConvertAll(REFLECTIONS, reflection => (int)(reflection.Delay * RATE));
        Reserve(dry + starts.Max());
        for (var i = length - 1; i >= 0; i--)
        {
            var sample = samples[i];
            for (var k = 0; k < starts.Length; k++)
            {
                var from = i - starts[k];
                if (from >= 0 && from < dry)
                    sample += samples[from] * REFLECTIONS[k].Gain;
            }
            samples[i] = sample;
        }
        return this;
    }

    /// <summary>The recording, scaled so that its loudest moment has this <see cref="Loudness"/>, short of clipping.</summary>
    public float[] Master(float level)
    {
        var master = samples.AsSpan(0, length).ToArray();
        var peak = master.Max(Math.Abs);
        var gain = Math.Min(level / Loudness(master), CEILING / peak);
        for (var i = 0; i < master.Length; i++)
            master[i] *= gain;
        return master;
    }

    /// <summary>
    /// The RMS level of the loudest 0.4 s, or of the whole sound when it is shorter, with the bass below 150 Hz left
    /// out: the ear hardly counts a low thump, and a short burst sounds quieter than a held chord of the same peak.
    /// </summary>
    public static float Loudness(ReadOnlySpan<float> sound)
    {
        var window = Math.Min(sound.Length, LOUDNESS_WINDOW);
        var bass = 1 / (1 + Math.Tau * BASS_CUT / RATE);
        double heard = 0, previous = 0, sum = 0, loudest = 0;
        // The squares of the window alone, in turn, since a piece of music has millions.
        var squares = new double[Math.Max(1, window)];
        for (var i = 0; i < sound.Length; i++)
        {
            (heard, previous) = (bass * (heard + sound[i] - previous), sound[i]);
            var square = heard * heard;
            sum += square - (i >= window ? squares[i % window] : 0);
            squares[i % window] = square;
            loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(loudest / Math.Max(1, window));
    }

    private static void Add(ReadOnlySpan<float> sound, Span<float> onto, float gain)
    {
        var from = MemoryMarshal.Cast<float, Vector<float>>(sound);
        var to = MemoryMarshal.Cast<float, Vector<float>>(onto);
        for (var i = 0; i < from.Length; i++)
            to[i] += from[i] * gain;
        for (var i = from.Length * Vector<float>.Count; i < sound.Length; i++)
            onto[i] += sound[i] * gain;
    }

    private Tape Mix(float[] sound, double at, float gain)
    {
        var start = (int)(at * RATE);
        Reserve(start + sound.Length);
        Add(sound, samples.AsSpan(start), gain);
        return this;
    }

    private void Reserve(int end)
    {
        length = Math.Max(length, end);
        if (length > samples.Length)
            Array.Resize(ref samples, 2 * length);
    }
}
