namespace Plumtrack.Game;

/// <summary>General helpers for scene objects, sizes and sequences. Those for texts are in PTUtil.Text.cs.</summary>
public static partial class PTUtil
{
    static Vector2 cachedViewSize;

    public static Vector2 ViewSize => GetViewSize();

    /// <summary>The screen in units of the 800 x 480 design, measured once.</summary>
    public static Vector2 GetViewSize()
    {
        if (cachedViewSize.X == 0)
        {
            cachedViewSize = GetViewSize(800, 480);
        }

        return cachedViewSize;
    }

    /// <summary>The screen measured in units of a design: one side equals the design's, the other may be longer.</summary>
    public static Vector2 GetViewSize(float nativeSizeX, float nativeSizeY) =>
        Screen.Size / Math.Min(Screen.Width / nativeSizeX, Screen.Height / nativeSizeY);

    public static void SafeSetActive(SceneObject? obj, bool active) => obj.Live()?.Active = active;

    public static void OpenURL(string? url) => Web.OpenInBrowser(url);

    /// <summary>Between scenes, where a pause does not show: collects garbage and gives back the pixels not on show.</summary>
    public static void SweepGarbages()
    {
        Runtime.Sweep();
        Picture.GiveBackUnseen();
    }

    /// <summary>Shuffles so that no element keeps its place.</summary>
    public static void Shuffle<T>(IList<T> items)
    {
        for (var k = items.Count - 1; k > 0; k--)
        {
            var j = Rng.Range(0, k);
            (items[k], items[j]) = (items[j], items[k]);
        }
    }

    /// <summary>The rectangles share at least one whole cell.</summary>
    public static bool IntersectsRect(Rect a, Rect b)
    {
        static bool Share(float a, float aSize, float b, float bSize) =>
            Math.Min((int)(a + aSize - 1), (int)(b + bSize - 1)) >= Math.Max((int)a, (int)b);

        return Share(a.X, a.Width, b.X, b.Width) && Share(a.Y, a.Height, b.Y, b.Height);
    }

    public static bool ContainsRect(Rect a, Rect b) => a.Contains(b.Min) && a.Contains(b.Max);

    /// <summary>Sends a message to every active object.</summary>
    public static void Broadcast(string methodName, object? param = null)
    {
        foreach (var obj in Scenes.Roots.SelectMany(root => root.Tree()).Where(obj => obj.IsActiveInTree).ToArray())
        {
            obj.Send(methodName, param);
        }
    }

    /// <summary>Walks a path of names separated by slashes or dots, making what is missing if asked to.</summary>
    public static SceneObject? GetObject(string path, SceneObject? baseObj, bool ensureExists)
    {
        SceneObject? reached = null;
        while (path.Length > 0)
        {
            var parts = path.Split(path.Contains('/') ? '/' : '.', 2);
            (var name, path) = (parts[0], parts.ElementAtOrDefault(1) ?? "");
            if (name.Length == 0)
            {
                continue;
            }

            reached = FindUnder(baseObj, name);
            if (reached == null)
            {
                if (!ensureExists)
                {
                    return null;
                }

                reached = new SceneObject(name);
                reached.SetParent(baseObj, keepWorld: false);
            }

            baseObj = reached;
        }

        return reached;
    }

    public static string GetPathName(SceneObject obj, string psep) =>
        obj.Parent == null ? obj.Name : GetPathName(obj.Parent, psep) + psep + obj.Name;

    public static T? GetComponentOfChildChecked<T>(string childName, SceneObject? parent) where T : class =>
        FindUnder(parent, childName)?.Get<T>();

    public static SceneObject? FindSceneObject(string namePath, bool disableByDefault)
    {
        var found = Scenes.Find(namePath);
        if (disableByDefault)
        {
            SafeSetActive(found, false);
        }

        return found;
    }

    public static void SetChildrenEnabled<T>(Component? component, bool enabled, bool includeSelf) where T : Component =>
        SetChildrenEnabled<T>(component?.Object, enabled, includeSelf);

    /// <summary>Switches every object of the tree that carries a <typeparamref name="T"/>, the top one last if asked.</summary>
    public static void SetChildrenEnabled<T>(SceneObject? obj, bool enabled, bool includeSelf) where T : Component
    {
        if (obj.Live() is { } top)
        {
            foreach (var component in top.GetAllInChildren<T>().Concat(includeSelf ? top.GetAll<T>() : []))
            {
                component.Object.Active = enabled;
            }
        }
    }

    static SceneObject? FindUnder(SceneObject? parent, string name) => parent == null ? Scenes.Find(name) : parent.Child(name);
}
