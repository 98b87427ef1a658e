namespace Plumtrack.Engine;

/// <summary>The lines of one rig, not yet interpreted.</summary>
sealed record RigSource(string Address, string FilePath, ContentLine Heading, List<ContentLine> Lines)
{
    public bool IsAbstract => Heading.Keyword == "base";

    public string? BaseAddress => Heading.Words switch
    {
        [_, _] => null,
        [_, _, ":", var name] => name.Contains('/') ? name : FolderOf(FilePath) + name,
        _ => throw Heading.Error($"expected \"{Heading.Keyword} NAME\" or \"{Heading.Keyword} NAME : BASE\""),
    };

    /// <summary>Cuts a file into its rigs. The path has no extension and starts below the rigs folder.</summary>
    public static List<RigSource> Split(string path, string text)
    {
        var folder = FolderOf(path);
        List<RigSource> rigs = [];
        foreach (var line in ContentLine.Split($"rigs/{path}.rig", text))
        {
            if (line.Keyword is "rig" or "base" && !AnimationReader.IsTimeline(line))
            {
                // A file without headings is one rig; one with them has nothing before the first.
                if (rigs is [{ Lines: [var first, ..] } unnamed] && unnamed.Heading.Number == first.Number)
                {
                    throw first.Error("this is outside any rig: expected \"rig NAME\" or \"base NAME\" first");
                }

                rigs.Add(new RigSource(folder + line[1], path, line, []));
                continue;
            }
            if (rigs.Count == 0)
            {
                rigs.Add(new RigSource(path, path, line with { Words = ["rig", path] }, []));
            }


            rigs[^1].Lines.Add(line);
        }
        return rigs;
    }

    static string FolderOf(string path) => path[..(path.LastIndexOf('/') + 1)];
}
