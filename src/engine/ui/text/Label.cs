using System.Globalization;

namespace Plumtrack.Engine;

/// <summary>
/// Text in any script. It wraps at <see cref="MaxWidth"/>; what still does not fit shrinks towards <see cref="MinFontSize"/>
/// and is then cut. Lines are aligned on the pivot's side. "[RRGGBB]" colours what follows, up to "[-]".
/// Measures are up to date as soon as anything is set, and setting the text it already has costs nothing.
/// </summary>
public sealed class Label : Widget
{
    const int LongestNumber = 64;

    readonly TextLayout layout = new();
    readonly TextRuns runs = new();
    TextLimits arrangedFor;
    bool textChanged = true;

    public Label(string text = "") => Text = text;

    public string Text
    {
        get;
        set
        {
            textChanged |= value != field;
            field = value;
        }
    }

    public float FontSize { get; set; } = 20;

    /// <summary>The size it may shrink to in order to fit; 0 never shrinks.</summary>
    public float MinFontSize { get; set; }

    /// <summary>0 is no limit, here and for <see cref="MaxHeight"/> and <see cref="MaxLines"/>.</summary>
    public float MaxWidth { get; set; }

    public float MaxHeight { get; set; }

    public int MaxLines { get; set; }

    /// <summary>The distance between lines, in font sizes.</summary>
    public float LineSpacing { get; set; } = 1.25f;

    /// <summary>Ends a text that had to be cut with "…".</summary>
    public bool Ellipsis { get; set; }

    /// <summary>Cuts a text that does not fit at its start instead, on one line, so that its end shows: what is being typed.</summary>
    public bool KeepsEnd { get; set; }

    /// <summary>Off for text that a player wrote, where brackets are only brackets.</summary>
    public bool ReadsTags
    {
        get;
        set
        {
            textChanged |= value != field;
            field = value;
        }
    } = true;

    /// <summary>The colour of a rim around the letters; null for none.</summary>
    public Color? Outline { get; set; }

    /// <summary>The room that the text takes, in the object's own units.</summary>
    public Vector2 Size => Arranged().Size;

    public float Width => Size.X;

    public float Height => Size.Y;

    /// <summary>The part of <see cref="Text"/> that found room.</summary>
    public string ShownText => Text[Arranged().ShownStart..layout.ShownLength];

    /// <summary>How many glyphs of the shown text no installed font has. They are left out rather than drawn as boxes.</summary>
    public int MissingGlyphs => Arranged().MissingGlyphs;

    protected override Rect LocalBounds => AroundPivot(Size);

    /// <summary>Shows a number. It makes no garbage while the number stays the same, so it may be called every step.</summary>
    public void SetNumber(long number, string format = "N0")
    {
        Span<char> digits = stackalloc char[LongestNumber];
        if (number.TryFormat(digits, out var length, format, CultureInfo.InvariantCulture)
            && !digits[..length].SequenceEqual(Text))
        {
            Text = new string(digits[..length]);
        }
    }

    /// <summary>Makes a picture of a label that is in no scene, alone or as the lettering on another picture.</summary>
    public Picture ToPicture(Picture? backdrop = null)
    {
        var withRim = Rect.Around(LocalBounds.Center, Size + new Vector2(FontSize * TextRuns.OutlineWidth));
        return Picture.FromDrawing(backdrop?.Bounds ?? withRim, painter =>
        {
            if (backdrop != null)
            {
                painter.Draw(backdrop, Color.White);
            }

            Draw(painter);
        });
    }

    protected internal override void Draw(Painter painter)
    {
        var area = LocalBounds;
        if (Text != "" && painter.IsVisible(Rect.Around(area.Center, area.Size + new Vector2(FontSize))))
        {
            runs.Prepare(layout, PivotShare.X);
            runs.Draw(painter, new Vector2(0, area.Top), Color, Outline);
        }
    }

    protected override void OnDestroy() => runs.Clear();

    TextLayout Arranged()
    {
        var limits = new TextLimits(FontSize, MinFontSize, MaxWidth, MaxHeight, MaxLines, LineSpacing, Ellipsis, KeepsEnd);
        if (textChanged || limits != arrangedFor)
        {
            (textChanged, arrangedFor) = (false, limits);
            layout.Arrange(Text, ReadsTags, limits);
            runs.Clear();
        }

        return layout;
    }
}
