namespace Plumtrack.Game;

/// <summary>One entry of a leaderboard.</summary>
public sealed class LBSlot
{
    public string uid = "";
    public string gameid = "";
    public int rank = -1;
    public string name = "";
    public int heroid = -1;
    public int herolv = 1;
    public int ravaraveid = -1;
    public int lv;
    public int highscore;
    public int highcoin;
    public int headIcon = 1;
    public DateTime last_recv_energy_candy_date = Clock.Now;
    public DateTime lastplay_date = Clock.Now;
}

/// <summary>A gift mail from another player, or a system mail with its attachments.</summary>
public sealed class MailDataSlot
{
    public string uid = "";
    public string gameid = "";
    public string name = "";
    public string mailid = "";
    public int mailtype;
    public bool isread;
    public string title = "";
    public string content = "";
    public string? theme;
    public List<TRGiftClass> reward = [];
}

/// <summary>A friend request received.</summary>
public sealed class FriendRequistSlot
{
    public string _id = "";
    public string fromUserId = "";
    public string fromGameName = "";
    public string msgContent = "";
    public int fromHeadIcon = 1;
    public DateTime times = Clock.Now;
}

/// <summary>A character and its level.</summary>
public sealed class GameRoleData
{
    public int id;
    public int lv;
}
