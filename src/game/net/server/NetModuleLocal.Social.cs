/*
 * Answers the mail, gift, friend, ranking and event requests out of db, the player's own record,
 * without changing it. RequestImpl calls Answer with a result that starts as OK and queues the
 * response it gets back for a later step. A handler that takes no result parameter cannot refuse
 * by itself; the two that do take it go through Refuse, which sets the failing code and returns a
 * blank response. Balances are read while the request is handled, so a queued answer keeps the
 * figures of that moment.
 */
namespace Plumtrack.Game;

// This server knows no other players and keeps no mail or events: lists are empty, and gifts succeed and cost nothing.
public sealed partial class NetModuleLocal
{
    static ReadMailRes HandleRequestReadMail() => Totals<ReadMailRes>();

    static ReadMailArrayRes HandleRequestReadMailArray() => Totals<ReadMailArrayRes>();

    /// <summary>
    /// Both mail reads share this body, which the IMailTotalsRes constraint makes possible. Reading
    /// adds nothing, so the totals are simply the current balances.
    /// </summary>
    static T Totals<T>() where T : Protocol, IMailTotalsRes, new() => new()
    {
        MyEnergyCandy = db.NumEnergyCandies,
        MyCoin = db.NumCoins,
        MyDiamond = db.NumDiamonds,
        FortunePoints = db.FortunePoints,
    };

    static MailListUpdateRes HandleRequestMailListUpdate() => new() { Mails = [] };

    static MailListUpdate2Res HandleMailListUpdate2() => new() { Mails = [] };

    /// <summary>
    /// The ids are echoed from the request. No gems are taken and no points earned, so a player
    /// holding 120 fortune points is told 120 again.
    /// </summary>
    static SendDiamondRes HandleRequestSendDiamond(SendDiamondReq req) =>
        new() { TargetSuid = req.TargetSuid, ProductSid = req.ProductSid, MyFortunePoint = db.FortunePoints };

    static SendEnergyCandyRes HandleRequestSendEnergyCandy(SendEnergyCandyReq req) => new() { TargetSuid = req.TargetSuid };

    /// <summary>
    /// A gift to oneself is refused with InvalidReq, and that blank response carries neither the
    /// target nor the balance. Any other target is accepted without a look-up.
    /// </summary>
    static SendFortunePointRes HandleRequestSendFortunePoint(SendFortunePointReq req, ref Result result) =>
        req.TargetSuid == NetConn.mySuid
            ? Refuse<SendFortunePointRes>(out result, Result.InvalidReq)
            : new SendFortunePointRes { TargetSuid = req.TargetSuid, MyFortunePoint = db.FortunePoints };

    static BoastRes HandleRequestBoast() => new() { MyFortunePoint = db.FortunePoints };

    static SetMsgBlockRes HandleRequestSetMsgBlock() => new();

    static InviteFriendRes HandleResponseInviteFriend() => new();

    static InvitedFriendListRes HandleResponseInvitedFriendList() => new() { InviteFriendList = [] };

    static InvitedFriendList2Res HandleInvitedFriendList2() => new() { InviteFriendList = [] };

    static FriendListLiteRes HandleRequestFriendListLite() => new() { Friends = [] };

    static AcceptFriendRes HandleResponseAcceptFriend() => new();

    static RecommendFriendListRes HandleResponseFriendList() => new() { RecommendFriendList = [] };

    static DeleteFriendRes HandleResponseDeleteFriend() => new();

    static FriendUpdateListRes2 HandleFriendUpdateList2() => new() { friends = [], inviteFriends = [] };

    static KKOFriendInviteRes HandleRequestKKOFriendInvite() => new();

    static KKOFriendAddRes HandleRequestKKOFriendAdd() => new() { Friends = [] };

    static KKOFriendRemoveRes HandleRequestKKOFriendRemove() => new();

    static KKOFriendInviteListRes HandleRequestKKOFriendInviteList() => new() { Invites = [] };

    /// <summary>
    /// The player is the sole row, hence the fixed rank of 1, and both scores come straight from
    /// db.
    /// </summary>
    static RankingListRes HandleRequestRankingList() => new()
    {
        RankingList =
        [
            new RankUserInfo
            {
                Suid = NetConn.mySuid,
                Nickname = db.Nickname,
                KktId = "",
                Level = db.Level,
                Rank = 1,
                Highscore = db.Highscore,
                WeeklyHighscore = db.WeeklyHighscore,
                UsedCharacterSid = db.UsedCharacterSid,
                UsedCharacterLevel = db.UsedCharacterLevel,
                UsedRavaraveSid = db.UsedRavaraveSid,
                UsedRavaraveLevel = db.UsedRavaraveLevel,
            },
        ],
    };

    /// <summary>
    /// Stays empty even though HandleRequestRankingList puts the player first, so that rank earns
    /// no reward here.
    /// </summary>
    static WeekRankRewardRes HandleRequestWeekRankReward() => new() { weekRankRewardInfoList = [] };

    static AchiListRes HandleRequestAchiList() => new() { infos = [] };

    static AttendanceRes HandleRequestAttendance() => new();

    static ReviewRes HandleReview() => new();

    static EventListRes HandleEventList() => new() { listEvent = [], listMyEvent = [] };

    /// <summary>No coupon was ever issued here, so every code is refused as one the service does not know.</summary>
    static UsingCouponRes HandleUsingCoupon(ref Result result) =>
        Refuse<UsingCouponRes>(out result, Result.Ostrel_CheckCoupon_NoCouponNumber);

    static NoticeListRes HandleNoticeList() => new() { listNotice = [] };
}
