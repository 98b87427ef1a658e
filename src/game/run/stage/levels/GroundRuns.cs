namespace Plumtrack.Game;

/// <summary>Turns a run of one ground symbol into the pieces that build it, end caps included.</summary>
static class GroundRuns
{
    const char Floor = '#';
    const char Ledge = '=';
    const char Wire = '-';
    const char Water = '~';
    const char Spring = '^';
    const char Tank = 'U';
    const int LongFloor = 4;
    const int SodaPiece = 3;

    public static bool BelongsOnGroundLine(char symbol) => symbol is Floor or Water or Spring or Tank;

    public static bool BelongsInAir(char symbol) => symbol is Ledge or Wire;

    /// <summary>The pieces of a run, each with its column and row relative to the run's first cell.</summary>
    public static IEnumerable<(int X, int Y, string Model)> Pieces(Run run, string tileSet)
    {
        var soda = tileSet == "warehouse" ? "02" : "01";
        return run.Symbol switch
        {
            Floor => FloorPieces(run),
            Ledge => Capped(run, 1, "tm_*_ledge_left", "tm_*_ledge", "tm_*_ledge_right"),

            // The marker that brings in the cart takes the cell before the wire.
            Wire => [.. Capped(run, 1, "tm_wire_left", "tm_wire", "tm_wire_right"), (-1, 0, "wire_left")],
            Water => Repeated(run, 1, $"tm_water_{soda}"),
            Spring => Repeated(run, SodaPiece, $"tm_spring_{soda}"),
            _ => Capped(run, SodaPiece, $"tm_tank_in_{soda}", $"tm_tank_{soda}", $"tm_tank_out_{soda}"),
        };
    }

    // Floor that reaches the edge of its level carries on in the next one, so it gets no cap there.
    static IEnumerable<(int, int, string)> FloorPieces(Run run)
    {
        var x = 0;
        var end = run.EndsLevel ? run.Length : run.Length - 1;
        if (!run.StartsLevel && end > 0)
        {
            yield return (x++, 0, "tm_*_floor_left");
        }

        while (x < end)
        {
            var isLong = end - x >= LongFloor;
            yield return (x, 0, isLong ? "tm_*_floor" : "tm_*_floor_short");
            x += isLong ? LongFloor : 1;
        }

        if (!run.EndsLevel)
        {
            yield return (end, 0, "tm_*_floor_right");
        }
    }

    static (int, int, string)[] Capped(Run run, int width, string left, string middle, string right)
    {
        var pieces = Repeated(run, width, middle);
        if (pieces.Length < 2)
        {
            throw run.Line.Error($"a run of '{run.Symbol}' needs at least {2 * width} columns");
        }

        pieces[0].Model = left;
        pieces[^1].Model = right;
        return pieces;
    }

    static (int X, int Y, string Model)[] Repeated(Run run, int width, string model) => run.Length % width == 0
        ? [.. Enumerable.Range(0, run.Length / width).Select(index => (index * width, 0, model))]
        : throw run.Line.Error($"a run of '{run.Symbol}' must be a multiple of {width} columns long");

    public readonly record struct Run(char Symbol, int Length, bool StartsLevel, bool EndsLevel, GridLine Line);
}
