namespace Plumtrack.Engine;

/// <summary>
/// The files of the content folder, by path without the extension: "Tables/LEVEL" is content/tables/LEVEL.csv.
/// Case never matters, and a missing file is null.
/// </summary>
public static class Resources
{
    static ILookup<string, string> files = Array.Empty<string>().ToLookup(path => path);
    static string root = "";

    /// <summary>The file's name within the content folder, for messages; null when there is none.</summary>
    /// <param name="extension">The kind, such as ".svg", where several files share a path.</param>
    public static string? FileName(string path, string? extension = null) =>
        files[path].FirstOrDefault(file => extension == null || file.EndsWith(extension, StringComparison.OrdinalIgnoreCase));

    public static bool Exists(string path, string? extension = null) => FileName(path, extension) != null;

    /// <summary>The file as UTF-8 text, less any byte-order mark.</summary>
    public static string? Text(string path, string? extension = null) =>
        FileName(path, extension) is { } file ? File.ReadAllText(Path.Combine(root, file)) : null;

    public static byte[]? Bytes(string path, string? extension = null) =>
        FileName(path, extension) is { } file ? File.ReadAllBytes(Path.Combine(root, file)) : null;

    /// <summary>The paths of all files in a folder and below it, in order.</summary>
    public static IEnumerable<string> List(string folder, string? extension = null) =>
        files.Select(group => group.Key)
            .Where(path => path.StartsWith(folder + "/", StringComparison.OrdinalIgnoreCase) && Exists(path, extension));

    internal static void Index(string folder)
    {
        root = folder;
        files = Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)
            .ToLookup(file => Path.ChangeExtension(file, null), StringComparer.OrdinalIgnoreCase);
    }
}

/// <summary>A content file that cannot be understood. The message names the file and, where it can, the line.</summary>
public sealed class ContentException(string file, int line, string problem, Exception? cause = null)
    : Exception(line > 0 ? $"{file}, line {line}: {problem}" : $"{file}: {problem}", cause);
