namespace Plumtrack.Game;

public static partial class Kit
{
    /// <summary>
    /// What a quit window says of the player's progress: it tries the save again first, so that only what is on the disk is
    /// called saved.
    /// </summary>
    public static string ProgressOnQuit()
    {
        PrefsStore.Save();
        return !PrefsStore.LastSaveFailed ? "Your progress is saved."
            : PrefsStore.LastSaveUnconfirmed ? "Your progress is saved, but the disk did not confirm that it keeps it."
            : "Your progress could not be saved.";
    }

    /// <summary>
    /// A cream panel with a ribbon and its label "Title" across the top edge, and with "CloseButton" in the top right corner
    /// when there is a way to close it. Content fits from 40 below the top edge to 24 inside the others. The largest that
    /// fits the screen is 760 x 420. An empty title hides the ribbon.
    /// </summary>
    public static SceneObject Dialog(string name, string title, float width, float height, Action? close = null)
    {
        var top = height / 2;
        var dialog = Panel(name, width, height).With(
            Image("Ribbon", "ribbon", Math.Min(240, width - 100), 52).At(0, top - 3).Out(out Image ribbon),
            Label("Title", title, TextStyle.Title, width - 170, size: 24).At(0, top).Out(out Label label));
        dialog.With(new FitToLabel(ribbon, label, margin: 44) { HidesWhenEmpty = true }).IsDepthGroup = true;

        // In front of whatever the window adds.
        return close == null ? dialog : dialog.With(CloseButton(close).At(width / 2 - 14, top - 12, -50));
    }

    /// <summary>A <see cref="Dialog"/> that carries a popup window, is named after its class and closes with its Hide.</summary>
    public static SceneObject Popup(PopupWindow window, string title, float width, float height, bool closable = true) =>
        Dialog(window.GetType().Name, title, width, height, closable ? window.Hide : null).With(window);

    /// <summary>
    /// The stitched cream panel alone. Presses do not pass through it unless it is only a backing, as of a board on the lobby
    /// whose rows take their own. Without its drawing it is a plain cream box, and a button on it a plain plum one, so that
    /// the notice of a broken drawing can still be read.
    /// </summary>
    public static SceneObject Panel(string name, float width, float height, bool backing = false)
    {
        var panel = Image("Panel", "panel", width, height);
        panel.Require<Image>().StandIn = Palette.Cream;
        var made = Group(name, panel, Group("Stitches").With(new Stitches(width - 20, height - 20)));
        return backing ? made : made.With(new BoxCollider(width, height));
    }
}
