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
    static readonly HashSet<string> reportedFaults = [];

    public static event Action<LogLevel, string>? Written;

    public static void Info(string message) => Written?.Invoke(LogLevel.Info, message);

    public static void Warning(string message) => Written?.Invoke(LogLevel.Warning, message);

    public static void Error(string message) => Written?.Invoke(LogLevel.Error, message);

    /// <summary>
    /// Logs an exception. A broken content file is no fault of the code: it gets one line, once, without a stack trace, and the
    /// player is told too.
    /// </summary>
    public static void Error(Exception exception, string context = "")
    {
        if ((exception as ContentException ?? exception.InnerException as ContentException) is not { } broken)
        {
            Error(context + exception);
        }
        else if (reportedFaults.Add(broken.Message))
        {
            Error(context + broken.Message);
            PlayerNotices.Show($"One of the game's files is broken.\n{broken.Message}");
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
