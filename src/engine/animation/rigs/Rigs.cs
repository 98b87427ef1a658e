namespace Plumtrack.Engine;

/// <summary>The rigs under content/rigs, addressed by folder and name in any case. Each is read once, on demand.</summary>
public static class Rigs
{
    const string Folder = "rigs";
    const string Extension = ".rig";

    static readonly Dictionary<string, RigData> loaded = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The addresses of all rigs that can be shown.</summary>
    public static IEnumerable<string> Names =>
        Sources.Values.Where(source => !source.IsAbstract).Select(source => source.Address);

    static Dictionary<string, RigSource> Sources => field ??= IndexFolder();

    /// <summary>The addresses of the rigs in one file, such as "characters/cast".</summary>
    public static IEnumerable<string> NamesIn(string file) => Names.Where(name => Sources[name].FilePath == file);

    public static RigData? Find(string address)
    {
        if (!loaded.TryGetValue(address, out var data) && Sources.TryGetValue(address, out var source))
        {
            data = loaded[address] = Read(source, Sources);
        }

        return data;
    }

    public static RigData Get(string address) => Find(address) ?? throw ContentException.Missing(
        "rig", address, Sources.Values.Select(source => (source.Address, $"{Folder}/{source.FilePath}{Extension}")), Folder);

    /// <summary>Reads the last rig of a text, as if it were the file at that path. Its bases must be in the same text.</summary>
    public static RigData Parse(string path, string text)
    {
        var sources = RigSource.Split(path, text);
        return Read(sources[^1], Index(sources));
    }

    static Dictionary<string, RigSource> Index(IEnumerable<RigSource> sources, Dictionary<string, RigSource>? index = null)
    {
        index ??= new(StringComparer.OrdinalIgnoreCase);
        foreach (var source in sources)
        {
            if (!index.TryAdd(source.Address, source))
            {
                throw source.Heading.Error($"there is already a rig \"{source.Address}\"");
            }
        }
        return index;
    }

    // A broken file is told of, and the rigs of the others stay, so that whatever draws the message still has its own.
    static Dictionary<string, RigSource> IndexFolder()
    {
        Dictionary<string, RigSource> index = new(StringComparer.OrdinalIgnoreCase);
        foreach (var path in Resources.List(Folder, Extension))
        {
            try
            {
                Index(RigSource.Split(path[(Folder.Length + 1)..], Resources.Text(path, Extension)!), index);
            }
            catch (ContentException broken)
            {
                Log.Error(broken);
            }
        }
        return index;
    }

    static RigData Read(RigSource source, Dictionary<string, RigSource> known)
    {
        List<RigSource> chain = [source];
        while (chain[0].BaseAddress is { } address)
        {
            var parent = known.GetValueOrDefault(address) ?? throw chain[0].Heading.Error($"there is no rig \"{address}\"");
            if (chain.Contains(parent))
            {
                throw parent.Heading.Error("this rig extends itself");
            }

            chain.Insert(0, parent);
        }
        return RigReader.Read(chain);
    }
}
