namespace Plumtrack.Game;

/// <summary>Buys a booster by its kind.</summary>
public sealed class BuyBoosterItemReq() : Protocol(ProtocolID.BuyBoosterItemReq)
{
    public int Sid { get; set; }
}

public sealed class BuyBoosterItemRes() : Protocol(ProtocolID.BuyBoosterItemRes)
{
    public int Sid { get; set; }
    public int MyCoin { get; set; }
    public int MyFortunePoint { get; set; }
    public int BoosterCount { get; set; }
}

/// <summary>Buys a random booster, replacing the one held.</summary>
public sealed class BuyRandomBoosterItemReq() : Protocol(ProtocolID.BuyRandomBoosterItemReq);

public sealed class BuyRandomBoosterItemRes() : Protocol(ProtocolID.BuyRandomBoosterItemRes)
{
    public int Sid { get; set; }
    public int MyCoin { get; set; }
    public int MyFortunePoint { get; set; }
}

/// <summary>Buys a SHOP row.</summary>
public sealed class BuyProductReq() : Protocol(ProtocolID.BuyProductReq)
{
    public int Sid { get; set; }
}

public sealed class BuyProductRes() : Protocol(ProtocolID.BuyProductRes)
{
    public int Sid { get; set; }
    public int MyEnergyCandy { get; set; }
    public int MyCoin { get; set; }
    public int MyDiamond { get; set; }
    public int MyFortunePoint { get; set; }
}

/// <summary>Buys the next level of an upgrade track.</summary>
public sealed class BuyAbilityReq() : Protocol(ProtocolID.BuyAbilityReq)
{
    /// <summary>0 score, 1 experience, 2 candy power, 3 fever time.</summary>
    public int AbilityType { get; set; }
}

public sealed class BuyAbilityRes() : Protocol(ProtocolID.BuyAbilityRes)
{
    public int AbilityType { get; set; }
    public int MyCoin { get; set; }
    public int MyFortunePoint { get; set; }
    public int PointUpLevel { get; set; }
    public int ExpUpLevel { get; set; }
    public int PtTimeLevel { get; set; }
    public int PowerUpLevel { get; set; }
}

/// <summary>Draws a FORTUNECANDY row.</summary>
public sealed class DrawFortuneCandyReq() : Protocol(ProtocolID.DrawFortuneCandyReq)
{
    public eDrawFortuneCandyType drawFortuneCandyType { get; set; }
}

public sealed class DrawFortuneCandyRes() : Protocol(ProtocolID.DrawFortuneCandyRes)
{
    public int FortuneCandySid { get; set; }
}

/// <summary>Opens a candy ball of one class.</summary>
public sealed class DrawRavaraveReq() : Protocol(ProtocolID.DrawRavaraveReq)
{
    public int CballClass { get; set; }
    public eMarketCode market { get; set; }
}

public sealed class DrawRavaraveRes() : Protocol(ProtocolID.DrawRavaraveRes)
{
    /// <summary>The prize: a PARTNER id, not a CANDYBALL row.</summary>
    public int CballSid { get; set; }

    public int getFortunePoint { get; set; }
    public int getCoin { get; set; }
}

/// <summary>Buys gems in the store, for the player or a friend. Never answered.</summary>
public sealed class BuyCashReq() : Protocol(ProtocolID.BuyCashReq)
{
    public string? market_id { get; set; }
    public long friendsuid { get; set; }
    public bool kkoMsg { get; set; }
}

public sealed class BuyCashRes() : Protocol(ProtocolID.BuyCashRes)
{
    public int myCash { get; set; }
    public int myFortunePoint { get; set; }
}
