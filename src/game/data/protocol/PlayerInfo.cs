namespace Plumtrack.Game;

/// <summary>The player's whole state, as the server reports it.</summary>
public sealed class MyInfo : Protocol
{
    public string? Nickname { get; set; }
    public int NumCoins { get; set; }
    public int NumDiamonds { get; set; }
    public int NumEnergyCandies { get; set; }
    public int Exp { get; set; }
    public int FortunePoints { get; set; }
    public int PointUpLevel { get; set; }
    public int ExpUpLevel { get; set; }
    public int PtTimeLevel { get; set; }
    public int PowerUpLevel { get; set; }
    public int Level { get; set; }
    public int Rank { get; set; }
    public int Highscore { get; set; }
    public int WeeklyHighscore { get; set; }
    public int UsedCharacterSid { get; set; }
    public int UsedCharacterLevel { get; set; }
    public int UsedRavaraveSid { get; set; }
    public int UsedRavaraveLevel { get; set; }

    /// <summary>The relief character; 0 or less for none.</summary>
    public int NextCharacterSid { get; set; }

    public DateTime LastLoginDate { get; set; }
    public DateTime LastPlayedDate { get; set; }
    public int HighSavedTailers { get; set; }
    public DateTime weekhighscore_date { get; set; }
    public DateTime weekrankreward_date { get; set; }
    public List<CharacterInfo> CharacterInven { get; set; } = null!;
    public List<RavaraveInfo> RavaraveInven { get; set; } = null!;
    public ItemInventory ItemInven { get; set; } = null!;
    public eTutorialType tutorial { get; set; }
    public DateTime kkomsgday_date { get; set; }
    public short kkomsgdaycount { get; set; }
    public byte friendblocktype { get; set; }
    public DateTime attendance_date { get; set; }
    public short attendance_count { get; set; }
    public bool review { get; set; }
    public int tutorial_sub { get; set; }
    public DateTime giftdate_energy { get; set; }
    public short giftcount_energy { get; set; }
    public DateTime giftdate_fpoint { get; set; }
    public short giftcount_fpoint { get; set; }
    public DateTime frienddelete_date { get; set; }
    public short frienddelete_count { get; set; }
}

/// <summary>An owned character.</summary>
public sealed class CharacterInfo : Protocol
{
    public int Sid { get; set; }
    public int Level { get; set; }
}

/// <summary>An owned partner. Its dates are tick counts.</summary>
public sealed class RavaraveInfo : Protocol
{
    public int Sid { get; set; }
    public short Level { get; set; }
    public short RavaraveClass { get; set; }
    public long GetDate { get; set; }
    public long UseDate { get; set; }
    public int UseCount { get; set; }
}

/// <summary>An owned kind of booster.</summary>
public sealed class ItemInfo : Protocol
{
    public int Sid { get; set; }
    public int Count { get; set; }
}

/// <summary>The boosters a player holds.</summary>
public sealed class ItemInventory : Protocol
{
    /// <summary>The RANDOMBOOSTER row held for the next run; 0 or less for none.</summary>
    public int RandomBoosterSid { get; set; }

    public List<ItemInfo> Items { get; set; } = null!;
}

/// <summary>The outcome of an energy-candy check.</summary>
public sealed class EnergyCandyInfo : Protocol
{
    public long Suid { get; set; }

    /// <summary>Candies held before this check.</summary>
    public short myEnergyCandy { get; set; }

    /// <summary>Candies recharged by this check.</summary>
    public short bonusEnergyCandy { get; set; }

    /// <summary>When the countdown to the next candy began.</summary>
    public DateTime energyCandyCount_date { get; set; }
}

/// <summary>A user record that carries nothing.</summary>
public sealed class UserInfo : Protocol;
