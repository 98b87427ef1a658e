/*
 * Runs the delayed popups and rewards around reviews, level discounts, weekly ranking and
 * invitations. The coroutines wait first, then show a window or send a request. ShowReviewWindow
 * is the busiest: it shows two sub-tutorials, offers at most one level discount, and counts
 * towards the review invitation while the player has not reviewed. What has already been offered
 * is remembered in tutorial_sub for discounts and in the local preferences for the invitation.
 */
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// The invitation to review the game, the level discounts, and the rewards that come of having friends.
public sealed partial class OutGameManager
{
    const string ReviewChancesKey = "ReviewPlayCount";
    const int ReviewChancesPassed = 2;
    const int ReviewChancesAfterAsking = -7;
    const float ReviewZ = -169;
    const float InviteRewardZ = -70;
    const int CoinsForOwnedReward = 10000;

    /// <summary>The levels that earn a discount, highest first, each with its bit of <c>tutorial_sub</c>.</summary>
    static readonly (int Level, int Bit)[] levelDiscounts = [(15, 0x100), (10, 0x80), (5, 0x40)];

    public IEnumerator ShowWeekRankReward()
    {
        yield return Wait.Seconds(WindowDelay);
        FriendSlot.ResetAll();
        if (Player.WeekRankRewardRes is { } reward)
        {
            // Cleared before showing, so a stored reward is presented only once.
            Player.WeekRankRewardRes = null;
            WeekRankWindow.Self.Show(reward);
        }
    }

    public IEnumerator ShowReviewWindow()
    {
        yield return Wait.Seconds(WindowDelay);
        SubTutorialWindow.Self.Show(0);
        SubTutorialWindow.Self.Show(3);
        OfferLevelDiscount();
        if (!Player.MyInfo.review)
        {
            CountReviewChance();
        }
    }

    public void GoReview() => NetReqWindow.Request(new ReviewReq { ver = 1 }, NetReqWindow.Self.OnReview, true);

    /// <summary>Grants the reward, if there is one, for the number of invitations sent so far.</summary>
    public void InviteKKOFriendEvent()
    {
        // Only counts that have a table row of their own earn something; for the others nothing is
        // shown or granted.
        if (TryGet<INVITEREWARD>(Player.InviteKKOFriendCount) is not { } reward)
        {
            return;
        }

        StartRoutine(ShowInviteKKOFriendEventMessage($"{reward.reward_name}\n\n초대 보상으로 지급되었어요."));
        // Level 0 means not owned. An owned character or partner is paid out as 10000 coins
        // instead, and other reward types are granted as the table has them.
        var isOwned = reward.reward_type switch
        {
            INVITEREWARD.TYPE.Character => Player.GetCharacterLv(reward.reward_id) != 0,
            INVITEREWARD.TYPE.RavarAve => Player.GetPartnerLv(reward.reward_id) != 0,
            _ => false,
        };
        NetReqWindow.Grant(new GoodsInfo
        {
            goodstype = isOwned ? eGoodsType.Coin : (eGoodsType)reward.reward_type,
            goodsid = reward.reward_id,
            goodscount = isOwned ? CoinsForOwnedReward : reward.reward_count,
        });
        SetCounters();
    }

    public IEnumerator ShowInviteKKOFriendEventMessage(string text)
    {
        yield return Wait.Seconds(1.5f);
        OkWindow.Self.Show(text, InviteRewardZ, null, null);
    }

    public IEnumerator SendFriendUpdate()
    {
        yield return Wait.Seconds(WindowDelay);
        NetReqWindow.Request(new InvitedFriendList2Req(), NetReqWindow.Self.OnInvitedFriendList, false);
    }

    /// <summary>Shows a message of the community service.</summary>
    public void finishShowKTPlay(string message) => SysDlg_OK.Push(message, "", "OK");

    /// <summary>
    /// Picks the highest level reached whose bit is still clear, one per call. At level 12 with no
    /// bits set that is 10, and the next call gives 5. With none due, FirstOrDefault yields level
    /// 0, which is no real entry.
    /// </summary>
    static void OfferLevelDiscount()
    {
        var info = Player.MyInfo;
        var (level, bit) = levelDiscounts.FirstOrDefault(due => info.Level >= due.Level && (info.tutorial_sub & due.Bit) == 0);
        if (level != 0)
        {
            // Set locally as well as sent, so a later call in this session skips this discount
            // without waiting for the server.
            info.tutorial_sub |= bit;
            NetConn.Request(new TutorialSubReq { tutorial_sub = info.tutorial_sub });
            DiscountStoreWindow.Self.Show(level);
        }
    }

    /// <summary>
    /// From 0, three calls only count up and the fourth, finding 3, asks. The counter then restarts
    /// at -7, so ten calls pass (-7 to 2) before the eleventh asks again.
    /// </summary>
    void CountReviewChance()
    {
        const string Invitation = "Please register your review.\nIf you register now, I will give you \n5000 coins.";
        var chances = PrefsStore.GetInt(ReviewChancesKey, 0);
        var asks = chances > ReviewChancesPassed;
        PrefsStore.SetInt(ReviewChancesKey, asks ? ReviewChancesAfterAsking : chances + 1);
        if (asks)
        {
            // GoReview is handed over by name together with Object, so it has no direct call here.
            MessageWindow.Self.Show("Notice", Invitation, Object, nameof(GoReview), ReviewZ, "button_font_ok");
        }
    }
}
