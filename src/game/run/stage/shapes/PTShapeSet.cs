/*
 * Reads named grids of track objects from a text file and hands them out by name. Init has to run
 * before the lookups find anything, as they all go through the one static instance. Load turns the
 * file into lines, Read pairs each "shape NAME" line with the grid below it, and ShapeOf makes the
 * cells, with one legend for the whole file.
 */
namespace Plumtrack.Game;

/// <summary>All the shapes of the game, by name in any letter case.</summary>
public sealed class PTShapeSet : IContentAsset<PTShapeSet>
{
    const string Path = "shapes/shapeset";

    static PTShapeSet? inst;

    public readonly Shape[] shapes;
    readonly Dictionary<string, PTShape> shapeMap;

    PTShapeSet(Dictionary<string, PTShape> byName)
    {
        shapeMap = byName;
        shapes = [.. byName.Values.Select(shape => new Shape(shape, shape.name))];
    }

    public static PTShapeSet? Instance => inst;

    /// <exception cref="ContentException">The file is missing or broken.</exception>
    public static void Init() =>
        inst = DownloadableAssets.Get<PTShapeSet>(Path) ?? throw new ContentException(Path, 0, "the file is missing");

    public string Name => "shapeset";

    /// <summary>The shape set at a resource path, or null when there is none.</summary>
    /// <exception cref="ContentException">The file is broken.</exception>
    public static PTShapeSet? Load(string path)
    {
        if (GridLine.Open(path, ".txt") is not { } lines)
        {
            return null;
        }

        var set = Read(lines);
        // A file without shapes counts as broken, whereas a missing one gives null.
        return set.shapeMap.Count > 0 ? set : throw new ContentException(Resources.FileName(path, ".txt")!, 0, "it holds no shapes");
    }

    public static bool Contains(string shapeName) => TryGet(shapeName) != null;

    public static PTShape Get(string shapeName) =>
        TryGet(shapeName) ?? throw new ContentException($"{Path}.txt", 0, $"there is no shape \"{shapeName}\"");

    /// <summary>
    /// Gives null for an unknown name and also before Init. Get turns both cases into the same
    /// exception.
    /// </summary>
    public static PTShape? TryGet(string shapeName) => inst?.shapeMap.GetValueOrDefault(shapeName);

    static PTShapeSet Read(List<GridLine> text)
    {
        var lines = new Queue<GridLine>(text);
        var legend = new Legend();
        var byName = new Dictionary<string, PTShape>(StringComparer.OrdinalIgnoreCase);
        while (lines.TryDequeue(out var line))
        {
            // The next line is only peeked at, so that TakeGrid still finds the first row in the
            // queue. A header at the very end of the file fails here too.
            if (line.Words is not ["shape", var name] || !lines.TryPeek(out var next) || !next.IsRow)
            {
                throw line.Error("expected \"shape NAME\" and a grid below it");
            }

            // Names that differ only in letter case, such as "Arc" and "arc", collide.
            if (!byName.TryAdd(name, ShapeOf(name, GridLine.TakeGrid(lines), legend)))
            {
                throw line.Error($"there already is a shape \"{name}\"");
            }
        }

        return new PTShapeSet(byName);
    }

    static PTShape ShapeOf(string name, List<GridLine> rows, Legend legend)
    {
        // PTShape finds a cell at x + y * sizeX, so each row must give exactly this many cells.
        // Padding only lengthens short rows: "aba" followed by "b" gives a, b, a, b and two empty
        // cells, with sizeX 3 and sizeY 2.
        var width = rows[0].Cells.Length;
        var cells = from row in rows
                    from symbol in row.Cells.PadRight(width)
                    select symbol == ' ' ? PTLevelSymbols.Empty : legend.SidOf(symbol, row);
        return new PTShape { name = name, sizeX = width, sizeY = rows.Count, data = [.. cells] };
    }

    public sealed record Shape(PTShape shape, string shapeGUID);
}
