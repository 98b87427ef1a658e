/*
 * Shows what an upgrade or booster does and costs, and sends the purchase to the server.
 * ShowShopItemBuyPopup stores the chosen item, and DescribeUpgrade or DescribeBooster fills the
 * popup and sets the price. BuyShopItem then works from that stored item and price, so a popup
 * must have been filled before it is called. Two tables decide the path: items in Upgrades use
 * BuyAbWindow, the others BuyWindow. Replies go to NetReqWindow, not to this class.
 */
using static Plumtrack.Game.SysTable;
using static Plumtrack.Game.OutGameManager;

namespace Plumtrack.Game;

/// <summary>
/// The play menu's upgrades and boosters: their levels and counts, the buy popups and what a purchase costs. The lobby's
/// methods of the same names call here; <see cref="LobbyScene"/> fills in the parts.
/// </summary>
public sealed class LobbyUpgrades
{
    /// <summary>The entry of <see cref="mBoostItemCountTexts"/> that names the random booster held.</summary>
    public const int RandomBoosterLabel = 5;

    /// <summary>
    /// At this many the buy button of a booster is switched off.
    /// </summary>
    const int MostBoosters = 99;
    const int RerollText = 355;
    const int TopLevelText = 748;

    /// <summary>
    /// The first number is the ability type, which picks the price in AVILITY.Cost and is sent to
    /// the server. Candy power's 2 must agree with LobbyOffers.CandyPowerAbility. Levels are read
    /// through functions, so each popup sees the account as it is at that moment.
    /// </summary>
    static readonly Dictionary<SHOPITEM, Upgrade> Upgrades = new()
    {
        [SHOPITEM.CANDYPOINT_UPGRADE] = new(0, "CandyPoint Level-up", "upgrade_icon_candy", 162,
            () => Player.PointUpLv, row => Percent(row.PointUp)),
        [SHOPITEM.EXP_UPGRADE] = new(1, "EXP Level-up", "upgrade_icon_xp", 163,
            () => Player.XpUpLv, row => Percent(row.XpUp)),
        [SHOPITEM.FEVERTIME_UPGRADE] = new(3, "FeverTime Upgrade", "upgrade_icon_fever", 165,
            () => Player.FeverTimeUpLv, row => row.FeverTimeUp),
        [SHOPITEM.CANDYPOWER_UPGRADE] = new(2, "CandyTime Upgrade", "upgrade_icon_power", 164,
            () => Player.CandyPowerUpLv, row => row.CandyPowerUp),
    };

    /// <summary>
    /// The kind's number serves both as the id in the BOOSTER table and as the Sid sent to the
    /// server, so the three must stay in step.
    /// </summary>
    static readonly Dictionary<SHOPITEM, (BOOSTER.TYPE Kind, string Icon)> Boosters = new()
    {
        [SHOPITEM.SHIELD_BOOST] = (BOOSTER.TYPE.LIFEPLUS, "boost_button_shield"),
        [SHOPITEM.ZETGLIDER_BOOST] = (BOOSTER.TYPE.ZETGLIDER, "boost_button_jet"),
        [SHOPITEM.WALKTAG_BOOST] = (BOOSTER.TYPE.WALKTAG, "boost_button_run"),
        [SHOPITEM.ITEMTIME_BOOST] = (BOOSTER.TYPE.ITEMTIME, "boost_button_shield"),
        [SHOPITEM.EXP_BOOST] = (BOOSTER.TYPE.EXPx2, "boost_button_xp"),
        [SHOPITEM.RANDOM_BOOST] = (BOOSTER.TYPE.RANDOM, "boost_button_random"),
        [SHOPITEM.CANDYPOWER_BOOST] = (BOOSTER.TYPE.CANDYPOWERPLUS, "boost_button_power"),
    };

    /// <summary>
    /// For the random kind the account's count is no quantity but tells which booster is held:
    /// SetBoosterItemCount looks it up as a RANDOMBOOSTER id.
    /// </summary>
    static int HeldRandomBooster => Player.GetBoosterItemCount(BOOSTER.TYPE.RANDOM);

    /// <summary>
    /// What both ways of buying act on; NONE, which is in neither table, after the popup is closed.
    /// </summary>
    public SHOPITEM mSelectShopItem;
    /// <summary>
    /// The price last worked out for a popup, in coins. It serves the display and the shortage
    /// check, and is not part of the request.
    /// </summary>
    public int mUseCoin;
    public Label mCandyPointLv = null!;
    public Label mXPLv = null!;
    public Label mCandyPowerLv = null!;
    public Label mFeverLv = null!;
    public SceneObject mRandomBoostTextRoot = null!;
    public readonly SceneObject[] mBoostItemCounts = new SceneObject[3];
    /// <summary>
    /// Entries 0 to 2 go with the badges in mBoostItemCounts, and RandomBoosterLabel is the name of
    /// the held random booster.
    /// </summary>
    public readonly Label[] mBoostItemCountTexts = new Label[6];
    public Image mWalktagBtn = null!;
    public Button OnekeyFullABButotn = null!;
    public SceneObject mBuyOkWindowRoot = null!;

    static Account Player => Account.Instance;

    /// <summary>Fills the item's popup, and opens it unless this is only an update.</summary>
    public void ShowShopItemBuyPopup(SHOPITEM item, bool update)
    {
        if (!update)
        {
            PTSound.Play("ui_buy");
        }

        mSelectShopItem = item;
        // Reset comes before the describing step, which may switch the buy button off or show a
        // discount; the other way round it could undo them.
        BuyWindow.Self.Reset();
        if (!update)
        {
            ShowBuyWindow(item);
        }

        // A booster fails the first test and goes on to the next. An upgrade whose level has no
        // row fails both, since GetBoosterID gives -1 for it.
        if (Upgrades.TryGetValue(item, out var upgrade) && TryGet<AVILITY>(upgrade.Level()) is { } level)
        {
            DescribeUpgrade(upgrade, level);
        }
        else if (TryGet<BOOSTER>(GetBoosterID(item)) is { } booster)
        {
            DescribeBooster(booster);
        }
        else
        {
            return;
        }

        BuyAbWindow.Self.mBuyItemIcon.SizeToPicture();
        BuyAbWindow.Self.mBuyItemCost.SetNumber(mUseCoin);
        if (mUseCoin <= Player.Coin)
        {
            Log.Info("booster1 can level up");
        }

        // Done after the icon has been set, as the size depends on the picture.
        BuyWindow.Self.FitPictures();
        BuyWindow.Self.mBuyItemCost.SetNumber(mUseCoin);
    }

    /// <summary>
    /// Fills the popup again for the same item, without the sound or the opening, so that a new
    /// level, count and price show.
    /// </summary>
    public void UpdateShopItemBuyPopup() => ShowShopItemBuyPopup(mSelectShopItem, true);

    public void BuyShopItem()
    {
        // Switched off before anything is sent, so that a second press cannot send the purchase
        // twice. A shortage of coins sends nothing and switches them on again.
        EnableBuyButtons(false);
        if (Shortage.OfCoins(mUseCoin, z: -50))
        {
            EnableBuyButtons(true);
            return;
        }

        var replies = NetReqWindow.Self;
        if (Upgrades.TryGetValue(mSelectShopItem, out var upgrade))
        {
            // Only the ability is named, neither the level nor the price.
            NetConn.Request(new BuyAbilityReq { AbilityType = upgrade.AbilityType }, replies.OnBuyAbility);
        }
        else if (mSelectShopItem == SHOPITEM.RANDOM_BOOST)
        {
            // The random booster's popup closes before the reply comes; the other purchases leave
            // theirs open.
            HideBuyWindow();
            NetConn.Request(new BuyRandomBoosterItemReq(), replies.OnBuyRandomBoosterItem);
        }
        else if (Boosters.TryGetValue(mSelectShopItem, out var booster))
        {
            NetConn.Request(new BuyBoosterItemReq { Sid = (int)booster.Kind }, replies.OnBuyBoosterItem);
        }
    }

    /// <summary>The buttons of both popups rest while a purchase is under way.</summary>
    public void EnableBuyButtons(bool enable)
    {
        BuyWindow.Self.BuyBtnEnable(enable);
        BuyWindow.Self.CancelBtnEnable(enable);
        BuyAbWindow.Self.BuyBtnEnable(enable);
        BuyAbWindow.Self.OneKeyFullButton(enable);
    }

    public void HideShopItemBuyPopup_Close()
    {
        // Forgetting the item makes a later call to BuyShopItem or HideShopItemBuyPopup1 find
        // nothing to request. HideBuyWindow alone keeps the item.
        mSelectShopItem = SHOPITEM.NONE;
        HideBuyWindow();
    }

    /// <summary>Despite its name, the one-key purchase of the top level.</summary>
    public void HideShopItemBuyPopup() =>
        TRPayManager.Instance.GrantProduct(TRPayManager.PayType.PetUp, handler: HideShopItemBuyPopup1);

    /// <summary>
    /// Runs as the handler passed to GrantProduct and reads the item only then, so mSelectShopItem
    /// must still hold the upgrade.
    /// </summary>
    public void HideShopItemBuyPopup1()
    {
        if (Upgrades.TryGetValue(mSelectShopItem, out var upgrade))
        {
            RequestTopLevel(upgrade.AbilityType, NetReqWindow.Self.OnBuyAbility);
        }
    }

    public void ShowBuyWindow(SHOPITEM item)
    {
        if (Upgrades.ContainsKey(item))
        {
            BuyAbWindow.Self.Show();
            return;
        }

        BuyWindow.Self.SetBuy();
        BuyWindow.Self.Show();
    }

    public void HideBuyWindow()
    {
        // Both are hidden, so the caller need not know which one the item had opened.
        BuyAbWindow.Self.Hide();
        BuyWindow.Self.Hide();
    }

    /// <summary>The item's booster id, or -1 when it is no booster. It also puts the booster's icon into the popup.</summary>
    public int GetBoosterID(SHOPITEM item)
    {
        if (!Boosters.TryGetValue(item, out var booster))
        {
            return -1;
        }

        // The discounted look needs a random booster in hand, the same condition under which
        // DescribeBooster halves the price.
        BuyWindow.Self.SetIcon(booster.Icon, discounted: item == SHOPITEM.RANDOM_BOOST && HeldRandomBooster > 0);
        return (int)booster.Kind;
    }

    public void SetUpgradeItems()
    {
        mCandyPointLv.Text = $"LV.{Player.PointUpLv}";
        mXPLv.Text = $"LV.{Player.XpUpLv}";
        mCandyPowerLv.Text = $"LV.{Player.CandyPowerUpLv}";
        mFeverLv.Text = $"LV.{Player.FeverTimeUpLv}";
    }

    public void SetBoosterItemCount()
    {
        foreach (var (index, badge) in mBoostItemCounts.Index())
        {
            // Badges count from 0 and booster types from 1, so badge 0 shows type 1 and badge 2
            // type 3.
            ShowCount(badge, mBoostItemCountTexts[index], Player.GetBoosterItemCount((BOOSTER.TYPE)(index + 1)));
        }

        // When the held number has no row, the name's root is hidden and its text emptied, so no
        // old name lingers.
        var held = TryGet<RANDOMBOOSTER>(HeldRandomBooster);
        mRandomBoostTextRoot.Active = held != null;
        mBoostItemCountTexts[RandomBoosterLabel].Text = held?.Name ?? "";
    }

    static string Text(int id) => StringTable.Get(id) ?? "";

    /// <summary>
    /// Turns a share into a percentage with at most one decimal: 0.125 gives 12.5. A tie goes to
    /// the even digit, so 0.0625, or 6.25 percent, gives 6.2.
    /// </summary>
    static double Percent(float share) => Math.Round(share * 100.0, 1);

    void DescribeUpgrade(Upgrade upgrade, AVILITY level)
    {
        // Null at the top level, and also when the table has no row for the next one; both are
        // treated as nothing left to buy.
        var next = level.LV < AVILITY.TopLevel ? TryGet<AVILITY>(level.LV + 1) : null;
        var window = BuyAbWindow.Self;
        // The price stands in the row of the level being bought: going from 3 to 4 costs what row
        // 4 says.
        mUseCoin = next == null ? 0 : next.Cost(upgrade.AbilityType);
        window.mBuyItemName.Text = upgrade.Title;
        window.mBuyItemIcon.SpriteName = upgrade.Icon;
        (window.mOldLevel.Text, window.mOldDesc.Text) = ($"{level.LV}", upgrade.Describe(level));
        (window.mNewLevel.Text, window.mNewDesc.Text) =
            next == null ? ("", Text(TopLevelText)) : ($"{next.LV}", upgrade.Describe(next));
        // Set on each fill, so the buttons come on again after a purchase while a further level
        // remains.
        window.BuyBtnEnable(next != null);
        window.OneKeyFullButton(next != null);
    }

    void DescribeBooster(BOOSTER booster)
    {
        var window = BuyWindow.Self;
        var owned = Player.GetBoosterItemCount((BOOSTER.TYPE)booster.ID);
        var random = booster.ID == (int)BOOSTER.TYPE.RANDOM;
        // The full price, halved below for a new random pick. Whole-number division drops the odd
        // coin: 301 becomes 150.
        mUseCoin = booster.Cost;
        if (owned >= MostBoosters)
        {
            window.BuyBtnEnable(false);
        }

        if (random && owned > 0)
        {
            // A new pick while one is held costs half.
            mUseCoin /= 2;
            window.ShowDiscount();
            window.mBuyItemDesc.Text = Text(RerollText);
        }
        else
        {
            window.mBuyItemDesc.Text = Text(booster.StringTableId);
        }

        window.mBuyItemName.Text = booster.Name;
        // The random kind passes 0 because its number is not a quantity to show.
        ShowCount(window.mCountRoot, window.mCountText, random ? 0 : owned);
    }

    /// <summary>
    /// Effect returns object because some upgrades give a rounded percentage and others the table's
    /// plain value; both only go into a text.
    /// </summary>
    sealed record Upgrade(int AbilityType, string Title, string Icon, int TextId,
        Func<int> Level, Func<AVILITY, object> Effect)
    {
        /// <summary>
        /// The text needs a {0} where the value belongs; a missing text gives an empty description.
        /// </summary>
        public string Describe(AVILITY level) => string.Format(Text(TextId), Effect(level));
    }
}
