/*
 * Shows a message with one action, which runs on a press or on a timeout. Push has the base
 * instantiate and stack the dialog, then fills in its texts and action. A press or the back key
 * goes through Answer, which runs the action and then pops; a timeout pops first and leaves the
 * action to Popped.
 */
namespace Plumtrack.Game;

/// <summary>A system dialog with one button, which the back key presses too.</summary>
public sealed class SysDlg_OK : SysDlg
{
    const string TemplatePath = "UI/SysDialogs/SysDlg_OK";

    public SceneObject btnOK = null!;
    public SceneObject btnOKLabel = null!;
    public SceneObject title = null!;
    public SceneObject message = null!;
    public Action? okAction;

    public static SysDlg_OK Push(string message, string title, string okButtonText, Action? okAction = null,
        float timeout = 0, TimeoutAction timeoutAction = TimeoutAction.Yes)
    {
        var dialog = (SysDlg_OK)PushDialog(TemplatePath, timeout, timeoutAction);
        SetText(dialog.message, message);
        SetText(dialog.title, title);
        SetText(dialog.btnOKLabel, okButtonText);
        dialog.okAction = okAction;
        return dialog;
    }

    public void OnButton1() => Answer(okAction);

    public override void Popped(bool timeouted)
    {
        // Answer has already run the action when it pops with timeouted false, so running it here
        // as well would repeat it. Pop and PopAllDialogs also pass false and so close without the
        // action.
        if (timeouted && timeoutAction == TimeoutAction.Yes)
        {
            okAction?.Invoke();
        }
    }

    protected override void OnStep()
    {
        // The base step may time out and destroy this dialog; TakeBackKey then returns false and
        // leaves the key unconsumed.
        base.OnStep();
        if (TakeBackKey())
        {
            OnButton1();
        }
    }

    [Template(TemplatePath)]
    static SceneObject Layout()
    {
        var dialog = new SysDlg_OK();
        dialog.btnOK = Kit.Button("OK", "", Tone.Go, dialog.OnButton1).At(0, ButtonY);
        dialog.btnOKLabel = dialog.btnOK.Require("Label");
        return Frame(dialog, out dialog.title, out dialog.message).With(dialog.btnOK);
    }
}
