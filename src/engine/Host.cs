using System.Collections.Concurrent;
using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>What the engine needs from outside. The desktop window and the headless host each fill one in.</summary>
public sealed record Host
{
    /// <summary>The folder of tables, art, rigs and sounds.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The player's own folder: the save and the log.</summary>
    public required string DataFolder { get; init; }

    public required IPlatform Platform { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Called before each write, link and rename that saving makes, for a host that tests: the disk then holds what a process
    /// killed at that instant would leave.
    /// </summary>
    public Action? BeforeEachSaveStep { get; init; }

    /// <summary>
    /// Starts work that goes on beside the steps, such as reading ahead. A host whose clock moves only with its steps does it
    /// in place: no time passes there for a thread to use, and whatever waits for the work would find it done or not by chance.
    /// </summary>
    public Func<Action, Task> RunBeside { get; init; } = Task.Run;

    /// <summary>The drawings this engine has parsed so far, by the file and drawing they came from.</summary>
    public ConcurrentDictionary<string, ParsedDrawing> ParsedArt { get; init; } = new();

    /// <summary>Set by a host that has the process to itself: a collection stops every game in it.</summary>
    public bool SweepsGarbage { get; init; }

    /// <summary>
    /// Set by a host that has the process to itself: a whole game compiled ahead takes memory maps that many games in one
    /// process would run out of.
    /// </summary>
    public bool CompilesAhead { get; init; }
}
