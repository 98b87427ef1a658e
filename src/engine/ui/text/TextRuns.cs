using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>An arranged text made ready for the canvas: one run of glyphs for each stretch of one face and colour.</summary>
sealed class TextRuns
{
    /// <summary>Stroke width of the rim, in font sizes; half of it shows.</summary>
    public const float OutlineWidth = 0.25f;

    // The rounded face's boldest cut is still a little thin beside the art's outlines.
    const float ExtraWeight = 0.03f;

    static readonly SKPaint paint = new() { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
    static readonly SKTextBlobBuilder builder = new();

    readonly List<(SKTextBlob Blob, int Rgb, float Weight)> runs = [];
    float alignment;
    float fontSize;

    /// <param name="wantedAlignment">0 starts every line at x 0, 1 ends it there.</param>
    public void Prepare(TextLayout layout, float wantedAlignment)
    {
        if (runs.Count > 0 && alignment == wantedAlignment)
        {
            return;
        }

        Clear();
        (alignment, fontSize) = (wantedAlignment, layout.FontSize);
        var baseline = (layout.LineHeight + Fonts.CapHeight * fontSize) / 2;
        foreach (var line in layout.Lines)
        {
            var x = -line.Width * fontSize * alignment;
            for (var rest = layout.Letters[line.Start..line.End]; !rest.IsEmpty;)
            {
                rest = rest[AddRun(rest, ref x, baseline)..];
            }

            baseline += layout.LineHeight;
        }
    }

    public void Draw(Painter painter, Vector2 top, Color color, Color? outline)
    {
        var alpha = color.A * painter.Alpha;
        painter.Place(Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(top) * painter.Transform);
        paint.ColorFilter = painter.Shading.Filter(Color.White);
        if (outline is { } rim)
        {
            // The rim fades faster than the letters, or it would show through them.
            paint.Color = (rim with { A = rim.A * alpha * alpha }).ToSkia();
            (paint.Style, paint.StrokeWidth) = (SKPaintStyle.StrokeAndFill, fontSize * OutlineWidth);
            foreach (var (blob, _, _) in runs)
            {
                painter.Canvas.DrawText(blob, 0, 0, paint);
            }
        }

        foreach (var (blob, rgb, weight) in runs)
        {
            (paint.Style, paint.StrokeWidth) = (weight > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, fontSize * weight);
            paint.Color = ((rgb == TextLayout.Untagged ? color : Color.Hex(rgb)) with { A = alpha }).ToSkia();
            painter.Canvas.DrawText(blob, 0, 0, paint);
        }
    }

    public void Clear()
    {
        foreach (var (blob, _, _) in runs)
        {
            blob.Dispose();
        }

        runs.Clear();
    }

    /// <summary>Makes a run of as many leading letters as are alike, and tells how many that was.</summary>
    int AddRun(ReadOnlySpan<TextLayout.Letter> letters, ref float x, float baseline)
    {
        var (face, rgb) = (letters[0].Glyph.Face, letters[0].Rgb);
        var count = 1;
        while (count < letters.Length && letters[count].Glyph.Face == face && letters[count].Rgb == rgb)
        {
            count++;
        }

        var run = builder.AllocateRawHorizontalRun(Fonts.Sized(face, fontSize), count, baseline);
        for (var i = 0; i < count; i++)
        {
            run.Glyphs[i] = letters[i].Glyph.Id;
            run.Positions[i] = x;
            x += letters[i].Glyph.Advance * fontSize;
        }

        runs.Add((builder.Build()!, rgb, Fonts.IsRounded(face) ? ExtraWeight : 0));
        return count;
    }
}
