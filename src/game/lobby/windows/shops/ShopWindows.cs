/*
 * Builds the popups that sell energy candies and the level offer. Both candy windows take their
 * frame and a filled card grid from Frame; CandylifeshopWindow keeps those cards, while
 * CandyLifeShop replaces them on each Show. DiscountStoreWindow turns a level into a DATACASH row,
 * fills itself from it and, once OK is pressed, holds the NetReqWindow cover up until HideTrue.
 * The concrete windows publish themselves in OnCreate, so Self is null before that.
 */
namespace Plumtrack.Game;

/// <summary>A popup that sells the packs of energy candies.</summary>
public abstract class EnergyShopWindow : PopupWindow
{
    public List<EnegyCandySlot> mEnegyCandySlots = [];

    /// <summary>A hook for a button that these windows do not have.</summary>
    public void GetBtn() { }

    protected SceneObject Frame()
    {
        var cards = EnegyCandySlot.ListLayout();
        mEnegyCandySlots = [.. cards.GetAllInChildren<EnegyCandySlot>()];
        // The grid keeps its own X, which centres the row, and only its Y changes: three cards at
        // a pitch of 172 start at -172.
        return Kit.Popup(this, "Energy candies", 744, 370).With(
            Kit.Label("Hint", "Each run takes one energy candy.", TextStyle.Small, size: 17).At(0, 136),
            cards.At(cards.LocalX, -20));
    }
}

/// <summary>The energy shop of the top bar.</summary>
public sealed class CandylifeshopWindow : EnergyShopWindow
{
    public static CandylifeshopWindow Self { get; private set; } = null!;

    public static SceneObject Layout() => new CandylifeshopWindow().Frame();

    protected override void OnCreate() => Self = this;
}

/// <summary>An energy shop that makes its cards anew for every showing.</summary>
public sealed class CandyLifeShop : EnergyShopWindow
{
    public static CandyLifeShop Self { get; private set; } = null!;

    public static SceneObject Layout() => new CandyLifeShop().Frame();

    public override void Show()
    {
        // Restock destroys the old cards, so the list must be swapped as well or it would hold
        // dead ones. "Offset" is the name CardRow gives the grid.
        mEnegyCandySlots = EnegyCandySlot.Restock(Object.Require("Offset"));
        base.Show();
    }

    public override void Hide()
    {
        ZUKSdk.onEvent("click_14");
        base.Hide();
    }

    protected override void OnCreate() => Self = this;
}

/// <summary>Presents the discount pack of level 5, 10 or 15.</summary>
public sealed class DiscountStoreWindow : PopupWindow
{
    const int LevelsApart = 5;
    const int FirstPhonePack = 21;
    const int FirstPack = 24;
    const int DollarStore = 1;

    public static DiscountStoreWindow Self { get; private set; } = null!;

    public Image mIcon = null!;
    public Label mCount = null!;
    public Label mCost = null!;
    public Label mDesc = null!;
    public Label mFPoint = null!;
    public int mShopIndex;
    public SysTable.DATACASH mData = null!;

    /// <summary>
    /// Set only by Ok and cleared by HideTrue, so a window closed without OK leaves the cover
    /// alone.
    /// </summary>
    bool confirmed;

    public static SceneObject Layout()
    {
        var window = new DiscountStoreWindow();
        return Kit.Popup(window, "Level offer", 520, 320).With(
            Kit.Rays("Rays", 200).At(-140, 24),
            Kit.Image("Icon", "").At(-140, 24).Out(out window.mIcon),
            Kit.Label("Count", "", TextStyle.Heading, 260, size: 28).At(90, 92).Out(out window.mCount),
            Kit.Paragraph("Desc", "", 260, 60).At(90, 42).Out(out window.mDesc),
            Kit.Label("FPoint", "", TextStyle.Small, 260).At(90, -6).Out(out window.mFPoint),
            Kit.Label("Cost", "", TextStyle.Accent, 260, size: 26).At(90, -42).Out(out window.mCost),
            Kit.Button("Button", "OK", Tone.Go, window.Ok).At(0, -108));
    }

    /// <summary>Opens the offer of a level, if the table has one.</summary>
    public void Show(int targetLv)
    {
        var first = Device.OperatingSystem.StartsWith("iPhone", StringComparison.Ordinal) ? FirstPhonePack : FirstPack;
        // Levels 5, 10 and 15 give rows 24, 25 and 26, or 21, 22 and 23 on an iPhone. The division
        // drops the remainder, so level 12 counts as 10.
        mShopIndex = first + targetLv / LevelsApart - 1;
        if (SysTable.TryGet<SysTable.DATACASH>(mShopIndex) != null)
        {
            SetData();
            Show();
        }
    }

    public void SetData()
    {
        mData = SysTable.Get<SysTable.DATACASH>(mShopIndex);
        mIcon.SpriteName = mData.iconname.ToLowerInvariant();
        mIcon.SizeToPicture();
        mCount.Text = mData.name;
        // A dollar price is held in cents, so 499 shows as $4.99 and 500 as $5; any other price is
        // shown whole, in won.
        mCost.Text = mData.market_code == DollarStore ? $"${mData.price * 0.01:0.##}" : $"{Numbers.Grouped(mData.price)}원";
        mFPoint.Text = $"포춘점수 + {Numbers.Grouped(mData.Fcandy_point)}";
        mDesc.Text = StringTable.Get(mData.TextID) ?? "";
    }

    /// <summary>Confirms the offer: the waiting cover goes up, and comes down once the window has slid away.</summary>
    public void Ok()
    {
        NetReqWindow.Self.Show();
        // The flag has to be up before Hide, which runs HideTrue at once on an inactive window and
        // would then leave the cover standing.
        confirmed = true;
        Hide();
    }

    public override void Hide()
    {
        // An inactive window skips base.Hide and goes straight to HideTrue, so a confirmed offer
        // still gets its cover taken down.
        if (Object.Active)
        {
            base.Hide();
        }
        else
        {
            HideTrue();
        }
    }

    public override void HideTrue()
    {
        base.HideTrue();
        if (confirmed)
        {
            confirmed = false;
            NetReqWindow.Self.Hide();
        }
    }

    protected override void OnCreate() => Self = this;
}
