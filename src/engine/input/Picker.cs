/*
 * Turns a screen point into the collider that a press there reaches. The public methods end in the
 * private At, which asks cameras from last to first; for each, Nearest scans the running colliders
 * and keeps the one that IsInFront prefers. A camera that finds nothing passes the point on to the
 * one before it.
 */
namespace Plumtrack.Engine;

/// <summary>Finds what lies under a point of the screen.</summary>
public static class Picker
{
    /// <summary>The nearest enabled collider seen by the topmost camera that takes input and sees one there.</summary>
    public static Collider? At(Vector2 screenPoint) => At(screenPoint, out _);

    public static Collider? At(Vector2 screenPoint, out Camera? seenBy) => At(screenPoint, null, out seenBy);

    /// <summary>What a press there would reach if the colliders under <paramref name="leftOut"/> were not there.</summary>
    public static Collider? Under(Vector2 screenPoint, SceneObject leftOut) => At(screenPoint, leftOut, out _);

    static Collider? At(Vector2 screenPoint, SceneObject? leftOut, out Camera? seenBy)
    {
        var cameras = Camera.InOrder();
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            seenBy = cameras[i];
            if (seenBy.TakesInput && seenBy.ScreenRect.Contains(screenPoint) && Nearest(seenBy, screenPoint, leftOut) is { } hit)
            {
                return hit;
            }
        }

        seenBy = null;
        return null;
    }

    static Collider? Nearest(Camera camera, Vector2 screenPoint, SceneObject? leftOut)
    {
        // Depth plays no part in the hit itself, only in choosing between colliders that both
        // contain the point.
        var point = camera.ScreenToWorld(screenPoint).XY;
        Collider? nearest = null;
        foreach (var collider in Collider.Running)
        {
            if (camera.Sees(collider.Object) && collider.Bounds.Contains(point) && !IsClipped(collider.Object, point)
                && (leftOut == null || !collider.Object.IsWithin(leftOut))
                && (nearest == null || IsInFront(collider, nearest)))
            {
                nearest = collider;
            }
        }

        return nearest;
    }

    // At equal depth the one that is drawn later wins, as it does for the eye.
    internal static bool IsInFront(Collider a, Collider b)
    {
        var (groupA, groupB) = (OutermostGroup(a.Object), OutermostGroup(b.Object));
        // Within one group, or with none on either side, own depths decide. Otherwise a group's Z
        // stands for its content: an object at 1 in a group at 5 loses to an ungrouped one at 3.
        if (groupA == groupB)
        {
            groupA = groupB = null;
        }

        var (depthA, depthB) = (groupA?.Z ?? a.Object.Z + a.Center.Z, groupB?.Z ?? b.Object.Z + b.Center.Z);
        return depthA != depthB ? depthA < depthB : ComesLater(a.Object, b.Object);
    }

    /// <summary>
    /// Parents are asked first, so a nested group yields to the outer one.
    /// </summary>
    static SceneObject? OutermostGroup(SceneObject? node) =>
        node == null ? null : OutermostGroup(node.Parent) ?? (node.IsDepthGroup ? node : null);

    static bool ComesLater(SceneObject a, SceneObject b)
    {
        var (levelA, levelB) = (Level(a), Level(b));
        var deeper = levelA > levelB;
        for (; levelA > levelB; levelA--)
        {
            a = a.Parent!;
        }

        for (; levelB > levelA; levelB--)
        {
            b = b.Parent!;
        }

        while (a.Parent != b.Parent)
        {
            (a, b) = (a.Parent!, b.Parent!);
        }

        // Equal here means that one was the other's ancestor, and the descendant counts as later.
        // Otherwise they are siblings, or both roots.
        return a == b ? deeper : a.SiblingIndex > b.SiblingIndex;
    }

    static int Level(SceneObject node) => node.Parent == null ? 0 : Level(node.Parent) + 1;

    /// <summary>
    /// The node's own Clip is not tested, only those above it; a parent without one gives null, not
    /// false, and cuts nothing.
    /// </summary>
    static bool IsClipped(SceneObject node, Vector2 point) =>
        node.Parent is { } parent && (parent.Clip?.Transform(parent.ToWorld).Contains(point) == false || IsClipped(parent, point));
}
