namespace Plumtrack.Game;

/// <summary>A window that springs up in the middle of the screen over a dimmer, and shrinks away again.</summary>
public abstract class TweenedPopup : Component
{
    const float Seconds = 0.28f;

    public Tween[] mTweener = [];
    public UITopBack? mUITopBack;

    /// <summary>False from the moment it starts to close.</summary>
    public bool IsOpen { get; private set; }

    public virtual void Hide()
    {
        IsOpen = false;
        mUITopBack.Live()?.Hide();
        mUITopBack = null;
        mTweener[0].Finished = HideTrue;
        Array.ForEach(mTweener, tween => tween.PlayBackward());
    }

    /// <summary>Runs when the window has shrunk away.</summary>
    public virtual void HideTrue() => Object.Active = false;

    /// <summary>Puts this component and its tweens on a window, and names it after the class.</summary>
    protected SceneObject On(SceneObject window)
    {
        mTweener =
        [
            new ScaleTween { From = new(0.5f, 0.5f, 1), Easing = Easing.BackOut, Duration = Seconds, Enabled = false },
            new AlphaTween { Easing = Easing.QuadOut, Duration = Seconds, Enabled = false },
        ];
        window.IsDepthGroup = true;
        return window.Named(GetType().Name).With(mTweener).With(this).Inactive();
    }

    protected void Open(float z, float dimmerZ)
    {
        IsOpen = true;
        mUITopBack = UITopBackManager.Get();
        mUITopBack?.Show(dimmerZ);
        Object.At(0, 0, z).Active = true;
        mTweener[0].Finished = null;
        Array.ForEach(mTweener, tween => tween.PlayForward());
    }
}
