namespace Plumtrack.Engine;

/// <summary>A named node of the scene tree, with a place in space and any number of components.</summary>
public sealed partial class SceneObject : IDestroyable
{
    readonly List<SceneObject> children = [];
    readonly List<Component> components = [];
    int? layer;
    bool isDying;

    /// <summary>Makes an active object at the root of the current scene.</summary>
    public SceneObject(string name)
    {
        Name = name;
        World.Roots.Add(this);
    }

    public string Name { get; set; }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent == null ? Name : $"{Parent.Path}/{Name}";

    public SceneObject? Parent { get; private set; }

    public IReadOnlyList<SceneObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    /// <summary>The object's own switch. Inactive objects and their children take no steps and are neither drawn nor hit.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>This object and all its ancestors are active.</summary>
    public bool IsActiveInTree { get; private set; } = true;

    /// <summary>0 to 31, for cameras and casts. An object that was never given one has its parent's.</summary>
    public int Layer
    {
        get => layer ?? Parent?.Layer ?? 0;
        set => layer = value;
    }

    /// <summary>Opacity of everything drawn by this object and its children.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Recolours everything drawn by this object and its children; null keeps the parent's.</summary>
    public Shading? Shading { get; set; }

    /// <summary>Enlarges the object and its children for the eye alone: places and colliders stay as they are.</summary>
    public float Swell { get; set; } = 1;

    /// <summary>
    /// The object and its children are drawn and hit as one layer at the object's z; their own z only orders them among
    /// themselves. So nothing in a window pokes through the window above it. Of nested groups the outermost counts.
    /// </summary>
    public bool IsDepthGroup { get; set; }

    /// <summary>A local rectangle outside which this object's children are neither drawn nor hit.</summary>
    public Rect? Clip { get; set; }

    /// <summary>On a root: its whole tree survives scene loads.</summary>
    public bool KeepAcrossScenes { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>How often the object has become inactive; routines end when it changes.</summary>
    internal int Deactivations { get; private set; }

    /// <summary>Adds a component. Outside <see cref="Templates.Build{T}"/> its creation step runs before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Attach(this);
        if (isDying)
        {
            component.End();
            return component;
        }

        components.Add(component);
        World.Create(component);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Moves the object under another, or to the root, keeping either its world or its local placement.</summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent || IsDestroyed)
        {
            return;
        }

        if (parent is { IsDestroyed: true })
        {
            DestroyNow();
            return;
        }

        var (position, angle, scale) = (Position, Angle, Scale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        Moved();
        if (keepWorld)
        {
            (Position, Angle, Scale) = (position, angle, scale);
        }

        RefreshActivity();
    }

    /// <summary>Makes it the last of its siblings, so that it lies on top of those at the same depth.</summary>
    public void BringToFront()
    {
        if (Siblings.Remove(this))
        {
            Siblings.Add(this);
        }
    }

    /// <summary>Destroys the object and its children at the end of the step, or after some game time.</summary>
    public void Destroy(float delay = 0) => World.QueueDestruction(this, delay);

    public void DestroyNow()
    {
        if (isDying)
        {
            return;
        }

        isDying = true;
        foreach (var component in components.ToArray())
        {
            component.End();
        }

        foreach (var child in children.ToArray())
        {
            child.DestroyNow();
        }

        IsDestroyed = true;
        IsActiveInTree = false;
        Siblings.Remove(this);
    }

    public override string ToString() => Path;

    internal int SiblingIndex => Siblings.IndexOf(this);

    List<SceneObject> Siblings => Parent?.children ?? World.Roots;

    internal void Forget(Component component) => components.Remove(component);

    void RefreshActivity()
    {
        // Settle the whole tree first, so that a hook sees its children in their new state.
        if (SettleActivity())
        {
            RefreshComponents();
        }
    }

    bool SettleActivity()
    {
        var active = Active && !IsDestroyed && (Parent?.IsActiveInTree ?? true);
        if (active == IsActiveInTree)
        {
            return false;
        }

        IsActiveInTree = active;
        Deactivations += active ? 0 : 1;
        foreach (var child in children)
        {
            child.SettleActivity();
        }

        return true;
    }

    void RefreshComponents()
    {
        for (var i = 0; i < components.Count; i++)
        {
            components[i].Refresh();
        }

        for (var i = 0; i < children.Count; i++)
        {
            children[i].RefreshComponents();
        }
    }
}
