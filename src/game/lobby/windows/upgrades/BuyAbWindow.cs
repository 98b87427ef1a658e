/*
 * Lays out the upgrade dialog and gives the lobby handles to its parts, with no buying logic of
 * its own. Layout wires the buttons to OutGameManager's methods and stores most controls in
 * fields; OnCreate then finds the remaining ones by object name. The lobby writes the labels and
 * switches the buttons through the enable methods.
 */
namespace Plumtrack.Game;

/// <summary>An upgrade's level now and next, and its price. The lobby fills it and answers its buttons.</summary>
public sealed class BuyAbWindow : GuardedPopup
{
    public static BuyAbWindow Self { get; private set; } = null!;

    public Label mBuyItemName = null!;
    public Label mBuyItemCost = null!;
    public Image mBuyItemIcon = null!;
    public Image mBuyBtnIcon = null!;
    /// <summary>
    /// Empty until OnCreate has run, so enabling or disabling before then does nothing.
    /// </summary>
    public Button[] mBuyButton = [];
    public Button[] mBuyCancelButton = [];
    public Button mOneKeyFullButton = null!;
    public Label mOldLevel = null!;
    public Label mNewLevel = null!;
    public Label mOldDesc = null!;
    public Label mNewDesc = null!;

    /// <summary>
    /// Needs a lobby whose Upgrades already exists, because the level 30 button is stored there
    /// too. That button calls HideShopItemBuyPopup, while closing the dialog calls
    /// HideShopItemBuyPopup_Close; the two handlers must not be swapped.
    /// </summary>
    public static SceneObject Layout(OutGameManager lobby)
    {
        var window = new BuyAbWindow();
        var dialog = Kit.Dialog(nameof(BuyAbWindow), "", 520, 350, lobby.HideShopItemBuyPopup_Close);
        return dialog.Renaming("Title", "TitleName").With(
            Kit.Rays("Rays", 130).At(0, 96),
            Kit.Image("Icon", "upgrade_icon_power").At(0, 96).Out(out window.mBuyItemIcon),
            Kit.Well("Now", 200, 116).At(-128, 6),
            Kit.Label("NowCaption", "Your level", TextStyle.Small).At(-128, 46),
            Kit.Label("OldLevel", "", TextStyle.Heading, size: 30).At(-128, 16).Out(out window.mOldLevel),
            Kit.Paragraph("OldDesc", "", 184, 40, size: 17).At(-128, -24).Out(out window.mOldDesc),
            Kit.Icon("Arrow", "icon_right", 34).At(0, 6),
            Kit.Card("Next", 204, 120, selected: true).At(128, 6),
            Kit.Label("NextCaption", "Next level", TextStyle.Small).At(128, 46),
            Kit.Label("NewLevel", "", TextStyle.Accent, size: 30).At(128, 16).Out(out window.mNewLevel),
            Kit.Paragraph("NewDesc", "", 184, 40, TextStyle.Accent, size: 17).At(128, -24).Out(out window.mNewDesc),
            Kit.Label("Free", "Free", TextStyle.Heading).At(-128, -78),
            Kit.IconButton("Button1", "icon_crown", "Go to level 30", Tone.Gold, lobby.HideShopItemBuyPopup, 200).At(-128, -124)
                .Out(out window.mOneKeyFullButton).Out(out lobby.Upgrades.OnekeyFullABButotn),
            Kit.Icon("Coin", Kit.IconOf(Currency.Coin), 30).At(96, -78),
            Kit.Label("Cost", "", TextStyle.Heading, 110, Pivot.Left).At(116, -78).Out(out window.mBuyItemCost),
            Kit.SpriteButton("Button2", "button_font_buy", Tone.Go, lobby.BuyShopItem, 200).At(128, -124))
            .With(window);
    }

    public void BuyBtnEnable(bool enable) => Array.ForEach(mBuyButton, button => button.Enabled = enable);

    /// <summary>
    /// The cancel buttons are those under "Button1", here the level 30 button, so this method and
    /// OneKeyFullButton switch the same control and the later call decides.
    /// </summary>
    public void CancelBtnEnable(bool enable) => Array.ForEach(mBuyCancelButton, button => button.Enabled = enable);

    public void OneKeyFullButton(bool enable) => mOneKeyFullButton.Enabled = enable;

    protected override void OnCreate()
    {
        Self = this;
        // These lookups depend on the names given in Layout, including the title's change to
        // "TitleName"; rename a control there and its path here must follow.
        mBuyItemName = Object.Require<Label>("TitleName");
        mBuyBtnIcon = Object.Require<Image>("Button2/icon");
        mBuyButton = Object.Require("Button2").GetAll<Button>();
        mBuyCancelButton = Object.Require("Button1").GetAll<Button>();
    }
}
