using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>Triangles with a colour at each corner. A mesh without colours is white.</summary>
public sealed class Mesh(Vector3[] vertices, int[] indices, Color[]? colors = null)
{
    public IReadOnlyList<Vector3> Vertices => vertices;

    /// <summary>Three vertices for each triangle.</summary>
    public IReadOnlyList<int> Indices => indices;

    public IReadOnlyList<Color>? Colors => colors;

    public IReadOnlyList<Vector2> TextureCoordinates { get; init; } = [];

    internal SKVertices Triangles => field ??= SKVertices.CreateCopy(
        SKVertexMode.Triangles,
        [.. indices.Select(i => new SKPoint(vertices[i].X, vertices[i].Y))],
        [.. indices.Select(i => (colors?[i] ?? Color.White).ToSkia())]);
}

public sealed class MeshDrawable : Drawable
{
    public Mesh? Mesh { get; set; }

    protected internal override void Draw(Painter painter)
    {
        if (Mesh != null)
        {
            painter.Draw(Mesh);
        }
    }
}
