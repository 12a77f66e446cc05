namespace Talvorn.Engine;

/// <summary>What the engine asks of whatever shows it: the window, or a test.</summary>
public interface IHost
{
    /// <summary>The size of the picture in real pixels.</summary>
    Vector2 PixelSize { get; }

    string Clipboard { get; set; }

    /// <summary>Starts taking typed text for a field at this place on the canvas, or stops with null.</summary>
    void SetTextInput(Rect? area);

    /// <summary>Opens an address in the system's browser; false when none opens.</summary>
    bool OpenUrl(string url);

    /// <summary>Ends the app after the current frame.</summary>
    void Quit();
}
