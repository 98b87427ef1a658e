/*
 * Holds the player's own record as plain mutable fields and builds it from the server's record
 * through From. From copies the simple values, converts the partner, character and booster lists
 * element by element, and settles the two gift counters against the current day. A record made
 * with new alone has null lists and a null nickname despite their non-nullable types, so the lists
 * must be assigned before the inventory code in Account reads them.
 */
namespace Plumtrack.Game;

/// <summary>The player record as <see cref="Account"/> holds it. A new one is all zeros, with no lists.</summary>
public sealed class AHMyInfo
{
    public short attendance_count;
    public DateTime attendance_date;
    public List<AHRavaraveInfo> RavaraveInven = null!;

    /// <summary>The fever-time upgrade level.</summary>
    public int PtTimeLevel;

    public List<AHCharacterInfo> CharacterInven = null!;
    public int Exp;
    public int ExpUpLevel;
    public int FortunePoints;
    public byte friendblocktype;

    // Daily counters, each with the day it belongs to.
    public short frienddelete_count;
    public DateTime frienddelete_date;
    public short giftcount_energy;
    public short giftcount_fpoint;
    public DateTime giftdate_energy;
    public DateTime giftdate_fpoint;

    public int HighSavedTailers;
    public int Highscore;
    public AHItemInventory ItemInven = null!;
    public DateTime kkomsgday_date;
    public short kkomsgdaycount;
    public DateTime LastLoginDate;
    public DateTime LastPlayedDate;
    public int Level;

    /// <summary>The relief character; 0 or less for none.</summary>
    public int NextCharacterSid;

    public string Nickname = null!;
    public int NumCoins;
    public int NumDiamonds;
    public int NumEnergyCandies;

    // The score and candy-power upgrade levels.
    public int PointUpLevel;
    public int PowerUpLevel;

    public int Rank;
    public bool review;
    public eTutorialType tutorial;
    public int tutorial_sub;
    public int UsedRavaraveLevel;
    public int UsedRavaraveSid;
    public int UsedCharacterLevel;
    public int UsedCharacterSid;
    public DateTime weekhighscore_date;
    public int WeeklyHighscore;
    public DateTime weekrankreward_date;

    /// <summary>Copies the server's record. A gift count from another day starts again.</summary>
    public static AHMyInfo From(MyInfo source)
    {
        // ConvertAll builds new lists, so adding or removing entries in this record leaves the
        // server's lists as they were. Both source lists must be non-null here; only the booster
        // list further down is allowed to be absent.
        var info = new AHMyInfo
        {
            attendance_count = source.attendance_count,
            attendance_date = source.attendance_date,
            RavaraveInven = source.RavaraveInven.ConvertAll(AHRavaraveInfo.From),
            PtTimeLevel = source.PtTimeLevel,
            CharacterInven = source.CharacterInven.ConvertAll(AHCharacterInfo.From),
            Exp = source.Exp,
            ExpUpLevel = source.ExpUpLevel,
            FortunePoints = source.FortunePoints,
            friendblocktype = source.friendblocktype,
            frienddelete_count = source.frienddelete_count,
            frienddelete_date = source.frienddelete_date,
            HighSavedTailers = source.HighSavedTailers,
            Highscore = source.Highscore,
        };

        // The clock is read once, so both gifts are judged against the same moment. A date on the
        // same day keeps its date and count; otherwise the pair becomes now and 0, so a count of 5
        // from yesterday turns into 0 dated today. The friend-delete and messenger counters are
        // copied with their dates and get no such restart.
        var now = Clock.Now;
        (info.giftdate_energy, info.giftcount_energy) = Helper.SameDay(source.giftdate_energy, now)
            ? (source.giftdate_energy, source.giftcount_energy)
            : (now, (short)0);
        (info.giftdate_fpoint, info.giftcount_fpoint) = Helper.SameDay(source.giftdate_fpoint, now)
            ? (source.giftdate_fpoint, source.giftcount_fpoint)
            : (now, (short)0);

        // Items starts as an empty list so that it is non-null even when the server sent none;
        // FindBooster and BoosterStock search it without a null check.
        info.ItemInven = new AHItemInventory { Items = [] };
        if (source.ItemInven.Items != null)
        {
            info.ItemInven.Items.AddRange(source.ItemInven.Items.Select(AHItemInfo.From));
        }

        // Copied outside the null check, so a held random booster is kept even when there is no
        // item list.
        info.ItemInven.RandomBoosterSid = source.ItemInven.RandomBoosterSid;

        info.kkomsgday_date = source.kkomsgday_date;
        info.kkomsgdaycount = source.kkomsgdaycount;
        info.LastLoginDate = source.LastLoginDate;
        info.LastPlayedDate = source.LastPlayedDate;
        info.Level = source.Level;
        info.NextCharacterSid = source.NextCharacterSid;
        // The exclamation mark only quiets the compiler and checks nothing at run time, so a null
        // nickname is stored as null.
        info.Nickname = source.Nickname!;
        info.NumCoins = source.NumCoins;
        info.NumDiamonds = source.NumDiamonds;
        info.NumEnergyCandies = source.NumEnergyCandies;
        info.PointUpLevel = source.PointUpLevel;
        info.PowerUpLevel = source.PowerUpLevel;
        info.Rank = source.Rank;
        info.review = source.review;
        info.tutorial = source.tutorial;
        info.tutorial_sub = source.tutorial_sub;
        info.UsedRavaraveLevel = source.UsedRavaraveLevel;
        info.UsedRavaraveSid = source.UsedRavaraveSid;
        info.UsedCharacterLevel = source.UsedCharacterLevel;
        info.UsedCharacterSid = source.UsedCharacterSid;
        info.weekhighscore_date = source.weekhighscore_date;
        info.WeeklyHighscore = source.WeeklyHighscore;
        info.weekrankreward_date = source.weekrankreward_date;
        return info;
    }
}
