namespace Plumtrack.Game;

// The two views of a friend, which take the place of the player's own line-up.
sealed partial class LobbyScene
{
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
