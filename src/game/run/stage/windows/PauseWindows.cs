/*
 * Lays out the windows that interrupt a run: pause, countdown, giving up, the tutorial question
 * and a notice. Each Layout builds the scene objects and ties the buttons to methods of the window
 * or of the run's manager. Apart from the pause window, each is a component that sets its Self in
 * OnCreate, through which other code reaches it. Showing and hiding only switch the object's
 * Active flag, and the pausing code reads some of those flags as state.
 */
namespace Plumtrack.Game;

/// <summary>A window of the run that is shown and hidden at once.</summary>
public abstract class RunWindow : Component
{
    /// <summary>
    /// Read anew at each use, so a window keeps no manager of its own.
    /// </summary>
    protected static InGameManager Run => InGameManager.Self;

    public virtual void Show() => Object.Active = true;

    public virtual void Hide() => Object.Active = false;
}

/// <summary>The pause window has no rules of its own: the run's manager shows and hides it, and answers the back key.</summary>
static class PauseWindow
{
    /// <summary>
    /// BindGauges looks this window up by the name "PauseWindow", so the two have to agree.
    /// </summary>
    public static SceneObject Layout(InGameManager run) => RunKit.Modal("PauseWindow", z: -200, dialog:
        Kit.Dialog("Dialog", "Paused", 500, 260).With(
            Kit.Well("Well", 170, 180).At(-135, -10),
            RunKit.RunnerPortrait(150).At(-135, -12),
            Kit.IconButton("Resume", "icon_play", "Resume", Tone.Go, run.Resume, 244, 64).At(95, 30),
            Kit.IconButton("Quit", "icon_home", "Give up", Tone.Quiet, run.Quit, 244, 54).At(95, -52)));
}

/// <summary>The count from 3 to 1 before play resumes.</summary>
public sealed class ResumCountWindow : Component
{
    public static ResumCountWindow Self { get; private set; } = null!;

    public Image mText = null!;

    static readonly string[] digits = ["pause_1", "pause_2", "pause_3"];

    public static SceneObject Layout()
    {
        var window = new ResumCountWindow();
        return Kit.Group("ResumCountWindow", Kit.Rays("Rays", 260), Kit.Image("Text", digits[^1]).Out(out window.mText))
            .At(0, 20, -190).With(window).Inactive();
    }

    /// <summary>
    /// Takes 1 to 3, as the picture for 3 is digits[2]; any other number is outside the array and
    /// throws. A longer CountdownSeconds would need more pictures.
    /// </summary>
    public void Show(int seconds)
    {
        Object.Active = true;
        mText.SpriteName = digits[seconds - 1];
        // Has to follow the change of sprite, because the size is taken from the picture now set.
        mText.SizeToPicture();
    }

    protected override void OnCreate() => Self = this;
}

/// <summary>Asks before a run is given up.</summary>
public sealed class InGameOutWindow : RunWindow
{
    public static InGameOutWindow Self { get; private set; } = null!;

    public Label Text = null!;

    /// <summary>
    /// The back key is given to Cancel, so pressing it keeps the run.
    /// </summary>
    public static SceneObject Layout()
    {
        var window = new InGameOutWindow();
        return RunKit.Modal(window, Kit.Dialog("Dialog", "Give up?", 520, 280).With(
            Kit.Image("Disc", "disc", 96, 96).Tinted(Palette.Berry).At(-172, 26),
            Kit.Icon("Icon", "icon_alert", 60).At(-172, 26),
            Kit.Paragraph("Name", "The score, coins and experience of this run will be lost.", 350, 110, size: 22)
                .At(58, 26).Out(out window.Text),
            Kit.Button("Ok", "Leave the run", Tone.Berry, window.Ok, 200, 54).At(-110, -84),
            Kit.Button("Cancel", "Stay", Tone.Go, window.Hide, 200, 54).At(110, -84).AnswersBack()));
    }

    public void Ok()
    {
        Run.GoOutGame(true);
        Hide();
    }

    protected override void OnCreate() => Self = this;
}

/// <summary>Asks a new player whether to play the tutorial. It lies over the scene fade, among the system's dialogs.</summary>
public sealed class FirstAskWindow : RunWindow
{
    /// <summary>
    /// Nullable, unlike the other windows' Self, and the pausing code checks that it is live before
    /// reading its Active flag.
    /// </summary>
    public static FirstAskWindow? Self { get; private set; }

    public static SceneObject Layout()
    {
        var window = new FirstAskWindow();
        var layout = RunKit.Offer(window, "Welcome!", RunKit.Portrait(characterId: 1),
            "New to the candy world? A short practice run shows you the ropes.",
            RunKit.Gifts(("icon_clock", "About a minute")),
            RunKit.Decline("Skip", window.Skip),
            RunKit.Accept("Show me", window.Hide));
        // The back key must not choose Skip, which leaves the run. The manager's AnswerBackKey
        // ignores the key as well while this window is shown.
        layout.Require<Button>("Dialog/Decline").AnswersBack = false;
        return layout;
    }

    /// <summary>Plays the tutorial.</summary>
    public override void Hide()
    {
        ZUKSdk.onEvent("click_03");
        base.Hide();
        // Sets the scale directly and not through Unfreeze, so the manager's saved scale and the
        // Timer are left as they are.
        Time.Scale = 1;
    }

    /// <summary>
    /// Does not hide the window or touch the time scale itself, unlike Hide.
    /// </summary>
    public void Skip()
    {
        ZUKSdk.onEvent("click_02");
        Run.GoOutGame(true);
    }

    protected override void OnCreate()
    {
        Self = this;
        Scenes.Require("SysUIRoot/Camera/Anchor").With(Object.At(0, 0, -100));
    }
}

/// <summary>A notice with one button, which tells whoever asked that it was confirmed.</summary>
public sealed class OkWindowFromInGame : Component
{
    public static OkWindowFromInGame Self { get; private set; } = null!;

    Label mText = null!;
    SceneObject? mObject;
    string mMethodName = "";
    bool mIsOk;

    public static SceneObject Layout()
    {
        var window = new OkWindowFromInGame();
        return RunKit.Modal(window, z: -80, dialog: Kit.Dialog("Dialog", "Notice", 480, 270).With(
            Kit.Paragraph("Desc", "", 410, 140, size: 21).At(0, 24).Out(out window.mText),
            Kit.Button("Button", "OK", Tone.Go, window.Ok).At(0, -83).AnswersBack()));
    }

    /// <summary>
    /// Replaces the text and the receiver of an earlier notice, and clears mIsOk so that an old
    /// confirmation cannot count for the new one. Without a method name, the button only closes the
    /// window.
    /// </summary>
    public void Show(string text, SceneObject? target, string? methodName)
    {
        (mText.Text, mObject, mMethodName, mIsOk) = (text, target, methodName ?? "", false);
        Object.Active = true;
    }

    public void Ok()
    {
        // Must be set before Hide, which sends the message only when it finds this flag. Calling
        // Hide alone on a fresh notice closes it without telling anyone.
        mIsOk = true;
        Hide();
    }

    public void Hide()
    {
        if (mIsOk && mMethodName != "")
        {
            // The target may have been destroyed while the notice was open, and then nothing is
            // sent.
            mObject.Live()?.Send(mMethodName);
        }

        Object.Active = false;
    }

    protected override void OnCreate() => Self = this;
}
