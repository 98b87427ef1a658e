namespace Plumtrack.Engine;

/// <summary>
/// The user's data folder, which holds the save, the log and downloads. One copy of the game owns it at a time.
/// </summary>
public static class DataFolder
{
    static FileStream? claim;

    /// <summary>The folder's full path, without a closing separator.</summary>
    public static string Root { get; private set; } = "";

    public static string PathOf(string name) => Path.Join(Root, name);

    /// <summary>Whether an exception is the file system saying no, as opposed to a fault in the code.</summary>
    public static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    /// <summary>Claims the folder and loads the store. A folder that cannot be written is reported by the first save.</summary>
    /// <exception cref="AlreadyRunningException">Another copy of the game has the folder.</exception>
    /// <param name="beforeEachSaveStep">See <see cref="Host.BeforeEachSaveStep"/>.</param>
    public static void Open(string folder, Action? beforeEachSaveStep = null)
    {
        Root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
        var lockPath = PathOf("running.lock");
        try
        {
            Directory.CreateDirectory(Root);

            // The system lets go of the lock when the process dies, so a crash leaves nothing to clean up.
            claim = Claim();
        }
        catch (IOException) when (File.Exists(lockPath))
        {
            throw new AlreadyRunningException(Root);
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Warning($"The data folder cannot be claimed: {error.Message}");
        }

        LogFile.Open(PathOf("log.txt"));
        PrefsStore.Open(Root, beforeEachSaveStep);
    }

    /// <summary>Makes the folder again after it was deleted under the running game, with its lock and its log.</summary>
    internal static void MakeAgain()
    {
        Directory.CreateDirectory(Root);
        claim?.Dispose();
        claim = Claim();
        LogFile.Reopen();
        Log.Warning($"The data folder {Root} had gone and was made again.");
    }

    static FileStream Claim() => new(PathOf("running.lock"), FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);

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

/// <summary>Another copy of the game is using the data folder.</summary>
public sealed class AlreadyRunningException(string folder)
    : Exception($"Plumtrack is already running with the save in {folder}.");
