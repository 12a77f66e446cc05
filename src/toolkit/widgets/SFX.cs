namespace Talvorn.Toolkit;

/// <summary>The app's one player of interface sounds.</summary>
public sealed class SFX : AppWidePlayer<SFX>
{
    private static readonly AppLocal<bool> mute = new(() => false);

    /// <summary>Silences interface and game sounds alike.</summary>
    public static bool isMute
    {
        get => mute.Value;
        set => mute.Value = value;
    }

    public void Play(AudioClip clip)
    {
        if (!isMute)
            audioSource?.PlayOneShot(clip);
    }
}
