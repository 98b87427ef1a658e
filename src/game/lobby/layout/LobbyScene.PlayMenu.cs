/*
 * Builds the menu that stands between the ready menu and a run: the line-up with three try-out
 * buttons, a board of upgrades and boosters, and the dock with Start. PlayMenu puts it together
 * from small helpers that work out their places from the board's centre and a pitch. Taps go
 * straight to lobby handlers, while the Out calls store the labels, marks and badges in lobby and
 * lobby.Upgrades for later updates. BoosterButtons and RandomBoosterText both write into the same
 * array of count labels, at different points of the build.
 */
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// The last stop before a run: the line-up and the try-outs on the left, upgrades and boosters on the right.
sealed partial class LobbyScene
{
    /// <summary>
    /// The board reaches from x -22 to 394; headings, upgrades and boosters are all placed from
    /// this centre, so they move with it.
    /// </summary>
    const float BoardX = 186;
    const float BoardWidth = 416;
    /// <summary>
    /// Four of these take 380 of the board's 416.
    /// </summary>
    const float UpgradePitch = 95;
    /// <summary>
    /// Three of these take 381, so the booster rows line up with the upgrade row to within a unit.
    /// </summary>
    const float BoosterPitch = 127;

    /// <summary>Lets the widest three of the cast run side by side to the left of the board.</summary>
    const float LineUpScale = 0.82f;

    static SceneObject Heading(string text, float y) =>
        Kit.Label(text, text, TextStyle.Heading, pivot: Pivot.Left, size: 18).At(BoardX - BoardWidth / 2 + 24, y);

    /// <summary>
    /// The place counts from 0 at the left, and 1.5 is the middle of four: place 0 stands at x 43.5
    /// and place 3 at 328.5. The tap area is a full pitch wide, 3 more than the card, so there is
    /// no dead gap between neighbours.
    /// </summary>
    static SceneObject UpgradeButton(string name, string icon, string caption, int place, Action clicked, out Label level) =>
        Kit.Card(name, UpgradePitch - 3, 100).With(
                Kit.Icon("icon", icon, 48).At(0, 19),
                Kit.Label("Label", caption, width: UpgradePitch - 12, size: 14).At(0, -14),
                Kit.Label("Level", "", TextStyle.Accent, size: 16).At(0, -32).Out(out level))
            .OnTap(clicked, UpgradePitch, 100).Silent().At(BoardX + (place - 1.5f) * UpgradePitch, 94);

    static SceneObject BoosterButton(int number, BOOSTER.TYPE kind, Action clicked)
    {
        // The icon and the name come from the booster's table row and are read once, when the
        // button is built.
        var booster = Get<BOOSTER>((int)kind);
        // Numbers start at 1 and fill rows of three from the left: number 5 gives row 1, column 1,
        // which is x 186 and y -65.
        var (row, column) = Math.DivRem(number - 1, 3);
        return Kit.Card($"BoostButton0{number}", BoosterPitch - 3, 54).With(
                Kit.Icon("icon", booster.IconName, 42).At(-34, 0),
                Kit.Paragraph("Label", booster.Name, 64, 40, size: 15).At(22, 0))
            .OnTap(clicked, BoosterPitch, 54).Silent().At(BoardX + (column - 1) * BoosterPitch, -9 - row * 56);
    }

    static SceneObject TryOutButton(
        string name, string icon, string caption, Action clicked, out SceneObject face, out SceneObject mark)
    {
        var button = Shortcut(name, icon, caption, Tone.Soda, clicked);
        // Relies on the child names "Background" and "icon" that a Shortcut's round button has;
        // renaming them there breaks this lookup.
        face = button.Require("Background");
        button.Require("icon").Scaled(52).At(0, 6);
        button.With(Kit.Icon("Background1", "icon_check", 32).At(22, 18).Out(out mark).Inactive());
        return button;
    }

    /// <summary>
    /// The model root's height above GroundY is multiplied by the scale as well, 179 * 0.82 or
    /// about 147, so that the line-up keeps its footing when LineUpScale changes. The hint and the
    /// random booster's text share one place under the boosters.
    /// </summary>
    SceneObject PlayMenu() => Kit.Group("PlayMenu",
            Kit.Group("ModelRoot").At(-106, GroundY + 179 * LineUpScale, 22).Scaled(LineUpScale).Out(out lobby.mPlayModelRoot),

            Kit.Label("TryOn", "Try a\nstar", TextStyle.Light, size: 18).At(-360, ShortcutY),
            TryOutButton("MainCharacter", "i_character_lupin", "Truffle", lobby.WalkTagCharacter,
                out lobby.mBinRoll, out lobby.mBinRoll1).At(-294, ShortcutY),
            TryOutButton("WalkTagCharacter", "i_character_redhood", "Cherry", lobby.MainCharacter,
                out lobby.mRedhatpic, out lobby.mRedhatpic1).At(-294 + ShortcutPitch, ShortcutY),
            TryOutButton("Partner", "i_partner_genie_2", "Genie", lobby.MainPartner,
                out lobby.mGodLight, out lobby.mGodLight1).At(-294 + 2 * ShortcutPitch, ShortcutY),

            Kit.Panel("Board", BoardWidth, 330).At(BoardX, 22),
            Heading("Upgrades", 159),
            UpgradeButton("CandyPowerUpButton", "upgrade_icon_power", "Candy time", 0,
                lobby.CandyPowerUpgradePopup, out lobby.Upgrades.mCandyPowerLv),
            UpgradeButton("CandyPointUpButton", "upgrade_icon_candy", "Score", 1,
                lobby.CandyPointUpgradePopup, out lobby.Upgrades.mCandyPointLv),
            UpgradeButton("FeverTimeUpButton", "upgrade_icon_fever", "Fever time", 2,
                lobby.FeverTimeUpgradePopup, out lobby.Upgrades.mFeverLv),
            UpgradeButton("ExpUpButton", "upgrade_icon_xp", "XP", 3,
                lobby.ExpUpgradePopup, out lobby.Upgrades.mXPLv),
            Heading("Boosters", 31))
        .With(BoosterButtons())
        .With(
            Kit.Label("Hint", "Boosters go with you on your next run.", TextStyle.Small).At(BoardX, -111),
            RandomBoosterText().At(BoardX, -111),

            DockButton("BackButton", "icon_back", "Back", Tone.Quiet, lobby.ShowReadyMenu, 136).At(-320, DockY),
            DockButton("RelayButton", "icon_relay", "Relay", Tone.Berry, lobby.ShowWalkTagListFromMainMenu, 146).At(-171, DockY),
            DockButton("EventButton", "icon_flag", "Event run", Tone.Grape, lobby.GoEventDungeon, 196).At(8, DockY),
            GoButton("StartButton", "icon_energy", "Start!", lobby.StartGame).Out(out lobby.mStartButton));

    SceneObject[] BoosterButtons()
    {
        // The order matters: the loop below pairs the button at index i, which is booster number i
        // + 1, with the count at index i.
        SceneObject[] buttons =
        [
            BoosterButton(1, BOOSTER.TYPE.EXPx2, lobby.BoostItem1Popup),
            BoosterButton(2, BOOSTER.TYPE.ZETGLIDER, lobby.BoostItem2Popup),
            BoosterButton(3, BOOSTER.TYPE.WALKTAG, lobby.BoostItem3Popup).Out(out lobby.Upgrades.mWalktagBtn),
            BoosterButton(4, BOOSTER.TYPE.LIFEPLUS, lobby.BoostItem4Popup),
            BoosterButton(5, BOOSTER.TYPE.CANDYPOWERPLUS, lobby.BoostItem5Popup),
            BoosterButton(6, BOOSTER.TYPE.RANDOM, lobby.BoostItem6Popup),
        ];
        // Runs to the length of mBoostItemCounts, which must not exceed the six buttons. The array
        // of texts is no guide, as it also takes the label from RandomBoosterText.
        for (var i = 0; i < lobby.Upgrades.mBoostItemCounts.Length; i++)
        {
            var badge = Alert("Count", out lobby.Upgrades.mBoostItemCounts[i], out lobby.Upgrades.mBoostItemCountTexts[i]);
            buttons[i].With(badge.Renaming("Label", "Count").At(-18, 18).Scaled(0.9f));
        }
        return buttons;
    }

    SceneObject RandomBoosterText() => Kit.Group("RandomBoosterTextRoot",
        Kit.Image("Background", "tag", 374, 30),
        Kit.Icon("icon", "icon_dice", 28).At(-164, 1),
        Kit.Label("Text", "", width: 300, size: 16).Out(out lobby.Upgrades.mBoostItemCountTexts[LobbyUpgrades.RandomBoosterLabel]),
        Effect("boost_randomboost_back").At(OutGameManager.ParkedY, 0)).Out(out lobby.Upgrades.mRandomBoostTextRoot);
}
