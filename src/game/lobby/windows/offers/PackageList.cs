/*
 * Builds a shelf of five free gift packs and the popup that holds it, with buttons below for three
 * time-limited offers. PackageList.Layout makes the cards, OnCreate finds their buttons by path,
 * and initPanel gives them their click handlers after a short delay. A click turns the button's
 * name into an index into packs, has that pack granted and refreshes the row. The order of packs,
 * the order of looks and the card numbers must therefore agree.
 */
using static Plumtrack.Game.TRPayManager;

namespace Plumtrack.Game;

/// <summary>The five gift packs side by side, "c0" to "c4". The button of each, named by its number, grants it at once.</summary>
public sealed class PackageList : Component
{
    const float BindDelay = 0.5f;

    /// <summary>
    /// Same order as looks in Layout: index 3 is the genie pack in both, so button "3" grants
    /// GiftBox_SuperGodLight. Moving an entry in one list alone would make a card grant another
    /// card's pack.
    /// </summary>
    static readonly PayType[] packs =
    [
        PayType.Gift_redhat, PayType.GiftBox_vip, PayType.GiftBox_binroll, PayType.GiftBox_SuperGodLight,
        PayType.GiftBox_NewPlayer,
    ];

    Button[] buttons = [];

    public static SceneObject Layout()
    {
        OfferLook[] looks =
        [
            OfferLooks.RedHoodPack, OfferLooks.VipPack, OfferLooks.DetectivePack, OfferLooks.GeniePack, OfferLooks.NewPlayerPack,
        ];
        return Kit.Row("PackageList", 142, looks.Select(Card)).With(new PackageList());
    }

    public void initPanel()
    {
        foreach (var button in buttons)
        {
            button.Clicked = () => buyGiftBagIapButtonCallBack(button.Object);
        }

        refreshGiftBagPanel();
    }

    public void buyGiftBagIapButtonCallBack(SceneObject button)
    {
        TRPayManager.Instance.GrantProduct(packs.ElementAtOrDefault(int.Parse(button.Name)));
        refreshGiftBagPanel();
    }

    public void refreshGiftBagPanel()
    {
        for (var i = 0; i < buttons.Length; i++)
        {
            // Skips buttons already turned off, so each label is rewritten once; nothing here
            // turns a button back on.
            if (buttons[i].Enabled && IsPackTaken(packs[i]))
            {
                buttons[i].Enabled = false;
                buttons[i].Object.Require<Label>("Label").Text = "Claimed";
            }
        }
    }

    protected override void OnCreate()
    {
        buttons = [.. packs.Select((_, i) => Object.Require<Button>($"c{i}/{i}"))];
        CallAfter(BindDelay, initPanel);
    }

    /// <summary>
    /// Checked on every step, so a pack that becomes taken by another way than this row is marked
    /// as claimed too.
    /// </summary>
    protected override void OnStep() => refreshGiftBagPanel();

    /// <summary>
    /// The names matter: for number 2 they give the path "c2/2" that OnCreate looks up, and the
    /// button's bare "2" is what the click handler parses. The button has no action until initPanel
    /// sets one.
    /// </summary>
    static SceneObject Card(OfferLook look, int number) => Kit.Card($"c{number}", 136, 262).With(
        Kit.Image("Backdrop", "pill", 122, 80).At(0, 84).Tinted(look.Tint),
        Kit.Icon("Emblem", look.Emblem, 74).At(0, 85),
        Kit.Label("Name", look.Title, TextStyle.Accent, 126, size: 18).At(0, 30),
        Kit.Column("Goods", 24, look.Lines.Select(line => Kit.Group("Line",
            Kit.Icon("Icon", line.Sprite, 24).At(-34, 0),
            Kit.Label("Text", line.Brief, TextStyle.Body, 78, Pivot.Left, size: 16).At(-16, 0)))).At(0, -31),
        Kit.Button($"{number}", "Free", Tone.Go, null, 120, 42).At(0, -104));
}

/// <summary>The window that holds the <see cref="PackageList"/> and the way to the three time-limited offers.</summary>
public sealed class GiftShelfWindow : PopupWindow
{
    public static GiftShelfWindow Self { get; private set; } = null!;

    public static SceneObject Layout(OutGameManager lobby) => Kit.Popup(new GiftShelfWindow(), "Gift packs", 756, 420).With(
        PackageList.Layout().At(0, 42),
        Kit.Label("Caption", "Time-limited offers", TextStyle.Small).At(0, -106),
        Kit.Row("Offers", 238,
            Offer("RedHood", OfferLooks.RedHood, Tone.Berry, lobby.timeLimitGiftredhat),
            Offer("Detective", OfferLooks.Detective, Tone.Grape, lobby.timeLimitGiftbinluo),
            Offer("FullPower", OfferLooks.FullPower, Tone.Gold, () => TimeLimitWindowsonekey.Self.Show())).At(0, -152));

    protected override void OnCreate() => Self = this;

    static SceneObject Offer(string name, OfferLook look, Tone tone, Action open) =>
        Kit.Button(name, "", tone, open, 228, 60).With(
            Kit.Icon("Emblem", look.Emblem, 54).At(-80, 5),
            Kit.Label("Name", look.Title, TextStyle.Light, 152, size: 18).At(26, 3));
}
