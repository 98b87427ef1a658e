/*
 * Sells against the balances in db, and hands out what was already paid for elsewhere. Static
 * flags on OutGameManager and TRPayManager mark such prepaid goods: a handler reads the flag
 * first, skips the price, and clears it only after the goods are booked. Refusals come before any
 * change to db, so a refused request leaves both balances and flags as they were. Each successful
 * purchase ends in Save and a reply built from the new balances.
 */
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// Upgrades, boosters and the packs of coins, gems and energy candies.
public sealed partial class NetModuleLocal
{
    static BuyAbilityRes HandleRequestBuyAbility(BuyAbilityReq req, ref Result result)
    {
        // A refused one-key raise leaves the flag set, so the raise the player paid for comes with the next purchase.
        var oneKey = OutGameManager.isShopItem;
        // A track that does not exist counts as level 1, so a table without a second row refuses it as such.
        var known = req.AbilityType is >= 0 and <= 3;
        // The range test must come first, because UpgradeLevel maps every number other than 0, 1
        // and 2 to PtTimeLevel. Type 7 would otherwise be taken for that track.
        var current = known ? UpgradeLevel(req.AbilityType) : 1;
        // The row wanted is that of the level being bought, so a track whose next level has no row
        // is refused here.
        if (TryGet<AVILITY>(current + 1) is not { } next)
        {
            PTDebug.LogError($"Invalid ability level={current}");
            return Refuse<BuyAbilityRes>(out result, Result.InvalidIndex);
        }

        if (!known)
        {
            return Refuse<BuyAbilityRes>(out result, Result.InvalidReq);
        }

        // A reference to the field in db, not a copy: the assignment to level below is what raises
        // the stored upgrade.
        ref var level = ref UpgradeLevel(req.AbilityType);

        // The price stands in the row of the new level: going from 3 to 4 costs what row 4 asks
        // for this track.
        var price = oneKey ? 0 : next.Cost(req.AbilityType);
        if (db.NumCoins < price)
        {
            return Refuse<BuyAbilityRes>(out result, Result.NotEnoughMoney);
        }

        level = oneKey ? AVILITY.TopLevel : level + 1;
        db.NumCoins -= price;
        db.Save();
        OutGameManager.isShopItem = false;
        return new BuyAbilityRes
        {
            AbilityType = req.AbilityType,
            MyCoin = db.NumCoins,
            MyFortunePoint = db.FortunePoints,
            PointUpLevel = db.PointUpLevel,
            ExpUpLevel = db.ExpUpLevel,
            PtTimeLevel = db.PtTimeLevel,
            PowerUpLevel = db.PowerUpLevel,
        };
    }

    /// <summary>
    /// Returns the field itself, so that callers can write through it. Check the type before the
    /// call, as the default case accepts any number.
    /// </summary>
    static ref int UpgradeLevel(int abilityType)
    {
        switch (abilityType)
        {
            case 0: return ref db.PointUpLevel;
            case 1: return ref db.ExpUpLevel;
            case 2: return ref db.PowerUpLevel;
            default: return ref db.PtTimeLevel;
        }
    }

    /// <summary>Sells one booster, or hands out a pack's boosters when one of the gift flags is clear.</summary>
    static BuyBoosterItemRes HandleRequestBuyBoosterItem(BuyBoosterItemReq req, ref Result result)
    {
        if (TryGet<BOOSTER>(req.Sid) is not { } booster)
        {
            return Refuse<BuyBoosterItemRes>(out result, Result.InvalidIndex, $"Invalid booster {req.Sid}");
        }

        // A pack's boosters are paid for already. The gift flags do not outlive the process, so a pack refused for want of
        // coins would never be delivered.
        var free = TRPayManager.BoostersAreFree;
        if (!free && db.NumCoins < booster.Cost)
        {
            return Refuse<BuyBoosterItemRes>(out result, Result.NotEnoughMoney);
        }

        // BoostersPerRequest is read while the gift flags still stand as they did when the request
        // came in; RestGiftFlags must not run before it.
        var count = db.AddItems(req.Sid, TRPayManager.BoostersPerRequest).Count;
        if (free)
        {
            TRPayManager.RestGiftFlags();
        }
        else
        {
            db.NumCoins -= booster.Cost;
        }

        db.AddFortunePoints(CoinToFortunePoints(booster.Cost));
        db.Save();
        return new BuyBoosterItemRes
        {
            Sid = req.Sid,
            MyCoin = db.NumCoins,
            MyFortunePoint = db.FortunePoints,
            BoosterCount = count,
        };
    }

    static BuyRandomBoosterItemRes HandleRequestBuyRandomBoosterItem(ref Result result)
    {
        // The price depends on whether a random booster is already held, so it is worked out
        // before the draw below replaces that booster.
        if (!TrySpendCoins(BOOSTER.RandomPrice(held: db.RandomBoosterItemSid > 0)))
        {
            return Refuse<BuyRandomBoosterItemRes>(out result, Result.NotEnoughMoney);
        }

        // The upper bound is exclusive, so a table of 5 rows gives 1 to 5. The draw never gives 0,
        // which stands for no booster held.
        db.RandomBoosterItemSid = Rng.Range(1, Count<RANDOMBOOSTER>() + 1);
        db.Save();
        return new BuyRandomBoosterItemRes
        {
            Sid = db.RandomBoosterItemSid,
            MyCoin = db.NumCoins,
            MyFortunePoint = db.FortunePoints,
        };
    }

    static UseBoosterItemRes HandleRequestUseBoosterItem(UseBoosterItemReq req, ref Result result)
    {
        // When UseItem returns false the request is refused without a save.
        if (!db.UseItem(req.Sid, out var left))
        {
            return Refuse<UseBoosterItemRes>(out result, Result.InvalidReq, $"Invalid or no rest booster item {req.Sid}");
        }

        db.Save();
        // An entry spent to nothing or below is gone: none is left of it.
        return new UseBoosterItemRes { Sid = req.Sid, Count = Math.Max(left, 0) };
    }

    static ItemInventoryRes HandleRequestItemInventory() => new() { Inventory = OwnedBoosters() };

    static ItemInventory OwnedBoosters() => new()
    {
        Items = db.ItemInven.ConvertAll(item => new ItemInfo { Sid = item.Sid, Count = item.Count }),
        RandomBoosterSid = db.RandomBoosterItemSid,
    };

    static BuyProductRes HandleRequestBuyProduct(BuyProductReq req, ref Result result)
    {
        if (TryGet<SHOP>(req.Sid) is not { } product)
        {
            return Refuse<BuyProductRes>(out result, Result.InvalidIndex, $"Invalid product {req.Sid}");
        }

        // An undefined type has to be stopped before the payment: the switch below has no case for
        // it, so the gems would be taken and nothing given.
        if (!Enum.IsDefined(product.ShopType))
        {
            return Refuse<BuyProductRes>(out result, Result.InvalidReq);
        }

        // Gem packs are not paid for in gems, so their price here is 0. For the others, CashCost
        // is in gems: a coin pack at 10 takes a balance of 50 down to 40.
        var price = product.ShopType == SHOP.SHOP_TYPE.GEM ? 0 : product.CashCost;
        if (db.NumDiamonds < price)
        {
            return Refuse<BuyProductRes>(out result, Result.NotEnoughMoney);
        }

        db.NumDiamonds -= price;
        switch (product.ShopType)
        {
            case SHOP.SHOP_TYPE.GEM:
                db.NumDiamonds = db.NumDiamonds.Plus(product.ItemBuyCount);
                break;
            case SHOP.SHOP_TYPE.COIN:
                db.NumCoins = db.NumCoins.Plus(product.ItemBuyCount);
                break;
            case SHOP.SHOP_TYPE.ENEGYCANDY:
                db.NumEnergyCandies = db.NumEnergyCandies.Plus(product.ItemBuyCount);
                break;
        }

        // These points come straight from the product's row, whereas a booster's are worked out
        // from its coin cost.
        db.AddFortunePoints(product.FCandyPoint);
        db.Save();
        OutGameManager.Instance.Live()?.LotteryAlert();

        return new BuyProductRes
        {
            Sid = req.Sid,
            MyCoin = db.NumCoins,
            MyDiamond = db.NumDiamonds,
            MyEnergyCandy = db.NumEnergyCandies,
            MyFortunePoint = db.FortunePoints,
        };
    }
}
