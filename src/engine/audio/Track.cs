using System.Runtime;
using System.Threading.Tasks;

namespace Talvorn.Engine;

/// <summary>
/// A long sound, such as a piece of music, that is made off the main thread when it is first to play, since minutes of
/// samples are too many to make for a run that may never play them.
/// </summary>
public sealed class Track(Func<AudioClip?> make)
{
    private Task<AudioClip?>? making;

    /// <summary>Whether the making asked for by <see cref="Make"/> is over, with a clip or without.</summary>
    public bool IsMade => making?.IsCompleted == true;

    /// <summary>The clip once it is made; null before, or when there is none.</summary>
    public AudioClip? Clip => making is { IsCompletedSuccessfully: true } made ? made.Result : null;

    /// <summary>Starts making the clip on another thread, unless it is made or being made.</summary>
    /// <remarks>
    /// Minutes of samples are made through as many again, in large arrays whose holes the collector would leave in
    /// memory for as long as the game runs: they are compacted away at once, off the main thread.
    /// </remarks>
    public void Make() => making ??= Task.Run(() =>
    {
        var clip = make();
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
        return clip;
    });

    /// <summary>A clip at hand, as a track that is made already.</summary>
    public static implicit operator Track(AudioClip clip) => new(() => clip) { making = Task.FromResult<AudioClip?>(clip) };
}
