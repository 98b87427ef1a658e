namespace Plumtrack.Game;

/// <summary>
/// A pooled object with a skeleton: plays animations by name and keeps one more waiting. Subclasses that override the
/// creation step or the frame step must call these.
/// </summary>
public class Animatable : PTPoolable
{
    public FlatRigAnimation mAnimation = null!;
    public FlatRigSkeleton mSkeleton = null!;

    protected string mQueuedAnimationName = "";
    protected bool mQueuedAnimationLoop;
    protected float mQueuedAnimationSpeed = 1;
    protected bool mChangeAnimation;
    protected float mSpeed = 1;

    /// <summary>Starts an animation from its beginning, even the one that is playing.</summary>
    public virtual void PlayAnimation(string name, bool loop = false, float speed = 1)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        mChangeAnimation = true;
        SetLoop(loop);
        Start(name);
        SetAnimationSpeed(speed);
        mQueuedAnimationName = "";
    }

    /// <summary>Like <see cref="PlayAnimation"/>, but leaves that animation running if it still is.</summary>
    public void PlayingAnimation(string name, bool loop = false, float speed = 1)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }

        SetLoop(loop);
        mChangeAnimation = true;
        SetAnimationSpeed(speed);
        mQueuedAnimationName = "";
        if (!IsPlay(name))
        {
            Start(name);
        }
    }

    /// <summary>Remembers one animation to start when the current one has made a full pass.</summary>
    public void PlayQueuedAnimation(string name, bool loop = false, float speed = 1)
    {
        mQueuedAnimationName = name;
        mQueuedAnimationLoop = loop;
        mQueuedAnimationSpeed = speed;
    }

    /// <summary>Falls back to the rig's first animation.</summary>
    public void StopAnimation()
    {
        mAnimation.animationName = "";
        mChangeAnimation = true;
    }

    /// <summary>True during the first pass of the current animation.</summary>
    public virtual bool IsPlay() => mAnimation.state is { IsComplete: false };

    /// <summary>True while that animation is the current one and has not come to rest.</summary>
    public bool IsPlay(string name) =>
        mAnimation.animationName == name && mAnimation.state is not { Current: not null, Loop: false, IsComplete: true };

    public bool HasAnimation(string name) => mAnimation.HasAnimation(name);

    public virtual void SetAnimationSpeed(float speed) => mAnimation.animationSpeed = mSpeed = speed;

    public void SetLoop(bool loop) => mAnimation.loop = loop;

    public void SetAlpha(float alpha) => mSkeleton.skeleton.Alpha = alpha;

    /// <summary>Shows from the skeleton's next build.</summary>
    public void UserShaderColor(FlatRigSkeleton.UserShader userShader, Color color, float userShaderBlendFactor) =>
        mSkeleton.RequestUserShader(userShader, color, userShaderBlendFactor);

    public Bone? FindBone(string name) => mSkeleton.skeleton.FindBone(name);

    protected override void OnCreate()
    {
        base.OnCreate();
        mAnimation = Object.Require<FlatRigAnimation>();
        mSkeleton = Object.Require<FlatRigSkeleton>();
    }

    protected override void OnStep()
    {
        if (mChangeAnimation)
        {
            mChangeAnimation = false;
            return;
        }

        if (!IsPlay() && mQueuedAnimationName != "")
        {
            PlayAnimation(mQueuedAnimationName, mQueuedAnimationLoop, mQueuedAnimationSpeed);
        }

        SetAnimationSpeed(mSpeed);
    }

    // The name changes twice, so the animation starts from its beginning and shows its first pose at once.
    void Start(string name)
    {
        mAnimation.animationName = "";
        mAnimation.animationName = name;
    }
}
