using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>The borders of a picture that keep their size when it is stretched.</summary>
public readonly record struct Slices(float Left, float Top, float Right, float Bottom);

/// <summary>Something to draw: a drawing from the art folder, a drawing made in code, or a bitmap.</summary>
public abstract class Picture
{
    /// <summary>
    /// Drawings keep the pixels of at most this many windows, but for those on show in the last quarter of a second and the
    /// smallest: a little more than a run shows of one world and fever, so that a world left behind gives its pixels back and
    /// is painted again beside the steps when the run comes back to it.
    /// </summary>
    public const int WindowsOfPixelsKept = 10;

    /// <summary>The bytes of pixels that drawings keep now, in main memory or on the graphics card.</summary>
    public static long PixelBytesKept => VectorPicture.BytesInMemory;

    /// <summary>How many times a drawing has been turned into pixels again in the step, at a size it had given back.</summary>
    public static int PicturesRemade => VectorPicture.Remade;

    /// <summary>How many times a drawing that came back in a scene in motion has been painted again beside the steps.</summary>
    public static int PicturesRepaintedBeside => VectorPicture.RepaintedBeside;

    /// <summary>How many times fewer pixels were made at once, to show a drawing while its own are painted beside the steps.</summary>
    public static int StandInsMade => VectorPicture.StandInsMadeAtOnce;

    /// <summary>The most bytes of pixels that drawings kept at once since this was last asked.</summary>
    public static long TakeMostPixelBytesKept() => VectorPicture.TakeMostBytesInMemory();

    /// <summary>The drawings turned into pixels again the most often, with how many times each.</summary>
    public static IEnumerable<(string Name, int Times)> MostRemade(int count) => VectorPicture.RemadeMost(count);

    /// <summary>What it covers, in units around its pivot, y up.</summary>
    public abstract Rect Bounds { get; }

    public Vector2 Size => Bounds.Size;

    public Slices? Slices { get; init; }

    /// <summary>
    /// Gives back, once the next picture of the screen has been drawn, the pixels of every drawing that it does not show but
    /// the smallest: for a screen that shows little of the scene before and the one after, such as a loading screen, where
    /// nobody sees a drawing made again.
    /// </summary>
    public static void GiveBackUnseen() => VectorPicture.ReleaseUnseen();

    /// <summary>The bytes of pixels that it keeps now.</summary>
    public virtual long PixelBytes => 0;

    /// <summary>
    /// Says that it is not wanted for a while: its pixels are given back after the next picture of the screen, unless that
    /// picture shows it. They are made again if it is shown later.
    /// </summary>
    public virtual void GiveBackPixels()
    {
    }

    /// <summary>Says that the next screen shows it, so that the pixels it has are kept when the unseen give theirs back.</summary>
    public virtual void KeepPixels()
    {
    }

    /// <summary>
    /// Makes its pixels soon, before it is shown, for a scene that will show it drawn so many times its own size: after one of the
    /// next pictures of the screen, one drawing asked for after each, in the order asked. It keeps them as if shown then, and
    /// past the budget for a few seconds more, until the scene shows it.
    /// </summary>
    public virtual void MakeAhead(float scale = 1)
    {
    }

    /// <summary>A picture drawn by code, such as an icon made from a model. Like all art it is sharp at any size.</summary>
    public static Picture FromDrawing(Rect bounds, Action<Painter> draw) => new CodePicture(bounds, draw);

    /// <summary>A copy of its pixels, for a host that shows it outside the game.</summary>
    public SKBitmap ToBitmap(float pixelsPerUnit) => SKBitmap.FromImage(ImageFor(pixelsPerUnit, pixelsPerUnit));

    /// <summary>Its pixels at so many to a unit, for saving. The picture keeps the image; do not dispose of it.</summary>
    public SKImage Pixels(float scale) => ImageFor(scale, scale);

    /// <summary>Its pixels, at least as fine as they will be shown.</summary>
    /// <param name="magnification">Pixels to one unit of the picture.</param>
    /// <param name="density">Pixels to one unit of the screen.</param>
    /// <param name="gpu">The graphics card that will draw it, if any, to hold the pixels instead of main memory.</param>
    /// <param name="forScreen">
    /// They are for a picture of the screen, which may show a drawing from fewer pixels for a moment: see the scenes in motion.
    /// </param>
    internal abstract SKImage ImageFor(float magnification, float density, GRContext? gpu = null, bool forScreen = false);

    sealed class CodePicture(Rect bounds, Action<Painter> draw) : VectorPicture
    {
        public override Rect Bounds => bounds;

        protected override void Paint(SKCanvas canvas, Vector2 scale)
        {
            var painter = new Painter();
            painter.Begin(canvas, Density);
            painter.ClipTo(new Rect(0, 0, bounds.Width * scale.X, bounds.Height * scale.Y));
            painter.Prepare(new Matrix3x2(scale.X, 0, 0, -scale.Y, -bounds.Left * scale.X, bounds.Top * scale.Y), alpha: 1);
            draw(painter);
            painter.End();
        }
    }
}
