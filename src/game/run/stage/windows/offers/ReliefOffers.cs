namespace Plumtrack.Game;

/// <summary>An offer that lapses after a few seconds of game time.</summary>
public abstract class TimedOffer : RunWindow
{
    const float Seconds = 3;

    protected Slider timeLeft = null!;

    float mElapsedTime;

    public override void Show()
    {
        base.Show();
        (mElapsedTime, timeLeft.Value) = (0, 1);
    }

    protected virtual void Lapse() => Hide();

    protected override void OnStep()
    {
        mElapsedTime += Time.Delta;
        timeLeft.Value = 1 - mElapsedTime / Seconds;
        if (mElapsedTime > Seconds)
        {
            Lapse();
        }
    }
}

/// <summary>Offers the switch to the relief character to a player who holds the booster for it.</summary>
public sealed class AskWalkTagWindow : TimedOffer
{
    public static AskWalkTagWindow Instance { get; private set; } = null!;

    /// <summary>This offer has not been made in this run, so the one without a booster still may be.</summary>
    public static bool Isaskwalktag = true;

    public static SceneObject Layout()
    {
        var window = new AskWalkTagWindow();
        return RunKit.Offer(window, "Relay!", ReliefPortrait(), "Quick! Your relief runner is ready to take over.",
            RunKit.Gifts(("ingame_boost_tag", "Uses one Relay")),
            RunKit.TimeLeft(out window.timeLeft),
            RunKit.Accept("Take over", window.Use));
    }

    public override void Show()
    {
        base.Show();
        Isaskwalktag = false;
    }

    public void Use()
    {
        Run.UseWalkingTag();
        Hide();
    }

    internal static SceneObject ReliefPortrait() => RunKit.Portrait(() => Account.Instance.SelectWalkTagCharacter?.Data);

    protected override void OnCreate() => Instance = this;

    protected override void Lapse()
    {
        Run.ShowResultWindow(true);
        Hide();
    }
}

/// <summary>Offers the switch to the relief character to a player who holds no booster for it.</summary>
public sealed class AskWalktagWindows : RunWindow
{
    public static AskWalktagWindows Instance { get; private set; } = null!;

    /// <summary>Cleared by taking this offer, whose runner the server then accepts even when not owned.</summary>
    public static bool Iscash = true;

    /// <summary>Until this or a continuation has been answered, owning the free reviver rules out a free revival.</summary>
    public static bool IsShowfuhuo = true;

    public static SceneObject Layout()
    {
        var window = new AskWalktagWindows();
        return RunKit.Offer(window, "Relay!", AskWalkTagWindow.ReliefPortrait(),
            "Let your relief runner take over? This one is on us.",
            RunKit.Gifts((Kit.IconOf(Currency.Gem), "Comes with gems")),
            RunKit.Decline("No thanks", window.Hide),
            RunKit.Accept("Take over, free", window.Use));
    }

    /// <summary>Declines.</summary>
    public override void Hide()
    {
        IsShowfuhuo = false;
        base.Hide();
        Run.ShowResultWindow(false);
    }

    public void Use() => TRPayManager.Instance.GrantProduct(TRPayManager.PayType.gem20, TRPayManager.UseType.WalkRun20, useRMB);

    public void useRMB()
    {
        IsShowfuhuo = Iscash = false;
        Run.UseWalkingTag();
        base.Hide();
    }

    protected override void OnCreate() => (Instance, Iscash) = (this, true);
}
