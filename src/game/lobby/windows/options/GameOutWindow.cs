/*
 * Asks the player to confirm deleting the account, and keeps the delete button off for the first
 * minute. Show notes the time, OnStep counts down from it and then enables the button, and Out
 * sends the request and closes the box. The reply comes to OnNetUnRegistered, which clears the
 * mail and friends and opens a message that leads back to the title. Hide disables the button
 * again, so that the next opening starts a new wait.
 */
namespace Plumtrack.Game;

/// <summary>Unregisters the account, after a minute in which to think it over.</summary>
public sealed class GameOutWindow : Component
{
    const int WaitSeconds = 60;
    const float Depth = -80;

    public static GameOutWindow Self { get; private set; } = null!;

    public Moment mShowTime;
    public Button[] mOutBtn = [];
    public Label mCountText = null!;

    public static SceneObject Layout()
    {
        var window = new GameOutWindow();
        return Kit.Group(nameof(GameOutWindow),
            Kit.Cover("Cover"),
            // Low enough that the ribbon of the options window below stays readable.
            Kit.Group("Box",
                Kit.Dialog("Dialog", "Unregister", 480, 280, window.Hide),
                Kit.Paragraph("Desc", "Ask for your account to be deleted?\nThis cannot be undone.", 410, 70, size: 21).At(0, 44),
                Kit.Label("CountText", "", TextStyle.Accent, 410).At(0, -20).Out(out window.mCountText),
                Kit.Button("Cancel", "Keep it", Tone.Quiet, window.Hide, 180).At(-100, -86),
                Kit.IconButton("OutBtn", "icon_trash", "Delete", Tone.Berry, window.Out, 180).At(100, -86)).At(0, -30))
            .With(window);
    }

    public void Show()
    {
        mShowTime = Time.Real;
        Object.At(0, 0, Depth).Active = true;
        mCountText.Object.Active = true;
        ShowSecondsLeft(WaitSeconds);
        OutBtnEnable(false);
    }

    public void Hide()
    {
        Object.At(0, OutGameManager.ParkedY, 0).Active = false;
        OutBtnEnable(false);
    }

    public void OutBtnEnable(bool enable) => Array.ForEach(mOutBtn, button => button.Enabled = enable);

    public void Out()
    {
        NetConn.Request(new UnregReq(), OnNetUnRegistered);
        Hide();
    }

    public void OnNetUnRegistered(KIRO.ReqAndRes rar)
    {
        // When this reports a failure, the mail, friends and tutorial data stay as they are and no
        // farewell is shown.
        if (NetUtil.HandleFailedAsCritical(rar.Req.ProtocolID, rar.Result))
        {
            return;
        }

        var player = Account.Instance;
        player.MailClear();
        player.FriendClear();
        OkWindow.Self.Show("회원탈퇴가 완료되었어요.\n타이틀 화면으로 돌아갑니다.",
            Depth, OutGameManager.Instance.Object, nameof(OutGameManager.GoGate));
        player.SelectWalkTagCharacter = null;
        PrefsStore.SetInt(ServiceAgreements.PendingKey, 1);
        TutorialHomeManager.Instance?.TutorialHomeManager_InitData();
    }

    protected override void OnCreate()
    {
        Self = this;
        // OnStep reads the first entry, so Box/OutBtn has to hold at least one Button.
        mOutBtn = Object.Require("Box/OutBtn").GetAll<Button>();
        OutBtnEnable(false);
    }

    protected override void OnStart() => Hide();

    protected override void OnStep()
    {
        var elapsed = Time.Real - mShowTime;
        // The button's own state tells whether the wait is over, so the switch-over is not
        // repeated on later steps.
        if (!mOutBtn[0].Enabled && elapsed > WaitSeconds)
        {
            mCountText.Object.Active = false;
            OutBtnEnable(true);
            return;
        }

        // The cast drops the fraction: 12.4 seconds in, 47.6 are left and 47 is shown. Once the
        // button is on, the text is still set, but its label is inactive.
        ShowSecondsLeft((int)(WaitSeconds - elapsed));
    }

    void ShowSecondsLeft(int seconds) => mCountText.Text = $"{seconds}초 후에 활성화 됩니다.";
}
