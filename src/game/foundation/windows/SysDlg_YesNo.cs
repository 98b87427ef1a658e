/*
 * Asks a question with a separate action for each answer, either of which may be null. Push stacks
 * the dialog through the base and then sets its texts and actions. A press runs the chosen action
 * through Answer before the pop, while a timeout reaches Popped, where timeoutAction picks the
 * action.
 */
namespace Plumtrack.Game;

/// <summary>A system dialog with two buttons. The back key says no.</summary>
public sealed class SysDlg_YesNo : SysDlg
{
    const string TemplatePath = "UI/SysDialogs/SysDlg_YesNo";

    public SceneObject btnYes = null!;
    public SceneObject btnYesLabel = null!;
    public SceneObject btnNo = null!;
    public SceneObject btnNoLabel = null!;
    public SceneObject title = null!;
    public SceneObject message = null!;
    public Action? yesAction;
    public Action? noAction;

    public static SysDlg_YesNo Push(string message, string title, string yesButtonText, Action? yesAction, string noButtonText,
        Action? noAction = null, float timeout = 0, TimeoutAction timeoutAction = TimeoutAction.None)
    {
        // The cast holds because Layout, registered under the same path, puts a SysDlg_YesNo in
        // the frame.
        var dialog = (SysDlg_YesNo)PushDialog(TemplatePath, timeout, timeoutAction);
        SetText(dialog.message, message);
        SetText(dialog.title, title);
        SetText(dialog.btnYesLabel, yesButtonText);
        SetText(dialog.btnNoLabel, noButtonText);
        (dialog.yesAction, dialog.noAction) = (yesAction, noAction);
        return dialog;
    }

    /// <summary>No.</summary>
    public void OnButton1() => Answer(noAction);

    /// <summary>Yes.</summary>
    public void OnButton2() => Answer(yesAction);

    public override void Popped(bool timeouted)
    {
        // With a timeout of 10 and the default None, the dialog closes after 10 seconds and runs
        // neither action. A pop without a timeout is skipped because Answer has already run its
        // action.
        if (timeouted && timeoutAction != TimeoutAction.None)
        {
            (timeoutAction == TimeoutAction.Yes ? yesAction : noAction)?.Invoke();
        }
    }

    protected override void OnStep()
    {
        // Timeouts come first: if this step closes the dialog, the back key is not taken as a
        // second answer.
        base.OnStep();
        if (TakeBackKey())
        {
            OnButton1();
        }
    }

    [Template(TemplatePath)]
    static SceneObject Layout()
    {
        var dialog = new SysDlg_YesNo();
        // OnButton1 must stay on the No button, since the back key calls it too.
        dialog.btnNo = Kit.Button("No", "", Tone.Quiet, dialog.OnButton1).At(-90, ButtonY);
        dialog.btnYes = Kit.Button("Yes", "", Tone.Go, dialog.OnButton2).At(90, ButtonY);
        (dialog.btnNoLabel, dialog.btnYesLabel) = (dialog.btnNo.Require("Label"), dialog.btnYes.Require("Label"));
        return Frame(dialog, out dialog.title, out dialog.message).With(dialog.btnNo, dialog.btnYes);
    }
}
