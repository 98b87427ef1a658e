using System.Globalization;
using System.Runtime.InteropServices;

namespace Plumtrack.Desktop;

/// <summary>
/// Keeps the game within a limit on its address space, as `ulimit -v` sets, under which it still uses a few hundred
/// megabytes but would reserve many times more.
/// </summary>
static class AddressSpace
{
    /// <summary>The least limit under which the game was seen to start and play; below it a start may fail on the way.</summary>
    public const long EnoughMegabytes = 1800;

    const int ArenasAtMost = -8;
    const int SharedArenas = 2;

    static long? limit;

    /// <summary>Why a system library did not load: under a limit, it may have found no room.</summary>
    public static string MissingLibrary => limit is { } megabytes
        ? $"a system library is missing, or found no room under the limit of {megabytes} MB on its address space (ulimit -v)"
        : "a system library is missing";

    /// <summary>Sets the process up for the limit where there is one. Called before the window's threads are made.</summary>
    public static void KeepWithinLimit()
    {
        limit = LimitInMegabytes();
        if (limit == null)
        {
            return;
        }

        // The C library gives each thread that allocates beside another a heap of its own, with 64 MB of addresses set aside
        // for it, and the software OpenGL alone has a thread for each processor: gigabytes in all. Under a limit they share
        // two. The collector keeps its own range to half the limit by itself; a range set in its configuration would be
        // taken as it stands, and would end a start under a smaller limit before the game could say a word.
        SetAllocatorOption(ArenasAtMost, SharedArenas);

        // Before the window and the log, the terminal is the one place to say it.
        if (limit < EnoughMegabytes)
        {
            Terminal.Say(
                $"{DesktopHost.Title} may fail to start: its address space is limited to {limit} MB (ulimit -v), and it needs "
                + $"about {EnoughMegabytes} MB.");
        }
        else
        {
            // The terminal starts a thread of its own when it is first written to. Readied while there is room for it, it
            // can still say why a start failed for want of room.
            Terminal.Ready();
        }
    }

    /// <summary>Sets a tunable of the C library's allocator, and says whether it could.</summary>
    public static bool SetAllocatorOption(int parameter, int value)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            return mallopt(parameter, value) == 1;
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            // A C library without the setting, or found under another name, keeps its own ways.
            return false;
        }
    }

    // The limit as the kernel reports it, in whole megabytes, or null where there is none.
    static long? LimitInMegabytes()
    {
        try
        {
            var line = File.ReadLines("/proc/self/limits")
                .FirstOrDefault(line => line.StartsWith("Max address space", StringComparison.Ordinal));
            return line?.Split(' ', StringSplitOptions.RemoveEmptyEntries) is [.., var soft, _, "bytes"]
                && long.TryParse(soft, NumberStyles.None, CultureInfo.InvariantCulture, out var bytes)
                ? bytes >> 20
                : null;
        }
        catch (Exception unreadable) when (unreadable is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    [DllImport("libc")]
    static extern int mallopt(int parameter, int value);
}
