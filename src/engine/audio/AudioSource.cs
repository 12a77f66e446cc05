namespace Talvorn.Engine;

/// <summary>Plays one clip that can be stopped, and any number of short ones over it.</summary>
public sealed class AudioSource : Component
{
    private Mixer.Voice? playing;

    public bool IsPlaying => playing is { SecondsLeft: > 0 };

    public void Play(AudioClip clip)
    {
        Stop();
        playing = Stage.Mixer.Play(clip, 1);
    }

    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => Stage.Mixer.Play(clip, volumeScale);

    public void Stop()
    {
        if (playing is not null)
            Stage.Mixer.Stop(playing);
        playing = null;
    }

    protected override void OnDestroy() => Stop();
}
