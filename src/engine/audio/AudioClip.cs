namespace Talvorn.Engine;

/// <summary>A mono sound: samples from -1 to 1 at <see cref="SAMPLE_RATE"/>.</summary>
public sealed class AudioClip(string name, float[] samples)
{
    public const int SAMPLE_RATE = 44100;

    public string Name => name;
    public ReadOnlySpan<float> Samples => samples;
    public float Seconds => (float)samples.Length / SAMPLE_RATE;
}
