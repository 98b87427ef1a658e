/*
 * Handles requests about partners, which the protocol calls ravaraves, along the same path as
 * characters: check, change db, save, reply. Purchases are paid in gems alone, and level-ups in
 * coins. A level-up can also be free, either through the one-key request or through a gift tracked
 * by the static flag GameSystem.PartnerGift, where a clear flag means that the gift is still due.
 * That flag is state shared with the rest of the process and is set only once a level-up has gone
 * through.
 */
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// Buying, raising and choosing partners.
public sealed partial class NetModuleLocal
{
    static BuyRavaraveRes HandleRequestBuyRavarave(BuyRavaraveReq req, ref Result result)
    {
        // A partner already owned and an id without a table row get the same refusal. Both are
        // ruled out before TrySpendGems, which takes the gems as soon as it succeeds.
        if (db.GetRavarave(req.Sid) != null || TryGet<PARTNER>(req.Sid) is not { } partner)
        {
            return Refuse<BuyRavaraveRes>(out result, Result.InvalidIndex, $"Cannot buy ravarave={req.Sid}");
        }

        if (!TrySpendGems(partner.CashCost))
        {
            return Refuse<BuyRavaraveRes>(out result, Result.NotEnoughMoney);
        }

        db.AddRavarave(req.Sid);
        db.Save();
        return new BuyRavaraveRes { MyDiamond = db.NumDiamonds, MyFortunePoint = db.FortunePoints };
    }

    static LevelUpRavaraveRes HandleRequestLevelUpRavarave(LevelUpRavaraveReq req, ref Result result)
    {
        // A refused gift leaves the flag clear, so the gift comes with the next level-up.
        var gift = !GameSystem.PartnerGift;
        if (db.GetRavarave(req.Sid) is not { } partner)
        {
            return Refuse<LevelUpRavaraveRes>(out result, Result.InvalidIndex, $"Invalid ravarave={req.Sid} (not exist)");
        }

        if (partner.Level >= SKILL.MaxLevel)
        {
            return Refuse<LevelUpRavaraveRes>(out result, Result.InvalidReq);
        }

        if (TryGet<PARTNERSKILL>(req.Sid) is not { } skill)
        {
            return Refuse<LevelUpRavaraveRes>(out result, Result.InvalidIndex, $"Invalid ravarave={req.Sid} (table miss)");
        }

        // A gift is not refused for want of coins: the flag does not outlive the process, so the gift would be lost, and the
        // account shows its level already.
        var oneKey = req is ZUKLevelUpRavaraveReq { OneKeyFull: true };
        var price = skill.P_upcostLv[partner.Level];
        // Either kind of free raise skips the balance test, as no coins will be taken for it.
        if (!(oneKey || gift) && db.NumCoins < price)
        {
            return Refuse<LevelUpRavaraveRes>(out result, Result.NotEnoughMoney, TooDearToLevelUp("ravarave", price));
        }

        // The two free raises differ in reach: from level 4, a gift leads to level 5, and a
        // one-key request straight to SKILL.MaxLevel.
        db.SetLevel(partner, oneKey ? SKILL.MaxLevel : partner.Level + 1);
        PayForLevel(price, free: oneKey || gift);
        // Set after the last refusal and after gift was used for the payment. When no gift was
        // due, the flag is already true and this changes nothing.
        GameSystem.PartnerGift = true;
        db.Save();
        return LevelledUp<LevelUpRavaraveRes>(req.Sid, partner.Level);
    }

    static SelectRavaraveRes HandleRequestSelectRavarave(SelectRavaraveReq req, ref Result result)
    {
        if (db.GetRavarave(req.Sid) is not { } partner)
        {
            return Refuse<SelectRavaraveRes>(out result, Result.InvalidIndex, $"Cannot find out ravarave {req.Sid}");
        }

        db.UsedRavaraveSid = partner.Sid;
        db.UsedRavaraveLevel = partner.Level;
        db.Save();
        return new SelectRavaraveRes();
    }

    /// <summary>
    /// Carries only id and level; the use count and dates go out with the player's record, built by
    /// MakeMyInfo.
    /// </summary>
    static RavaraveInventoryRes HandleRequestRavaraveInventory() => new()
    {
        Ravaraves = db.RavaraveInven.ConvertAll(partner => new RavaraveInfo { Sid = partner.Sid, Level = (short)partner.Level }),
    };
}
