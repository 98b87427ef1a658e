namespace Plumtrack.Game;

/// <summary>Plays one named animation at a time on the <see cref="FlatRigSkeleton"/> of the same object.</summary>
public sealed class FlatRigAnimation : Component
{
    // No rig has an animation of this name, so it always plays the first one.
    const string Placeholder = "???";

    /// <summary>Precache at the asset's preview frame, and keep playing even without an initial animation.</summary>
    public static bool keepInitialAnimVisualData;

    public string initialAnimName = "";
    string _animationName = "";
    public bool loop = true;
    public float animationSpeed = 1;

    /// <summary>Null before creation, and on an object without skeleton data.</summary>
    public RigPlayback? state;

    public FlatRigSkeleton? cachedRigSkeleton;
    public bool ignoreTimeScale;

    /// <summary>Advance in whole steps of the asset's frame rate.</summary>
    public static bool frameRateThrottling;

    float timeAccum;

    /// <summary>Setting it always restarts the animation; a new name also shows its first pose at once.</summary>
    public string animationName
    {
        get => _animationName;
        set => Restart(value, bindPose: value != _animationName);
    }

    FlatRigSkeletonDataAsset Asset => cachedRigSkeleton!.skeletonDataAsset!;

    /// <summary>Starts an animation from its beginning, even the one that is playing.</summary>
    public void Restart(string name, bool bindPose)
    {
        _animationName = name;
        state?.Play(string.IsNullOrEmpty(name) ? Placeholder : name, loop);
        if (bindPose)
        {
            SetBindAnimatedPose(updateAnimatedMesh: true);
        }
    }

    /// <summary>Poses the skeleton without advancing the animation.</summary>
    public void SetBindAnimatedPose(bool updateAnimatedMesh)
    {
        UpdateAnimation(0);
        if (updateAnimatedMesh)
        {
            cachedRigSkeleton?.UpdateSkeleton();
        }
    }

    /// <summary>Changes to another animation; the name that is playing changes nothing.</summary>
    public void SetAnimation(string newAnimName, bool bindAnimatedPose, bool updateAnimatedMesh)
    {
        if (newAnimName == _animationName)
        {
            return;
        }

        animationName = newAnimName;
        if (bindAnimatedPose)
        {
            SetBindAnimatedPose(updateAnimatedMesh);
        }
    }

    public bool HasAnimation(string name) =>
        cachedRigSkeleton?.skeletonDataAsset?.GetSkeletonData()?.FindAnimation(name) is not null;

    /// <summary>Sets up the initial animation and its first pose.</summary>
    public void Precache()
    {
        if (state is null)
        {
            return;
        }

        Restart(initialAnimName, bindPose: false);
        state.Advance(keepInitialAnimVisualData ? PreviewTime(state.Current!.Duration) : 0);
        state.Apply(cachedRigSkeleton!.skeleton);
        cachedRigSkeleton.UpdateSkeleton();
        if (initialAnimName == "" && !keepInitialAnimVisualData)
        {
            state.Clear();
        }
    }

    public void WarmUp() => Precache();

    protected override void OnCreate()
    {
        cachedRigSkeleton = Object.Get<FlatRigSkeleton>();
        if (cachedRigSkeleton?.skeletonDataAsset?.GetAnimationStateData() is not { } mixes)
        {
            Log.Warning($"Animation asset is missing : {Object.Name}");
            return;
        }

        state = new RigPlayback(mixes);
        cachedRigSkeleton.Precache();
        ignoreTimeScale |= Asset.ignoreTimeScale;
        Precache();
    }

    protected override void OnEnable()
    {
        if (state is null)
        {
            return;
        }

        timeAccum = 1f / Asset.frameRate;
        Restart(_animationName, bindPose: false);
    }

    protected override void OnStep()
    {
        if (state is null)
        {
            return;
        }

        if (state.Current is not null)
        {
            state.Loop = loop;
        }

        var seconds = (ignoreTimeScale ? NonScaledTime.deltaTime : Time.Delta) * animationSpeed * Asset.animationSpeed;
        if (seconds != 0 && frameRateThrottling)
        {
            timeAccum += seconds;
            var step = 1f / Asset.frameRate;
            var steps = (int)(timeAccum * Asset.frameRate);
            if (steps > 0)
            {
                UpdateAnimation(steps * step);
                timeAccum -= steps * step;
            }
        }
        else
        {
            UpdateAnimation(seconds);
        }

        cachedRigSkeleton!.UpdateSkeleton();
    }

    /// <summary>False while a one-shot animation rests on its end.</summary>
    bool UpdateAnimation(float seconds)
    {
        if (state?.Current is null)
        {
            return true;
        }

        if (!loop && state.IsComplete)
        {
            cachedRigSkeleton!.reachedToEndFrame = true;
            return false;
        }

        state.Advance(seconds);
        state.Apply(cachedRigSkeleton!.skeleton);
        return true;
    }

    float PreviewTime(float length) => Asset.edPreviewFrame switch
    {
        FlatRigSkeletonDataAsset.EdPreviewFrame.Custom => Asset.edPreviewTime,
        FlatRigSkeletonDataAsset.EdPreviewFrame.Last => length,
        FlatRigSkeletonDataAsset.EdPreviewFrame.Middle => length / 2,
        _ => 0,
    };
}
