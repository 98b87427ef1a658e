namespace Plumtrack.Headless;

/// <summary>One player's machine: a temporary data folder and a calendar. Each play is one start of the game on it.</summary>
public sealed partial class TestSave : IDisposable
{
    public TestSave()
        : this(Directory.CreateTempSubdirectory("plumtrack-").FullName)
    {
    }

    /// <summary>A machine whose data folder is given, as for a process that plays on the save of another.</summary>
    public TestSave(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>
    /// The calendar, as the time in UTC. It runs during a play; set it to let time pass between two.
    /// </summary>
    public DateTime Now { get; set; } = new(2026, 3, 4, 12, 0, 0);

    /// <summary>The zone that local time is read in; UTC unless told otherwise. Set it to travel, or to move the clocks.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    /// <summary>
    /// Whether plays keep the machine's own clock and zone, as the game does, in place of <see cref="Now"/> and <see cref="Zone"/>:
    /// for a process that is started under another clock or zone.
    /// </summary>
    public bool OnMachineTime { get; init; }

    public long Seed { get; set; } = 1;

    /// <summary>The assemblies whose scenes and templates a play boots: the game's, or none to try the engine alone.</summary>
    public IReadOnlyList<string> Boots { get; init; } = [GameAssembly];

    internal const string GameAssembly = "Plumtrack.Game";

    /// <summary>Whether the game compiles its code ahead before a run, as it does with a process to itself.</summary>
    public bool CompilesAhead { get; init; }

    /// <summary>Whether the game collects its garbage at the loading screens, as it does with a process to itself.</summary>
    public bool SweepsGarbage { get; init; }

    /// <summary>
    /// Whether work started beside the steps does not end until the play calls <see cref="GameDriver.FinishWorkBeside"/>, or
    /// never, as on a machine too busy to give its thread any time before the title. Otherwise it is done in place when it
    /// starts.
    /// </summary>
    public bool StallsWorkBeside { get; init; }

    /// <summary>
    /// Whether work started beside the steps runs on a thread of its own, as in the game, for a play that steps in real time.
    /// </summary>
    public bool WorksBeside { get; init; }

    /// <summary>
    /// Makes the disk lose every save from now on, as a disk would that says yes to writes it never keeps: after each step, and
    /// after the save on the way out, the save and its backup are put back as they were. It shows that a check can see lost
    /// progress.
    /// </summary>
    public bool LosesWrites
    {
        get => keptFiles != null;
        set => keptFiles = value
            ? SaveFiles.ToDictionary(name => name, name => File.Exists(PathOf(name)) ? File.ReadAllBytes(PathOf(name)) : null)
            : null;
    }

    static readonly string[] SaveFiles = ["save.txt", "save.backup.txt"];

    Dictionary<string, byte[]?>? keptFiles;

    public string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>Undoes the writes since <see cref="LosesWrites"/> was set, if it is.</summary>
    internal void LoseWrites()
    {
        // Called at every step: an empty dictionary in place of none would be made each time.
        if (keptFiles == null)
        {
            return;
        }

        foreach (var (name, kept) in keptFiles)
        {
            var path = PathOf(name);
            if (kept == null)
            {
                File.Delete(path);
            }
            else if (!File.Exists(path) || !File.ReadAllBytes(path).AsSpan().SequenceEqual(kept))
            {
                File.WriteAllBytes(path, kept);
            }
        }
    }

    /// <summary>
    /// Boots the engine with fresh statics and no scene, runs the script, and shuts down, which saves. The script may read and
    /// assign the variables it captures. Any error in the log that it did not expect fails the play.
    /// </summary>
    public TestSave Play(Action<GameDriver> script)
    {
        FreshStatics.Run(() =>
        {
            using var game = new GameDriver(this);
            script(game);
            game.CheckLogAtEnd();
            if (!Boots.Contains(GameAssembly) && FreshStatics.HasLoaded(GameAssembly))
            {
                throw new PlayFailedException("A play of the engine alone has used the game.");
            }
        });
        return this;
    }

    public void Dispose()
    {
        if (Directory.Exists(Folder))
        {
            Directory.Delete(Folder, recursive: true);
        }

        // The game's lock lies beside its folder.
        File.Delete(Folder + ".lock");
    }
}

/// <summary>For a test that needs a single start on an empty save.</summary>
public static class TestGame
{
    /// <inheritdoc cref="TestSave.Play"/>
    public static void Play(Action<GameDriver> script)
    {
        using var save = new TestSave();
        save.Play(script);
    }
}

/// <summary>For a test of the engine: a single start on an empty save that boots no game and fails if it uses one.</summary>
public static class TestEngine
{
    /// <inheritdoc cref="TestSave.Play"/>
    public static void Play(Action<GameDriver> script)
    {
        using var save = new TestSave { Boots = [] };
        save.Play(script);
    }
}
