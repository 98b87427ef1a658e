/*
 * Builds the mailbox popup: three pages stacked in one window, plus an empty mark they share.
 * Layout makes each page through Page, which gives it its own row of tabs and stores that row's
 * badge labels for ResetAlertCount. Switching pages only moves them between ShownPlace and
 * HiddenPlace.
 */
namespace Plumtrack.Game;

public sealed partial class TRMailManager
{
    const float TabWidth = 180;
    const float TabPitch = 192;
    const float ListWidth = 688;
    const float ListHeight = 240;

    /// <summary>The shown page sits a little low in the window; the others wait far below the screen.</summary>
    static readonly Vector3 ShownPlace = new(0, -13, 0);

    static readonly Vector3 HiddenPlace = new(0, -100000, 0);

    // Places on a page, which are 13 higher than in the window because of where the page is shown.
    const float TabsY = 163;
    const float ListY = 8;
    const float FootY = -143;

    public static SceneObject Layout()
    {
        var window = new TRMailManager();
        // Only the first page starts in view, matching the shownPage that OnCreate sets. ShowEmpty
        // finds the buttons by the names "ReceiveAll" and "AgreeAll", so a rename must be made
        // there too. The empty mark belongs to the window, not to a page, so it adds the page's
        // offset: 8 - 13 = -5, level with the list.
        var popup = Kit.Popup(window, "Mail", 740, 420).With(
            window.Page("BriskMailWindow", 0,
                    MailBriskySlot.List("List", ListWidth, ListHeight, MailBriskySlot.Layout),
                    Kit.IconButton("ReceiveAll", "info_icon_energy", "Take all", Tone.Go, window.ReadAll, 200, 46))
                .Out(out window.BriskMailWindow),
            window.Page("FriendMailWindow", 1,
                    MailFriendSlot.List("List", ListWidth, ListHeight, MailFriendSlot.Layout),
                    Kit.IconButton("AgreeAll", "icon_check", "Agree to all", Tone.Go, window.ReadAllFriengRequest, 220, 46))
                .At(HiddenPlace.X, HiddenPlace.Y).Out(out window.FriendMailWindow),
            window.Page("SysMailWindow", 2,
                    MailSystemSlot.List("List", ListWidth, ListHeight, MailSystemSlot.Layout),
                    Kit.Label("Hint", "Open a mail to collect its gifts.", TextStyle.Small))
                .At(HiddenPlace.X, HiddenPlace.Y).Out(out window.SysMailWindow),
            Kit.Group("Empty",
                    Kit.Icon("Letter", "icon_mail", 96).At(0, 22).Bobbing(),
                    Kit.Label("Text", "No mail here yet.", TextStyle.Heading).At(0, -60))
                .At(0, ListY + ShownPlace.Y).Out(out window.mEmptyRoot));
        return popup;
    }

    /// <summary>A page: its copy of the tabs with their badges, its list, and what lies under the list.</summary>
    SceneObject Page(string name, int index, SceneObject list, SceneObject foot)
    {
        (string Text, Action Clicked, Label[] Badges)[] tabs =
        [
            ("Gifts", ShowBriskMailWindow, BriskAlerts),
            ("Friends", ShowFriendMailWindow, FriendAlerts),
            ("System", ShowSysMailWindow, SysAlerts),
        ];
        var row = Kit.Group("Tabs");
        foreach (var (place, tab) in tabs.Index())
        {
            // Places 0, 1 and 2 land at -192, 0 and 192, leaving 12 between tabs 180 wide.
            row.With(Kit.Tab($"Tab{place}", tab.Text, place == index, tab.Clicked, TabWidth)
                .With(Kit.Badge("Badge", "0").At(TabWidth / 2 - 12, 16))
                .At((place - 1) * TabPitch, 0));
            // The array is chosen by the tab and the entry by the page, so page 2's "Friends"
            // badge is FriendAlerts[2]. ShowBadge hides the label's parent, the whole badge, at
            // zero.
            tab.Badges[index] = row.Require<Label>($"Tab{place}/Badge/Label");
        }

        return Kit.Group(name,
            row.At(0, TabsY),
            Kit.Well("Well", ListWidth + 12, ListHeight + 10).At(0, ListY),
            list.At(0, ListY),
            foot.At(0, FootY)).At(ShownPlace.X, ShownPlace.Y);
    }
}
