namespace Plumtrack.Game;

// What each product gives. Grants also happen in a run, where there is no lobby to redraw.
public sealed partial class TRPayManager
{
    /// <summary>The entry of <c>TimeLimitGift</c> that marks the one-key offer as taken.</summary>
    public const int OneKeyOffer = 2;

    UseType useType;
    EventHandler? eventHandler;

    /// <summary>Grants a product at once. Some products are no more than a call of the handler, which does the rest.</summary>
    public void GrantProduct(PayType payType, UseType useType = UseType.def, EventHandler? handler = null)
    {
        this.useType = useType;
        eventHandler = handler;
        PaySuccess((int)payType);
    }

    public void PaySuccess(int idx)
    {
        switch ((PayType)idx)
        {
            case PayType.GiftBox_vip:
                GrantVipPack();
                break;
            case PayType.GiftBox_NewPlayer:
                GrantNewPlayerPack();
                break;
            case PayType.GiftBox_SuperGodLight:
                GrantHeroPack(GeniePack);
                break;
            case PayType.Gift_redhat:
                GrantHeroPack(RedHoodPack);
                break;
            case PayType.GiftBox_binroll:
                GrantHeroPack(LupinPack);
                break;
            case PayType.gem20 when useType == UseType.WalkRun20:
                AddDiamonds(mDatas[idx].count);
                eventHandler?.Invoke();
                break;
            case PayType.gem20 or PayType.gem60 or PayType.gem156 or PayType.gem420:
                AddDiamonds(mDatas[idx].count);
                break;
            case PayType.Relife60:
                eventHandler?.Invoke();
                InGameManager.resetLastRunCount();
                break;
            case PayType.Lotterymeet:
                ZUKSdk.onEvent("click_064_1_1");
                InGameManager.Self.Live()?.rmbFeverCount = InGameManager.FullFever;
                break;
            case PayType.CandyPower:
                Db.TimeLimitGift[OneKeyOffer] = "1";
                eventHandler?.Invoke();
                break;
            case PayType.CharacterUp or PayType.PetUp or PayType.RareLottery or PayType.SuperLottery
                or PayType.Relife20 or PayType.monthcard or PayType.RedHat or PayType.Roobin:
                eventHandler?.Invoke();
                break;
        }
        Db.SetDirty();
    }

    public void AddDiamonds(int count)
    {
        Db.NumDiamonds = Db.NumDiamonds.Plus(count);
        Account.Instance.SetDiamond(Db.NumDiamonds);
        OutGameManager.Instance.Live()?.SetCash();
    }

    /// <summary>Adds boosters to the database, and to every record of them in the account when some were held already.</summary>
    public void AddBoosterItem(int sid, int count)
    {
        if (Db.GetItem(sid) != null)
        {
            foreach (var held in Account.Instance.MyInfo.ItemInven.Items.Where(item => item.Sid == sid))
            {
                held.Count = held.Count.Plus(count);
            }
        }

        Db.AddItems(sid, count);
    }

    /// <summary>Copies balances, boosters and the VIP mark from the database, and redraws the lobby's counters.</summary>
    public void FlushUIData()
    {
        TRUserData.Instance.mIsVIP = Db.IsVip;
        TRUserData.Instance.FlushUIData();
    }

    /// <summary>Adds a character, or raises an owned one by a level.</summary>
    public void openRole(int roleId)
    {
        Db.AddOrRaiseCharacter(roleId);
        Account.Instance.OwnCharacter(roleId).Level = Db.AddCharacter(roleId).Level;
        OutGameManager.Instance.Live()?.SetWalkTagList();
        WalkTagSlot.ResetSlots();
        CharacterSlot.ResetSlots();
    }

    /// <summary>Adds a partner, or raises an owned one by a level.</summary>
    public void openPartner(int partnerid)
    {
        Db.AddOrRaiseRavarave(partnerid);
        MirrorPartner(partnerid);
        PartnerSlot.ResetSlots();
    }

    static void MirrorPartner(int sid) => Account.Instance.AddMyPartner(sid).Level = (short)Db.AddRavarave(sid).Level;
}
