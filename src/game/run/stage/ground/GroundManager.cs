namespace Plumtrack.Game;

/// <summary>The run's only source of ground height.</summary>
public sealed class GroundManager
{
    /// <summary>The height that is reported where there is no ground.</summary>
    public const float NoGround = -1000;

    // A top that is less than this above the probe still carries it.
    const float StepUp = 20;

    public static GroundManager? Self { get; private set; }

    readonly List<Ground> mGrounds = [];

    public GroundManager() => Self = this;

    public void Add(Ground ground) => mGrounds.Add(ground);

    public void Remove(Ground ground) => mGrounds.Remove(ground);

    public void Clear() => mGrounds.Clear();

    /// <summary>The highest top beneath a position; between equal tops, that of the piece that came first.</summary>
    /// <param name="width">How far the probe reaches to either side.</param>
    /// <param name="layer">The piece's layer, or -1.</param>
    public float GetGroundPosition(Vector3 position, float width, out int layer, out SceneObject? hitObj)
    {
        hitObj = null;
        var best = NoGround;
        foreach (var ground in mGrounds)
        {
            var corner = ground.Transform.Position;
            var top = corner.Y + ground.Size.Y;
            var overlaps = corner.X <= position.X + width && position.X - width < corner.X + ground.Size.X;
            if (overlaps && top < position.Y + StepUp && top > best)
            {
                best = top;
                hitObj = ground.Transform;
            }
        }

        layer = hitObj?.Layer ?? -1;
        return best;
    }
}
