namespace Talvorn.Toolkit;

/// <summary>The app's one player of interface sounds. It outlives every scene.</summary>
public sealed class SFX : Component
{
    private static readonly AppLocal<SFX?> instance = new(() => null);
    private static readonly AppLocal<bool> mute = new(() => false);

    public AudioSource? audioSource { get; private set; }

    /// <summary>Silences interface and game sounds alike.</summary>
    public static bool isMute
    {
        get => mute.Value;
        set => mute.Value = value;
    }

    /// <summary>The player of this app: the one found on the stage, or a new object "SFX".</summary>
    public static SFX Instance
    {
        get
        {
            if (instance.Value is { IsDestroyed: false } known)
                return known;
            var stage = Stage.Current;
            var found = stage.Root.Subtree().OfType<SFX>().FirstOrDefault(sfx => !sfx.IsDestroyed);
            if (found is null)
            {
                found = new SFX();
                stage.Root.Add(new SceneObject { Name = "SFX" }).Holding(found);
            }
            return instance.Value = found;
        }
    }

    public void Play(AudioClip clip)
    {
        if (!isMute)
            audioSource?.PlayOneShot(clip);
    }

    /// <summary>A second player that a scene brings removes itself; the first moves out of its scene.</summary>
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
}
