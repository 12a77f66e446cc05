namespace Talvorn.Toolkit;

/// <summary>
/// The background music: one player that cycles through its tracks and outlives every scene. A track is made when it
/// is first to play, so that a run holds only the tracks it has played.
/// </summary>
public sealed class MusicPlayer : AppWidePlayer<MusicPlayer>
{
    public const float WATCH_SECONDS = 1;

    public IReadOnlyList<Track> audioClips { get; set; } =
        [.. new[] { Sound.Music1, Sound.Music2, Sound.Music3 }.Select(track => new Track(() => Resources.Make<AudioClip>($"Sounds/{track}")))];

    public int currentTrack { get; private set; }

    private bool isPlaying;
    private Routine? watch;

    public void PlayRandom() => Play(new Random().Next(audioClips.Count));

    /// <summary>
    /// Plays a track, at once when it is made and once it is otherwise, then the ones after it in turn. Only the latest
    /// call's watch runs.
    /// </summary>
    public void Play(int track)
    {
        (isPlaying, currentTrack) = (true, track);
        watch?.Stop();
        audioSource?.Stop();
        var playing = audioClips[track];
        playing.Make();
        if (playing.Clip is { } clip)
            audioSource?.Play(clip);
        watch = StartRoutine(Watch(playing));
    }

    public void Stop()
    {
        isPlaying = false;
        audioSource?.Stop();
    }

    public bool IsPlaying() => isPlaying;

    private IEnumerable<Wait> Watch(Track playing)
    {
        if (audioSource?.IsPlaying != true)
        {
            yield return Wait.Until(() => playing.IsMade);
            // A track that cannot be made ends the cycle rather than turning through the others at once.
            if (playing.Clip is not { } clip)
                yield break;
            audioSource?.Play(clip);
        }
        while (audioSource?.IsPlaying == true)
            yield return Wait.Seconds(WATCH_SECONDS);
        if (isPlaying)
            Play((currentTrack + 1) % audioClips.Count);
    }
}
