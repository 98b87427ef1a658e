using System.Diagnostics;
using System.Reflection;

namespace Plumtrack.Desktop;

/// <summary>Runs the engine in a window until the game quits.</summary>
public static class DesktopHost
{
    public const string Title = "Plumtrack";

    /// <summary>The pictures shown so far.</summary>
    public static int FramesDrawn { get; private set; }

    /// <summary>Plays from the first scene of the assembly, and returns the exit code.</summary>
    public static int Run(Assembly game)
    {
        try
        {
            Terminal.Prepare();
            AddressSpace.KeepWithinLimit();
            GameWindow.StartVideo();
            var host = new Host
            {
                ContentFolder = ContentFolder.Find(),
                DataFolder = FindDataFolder(),
                Platform = new DesktopPlatform(),
                CompilesAhead = true,
                SweepsGarbage = true,
            };
            Log.Written += EchoErrors;
            PlayerNotices.Posted += Terminal.Say;
            Clipboard.UseSystem(() => SDL_GetClipboardText() ?? "", text => SDL_SetClipboardText(text));

            // Making the window and reading the game's declarations take about as long as each other, so they share the wait.
            var booting = Task.Run(() => Runtime.Boot(host, game));
            using var window = OpenWindowWhile(booting);
            booting.GetAwaiter().GetResult();

            // With no face for its letters, every text would fail as it is laid out, and the window would stay black.
            if (InstalledFonts.Lacking() is { } lacking)
            {
                throw new CannotStartException(lacking);
            }

            if (window.WithoutOpenGl is { } reason)
            {
                Log.Warning($"Drawing without OpenGL: {reason}");
            }

            Scenes.Load(Scenes.First ?? throw new CannotStartException("it has no first scene."));
            Loop(window);
            return Runtime.QuitsAsFailed ? 1 : 0;
        }
        catch (Exception failure)
            when (failure is CannotStartException or DataFolderRefusedException or DirectoryNotFoundException)
        {
            Tell(failure.Message);
            return 1;
        }
        catch (Exception failure) when (failure.GetBaseException() is DllNotFoundException missing)
        {
            // Without the library nothing can be shown, so the terminal is the one place left.
            Terminal.Say($"{Title} cannot start: {AddressSpace.MissingLibrary}. {missing.Message.Split('\n')[0]}");
            return 1;
        }
        catch (Exception failure)
        {
            Log.Error(failure);
            Tell($"{Title} has to stop: {failure.Message}");
            return 1;
        }
        finally
        {
            DataFolder.Close();
        }
    }

    // A window that cannot be opened ends the start, but not before the boot is done with the data folder.
    static GameWindow OpenWindowWhile(Task booting)
    {
        try
        {
            return new GameWindow();
        }
        catch (Exception)
        {
            ((IAsyncResult)booting).AsyncWaitHandle.WaitOne();
            throw;
        }
    }

    static void Loop(GameWindow window)
    {
        using var events = new EventPump(window);
        var pacer = new FramePacer();
        var watch = Stopwatch.StartNew();
        var lastFrame = TimeSpan.Zero;

        Runtime.Step();
        FramesDrawn += window.Draw(blend: 1) ? 1 : 0;
        Log.Info($"The first picture is up, {Runtime.MillisecondsSinceStart:0} ms after the process started.");

        // Nothing sounds before "Init", so the device is opened once the window shows something.
        using var sound = new SoundDevice();
        Art.ReadAhead();
        var hasIcon = false;
        while (!Runtime.HasQuit)
        {
            var now = watch.Elapsed;
            events.Pump();
            for (var steps = pacer.Advance(now - lastFrame); steps > 0 && !Runtime.HasQuit; steps--)
            {
                Runtime.Step();
            }

            lastFrame = now;
            window.ShowTextEntry(Input.TextEntry);
            var drew = window.Draw(pacer.Blend);
            FramesDrawn += drew ? 1 : 0;

            // Parsed on the main thread, the icon would hold up the first seconds; once the art is read it costs nothing.
            if (!hasIcon && Art.HasReadAhead)
            {
                hasIcon = true;
                Art.TellBrokenSheets();
                Log.Guard(() => window.SetIcon(Art.Get("icon")));
            }

            // One picture for each refresh of the display, and while there is none to draw, one pass for each step.
            var interval = drew ? window.FrameInterval : TimeSpan.FromSeconds(1.0 / Time.StepsPerSecond);
            FramePacer.Sleep(pacer.Rest(watch.Elapsed, interval, drew && window.SwapWaits));
        }
    }

    // On Linux the folder is .NET's for local data, which keeps to the base-directory rules: a data home that is not an
    // absolute path is ignored, which SDL would take as it stands: a relative one, or "~/..." in quotes that the shell left
    // alone, would put the save under whatever folder the game was started from, and the next start elsewhere would be a
    // new game. Elsewhere SDL knows the place. It gives up when it cannot make the folder; where the lock beside it can
    // still be taken, the game can be played, and says so when it first fails to save; where it cannot, the start is refused
    // in a box.
    static string FindDataFolder()
    {
        if (!OperatingSystem.IsLinux() && SDL_GetPrefPath("", Title) is { } given)
        {
            return given;
        }

        var dataHome = Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile, Environment.SpecialFolderOption.DoNotVerify);

        // A user with no home, as system users have, would be refused for a lock that cannot be made somewhere it never named.
        if (OperatingSystem.IsLinux() && !Directory.Exists(home) && dataHome == Path.Join(home, ".local", "share"))
        {
            try
            {
                Directory.CreateDirectory(dataHome);
            }
            catch (Exception error) when (DataFolder.IsFileError(error))
            {
                throw new HomeMissingException(home);
            }
        }

        return Path.Combine(dataHome, Title);
    }

    static void EchoErrors(LogLevel level, string message)
    {
        // Errors are echoed to the terminal that started the game, beside the log.
        if (level == LogLevel.Error)
        {
            Terminal.Say(message);
        }
    }

    // A game is started from an icon, with no terminal to read; where there is no display either, the box fails at once. The
    // terminal gets the message as it is, the box gets it in short lines, as it would otherwise be as wide as its longest
    // and hang off both sides of the screen.
    static unsafe void Tell(string message)
    {
        Terminal.Say(message);
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, BoxText.Format(message), null);
    }
}

sealed class CannotStartException(string reason) : Exception($"{DesktopHost.Title} cannot start: {reason}");

/// <summary>The save is kept in the user's home folder, which is not there and cannot be made.</summary>
sealed class HomeMissingException(string home)
    : DataFolderRefusedException(
        $"{DesktopHost.Title} cannot start, and has written nothing:\nits save is kept in this user's home folder,"
        + $"\nwhich is not there and cannot be made.\n{(home == "" ? "(no home folder is set)" : home)}"
        + "\nGive this user a home folder, or set XDG_DATA_HOME\nto a folder for the save, and start again.");
