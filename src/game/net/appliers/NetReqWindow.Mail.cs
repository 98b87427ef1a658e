namespace Plumtrack.Game;

// The answers about mail. What a mail grants stays in memory.
public sealed partial class NetReqWindow
{
    /// <summary>Opens a mail and grants its boosters. True when it leaves the mailbox; a board mail stays, marked read.</summary>
    public bool ReadMail(MailItem3 mail)
    {
        bool stays = mail.mailType == eMailType.Board;
        if (stays)
            mail.status = eMailStatus.Read;

        if (mail.goodsType == eGoodsType.Item)
        {
            bool oneOfEach = mail.goodsID == DEFINE_COMMON.BoostItemAll_ID;
            var kinds = oneOfEach ? SysTable.BOOSTER.Stocked : [(SysTable.BOOSTER.TYPE)mail.goodsID];
            foreach (var kind in kinds)
                Player.AddBoosterItem(kind, mail.goodsCount);
        }
        return !stays;
    }

    public void OnReadMail(KIRO.ReqAndRes rar)
    {
        if (Accept(rar))
            TakeMails((MailTotalsRes)rar.Res, [((ReadMailReq)rar.Req).Uid]);
    }

    public void OnReadMailArray(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
            return;

        TakeMails((MailTotalsRes)rar.Res, ((ReadMailArrayReq)rar.Req).listUid);
    }

    public void OnDeleteMail(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
            return;

        Player.RemoveMail(((DeleteMailReq)rar.Req).Uid);
    }

    public void OnMailList(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
            return;

        Player.LastPostUpdateTime = NetUtil.serverTime;
        Player.SetMails(((MailListUpdate2Res)rar.Res).Mails);
    }

    void TakeMails(MailTotalsRes totals, List<long> uids)
    {
        Player.SetCoin(totals.MyCoin);
        Player.SetDiamond(totals.MyDiamond);
        Player.SetEnergyCandy(totals.MyEnergyCandy);
        GainFortunePoints(totals.FortunePoints);
        foreach (long uid in uids)
        {
            if (Player.GetMail(uid) is { } mail && ReadMail(mail))
                Player.RemoveMail(uid);
        }
    }
}
