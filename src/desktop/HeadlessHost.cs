using SkiaSharp;

namespace Talvorn.Desktop;

/// <summary>A host with no window, for tests and pictures: the frame is drawn only when asked for.</summary>
public sealed class HeadlessHost : IHost
{
    public Vector2 PixelSize { get; set; } = new(1080, 1920);
    public string Clipboard { get; set; } = "";

    /// <summary>Where the app last asked for typed text, or null when it takes none.</summary>
    public Rect? TextInput { get; private set; }

    public List<string> OpenedUrls { get; } = [];
    public bool HasQuit { get; private set; }

    public void SetTextInput(Rect? area) => TextInput = area;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return true;
    }

    public void Quit() => HasQuit = true;

    /// <summary>The stage's canvas drawn at the given width, in the canvas's shape.</summary>
    public static SKBitmap Render(Stage stage, int width)
    {
        var scale = width / stage.Size.X;
        var bitmap = new SKBitmap((int)(stage.Size.X * scale), (int)MathF.Round(stage.Size.Y * scale));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.Scale(scale);
        stage.Draw(canvas);
        return bitmap;
    }
}
