/*
 * Drives a stack of scrolling layers and tints all their sprites together. Reset must come first,
 * since it makes the layers' second copies and fills the sprites list that SetColorModulation
 * works on. Each step then moves every layer by its own speed.
 */
namespace Plumtrack.Game;

/// <summary>One world's scenery: layers that scroll at different speeds.</summary>
public sealed class PTBackground : Component
{
    const int DefaultLayers = 8;

    public float userSpeed = 1;
    public float dataSpeed = 1;

    /// <summary>Back to front.</summary>
    public List<PTBackgroundLayer> layers = [];
    public Sprite[] sprites = [];

    public float speed
    {
        get => userSpeed;
        set => userSpeed = value;
    }

    /// <summary>Gives each layer its copy, and notes the colours of all sprites.</summary>
    public void Reset()
    {
        // The stand-by layers get steps of 0, 32, 64 up to 224, so the rearmost stands still.
        if (layers.Count == 0)
        {
            layers.AddRange(Enumerable.Range(0, DefaultLayers)
                .Select(index => new PTBackgroundLayer { moveStep = index * PTBackgroundLayer.DefaultMoveStep }));
        }

        // Copies must exist before the sprites are gathered, or they would miss the tint. The
        // colours found now become the originals, so call Reset before tinting.
        layers.ForEach(layer => layer.Prepare(Object));
        sprites =
        [
            .. from layer in layers
               from copy in new[] { layer.first, layer.second }
               from sprite in copy?.GetAllInChildren<Engine.Sprite>() ?? []
               select new Sprite(sprite, sprite.Color),
        ];
    }

    public void MoveLayers(float deltaTime)
    {
        foreach (var layer in layers)
        {
            layer.Move(SpeedOf(layer) * deltaTime);
        }
    }

    public void ResetScroll()
    {
        layers.ForEach(layer => layer.x = 0);
        // A move of zero distance writes the cleared x to the objects.
        MoveLayers(0);
    }

    public void SetColorModulation(Color color)
    {
        foreach (var entry in sprites)
        {
            // Starts from the original colour, so repeated tints do not build up.
            entry.sprite.Color = PTBackgroundSet.Dimmed(color * entry.originalColor, 1);
        }
    }

    protected override void OnStep() => MoveLayers(Time.Delta * (GameSystem.DoesInstanceExist()?.masterScrollSpeed ?? 1));

    float SpeedOf(PTBackgroundLayer layer)
    {
        if (PTBackgroundSet.Self.Live() is { overrideSpeed: true } set && LevelViewer.Self.Live() is { } viewer)
        {
            // The override leaves out the usual speed factors: a step of 32, a viewer speed of 400
            // and a weight of 0.5 give 216.
            return set.IsHoldingStill ? 0 : float.Lerp(layer.moveStep, viewer.Speed, set.overrideSpeed_Weight);
        }

        return dataSpeed * userSpeed * PTBackgroundSet.speed * PTBackgroundSet.speedMultiplier * layer.moveStep;
    }

    /// <summary>A sprite of some layer, with the colour that it was given in the layout.</summary>
    public sealed record Sprite(Engine.Sprite sprite, Color originalColor)
    {
        public SceneObject go => sprite.Object;

        public SceneObject transform => sprite.Object;

        public Rect bounds => sprite.Picture?.Bounds ?? default;
    }
}
