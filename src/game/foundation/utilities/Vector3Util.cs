/*
 * Ignores Z and measures between two points, building on the unscaled vector from a to b.
 */
namespace Plumtrack.Game;

/// <summary>Distances and directions in the plane of the screen.</summary>
public static class Vector3Util
{
    public static Vector2 DirectionXY(Vector3 a, Vector3 b) => (b - a).XY;

    public static float SquaredDistanceXY(Vector3 a, Vector3 b) => DirectionXY(a, b).LengthSquared();

    public static float DistanceXY(Vector3 a, Vector3 b) => DirectionXY(a, b).Length();

    /// <summary>
    /// Points that coincide in X and Y give a zero vector, not a division by zero; (0, 0) to (3, 4)
    /// gives (0.6, 0.8).
    /// </summary>
    public static Vector2 NormalXY(Vector3 a, Vector3 b) => DistanceXY(a, b) is > 0 and var length ? DirectionXY(a, b) / length : default;
}
