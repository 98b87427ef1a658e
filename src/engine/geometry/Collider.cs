namespace Plumtrack.Engine;

/// <summary>A shape that presses and downward casts can hit while it is enabled and its object is active.</summary>
public abstract class Collider : Component
{
    static readonly List<Collider> running = [];
    int index;

    /// <summary>The middle of the shape in the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The upright rectangle around the shape in the world.</summary>
    public Rect Bounds => Rect.Around(Center.XY, LocalSize).Transform(Object.ToWorld);

    internal static List<Collider> Running => running;

    protected abstract Vector2 LocalSize { get; }

    protected override void OnEnable()
    {
        index = running.Count;
        running.Add(this);
    }

    protected override void OnDisable()
    {
        running[index] = running[^1];
        running[index].index = index;
        running.RemoveAt(running.Count - 1);
    }
}

public sealed class BoxCollider : Collider
{
    public BoxCollider() { }

    public BoxCollider(float width, float height, float centerX = 0, float centerY = 0)
    {
        Size = new Vector3(width, height, 0);
        Center = new Vector3(centerX, centerY, 0);
    }

    public Vector3 Size { get; set; }

    protected override Vector2 LocalSize => Size.XY;
}

/// <summary>A capsule, upright or lying. Whatever tests it sees the box around it.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; }

    public float Height { get; set; }

    public bool Upright { get; set; } = true;

    protected override Vector2 LocalSize => Vector2.Max(new Vector2(2 * Radius), Height * (Upright ? Vector2.UnitY : Vector2.UnitX));
}
