namespace Plumtrack.Game;

/// <summary>Stretches its object sideways, once, when the screen is narrower than the object's own proportions.</summary>
public sealed class UIScale : Component
{
    protected override void OnCreate()
    {
        var scale = Object.LocalScale;
        var stretch = scale.X / scale.Y / ((float)Screen.Width / Screen.Height);
        if (stretch > 1)
        {
            Log.Info($"++++{stretch}");
            Object.LocalScale = new Vector3(scale.X * stretch, scale.Y, 0);
        }
    }
}
