namespace Plumtrack.Game;

/// <summary>The look of the small questions about one friend: a picture, the question in "Name", and Cancel beside the answer.</summary>
static class FriendQuestion
{
    /// <summary>The length at which a friend's name is cut in a question.</summary>
    public const int NameLength = 9;

    const float Width = 520;
    const float Height = 300;
    const float ButtonY = -94;

    public static SceneObject Layout(PopupWindow window, string title, string icon, string answer, Action ok, out Label question) =>
        Inside(Kit.Popup(window, title, Width, Height), window.Hide, icon, answer, ok, out question);

    /// <summary>The same on a dialog of a run, which closes with its own Hide.</summary>
    public static SceneObject Dialog(string title, string icon, string answer, Action cancel, Action ok, out Label question) =>
        Inside(Kit.Dialog("Dialog", title, Width, Height, cancel), cancel, icon, answer, ok, out question);

    public static string Shorten(string? name) => Helper.Substring(name ?? "", NameLength);

    static SceneObject Inside(SceneObject dialog, Action cancel, string icon, string answer, Action ok, out Label question)
    {
        dialog.With(
            Kit.Rays("Rays", 170).At(-168, 22),
            Kit.Icon("Icon", icon, 92).At(-168, 22).Bobbing(y: 4),
            Kit.Paragraph("Name", "", 300, 150, size: 20).At(70, 22).Out(out question),
            Kit.Button("Cancel", "Cancel", Tone.Quiet, cancel, 180).At(-105, ButtonY),
            Kit.Button("Ok", answer, Tone.Go, ok, 180).At(105, ButtonY));
        question.ReadsTags = false;
        return dialog;
    }
}

/// <summary>A question about one record: a friend, a request, an entry of a leaderboard.</summary>
public abstract class FriendQuestionWindow<TRecord> : PopupWindow where TRecord : class
{
    public Label mText = null!;

    public void Show(TRecord record)
    {
        Keep(record);
        mText.Text = Question(record);
        Show();
    }

    /// <summary>Holds the record for the answer.</summary>
    protected abstract void Keep(TRecord record);

    protected abstract string Question(TRecord record);
}

/// <summary>A question about a friend request, sent or received, whose record loses its name if it hides its portrait.</summary>
public abstract class InviteQuestionWindow<TRecord> : FriendQuestionWindow<TRecord> where TRecord : UserInfo_Lite
{
    public TRecord? mData;

    /// <summary>The dialog's OK.</summary>
    public abstract void Send();

    protected override void Keep(TRecord record)
    {
        mData = record;
        Helper.HidePortraitUnlessShown(record);
    }

    protected override string Question(TRecord record) => Question(record.Nickname ?? "");

    protected abstract string Question(string nickname);
}

/// <summary>Asks whether to send a recommended player a friend request.</summary>
public sealed class InviteSendWindow : InviteQuestionWindow<UserInfo_Lite>
{
    const float Depth = -40;

    public static InviteSendWindow Self { get; private set; } = null!;

    public static SceneObject Layout()
    {
        var window = new InviteSendWindow();
        return FriendQuestion.Layout(window, "Friend request", "icon_add_friend", "Send", window.Send, out window.mText);
    }

    public override void Send()
    {
        if (mData != null)
        {
            NetReqWindow.Request(new InviteFriendReq { InviteSuid = mData.Suid }, NetReqWindow.Self.OnInviteFriend, true);
        }

        Hide();
    }

    protected override string Question(string nickname) => $"\"{FriendQuestion.Shorten(nickname)}\"님과\n게임친구를 맺으시겠습니까?";

    protected override void OnCreate()
    {
        Self = this;
        mZ = Depth;
    }
}

/// <summary>
/// A question about a received friend request. Its OK tells the game server the answer; once the server agrees, the
/// request leaves the list, an accepted sender joins the friends, and a toast says so.
/// </summary>
public abstract class RequestAnswerWindow : InviteQuestionWindow<InviteFriendInfo2>
{
    /// <summary>1 accepts, 0 refuses.</summary>
    protected abstract short Answer { get; }

    public override void Send()
    {
        Hide();
        if (mData is not { } request)
        {
            return;
        }

        var answer = new AcceptFriendReq { Accept = Answer, InviteSuid = request.Suid, InviteNickname = request.Nickname };
        NetReqWindow.Request(answer, rar => Answered(rar, request), true);
    }

    /// <summary>What the toast says once the answer is taken.</summary>
    protected abstract string Done(string nickname);

    void Answered(KIRO.ReqAndRes rar, InviteFriendInfo2 request)
    {
        NetReqWindow.Self.Hide();
        if (NetUtil.HandleFailed(rar.Req.ProtocolID, rar.Result, NetUtil.ErrorLevel.Soft))
        {
            return;
        }

        var player = Account.Instance;
        player.RemovemInviteFriend(request.Suid);
        if (Answer == 1 && player.FindFriend(request.Suid) == null)
        {
            player.SetFriends([.. player.Friends ?? [], new FriendInfo
            {
                Suid = request.Suid, Nickname = request.Nickname, level = request.level, highscore = request.highscore,
                characterid = request.characterid, ravaraveid = request.ravaraveid, portrait_url = request.portrait_url,
                friendblocktype = request.friendblocktype,
            }]);
        }

        if (AddFriendWindow.Self.Live() is { } friends)
        {
            friends.SetInvitedFriends(player.InviteFriends);
            friends.SetGameFriendCount();
        }

        OutGameManager.Instance.Live()?.UpdateNewFriend();
        Notice.Show(Done(request.Nickname ?? ""));
    }
}

/// <summary>Asks whether to accept a friend request.</summary>
public sealed class InviteAcceptWindow : RequestAnswerWindow
{
    public static InviteAcceptWindow Self { get; private set; } = null!;

    public static SceneObject Layout()
    {
        var window = new InviteAcceptWindow();
        return FriendQuestion.Layout(window, "Friend request", "icon_friends", "Accept", window.Send, out window.mText);
    }

    protected override short Answer => 1;

    protected override string Done(string nickname) => $"{nickname} is your friend now.";

    protected override string Question(string nickname) =>
        $"{nickname} 님과\n친구를 맺으시겠어요?\n나의 닉네임과 사진이 친구에게\n공개됩니다.";

    protected override void OnCreate() => Self = this;
}

/// <summary>Asks whether to refuse a friend request.</summary>
public sealed class InviteDeleteWindow : RequestAnswerWindow
{
    public static InviteDeleteWindow Self { get; private set; } = null!;

    public static SceneObject Layout()
    {
        var window = new InviteDeleteWindow();
        return FriendQuestion.Layout(window, "Friend request", "icon_trash", "Refuse", window.Send, out window.mText);
    }

    protected override short Answer => 0;

    protected override string Done(string nickname) => $"You turned down {nickname}.";

    protected override string Question(string nickname) => $"\"{nickname}\"님의\n친구요청을 거절하시겠습니까?";

    protected override void OnCreate() => Self = this;
}
