using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>What a <see cref="Drawable"/> draws with. Places are in the drawable's own space, y up.</summary>
public sealed class Painter
{
    static readonly SKSamplingOptions smooth = new(SKFilterMode.Linear);

    readonly SKPaint paint = new();
    SKColorFilter? filter;
    Rect clip;
    int saveCount;

    /// <summary>From the drawable's space to pixels. A drawable may change it for the rest of its own drawing.</summary>
    public Matrix3x2 Transform { get; set; }

    /// <summary>Multiplies the opacity of everything drawn.</summary>
    public float Alpha { get; set; }

    public Shading Shading { get; set; }

    /// <summary>Adds light instead of covering, for sparks and glows.</summary>
    public bool Glow { get; set; }

    /// <summary>Pixels to one unit of the screen.</summary>
    public float Density { get; private set; }

    internal SKCanvas Canvas { get; private set; } = null!;

    /// <summary>The graphics card's context that the canvas draws through, or null for a canvas in memory.</summary>
    internal GRContext? Gpu { get; private set; }

    /// <summary>It paints the picture of the screen, rather than a drawing made of others.</summary>
    internal bool ShowsScreen { get; private set; }

    /// <summary>Draws a picture at its own size with its pivot on the origin.</summary>
    public void Draw(Picture picture, Color tint) => Draw(picture, Matrix3x2.Identity, tint);

    public void Draw(Picture picture, in Matrix3x2 placement, Color tint)
    {
        var toPixels = placement * Transform;
        if (!IsVisible(picture.Bounds, toPixels, tint))
        {
            return;
        }

        var image = picture.ImageFor(Magnification(toPixels), Density, Gpu, ShowsScreen);
        Blit(image, new SKRect(0, 0, image.Width, image.Height), picture.Bounds, toPixels, tint);
    }

    /// <summary>Stretches a picture over an area. A picture with slices keeps its borders at their own size.</summary>
    public void Draw(Picture picture, Rect area, Color tint)
    {
        if (!IsVisible(area, Transform, tint))
        {
            return;
        }

        var bounds = picture.Bounds;
        if (picture.Slices is not { } slices)
        {
            var stretch = Matrix3x2.CreateTranslation(-bounds.Min) * Matrix3x2.CreateScale(area.Size / bounds.Size);
            Draw(picture, stretch * Matrix3x2.CreateTranslation(area.Min), tint);
            return;
        }

        var image = picture.ImageFor(Magnification(Transform), Density, Gpu, ShowsScreen);
        var texels = new Vector2(image.Width, image.Height) / bounds.Size;
        var fit = Math.Min(1, Math.Min(area.Width / (slices.Left + slices.Right), area.Height / (slices.Top + slices.Bottom)));
        ReadOnlySpan<float> fromX = [0, slices.Left * texels.X, image.Width - slices.Right * texels.X, image.Width];
        ReadOnlySpan<float> fromY = [0, slices.Top * texels.Y, image.Height - slices.Bottom * texels.Y, image.Height];
        ReadOnlySpan<float> toX = [area.Left, area.Left + slices.Left * fit, area.Right - slices.Right * fit, area.Right];
        ReadOnlySpan<float> toY = [area.Top, area.Top - slices.Top * fit, area.Bottom + slices.Bottom * fit, area.Bottom];
        Place(Matrix3x2.CreateScale(1, -1) * Transform);
        var slicePaint = PaintFor(tint);
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                Canvas.DrawImage(image, new SKRect(fromX[column], fromY[row], fromX[column + 1], fromY[row + 1]),
                    new SKRect(toX[column], -toY[row], toX[column + 1], -toY[row + 1]), smooth, slicePaint);
            }
        }
    }

    /// <summary>Fills an area with a picture repeated some times across and up, scrolled by an offset in whole pictures.</summary>
    public void DrawTiled(Picture picture, Rect area, Vector2 repeats, Vector2 offset, Color tint)
    {
        if (!IsVisible(area, Transform, tint))
        {
            return;
        }

        var tileSize = area.Size / repeats;
        var stretch = Matrix3x2.CreateScale(tileSize / picture.Bounds.Size);
        var image = picture.ImageFor(Magnification(stretch * Transform), Density, Gpu, ShowsScreen);
        var texels = new Vector2(image.Width, image.Height) / tileSize;
        var first = area.Min - (offset - new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y))) * tileSize;
        for (var y = first.Y; y < area.Top; y += tileSize.Y)
        {
            for (var x = first.X; x < area.Right; x += tileSize.X)
            {
                var tile = new Rect(x, y, tileSize.X, tileSize.Y);
                var part = tile.Intersect(area);
                var source = SKRect.Create((part.Left - tile.Left) * texels.X, (tile.Top - part.Top) * texels.Y,
                    part.Width * texels.X, part.Height * texels.Y);
                Blit(image, source, part, Transform, tint);
            }
        }
    }

    public void Fill(Rect area, Color color)
    {
        if (IsVisible(area, Transform, color))
        {
            Place(Transform);
            var fill = PaintFor(Color.White);
            fill.Color = (color with { A = color.A * Alpha }).ToSkia();
            Canvas.DrawRect(area.X, area.Y, area.Width, area.Height, fill);
        }
    }

    public void Draw(Mesh mesh)
    {
        Place(Transform);
        Canvas.DrawVertices(mesh.Triangles, SKBlendMode.Dst, PaintFor(Color.White));
    }

    /// <summary>Whether any of a local area can be seen.</summary>
    public bool IsVisible(Rect area) => IsVisible(area, Transform, Color.White);

    internal void Begin(SKCanvas canvas, float density, bool showsScreen = false)
    {
        (Canvas, Density, clip, ShowsScreen) = (canvas, density, default, showsScreen);
        Gpu = canvas.Context as GRContext;
        saveCount = canvas.Save();
    }

    internal void End() => Canvas.RestoreToCount(saveCount);

    internal void Prepare(in Matrix3x2 toPixels, float alpha) => (Transform, Alpha, Shading, Glow) = (toPixels, alpha, default, false);

    internal void ClipTo(Rect pixels)
    {
        if (pixels != clip)
        {
            clip = pixels;
            Canvas.RestoreToCount(saveCount);
            Canvas.Save();
            Canvas.ResetMatrix();
            Canvas.ClipRect(SKRect.Create(pixels.X, pixels.Y, pixels.Width, pixels.Height));
        }
    }

    /// <summary>Points the canvas at a space, for drawing on it directly.</summary>
    internal void Place(in Matrix3x2 m) => Canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));

    static float Magnification(in Matrix3x2 m) =>
        MathF.Sqrt(Math.Max(m.M11 * m.M11 + m.M12 * m.M12, m.M21 * m.M21 + m.M22 * m.M22));

    bool IsVisible(Rect area, in Matrix3x2 toPixels, Color tint) =>
        tint.A * Alpha > 0 && area.Transform(toPixels) is { Width: > 0, Height: > 0 } pixels && pixels.Overlaps(clip);

    void Blit(SKImage image, SKRect source, Rect area, in Matrix3x2 toPixels, Color tint)
    {
        Place(Matrix3x2.CreateScale(1, -1) * toPixels);
        Canvas.DrawImage(image, source, new SKRect(area.Left, -area.Top, area.Right, -area.Bottom), smooth, PaintFor(tint));
    }

    SKPaint PaintFor(Color tint)
    {
        var wanted = Shading.Filter(tint);
        if (wanted != filter)
        {
            paint.ColorFilter = filter = wanted;
        }

        paint.Color = new Color(1, 1, 1, tint.A * Alpha).ToSkia();
        paint.BlendMode = Glow ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        return paint;
    }
}
