using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumtrack.Desktop;

/// <summary>The game's window: resizable, sharp on dense displays, drawn by OpenGL where there is any.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    const SDL_WindowFlags Style = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
    const SDL_WindowFlags Unseen =
        SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_MINIMIZED | SDL_WindowFlags.SDL_WINDOW_OCCLUDED;
    const float PreferredScale = 1.6f;
    const float MostOfDisplay = 0.9f;
    const int IconSize = 128;

    // A software OpenGL keeps blocks for its draws in the C library's heaps, between which pixels given back leave free pages.
    // Once this many bytes of pixels have gone since the last look, those pages go back to the system, beside the steps.
    const long PixelBytesBeforeTrim = 4 << 20;

    static bool canTrim = OperatingSystem.IsLinux();

    readonly SDL_Window* window;
    readonly IWindowSurface surface;
    Rect? textEntry;
    long mostPixelBytesSinceTrim;
    Task trimming = Task.CompletedTask;

    public GameWindow()
    {
        GiveLargeBlocksMappingsOfTheirOwn();
        var size = Screen.Size * StartingScale();
        GlSurface.ChooseFormat();
        window = SDL_CreateWindow(DesktopHost.Title, (int)size.X, (int)size.Y, Style | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        IWindowSurface? accelerated = GlSurface.TryCreate(window);
        if (accelerated == null)
        {
            WithoutOpenGl = SDL_GetError();
            SDL_DestroyWindow(window);

            // Every pixel now costs the processor, so the window starts small.
            window = SDL_CreateWindow(DesktopHost.Title, Screen.Width, Screen.Height, Style);
        }

        if (window == null)
        {
            throw new CannotStartException($"no window could be opened ({SDL_GetError()}).");
        }

        surface = accelerated ?? new CpuSurface(window);
        SDL_SetWindowMinimumSize(window, Screen.Width / 2, Screen.Height / 2);
    }

    /// <summary>The time between two pictures worth drawing.</summary>
    public TimeSpan FrameInterval => TimeSpan.FromSeconds(1.0 / (RefreshRate is > 0 and var rate ? rate : Time.StepsPerSecond));

    /// <summary>Showing a picture waits for the display's next refresh: it is drawn through OpenGL, at a rate the display reports.</summary>
    public bool SwapWaits => surface is GlSurface { SyncsToDisplay: true } && RefreshRate > 0;

    float RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return IsSeen && mode != null ? mode->refresh_rate : 0;
        }
    }

    /// <summary>The size in the units that events use, which on a dense display are not pixels.</summary>
    public (int Width, int Height) Size
    {
        get
        {
            int width, height;
            SDL_GetWindowSize(window, &width, &height);
            return (width, height);
        }
    }

    /// <summary>
    /// Why OpenGL could not be had, or null. The window may be made before the log is open, so whoever made it reports this.
    /// </summary>
    public string? WithoutOpenGl { get; }

    /// <summary>Whether OpenGL draws, as opposed to the processor alone.</summary>
    public bool IsAccelerated => surface is GlSurface;

    bool IsSeen => (SDL_GetWindowFlags(window) & Unseen) == 0;

    public static void StartVideo()
    {
        SDL_SetAppMetadata(DesktopHost.Title, typeof(GameWindow).Assembly.GetName().Version!.ToString(3), "plumtrack");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_IME_IMPLEMENTED_UI, "composition");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");

        // SDL would turn SIGTERM and SIGINT into a quit event, which only the game's own loop reads: a tool that draws without
        // it would never end. The game takes the signals itself once its loop runs, and until then they end it at once.
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");

        // With no display SDL may settle for a driver that shows nothing, and the game would run unseen for ever.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
        {
            throw new CannotStartException("there is no display to open a window on.");
        }
    }

    /// <summary>Draws the game and shows it, unless nobody could see it. Returns whether it did.</summary>
    public bool Draw(float blend)
    {
        int width, height;
        SDL_GetWindowSizeInPixels(window, &width, &height);
        if (!IsSeen || width <= 0 || height <= 0 || surface.Begin(width, height) is not { } target)
        {
            return false;
        }

        Runtime.Draw(target.Canvas, width, height, blend);
        surface.Present();
        TrimHeapsAfterPixelsGoBack();
        return true;
    }

    void TrimHeapsAfterPixelsGoBack()
    {
        var kept = Picture.PixelBytesKept;
        mostPixelBytesSinceTrim = Math.Max(mostPixelBytesSinceTrim, kept);
        if (canTrim && mostPixelBytesSinceTrim - kept >= PixelBytesBeforeTrim && trimming.IsCompleted)
        {
            mostPixelBytesSinceTrim = kept;
            trimming = Task.Run(() =>
            {
                try
                {
                    malloc_trim(0);
                }
                catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
                {
                    // Another C library hands its free pages back in its own time.
                    canTrim = false;
                }
            });
        }
    }

    public void SetIcon(Picture picture)
    {
        using var pixels = new SKBitmap(IconSize, IconSize, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var drawn = picture.ToBitmap(IconSize / picture.Size.X);
        using var drawnPixels = drawn.PeekPixels();
        drawnPixels.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes);
        var icon = SDL_CreateSurfaceFrom(IconSize, IconSize, SDL_PIXELFORMAT_RGBA32, pixels.GetPixels(), pixels.RowBytes);
        SDL_SetWindowIcon(window, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>Turns typing on beside a text field, so the input method can place its list, or off when there is none.</summary>
    public void ShowTextEntry(Rect? field)
    {
        if (field == textEntry)
        {
            return;
        }

        textEntry = field;
        if (field is not { } place)
        {
            SDL_StopTextInput(window);
            return;
        }

        var area = Screen.FitInto(Size.Width, Size.Height);
        var scale = area.Width / Screen.Width;
        var box = new SDL_Rect
        {
            x = (int)(area.X + place.Left * scale),
            y = (int)(area.Y + (Screen.Height - place.Top) * scale),
            w = (int)(place.Width * scale),
            h = (int)(place.Height * scale),
        };
        SDL_SetTextInputArea(window, &box, 0);
        SDL_StartTextInput(window);
    }

    public void Dispose()
    {
        surface.Dispose();
        SDL_DestroyWindow(window);
        SDL_Quit();
    }

    // The pixels of pictures, and through a software OpenGL their textures too, are large blocks that come and go. In a heap
    // of their own they would leave holes behind that the process keeps; mapped one by one, a block given back leaves the
    // process at once, so a cache that gives pixels back shrinks the memory with it.
    static void GiveLargeBlocksMappingsOfTheirOwn()
    {
        const int MapThreshold = -3;
        const int LargestInHeap = 128 << 10;
        AddressSpace.SetAllocatorOption(MapThreshold, LargestInHeap);
    }

    [DllImport("libc")]
    static extern int malloc_trim(nuint keep);

    static float StartingScale()
    {
        SDL_Rect room;
        var display = SDL_GetPrimaryDisplay();
        var fitting = SDL_GetDisplayUsableBounds(display, &room)
            ? MostOfDisplay * Math.Min((float)room.w / Screen.Width, (float)room.h / Screen.Height)
            : 1;
        return Math.Min(fitting, PreferredScale * Math.Max(SDL_GetDisplayContentScale(display), 1));
    }
}
