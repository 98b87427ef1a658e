namespace Plumtrack.Game;

/// <summary>The models that a scene offers to its windows, by lower-case name.</summary>
public sealed class PTAssetReferenceSet(params PTAssetReferenceSet.Asset[] assets) : Component
{
    const string ModelFolder = "Models/";

    public Asset[] assets { get; } = assets;

    static PTAssetReferenceSet? instance;

    /// <summary>A set of every character and partner, and their silhouettes.</summary>
    public static PTAssetReferenceSet OfAllModels() =>
        new([.. Templates.Under(ModelFolder).Select(model => new Asset(PTUtil.StripPath(model.Path).ToLowerInvariant(), model))]);

    public static object? TryGetAsset(string? assetName)
    {
        var name = assetName?.ToLowerInvariant();
        return string.IsNullOrEmpty(name) ? null : instance?.assets.FirstOrDefault(entry => entry.name == name)?.asset;
    }

    public static object? GetAsset(string? assetName) => TryGetAsset(assetName);

    public static bool Contains(string? assetName) => TryGetAsset(assetName) != null;

    protected override void OnCreate() => instance = this;

    protected override void OnDestroy() => instance = null;

    public sealed record Asset(string name, object asset);
}
