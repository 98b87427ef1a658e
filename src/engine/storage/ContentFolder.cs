namespace Plumtrack.Engine;

/// <summary>
/// Finds content/: beside a published game, or further up in a working copy, so an edit to it needs no rebuild.
/// </summary>
public static class ContentFolder
{
    /// <exception cref="DirectoryNotFoundException">There is none.</exception>
    public static string Find()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(content, "settings.txt")))
            {
                return content;
            }
        }

        throw new DirectoryNotFoundException($"The content folder was not found in or above {AppContext.BaseDirectory}.");
    }
}
