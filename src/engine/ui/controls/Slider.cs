namespace Plumtrack.Engine;

/// <summary>Shows a share from 0 to 1 as the width of an image, which grows away from its pivot.</summary>
/// <param name="foreground">The image, at its full width.</param>
public sealed class Slider(Image foreground) : Component
{
    readonly float fullWidth = foreground.Size.X;

    public Image Foreground => foreground;

    public float Value
    {
        get;
        set
        {
            field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            foreground.Size = foreground.Size with { X = fullWidth * field };
        }
    } = 1;
}
