/*
 * Turns the text of a level into a PTRtLevelData in two passes. Read first goes through the whole
 * queue, storing settings, symbol definitions, zone lines and the raw symbols of each sheet. Only
 * then does it fix the width and tile set, resolve the symbols to resource ids and mark the zones,
 * so a "key" or "tiles" line may come after the grids it affects. The fields gather the state of
 * one level, which is why Parse makes a new reader for each text. Broken content ends the reading
 * with a ContentException.
 */
using System.Globalization;

namespace Plumtrack.Game;

/// <summary>Reads the text grids of content/levels. The format is described in docs/levels.md.</summary>
public sealed class LevelReader
{
    public const string Extension = ".level";

    const int Rows = 15;

    // The floor is three rows high, but is written as one line.
    const int GroundRows = 3;

    readonly PTRtLevelData level = new() { sizeY = Rows };
    readonly Legend legend = new();
    readonly List<SheetText> sheets = [];
    readonly List<GridLine> zones = [];

    /// <summary>The level at a path such as "levels/tutorial"; null when there is no such file.</summary>
    /// <exception cref="ContentException">The level is broken.</exception>
    public static PTRtLevelData? Load(string path) =>
        Resources.FileName(path, Extension) is { } file ? Parse(file, Resources.Text(path, Extension)!) : null;

    /// <param name="file">The name to give in messages.</param>
    public static PTRtLevelData Parse(string file, string text) => new LevelReader().Read(file, new(GridLine.Split(file, text)));

    PTRtLevelData Read(string file, Queue<GridLine> lines)
    {
        // Only peeks, because TakeGrid has to dequeue the first row of the grid itself.
        while (lines.TryPeek(out var line))
        {
            if (line.IsRow)
            {
                // A grid joins the latest sheet, so several grids after one "sheet" line form a
                // single wide sheet.
                var sheet = sheets.LastOrDefault() ?? throw line.Error("a grid must follow a \"sheet\" line");
                sheet.Append(GridLine.TakeGrid(lines));
            }
            else
            {
                ReadSetting(lines.Dequeue());
            }
        }

        // The first sheet sets the width that Resolve demands of the others. Without a sheet the
        // width is 0, which the next check rejects.
        level.sizeX = sheets.FirstOrDefault()?.Width ?? 0;
        if (level.sizeX is 0 or > PTRtLevelData.Sheet.MostColumns)
        {
            throw new ContentException(file, 0, $"a level needs a sheet of 1 to {PTRtLevelData.Sheet.MostColumns} columns");
        }

        // Must come before Resolve, which puts the tile set in place of the star in model names.
        // Without a "tiles" line the background's name serves as the tile set.
        legend.TileSet = level.tileSetPrefix = level.tileSetPrefix == "" ? level.backgroundName : level.tileSetPrefix;
        level.isFeverLevel = level.backgroundName == PTBackgroundSet.FeverName;
        level.sheets = [.. sheets.Select(Resolve)];
        // Stays empty when the level has no zones; otherwise it holds one byte per column.
        level.zoneData = new byte[zones.Count > 0 ? level.sizeX : 0];
        // Zones are marked in file order, so where two overlap the later one wins.
        zones.ForEach(MarkZone);
        return level;
    }

    void ReadSetting(GridLine line)
    {
        // The patterns fix the number of words, so "special" with anything after it falls through
        // to the error. A repeated setting replaces the earlier one.
        switch (line.Words)
        {
            case ["description", .. var words]:
                level.description = string.Join(' ', words);
                break;
            case ["background", var name]:
                level.backgroundName = name;
                break;
            case ["tiles", var name]:
                level.tileSetPrefix = name;
                break;
            case ["speed", var number]:
                // The invariant culture makes "1.5" read the same whatever the machine's regional
                // settings.
                var isNumber = float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed);
                level.timeScale = isNumber && speed > 0 ? speed : throw line.Error("the speed must be a number above 0");
                break;
            case ["special"]:
                level.isSpecialLevel = true;
                break;
            case ["zone", ..]:
                zones.Add(line);
                break;
            case ["key", .. var words]:
                legend.Define(words, line);
                break;
            case ["sheet"]:
                sheets.Add(new SheetText(line));
                break;
            default:
                throw line.Error($"\"{line.Text}\" is not a setting of a level");
        }
    }

    void MarkZone(GridLine line)
    {
        if (line.Words is not [_, var name, var from, var to]
            || !Enum.TryParse(name, out PTLevelSymbols.Zone zone)
            || !int.TryParse(from, CultureInfo.InvariantCulture, out var first)
            || !int.TryParse(to, CultureInfo.InvariantCulture, out var last)
            || first < 0 || last < first || last >= level.sizeX)
        {
            throw line.Error($"expected \"zone NAME FIRST LAST\" with columns from 0 to {level.sizeX - 1}");
        }

        // LAST is included: "zone NAME 2 4" fills columns 2, 3 and 4.
        level.zoneData.AsSpan(first..(last + 1)).Fill((byte)zone);
    }

    PTRtLevelData.Sheet Resolve(SheetText sheet)
    {
        if (sheet.Width != level.sizeX)
        {
            throw sheet.Heading.Error($"this sheet is {sheet.Width} columns wide, but the first one is {level.sizeX}");
        }

        Dictionary<(int X, int Y), int> cells = [];
        foreach (var ((x, y), (symbol, line)) in sheet.Symbols)
        {
            var isGround = GroundRuns.BelongsOnGroundLine(symbol);
            // Catches both mistakes at once: a ground symbol above the ground line, and any other
            // symbol on it. Blanks were never stored, so a gap in the ground passes.
            if (isGround != (y == 0))
            {
                throw line.Error($"'{symbol}' in column {x} {(isGround ? "belongs on" : "cannot stand on")} the ground line");
            }

            // An ordinary symbol becomes one object in its own cell. Ground, ledge and wire
            // symbols are built as whole runs, from their first cell only; in the later cells
            // RunStartingAt returns null.
            if (!isGround && !GroundRuns.BelongsInAir(symbol))
            {
                Place(x, y, legend.SidOf(symbol, line), line);
            }
            else if (sheet.RunStartingAt(x, y) is { } run)
            {
                foreach (var piece in GroundRuns.Pieces(run, level.tileSetPrefix))
                {
                    Place(x + piece.X, y + piece.Y, legend.SidOf(piece.Model, line), line);
                }
            }
        }

        return new PTRtLevelData.Sheet(Rows, cells.Select(cell => (cell.Key.X, cell.Key.Y, cell.Value)));

        void Place(int x, int y, int sid, GridLine line)
        {
            // The pieces of a run stay within its own cells, except the marker that a wire puts
            // one column earlier, so only that can collide. A wire starting at column 5 needs
            // column 4 free, and one at column 0 fails with x = -1.
            if (x < 0 || !cells.TryAdd((x, y), sid))
            {
                throw line.Error($"a wire needs a free cell before it (column {x})");
            }
        }
    }

    /// <summary>The grids of one sheet, laid end to end.</summary>
    sealed class SheetText(GridLine heading)
    {
        public GridLine Heading => heading;

        /// <summary>
        /// The total width of the grids appended so far, and so the column where the next one
        /// starts.
        /// </summary>
        public int Width { get; private set; }

        public Dictionary<(int X, int Y), (char Symbol, GridLine Line)> Symbols { get; } = [];

        public void Append(List<GridLine> grid)
        {
            foreach (var (index, line) in grid.Index())
            {
                // TakeGrid puts the bottom row first, so index 0 is the ground line. The row above
                // it skips the floor's height: index 1 gives 3, index 12 gives 14, the top row,
                // and index 13 is refused.
                var y = index == 0 ? 0 : index + GroundRows - 1;
                if (y >= Rows)
                {
                    throw line.Error("this row is above the top of the screen");
                }

                foreach (var (x, symbol) in line.Cells.Index().Where(cell => cell.Item != ' '))
                {
                    // Width still excludes this grid here: after a grid of 40 columns, the next
                    // one's first cell is column 40.
                    Symbols[(Width + x, y)] = (symbol, line);
                }
            }

            // The bottom row gives the width, as TakeGrid has refused any wider row. Shorter rows
            // simply leave their last columns empty.
            Width += grid[0].Cells.Length;
        }

        /// <summary>Null in the middle of a run.</summary>
        public GroundRuns.Run? RunStartingAt(int x, int y)
        {
            var (symbol, line) = Symbols[(x, y)];
            // The same symbol to the left means that the run began earlier. Columns count across
            // the sheet, so a run may continue from one grid into the next.
            if (Holds(x - 1))
            {
                return null;
            }

            var length = Enumerable.Range(x, Width - x).TakeWhile(Holds).Count();
            // In a sheet 7 columns wide, the ground line "##  ###" gives a run of 2 at column 0
            // that starts the level, and a run of 3 at column 4 that ends it, as 4 + 3 = 7.
            return new GroundRuns.Run(symbol, length, x == 0, x + length == Width, line);

            // A column without a symbol, -1 included, yields the default character, which does not
            // match and so bounds the run.
            bool Holds(int column) => Symbols.GetValueOrDefault((column, y)).Symbol == symbol;
        }
    }
}
