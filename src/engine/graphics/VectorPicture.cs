using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>A drawing that is turned into pixels on demand, at the window's real resolution.</summary>
abstract class VectorPicture : Picture
{
    const int LargestSide = 4096;

    // Pixels are made at the screen's density times a power of two, so a picture that grows or squashes needs few of them.
    const int SmallestPower = -2;
    const int LargestPower = 2;

    // A picture may be enlarged by this much before the next size is worth making.
    const float Slack = 1.2f;

    // Pictures that have not been drawn for this many steps give their pixels back.
    const int IdleSteps = 10 * Time.StepsPerSecond;

    static readonly List<VectorPicture> inMemory = [];

    readonly SKImage?[] images = new SKImage?[LargestPower - SmallestPower + 1];
    int lastDrawn;

    /// <summary>The density of the screen that the pixels were made for; 0 while there are none.</summary>
    protected float Density { get; private set; }

    /// <summary>Frees the pixels of pictures that are no longer on show.</summary>
    public static void ReleaseIdle()
    {
        for (var i = inMemory.Count - 1; i >= 0; i--)
        {
            if (Time.Frame - inMemory[i].lastDrawn > IdleSteps)
            {
                inMemory[i].Release();
                inMemory.RemoveAt(i);
            }
        }
    }

    internal override SKImage ImageFor(float magnification, float density)
    {
        lastDrawn = Time.Frame;
        if (Density == 0)
        {
            inMemory.Add(this);
        }

        if (density != Density)
        {
            Release();
            Density = density;
        }

        var power = (int)Math.Clamp(MathF.Ceiling(MathF.Log2(magnification / density / Slack)), SmallestPower, LargestPower);
        return images[power - SmallestPower] ??= Rasterize(float.ScaleB(density, power));
    }

    /// <summary>Draws the picture so that its bounds fill the canvas from the top left corner.</summary>
    /// <param name="scale">Pixels to a unit.</param>
    protected abstract void Paint(SKCanvas canvas, Vector2 scale);

    SKImage Rasterize(float scale)
    {
        var size = Vector2.Clamp(Vector2.Round(Size * scale), Vector2.One, new Vector2(LargestSide));
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        Paint(surface.Canvas, size / Size);
        return surface.Snapshot();
    }

    void Release()
    {
        foreach (var image in images)
        {
            image?.Dispose();
        }

        Array.Clear(images);
        Density = 0;
    }
}
