/*
 * Runs the chain of offers that follows a fall. Declining a free revival opens the first
 * continuation, and declining a continuation asks ResultWindow for the result. Accepting a free
 * revival brings the player back at once, while accepting a continuation goes through
 * GrantProduct, whose callback hands out the gift and switches the runner. The answers also set
 * static flags on other windows and on InGameManager, so a change to one offer can alter which
 * offer comes next.
 */
namespace Plumtrack.Game;

/// <summary>The free revival: once in a run, twice in a day.</summary>
public abstract class FreeRevivalOffer(string acceptEvent) : RunWindow
{
    public void Use()
    {
        // The use is counted and saved before the revival starts, so the count is already stored
        // when the run goes on.
        ZUKSdk.onEvent(acceptEvent);
        InGameManager.FreeRevivalsUsed++;
        NetModuleLocal.db.Save();
        Close();
        // An owner of the lent character keeps their own runner through LastRun; anyone else takes
        // the other path.
        if (InGameManager.OwnsFreeReviveCharacter)
        {
            Run.mCharacter.LastRun();
        }
        else
        {
            Run.mCharacter.Mianfeifuhuo();
        }

        MianfeiLastRunWindows1.IsLastRuns = false;
    }

    /// <summary>Declines.</summary>
    public override void Hide()
    {
        // This window closes first, so the continuation does not open on top of it.
        Close();
        ZUKSdk.onEvent("click_024");
        AskLastrunWindow.Instance.Show();
    }

    protected SceneObject Layout(SceneObject portrait, string text) => RunKit.Offer(this, "Second chance!", portrait, text,
        RunKit.Gifts(("icon_heart", "Free, twice a day")),
        RunKit.Decline("No thanks", Hide),
        RunKit.Accept("Revive", Use));

    /// <summary>
    /// Shared by both answers. It calls base.Hide because Hide in this class means declining:
    /// calling that from Use would open the continuation over a revived run.
    /// </summary>
    void Close()
    {
        InGameManager.MianfeiFuHuo = false;
        base.Hide();
    }
}

/// <summary>The free revival that lends the player a character.</summary>
public sealed class MianFeiLastRunWindows() : FreeRevivalOffer("click_062")
{
    public static MianFeiLastRunWindows Instance { get; private set; } = null!;

    /// <summary>
    /// The name in the text is looked up once, when the window is built, while the portrait is
    /// looked up again at each showing.
    /// </summary>
    public static SceneObject Layout() => new MianFeiLastRunWindows().Layout(
        RunKit.Portrait(InGameManager.FreeReviveCharacter),
        $"{SysTable.Get<SysTable.CHARACTER>(InGameManager.FreeReviveCharacter).Name} picks up your run where you fell.");

    protected override void OnCreate() => Instance = this;
}

/// <summary>The free revival for a player who owns that character already: their own runner goes on.</summary>
public sealed class MianfeiLastRunWindows1() : FreeRevivalOffer("click_063")
{
    public static MianfeiLastRunWindows1 Instance { get; private set; } = null!;

    /// <summary>Cleared by a free revival, after which the first continuation is still to be offered.</summary>
    public static bool IsLastRuns = true;

    public static SceneObject Layout() =>
        new MianfeiLastRunWindows1().Layout(RunKit.RunnerPortrait(), "Dust yourself off and carry on right where you fell.");

    protected override void OnCreate() => Instance = this;
}

/// <summary>A continuation: another character takes the run on, and brings a gift.</summary>
public abstract class ContinueOffer : RunWindow
{
    const int GiftCoins = 1000;
    const SysTable.BOOSTER.TYPE GiftBooster = SysTable.BOOSTER.TYPE.ZETGLIDER;

    /// <summary>
    /// Read while the layout is built, so the sentence keeps the name of the character configured
    /// at that moment.
    /// </summary>
    protected static string StandIn => SysTable.Get<SysTable.CHARACTER>(InGameManager.ContinueCharacter).Name;

    protected SceneObject Layout(string title, string text, Action accept, Action decline) =>
        RunKit.Offer(this, title, RunKit.Portrait(InGameManager.ContinueCharacter), text,
            RunKit.Gifts((Kit.IconOf(Currency.Coin), $"+{GiftCoins:N0}"), ("Mail_Soda", "+1 jet")),
            RunKit.Decline("See results", decline),
            RunKit.Accept("Continue, free", accept));

    protected void Finish()
    {
        // Switches the object off directly instead of calling Hide, because AskLastrunWindow
        // overrides Hide to call this method and the two would call each other without end.
        Object.Active = false;
        ResultWindow.Self.ReqPlayResult();
    }

    /// <summary>Closes the offer and lets the stand-in take over; <paramref name="closed"/> runs as the offer goes.</summary>
    protected void Continue(Action? closed = null)
    {
        // Bypasses Hide for the same reason as Finish: in AskLastrunWindow, Hide would decline and
        // request the result.
        Object.Active = false;
        closed?.Invoke();
        TutoAniIcon.Self.Hide();

        var db = NetModuleLocal.db;
        db.NumCoins = db.NumCoins.Plus(GiftCoins);
        TRUserData.Instance.AddBoosterItem(GiftBooster, 1);
        db.SetDirty();
        // The account is set from what the database holds after the gift, not by adding a second
        // time, so these two lines must stay below the additions.
        Account.Instance.SetCoin(db.NumCoins);
        Account.Instance.SetBoosterItem(GiftBooster, db.GetItemCount((int)GiftBooster));
        Run.mCharacter.SetWalktag1();
    }
}

/// <summary>The first continuation of a run.</summary>
public sealed class AskLastrunWindow : ContinueOffer
{
    public static AskLastrunWindow Instance { get; private set; } = null!;

    public static SceneObject Layout()
    {
        var window = new AskLastrunWindow();
        return window.Layout("Keep going?", $"{StandIn} can run on for you, and she brings a gift.",
            window.Use, window.Hide);
    }

    /// <summary>Declines.</summary>
    public override void Hide()
    {
        ZUKSdk.onEvent("click_024_0");
        AskWalktagWindows.IsShowfuhuo = false;
        Finish();
    }

    public void Use()
    {
        ZUKSdk.onEvent("click_024_1");
        // Nothing is continued here. The offer stays open until doLastRun, passed as the callback,
        // is called.
        TRPayManager.Instance.GrantProduct(TRPayManager.PayType.Relife20, TRPayManager.UseType.LastRun20, doLastRun);
    }

    public void doLastRun()
    {
        AskWalktagWindows.IsShowfuhuo = false;
        InGameManager.addLastRunCount();
        Continue();
    }

    protected override void OnCreate() => Instance = this;
}

/// <summary>The second and last continuation of a run.</summary>
public sealed class AskLastRunWindows : ContinueOffer
{
    public static AskLastRunWindows Instance { get; private set; } = null!;

    public static SceneObject Layout()
    {
        var window = new AskLastRunWindows();
        return window.Layout("One last run?", $"{StandIn} has one more run left in her, and one more gift.",
            window.UseTwo, window.Hides);
    }

    /// <summary>Declines.</summary>
    public void Hides()
    {
        ZUKSdk.onEvent("click_025_0");
        Finish();
    }

    public void UseTwo()
    {
        ZUKSdk.onEvent("click_025_1");
        TRPayManager.Instance.GrantProduct(TRPayManager.PayType.Relife60, TRPayManager.UseType.LastRun60, doLastRun);
    }

    /// <summary>
    /// The reset is passed as the closing action, so it runs once the window is off but before the
    /// gift and the switch of runner.
    /// </summary>
    public void doLastRun() => Continue(InGameManager.resetLastRunCount);

    protected override void OnCreate() => Instance = this;
}
