namespace Plumtrack.Engine;

/// <summary>Shows a picture at its own size, with its pivot on the object.</summary>
public class Sprite(Picture? picture = null) : Drawable
{
    public Picture? Picture { get; set; } = picture;

    /// <summary>Multiplies the picture's colours and opacity.</summary>
    public Color Color { get; set; } = Color.White;

    protected internal override void Draw(Painter painter)
    {
        if (Picture != null)
        {
            painter.Draw(Picture, Color);
        }
    }
}
