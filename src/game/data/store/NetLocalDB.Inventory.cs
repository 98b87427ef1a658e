using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// Owned characters, partners and boosters: one record per id. Nothing here saves unless it says so.
public sealed partial class NetLocalDB
{
    public sealed class CharacterInfo
    {
        public int Sid;
        public int Level;
    }

    /// <summary>An owned partner. Its dates are tick counts.</summary>
    public sealed class RavaraveInfo
    {
        public int Sid;
        public int Level;
        public long GetDate;
        public int UseCount;
        public long UseDate;
    }

    public sealed class ItemInfo
    {
        public int Sid;
        public int Count;
    }

    public CharacterInfo? GetCharacter(int sid) => CharacterInven.Find(character => character.Sid == sid);

    public CharacterInfo AddCharacter(int sid) => GetCharacter(sid) ?? CharacterInven.Appended(new() { Sid = sid, Level = 1 });

    public void SetLevel(CharacterInfo character, int level)
    {
        character.Level = level;
        if (character.Sid == UsedCharacterSid)
        {
            UsedCharacterLevel = level;
        }
    }

    /// <summary>Adds a character at level 1, or raises an owned one by a level. False when it can rise no further.</summary>
    public bool AddOrRaiseCharacter(int sid)
    {
        if (Growth.NextLevel(GetCharacter(sid)?.Level ?? 0) is not { } level)
        {
            return false;
        }

        SetLevel(AddCharacter(sid), level);
        return true;
    }

    /// <summary>Grants a character and makes it the main one, here and in the account, and saves.</summary>
    public void AddMyCharacter(int sid)
    {
        if (sid == UsedCharacterSid)
        {
            return;
        }

        UsedCharacterLevel = AddCharacter(sid).Level;

        // The account takes the level held here: raising an owned character there, as a plain grant would, would show
        // a level that the save does not have.
        var account = Account.Instance;
        account.OwnCharacter(sid).Level = UsedCharacterLevel;
        CharacterSlot.ResetSlots();
        var lobby = OutGameManager.Instance.Live();
        lobby?.SetCharacterList();
        account.SendCharacterID = true;
        account.SelectCharacter.SetCharacter(sid);

        // The lobby prefers the stored choice to the server's at its next start, so the grant must be stored too, or the
        // old character would come back.
        PrefsStore.SetInt(Account.SelectedCharacterKey, sid);
        UsedCharacterSid = sid;
        Save();
        lobby?.UpdateCharacter(account.SelectCharacter.Data.ModelName, account.SelectPartner.Data.ModelName);
    }

    public RavaraveInfo? GetRavarave(int sid) => RavaraveInven.Find(partner => partner.Sid == sid);

    public RavaraveInfo AddRavarave(int sid) =>
        GetRavarave(sid) ?? RavaraveInven.Appended(new() { Sid = sid, Level = 1, GetDate = Clock.Now.Ticks });

    public void SetLevel(RavaraveInfo partner, int level)
    {
        partner.Level = level;
        if (partner.Sid == UsedRavaraveSid)
        {
            UsedRavaraveLevel = level;
        }
    }

    /// <summary>Adds a partner at level 1, or raises an owned one by a level. False when it can rise no further.</summary>
    public bool AddOrRaiseRavarave(int sid)
    {
        if (Growth.NextLevel(GetRavarave(sid)?.Level ?? 0) is not { } level)
        {
            return false;
        }

        SetLevel(AddRavarave(sid), level);
        return true;
    }

    /// <summary>
    /// Grants a partner. An owned one rises a level, here only; a new one is also added to the account, selected and saved.
    /// </summary>
    public void AddRavarAvester(int sid)
    {
        if (GetRavarave(sid) != null)
        {
            AddOrRaiseRavarave(sid);
            return;
        }

        AddRavarave(sid);
        var account = Account.Instance;
        account.AddMyPartner(sid);
        account.SendRavaraveID = true;
        account.SelectPartner.SetPartner(sid);
        OutGameManager.Instance.Live()?.SetPartnerList();
        PrefsStore.SetInt(Account.SelectedPartnerKey, sid);
        PrefsStore.Save();
        PartnerSlot.ResetSlots();
        UsedRavaraveSid = sid;
        Save();
    }

    /// <summary>
    /// Gives a partner as a present: a new one joins the collection, an owned one gets a level-up that is not charged.
    /// The next level-up is free either way: the server charges again only after one.
    /// </summary>
    public RavaraveInfo AddGiftRavarave(int sid)
    {
        GameSystem.PartnerGift = false;
        var account = Account.Instance;
        if (GetRavarave(sid) is not { } owned)
        {
            // The account learns of the new partner at once, so that the collection shows it before the next login.
            account.AddMyPartner(sid);
            return AddRavarave(sid);
        }

        if (account.GetPartnerLv(sid) is >= 1 and < SKILL.MaxLevel and var level)
        {
            account.SetPartnerLv(sid, level + 1);
            NetReqWindow.Request(new LevelUpRavaraveReq { Sid = sid }, OnGiftLevelUp, true);
            RavaravePickWindow.Self.Live()?.RavaraveLevelUp = true;
        }
        return owned;
    }

    public ItemInfo? GetItem(int sid) => ItemInven.Find(item => item.Sid == sid);

    public int GetItemCount(int sid) => GetItem(sid)?.Count ?? 0;

    /// <summary>The booster's record, added with a count of 1 when it is missing.</summary>
    public ItemInfo AddItem(int sid) => GetItem(sid) ?? AddItems(sid, 1);

    /// <summary>Adds to the stock of a booster.</summary>
    public ItemInfo AddItems(int sid, int count)
    {
        var item = GetItem(sid) ?? ItemInven.Appended(new() { Sid = sid });
        item.Count = item.Count.Plus(count);
        return item;
    }

    /// <summary>Removes the first record of the booster, if there is one.</summary>
    public void RemoveItem(int sid)
    {
        if (GetItem(sid) is { } item)
        {
            ItemInven.Remove(item);
        }
    }

    public bool UseItem(int sid) => UseItem(sid, out _);

    /// <summary>Spends one booster and tells how many are left. False when there was none.</summary>
    public bool UseItem(int sid, out int count)
    {
        count = 0;
        if (GetItem(sid) is not { } item)
        {
            return false;
        }

        count = --item.Count;
        if (count <= 0)
        {
            RemoveItem(sid);
        }

        return true;
    }

    void OnGiftLevelUp(KIRO.ReqAndRes rar)
    {
        // Coins from the same bundle of gifts may have been granted since the server answered.
        ((LevelUpRavaraveRes)rar.Res).MyCoin = NumCoins;
        NetReqWindow.Self.OnLevelUpRavarave(rar);
    }
}
