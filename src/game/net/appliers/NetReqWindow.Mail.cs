/*
 * Applies the answers about reading, deleting and listing mail. Coins, points, gems and candy come
 * as totals in the reply and are set by TakeMails, while boosters are added mail by mail in
 * ReadMail from the mail's own fields. ReadMail also decides whether a mail leaves the box, and
 * TakeMails removes it accordingly. The slots and the lobby's counts are redrawn only after the
 * account holds the new values.
 */
namespace Plumtrack.Game;

// The answers about mail. What a mail grants stays in memory.
public sealed partial class NetReqWindow
{
    const int MailReceivedText = 433;
    const float ToastSeconds = 1.5f;

    /// <summary>Opens a mail and grants its boosters. True when it leaves the mailbox; a board mail stays, marked read.</summary>
    public bool ReadMail(MailItem3 mail)
    {
        var stays = mail.mailType == eMailType.Board;
        if (stays)
        {
            mail.status = eMailStatus.Read;
            MailNoticeWindow.Self.Live()?.Show(mail.Text ?? "");
        }
        else if (mail.mailType is eMailType.Event or eMailType.FriendGift_Diamond or eMailType.FriendGift_EnergyCandy
            or eMailType.FriendGift_FortunePoint)
        {
            Toast(StringTable.Get(MailReceivedText) ?? "");
        }

        // Only boosters are added here. Other goods belong to the totals that TakeMails has
        // already set, and adding them again would count them twice.
        if (mail.goodsType == eGoodsType.Item)
        {
            var oneOfEach = mail.goodsID == DEFINE_COMMON.BoostItemAll_ID;
            // With the id for all boosters and a count of 3, each stocked kind gains 3; any other
            // id is itself the booster kind.
            var kinds = oneOfEach ? SysTable.BOOSTER.Stocked : [(SysTable.BOOSTER.TYPE)mail.goodsID];
            foreach (var kind in kinds)
            {
                Player.AddBoosterItem(kind, mail.goodsCount);
            }
        }
        return !stays;
    }

    public void OnReadMail(KIRO.ReqAndRes rar)
    {
        if (Accept(rar))
        {
            TakeMails((IMailTotalsRes)rar.Res, [((ReadMailReq)rar.Req).Uid]);
            MailSlot.ResetAll();
            ShowMailTotals();
        }
    }

    public void OnReadMailArray(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        TakeMails((IMailTotalsRes)rar.Res, ((ReadMailArrayReq)rar.Req).listUid);
        Toast("已全部接收");
        MailSlot.ResetAll();
        ShowMailTotals();
        Lobby?.SetBoosterItemCount();
    }

    public void OnDeleteMail(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        Player.RemoveMail(((DeleteMailReq)rar.Req).Uid);
        Toast("已删除");
        MailSlot.ResetAll();
    }

    public void OnMailList(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        Player.LastPostUpdateTime = NetUtil.serverTime;
        Player.SetMails(((MailListUpdate2Res)rar.Res).Mails);
        MailWindow.Self.Live()?.Show();
    }

    static void Toast(string text) => SendOkWindow.Self.Live()?.Show(text, ToastSeconds);

    void TakeMails(IMailTotalsRes totals, List<long> uids)
    {
        // Must come before SetFortunePoint: with 50 held and 80 in the reply the bar is given 30,
        // but afterwards the difference would be 0.
        Lobby?.TopBar.AddFPoint += totals.FortunePoints - Player.FortunePoint;
        Player.SetCoin(totals.MyCoin);
        Player.SetFortunePoint(totals.FortunePoints);
        Player.SetDiamond(totals.MyDiamond);
        Player.SetEnergyCandy(totals.MyEnergyCandy);
        foreach (var uid in uids)
        {
            // A uid with no held mail is skipped, and a board mail stays because ReadMail returns
            // false for it.
            if (Player.GetMail(uid) is { } mail && ReadMail(mail))
            {
                Player.RemoveMail(uid);
            }
        }
    }

    static void ShowMailTotals()
    {
        Lobby?.SetCoin();
        Lobby?.SetCash();
        Lobby?.SetLifeCount();
    }
}
