namespace Plumtrack.Engine;

/// <summary>
/// A component that is drawn while it is enabled. Everything shares one order: larger z first, and at equal z in the order
/// of the tree, so children and later siblings lie on top.
/// </summary>
public abstract class Drawable : Component
{
    internal Trail Trail;

    /// <summary>Draws in the object's own space, y up.</summary>
    protected internal abstract void Draw(Painter painter);
}

/// <summary>Where something stood at the last two steps, so that a display faster than the steps shows even motion.</summary>
struct Trail
{
    // Anything that moves further in a step has been put somewhere else, and must not be seen on its way there.
    const float LongestStride = 64;
    const int LongestGap = 4;

    Vector2 previous;
    Vector2 latest;
    int frame;

    public Vector2 Follow(Vector2 position, float blend)
    {
        var steps = Time.Frame - frame;
        if (steps != 0)
        {
            var stride = (position - latest) / steps;
            previous = frame > 0 && steps <= LongestGap && stride.Length() <= LongestStride ? position - stride : position;
            (latest, frame) = (position, Time.Frame);
        }

        return position + (previous - latest) * (1 - blend);
    }
}
