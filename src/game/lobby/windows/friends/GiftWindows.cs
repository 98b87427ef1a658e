using System.Globalization;

namespace Plumtrack.Game;

/// <summary>The daily limits on what may be given to friends, and the way a gift is sent.</summary>
public static class FriendGift
{
    /// <summary>Gifts of one kind that may be sent in a day.</summary>
    public const int DailyGifts = 50;

    const float LimitZ = -70;

    /// <summary>
    /// Whether another gift may go today. The first of a new day starts the count again; one over the limit is refused with
    /// that text.
    /// </summary>
    public static bool MayGive(ref short count, ref DateTime date, string limitText)
    {
        var now = Clock.Now;
        if (!Helper.SameDay(date, now))
        {
            (date, count) = (now, 0);
            return true;
        }

        if (count < DailyGifts)
        {
            return true;
        }

        OkWindow.Self.Show(limitText, LimitZ, null, "");
        return false;
    }

    /// <summary>Sends a gift, with a messenger message where the friend takes one. The answer's applier counts it.</summary>
    public static void Send<T>(T gift, long targetSuid, NetConn.HandlerFunc applier) where T : Protocol, IFriendGiftReq
    {
        gift.TargetSuid = targetSuid;
        gift.kkoMsg = Account.Instance.IsSendKKOMessage(targetSuid);
        NetReqWindow.Request(gift, applier, true);
    }
}

/// <summary>Gives a friend of the leaderboard one energy candy.</summary>
public sealed class CandySendWindow : PopupWindow
{
    public static CandySendWindow Self { get; private set; } = null!;

    public Label mName = null!;
    public long mTargetSuid;
    public string mTargetName = "";

    public static SceneObject Layout()
    {
        var window = new CandySendWindow();
        return FriendQuestion.Layout(window, "Energy candy", "icon_energy", "Give", window.Send, out window.mName);
    }

    public void Show(long targetSuid, string? name)
    {
        (mTargetSuid, mTargetName) = (targetSuid, name ?? "");
        mName.Text = $"\"{FriendQuestion.Shorten(mTargetName)}\"님에게\n에너지캔디를 선물하시겠어요?\n카톡친구는 카카오톡으로 메시지가\n보내져요.";
        Show();
    }

    public void Send()
    {
        Hide();
        var me = Account.Instance.MyInfo;
        if (FriendGift.MayGive(ref me.giftcount_energy, ref me.giftdate_energy, "에너지캔디는 하루에 50번만 보낼 수 있어요."))
        {
            FriendGift.Send(new SendEnergyCandyReq(), mTargetSuid, NetReqWindow.Self.OnSendEnergyCandy);
        }
    }

    protected override void OnCreate() => Self = this;
}

/// <summary>Gives the selected friend of the leaderboard fortune points.</summary>
public sealed class FortunePointSendWindow : FriendQuestionWindow<LBSlot>
{
    public static FortunePointSendWindow Self { get; private set; } = null!;

    public LBSlot? mInfo;

    public static SceneObject Layout()
    {
        var window = new FortunePointSendWindow();
        return FriendQuestion.Layout(window, "Fortune points", "icon_fortune", "Give", window.Send, out window.mText);
    }

    protected override void Keep(LBSlot info) => mInfo = info;

    protected override string Question(LBSlot info) =>
        $"\"{FriendQuestion.Shorten(info.name)}\"님에게\n포춘점수를 선물하시겠어요?\n카톡친구는 카카오톡으로\n메시지가 보내져요.";

    public void Send()
    {
        Hide();
        var me = Account.Instance.MyInfo;
        if (mInfo == null
            || !FriendGift.MayGive(ref me.giftcount_fpoint, ref me.giftdate_fpoint, "포춘점수는 하루에 50번만 보낼 수 있어요."))
        {
            return;
        }

        // A leaderboard entry from elsewhere may carry an id that is no number; nobody could receive that gift.
        if (int.TryParse(mInfo.uid, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var suid))
        {
            FriendGift.Send(new SendFortunePointReq(), suid, NetReqWindow.Self.OnSendFortunePoint);
        }
    }

    protected override void OnCreate() => Self = this;
}

/// <summary>Asks whether to delete a game friend, and says when the day's deletions are used up.</summary>
public sealed class DelGameFriendSendWindow : FriendQuestionWindow<LBSlot>
{
    const int MostDeletionsCounted = 10;
    const int LimitText = 95;
    const float LimitZ = -80;

    public static DelGameFriendSendWindow Self { get; private set; } = null!;

    public LBSlot? mInfo;

    public static SceneObject Layout()
    {
        var window = new DelGameFriendSendWindow();
        return FriendQuestion.Layout(window, "Remove friend", "icon_trash", "Remove", window.Send, out window.mText);
    }

    protected override void Keep(LBSlot info) => mInfo = info;

    protected override string Question(LBSlot info) => $"Are you sure delete friend {info.name}?";

    /// <summary>Deletes nothing: the deletions of the day are counted by the server's day.</summary>
    public void Send()
    {
        var me = Account.Instance.MyInfo;
        var now = NetUtil.serverTime;
        if (!Helper.SameDay(me.frienddelete_date, now))
        {
            (me.frienddelete_date, me.frienddelete_count) = (now, 0);
        }
        else if (me.frienddelete_count > MostDeletionsCounted)
        {
            OkWindow.Self.Show(StringTable.Get(LimitText) ?? "", LimitZ, null, "");
        }

        Hide();
    }

    public override void Hide()
    {
        mInfo = null;
        base.Hide();
    }

    protected override void OnCreate() => Self = this;
}
