using System.Threading;

namespace Talvorn.Engine;

/// <summary>
/// Adds up the sounds that play. The host pulls samples from its audio thread; whether a sound is over is reckoned in
/// frame time, so that the game behaves the same with no sound card.
/// </summary>
public sealed class Mixer
{
    // The sound card lags behind the frames, so a sound is let ring on for this long after its time.
    private const float GRACE_SECONDS = 1;

    private readonly Lock gate = new();
    private readonly List<Voice> voices = [];

    public event Action<AudioClip>? Played;

    public float Volume { get; set; } = 1;

    internal bool IsPaused { get; set; }

    /// <summary>Fills the buffer with the next mono samples. Safe on any thread.</summary>
    public void Mix(Span<float> buffer)
    {
        buffer.Clear();
        if (IsPaused)
            return;
        lock (gate)
        {
            foreach (var voice in voices)
                voice.AddTo(buffer);
        }
        foreach (ref var sample in buffer)
            sample = MathF.Tanh(sample * Volume);
    }

    internal Voice Play(AudioClip clip, float volume)
    {
        var voice = new Voice(clip, volume);
        lock (gate)
            voices.Add(voice);
        Played?.Invoke(clip);
        return voice;
    }

    internal void Stop(Voice voice)
    {
        lock (gate)
            voices.Remove(voice);
    }

    internal void Advance(float deltaTime)
    {
        if (!IsPaused)
        {
            lock (gate)
                voices.RemoveAll(voice => (voice.SecondsLeft -= deltaTime) < -GRACE_SECONDS);
        }
    }

    internal sealed class Voice(AudioClip clip, float volume)
    {
        private int position;

        public float SecondsLeft { get; set; } = clip.Seconds;

        public void AddTo(Span<float> buffer) => position += clip.AddTo(buffer, position, volume);
    }
}
