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

    readonly List<(SKTextBlob Blob, int Rgb, float Weight, bool OwnColors)> runs = [];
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
                rest = rest[AddRun(layout, rest, ref x, baseline)..];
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
            foreach (var (blob, _, _, ownColors) in runs)
            {
                if (!ownColors)
                {
                    painter.Canvas.DrawText(blob, 0, 0, paint);
                }
            }
        }

        foreach (var (blob, rgb, weight, ownColors) in runs)
        {
            (paint.Style, paint.StrokeWidth) = (weight > 0 ? SKPaintStyle.StrokeAndFill : SKPaintStyle.Fill, fontSize * weight);
            var shown = ownColors ? Color.White : rgb == TextLayout.Untagged ? color : Color.Hex(rgb);
            paint.Color = (shown with { A = alpha }).ToSkia();
            painter.Canvas.DrawText(blob, 0, 0, paint);
        }
    }

    public void Clear()
    {
        foreach (var (blob, _, _, _) in runs)
        {
            blob.Dispose();
        }

        runs.Clear();
    }

    /// <summary>Makes a run of as many leading glyphs as share a face and a colour, and tells how many letters it took.</summary>
    int AddRun(TextLayout layout, ReadOnlySpan<TextLayout.Letter> letters, ref float x, float baseline)
    {
        var glyphs = layout.Glyphs;
        var (face, rgb) = (FaceOf(glyphs, letters[0]), letters[0].Rgb);
        var (count, glyphCount) = (0, 0);
        while (count < letters.Length && letters[count].Rgb == rgb && FaceOf(glyphs, letters[count]) is var next
            && (next == face || next == null || face == null))
        {
            face ??= next;
            glyphCount += CountDrawn(glyphs, letters[count]);
            count++;
        }

        if (face == null || glyphCount == 0)
        {
            foreach (var letter in letters[..count])
            {
                x += letter.Advance * fontSize;
            }

            return count;
        }

        var run = builder.AllocateRawPositionedRun(Fonts.Sized(face.Typeface, fontSize), glyphCount);
        var ids = run.Glyphs;
        var positions = run.Positions;
        var i = 0;
        foreach (var letter in letters[..count])
        {
            foreach (var glyph in glyphs.Slice(letter.FirstGlyph, letter.GlyphCount))
            {
                if (glyph.Id != 0)
                {
                    ids[i] = glyph.Id;
                    positions[i++] = new SKPoint(x + glyph.OffsetX * fontSize, baseline - glyph.OffsetY * fontSize);
                }

                x += glyph.Advance * fontSize;
            }
        }

        runs.Add((builder.Build()!, rgb, face.IsRounded ? ExtraWeight : 0, face.IsColor));
        return count;
    }

    /// <summary>The face of a letter's first glyph that can be drawn; null for a letter with none.</summary>
    static FontFace? FaceOf(ReadOnlySpan<Glyph> glyphs, in TextLayout.Letter letter)
    {
        foreach (var glyph in glyphs.Slice(letter.FirstGlyph, letter.GlyphCount))
        {
            if (glyph.Id != 0)
            {
                return glyph.Face;
            }
        }

        return null;
    }

    static int CountDrawn(ReadOnlySpan<Glyph> glyphs, in TextLayout.Letter letter)
    {
        var count = 0;
        foreach (var glyph in glyphs.Slice(letter.FirstGlyph, letter.GlyphCount))
        {
            count += glyph.Id != 0 ? 1 : 0;
        }

        return count;
    }
}
