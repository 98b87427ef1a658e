using static Plumtrack.Game.OutGameManager;

namespace Plumtrack.Game;

// The select menu: one panel, and for each tab a bar with its own copy of the tabs and a strip for a hint and some buttons.
sealed partial class LobbyScene
{
    const float TabY = 163;
    const float TabWidth = 136;
    const float StripY = 108;
    const float StripLeft = -352;
    const float StripRight = 362;
    const float StripButtonHeight = 42;

    /// <summary>A button of a bar's strip, given by its right edge.</summary>
    static SceneObject StripButton(
        string name, string icon, string text, Tone tone, Action? clicked, float width, float right = StripRight) =>
        Kit.IconButton(name, icon, text, tone, clicked, width, StripButtonHeight).At(right - width / 2, StripY);

    /// <summary>In the close control's place, for a bar that leads back to another.</summary>
    static SceneObject BackButton(Action clicked)
    {
        var button = Kit.CloseButton(clicked, "BackButton").At(CloseButtonPlace.X, CloseButtonPlace.Y);
        button.Require<Image>("icon").SpriteName = "icon_back";
        return button;
    }

    SceneObject SelectMenu() => Kit.Group("CharacterSelectMenu",
            Kit.Panel("Panel", 780, 404).At(0, -34),

            Bar(SELECTMENU.CHARACTER, SELECTMENU.CHARACTER, "Every runner has a talent of their own.",
                StripButton("Button", "icon_relay", "Relay runner", Tone.Soda, lobby.ShowWalkTagList, 190)),

            Bar(SELECTMENU.PARTNER, SELECTMENU.PARTNER, "A partner helps you all through the run.",
                SortButton(),
                StripButton("Button", "icon_book", "Collection", Tone.Grape, lobby.ShopRavaraveBook, 166)),

            Bar(SELECTMENU.COIN, SELECTMENU.COIN, "Coins pay for upgrades, boosters and level-ups."),

            Bar(SELECTMENU.ENEGYCANDY, SELECTMENU.ENEGYCANDY, "A run takes one energy candy. When you run low, they grow back."),

            Bar(SELECTMENU.GEM, SELECTMENU.GEM, "Gems buy runners, partners, coins and energy.",
                StripButton("Button", "icon_gift", "Give gems", Tone.Soda, lobby.ShowSendGemFriend, 170)),

            Bar(SELECTMENU.WALKTAG, SELECTMENU.CHARACTER, "Who takes over when you use a Relay booster?", NoReliefMark())
                .With(BackButton(lobby.CloseWalktagWindow)),

            DrawsBar(),

            BookBar(),

            Bar(SELECTMENU.SENDGEM, SELECTMENU.GEM, "Choose the gems to give to your friend.",
                StripButton("Button", "icon_back", "Back", Tone.Quiet, lobby.HideSendGem, 130)),

            Kit.CloseButton(lobby.HideSelectMenu).Out(out lobby.SelectMenu.mSelectListCloseButton))
        .At(0, ParkedY).Out(out lobby.mCharacterSelectMenuRoot);

    /// <param name="lit">The shop tab that the bar belongs under.</param>
    /// <param name="parts">What its "Board" holds besides the hint.</param>
    SceneObject Bar(SELECTMENU tab, SELECTMENU lit, string hint, params SceneObject[] parts)
    {
        (string Text, string Icon, Action Open)[] shops =
        [
            ("Runners", "i_character_berry", lobby.ShopCharacter),
            ("Partners", "icon_paw", lobby.ShopRavarAve),
            ("Coins", "icon_coin", lobby.ShopCoin),
            ("Energy", "icon_energy", lobby.ShopEnegyCandy),
            ("Gems", "icon_gem", lobby.ShopGem),
        ];
        var tabs = shops.Select((shop, index) =>
        {
            var face = Kit.Tab($"Tab{index}", shop.Text, selected: index == (int)lit, shop.Open, TabWidth).Out(out Label label);
            return face.With(Kit.Icon("icon", shop.Icon, 28).At(0, 2).Out(out Image icon))
                .With(new IconAndText(icon, label, Pivot.Center));
        });
        var board = Kit.Group("Board",
            Kit.Image("Board1", "well", 736, 50).At(0, StripY),
            Kit.Label("Count", hint, pivot: Pivot.Left, size: 17).At(StripLeft, StripY));
        return Kit.Group($"Bar{(int)tab}", Kit.Row("Tabs", TabWidth + 2, tabs).At(-27, TabY), board.With(parts))
            .Out(out lobby.SelectMenu.mSelectTab[(int)tab]);
    }

    /// <summary>Puts a hidden badge on one tab of each of the five shops' bars.</summary>
    SceneObject[] TabBadges(string tab) =>
    [
        .. lobby.SelectMenu.mSelectTab[..(int)SELECTMENU.WALKTAG].Select(bar =>
        {
            var badge = Kit.Badge("LevelUp").At(TabWidth / 2 - 10, 24, -1).Inactive();
            bar.Require($"Tabs/{tab}").With(badge);
            return badge;
        }),
    ];

    // Narrow enough to leave room between it and the strip's hint for the tour's Skip, which stands there while the tour
    // points into the partner shop.
    const float SortWidth = 104;

    SceneObject SortButton()
    {
        var button = StripButton("Button2", "store_ravarave_sort01", "Sort", Tone.Soda, lobby.PartnerSort, SortWidth, StripRight - 172);
        lobby.SelectMenu.mCandySortIcon = button.Require<Image>("icon");
        return button;
    }

    SceneObject NoReliefMark() => Kit.Group("Empty",
            Rigged.Create(CharacterLooks.RigFolder + "character_silhouette", "RUN").At(0, -120).Scaled(1.4f),
            Kit.Label("Text", "You need a second runner for a relay.", TextStyle.Heading).At(0, -156),
            StripButton("Button", "icon_help", "Tell me more", Tone.Go, () => WalktagWindow.Self.Show(), 190))
        .Out(out lobby.SelectMenu.mWalktagEmptyMark);
}
