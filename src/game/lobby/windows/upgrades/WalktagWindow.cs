/*
 * Offers a way to the character shop and goes there only after closing. Ok starts the closing and
 * records the choice in mIsOk, which HideTrue reads once the window is gone; closing it otherwise
 * leads nowhere.
 */
namespace Plumtrack.Game;

/// <summary>Explains the relief runner to a player who has none, and leads to the character shop.</summary>
public sealed class WalktagWindow : PopupWindow
{
    const string Explanation = "With a Relay booster, a second runner takes over when the first is spent. Find one in the shop!";

    public static WalktagWindow Self { get; private set; } = null!;

    public Label mText = null!;
    public bool mIsOk;

    public static SceneObject Layout()
    {
        var window = new WalktagWindow();
        return Kit.Popup(window, "Relay runner", 460, 310).With(
            Kit.Image("Icon", "boost_button_run").At(0, 72),
            Kit.Paragraph("Desc", Explanation, 390, 84, size: 19).At(0, -14).Out(out window.mText),
            Kit.IconButton("Button", "icon_shop", "See runners", Tone.Go, window.Ok, 220).At(0, -102));
    }

    public override void Show()
    {
        base.Show();
        // HideTrue leaves the flag set, so without this a later showing that is merely closed
        // would open the shop too.
        mIsOk = false;
    }

    public void Ok()
    {
        Hide();
        mIsOk = true;
    }

    public override void HideTrue()
    {
        base.HideTrue();
        if (mIsOk)
        {
            OutGameManager.Instance.GoCharacterShop();
        }
    }

    protected override void OnCreate() => (Self, mZ) = (this, -11);
}
