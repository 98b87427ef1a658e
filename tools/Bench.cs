using System.Diagnostics;
using System.Globalization;
using Plumtrack.Desktop;

namespace Plumtrack.Tools;

#pragma warning disable RS0030 // A command answers on the terminal that ran it.

/// <summary>
/// Times a seeded, scripted run in the real window, paced as the game paces itself: fevers, a full train of followers and a
/// boss, all at once for much of it. No sound is mixed. Also what the title and the lobby cost a frame, how soon the game
/// shows itself and its title, and the way into a run. Processor time counts every thread of the process, and holds better
/// than the time on the wall when the machine is busy.
/// </summary>
static class Bench
{
    const double Minutes = 1.5;
    const int StepsPerMinute = 60 * Time.StepsPerSecond;
    const int StepsBetweenFevers = 35 * Time.StepsPerSecond;
    const int StepsBetweenJumps = 50;
    const int StepsHeld = 22;
    const int StepsBetweenFollowers = 20;
    const int StepsBetweenBosses = 2 * Time.StepsPerSecond;
    const float LookAhead = 50;
    const string Boss = "boss_start_04";
    const int StepsAtRest = 5 * Time.StepsPerSecond;

    // The screen on which ./play opens its window 1152 x 691, as a player's laptop would.
    const string VirtualScreen = "1280x768x24";

    static readonly string[] Followers = ["tail_01", "tail_doublecoin", "tail_bodyguard", "tail_04", "tail_tsunami", "tail_07"];

    static InGameManager Run => InGameManager.Self;

    static bool HasDisplay => !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    [Command("bench [MINUTES]", "the speed and memory of a scripted run in the real window (1.5 minutes long by default), and how soon the game shows itself")]
    static int Measure(string[] arguments)
    {
        if (!HasDisplay)
        {
            return OnVirtualDisplay("bench", arguments);
        }

        var minutes = Minutes;
        if (arguments.Length > 0 && !(double.TryParse(arguments[0], CultureInfo.InvariantCulture, out minutes) && minutes > 0))
        {
            Console.Error.WriteLine($"The length of the run is a number of minutes, such as 15, not \"{arguments[0]}\".");
            return 2;
        }

        var (firstPicture, title, titlePeak) = Start();

        // The game compiles ahead, works beside its steps and sweeps its garbage in a process of its own.
        using var save = new TestSave { CompilesAhead = true, SweepsGarbage = true, WorksBeside = true };
        save.Play(game =>
        {
            GameWindow.StartVideo();
            using var window = new GameWindow();

            // As the game does once its first picture is up. The frames at rest are measured once it is done.
            Art.ReadAhead();
            Console.WriteLine($"window: {window.Size.Width}x{window.Size.Height}");
            Console.WriteLine($"drawing: {(window.IsAccelerated ? "OpenGL" : "processor only")}");
            Console.WriteLine($"first_picture_ms: {firstPicture}");
            Console.WriteLine($"title_ms: {title}");
            Console.WriteLine($"title_peak_mb: {titlePeak}");
            game.OpenTitle();
            Art.FinishReadingAhead();
            Console.WriteLine($"title_cpu_ms_per_frame: {Paced(game, window, StepsAtRest).ProcessorPerFrame:0.0}");
            game.EnterQuietLobby();
            Console.WriteLine($"lobby_cpu_ms_per_frame: {Paced(game, window, StepsAtRest).ProcessorPerFrame:0.0}");
            game.Tap("PlayButton").Until(() => game.CanTap("StartButton"));
            Console.WriteLine($"run_load_ms: {LoadRun(game, window)}");
            Play(game, window, (int)(minutes * StepsPerMinute));
        });
        return 0;
    }

    /// <summary>
    /// Starts the game on an empty save and reads in its log when its first picture and its title were up, in milliseconds
    /// from the start of its process; and how much memory it had taken by then.
    /// </summary>
    static (string FirstPicture, string Title, string PeakMb) Start()
    {
        const string Picture = "The first picture is up, ";
        const string Title = "The title is up, ";
        using var save = new TestSave();
        var log = Path.Combine(save.Folder, DesktopHost.Title, "log.txt");
        using var game = ChildProcess.Ours(DesktopHost.Title, [], new Dictionary<string, string?> { ["XDG_DATA_HOME"] = save.Folder });
        for (var watch = Stopwatch.StartNew(); watch.Elapsed < TimeSpan.FromSeconds(60); System.Threading.Thread.Sleep(20))
        {
            var lines = Read(log).Split('\n');
            if (lines.FirstOrDefault(line => line.Contains(Title)) is { } title)
            {
                var peak = PeakMb(game.Id);
                game.AskToEnd();
                return (After(lines.First(line => line.Contains(Picture)), Picture), After(title, Title), peak);
            }
        }

        game.Kill();
        throw new InvalidOperationException($"The game showed no title within 60 s.\n{game.Errors}\n{Read(log)}");

        static string After(string line, string start) => line[(line.IndexOf(start) + start.Length)..].Split(' ')[0];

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

        // The most memory the process has held, as the system counts it.
        static string PeakMb(int process) =>
            File.ReadLines($"/proc/{process}/status").FirstOrDefault(line => line.StartsWith("VmHWM:")) is { } line
                ? $"{long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) >> 10}"
                : "unknown";
    }

    /// <summary>
    /// What some paced steps cost: the pictures drawn, and the processor time of all the threads; and the longest time from one
    /// picture shown to the next, with the number of such gaps that were longer than two refreshes of the display.
    /// </summary>
    sealed record Pace(int Frames, TimeSpan Wall, TimeSpan Processor, TimeSpan LongestGap, int LongGaps)
    {
        public double ProcessorPerFrame => Processor.TotalMilliseconds / Math.Max(1, Frames);

        public double FramesPerSecond => Frames / Wall.TotalSeconds;

        public double LongGapsPerMinute => LongGaps / Wall.TotalMinutes;
    }

    /// <summary>
    /// Steps and draws for so many steps as the game's own loop does: one picture for each refresh of the display at most.
    /// </summary>
    /// <param name="step">Runs one step, given its number; by default a plain one.</param>
    /// <param name="frameTimes">Gets the milliseconds of each frame's steps and picture.</param>
    static Pace Paced(GameDriver game, GameWindow window, int steps, Action<int>? step = null, List<double>? frameTimes = null)
    {
        var pacer = new FramePacer();
        var (watch, lastFrame, done, frames) = (Stopwatch.StartNew(), TimeSpan.Zero, 0, 0);
        var (lastShown, longestGap, longGaps) = ((TimeSpan?)null, TimeSpan.Zero, 0);
        var processor = ProcessorTime();
        while (done < steps)
        {
            var now = watch.Elapsed;
            for (var owed = pacer.Advance(now - lastFrame); owed > 0 && done < steps; owed--)
            {
                (step ?? (_ => game.Step()))(done++);
            }

            lastFrame = now;
            var interval = window.FrameInterval;
            if (window.Draw(pacer.Blend))
            {
                var shown = watch.Elapsed;
                frames++;
                frameTimes?.Add((shown - now).TotalMilliseconds);
                var gap = shown - (lastShown ?? shown);
                (lastShown, longestGap, longGaps) = (shown, gap > longestGap ? gap : longestGap, longGaps + (gap > 2 * interval ? 1 : 0));
            }
            else
            {
                // While the window cannot be seen there is nothing to stall.
                lastShown = null;
            }

            FramePacer.Sleep(pacer.Rest(watch.Elapsed, interval, window.SwapWaits));
        }

        return new Pace(frames, watch.Elapsed, ProcessorTime() - processor, longestGap, longGaps);
    }

    static TimeSpan ProcessorTime()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>
    /// Goes from the lobby into a run by its Start button, drawing as the window would, and adds up the time of the steps from
    /// the tap to the first step of the run. Steps are not paced here, so the loading's fades cost only what their steps do, and
    /// the pictures of the loading screen are left out.
    /// </summary>
    static long LoadRun(GameDriver game, GameWindow window)
    {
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

    [Command("bench-lobby [RUNS]", "the memory in the lobby, in the real window, after each of some runs (7 by default)")]
    static int LobbyAfterRuns(string[] arguments)
    {
        const int StepsOfRun = 20 * Time.StepsPerSecond;
        if (!HasDisplay)
        {
            return OnVirtualDisplay("bench-lobby", arguments);
        }

        var runs = arguments.Length > 0 ? int.Parse(arguments[0]) : 7;
        TestGame.Play(game =>
        {
            GameWindow.StartVideo();
            using var window = new GameWindow();
            Art.ReadAhead();
            game.OpenTitle();
            Art.FinishReadingAhead();
            game.EnterQuietLobby(db => (db.NumEnergyCandies, db.NumCoins) = (runs + 10, 90_000));
            Paced(game, window, StepsAtRest);
            Console.WriteLine($"before the first run: {InLobby()}");
            for (var run = 1; run <= runs; run++)
            {
                game.Tap("PlayButton").Tap("StartButton");
                Shown(game, window, () => Scenes.Current == "InGame" && LevelViewer.Self.viewerPosition > 0);
                Paced(game, window, StepsOfRun);
                game.RunToResult().CloseWindows().UntilScene("OutGame").CloseWindows();
                Paced(game, window, StepsAtRest);
                Console.WriteLine($"after run {run}: {InLobby()}");
            }
        });
        return 0;

        static string InLobby()
        {
            using var process = Process.GetCurrentProcess();
            return $"working_set_mb {process.WorkingSet64 >> 20}, peak_mb {process.PeakWorkingSet64 >> 20}, "
                + $"pixels_kept_mb {Picture.PixelBytesKept >> 20}, heap_mb {GC.GetTotalMemory(forceFullCollection: true) >> 20}";
        }
    }

    /// <summary>Steps and draws every step until the condition holds.</summary>
    static void Shown(GameDriver game, GameWindow window, Func<bool> condition)
    {
        for (var steps = 0; !condition(); steps++)
        {
            if (steps > 60 * Time.StepsPerSecond)
            {
                throw new TimeoutException("The game never came to what the bench waits for.");
            }

            game.Step();
            window.Draw(blend: 1);
        }
    }

    static int OnVirtualDisplay(string command, string[] arguments)
    {
        // Without a screen saver, which would blank a long run's window after ten minutes.
        using var server = new ChildProcess("Xvfb", ["-displayfd", "1", "-screen", "0", VirtualScreen, "-s", "0"], server: true);
        var display = new Dictionary<string, string?> { ["DISPLAY"] = $":{server.ReadLine()}" };
        using var bench = ChildProcess.Ours("Plumtrack.Tools", [command, .. arguments], display);
        foreach (var line in bench.Lines())
        {
            Console.WriteLine(line);
        }

        Console.Error.Write(bench.Errors);
        var ended = bench.WaitForExit();
        server.AskToEnd();
        return ended;
    }

    static void Play(GameDriver game, GameWindow window, int steps)
    {
        var (stepTimes, frameTimes) = (new double[steps], new List<double>());
        var (remadeEachMinute, pixelsEachMinute) = (new List<int>(), new List<long>());
        var (residentEachMinute, heapEachMinute, pooledEachMinute) = (new List<long>(), new List<long>(), new List<int>());
        using var resident = new ResidentMemory();
        var (fevers, fullTrain, boss) = (0, 0, 0);
        var (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(GC.MaxGeneration));
        var (remade, repainted, standIns) = (Picture.PicturesRemade, Picture.PicturesRepaintedBeside, Picture.StandInsMade);
        Picture.TakeMostPixelBytesKept();
        var compiled = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        var pace = Paced(game, window, steps, step =>
        {
            if (step % StepsPerMinute == 0)
            {
                remadeEachMinute.Add(Picture.PicturesRemade);
                pixelsEachMinute.Add(Picture.TakeMostPixelBytesKept());
                EndMinute();
            }

            if (step % Time.StepsPerSecond == 0)
            {
                resident.Look();
            }

            Steer(game, step);
            var start = Stopwatch.GetTimestamp();
            game.Step();
            stepTimes[step] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;

            var runner = Run.mCharacter;
            fevers += runner.mFeverControler.IsIng ? 1 : 0;
            fullTrain += runner.mTailers.Count == runner.Status.MaxTailer ? 1 : 0;
            boss += Obstructor.Self != null ? 1 : 0;
        }, frameTimes);

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        remadeEachMinute.Add(Picture.PicturesRemade);
        pixelsEachMinute.Add(Picture.TakeMostPixelBytesKept());
        EndMinute();
        Console.WriteLine($"play_seconds: {Run.PlayTime:0}");
        Console.WriteLine($"score: {Run.Score}");
        Console.WriteLine($"steps_in_fever: {100 * fevers / steps}%");
        Console.WriteLine($"steps_with_full_train: {100 * fullTrain / steps}%");
        Console.WriteLine($"steps_with_boss: {100 * boss / steps}%");
        Report("step", stepTimes);
        Report("frame", [.. frameTimes]);
        Console.WriteLine($"frames_per_second: {pace.FramesPerSecond:0.0}");
        Console.WriteLine($"longest_frame_gap_ms: {pace.LongestGap.TotalMilliseconds:0.0}");
        Console.WriteLine($"frame_gaps_over_two_refreshes_per_minute: {pace.LongGapsPerMinute:0.0}");
        Console.WriteLine($"run_cpu_ms_per_frame: {pace.ProcessorPerFrame:0.0}");
        Console.WriteLine($"alloc_bytes_per_step: {allocated / steps}");
        Console.WriteLine($"full_collections: {GC.CollectionCount(GC.MaxGeneration) - collections}");
        Console.WriteLine($"methods_compiled_in_run: {System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - compiled}");
        Console.WriteLine($"pixels_kept_mb: {Picture.PixelBytesKept >> 20}");
        Console.WriteLine($"pictures_remade: {Picture.PicturesRemade - remade}");
        Console.WriteLine($"pictures_repainted_beside: {Picture.PicturesRepaintedBeside - repainted}");
        Console.WriteLine($"stand_ins_made: {Picture.StandInsMade - standIns}");
        Console.WriteLine($"pictures_remade_each_minute: {string.Join(' ', remadeEachMinute.Zip(remadeEachMinute.Skip(1), (a, b) => b - a))}");
        Console.WriteLine($"peak_mb: {Process.GetCurrentProcess().PeakWorkingSet64 >> 20}");
        Console.WriteLine($"pixels_kept_peak_mb_each_minute: {string.Join(' ', pixelsEachMinute.Skip(1).Select(bytes => bytes >> 20))}");
        Console.WriteLine($"resident_peak_mb_each_minute: {string.Join(' ', residentEachMinute.Skip(1).Select(bytes => bytes >> 20))}");
        Console.WriteLine($"heap_mb_each_minute: {string.Join(' ', heapEachMinute.Skip(1).Select(bytes => bytes >> 20))}");
        Console.WriteLine($"pooled_objects_each_minute: {string.Join(' ', pooledEachMinute.Skip(1))}");
        var mostRemade = Picture.MostRemade(10).Select(picture => $"{picture.Name} {picture.Times}").DefaultIfEmpty("none");
        Console.WriteLine($"most_remade: {string.Join(", ", mostRemade)}");

        // The most resident memory of the minute, the heap at its end and the objects that the pools hold, shown or not.
        void EndMinute()
        {
            residentEachMinute.Add(resident.TakeMost());
            heapEachMinute.Add(GC.GetTotalMemory(forceFullCollection: false));
            pooledEachMinute.Add(PTSys.Pools.Values.Sum(pool => pool.numAllocateds));
        }
    }

    /// <summary>
    /// The memory that the process has resident, read from the system without allocating, so that the allocations counted in
    /// the run stay the game's; and the most seen since the last take.
    /// </summary>
    sealed class ResidentMemory : IDisposable
    {
        readonly FileStream statm = new("/proc/self/statm", FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        readonly byte[] text = new byte[256];
        long most;

        public void Look()
        {
            // The second number of the line is the pages resident.
            statm.Seek(0, SeekOrigin.Begin);
            var (length, at, pages) = (statm.Read(text), 0, 0L);
            while (at < length && text[at] != ' ')
            {
                at++;
            }

            for (at++; at < length && text[at] is >= (byte)'0' and <= (byte)'9'; at++)
            {
                pages = pages * 10 + text[at] - '0';
            }

            most = Math.Max(most, pages * Environment.SystemPageSize);
        }

        public long TakeMost()
        {
            Look();
            var taken = most;
            most = 0;
            return taken;
        }

        public void Dispose() => statm.Dispose();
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
