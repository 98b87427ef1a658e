/*
 * Shows the outcome of a partner draw in one of three popups: a new partner, a level gained, or
 * coins instead. The capsule show calls Show with an id, which plays the fanfare and looks the
 * partner up; the level and coin popups also take partner data directly, with a flag for the
 * lottery. Open keeps that flag, and HideTrue reads it to decide whether the lottery window closes
 * too. OnCreate sets each Self, so the popups must exist before a draw ends.
 */
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

/// <summary>The outcome of a draw that gave a partner, from the capsule or from the lottery.</summary>
public abstract class RavaravePickPopup : OutcomePopup
{
    /// <summary>The lottery opened it, and closes with it.</summary>
    public bool mUseFCandy;

    public override void Ok(object? obj)
    {
        Hide();
        RavaravePickWindow.Self.End();
        PrizeLooks.RestoreMusic();
    }

    public override void HideTrue()
    {
        base.HideTrue();
        if (mUseFCandy)
        {
            FortuneWindow.Self.Hide();
        }
    }

    /// <summary>Plays the fanfare that ends the capsule show, and looks the partner up.</summary>
    protected static PARTNER Announce(int sid)
    {
        PTSound.Play("cball_end");
        return Get<PARTNER>(sid);
    }

    protected void Open(PARTNER data, bool useFCandy)
    {
        // Overwritten at each opening, since one popup can serve capsule and lottery draws in
        // turn.
        mUseFCandy = useFCandy;
        Open(useFCandy ? LotteryZ : CapsuleZ, data.Name, data.PartnerClass);
    }
}

/// <summary>A partner that the player did not have.</summary>
public sealed class RavaravePickOkWindow : RavaravePickPopup
{
    public static RavaravePickOkWindow Self { get; private set; } = null!;

    Label mAbility = null!;

    /// <summary>
    /// Here mModel is a lasting holder, scaled 1.6, and not the model itself as in the sibling
    /// popups. Do not use Present in this class: it would destroy the holder.
    /// </summary>
    public static SceneObject Layout()
    {
        var window = new RavaravePickOkWindow();
        return window.Layout(Kit.Dialog("Frame", "New partner!", 440, 410).At(0, -9)).With(
            PrizeLooks.Glory("Glory", 190).At(0, 88),
            PrizeLooks.Particles(PrizeLooks.Stars).At(0, 88),
            Kit.Group("Model").At(0, -20).Scaled(1.6f).Out(out window.mModel),
            Kit.Image("New", "tag_new").At(92, 136).Rotated(-12).Pulsing(0.12f),
            Kit.Well("Ability", 370, 92).At(0, -78).With(
                Kit.Label("Caption", "Skill", TextStyle.Small).At(0, 27),
                Kit.Paragraph("Ability1", "", 340, 52, TextStyle.Accent).At(0, -10).Out(out window.mAbility)));
    }

    public void Show(int sid)
    {
        var data = Announce(sid);
        // Moved before Open, which places the class icon relative to the name: a name 100 wide at
        // x 8 gives 8 - 50 - 20 = -62.
        mName.Object.At(8, -1, -10);
        Open(data, useFCandy: false);
        mAbility.Text = StringTable.Get(Get<PARTNERSKILL>(data.Skill).TextId2) ?? "";
        // Empties the holder but keeps it. The children are copied to a list first, so that
        // destroying them cannot disturb the loop.
        mModel!.Children.ToList().ForEach(old => old.DestroyNow());
        // The holder's place and scale apply too: 33 * 1.6 - 20 puts the model 32.8 above the
        // window's middle.
        PrizeLooks.Stand(Helper.CreateRavaraveModel(data.ModelName), mModel, 0, 33);
    }

    protected override void OnCreate() => Self = this;
}

/// <summary>An owned partner that rose a level.</summary>
public sealed class RavaravePickLevelupWindow : RavaravePickPopup
{
    public static RavaravePickLevelupWindow Self { get; private set; } = null!;

    readonly LevelStep levels = new();

    public static SceneObject Layout()
    {
        var window = new RavaravePickLevelupWindow();
        return window.PodiumLayout("Level up!", 610).With(window.levels.Layout());
    }

    public void Show(int sid) => Show(Announce(sid), useFCandy: false);

    /// <summary>Call it once the account has the new level.</summary>
    public void Show(PARTNER data, bool useFCandy)
    {
        Open(data, useFCandy);
        Present(Helper.CreateRavaraveModel(data.ModelName));
        // The level passed on is the one just reached, so an account level of 4 is drawn as 3 to
        // 4.
        levels.Show(Get<PARTNERSKILL>(data.Skill), Account.Instance.GetPartnerLv(data.ID));
    }

    protected override void OnCreate() => Self = this;
}

/// <summary>Coins given in place of a partner.</summary>
public sealed class RavaravePickCoinWindow : RavaravePickPopup
{
    public static RavaravePickCoinWindow Self { get; private set; } = null!;

    public Label mCoin = null!;

    public static SceneObject Layout()
    {
        var window = new RavaravePickCoinWindow();
        return window.CoinLayout(out window.mCoin);
    }

    /// <summary>
    /// Goes through Announce for the fanfare, which the overload below does not play itself.
    /// </summary>
    public void Show(int sid, int coin) => Show(Announce(sid), coin, useFCandy: false);

    public void Show(PARTNER data, int coin, bool useFCandy)
    {
        Open(data, useFCandy);
        Present(Helper.CreateRavaraveModel(data.ModelName));
        mCoin.Text = Numbers.Grouped(coin);
    }

    protected override void OnCreate() => Self = this;
}
