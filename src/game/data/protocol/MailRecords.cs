/*
 * Pairs the requests and responses for mail, events, notices and coupons. Each type hands its own
 * ProtocolID to the base constructor, so the kind is set as soon as a record is made. The two
 * responses to taking mail share one interface, so the same code can copy the balances from
 * either.
 */
namespace Plumtrack.Game;

/// <summary>The player's balances after taking mail.</summary>
public interface IMailTotalsRes
{
    /// <summary>
    /// These four are new totals to assign, not amounts to add: with 500 coins held and 100 in the
    /// mail, MyCoin is 600.
    /// </summary>
    int MyEnergyCandy { get; set; }
    int MyCoin { get; set; }
    int MyDiamond { get; set; }
    int FortunePoints { get; set; }
}

/// <summary>Takes one mail and its goods.</summary>
public sealed class ReadMailReq() : Protocol(ProtocolID.ReadMailReq)
{
    public long Uid { get; set; }
}

public sealed class ReadMailRes() : Protocol(ProtocolID.ReadMailRes), IMailTotalsRes
{
    /// <summary>
    /// Only the single read names a sender; the array response has just the balances.
    /// </summary>
    public long SenderSuid { get; set; }
    public int MyEnergyCandy { get; set; }
    public int MyCoin { get; set; }
    public int MyDiamond { get; set; }
    public int FortunePoints { get; set; }
}

/// <summary>Takes several mails at once.</summary>
public sealed class ReadMailArrayReq() : Protocol(ProtocolID.ReadMailArrayReq)
{
    /// <summary>
    /// Null until the sender fills it, although its type is not nullable.
    /// </summary>
    public List<long> listUid { get; set; } = null!;
}

public sealed class ReadMailArrayRes() : Protocol(ProtocolID.ReadMailArrayRes), IMailTotalsRes
{
    public int MyEnergyCandy { get; set; }
    public int MyCoin { get; set; }
    public int MyDiamond { get; set; }
    public int FortunePoints { get; set; }
}

/// <summary>Deletes one mail.</summary>
public sealed class DeleteMailReq() : Protocol(ProtocolID.DeleteMailReq)
{
    public long Uid { get; set; }
}

/// <summary>
/// Carries no balances, unlike the responses to taking mail.
/// </summary>
public sealed class DeleteMailRes() : Protocol(ProtocolID.DeleteMailRes);

/// <summary>Fetches the mailbox in its older form.</summary>
public sealed class MailListUpdateReq() : Protocol(ProtocolID.MailListUpdateReq);

public sealed class MailListUpdateRes() : Protocol(ProtocolID.MailListUpdateRes)
{
    /// <summary>
    /// MailItem2 adds no properties, so this list shows how many mails there are but not what they
    /// hold.
    /// </summary>
    public List<MailItem2> Mails { get; set; } = null!;
}

/// <summary>Fetches the mailbox.</summary>
public sealed class MailListUpdate2Req() : Protocol(ProtocolID.MailListUpdate2Req);

public sealed class MailListUpdate2Res() : Protocol(ProtocolID.MailListUpdate2Res)
{
    /// <summary>
    /// MailItem3 carries the text, goods, status and date of each mail.
    /// </summary>
    public List<MailItem3> Mails { get; set; } = null!;
}

/// <summary>Fetches the events and the player's progress in them.</summary>
public sealed class EventListReq() : Protocol(ProtocolID.EventListReq)
{
    public short ver { get; set; }
}

public sealed class EventListRes() : Protocol(ProtocolID.EventListRes)
{
    public List<DataEventInfo> listEvent { get; set; } = null!;
    /// <summary>
    /// Holds progress and completion only; conditions, dates and rewards are in listEvent.
    /// </summary>
    public List<MyEventInfo> listMyEvent { get; set; } = null!;
}

/// <summary>Joins an event. Never answered.</summary>
public sealed class EventStartReq() : Protocol(ProtocolID.EventStartReq)
{
    public int eventidx { get; set; }
}

/// <summary>Completes an event. Never answered.</summary>
public sealed class EventDoneReq() : Protocol(ProtocolID.EventDoneReq)
{
    public int eventidx { get; set; }
}

/// <summary>Fetches the current notices.</summary>
public sealed class NoticeListReq() : Protocol(ProtocolID.NoticeListReq);

public sealed class NoticeListRes() : Protocol(ProtocolID.NoticeListRes)
{
    public List<DataNoticeInfo> listNotice { get; set; } = null!;
}

/// <summary>Redeems a coupon code.</summary>
public sealed class UsingCouponReq() : Protocol(ProtocolID.UsingCouponReq)
{
    public string? couponPin { get; set; }
}

public sealed class UsingCouponRes() : Protocol(ProtocolID.UsingCouponRes)
{
    public string? couponname { get; set; }
    /// <summary>
    /// What the coupon gave, as kind, id and count. No balances come with it, so totals cannot be
    /// read from this response.
    /// </summary>
    public List<GoodsInfo> listReward { get; set; } = null!;
}
