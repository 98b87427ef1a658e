namespace Plumtrack.Game;

/// <summary>The text of a letter in the mailbox.</summary>
public sealed class MailNoticeWindow : PopupWindow
{
    public static MailNoticeWindow Self { get; private set; } = null!;

    public Label mText = null!;

    public static SceneObject Layout()
    {
        // It opens over the mailbox.
        var window = new MailNoticeWindow { mZ = -30 };
        return Kit.Popup(window, "Letter", 560, 380).With(
            Kit.Well("Well", 500, 240).At(0, 18),
            Kit.ScrollText("Text", "", 484, 228).At(0, 18),
            Kit.Button("OK", "OK", Tone.Go, window.Hide, 180, 52).At(0, -136));
    }

    /// <summary>Shows the text of a letter.</summary>
    public new void Show(string text)
    {
        mText.Text = text;
        Show();
    }

    protected override void OnCreate()
    {
        Self = this;
        mText = Object.Require<Label>("Text/Grid/Desc");
    }
}
