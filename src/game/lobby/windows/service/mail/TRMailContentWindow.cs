namespace Plumtrack.Game;

/// <summary>A system mail, read. Closing it grants the mail's gifts.</summary>
public sealed class TRMailContentWindow : PopupWindow
{
    public static TRMailContentWindow Self { get; private set; } = null!;

    public Image mGiftSprite = null!;
    public Label mLabel = null!;
    public Label mTitle = null!;
    public Label mContent = null!;

    /// <summary>The mail shown; null once its gifts are granted.</summary>
    public MailDataSlot? mData;

    SceneObject gifts = null!;

    public static SceneObject Layout()
    {
        // Over the mailbox, which it dims.
        var window = new TRMailContentWindow { mZ = -20 };
        var popup = Kit.Popup(window, "", 600, 380).With(
            Kit.Paragraph("Desc", "", 520, 130).At(0, 84).Out(out window.mContent),
            Kit.Group("Gifts",
                    Kit.Well("Well", 220, 100),
                    Kit.Icon("Gift", "icon_gift", 72).At(-44, 0).Out(out window.mGiftSprite),
                    Kit.Label("Count", "", TextStyle.Accent, 90, Pivot.Left).At(-2, 0).Out(out window.mLabel))
                .At(0, -44).Out(out window.gifts),
            Kit.Button("Ok", "Collect", Tone.Go, window.Hide).At(0, -140));
        window.mTitle = popup.Require<Label>("Title");
        return popup;
    }

    public void Show(MailDataSlot mail)
    {
        mData = mail;
        (mTitle.Text, mContent.Text) = (mail.title, mail.content);
        gifts.Active = mail.reward.Count > 0;
        MailRewardLooks.Show(mail, mGiftSprite, mLabel);
        Show();
    }

    /// <summary>Grants the mail's gifts, in their order, then slides out. However often it is pressed, they come once.</summary>
    public override void Hide()
    {
        var mail = mData;
        mData = null;
        foreach (var (index, gift) in (mail?.reward ?? []).Index())
        {
            Log.Info($"++++++get mail gift index : {index} _gift.type : {gift.type} , _gift.count :{gift.count}");
            TRUserData.Instance.AddItem(gift);
        }

        base.Hide();
    }

    protected override void OnCreate() => Self = this;
}
