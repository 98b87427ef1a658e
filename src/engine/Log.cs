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

    /// <summary>Logs an exception. If a content file is to blame the player is told too, once for each fault.</summary>
    public static void Error(Exception exception, string context = "")
    {
        Error(context + exception);
        if ((exception as ContentException ?? exception.InnerException as ContentException) is { } broken
            && reportedFaults.Add(broken.Message))
        {
            PlayerNotices.Post($"One of the game's files is broken.\n{broken.Message}");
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
