using System.Diagnostics;
using Plumtrack.Desktop;

namespace Plumtrack.Tools;

/// <summary>Times a seeded, scripted run in the real window, drawing every step as fast as it can. No sound is mixed.</summary>
static class Bench
{
    const int Steps = 90 * Time.StepsPerSecond;
    const int StepsBetweenFevers = 35 * Time.StepsPerSecond;
    const int StepsBetweenJumps = 50;
    const int StepsHeld = 22;
    const float LookAhead = 50;

    static InGameManager Run => InGameManager.Self;

    static bool HasDisplay => !OperatingSystem.IsLinux()
        || Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 }
        || Environment.GetEnvironmentVariable("WAYLAND_DISPLAY") is { Length: > 0 };

    [Command("bench", "the speed and memory of a scripted run in the real window")]
    static int Measure(string[] arguments)
    {
        if (!HasDisplay)
            return MeasureOnVirtualDisplay();

        TestGame.Play(game =>
        {
            GameWindow.StartVideo();
            using var window = new GameWindow();
            game.StartRun();
            window.Draw(blend: 1);
            Play(game, window);
        });
        return 0;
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
        var (allocated, collections) = (GC.GetAllocatedBytesForCurrentThread(), GC.CollectionCount(GC.MaxGeneration));
        for (var step = 0; step < Steps; step++)
        {
            Steer(step);
            var start = Stopwatch.GetTimestamp();
            game.Step();
            stepTimes[step] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            window.Draw(blend: 1);
            frameTimes[step] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Console.WriteLine($"window: {window.Size.Width}x{window.Size.Height}");
        Console.WriteLine($"play_seconds: {Run.PlayTime:0}");
        Console.WriteLine($"score: {Run.Score}");
        Report("step", stepTimes);
        Report("frame", frameTimes);
        Console.WriteLine($"alloc_bytes_per_step: {allocated / Steps}");
        Console.WriteLine($"full_collections: {GC.CollectionCount(GC.MaxGeneration) - collections}");
        Console.WriteLine($"peak_mb: {Process.GetCurrentProcess().PeakWorkingSet64 >> 20}");
    }

    // A runner who never tires, jumps to a beat and before holes, and gets up again after a fall.
    static void Steer(int step)
    {
        var runner = Run.mCharacter;
        (runner.Status.CandyTime, runner.Status.Shield) = (runner.Status.MaxCandyTime, runner.Status.MaxShield);
        if (runner.Control == Character.CONTROL.DEAD && runner.Object.Y < 0)
            runner.SetWalktag(runner.Data);
        if (step % StepsBetweenFevers == StepsBetweenFevers / 2)
            Run.FeverCount = InGameManager.FullFever;

        var ahead = runner.Object.Position + new Vector3(LookAhead, 0, 0);
        var atHole = runner.Control == Character.CONTROL.RUN
            && GroundManager.Self!.GetGroundPosition(ahead, 0, out _, out _) == GroundManager.NoGround;
        var press = atHole ? !Input.Held : step % StepsBetweenJumps < StepsHeld;
        if (press != Input.Held)
            Input.Post(new InputEvent(press ? InputKind.SpaceDown : InputKind.SpaceUp));
    }

    static void Report(string name, double[] milliseconds)
    {
        Array.Sort(milliseconds);
        Console.WriteLine($"{name}_median_ms: {milliseconds[milliseconds.Length / 2]:0.00}");
        Console.WriteLine($"{name}_p99_ms: {milliseconds[milliseconds.Length * 99 / 100]:0.00}");
    }
}
