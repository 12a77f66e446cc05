using SkiaSharp;
using static SDL.SDL3;

namespace Talvorn.Desktop;

/// <summary>Skia drawing into the window's OpenGL framebuffer, made anew whenever the window's pixel size changes.</summary>
internal sealed class GlCanvas : IDisposable
{
    private const int STENCIL_BITS = 8;
    // What a table at the standard window holds in textures beyond those its pictures own: the uploads of the pictures
    // kept in memory, such as portraits and icons, and scratch ones. On a software driver every texture is the
    // process's own memory, so the rest are let go; the need grows with the window's pixels.
    private const long CACHE_BYTES = 24 << 20;
    private const int STANDARD_PIXELS = 540 * 960;
    private const int FRAMES_BETWEEN_PURGES = 60;
    private const long UNUSED_MILLISECONDS = 5000;

    private readonly GRContext context;
    private (int Width, int Height) size;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private int frames;

    private GlCanvas(GRContext context) => this.context = context;

    /// <summary>Null when the context offers no OpenGL that Skia can draw with.</summary>
    public static GlCanvas? Create()
    {
        // Skia asks for EGL names too, and on X11 SDL hands back addresses that crash when called.
        var gl = GRGlInterface.CreateOpenGl(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));
        if (gl is null || GRContext.CreateGl(gl) is not { } context)
            return null;
        context.SetResourceCacheLimit(CACHE_BYTES);
        return new GlCanvas(context);
    }

    public SKCanvas Begin(int width, int height)
    {
        if (surface is null || size != (width, height))
        {
            surface?.Dispose();
            target?.Dispose();
            size = (width, height);
            context.SetResourceCacheLimit(CacheBytes(width, height));
            target = new GRBackendRenderTarget(width, height, 0, STENCIL_BITS, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
            surface = SKSurface.Create(context, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException($"Skia cannot draw on a window of {width} × {height}.");
        }
        surface.Canvas.ResetMatrix();
        surface.Canvas.Clear(SKColors.Black);
        return surface.Canvas;
    }

    /// <summary>
    /// Sends the frame; now and then lets the textures of screens left some seconds ago go, and the scratch ones no
    /// frame holds, such as those an atlas was drawn out in.
    /// </summary>
    public void End()
    {
        context.Flush();
        if (++frames % FRAMES_BETWEEN_PURGES == 0)
        {
            context.PurgeUnusedResources(UNUSED_MILLISECONDS);
            context.PurgeUnlockedResources(scratchResourcesOnly: true);
        }
    }

    /// <summary>The textures that a window of this many pixels keeps when no frame needs them.</summary>
    public static long CacheBytes(int width, int height) => (long)(CACHE_BYTES * Math.Max(1, (double)width * height / STANDARD_PIXELS));

    /// <summary>The bytes of the textures held now, whether a frame needs them or not.</summary>
    public long CachedBytes
    {
        get
        {
            context.GetResourceCacheUsage(out _, out var bytes);
            return bytes;
        }
    }

    public void Finish() => context.Flush(submit: true, synchronous: true);

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        context.Dispose();
    }
}
