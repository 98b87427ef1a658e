namespace Plumtrack.Game;

/// <summary>The measures and symbols that all levels share.</summary>
public static class PTLevelSymbols
{
    /// <summary>The side of a grid cell in world units.</summary>
    public const int CellSize = 32;

    /// <summary>What reading a cell without an object gives.</summary>
    public const int Empty = -1;

    /// <summary>The kind of a stretch of columns. Only <see cref="Fly"/> has an effect: it prolongs a flight.</summary>
    public enum Zone : byte
    {
        Normal,
        Fly,
        Wire,
        Witch,
        FishBasin,
        Stream,
        Woodchip,
    }
}

/// <summary>A level: a grid of resource ids, with one or more alternative fillings. Row 0 is the bottom one.</summary>
public sealed class PTRtLevelData
{
    public const int gridsPerSecond = 10;

    public string description = "";

    /// <summary>Empty keeps the background that is showing.</summary>
    public string backgroundName = "";
    public string tileSetPrefix = "";
    public int sizeX;
    public int sizeY;

    /// <summary>The speed of the game while this level plays.</summary>
    public float timeScale = 1;
    public bool isSpecialLevel;
    public bool isFeverLevel;

    /// <summary>One zone for each column, or none at all.</summary>
    public byte[] zoneData = [];
    public Sheet[] sheets = [];

    public float TimeLength => GetTimePosition(sizeX);

    /// <summary>The resource id in a cell, or -1.</summary>
    public int Read(int sheetIndex, int x, int y)
    {
        var row = sheets[sheetIndex].Row(y);

        // Cells sort by column first, so the search lands on the wanted cell or on the first one past it.
        var found = row.BinarySearch(Sheet.Pack(x, 0));
        var index = found < 0 ? ~found : found;
        return index < row.Length && Sheet.Column(row[index]) == x ? Sheet.Sid(row[index]) : PTLevelSymbols.Empty;
    }

    /// <summary>As <see cref="Read"/>, but walking from the cell that the row's cursor found last.</summary>
    public int ReadFast(int sheetIndex, int x, int y, ref int cursor)
    {
        var row = sheets[sheetIndex].Row(y);
        if (row.IsEmpty || x < Sheet.Column(row[0]) || x > Sheet.Column(row[^1]))
        {
            return PTLevelSymbols.Empty;
        }

        var index = cursor = Math.Clamp(cursor, 0, row.Length - 1);
        while (Sheet.Column(row[index]) > x)
        {
            index--;
        }

        while (Sheet.Column(row[index]) < x)
        {
            index++;
        }

        if (Sheet.Column(row[index]) != x)
        {
            return PTLevelSymbols.Empty;
        }

        cursor = index;
        return Sheet.Sid(row[index]);
    }

    public PTLevelSymbols.Zone GetZone(int x) =>
        zoneData.Length > 0 && x >= 0 && x < sizeX ? (PTLevelSymbols.Zone)zoneData[x] : PTLevelSymbols.Zone.Normal;

    public float GetTimePosition(int x) => x / (gridsPerSecond * timeScale);

    public int GetGridPosition(float time) => (int)(gridsPerSecond * time);

    /// <summary>One filling of the grid: the occupied cells, row after row, each row by rising column.</summary>
    public sealed class Sheet
    {
        public const int MostColumns = short.MaxValue;

        public int[] rowOffsets;
        public int[] rowLengths;

        /// <summary>A cell holds its column in the upper 16 bits and its resource id in the lower 16.</summary>
        public int[] data;

        public Sheet(int sizeY, IEnumerable<(int X, int Y, int Sid)> cells)
        {
            var rows = cells.ToLookup(cell => cell.Y, cell => Pack(cell.X, cell.Sid));
            rowOffsets = new int[sizeY];
            rowLengths = new int[sizeY];
            List<int> packed = [];
            for (var y = 0; y < sizeY; y++)
            {
                rowOffsets[y] = packed.Count;
                packed.AddRange(rows[y].Order());
                rowLengths[y] = packed.Count - rowOffsets[y];
            }

            data = [.. packed];
        }

        public static int Pack(int column, int sid) => column << 16 | sid;

        public static int Column(int cell) => cell >> 16;

        public static int Sid(int cell) => cell & 0xFFFF;

        public ReadOnlySpan<int> Row(int y) => data.AsSpan(rowOffsets[y], rowLengths[y]);
    }
}
