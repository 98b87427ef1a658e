/*
 * Switches the select menu between its tabs. The openers end in ShowListUI, where ShowTab moves
 * the chosen bar into view and ShowOnlyList turns on the camera of its list alone. Shop tabs pass
 * through OpenShop, which also updates the level-up marks. mFromMainMenu remembers that a tab was
 * entered from outside the select menu, and CloseWalktagWindow uses it to pick the way back.
 */
namespace Plumtrack.Game;

// The tabs of the select menu. No index is kept: a tab is open when its bar is in view and its list's camera is on.
public sealed partial class OutGameManager
{
    /// <summary>
    /// The values index mSelectTab and mSelectListRoots and feed ShopShowFlag (GEM is 4, so its
    /// mark is 6); reordering them breaks all three.
    /// </summary>
    public enum SELECTMENU
    {
        CHARACTER,
        PARTNER,
        COIN,
        ENEGYCANDY,
        GEM,
        WALKTAG,
        RAVARAVEBUY,
        RAVARAVEBOOK,
        SENDGEM,
    }

    public static readonly Vector2 CloseButtonPlace = new(349, 162);

    /// <summary>
    /// Bars and the close button are hidden by moving them this far off, not by deactivating them.
    /// </summary>
    const float FarAway = 100000;

    public void ShopCharacter() => OpenShop(SELECTMENU.CHARACTER);

    public void ShopRavarAve()
    {
        OpenShop(SELECTMENU.PARTNER);
        SubTutorialWindow.Self.Show(2);
        CountPartners();
    }

    public void ShopRavarAveTemp() => ShopRavarAve();

    public void ShopCoin() => OpenShop(SELECTMENU.COIN);

    public void ShopEnegyCandy()
    {
        GameSystem.Giftmark = false;
        OpenShop(SELECTMENU.ENEGYCANDY);
    }

    public void ShopGem() => OpenShop(SELECTMENU.GEM);

    /// <summary>
    /// Bypasses OpenShop, so the level-up marks and ShopShowFlag stay as they were.
    /// </summary>
    public void ShowWalkTagList()
    {
        ShowListUI((int)SELECTMENU.WALKTAG);
        SetWalkTagList();
        WalkTagSlot.ResetSlots();
    }

    public void ShowWalkTagListFromMainMenu()
    {
        mFromMainMenu = true;
        GoWalktagShop();
    }

    public void CloseWalktagWindow()
    {
        if (mFromMainMenu)
        {
            HideSelectMenu();
        }
        else
        {
            ShopCharacter();
        }

        // Cleared only after it has been read, so the next opening from within the menu leads back
        // to the character tab.
        mFromMainMenu = false;
    }

    public void ShopRavaraveBuy()
    {
        EnableRavarAveBuyBtns();
        ShowListUI((int)SELECTMENU.RAVARAVEBUY);
    }

    public void ShopRavaraveBook()
    {
        SetRavaraveBookList();
        CountPartners();
        ShowListUI((int)SELECTMENU.RAVARAVEBOOK);
    }

    public void ShopSendGem()
    {
        // Taken before ShowSelectMenu runs, so it records the menu the player came from.
        mFromMainMenu = mMenu != MENU.SELECT;
        if (mFromMainMenu)
        {
            ShowSelectMenu();
        }

        ShowListUI((int)SELECTMENU.SENDGEM);
    }

    public void ShowListUI(int index)
    {
        if (index == (int)SELECTMENU.RAVARAVEBOOK)
        {
            ShowCount(mGiftPetCount, mGiftPetCountLabel, TRUserData.Instance.mGiftPartnerArr.Count(IsWaitingGift));
        }

        ShowTab(index);
        ShowOnlyList((SELECTMENU)index);

        // The comparison is strict: with 5 partners owned, a gift with an unlock count of 4 is
        // waiting and one with 5 is not.
        static bool IsWaitingGift(GiftPartnerData gift) => !OwnsPartner(gift.mPid) && gift.mUnlockCount < Player.MyPartners.Count;
    }

    /// <summary>
    /// Moves only the bars and the close button; lists and cameras are left to ShowOnlyList.
    /// </summary>
    public void ShowTab(int index)
    {
        foreach (var (i, bar) in mSelectTab.Index())
        {
            bar.At(0, 0, i == index ? 0 : FarAway);
        }

        // These two have a way back of their own in its place.
        var closable = (SELECTMENU)index is not (SELECTMENU.WALKTAG or SELECTMENU.RAVARAVEBUY);
        mSelectListCloseButton.At(CloseButtonPlace.X, closable ? CloseButtonPlace.Y : -FarAway, 0);
    }

    /// <summary>
    /// A null tab matches none, so the four slot lists hide and every list camera goes off.
    /// </summary>
    public void HideListUI() => ShowOnlyList(null);

    static void Choose(bool shown, Action show, Action hide) => (shown ? show : hide)();

    /// <summary>Opens a shop tab. Level-up marks that have been seen go out once the player is elsewhere.</summary>
    void OpenShop(SELECTMENU tab)
    {
        if (tab != SELECTMENU.CHARACTER && GameSystem.charcterhide != 0)
        {
            GameSystem.CharcterFlag = false;
        }

        if (tab != SELECTMENU.PARTNER && GameSystem.partnerhide != 0)
        {
            GameSystem.PartnerFlag = false;
        }

        // The marks number the shop tabs from 2.
        GameSystem.ShopShowFlag = (int)tab + 2;
        ShowListUI((int)tab);
        PopupWindow.HideDimmed();
    }

    /// <summary>
    /// With 3 partners owned out of 12 in the table, the label reads (3/12).
    /// </summary>
    void CountPartners() => mPartnerCountLabel.Text = $"({Player.MyPartners.Count}/{SysTable.Count<SysTable.PARTNER>()})";

    void ShowOnlyList(SELECTMENU? tab)
    {
        Choose(tab == SELECTMENU.CHARACTER, CharacterSlot.Show, CharacterSlot.Hide);
        Choose(tab == SELECTMENU.PARTNER, PartnerSlot.Show, PartnerSlot.Hide);
        Choose(tab == SELECTMENU.WALKTAG, WalkTagSlot.Show, WalkTagSlot.Hide);
        Choose(tab == SELECTMENU.RAVARAVEBOOK, RavaraveBookSlot.Show, RavaraveBookSlot.Hide);

        // A tab may have no root of its own. OfType skips such null places, and opening that tab
        // turns all list cameras off.
        var shown = tab is { } open ? mSelectListRoots[(int)open] : null;
        foreach (var view in mSelectListRoots.OfType<SceneObject>())
        {
            view.Require<Camera>().Enabled = view == shown;
        }
    }
}
