using System.Text;

namespace Plumtrack.Engine;

/// <summary>
/// The save on disk. The old save first becomes the backup as well, then the new one is written beside it, flushed to the
/// disk and renamed over it; so both files hold a whole save at every instant. Nothing that could not be read is ever
/// overwritten.
/// </summary>
/// <param name="beforeEachStep">Called before each write, link and rename of a save, where a host that tests may look at what a
/// process killed at that instant would leave on the disk.</param>
sealed class SaveFile(string folder, Action? beforeEachStep = null)
{
    // Far more than any player's progress takes, which is some tens of kilobytes; a bigger file is damage, and would only fill
    // the memory and hold up every save. No save that is bigger is written, since none could be read back.
    const long MostBytes = 4 << 20;

    readonly string path = Path.Combine(folder, "save.txt");
    readonly string backupPath = Path.Combine(folder, "save.backup.txt");
    readonly string draftPath = Path.Combine(folder, "save.tmp");
    readonly string backupDraftPath = Path.Combine(folder, "save.backup.tmp");
    readonly StringBuilder text = new();

    // What save.txt holds, as read or last written; null while it holds no whole save.
    string? lastSaved;

    // Set when a file that could be neither read nor copied is in the way.
    bool readOnly;

    // Set when a file is there that this user may not read, as one made by another user.
    bool unreadable;
    bool failing;

    // Set when the last write failed with its progress in place, as when the disk would not flush the folder after the rename.
    bool inPlace;
    string? keptCopy;
    readonly HashSet<string> told = [];
    bool loadedUnchecked;

    /// <summary>Whether the last write failed, or none can be made.</summary>
    public bool IsFailing => failing || readOnly;

    /// <summary>
    /// Whether the last write failed although what it wrote is in place, and a start now would load it: only the disk did not
    /// confirm that it keeps it.
    /// </summary>
    public bool IsUnconfirmed => failing && !readOnly && inPlace;

    /// <summary>Whether <see cref="Read"/> fell back on the backup.</summary>
    public bool WasRestored { get; private set; }

    /// <summary>Whether <see cref="Read"/> mended numbers of the file, which then no longer holds what was read.</summary>
    public bool WasMended => mended.Count > 0;

    const int MostNamedMends = 4;

    // The numbers of the file read that were mended, as they stood in it.
    readonly List<string> mended = [];

    public Dictionary<string, StoredValue> Read()
    {
        var problems = new List<string>();
        var values = TryRead(path, problems);
        if (values == null)
        {
            values = TryRead(backupPath, problems);
            WasRestored = values != null;
        }

        if (problems.Count > 0 || WasRestored)
        {
            var cause = problems.Count > 0 ? string.Join(" ", problems) : "Your save was missing.";
            var outcome = WasRestored ? "The last good copy was loaded." : "A new game was started.";
            var toDo = unreadable ? $": let this user read the files in {folder}, and start again." : ".";
            PlayerNotices.Post(readOnly ? $"{cause} {outcome} Progress will not be saved this time{toDo}" : $"{cause} {outcome}");
        }

        if (mended.Count > 0)
        {
            var more = mended.Count > MostNamedMends ? $" and {mended.Count - MostNamedMends} more" : "";
            KeepCopyBecause($"{string.Join(", ", mended.Take(MostNamedMends))}{more} could not be right",
                mended.Count == 1
                    ? "so it was set to the nearest number the game can hold, or left out if it is no number at all"
                    : "so they were set to the nearest numbers the game can hold, and any that is no number at all was left out");
        }

        if (loadedUnchecked)
        {
            KeepCopyBecause("nothing shows whether a value was changed by hand, as it is of the first kind, with no checksum",
                "so it was loaded as it stands and is saved with one from now on");
        }

        return values ?? [];
    }

    public bool Write(Dictionary<string, StoredValue> values)
    {
        if (readOnly)
        {
            return false;
        }

        if (!DataFolder.HoldsClaim())
        {
            readOnly = true;
            PlayerNotices.Post($"Another copy of the game has taken the save in {folder}. What you do here will not be saved.");
            return false;
        }

        var replaced = false;
        string? saving = null;
        try
        {
            if (!Directory.Exists(folder))
            {
                DataFolder.MakeAgain();
            }

            SaveFormat.Write(values, text.Clear());
            saving = text.ToString();
            if (Encoding.UTF8.GetByteCount(saving) > MostBytes)
            {
                throw new TooLargeException(
                    $"the save would be larger than {MostBytes >> 20} MB, which no start could read back");
            }

            var (target, draft) = Destination();
            beforeEachStep?.Invoke();
            WriteToDisk(draft, saving);
            if (lastSaved != null)
            {
                KeepAsBackup(lastSaved, target);
            }

            beforeEachStep?.Invoke();
            File.Move(draft, target, overwrite: true);
            (lastSaved, replaced) = (saving, true);
            FlushFoldersToDisk(target);
            failing = false;
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            // The game saves all the time; one message for each spell of trouble is enough.
            if (!failing)
            {
                PlayerNotices.Post(replaced ? Unconfirmed() : NotSaved(error), error);
            }

            // Tried again with nothing new, a write that fails before its place leaves what is in place as unconfirmed as it was.
            inPlace = replaced || (IsUnconfirmed && saving == lastSaved);
            failing = true;
        }

        return !failing;
    }

    // The new save is in its place, and a start now would load it; only the disk's list of names may not hold it yet.
    string Unconfirmed() => $"Your progress was saved in {folder}, but the disk did not confirm that it keeps it: "
        + "if the computer stops now, the save before may come back.";

    string NotSaved(Exception error)
    {
        var earlier = File.Exists(path) || File.Exists(backupPath)
            ? "The earlier save is untouched."
            : "No earlier save is left there.";
        var where = error is TooLargeException ? $": {error.Message}." : $" in {folder}.";
        return $"Your progress could not be saved{where} {earlier}";
    }

    /// <summary>
    /// Copies the save aside, once, and tells the player what was wrong with it and what became of that; each fault is told
    /// once.
    /// </summary>
    public void KeepCopyBecause(string fault, string outcome = "so it was reset")
    {
        if (!told.Add(fault))
        {
            return;
        }

        var source = File.Exists(path) ? path : backupPath;
        if (readOnly || (keptCopy == null && !File.Exists(source)))
        {
            Log.Warning($"In the save {fault}, {outcome}.");
            return;
        }

        try
        {
            if (keptCopy == null)
            {
                var copy = FreeName();
                File.Copy(source, copy);
                keptCopy = copy;
            }

            PlayerNotices.Post($"In your save {fault}, {outcome}. The file was kept as {Path.GetFileName(keptCopy)}.");
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            readOnly = true;
            PlayerNotices.Post($"In your save {fault}. Progress will not be saved this time.", error);
        }
    }

    Dictionary<string, StoredValue>? TryRead(string file, List<string> problems)
    {
        var name = Path.GetFileName(file);
        try
        {
            try
            {
                if (Directory.Exists(file))
                {
                    // Nothing can be written in its place either, and it is not ours to delete.
                    readOnly = true;
                    problems.Add($"Your save ({name}) is a folder, not a file, so it cannot be read.");
                    return null;
                }

                if (!File.Exists(file))
                {
                    return null;
                }

                var contents = ReadWhole(file);
                var values = SaveFormat.Parse(contents, mended);
                lastSaved = file == path ? contents : null;
                loadedUnchecked = SaveFormat.IsUnchecked(contents);
                if (SaveFormat.HasConvertedLineEnds(contents))
                {
                    PlayerNotices.Post($"The line ends of your save ({name}) were changed, as a copy between systems may do; "
                        + "nothing else was, so it was loaded as it was written.");
                }

                return values;
            }
            catch (InvalidDataException damage)
            {
                mended.Clear();
                var aside = FreeName();
                File.Move(file, aside);
                problems.Add(damage.Message is SaveFormat.ChangedAfterWriting or SaveFormat.FromLaterGame
                    ? $"Your save ({name}) {damage.Message}, and was kept as {Path.GetFileName(aside)}."
                    : $"Your save is damaged ({name}, {damage.Message}) and was kept as {Path.GetFileName(aside)}.");
            }
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            readOnly = true;
            unreadable |= error is UnauthorizedAccessException;
            problems.Add($"Your save ({name}) is there, but cannot be read: {error.Message.TrimEnd('.')}.");
        }

        return null;
    }

    // Only an ordinary file can hold a save, and only up to the cap. A link to a device would give bytes for ever, and a
    // named pipe would hold up the start until something wrote to it: so the file is opened without waiting for a writer,
    // and no more is read than an ordinary file of its size could give.
    static string ReadWhole(string file)
    {
        using var stream = OpenWithoutWaiting(file);
        if (!stream.CanSeek)
        {
            throw new InvalidDataException(NotAFile);
        }

        var length = stream.Length;
        if (length > MostBytes)
        {
            throw new InvalidDataException($"line 1: the file is larger than {MostBytes >> 20} MB");
        }

        var bytes = new byte[length + 1];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > length)
        {
            throw new InvalidDataException(NotAFile);
        }

        // As the game has always read it: a mark of the encoding in front is taken as one.
        using var reader = new StreamReader(new MemoryStream(bytes, 0, read), Encoding.UTF8, true);
        return reader.ReadToEnd();
    }

    const string NotAFile = "it is not an ordinary file but a device or a pipe";

    static FileStream OpenWithoutWaiting(string file) => Posix.IsPosix
        ? new FileStream(Posix.OpenToRead(file), FileAccess.Read, bufferSize: 0)
        : new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);

    // The save becomes the backup under a second name before it is replaced, so neither name is ever without a whole save.
    // A second link to the file costs nothing, and its data are on the disk already; a copy is the way where there are none.
    void KeepAsBackup(string saved, string target)
    {
        beforeEachStep?.Invoke();
        File.Delete(backupDraftPath);
        beforeEachStep?.Invoke();
        if (!Posix.IsPosix || !Posix.TryLink(target, backupDraftPath))
        {
            beforeEachStep?.Invoke();
            WriteToDisk(backupDraftPath, saved);
        }

        beforeEachStep?.Invoke();
        File.Move(backupDraftPath, backupPath, overwrite: true);
    }

    // A save kept elsewhere through a link, as in a folder that is synced, is replaced where the link leads, so that the link
    // goes on leading to it; its draft lies beside it there, as a rename cannot cross from one disk to another.
    (string File, string Draft) Destination()
    {
        if (new FileInfo(path).LinkTarget == null)
        {
            return (path, draftPath);
        }

        var target = File.ResolveLinkTarget(path, returnFinalTarget: true)!.FullName;
        return (target, target + ".tmp");
    }

    // A rename is on the disk only once the folder's list of names is.
    void FlushFoldersToDisk(string target)
    {
        if (!Posix.IsPosix)
        {
            return;
        }

        var targetFolder = Path.GetDirectoryName(target)!;
        Posix.FlushFolderToDisk(targetFolder);
        if (Path.GetFullPath(targetFolder) != Path.GetFullPath(folder))
        {
            Posix.FlushFolderToDisk(folder);
        }
    }

    // A rename is only as good as the data behind it: a power cut after an unflushed rename can leave an empty file. A flush
    // that the disk refused, as a network disk or a full quota may tell only then, fails the save before the rename, and the
    // good file stays.
    static void WriteToDisk(string file, string contents)
    {
        try
        {
            using var stream = new FileStream(file, FileMode.Create, FileAccess.Write, FileShare.None);
            var encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
            using (var writer = new StreamWriter(stream, encoding, 1 << 16, leaveOpen: true))
            {
                writer.Write(contents);
            }

            if (Posix.IsPosix)
            {
                stream.Flush();
                Posix.FlushToDisk(stream.SafeFileHandle, Path.GetFileName(file));
            }
            else
            {
                stream.Flush(flushToDisk: true);
            }
        }
        catch (Exception error) when (DataFolder.IsWriteError(error))
        {
            try
            {
                File.Delete(file);
            }
            catch (Exception alsoFailed) when (DataFolder.IsFileError(alsoFailed))
            {
                Log.Warning($"The draft {file} is left: {alsoFailed.Message}");
            }

            if (!DataFolder.IsFileError(error))
            {
                throw Posix.TooLarge(Path.GetFileName(file), error);
            }

            throw;
        }
    }

    sealed class TooLargeException(string message) : IOException(message);

    string FreeName() => Enumerable.Range(1, int.MaxValue)
        .Select(number => Path.Combine(folder, $"save.damaged-{number}.txt"))
        .First(name => !Path.Exists(name));
}
