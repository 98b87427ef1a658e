/*
 * Builds the partner list: a card leading to the draws, then cards each backed by a new
 * PartnerSlot. Layout assembles a slot's card and fills the slot's fields, DrawEntry makes the
 * leading card, and Hung then lowers the contents of either below its origin. ListLayout raises
 * the whole list by the same distance, so the cards keep their place while their origins sit
 * higher.
 */
namespace Plumtrack.Game;

public sealed partial class PartnerSlot
{
    // A partner stands below the slot's origin and high on its card, so the card hangs this far under the origin.
    const float Drop = 68;

    /// <summary>
    /// Null until Layout has run, like the other fields here.
    /// </summary>
    public SceneObject mLevelUpButton = null!;
    public SceneObject mLevelMaxButton = null!;
    public SceneObject buyGroup = null!;
    public SceneObject levelBG = null!;
    public SceneObject canlevelupflag = null!;
    public Label buyLabel = null!;

    Label oneKeyPrice = null!;
    Button oneKeyButton = null!;

    /// <summary>The cards, after one that leads to the draws.</summary>
    public static SceneObject ListLayout()
    {
        var cards = Cards(() => Hung(new PartnerSlot().Layout()), Hung(DrawEntry()));
        // Cancels the shift made in Hung: a label at -6 drops to -74, and the raised list brings
        // it back to -6.
        return cards.At(cards.LocalX, Drop);
    }

    /// <summary>
    /// Call it once, on a finished card: parts added later would miss the shift, and the collider
    /// and button must already exist.
    /// </summary>
    static SceneObject Hung(SceneObject card)
    {
        foreach (var part in card.Children)
        {
            part.LocalY -= Drop;
        }

        // The tap area follows the lowered parts.
        card.Require<BoxCollider>().Center = new Vector3(0, -Drop, 0);

        // It swells around the origin, and at full motion would leave the view at the bottom.
        card.Require<Button>().Motion = 0.4f;
        return card;
    }

    static SceneObject DrawEntry()
    {
        return Kit.Card("DrawEntry", CardWidth, CardHeight).With(
                Kit.Image("Backdrop", "pill", CardWidth - 16, 126).At(0, 74).Tinted(Palette.Cream),
                Kit.Rays("Rays", 126).At(0, 74),
                Kit.Icon("Icon", "icon_capsule", 92).At(0, 74).Pulsing(),
                Kit.Label("Name", "Lucky draw", TextStyle.Heading, TextWidth).At(0, -6),
                Kit.Paragraph("Desc", "Open a capsule and meet a surprise partner!", TextWidth, 56, TextStyle.Small).At(0, -50),
                Kit.Button("DrawButton", "To the draws", Tone.Berry, GoDraw, TextWidth, ButtonHeight).At(0, ButtonY))
            .OnTap(GoDraw, CardWidth, CardHeight);

        static void GoDraw() => OutGameManager.Instance.ShopRavaraveBuy();
    }

    SceneObject Layout()
    {
        // Hung later takes Drop off again, which leaves the floor at modelPlace.Y from the origin.
        var card = Face("Slot", bottom: -10, floor: modelPlace.Y + Drop).With(LevelParts()).With(SelectParts(SelectPartner)).With(
            Kit.PriceButton("OneKeyButton", Currency.Gem, "", onekeyfulllevel, TextWidth, 38, Tone.Grape).At(0, -64)
                .Out(out oneKeyButton).Out(out oneKeyPrice),
            Kit.Button("LvUpButton", "Level up", Tone.Soda, LevelUp, LevelUpWidth, ButtonHeight).At(LevelUpX, ButtonY)
                .Out(out mLevelUpButton),
            MaxMark().Out(out mLevelMaxButton),
            Kit.Group("BuyGroup",
                    Kit.PriceButton("BuyButton", Currency.Gem, "", BuyPartner, TextWidth, ButtonHeight, Tone.Gold).At(0, ButtonY))
                .Inactive().Out(out buyGroup).Out(out buyLabel),
            LevelMark().Out(out canlevelupflag));
        // Found by name, so renaming that part breaks this lookup.
        levelBG = card.Require("LevelBG");
        return card.OnTap(Click, CardWidth, CardHeight).With(this);
    }
}
