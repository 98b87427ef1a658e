/*
 * Frames the mail list with its unread count, its empty picture and the button that takes
 * everything. The mails themselves live in the account and the rows are drawn by MailSlot. Show
 * goes through MailSlot.ResetAll, which comes back to Reset here by way of Self before it rewinds
 * the rows. OnCreate must therefore have run first, since it sets Self and finds the parts that
 * Reset uses.
 */
namespace Plumtrack.Game;

/// <summary>The first edition's mailbox: gifts from friends and events, letters from the team, and the notices.</summary>
public sealed class MailWindow : PopupWindow
{
    public const float ListWidth = 640;

    public static MailWindow Self { get; private set; } = null!;

    /// <summary>The buttons that take every unread mail at once.</summary>
    public Button[] mRecvAllBtn = [];

    public Label mCount = null!;
    public SceneObject mEmptyRoot = null!;
    public DragPanel mDraggablePanel = null!;
    public Vector3 mDraggablePanelOrgPosition;

    static List<MailItem3> Mails => Account.Instance.Mails;

    public static SceneObject Layout()
    {
        var window = new MailWindow();
        return Kit.Popup(window, "Mailbox", 700, 420).With(
            Kit.Icon("Mark", "icon_mail", 40).At(-300, 160),
            Kit.Label("Unread", "Unread", TextStyle.Body, 100, Pivot.Left).At(-272, 160),
            Kit.Label("Count", "", TextStyle.Accent, 80, Pivot.Left).At(-200, 160).Out(out window.mCount),
            Kit.Well("Well", ListWidth + 12, 4 * MailSlot.Pitch + 12).At(0, 2),
            MailSlot.List("List", ListWidth, 4 * MailSlot.Pitch, MailSlot.Layout).At(0, 2),
            Kit.Group("EmptyRoot",
                Kit.Rays("Rays", 200).At(0, 30),
                Kit.Icon("Icon", "icon_mail", 110).At(0, 30).Bobbing(),
                Kit.Label("Text", "No mail right now.", TextStyle.Heading).At(0, -70)).At(0, 2),
            Kit.Label("Hint", "Mail is kept for 7 days.", TextStyle.Small, 300, Pivot.Left).At(-316, -164),
            Kit.Group("Btn", Kit.IconButton("TakeAll", "icon_gift", "Take all", Tone.Go, window.ReadAll, 190, 48).Greyed())
                .At(225, -164));
    }

    /// <summary>
    /// Calling this while the window is open skips the opening but still redraws, so it also serves
    /// as a refresh.
    /// </summary>
    public override void Show()
    {
        if (!Object.Active)
        {
            base.Show();
        }

        MailSlot.ResetAll();
    }

    /// <summary>Counts the mail again and scrolls back to the top.</summary>
    public void Reset()
    {
        SetMailCount();
        mDraggablePanel.ResetPosition();
        // Puts the panel back where OnCreate found it, so a list left half scrolled opens at its
        // first row.
        mDraggablePanel.Object.LocalPosition = mDraggablePanelOrgPosition;
    }

    public void SetMailCount()
    {
        // The empty picture depends on all mail, the number only on unread mail. With one notice,
        // one read letter and three new gifts the picture is hidden and the count reads "(3)";
        // with a lone notice it reads "(0)", still without the picture.
        mEmptyRoot.Active = Mails.Count == 0;
        var unread = Mails.Count(MailSlot.IsUnread);
        mCount.Text = $"({unread})";

        // Once mail has come the buttons stay up; take all with nothing unread asks for nothing.
        if (unread > 0)
        {
            RecvAllBtnEnable(true);
        }
    }

    public void RecvAllBtnEnable(bool enable)
    {
        foreach (var button in mRecvAllBtn)
        {
            button.Enabled = enable;
        }
    }

    /// <summary>Takes every unread mail with one request.</summary>
    public void ReadAll()
    {
        if (Mails.Count == 0)
        {
            return;
        }

        mDraggablePanel.ResetPosition();
        // Notices are left out by IsUnread, so their ids, which belong to the notice board, do not
        // reach the mail request.
        var unread = Mails.Where(MailSlot.IsUnread).Select(mail => mail.idx).ToList();
        if (unread.Count > 0)
        {
            NetReqWindow.Request(new ReadMailArrayReq { listUid = unread }, NetReqWindow.Self.OnReadMailArray, true);
        }
    }

    protected override void OnCreate()
    {
        Self = this;
        mRecvAllBtn = [.. Object.Require("Btn").GetAllInChildren<Button>()];
        mEmptyRoot = Object.Require("EmptyRoot");
        mDraggablePanel = Object.Require<DragPanel>("List");
        // Recorded at creation, before Reset first uses it; taken after a scroll it would make the
        // scrolled place the new top.
        mDraggablePanelOrgPosition = mDraggablePanel.Object.LocalPosition;
    }
}
