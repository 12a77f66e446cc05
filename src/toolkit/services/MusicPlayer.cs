namespace Talvorn.Toolkit;

/// <summary>The background music: one player that cycles through its tracks and outlives every scene.</summary>
public sealed class MusicPlayer : AppWidePlayer<MusicPlayer>
{
    public const float WATCH_SECONDS = 1;

    public IReadOnlyList<AudioClip> audioClips { get; set; } =
        [.. new[] { Sound.Music1, Sound.Music2, Sound.Music3 }.Select(track => Resources.Load<AudioClip>($"Sounds/{track}"))
            .OfType<AudioClip>()];

    public int currentTrack { get; private set; }

    private bool isPlaying;
    private Routine? watch;

    public void PlayRandom() => Play(new Random().Next(audioClips.Count));

    /// <summary>Plays a track, then the ones after it in turn. Only the latest call's watch runs.</summary>
    public void Play(int track)
    {
        (isPlaying, currentTrack) = (true, track);
        watch?.Stop();
        audioSource?.Play(audioClips[track]);
        watch = StartRoutine(Watch());
    }

    public void Stop()
    {
        isPlaying = false;
        audioSource?.Stop();
    }

    public bool IsPlaying() => isPlaying;

    private IEnumerable<Wait> Watch()
    {
        while (audioSource?.IsPlaying == true)
            yield return Wait.Seconds(WATCH_SECONDS);
        if (isPlaying)
            Play((currentTrack + 1) % audioClips.Count);
    }
}
