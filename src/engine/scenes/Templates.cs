namespace Plumtrack.Engine;

/// <summary>A recipe for a tree of objects, known by a path such as "Poolables/common/shadow".</summary>
public sealed record Template(string Path, Func<SceneObject> Layout)
{
    /// <summary>Builds a new tree at the root of the scene; its creation steps have run when this returns.</summary>
    public SceneObject Instantiate() => Templates.Build(Layout);
}

public static class Templates
{
    static readonly Dictionary<string, Template> byPath = new(StringComparer.OrdinalIgnoreCase);
    static readonly List<(string Prefix, Func<IEnumerable<Template>> List)> unlisted = [];

    public static IEnumerable<Template> All
    {
        get
        {
            ListFamilies(_ => true);
            return byPath.Values;
        }
    }

    /// <summary>The templates whose paths start with a folder such as "Models/".</summary>
    public static IEnumerable<Template> Under(string folder)
    {
        ListFamilies(prefix => StartsWith(prefix, folder) || StartsWith(folder, prefix));
        return [.. byPath.Values.Where(template => StartsWith(template.Path, folder))];
    }

    public static void Register(Template template)
    {
        if (!byPath.TryAdd(template.Path, template))
        {
            Log.Error($"The template '{template.Path}' is declared twice.");
        }
    }

    /// <summary>The template at a path, whatever its case, or null.</summary>
    public static Template? Find(string path)
    {
        if (!byPath.ContainsKey(path))
        {
            ListFamilies(prefix => StartsWith(path, prefix));
        }

        return byPath.GetValueOrDefault(path);
    }

    /// <summary>Instantiates a template that is known to exist.</summary>
    public static SceneObject Instantiate(string path) =>
        (Find(path) ?? throw new InvalidOperationException($"There is no template '{path}'.")).Instantiate();

    /// <summary>Runs a layout as scenes and templates are run: no creation step runs until the whole tree stands.</summary>
    public static T Build<T>(Func<T> layout) => World.Build(layout);

    public static void Build(Action layout) => Build(() =>
    {
        layout();
        return true;
    });

    internal static void RegisterFamily(string prefix, Func<IEnumerable<Template>> list) => unlisted.Add((prefix, list));

    static bool StartsWith(string path, string prefix) => path.StartsWith(prefix, StringComparison.OrdinalIgnoreCase);

    static void ListFamilies(Func<string, bool> wanted)
    {
        foreach (var family in unlisted.Where(family => wanted(family.Prefix)).ToArray())
        {
            if (unlisted.Remove(family))
            {
                Log.Guard(() => family.List().ToList().ForEach(Register));
            }
        }
    }
}
