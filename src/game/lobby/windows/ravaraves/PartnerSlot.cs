using static Plumtrack.Game.SysTable;
using static Plumtrack.Game.TRPayManager;

namespace Plumtrack.Game;

/// <summary>A card of the partner list. An owned partner can be chosen and raised; any other can be bought.</summary>
public sealed partial class PartnerSlot() : CastSlot<PartnerSlot>(backwardBound: -832)
{
    const int ShopTab = 3;

    static readonly Vector3 modelPlace = new(3, -40, -1);

    public PARTNER? mData;

    public PARTNERSKILL mSkillData = null!;

    /// <summary>The top-level price of the last one-key raise.</summary>
    public FULLLEVEL? mfulllevel;

    // The top-level price of the partner shown, for its button.
    FULLLEVEL? topLevelPrice;

    protected override int RowCount => mDatas.Count;

    protected override bool IsChosen => mData != null && mData.ID == Player.SelectPartner.Data.ID;

    protected override bool HoldsRow => mData != null;

    /// <summary>0 for a partner that is not owned.</summary>
    int Level => mData == null ? 0 : Player.GetMyPartners(mData.ID)?.Level ?? 0;

    bool CanRise => Level is > 0 and < SKILL.MaxLevel;

    public static void ResetSlots() => RedrawAll();

    public static new void Hide()
    {
        CameraSlot<PartnerSlot>.Hide();
        if (PartnerLevelUpWindow.Self.Live() is { Object.Active: true } popup)
        {
            popup.Hide();
        }
    }

    public void SelectPartner()
    {
        if (Level > 0)
        {
            Player.ChoosePartner(mData!.ID);
            CastParts.RefreshRankings();
        }
    }

    public void LevelUp() => PartnerLevelUpWindow.Self.SetPartner(mData!);

    public void Click() => LevelUp();

    /// <summary>Offers the partner for sale. One that came from a purchase or a draw carries its class code and is not sold again.</summary>
    public void BuyPartner()
    {
        if (mDatas[mIndex].INFO.RavaraveClass == 0 && !Shortage.OfGems(mData!.CashCost))
        {
            PartnerBuyWindow.Self.SetPartner(mData);
        }
    }

    public void onekeyfulllevel() => TRPayManager.Instance.GrantProduct(PayType.PetUp, UseType.PetLevelFull, doPetFull);

    /// <summary>Raises the partner to the top level for gems. They go first, so the request must be sure to succeed.</summary>
    public void doPetFull()
    {
        Log.Info("doPetFull");
        mfulllevel = TryGet<FULLLEVEL>(mData!.ID);
        if (!CanRise || mfulllevel == null)
        {
            return;
        }

        var db = NetModuleLocal.db;
        if (db.NumDiamonds < mfulllevel.Cry)
        {
            Log.Info("not enough cash");
            return;
        }

        Log.Info("doPetFull22");
        db.mNumDiamonds -= mfulllevel.Cry;
        db.Save();
        Player.SetDiamond(db.NumDiamonds);
        OutGameManager.Instance.SetCash();
        PartnerLevelUpWindow.RequestTopLevel(mData!);
    }

    public void Reset()
    {
        if (mData == null)
        {
            return;
        }

        if (mModelName != mData.ModelName)
        {
            SwapModel(mData.ModelName, Helper.CreateRavaraveModel(mData.ModelName), modelPlace);
        }

        mSkillData = Get<PARTNERSKILL>(mData.Skill);
        topLevelPrice = TryGet<FULLLEVEL>(mData.ID);
        ShowTitle(mData.Name, mData.PartnerClass);
        mLevel.SetNumber(Level);
        mLevelUpButton.Active = CanRise;
        mLevelMaxButton.Active = Level >= SKILL.MaxLevel;
        oneKeyButton.Object.Active = CanRise && topLevelPrice != null;
        oneKeyPrice.Text = $"{topLevelPrice?.Cry:N0} for max level";
        canlevelupflag.Active = CanRise
            && EarnsLevelMark(mSkillData.P_upcostLv[Level], ShopTab, GameSystem.PartnerFlag, ref GameSystem.partnerhide);
        BuyItemCheck();
    }

    /// <summary>Shows either the price or the controls of an owned partner.</summary>
    public void BuyItemCheck()
    {
        if (mIndex >= mDatas.Count)
        {
            return;
        }

        var owned = Level > 0;
        buyGroup.Active = !owned;
        buyLabel.SetNumber(mData!.CashCost);
        levelBG.Active = mLevel.Object.Active = owned;
        ShowChoice(offered: owned);
        if (owned)
        {
            // Both stay up; the one that is not wanted is parked out of sight.
            mSelectButton.Active = mSelectedButton.Active = true;
            (mSelected ? mSelectedButton : mSelectButton).LocalPosition = mSelectButtonPosition;
            (mSelected ? mSelectButton : mSelectedButton).LocalPosition = FarBelow;
        }
    }

    protected override void DrawRow()
    {
        PlaceAtIndex();
        mData = mDatas[mIndex].DATA;
        Object.Active = true;
        Reset();
    }

    protected override void DrawNoRow()
    {
        PlaceAtIndex();
        if (mIndex < SlotCount)
        {
            mData = null;
        }

        base.DrawNoRow();

        // Past the first page the card draws again the row it showed last.
        Reset();
    }

    // The first card, before the slots, leads to the draws.
    void PlaceAtIndex() => Object.LocalPosition = new Vector3(Pitch * (mIndex + 1), 0, 0);

    protected override void OnStep()
    {
        canlevelupflag.Active &= GameSystem.PartnerFlag;
        base.OnStep();
    }
}
