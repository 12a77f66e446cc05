using System.IO;
using SkiaSharp;

namespace Talvorn.Themes.Tests;

public sealed class PictureFileTests
{
    /// <summary>A JPG of 40 x 20, red on the left and blue on the right, recorded with an EXIF orientation.</summary>
    internal static byte[] Photo(ushort orientation)
    {
        using var picture = Texture.Draw(40, 20, canvas =>
        {
            canvas.Clear(SKColors.Blue);
            using var red = new SKPaint { Color = SKColors.Red };
            canvas.DrawRect(0, 0, 20, 20, red);
        });
        var jpg = picture.EncodeToJpg(95);
        byte[] exif =
        [
            0xFF, 0xE1, 0x00, 0x22, (byte)'E', (byte)'x', (byte)'i', (byte)'f', 0, 0,
            (byte)'M', (byte)'M', 0x00, 0x2A, 0, 0, 0, 8, // big-endian TIFF, first directory at 8
            0x00, 0x01, 0x01, 0x12, 0x00, 0x03, 0, 0, 0, 1, (byte)(orientation >> 8), (byte)orientation, 0, 0, // one entry: orientation
            0, 0, 0, 0,
        ];
        return [.. jpg[..2], .. exif, .. jpg[2..]];
    }

    private static bool IsRed(Color c) => c.R > 0.8f && c.B < 0.2f;

    [Theory]
    [InlineData(1, 40, 20, 5, 10)] // as stored: red on the left
    [InlineData(6, 20, 40, 10, 34)] // to be turned clockwise: the left comes to the top
    [InlineData(8, 20, 40, 10, 5)]  // to be turned the other way: the left goes to the bottom
    [InlineData(3, 40, 20, 34, 10)] // upside down: the left goes to the right
    public void A_photo_comes_upright_as_its_camera_recorded(ushort orientation, int width, int height, int redX, int redY)
    {
        using var picture = PictureFile.Decode(Photo(orientation))!;

        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(IsRed(picture.GetPixel(redX, redY)));                  // texture rows count from the bottom
        Assert.False(IsRed(picture.GetPixel(width - 1 - redX, height - 1 - redY)));
    }

    [Fact]
    public void A_huge_picture_is_scaled_down_and_what_is_no_picture_is_none()
    {
        using var huge = Texture.Draw(3000, 1000, canvas => canvas.Clear(SKColors.Green));
        using var scaled = PictureFile.Decode(huge.EncodeToPng())!;
        Assert.Equal((2048, 682), (scaled.Width, scaled.Height));

        Assert.Null(PictureFile.Decode("not a picture"u8.ToArray()));
        Assert.Null(PictureFile.Read(Path.Combine(Path.GetTempPath(), $"{Guid.NewGuid():N}.png")));
    }
}
