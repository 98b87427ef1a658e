using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>A picture made of pixels, one to a unit, with its pivot in the middle. Row 0 is the bottom one.</summary>
public sealed class Texture : Picture
{
    readonly SKBitmap pixels;
    SKImage? image;

    /// <summary>A transparent texture.</summary>
    public Texture(int width, int height) : this(new SKBitmap(width, height)) => pixels.Erase(SKColors.Transparent);

    Texture(SKBitmap pixels) => this.pixels = pixels;

    public int Width => pixels.Width;

    public int Height => pixels.Height;

    public override Rect Bounds => Rect.Around(Vector2.Zero, new Vector2(Width, Height));

    /// <summary>Reads a PNG, JPEG or similar file; null when the bytes are no picture.</summary>
    public static Texture? Decode(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        return codec != null && SKBitmap.Decode(codec) is { } bitmap ? new Texture(bitmap) : null;
    }

    public byte[] EncodeAsPng()
    {
        using var data = pixels.Encode(SKEncodedImageFormat.Png, quality: 100);
        return data.ToArray();
    }

    public Color GetPixel(int x, int y)
    {
        SKColorF color = pixels.GetPixel(x, Height - 1 - y);
        return new Color(color.Red, color.Green, color.Blue, color.Alpha);
    }

    public void SetPixel(int x, int y, Color color)
    {
        pixels.SetPixel(x, Height - 1 - y, color.ToSkia());
        image?.Dispose();
        image = null;
    }

    internal override SKImage ImageFor(float magnification, float density, GRContext? gpu, bool forScreen) => image ??= SKImage.FromBitmap(pixels);
}
