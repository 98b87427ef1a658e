/*
 * Answers character requests against the local database, db. A handler first looks up the rows it
 * needs, and a failed check leaves through Refuse, which sets result, with nothing changed. After
 * the checks come the charge, if there is one, and the change to db, then Save, and last the
 * reply, so any balances in it are those after the charge. TooDearToLevelUp and LevelledUp also
 * serve the partner level-up, and OwnedCharacters also fills the player's record.
 */
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// Buying, raising and choosing characters.
public sealed partial class NetModuleLocal
{
    const short PayInGems = 1;
    const short PayInCoins = 2;

    /// <summary>The player level from which a purchase counts for the "buy a character" task.</summary>
    const int BuyCharacterTaskLevel = 6;

    static BuyCharacterRes HandleRequestBuyCharacter(BuyCharacterReq req, ref Result result)
    {
        if (db.GetCharacter(req.Sid) != null)
        {
            return Refuse<BuyCharacterRes>(out result, Result.InvalidIndex, $"Cannot buy already existing character={req.Sid}");
        }

        if (TryGet<CHARACTER>(req.Sid) is not { } character)
        {
            return Refuse<BuyCharacterRes>(out result, Result.InvalidIndex, $"Invalid character={req.Sid}");
        }

        // While GameSystem.redhat is clear, the || stops here and neither TrySpend method runs.
        // While it is set, that call both tests the balance and takes the price, so it must stay
        // the last check: a refusal after it would cost the player the price.
        var paid = !GameSystem.redhat || req.BuyType switch
        {
            PayInGems => TrySpendGems(character.CashCost),
            PayInCoins => TrySpendCoins(character.CoinCost),
            _ => true,
        };
        if (!paid)
        {
            return Refuse<BuyCharacterRes>(out result, Result.NotEnoughMoney);
        }

        db.AddMyCharacter(req.Sid);
        db.Save();
        if (Account.Instance.Level >= BuyCharacterTaskLevel)
        {
            db.MaintaskBuyPerson = 1;
            db.Save();
        }

        OutGameManager.Instance.Live()?.LotteryAlert();
        return new BuyCharacterRes
        {
            Sid = req.Sid,
            MyCoin = db.NumCoins,
            MyDiamond = db.NumDiamonds,
            MyFortunePoint = db.FortunePoints,
        };
    }

    static LevelUpCharacterRes HandleRequestLevelUpCharacter(LevelUpCharacterReq req, ref Result result)
    {
        if (db.GetCharacter(req.Sid) is not { } character)
        {
            PTDebug.LogError("targetChar == null");
            return Refuse<LevelUpCharacterRes>(out result, Result.InvalidIndex, $"Invalid character={req.Sid} (not exist)");
        }
        // This check must come before the cost lookup below, because the level is used as the
        // index into C_upcostLv.
        if (character.Level >= SKILL.MaxLevel)
        {
            return Refuse<LevelUpCharacterRes>(out result, Result.InvalidReq);
        }

        if (TryGet<CHARACTERSKILL>(req.Sid) is not { } skill)
        {
            return Refuse<LevelUpCharacterRes>(
                out result, Result.InvalidIndex, $"Maximum level exceeded for character={req.Sid}");
        }

        // The flag exists only on the derived request type, so a plain LevelUpCharacterReq gives
        // false here.
        var oneKey = req is ZUKLevelupCharacterReq { OneKeyFull1: true };
        // The cost is indexed by the level being left: going from 3 to 4 costs C_upcostLv[3]. It
        // has to be read before SetLevel, or it would be the cost of the following step.
        var price = skill.C_upcostLv[character.Level];
        if (!oneKey && db.NumCoins < price)
        {
            return Refuse<LevelUpCharacterRes>(out result, Result.NotEnoughMoney, TooDearToLevelUp("character", price));
        }

        db.SetLevel(character, oneKey ? SKILL.MaxLevel : character.Level + 1);
        PayForLevel(price, oneKey);
        db.Save();
        return LevelledUp<LevelUpCharacterRes>(req.Sid, character.Level);
    }

    static SelectCharacterRes HandleRequestSelectCharacter(SelectCharacterReq req, ref Result result)
    {
        if (db.GetCharacter(req.Sid) is not { } character)
        {
            return Refuse<SelectCharacterRes>(out result, Result.InvalidIndex, $"Cannot find out character {req.Sid}");
        }

        db.UsedCharacterSid = character.Sid;
        db.UsedCharacterLevel = character.Level;
        db.Save();
        return new SelectCharacterRes();
    }

    static SetNextCharacterRes HandleRequestSetNextCharacter(SetNextCharacterReq req, ref Result result)
    {
        // A paid relief run may borrow anyone, but an id outside the table would break the next login.
        var borrowed = !AskWalktagWindows.Iscash;
        // A borrowed character only needs a row in the CHARACTER table, while otherwise the player
        // must own it.
        if (borrowed ? TryGet<CHARACTER>(req.Sid) == null : db.GetCharacter(req.Sid) == null)
        {
            return Refuse<SetNextCharacterRes>(out result, Result.InvalidIndex, $"Invalid character {req.Sid}");
        }

        // Only an owned choice must differ from the character in use; a borrowed one may be the
        // same.
        if (!borrowed && req.Sid == db.UsedCharacterSid)
        {
            return Refuse<SetNextCharacterRes>(out result, Result.InvalidReq, "Used and next character are must be not same!");
        }

        db.NextCharacterSid = req.Sid;
        db.Save();
        return new SetNextCharacterRes { Sid = req.Sid };
    }

    static CharacterInventoryRes HandleRequestCharacterInventory() => new() { Characters = OwnedCharacters() };

    /// <summary>
    /// Builds new CharacterInfo objects, so a receiver that edits the list does not alter the rows
    /// in db.
    /// </summary>
    static List<CharacterInfo> OwnedCharacters() =>
        db.CharacterInven.ConvertAll(character => new CharacterInfo { Sid = character.Sid, Level = character.Level });

    /// <summary>
    /// The balance is read when this is called, so call it before any coins are taken.
    /// </summary>
    static string TooDearToLevelUp(string what, int price) =>
        $"Not enough coin to level up {what} (required {price} but have {db.NumCoins}";

    /// <summary>
    /// Call this after the payment, since MyCoin is read from db here. The constraints on T let one
    /// initializer fill the reply of either level-up.
    /// </summary>
    static T LevelledUp<T>(int sid, int level) where T : Protocol, ILevelUpRes, new() =>
        new() { Sid = sid, Level = level, MyCoin = db.NumCoins, MyFortunePoint = db.FortunePoints };
}
