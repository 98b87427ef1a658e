using System.Diagnostics.CodeAnalysis;

namespace Plumtrack.Engine;

/// <summary>Troubles the player must hear of, such as a damaged save. They wait here until the game can show a dialog.</summary>
public static class PlayerNotices
{
    static readonly Queue<(string Message, bool ClosesGame)> waiting = new();

    /// <summary>
    /// Each notice posted, with its cause, for a host that also says it where the log may not reach, as when the disk that
    /// refused the save refuses the log too.
    /// </summary>
    public static event Action<string>? Posted;

    public static void Post(string message, Exception? cause = null)
    {
        var told = cause == null ? message : $"{message} ({cause.Message})";
        Log.Warning(told);
        Posted?.Invoke(told);
        Show(message);
    }

    /// <summary>Posts a notice whose cause is in the log already.</summary>
    /// <param name="closesGame">Whether the game cannot go on after it, so that its button quits.</param>
    public static void Show(string message, bool closesGame = false) => waiting.Enqueue((message, closesGame));

    /// <summary>Takes the oldest notice not yet shown.</summary>
    public static bool TryTake([NotNullWhen(true)] out string? message) => TryTake(out message, out _);

    /// <inheritdoc cref="TryTake(out string?)"/>
    public static bool TryTake([NotNullWhen(true)] out string? message, out bool closesGame)
    {
        var taken = waiting.TryDequeue(out var notice);
        (message, closesGame) = notice;
        return taken;
    }
}
