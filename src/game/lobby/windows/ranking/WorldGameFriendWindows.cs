namespace Plumtrack.Game;

/// <summary>
/// The world board: the player among the world's runners near their best score, built each time the lobby opens this window.
/// The friend board has a place of its own on the lobby.
/// </summary>
public sealed class WorldGameFriendWindows : PopupWindow
{
    const float Width = 640;
    const float ListWidth = 596;
    const float ListHeight = 268;
    const float ListY = 8;

    public static WorldGameFriendWindows Self { get; private set; } = null!;

    public static SceneObject Layout()
    {
        var window = new WorldGameFriendWindows();
        return Kit.Popup(window, "World ranking", Width, 372).With(
            Kit.Well("Well", ListWidth + 8, ListHeight + 8).At(0, ListY),
            Kit.Group("WorldBoard",
                GameFriendSlot.List("List", ListWidth, ListHeight, GameFriendSlot.Layout).At(0, ListY),
                Kit.Label("Hint", "Runners from all over the world, near your best score.", TextStyle.Small, ListWidth)
                    .At(0, -153)));
    }

    protected override void OnCreate() => Self = this;
}
