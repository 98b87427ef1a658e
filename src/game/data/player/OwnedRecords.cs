namespace Plumtrack.Game;

/// <summary>A character as <see cref="Account"/> holds it.</summary>
public sealed class AHCharacterInfo
{
    public int Level;
    public int Sid;

    public static AHCharacterInfo From(CharacterInfo source) => new() { Level = source.Level, Sid = source.Sid };
}

/// <summary>A partner as <see cref="Account"/> holds it. Its dates are tick counts, 0 for never.</summary>
public sealed class AHRavaraveInfo
{
    public short RavaraveClass;
    public long GetDate;
    public short Level;
    public int Sid;
    public int UseCount;
    public long UseDate;

    public static AHRavaraveInfo From(RavaraveInfo source) => new()
    {
        RavaraveClass = source.RavaraveClass,
        GetDate = source.GetDate,
        Level = source.Level,
        Sid = source.Sid,
        UseCount = source.UseCount,
        UseDate = source.UseDate,
    };
}

/// <summary>The stock of one kind of booster.</summary>
public sealed class AHItemInfo
{
    public int Count;
    public int Sid;

    public static AHItemInfo From(ItemInfo source) => new() { Count = source.Count, Sid = source.Sid };
}

/// <summary>The player's boosters. Kinds never owned have no entry.</summary>
public sealed class AHItemInventory
{
    public List<AHItemInfo> Items = null!;

    /// <summary>The RANDOMBOOSTER row bought for the coming run; 0 or less for none.</summary>
    public int RandomBoosterSid;

    public static AHItemInventory From(ItemInventory source) => new()
    {
        Items = source.Items.ConvertAll(AHItemInfo.From),
        RandomBoosterSid = source.RandomBoosterSid,
    };
}
