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
    : Exception(line > 0 ? $"{file}, line {line}: {problem}" : $"{file}: {problem}", cause)
{
    /// <summary>
    /// A name that is asked for and not there. It belongs in the file whose names begin most like it, where one of a set of
    /// kin was renamed or cut off, so that file is blamed, and the line that asked for it is named beside it. A name like none
    /// there is is more likely mistyped where it was asked for, which is blamed then.
    /// </summary>
    /// <param name="what">The kind of thing, such as "rig".</param>
    /// <param name="known">The names there are, and the file of each.</param>
    /// <param name="folder">Blamed when there is no name to go by and the name did not come from content.</param>
    /// <param name="askedBy">The file and line that asked for it, if the name came from content.</param>
    public static ContentException Missing(string what, string name, IEnumerable<(string Name, string File)> known,
        string folder, (string File, int Line)? askedBy = null)
    {
        var (file, shared) = (folder, 0);
        foreach (var (other, otherFile) in known)
        {
            var length = 0;
            while (length < Math.Min(name.Length, other.Length) && char.ToLowerInvariant(name[length]) == char.ToLowerInvariant(other[length]))
            {
                length++;
            }

            if (length > shared)
            {
                (file, shared) = (otherFile, length);
            }
        }

        var problem = $"there is no {what} \"{name}\"";
        if (askedBy is not (string asker, int line))
        {
            return new ContentException(file, 0, problem);
        }

        return shared == 0
            ? new ContentException(asker, line, problem)
            : new ContentException(file, 0, $"{problem}, which {asker}, line {line} asks for");
    }
}
