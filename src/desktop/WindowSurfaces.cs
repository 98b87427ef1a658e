using SkiaSharp;

namespace Plumtrack.Desktop;

/// <summary>The pixels of a window, as a canvas.</summary>
interface IWindowSurface : IDisposable
{
    /// <summary>The canvas for this frame, or null while the window has no pixels to draw on.</summary>
    SKSurface? Begin(int width, int height);

    void Present();
}

/// <summary>Draws through OpenGL.</summary>
sealed unsafe class GlSurface : IWindowSurface
{
    const int StencilBits = 8;
    const uint GlRgba8 = 0x8058;

    // Drawings keep textures of their own; the cache holds the glyphs, the bitmaps and the passing layers of a scene, which
    // scale with the window: so many windows' worth of pixels, and never less than a little.
    const int WindowsOfTextures = 4;
    const long LeastTextureBytes = 12 << 20;
    const int GlyphPageBytes = 1 << 20;

    // Through OpenGL a glyph's pixels are wanted only until they are copied into the atlas, which keeps them from then on;
    // the processor's own cache of them would otherwise grow to its default of 2 MB beside the atlas.
    const long GlyphImageBytes = 512 << 10;

    readonly SDL_Window* window;
    readonly SDL_GLContextState* context;
    readonly GRContext skia;
    GRBackendRenderTarget? target;
    SKSurface? surface;

    GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext skia)
    {
        this.window = window;
        this.context = context;
        this.skia = skia;
        SyncsToDisplay = SDL_GL_SetSwapInterval(1);
    }

    /// <summary>A swap waits for the display's refresh.</summary>
    public bool SyncsToDisplay { get; }

    /// <summary>Must come before the window is created.</summary>
    public static void ChooseFormat()
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
    }

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = window == null ? null : SDL_GL_CreateContext(window);
        if (context == null)
        {
            return null;
        }

        // GLX hands out an address for any name at all, and Skia would call the "egl" ones.
        using var functions = GRGlInterface.Create(
            name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name));

        // Skia's glyph atlas adds a page whenever the ones it has are full, up to four of each kind, and keeps a copy in
        // memory of every part of a page it has filled. By default a page is 4 MB; a quarter of that still holds a screen of
        // the game's text, and smaller pages leave less room unused.
        var options = new GRContextOptions { GlyphCacheTextureMaximumBytes = GlyphPageBytes };
        if (functions != null && GRContext.CreateGl(functions, options) is { } skia)
        {
            SKGraphics.SetFontCacheLimit(GlyphImageBytes);
            return new GlSurface(window, context, skia);
        }

        SDL_GL_DestroyContext(context);
        return null;
    }

    public SKSurface? Begin(int width, int height)
    {
        if (target == null || target.Width != width || target.Height != height)
        {
            ReleaseTarget();
            skia.SetResourceCacheLimit(Math.Max(LeastTextureBytes, WindowsOfTextures * 4L * width * height));
            target = new GRBackendRenderTarget(width, height, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
            surface = SKSurface.Create(skia, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        }

        return surface;
    }

    public void Present()
    {
        skia.Flush();
        SDL_GL_SwapWindow(window);
    }

    public void Dispose()
    {
        ReleaseTarget();
        skia.AbandonContext(releaseResources: true);
        skia.Dispose();
        SDL_GL_DestroyContext(context);
    }

    void ReleaseTarget()
    {
        surface?.Dispose();
        target?.Dispose();
    }
}

/// <summary>Draws on the processor and copies the result to the window: slower, but it needs no graphics driver.</summary>
sealed unsafe class CpuSurface(SDL_Window* window) : IWindowSurface
{
    SKSurface? surface;
    SDL_Surface* pixels;

    public SKSurface? Begin(int width, int height)
    {
        if (pixels == null || pixels->w != width || pixels->h != height)
        {
            Dispose();
            pixels = SDL_CreateSurface(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888);
            var format = new SKImageInfo(width, height, SKColorType.Bgra8888);
            surface = pixels == null ? null : SKSurface.Create(format, pixels->pixels, pixels->pitch);
        }

        return surface;
    }

    public void Present()
    {
        SDL_BlitSurface(pixels, null, SDL_GetWindowSurface(window), null);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose()
    {
        surface?.Dispose();
        SDL_DestroySurface(pixels);
    }
}
