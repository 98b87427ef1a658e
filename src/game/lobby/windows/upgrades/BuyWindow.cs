/*
 * Lays out the booster dialog and offers the lobby small steps for dressing it. For a new item,
 * Reset comes first, then SetIcon, then ShowDiscount if the item is discounted, and FitPictures
 * last, since it sizes the back picture only while that is visible. SetBuy and SetLevelUp choose
 * the word on the buy button and whether the held count shows. Purchases and closing go to
 * OutGameManager's handlers.
 */
namespace Plumtrack.Game;

/// <summary>A booster, its price and how many are held. The lobby fills it and answers its buttons.</summary>
public sealed class BuyWindow : GuardedPopup
{
    public static BuyWindow Self { get; private set; } = null!;

    static readonly Vector2 IconPlace = new(0.5f, 72);
    /// <summary>
    /// Lies 16 to the left of IconPlace and 21.5 above it, so the sticker uncovers most of the
    /// booster, which stays at IconPlace.
    /// </summary>
    static readonly Vector2 DiscountPlace = new(-15.5f, 93.5f);

    public Label mBuyItemName = null!;
    public Label mBuyItemDesc = null!;
    public Label mBuyItemCost = null!;
    public Image mBuyItemIcon = null!;
    public Image mBuyItemIconBg = null!;
    public Image mBuyBtnIcon = null!;
    public Button[] mBuyButton = [];
    public Button[] mBuyCancelButton = [];
    public SceneObject mCountRoot = null!;
    public Label mCountText = null!;

    public static SceneObject Layout(OutGameManager lobby)
    {
        var window = new BuyWindow();
        // "Button1" and the dialog's own closing share one handler, so the cancel buttons here
        // really do close the window.
        return Kit.Dialog(nameof(BuyWindow), "", 440, 320, lobby.HideShopItemBuyPopup_Close).With(
            Kit.Rays("Rays", 140).At(IconPlace.X, IconPlace.Y),
            Kit.Image("IconBg", "upgrade_button_back").At(IconPlace.X, IconPlace.Y).Out(out window.mBuyItemIconBg),
            Kit.Image("Icon", "boost_button_xp").Out(out window.mBuyItemIcon),
            Kit.Well("Count", 92, 64).At(134, IconPlace.Y).Out(out window.mCountRoot).With(
                Kit.Label("Caption", "You have", TextStyle.Small).At(0, 15),
                Kit.Label("Count", "", TextStyle.Heading, size: 26).At(0, -11).Out(out window.mCountText)),
            Kit.Paragraph("Desc", "", 380, 56).At(0, -6).Out(out window.mBuyItemDesc),
            Kit.Icon("Coin", Kit.IconOf(Currency.Coin), 30).At(0, -58).Out(out Image coin),
            Kit.Label("Cost", "", TextStyle.Heading).At(0, -58).Out(out window.mBuyItemCost),
            Kit.Button("Button1", "Close", Tone.Quiet, lobby.HideShopItemBuyPopup_Close).At(-90, -108),
            Kit.SpriteButton("Button2", "button_font_buy", Tone.Go, lobby.BuyShopItem).At(90, -108))
            .With(window, new IconAndText(coin, window.mBuyItemCost, Pivot.Center));
    }

    public void BuyBtnEnable(bool enable) => Array.ForEach(mBuyButton, button => button.Enabled = enable);

    public void CancelBtnEnable(bool enable) => Array.ForEach(mBuyCancelButton, button => button.Enabled = enable);

    public void SetBuy() => SetAction("button_font_buy", showCount: true);

    public void SetLevelUp() => SetAction("store_font_levelup", showCount: false);

    /// <summary>Undoes what the last item and its purchase did to the window.</summary>
    public void Reset()
    {
        // SetIcon leaves the back picture alone for a full-price item, so without this a
        // discounted booster shown earlier would stay visible behind the next one.
        mBuyItemIconBg.Object.Active = false;
        BuyBtnEnable(true);
        CancelBtnEnable(true);
        mBuyItemIconBg.SpriteName = "upgrade_button_back";
        // Layout gives the icon no place, so this call is what puts it at (0.5, 72); it also
        // brings back an icon that ShowDiscount moved.
        mBuyItemIcon.Object.At(IconPlace.X, IconPlace.Y);
    }

    /// <summary>Shows a booster. The discounted one has the sticker in front and the booster behind it.</summary>
    public void SetIcon(string sprite, bool discounted)
    {
        // For "boost_button_xp" at a discount, the front icon becomes the 50dis sticker and the
        // back picture becomes "boost_button_xp". After a Reset the back picture stays hidden
        // until ShowDiscount.
        mBuyItemIcon.SpriteName = discounted ? "boost_button_random_50dis" : sprite;
        if (discounted)
        {
            mBuyItemIconBg.SpriteName = sprite;
        }
    }

    /// <summary>Brings the booster behind into view, and moves the sticker to its corner.</summary>
    public void ShowDiscount()
    {
        mBuyItemIconBg.Object.Active = true;
        mBuyItemIcon.Object.At(DiscountPlace.X, DiscountPlace.Y);
    }

    /// <summary>Sizes the pictures to their sprites.</summary>
    public void FitPictures()
    {
        mBuyItemIcon.SizeToPicture();
        // A hidden back picture keeps its old size, so calling this before ShowDiscount would
        // leave the booster sized for another sprite.
        if (mBuyItemIconBg.Object.Active)
        {
            mBuyItemIconBg.SizeToPicture();
        }
    }

    protected override void OnCreate()
    {
        Self = this;
        // The names must match those in Layout; the title keeps the name "Title" here, unlike in
        // BuyAbWindow.
        mBuyItemName = Object.Require<Label>("Title");
        mBuyBtnIcon = Object.Require<Image>("Button2/icon");
        mBuyButton = Object.Require("Button2").GetAll<Button>();
        mBuyCancelButton = Object.Require("Button1").GetAll<Button>();
    }

    void SetAction(string word, bool showCount)
    {
        mBuyBtnIcon.SpriteName = word;
        // Must follow the sprite change, or the new word would be drawn at the size of the old
        // one.
        mBuyBtnIcon.SizeToPicture();
        mCountRoot.Active = showCount;
    }
}
