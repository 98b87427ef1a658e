namespace Plumtrack.Game;

/// <summary>A box in which plain candies become the next better kind. The candies ask it; it takes no step of its own.</summary>
public sealed class PointUpgrader : Component
{
    public static PointUpgrader? Self { get; private set; }

    public Vector3 CenterOffset = HurdleUpgrader.AheadOffset;
    public Vector3 Size = HurdleUpgrader.AheadSize;

    public void Active(bool active) => Object.Active = active;

    public bool Hit(Vector3 center, Vector3 size) =>
        Object.IsActiveInTree && Track.Overlap(Object.Position + CenterOffset, Size, center, size);

    protected override void OnCreate() => Self = this;
}
