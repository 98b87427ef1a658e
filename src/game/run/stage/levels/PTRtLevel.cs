namespace Plumtrack.Game;

/// <summary>A level in play. It keeps a cursor for each row, so reading column after column costs next to nothing.</summary>
public sealed class PTRtLevel(PTRtLevelData inData)
{
    public readonly PTRtLevelData data = inData;
    public readonly int[] lastReadedCursors = new int[inData.sizeY];

    public int sizeX => data.sizeX;

    public int sizeY => data.sizeY;

    public string description => data.description;

    public float timeScale => data.timeScale;

    public string backgroundName => data.backgroundName;

    public void Reset() => Array.Clear(lastReadedCursors);

    /// <summary>The resource id in a cell, or -1.</summary>
    public int Read(int sheetIndex, int x, int y) => data.ReadFast(sheetIndex, x, y, ref lastReadedCursors[y]);
}
