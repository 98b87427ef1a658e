namespace Plumtrack.Game;

/// <summary>The table of everything that a level can place, loaded on first use.</summary>
public static class PTResourceDB
{
    static PTResourceDBData? data;

    public static List<PTResourceRecord> records => data?.records ?? [];

    public static void ReloadData()
    {
        data = null;
        LoadData();
    }

    public static bool LoadData()
    {
        if (data == null)
        {
            data = DownloadableAssets.Get<PTResourceDBData>("Tables/ResourceDB");
            data?.Mapping();
        }

        if (data == null)
        {
            PTDebug.LogError("Cannot load the 'Assets/ResourceDB/Tables/ResourceDB.asset' data");
        }

        return data != null;
    }

    public static PTResourceRecord? GetRecord(int sid) => LoadData() ? data!.GetRecord(sid) : null;

    public static PTResourceRecord? GetRecordByModelName(string modelName) => LoadData() ? data!.GetRecordByModelName(modelName) : null;
}

/// <summary>One kind of object that a level can place.</summary>
public sealed class PTResourceRecord
{
    /// <summary>What level and shape cells hold.</summary>
    public int sid;
    public string name = "";

    /// <summary>The name of its pool, in lower case.</summary>
    public string modelName = "";
    public string iconName = "";
    public int sizeX;
    public int sizeY;

    /// <summary>Its width in cells.</summary>
    public int imageSizeX;
    public int imageSizeY;

    /// <summary>The template's origin is its middle, so it is spawned half its width to the right.</summary>
    public bool centerPivot;
    public float z;
    public int category;
    public bool ignoreTimeScale;
}
