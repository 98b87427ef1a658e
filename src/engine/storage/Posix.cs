using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Plumtrack.Engine;

/// <summary>
/// The calls of the system whose every failure the save must hear of. .NET's own let some pass: its share lock takes an
/// error of the file system's locking for a lock taken, a switch of its own turns that lock off, and its flush to the disk
/// returns as if done when the disk said no.
/// </summary>
static class Posix
{
    public static bool IsPosix => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS();

    static bool IsLinux => OperatingSystem.IsLinux();

    const int OpenReadOnly = 0;
    static int CloseOnExec => IsLinux ? 0x80000 : 0x1000000;
    static int NoWait => IsLinux ? 0x800 : 0x4;
    static int OnlyAFolder => IsLinux ? 0x10000 : 0x100000;

    const int LockExclusive = 2;
    const int LockWithoutWaiting = 4;
    const int NotPermitted = 1;
    const int Interrupted = 4;
    const int AccessDenied = 13;
    const int Invalid = 22;
    const int MayRead = 4;
    const int MayWrite = 2;
    const int MaySearch = 1;
    const int FileSize = 1;
    static int WouldWait => IsLinux ? 11 : 35;
    static int NotSupported => IsLinux ? 95 : 45;

    /// <summary>Opens a file to read, without waiting for a writer to a pipe; closed on starting another program.</summary>
    /// <exception cref="IOException">The system said no, in its own words.</exception>
    /// <exception cref="UnauthorizedAccessException">This user may not read it.</exception>
    public static SafeFileHandle OpenToRead(string path) => Open(path, OpenReadOnly | NoWait | CloseOnExec);

    /// <summary>
    /// Takes the lock of a whole file that the system lets go of when the process ends, without waiting; false when another
    /// open file holds it.
    /// </summary>
    /// <exception cref="IOException">No lock can be had there at all, with the system's reason.</exception>
    public static bool TryLock(SafeFileHandle file)
    {
        var result = Retried(() => Flock(file, LockExclusive | LockWithoutWaiting));
        if (result == 0)
        {
            return true;
        }

        var error = Marshal.GetLastPInvokeError();
        return error == WouldWait ? false : throw new IOException(Message(error));
    }

    /// <summary>Writes what the system holds of a file to the disk, and says when that failed.</summary>
    /// <exception cref="IOException">The disk did not take it.</exception>
    public static void FlushToDisk(SafeFileHandle file, string name)
    {
        if (Retried(() => Fsync(file)) != 0)
        {
            throw new IOException($"{name} could not be written to the disk: {Message(Marshal.GetLastPInvokeError())}");
        }
    }

    /// <summary>
    /// Writes a folder's list of names to the disk, so that a rename in it outlives a power cut. A file system that cannot
    /// flush a folder is taken at its word.
    /// </summary>
    /// <exception cref="IOException">The disk did not take it.</exception>
    public static void FlushFolderToDisk(string folder)
    {
        using var handle = Open(folder, OpenReadOnly | OnlyAFolder | CloseOnExec);
        if (Retried(() => Fsync(handle)) != 0 && Marshal.GetLastPInvokeError() is var error && error != Invalid
            && error != NotSupported)
        {
            throw new IOException($"The folder {folder} could not be written to the disk: {Message(error)}");
        }
    }

    /// <summary>
    /// The error of a write past the limit on the size of files (ulimit -f), which .NET tells as an argument out of range, with
    /// the limit where the system gives one.
    /// </summary>
    public static IOException TooLarge(string name, Exception refusal)
    {
        if (!IsPosix || GetLimit(FileSize, out var limit) != 0 || limit.Current == ulong.MaxValue)
        {
            return new IOException($"{name} would be larger than a file may be on the disk", refusal);
        }

        var most = limit.Current < 1024 ? $"{limit.Current} bytes" : $"{limit.Current >> 10} kB";
        return new IOException($"{name} would be larger than the {most} that a file may take here under ulimit -f", refusal);
    }

    /// <summary>Whether this user may list a folder and reach what is in it.</summary>
    public static bool MayEnter(string folder) => Access(folder, MayRead | MaySearch) == 0;

    /// <summary>Whether this user is refused the right to make and replace files in a folder, as in one of another user.</summary>
    public static bool IsRefusedWriting(string folder) =>
        Access(folder, MayWrite | MaySearch) != 0 && Marshal.GetLastPInvokeError() == AccessDenied;

    /// <summary>Gives a file a second name; false where that cannot be done, as across disks.</summary>
    public static bool TryLink(string existing, string created) => Link(existing, created) == 0;

    static SafeFileHandle Open(string path, int flags)
    {
        var descriptor = Retried(() => OpenFile(path, flags));
        if (descriptor >= 0)
        {
            return new SafeFileHandle(descriptor, ownsHandle: true);
        }

        // As .NET's own calls tell it, a refusal of the user's rights is told apart from the rest.
        var error = Marshal.GetLastPInvokeError();
        throw error is NotPermitted or AccessDenied ? new UnauthorizedAccessException(Message(error)) : new IOException(Message(error));
    }

    static int Retried(Func<int> call)
    {
        int result;
        while ((result = call()) < 0 && Marshal.GetLastPInvokeError() == Interrupted)
        {
        }

        return result;
    }

    static string Message(int error) => Marshal.GetPInvokeErrorMessage(error);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    static extern int Flock(SafeFileHandle file, int operation);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    static extern int Fsync(SafeFileHandle file);

    [DllImport("libc", EntryPoint = "access", SetLastError = true)]
    static extern int Access([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    // The soft and hard limits; all bits set is none.
    [StructLayout(LayoutKind.Sequential)]
    readonly record struct Limit(ulong Current, ulong Most);

    [DllImport("libc", EntryPoint = "getrlimit", SetLastError = true)]
    static extern int GetLimit(int resource, out Limit limit);

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    static extern int Link([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string created);
}
