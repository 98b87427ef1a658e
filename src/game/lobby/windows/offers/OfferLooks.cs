using static Plumtrack.Game.OutGameManager;
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

/// <summary>One line of what an offer gives.</summary>
/// <param name="Brief">The same in a few letters, to stand beside the sprite on a small card.</param>
public sealed record OfferLine(string Sprite, string Text, string Brief, string Note = "");

/// <summary>How an offer presents itself, in its own window and on the gift shelf.</summary>
/// <param name="Emblem">The sprite that stands for it.</param>
/// <param name="Display">Makes what stands on the podium, with its feet on the origin.</param>
public sealed record OfferLook(string Title, Color Tint, string Emblem, Func<SceneObject[]> Display, params OfferLine[] Lines);

/// <summary>The wording and pictures of the gift packs and the time-limited offers, and the window they share.</summary>
public static class OfferLooks
{
    const int FrankieId = 9;
    const int FirebirdId = 22;

    static readonly Color Rose = Color.Hex(0xffb3cd);
    static readonly Color Honey = Color.Hex(0xffd978);
    static readonly Color Lilac = Color.Hex(0xd0b8ff);
    static readonly Color Sky = Color.Hex(0xa5defc);
    static readonly Color Pistachio = Color.Hex(0xa9edc9);

    public static OfferLook RedHoodPack => HeroPack("Cherry pack", Rose, RedHoodId, FrankieId);

    public static OfferLook DetectivePack => HeroPack("Truffle pack", Lilac, InspectorId, FirebirdId);

    public static OfferLook GeniePack => new("Genie pack", Sky, Get<PARTNER>(GenieId).IconName,
        () => [PartnerModel(GenieId).Scaled(1.9f).At(0, 6), Kit.Icon("Coins", "store_img_coin03", 78).At(-76, 26)],
        PartnerLine(GenieId), Coins("18,888"), Boosters("boost_button_run", 5, "Relay boosters"));

    public static OfferLook VipPack => new("VIP pack", Honey, "offer_vip",
        () => [Kit.Icon("Crest", "offer_vip", 170).At(0, 92).Bobbing()],
        new OfferLine("icon_crown", "VIP for good", "VIP", "+10% score, +15% coins"),
        Coins("3,000"), new OfferLine("icon_energy", "5 energy candies", "x5"), Boosters("boost_button_jet", 5, "Soda Jets"));

    public static OfferLook NewPlayerPack => new("Starter pack", Pistachio, "offer_hamper",
        () => [Kit.Icon("Hamper", "offer_hamper", 190).At(0, 84).Pulsing(0.03f)],
        new OfferLine("icon_gem", "120 gems", "120"),
        Coins(Numbers.Grouped(TRPayManager.SmallPackCoins - JetPrice)) with
        {
            Note = $"{Numbers.Grouped(TRPayManager.SmallPackCoins)}, less {Numbers.Grouped(JetPrice)} for the jets",
        },
        Boosters("boost_button_jet", 10, "Soda Jets"), Boosters("boost_button_xp", 10, "Double XP"));

    public static OfferLook RedHood => Runner(RedHoodId, Rose, "i_character_redhood_wolf", "Turns into a wolf");

    public static OfferLook Detective => Runner(InspectorId, Lilac, "icon_search", "Four disguises");

    public static OfferLook FullPower => new("Full candy power", Honey, "upgrade_icon_power",
        () => [Kit.Icon("Candy", "upgrade_icon_power", 150).At(0, 88).Bobbing()],
        new OfferLine("upgrade_icon_power", "Candy power 30", "30", "Straight to the top level"),
        new OfferLine("icon_clock", "Longer runs", "", "More candy time, for good"));

    /// <summary>The starter pack is charged the price of one jet, so both its window and its card show the coins left.</summary>
    static int JetPrice => Get<BOOSTER>((int)BOOSTER.TYPE.ZETGLIDER).Cost;

    /// <summary>The popup of an offer: its display on the left, its goods and its button on the right.</summary>
    public static SceneObject Window(PopupWindow window, OfferLook look, Action take)
    {
        const float Left = -152;
        const float Right = 148;

        // Offers open over the task list and the lottery, which their dimmer has to cover.
        window.mZ = -20;
        return Kit.Popup(window, look.Title, 630, 400).With(
            Kit.Image("Backdrop", "pill", 270, 326).At(Left, -10).Tinted(look.Tint),
            Kit.Rays("Rays", 266).At(Left, 6),
            Kit.Image("Bunting", "offer_bunting").At(Left, 74),
            Kit.Image("Podium", "offer_podium").At(Left, -92),
            Kit.Group("Display", look.Display()).At(Left, -92),
            Kit.Group("Free", Kit.Icon("Burst", "burst", 76), Kit.Label("Label", "FREE", TextStyle.Light, size: 19))
                .At(Left - 116, 134).Rotated(12).Pulsing(),
            Kit.Column("Goods", look.Lines.Length > 3 ? 58 : 72, look.Lines.Select(line => Line(line, look.Lines.Length > 3)))
                .At(Right, 38),
            Kit.Button("Get", "Claim for free", Tone.Go, take, 250, 56).At(Right, -119),
            Kit.Label("Terms", "A one-time gift. No real money, ever.", TextStyle.Small, 290).At(Right, -163));
    }

    static SceneObject Line(OfferLine line, bool tight) => Kit.Card("Line", 290, tight ? 54 : 66).With(
        Kit.Icon("Icon", line.Sprite, tight ? 40 : 52).At(-110, 0),
        Kit.Label("Text", line.Text, TextStyle.Heading, 210, Pivot.Left, size: 20).At(-74, line.Note == "" ? 0 : 10),
        Kit.Label("Note", line.Note, TextStyle.Small, 210, Pivot.Left).At(-74, -11));

    static OfferLook HeroPack(string title, Color tint, int runner, int partner) =>
        new(title, tint, Get<CHARACTER>(runner).IconName,
            () => [PartnerModel(partner).At(-76, 74).Bobbing(), RunnerModel(runner).At(24, 0)],
            RunnerLine(runner), PartnerLine(partner), Coins("18,888"));

    static OfferLook Runner(int id, Color tint, string skillSprite, string skill) =>
        new(Get<CHARACTER>(id).Name, tint, Get<CHARACTER>(id).IconName, () => [RunnerModel(id)],
            RunnerLine(id), new OfferLine(skillSprite, skill, "", "A skill like no other"));

    static OfferLine RunnerLine(int id) => Member(Get<CHARACTER>(id).IconName, Get<CHARACTER>(id).Name,
        Get<CHARACTER>(id).CharacterClass, "Runner");

    static OfferLine PartnerLine(int id) => Member(Get<PARTNER>(id).IconName, Get<PARTNER>(id).Name,
        Get<PARTNER>(id).PartnerClass, "Partner");

    static OfferLine Member(string icon, string name, string grade, string role) =>
        new(icon, name, role, $"{role}, class {grade.ToUpperInvariant()}");

    static OfferLine Coins(string count) => new("icon_coin", $"{count} coins", count);

    static OfferLine Boosters(string sprite, int count, string name) => new(sprite, $"{count} {name}", $"x{count}");

    static SceneObject RunnerModel(int id) =>
        Rigged.Create(CharacterLooks.RigFolder + Get<CHARACTER>(id).ModelName, "RUN").Scaled(1.3f);

    static SceneObject PartnerModel(int id) => Rigged.Create("partners/" + Get<PARTNER>(id).ModelName, "RUN");
}
