using System.Globalization;
using System.Text;

namespace Plumtrack.Game;

/// <summary>Helpers that every scene uses, in files by subject. This one has objects, texts, dates and numbers.</summary>
public static partial class Helper
{
    const int MostWeightedKeys = 5;

    public static T CreateObject<T>(string name) where T : Component, new() => new SceneObject(name).Add<T>();

    public static T? FindObject<T>(string name) where T : class => Scenes.Find<T>(name);

    public static SceneObject? CreateUIFX(string name) => Templates.Find("UI/FX/" + name)?.Instantiate();

    /// <summary>A routine that returns the object to its pool after some game time.</summary>
    public static IEnumerator AutoUnspawnObject(SceneObject? go, float time)
    {
        yield return Wait.Seconds(time);
        PTSys.Unspawn(go);
    }

    public static TextReader LoadTextAsset(string path) =>
        new StringReader(DownloadableAssets.Get<TextAsset>(path)?.Text ?? throw new ContentException(path, 0, "the file is missing"));

    public static void SaveTextAsset(string path, string fileName, string text) => File.WriteAllText($"{path}/{fileName}", text, Encoding.UTF8);

    /// <summary>Shortens a text that is longer than <paramref name="length"/> and ends it with "...".</summary>
    public static string Substring(string text, int length) => text.Length > length ? text[..(length - 1)] + "..." : text;

    public static string GetClassIconName(string className) =>
        className is "r" or "s" or "a" or "b" or "c" or "d" ? "store_ravarave_grade_" + className : "";

    /// <summary>True when the nickname holds a banned word.</summary>
    public static bool checkName(string nickname) =>
        LoadTextAsset("Tables/ban").ReadToEnd().Split('\n', StringSplitOptions.TrimEntries)
            .SelectMany(line => line.Split('\t'))
            .Any(word => !string.IsNullOrWhiteSpace(word) && nickname.Contains(word, StringComparison.Ordinal));

    public static bool SameDay(DateTime d1, DateTime d2) => d1.Date == d2.Date;

    public static bool SameDay(DateTime d) => SameDay(d, Clock.Now);

    /// <summary>Milliseconds since 1970.</summary>
    public static double GetTimeStamp() => (Clock.UtcNow - DateTime.UnixEpoch).TotalMilliseconds;

    /// <summary>Picks one of the keys "1" to "5" in proportion to its weight, with one draw for each key passed over and one for the key taken.</summary>
    public static int mRandomNumber(IReadOnlyDictionary<string, int> dic)
    {
        var weights = Enumerable.Range(1, dic.Count).Select(key => dic[key.ToString(CultureInfo.InvariantCulture)]).ToArray();
        var total = weights.Sum();
        var last = Math.Min(weights.Length, MostWeightedKeys);
        for (var key = 1; key <= last; key++)
        {
            if (weights[key - 1] >= Rng.Range(1, total + 1))
            {
                return key;
            }

            total -= weights[key - 1];
        }

        return last;
    }
}
