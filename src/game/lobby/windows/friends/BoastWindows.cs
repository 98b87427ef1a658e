/*
 * Builds the lobby's boast list and its question, plus the text and layout shared with the run's
 * windows. The list window refills the static list of BoastSendSlot at each opening, and a row's
 * button hands its friend to the question window. Ok there checks whether that friend takes
 * messages and, if not, has the list window disable the friend's button. The windows reach each
 * other through Self, which is null until OnCreate has run.
 */
namespace Plumtrack.Game;

/// <summary>The parts that both boast lists and both boast questions share.</summary>
static class Boasting
{
    public const string Refused = "메시지 수신을 거부한 유저입니다.";

    const float ListWidth = 430;
    const float ListHeight = 290;

    public static string Question(FriendInfo friend) =>
        $"{FriendQuestion.Shorten(friend.Nickname)}님에게\n자랑하기를 카카오톡 메시지로\n보낼까요?";

    /// <summary>The list of messenger friends.</summary>
    public static SceneObject[] List(SceneObject rows) =>
    [
        Kit.Paragraph("Desc", "Tell your messenger friends about your run!", 440, 30, TextStyle.Small, size: 17).At(0, 146),
        Kit.Well("Well", ListWidth + 10, ListHeight + 10).At(0, -26),
        rows.At(0, -26),
    ];

    /// <summary>
    /// The friends and disabled ids are static per slot type, so the lobby's and the run's lists
    /// never mix.
    /// </summary>
    public static SceneObject Rows<TSlot>(Func<int, SceneObject> row) where TSlot : PanelSlot<TSlot> =>
        PanelSlot<TSlot>.List("List", ListWidth, ListHeight, row);
}

/// <summary>The lobby's list of messenger friends to boast to, opened from the weekly ranking.</summary>
public sealed class BoastSendWindowFromOutGame : PopupWindow
{
    public static BoastSendWindowFromOutGame Self { get; private set; } = null!;

    public static SceneObject Layout()
    {
        var window = new BoastSendWindowFromOutGame();
        return Kit.Popup(window, "Boast", 520, 400)
            .With(Boasting.List(Boasting.Rows<BoastSendSlot>(BoastSendSlot.Layout)));
    }

    public override void Show()
    {
        base.Show();
        // Refilling also empties the disabled ids, so a friend refused earlier can be pressed
        // again.
        BoastSendSlot.ListFriends();
    }

    public void Close() => Hide();

    /// <summary>
    /// Takes the friend's Suid, not a row index, because rows are recycled for other friends.
    /// </summary>
    public void AddDisableSlot(long suid) => BoastSendSlot.AddDisableSlot(suid);

    protected override void OnCreate() => Self = this;
}

/// <summary>Asks whether to boast to one friend of the lobby's list. Its OK sends nothing.</summary>
public sealed class BoastSendAskWindowFromOutGame : FriendQuestionWindow<FriendInfo>
{
    const float RefusedZ = -70;

    public static BoastSendAskWindowFromOutGame Self { get; private set; } = null!;

    public FriendInfo? mInfo;

    public static SceneObject Layout()
    {
        var window = new BoastSendAskWindowFromOutGame();
        return FriendQuestion.Layout(window, "Boast", "icon_flag", "Send", window.Ok, out window.mText);
    }

    protected override void Keep(FriendInfo friend) => mInfo = friend;

    protected override string Question(FriendInfo friend) => Boasting.Question(friend);

    public void Ok()
    {
        // ListFriends admits only friends with kkafriend 1, so the block flags decide here: either
        // message bit is enough to refuse.
        if (mInfo != null && !Helper.IsSendKKOMessage(mInfo))
        {
            OkWindow.Self.Show(Boasting.Refused, RefusedZ, null, "");
            BoastSendWindowFromOutGame.Self.AddDisableSlot(mInfo.Suid);
        }

        Hide();
    }

    protected override void OnCreate() => Self = this;
}
