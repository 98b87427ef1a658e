/*
 * Holds the capsule presets for the runner's ways of moving, and copies a shape from a collider or
 * onto one.
 */
namespace Plumtrack.Game;

/// <summary>A shape of the runner's capsule, with its middle measured from the feet.</summary>
public readonly record struct BodyShape(bool Upright, float X, float Y, float Radius = 32.5f, float Height = 105)
{
    public static BodyShape Run => new(true, -7, 55);

    public static BodyShape Swim => new(false, 0, 20);

    public static BodyShape Wing => new(false, 41, 63);

    public static BodyShape Fever => new(true, 70, 40, 82, 185);

    /// <summary>
    /// Height keeps its default of 105, less than twice the radius of 95.
    /// </summary>
    public static BodyShape JellyBall => new(true, 0, 73, 95);

    public static BodyShape Of(CapsuleCollider collider) =>
        new(collider.Upright, collider.Center.X, collider.Center.Y, collider.Radius, collider.Height);

    /// <summary>
    /// Sets the centre's Z to 0, since Of does not record it.
    /// </summary>
    public void ApplyTo(CapsuleCollider collider) =>
        (collider.Upright, collider.Center, collider.Radius, collider.Height) = (Upright, new Vector3(X, Y, 0), Radius, Height);
}
