/*
 * Puts two boosts before the player in mid-run: a jet to tap while play goes on, and a fever whose
 * window stops game time. Each Layout wires a component to its widgets and leaves the object
 * inactive, and OnCreate publishes the component through Instance. The jet lapses by the timer of
 * TimedOffer; the fever waits for one of its buttons, since nothing moves at time scale zero.
 */
namespace Plumtrack.Game;

/// <summary>Offers a jet booster while the run goes on, at most three times.</summary>
public sealed class AskZetGliderWindow : TimedOffer
{
    const int MostOffers = 3;
    const SysTable.BOOSTER.TYPE Jet = SysTable.BOOSTER.TYPE.ZETGLIDER;

    public static AskZetGliderWindow Instance { get; private set; } = null!;

    Image mIcon = null!;
    int mUseCount;

    public static SceneObject Layout()
    {
        var window = new AskZetGliderWindow();
        return Kit.Group("AskZetGliderWindow",
                Kit.Rays("Rays", 190),
                Kit.Image("Icon", "jet_01").Out(out window.mIcon),
                Kit.Label("Label", "Tap for a jet!", TextStyle.Light).At(0, -58),
                Kit.ProgressBar("TimeLeft", 110, 16, Tone.Soda).At(0, -82).Out(out window.timeLeft))
            .OnTap(window.Use, 150, 170).At(0, 70).PoppingUp().With(window).Inactive();
    }

    public override void Show()
    {
        // Counts calls, not uses. The first three show jet_01 to jet_03; the fourth makes 4 > 3
        // and leaves before a picture name is built.
        if (++mUseCount > MostOffers)
        {
            return;
        }

        mIcon.SpriteName = $"jet_0{mUseCount}";
        mIcon.SizeToPicture();
        base.Show();
    }

    public void Use()
    {
        NetConn.Request(new UseBoosterItemReq { Sid = (int)Jet });
        Account.Instance.UseBoosterItem(Jet);
        Run.mCharacter.BeginJetBubble(JetBubbleControler.TYPE.Jet);
        Hide();
        TutoAniIcon.Self.Hide();
    }

    protected override void OnCreate() => Instance = this;
}

/// <summary>Stops the run to offer a fever.</summary>
public sealed class CandyRevelWindow : RunWindow
{
    public static CandyRevelWindow Instance { get; private set; } = null!;

    public FeverControler fc = null!;

    public static SceneObject Layout()
    {
        var window = new CandyRevelWindow();
        return RunKit.Offer(window, "Candy party!", Kit.Icon("Flame", "icon_flame", 140),
            "Take off for a sky full of sweets, right now?",
            RunKit.Gifts(("icon_flame", "One fever")),
            RunKit.Decline("No thanks", window.Hide),
            RunKit.Accept("Start, free", window.BeginShow));
    }

    public override void Show()
    {
        // Must return before time is stopped: from there on, Hide alone in this class sets the
        // scale back to 1.
        if (CharacterImm.ShowCandy == 1 || Run.mCharacter.Control == Character.CONTROL.DEAD)
        {
            return;
        }

        Time.Scale = 0;
        ZUKSdk.onEvent("click_064");
        base.Show();
    }

    public void BeginShow()
    {
        ZUKSdk.onEvent("click_064_1");
        TRPayManager.Instance.GrantProduct(TRPayManager.PayType.Lotterymeet);
        Hide();
    }

    public override void Hide()
    {
        // Both buttons end here, the accepting one through BeginShow, so either answer lets the
        // run go on.
        Time.Scale = 1;
        base.Hide();
    }

    protected override void OnCreate() => (Instance, fc) = (this, new FeverControler(this));
}
