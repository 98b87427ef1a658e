namespace Plumtrack.Headless;

public sealed partial class TestSave
{
    /// <summary>The content that plays on this machine read: the game's own, until a file is changed.</summary>
    internal string Content { get; private set; } = ContentFolder.Find();

    bool ownContent;

    /// <summary>Gives this machine a copy of the content in which a file begins with a line of nonsense.</summary>
    public void BreakContent(string file) => EditContent(file, text => "nonsense,\t?\n" + text);

    /// <summary>Gives this machine a copy of the content in which a file is rewritten by <paramref name="edit"/>.</summary>
    public void EditContent(string file, Func<string, string> edit)
    {
        if (!ownContent)
        {
            var copy = PathOf("content");
            foreach (var original in Directory.GetFiles(Content, "*", SearchOption.AllDirectories))
            {
                var target = Path.Combine(copy, Path.GetRelativePath(Content, original));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(original, target);
            }

            Content = copy;
            ownContent = true;
        }

        var path = Path.Combine(Content, file);
        File.WriteAllText(path, edit(File.ReadAllText(path)));
    }
}
