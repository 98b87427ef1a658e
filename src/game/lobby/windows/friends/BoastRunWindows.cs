namespace Plumtrack.Game;

/// <summary>The run's list of messenger friends to boast to, after a rank-up. Closing it goes on with the result screen.</summary>
public sealed class BoastSendWindow : Component
{
    const float Depth = -30;

    public static BoastSendWindow Self { get; private set; } = null!;

    /// <summary>Whether the list was opened after a rank-up.</summary>
    public bool IsRankUp;

    public static SceneObject Layout()
    {
        var window = new BoastSendWindow();
        var modal = RunKit.Modal(window, z: Depth, dialog: Kit.Dialog("Dialog", "Boast", 520, 400, window.Close)
            .With(Boasting.List(Boasting.Rows<BoastSendSlotFromIngame>(BoastSendSlotFromIngame.Layout))));

        // Up with the run, so that its rows take their places at once; it leaves the screen at its first step.
        modal.Active = true;
        return modal;
    }

    public void Show(bool rankUp)
    {
        IsRankUp = rankUp;
        Object.At(0, 0, Depth).Active = true;
        BoastSendSlotFromIngame.ListFriends();
        BoastSendSlotFromIngame.ResetAll();
    }

    public void Hide() => Object.Active = false;

    public void Close()
    {
        Hide();
        ResultWindow.Self.Ok();
    }

    public void AddDisableSlot(long suid) => BoastSendSlotFromIngame.AddDisableSlot(suid);

    protected override void OnCreate() => Self = this;

    protected override void OnStart()
    {
        Object.LocalPosition = new Vector3(0, -10000, 0);
        CallAfter(1, () => Object.Active = false);
    }
}

/// <summary>Asks whether to boast to one friend of the run's list. Its OK sends nothing.</summary>
public sealed class BoastSendAskWindow : Component
{
    public static BoastSendAskWindow Self { get; private set; } = null!;

    public FriendInfo? mInfo;
    public Label mText = null!;

    public static SceneObject Layout()
    {
        var window = new BoastSendAskWindow();
        return RunKit.Modal(window, z: -40,
            dialog: FriendQuestion.Dialog("Boast", "icon_flag", "Send", window.Hide, window.Ok, out window.mText));
    }

    public void Show(FriendInfo friend)
    {
        mInfo = friend;
        mText.Text = Boasting.Question(friend);
        Object.Active = true;
    }

    public void Ok()
    {
        if (mInfo != null && !Helper.IsSendKKOMessage(mInfo))
        {
            OkWindowFromInGame.Self.Show(Boasting.Refused, null, null);
            BoastSendWindow.Self.AddDisableSlot(mInfo.Suid);
        }

        Hide();
    }

    public void Hide() => Object.Active = false;

    protected override void OnCreate() => Self = this;
}

/// <summary>Says that a boast went to a friend.</summary>
public sealed class BoastSendOkWindow : Component
{
    public static BoastSendOkWindow Self { get; private set; } = null!;

    public float mElapsedTime;

    Label mText = null!;

    public static SceneObject Layout()
    {
        var window = new BoastSendOkWindow();
        return RunKit.Modal(window, z: -50, dialog: Kit.Dialog("Dialog", "Boast sent", 460, 270).With(
            Kit.Rays("Rays", 150).At(-150, 20),
            Kit.Icon("Icon", "icon_flag", 80).At(-150, 20).Bobbing(y: 4),
            Kit.Paragraph("Name", "", 270, 110, size: 20).At(60, 20).Out(out window.mText),
            Kit.Button("Ok", "OK", Tone.Go, window.OK, 180).At(0, -84).AnswersBack()));
    }

    public void Show(string? name)
    {
        mText.ReadsTags = false;
        mText.Text = $"{FriendQuestion.Shorten(name)}님에게\n자랑하기 메시지를 보냈어요.";
        Object.Active = true;
    }

    public void OK() => Object.Active = false;

    protected override void OnCreate() => Self = this;
}
