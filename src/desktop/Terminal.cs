using System.Runtime.InteropServices;
using System.Text;

namespace Plumtrack.Desktop;

/// <summary>
/// The terminal that started the game, which may be none at all: a launcher may close the standard streams, or leave them on
/// a full disk or a pipe that nobody reads. What is said there is lost then, and nothing else.
/// </summary>
static class Terminal
{
    const int GetDescriptorFlags = 1;
    const int ClosesOnStart = 1;
    const int OpenReadWrite = 2;
    const int FileSizeExceeded = 25;
    static readonly nint ignore = 1;

    // Whether standard error is the one the game was started with.
    static bool speaks = true;

    /// <summary>Readies the standard streams and the signals for the game. Called first, before anything opens a file.</summary>
    public static void Prepare()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
        {
            return;
        }

        _ = IsInherited(0);
        var output = IsInherited(1);
        speaks = IsInherited(2);
#pragma warning disable RS0030 // The one place that chooses where the terminal's words go.
        Console.SetOut(output ? new Guarded(Console.Out) : TextWriter.Null);
        Console.SetError(speaks ? new Guarded(Console.Error) : TextWriter.Null);
#pragma warning restore RS0030

        // A write past a limit on the size of files (ulimit -f) would kill the game on the spot, the save half written; told
        // as an error instead, it is a failed save like any other, and a sound library's shared memory fails as on a full disk.
        signal(FileSizeExceeded, ignore);
    }

    /// <summary>Says a line on the terminal, if there is one to say it on.</summary>
    public static void Say(string line)
    {
#pragma warning disable RS0030 // What the game cannot show, or what stops it, is said where the player can read it.
        Console.Error.WriteLine(line);
#pragma warning restore RS0030
    }

    /// <summary>
    /// Starts the thread that the terminal's stream makes when it is first written to, while there is room for it, so that
    /// it can still say why a start failed for want of room.
    /// </summary>
    public static void Ready()
    {
        if (speaks)
        {
#pragma warning disable RS0030
            using var terminal = Console.OpenStandardError();
#pragma warning restore RS0030
            terminal.Write([]);
        }
    }

    // Whether a standard stream is the one the game was started with. One that was closed is opened on nothing, so that no
    // file of the game takes its number, where the libraries' words for the terminal would go into the save or the window's
    // connection. The runtime may have taken the number for a file of its own before the game began: that file is marked to
    // close on starting another program, as no stream inherited from a start can be, and the game writes nothing to it.
    static bool IsInherited(int stream)
    {
        var flags = fcntl(stream, GetDescriptorFlags);
        if (flags >= 0)
        {
            return (flags & ClosesOnStart) == 0;
        }

        var nothing = open("/dev/null", OpenReadWrite);
        if (nothing >= 0 && nothing != stream)
        {
            _ = dup2(nothing, stream);
            _ = close(nothing);
        }

        return false;
    }

    /// <summary>A writer that loses what the stream under it refuses, as a full disk or a closed pipe does.</summary>
    sealed class Guarded(TextWriter inner) : TextWriter
    {
        public override Encoding Encoding => inner.Encoding;

        public override void Write(char value) => Try(() => inner.Write(value));

        public override void Write(string? value) => Try(() => inner.Write(value));

        public override void Write(char[] buffer, int index, int count) => Try(() => inner.Write(buffer, index, count));

        public override void WriteLine(string? value) => Try(() => inner.WriteLine(value));

        public override void Flush() => Try(inner.Flush);

        static void Try(Action write)
        {
            try
            {
                write();
            }
            catch (IOException)
            {
                // Nobody reads it.
            }
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int fcntl(int descriptor, int command);

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", SetLastError = true)]
    static extern int dup2(int descriptor, int into);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int descriptor);

    [DllImport("libc")]
    static extern nint signal(int number, nint handler);
}
