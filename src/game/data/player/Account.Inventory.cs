using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// Owned characters, partners and boosters: one record per id. Level 0 means not owned.
public sealed partial class Account
{
    public List<AHCharacterInfo> MyCharacters => MyInfo.CharacterInven;
    public List<AHRavaraveInfo> MyPartners => MyInfo.RavaraveInven;

    public bool UseExpUpBoostItem
    {
        get => mUseExpUpBoostItem;
        set => mUseExpUpBoostItem = value;
    }

    public bool UseLifePlusItem
    {
        get => mUseLifePlusItem;
        set => mUseLifePlusItem = value;
    }

    public bool UseCandyPowerPlusItem
    {
        get => mUseCandyPowerPlusItem;
        set => mUseCandyPowerPlusItem = value;
    }

    public bool UseWalkTagItem
    {
        get => mUseWalkTagItem;
        set => mUseWalkTagItem = value;
    }

    public int RandomBoosterSid
    {
        get => mRandomBoosterSid;
        set => mRandomBoosterSid = value;
    }

    public void SetCharacterInventoryRes(CharacterInventoryRes res)
    {
        MyCharacters.Clear();
        MyCharacters.AddRange(res.Characters.Select(AHCharacterInfo.From));
    }

    public int GetCharacterCount() => MyCharacters.Count;

    public int GetMaxLevelCharacterCount() => MyCharacters.Count(character => character.Level >= SKILL.MaxLevel);

    public int GetCharacterLv(int sid) => FindCharacter(sid)?.Level ?? 0;

    /// <summary>Sets an owned character's level, which a selection of it follows.</summary>
    public void SetCharacterLv(int sid, int lv)
    {
        FindCharacter(sid)?.Level = lv;
        if (SelectCharacter.Data?.ID == sid)
        {
            SelectCharacter.SkillLevel = lv;
        }

        if (SelectWalkTagCharacter?.Data?.ID == sid)
        {
            SelectWalkTagCharacter.SkillLevel = lv;
        }
    }

    /// <summary>Adds a character at level 1, or raises an owned one by a level.</summary>
    public void AddCharacter(int sid)
    {
        if (FindCharacter(sid) is not { } owned)
        {
            OwnCharacter(sid);
        }
        else if (Growth.NextLevel(owned.Level) is { } next)
        {
            owned.Level = next;
        }
    }

    /// <summary>The character's record, added at level 1 when it is missing.</summary>
    public AHCharacterInfo OwnCharacter(int sid) =>
        FindCharacter(sid) ?? MyCharacters.Appended(new AHCharacterInfo { Sid = sid, Level = 1 });

    public void RemoveCharacter(int sid) => MyCharacters.RemoveFirst(FindCharacter(sid));

    public void SetRavaraveInventoryRes(RavaraveInventoryRes res)
    {
        MyPartners.Clear();
        MyPartners.AddRange(res.Ravaraves.Select(AHRavaraveInfo.From));
    }

    public AHRavaraveInfo? GetMyPartners(int sid) => MyPartners.FindBy(sid, partner => partner.Sid);

    public int GetMaxLevelPartnerCount() => MyPartners.Count(partner => partner.Level >= SKILL.MaxLevel);

    /// <summary>The partner's level. Asking for one not owned logs an error; <see cref="GetMyPartners"/> asks quietly.</summary>
    public int GetPartnerLv(int sid)
    {
        if (GetMyPartners(sid) is { } partner)
        {
            return partner.Level;
        }

        Log.Error($"Account.GetPartnerLv({sid}) is failed!!!");
        return 0;
    }

    /// <summary>Sets an owned partner's level, which a selection of it follows.</summary>
    public void SetPartnerLv(int sid, int lv)
    {
        GetMyPartners(sid)?.Level = (short)lv;
        if (SelectPartner.Data?.ID == sid)
        {
            SelectPartner.SkillLevel = lv;
        }
    }

    /// <summary>The partner's record, added at level 1 when it is missing.</summary>
    public AHRavaraveInfo AddMyPartner(int sid) => GetMyPartners(sid)
        ?? MyPartners.Appended(new AHRavaraveInfo { Sid = SysTable.Get<PARTNER>(sid).ID, Level = 1, GetDate = Clock.Now.Ticks });

    /// <summary>Adds a partner at level 1, or raises an owned one by a level.</summary>
    public void BonusPartner(int sid)
    {
        if (GetMyPartners(sid) is not { } owned)
        {
            MyPartners.Add(new AHRavaraveInfo { Sid = sid, Level = 1 });
        }
        else if (Growth.NextLevel(owned.Level) is { } next)
        {
            owned.Level = (short)next;
        }
    }

    public void RemovePartner(int sid) => MyPartners.RemoveFirst(GetMyPartners(sid));

    public void SetItemInven(ItemInventory inventory) => MyInfo.ItemInven = AHItemInventory.From(inventory);

    /// <summary>The stock of a kind; for the random booster, the id of the one held. A try-out run has none of any.</summary>
    public int GetBoosterItemCount(BOOSTER.TYPE type)
    {
        if (GameSystem.isExperimentalMode)
        {
            return 0;
        }

        return type == BOOSTER.TYPE.RANDOM ? MyInfo.ItemInven.RandomBoosterSid : FindBooster(type)?.Count ?? 0;
    }

    public void SetBoosterItem(BOOSTER.TYPE type, int count) => BoosterStock(type).Count = count;

    public void AddBoosterItem(BOOSTER.TYPE type, int count) => BoosterStock(type).Count = BoosterStock(type).Count.Plus(count);

    public void UseBoosterItem(BOOSTER.TYPE type) => FindBooster(type)?.Count -= 1;

    public void AddRandomBoosterItem(int sid) => MyInfo.ItemInven.RandomBoosterSid = sid;

    public void ClearRamdomBoosterItem() => MyInfo.ItemInven.RandomBoosterSid = 0;

    /// <summary>Arms, for the coming run, every booster that is in stock.</summary>
    public void UseBoostItemUpdate()
    {
        UseExpUpBoostItem = GetBoosterItemCount(BOOSTER.TYPE.EXPx2) > 0;
        UseLifePlusItem = GetBoosterItemCount(BOOSTER.TYPE.LIFEPLUS) > 0;
        UseCandyPowerPlusItem = GetBoosterItemCount(BOOSTER.TYPE.CANDYPOWERPLUS) > 0;
        UseWalkTagItem = GetBoosterItemCount(BOOSTER.TYPE.WALKTAG) > 0;
        RandomBoosterSid = GetBoosterItemCount(BOOSTER.TYPE.RANDOM);
    }

    AHCharacterInfo? FindCharacter(int sid) => MyCharacters.FindBy(sid, character => character.Sid);

    AHItemInfo? FindBooster(BOOSTER.TYPE type) => MyInfo.ItemInven.Items.Find(item => item.Sid == (int)type);

    AHItemInfo BoosterStock(BOOSTER.TYPE type) =>
        FindBooster(type) ?? MyInfo.ItemInven.Items.Appended(new AHItemInfo { Sid = (int)type });
}
