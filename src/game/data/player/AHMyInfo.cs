namespace Plumtrack.Game;

/// <summary>The player record as <see cref="Account"/> holds it.</summary>
public sealed class AHMyInfo
{
    public string Nickname = "";
    public List<AHCharacterInfo> CharacterInven = [];
    public List<AHRavaraveInfo> RavaraveInven = [];
    public AHItemInventory ItemInven = new();

    // Progress and balances.
    public int Level;
    public int Exp;
    public int Rank;
    public int NumCoins;
    public int NumDiamonds;
    public int NumEnergyCandies;
    public int FortunePoints;

    // The upgrade tracks: score, experience, candy power and fever time.
    public int PointUpLevel;
    public int ExpUpLevel;
    public int PowerUpLevel;
    public int PtTimeLevel;

    // Who runs: the main character, the relief character (0 or less for none) and the partner.
    public int UsedCharacterSid;
    public int UsedCharacterLevel;
    public int NextCharacterSid;
    public int UsedRavaraveSid;
    public int UsedRavaraveLevel;

    // Records.
    public int Highscore;
    public int WeeklyHighscore;
    public int HighSavedTailers;
    public DateTime weekhighscore_date;
    public DateTime weekrankreward_date;
    public DateTime LastLoginDate;
    public DateTime LastPlayedDate;

    // What the player has seen or chosen.
    public eTutorialType tutorial;
    public int tutorial_sub;
    public bool review;
    public byte friendblocktype;

    // Daily counters, each with the day it belongs to.
    public short attendance_count;
    public DateTime attendance_date;
    public short frienddelete_count;
    public DateTime frienddelete_date;
    public short kkomsgdaycount;
    public DateTime kkomsgday_date;
    public short giftcount_energy;
    public DateTime giftdate_energy;
    public short giftcount_fpoint;
    public DateTime giftdate_fpoint;

    /// <summary>Copies the server's record. A gift count from another day starts again.</summary>
    public static AHMyInfo From(MyInfo source)
    {
        var now = Clock.Now;
        var gaveEnergyToday = Helper.SameDay(source.giftdate_energy, now);
        var gavePointsToday = Helper.SameDay(source.giftdate_fpoint, now);
        return new AHMyInfo
        {
            Nickname = source.Nickname ?? "",
            CharacterInven = source.CharacterInven.ConvertAll(AHCharacterInfo.From),
            RavaraveInven = source.RavaraveInven.ConvertAll(AHRavaraveInfo.From),
            ItemInven = AHItemInventory.From(source.ItemInven),
            Level = source.Level,
            Exp = source.Exp,
            Rank = source.Rank,
            NumCoins = source.NumCoins,
            NumDiamonds = source.NumDiamonds,
            NumEnergyCandies = source.NumEnergyCandies,
            FortunePoints = source.FortunePoints,
            PointUpLevel = source.PointUpLevel,
            ExpUpLevel = source.ExpUpLevel,
            PowerUpLevel = source.PowerUpLevel,
            PtTimeLevel = source.PtTimeLevel,
            UsedCharacterSid = source.UsedCharacterSid,
            UsedCharacterLevel = source.UsedCharacterLevel,
            NextCharacterSid = source.NextCharacterSid,
            UsedRavaraveSid = source.UsedRavaraveSid,
            UsedRavaraveLevel = source.UsedRavaraveLevel,
            Highscore = source.Highscore,
            WeeklyHighscore = source.WeeklyHighscore,
            HighSavedTailers = source.HighSavedTailers,
            weekhighscore_date = source.weekhighscore_date,
            weekrankreward_date = source.weekrankreward_date,
            LastLoginDate = source.LastLoginDate,
            LastPlayedDate = source.LastPlayedDate,
            tutorial = source.tutorial,
            tutorial_sub = source.tutorial_sub,
            review = source.review,
            friendblocktype = source.friendblocktype,
            attendance_count = source.attendance_count,
            attendance_date = source.attendance_date,
            frienddelete_count = source.frienddelete_count,
            frienddelete_date = source.frienddelete_date,
            kkomsgdaycount = source.kkomsgdaycount,
            kkomsgday_date = source.kkomsgday_date,
            giftcount_energy = gaveEnergyToday ? source.giftcount_energy : (short)0,
            giftdate_energy = gaveEnergyToday ? source.giftdate_energy : now,
            giftcount_fpoint = gavePointsToday ? source.giftcount_fpoint : (short)0,
            giftdate_fpoint = gavePointsToday ? source.giftdate_fpoint : now,
        };
    }
}
