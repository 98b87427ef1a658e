using static Plumtrack.Game.TRPayManager;

namespace Plumtrack.Game;

/// <summary>Offers a gift pack, and reports its opening, closing and acceptance by the place it was opened from.</summary>
/// <param name="firstPlace">The <c>provenance</c> that the first of <paramref name="events"/> belongs to.</param>
/// <param name="events">The numbers of the analytics ids.</param>
public abstract class GiftPackWindow<TWindow>(PayType product, int firstPlace, int[] events) : PopupWindow
    where TWindow : GiftPackWindow<TWindow>, new()
{
    public static TWindow Self { get; private set; } = null!;

    /// <summary>The ids of the opening.</summary>
    public readonly string[] gitfIn = [.. events.Select(number => $"click_{number:000}")];

    /// <summary>The ids of acceptance and closing, without their last digit.</summary>
    public readonly string[] RedHatArr = [.. events.Select(number => $"click_{number:000}_")];

    protected static int Place => OutGameManager.Instance.Offers.provenance;

    protected abstract OfferLook Look { get; }

    /// <summary>The opening id of a place that the arrays do not cover.</summary>
    protected virtual string? FixedId => null;

    protected virtual string AcceptanceDigit => "1";

    public static SceneObject Layout()
    {
        var window = new TWindow();
        return OfferLooks.Window(window, window.Look, window.GetBtn);
    }

    public override void Show()
    {
        Report(FixedId ?? gitfIn.ElementAtOrDefault(Place - firstPlace));
        base.Show();
    }

    public override void Hide()
    {
        ReportAnswer("0");
        SlideOut();
    }

    protected void ReportClosing() => ReportAnswer("0");

    protected void SlideOut() => base.Hide();

    public void GetBtn()
    {
        // The button can still be hit while the window slides out.
        if (!IsShow)
        {
            return;
        }

        ReportAnswer(AcceptanceDigit);
        TRPayManager.Instance.GrantProduct(product);
        Hide();
    }

    protected override void OnCreate() => Self = (TWindow)this;

    static void Report(string? id)
    {
        if (id != null)
        {
            ZUKSdk.onEvent(id);
        }
    }

    void ReportAnswer(string digit)
    {
        var prefix = FixedId != null ? FixedId + "_" : RedHatArr.ElementAtOrDefault(Place - firstPlace);
        Report(prefix == null ? null : prefix + digit);
    }
}

/// <summary>
/// A pack whose runner or partner can be tried on in the play menu. Closing it ends the try-out, puts the player's own
/// line-up back on show and turns off the pack's mark in the play menu.
/// </summary>
public abstract class HeroPackWindow<TWindow>(PayType product, int firstPlace, int[] events)
    : GiftPackWindow<TWindow>(product, firstPlace, events) where TWindow : HeroPackWindow<TWindow>, new()
{
    SceneObject? highlight;

    /// <summary>The mark of the pack's figure in the play menu.</summary>
    protected abstract SceneObject? Highlight(OutGameManager lobby);

    /// <summary>Whether the window slides out only after the line-up is restored.</summary>
    protected virtual bool SlidesOutLast => false;

    public override void Show()
    {
        highlight = Highlight(OutGameManager.Instance);
        base.Show();
    }

    public override void Hide()
    {
        OutGameManager.startgame = true;
        ReportClosing();
        if (!SlidesOutLast)
        {
            SlideOut();
        }

        OutGameManager.IsCharacter = 0;
        OutGameManager.IsPartner = true;
        var player = Account.Instance;
        OutGameManager.Instance.UpdateCharacter(player.SelectCharacter.Data.ModelName, player.SelectPartner.Data.ModelName);
        if (highlight is { Active: true })
        {
            highlight.Active = false;
        }

        if (SlidesOutLast)
        {
            SlideOut();
        }
    }
}

/// <summary>Offers the genie.</summary>
public sealed class GiftBox1yuanWindow()
    : HeroPackWindow<GiftBox1yuanWindow>(PayType.GiftBox_SuperGodLight, 2, [3, 17, 22, 26, 30, 35, 40])
{
    protected override OfferLook Look => OfferLooks.GeniePack;

    protected override bool SlidesOutLast => true;

    protected override SceneObject? Highlight(OutGameManager lobby) => lobby.mGodLight1;
}

/// <summary>Offers the detective and the firebird.</summary>
public sealed class GiftBoxBinrollWindow()
    : HeroPackWindow<GiftBoxBinrollWindow>(PayType.GiftBox_binroll, 1, [12, 4, 15, 21, 26, 28, 33, 38])
{
    protected override OfferLook Look => OfferLooks.DetectivePack;

    protected override SceneObject? Highlight(OutGameManager lobby) => lobby.mBinRoll1;
}

/// <summary>Offers the red hood and her partner.</summary>
public sealed class GiftBoxredhatWindow()
    : HeroPackWindow<GiftBoxredhatWindow>(PayType.Gift_redhat, 1, [11, 2, 14, 20, 26, 27, 32, 37])
{
    protected override OfferLook Look => OfferLooks.RedHoodPack;

    protected override SceneObject? Highlight(OutGameManager lobby) => lobby.mRedhatpic1;
}

/// <summary>Offers gems, coins and boosters to get started with.</summary>
public sealed class GiftBoxNewplayerWindow()
    : GiftPackWindow<GiftBoxNewplayerWindow>(PayType.GiftBox_NewPlayer, 5, [26, 31, 36, 41])
{
    protected override OfferLook Look => OfferLooks.NewPlayerPack;

    protected override string? FixedId => Place == Provenance.Tasks ? "click_018" : null;

    /// <summary>Adds boosters to the database only.</summary>
    public void AddBoosterItem(int sid, int count) => NetModuleLocal.db.AddItems(sid, count);
}

/// <summary>Offers the VIP mark.</summary>
public sealed class GiftBoxVipWindow() : GiftPackWindow<GiftBoxVipWindow>(PayType.GiftBox_vip, 5, [26, 29, 34, 39])
{
    protected override OfferLook Look => OfferLooks.VipPack;

    protected override string? FixedId => Place switch
    {
        Provenance.FirstEntry => "click_001",
        Provenance.Tasks => "click_016",
        _ => null,
    };

    protected override string AcceptanceDigit => FixedId == null ? "1" : "0";
}
