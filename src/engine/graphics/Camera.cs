namespace Plumtrack.Engine;

/// <summary>Shows the objects of some layers in a part of the screen. Its object's position is the middle of that part.</summary>
public sealed class Camera : Component
{
    static readonly List<Camera> running = [];
    static readonly Comparison<Camera> byDepth = (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : Compare(a, b);

    internal Trail Trail;

    /// <summary>The lowest camera that is active, or null.</summary>
    public static Camera? Main => InOrder() is [var first, ..] ? first : null;

    /// <summary>Cameras draw from the lowest depth up, and are asked for hits from the highest down.</summary>
    public float Depth { get; set; }

    /// <summary>One bit for each layer that it sees.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>Its part of the screen, in fractions from the bottom left corner. It clips both drawing and hits.</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>World units to one unit of the screen: 1 shows the design, whatever the viewport.</summary>
    public float Size { get; set; } = 1;

    /// <summary>How far in front of and behind its own z it sees.</summary>
    public float Range { get; set; } = 900;

    /// <summary>What the viewport is filled with first; null draws over what is there.</summary>
    public Color? Background { get; set; }

    public bool Draws { get; set; } = true;

    public bool TakesInput { get; set; } = true;

    /// <summary>The viewport in units of the screen.</summary>
    public Rect ScreenRect => Rect.Between(Viewport.Min * Screen.Size, Viewport.Max * Screen.Size);

    public Vector3 ScreenToWorld(Vector2 point) => Object.Position + new Vector3((point - ScreenRect.Center) * Size, 0);

    public Vector2 WorldToScreen(Vector3 point) => (point - Object.Position).XY / Size + ScreenRect.Center;

    /// <summary>The object is on one of its layers and within its range of depth.</summary>
    public bool Sees(SceneObject target) => (LayerMask & (1 << target.Layer)) != 0 && Math.Abs(target.Z - Object.Z) <= Range;

    /// <summary>Some camera has the object's position in view.</summary>
    public static bool AnyShows(SceneObject target) =>
        running.Exists(camera => camera.Draws && camera.Sees(target) && camera.ScreenRect.Contains(camera.WorldToScreen(target.Position)));

    /// <summary>
    /// Some camera that draws has part of what the object and its children show in view, inside the clips of the objects
    /// around it, and nothing on the way has faded out whole. An object that shows nothing counts by its position.
    /// </summary>
    public static bool AnyShowsPartOf(SceneObject target)
    {
        var area = ExtentOf(target) ?? Rect.Around(target.Position.XY, Vector2.Zero);
        for (var node = target; node != null; node = node.Parent)
        {
            if (node.Alpha <= 0)
            {
                return false;
            }

            if (node != target && node.Clip?.Transform(node.ToWorld) is { } clip)
            {
                if (!Meets(area, clip))
                {
                    return false;
                }

                area = area.Intersect(clip);
            }
        }

        // Asked of each watching object at every step, so it makes no closure.
        foreach (var camera in running)
        {
            if (camera.Draws && camera.Sees(target) && Meets(
                Rect.Between(camera.WorldToScreen(new(area.Min, 0)), camera.WorldToScreen(new(area.Max, 0))), camera.ScreenRect))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The active cameras, lowest first.</summary>
    public static IReadOnlyList<Camera> InOrder()
    {
        running.Sort(byDepth);
        return running;
    }

    /// <summary>An area overlaps the other, or a point lies in it.</summary>
    static bool Meets(Rect area, Rect other) => area.Size == Vector2.Zero ? other.Contains(area.Min) : area.Overlaps(other);

    /// <summary>Around the widgets that the object and its active children draw; null where there are none.</summary>
    static Rect? ExtentOf(SceneObject node)
    {
        Rect? extent = null;
        foreach (var component in node.Components)
        {
            if (component is Widget { IsRunning: true } widget)
            {
                extent = extent?.Union(widget.Bounds) ?? widget.Bounds;
            }
        }

        foreach (var child in node.Children)
        {
            if (child.Active && ExtentOf(child) is { } inner)
            {
                extent = extent?.Union(inner) ?? inner;
            }
        }

        return extent;
    }

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable() => running.Remove(this);
}
