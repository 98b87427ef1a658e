/*
 * Builds the hint popup, with an empty text label and inactive icons stacked in one place, and
 * publishes the created window through Self; Show has an empty body, so asking for a hint changes
 * nothing.
 */
namespace Plumtrack.Game;

/// <summary>The hint window. Screens ask it for their hints by type, but hints are switched off.</summary>
public sealed class SubTutorialWindow : PopupWindow
{
    static readonly string[] icons = ["icon_star", "icon_up", "icon_paw", "icon_heart", "icon_jet"];

    public static SubTutorialWindow Self { get; private set; } = null!;

    public Label mText = null!;
    public SceneObject[] mTypes = [];

    public static SceneObject Layout()
    {
        var window = new SubTutorialWindow();
        // The array index is the type: "icon_paw" becomes Type2.
        window.mTypes = [.. icons.Select((sprite, type) => Kit.Icon($"Type{type}", sprite, 72).At(-160, -8).Inactive())];
        return Kit.Popup(window, "Hint", 460, 220)
            .With(Kit.Paragraph("Text", "", 300, 130).At(50, -8).Out(out window.mText))
            .With(window.mTypes);
    }

    public void Show(int type) { }

    protected override void OnCreate() => Self = this;
}
