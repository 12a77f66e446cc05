namespace Talvorn.Art.Tests;

public sealed class SoundTests
{
    private static readonly Dictionary<Sound, AudioClip> CLIPS = Enum.GetValues<Sound>().ToDictionary(
        sound => sound, sound => Assert.IsType<AudioClip>(new ArtSource().Create($"Sounds/{sound}")));

    [Fact]
    public void No_clip_clips_or_starts_or_stops_with_a_click() => Assert.All(CLIPS.Values, clip =>
    {
        Assert.InRange(clip.Samples.ToArray().Max(Math.Abs), 0.1, 0.8);
        Assert.InRange(Math.Abs(clip.Samples[0]) + Math.Abs(clip.Samples[^1]), 0, 0.001);
    });

    [Fact]
    public void Effects_are_short_distinct_and_level_with_each_other()
    {
        var effects = CLIPS.Where(clip => clip.Key < Sound.Music1).Select(clip => clip.Value).ToList();

        Assert.All(effects, clip => Assert.InRange(clip.Seconds, 0.03, 2.5));
        Assert.All(effects, clip => Assert.InRange(Loudness(clip), 0.09, 0.18));
        Assert.Distinct(effects.Select(clip => clip.Samples.ToArray().Sum(Math.Abs)));
    }

    [Theory]
    [InlineData(Sound.Music1)]
    [InlineData(Sound.Music2)]
    [InlineData(Sound.Music3)]
    public void Music_is_long_and_quieter_than_the_softest_effect(Sound track)
    {
        Assert.InRange(CLIPS[track].Seconds, 30, 120);
        Assert.InRange(Loudness(CLIPS[track]), 0.03, Loudness(CLIPS[Sound.Draw]));
    }

    /// <summary>The RMS level of the loudest twentieth of a second.</summary>
    private static double Loudness(AudioClip clip)
    {
        const int WINDOW = AudioClip.SAMPLE_RATE / 20;
        return Math.Sqrt(clip.Samples.ToArray().Chunk(WINDOW).Max(window => window.Sum(x => x * x)) / WINDOW);
    }
}
