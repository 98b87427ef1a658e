namespace Plumtrack.Game;

/// <summary>A pooled object animated by sprite clips. Subclasses that override the creation step must call this one.</summary>
public class SpriteAnimatable : PTPoolable
{
    public ClipAnimator? mAnimator;

    /// <summary>Plays a clip. It loops and runs as the clip itself says, whatever is asked here.</summary>
    public void PlayAnimation(string name, bool loop = false, float speed = 1)
    {
        if (!string.IsNullOrEmpty(name))
        {
            mAnimator?.Play(name);
        }
    }

    public bool IsPlay() => mAnimator is { IsPlaying: true };

    public void StopAnimation() => mAnimator?.Stop();

    protected override void OnCreate() => mAnimator = Object.Get<ClipAnimator>();
}
