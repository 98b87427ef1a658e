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
    const int StartingCoins = 8000;
    const int StartingEnergyCandies = 10;
    const int HeadIcons = 5;

    public string configPrefix = "localdb_40001";

    /// <summary>Reads or writes one field, so that loading and saving share one list of keys.</summary>
    delegate void Transfer<T>(string key, ref T field, T fallback);

    (string Key, string[] List)[] TextLists =>
    [
        ("giftBagState", GiftBagsState), ("timelimitgift", TimeLimitGift), ("mainTask", MainTask),
        ("buynowtime", BuyNowTime), ("monthendtime", MonthEndTime), ("fuHuo", FuHuo),
    ];

    /// <summary>Writes everything to the device. A guest's progress is never written.</summary>
    public void Save()
    {
        if (GameSystem.isGuestMode)
        {
            return;
        }

        TransferProgress(SaveField, SaveField);
        TransferTasks(SaveField);
        WriteInt("Tutorial", (int)tutorial);
        WriteInt("UserHeadId", UserHeadId);
        WriteString("Nickname", Nickname);
        WriteString(RechargeKey, EnergyCandyChargingStartedTime.ToString(CultureInfo.InvariantCulture));
        WriteString(LotteryKey, JsonSerializer.Serialize(mLotteryPointNifo, SavedJson.Default.LotteryPointNifo));

        WriteInt("NumCharacters", CharacterInven.Count);
        WriteInt("NumRavaraves", RavaraveInven.Count);
        WriteInt("NumItems", ItemInven.Count);
        TransferSlots(SaveField, SaveField);

        foreach (var (key, list) in TextLists)
        {
            WriteString(key, string.Join(',', list));
        }

        PrefsStore.Save();
    }

    public void SetDirty() => Save();

    /// <summary>Reads everything. A guest starts as a new player, but shares the device's tasks and gifts.</summary>
    public void Load()
    {
        var prefix = configPrefix;
        if (GameSystem.isGuestMode)
        {
            configPrefix = BlankPrefix;
        }

        LoadProgress();
        LoadInventories();
        configPrefix = prefix;
        MendWhatWasRead();

        TransferTasks(LoadField);
        foreach (var (key, list) in TextLists)
        {
            if (ReadString(key, out var stored, "") != "")
            {
                stored.Split(',').Take(list.Length).ToArray().CopyTo(list, 0);
            }
        }
    }

    public int ReadInt(string key, out int value, int fallback) => value = PrefsStore.GetInt(FullKey(key), fallback);

    public string ReadString(string key, out string value, string fallback) =>
        value = PrefsStore.GetString(FullKey(key), fallback);

    public long ReadLong(string key, out long value, long fallback)
    {
        var low = (uint)PrefsStore.GetInt(FullKey(key) + "_L", (int)fallback);
        long high = PrefsStore.GetInt(FullKey(key) + "_H", (int)(fallback >> 32));
        return value = high << 32 | low;
    }

    public void WriteInt(string key, int value) => PrefsStore.SetInt(FullKey(key), value);

    public void WriteString(string key, string value) => PrefsStore.SetString(FullKey(key), value);

    public void WriteLong(string key, long value)
    {
        PrefsStore.SetInt(FullKey(key) + "_L", (int)value);
        PrefsStore.SetInt(FullKey(key) + "_H", (int)(value >> 32));
    }

    string FullKey(string key) => configPrefix + key + (GameSystem.fastIteration ? "_fast" : "");

    void LoadField(string key, ref int field, int fallback) => ReadInt(key, out field, fallback);

    void LoadField(string key, ref long field, long fallback) => ReadLong(key, out field, fallback);

    void LoadField(string key, ref string field, string fallback) => ReadString(key, out field, fallback);

    void SaveField(string key, ref int field, int fallback) => WriteInt(key, field);

    void SaveField(string key, ref long field, long fallback) => WriteLong(key, field);

    void SaveField(string key, ref string field, string fallback) => WriteString(key, field);

    void TransferProgress(Transfer<int> number, Transfer<string> text)
    {
        number("Level", ref Level, 1);
        number("Exp", ref Exp, 0);
        number("Highscore", ref Highscore, 0);
        number("WeeklyHighscore", ref WeeklyHighscore, 0);
        number("Rank", ref Rank, 1);
        number("ranking", ref Ranking, 0);
        number("PlayerCounter", ref PlayCounter, 0);
        number("NumCoins", ref mNumCoins, StartingCoins);
        number("NumDiamonds", ref mNumDiamonds, 0);
        number("NumEnergyCandies", ref NumEnergyCandies, StartingEnergyCandies);
        number("FortunePoints", ref FortunePoints, 0);
        number("DailyComsumedCash", ref DailyComsumedCash, 0);
        number("PointUpLevel", ref PointUpLevel, 1);
        number("PowerUpLevel", ref PowerUpLevel, 1);
        number("ExpUpLevel", ref ExpUpLevel, 1);
        number("PtTimeLevel", ref PtTimeLevel, 1);
        number("UsedCharacterSid", ref UsedCharacterSid, 1);
        number("UsedCharacterLevel", ref UsedCharacterLevel, 1);
        number("NextCharacterSid", ref NextCharacterSid, 0);
        number("UsedRavaraveSid", ref UsedRavaraveSid, 1);
        number("UsedRavaraveLevel", ref UsedRavaraveLevel, 1);
        number("RandomBoosterItemSid", ref RandomBoosterItemSid, 0);
        number("NewGameFlag", ref NewGameFlag, 0);
        number("xhcount", ref xhCount, 0);
        number("xhcount1", ref xhCount1, 0);
        number("xhcount2", ref xhCount2, 0);
        number("xhcount3", ref xhCount3, 0);
        number("IsVip", ref IsVip, 0);
        number("gifttimelimit", ref GiftTimeLimit, 0);
        number("Comment", ref Comment, 0);
        text("gameId", ref gameId, "");
        text("FriendLBData", ref FriendLBData, "0");
        text("WorldLBData", ref WorldLBData, "0");
    }

    /// <summary>These keep their values when their key is absent, so they outlive a reset.</summary>
    void TransferTasks(Transfer<int> number)
    {
        number("NumSavedTailers", ref TailCount, TailCount);
        number("maintaskcoin", ref Maintaskcoin, Maintaskcoin);
        number("maintaskFeverCount", ref MaintaskFeverCount, MaintaskFeverCount);
        number("maintaskChiBang", ref MaintaskChiBang, MaintaskChiBang);
        number("maintaskBuyPerson", ref MaintaskBuyPerson, MaintaskBuyPerson);
        number("maintaskWalkTag", ref MaintaskWalkTag, MaintaskWalkTag);
        number("monthcard", ref MonthCard, MonthCard);
        number("getrewardday", ref GetRewardDay, GetRewardDay);
        number("gifttime", ref gifttime, gifttime);
        number("giftcount", ref giftcount, giftcount);
    }

    void TransferSlots(Transfer<int> number, Transfer<long> date)
    {
        foreach (var (i, character) in CharacterInven.Index())
        {
            number($"CharInvenSlot{i}_SID", ref character.Sid, 0);
            number($"CharInvenSlot{i}_Lvl", ref character.Level, 0);
        }

        foreach (var (i, partner) in RavaraveInven.Index())
        {
            number($"RavaraveInvenSlot{i}_SID", ref partner.Sid, 0);
            number($"RavaraveInvenSlot{i}_Lvl", ref partner.Level, 0);
            date($"RavaraveInvenSlot{i}_GetDate", ref partner.GetDate, 0);
            number($"RavaraveInvenSlot{i}_UseCount", ref partner.UseCount, 0);
            date($"RavaraveInvenSlot{i}_UseDate", ref partner.UseDate, 0);
        }

        foreach (var (i, item) in ItemInven.Index())
        {
            number($"ItemInvenSlot{i}_SID", ref item.Sid, 0);
            number($"ItemInvenSlot{i}_Count", ref item.Count, 0);
        }
    }

    void LoadProgress()
    {
        TransferProgress(LoadField, LoadField);
        tutorial = (eTutorialType)ReadInt("Tutorial", out _, 0);
        ReadInt("UserHeadId", out UserHeadId, Rng.Range(1, HeadIcons + 1));
        ReadString("Nickname", out Nickname, PrefsStore.HasKey(FullKey("Nickname")) ? "" : TRUserData.MakeRandomName());

        if (!long.TryParse(ReadString(RechargeKey, out _, "0"), CultureInfo.InvariantCulture, out EnergyCandyChargingStartedTime))
        {
            ReportUnreadable(RechargeKey, "the energy candy clock");
        }

        LoadLottery();
    }

    void LoadLottery()
    {
        var lottery = mLotteryPointNifo;
        lottery.mLotteryPoint = lottery.mLastGatDay = 0;
        if (ReadString(LotteryKey, out var stored, "0") == "0")
        {
            return;
        }

        try
        {
            var json = JsonNode.Parse(stored);

            // Older saves wrap the total in an object.
            var total = json.Field("mLotteryPoint");
            if ((total is JsonObject wrapped ? wrapped["v"] : total) is JsonValue value)
            {
                value.TryGetValue(out lottery.mLotteryPoint);
            }

            lottery.mLastGatDay = json.Int("mLastGatDay");
            var isToday = lottery.mLastGatDay == Clock.Now.Day;
            for (var i = 0; i < lottery.DayGetCount.Length; i++)
            {
                lottery.DayGetCount[i] = isToday ? json.List("DayGetCount").ElementAtOrDefault(i)?.GetValue<int>() ?? 0 : 0;
            }
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or FormatException)
        {
            ReportUnreadable(LotteryKey, "the lottery points");
        }
    }

    void LoadInventories()
    {
        CharacterInven = EmptySlots<CharacterInfo>("NumCharacters", "character");
        RavaraveInven = EmptySlots<RavaraveInfo>("NumRavaraves", "partner");
        ItemInven = EmptySlots<ItemInfo>("NumItems", "booster");
        TransferSlots(LoadField, LoadField);

        if (CharacterInven.Count == 0)
        {
            CharacterInven.Add(new() { Sid = 1, Level = 1 });
        }

        if (RavaraveInven.Count == 0)
        {
            RavaraveInven.Add(new() { Sid = 1, Level = 1 });
        }
    }

    // Every slot is stored under two keys at least, so a count beyond that is damage, and must not fill the memory; the game
    // never stores a negative one.
    List<T> EmptySlots<T>(string countKey, string what) where T : new()
    {
        var stored = ReadInt(countKey, out _, 0);
        var count = Math.Clamp(stored, 0, PrefsStore.Keys.Count / 2);
        if (count != stored)
        {
            Log.Warning($"The saved {FullKey(countKey)} of {stored} cannot be right; {count} slots are read.");
            ReportSlots(stored, what);
        }

        return [.. Enumerable.Range(0, count).Select(_ => new T())];
    }
}
