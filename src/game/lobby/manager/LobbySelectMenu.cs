/*
 * Opens, fills and closes the lists of the select menu. A shop method goes through OpenShop to
 * ShowListUI, which shows the slots, moves the tab bars and switches the cameras; the tabs that
 * are no shop call ShowListUI directly. Opening a tab does not in general fill its list: the
 * Set...List methods do that, either by handing data to a slot class or by building rows under a
 * grid with BuildRows. The scene's arrays must be filled in before any of this runs, and
 * mFromMainMenu is carried from the opening of a tab to its closing.
 */
using static Plumtrack.Game.OutGameManager;
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

/// <summary>
/// The select menu: its tabs and the lists behind them. No index is kept: a tab is open when its bar is in view and its
/// list's camera is on. The lobby's methods of the same names call here; <see cref="LobbyScene"/> fills in the parts.
/// </summary>
public sealed class LobbySelectMenu(OutGameManager lobby)
{
    // The arrays go by SELECTMENU.
    public readonly SceneObject[] mSelectTab = new SceneObject[9];
    /// <summary>
    /// An entry may be null for a tab without a list of its own: ShowOnlyCamera passes over it. The
    /// partner and walk tag entries must be there, with a DragCamera beside the Camera, because
    /// AllowScrolling reaches for them.
    /// </summary>
    public readonly SceneObject?[] mSelectListRoots = new SceneObject?[9];
    /// <summary>
    /// The coin, gem and energy candy entries must be set before their Set...List methods run.
    /// </summary>
    public readonly Grid?[] mSelectLists = new Grid?[9];
    public SceneObject mListRoot = null!;
    public SceneObject mCharacterList = null!;
    public SceneObject mSelectListCloseButton = null!;
    public SceneObject mRavaraveBookList = null!;
    /// <summary>
    /// BuildRows owns the coin and gem rows: it destroys the old ones on each fill, so a reference
    /// to a row does not outlast the next fill.
    /// </summary>
    public readonly List<CoinSlot> mCoinSlots = [];
    public readonly List<EnegyCandySlot> mEnegyCandySlots = [];
    public readonly List<GemSlot> mGemSlots = [];
    public SceneObject mWalktagEmptyMark = null!;
    public readonly Button[] mRavarAveBuyBtns = new Button[4];
    public Image mCandySortIcon = null!;
    public Label mPartnerCountLabel = null!;
    public SceneObject mGiftPetCount = null!;
    public Label mGiftPetCountLabel = null!;

    /// <summary>The relief or gem-gift tab was opened from outside the select menu, and leads back there.</summary>
    public bool mFromMainMenu;

    static Account Player => Account.Instance;

    /// <summary>
    /// Bars and the close button are put out of view by moving them this far, and stay active.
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
        // Opening this tab counts as having seen the gift, so its mark goes out first.
        GameSystem.Giftmark = false;
        OpenShop(SELECTMENU.ENEGYCANDY);
    }

    public void ShopGem() => OpenShop(SELECTMENU.GEM);

    public void ShowWalkTagList()
    {
        ShowListUI((int)SELECTMENU.WALKTAG);
        SetWalkTagList();
        WalkTagSlot.ResetSlots();
    }

    public void ShowWalkTagListFromMainMenu()
    {
        // Remembered so that CloseWalktagWindow leaves the select menu instead of going to the
        // character tab.
        mFromMainMenu = true;
        lobby.ShowSelectMenu();
        ShowListUI((int)SELECTMENU.WALKTAG);
    }

    public void CloseWalktagWindow()
    {
        if (mFromMainMenu)
        {
            lobby.HideSelectMenu();
        }
        else
        {
            ShopCharacter();
        }

        // Cleared only after the test above has read it; left set, it would make the next close
        // leave the select menu even when the tab was opened from inside it.
        mFromMainMenu = false;
    }

    public void ShopRavaraveBuy()
    {
        lobby.EnableRavarAveBuyBtns();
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
        // Read before ShowSelectMenu runs, while mMenu still tells where the player came from.
        mFromMainMenu = lobby.mMenu != MENU.SELECT;
        if (mFromMainMenu)
        {
            lobby.ShowSelectMenu();
        }

        ShowListUI((int)SELECTMENU.SENDGEM);
    }

    public void ShowListUI(int index)
    {
        ShowSlots((SELECTMENU)index);
        if (index == (int)SELECTMENU.RAVARAVEBOOK)
        {
            // Counts gift partners not yet owned whose mUnlockCount is below the number of owned
            // partners. With 5 owned, a gift at 4 counts and one at 5 does not.
            ShowCount(mGiftPetCount, mGiftPetCountLabel, TRUserData.Instance.mGiftPartnerArr.Count(IsWaitingGift));
        }

        ShowTab(index);
        ShowOnlyCamera((SELECTMENU)index);

        static bool IsWaitingGift(GiftPartnerData gift) => !OwnsPartner(gift.mPid) && gift.mUnlockCount < Player.MyPartners.Count;
    }

    public void ShowTab(int index)
    {
        foreach (var (i, bar) in mSelectTab.Index())
        {
            // Each bar is placed again, so exactly the bar at the index is in view, whatever was
            // open before.
            bar.At(0, 0, i == index ? 0 : FarAway);
        }

        // These two have a way back of their own in its place.
        var closable = (SELECTMENU)index is not (SELECTMENU.WALKTAG or SELECTMENU.RAVARAVEBUY);
        mSelectListCloseButton.At(CloseButtonPlace.X, closable ? CloseButtonPlace.Y : -FarAway, 0);
    }

    public void HideListUI()
    {
        // Null equals no tab, so each camera goes off and the four slot classes hide. The tab bars
        // stay where they are.
        ShowOnlyCamera(null);
        ShowSlots(null);
    }

    static void Choose(bool shown, Action show, Action hide) => (shown ? show : hide)();

    /// <summary>Opens a shop tab. Level-up marks that have been seen go out once the player is elsewhere.</summary>
    void OpenShop(SELECTMENU tab)
    {
        // A mark goes out only when another tab is opened and its hide value is not 0. Opening the
        // coin tab can clear both marks; opening the character tab leaves its own lit.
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
    }

    void CountPartners() => mPartnerCountLabel.Text = $"({Player.MyPartners.Count}/{SysTable.Count<SysTable.PARTNER>()})";

    /// <summary>
    /// Only these four tabs have a slot class to show or hide; the others depend on their camera
    /// alone. Hiding the rest on each call keeps two sets from showing together.
    /// </summary>
    static void ShowSlots(SELECTMENU? tab)
    {
        Choose(tab == SELECTMENU.RAVARAVEBOOK, RavaraveBookSlot.Show, RavaraveBookSlot.Hide);
        Choose(tab == SELECTMENU.CHARACTER, CharacterSlot.Show, CharacterSlot.Hide);
        Choose(tab == SELECTMENU.PARTNER, PartnerSlot.Show, PartnerSlot.Hide);
        Choose(tab == SELECTMENU.WALKTAG, WalkTagSlot.Show, WalkTagSlot.Hide);
    }

    void ShowOnlyCamera(SELECTMENU? tab)
    {
        // A tab without a root gives null here, and then each camera is switched off.
        var shown = tab is { } open ? mSelectListRoots[(int)open] : null;
        foreach (var view in mSelectListRoots.OfType<SceneObject>())
        {
            view.Require<Camera>().Enabled = view == shown;
        }
    }

    const string SortKey = "RavaraveSort";
    /// <summary>
    /// The saved order runs from 0 to 3; each of the four needs a sort icon and a case in
    /// PartnerSlot.Sort.
    /// </summary>
    const int SortOrders = 4;

    // With fewer than this, a list holds still.
    const int PartnersToScroll = 3;
    /// <summary>
    /// Compared with the owned characters, including the selected one, which the walk tag list
    /// leaves out: 4 owned make 3 rows, and those scroll.
    /// </summary>
    const int CharactersToScroll = 4;

    public void SetCharacterList()
    {
        // The slot class keeps its data between fills, so it is emptied first; the slots are reset
        // last, once the data is complete and sorted.
        CharacterSlot.ClearDatas();
        foreach (var character in Datas<CHARACTER>().Values.Where(character => character.IsOpen != 0))
        {
            CharacterSlot.SetData(character);
        }

        CharacterSlot.SortData();
        CharacterSlot.ResetSlots();
    }

    /// <summary>Lists the owned partners, and after them those that gems can buy.</summary>
    public void SetPartnerList()
    {
        PartnerSlot.ClearDatas();
        foreach (var owned in Player.MyPartners)
        {
            // An owned partner must have a row in the table; one without it stops the fill with an
            // exception.
            var row = TryGet<PARTNER>(owned.Sid) ?? throw new InvalidOperationException($"PARTNER {owned.Sid} is illegal");
            PartnerSlot.SetData(row, owned);
        }
        // Leaving out owned partners keeps anyone from being listed twice, and a partner without a
        // gem price shows only once owned.
        foreach (var partner in Datas<PARTNER>().Values.Where(row => row.CashCost > 0 && Player.GetMyPartners(row.ID) == null))
        {
            // A partner for sale has no account record, so a new one carrying just its id stands
            // in.
            PartnerSlot.SetData(partner, new AHRavaraveInfo { Sid = partner.ID });
        }

        PartnerSlot.ResetSlots();
        SortPartnerList();

        // Rows for sale count too: they must be within reach, and a partner that was just won is sorted behind them.
        AllowScrolling(SELECTMENU.PARTNER, PartnerSlot.mDatas.Count >= PartnersToScroll);
    }

    public void SetWalkTagList()
    {
        WalkTagSlot.ClearDatas();
        // With fewer than two characters there is nobody besides the selected one to list, so the
        // mark shows and the list stays empty.
        mWalktagEmptyMark.Active = Player.GetCharacterCount() < 2;
        if (!mWalktagEmptyMark.Active)
        {
            foreach (var character in Player.MyCharacters.Where(character => character.Sid != Player.SelectCharacter.Data.ID))
            {
                WalkTagSlot.SetData(character.Sid);
            }
        }
        AllowScrolling(SELECTMENU.WALKTAG, Player.GetCharacterCount() >= CharactersToScroll);
    }

    public void SetCoinList() => BuildRows(SELECTMENU.COIN, "UI/CoinSlot", mCoinSlots, (row, id) => row.SetData(id),
        Datas<SHOP>().Where(product => product.Value.ShopType == SHOP.SHOP_TYPE.COIN).Select(product => product.Key));

    public void SetGemList() =>
        BuildRows(SELECTMENU.GEM, "UI/GemSlot", mGemSlots, (row, id) => row.SetData(id), Datas<DATACASH>().Keys);

    /// <summary>
    /// Nothing is built here: the grid is only asked to lay out the rows it has.
    /// </summary>
    public void SetEnegyCandyList() => mSelectLists[(int)SELECTMENU.ENEGYCANDY]!.RepositionNow = true;

    public void SetRavaraveBookList() => RavaraveBookSlot.SetDatas();

    /// <summary>
    /// Refreshes the rows already built; a change in which products exist needs SetGemList.
    /// </summary>
    public void ResetGemList() => mGemSlots.ForEach(row => row.Reset());

    public void PartnerSort()
    {
        // Steps 0, 1, 2, 3 and back to 0. The order is saved first because SortPartnerList reads
        // it from there.
        PrefsStore.SetInt(SortKey, (PrefsStore.GetInt(SortKey) + 1) % SortOrders);
        SortPartnerList();
    }

    public void SortPartnerList()
    {
        var order = PrefsStore.GetInt(SortKey);
        // Orders count from 0 and pictures from 01, so order 3 shows store_ravarave_sort04.
        mCandySortIcon.SpriteName = $"store_ravarave_sort{order + 1:00}";
        PartnerSlot.Sort(order);
        mCandySortIcon.SizeToPicture();
    }

    void AllowScrolling(SELECTMENU tab, bool allowed) => mSelectListRoots[(int)tab]!.Require<DragCamera>().Enabled = allowed;

    void BuildRows<TRow>(SELECTMENU tab, string template, List<TRow> rows, Action<TRow, int> fill, IEnumerable<int> ids)
        where TRow : Component
    {
        // The old objects go before the list is cleared, as the list is the way to reach them, and
        // before new rows join the same grid.
        rows.ForEach(row => row.Object.DestroyNow());
        rows.Clear();

        var grid = mSelectLists[(int)tab]!;
        foreach (var id in ids)
        {
            var row = Templates.Instantiate(template).Require<TRow>();
            // Without keepWorld the row takes its place and scale relative to the grid.
            row.Object.SetParent(grid.Object, keepWorld: false);
            fill(row, id);
            rows.Add(row);
        }
        // Asked for once, after the last row is in, so that the layout covers them all.
        grid.RepositionNow = true;
    }
}
