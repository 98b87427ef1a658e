namespace Plumtrack.Engine;

/// <summary>Where a cast met a collider; the collider is null when it met none.</summary>
public readonly record struct CastHit(Collider? Collider, Vector3 Point);

/// <summary>Casts straight down against the tops of colliders. Depth plays no part, nor do colliders the cast starts in.</summary>
public static class Casts
{
    public static bool RayDown(Vector3 from, float distance, int layerMask, out CastHit hit) =>
        CircleDown(from, radius: 0, distance, layerMask, out hit);

    /// <summary>Drops a capsule. Only its lower end can touch first, so that is what is cast.</summary>
    public static bool CapsuleDown(Vector3 end1, Vector3 end2, float radius, float distance, int layerMask, out CastHit hit) =>
        CircleDown(end1.Y < end2.Y ? end1 : end2, radius, distance, layerMask, out hit);

    static bool CircleDown(Vector3 center, float radius, float distance, int layerMask, out CastHit hit)
    {
        hit = default;
        foreach (var collider in Collider.Running)
        {
            if ((layerMask & (1 << collider.Object.Layer)) == 0)
            {
                continue;
            }

            var box = collider.Bounds;
            var x = Math.Clamp(center.X, box.Left, box.Right);
            var aside = Math.Abs(center.X - x);
            if (aside > radius)
            {
                continue;
            }

            var drop = center.Y - MathF.Sqrt(radius * radius - aside * aside) - box.Top;
            if (drop >= 0 && drop <= distance)
            {
                distance = drop;
                hit = new CastHit(collider, new Vector3(x, box.Top, center.Z));
            }
        }

        return hit.Collider != null;
    }
}
