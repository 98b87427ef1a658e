/*
 * Works out an object's world placement from its local one, on demand. The local setters call
 * Moved, which marks the object and everything below it stale; the next read of ToWorld asks the
 * parent first, then rebuilds the matrix and worldZ together. So whatever lies below a stale
 * object is stale too.
 */
namespace Plumtrack.Engine;

// Space is x right, y up, smaller z nearer. Depth simply adds up the tree: neither scale nor rotation touches it.
public sealed partial class SceneObject
{
    Matrix3x2 toWorld = Matrix3x2.Identity;
    /// <summary>
    /// Only ToWorld refreshes this, so ToWorld must be read first, as Position and both conversions
    /// do.
    /// </summary>
    float worldZ;
    bool stale;

    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    } = Vector3.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalAngle
    {
        get;
        set
        {
            field = value;
            Moved();
        }
    }

    /// <summary>The position in the world.</summary>
    public Vector3 Position
    {
        get => new(ToWorld.Translation, worldZ);
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    public float Angle
    {
        get => LocalAngle + (Parent?.Angle ?? 0);
        set => LocalAngle = value - (Parent?.Angle ?? 0);
    }

    public Vector3 Scale
    {
        get => LocalScale * (Parent?.Scale ?? Vector3.One);
        set
        {
            // A zero on any axis of the parent cannot be divided out, so the value is then stored
            // as it is. Otherwise 3 under a parent of 2 is stored as 1.5.
            var outer = Parent?.Scale ?? Vector3.One;
            LocalScale = outer.X * outer.Y * outer.Z == 0 ? value : value / outer;
        }
    }

    /// <summary>The world x.</summary>
    public float X { get => Position.X; set => Position = Position with { X = value }; }

    /// <summary>The world y.</summary>
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>The world z.</summary>
    public float Z { get => Position.Z; set => Position = Position with { Z = value }; }

    public float LocalX { get => LocalPosition.X; set => LocalPosition = LocalPosition with { X = value }; }

    public float LocalY { get => LocalPosition.Y; set => LocalPosition = LocalPosition with { Y = value }; }

    public float LocalZ { get => LocalPosition.Z; set => LocalPosition = LocalPosition with { Z = value }; }

    public Matrix3x2 ToWorld
    {
        get
        {
            if (stale)
            {
                var local = Matrix3x2.CreateScale(LocalScale.X, LocalScale.Y);
                if (LocalAngle != 0)
                {
                    local *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalAngle));
                }

                local.Translation = LocalPosition.XY;
                // The left factor applies first: an object at (2, 0) under a parent at (10, 0)
                // turned by 90 degrees lands at (10, 2).
                toWorld = Parent == null ? local : local * Parent.ToWorld;
                worldZ = LocalPosition.Z + (Parent?.worldZ ?? 0);
                stale = false;
            }

            return toWorld;
        }
    }

    public Vector3 LocalToWorld(Vector3 point) => new(Vector2.Transform(point.XY, ToWorld), point.Z + worldZ);

    /// <summary>
    /// A matrix flattened by a zero scale has no inverse, and x and y then come back as 0.
    /// </summary>
    public Vector3 WorldToLocal(Vector3 point) =>
        new(Matrix3x2.Invert(ToWorld, out var toLocal) ? Vector2.Transform(point.XY, toLocal) : default, point.Z - worldZ);

    void Moved()
    {
        // Everything below is stale already, so repeated moves between two reads cost one walk.
        if (stale)
        {
            return;
        }

        stale = true;
        foreach (var child in children)
        {
            child.Moved();
        }
    }
}
