namespace Talvorn.Engine.Tests;

public sealed class TextAndPictureTests
{
    [Fact]
    public void A_label_follows_a_change_of_language_in_the_next_frame()
    {
        using var app = PlayedApp.Start(_ => { });
        var label = app.Stage.Root.Add(new Label { Source = () => Localization.Language == "Korean" ? "예" : "Yes" });
        app.Step();
        Assert.True(app.Shows("Yes"));
        Localization.Language = "Korean";
        app.Step();
        Assert.Equal("예", label.Text);
    }

    [Fact]
    public void Hangul_and_latin_have_glyphs_and_a_character_that_no_face_has_takes_no_room()
    {
        var style = new TextStyle(42, Bold: false);
        Assert.True(style.Width("한") > 20);
        Assert.True(style.Width("A") > 10);
        Assert.Equal(style.Width("AB"), style.Width("A\U0010FFFDB"), 0.01f);
    }

    [Fact]
    public void A_long_text_in_a_narrow_label_wraps_shrinks_and_never_leaves_its_box()
    {
        using var app = PlayedApp.Start(_ => { });
        var label = app.Stage.Root.Add(new Label { Text = string.Join(" ", Enumerable.Repeat("everything", 40)), Wraps = true }
            .Sized(300, 120).At(Anchor.TopLeft));
        using var picture = app.Screenshot(1080);
        Assert.True(label.IsTruncated);
        Assert.Equal(SKColors.Black, picture.GetPixel(300 + 2, 60));
        Assert.Equal(SKColors.Black, picture.GetPixel(150, 120 + 2));
    }

    /// <summary>An address wider than its line breaks after one of its parts, so that every part shows whole.</summary>
    [Theory]
    [InlineData("http://127.0.0.1:5080/kakao/story/gallery", "http://127.0.0.1:5080/kakao/story/", "gallery")]
    [InlineData("http://127.0.0.1:5080/help?page=2&lang=en", "http://127.0.0.1:5080/help?page=2&", "lang=en")]
    public void An_address_breaks_between_its_parts(string address, string first, string rest)
    {
        using var app = PlayedApp.Start(_ => { });
        var style = new TextStyle(42, Bold: false);
        var label = new Label { Text = address, Wraps = true };
        var room = style.Width(first + rest[..2]);
        Assert.Equal(new Vector2(style.Width(first), 2 * style.LineHeight), label.Measure(room));
    }

    [Fact]
    public void Pixels_count_from_the_bottom_left_and_survive_png_and_jpg()
    {
        using var texture = new Texture(4, 2);
        texture.SetPixel(0, 0, Color.FromRgb(0xFF0000));
        texture.SetPixel(3, 1, Color.FromRgb(0x0000FF));
        texture.Apply();

        using var png = Texture.Decode(texture.EncodeToPng())!;
        Assert.Equal(texture.GetPixels(), png.GetPixels());
        Assert.Equal(new SKColor(0xFF, 0, 0), texture.Image.PeekPixels().GetPixelColor(0, 1));

        using var jpg = Texture.Decode(texture.EncodeToJpg(95))!;
        Assert.Equal((4, 2), (jpg.Width, jpg.Height));
        Assert.Null(Texture.Decode([1, 2, 3]));
        Assert.Throws<ArgumentOutOfRangeException>(() => texture.GetPixel(4, 0));
    }

    /// <summary>A package's atlas keeps only the part its cards take, and reads as the whole picture it was.</summary>
    [Fact]
    public void A_texture_cut_to_its_top_left_keeps_its_size_and_the_pixels_there()
    {
        var texture = new Texture(8, 8);
        texture.SetPixel(1, 7, Color.FromRgb(0xFF0000));
        texture.SetPixel(6, 1, Color.FromRgb(0x0000FF));
        texture.Apply();

        using var kept = texture.KeepTopLeft(4, 4);
        Assert.Equal((8, 8), (kept.Width, kept.Height));
        Assert.Equal(Color.FromRgb(0xFF0000), kept.GetPixel(1, 7));
        Assert.Equal(0, kept.GetPixel(6, 1).A);
        Assert.Same(kept, kept.KeepTopLeft(8, 8));
    }

    /// <summary>A picture of drawing calls that covers the top-left of a larger texture, as a card atlas is kept.</summary>
    [Fact]
    public void A_texture_of_drawing_calls_smaller_than_its_size_reads_and_draws_as_the_whole()
    {
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(new SKRect(0, 0, 4, 2)).Clear(new SKColor(0xFF, 0, 0));
        using var picture = recorder.EndRecording();
        using var texture = new Texture(8, 8, SKImage.FromPicture(picture, new SKSizeI(4, 2)));

        Assert.Equal(Color.FromRgb(0xFF0000), texture.GetPixel(3, 6));
        Assert.Equal(0, texture.GetPixel(4, 6).A);
        Assert.Equal(0, texture.GetPixel(0, 5).A);

        // A canvas in memory draws out the picture once and then keeps it.
        using var bitmap = new SKBitmap(8, 8);
        using var canvas = new SKCanvas(bitmap);
        var drawn = texture.ImageOn(canvas);
        Assert.False(drawn.IsLazyGenerated);
        Assert.Same(drawn, texture.ImageOn(canvas));
        canvas.DrawImage(drawn, 0, 0, SKSamplingOptions.Default);
        Assert.Equal(new SKColor(0xFF, 0, 0), bitmap.GetPixel(3, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture(2, 2, SKImage.FromPicture(picture, new SKSizeI(4, 2))));
    }

    /// <summary>
    /// An atlas shown in a window is drawn out at the largest density its parts are shown at, from half its size to
    /// its own and never back down, and whole, at its own size, on a canvas in memory.
    /// </summary>
    [Fact]
    public void An_atlas_in_a_window_is_drawn_out_at_the_largest_density_shown_and_no_larger_than_itself()
    {
        using var gl = new OffscreenGl();
        var canvas = gl.Canvas;
        using var recorder = new SKPictureRecorder();
        recorder.BeginRecording(new SKRect(0, 0, 40, 20)).Clear(new SKColor(0xFF, 0, 0));
        using var atlas = Texture.Atlas(64, 64, recorder.EndRecording(), new SKSizeI(40, 20));

        SKImage? before = null;
        foreach (var (shown, kept, width) in new[] { (0.2f, 0.5f, 20), (0.6f, 0.75f, 30), (0.4f, 0.75f, 30), (3f, 1f, 40) })
        {
            var (image, density) = atlas.ImageOn(canvas, shown);
            Assert.Equal((kept, width, true), (density, image.Width, image.IsTextureBacked));
            // A drawing outgrown goes at once, and one still large enough is drawn from again.
            if (before is not null)
                Assert.Equal(image == before, before.Handle != IntPtr.Zero);
            before = image;
        }
        using var bitmap = new SKBitmap(64, 64);
        using var memory = new SKCanvas(bitmap);
        var (whole, own) = atlas.ImageOn(memory, 3);
        Assert.Equal((1f, 40, false), (own, whole.Width, whole.IsTextureBacked));
        Assert.Equal(Color.FromRgb(0xFF0000), atlas.GetPixel(39, 44));
    }

    /// <summary>
    /// The table holds its official atlas on after a dialog lets the large pictures go, and draws it out again; leaving
    /// the table lets that drawing go too, rather than holding it in the window's memory until the collector runs.
    /// </summary>
    [Fact]
    public void An_atlas_drawn_again_after_it_was_let_go_goes_when_the_screens_showing_it_are_left()
    {
        using var gl = new OffscreenGl();
        var canvas = gl.Canvas;
        Resources.Source ??= new Talvorn.Art.ArtSource();
        var atlas = Resources.Require<Texture>("Themes/Basic/SD/Atlas");

        atlas.ImageOn(canvas, 0.5f);
        Resources.UnloadUnused();
        var (again, _) = atlas.ImageOn(canvas, 0.5f);
        Resources.UnloadUnused();
        Assert.Equal(IntPtr.Zero, again.Handle);
        GC.KeepAlive(atlas);
    }

    /// <summary>
    /// On a software driver a texture is the process's own memory: the uploads of pictures kept in memory are let go
    /// beyond what the window needs, which grows with its pixels, rather than piling up to hundreds of megabytes.
    /// </summary>
    [Fact]
    public void A_window_keeps_the_textures_of_pictures_in_memory_only_to_a_budget_that_grows_with_its_pixels()
    {
        using var gl = new OffscreenGl();
        var budget = Talvorn.Desktop.GlCanvas.CacheBytes(64, 64);
        Assert.Equal(budget, Talvorn.Desktop.GlCanvas.CacheBytes(540, 960));
        Assert.Equal(4 * budget, Talvorn.Desktop.GlCanvas.CacheBytes(1080, 1920));

        // Pictures of a megabyte each, twice the budget, held on as a screen's are and each drawn in a frame of its own.
        var pictures = Enumerable.Range(0, (int)(2 * budget >> 20)).Select(i =>
        {
            using var bitmap = new SKBitmap(512, 512);
            bitmap.Erase(new SKColor((byte)i, 0, 0));
            return SKImage.FromBitmap(bitmap);
        }).ToList();
        foreach (var picture in pictures)
        {
            gl.Canvas.DrawImage(picture, 0, 0, SKSamplingOptions.Default);
            gl.End();
        }
        Assert.InRange(gl.CachedBytes, 1, budget);
        pictures.ForEach(picture => picture.Dispose());
    }

    /// <summary>
    /// A picture that is only shown, such as a portrait, keeps no copy of its pixels beside the window's texture of it,
    /// and is drawn again from its calls wherever else it is asked for: in a later window, in memory, or to be read.
    /// </summary>
    [Fact]
    public void A_drawn_picture_leaves_memory_once_a_window_has_it_and_is_drawn_again_wherever_else_it_is_shown()
    {
        using var picture = Texture.Drawn(8, 8, canvas => canvas.Clear(SKColors.Red));
        foreach (var _ in new[] { "first window", "a later one" })
        {
            using var gl = new OffscreenGl();
            var shown = picture.ImageOn(gl.Canvas);
            Assert.True(shown.IsTextureBacked);
            Assert.Same(shown, picture.ImageOn(gl.Canvas));
            gl.Canvas.DrawImage(shown, 0, 0, SKSamplingOptions.Default);
            gl.End();
        }

        using var memory = SKSurface.Create(new SKImageInfo(8, 8));
        var inMemory = picture.ImageOn(memory.Canvas);
        Assert.False(inMemory.IsTextureBacked);
        memory.Canvas.DrawImage(inMemory, 0, 0, SKSamplingOptions.Default);
        using var drawn = memory.Snapshot();
        using var pixels = SKBitmap.FromImage(drawn);
        Assert.Equal(SKColors.Red, pixels.GetPixel(7, 7));
        Assert.Equal(new Color(1, 0, 0), picture.GetPixel(0, 0));
    }

    [Fact]
    public void A_sound_is_kept_to_sixteen_bits_within_its_range_and_mixed_from_where_it_stands()
    {
        var clip = new AudioClip("tone", [0.5f, -0.25f, 1.5f, -2f]);
        Assert.Equal([0.5f, -0.25f, 1f, -1f], clip.Samples.ToArray().Select(sample => MathF.Round(sample, 4)));

        var buffer = new float[3];
        buffer[0] = 0.1f;
        Assert.Equal(2, clip.AddTo(buffer, 2, volume: 0.5f));
        Assert.Equal([0.6f, -0.5f, 0f], buffer.Select(sample => MathF.Round(sample, 4)));
        Assert.Equal(0, clip.AddTo(buffer, 4, 1));
    }

    /// <summary>A canvas of 64 × 64 on the GPU of an offscreen window; a test that needs one is skipped where there is no OpenGL.</summary>
    private sealed class OffscreenGl : IDisposable
    {
        private readonly Talvorn.Desktop.Window window;
        private readonly Talvorn.Desktop.GlCanvas gl;

        public OffscreenGl()
        {
            var (opened, error) = Talvorn.Desktop.Window.Open("atlas", offscreen: true);
            Assert.SkipWhen(opened is null, $"No OpenGL here: {error}");
            window = opened;
            gl = Talvorn.Desktop.GlCanvas.Create()!;
            Canvas = gl.Begin(64, 64);
        }

        public SKCanvas Canvas { get; }

        public long CachedBytes => gl.CachedBytes;

        public void End() => gl.End();

        public void Dispose()
        {
            gl.Dispose();
            window.Dispose();
        }
    }
}
