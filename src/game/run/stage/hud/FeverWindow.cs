namespace Plumtrack.Game;

/// <summary>The banner that sweeps in when fever begins.</summary>
public sealed class FeverWindow : Component
{
    const float StartX = -1000;

    // Clear of the runner, which is being picked up by the can meanwhile.
    static readonly Vector3 Rest = new(100, 70, 0);

    public static FeverWindow Self { get; private set; } = null!;

    Tween[] mUITweeners = [];

    public static SceneObject Layout()
    {
        var window = new FeverWindow();
        return Kit.Group("FeverWindow",
                Kit.Rays("Rays", 420),
                Kit.Texture("Banner", Art.Get("hud/gauges/fever-banner"), 520, 150),
                Kit.Label("Word", "FEVER!", TextStyle.Gold, size: 76).At(0, 4).Rotated(3).Pulsing())
            .With(
                // Slowing to a stop: an overshoot would carry the banner's far end off the screen.
                new PositionTween { From = new Vector3(StartX, Rest.Y, 0), To = Rest, Duration = 0.4f, Easing = Easing.QuadOut },
                new AlphaTween { From = 1, To = 0, Delay = 1.3f, Duration = 0.3f, Finished = window.End },
                window);
    }

    public void Show()
    {
        Object.At(StartX, 0, 0);
        Array.ForEach(mUITweeners, tween => tween.PlayForward());
    }

    public void Hide()
    {
        foreach (var tween in mUITweeners)
        {
            tween.Reset();
            tween.Enabled = false;
        }

        Object.At(0, -10000, 0);
    }

    public void End() => Hide();

    protected override void OnCreate()
    {
        Self = this;
        mUITweeners = Object.GetAll<Tween>();
        Hide();
    }
}
