using System.Diagnostics.CodeAnalysis;

namespace Plumtrack.Engine;

/// <summary>Troubles the player must hear of, such as a damaged save. They wait here until the game can show a dialog.</summary>
public static class PlayerNotices
{
    static readonly Queue<string> waiting = new();

    public static void Post(string message, Exception? cause = null)
    {
        Log.Warning(cause == null ? message : $"{message} ({cause.Message})");
        Show(message);
    }

    /// <summary>Posts a notice whose cause is in the log already.</summary>
    public static void Show(string message) => waiting.Enqueue(message);

    /// <summary>Takes the oldest notice not yet shown.</summary>
    public static bool TryTake([NotNullWhen(true)] out string? message) => waiting.TryDequeue(out message);
}
