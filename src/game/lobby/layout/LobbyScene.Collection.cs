using static Plumtrack.Game.OutGameManager;

namespace Plumtrack.Game;

// The two tabs under the partners: the draws and the book.
sealed partial class LobbyScene
{
    SceneObject DrawsBar() => Bar(SELECTMENU.RAVARAVEBUY, SELECTMENU.PARTNER, "Open a candy ball to meet a partner, or to level one up.")
        .With(BackButton(lobby.ShopRavarAve));

    SceneObject BookBar() => Bar(SELECTMENU.RAVARAVEBOOK, SELECTMENU.PARTNER, "Partners you have met",
        Kit.Label("CountLabel", "", TextStyle.Accent, pivot: Pivot.Left).At(-158, StripY).Out(out lobby.mPartnerCountLabel),
        StripButton("Back", "icon_back", "Back", Tone.Quiet, lobby.ShopRavarAve, 130, StripRight - 156),
        StripButton("Button", "icon_gift", "Rewards", Tone.Gold, lobby.ShowGiftPartnerWindow, 150)
            .With(Alert("alert", out lobby.mGiftPetCount, out lobby.mGiftPetCountLabel).Renaming("Label", "count").At(66, 17)));

    static SceneObject BookCards() => Kit.Group("Offset").With(new Grid(0, 0));
}
