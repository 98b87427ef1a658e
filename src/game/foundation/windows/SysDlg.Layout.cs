/*
 * Builds the objects that SysDlg runs on: the root with its camera and anchor, the cover, and the
 * frame that a dialog completes with its buttons. SysDlg finds some of them by name, so a rename
 * here must be made there too.
 */
namespace Plumtrack.Game;

public partial class SysDlg
{
    protected const float ButtonY = -86;

    const string RootTemplate = "UI/SysDialogs/SysUIRoot";
    const string CoverTemplate = "UI/SysDialogs/SysDlg_Back";

    /// <summary>What both kinds of dialog have: all but their buttons.</summary>
    protected static SceneObject Frame(SysDlg dialog, out SceneObject title, out SceneObject message)
    {
        // OnStart looks up "Progress Bar" by this name and shows it only when the timeout is above
        // 0.
        var frame = Kit.Dialog(dialog.GetType().Name, "", 540, 280).With(dialog).With(
            Kit.Paragraph("Message", "", 470, 140, size: 21).At(0, 34).Out(out message),
            Kit.ProgressBar("Progress Bar", 340, 16, Tone.Soda).At(0, -46));
        title = frame.Require("Title");
        return frame;
    }

    /// <summary>
    /// StaticInit requires "Camera/Anchor" beneath this root, and ReLayout hangs the dialogs on it.
    /// </summary>
    [Template(RootTemplate)]
    static SceneObject RootLayout() => Kit.Group("SysUIRoot", Kit.Camera("Camera", UILayer.System).With(Kit.Group("Anchor")));

    [Template(CoverTemplate)]
    static SceneObject CoverLayout() => Kit.Cover("SysDlg_Back");
}
