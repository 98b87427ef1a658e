using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>
/// The engine as its host sees it: boot once, then step and draw until <see cref="HasQuit"/>, then close the
/// <see cref="DataFolder"/>.
/// </summary>
public static class Runtime
{
    static Host? host;
    static bool quitRequested;
    static bool quitCancelled;

    public static Host Host => host ?? throw new InvalidOperationException("The engine has not been booted.");

    public static bool HasQuit { get; private set; }

    /// <summary>Whether the game quits because it cannot go on, as after a broken file: the process then ends as a failure.</summary>
    public static bool QuitsAsFailed { get; private set; }

    /// <summary>Milliseconds of the clock on the wall since the process started, for the log's account of a start.</summary>
#pragma warning disable RS0030 // The process's start is on the machine's own clock, so the time since it is measured there.
    public static double MillisecondsSinceStart => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
#pragma warning restore RS0030

    /// <summary>Starts the engine with the scenes and templates that the assemblies declare. No scene is loaded yet.</summary>
    public static void Boot(Host newHost, params ReadOnlySpan<Assembly> assemblies)
    {
        host = newHost;
        // A host may boot on another thread than the one that plays.
        CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        DataFolder.Open(newHost.DataFolder, newHost.BeforeEachSaveStep);
        Settings.Load(newHost.ContentFolder);
        Resources.Index(newHost.ContentFolder);
        foreach (var assembly in assemblies)
        {
            Declarations.Collect(assembly);
        }
    }

    /// <summary>One sixtieth of a second of the game.</summary>
    public static void Step()
    {
        Time.Advance();
        Input.Advance();
        World.RunStarts();
        PointerRouter.Advance();
        World.RunSteps();
        Scheduler.Run();
        World.RunStarts();
        PathTween.AdvanceAll();
        World.RunLateSteps();
        World.RunDestructions();
        Scenes.SwitchIfDue();
        World.RunSightings();
        World.RunStarts();
        QuitIfAsked();
    }

    /// <summary>Draws the 800 x 480 screen, letterboxed, on a canvas of the given size in pixels.</summary>
    /// <param name="blend">How far the display is between the previous step (0) and the latest (1).</param>
    public static void Draw(SKCanvas canvas, int width, int height, float blend = 1) =>
        Renderer.Draw(canvas, width, height, blend);

    /// <summary>Asks to quit at the end of this step. Any component may object from its <c>OnQuit</c>.</summary>
    public static void Quit() => quitRequested = true;

    /// <summary>Asks to quit because the game cannot go on, so that whatever started it learns that it failed.</summary>
    public static void QuitAsFailed() => quitRequested = QuitsAsFailed = true;

    /// <summary>
    /// Collects all the garbage now, where a pause does not show, so that none is due during play; and gives back to the system
    /// the memory that the collector held for it, which it would otherwise keep for the next garbage.
    /// </summary>
    public static void Sweep()
    {
        Art.ForgetParsedSources();
        if (Host.SweepsGarbage)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
            Sweeps++;
        }
    }

    /// <summary>How many times <see cref="Sweep"/> has collected.</summary>
    public static int Sweeps { get; private set; }

    public static void CancelQuit() => quitCancelled = true;

    /// <summary>
    /// Lets go of the native objects that call back into the engine's code, which would keep this copy of it alive after its
    /// statics are dropped. A process that ends needs none of it; a host that boots the engine again in the same process, from
    /// a fresh load of its assemblies, calls it at the end of each.
    /// </summary>
    public static void Release() => FontFace.CloseShapers();

    static void QuitIfAsked()
    {
        if (!quitRequested)
        {
            return;
        }

        quitRequested = quitCancelled = false;
        World.Notify(Hook.Quit);
        if (!quitCancelled)
        {
            Scenes.DiscardBackgroundLoad();
            HasQuit = true;
        }
    }
}
