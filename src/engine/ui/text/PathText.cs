namespace Plumtrack.Engine;

/// <summary>
/// Paths in a text, such as the data folder's in a message: a line breaks after their separators, so that it ends with a
/// folder and no name is cut in two.
/// </summary>
public static class PathText
{
    public static bool IsSeparator(char letter) => letter is '/' or '\\';

    /// <summary>Whether a word starts as a path does, or names two folders, as a/b/c; "and/or" is no path.</summary>
    public static bool IsPath(string word)
    {
        var path = word.TrimStart('"', '\'', '(', '\u201C');
        return path.StartsWith('/') || path.StartsWith("~/") || path.StartsWith("./")
            || (path.Length > 2 && char.IsAsciiLetter(path[0]) && path[1] == ':' && IsSeparator(path[2]))
            || path.Count(IsSeparator) >= 2;
    }
}
