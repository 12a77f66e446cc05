using System.IO;
using SkiaSharp;

namespace Talvorn.Themes;

/// <summary>
/// A picture file as the studio takes it: upright as the camera meant it, and no larger than a bound, so that a
/// photo of many megapixels neither lies on its side nor fills the memory. Anything else is no picture.
/// </summary>
public static class PictureFile
{
    public const int MAX_SIDE = 2048;
    public const long MAX_BYTES = 64L << 20;
    private const long MAX_PIXELS = 200_000_000;

    public static readonly IReadOnlyList<string> EXTENSIONS = ["png", "jpg", "jpeg"];

    /// <summary>None for a file that cannot be read, is too large or is not a PNG or JPG.</summary>
    public static Texture? Read(string path, int maxSide = MAX_SIDE)
    {
        try
        {
            var file = new FileInfo(path);
            return file.Exists && file.Length is > 0 and <= MAX_BYTES ? Decode(File.ReadAllBytes(path), maxSide) : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    public static Texture? Decode(byte[] bytes, int maxSide = MAX_SIDE)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg)
            || (long)codec.Info.Width * codec.Info.Height is <= 0 or > MAX_PIXELS)
            return null;
        using var decoded = DecodeScaled(codec, maxSide);
        if (decoded is null)
            return null;
        using var fitted = Fit(decoded, maxSide);
        return Upright(fitted ?? decoded, codec.EncodedOrigin);
    }

    // A JPG decodes straight at a fraction of its size, which is what keeps a large photo cheap.
    private static SKBitmap? DecodeScaled(SKCodec codec, int maxSide)
    {
        var scale = Math.Min(1f, (float)maxSide / Math.Max(codec.Info.Width, codec.Info.Height));
        var size = codec.GetScaledDimensions(scale);
        var info = new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bitmap = new SKBitmap(info);
        if (codec.GetPixels(info, bitmap.GetPixels()) is SKCodecResult.Success or SKCodecResult.IncompleteInput)
            return bitmap;
        bitmap.Dispose();
        return null;
    }

    private static SKBitmap? Fit(SKBitmap bitmap, int maxSide)
    {
        var longest = Math.Max(bitmap.Width, bitmap.Height);
        if (longest <= maxSide)
            return null;
        var info = new SKImageInfo(Math.Max(1, bitmap.Width * maxSide / longest), Math.Max(1, bitmap.Height * maxSide / longest),
            SKColorType.Rgba8888, SKAlphaType.Premul);
        return bitmap.Resize(info, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    /// <summary>Undoes the turn or mirror that the camera recorded instead of turning the pixels.</summary>
    private static Texture Upright(SKBitmap bitmap, SKEncodedOrigin origin)
    {
        float w = bitmap.Width, h = bitmap.Height;
        var (matrix, swaps) = origin switch
        {
            SKEncodedOrigin.TopRight => (new SKMatrix(-1, 0, w, 0, 1, 0, 0, 0, 1), false),
            SKEncodedOrigin.BottomRight => (new SKMatrix(-1, 0, w, 0, -1, h, 0, 0, 1), false),
            SKEncodedOrigin.BottomLeft => (new SKMatrix(1, 0, 0, 0, -1, h, 0, 0, 1), false),
            SKEncodedOrigin.LeftTop => (new SKMatrix(0, 1, 0, 1, 0, 0, 0, 0, 1), true),
            SKEncodedOrigin.RightTop => (new SKMatrix(0, -1, h, 1, 0, 0, 0, 0, 1), true),
            SKEncodedOrigin.RightBottom => (new SKMatrix(0, -1, h, -1, 0, w, 0, 0, 1), true),
            SKEncodedOrigin.LeftBottom => (new SKMatrix(0, 1, 0, -1, 0, w, 0, 0, 1), true),
            _ => (SKMatrix.Identity, false),
        };
        using var image = SKImage.FromBitmap(bitmap);
        return Texture.Draw(swaps ? bitmap.Height : bitmap.Width, swaps ? bitmap.Width : bitmap.Height, canvas =>
        {
            canvas.SetMatrix(matrix);
            canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        });
    }
}
