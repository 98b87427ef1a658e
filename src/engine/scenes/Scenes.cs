namespace Plumtrack.Engine;

/// <summary>Loads scenes by name and finds things in the loaded one.</summary>
public static class Scenes
{
    static readonly OrderedDictionary<string, Action> layouts = [];
    static readonly HashSet<string> inMotion = [];
    static string? requested;
    static SceneLoad? background;

    /// <summary>The name of the loaded scene; empty before the first.</summary>
    public static string Current { get; private set; } = "";

    /// <summary>Every scene's name; a scene's place here is its index.</summary>
    public static IReadOnlyList<string> Names => layouts.Keys;

    /// <summary>The scene that the game begins with.</summary>
    public static string? First { get; internal set; }

    public static IReadOnlyList<SceneObject> Roots => World.Roots;

    /// <param name="isInMotion">See <see cref="SceneAttribute.InMotion"/>.</param>
    public static void Register(string name, Action layout, bool isInMotion = false)
    {
        layouts[name] = layout;
        _ = isInMotion ? inMotion.Add(name) : inMotion.Remove(name);
    }

    /// <summary>Switches scene at the end of this step. The last request wins, and a background load is dropped.</summary>
    public static void Load(string name)
    {
        if (Exists(name))
        {
            DiscardBackgroundLoad();
            requested = name;
        }
    }

    /// <summary>Starts a load that can be held back before it switches. Null when there is no such scene.</summary>
    public static SceneLoad? LoadInBackground(string name)
    {
        if (!Exists(name))
        {
            return null;
        }

        DiscardBackgroundLoad();
        return background = new SceneLoad(name);
    }

    /// <summary>The object at a slash path that may start at any depth. Active objects are preferred; a miss is null.</summary>
    public static SceneObject? Find(string path) =>
        Search(World.Roots, path, activeOnly: true) ?? Search(World.Roots, path, activeOnly: false);

    public static T? Find<T>(string path) where T : class => Find(path)?.Get<T>();

    /// <summary>An object that the scene is known to have; a miss is a mistake in the layout and says so.</summary>
    public static SceneObject Require(string path) =>
        Find(path) ?? throw new InvalidOperationException($"The scene '{Current}' has no '{path}'.");

    public static T Require<T>(string path) where T : class => Require(path).Require<T>();

    /// <summary>Every component of that type on an active object.</summary>
    public static T[] FindAll<T>() =>
        [.. World.AllObjects().Where(node => node.IsActiveInTree).SelectMany(node => node.Components).OfType<T>()];

    internal static void DiscardBackgroundLoad()
    {
        background?.Discard();
        background = null;
    }

    internal static void SwitchIfDue()
    {
        if (requested is { } name)
        {
            requested = null;
            Switch(name);
        }
        else if (background is { } load && load.Advance())
        {
            background = null;
            Switch(load.Name);
        }
    }

    static bool Exists(string name)
    {
        if (!layouts.ContainsKey(name))
        {
            Log.Error($"There is no scene '{name}'.");
        }

        return layouts.ContainsKey(name);
    }

    static void Switch(string name)
    {
        foreach (var root in World.Roots.Where(root => !root.KeepAcrossScenes).ToArray())
        {
            root.DestroyNow();
        }

        Current = name;
        VectorPicture.MakesBeside = inMotion.Contains(name);
        Log.Guard(() => Templates.Build(layouts[name]));
        World.Notify(Hook.SceneLoaded);
    }

    static SceneObject? Search(IReadOnlyList<SceneObject> nodes, string path, bool activeOnly)
    {
        SceneObject? found = null;
        for (var i = 0; found == null && i < nodes.Count; i++)
        {
            found = nodes[i].Match(path, activeOnly) ?? Search(nodes[i].Children, path, activeOnly);
        }

        return found;
    }
}

/// <summary>A scene being loaded in the background.</summary>
public sealed class SceneLoad(string name) : IWaitable
{
    /// <summary>Where <see cref="Progress"/> rests while the load is held back.</summary>
    public const float ReadyProgress = 0.9f;

    // A scene is only code, so there is nothing to wait for; a few steps let a progress bar be seen to move.
    const float ProgressPerStep = 0.3f;

    public string Name { get; } = name;

    /// <summary>Set it to false to hold the load back.</summary>
    public bool MaySwitch { get; set; } = true;

    public float Progress { get; private set; }

    /// <summary>The scene has been switched to, or the load was discarded.</summary>
    public bool IsDone { get; private set; }

    public bool IsDiscarded { get; private set; }

    internal void Discard() => IsDone = IsDiscarded = true;

    internal bool Advance()
    {
        IsDone = MaySwitch && Progress >= ReadyProgress;
        Progress = IsDone ? 1 : Math.Min(Progress + ProgressPerStep, ReadyProgress);
        return IsDone;
    }
}
