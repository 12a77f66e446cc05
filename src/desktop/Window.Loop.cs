using SkiaSharp;
using static SDL.SDL3;

namespace Talvorn.Desktop;

internal sealed unsafe partial class Window
{
    private const float LONGEST_STEP = 0.1f;

    /// <summary>Said once, when the window first shows something.</summary>
    public const string FIRST_FRAME = "First frame drawn";

    private static readonly SKColor LETTERBOX = new(0x0B, 0x12, 0x24);

    /// <summary>Steps and draws the stage until it quits. A frame is drawn only when something in it has changed.</summary>
    public void Run(Stage stage)
    {
        Stage = stage;
        var last = SDL_GetTicksNS();
        while (!quitting)
        {
            HandleEvents();
            if (closeAsked)
                Close(stage);
            var now = SDL_GetTicksNS();
            // In the background a phone's app stands still, as it does here while the window is minimised.
            if (!stage.IsPaused)
                stage.Step(Math.Min(LONGEST_STEP, (now - last) / 1e9f));
            last = now;
            if (stage.NeedsDraw && !stage.IsPaused)
                Draw(stage);
            AwaitNextFrame(now + 1_000_000_000UL / (ulong)Math.Max(1, stage.TargetFrameRate));
        }
    }

    private void Close(Stage stage)
    {
        stage.Close();
        Quit();
    }

    /// <summary>How many frames have been drawn since the window opened.</summary>
    public int FramesDrawn { get; private set; }

    /// <summary>Draws one frame and waits until the graphics driver has finished it, for measurements.</summary>
    public void DrawNow(Stage stage)
    {
        Stage = stage;
        Draw(stage);
        canvas.Finish();
    }

    private void Draw(Stage stage)
    {
        FramesDrawn++;
        var (pixels, (scale, offset)) = (PixelSize, Fit());
        var surface = canvas.Begin((int)pixels.X, (int)pixels.Y);
        surface.Clear(LETTERBOX);
        surface.Translate(offset.X, offset.Y);
        surface.Scale(scale);
        surface.ClipRect(new Rect(0, 0, stage.Size.X, stage.Size.Y));
        stage.Draw(surface);
        canvas.End();
        SDL_GL_SwapWindow(window);
        if (FramesDrawn == 1)
            EngineLog.Info(FIRST_FRAME);
    }


    /// <summary>Sleeps until the frame is due, but wakes at once for input, so that it is handled as it comes.</summary>
    private void AwaitNextFrame(ulong due)
    {
        for (var now = SDL_GetTicksNS(); now < due && !quitting; now = SDL_GetTicksNS())
        {
            var milliseconds = (int)((due - now) / 1_000_000);
            if (milliseconds == 0)
            {
                SDL_DelayNS(due - now);
                return;
            }
            SDL.SDL_Event next;
            if (SDL_WaitEventTimeout(&next, milliseconds))
                Handle(next);
        }
    }

    /// <summary>The canvas's scale in pixels per unit, and the place of its corner in the window's pixels.</summary>
    private (float Scale, Vector2 Offset) Fit()
    {
        var (pixels, size) = (PixelSize, Stage?.Size ?? new(1080, 1920));
        var scale = Math.Min(pixels.X / size.X, pixels.Y / size.Y);
        return (scale, (pixels - size * scale) / 2);
    }

    private float Density
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return width > 0 ? PixelSize.X / width : 1;
        }
    }

    private Vector2 ToCanvas(float x, float y)
    {
        var (scale, offset) = Fit();
        return (new Vector2(x, y) * Density - offset) / scale;
    }

    private Vector2 ToWindow(Vector2 onCanvas)
    {
        var (scale, offset) = Fit();
        return (onCanvas * scale + offset) / Density;
    }
}
