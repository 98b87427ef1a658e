namespace Plumtrack.Game;

/// <summary>A piece of ground, placed by its bottom left corner. It carries the runner while it is spawned.</summary>
public partial class Ground : PTPoolable
{
    const float WaterMarkerWidth = 96;

    public SceneObject Transform = null!;

    /// <summary>Its width, and the height of its top above its position.</summary>
    public Vector3 Size;

    public override void Spawn() => GroundManager.Self?.Add(this);

    public override void Unspawn() => GroundManager.Self?.Remove(this);

    protected override void OnCreate()
    {
        Transform = Object;
        var isWaterMarker = Object.Layer is Layers.InWater or Layers.InWaterIn or Layers.InWaterOut;
        Size = isWaterMarker ? new Vector3(WaterMarkerWidth, 0, 0) : new Vector3(Object.Require<Collider>().Bounds.Size, 0);
        Object.Get<Collider>()?.Remove();
    }
}
