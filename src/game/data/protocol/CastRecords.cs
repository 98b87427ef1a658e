namespace Plumtrack.Game;

/// <summary>Buys a character and makes it the main one.</summary>
public sealed class BuyCharacterReq() : Protocol(ProtocolID.BuyCharacterReq)
{
    public int Sid { get; set; }

    /// <summary>1 pays in gems, 2 in coins, 0 is a grant.</summary>
    public short BuyType { get; set; }
}

public sealed class BuyCharacterRes() : Protocol(ProtocolID.BuyCharacterRes)
{
    public int Sid { get; set; }
    public int MyCoin { get; set; }
    public int MyDiamond { get; set; }
    public int MyFortunePoint { get; set; }
}

/// <summary>Stores the main character.</summary>
public sealed class SelectCharacterReq() : Protocol(ProtocolID.SelectCharacterReq)
{
    public int Sid { get; set; }
}

public sealed class SelectCharacterRes() : Protocol(ProtocolID.SelectCharacterRes);

/// <summary>Stores the relief character.</summary>
public sealed class SetNextCharacterReq() : Protocol(ProtocolID.SetNextCharacterReq)
{
    public int Sid { get; set; }
}

public sealed class SetNextCharacterRes() : Protocol(ProtocolID.SetNextCharacterRes)
{
    public int Sid { get; set; }
}

/// <summary>The new level of a character or partner, and the balances afterwards.</summary>
public interface ILevelUpRes
{
    int Sid { get; set; }
    int Level { get; set; }
    int MyCoin { get; set; }
    int MyFortunePoint { get; set; }
}

/// <summary>Raises an owned character by one level.</summary>
public class LevelUpCharacterReq() : Protocol(ProtocolID.LevelUpCharacterReq)
{
    public int Sid { get; set; }
}

public sealed class LevelUpCharacterRes() : Protocol(ProtocolID.LevelUpCharacterRes), ILevelUpRes
{
    public int Sid { get; set; }
    public int Level { get; set; }
    public int MyCoin { get; set; }
    public int MyFortunePoint { get; set; }
}

/// <summary>A character level-up that can go straight to the top level.</summary>
public sealed class ZUKLevelupCharacterReq : LevelUpCharacterReq
{
    public bool OneKeyFull1 { get; set; }
}

/// <summary>Buys a partner with gems.</summary>
public sealed class BuyRavaraveReq() : Protocol(ProtocolID.BuyRavaraveReq)
{
    public int Sid { get; set; }
}

public sealed class BuyRavaraveRes() : Protocol(ProtocolID.BuyRavaraveRes)
{
    public int MyDiamond { get; set; }
    public int MyFortunePoint { get; set; }
}

/// <summary>Stores the partner that joins the run.</summary>
public sealed class SelectRavaraveReq() : Protocol(ProtocolID.SelectRavaraveReq)
{
    public int Sid { get; set; }
}

public sealed class SelectRavaraveRes() : Protocol(ProtocolID.SelectRavaraveRes);

/// <summary>Raises an owned partner by one level.</summary>
public class LevelUpRavaraveReq() : Protocol(ProtocolID.LevelUpRavaraveReq)
{
    public int Sid { get; set; }
}

public sealed class LevelUpRavaraveRes() : Protocol(ProtocolID.LevelUpRavaraveRes), ILevelUpRes
{
    public int Sid { get; set; }
    public int Level { get; set; }
    public int MyCoin { get; set; }
    public int MyFortunePoint { get; set; }
}

/// <summary>A partner level-up that can go straight to the top level.</summary>
public sealed class ZUKLevelUpRavaraveReq : LevelUpRavaraveReq
{
    public bool OneKeyFull { get; set; }
}
