using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>The screen that the game sees, whatever the size of the window.</summary>
public static class Screen
{
    public const int Width = 800;
    public const int Height = 480;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The whole pixels that the screen takes up in a window of that size. It is centred, so y may run either way.</summary>
    public static Rect FitInto(int width, int height)
    {
        var size = Vector2.Round(Size * Math.Min((float)width / Width, (float)height / Height));
        return new Rect(MathF.Floor((width - size.X) / 2), MathF.Floor((height - size.Y) / 2), size.X, size.Y);
    }

    /// <summary>Turns a place in a window, from its top left corner, into a place on the screen.</summary>
    public static Vector2 FromWindow(Vector2 point, int width, int height)
    {
        var area = FitInto(width, height);
        var share = (point - area.Min) / area.Size;
        return new Vector2(share.X, 1 - share.Y) * Size;
    }

    /// <summary>Writes what the screen shows to a PNG file.</summary>
    public static void SavePicture(string path)
    {
        using var picture = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(picture);
        Runtime.Draw(canvas, Width, Height);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }
}
