/*
 * Builds one scrolling list per shop tab and files its grid and camera in lobby.SelectMenu under
 * the tab's number, so that the menu can find them by tab.
 */
using static Plumtrack.Game.OutGameManager;

namespace Plumtrack.Game;

// The lists of the select menu, each under a camera of its own that looks through the menu's panel.
sealed partial class LobbyScene
{
    /// <summary>
    /// Spans x -370 to 370 and y -220 to 80, just below the strip, whose lower edge is at 83.
    /// </summary>
    static readonly Rect ListView = new(-370, -220, 740, 300);

    void Lists()
    {
        lobby.SelectMenu.mListRoot = Kit.Group("ListRoot",
            List("CharacterList", SELECTMENU.CHARACTER, CharacterSlot.ListLayout()).Out(out lobby.SelectMenu.mCharacterList),
            List("PartnerList", SELECTMENU.PARTNER, PartnerSlot.ListLayout()),
            List("CoinList", SELECTMENU.COIN, CoinSlot.ListLayout()),
            List("EnegyCandyList", SELECTMENU.ENEGYCANDY, EnegyCandySlot.ListLayout()),
            List("GemList", SELECTMENU.GEM, GemSlot.ListLayout()),
            List("WalkTagCharacterList", SELECTMENU.WALKTAG, WalkTagSlot.ListLayout()),
            List("RavaraveBookList", SELECTMENU.RAVARAVEBOOK, RavaraveBookSlot.ListLayout().Out(out lobby.SelectMenu.mRavaraveBookList),
                Axis.Vertical));
        // Giving gems shows the same list as buying them, so it borrows that root. This must
        // follow the group above, where List fills the GEM entry.
        lobby.SelectMenu.mSelectListRoots[(int)SELECTMENU.SENDGEM] = lobby.SelectMenu.mSelectListRoots[(int)SELECTMENU.GEM];
    }

    SceneObject List(string name, SELECTMENU tab, SceneObject rows, Axis axis = Axis.Horizontal)
    {
        var list = Kit.CameraList(name, (int)tab, ListView, axis, rows);
        lobby.SelectMenu.mSelectLists[(int)tab] = rows.Get<Grid>();
        // The camera object is filed here, not the whole list that is returned.
        lobby.SelectMenu.mSelectListRoots[(int)tab] = list.Require("View Camera");
        return list;
    }
}
