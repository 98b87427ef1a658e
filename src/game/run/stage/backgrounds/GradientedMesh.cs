namespace Plumtrack.Game;

/// <summary>A flat quad with a gradient from bottom to top, dimmed by the screen-step option like the backgrounds.</summary>
public sealed class GradientedMesh : Component
{
    public List<ColorItem> colors = [];
    public float brightness = 1;
    public Orientation orientation = Orientation.Horizontal;
    public Anchor anchor = Anchor.BottomLeft;
    public int xSegments = 1;
    public int ySegments = 1;
    public float sizeX = 1;
    public float sizeY = 1;
    public Mesh? mesh;

    /// <summary>The plane that the quad is built in: x and y, or x and z.</summary>
    public enum Orientation
    {
        Vertical,
        Horizontal,
    }

    public enum Anchor
    {
        TopLeft,
        TopHalf,
        TopRight,
        RightHalf,
        BottomRight,
        BottomHalf,
        BottomLeft,
        LeftHalf,
        Center,
    }

    // From the bottom left corner, in fractions of the size.
    Vector2 Pivot => anchor switch
    {
        Anchor.TopLeft => new(0, 1),
        Anchor.TopHalf => new(0.5f, 1),
        Anchor.TopRight => new(1, 1),
        Anchor.RightHalf => new(1, 0.5f),
        Anchor.BottomRight => new(1, 0),
        Anchor.BottomHalf => new(0.5f, 0),
        Anchor.BottomLeft => new(0, 0),
        Anchor.LeftHalf => new(0, 0.5f),
        _ => new(0.5f, 0.5f),
    };

    public void UpdateMesh()
    {
        xSegments = 1;
        ySegments = colors.Count - 1;
        brightness = PTBackgroundSet.ScreenDimming;
        var corners = Enumerable.Range(0, 2 * colors.Count).Select(index => (Column: index % 2, Row: index / 2)).ToArray();
        var places = corners.Select(corner => new Vector2(corner.Column, (float)corner.Row / Math.Max(ySegments, 1))).ToArray();
        var vertices = places.Select((place, index) => Vertex(place, colors[index / 2])).ToArray();
        var shades = corners.Select(corner => PTBackgroundSet.Dimmed(colors[corner.Row].color, brightness)).ToArray();
        int[] quad = [0, 2, 1, 2, 3, 1];
        var indices = Enumerable.Range(0, ySegments).SelectMany(row => quad.Select(index => 2 * row + index)).ToArray();
        mesh = new Mesh(vertices, indices, shades) { TextureCoordinates = places }.RecalculateNormals();

        // Objects only turn about the view axis, so the quarter turn about x that stands the quad up is made here.
        var turned = vertices.Select(vertex => new Vector3(vertex.X, vertex.Z, -vertex.Y)).ToArray();
        (Object.Get<MeshDrawable>() ?? Object.Add<MeshDrawable>()).Mesh =
            new Mesh(turned, indices, shades) { TextureCoordinates = places }.RecalculateNormals();
    }

    protected override void OnCreate()
    {
        if (colors.Count == 0)
        {
            colors = [new ColorItem(0, Color.Black), new ColorItem(100, Color.White)];
        }

        UpdateMesh();
    }

    Vector3 Vertex(Vector2 place, ColorItem item)
    {
        var point = (place with { Y = place.Y * item.position / 100 } - Pivot) * new Vector2(sizeX, sizeY);
        return orientation == Orientation.Horizontal ? new Vector3(point.X, 0, point.Y) : new Vector3(point, 0);
    }

    /// <param name="position">A percentage that scales the row's even share of the height.</param>
    public sealed record ColorItem(int position, Color color);
}
