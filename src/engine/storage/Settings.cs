namespace Plumtrack.Engine;

/// <summary>The addresses and keys of this build: the "key = value" lines of content/settings.txt.</summary>
public static class Settings
{
    const string FileName = "settings.txt";

    static readonly Dictionary<string, string> values = new(StringComparer.OrdinalIgnoreCase);

    // The line of the file that set each value.
    static readonly Dictionary<string, int> lineOfKey = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The value of a setting, or <paramref name="fallback"/> when it is absent or left empty.</summary>
    public static string Get(string key, string fallback = "") =>
        values.TryGetValue(key, out var value) && value.Length > 0 ? value : fallback;

    /// <summary>Overrides a setting until the game closes.</summary>
    public static void Set(string key, string value) => values[key] = value;

    internal static void Load(string contentFolder)
    {
        var path = Path.Combine(contentFolder, FileName);
        var lines = File.Exists(path) ? File.ReadAllLines(path) : [];
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }

            if (line.Split('=', 2, StringSplitOptions.TrimEntries) is not [{ Length: > 0 } key, var value])
            {
                Log.Error(new ContentException(FileName, i + 1, "expected \"key = value\""), goesOn: true);
            }
            else if (!values.TryAdd(key, value))
            {
                Log.Error(new ContentException(FileName, i + 1, $"\"{key}\" is set twice"), goesOn: true);
            }
            else
            {
                lineOfKey[key] = i + 1;
            }
        }
    }

    /// <summary>
    /// Tells of every key in the file that is none of the game's, such as a misspelt one: the setting that it was meant to
    /// be stays unset. The game goes on without it.
    /// </summary>
    public static void CheckKeys(IEnumerable<string> known)
    {
        var knownKeys = known.ToHashSet(StringComparer.OrdinalIgnoreCase);
        foreach (var (key, line) in lineOfKey.Where(pair => !knownKeys.Contains(pair.Key)).OrderBy(pair => pair.Value))
        {
            Log.Error(new ContentException(FileName, line, $"\"{key}\" is no setting of the game"), goesOn: true);
        }
    }
}
