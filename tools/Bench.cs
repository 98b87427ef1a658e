using System.Diagnostics;
using Plumtrack.Desktop;

namespace Plumtrack.Tools;

#pragma warning disable RS0030 // A command answers on the terminal that ran it.

/// <summary>
/// Times a seeded, scripted run in the real window, drawing every step as fast as it can: fevers, a full train of followers
/// and a boss, all at once for much of it. No sound is mixed. Also times the game's first picture and the way into a run.
/// </summary>
static class Bench
{
    const int Steps = 90 * Time.StepsPerSecond;
    const int StepsBetweenFevers = 35 * Time.StepsPerSecond;
    const int StepsBetweenJumps = 50;
    const int StepsHeld = 22;
    const int StepsBetweenFollowers = 20;
    const int StepsBetweenBosses = 2 * Time.StepsPerSecond;
    const float LookAhead = 50;
    const string Boss = "boss_start_04";

    static readonly string[] Followers = ["tail_01", "tail_doublecoin", "tail_bodyguard", "tail_04", "tail_tsunami", "tail_07"];

    static InGameManager Run => InGameManager.Self;

    static bool HasDisplay => !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    [Command("bench", "the speed and memory of a scripted run in the real window, and how soon the game shows itself")]
    static int Measure(string[] arguments)
    {
        if (!HasDisplay)
        {
            return MeasureOnVirtualDisplay();
        }

        var firstPicture = FirstPicture();
        TestGame.Play(game =>
        {
            GameWindow.StartVideo();
            using var window = new GameWindow();

            // As the game does once its first picture is up.
            Art.ReadAhead();
            Console.WriteLine($"window: {window.Size.Width}x{window.Size.Height}");
            Console.WriteLine($"drawing: {(window.IsAccelerated ? "OpenGL" : "processor only")}");
            Console.WriteLine($"first_picture_ms: {firstPicture}");
            Console.WriteLine($"run_load_ms: {LoadRun(game, window)}");
            Play(game, window);
        });
        return 0;
    }

    /// <summary>Starts the game on an empty save and reads in its log when its first picture was up.</summary>
    static string FirstPicture()
    {
        const string Line = "The first picture is up, ";
        using var save = new TestSave();
        var log = Path.Combine(save.Folder, DesktopHost.Title, "log.txt");
        using var game = ChildProcess.Ours(DesktopHost.Title, [], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = save.Folder });
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromSeconds(30); System.Threading.Thread.Sleep(20))
        {
            if (Read(log).Split('\n').FirstOrDefault(line => line.Contains(Line)) is { } found)
            {
                game.AskToEnd();
                return found[(found.IndexOf(Line) + Line.Length)..].Split(' ')[0];
            }
        }

        return "none: the game showed nothing within 30 s";

        static string Read(string path)
        {
            try
            {
                using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
                return new StreamReader(file).ReadToEnd();
            }
            catch (IOException)
            {
                return "";
            }
        }
    }

    /// <summary>
    /// Goes from the lobby into a run by its Start button, drawing as the window would, and adds up the time of the steps from
    /// the tap to the first step of the run. Steps are not paced here, so the loading's fades cost only what their steps do, and
    /// the pictures of the loading screen are left out.
    /// </summary>
    static long LoadRun(GameDriver game, GameWindow window)
    {
        game.EnterQuietLobby().Tap("PlayButton").Until(() => game.CanTap("StartButton"));
        game.Tap("StartButton");
        var working = TimeSpan.Zero;
        for (var wasInRun = false; !wasInRun;)
        {
            wasInRun = Scenes.Current == "InGame";
            var start = Stopwatch.GetTimestamp();
            game.Step();
            working += Stopwatch.GetElapsedTime(start);
            window.Draw(blend: 1);
        }

        var loading = (long)working.TotalMilliseconds;
        game.Until(() => LevelViewer.Self.viewerPosition > 0).Wait(1);
        window.Draw(blend: 1);
        return loading;
    }

    static int MeasureOnVirtualDisplay()
    {
        using var server = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", "1600x900x24"]);
        var display = new Dictionary<string, string?> { ["DISPLAY"] = $":{server.ReadLine()}" };
        using var bench = ChildProcess.Ours("Plumtrack.Tools", ["bench"], display);
        Console.Write(bench.ReadToEnd());
        Console.Error.Write(bench.Errors);
        server.AskToEnd();
        return bench.WaitForExit();
    }

    static void Play(GameDriver game, GameWindow window)
    {
        var (stepTimes, frameTimes) = (new double[Steps], new double[Steps]);
        var (fevers, fullTrain, boss) = (0, 0, 0);
        var (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(GC.MaxGeneration));
        for (var step = 0; step < Steps; step++)
        {
            Steer(game, step);
            var start = Stopwatch.GetTimestamp();
            game.Step();
            stepTimes[step] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            window.Draw(blend: 1);
            frameTimes[step] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            var runner = Run.mCharacter;
            fevers += runner.mFeverControler.IsIng ? 1 : 0;
            fullTrain += runner.mTailers.Count == runner.Status.MaxTailer ? 1 : 0;
            boss += Obstructor.Self != null ? 1 : 0;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Console.WriteLine($"play_seconds: {Run.PlayTime:0}");
        Console.WriteLine($"score: {Run.Score}");
        Console.WriteLine($"steps_in_fever: {100 * fevers / Steps}%");
        Console.WriteLine($"steps_with_full_train: {100 * fullTrain / Steps}%");
        Console.WriteLine($"steps_with_boss: {100 * boss / Steps}%");
        Report("step", stepTimes);
        Report("frame", frameTimes);
        Console.WriteLine($"alloc_bytes_per_step: {allocated / Steps}");
        Console.WriteLine($"full_collections: {GC.CollectionCount(GC.MaxGeneration) - collections}");
        Console.WriteLine($"peak_mb: {Process.GetCurrentProcess().PeakWorkingSet64 >> 20}");
    }

    // A runner who never tires, jumps to a beat and before holes, and gets up again after a fall. Followers drop in until the
    // train is full, and a boss comes back whenever it has gone.
    static void Steer(GameDriver game, int step)
    {
        var runner = Run.mCharacter;
        (runner.Status.CandyTime, runner.Status.Shield) = (runner.Status.MaxCandyTime, runner.Status.MaxShield);
        if (runner.Control == Character.CONTROL.DEAD && runner.Object.Y < 0)
        {
            runner.SetWalktag(runner.Data);
        }

        if (step % StepsBetweenFevers == StepsBetweenFevers / 2)
        {
            Run.FeverCount = InGameManager.FullFever;
        }

        var isOnFoot = runner.Control == Character.CONTROL.RUN;
        if (isOnFoot && step % StepsBetweenFollowers == 0 && runner.mTailers.Count < runner.Status.MaxTailer)
        {
            game.Lay(Followers[step / StepsBetweenFollowers % Followers.Length], ahead: 0);
        }

        if (isOnFoot && step % StepsBetweenBosses == 0 && Obstructor.Self == null)
        {
            game.Lay(Boss, ahead: 60);
        }

        var ahead = runner.Object.Position + new Vector3(LookAhead, 0, 0);
        var atHole = isOnFoot && GroundManager.Self!.GetGroundPosition(ahead, 0, out _, out _) == GroundManager.NoGround;
        var press = atHole ? !Input.Held : step % StepsBetweenJumps < StepsHeld;
        if (press != Input.Held)
        {
            Input.Post(new InputEvent(press ? InputKind.SpaceDown : InputKind.SpaceUp));
        }
    }

    static void Report(string name, double[] milliseconds)
    {
        Array.Sort(milliseconds);
        Console.WriteLine($"{name}_median_ms: {milliseconds[milliseconds.Length / 2]:0.00}");
        Console.WriteLine($"{name}_p99_ms: {milliseconds[milliseconds.Length * 99 / 100]:0.00}");
    }
}
