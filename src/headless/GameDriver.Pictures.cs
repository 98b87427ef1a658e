using SkiaSharp;

namespace Plumtrack.Headless;

// Nothing is drawn unless a script asks to look.
public sealed partial class GameDriver
{
    /// <summary>The game as a window of that size would show it.</summary>
    public SKBitmap Screenshot(int width = Screen.Width, int height = Screen.Height)
    {
        var picture = new SKBitmap(width, height);
        using var canvas = new SKCanvas(picture);
        Runtime.Draw(canvas, width, height);
        CheckLog();
        return picture;
    }

    public GameDriver SaveScreenshot(string path, int width = Screen.Width, int height = Screen.Height)
    {
        using var picture = Screenshot(width, height);
        picture.SaveAsPng(path);
        return this;
    }

    /// <summary>The colour, as 0xRRGGBB, at a place on the screen counted from its bottom left corner.</summary>
    public int ColorAt(int x, int y)
    {
        using var picture = Screenshot();
        return (int)((uint)picture.GetPixel(x, Screen.Height - 1 - y) & 0xFFFFFF);
    }
}

public static class PngFiles
{
    public static void SaveAsPng(this SKBitmap picture, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var file = File.Create(path);
        picture.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }
}
