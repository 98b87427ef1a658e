using Microsoft.Win32.SafeHandles;

namespace Plumtrack.Engine;

/// <summary>
/// The user's data folder, which holds the save, the log and downloads. One copy of the game owns it at a time.
/// </summary>
public static class DataFolder
{
    static SafeFileHandle? claim;
    static string lockPath = "";

    // Where the system says the lock's descriptor leads, as it said when the lock was taken; null where it says nothing.
    static string? claimedFile;

    /// <summary>The folder's full path, without a closing separator.</summary>
    public static string Root { get; private set; } = "";

    public static string PathOf(string name) => Path.Join(Root, name);

    /// <summary>Whether an exception is the file system saying no, as opposed to a fault in the code.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>
    /// Whether an exception of a write to a file is the file system saying no: .NET tells a write past the limit on the size
    /// of files as an argument out of range.
    /// </summary>
    internal static bool IsWriteError(Exception error) => IsFileError(error) || error is ArgumentOutOfRangeException;

    /// <summary>Claims the folder and loads the store. A folder that cannot be written is reported by the first save.</summary>
    /// <exception cref="AlreadyRunningException">Another copy of the game has the folder.</exception>
    /// <exception cref="LockNotTakenException">The lock cannot be taken, so nothing shows whether a copy has it.</exception>
    /// <exception cref="FolderOfAnotherUserException">The folder is there, but this user may not read it, or write in it.</exception>
    /// <param name="beforeEachSaveStep">See <see cref="Host.BeforeEachSaveStep"/>.</param>
    public static void Open(string folder, Action? beforeEachSaveStep = null)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        try
        {
            // Two paths may lead to one folder through links, and must find one lock.
            Root = Resolved(Root);
        }
        catch (IOException circle)
        {
            throw new LockNotTakenException(LockPath(), circle.Message);
        }

        lockPath = LockPath();
        if (Directory.Exists(lockPath))
        {
            throw new LockNotTakenException(lockPath, "It is a folder, where the lock is a file:\nmove it away, and start again.");
        }

        try
        {
            // The system lets go of the lock when the process dies, so a crash leaves nothing to clean up.
            claim = Claim() ?? throw new AlreadyRunningException(Root);
        }
        catch (Exception error) when (IsFileError(error))
        {
            // A copy that went on without the lock could write over the progress of one that has it.
            throw new LockNotTakenException(lockPath, $"{error.Message.TrimEnd('.')}.");
        }

        // Made by another user, as under sudo, a folder that this one may not read would pass for one without a save, and the
        // first save would go over the one that is there.
        if (Directory.Exists(Root) && !MayEnter(Root))
        {
            throw new FolderOfAnotherUserException(Root, mayRead: false);
        }

        // One that this user may read but not write in, as root leaves it, would let the player play for nothing: no save, no
        // log. A disk that is read-only is no one's to give back, and the first save says so.
        if (Posix.IsPosix && Directory.Exists(Root) && Posix.IsRefusedWriting(Root))
        {
            throw new FolderOfAnotherUserException(Root, mayRead: true);
        }

        try
        {
            Directory.CreateDirectory(Root);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Warning($"The data folder cannot be made: {error.Message}");
        }

        LogFile.Open(PathOf("log.txt"));
        PrefsStore.Open(Root, beforeEachSaveStep);
    }

    /// <summary>Makes the folder again after it was deleted under the running game, with its log.</summary>
    internal static void MakeAgain()
    {
        Directory.CreateDirectory(Root);
        LogFile.Reopen();
        Log.Warning($"The data folder {Root} had gone and was made again.");
    }

    /// <summary>
    /// Whether this copy still holds the lock, which it takes again if the file was deleted or made anew by a copy that has
    /// ended; false when another copy holds it now, or it was lost, and then nothing must be written.
    /// </summary>
    internal static bool HoldsClaim()
    {
        if (claim == null)
        {
            return false;
        }

        if (IsAtItsPath(claim))
        {
            return true;
        }

        try
        {
            claim.Dispose();
            claim = Claim();
            if (claim != null)
            {
                Log.Warning($"The lock of the data folder, {lockPath}, had gone and was taken again.");
            }

            return claim != null;
        }
        catch (Exception error) when (IsFileError(error))
        {
            claim = null;
            return false;
        }
    }

    static bool IsAtItsPath(SafeFileHandle held)
    {
        // Linux names the file that a descriptor holds, and adds " (deleted)" once it is gone.
        if (claimedFile != null)
        {
            return HeldFile(held) == claimedFile;
        }

        try
        {
            // While the file at the path is the one this copy holds, its lock cannot be taken beside it.
            using var other = OpenLock(out _);
            return !TryLock(other);
        }
        catch (Exception gone) when (gone is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return true;
        }
    }

    // The lock lies beside the folder, not in it: a player who deletes the folder to start afresh while the game runs must
    // not let a second copy in, which would start a new game on it and write over the first one's progress.
    static string LockPath() => Path.GetDirectoryName(Root) is { Length: > 0 } parent
        ? Path.Join(parent, Path.GetFileName(Root) + ".lock")
        : PathOf("running.lock");

    // Linux gives up after as many.
    const int MostLinks = 40;

    /// <summary>
    /// The path as the file system knows it, with every link on the way followed. What does not exist yet is taken as it is
    /// written, and a link that leads nowhere is followed as far as it goes.
    /// </summary>
    /// <exception cref="IOException">The links lead round in a circle.</exception>
    static string Resolved(string path)
    {
        var separators = new[] { Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar };
        var root = Path.GetPathRoot(path) ?? "";
        var resolved = root;
        var parts = new Stack<string>(path[root.Length..].Split(separators, StringSplitOptions.RemoveEmptyEntries).Reverse());
        for (var links = 0; parts.TryPop(out var part);)
        {
            if (part is "." or "..")
            {
                resolved = part == "." ? resolved : Path.GetDirectoryName(resolved) ?? resolved;
                continue;
            }

            var next = Path.Join(resolved, part);
            if (LinkTarget(next) is not { } target)
            {
                resolved = next;
                continue;
            }

            if (++links > MostLinks)
            {
                throw new IOException($"the links on the way to {path} lead round in a circle");
            }

            // A link is read from the folder it lies in, or from the root when it names one.
            if (Path.GetPathRoot(target) is { Length: > 0 } targetRoot)
            {
                resolved = targetRoot;
                target = target[targetRoot.Length..];
            }

            foreach (var piece in target.Split(separators, StringSplitOptions.RemoveEmptyEntries).Reverse())
            {
                parts.Push(piece);
            }
        }

        return resolved;
    }

    static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception error) when (IsFileError(error))
        {
            return null;
        }
    }

    // The lock is the game's own call to the system, each of whose errors it hears: .NET's share lock takes a file system
    // that locks nothing (a network disk without its lock service) for one that granted it, and can be switched off.
    // Null when another copy holds it.
    static SafeFileHandle? Claim()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(lockPath)!);
        var taken = OpenLock(out var made);
        try
        {
            if (!TryLock(taken))
            {
                taken.Dispose();
                return null;
            }
        }
        catch
        {
            taken.Dispose();

            // A disk that cannot lock holds no lock of another copy either, so the file made for it goes again, and a start
            // refused there leaves nothing behind.
            if (made)
            {
                try
                {
                    File.Delete(lockPath);
                }
                catch (Exception left) when (IsFileError(left))
                {
                    // It stays, empty, as a lock that nothing holds.
                }
            }

            throw;
        }

        claimedFile = HeldFile(taken);
        return taken;
    }

    static SafeFileHandle OpenLock(out bool made)
    {
        made = !File.Exists(lockPath);
        if (!Posix.IsPosix)
        {
            return File.OpenHandle(lockPath, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }

        if (made)
        {
            try
            {
                File.OpenHandle(lockPath, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite).Dispose();
            }
            catch (IOException) when (File.Exists(lockPath))
            {
                // Another copy made it first.
                made = false;
            }
        }

        return Posix.OpenToRead(lockPath);
    }

    // Elsewhere the system refuses the second open of a file held without sharing, which is the lock.
    static bool TryLock(SafeFileHandle file)
    {
        try
        {
            return !Posix.IsPosix || Posix.TryLock(file);
        }
        catch (IOException cannot)
        {
            throw new IOException(
                $"The disk it is on cannot lock files ({cannot.Message}).\nKeep the save on a disk of this computer"
                + "\n(XDG_DATA_HOME), or start the disk's lock service", cannot);
        }
    }

    static bool MayEnter(string folder)
    {
        if (Posix.IsPosix)
        {
            return Posix.MayEnter(folder);
        }

        try
        {
            _ = Directory.EnumerateFileSystemEntries(folder).Any();
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Where the system says that an open file lies; null where it says nothing.</summary>
    internal static string? HeldFile(SafeFileHandle held) => OperatingSystem.IsLinux()
        ? new FileInfo($"/proc/self/fd/{held.DangerousGetHandle()}").LinkTarget
        : null;

    /// <summary>Saves the store and lets go of the folder. Without <paramref name="save"/> it ends as a crash would.</summary>
    public static void Close(bool save = true)
    {
        if (save)
        {
            PrefsStore.Close();
        }

        LogFile.Close();
        claim?.Dispose();
        claim = null;
    }
}

/// <summary>The data folder is not this copy's to use, so it must end before it writes anything there.</summary>
public abstract class DataFolderRefusedException(string message) : Exception(message);

/// <summary>Another copy of the game is using the data folder.</summary>
public sealed class AlreadyRunningException(string folder)
    : DataFolderRefusedException($"Plumtrack is already running with the save in {folder}.");

/// <summary>
/// The data folder is there, but this user may not read it, or may not write in it, as when another user made it; nothing
/// shows what it holds, or nothing done could be kept, so nothing may be written there.
/// </summary>
public sealed class FolderOfAnotherUserException(string folder, bool mayRead)
    : DataFolderRefusedException(
        "Plumtrack cannot start, and has written nothing:\nits data folder is there, but this user may not "
        + $"{(mayRead ? "write in" : "read")} it.\n{folder}\nIt may have been made by another user, as under sudo:"
        + "\ngive it and its files back to this user"
        + "\n(chown -R), and start again.");

/// <summary>
/// The lock that keeps a second copy out cannot be taken, so that nothing shows whether one has it. The message is told in
/// short lines, as a box shows each line whole.
/// </summary>
public sealed class LockNotTakenException(string lockPath, string reason)
    : DataFolderRefusedException(
        $"Plumtrack cannot start, and has written nothing:\nthe lock that keeps a second copy off its save cannot be taken."
        + $"\n{lockPath}\n{reason}");
