namespace Plumtrack.Game;

// The answers about characters and partners: purchases, levels, choices and draws.
public sealed partial class NetReqWindow
{
    /// <summary>The grades in the order of their class codes, which start at 1.</summary>
    static readonly string[] PartnerGrades = ["a", "b", "c", "s", "r"];

    public void OnBuyCharacter(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        var res = (BuyCharacterRes)rar.Res;
        Lobby?.TopBar.BuyCharFPoint += res.MyFortunePoint - Player.FortunePoint;
        Player.SetBuyCharacterRes(res);

        // With the second character the first becomes the relief runner.
        if (Player.GetCharacterCount() == 2)
        {
            WalkTagSlot.Choose(Player.MyCharacters.First(character => character.Sid != res.Sid).Sid);
        }

        Player.MyInfo.UsedCharacterSid = res.Sid;
        Player.MyInfo.UsedCharacterLevel = 1;
        GameSystem.UseExperimentalChar(res.Sid);

        Lobby?.SetCash();
        Lobby?.SetWalkTagList();
        Lobby?.SetCoin();
        FriendSlot.ResetAll();
        WalkTagSlot.ResetSlots();
        Lobby?.ShowBuyOkWindow(-1);
    }

    public void OnLevelUpCharacter(KIRO.ReqAndRes rar)
    {
        CharacterLevelUpWindow.Self.Live()?.LevelupBtnEnable(true);
        if (!Accept(rar))
        {
            return;
        }

        var res = (ILevelUpRes)rar.Res;
        PayForLevel(res);
        Player.SetCharacterLv(res.Sid, res.Level);
        CharacterSlot.ResetSlots();
        Lobby?.SetCoin();
        Lobby?.ShowBuyOkWindow(-1);
        CharacterLevelUpWindow.Self.Live()?.ResetCharacter();
    }

    public void OnSelectCharacter(KIRO.ReqAndRes rar) => Refused(rar);

    public void OnSetNextCharacterReq(KIRO.ReqAndRes rar)
    {
        if (!Refused(rar))
        {
            Player.SetWalkTagCharacter(((SetNextCharacterRes)rar.Res).Sid);
        }
    }

    public void OnLevelUpRavarave(KIRO.ReqAndRes rar)
    {
        PartnerLevelUpWindow.Self.Live()?.LevelupBtnEnable(true);
        if (!Accept(rar))
        {
            return;
        }

        var res = (ILevelUpRes)rar.Res;
        PayForLevel(res);
        Player.SetPartnerLv(res.Sid, res.Level);
        PartnerSlot.ResetSlots();
        Lobby?.SetCoin();
        PartnerLevelUpWindow.Self.Live()?.ResetPartner();
        Lobby?.ShowBuyOkWindow(-1);
    }

    public void OnBuyRavarave(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        var (sid, res) = (((BuyRavaraveReq)rar.Req).Sid, (BuyRavaraveRes)rar.Res);
        Player.SetDiamond(res.MyDiamond);
        GainFortunePoints(res.MyFortunePoint);
        Grade(Player.AddMyPartner(sid));
        Lobby?.SetCash();
        Lobby?.ShowBuyOkWindow(-1);
        PartnerBuyWindow.Self.Live()?.ResetPartner();
        Lobby?.SetPartnerList();
        Player.ChoosePartner(sid);
        PartnerSlot.ResetSlots();
    }

    public void OnDrawRavarave(KIRO.ReqAndRes rar)
    {
        Lobby?.EnableRavarAveBuyBtns();
        if (!Accept(rar))
        {
            return;
        }

        var res = (DrawRavaraveRes)rar.Res;
        var db = NetModuleLocal.db;

        // A prize of coins comes as its amount, and has no window to show it.
        if (db.GetRavarave(res.CballSid) is not { } prize)
        {
            Lobby?.TopBar.BuyRavaraveFPoint += res.getFortunePoint;
            TakeDrawCurrencies(res);
            ShowDrawCurrencies();
            return;
        }

        // The server has granted the prize already, so its level there tells a new partner from a raised one.
        PrizeLooks.HushMusic(seconds: 0.25f);
        Lobby?.TopBar.BuyRavaraveFPoint += res.getFortunePoint;
        var won = Player.AddMyPartner(prize.Sid);
        Player.SetPartnerLv(prize.Sid, prize.Level);
        RavaravePickWindow.Self.Live()?.RavaraveLevelUp = prize.Level > 1;
        Lobby?.SetPartnerList();
        TakeDrawCurrencies(res);
        Grade(won);
        ShowDrawCurrencies();
        RavaravePickWindow.Self.Live()?.CapsuleClass = ((DrawRavaraveReq)rar.Req).CballClass;
        RavaravePickWindow.Self.Live()?.Show(prize.Sid, res.getCoin);
    }

    static void TakeDrawCurrencies(DrawRavaraveRes res)
    {
        Player.SetDiamond(NetModuleLocal.db.NumDiamonds);
        Player.SetCoin(NetModuleLocal.db.NumCoins);
        Player.AddFortunePoint(res.getFortunePoint);
    }

    static void ShowDrawCurrencies()
    {
        Lobby?.SetCoin();
        Lobby?.SetCash();
    }

    public void OnDrawFortuneCandy(KIRO.ReqAndRes rar)
    {
        var view = FortuneWindow.Self.Live();
        // The view covers the lobby and has no way out of its own: a refused draw closes it, as the end of a show does.
        if (!Accept(rar))
        {
            view?.Hide();
            PrizeLooks.RestoreMusic();
        }
        else if (((DrawFortuneCandyRes)rar.Res).FortuneCandySid is not 0 and var sid)
        {
            view?.SetData(sid);
        }
    }

    static void PayForLevel(ILevelUpRes res)
    {
        Player.SetCoin(res.MyCoin);
        GainFortunePoints(res.MyFortunePoint);
    }

    /// <summary>Gives an owned partner the code of its class.</summary>
    internal static void Grade(AHRavaraveInfo partner)
    {
        var index = Array.IndexOf(PartnerGrades, SysTable.Get<SysTable.PARTNER>(partner.Sid).PartnerClass);
        if (index >= 0)
        {
            partner.RavaraveClass = (short)(index + 1);
        }
    }
}
