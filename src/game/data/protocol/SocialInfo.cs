namespace Plumtrack.Game;

/// <summary>Another player, in brief.</summary>
public class UserInfo_Lite : Protocol
{
    public long Suid { get; set; }
    public string? Nickname { get; set; }
    public int level { get; set; }
    public int highscore { get; set; }
    public int weekhighscore { get; set; }
    public DateTime weekhighscore_date { get; set; }
    public int characterid { get; set; }
    public int ravaraveid { get; set; }
    public DateTime lastplay_date { get; set; }
    public string? portrait_url { get; set; }
    public string? KktId { get; set; }
    public byte friendblocktype { get; set; }
}

/// <summary>A friend request received.</summary>
public sealed class InviteFriendInfo : UserInfo_Lite;

/// <summary>A friend request received, with its date.</summary>
public sealed class InviteFriendInfo2 : UserInfo_Lite
{
    public DateTime invite_date { get; set; }
}

/// <summary>A friend, and when the player last sent them gifts.</summary>
public sealed class FriendInfo : Protocol
{
    /// <summary>The player's own line in the friend list carries -1001.</summary>
    public long Suid { get; set; }

    public string? Nickname { get; set; }
    public int level { get; set; }
    public int highscore { get; set; }

    /// <summary>The friend list is ordered by it.</summary>
    public int weekhighscore { get; set; }

    public DateTime weekhighscore_date { get; set; }
    public int characterid { get; set; }
    public int ravaraveid { get; set; }
    public DateTime lastplay_date { get; set; }
    public string? portrait_url { get; set; }
    public string? KktId { get; set; }
    public byte friendblocktype { get; set; }

    /// <summary>1 for a messenger friend, 0 for one made in the game.</summary>
    public byte kkafriend { get; set; }

    public DateTime last_recv_energy_candy_date { get; set; }
    public DateTime last_recv_fortune_point_date { get; set; }
}

/// <summary>A line of the ranking.</summary>
public sealed class RankUserInfo : Protocol
{
    public long Suid { get; set; }
    public string? Nickname { get; set; }
    public string? KktId { get; set; }
    public int Level { get; set; }
    public int Rank { get; set; }
    public int Highscore { get; set; }
    public int WeeklyHighscore { get; set; }
    public int UsedCharacterSid { get; set; }
    public int UsedCharacterLevel { get; set; }
    public int UsedRavaraveSid { get; set; }
    public int UsedRavaraveLevel { get; set; }
    public short IsSendEnergyCandyCnt { get; set; }
    public short IsFortunePointCnt { get; set; }
    public long LastRankedDate { get; set; }
}

/// <summary>A winner of last week's ranking.</summary>
public sealed class WeekRankRewardInfo : Protocol
{
    public int rank { get; set; }
    public long suid { get; set; }
    public int score { get; set; }
}

/// <summary>A messenger invitation the player sent.</summary>
public sealed class KKOFriendInviteInfo : Protocol
{
    public string? KktId { get; set; }
    public DateTime inviteDate { get; set; }
}

/// <summary>An achievement counter.</summary>
public sealed class AchiInfo : Protocol
{
    public eAchiType achiType { get; set; }
    public int achiID { get; set; }
    public int achiCount { get; set; }
}
