namespace Plumtrack.Game;

/// <summary>What every gift or boast to a friend carries.</summary>
public interface IFriendGiftReq
{
    long TargetSuid { get; set; }

    /// <summary>Also tell the friend through the messenger.</summary>
    bool kkoMsg { get; set; }
}

/// <summary>Gives a gem product to a friend.</summary>
public sealed class SendDiamondReq() : Protocol(ProtocolID.SendDiamondReq), IFriendGiftReq
{
    public long TargetSuid { get; set; }
    public int ProductSid { get; set; }
    public bool kkoMsg { get; set; }
}

public sealed class SendDiamondRes() : Protocol(ProtocolID.SendDiamondRes)
{
    public long TargetSuid { get; set; }
    public int ProductSid { get; set; }
    public int MyFortunePoint { get; set; }
}

/// <summary>Gives an energy candy to a friend.</summary>
public sealed class SendEnergyCandyReq() : Protocol(ProtocolID.SendEnergyCandyReq), IFriendGiftReq
{
    public long TargetSuid { get; set; }
    public bool kkoMsg { get; set; }
}

public sealed class SendEnergyCandyRes() : Protocol(ProtocolID.SendEnergyCandyRes)
{
    public long TargetSuid { get; set; }
}

/// <summary>Gives fortune points to a friend.</summary>
public sealed class SendFortunePointReq() : Protocol(ProtocolID.SendFortunePointReq), IFriendGiftReq
{
    public long TargetSuid { get; set; }
    public bool kkoMsg { get; set; }
}

public sealed class SendFortunePointRes() : Protocol(ProtocolID.SendFortunePointRes)
{
    public long TargetSuid { get; set; }
    public int MyFortunePoint { get; set; }
}

/// <summary>Boasts a score to a friend.</summary>
public sealed class BoastReq() : Protocol(ProtocolID.BoastReq), IFriendGiftReq
{
    public long TargetSuid { get; set; }
    public bool kkoMsg { get; set; }
}

public sealed class BoastRes() : Protocol(ProtocolID.BoastRes)
{
    public int MyFortunePoint { get; set; }
}

/// <summary>Fetches the ranking.</summary>
public sealed class RankingListReq() : Protocol(ProtocolID.RankingListReq);

public sealed class RankingListRes() : Protocol(ProtocolID.RankingListRes)
{
    public List<RankUserInfo> RankingList { get; set; } = null!;
}

/// <summary>Fetches last week's winners and the player's reward.</summary>
public sealed class WeekRankRewardReq() : Protocol(ProtocolID.WeekRankRewardReq);

public sealed class WeekRankRewardRes() : Protocol(ProtocolID.WeekRankRewardRes)
{
    public List<WeekRankRewardInfo> weekRankRewardInfoList { get; set; } = null!;
    public int myRank { get; set; }
    public int myHighScore { get; set; }
    public int winCount { get; set; }
    public int addFortunePoint { get; set; }
}

/// <summary>Fetches the achievement counters.</summary>
public sealed class AchiListReq() : Protocol(ProtocolID.AchiListReq);

public sealed class AchiListRes() : Protocol(ProtocolID.AchiListRes)
{
    public List<AchiInfo> infos { get; set; } = null!;
}
