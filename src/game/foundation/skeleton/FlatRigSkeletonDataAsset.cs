/*
 * Keeps one settings object per rig, so that the objects showing a rig read the same skin, speed
 * and mixes. Of finds the rig's data and builds its asset on the first request; the constructor
 * copies the settings and mixes out of it. FlatRigSkeleton asks for the rig data at each build it
 * does not skip, while the mix table waits for GetAnimationStateData.
 */
namespace Plumtrack.Game;

/// <summary>A rig with its mixes and playing settings, shared by every object that shows it.</summary>
public sealed class FlatRigSkeletonDataAsset
{
    public enum EdPreviewFrame { First, Middle, Last, Custom }

    static readonly Dictionary<RigData, FlatRigSkeletonDataAsset> shared = [];

    public string name;
    public RigSheets? spritesData;
    public RigData? skeletonData;
    public RigMixes? stateData;
    public string[] fromAnimation;
    public string[] toAnimation;
    public float[] duration;
    public bool ignoreTimeScale;
    public float animationSpeed;
    public int frameRate;
    public string initialSkinName;
    public EdPreviewFrame edPreviewFrame;
    public float edPreviewTime;

    public FlatRigSkeletonDataAsset(RigData data)
    {
        name = data.Name;
        spritesData = data.Sheets;
        skeletonData = data;
        fromAnimation = [.. data.Mixes.Select(mix => mix.From)];
        toAnimation = [.. data.Mixes.Select(mix => mix.To)];
        duration = [.. data.Mixes.Select(mix => mix.Seconds)];
        (animationSpeed, frameRate, ignoreTimeScale, initialSkinName) = data.Settings;
    }

    /// <summary>The one asset of the rig at an address such as "characters/character_berry".</summary>
    public static FlatRigSkeletonDataAsset Of(string rig)
    {
        var data = Rigs.Get(rig);
        return shared.GetValueOrDefault(data) ?? (shared[data] = new FlatRigSkeletonDataAsset(data));
    }

    public RigData? GetSkeletonData() => skeletonData;

    /// <summary>The mix table, built on first demand.</summary>
    public RigMixes? GetAnimationStateData()
    {
        if (stateData is null)
        {
            MakeSkeletonAndAnimationData();
        }

        return stateData;
    }

    public void Clear()
    {
        // With the rig data gone both getters answer null, and a FlatRigSkeleton using this asset
        // clears itself at its next build that is not skipped.
        skeletonData = null;
        stateData = null;
    }

    void MakeSkeletonAndAnimationData()
    {
        if (spritesData is null)
        {
            Log.Warning("Sprite collection not set for skeleton data asset: " + name);
            // The table stays null, so the next request tries again and warns again.
            return;
        }
        if (skeletonData is null)
        {
            return;
        }

        // The three arrays run in parallel: entry i sets the mix from fromAnimation[i] to
        // toAnimation[i] with duration[i]. They are read once, here, so later changes to them do
        // not reach a finished table.
        stateData = new RigMixes(skeletonData);
        for (var i = 0; i < fromAnimation.Length; i++)
        {
            if (fromAnimation[i] != "" && toAnimation[i] != "")
            {
                stateData.Set(fromAnimation[i], toAnimation[i], duration[i]);
            }
        }
    }
}
