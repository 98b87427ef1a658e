using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

// A save edited by hand, or written by a faulty build, can hold values that the game cannot show: a level beyond the
// table, a character that does not exist, a balance below nothing. They are mended as they are read, to the nearest value
// the game can show, and the player hears of it once, with a copy of the file as it was.
public sealed partial class NetLocalDB
{
    const int MostNamedFaults = 4;

    readonly List<string> faults = [];

    /// <summary>
    /// Brings every value read within what the game can show, and tells the player of any that was not. The server reads the
    /// player before the tables are loaded, so the gate calls this again once they are, for the characters, partners and
    /// boosters that only the tables know.
    /// </summary>
    public void MendWhatWasRead()
    {
        MendProgress();

        // What is owned and chosen waits for the tables, and so does the notice, which is then told whole.
        if (!SysTable.loaded)
        {
            return;
        }

        MendInventories();
        MendSelections();
        if (faults.Count == 0)
        {
            return;
        }

        var named = string.Join(", ", faults.Take(MostNamedFaults));
        var more = faults.Count > MostNamedFaults ? $" and {faults.Count - MostNamedFaults} more" : "";
        Log.Warning($"Mended in the save: {string.Join(", ", faults)}.");
        PrefsStore.ReportMended($"{named}{more} could not be right", "so they were set to the nearest values the game can show");
        faults.Clear();
    }

    void MendProgress()
    {
        Mend(ref Level, 1, NetModuleLocal.MAX_LV, "the level");
        Mend(ref Exp, 0, int.MaxValue, "the experience");
        Mend(ref Highscore, 0, int.MaxValue, "the best score");
        Mend(ref WeeklyHighscore, 0, int.MaxValue, "the week's best score");
        Mend(ref PlayCounter, 0, int.MaxValue, "the count of runs");
        Mend(ref mNumCoins, 0, int.MaxValue, "the coins");
        Mend(ref mNumDiamonds, 0, int.MaxValue, "the gems");
        Mend(ref NumEnergyCandies, 0, int.MaxValue, "the energy candies");
        Mend(ref DailyComsumedCash, 0, int.MaxValue, "the gems spent today");

        // A server's record may hold more fortune points than the device gives, and the cap is all that shows of them.
        Mend(ref FortunePoints, 0, int.MaxValue, "the fortune points");
        FortunePoints = Math.Min(FortunePoints, MaxFortunePoints);

        Mend(ref PointUpLevel, 1, AVILITY.TopLevel, "the score upgrade");
        Mend(ref PowerUpLevel, 1, AVILITY.TopLevel, "the candy power upgrade");
        Mend(ref ExpUpLevel, 1, AVILITY.TopLevel, "the experience upgrade");
        Mend(ref PtTimeLevel, 1, AVILITY.TopLevel, "the fever time upgrade");
        Mend(ref UsedCharacterLevel, 1, SKILL.MaxLevel, "the runner's level");
        Mend(ref UsedRavaraveLevel, 1, SKILL.MaxLevel, "the partner's level");
        Mend(ref UserHeadId, 1, HeadIcons, "the picture");

        var stage = (int)tutorial;
        Mend(ref stage, (int)eTutorialType.None, (int)eTutorialType.Skip, "the tutorial's stage");
        tutorial = (eTutorialType)stage;

        Mend(ref EnergyCandyChargingStartedTime, 0, DateTime.MaxValue.Ticks, "the energy candy clock");
        var lottery = mLotteryPointNifo;
        Mend(ref lottery.mLotteryPoint, 0, int.MaxValue, "the lottery points");
        Mend(ref lottery.mLastGatDay, 0, 31, "the lottery's day");
        for (var i = 0; i < lottery.DayGetCount.Length; i++)
        {
            Mend(ref lottery.DayGetCount[i], 0, int.MaxValue, "a lottery count of the day");
        }
    }

    void MendInventories()
    {
        var characters = CharacterInven.Count;
        CharacterInven = [.. CharacterInven.Where(slot => Exists<CHARACTER>(slot.Sid)).DistinctBy(slot => slot.Sid)];
        Count(characters - CharacterInven.Count, "character");
        foreach (var character in CharacterInven)
        {
            Mend(ref character.Level, 1, SKILL.MaxLevel, "a character's level");
        }

        var partners = RavaraveInven.Count;
        RavaraveInven = [.. RavaraveInven.Where(slot => Exists<PARTNER>(slot.Sid)).DistinctBy(slot => slot.Sid)];
        Count(partners - RavaraveInven.Count, "partner");
        foreach (var partner in RavaraveInven)
        {
            Mend(ref partner.Level, 1, SKILL.MaxLevel, "a partner's level");
            Mend(ref partner.UseCount, 0, int.MaxValue, "a partner's count of runs");
            Mend(ref partner.GetDate, 0, DateTime.MaxValue.Ticks, "the day a partner came");
            Mend(ref partner.UseDate, 0, DateTime.MaxValue.Ticks, "the day a partner last ran");
        }

        var boosters = ItemInven.Count;
        ItemInven = [.. ItemInven.Where(slot => slot.Sid is > 0 and < (int)BOOSTER.TYPE.MAX).DistinctBy(slot => slot.Sid)];
        Count(boosters - ItemInven.Count, "booster");
        foreach (var item in ItemInven)
        {
            Mend(ref item.Count, 0, int.MaxValue, "a count of boosters");
        }

        if (CharacterInven.Count == 0)
        {
            CharacterInven.Add(new() { Sid = 1, Level = 1 });
        }

        if (RavaraveInven.Count == 0)
        {
            RavaraveInven.Add(new() { Sid = 1, Level = 1 });
        }
    }

    void MendSelections()
    {
        if (GetCharacter(UsedCharacterSid) == null)
        {
            Note($"the runner {UsedCharacterSid}");
            (UsedCharacterSid, UsedCharacterLevel) = (CharacterInven[0].Sid, CharacterInven[0].Level);
        }

        if (NextCharacterSid != 0 && GetCharacter(NextCharacterSid) == null)
        {
            Note($"the relief runner {NextCharacterSid}");
            NextCharacterSid = 0;
        }

        if (GetRavarave(UsedRavaraveSid) == null)
        {
            Note($"the partner {UsedRavaraveSid}");
            (UsedRavaraveSid, UsedRavaraveLevel) = (RavaraveInven[0].Sid, RavaraveInven[0].Level);
        }

        if (RandomBoosterItemSid != 0 && !Exists<RANDOMBOOSTER>(RandomBoosterItemSid))
        {
            Note($"the random booster {RandomBoosterItemSid}");
            RandomBoosterItemSid = 0;
        }
    }

    static bool Exists<T>(int sid) where T : TABLE, new() => TryGet<T>(sid) != null;

    // A load before the tables are read mends the same values again once they are.
    void Note(string fault)
    {
        if (!faults.Contains(fault))
        {
            faults.Add(fault);
        }
    }

    /// <summary>Notes a value that could not be read at all, and so starts afresh.</summary>
    void ReportUnreadable(string key, string what)
    {
        Log.Warning($"The saved value of {FullKey(key)} cannot be read and starts afresh: \"{ReadString(key, out _, "")}\"");
        Note(what);
    }

    /// <summary>Notes a count of slots beyond those that the save holds.</summary>
    void ReportSlots(int stored, string what) => Note($"the count of {what} slots {stored}");

    void Count(int dropped, string what)
    {
        if (dropped > 0)
        {
            Note($"{dropped} of the {what} slots");
        }
    }

    void Mend(ref int field, int least, int most, string what)
    {
        long value = field;
        Mend(ref value, least, most, what);
        field = (int)value;
    }

    void Mend(ref long field, long least, long most, string what)
    {
        if (field < least || field > most)
        {
            Note($"{what} {field}");
            field = Math.Clamp(field, least, most);
        }
    }
}
