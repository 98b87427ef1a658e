/*
 * Lays out the interface kit's controls and dialogs on a plain pale blue stage and takes shots of
 * them, without entering the lobby or a run. Stage is the common base: it puts the given objects
 * under a root with a camera and adds the message and OK windows in a top layer. The scenes are
 * handed to game.Load as delegates, and windows are shown only after that load. Offer, Rank and
 * Specimen build the repeated pieces: shop cards, ranking rows and captioned sprites.
 */
namespace Plumtrack.Tools;

static class KitGallery
{
    const float Sharp = 1.6f;

    /// <summary>
    /// The bottom row takes its buttons from the Tone enum, so a new tone turns up here without an
    /// edit, followed by one greyed price button. The badges hold one digit and three digits to
    /// show how the kit copes with both widths.
    /// </summary>
    [Gallery]
    static void Cards(GameDriver game) => game.Load(() => Stage(
        Kit.Dialog("Shop", "Boosters", 520, 310, () => { }).At(-125, 50).With(Kit.Row("Cards", 156,
            Offer("Soda Jet", "boost_button_jet", Currency.Coin, "3,000", selected: true),
            Offer("Extra Heart", "boost_button_shield", Currency.Gem, "25").With(Kit.Image("New", "tag_new").At(-42, 92)),
            Offer("Double XP", "boost_button_xp", Currency.Gem, "40").With(Kit.Tag("Level", "Lv 3").At(40, 88))).At(0, -12)),
        Kit.Row("Menu", 78,
            Kit.RoundButton("Mail", "icon_mail", "Mail", Tone.Soda, null).With(Kit.Badge("alert", "3").At(24, 24)),
            Kit.RoundButton("Tasks", "icon_tasks", "Tasks", Tone.Gold, null).With(Kit.Badge("alert", "128").At(20, 24)),
            Kit.RoundButton("Options", "icon_gear", "Options", Tone.Grape, null)).At(272, 170),
        Kit.Plate("Coins", 200).At(272, 90).With(Kit.Amount("Amount", Currency.Coin, "248,560", TextStyle.Light)),
        Kit.Bubble("Bubble", "Tap to [f0437c]jump[-], and tap again to fly higher!", 230, 80).At(272, 14),
        Kit.Button("Start", "Start!", Tone.Go, null, 220, 72).At(272, -88),
        Kit.Row("Tones", 110, Enum.GetValues<Tone>().Select(tone => Kit.Button("Tone", $"{tone}", tone, null, 104))
            .Append(Kit.PriceButton("Off", Currency.Gem, "99", null, 104).Greyed())).At(0, -190))).Step().Shot(scale: Sharp);

    /// <summary>
    /// Some pieces are stretched on purpose: a long title, a label too long for its 240 units,
    /// mixed scripts in one paragraph and a bar at 4%. The input steps at the end build on each
    /// other: the tap gives Code the typing, SelectAll needs the typed text, and Home then moves
    /// the caret. Each posted key is followed by a step or a wait so that the game handles it
    /// before the shot.
    /// </summary>
    [Gallery]
    static void Lists(GameDriver game) => game.Load(() => Stage(
        Kit.Dialog("Ranking", "A title that is rather long", 760, 420, () => { }).At(0, -8).With(
            Kit.Tabs("Tabs", 130, ("Friends", () => { }
    ), ("World", () => { }
    ), ("Gifts", () => { }
    )).At(-150, 146),
            Kit.Well("Well", 420, 304).At(-145, -34),
            Kit.ScrollList("List", 408, 294, 67, Enumerable.Range(0, 9).Select(Rank)).At(-145, -35),
            Kit.TextField("Name", 270, "Your name").At(218, 146),
            Kit.TextField("Code", 270).At(218, 94),
            Kit.Checkbox("Music", "Music", null, isChecked: true).At(104, 42),
            Kit.Checkbox("Sounds", "Sounds", null).At(240, 42),
            Kit.ProgressBar("Bar", 270, value: 0.66f).At(218, -2).With(Kit.Label("Label", "66%", TextStyle.Light, size: 16)),
            Kit.ProgressBar("Low", 270, 22, Tone.Go, 0.04f).At(218, -34),
            Kit.Paragraph("Scripts", "Latin, 简体中文和标点。 그리고 한국어도 줄을 바꿉니다.", 270, 60).At(218, -80),
            Kit.Label("Cut", "A line that is much too long for its place", TextStyle.Small, 240).At(218, -124),
            Kit.Row("Dots", 26, Enumerable.Range(0, 5).Select(page => Kit.PageDot($"{page}", null))).At(150, -164),
            Kit.SpriteButton("Buy", "button_font_buy", Tone.Go, null, 120, 46).At(292, -164))))
        .Tap("Dots/1").Tap("Code").Type("SWEET 42").Wait(0.7f).Shot(scale: Sharp)
        .Post(InputKind.SelectAll).Step().Shot("selected", Sharp).Post(InputKind.Home).Wait(0.5f).Shot("caret-home", Sharp);

    [Gallery]
    static void Popups(GameDriver game)
    {
        // The button gives the popups something to lie over.
        game.Load(() => Stage(Kit.Button("Start", "Start!", Tone.Go, null, 220, 72).At(272, -180)));
        MessageWindow.Self.Show("Notice", "You need more gems. Go to the shop?", null, "", -30, "button_font_buy");
        // Four frames, six steps apart, catch the question window while it moves in; the shot
        // after them shows it further on.
        game.Strip("slide", frames: 4, stepsApart: 6).Shot("question");
        // The notice opens without closing the question first, so the shot shows how the two
        // windows stack.
        OkWindow.Self.Show("Your gift is on its way!", -70, null, "");
        game.Wait(0.4f).Shot("notice");
    }

    [Gallery]
    static void SystemDialogs(GameDriver game)
    {
        game.Load(() => Stage());
        // The dialog system is set up after the scene is loaded and before the first Push.
        SysDlg.StaticInit();
        SysDlg_OK.Push("The request could not be answered.\nPlease try again.", "System notification", "OK");
        // Pushed second, so it lies on top of the OK dialog. Its timeout of 5 is longer than the
        // wait of 2 below, so it is still open for the "top" shot, and Back then uncovers the
        // first dialog.
        SysDlg_YesNo.Push("Will you buy?", "It'll cost 20 gems to complete the task?", "OK", null, "Cancel", timeout: 5);
        game.Wait(2).Shot("top").Back().Shot("below");
    }

    [Gallery]
    static void Sprites(GameDriver game)
    {
        // Eight columns by six rows put up to 48 sprites on one sheet.
        const int Columns = 8;
        const int Rows = 6;

        // The kit adds the lettered sprites when it is first used.
        game.Load(() => Stage());
        // Chunk leaves the last sheet short when the names don't divide evenly: 100 names give
        // sheets of 48, 48 and 4, saved as "1", "2" and "3".
        foreach (var (page, names) in Image.Sprites.Names.Chunk(Columns * Rows).Index())
        {
            // The eight columns have seven gaps of 100 units between them, so starting at -350
            // centres the sheet. A change to Columns has to move this start as well.
            game.Load(() => Stage(Kit.Group("Sheet", names.Select(Specimen)).At(-350, 208).With(new Grid(100, 79, Columns))))
                .Shot($"{page + 1}", scale: 2);
        }
    }

    internal static void Stage(params SceneObject[] children)
    {
        // The camera is looked up by name among the objects that Root has just made, so Root has
        // to run first.
        Kit.Root(children).Require<Camera>("Camera").Background = Color.Hex(0xa9dcf8);
        // Popups opens these two windows through Self, so their layouts have to be part of the
        // stage.
        Kit.TopLayer(MessageWindow.Layout(), OkWindow.Layout());
    }

    /// <summary>
    /// The name serves as both the object's name and the caption on the card. The card is returned
    /// so that callers can hang more on it, as Cards does with its "new" and level tags.
    /// </summary>
    static SceneObject Offer(string name, string sprite, Currency currency, string price, bool selected = false) =>
        Kit.Card(name, 146, 224, selected).With(
            Kit.Image("Disc", "disc").At(0, 46),
            Kit.Image("Icon", sprite).At(0, 46),
            Kit.Label("Name", name, TextStyle.Heading, 130).At(0, -22),
            Kit.PriceButton("Buy", currency, price, null, 124, 48).At(0, -74));

    /// <summary>
    /// The first three rows get their own rank picture and later ones share number 4: index 2 gives
    /// 3, index 8 gives min(9, 4) = 4. Scores fall by 7,125 a row, from 90,000 to 33,000 at index
    /// 8, and would drop below zero from index 13.
    /// </summary>
    static SceneObject Rank(int index) => Kit.ListRow($"{index}", 404, index).With(
        Kit.Image("Rank", $"add_bg_lbrank_{Math.Min(index + 1, 4)}").At(-168, 0),
        Kit.Label("Name", "Sugar Sprinter", TextStyle.Heading, 180, Pivot.Left, 20).At(-134, 10),
        Kit.Label("Level", "Level 12", TextStyle.Small, pivot: Pivot.Left).At(-134, -13),
        Kit.Amount("Score", "icon_trophy", $"{90_000 - 7_125 * index:N0}", TextStyle.Accent, Pivot.Right).At(186, 0));

    /// <summary>
    /// The caption is the sprite's own name, set small because neighbours in the grid are only 100
    /// units apart.
    /// </summary>
    static SceneObject Specimen(string sprite) =>
        Kit.Group(sprite, Kit.Icon("Icon", sprite, 54), Kit.Label("Name", sprite, size: 7.5f).At(0, -36));
}
