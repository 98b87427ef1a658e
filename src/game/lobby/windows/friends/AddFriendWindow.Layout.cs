/*
 * Builds the scene tree of the friends window: three tab pages, the tab strip and the badge for
 * new requests. The pages are laid out over the same area, and the window's Tab method later moves
 * all but the chosen one out of view. OnCreate finds the parts again by path, so the names given
 * here are a contract with it, and renaming a node means changing both. The players and requests
 * pages share the detail card and placeholder builders.
 */
namespace Plumtrack.Game;

public sealed partial class AddFriendWindow
{
    const float Width = 760;
    const float Height = 420;
    /// <summary>
    /// Places the strip and the badge as well: the strip centres on -380 + 30 + 225 = -125, and the
    /// badge goes to its right end, at -380 + 30 + 450 = 100.
    /// </summary>
    const float TabWidth = 150;
    const float TabY = 148;
    const float ListX = -140;
    const float ListWidth = 420;
    const float DetailX = 215;
    const float ContentY = -33;
    const float ContentHeight = 300;

    // Where the count sits in the gap of its line: the words after the gap are wider than those before it.
    const float CountOffset = -17;

    /// <summary>
    /// Looked up at each use, and null if the sprite is not found. The detail card starts with it,
    /// and ShowDetail puts it back before each new player's portrait.
    /// </summary>
    static Picture? DefaultPortrait => Image.Sprites.Find("icon_person");

    public static SceneObject Layout()
    {
        var window = new AddFriendWindow();
        // The handlers pass the names that ShowTab switches on. The order must also match the page
        // order in OnCreate, which pairs "Tabs/Tab0" to "Tabs/Tab2" with the pages by index.
        var tabs = Kit.Tabs("Tabs", TabWidth,
            ("Messenger", () => window.ShowTab("Tab0")),
            ("Players", () => window.ShowTab("Tab1")),
            ("Requests", () => window.ShowTab("Tab2")));
        return Kit.Popup(window, "Friends", Width, Height).With(
            MessengerLayout(), PlayersLayout(), RequestsLayout(),
            tabs.At(-(Width / 2) + 30 + 1.5f * TabWidth, TabY),
            Kit.Badge("NewFriend", "0").Renaming("Label", "Count").At(-(Width / 2) + 30 + 3 * TabWidth, TabY + 18));
    }

    /// <summary>
    /// The empty "List/UIGrid" and "EmptyRoot" show nothing, but OnCreate requires both paths on
    /// this page, so they have to exist.
    /// </summary>
    static SceneObject MessengerLayout() => Kit.Group("KakaoFriend",
        Kit.Well("Well", Width - 48, ContentHeight).At(0, ContentY),
        Kit.Rays("Rays", 240).At(-190, ContentY),
        Kit.Icon("Picture", "icon_friends", 140).At(-190, ContentY).Bobbing(),
        Kit.Paragraph("Caption", "Friends you have invited from your messenger", 330, 60, TextStyle.Small, size: 18)
            .At(120, 48),
        Kit.Group("Info",
            Kit.Label("InviteCountBgText", "", TextStyle.Heading, size: 30),
            Kit.Label("InviteCountText", "0", TextStyle.Accent, size: 34).At(CountOffset, 0)).At(120, -12),
        Kit.Paragraph("Hint", "Each friend who joins the game brings you a gift.", 330, 60, size: 18).At(120, -90),
        Kit.Group("List", Kit.Group("UIGrid").With(new Grid(0, 0))),
        Kit.Group("EmptyRoot"));

    /// <summary>
    /// The list's "Grid" is renamed because OnCreate looks for "List/UIGrid" on each page. The
    /// detail card and the placeholder share one spot, and the window shows one or the other.
    /// </summary>
    static SceneObject PlayersLayout() => Kit.Group("GameFriend",
        Kit.Well("Well", ListWidth + 10, ContentHeight).At(ListX, ContentY),
        Kit.ScrollList("List", ListWidth, ContentHeight - 10, PanelSlot<InviteFriendSlot>.Pitch, [])
            .Renaming("Grid", "UIGrid").At(ListX, ContentY),
        Detail(),
        Placeholder("EmptyRoot", "icon_search", "Tap a player to see\ntheir runners."));

    /// <summary>
    /// Two placeholders serve this page: "EmptyRoot" lies over the list for when there are no
    /// requests, and "EmptySelectRoot" covers the detail spot until a request is picked.
    /// </summary>
    static SceneObject RequestsLayout() => Kit.Group("GameFriendAccept",
        Kit.Well("Well", ListWidth + 10, ContentHeight).At(ListX, ContentY),
        InviteFriendSlot.List("List", ListWidth, ContentHeight - 10, InviteFriendSlot.Layout)
            .Renaming("Grid", "UIGrid").At(ListX, ContentY),
        Kit.Group("EmptyRoot",
            Kit.Icon("Picture", "icon_mail", 96).At(0, 24).Bobbing(),
            Kit.Label("Text", "No friend requests yet.", TextStyle.Heading).At(0, -52)).At(ListX, ContentY),
        Kit.Plate("CountPlate", 120).At(DetailX + 60, TabY),
        Kit.Icon("CountIcon", "icon_add_friend", 30).At(DetailX + 28, TabY),
        Kit.Label("Count", "00/30", TextStyle.Light, 70, size: 18).At(DetailX + 75, TabY),
        Detail(),
        Placeholder("EmptySelectRoot", "icon_mail", "Tap a request to see\nwho sent it."));

    /// <summary>"Info/INFO": the portrait "Icon", the name "Label1", "Level", the best score "Label2" and the "Models".</summary>
    static SceneObject Detail()
    {
        var info = Kit.Card("INFO", 270, ContentHeight).With(
            Kit.Image("Frame", "card_frame", 76, 76).At(0, 106),
            Kit.Texture("Icon", DefaultPortrait, 64, 64).At(0, 106),
            Kit.Label("Label1", "", TextStyle.Heading, size: 20).At(0, 56).Out(out Label name),
            CastParts.LevelSign("LevelSign").At(-72, 26),
            Kit.Label("Level", "", size: 15).At(-60, 26),
            Kit.Icon("Trophy", "icon_trophy", 22).At(-20, 26),
            Kit.Label("Label2", "", TextStyle.Accent, 110, Pivot.Left, size: 18).At(-4, 26),
            Kit.Image("Shadow", "shadow", 230, 18).At(0, -138),

            // The models stand on the card's floor, at places counted from the far left.
            Kit.Group("Models").At(-208, -18));
        // A nickname is text that a player chose, so it is shown as written and not read for
        // markup tags.
        name.ReadsTags = false;
        // The outer group carries the position, while the inner "INFO" card is what the window
        // switches on and off as ROOT.
        return Kit.Group("Info", info).At(DetailX, ContentY);
    }

    static SceneObject Placeholder(string name, string icon, string text) => Kit.Group(name,
        Kit.Card("Card", 270, ContentHeight),
        Kit.Rays("Rays", 180).At(0, 36),
        Kit.Icon("Picture", icon, 96).At(0, 36).Bobbing(),
        Kit.Paragraph("Text", text, 230, 60, size: 18).At(0, -80)).At(DetailX, ContentY);
}
