namespace Plumtrack.Game;

/// <summary>Takes a gift code, and grants what the game server's answer to it binds to the code.</summary>
public sealed class TRGiftCodeWindow : PopupWindow
{
    const int LongestCode = 32;
    const string Received = "您已经成功领取";
    const string Unanswered = "The gift code could not be checked. Please try again later.";

    public static TRGiftCodeWindow Self { get; private set; } = null!;

    public TextField InputLabel = null!;

    public static SceneObject Layout()
    {
        var window = new TRGiftCodeWindow();
        return Kit.Popup(window, "Gift code", 520, 300).With(
            Kit.Icon("Icon", "icon_gift", 64).At(0, 72),
            Kit.Label("Desc", "Type your gift code to receive its rewards.", width: 460).At(0, 22),
            Kit.TextField("Input", 400, "Gift code", LongestCode).At(0, -30).Out(out window.InputLabel),
            Kit.Button("Cancel", "Cancel", Tone.Quiet, window.Hide).At(-95, -100),
            Kit.Button("Confirm", "Confirm", Tone.Go, window.Get).At(95, -100));
    }

    /// <summary>The confirm button refuses an empty code. The game server that binds gifts to codes is not asked.</summary>
    public void Get()
    {
        if (InputLabel.Text == "")
        {
            SysDlg_OK.Push("Please enter the gift code", "Error", "OK");
        }
    }

    /// <summary>The server's answer to a code: on success every reward is granted and listed, else its message is shown.</summary>
    public void UseCodeCallFunc(string? text)
    {
        var reply = ServerReply.Read(text);
        if (reply == null || !ServerReply.IsSuccess(reply))
        {
            var message = ServerReply.Message(reply);
            SysDlg_OK.Push(message == "" ? Unanswered : message, "Error", "OK");
            return;
        }

        // Read them all first, so that a reward the reply garbles grants none of the others either.
        var rewards = ReplyContent.Take(() => reply.List("data")
            .Select(reward => new TRGiftClass { count = reward.Int("count"), type = reward.Text("type") }).ToList());
        if (rewards == null)
        {
            SysDlg_OK.Push(Unanswered, "Error", "OK");
            return;
        }

        rewards.ForEach(TRUserData.Instance.AddItem);
        TRGiftCodeResult.Self.Show(true, Received + string.Concat(rewards.Select(reward => reward.desc + ".")));
    }

    protected override void OnCreate() => Self = this;
}
