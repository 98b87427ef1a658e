namespace Plumtrack.Game;

/// <summary>One of the windows that follow a run. It drops in from above, and fades as it goes back up.</summary>
public abstract class SlidingWindow : Component
{
    const float SlideSeconds = 0.4f;

    static readonly Vector3 Rest = new(0, 0, -30);

    readonly PositionTween mTweener = new()
    {
        From = Rest with { Y = Screen.Height },
        To = Rest,
        Duration = SlideSeconds,
        Easing = Easing.BackOut,
        Enabled = false,
    };

    readonly AlphaTween fade = new() { From = 1, To = 0, Easing = Easing.SineInOut, Enabled = false };

    public void HideTrue() => Object.Active = false;

    /// <summary>The window's own hidden dialog, named after its class.</summary>
    protected SceneObject Dialog(string title, float width, float height) =>
        Kit.Dialog(GetType().Name, title, width, height).With(mTweener, fade, this).Inactive();

    protected void SlideIn()
    {
        Object.Active = true;
        fade.Reset();
        (fade.Enabled, mTweener.Finished) = (false, null);
        mTweener.Restart();
    }

    protected void SlideOut(float fadeSeconds = 0.3f)
    {
        mTweener.Finished = HideTrue;
        mTweener.PlayBackward();
        fade.Duration = fadeSeconds;
        fade.Restart();
    }
}
