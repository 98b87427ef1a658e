/*
 * Builds a small thank-you popup without a close button; OnCreate publishes it through Self and
 * gives it the same mZ, -30, as the system notices.
 */
namespace Plumtrack.Game;

/// <summary>The thank-you that sweeps across the screen after a purchase.</summary>
public sealed class BuyOkWindow : GuardedPopup
{
    public static BuyOkWindow Self { get; private set; } = null!;

    public static SceneObject Layout() => Kit.Popup(new BuyOkWindow(), "", 280, 170, closable: false).With(
        Kit.Rays("Rays", 130).At(0, 20),
        Kit.Icon("Icon", "icon_check", 68).At(0, 20),
        Kit.Label("Text", "Thank you!", TextStyle.Heading, size: 24).At(0, -42));

    protected override void OnCreate() => (Self, mZ) = (this, -30);
}
