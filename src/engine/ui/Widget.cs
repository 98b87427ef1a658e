namespace Plumtrack.Engine;

/// <summary>The point of a widget that lies on its object.</summary>
public enum Pivot
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Center,
    Right,
    TopLeft,
    Top,
    TopRight,
}

/// <summary>A rectangular piece of interface: an <see cref="Image"/> or a <see cref="Label"/>.</summary>
public abstract class Widget : Drawable
{
    public Color Color { get; set; } = Color.White;

    public Pivot Pivot { get; set; } = Pivot.Center;

    /// <summary>The opacity of <see cref="Color"/>.</summary>
    public float Alpha { get => Color.A; set => Color = Color with { A = value }; }

    /// <summary>The upright rectangle around it in the world.</summary>
    public Rect Bounds => LocalBounds.Transform(Object.ToWorld);

    protected abstract Rect LocalBounds { get; }

    /// <summary>The pivot in shares of the width and height, from the bottom left corner.</summary>
    protected Vector2 PivotShare => new Vector2((int)Pivot % 3, (int)Pivot / 3) / 2;

    protected Rect AroundPivot(Vector2 size) => Rect.Between(-PivotShare * size, (Vector2.One - PivotShare) * size);
}
