/*
 * Pins the arithmetic of scaling, resizing, cropping, blending and masking, on Texture as well as
 * on the TextureEx colour grid, together with the matrices and the atlas cuts. Sampling tests
 * start from Gradient, whose colours tell where a pixel came from: a red of 0.15 lies halfway
 * between columns 1 and 2. Exception messages are compared word for word, so rewording one, even
 * its spelling, fails a test. No stage is needed here.
 */
namespace Talvorn.Toolkit.Tests;

public sealed class TextureTests
{
    /// <summary>Each pixel's red channel is its column and its green its row, in tenths.</summary>
    private static Texture Gradient(int width, int height)
    {
        var texture = new Texture(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                texture.SetPixel(x, y, new Color(x / 10f, y / 10f, 0));
        }
        return texture;
    }

    [Fact]
    public void A_box_scale_by_half_clips_its_first_window_and_leaves_the_last_column_out()
    {
        var scaled = TextureTool.Scale(Gradient(4, 4), 0.5f);
        Assert.Equal((2, 2), (scaled.Width, scaled.Height));
        // Output column 0 sees source column 0 alone, its window being cut off at the edge. Column
        // 1 averages source columns 1 and 2, (0.1 + 0.2) / 2 = 0.15, so column 3 adds nothing.
        // Rows behave alike.
        Assert.Equal(0, scaled.GetPixel(0, 0).R, 2);
        Assert.Equal(0.15f, scaled.GetPixel(1, 0).R, 2);
        Assert.Equal(0.15f, scaled.GetPixel(0, 1).G, 2);
    }

    [Fact]
    public void A_bilinear_resize_keeps_the_corners_and_averages_the_middle()
    {
        var source = new Texture(2, 2);
        source.SetPixels([new(0, 0, 0), new(1, 0, 0), new(0, 1, 0), new(1, 1, 1)]);
        var resized = source.Resize(3, 3);
        Assert.Equal(new Color(0, 0, 0), resized.GetPixel(0, 0));
        Assert.Equal(new Color(1, 1, 1), resized.GetPixel(2, 2));
        // The middle lies equally far from all four pixels: red and green are 2/4 and blue, set in
        // one pixel only, is 1/4.
        var middle = resized.GetPixel(1, 1);
        Assert.Equal((0.5f, 0.5f, 0.25f), (middle.R, middle.G, middle.B), new Tolerance());

        var grid = TextureEx.Create(source).Resize(3, 3);
        Assert.Equal(0.25f, grid.texColors[1, 1].B, 2);
    }

    [Fact]
    public void A_one_pixel_resize_samples_the_first_column_and_row()
    {
        // A corner-to-corner step of (source - 1) / (target - 1) has no value for a target of one,
        // so the first pixel is expected. With two columns, the second lands on source column 3,
        // hence 0.3.
        var resized = TextureEx.Create(Gradient(4, 3)).Resize(1, 1);
        Assert.Equal(new Color(0, 0, 0), resized.texColors[0, 0]);
        Assert.Equal(0.3f, Gradient(4, 3).Resize(2, 1).GetPixel(1, 0).R, 2);
    }

    [Fact]
    public void Blend_skips_an_invisible_overlay_and_an_opaque_one_replaces_the_base()
    {
        var base_ = new TextureEx(2, 1);
        base_.SetPixels([new(0.2f, 0.2f, 0.2f, 1), new(0.2f, 0.2f, 0.2f, 1)]);
        var overlay = new TextureEx(2, 1);
        // An alpha of 0.002 is not zero, yet counts as invisible; mixed in, it would lift the red
        // from 0.2 to 0.2016.
        overlay.SetPixels([new(1, 0, 0, 0.002f), new(1, 0, 0, 1)]);
        base_.Blend(new Rect(0, 0, 2, 1), overlay, new Rect(0, 0, 2, 1));
        Assert.Equal(new Color(0.2f, 0.2f, 0.2f, 1), base_.texColors[0, 0]);
        Assert.Equal(new Color(1, 0, 0, 1), base_.texColors[1, 0]);

        // The two areas are 2 and 1 wide, and Mask refuses areas of different size rather than
        // stretching one.
        var error = Assert.Throws<ArgumentException>(() => base_.Mask(new Rect(0, 0, 2, 1), overlay, new Rect(0, 0, 1, 1)));
        Assert.Equal("Diffent width or height", error.Message);
    }

    [Fact]
    public void A_crop_that_starts_outside_fills_with_the_background()
    {
        var background = new Color(0, 0, 1);
        // Output pixel (x, y) comes from source (x - 10, y - 10). So (9, 9) falls on (-1, -1),
        // (14, 3) on (4, -7), where one axis outside is enough, and (12, 13) on (2, 3) with red
        // 0.2.
        var cropped = TextureTool.Crop(Gradient(20, 20), new Rect(-10, -10, 15, 15), background);
        Assert.Equal(background, cropped.GetPixel(9, 9));
        Assert.Equal(background, cropped.GetPixel(14, 3));
        Assert.Equal(0.2f, cropped.GetPixel(12, 13).R, 2);
    }

    [Fact]
    public void The_colour_grid_checks_its_bounds_and_sizes()
    {
        var grid = new TextureEx(2, 2);
        // Starting at column 1 with a width of 2 ends at 3, past the grid's width of 2.
        Assert.Equal("Bound overflow", Assert.Throws<ArgumentException>(() => grid.GetPixels(1, 0, 2, 1)).Message);
        Assert.Equal("Bound overflow", Assert.Throws<ArgumentException>(() => grid.SetPixel(2, 0, default)).Message);
        Assert.Equal("Colors length does not match", Assert.Throws<ArgumentException>(() => grid.SetPixels(0, 0, 1, 1, [default, default])).Message);
        Assert.Equal("Ratio should positive", Assert.Throws<ArgumentException>(() => grid.Scale(0)).Message);
    }

    [Fact]
    public void The_identity_inverts_to_itself_and_a_singular_matrix_to_no_number()
    {
        var identity = new Matrix3x3(1, 0, 0, 0, 1, 0, 0, 0, 1);
        Assert.Equal(identity, identity.inverse);
        // The second row is twice the first, so the determinant is 0. The inverse does not throw,
        // which leaves it to the caller to test for finite numbers.
        Assert.False(float.IsFinite(new Matrix3x3(1, 2, 3, 2, 4, 6, 0, 0, 1).inverse.m00));
        // Arguments go row by row, with the shift in the third column: (1, 1) moves by (5, 7) to
        // (6, 8).
        var shift = new Matrix3x3(1, 0, 5, 0, 1, 7, 0, 0, 1);
        Assert.Equal(new Vector2(6, 8), shift * new Vector2(1, 1));
        Assert.Equal(new Vector2(1, 1), shift.inverse * (shift * new Vector2(1, 1)));
        Assert.Equal("1.000000 0.000000 5.000000\n0.000000 1.000000 7.000000\n0.000000 0.000000 1.000000", shift.ToString());
    }

    [Fact]
    public void The_crop_matrices_map_each_triangle_of_the_output_onto_the_chosen_points_of_the_picture()
    {
        Vector2 picture = new(200, 100), output = new(50, 25);
        // Points are measured from the picture's centre, so a width of 200 runs from -100 to 100.
        Vector2[] corners = [new(-100, -50), new(100, -50), new(-100, 50), new(100, 50)];
        // Read from the right: the inverse leads from an output pixel back into its triangle, and
        // the UV matrix from there to a place in the picture between 0 and 1.
        var lower = TextureTool.GetUVSampleMatrix(picture, corners) * TextureTool.CreatePixelSampleMatrixLower(output).inverse;
        // Dropping the first corner leaves the other triangle, which shares the diagonal with the
        // lower one.
        var upper = TextureTool.GetUVSampleMatrix(picture, corners[1..]) * TextureTool.CreatePixelSampleMatrixUpper(output).inverse;

        Assert.Equal(new Vector2(1, 0), lower * new Vector2(50, 0));
        Assert.Equal(new Vector2(0.5f, 0.5f), lower * new Vector2(25, 12.5f));
        Assert.Equal(new Vector2(1, 1), upper * output);
        // Each column is one point with a 1 beneath it; the fourth corner is not used.
        Assert.Equal(new Matrix3x3(-100, 100, -100, -50, -50, 50, 1, 1, 1), TextureTool.GetCropPointsSampleMatrix(corners));
        // The centre lies on the diagonal and counts as lower.
        Assert.Equal(
            [true, true, false, true],
            new[] { Vector2.Zero, new(25, 12.5f), output, new(50, 0) }.Select(point => TextureTool.IsLower(output, point.X, point.Y)));
    }

    [Fact]
    public void A_resize_samples_each_corner_and_a_mask_takes_only_the_overlays_alpha()
    {
        var resized = TextureTool.Resize(Gradient(4, 4), 2, 2);
        // Unlike Texture.Resize, whose last column reaches the source's last, this one reads 0.15,
        // between columns 1 and 2.
        Assert.Equal((0.15f, 0.15f), (resized.GetPixel(1, 1).R, resized.GetPixel(1, 1).G), new PairTolerance());

        var texture = Gradient(2, 1);
        var overlay = new Texture(2, 1);
        // White and black would show up in the red channel if the mask took more than alpha.
        overlay.SetPixels([new Color(1, 1, 1, 0.25f), new Color(0, 0, 0, 1)]);
        texture.Mask(new Rect(0, 0, 2, 1), overlay, new Rect(0, 0, 2, 1));
        Assert.Equal([(0f, 0.25f), (0.1f, 1f)], texture.GetPixels().Select(pixel => (MathF.Round(pixel.R, 2), MathF.Round(pixel.A, 2))));

        Assert.Equal("Ratio should positive", Assert.Throws<ArgumentException>(() => texture.Scale(0)).Message);
        Assert.Equal("Ratio should positive", Assert.Throws<ArgumentException>(() => new TextureEx(2, 2).Scale(-1)).Message);
    }

    private sealed class PairTolerance : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) a, (float, float) b) => Math.Abs(a.Item1 - b.Item1) < 0.01f && Math.Abs(a.Item2 - b.Item2) < 0.01f;

        /// <summary>
        /// Values within the tolerance are equal and must share a hash, which only a constant
        /// guarantees.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }

    private sealed class Tolerance : IEqualityComparer<(float, float, float)>
    {
        public bool Equals((float, float, float) a, (float, float, float) b) =>
            Math.Abs(a.Item1 - b.Item1) < 0.01f && Math.Abs(a.Item2 - b.Item2) < 0.01f && Math.Abs(a.Item3 - b.Item3) < 0.01f;

        public int GetHashCode((float, float, float) value) => 0;
    }
}

public sealed class AtlasTests
{
    [Fact]
    public void A_sprite_is_cut_from_an_atlas_of_any_quality_in_proportion_to_the_full_size()
    {
        var template = new AtlasTemplate { spritesMetaData = [new SpriteMetaData { rect = new Rect(400, 800, 320, 448) }] };

        Assert.Equal(new Rect(400, 800, 320, 448), template.Cut(new Texture(4096, 4096), 0).Rect);
        // Sprite areas are given for an atlas of 4096, so one of 2048 halves all four numbers.
        Assert.Equal(new Rect(200, 400, 160, 224), template.Cut(new Texture(2048, 2048), 0).Rect);
    }
}
