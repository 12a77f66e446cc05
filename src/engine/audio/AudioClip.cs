namespace Talvorn.Engine;

/// <summary>
/// A mono sound: samples from -1 to 1 at <see cref="SAMPLE_RATE"/>, kept at 16 bits, as a sound card plays them, so
/// that minutes of music take half the memory.
/// </summary>
public sealed class AudioClip(string name, float[] samples)
{
    public const int SAMPLE_RATE = 44100;
    // A power of two, so that halves and quarters are kept exactly.
    private const float FULL = 1 << 15;

    private readonly short[] kept = Array.ConvertAll(samples, sample => (short)Math.Clamp(MathF.Round(sample * FULL), short.MinValue, short.MaxValue));

    public string Name => name;
    public float Seconds => (float)kept.Length / SAMPLE_RATE;

    /// <summary>A copy of the samples, to look the sound over.</summary>
    public ReadOnlySpan<float> Samples => Array.ConvertAll(kept, sample => sample / FULL);

    /// <summary>Adds the samples from <paramref name="position"/> on into the buffer, as far as either goes; returns how many.</summary>
    public int AddTo(Span<float> buffer, int position, float volume)
    {
        var count = Math.Clamp(kept.Length - position, 0, buffer.Length);
        var scale = volume / FULL;
        for (var i = 0; i < count; i++)
            buffer[i] += kept[position + i] * scale;
        return count;
    }
}
