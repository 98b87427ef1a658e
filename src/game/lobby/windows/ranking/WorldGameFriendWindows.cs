namespace Plumtrack.Game;

/// <summary>
/// The leaderboards: the player among their friends, where a row opens the player's card, and the player among the world's
/// runners. The friend board is built when the lobby is set up; the world board each time the lobby opens this window.
/// </summary>
public sealed class WorldGameFriendWindows : PopupWindow
{
    const float Width = 640;
    const float ListWidth = 596;
    const float ListHeight = 268;
    const float ListY = -22;

    public static WorldGameFriendWindows Self { get; private set; } = null!;

    SceneObject friends = null!;
    SceneObject world = null!;

    public static SceneObject Layout()
    {
        var window = new WorldGameFriendWindows();
        return Kit.Popup(window, "Ranking", Width, 420).With(
            Kit.Tabs("Boards", 170, ("Friends", window.ShowFriends), ("World", window.ShowWorld)).At(0, 150),
            Kit.Well("Well", ListWidth + 8, ListHeight + 8).At(0, ListY),
            Kit.Group("FriendBoard",
                FriendSlot.List("List", ListWidth, ListHeight, FriendSlot.Layout).At(0, ListY)).Out(out window.friends),
            Kit.Group("WorldBoard",
                GameFriendSlot.List("List", ListWidth, ListHeight, GameFriendSlot.Layout).At(0, ListY),
                Kit.Label("Hint", "Runners from all over the world, near your best score.", TextStyle.Small, ListWidth)
                    .At(0, -182)).Out(out window.world).Inactive());
    }

    public void ShowFriends() => (friends.Active, world.Active) = (true, false);

    public void ShowWorld() => (friends.Active, world.Active) = (false, true);

    protected override void OnCreate() => Self = this;
}
