/*
 * Shows the film in a popup and turns the way it closes into an ad result. Play stores the
 * callback, opens the window and rewinds the film; OnStep moves the progress bar and calls Hide
 * when the film is over. The Skip button calls the same Hide, which therefore decides by the
 * film's progress alone whether to report Finished or Skipped.
 */
namespace Plumtrack.Game;

/// <summary>Plays the <see cref="Cartoon"/> and reports whether it was watched to the end or skipped.</summary>
public sealed class CartoonWindow : PopupWindow
{
    const float ScreenWidth = 640;
    const float ScreenHeight = 296;

    public static CartoonWindow Self { get; private set; } = null!;

    Cartoon cartoon = null!;
    Slider progress = null!;
    Action<AdResult>? ended;

    public static SceneObject Layout()
    {
        var window = new CartoonWindow { mZ = -20 };
        // Shrinks the film, which is laid out as wide as the screen, to 640 units; the clip below
        // cuts off what lies outside the frame, such as the partner before its entry.
        var screen = Kit.Group("Screen", Cartoon.Layout().Scaled(ScreenWidth / Screen.Width).Out(out window.cartoon));
        screen.Clip = Rect.Around(Vector2.Zero, new Vector2(ScreenWidth, ScreenHeight));
        return Kit.Popup(window, "The Runaway Doughnut", 700, 420).With(
            screen.At(0, 24),
            Kit.Image("Frame", "offer_screen", ScreenWidth + 16, ScreenHeight + 16).At(0, 24, -20),
            Kit.Amount("Reward", Currency.Gem, $"Watch to the end for {VidraAdsControl.RewardGems} gems",
                TextStyle.Body, Pivot.Left).At(-320, -166),
            Kit.ProgressBar("Progress", 190, 24, Tone.Soda).At(98, -166).Out(out window.progress),
            Kit.Button("Skip", "Skip", Tone.Quiet, window.Hide, 112, 44).At(266, -166));
    }

    /// <param name="whenEnded">Is called once, however the showing ends.</param>
    public void Play(Action<AdResult>? whenEnded)
    {
        ended = whenEnded;
        Show();
        // Without this the progress would still be 1 after a full showing, and the next step would
        // close the window as Finished.
        cartoon.Rewind();
    }

    /// <summary>Closing the window skips what is left.</summary>
    public override void Hide()
    {
        base.Hide();
        (var report, ended) = (ended, null);
        report?.Invoke(cartoon.Progress >= 1 ? AdResult.Finished : AdResult.Skipped);
    }

    protected override void OnCreate() => Self = this;

    protected override void OnStep()
    {
        progress.Value = cartoon.Progress;
        // Progress stays at 1 after the film, so IsShow is what keeps a closed window from being
        // hidden again on later steps.
        if (IsShow && cartoon.Progress >= 1)
        {
            Hide();
        }
    }
}
