/*
 * Drives MusicPlayer through simulated time and records the names of the clips the mixer reports
 * as played, so both order and number of starts can be checked. The tunes are one or two seconds
 * long. Tracks given a factory are made on another thread, so those tests wait in real time for
 * the result and then step the app.
 */
using System.Threading;

namespace Talvorn.Toolkit.Tests;

public sealed class MusicTests
{
    private readonly TestApp app = new();
    private readonly List<string> played = [];
    private readonly MusicPlayer player;

    public MusicTests()
    {
        app.Stage.Mixer.Played += clip => played.Add(clip.Name);
        player = MusicPlayer.Instance;
        // The list holds tracks, and a finished clip converts to one; the factory form is used
        // further down.
        player.audioClips = [Tune("a", 2), Tune("b", 1), Tune("c", 1)];
    }

    [Fact]
    public void Tracks_follow_in_turn_from_where_play_began_and_wrap_around()
    {
        player.Play(2);
        app.Run(12);
        // One round of c, a and b is 4 seconds of sound, so 12 seconds leave room for five starts
        // even with gaps between tracks. Later starts are not compared.
        Assert.Equal(["c", "a", "b", "c", "a"], played.Take(5));
    }

    [Fact]
    public void Stop_ends_the_cycle_within_a_second()
    {
        player.Play(0);
        app.Run(1);
        player.Stop();
        // Ten seconds outlast the rest of the two-second tune, so a watch still alive would have
        // started b.
        app.Run(10);
        Assert.Equal(["a"], played);
        Assert.False(player.IsPlaying());
    }

    [Fact]
    public void Playing_again_keeps_one_watch_so_the_next_track_starts_once()
    {
        player.Play(0);
        player.Play(0);
        player.Play(0);
        app.Run(3.5f);
        // The three calls start a three times at once. A watch left over from an earlier call
        // could add another start when a ends, so the single b shows that one remains.
        Assert.Equal(["a", "a", "a", "b"], played);
    }

    [Fact]
    public void There_is_one_player_and_a_newcomer_removes_itself()
    {
        Assert.Same(player, MusicPlayer.Instance);
        var newcomer = app.Layer().Add(new SceneObject()).Holding(new MusicPlayer());
        Assert.True(newcomer.IsDestroyed);
        Assert.Same(player, MusicPlayer.Instance);
    }

    [Fact]
    public void A_track_is_made_only_when_it_is_first_to_play_and_then_once()
    {
        var made = new List<string>();
        Track Made(string name) => new(() =>
        {
            // The factory runs on the thread that makes the track, so additions to the list are
            // locked.
            lock (made)
                made.Add(name);
            return Tune(name, 1);
        });
        player.audioClips = [Made("a"), Made("b"), Made("c")];

        player.Play(0);
        Settle(player.audioClips[0]);
        Assert.Equal(["a"], played);
        app.Run(2.5f);
        Settle(player.audioClips[1]);
        Assert.Equal(["a", "b"], played);
        // The third track was not reached, so its factory has not run and its clip is still null.
        Assert.Equal(["a", "b", null], player.audioClips.Select(track => track.Clip?.Name));

        player.Stop();
        player.Play(0);
        // No Settle is needed this time: a keeps its clip, so it plays at once and its factory is
        // not called again.
        Assert.Equal(["a", "b", "a"], played);
        Assert.Equal(["a", "b"], made);
    }

    /// <summary>
    /// Making a piece lets tens of megabytes of large arrays go between the ones it keeps; their holes would stay in
    /// memory for as long as the game runs.
    /// </summary>
    [Fact]
    public void The_large_arrays_a_track_is_made_through_leave_no_holes_in_memory()
    {
        // One-megabyte arrays go on the large object heap. Every fourth is kept, 12 of 48, so the
        // 36 dropped ones could leave up to 36 MB of holes, against the 12 MB allowed below.
        const int ARRAYS = 48, MEGABYTE = 1 << 20;
        var kept = new List<byte[]>();
        var track = new Track(() =>
        {
            for (var i = 0; i < ARRAYS; i++)
            {
                var array = GC.AllocateArray<byte>(MEGABYTE);
                if (i % 4 == 0)
                    kept.Add(array);
            }
            return Tune("a", 1);
        });

        track.Make();
        Assert.True(SpinWait.SpinUntil(() => track.IsMade, TimeSpan.FromSeconds(10)), "the track is made");
        GC.Collect();
        // Index 3 is the large object heap, and the figure describes the latest collection, hence
        // the Collect just before.
        Assert.InRange(GC.GetGCMemoryInfo().GenerationInfo[3].FragmentationAfterBytes, 0, ARRAYS * MEGABYTE / 4);
        // Without this the kept arrays could be collected too, and there would be no holes left to
        // measure.
        GC.KeepAlive(kept);
    }

    // A track is made on another thread: waits a bounded while for it, then lets the watch that waits on it run.
    private void Settle(Track track)
    {
        Assert.True(SpinWait.SpinUntil(() => track.IsMade, TimeSpan.FromSeconds(10)), "the track is made");
        app.Step();
    }

    private static AudioClip Tune(string name, float seconds) => new(name, new float[(int)(seconds * AudioClip.SAMPLE_RATE)]);
}
