namespace Plumtrack.Engine;

/// <summary>
/// The player's stored values: whole numbers, floats, doubles and texts by key. Changes reach the disk on <see cref="Save"/>
/// and when the game closes.
/// </summary>
public static class PrefsStore
{
    static Dictionary<string, StoredValue> values = [];
    static SaveFile? file;
    static bool changed;
    static int holds;
    static bool saveHeldBack;

    public static IReadOnlyCollection<string> Keys => values.Keys;

    public static int GetInt(string key, int fallback = 0) =>
        TryGet(key, StoredKind.Int, out var value) ? (int)value.Number : fallback;

    public static float GetFloat(string key, float fallback = 0) =>
        TryGet(key, StoredKind.Float, out var value) ? (float)value.Number : fallback;

    public static double GetDouble(string key, double fallback = 0) =>
        TryGet(key, StoredKind.Double, out var value) ? value.Number : fallback;

    public static string GetString(string key, string fallback = "") =>
        TryGet(key, StoredKind.Text, out var value) ? value.Text : fallback;

    public static void SetInt(string key, int value) => Set(key, new(StoredKind.Int, value));

    /// <summary>A number that is not finite is refused: no save holds one.</summary>
    public static void SetFloat(string key, float value) => SetNumber(key, new(StoredKind.Float, value));

    /// <inheritdoc cref="SetFloat"/>
    public static void SetDouble(string key, double value) => SetNumber(key, new(StoredKind.Double, value));

    /// <summary>Null is stored as the empty text.</summary>
    public static void SetString(string key, string? value) => Set(key, new(StoredKind.Text, Text: value ?? ""));

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static void DeleteKey(string key) => changed |= values.Remove(key);

    public static void DeleteAll()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the values if any changed. After a failed write the next call tries again.</summary>
    public static void Save()
    {
        if (holds > 0)
        {
            saveHeldBack = true;
        }
        else if (changed && file != null)
        {
            changed = !file.Write(values);
        }
    }

    /// <summary>
    /// Holds back every <see cref="Save"/> until the scope ends, and then saves once if any was asked for; so a change made of
    /// several steps, each of which saves, reaches the disk whole or not at all. Scopes may nest.
    /// </summary>
    public static SavesHeld HoldSaves()
    {
        holds++;
        return new();
    }

    /// <summary>
    /// Tells the player, once for each fault, that a value read from the save could not be right and what was done about it,
    /// and keeps a copy of the file as it was.
    /// </summary>
    public static void ReportMended(string fault, string outcome) => file?.KeepCopyBecause(fault, outcome);

    /// <summary>
    /// Whether the last write failed, so that what the player has done since the one before is not on the disk.
    /// </summary>
    public static bool LastSaveFailed => file?.IsFailing ?? false;

    /// <summary>
    /// Whether the last write failed only after the progress was in place on the disk, which did not confirm that it keeps it;
    /// it still counts as failed, and the next save tries again.
    /// </summary>
    public static bool LastSaveUnconfirmed => file?.IsUnconfirmed ?? false;

    public readonly struct SavesHeld : IDisposable
    {
        public void Dispose()
        {
            if (--holds == 0 && saveHeldBack)
            {
                saveHeldBack = false;
                Save();
            }
        }
    }

    internal static void Open(string folder, Action? beforeEachStep)
    {
        file = new SaveFile(folder, beforeEachStep);
        values = file.Read();
        changed = file.WasRestored || file.WasMended;
    }

    internal static void Close()
    {
        holds = 0;
        Save();
        file = null;
    }

    static void SetNumber(string key, StoredValue value)
    {
        if (double.IsFinite(value.Number))
        {
            Set(key, value);
        }
        else
        {
            Log.Warning($"\"{key}\" was not stored: {value.Number} is not a number a save can hold.");
        }
    }

    static void Set(string key, StoredValue value)
    {
        if (!values.TryGetValue(key, out var old) || old != value)
        {
            values[key] = value;
            changed = true;
        }
    }

    static bool TryGet(string key, StoredKind kind, out StoredValue value)
    {
        if (!values.TryGetValue(key, out value))
        {
            return false;
        }

        if (value.CanBeReadAs(kind))
        {
            return true;
        }

        // The game will soon store its default over the value, so the file is copied first.
        file?.KeepCopyBecause($"\"{key}\" is stored as {value.Kind} where {kind} is expected");
        DeleteKey(key);
        return false;
    }
}
