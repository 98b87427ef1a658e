using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Plumtrack.Game;

/// <summary>
/// The player's whole progress as the game server's offline upload takes it. The field names and their order are the JSON
/// keys the server reads.
/// </summary>
public sealed class UpLoadClass
{
    static readonly JsonSerializerOptions Writing = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        TypeInfoResolver = SavedJson.Default,
    };

    public int tutorial;
    public int PointUpLevel = 1;
    public int PowerUpLevel = 1;
    public int ExpUpLevel = 1;
    public int PtTimeLevel = 1;
    public int DailyComsumedCash;
    public int Exp;
    public int FortunePoints;
    public int Highscore;
    public int Level = 1;
    public int NewGameFlag;
    public int NextCharacterSid;
    public string Nickname = "糖果天使";
    public int NumCoins;
    public int NumDiamonds;
    public int NumEnergyCandies = 5;
    public int Rank = 1;
    public int UsedRavaraveLevel = 1;
    public int UsedRavaraveSid = 1;
    public int UsedCharacterLevel = 1;
    public int UsedCharacterSid = 1;
    public int WeeklyHighscore;
    public int RandomBoosterItemSid;
    public int PlayCounter;
    public int IsVip;
    public int UserHeadId;
    public int PlayStatus;
    public string FriendLBData = "0";
    public string WorldLBData = "0";
    public List<uCharacterInfo> CharacterInven = [];
    public List<uRavaraveInfo> RavaraveInven = [];
    public List<uItemInfo> ItemInven = [];

    /// <summary>
    /// The record of a player: the fields of their <see cref="MyInfo"/>, with the lottery points, the VIP mark and the head icon
    /// of <see cref="TRUserData"/>.
    /// </summary>
    public static UpLoadClass From(MyInfo info, TRUserData user) => new()
    {
        tutorial = (int)info.tutorial,
        PointUpLevel = info.PointUpLevel,
        PowerUpLevel = info.PowerUpLevel,
        ExpUpLevel = info.ExpUpLevel,
        PtTimeLevel = info.PtTimeLevel,
        Exp = info.Exp,
        FortunePoints = user.mLotteryPoint,
        Highscore = info.Highscore,
        Level = info.Level,
        NextCharacterSid = info.NextCharacterSid,
        Nickname = info.Nickname ?? "",
        NumCoins = info.NumCoins,
        NumDiamonds = info.NumDiamonds,
        NumEnergyCandies = info.NumEnergyCandies,
        Rank = info.Rank,
        UsedRavaraveLevel = info.UsedRavaraveLevel,
        UsedRavaraveSid = info.UsedRavaraveSid,
        UsedCharacterLevel = info.UsedCharacterLevel,
        UsedCharacterSid = info.UsedCharacterSid,
        WeeklyHighscore = info.WeeklyHighscore,
        RandomBoosterItemSid = info.ItemInven?.RandomBoosterSid ?? 0,
        IsVip = user.mIsVIP,
        UserHeadId = user.UserHeadId,
        CharacterInven = [.. (info.CharacterInven ?? []).Select(role => new uCharacterInfo(role.Sid, role.Level))],
        RavaraveInven = [.. (info.RavaraveInven ?? []).Select(pet => new uRavaraveInfo
        {
            Sid = pet.Sid,
            Level = pet.Level,
            GetDate = pet.GetDate,
            UseCount = pet.UseCount,
            UseDate = pet.UseDate,
        })],
        ItemInven = [.. (info.ItemInven?.Items ?? []).Select(item => new uItemInfo { Sid = item.Sid, Count = item.Count })],
    };

    public string ToJson() => JsonSerializer.Serialize(this, (JsonTypeInfo<UpLoadClass>)Writing.GetTypeInfo(typeof(UpLoadClass)));

    /// <summary>The value of the upload's form field: the JSON text's UTF-8 bytes in Base64.</summary>
    public string ToUploadData() => Convert.ToBase64String(Encoding.UTF8.GetBytes(ToJson()));

    public sealed class uCharacterInfo(int sid, int level)
    {
        public int Sid = sid;
        public int Level = level;
    }

    public sealed class uRavaraveInfo
    {
        public int Sid;
        public int Level;
        public long GetDate;
        public int UseCount;
        public long UseDate;
    }

    public sealed class uItemInfo
    {
        public int Sid;
        public int Count;
    }
}

/// <summary>A player record to upload as it stands.</summary>
public sealed class UploadData
{
    public MyInfo? info;
}

/// <summary>A player database to upload as it stands.</summary>
public sealed class UploadDB
{
    public NetLocalDB? info;
}
