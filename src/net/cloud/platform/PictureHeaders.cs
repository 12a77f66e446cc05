using System.Buffers.Binary;

namespace Talvorn.Net;

/// <summary>A picture still in its file form, with the size that its header declares.</summary>
public sealed record EncodedPicture(int Width, int Height, byte[] Data) : IPicture;

/// <summary>Reads a picture's size from its PNG or JPEG header and keeps the bytes for the engine to draw.</summary>
public sealed class PictureHeaders : IPictureDecoder
{
    private static ReadOnlySpan<byte> PNG => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public IPicture? Decode(byte[] data) =>
        (data.AsSpan().StartsWith(PNG) ? PngSize(data) : JpegSize(data)) is var (width, height)
        && width > 0 && height > 0
            ? new EncodedPicture(width, height, data)
            : null;

    /// <summary>The first chunk of a PNG is its header, width then height.</summary>
    private static (int, int)? PngSize(byte[] data) =>
        data.Length >= 24 && data.AsSpan(12, 4).SequenceEqual("IHDR"u8)
            ? (BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(20)))
            : null;

    /// <summary>Walks the segments to the first start of frame, which holds height then width.</summary>
    private static (int, int)? JpegSize(byte[] data)
    {
        if (data.Length < 4 || data[0] != 0xFF || data[1] != 0xD8)
            return null;
        int at = 2;
        while (at + 9 <= data.Length && data[at] == 0xFF)
        {
            byte marker = data[at + 1];
            int length = BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at + 2));
            bool isFrame = marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);
            if (isFrame)
            {
                return (BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at + 7)),
                    BinaryPrimitives.ReadUInt16BigEndian(data.AsSpan(at + 5)));
            }
            if (length < 2)
                return null;
            at += 2 + length;
        }
        return null;
    }
}
