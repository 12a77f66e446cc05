using SDL;
using static SDL.SDL3;

namespace Talvorn.Desktop;

/// <summary>The phone's screen on a desktop: an SDL window whose picture is the stage's canvas, kept in its shape.</summary>
internal sealed unsafe partial class Window : IHost, IDisposable
{
    private const int WIDTH = 540, HEIGHT = 960;

    /// <summary>The share of the display that a window as large as the display allows takes.</summary>
    private const float ROOM_SHARE = 0.95f;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GlCanvas canvas;
    private bool quitting;
    private volatile bool closeAsked;

    private Window(SDL_Window* window, SDL_GLContextState* context, GlCanvas canvas)
    {
        this.window = window;
        this.context = context;
        this.canvas = canvas;
    }

    public Stage? Stage { get; set; }

    public Vector2 PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(window, &width, &height);
            return new(width, height);
        }
    }

    public string Clipboard
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    /// <summary>The window, or the line that says why there is none.</summary>
    /// <param name="offscreen">Draws into memory with no display at all, for measurements.</param>
    public static (Window? Window, string? Error) Open(string title, bool offscreen = false)
    {
        if (offscreen)
        {
            SDL_SetHint("SDL_VIDEO_DRIVER", "offscreen");
            SDL_SetHint("SDL_AUDIO_DRIVER", "dummy");
        }
        // Without the first a click that focuses the window is lost; without the second, under a window manager, a
        // quick click arrives twice.
        SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2", "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            return (null, $"No display to open a window on: {SDL_GetError()}");

        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLEBUFFERS, 0);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_MULTISAMPLESAMPLES, 0);
        var (width, height) = FirstSize();
        var window = SDL_CreateWindow(title, width, height, SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN);
        if (window is null)
            return (null, $"No OpenGL window can be opened: {SDL_GetError()}");
        var context = SDL_GL_CreateContext(window);
        var canvas = context is not null && SDL_GL_MakeCurrent(window, context) ? GlCanvas.Create() : null;
        if (canvas is null)
        {
            var error = $"No OpenGL to draw with: {SDL_GetError()}";
            if (context is not null)
                SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            return (null, error);
        }

        // Frames are paced by the loop, since a swap interval is not granted everywhere.
        SDL_GL_SetSwapInterval(0);
        SDL_SetWindowAspectRatio(window, (float)WIDTH / HEIGHT, (float)WIDTH / HEIGHT);
        SDL_SetWindowMinimumSize(window, WIDTH / 4, HEIGHT / 4);
        SDL_ShowWindow(window);
        return (new Window(window, context, canvas), null);
    }

    public void SetTextInput(Rect? area)
    {
        if (area is not { } onCanvas)
        {
            SDL_StopTextInput(window);
            return;
        }
        var (corner, far) = (ToWindow(onCanvas.Position), ToWindow(new(onCanvas.XMax, onCanvas.YMax)));
        var rect = new SDL_Rect { x = (int)corner.X, y = (int)corner.Y, w = (int)(far.X - corner.X), h = (int)(far.Y - corner.Y) };
        SDL_SetTextInputArea(window, &rect, 0);
        SDL_StartTextInput(window);
    }

    public bool OpenUrl(string url) => SDL_OpenURL(url);

    public void Quit() => quitting = true;

    /// <summary>Closes the window as its close button does. Safe on any thread, such as a signal's.</summary>
    public void AskToClose() => closeAsked = true;

    public void Dispose()
    {
        canvas.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    /// <summary>As large as the standard size, or as the display allows, in the phone's shape.</summary>
    private static (int Width, int Height) FirstSize()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable) || usable.h <= 0)
            return (WIDTH, HEIGHT);
        return InShape(Math.Min(WIDTH, usable.w * ROOM_SHARE), Math.Min(HEIGHT, usable.h * ROOM_SHARE));
    }

    /// <summary>
    /// Brings a window that a resize has grown past its display back onto it: a window manager keeps the shape by
    /// growing the side that was not dragged, so widening alone can push the bottom far off the screen.
    /// </summary>
    private void KeepOnDisplay()
    {
        SDL_Rect usable;
        if (!SDL_GetDisplayUsableBounds(SDL_GetDisplayForWindow(window), &usable) || usable.h <= 0)
            return;
        int top, left, bottom, right, width, height, x, y;
        if (!SDL_GetWindowBordersSize(window, &top, &left, &bottom, &right))
            (top, left, bottom, right) = (0, 0, 0, 0);
        SDL_GetWindowSize(window, &width, &height);
        SDL_GetWindowPosition(window, &x, &y);
        int roomWidth = usable.w - left - right, roomHeight = usable.h - top - bottom;
        if (width > roomWidth || height > roomHeight)
        {
            (width, height) = InShape(roomWidth * ROOM_SHARE, roomHeight * ROOM_SHARE);
            SDL_SetWindowSize(window, width, height);
        }
        int keptX = Math.Clamp(x, usable.x + left, Math.Max(usable.x + left, usable.x + usable.w - right - width));
        int keptY = Math.Clamp(y, usable.y + top, Math.Max(usable.y + top, usable.y + usable.h - bottom - height));
        if ((keptX, keptY) != (x, y))
            SDL_SetWindowPosition(window, keptX, keptY);
    }

    /// <summary>The largest size in the phone's shape within the room.</summary>
    private static (int Width, int Height) InShape(float roomWidth, float roomHeight)
    {
        var scale = Math.Min(roomWidth / WIDTH, roomHeight / HEIGHT);
        return ((int)(WIDTH * scale), (int)(HEIGHT * scale));
    }
}
