using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Runtime.CompilerServices;

namespace Plumtrack.Tools;

/// <summary>
/// A program started by a check or a tool, read line by line, and ended with it: when this object is disposed, when the
/// process that started it is asked to end (<see cref="EndAllOnSignals"/>), and where the system can say so, when that
/// process dies in any way, even killed.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    // Only there so that a hang fails instead of lasting for ever.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    // How long a program asked to end on a signal of ours may take before it is killed: one that ends at all ends far sooner.
    static readonly TimeSpan Grace = TimeSpan.FromSeconds(20);

    // The signals a program may be asked to end with, by their numbers on Linux.
    static readonly Dictionary<string, int> Signals = new() { ["HUP"] = 1, ["INT"] = 2, ["TERM"] = 15 };

    // The system's tool that starts a program in a session of its own, away from the signals of the terminal.
    const string OwnSession = "/usr/bin/setsid";
    static long programsStarted;

    // The system's tool that has the program it runs killed when its parent dies. Linux counts the parent by the thread that
    // started it, so every program is started by one thread that lasts as long as the process.
    const string DiesWithParent = "/usr/bin/setpriv";
    static readonly BlockingCollection<Action> Starts = StartThread();
    static readonly ConcurrentDictionary<ChildProcess, byte> Running = new();
    static readonly ConcurrentDictionary<Action, byte> LastWords = new();
    static PosixSignalRegistration[]? signals;

    readonly Process process;
    readonly Task<string> errors;
    readonly long order = System.Threading.Interlocked.Increment(ref programsStarted);
    readonly bool isServer;

    /// <summary>A null value in <paramref name="environment"/> removes that variable.</summary>
    /// <param name="server">
    /// A server that the programs started after it use, such as an X server. It runs in a session of its own, so that a
    /// signal from the terminal reaches it only through this process, after those programs have gone; and it is always
    /// ended as <see cref="AskToEnd"/> does, as it tidies up when asked (an X server takes away its socket), and not killed.
    /// </param>
    public ChildProcess(
        string program, IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, bool server = false)
    {
        isServer = server;
        if (server && File.Exists(OwnSession))
        {
            (program, arguments) = (OwnSession, [program, .. arguments]);
        }

        var start = OperatingSystem.IsLinux() && File.Exists(DiesWithParent)
            ? new ProcessStartInfo(DiesWithParent, ["--pdeathsig", "KILL", "--", program, .. arguments])
            : new ProcessStartInfo(program, arguments);
        (start.RedirectStandardOutput, start.RedirectStandardError) = (true, true);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }

        var started = new TaskCompletionSource<Process>(TaskCreationOptions.RunContinuationsAsynchronously);
        Starts.Add(() =>
        {
            try
            {
                started.SetResult(Process.Start(start)!);
            }
            catch (Exception failure)
            {
                started.SetException(failure);
            }
        });
        process = started.Task.GetAwaiter().GetResult();
        Running[this] = 0;
        errors = Task.Factory.StartNew(process.StandardError.ReadToEnd, TaskCreationOptions.LongRunning);
    }

    /// <summary>
    /// Has SIGTERM, SIGINT and SIGHUP end every program still running that this process started, before the process itself
    /// ends as it would have. Each is asked with the same signal, the last started first and the servers after all the
    /// others, so that no program sees its server go; one that does not end soon is killed, with all it started.
    /// </summary>
    public static void EndAllOnSignals() => signals ??= Array.ConvertAll(
        [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP],
        signal => PosixSignalRegistration.Create(signal, context =>
        {
            foreach (var say in LastWords.Keys)
            {
                say();
            }

            var name = context.Signal switch { PosixSignal.SIGTERM => "TERM", PosixSignal.SIGINT => "INT", _ => "HUP" };
            foreach (var child in Running.Keys.OrderBy(child => child.isServer).ThenByDescending(child => child.order))
            {
                try
                {
                    child.End(name, Grace);
                }
                catch (InvalidOperationException)
                {
                    // Disposed of meanwhile, and so ended.
                }
            }
        }));

    /// <summary>
    /// Until the result is disposed, a signal that ends this process (<see cref="EndAllOnSignals"/>) first runs the action, as
    /// a long command prints what it has found so far.
    /// </summary>
    public static IDisposable OnSignalFirst(Action say)
    {
        LastWords[say] = 0;
        return new Undo(() => LastWords.TryRemove(say, out _));
    }

    sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    static BlockingCollection<Action> StartThread()
    {
        var starts = new BlockingCollection<Action>();
        new System.Threading.Thread(() =>
        {
            foreach (var start in starts.GetConsumingEnumerable())
            {
                start();
            }
        })
        { IsBackground = true, Name = "Starts child processes" }.Start();
        return starts;
    }

    // Set for a program started under strace, which starts it as a child of its own and would let a signal pass it by.
    bool runsInAChild;

    /// <summary>The program's own process, past a tracer that started it.</summary>
    public int Id => runsInAChild ? ChildOf(process.Id) : process.Id;

    public bool HasExited => process.HasExited;

    /// <summary>All it wrote to standard error. Waits for it to end.</summary>
    public string Errors => Await(errors);

    /// <summary>Starts one of our own programs, such as "Plumtrack" or "Plumtrack.Tools".</summary>
    /// <remarks>
    /// A check run under nohup would hand its ignoring of SIGHUP down to the program, which rightly keeps to it; so the
    /// program gets the signal's default, as from a terminal. env runs it in its own place, under the same process id.
    /// </remarks>
    /// <param name="under">A program that runs ours, as another user or traced, with its arguments before ours.</param>
    public static ChildProcess Ours(
        string name, string[] arguments, IReadOnlyDictionary<string, string?>? environment = null, string[]? under = null)
    {
        string[] command = ["env", "--default-signal=HUP", .. Start(Path.Combine(AppContext.BaseDirectory, name)), .. arguments];
        return under is [var wrapper, .. var options]
            ? new(wrapper, [.. options, .. command], environment) { runsInAChild = wrapper == "strace" }
            : new(command[0], command[1..], environment);
    }

    // The one process that another started, once it is there.
    static int ChildOf(int parent)
    {
        var children = "";
        System.Threading.SpinWait.SpinUntil(
            () => (children = File.ReadAllText($"/proc/{parent}/task/{parent}/children").Trim()).Length > 0, Patience);
        return int.Parse(children.Split(' ')[0]);
    }

    // Compiled to native code, the tools are published beside the game, compiled the same way.
    static string[] Start(string program) => RuntimeFeature.IsDynamicCodeSupported ? ["dotnet", program + ".dll"] : [program];

    public string ReadLine() => Await(Task.Factory.StartNew(process.StandardOutput.ReadLine, TaskCreationOptions.LongRunning))
        ?? throw new InvalidOperationException($"{process.StartInfo.FileName} ended early: {Errors}");

    public string ReadToEnd() => process.StandardOutput.ReadToEnd();

    /// <summary>What it prints, line by line as it prints it, until it ends.</summary>
    public IEnumerable<string> Lines()
    {
        while (process.StandardOutput.ReadLine() is { } line)
        {
            yield return line;
        }
    }

    public int WaitForExit() => process.WaitForExit(Patience) ? process.ExitCode : throw new TimeoutException("It never ended.");

    /// <summary>
    /// Sends a signal that asks a program to tidy up and end, once it has set itself up to take it, and returns its exit code.
    /// Sent any sooner, the signal would end it as if killed.
    /// </summary>
    public int AskToEnd(string signalName = "TERM")
    {
        System.Threading.SpinWait.SpinUntil(() => process.HasExited || Takes(signalName), Patience);
        Send(signalName);
        return WaitForExit();
    }

    void Send(string signalName)
    {
        using var signal = new ChildProcess("sh", ["-c", $"kill -{signalName} {Id}"]);
        signal.WaitForExit();
    }

    // Whether the program has a handler of its own for the signal, as the system lists them.
    bool Takes(string signalName)
    {
        try
        {
            var handled = File.ReadLines($"/proc/{Id}/status").First(line => line.StartsWith("SigCgt:"))["SigCgt:".Length..];
            return (ulong.Parse(handled.Trim(), System.Globalization.NumberStyles.HexNumber) >> (Signals[signalName] - 1) & 1) == 1;
        }
        catch (IOException)
        {
            return false;
        }
    }

    // Asks it to end, a server once it can take the signal, and kills it with all it started if it has not ended in time.
    void End(string signalName, TimeSpan patience)
    {
        if (!process.HasExited)
        {
            System.Threading.SpinWait.SpinUntil(() => !isServer || process.HasExited || Takes(signalName), patience);
            Send(signalName);
        }

        if (!process.WaitForExit(patience))
        {
            process.Kill(entireProcessTree: true);
        }
    }

    /// <summary>Kills the program; a server is asked to end instead.</summary>
    public void Kill()
    {
        if (isServer)
        {
            End("TERM", Patience);
            return;
        }

        if (runsInAChild && !process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.Kill();
        process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        Running.TryRemove(this, out _);
        process.Dispose();
    }

    static T Await<T>(Task<T> task) => task.Wait(Patience) ? task.Result : throw new TimeoutException("It wrote nothing more.");
}
