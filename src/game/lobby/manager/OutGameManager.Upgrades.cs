using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// Buying the play menu's upgrades and boosters, whose state is their own object's.
public sealed partial class OutGameManager
{
    public enum SHOPITEM
    {
        NONE,
        CANDYPOINT_UPGRADE,
        EXP_UPGRADE,
        FEVERTIME_UPGRADE,
        CANDYPOWER_UPGRADE,
        SHIELD_BOOST,
        ZETGLIDER_BOOST,
        WALKTAG_BOOST,
        ITEMTIME_BOOST,
        EXP_BOOST,
        RANDOM_BOOST,
        CANDYPOWER_BOOST,
    }

    /// <summary>
    /// Asks for an upgrade to go straight to its top level, free of charge. The server clears the flag once it has raised
    /// the upgrade; a raise it refuses stays paid for and comes with the next purchase.
    /// </summary>
    public static void RequestTopLevel(int abilityType, NetConn.HandlerFunc handler)
    {
        isShopItem = true;
        NetConn.Request(new BuyAbilityReq { AbilityType = abilityType }, handler);
    }

    public void CandyPointUpgradePopup() => ShowShopItemBuyPopup(SHOPITEM.CANDYPOINT_UPGRADE, false);

    public void ExpUpgradePopup() => ShowShopItemBuyPopup(SHOPITEM.EXP_UPGRADE, false);

    public void FeverTimeUpgradePopup() => ShowShopItemBuyPopup(SHOPITEM.FEVERTIME_UPGRADE, false);

    public void CandyPowerUpgradePopup() => ShowShopItemBuyPopup(SHOPITEM.CANDYPOWER_UPGRADE, false);

    public void BoostItem1Popup() => ShowShopItemBuyPopup(SHOPITEM.EXP_BOOST, false);

    public void BoostItem2Popup() => ShowShopItemBuyPopup(SHOPITEM.ZETGLIDER_BOOST, false);

    public void BoostItem3Popup() => ShowShopItemBuyPopup(SHOPITEM.WALKTAG_BOOST, false);

    public void BoostItem4Popup() => ShowShopItemBuyPopup(SHOPITEM.SHIELD_BOOST, false);

    public void BoostItem5Popup() => ShowShopItemBuyPopup(SHOPITEM.CANDYPOWER_BOOST, false);

    public void BoostItem6Popup() => ShowShopItemBuyPopup(SHOPITEM.RANDOM_BOOST, false);

    /// <summary>Fills the item's popup, and opens it unless this is only an update.</summary>
    public void ShowShopItemBuyPopup(SHOPITEM item, bool update) => Upgrades.ShowShopItemBuyPopup(item, update);

    public void UpdateShopItemBuyPopup() => Upgrades.UpdateShopItemBuyPopup();

    public void BuyShopItem() => Upgrades.BuyShopItem();

    /// <summary>The buttons of both popups rest while a purchase is under way.</summary>
    public void EnableBuyButtons(bool enable) => Upgrades.EnableBuyButtons(enable);

    public void HideShopItemBuyPopup_Close() => Upgrades.HideShopItemBuyPopup_Close();

    /// <summary>Despite its name, the one-key purchase of the top level.</summary>
    public void HideShopItemBuyPopup() => Upgrades.HideShopItemBuyPopup();

    public void HideShopItemBuyPopup1() => Upgrades.HideShopItemBuyPopup1();

    public void ShowBuyWindow(SHOPITEM item) => Upgrades.ShowBuyWindow(item);

    public void HideBuyWindow() => Upgrades.HideBuyWindow();

    /// <summary>The item's booster id, or -1 when it is no booster. It also puts the booster's icon into the popup.</summary>
    public int GetBoosterID(SHOPITEM item) => Upgrades.GetBoosterID(item);

    public void SetUpgradeItems() => Upgrades.SetUpgradeItems();

    public void SetBoosterItemCount() => Upgrades.SetBoosterItemCount();
}
