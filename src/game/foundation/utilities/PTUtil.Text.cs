/*
 * Handles file paths, version numbers, wildcards and key-value text purely as strings, without
 * touching the file system. The path methods rest on two helpers that find the last separator and
 * cut at the last dot, and the shorter SplitVersion hands over to the longer one.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Plumtrack.Game;

public static partial class PTUtil
{
    public static string SerializeAsXMLString(object? obj) => "";

    /// <summary>Matches the whole text; "*" stands for any run of characters and "?" for one.</summary>
    public static bool WildcardMatch(string s, string wildcard, bool casesensitive)
    {
        // Escaping first makes every other character literal, and then the two escaped wildcards
        // are turned back into patterns: "a*.txt" becomes "\Aa.*\.txt\z". Singleline lets them
        // match line breaks too.
        var pattern = $@"\A{Regex.Escape(wildcard).Replace(@"\*", ".*").Replace(@"\?", ".")}\z";
        var options = RegexOptions.Singleline | RegexOptions.CultureInvariant;
        return Regex.IsMatch(s, pattern, casesensitive ? options : options | RegexOptions.IgnoreCase);
    }

    public static string ReplaceFileExt(string filename, string newFileExt) =>
        WithoutExtension(filename) + (newFileExt.StartsWith('.') ? "" : ".") + newFileExt;

    /// <summary>
    /// Without a separator the index is -1, so the slice starts at 0 and the whole text is
    /// returned.
    /// </summary>
    public static string StripPath(string path) => path[(LastSeparator(path) + 1)..];

    public static string GetPureFilename(string path) => WithoutExtension(StripPath(path));

    /// <summary>
    /// Keeps the closing separator; a path that has none comes back whole.
    /// </summary>
    public static string GetFolder(string path) => LastSeparator(path) is >= 0 and var at ? path[..(at + 1)] : path;

    public static string GetFileExtension(string path) => path.LastIndexOf('.') is >= 0 and var dot ? path[(dot + 1)..] : "";

    /// <summary>
    /// Leaves one separator at the joint: "a/" and "/b" give "a/b", as do "a" and "b".
    /// </summary>
    public static string CombinePath(string path1, string path2) => (path1 is [.., '/' or '\\'], path2 is ['/' or '\\', ..]) switch
    {
        (true, true) => path1[..^1] + path2,
        (false, false) => $"{path1}/{path2}",
        _ => path1 + path2,
    };

    public static string CombinePaths(string path1, string path2, string path3) => CombinePath(CombinePath(path1, path2), path3);

    public static string MakeVersion(int major, int minor, int misc) => $"{major}.{minor}.{misc}";

    public static void SplitVersion(string versionStr, out int major, out int minor) => SplitVersion(versionStr, out major, out minor, out _);

    /// <summary>A number that cannot be read is 0, and so are those after it.</summary>
    public static void SplitVersion(string versionStr, out int major, out int minor, out int misc)
    {
        var parts = versionStr.Split('.');
        var numbers = new int[3];
        var texts = parts.Length < 3 ? parts : [parts[0], string.Join('.', parts[1..^1]), parts[^1]];
        for (var i = 0; i < texts.Length; i++)
        {
            if (!int.TryParse(texts[i], CultureInfo.InvariantCulture, out numbers[i]))
            {
                break;
            }
        }

        (major, minor, misc) = (numbers[0], numbers[1], numbers[2]);
    }

    /// <summary>Each number reaches its own minimum; this is not an ordering of versions.</summary>
    public static bool IsCompatibleVersion(int verMajor, int verMinor, int verMisc, int minMajor, int minMinor, int minMisc) =>
        verMajor >= minMajor && verMinor >= minMinor && verMisc >= minMisc;

    /// <summary>Reads "key=value" lines. Lines that start with ";" or "//" are comments, and a value may be quoted.</summary>
    public static List<KeyValuePair<string, string>> KeyAndValuesFromString(string text)
    {
        List<KeyValuePair<string, string>> pairs = [];
        foreach (var line in text.Split(['\r', '\n'], StringSplitOptions.TrimEntries))
        {
            // Splitting at the first "=" only lets a value contain more of them. Lines without one
            // are skipped, including the empty ones that a "\r\n" leaves behind.
            if (line is not ([';', ..] or ['/', '/', ..]) && line.Split('=', 2) is [var key, var rest])
            {
                var value = rest.Trim();
                // The quotes go only as a matching pair, so a lone quote mark stays. Repeated keys
                // are all kept, in the order of the text.
                pairs.Add(new(key, value is ['"', .., '"'] or ['\'', .., '\''] ? value[1..^1] : value));
            }
        }

        return pairs;
    }

    /// <summary>
    /// A path with any "/" is split only there, and its backslashes count as part of the names.
    /// </summary>
    static int LastSeparator(string path) => path.LastIndexOf(path.Contains('/') ? '/' : '\\');

    /// <summary>
    /// Cuts at the last dot only: "a.tar.gz" becomes "a.tar", and ".cfg" becomes empty.
    /// </summary>
    static string WithoutExtension(string name) => name.LastIndexOf('.') is >= 0 and var dot ? name[..dot] : name;
}
