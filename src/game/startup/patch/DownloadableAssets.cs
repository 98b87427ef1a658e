namespace Plumtrack.Game;

/// <summary>Something that is known by a name.</summary>
public interface IAsset
{
    string Name { get; }
}

/// <summary>A kind of asset that can be read from the content folder.</summary>
public interface IContentAsset<T> : IAsset where T : class, IContentAsset<T>
{
    /// <summary>The asset at that path, or null when there is none of this kind.</summary>
    static abstract T? Load(string path);
}

/// <summary>A text file of the content folder.</summary>
public sealed record TextAsset(string FileName, string Text) : IContentAsset<TextAsset>
{
    public string Name => Path.GetFileNameWithoutExtension(FileName);

    public static TextAsset? Load(string path) => Resources.FileName(path) is { } file ? new(file, Resources.Text(path)!) : null;
}

/// <summary>The way to every data asset that has a fixed name.</summary>
public static partial class DownloadableAssets
{
    /// <summary>The built-in asset of that name and kind; a missing one is logged and gives null.</summary>
    public static T? Get<T>(string name) where T : class, IContentAsset<T>
    {
        var asset = T.Load(name);
        if (asset == null)
        {
            Log.Warning($"Cannot get an asset '{name}' ({typeof(T).Name})");
        }

        return asset;
    }
}

/// <summary>The contents of a patch file: named assets, which may be sets themselves.</summary>
public sealed class DownloadableAssetSet(string name) : IAsset
{
    public IAsset?[]? assets;

    public string Name => name;

    /// <summary>The asset at a slash-separated path, names compared lower-cased. Only the first entry of each name is tried.</summary>
    public IAsset? Get(string path)
    {
        var steps = path.ToLowerInvariant().Split('/', 2);
        var entry = assets?.FirstOrDefault(asset => asset?.Name.ToLowerInvariant() == steps[0]);
        return steps is [_, { Length: > 0 } rest] ? (entry as DownloadableAssetSet)?.Get(rest) : entry;
    }

    public T? Get<T>(string path) where T : class, IAsset => Get(path) as T;
}
