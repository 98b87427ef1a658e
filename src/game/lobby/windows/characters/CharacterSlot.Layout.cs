/*
 * Builds the face of a shop card and keeps hold of the parts that are redrawn later. The Buy, Info
 * and Demo groups share the card, and Reset leaves just one of them active: for sale, owned or
 * try-out. Info and Demo start inactive, so a new card shows its buy group until the first draw.
 */
namespace Plumtrack.Game;

public sealed partial class CharacterSlot
{
    /// <summary>
    /// These three arrays share their index: 0 is the coin button and 1 the gem button, the order
    /// ShowForSale relies on.
    /// </summary>
    public readonly SceneObject[] mBuyBtns = new SceneObject[2];
    public readonly Label[] mCostLabels = new Label[2];
    public readonly Image[] mIcons = new Image[2];

    public SceneObject mBuyRoot = null!;
    public SceneObject mInfoRoot = null!;
    public SceneObject mDemoRoot = null!;
    public SceneObject mLevelUpButton = null!;
    public SceneObject mLevelMaxButton = null!;
    /// <summary>
    /// Sits beside the Info group, not inside it, so hiding that group does not hide this mark; it
    /// has to be switched off separately.
    /// </summary>
    public SceneObject canlevelupflag = null!;
    public Label mDesc = null!;
    /// <summary>
    /// Takes the place of the gem icon and price when ShowGemPrice turns those off.
    /// </summary>
    public Label mCashname = null!;

    /// <summary>The score bonus.</summary>
    public Label fenshu = null!;

    // A skill's text from the tables may run a little past the card's width: it shrinks to fit rather than lose its end.
    const float SmallestSkillFont = 12;

    /// <summary>
    /// The factory creates a new slot per call, so no two cards share these fields.
    /// </summary>
    public static SceneObject ListLayout() => Cards(() => new CharacterSlot().Layout());

    SceneObject Layout()
    {
        var card = Face("Slot", bottom: -12, floor: 0).With(
            Kit.Label("Desc", "", TextStyle.Small, TextWidth).At(0, -52).Out(out mDesc),
            Kit.Label("fenshu", "", TextStyle.Accent, TextWidth, size: 16).At(0, -72).Out(out fenshu),
            Kit.Group("Buy",
                BuyButton(0, "BuyButton", Currency.Coin),
                BuyButton(1, "BuyButton2", Currency.Gem).With(Kit.Label("cashname", "购买", TextStyle.Gold).Out(out mCashname)))
                .Out(out mBuyRoot),
            Kit.Group("Info", LevelParts()).With(SelectParts(SelectCharacter)).With(
                    Kit.Button("LvUpButton", "Level up", Tone.Soda, LevelUp, LevelUpWidth, ButtonHeight).At(LevelUpX, ButtonY)
                        .Out(out mLevelUpButton),
                    MaxMark().Out(out mLevelMaxButton))
                .Inactive().Out(out mInfoRoot),
            Kit.Group("Demo",
                    Kit.Tag("Today", "Today").At(LevelX - 4, LevelY, -20),
                    Kit.IconButton("DemoButton", "icon_play", "Try for free", Tone.Berry, Demo, TextWidth, ButtonHeight)
                        .At(0, ButtonY))
                .Inactive().Out(out mDemoRoot),
            LevelMark().Out(out canlevelupflag))
            .OnTap(Click, CardWidth, CardHeight)
            .With(this);
        // Has to follow the chain above, which is what assigns mDesc.
        mDesc.MinFontSize = SmallestSkillFont;
        return card;
    }

    SceneObject BuyButton(int place, string name, Currency currency)
    {
        var button = Kit.PriceButton(name, currency, "", Buy, TextWidth, ButtonHeight, Tone.Gold).Renaming("Label", "Name");
        mIcons[place] = button.Require<Image>("icon");
        // Both buttons get the same spot. ShowForSale later leaves the offered one there and moves
        // the other to y -10000, out of view.
        return button.At(0, ButtonY).Out(out mBuyBtns[place]).Out(out mCostLabels[place]);
    }
}
