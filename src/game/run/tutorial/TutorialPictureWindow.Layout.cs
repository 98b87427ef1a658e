/*
 * Builds the help window's scene tree: a dialog with a sliding row of pictures, a row of dots and
 * two arrows to step through them. Layout creates the window component first, so that the buttons
 * can call it, and attaches it to the finished tree. OnStart later finds the parts by name, "List"
 * and "RadioBtns/0" to "RadioBtns/7", so a name changed here has to change there too. Pages
 * composes the pictures, and Page puts a title and a text under each.
 */
namespace Plumtrack.Game;

public sealed partial class TutorialPictureWindow
{
    /// <summary>
    /// Three units less than PagePitch, which is 649, so neighbouring pages stand slightly apart in
    /// the row.
    /// </summary>
    const float PageWidth = 646;
    const float PageHeight = 330;
    const float Floor = Scenery.Floor;

    // The part of a run's screen that the pictures show.
    static readonly Rect shot = new(-PageWidth / 2, -184, PageWidth, 262);

    public static SceneObject Layout()
    {
        var window = new TutorialPictureWindow();
        // A dot's name is its page number: Check parses it and OnStart looks it up. The click
        // handler is set afterwards because it has to pass the finished dot.
        var dots = Enumerable.Range(0, PageCount).Select(page => Kit.PageDot($"{page}", null)).ToArray();
        Array.ForEach(dots, dot => dot.Require<Checkbox>().Clicked = () => window.Check(dot));
        var layout = Kit.Group("TutorialPictureWindow",
            Kit.Cover("Cover"),
            Kit.Dialog("Dialog", "How to play", 700, 420, window.HideButton),
            Kit.Pages("List", PageWidth, PageHeight + 20, PagePitch, Pages()),
            Kit.Row("RadioBtns", 30, dots).At(0, -180),
            Kit.RoundButton("Prev", "icon_left", "", Tone.Gold, window.Prev, 54).At(-356, 36, -1),
            Kit.RoundButton("Next", "icon_right", "", Tone.Gold, window.Next, 54).At(356, 36, -1));
        // The depth group moves from the dialog to the root, so that the dialog and its siblings,
        // the pages, dots and arrows, share one group.
        layout.Require("Dialog").IsDepthGroup = false;
        layout.IsDepthGroup = true;
        return layout.With(window);
    }

    /// <summary>
    /// The order gives the page numbers: "Jump" is 0 and "Fever" is 7. The length has to equal
    /// PageCount, which sets the number of dots and where Next and Prev wrap round. With a ninth
    /// page and PageCount still 8, Next would go from page 7 to page 0 and the new page would have
    /// no dot.
    /// </summary>
    static SceneObject[] Pages() =>
    [
        Page("Jump", "Click, tap or press Space to jump over hurdles and holes.", new Postcard("candy")
            .Arc(new(20, 10), new(200, -115), 36, 5, 1, "candy-berry", "candy-mint", "candy-soda")
            .Rig("hurdles/hurdle_candy_low", "", 10, Floor)
            .Runner("berry", "JUMP", -70, -84, progress: 0.8f, angle: -6)
            .Prop("ui/icons/icon_hand", -220, -50, 1.6f)),
        Page("Double jump", "Tap again in mid-air to clear tall hurdles and wide gaps.", new Postcard("frost")
            .Rig("hurdles/hurdle_frost_tall", "", 70, Floor)
            .Arc(new(130, 40), new(270, -110), 30, 5, 1, "candy-soda", "candy-berry")
            .Runner("berry", "JUMP", -40, -74, progress: 0.8f, angle: -12)
            .Prop("ui/icons/icon_hand", -240, -80, 1.5f)
            .Prop("ui/icons/icon_hand", -160, -10, 1.5f)),
        Page("Candies and coins", "Candies raise your score. Coins buy runners, partners and upgrades.", new Postcard("warehouse")
            .Arc(new(-110, -105), new(270, -105), 0, 7, 1.2f, "candy-berry", "windmill", "macaron", "doughnut", "cupcake")
            .Arc(new(-80, -30), new(240, -30), 60, 7, 1.1f, "coin", "big-coin")
            .Runner("berry", "RUN", -200, Floor, 1.2f)),
        Page("Candy time", "The run ends when your candy time is gone. These sweets refill it.", new Postcard("garden")
            .Prop("items/sweets/time-candy", 30, -70, 1.6f)
            .Prop("items/sweets/time-candy-big", 190, -50, 1.8f)
            .Partner("owl", -235, -50)
            .Runner("berry", "RUN", -130, Floor, 1.2f)),
        Page("Hearts", "Every hurdle you hit costs a heart. A shield takes one hit for you.", new Postcard("midnight")
            .Rig("hurdles/hurdle_midnight_low", "", -60, Floor, 1.2f)
            .Runner("berry", "DAMAGE", -150, Floor, 1.2f, progress: 0.3f)
            .Prop("items/powers/life", 100, -60, 1.5f)
            .Prop("items/powers/shield", 220, -60, 1.5f)),
        Page("Power-ups", "A rush smashes hurdles, a magnet draws sweets in, and wings let you fly.", new Postcard("lagoon")
            .Prop("items/powers/rush", -80, -70, 1.4f)
            .Prop("items/powers/magnet", 30, -10, 1.4f)
            .Prop("items/powers/wing", 140, -70, 1.4f)
            .Prop("items/powers/jelly-ball", 250, -10, 1.4f)
            .Runner("berry", "RUN", -210, Floor, 1.2f)),
        Page("Followers", "Break jars to free followers, then jump into a balloon to send them home.", new Postcard("candy")
            .Rig("track/obj_cage01", "stay", -330, Floor)
            .Followers(-215, Floor + 8, 0.8f, "04", "05")
            .Rig("track/obj_gate", "NO TEXT", 150, -90, 0.8f)
            .Followers(-10, Floor, 1, "01", "03", "02")
            .Runner("berry", "JUMP", 70, -100, progress: 0.8f, angle: -8)),
        Page("Fever", "Fill the fever bar to take off. Hold to climb and sweep up the stars!", new Postcard("fever")
            .Prop("items/sweets/fever-soda", -250, -60, 1.5f)
            .Arc(new(10, -20), new(280, 10), 45, 6, 1.1f, "star-gold", "star-berry")
            .Arc(new(10, -90), new(280, -90), -45, 6, 1.1f, "star-mint", "star-soda")
            .Runner("berry", "FEVER", -150, -130, 1.3f)),
    ];

    /// <summary>
    /// The title also names the page's group. The text is 16 units narrower than the page, 630 in
    /// all, which keeps it off the page's edges.
    /// </summary>
    static SceneObject Page(string title, string text, Postcard card) => Kit.Group(title,
        card.Framed(shot).At(0, 38),
        Kit.Label("Title", title, TextStyle.Accent, size: 23).At(0, -114),
        Kit.Label("Text", text, width: PageWidth - 16).At(0, -144));
}
