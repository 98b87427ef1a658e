using System.Text.Json.Nodes;

namespace Plumtrack.Game;

// The answers to purchases of upgrades, boosters and packs.
public sealed partial class NetReqWindow
{
    public void OnBuyAbility(KIRO.ReqAndRes rar)
    {
        if (!AcceptItem(rar))
        {
            return;
        }

        var res = (BuyAbilityRes)rar.Res;
        Lobby?.TopBar.BuyItemFPoint += res.MyFortunePoint - Player.FortunePoint;
        Player.SetBuyAbilityRes(res);
        Player.SetCoin(res.MyCoin);
        Player.SetFortunePoint(res.MyFortunePoint);
        Lobby?.SetCoin();
        Lobby?.SetUpgradeItems();
        Lobby?.UpdateShopItemBuyPopup();
    }

    public void OnBuyBoosterItem(KIRO.ReqAndRes rar)
    {
        if (!AcceptItem(rar))
        {
            return;
        }

        var res = (BuyBoosterItemRes)rar.Res;
        PayForItem(res.MyCoin, res.MyFortunePoint);
        var kind = (SysTable.BOOSTER.TYPE)res.Sid;
        if (SysTable.BOOSTER.Stocked.Contains(kind))
        {
            Player.SetBoosterItem(kind, res.BoosterCount);
        }

        Lobby?.SetCoin();
        Lobby?.SetBoosterItemCount();
        Lobby?.UpdateShopItemBuyPopup();
    }

    public void OnBuyRandomBoosterItem(KIRO.ReqAndRes rar)
    {
        if (!AcceptItem(rar))
        {
            return;
        }

        var res = (BuyRandomBoosterItemRes)rar.Res;
        PayForItem(res.MyCoin, res.MyFortunePoint);
        Player.AddRandomBoosterItem(res.Sid);

        // The play menu names the held random booster; left alone it would go on naming the one just replaced.
        Lobby?.SetBoosterItemCount();
        Lobby?.SetCoin();
        Lobby?.UpdateShopItemBuyPopup();
    }

    public void OnBuyProduct(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        var res = (BuyProductRes)rar.Res;
        Lobby?.TopBar.BuyShopItemFPoint += res.MyFortunePoint - Player.FortunePoint;
        Player.SetCoin(res.MyCoin);
        Player.SetFortunePoint(res.MyFortunePoint);
        Player.SetDiamond(res.MyDiamond);
        Player.SetEnergyCandy(res.MyEnergyCandy);
        Lobby?.SetCoin();
        Lobby?.SetCash();
        Lobby?.SetLifeCount();
        Lobby?.ShowBuyOkWindow(-1);
    }

    public void OnBuyCash(KIRO.ReqAndRes rar)
    {
        Hide();
        Lobby?.ResetGemList();
        if (!Accept(rar))
        {
            return;
        }

        var (req, res) = ((BuyCashReq)rar.Req, (BuyCashRes)rar.Res);
        if (req.friendsuid > 0)
        {
            SendDiamond(req.kkoMsg, req.friendsuid, req.market_id);
        }
        else
        {
            Player.SetDiamond(res.myCash);
        }

        Lobby?.TopBar.BuyShopItemFPoint += res.myFortunePoint - Player.FortunePoint;
        Player.SetFortunePoint(res.myFortunePoint);
        Lobby?.SetCash();
        Lobby?.ShowBuyOkWindow(-1);
        DiscountStoreWindow.Self.Live()?.Hide();
    }

    /// <summary>Applies an online server's reply to a gem purchase.</summary>
    public void OnBuyDiamond(string? text)
    {
        if (text == null || JsonNode.Parse(text) is not { } reply || reply["ret"]?.ToString() != "1000")
        {
            return;
        }

        var data = reply.Field("data");
        var (coins, gems) = (data.Int("coinCount"), data.Int("diamondCount"));
        Player.SetCoin(coins);
        Player.SetDiamond(gems);
        Lobby?.SetCoin();
        Lobby?.SetCash();
    }

    static void PayForItem(int coins, int fortunePoints)
    {
        Lobby?.TopBar.BuyItemFPoint += fortunePoints - Player.FortunePoint;
        Player.SetCoin(coins);
        Player.SetFortunePoint(fortunePoints);
    }

    /// <summary>
    /// Whatever the answer, the buttons of the popup that waited for it work again, as far as its item allows: after a
    /// refusal the popup is described anew, so that an upgrade at its top level offers no buy.
    /// </summary>
    bool AcceptItem(KIRO.ReqAndRes rar)
    {
        Lobby?.EnableBuyButtons(true);
        if (Accept(rar))
        {
            return true;
        }

        Lobby?.UpdateShopItemBuyPopup();
        return false;
    }
}
