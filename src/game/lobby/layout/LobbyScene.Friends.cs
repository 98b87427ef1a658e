namespace Plumtrack.Game;

// The friend board beside the player's own line-up, and the two views of a friend, which take the place of both.
sealed partial class LobbyScene
{
    // The line-up stands left of the middle, the partner under the gift cards, so that the board has the right side.
    const float LineUpX = -314;

    const float FriendBoardWidth = FriendSlot.RowWidth + 12;
    const float FriendBoardTop = 104;
    const float FriendBoardBottom = -136;
    // The notes of the top bar drop on to the header, which has no control, between the shortcuts and the first row.
    const float FriendBoardHeader = 35;

    /// <summary>The player's place among their friends, on the right under the shortcuts, and the row that adds a friend.</summary>
    static SceneObject FriendBoard()
    {
        var height = FriendBoardTop - FriendBoardBottom;
        var listHeight = height - FriendBoardHeader - 4;
        return Kit.Group("FriendBoard",
                Kit.Panel("Panel", FriendBoardWidth, height, backing: true),
                Kit.Icon("Icon", "icon_friends", 26).At(-FriendBoardWidth / 2 + 24, height / 2 - 18),
                Kit.Label("Title", "Friends", TextStyle.Heading, FriendBoardWidth - 60, Pivot.Left, size: 19)
                    .At(-FriendBoardWidth / 2 + 42, height / 2 - 17),
                FriendSlot.List("List", FriendSlot.RowWidth, listHeight, FriendSlot.Layout)
                    .At(0, height / 2 - FriendBoardHeader - listHeight / 2))
            .At(Screen.Width / 2f - FriendBoardWidth / 2 - 6, (FriendBoardTop + FriendBoardBottom) / 2);
    }

    static SceneObject FriendPanel(string name, Action close, out Label level, out Label nickname, out Label score,
        out UIProfileImage photo, out SceneObject modelRoot)
    {
        var panel = Kit.Group(name,
            Kit.Dialog("Dialog", "", 316, 312, close).At(228, 32),
            UIProfileImage.Layout("Photo", 56).At(120, 140).Out(out photo),
            Kit.Label("Name", "", TextStyle.Heading, pivot: Pivot.Left, size: 20).At(156, 153).Out(out nickname),
            Kit.Label("LevelCaption", "Lv", TextStyle.Small, pivot: Pivot.Left).At(156, 126),
            Kit.Label("Level", "", pivot: Pivot.Left).At(176, 126).Out(out level),
            Kit.Icon("Trophy", "icon_trophy", 24).At(228, 126),
            Kit.Label("Score", "", TextStyle.Accent, 120, Pivot.Left, size: 18).At(244, 126).Out(out score),
            Kit.Group("ModelRoot").At(0, -20).Out(out modelRoot));
        (nickname.ReadsTags, nickname.MinFontSize) = (false, nickname.FontSize);
        return panel.At(0, OutGameManager.ParkedY);
    }

    SceneObject FriendView() => FriendPanel("FriendChar", lobby.HideFriendDetail,
            out lobby.mFriendCharLv, out lobby.mFriendCharName, out lobby.mFriendCharScore,
            out lobby.mFriendCharPhoto, out lobby.mFriendCharModelRoot)
        .With(
            Kit.IconButton("SendGem", "icon_gem", "Gems", Tone.Soda, lobby.SendGemFriend, 132, 46).At(158, -78),
            Kit.IconButton("SendF", "icon_fortune", "Luck", Tone.Go, lobby.SendFPoint, 132, 46).At(298, -78)
                .Out(out lobby.mFriendCharSendFPointBtn))
        .Out(out lobby.mFriendChar);

    SceneObject GameFriendView() => FriendPanel("GameFriendChar", lobby.HideGameFriendDetail,
            out lobby.mGameFriendCharLv, out lobby.mGameFriendCharName, out lobby.mGameFriendCharScore,
            out lobby.mGameFriendCharPhoto, out lobby.mGameFriendCharModelRoot)
        .With(Kit.IconButton("Delete", "icon_trash", "Remove", Tone.Quiet, lobby.DelGameFriend, 170, 46).At(228, -78))
        .Out(out lobby.mGameFriendChar);
}
