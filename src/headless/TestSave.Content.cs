namespace Plumtrack.Headless;

public sealed partial class TestSave
{
    /// <summary>The content that plays on this machine read: the game's own, until a file is broken.</summary>
    internal string Content { get; private set; } = ContentFolder.Find();

    /// <summary>Gives this machine a copy of the content in which a file begins with a line of nonsense.</summary>
    public void BreakContent(string file)
    {
        var copy = PathOf("content");
        foreach (var original in Directory.GetFiles(Content, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(copy, Path.GetRelativePath(Content, original));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(original, target);
        }

        Content = copy;
        var broken = Path.Combine(copy, file);
        File.WriteAllText(broken, "nonsense,\t?\n" + File.ReadAllText(broken));
    }
}
