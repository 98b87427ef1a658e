namespace Plumtrack.Engine;

/// <summary>
/// Shows an interface sprite, or any picture. Its size is its object's local scale, so give it an object of its own,
/// without children. A picture with slices keeps its borders as it stretches.
/// </summary>
public class Image(string spriteName = "") : Widget
{
    Picture? picture;
    bool reportedMissing;

    /// <summary>The folder of art that <see cref="Sprites"/> gathers.</summary>
    public const string SpritesFolder = "ui";

    /// <summary>The sprites of every sheet under content/art/ui, and any that the game adds.</summary>
    public static SpriteCollection Sprites => Art.Collection(SpritesFolder);

    /// <summary>The sprite to show; an empty name shows nothing. The size stays as it is.</summary>
    public string SpriteName
    {
        get => spriteName;
        set
        {
            if (value != spriteName || value == "")
            {
                (spriteName, picture, reportedMissing) = (value, null, false);
            }
        }
    }

    /// <summary>What it shows. Set it to show a texture or a drawing that is not one of the <see cref="Sprites"/>.</summary>
    public Picture? Picture
    {
        get => picture ??= spriteName == "" ? null : Sprites.Find(spriteName);
        set => (spriteName, picture) = ("", value);
    }

    public Vector2 Size { get => Object.LocalScale.XY; set => Object.LocalScale = new Vector3(value, 1); }

    /// <summary>Fits the picture inside the size instead of stretching it.</summary>
    public bool KeepAspect { get; set; }

    /// <summary>Enlarges the borders of a sliced picture, so that a big button gets big corners.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>A flat colour that fills the box when there is no picture to show, such as when its drawing is broken.</summary>
    public Color? StandIn { get; set; }

    /// <summary>When set, the picture is repeated this often across and up.</summary>
    public Vector2? Repeats { get; set; }

    /// <summary>How far a repeated picture has scrolled, in whole pictures.</summary>
    public Vector2 Scroll { get; set; }

    protected override Rect LocalBounds => AroundPivot(Vector2.One);

    /// <summary>Takes the picture's own size.</summary>
    public void SizeToPicture() => Size = Picture?.Size ?? Size;

    protected internal override void Draw(Painter painter)
    {
        var size = Vector2.Abs(Size) / BorderScale;
        if (Picture is not { } shown)
        {
            if (StandIn is { } plain)
            {
                painter.Fill(AroundPivot(Vector2.One), plain);
            }

            ReportMissing();
        }
        else if (size.X > 0 && size.Y > 0)
        {
            painter.Transform = Matrix3x2.CreateScale(Vector2.One / size) * painter.Transform;
            if (Repeats is { } repeats)
            {
                painter.DrawTiled(shown, AroundPivot(size), repeats, Scroll, Color);
            }
            else
            {
                painter.Draw(shown, AroundPivot(Fit(shown, size)), Color);
            }
        }
    }

    Vector2 Fit(Picture shown, Vector2 size)
    {
        if (KeepAspect)
        {
            return shown.Size * Math.Min(size.X / shown.Size.X, size.Y / shown.Size.Y);
        }

        // A nearly empty bar dwindles to a dot, where a sliver would stick out of the round end of its track.
        var ends = shown.Slices is { } slices ? Math.Min(slices.Left + slices.Right, size.Y) : 0;
        return size.X < ends && Pivot is (Pivot.Left or Pivot.Right) ? size with { Y = size.Y * size.X / ends } : size;
    }

    void ReportMissing()
    {
        // When a sheet is broken, its file has been named already.
        if (spriteName != "" && !reportedMissing && !Sprites.IsIncomplete)
        {
            reportedMissing = true;
            Log.Warning($"'{Object.Path}' shows the sprite '{spriteName}', which does not exist.");
        }
    }
}
