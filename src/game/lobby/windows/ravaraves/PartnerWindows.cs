using static Plumtrack.Game.SysTable;
using static Plumtrack.Game.TRPayManager;

namespace Plumtrack.Game;

/// <summary>A popup about one partner. The book's page and the level-up popup keep each other shut.</summary>
public abstract class PartnerWindow() : CastWindow(height: 336)
{
    /// <summary>The skill in brief.</summary>
    public Label mAbility = null!;

    public PARTNER mData = null!;
    public PARTNERSKILL mSkillData = null!;

    /// <summary>Fills the window and opens it.</summary>
    public virtual void SetPartner(PARTNER data)
    {
        if (IsBlocked)
        {
            return;
        }

        mData = data;
        ResetPartner();
        ShowWith(Helper.CreateRavaraveModel(data.ModelName));
    }

    public void ResetPartner()
    {
        if (mData == null)
        {
            return;
        }

        mSkillData = Get<PARTNERSKILL>(mData.Skill);
        mAbility.Text = StringTable.Get(mSkillData.TextId2) ?? "";
        Describe(mData.Name, mData.PartnerClass, mData.TextId);
        ShowOffer();
    }

    /// <summary>Whether the window that keeps this one shut is open.</summary>
    protected virtual bool IsBlocked => RavaraveBookWindow.Self.Live() is { Object.Active: true };

    /// <summary>Draws the levels, the price and the buttons for <see cref="mData"/>.</summary>
    protected abstract void ShowOffer();

    protected SceneObject Frame() => Frame("Ability1", out mAbility);

    /// <summary>The frame for a page that tells the skill in brief only, with no levels.</summary>
    protected SceneObject FrameWithoutLevels()
    {
        var frame = Frame();
        foreach (var row in frame.Children.Where(part => part.Name.StartsWith("Skill", StringComparison.Ordinal)))
        {
            row.Active = false;
        }

        return frame;
    }
}

/// <summary>Sells a partner for gems.</summary>
public sealed class PartnerBuyWindow : PartnerWindow
{
    public static PartnerBuyWindow Self { get; private set; } = null!;

    public Button mLevelupBtn = null!;
    public Button mCancelBtn = null!;

    public static SceneObject Layout()
    {
        var window = new PartnerBuyWindow();
        return window.FrameWithoutLevels().With(window.Price(Currency.Gem)).With(
            window.SideButton("Cancel", Tone.Quiet, window.Hide).Out(out window.mCancelBtn),
            window.MainButton("Buy", window.BuyPartner).Out(out window.mLevelupBtn));
    }

    public void BuyPartner()
    {
        Hide();
        NetReqWindow.Request(new BuyRavaraveReq { Sid = mData.ID }, NetReqWindow.Self.OnBuyRavarave, true);
    }

    public void LevelupBtnEnable(bool enable) => mLevelupBtn.Enabled = enable;

    public void CancelBtnEnable(bool enable) => mCancelBtn.Enabled = enable;

    // The description is written to the log as well.
    protected override void ShowOffer()
    {
        mCostLabel.SetNumber(mData.CashCost);
        PTDebug.Log(mDesc.Text);
    }

    protected override void OnCreate() => Self = this;
}

/// <summary>Raises an owned partner's skill by a level for coins, or to the top at once.</summary>
public sealed class PartnerLevelUpWindow : PartnerWindow
{
    public static PartnerLevelUpWindow Self { get; private set; } = null!;

    LevelControls controls = null!;

    int Level => Player.GetPartnerLv(mData.ID);

    public static SceneObject Layout()
    {
        var window = new PartnerLevelUpWindow();
        return window.Frame().With(window.LevelButtons(window.LevelUp, window.onekeyfulllevel, out window.controls));
    }

    /// <summary>Asks the server for a partner's top level, for which it takes nothing.</summary>
    public static void RequestTopLevel(PARTNER partner) =>
        Send(new ZUKLevelUpRavaraveReq { Sid = partner.ID, OneKeyFull = true });

    public override void SetPartner(PARTNER data)
    {
        if (Player.GetMyPartners(data.ID) is { Level: > 0 })
        {
            base.SetPartner(data);
        }
    }

    public void LevelupBtnEnable(bool enable) => controls.mLevelupBtn.Enabled = enable;

    public void LevelUp()
    {
        LevelupBtnEnable(false);
        if (Shortage.OfCoins(mSkillData.P_upcostLv[Level]))
        {
            LevelupBtnEnable(true);
            return;
        }

        Send(new LevelUpRavaraveReq { Sid = mData.ID });
        CastParts.RefreshRankings();
    }

    public void onekeyfulllevel() => TRPayManager.Instance.GrantProduct(PayType.PetUp, UseType.PetLevelFull, doPetFull);

    public void doPetFull()
    {
        controls.ShowFull(true);
        Log.Info("doPetFull");
        RequestTopLevel(mData);
    }

    protected override void ShowOffer()
    {
        ShowStep(mSkillData, Level, mSkillData.P_upcostLv);
        controls.ShowLevel(Level);
    }

    protected override void OnCreate() => Self = this;

    static void Send(LevelUpRavaraveReq request) => NetReqWindow.Request(request, NetReqWindow.Self.OnLevelUpRavarave, true);
}
