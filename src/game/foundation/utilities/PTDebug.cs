/*
 * Writes messages to the engine's log as text, a null becoming an empty one. The checks do not
 * throw: a failed one warns, breaks into an attached debugger, and then lets the caller carry on.
 */
using System.Diagnostics;

namespace Plumtrack.Game;

/// <summary>The game's way into the log.</summary>
public static class PTDebug
{
    public static void Log(object? o) => Engine.Log.Info($"{o}");

    public static void LogWarning(object? o) => Engine.Log.Warning($"{o}");

    public static void LogError(object? o) => Engine.Log.Error($"{o}");

    public static void Check(bool condition) => CheckMsg(condition, "Assertion is failed!");

    public static void CheckMsg(bool condition, string message)
    {
        if (!condition)
        {
            LogWarning(message);
            if (Debugger.IsAttached)
            {
                Debugger.Break();
            }
        }
    }
}
