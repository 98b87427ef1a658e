using System.Text;

namespace Plumtrack.Engine;

/// <summary>
/// The save on disk. A new save is written beside the old one and renamed over it, and the old one becomes the backup, so
/// there is a whole save at every instant. Nothing that could not be read is ever overwritten.
/// </summary>
sealed class SaveFile(string folder)
{
    readonly string path = Path.Combine(folder, "save.txt");
    readonly string backupPath = Path.Combine(folder, "save.backup.txt");
    readonly string draftPath = Path.Combine(folder, "save.tmp");
    readonly StringBuilder text = new();

    // Set when a file that could be neither read nor copied is in the way.
    bool readOnly;
    bool failing;
    string? keptCopy;

    /// <summary>Whether <see cref="Read"/> fell back on the backup.</summary>
    public bool WasRestored { get; private set; }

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
            var cause = problems.FirstOrDefault() ?? "Your save was missing.";
            var outcome = WasRestored ? "The last good copy was loaded." : "A new game was started.";
            PlayerNotices.Post(readOnly ? $"{cause} {outcome} Progress will not be saved this time." : $"{cause} {outcome}");
        }

        return values ?? [];
    }

    public bool Write(Dictionary<string, StoredValue> values)
    {
        if (readOnly)
        {
            return false;
        }

        try
        {
            SaveFormat.Write(values, text.Clear());
            using (var draft = new StreamWriter(draftPath))
            {
                draft.Write(text);
            }

            if (File.Exists(path))
            {
                File.Replace(draftPath, path, backupPath);
            }
            else
            {
                File.Move(draftPath, path);
            }

            failing = false;
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            // The game saves all the time; one message for each spell of trouble is enough.
            if (!failing)
            {
                PlayerNotices.Post($"Your progress could not be saved in {folder}. The earlier save is untouched.", error);
            }

            failing = true;
        }

        return !failing;
    }

    /// <summary>Waits for the disk. Too slow for a save in mid-run, so it is done once, on the way out.</summary>
    public void FlushToDisk()
    {
        try
        {
            if (!readOnly && !failing && File.Exists(path))
            {
                using var stream = File.OpenWrite(path);
                stream.Flush(flushToDisk: true);
            }
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            Log.Warning($"The save could not be flushed: {error.Message}");
        }
    }

    /// <summary>Copies the save aside, once, and tells the player why a value was reset.</summary>
    public void KeepCopyBecause(string fault)
    {
        var source = File.Exists(path) ? path : backupPath;
        if (keptCopy != null || readOnly || !File.Exists(source))
        {
            Log.Warning($"Reset a stored value: {fault}.");
            return;
        }

        try
        {
            keptCopy = FreeName();
            File.Copy(source, keptCopy);
            PlayerNotices.Post($"In your save {fault}, so it was reset. The file was kept as {Path.GetFileName(keptCopy)}.");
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
                return File.Exists(file) ? SaveFormat.Parse(File.ReadAllText(file)) : null;
            }
            catch (InvalidDataException damage)
            {
                var aside = FreeName();
                File.Move(file, aside);
                problems.Add($"Your save is damaged ({name}, {damage.Message}) and was kept as {Path.GetFileName(aside)}.");
            }
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            readOnly = true;
            problems.Add($"Your save ({name}) cannot be read.");
            Log.Warning(error.Message);
        }

        return null;
    }

    string FreeName() => Enumerable.Range(1, int.MaxValue)
        .Select(number => Path.Combine(folder, $"save.damaged-{number}.txt"))
        .First(name => !Path.Exists(name));
}
