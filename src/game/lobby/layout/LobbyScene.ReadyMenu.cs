/*
 * Lays out the lobby's first screen and the button shapes that it shares with the play menu.
 * ReadyMenu places shortcuts along the top, gift cards on the left, the line-up and friend board
 * in the middle and on the right, and the dock below. Handlers on lobby take the taps, and the Out
 * calls give lobby the alerts, labels and roots that it changes later. The two friend views are
 * built here as well, but FriendPanel parks them at ParkedY until they are wanted.
 */
namespace Plumtrack.Game;

// The first screen: things to collect on the left, people and options on the right with the friend board under them, the
// line-up between, and the shops and Play along the bottom.
sealed partial class LobbyScene
{
    const float ShortcutY = 148;
    /// <summary>
    /// Shortcuts are 54 wide, so 20 stays free between them. The left run counts up from x -356
    /// (-356, -282, -208, -134, -60) and the right one counts down from 356.
    /// </summary>
    const float ShortcutPitch = 74;
    const float GiftWidth = 276;
    /// <summary>
    /// The cards sit 76 apart, at y 70 and -6, which leaves a gap of 4; a taller card needs new
    /// places in ReadyMenu.
    /// </summary>
    const float GiftHeight = 72;
    /// <summary>
    /// Puts the cards' left edge at -388, level with the first dock button.
    /// </summary>
    const float GiftX = -250;

    static SceneObject Shortcut(string name, string icon, string caption, Tone tone, Action? clicked) =>
        Kit.RoundButton(name, icon, caption, tone, clicked, size: 54);

    /// <summary>
    /// Callers choose the widths and centres so that neighbours stand 8 apart: Runners ends at x
    /// -222 and Partners begins at -214. Changing one width means moving the buttons beside it.
    /// </summary>
    static SceneObject DockButton(string name, string icon, string text, Tone tone, Action clicked, float width = 156) =>
        Kit.IconButton(name, icon, text, tone, clicked, width, 52);

    /// <summary>The green button in the bottom right corner, which always leads on towards a run.</summary>
    static SceneObject GoButton(string name, string icon, string text, Action clicked) =>
        Kit.IconButton(name, icon, text, Tone.Go, clicked, 236, 78).At(270, DockY + 8);

    /// <summary>A card for the left side. Its picture belongs at x -100, and its lines of text start at x -62.</summary>
    static SceneObject GiftCard(string name, string title, Action? clicked) => Kit.Group(name,
            Kit.Image("Background", "card_outlined", GiftWidth, GiftHeight),
            Kit.Label("Title", title, TextStyle.Accent, 190, Pivot.Left, size: 19).At(-62, 15))
        .OnTap(clicked, GiftWidth, GiftHeight);

    /// <summary>
    /// "MyChar" holds the line-up and the friend board together, so one handle, lobby.mMyChar,
    /// covers both when a friend's view takes their place. The Packs shortcut reads
    /// GiftShelfWindow.Self inside a lambda, at the tap and not during building, so the window may
    /// be made after this menu.
    /// </summary>
    SceneObject ReadyMenu() => Kit.Group("ReadyMenu",
        Kit.Group("MyChar",
            Kit.Group("ModelRoot").At(LineUpX, GroundY + 83).Out(out lobby.mReadyModelRoot),
            FriendBoard()).Out(out lobby.mMyChar),

        Shortcut("MainTaskButton", "icon_tasks", "Tasks", Tone.Gold, lobby.ShowMainTask).At(-356, ShortcutY)
            .With(Alert("alert", out lobby.mMainTaskAlertIcon, out lobby.mMainTaskAlertLabel).At(23, 21)),

        Shortcut("Lottery", "icon_lottery", "Lottery", Tone.Gold, lobby.ShowLottery).At(-356 + ShortcutPitch, ShortcutY)
            .With(Alert("alert", out lobby.lotteryAlert, out lobby.lotteryLable).At(23, 21)),

        Shortcut("Packs", "icon_gift", "Packs", Tone.Gold, () => GiftShelfWindow.Self.Show())
            .At(-356 + 2 * ShortcutPitch, ShortcutY),

        Shortcut("community", "icon_video", "Video", Tone.Gold, lobby.Community).At(-356 + 3 * ShortcutPitch, ShortcutY)
            .With(Alert("alert", out lobby.adsAlert, out _).At(23, 21)),

        Shortcut("Fortune", "icon_fortune", "Fortune", Tone.Gold, lobby.FortuneCandy).At(-356 + 4 * ShortcutPitch, ShortcutY),

        Shortcut("Ranking", "icon_trophy", "World", Tone.Soda, lobby.ShowWorldFriend).At(356 - 3 * ShortcutPitch, ShortcutY)
            .With(Kit.Label("Time", "", TextStyle.Light, size: 14).At(0, -50).Out(out lobby.mTimeText)),

        Kit.Row("Buttons", ShortcutPitch,
            Shortcut("friends", "icon_friends", "Friends", Tone.Soda, lobby.ShowAddFriendWindow)
                .With(Alert("alert", out lobby.mNewFriendRoot, out lobby.mNewFriendCount).At(23, 21)),
            Shortcut("email", "icon_mail", "Mail", Tone.Soda, lobby.ShowMail)
                .With(Alert("alert", out lobby.mMailAlert, out lobby.mMailAlertLabel).At(23, 21)),
            Shortcut("options", "icon_gear", "Options", Tone.Soda, lobby.ShowOptionWindow)).At(356 - ShortcutPitch, ShortcutY),

        CountdownGift().At(GiftX, 70),
        DailyGift().At(GiftX, -6),

        DockButton("Runners", "i_character_berry", "Runners", Tone.Berry, lobby.GoCharacterShop, 166).At(-305, DockY).Silent(),
        DockButton("Partners", "icon_paw", "Partners", Tone.Grape, lobby.GoRavaraveShop, 166).At(-131, DockY).Silent(),
        ShopButton().At(33, DockY),
        GoButton("PlayButton", "icon_play", "Play", lobby.ShowPlayMenu).Pulsing(0.025f),

        FriendView(),
        GameFriendView());

    /// <summary>
    /// The button's own text is renamed to "Caption" because the first tag takes the name "Label",
    /// and a lookup by that name would otherwise have two matches. Both tags and the badge start
    /// hidden, and lobby keeps a handle to each.
    /// </summary>
    SceneObject ShopButton() => DockButton("SelectButton", "icon_shop", "Shop", Tone.Gold, lobby.GoShop, 146)
        .Renaming("Label", "Caption")
        .With(
            Kit.Tag("Label", "Level up!").At(-6, 35).Out(out lobby.shopflaglabel).Inactive(),
            Kit.Tag("Label1", "2 level-ups!").At(-10, 35).Out(out lobby.shopflaglabel1).Inactive(),
            Kit.Badge("shopatler").At(64, 22).Out(out lobby.shopflag).Inactive());
}
