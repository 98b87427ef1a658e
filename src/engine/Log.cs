namespace Plumtrack.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>Diagnostics. The host decides where they go.</summary>
public static class Log
{
    // Each broken file's message, and whether the game went on after it.
    static readonly Dictionary<string, bool> reportedFaults = [];

    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    /// <summary>
    /// Logs an exception. A broken content file is no fault of the code: it gets one line, once, without a stack trace, and the
    /// player is told too. Unless the caller has left out what the file holds and can go on without it, the game cannot be
    /// trusted to show anything after it, so the notice's button closes the game.
    /// </summary>
    public static void Error(Exception exception, string context = "", bool goesOn = false)
    {
        if ((exception as ContentException ?? exception.InnerException as ContentException) is not { } broken)
        {
            Error(context + exception);
            return;
        }

        // Told once, and once more if what went on without the file comes to need it after all.
        var wasTold = reportedFaults.TryGetValue(broken.Message, out var wentOn);
        if (!wasTold || (wentOn && !goesOn))
        {
            reportedFaults[broken.Message] = goesOn;
            if (!wasTold)
            {
                Error(context + broken.Message);
            }

            PlayerNotices.Show(
                $"One of the game's files is broken.\n{broken.Message}{(goesOn ? "" : "\nThe game has to close.")}", !goesOn);
        }
    }

    /// <summary>Runs a callback so that an exception ends only that callback.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Error(exception);
        }
    }
}
