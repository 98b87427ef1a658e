namespace Plumtrack.Game;

/// <summary>A small grid of track objects that is laid into the track in one go.</summary>
public sealed class PTShape
{
    public string name = "";
    public int sizeX = 1;
    public int sizeY = 1;

    /// <summary>Resource ids, or -1, row by row from the bottom.</summary>
    public int[] data = [PTLevelSymbols.Empty];

    public int At(int x, int y) => x >= 0 && x < sizeX && y >= 0 && y < sizeY ? data[x + y * sizeX] : PTLevelSymbols.Empty;

    /// <summary>Spawns every cell straight from the pools, centred over <paramref name="maxSizeX"/> columns.</summary>
    public void Spawn(float baseX, float baseY, int maxSizeX) => LayOut(baseX, baseY, maxSizeX, SpawnCell);

    /// <summary>Hands over the resource id and the place of each occupied cell.</summary>
    internal void LayOut(float baseX, float baseY, int maxSizeX, Action<int, Vector2> place)
    {
        var origin = new Vector2(maxSizeX > 0 ? baseX + (maxSizeX - sizeX) * PTLevelSymbols.CellSize / 2f : baseX, baseY);
        for (var index = 0; index < data.Length; index++)
        {
            if (data[index] != PTLevelSymbols.Empty)
            {
                place(data[index], origin + new Vector2(index % sizeX, index / sizeX) * PTLevelSymbols.CellSize);
            }
        }
    }

    static void SpawnCell(int sid, Vector2 place)
    {
        if (PTResourceDB.GetRecord(sid) is not { } resource)
        {
            PTDebug.LogError($"Wrong resource sid '{sid}'");
        }
        else if (ShapeSpawner.SpawnOnTrack(resource, place) == null)
        {
            PTDebug.LogError($"Prefab '{resource.modelName}' is missing");
        }
    }
}
