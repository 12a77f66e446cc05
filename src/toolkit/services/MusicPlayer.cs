namespace Talvorn.Toolkit;

/// <summary>The background music: one player that cycles through its tracks and outlives every scene.</summary>
public sealed class MusicPlayer : Component
{
    public const float WATCH_SECONDS = 1;

    private static readonly AppLocal<MusicPlayer?> instance = new(() => null);

    public AudioSource? audioSource { get; private set; }

    public IReadOnlyList<AudioClip> audioClips { get; set; } =
        [.. new[] { Sound.Music1, Sound.Music2, Sound.Music3 }.Select(track => Resources.Load<AudioClip>($"Sounds/{track}"))
            .OfType<AudioClip>()];

    public int currentTrack { get; private set; }

    private bool isPlaying;
    private Routine? watch;

    /// <summary>The player of this app: the one found on the stage, or a new one.</summary>
    public static MusicPlayer Instance
    {
        get
        {
            if (instance.Value is { IsDestroyed: false } known)
                return known;
            var stage = Stage.Current;
            if (stage.Root.Subtree().OfType<MusicPlayer>().FirstOrDefault(player => !player.IsDestroyed) is not { } found)
            {
                stage.Root.Add(new SceneObject { Name = "MusicPlayer" }).Holding(found = new MusicPlayer());
                Resources.UnloadUnused();
            }
            return instance.Value = found;
        }
    }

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

    protected override void OnCreate()
    {
        if (instance.Value is { IsDestroyed: false } known && known != this)
        {
            Owner.Destroy();
            return;
        }
        instance.Value = this;
        audioSource = Owner.Children.OfType<AudioSource>().FirstOrDefault() ?? Owner.Add(new AudioSource());
        if (Owner.Parent != Stage.Root)
            Stage.Root.Add(Owner);
    }

    private IEnumerable<Wait> Watch()
    {
        while (audioSource?.IsPlaying == true)
            yield return Wait.Seconds(WATCH_SECONDS);
        if (isPlaying)
            Play((currentTrack + 1) % audioClips.Count);
    }
}
