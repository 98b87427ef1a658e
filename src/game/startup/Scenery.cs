namespace Plumtrack.Game;

/// <summary>A world's backdrop and floor as a mere picture, for screens that have no run behind them.</summary>
public sealed class Scenery : Drawable
{
    /// <summary>The height of the floor, counted from the middle of the screen.</summary>
    public const float Floor = -144;

    const float LayerWidth = 960;
    const float TileWidth = 128;

    static readonly (string Name, float Pace)[] Layers =
        [("sky", 0), ("high", 0.03f), ("far", 0.07f), ("mid", 0.16f), ("near", 0.34f), ("motes", 0.24f)];

    readonly (Picture Picture, float Pace)[] layers;
    readonly Picture? floor;

    /// <param name="world">A folder of content/art/worlds. The fever world has no floor.</param>
    public Scenery(string world)
    {
        layers = [.. Layers.Select(layer => (Art.Get($"worlds/{world}/backdrop/{layer.Name}"), layer.Pace))];
        floor = Art.Find($"worlds/{world}/ground/floor");
    }

    /// <summary>Keeps the pixels of a world's backdrop and floor through the next giving back of what is not on show.</summary>
    public static void KeepPixelsOf(string world)
    {
        foreach (var picture in PicturesOf(world))
        {
            picture.KeepPixels();
        }
    }

    /// <summary>Gives back the pixels of a world's backdrop and floor, unless the next picture shows them.</summary>
    public static void GiveBackPixelsOf(string world)
    {
        foreach (var picture in PicturesOf(world))
        {
            picture.GiveBackPixels();
        }
    }

    /// <summary>
    /// Makes the pixels of a world's backdrop and floor over the next pictures of the screen, before the world is shown: its
    /// layers are the largest drawings of a run, and made all at once they would hold up a picture.
    /// </summary>
    public static void MakeAheadPixelsOf(string world)
    {
        foreach (var picture in PicturesOf(world))
        {
            picture.MakeAhead();
        }
    }

    static IEnumerable<Picture> PicturesOf(string world) =>
        Layers.Select(layer => Art.Find($"worlds/{world}/backdrop/{layer.Name}"))
            .Append(Art.Find($"worlds/{world}/ground/floor"))
            .OfType<Picture>();

    /// <summary>How far the floor has moved to the left.</summary>
    public double Travelled { get; set; }

    /// <summary>A higher floor is a larger one, as if seen from nearer.</summary>
    public float FloorHeight { get; init; } = Floor;

    /// <summary>Paints a screen's worth around the origin.</summary>
    public void Paint(Painter painter)
    {
        foreach (var (picture, pace) in layers)
        {
            Repeat(painter, picture, LayerWidth, Travelled * pace, Screen.Height / 2, scale: 1);
        }

        if (floor != null)
        {
            const float Bottom = -Screen.Height / 2;
            var scale = (FloorHeight - Bottom) / (Floor - Bottom);
            Repeat(painter, floor, TileWidth * scale, Travelled, Bottom, scale);
        }
    }

    protected override void Draw(Painter painter) => Paint(painter);

    static void Repeat(Painter painter, Picture picture, float period, double shift, float y, float scale)
    {
        for (var x = -Screen.Width / 2 - (float)(shift % period); x < Screen.Width / 2; x += period)
        {
            painter.Draw(picture, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(x, y), Color.White);
        }
    }
}
