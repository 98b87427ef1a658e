/*
 * Applies the answers to candy, fortune point, gem and boast requests between friends, and takes
 * the messenger's callbacks. An applier closes the overlay, stops at a refusal, then updates the
 * account before it tells the player. AnnounceGift chooses between counting a messenger message
 * and opening a notice, and Tell passes that notice to OkWindow if one is live. Fortune points
 * arrive as new totals, so a gain has to be worked out against the held total before that is
 * overwritten.
 */
namespace Plumtrack.Game;

// The answers to gifts and boasts, and the messenger's callbacks.
public sealed partial class NetReqWindow
{
    const int ShownNameLength = 9;
    const float GiftNoticeZ = -70;
    const float BoastNoticeZ = -90;

    /// <summary>
    /// The callbacks below clear this in both outcomes, and IsSendKakaoMessage then tells success
    /// from failure. The boast pair works the same way.
    /// </summary>
    public bool IsWaitKakaoMessage;
    public bool IsSendKakaoMessage;
    public bool IsWaitBoast;
    public bool IsSendKKOBoast;

    public void OnSendEnergyCandy(KIRO.ReqAndRes rar)
    {
        // Closed before the check, so the overlay goes away on a refusal too; Accept closes it
        // only after a success.
        Hide();
        if (Refused(rar))
        {
            return;
        }

        Player.MyInfo.giftcount_energy++;
        Player.RecvEnergyCandyDateStamp(((SendEnergyCandyRes)rar.Res).TargetSuid);
        FriendSlot.ResetAll();
        AnnounceGift((IFriendGiftReq)rar.Req, OnSendEnergyCandySucceed, OnSendEnergyCandyFailed);
    }

    public void OnSendFortunePoint(KIRO.ReqAndRes rar)
    {
        // A gift to someone who has blocked the player is counted, and its failure kept quiet.
        var blocked = rar.Result == (short)Result.Block_User;
        Hide();
        if (!blocked && Refused(rar))
        {
            return;
        }

        Player.MyInfo.giftcount_fpoint++;
        if (blocked)
        {
            // Stops before the date stamp, the notice and the cast of the response, so a blocked
            // gift gets none of them.
            return;
        }

        var req = (IFriendGiftReq)rar.Req;
        Player.RecvFortunePointDateStamp(req.TargetSuid);
        AnnounceGift(req, OnSendFortunePointSucceed, OnSendFortunePointFailed);
        // The reply holds the new total: with 300 held and 320 answered, the top bar is given 20.
        GainFortunePoints(((SendFortunePointRes)rar.Res).MyFortunePoint);
        Lobby?.HideFriendDetail();
    }

    public void OnSendDiamond(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        var req = (IFriendGiftReq)rar.Req;
        GainFortunePoints(((SendDiamondRes)rar.Res).MyFortunePoint);
        SendDiamond(req.kkoMsg, req.TargetSuid, null);
        AnnounceGift(req, OnSendDiaSucceed, OnSendDiaFailed);
    }

    /// <summary>Leaves the view in which gems are sent to a friend.</summary>
    public void SendDiamond(bool kkoMsg, long targetSuid, string? marketId)
    {
        Lobby?.HideSendGem();
        GemSendWindow.Self.Live()?.SeletSuid = GemSendWindow.NoTarget;
        Hide();
    }

    public void OnBoast(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        var req = (IFriendGiftReq)rar.Req;
        if (req.kkoMsg)
        {
            Player.MyInfo.kkomsgdaycount++;
        }

        // The new total is set at once and only the announcement differs: in the lobby the gain
        // goes to the top bar, otherwise it gathers in AddPlayFPoint, which OnPlayResult sets back
        // to zero.
        var gain = TakeFortunePoints(((BoastRes)rar.Res).MyFortunePoint);
        if (Lobby is { } lobby)
        {
            lobby.TopBar.AddFPoint += gain;
        }
        else
        {
            Player.AddPlayFPoint += gain;
        }

        if (Player.FindFriend(req.TargetSuid) is not { } friend)
        {
            // The points and the message count are already applied, so an unknown friend only
            // costs the notice and the disabled slot.
            return;
        }

        if (Lobby != null)
        {
            Tell($"已向{Shorten(friend.Nickname)}\n发送了kakao信息\n炫耀你的成绩", BoastNoticeZ);
            BoastSendWindowFromOutGame.Self.Live()?.AddDisableSlot(req.TargetSuid);
        }
        else
        {
            BoastSendWindow.Self.Live()?.AddDisableSlot(req.TargetSuid);
            BoastSendOkWindow.Self.Live()?.Show(friend.Nickname);
        }
    }

    public void OnSetMsgBlock(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        // The new setting is taken from the request; the answer only says whether it was accepted.
        Player.MyInfo.friendblocktype = ((SetMsgBlockReq)rar.Req).friendblocktype;
        FriendSlot.ResetAll();
    }

    // "Failed" only means that no messenger message went with the gift.
    public void OnSendEnergyCandySucceed(string? name) => Tell($"向{Shorten(name)}\n赠送了能量糖果", GiftNoticeZ);

    public void OnSendEnergyCandyFailed(string? name) => TellInGameOnly(name, "能量糖果");

    public void OnSendFortunePointSucceed(string? name) => Tell($"已向{Shorten(name)}\n赠送了幸运点数", GiftNoticeZ);

    public void OnSendFortunePointFailed(string? name) => TellInGameOnly(name, "幸运点数");

    public void OnSendDiaSucceed(string? name) => Tell($"已向{Shorten(name)}\n赠送了钻石", GiftNoticeZ);

    public void OnSendDiaFailed(string? name) => TellInGameOnly(name, "钻石");

    public void OnSendKakaoMessageComplete() => (IsWaitKakaoMessage, IsSendKakaoMessage) = (false, true);

    public void OnSendKakaoMessageMessageError(string status, string message) => IsWaitKakaoMessage = IsSendKakaoMessage = false;

    public void OnSendBoastMessageComplete() => (IsWaitBoast, IsSendKKOBoast) = (false, true);

    public void OnSendBoastMessageError(string status, string message) => IsWaitBoast = IsSendKKOBoast = false;

    // Nothing waits for an invitation to arrive.
    public void OnSendInviteImageMessageComplete() { }

    public void OnSendInviteImageMessageError(string status, string message) { }

    /// <summary>Counts the messenger message that goes with a gift; without one, confirms the gift to the player.</summary>
    static void AnnounceGift(IFriendGiftReq gift, Action<string?> toGameFriend, Action<string?> toMessengerFriend)
    {
        // Only a gift without a message gets a notice, and kkafriend picks it: 0 gives the plain
        // confirmation, any other value the text saying that the friend is told inside the game
        // only. A target who is not among the friends gets neither.
        if (gift.kkoMsg)
        {
            Player.MyInfo.kkomsgdaycount++;
        }
        else if (Player.FindFriend(gift.TargetSuid) is { } friend)
        {
            (friend.kkafriend == 0 ? toGameFriend : toMessengerFriend)(friend.Nickname);
        }
    }

    static void TellInGameOnly(string? name, string gift) =>
        Tell($"向{Shorten(name)}\n赠送的{gift}已在游戏内用信息\n通知。不会发送kakao talk\n信息", GiftNoticeZ);

    /// <summary>
    /// A missing name becomes an empty one, so the notice is still built.
    /// </summary>
    static string Shorten(string? name) => Helper.Substring(name ?? "", ShownNameLength);

    static void Tell(string text, float z) => OkWindow.Self.Live()?.Show(text, z, null, "");
}
