namespace Talvorn.Net;

/// <summary>A decoded picture, of its own size.</summary>
public interface IPicture
{
    int Width { get; }
    int Height { get; }
}

/// <summary>Turns PNG or JPEG bytes into a picture.</summary>
public interface IPictureDecoder
{
    /// <returns>Null when the bytes are neither.</returns>
    IPicture? Decode(byte[] data);
}
