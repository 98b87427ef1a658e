/*
 * Builds two bars of the select menu that belong under its Partners tab: the four capsule cards,
 * and the strip over the partner collection. Each registers through Bar under its own tab value
 * but lights the partner tab, and each leads back through lobby.ShopRavarAve. The Out calls fill
 * lobby.SelectMenu during building, so that object must exist first.
 */
using static Plumtrack.Game.OutGameManager;

namespace Plumtrack.Game;

// The two tabs under the partners: the draws and the book.
sealed partial class LobbyScene
{
    const float DrawButtonWidth = 158;

    /// <summary>
    /// The cards hang on the bar itself, not in its "Board". DrawCard's index sets both the place,
    /// (index - 1.5) * 185, so -277.5 for 0 and 277.5 for 3, and the button's slot in
    /// mRavarAveBuyBtns.
    /// </summary>
    SceneObject DrawsBar() => Bar(SELECTMENU.RAVARAVEBUY, SELECTMENU.PARTNER, "Open a capsule to meet a partner, or to level one up.")
        .With(
            DrawCard(0, "Coin draw", "cb",
                Kit.PriceButton("", Currency.Coin, Numbers.Grouped(DrawCoins), lobby.RavarAveBuy1, DrawButtonWidth)),
            DrawCard(1, "Gem draw", "ba",
                Kit.PriceButton("", Currency.Gem, Numbers.Grouped(DrawGems), lobby.RavarAveBuy2, DrawButtonWidth)),
            DrawCard(2, "Rare draw", "as", Kit.Button("", "Free", Tone.Gold, lobby.RavarAveBuy3, DrawButtonWidth)),
            DrawCard(3, "Super draw", "sr", Kit.Button("", "Free", Tone.Gold, lobby.RavarAveBuy4, DrawButtonWidth)),
            BackButton(lobby.ShopRavarAve));

    /// <param name="grades">The letters of the two partner classes that it gives.</param>
    SceneObject DrawCard(int index, string title, string grades, SceneObject button) => Kit.Card($"Slot{index}", 178, 290)
        .At((index - 1.5f) * 185, ListView.Center.Y)
        .With(
            Kit.Image("Backdrop", "pill", 162, 138).At(0, 68).Tinted(CastParts.ColorOf(grades[1..])),
            Kit.Rays("Rays", 138).At(0, 68),
            Kit.Image("Shadow", "shadow", 84, 16).At(0, 12),
            Kit.Image("Capsule", $"draw_capsule{index + 1}").At(0, 63).Bobbing(y: 5),
            Kit.Label("Name", title, TextStyle.Heading, DrawButtonWidth).At(0, -20),
            Kit.Row("Grades", 40,
                Kit.Icon("Lower", Helper.GetClassIconName(grades[..1]), 34),
                Kit.Label("Or", "or", TextStyle.Small, size: 18),
                Kit.Icon("Upper", Helper.GetClassIconName(grades[1..]), 34)).At(0, -56),
            button.Named("SelectButton").At(0, -109).Out(out lobby.SelectMenu.mRavarAveBuyBtns[index]));

    /// <summary>
    /// StripButton counts from the right edge: Rewards fills x 212 to 362 and Back 76 to 206, so a
    /// wider Rewards button needs a larger offset than 156.
    /// </summary>
    SceneObject BookBar() => Bar(SELECTMENU.RAVARAVEBOOK, SELECTMENU.PARTNER, "Partners you have met",
        Kit.Label("CountLabel", "", TextStyle.Accent, pivot: Pivot.Left).At(-158, StripY).Out(out lobby.SelectMenu.mPartnerCountLabel),
        StripButton("Back", "icon_back", "Back", Tone.Quiet, lobby.ShopRavarAve, 130, StripRight - 156),
        StripButton("Button", "icon_gift", "Rewards", Tone.Gold, lobby.ShowGiftPartnerWindow, 150)
            .With(Alert("alert", out lobby.SelectMenu.mGiftPetCount, out lobby.SelectMenu.mGiftPetCountLabel).Renaming("Label", "count").At(66, 17)));
}
