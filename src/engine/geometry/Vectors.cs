/*
 * Gives Vector3 an XY property that drops its Z.
 */
namespace Plumtrack.Engine;

public static class Vectors
{
    extension(Vector3 vector)
    {
        public Vector2 XY => new(vector.X, vector.Y);
    }
}
