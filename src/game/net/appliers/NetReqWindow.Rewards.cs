/*
 * Applies the answers to the daily attendance, a review, a coupon and a finished event. Unlike
 * purchases, which set totals from the reply, these add amounts to what the account holds, so
 * applying one answer twice would grant it twice. Grant changes the account by goods type, and
 * GrantAndShow adds the matching redraw for coupons. Attendance calls Grant directly and refreshes
 * the lobby's counts itself.
 */
namespace Plumtrack.Game;

// The answers about attendance, reviews, coupons and events. What they grant stays in memory.
public sealed partial class NetReqWindow
{
    const int AttendancePoints = 100;
    const int ReviewCoins = 5000;
    const float CouponNoticeZ = -80;
    const float EventNoticeZ = -145;

    public void OnAttendance(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        var days = ((AttendanceRes)rar.Res).attendanceCount;
        EventAttendanceWindow.Self.Live()?.Show(days);
        Player.MyInfo.attendance_count = days;
        // A fixed sum on top of whatever the day's row grants; the reply is read only for the day
        // count.
        Player.AddFortunePoint(AttendancePoints);

        // The day count is the key of the row. A day without a row, or a row of another goods
        // type, gives nothing beyond the fixed points; the three types let through are those whose
        // counts are redrawn below.
        if (SysTable.TryGet<SysTable.ATTENDANCEEVENT>(days) is { } reward
            && (eGoodsType)reward.reward_type is eGoodsType.Coin or eGoodsType.Diamond or eGoodsType.EnergyCandy)
        {
            Grant(new GoodsInfo { goodstype = (eGoodsType)reward.reward_type, goodscount = reward.reward_count });
        }

        Lobby?.SetCash();
        Lobby?.SetCoin();
        Lobby?.SetLifeCount();
        Player.MyInfo.attendance_date = Clock.Now;
    }

    public void OnReview(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        Player.MyInfo.review = true;
        // The sum is a constant here and not part of the reply, and the browser opens only once
        // the answer has been accepted.
        Player.AddCoin(ReviewCoins);
        Lobby?.SetCoin();
        Web.OpenInBrowser(GameUrls.market);
    }

    public void OnUsingCoupon(KIRO.ReqAndRes rar)
    {
        Hide();
        // Coupon refusals get their own text and never reach Refused, so the player sees one
        // notice. A result without a text here, success included, goes on to Refused, which stops
        // the other failures.
        if (ExplainCoupon((Result)rar.Result) is { } refusal)
        {
            Tell(refusal, CouponNoticeZ);
        }
        else if (!Refused(rar))
        {
            var res = (UsingCouponRes)rar.Res;
            Tell($"{res.couponname}\n礼包领取成功", CouponNoticeZ);
            res.listReward.ForEach(GrantAndShow);
        }
    }

    public void OnEventDone(KIRO.ReqAndRes rar)
    {
        Hide();
        if (Refused(rar))
        {
            return;
        }

        var idx = ((EventDoneReq)rar.Req).eventidx;
        // Completed before the lookup, so an event that GetEvent does not find is still marked and
        // only its windows are left out.
        Player.CompleteMyEvent(idx);
        if (Player.GetEvent(idx) is not { } done)
        {
            return;
        }

        if (done.conditionType == eConditionType.EVENT_CANDY)
        {
            EventPlayWindow.Self.Live()?.Show(Player.GetEventCandyCount());
        }

        OkWindow.Self.Live()?.Show($"[{done.eventName}]\n已获得奖励\n请确认信息", EventNoticeZ, Lobby?.Object, "CheckEvent");
    }

    static string? ExplainCoupon(Result result) => result switch
    {
        Result.Ostrel_CheckCoupon_AlreadyUse => "该礼包码已被使用",
        Result.Ostrel_CheckCoupon_Invalidate => "该礼包码无法使用",
        Result.Ostrel_CheckCoupon_Cancel => "该礼包码已被取消",
        Result.Ostrel_CheckCoupon_DateTime => "该礼包码已过期",
        Result.Ostrel_CheckCoupon_UseCount => "该礼包码只能只用一次",
        Result.Ostrel_CheckCoupon_NoCouponNumber or Result.Ostrel_CheckCoupon_NULL or Result.Coupon_ID => "该礼包码不正确",
        _ => null,
    };

    /// <summary>Adds goods to the account; a new character or partner also redraws its list in the lobby.</summary>
    internal static void Grant(GoodsInfo goods)
    {
        // Which fields count depends on the type: boosters use id and count, characters, partners
        // and random boosters only the id, and the currencies only the count. A type without a
        // case grants nothing.
        switch (goods.goodstype)
        {
            case eGoodsType.Coin:
                Player.AddCoin(goods.goodscount);
                break;
            case eGoodsType.Item:
                Player.AddBoosterItem((SysTable.BOOSTER.TYPE)goods.goodsid, goods.goodscount);
                break;
            case eGoodsType.Character:
                Player.AddCharacter(goods.goodsid);
                Lobby?.SetCharacterList();
                break;
            case eGoodsType.RavarAve:
                Player.AddMyPartner(goods.goodsid);
                Lobby?.SetPartnerList();
                break;
            case eGoodsType.RandomItem:
                Player.AddRandomBoosterItem(goods.goodsid);
                break;
            case eGoodsType.EnergyCandy:
                Player.AddEnergyCandy(goods.goodscount);
                break;
            case eGoodsType.FortunePoint:
                Player.AddFortunePoint(goods.goodscount);
                break;
            case eGoodsType.Diamond:
                Player.AddDiamond(goods.goodscount);
                break;
        }
    }

    /// <summary>Grants one reward of a coupon and redraws only what shows it.</summary>
    static void GrantAndShow(GoodsInfo goods)
    {
        // Granted first, so that the redraws below find the new values in the account. Fortune
        // points have no case in this switch and get no redraw from it.
        Grant(goods);
        switch (goods.goodstype)
        {
            case eGoodsType.Coin:
                Lobby?.SetCoin();
                break;
            case eGoodsType.Item or eGoodsType.RandomItem:
                Lobby?.SetBoosterItemCount();
                break;
            case eGoodsType.Character:
                // Grant has already redrawn the lobby's list; this resets the character slots as
                // well.
                CharacterSlot.ResetSlots();
                break;
            case eGoodsType.RavarAve:
                PartnerSlot.ResetSlots();
                break;
            case eGoodsType.EnergyCandy:
                Lobby?.SetLifeCount();
                break;
            case eGoodsType.Diamond:
                Lobby?.SetCash();
                break;
        }
    }
}
