namespace Plumtrack.Game;

public static partial class Helper
{
    /// <summary>The height that a probe answers when there is no ground below it.</summary>
    public const float NoGround = -1000;

    const float ShortProbe = 500;
    const float LongProbe = 520;

    public static readonly Vector3 VEC3_ZERO = Vector3.Zero;
    public static readonly Vector3 VEC3_ONE = Vector3.One;
    public static readonly Vector3 VEC3_DOWN = -Vector3.UnitY;
    public static readonly Vector3 VEC3_RIGHT = Vector3.UnitX;

    static Mesh? PLANE_MESH;

    public static Vector3 ToWorld(int x, int y) => new(68 * x - 203.5f, -182.5f - 59 * y, -y - 0.1f);

    public static Vector3 ToWorld(Vector2 position) => ToWorld((int)position.X, (int)position.Y);

    public static Vector3 GetFarPosition(float x, float y) => new(41.5f * x - 125.5f, 450 - 59 * y, 1);

    public static Vector3 GetNearPosition(float x, float y) => new(68 * x - 203.5f, -132 - 59 * y, -1);

    /// <summary>The shared unit quad.</summary>
    public static Mesh GetPlaneMesh() =>
        PLANE_MESH ??= new Mesh([new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0)], [0, 1, 2, 1, 3, 2])
        {
            TextureCoordinates = [new(0, 1), new(1, 1), new(0, 0), new(1, 0)],
        }.RecalculateNormals();

    /// <summary>The highest ground under three rays, <paramref name="term"/> apart.</summary>
    public static float CheckCollider(Vector3 pos, float term, int layerMask) => Probe(pos, term, 1, ShortProbe, layerMask, out _);

    /// <param name="hitLayer">The layer of the highest ground; -1 when there is none.</param>
    public static float CheckCollider(Vector3 pos, float term, int layerMask, out int hitLayer)
    {
        var height = Probe(pos, term, 1, LongProbe, layerMask, out var hit);
        hitLayer = hit.Collider?.Object.Layer ?? -1;
        return height;
    }

    /// <summary>The highest ground under five rays.</summary>
    public static float CheckCollider(Vector3 pos, float term, int layerMask, out CastHit hit) =>
        Probe(pos, term, 2, LongProbe, layerMask, out hit);

    /// <summary>The ground that a dropped capsule meets.</summary>
    public static float CheckCollider(Vector3 pos1, Vector3 pos2, float radius, int layerMask, out CastHit hit) =>
        Casts.CapsuleDown(pos1, pos2, radius, LongProbe, layerMask, out hit) ? hit.Point.Y : NoGround;

    /// <summary>Eases from A at time 0 to B at <paramref name="maxT"/>, fast at first.</summary>
    public static float HigherPowersInv(float t, float maxT, float A, float B)
    {
        var rest = 1 - Math.Min(t / maxT, 1);
        return float.Lerp(A, B, 1 - rest * rest);
    }

    public static Vector3 CalculateBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
    {
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    /// <summary>Outlines a box for one step, as an aid to debugging.</summary>
    public static void DrawBoxMinMax(Vector3 min, Vector3 max, Color? c = null) =>
        new SceneObject("DebugBox").With(new BoxOutline(Rect.Between(min.XY, max.XY), c ?? Color.White)).Destroy(Time.RealDelta);

    /// <param name="size">Half the box's size.</param>
    public static void DrawBox(Vector3 center, Vector3 size, Color? c = null) => DrawBoxMinMax(center - size, center + size, c);

    static float Probe(Vector3 pos, float term, int raysEachSide, float length, int layerMask, out CastHit highest)
    {
        highest = default;
        var height = NoGround;
        for (var ray = raysEachSide; ray >= -raysEachSide; ray--)
        {
            if (Casts.RayDown(pos with { X = pos.X + ray * term }, length, layerMask, out var hit) && hit.Point.Y > height)
            {
                (height, highest) = (hit.Point.Y, hit);
            }
        }

        return height;
    }

    sealed class BoxOutline(Rect box, Color color) : Drawable
    {
        protected override void Draw(Painter painter)
        {
            painter.Fill(box with { Height = 1 }, color);
            painter.Fill(box with { Width = 1 }, color);
            painter.Fill(box with { Y = box.Top - 1, Height = 1 }, color);
            painter.Fill(box with { X = box.Right - 1, Width = 1 }, color);
        }
    }
}
