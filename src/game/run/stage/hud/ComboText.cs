/*
 * Shows the count of delivered followers as a small cycle driven by a tween and a timer. Play
 * hands a count to SlideIn, which starts the tween; its Finished callback, MoveEnd, starts the
 * hold; OnStep ends the hold and plays the tween backward. Enabled marks a count on its way in or
 * holding, and mIsIn only the hold. Play reaches the component through Self, so OnCreate must have
 * run first.
 */
namespace Plumtrack.Game;

/// <summary>The count that slides in when followers are delivered, holds for a moment and slides out again.</summary>
public sealed class ComboText : Component
{
    const float HoldSeconds = 1;
    const float StartX = 700;

    // It holds near the left edge, clear of the column over the runner up which the points of what it takes rise.
    const float RestX = -135;
    const float FirstRestX = -85;
    const float PlainY = 217;
    const float BoostedY = 174;

    public static ComboText Self { get; private set; } = null!;

    readonly Timer mTimer = new();
    PositionTween mTweenPosition = null!;
    Label mText = null!;
    bool mIsIn;

    public static SceneObject Layout()
    {
        var combo = new ComboText { Enabled = false };
        combo.mTweenPosition = new PositionTween
        {
            From = new Vector3(StartX, PlainY, 0),
            To = new Vector3(FirstRestX, PlainY, 0),
            Duration = 0.5f,
            Finished = combo.MoveEnd,
            Enabled = false,
        };
        return Kit.Group("Combo",
                Kit.Rays("Rays", 130).At(-44, 0),
                Kit.Icon("Icon", "icon_follower", 56).At(-44, 0),
                Kit.Label("ComboText", "", TextStyle.Gold, pivot: Pivot.Left, size: 46).At(-8, 6).Out(out combo.mText),
                Kit.Label("Caption", "rescued!", TextStyle.Light, pivot: Pivot.Left, size: 17).At(-8, -24))
            .At(StartX, PlainY)
            .With(combo.mTweenPosition, combo);
    }

    /// <param name="x">Not used: the count has its own place.</param>
    public static void Play(int count, float x = 0)
    {
        // A count of 0 or less starts nothing, and leaves a count already on show to finish its
        // hold.
        if (count > 0)
        {
            Self.SlideIn(count);
        }
    }

    public void MoveEnd()
    {
        // Hide clears Enabled before the way out begins, so a Finished call from that slide stops
        // here and does not start another hold.
        if (!Enabled)
        {
            return;
        }

        mIsIn = true;
        // The hold is timed from arrival: with a slide of 0.5 seconds, a count starts to leave
        // about 1.5 seconds after it set off.
        mTimer.Reset();
    }

    /// <summary>
    /// Only ends the cycle's state; the object stays where it is until a tween moves it.
    /// </summary>
    public void Hide() => mIsIn = Enabled = false;

    protected override void OnCreate() => Self = this;

    protected override void OnStep()
    {
        if (!mIsIn)
        {
            return;
        }

        mTimer.Update();
        if (mTimer.ElapsedTime > HoldSeconds)
        {
            Hide();
            mTweenPosition.Easing = Easing.SineOut;
            mTweenPosition.PlayBackward();
        }
    }

    /// <summary>
    /// Clearing mIsIn stops the countdown of a count still holding, so the new one gets its full
    /// hold after MoveEnd. Enabled has to be true by then, or MoveEnd would ignore the arrival.
    /// </summary>
    void SlideIn(int count)
    {
        var player = Account.Instance;
        // The walk tag item counts only with a character selected; the experience boost counts by
        // itself. Either one lowers both ends of the slide from 217 to 174, which keeps it level.
        var boosted = player is { UseWalkTagItem: true, SelectWalkTagCharacter: not null } or { UseExpUpBoostItem: true };
        var y = boosted ? BoostedY : PlainY;
        (Enabled, mIsIn) = (true, false);
        mText.Text = $"x{count}";
        (mTweenPosition.From, mTweenPosition.To) = (new Vector3(StartX, y, 0), new Vector3(RestX, y, 0));
        mTweenPosition.Easing = Easing.SineIn;
        mTweenPosition.PlayForward();
    }
}
