using Talvorn.Desktop;

namespace Talvorn.Gallery;

/// <summary>Takes every picture of the gallery, and tells a check of each stage just before, so that it can read it.</summary>
internal static class Shutter
{
    public static event Action<Stage>? Taking;

    public static SKBitmap Take(Stage stage, int width)
    {
        Taking?.Invoke(stage);
        return HeadlessHost.Render(stage, width);
    }
}
