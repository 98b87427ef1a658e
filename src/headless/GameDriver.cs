using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using SkiaSharp;

namespace Plumtrack.Headless;

/// <summary>
/// The headless host: steps the game as fast as it can on a calendar of its own. Verbs return the driver, so they chain.
/// An area of the game adds its own verbs in a GameDriver.Area.cs file.
/// </summary>
public sealed partial class GameDriver : IDisposable
{
    const float Patience = 30;

    readonly TestSave save;
    readonly List<string> errors = [];
    readonly List<string> expectedErrors = [];
    readonly List<string> allowedErrors = [];
    readonly SynchronizationContext? callersContext = SynchronizationContext.Current;
    int checkedErrors;

    // A play of the engine alone must not touch the game, not even to find that it has no lobby.
    readonly bool bootsGame;
    int worksStartedBeside;

    // Work beside the steps held back while they stall, each with what the game waits on.
    readonly Queue<(Action Work, TaskCompletionSource Done)> stalled = [];

    internal GameDriver(TestSave save)
    {
        this.save = save;
        Log.Written += Record;
        Rng.Seed(save.Seed);

        // With no context to post to, a download that a script completes is done at once.
        SynchronizationContext.SetSynchronizationContext(null);
        var host = new Host
        {
            ContentFolder = save.Content,
            DataFolder = save.Folder,
            Clock = save.OnMachineTime ? TimeProvider.System : new SteppedClock(save),
            RunBeside = work =>
            {
                Interlocked.Increment(ref worksStartedBeside);
                return save.StallsWorkBeside ? Stalled(work) : save.WorksBeside ? Task.Run(work) : InPlace(work);
            },
            Platform = Platform,
            BeforeEachSaveStep = () => BeforeEachSaveStep?.Invoke(),
            CompilesAhead = save.CompilesAhead,
            SweepsGarbage = save.SweepsGarbage,
        };
        // Loaded by this copy of the driver, which has the play's own copies of our assemblies; compiled to native code, the
        // process has only the one.
        var context = AssemblyLoadContext.GetLoadContext(typeof(GameDriver).Assembly)!;
        Runtime.Boot(host, [.. save.Boots.Select(name => RuntimeFeature.IsDynamicCodeSupported
            ? context.LoadFromAssemblyName(new AssemblyName(name))
            : Assembly.Load(name))]);
        bootsGame = save.Boots.Contains(TestSave.GameAssembly);
    }

    /// <summary>The web, the browser and the device as the game sees them.</summary>
    public HeadlessPlatform Platform { get; } = new();

    /// <summary>How many pieces of work the game has started beside its steps.</summary>
    public int WorksStartedBeside => worksStartedBeside;

    /// <summary>
    /// Does the work held back by <see cref="TestSave.StallsWorkBeside"/>, as a busy machine that at last gives its thread
    /// time would, and what that work starts in turn.
    /// </summary>
    public void FinishWorkBeside()
    {
        while (stalled.TryDequeue(out var held))
        {
            try
            {
                held.Work();
                held.Done.SetResult();
            }
            catch (Exception failure)
            {
                held.Done.SetException(failure);
            }
        }
    }

    /// <summary>Everything written to the log so far.</summary>
    public List<string> Logged { get; } = [];

    /// <summary>
    /// Called before each write, link and rename of a save, when the data folder holds what a kill at that instant would leave.
    /// </summary>
    public Action? BeforeEachSaveStep { get; set; }

    /// <summary>Whether the play ends as a crash would, without the save on the way out.</summary>
    public bool EndsInCrash { get; set; }

    /// <summary>Loads the scene that the game begins with.</summary>
    public GameDriver Start() => Load(Scenes.First ?? throw new PlayFailedException("The game has no first scene."));

    /// <summary>Loads a scene. On return its creation and first-enable steps have run, but no frame step.</summary>
    public GameDriver Load(string scene)
    {
        Scenes.Load(scene);
        return Step();
    }

    /// <summary>Loads a scene made up on the spot.</summary>
    /// <param name="inMotion">Whether it is a scene of steady motion, as a run is.</param>
    public GameDriver Load(Action layout, bool inMotion = false)
    {
        const string Name = "Scratch";
        Scenes.Register(Name, layout, inMotion);
        return Load(Name);
    }

    public GameDriver Step(int count = 1)
    {
        for (var i = 0; i < count && !Runtime.HasQuit; i++)
        {
            save.Now += TimeSpan.FromTicks(TicksAt(Time.Frame + 1) - TicksAt(Time.Frame));
            Runtime.Step();
            save.LoseWrites();
            if (bootsGame)
            {
                HoldBackOffers();
            }

            CheckLog();
        }

        return this;
    }

    /// <summary>Steps for some seconds of real time.</summary>
    public GameDriver Wait(float seconds) => Step(StepsIn(seconds));

    /// <summary>Steps until the condition holds, and fails if it does not within the seconds of real time given.</summary>
    public GameDriver Until(
        Func<bool> condition, float seconds = Patience, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        TryUntil(condition, seconds) ? this : throw Failure($"Waited {seconds} s in vain for {what}.");

    public GameDriver UntilScene(string name, float seconds = Patience) => Until(() => Scenes.Current == name, seconds, name);

    /// <summary>Moves the calendar, forward or back, without a step.</summary>
    public GameDriver MoveClock(TimeSpan by)
    {
        save.Now += by;
        return this;
    }

    /// <summary>Takes the machine to another zone at once, as a traveller does, without a step.</summary>
    public GameDriver MoveZone(TimeZoneInfo zone)
    {
        save.Zone = zone;
        return this;
    }

    /// <summary>
    /// Allows errors that contain the text, and fails the play if there is none. Say so before the step that logs it.
    /// </summary>
    public GameDriver ExpectError(string text)
    {
        expectedErrors.Add(text);
        return this;
    }

    /// <summary>Allows errors that contain the text, whether or not one is logged.</summary>
    public GameDriver AllowErrors(string text)
    {
        allowedErrors.Add(text);
        return this;
    }

    void IDisposable.Dispose()
    {
        DataFolder.Close(save: !EndsInCrash);
        Runtime.Release();
        save.LoseWrites();
        SynchronizationContext.SetSynchronizationContext(callersContext);
    }

    internal void CheckLogAtEnd()
    {
        CheckLog();
        if (expectedErrors.Find(text => !errors.Exists(error => error.Contains(text))) is { } missing)
        {
            throw Failure($"The error \"{missing}\" was expected but never logged.");
        }
    }

    static int StepsIn(float seconds) => (int)MathF.Round(seconds * Time.StepsPerSecond);

    static long TicksAt(int frame) => frame * TimeSpan.TicksPerSecond / Time.StepsPerSecond;

    static PlayFailedException Failure(string problem) => new($"{problem}\n(scene '{Scenes.Current}', step {Time.Frame})");

    bool TryUntil(Func<bool> condition, float seconds)
    {
        for (var left = StepsIn(seconds); !condition(); left--)
        {
            if (left == 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    void Record(LogLevel level, string message)
    {
        Logged.Add(message);
        if (level == LogLevel.Error)
        {
            errors.Add(message);
        }
    }

    void CheckLog()
    {
        while (checkedErrors < errors.Count)
        {
            var error = errors[checkedErrors++];
            if (!expectedErrors.Exists(error.Contains) && !allowedErrors.Exists(error.Contains))
            {
                throw Failure($"An error was logged: {error}");
            }
        }
    }

    Task Stalled(Action work)
    {
        var done = new TaskCompletionSource();
        stalled.Enqueue((work, done));
        return done.Task;
    }

    static Task InPlace(Action work)
    {
        try
        {
            work();
            return Task.CompletedTask;
        }
        catch (Exception failure)
        {
            return Task.FromException(failure);
        }
    }

    sealed class SteppedClock(TestSave save) : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone => save.Zone;

        public override long TimestampFrequency => TimeSpan.TicksPerSecond;

        public override DateTimeOffset GetUtcNow() => new(save.Now.Ticks, TimeSpan.Zero);

        public override long GetTimestamp() => TicksAt(Time.Frame);
    }
}

/// <summary>A play went wrong: an error was logged, or something that the script waited for never came.</summary>
public sealed class PlayFailedException(string message) : Exception(message);
