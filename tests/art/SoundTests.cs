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
        var effects = CLIPS.Where(clip => clip.Key < Sound.Music1).ToList();
        var soft = effects.Where(clip => clip.Key is Sound.Click or Sound.Draw or Sound.Discard).Select(Loudness).ToList();
        var full = effects.Where(clip => clip.Key is not (Sound.Click or Sound.Draw or Sound.Discard)).Select(Loudness)
            .ToList();

        Assert.All(effects, clip => Assert.InRange(clip.Value.Seconds, 0.03, 2.5));
        Assert.InRange(full.Max() / full.Min(), 1, 1.25);
        Assert.InRange(soft.Max(), full.Min() / 2, full.Min());
        Assert.Distinct(effects.Select(clip => clip.Value.Samples.ToArray().Sum(Math.Abs)));
    }

    [Theory]
    [InlineData(Sound.Music1)]
    [InlineData(Sound.Music2)]
    [InlineData(Sound.Music3)]
    public void Music_is_long_and_quieter_than_the_softest_effect(Sound track)
    {
        Assert.InRange(CLIPS[track].Seconds, 30, 120);
        Assert.InRange(Loudness(CLIPS[track]), 0.02, Loudness(CLIPS[Sound.Draw]));
    }

    /// <summary>
    /// A piece is made while the game runs, and what it leaves behind stays in memory for long: making one allocates
    /// little beyond the piece itself and the notes it is played from.
    /// </summary>
    [Fact]
    public void Making_a_piece_of_music_allocates_little_more_than_the_piece()
    {
        var source = new ArtSource();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var clip = Assert.IsType<AudioClip>(source.Create($"Sounds/{Sound.Music1}"));
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var asMade = clip.Samples.Length * (long)sizeof(float);
        Assert.InRange(allocated, asMade, 4 * asMade);
    }

    /// <summary>As the ear hears it: a held chord counts more than a burst, a low thump less than a tune.</summary>
    private static double Loudness(KeyValuePair<Sound, AudioClip> clip) => Loudness(clip.Value);

    private static double Loudness(AudioClip clip) => Tape.Loudness(clip.Samples);
}
