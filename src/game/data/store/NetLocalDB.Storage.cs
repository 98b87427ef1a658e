/*
 * Copies the player's progress between the fields and the key-value PrefsStore. Save writes the
 * values singly, then calls PrefsStore.Save. Load reads them in two stages, for a guest the first
 * under a blank prefix and the second under the usual one, and ends with MendWhatWasRead, which
 * brings them into range. Both rely on small read and write helpers, whose keys FullKey builds
 * from configPrefix. Inventory slots go through the TransferSlot overloads in both directions, and
 * the delegate passed in decides which way the values move.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plumtrack.Game;

// Every field has its own key in the store. The keys are the save format: their spelling must never change.
public sealed partial class NetLocalDB
{
    /// <summary>Nothing is ever written under this prefix, so loading from it gives a new player.</summary>
    public const string BlankPrefix = "reset";

    const string RechargeKey = "EnergyCandyChargingStartedTime";
    const string LotteryKey = "lotteryPointNifo";
    /// <summary>
    /// This and the starting energy candies serve only as fallbacks in Load, so a changed number
    /// reaches only a player whose key is absent.
    /// </summary>
    const int StartingCoins = 8000;
    const int StartingEnergyCandies = 10;
    /// <summary>
    /// Pictures are numbered from 1 to this count; Load draws a new player's picture from that
    /// range and MendProgress holds a stored one to it.
    /// </summary>
    const int HeadIcons = 5;

    /// <summary>Reads or writes one field, so that loading and saving share one list of keys.</summary>
    delegate void Transfer<T>(string key, ref T field, T fallback);

    /// <summary>Writes everything to the device. A guest's progress is never written.</summary>
    public void Save()
    {
        // Setters such as NumCoins end in Save through the lottery points, so for a guest those
        // calls stop here and the change stays in memory.
        if (GameSystem.isGuestMode)
        {
            return;
        }

        WriteInt("NumSavedTailers", TailCount);
        WriteInt("maintaskcoin", Maintaskcoin);
        WriteInt("maintaskFeverCount", MaintaskFeverCount);
        WriteInt("maintaskChiBang", MaintaskChiBang);
        WriteInt("gifttime", gifttime);
        WriteString("gifttimeat", GiftDayMark);
        WriteInt("giftcount", giftcount);
        WriteInt("maintaskBuyPerson", MaintaskBuyPerson);
        WriteInt("maintaskWalkTag", MaintaskWalkTag);
        WriteInt("monthcard", MonthCard);
        WriteInt("getrewardday", GetRewardDay);
        WriteString("getrewardat", MonthCardDayMark);
        WriteInt("Tutorial", (int)tutorial);
        WriteInt("PtTimeLevel", PtTimeLevel);
        WriteInt("DailyComsumedCash", DailyComsumedCash);
        WriteInt("Exp", Exp);
        WriteInt("ExpUpLevel", ExpUpLevel);
        WriteInt("FortunePoints", FortunePoints);
        WriteInt("Highscore", Highscore);
        WriteInt("Level", Level);
        WriteInt("NewGameFlag", NewGameFlag);
        WriteInt("NextCharacterSid", NextCharacterSid);
        WriteString("Nickname", Nickname);
        // The backing field is stored under the property's name; Load reads it back the same way.
        WriteInt("NumCoins", mNumCoins);
        WriteInt("NumDiamonds", mNumDiamonds);
        WriteInt("NumEnergyCandies", NumEnergyCandies);
        WriteInt("PointUpLevel", PointUpLevel);
        WriteInt("PowerUpLevel", PowerUpLevel);
        WriteInt("Rank", Rank);
        WriteInt("UsedRavaraveLevel", UsedRavaraveLevel);
        WriteInt("UsedRavaraveSid", UsedRavaraveSid);
        WriteInt("UsedCharacterLevel", UsedCharacterLevel);
        WriteInt("UsedCharacterSid", UsedCharacterSid);
        WriteInt("WeeklyHighscore", WeeklyHighscore);
        WriteInt("RandomBoosterItemSid", RandomBoosterItemSid);
        WriteInt("PlayerCounter", PlayCounter);
        WriteInt("xhcount", xhCount);
        WriteInt("xhcount1", xhCount1);
        WriteInt("xhcount2", xhCount2);
        WriteInt("xhcount3", xhCount3);
        WriteInt("IsVip", IsVip);
        WriteInt("gifttimelimit", GiftTimeLimit);
        WriteInt("ranking", Ranking);
        WriteInt("Comment", Comment);
        WriteString("FriendLBData", FriendLBData);
        WriteString("WorldLBData", WorldLBData);
        WriteString("gameId", gameId);
        WriteInt("UserHeadId", UserHeadId);
        WriteString(RechargeKey, WrittenInstant(EnergyCandyChargingStartedTime));
        WriteString(LotteryKey, JsonSerializer.Serialize(mLotteryPointNifo, SavedJson.Default.LotteryPointNifo));

        // The count bounds what Load reads. Save removes no keys, so when an inventory shrinks
        // from 3 slots to 2, the keys of slot 2 may remain, but the count of 2 keeps them from
        // being read.
        WriteInt("NumCharacters", CharacterInven.Count);
        foreach (var (i, character) in CharacterInven.Index())
        {
            TransferSlot(i, character, SaveField);
        }

        WriteInt("NumRavaraves", RavaraveInven.Count);
        foreach (var (i, partner) in RavaraveInven.Index())
        {
            // SaveField is passed twice because the delegate types pick different overloads: the
            // first writes the int fields, the second the long dates.
            TransferSlot(i, partner, SaveField, SaveField);
        }

        WriteInt("NumItems", ItemInven.Count);
        foreach (var (i, item) in ItemInven.Index())
        {
            TransferSlot(i, item, SaveField);
        }

        WriteList("giftBagState", GiftBagsState);
        WriteList("timelimitgift", TimeLimitGift);
        WriteList("mainTask", MainTask);
        WriteList("buynowtime", BuyNowTime);
        WriteList("monthendtime", MonthEndTime);
        WriteList("fuHuo", FuHuo);
        WriteString("fuHuoAt", FreeRevivalDayMark);

        PrefsStore.Save();
    }

    /// <summary>
    /// Nothing is deferred: each call writes the whole record at once.
    /// </summary>
    public void SetDirty() => Save();

    /// <summary>Reads everything. A guest starts as a new player, but shares the device's tasks and gifts.</summary>
    public void Load()
    {
        // FullKey looks at configPrefix on every call, so the reads from here to the point where
        // the prefix is put back give a guest the fallbacks. Moving a read across that point
        // changes whether a guest shares the device's value.
        var prefix = configPrefix;
        if (GameSystem.isGuestMode)
        {
            configPrefix = BlankPrefix;
        }

        // The cast accepts a number outside the enum; MendProgress clamps the stage afterwards.
        tutorial = (eTutorialType)ReadInt("Tutorial", out _, 0);
        ReadInt("PtTimeLevel", out PtTimeLevel, 1);
        ReadInt("DailyComsumedCash", out DailyComsumedCash, 0);
        ReadInt("Exp", out Exp, 0);
        ReadInt("ExpUpLevel", out ExpUpLevel, 1);
        FortunePoints = Math.Min(ReadInt("FortunePoints", out _, 0), MaxFortunePoints);
        ReadInt("Highscore", out Highscore, 0);
        ReadInt("Level", out Level, 1);
        ReadInt("NewGameFlag", out NewGameFlag, 0);
        ReadInt("NextCharacterSid", out NextCharacterSid, 0);
        // The name is made on every load but used only when no name is stored, and it lasts beyond
        // this session only once Save has written it.
        ReadString("Nickname", out Nickname, TRUserData.MakeRandomName());
        ReadString("FriendLBData", out FriendLBData, "0");
        ReadString("WorldLBData", out WorldLBData, "0");
        ReadString("gameId", out gameId, "");
        // Fills the backing field rather than NumCoins, whose setter would take a lower balance
        // for spending, add lottery points and save while the load is half done.
        ReadInt("NumCoins", out mNumCoins, StartingCoins);
        ReadInt("NumDiamonds", out mNumDiamonds, 0);
        ReadInt("NumEnergyCandies", out NumEnergyCandies, StartingEnergyCandies);
        ReadInt("PointUpLevel", out PointUpLevel, 1);
        ReadInt("PowerUpLevel", out PowerUpLevel, 1);
        ReadInt("Rank", out Rank, 1);
        ReadInt("UsedRavaraveSid", out UsedRavaraveSid, 1);
        ReadInt("UsedRavaraveLevel", out UsedRavaraveLevel, 1);
        ReadInt("UsedCharacterSid", out UsedCharacterSid, 1);
        ReadInt("UsedCharacterLevel", out UsedCharacterLevel, 1);
        ReadInt("WeeklyHighscore", out WeeklyHighscore, 0);
        ReadInt("PlayerCounter", out PlayCounter, 0);
        ReadInt("xhcount", out xhCount, 0);
        ReadInt("xhcount1", out xhCount1, 0);
        ReadInt("xhcount2", out xhCount2, 0);
        ReadInt("xhcount3", out xhCount3, 0);
        ReadInt("IsVip", out IsVip, 0);
        ReadInt("gifttimelimit", out GiftTimeLimit, 0);
        ReadInt("ranking", out Ranking, 0);
        ReadInt("Comment", out Comment, 0);
        ReadInt("UserHeadId", out UserHeadId, Rng.Range(1, HeadIcons + 1));
        // An absent key gives "0", which reads as a valid 0. Only text that is neither a number
        // nor an instant is reported, and the clock is then 0.
        if (!TryReadInstant(ReadString(RechargeKey, out _, "0"), out EnergyCandyChargingStartedTime))
        {
            ReportUnreadable(RechargeKey, "the energy candy clock");
        }

        LoadLottery();

        CharacterInven = EmptySlots<CharacterInfo>("NumCharacters", "character");
        foreach (var (i, character) in CharacterInven.Index())
        {
            TransferSlot(i, character, LoadField);
        }

        // Runs even before the tables are loaded, so that a new player owns the character with Sid
        // 1, which is also the fallback of UsedCharacterSid.
        if (CharacterInven.Count == 0)
        {
            CharacterInven.Add(new() { Sid = 1, Level = 1 });
        }

        RavaraveInven = EmptySlots<RavaraveInfo>("NumRavaraves", "partner");
        foreach (var (i, partner) in RavaraveInven.Index())
        {
            TransferSlot(i, partner, LoadField, LoadField);
        }

        if (RavaraveInven.Count == 0)
        {
            RavaraveInven.Add(new() { Sid = 1, Level = 1 });
        }

        ReadInt("RandomBoosterItemSid", out RandomBoosterItemSid, 0);
        ItemInven = EmptySlots<ItemInfo>("NumItems", "booster");
        foreach (var (i, item) in ItemInven.Index())
        {
            TransferSlot(i, item, LoadField);
        }

        // Must come before the reads below, which a guest shares with the device, and before the
        // end of Load, since later writes use the same prefix.
        configPrefix = prefix;

        // These keep their values when their key is absent, so they outlive a reset.
        ReadInt("maintaskcoin", out Maintaskcoin, Maintaskcoin);
        // The fallback is passed by value before the out parameter is assigned, so naming the same
        // field twice keeps its present value when the key is absent.
        ReadInt("maintaskFeverCount", out MaintaskFeverCount, MaintaskFeverCount);
        ReadInt("maintaskBuyPerson", out MaintaskBuyPerson, MaintaskBuyPerson);
        ReadInt("maintaskWalkTag", out MaintaskWalkTag, MaintaskWalkTag);
        ReadInt("monthcard", out MonthCard, MonthCard);
        ReadInt("getrewardday", out GetRewardDay, GetRewardDay);
        ReadString("getrewardat", out MonthCardDayMark, MonthCardDayMark);
        ReadList("buynowtime", BuyNowTime);
        ReadList("monthendtime", MonthEndTime);
        ReadInt("maintaskChiBang", out MaintaskChiBang, MaintaskChiBang);
        ReadInt("gifttime", out gifttime, gifttime);
        ReadString("gifttimeat", out GiftDayMark, GiftDayMark);
        ReadInt("giftcount", out giftcount, giftcount);
        ReadInt("NumSavedTailers", out TailCount, TailCount);
        ReadList("giftBagState", GiftBagsState);
        ReadList("timelimitgift", TimeLimitGift);
        ReadList("mainTask", MainTask);
        ReadList("fuHuo", FuHuo);
        ReadString("fuHuoAt", out FreeRevivalDayMark, FreeRevivalDayMark);

        // Comes last because the mending compares values with each other, such as the chosen
        // runner with the owned characters. It also tells the faults noted during the reads, once
        // the tables are loaded.
        MendWhatWasRead();
    }

    public int ReadInt(string key, out int value, int fallback) => value = PrefsStore.GetInt(FullKey(key), fallback);

    public string ReadString(string key, out string value, string fallback) =>
        value = PrefsStore.GetString(FullKey(key), fallback);

    /// <summary>
    /// A long is kept as two ints, under the key with "_L" for the low half and "_H" for the high
    /// half. A missing half is taken from the same half of the fallback.
    /// </summary>
    public long ReadLong(string key, out long value, long fallback)
    {
        var low = (uint)PrefsStore.GetInt(FullKey(key) + "_L", (int)fallback);
        long high = PrefsStore.GetInt(FullKey(key) + "_H", (int)(fallback >> 32));
        // The low half must be unsigned, or its top bit would spread over the high half. For
        // 6442450944 the stored halves are -2147483648 and 1; the low one becomes 2147483648, and
        // adding 1 shifted to 4294967296 restores the number.
        return value = high << 32 | low;
    }

    public void WriteInt(string key, int value) => PrefsStore.SetInt(FullKey(key), value);

    public void WriteString(string key, string value) => PrefsStore.SetString(FullKey(key), value);

    public void WriteLong(string key, long value)
    {
        PrefsStore.SetInt(FullKey(key) + "_L", (int)value);
        PrefsStore.SetInt(FullKey(key) + "_H", (int)(value >> 32));
    }

    /// <summary>
    /// The suffix keeps the values of fast iteration apart from the normal ones. "Exp" becomes
    /// "localdb_40001Exp", or "localdb_40001Exp_fast"; the half marks of a long follow after that.
    /// </summary>
    string FullKey(string key) => configPrefix + key + (GameSystem.fastIteration ? "_fast" : "");

    void LoadField(string key, ref int field, int fallback) => ReadInt(key, out field, fallback);

    void LoadField(string key, ref long field, long fallback) => ReadLong(key, out field, fallback);

    /// <summary>
    /// The field is by ref and the fallback goes unused only so that the signature matches
    /// Transfer.
    /// </summary>
    void SaveField(string key, ref int field, int fallback) => WriteInt(key, field);

    void SaveField(string key, ref long field, long fallback) => WriteLong(key, field);

    void TransferSlot(int i, CharacterInfo character, Transfer<int> number)
    {
        number($"CharInvenSlot{i}_SID", ref character.Sid, 0);
        number($"CharInvenSlot{i}_Lvl", ref character.Level, 0);
    }

    void TransferSlot(int i, RavaraveInfo partner, Transfer<int> number, Transfer<long> date)
    {
        number($"RavaraveInvenSlot{i}_SID", ref partner.Sid, 0);
        number($"RavaraveInvenSlot{i}_Lvl", ref partner.Level, 0);
        date($"RavaraveInvenSlot{i}_GetDate", ref partner.GetDate, 0);
        number($"RavaraveInvenSlot{i}_UseCount", ref partner.UseCount, 0);
        date($"RavaraveInvenSlot{i}_UseDate", ref partner.UseDate, 0);
    }

    void TransferSlot(int i, ItemInfo item, Transfer<int> number)
    {
        // A slot whose keys are missing loads with Sid 0, which MendInventories drops, as it keeps
        // only boosters with a Sid above 0.
        number($"ItemInvenSlot{i}_SID", ref item.Sid, 0);
        number($"ItemInvenSlot{i}_Count", ref item.Count, 0);
    }

    /// <summary>An instant, as the tick count of its time in UTC, written as that time with its Z; 0 stays 0.</summary>
    static string WrittenInstant(long utcTicks) => utcTicks == 0 ? "0" : Clock.Written(new DateTime(utcTicks, DateTimeKind.Utc));

    /// <summary>
    /// Reads what <see cref="WrittenInstant"/> wrote, or a bare tick count, which older saves hold of the local time: that is
    /// read in the zone of now, as it was written, once.
    /// </summary>
    static bool TryReadInstant(string stored, out long utcTicks)
    {
        // The number is tried first, since an instant written with its Z never parses as one.
        if (long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out var localTicks))
        {
            // The DateTime constructor throws outside its range, so such a number is passed on
            // unchanged. A stored -5 stays -5 here, and MendProgress then notes it and sets it to
            // 0.
            var isTime = localTicks > 0 && localTicks <= DateTime.MaxValue.Ticks;
            utcTicks = isTime ? Clock.ToUtc(new DateTime(localTicks)).Ticks : localTicks;
            return true;
        }

        var read = Clock.TryRead(stored, out var instant);
        utcTicks = read ? instant.Ticks : 0;
        return read;
    }

    /// <summary>
    /// Elements are joined without escaping, so none may hold a comma, or those after it would move
    /// along by one on reading.
    /// </summary>
    void WriteList(string key, string[] list) => WriteString(key, string.Join(',', list));

    /// <summary>A stored list replaces the first elements, as many as both have; the rest keep their values.</summary>
    void ReadList(string key, string[] list)
    {
        if (ReadString(key, out var stored, "") != "")
        {
            // Take stops CopyTo from running past the array: "1,0,1" read into two elements gives
            // "1" and "0".
            stored.Split(',').Take(list.Length).ToArray().CopyTo(list, 0);
        }
    }

    void LoadLottery()
    {
        var lottery = mLotteryPointNifo;
        lottery.mLotteryPoint = lottery.mLastGatDay = 0;
        lottery.mLastGainDayMark = "";
        if (ReadString(LotteryKey, out var stored, "0") == "0")
        {
            return;
        }

        try
        {
            var json = JsonNode.Parse(stored);

            // Older saves wrap the total in an object.
            var total = json.Field("mLotteryPoint");
            // Both {"mLotteryPoint":120} and {"mLotteryPoint":{"v":120}} give 120. Without a plain
            // value in either place, the total stays at the 0 set above.
            if ((total is JsonObject wrapped ? wrapped["v"] : total) is JsonValue value)
            {
                value.TryGetValue(out lottery.mLotteryPoint);
            }

            lottery.mLastGatDay = json.Int("mLastGatDay");
            lottery.mLastGainDayMark = (json as JsonObject)?["mLastGainDayMark"]?.ToString() ?? "";
            var isToday = DayMark.IsToday(lottery.mLastGainDayMark, lottery.mLastGatDay == Clock.Now.Day);
            for (var i = 0; i < lottery.DayGetCount.Length; i++)
            {
                // Counts from an earlier day are dropped, since the caps are daily. A stored list
                // shorter than the array leaves 0 for the remaining sources.
                lottery.DayGetCount[i] = isToday ? json.List("DayGetCount").ElementAtOrDefault(i)?.GetValue<int>() ?? 0 : 0;
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            ReportUnreadable(LotteryKey, "the lottery points");
        }
    }

    // Every slot is stored under two keys at least, so a count beyond that is damage, and must not fill the memory; the game
    // never stores a negative one.
    List<T> EmptySlots<T>(string countKey, string what) where T : new()
    {
        var stored = ReadInt(countKey, out _, 0);
        // With 12 keys in the whole store at most 6 slots can exist, so a stored 50 gives 6, and
        // -1 gives 0.
        var count = Math.Clamp(stored, 0, PrefsStore.Keys.Count / 2);
        if (count != stored)
        {
            Log.Warning($"The saved {FullKey(countKey)} of {stored} cannot be right; {count} slots are read.");
            ReportSlots(stored, what);
        }

        // Each slot needs an object of its own, because TransferSlot fills it in place; a shared
        // one would end with the last slot's values everywhere.
        return [.. Enumerable.Range(0, count).Select(_ => new T())];
    }
}
