namespace Plumtrack.Game;

/// <summary>Declares the templates that pools are filled from.</summary>
public static class Poolables
{
    public const string Folder = PTSys.prefabBasePath;

    /// <summary>The template of one pool. The layout is given a new object that bears the pool's name.</summary>
    public static Template Of(string name, Func<SceneObject, SceneObject> layout) =>
        new(Folder + name, () => layout(new SceneObject(name)));

    /// <summary>Templates that share a layout and differ by name.</summary>
    public static IEnumerable<Template> Of(IEnumerable<string> names, Func<SceneObject, SceneObject> layout) =>
        names.Select(name => Of(name, layout));

    /// <summary>A template for each row of a table.</summary>
    public static IEnumerable<Template> Of<TRow>(Func<TRow, string> name, Func<SceneObject, TRow, SceneObject> layout)
        where TRow : SysTable.TABLE, new()
    {
        // A family is listed only once, and that may be before the game has asked for its tables.
        if (SysTable.Load() is [_, ..] failure)
        {
            Log.Error(failure);
        }

        return SysTable.Datas<TRow>().Values.Select(row => Of(name(row), root => layout(root, row)));
    }
}
