/*
 * Builds the popup that tells how a gift code went. Layout creates the window and keeps its
 * changing parts in fields; Show picks which of them are visible, then opens it. TRGiftCodeWindow
 * calls Show through Self after the rewards are granted, so closing this popup grants nothing.
 */
namespace Plumtrack.Game;

/// <summary>What a gift code gave.</summary>
public sealed class TRGiftCodeResult : PopupWindow
{
    public static TRGiftCodeResult Self { get; private set; } = null!;

    public SceneObject mSuccessLabel = null!;
    public SceneObject mFailLabel = null!;
    public Label mContentLabel = null!;

    public static SceneObject Layout()
    {
        // Over the window that took the code.
        var window = new TRGiftCodeResult { mZ = -20 };
        return Kit.Popup(window, "Gift code", 520, 320).With(
            Kit.Rays("Rays", 200).At(0, 66),
            Kit.Icon("Icon", "icon_gift", 80).At(0, 66),
            Kit.Label("Success", "Rewards received!", TextStyle.Accent, 460).At(0, 4).Out(out window.mSuccessLabel),
            Kit.Label("Fail", "This gift code cannot be used.", TextStyle.Accent, 460).At(0, -30).Out(out window.mFailLabel),
            Kit.Paragraph("Content", "", 460, 70).At(0, -46).Out(out window.mContentLabel),
            Kit.Button("Ok", "OK", Tone.Go, window.Hide).At(0, -115));
    }

    /// <summary>
    /// Exactly one outcome label is visible. On failure the content is still written, but its label
    /// stays hidden.
    /// </summary>
    public void Show(bool success, string content)
    {
        (mSuccessLabel.Active, mFailLabel.Active, mContentLabel.Object.Active) = (success, !success, success);
        mContentLabel.Text = content;
        Show();
    }

    protected override void OnCreate() => Self = this;
}
