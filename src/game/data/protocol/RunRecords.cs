namespace Plumtrack.Game;

/// <summary>Spends an energy candy and the boosters that apply to the coming run.</summary>
public sealed class EnterGameReq() : Protocol(ProtocolID.EnterGameReq)
{
    public int useEnergyCandyCount { get; set; }
}

public sealed class EnterGameRes() : Protocol(ProtocolID.EnterGameRes)
{
    public int MyEnergyCandy { get; set; }
    public int ItemExp { get; set; }
    public int ItemLife { get; set; }
    public int ItemPower { get; set; }
    public int ItemRandom { get; set; }
}

/// <summary>Spends one booster in the middle of a run.</summary>
public sealed class UseBoosterItemReq() : Protocol(ProtocolID.UseBoosterItemReq)
{
    public int Sid { get; set; }
}

public sealed class UseBoosterItemRes() : Protocol(ProtocolID.UseBoosterItemRes)
{
    public int Sid { get; set; }
    public int Count { get; set; }
}

/// <summary>Buys a continuation of a run with gems.</summary>
public sealed class LastRunReq() : Protocol(ProtocolID.LastRunReq);

public sealed class LastRunRes() : Protocol(ProtocolID.LastRunRes);

/// <summary>Reports a finished run and collects its coins, experience and level rewards.</summary>
public sealed class PlayResultReq() : Protocol(ProtocolID.PlayResultReq)
{
    public int Score { get; set; }
    public int Exp { get; set; }
    public int Coin { get; set; }
    public int NumSavedTailers { get; set; }
    public int eventCandyID { get; set; }
    public int eventCandyCount { get; set; }
}

public sealed class PlayResultRes() : Protocol(ProtocolID.PlayResultRes)
{
    public int Rank { get; set; }
    public int MyFortunePoint { get; set; }
    public int Level { get; set; }
    public int MyCoin { get; set; }
    public int MyExp { get; set; }
    public int MyDiamond { get; set; }
    public int WeekBestScoreFPoint { get; set; }
    public int BestScoreFPoint { get; set; }
    public int WinCount { get; set; }
    public int LevelUpRewardDiamonds { get; set; }
    public int LevelUpRewardCoins { get; set; }
    public int WinRewardFoutunePoints { get; set; }
    public int HighSavedTailers { get; set; }
}
