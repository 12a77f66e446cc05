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
        player.audioClips = [Tune("a", 2), Tune("b", 1), Tune("c", 1)];
    }

    [Fact]
    public void Tracks_follow_in_turn_from_where_play_began_and_wrap_around()
    {
        player.Play(2);
        app.Run(12);
        Assert.Equal(["c", "a", "b", "c", "a"], played.Take(5));
    }

    [Fact]
    public void Stop_ends_the_cycle_within_a_second()
    {
        player.Play(0);
        app.Run(1);
        player.Stop();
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

    private static AudioClip Tune(string name, float seconds) => new(name, new float[(int)(seconds * AudioClip.SAMPLE_RATE)]);
}
