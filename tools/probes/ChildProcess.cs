using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Plumtrack.Tools;

/// <summary>A program started by a check, read line by line, and ended with it.</summary>
public sealed class ChildProcess : IDisposable
{
    // Only there so that a hang fails instead of lasting for ever.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    readonly Process process;
    readonly Task<string> errors;

    /// <summary>A null value in <paramref name="environment"/> removes that variable.</summary>
    public ChildProcess(string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        process = Process.Start(start)!;
        errors = Task.Factory.StartNew(process.StandardError.ReadToEnd, TaskCreationOptions.LongRunning);
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>All it wrote to standard error. Waits for it to end.</summary>
    public string Errors => Await(errors);

    /// <summary>Starts one of our own programs, such as "Plumtrack" or "Plumtrack.Tools".</summary>
    /// <remarks>
    /// A check run under nohup would hand its ignoring of SIGHUP down to the program, which rightly keeps to it; so the
    /// program gets the signal's default, as from a terminal. env runs it in its own place, under the same process id.
    /// </remarks>
    public static ChildProcess Ours(string name, string[] arguments, IReadOnlyDictionary<string, string?>? environment = null) =>
        new("env", ["--default-signal=HUP", .. Start(Path.Combine(AppContext.BaseDirectory, name)), .. arguments], environment);

    // Compiled to native code, the tools are published beside the game, compiled the same way.
    static string[] Start(string program) => RuntimeFeature.IsDynamicCodeSupported ? ["dotnet", program + ".dll"] : [program];

    public string ReadLine() => Await(Task.Factory.StartNew(process.StandardOutput.ReadLine, TaskCreationOptions.LongRunning))
        ?? throw new InvalidOperationException($"{process.StartInfo.FileName} ended early: {Errors}");

    public string ReadToEnd() => process.StandardOutput.ReadToEnd();

    public int WaitForExit() => process.WaitForExit(Patience) ? process.ExitCode : throw new TimeoutException("It never ended.");

    /// <summary>Sends a signal that asks a program to tidy up and end, and returns its exit code.</summary>
    public int AskToEnd(string signalName = "TERM")
    {
        using var signal = new ChildProcess("sh", ["-c", $"kill -{signalName} {Id}"]);
        signal.WaitForExit();
        return WaitForExit();
    }

    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    static T Await<T>(Task<T> task) => task.Wait(Patience) ? task.Result : throw new TimeoutException("It wrote nothing more.");
}
