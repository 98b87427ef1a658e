/*
 * Holds the mailbox and tracks the player's progress in events. Mails are looked up by idx, and
 * SetMails merges and sorts them. Events come from EventListRes, where a definition and the
 * player's progress share an idx; without it, lookups give null and ProgressIn an empty list.
 */
namespace Plumtrack.Game;

// The mailbox, the notices and the events.
public sealed partial class Account
{
    public List<MailItem3> Mails => mMails;

    /// <summary>Adds the mails not yet held and sorts the mailbox.</summary>
    public void SetMails(List<MailItem3> mails)
    {
        foreach (var mail in mails)
        {
            // A mail already held keeps its present copy, and a repeat within the same batch is
            // dropped too.
            if (GetMail(mail.idx) == null)
            {
                Mails.Add(mail);
            }
        }
        Mails.Sort(SortByDate);
    }

    /// <summary>The game's own notices first, then the newest first.</summary>
    public static int SortByDate(MailItem3 a, MailItem3 b) =>
        IsNotice(a) != IsNotice(b) ? IsNotice(b).CompareTo(IsNotice(a)) : b.regDate.CompareTo(a.regDate);

    public void MailClear() => Mails.Clear();

    public MailItem3? GetMail(long idx) => Mails.Find(mail => mail.idx == idx);

    public void RemoveMail(long idx) => Mails.RemoveFirst(GetMail(idx));

    /// <summary>
    /// The type is part of the search, so another mail with the same idx stays.
    /// </summary>
    public void RemoveNoticeMail(long idx) => Mails.RemoveFirst(Mails.Find(mail => mail.idx == idx && IsNotice(mail)));

    public DataEventInfo? GetEvent(long idx) => EventListRes?.listEvent.Find(definition => definition.idx == idx);

    public MyEventInfo? GetMyEvent(long idx) => EventListRes?.listMyEvent.Find(progress => progress.idx == idx);

    public void CompleteMyEvent(long idx) => GetMyEvent(idx)?.iscomplete = true;

    public void AddPlayEventCount() => ProgressIn(eConditionType.GAME_PLAY_COUNT).ForEach(progress => progress.state++);

    public void AddEventCandyCount(int count) =>
        ProgressIn(eConditionType.EVENT_CANDY).ForEach(progress => progress.state += count);

    /// <summary>The most candies of any candy event, and never less than none.</summary>
    public int GetEventCandyCount() => ProgressIn(eConditionType.EVENT_CANDY).Select(progress => progress.state).Append(0).Max();

    static bool IsNotice(MailItem3 mail) => mail.mailType == eMailType.Client_Notice;

    /// <summary>
    /// The list is new but its entries are the held ones, so changing state through it updates
    /// EventListRes. Progress without a definition matches no condition.
    /// </summary>
    List<MyEventInfo> ProgressIn(eConditionType condition) =>
        EventListRes?.listMyEvent.FindAll(progress => GetEvent(progress.idx)?.conditionType == condition) ?? [];
}
