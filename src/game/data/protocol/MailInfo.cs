namespace Plumtrack.Game;

/// <summary>A reward: a kind, an id where the kind needs one, and a count.</summary>
public sealed class GoodsInfo : Protocol
{
    public eGoodsType goodstype;
    public int goodsid;
    public int goodscount;
}

/// <summary>A mail and the goods attached to it.</summary>
public sealed class MailItem3 : Protocol
{
    public long idx { get; set; }
    public long from_suid { get; set; }
    public eMailType mailType { get; set; }
    public string? Text { get; set; }
    public string? content { get; set; }
    public eGoodsType goodsType { get; set; }
    public int goodsID { get; set; }
    public int goodsCount { get; set; }
    public eMailStatus status { get; set; }
    public DateTime regDate { get; set; }
}

/// <summary>The older form of a mail, which carries nothing.</summary>
public sealed class MailItem2 : Protocol;

/// <summary>An event: its condition, its dates and its reward.</summary>
public sealed class DataEventInfo : Protocol
{
    public int idx { get; set; }
    public string? eventName { get; set; }
    public eConditionType conditionType { get; set; }
    public int conditionID { get; set; }
    public int conditionValue { get; set; }
    public DateTime startDate { get; set; }
    public DateTime endDate { get; set; }
    public eGoodsType rewardType { get; set; }
    public int rewardID { get; set; }
    public int rewardValue { get; set; }
}

/// <summary>The player's progress in one event.</summary>
public sealed class MyEventInfo : Protocol
{
    public int idx { get; set; }

    /// <summary>Progress towards the condition.</summary>
    public int state { get; set; }

    public bool iscomplete { get; set; }
}

/// <summary>A notice and the days it is shown.</summary>
public sealed class DataNoticeInfo : Protocol
{
    public int idx { get; set; }
    public string? notice { get; set; }
    public string? image_url { get; set; }
    public string? link_url { get; set; }
    public DateTime startDate { get; set; }
    public DateTime endDate { get; set; }
}
