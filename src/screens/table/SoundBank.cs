namespace Talvorn.Screens;

/// <summary>A table's sounds, each made when first played and played once over whatever sounds already.</summary>
public class SoundBank : Component
{
    private readonly AudioSource audioSource = new();

    /// <summary>Told of every sound that plays, muted or not, so that what the table says can be followed.</summary>
    public event Action<Sound>? Played;

    public void Play(Sound sound, float volumeScale = 1)
    {
        Played?.Invoke(sound);
        if (SFX.isMute)
            return;
        if (audioSource.Parent is null)
            Owner.Add(audioSource);
        audioSource.PlayOneShot(sound.Load(), volumeScale);
    }
}

/// <summary>The sounds both tables share: a rank's fanfare and the level-up.</summary>
public sealed class CoreSFX : SoundBank
{
    private static readonly Sound[] RANKS = [Sound.Rank1, Sound.Rank1, Sound.Rank2, Sound.Rank3, Sound.Rank4];

    /// <summary>The clip at index r is played for rank r; a rank below the last has the last one's clip.</summary>
    public void PlayRank(int rank) => Play(RANKS[Math.Clamp(rank, 1, RANKS.Length - 1)]);

    public void PlayLevelUp() => Play(Sound.LevelUp);
}
