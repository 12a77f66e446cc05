using SkiaSharp;

namespace Talvorn.Engine;

// PNG and JPG: reading a picture from its file bytes, and writing it out.
public sealed partial class Texture
{
    /// <summary>Reads a PNG or JPG; null when the bytes are no whole picture or a side is over the limit.</summary>
    /// <remarks>The pixels are held once, premultiplied as they are drawn; they are unpacked only to be edited.</remarks>
    public static Texture? Decode(byte[] bytes, int maxSide = 8192)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || Math.Max(codec.Info.Width, codec.Info.Height) > maxSide)
            return null;

        var decoded = new SKBitmap(new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        if (codec.GetPixels(decoded.Info, decoded.GetPixels()) != SKCodecResult.Success)
        {
            decoded.Dispose();
            return null;
        }
        decoded.SetImmutable();
        var image = SKImage.FromBitmap(decoded);
        decoded.Dispose();
        return new Texture(image);
    }

    public byte[] EncodeToPng()
    {
        using var pixmap = Pixels.PeekPixels();
        using var data = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        return data.ToArray();
    }

    public byte[] EncodeToJpg(int quality = 75)
    {
        using var data = Pixels.Encode(SKEncodedImageFormat.Jpeg, quality);
        return data.ToArray();
    }
}
