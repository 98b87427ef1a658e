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

    /// <summary>One unit normal a vertex; empty until <see cref="RecalculateNormals"/>.</summary>
    public IReadOnlyList<Vector3> Normals { get; private set; } = [];

    /// <summary>Gives each vertex the mean of the faces it belongs to.</summary>
    public Mesh RecalculateNormals()
    {
        var normals = new Vector3[vertices.Length];
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (indices[i], indices[i + 1], indices[i + 2]);
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            (normals[a], normals[b], normals[c]) = (normals[a] + face, normals[b] + face, normals[c] + face);
        }

        Normals = Array.ConvertAll(normals, normal => normal == Vector3.Zero ? normal : Vector3.Normalize(normal));
        return this;
    }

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
