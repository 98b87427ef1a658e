/*
 * Keeps the player's friends, the requests received, the recommended candidates and the ids
 * already invited. Lookups go through Entry, and the player's own row in the friend list carries
 * OwnEntrySuid, so FindFriend first translates the real id with ListedSuid. FindFriend also
 * decides who counts as a friend, so the friend list must be set before requests are refused,
 * candidates filtered or invited ids pruned. Invited ids live both in memory and in PrefsStore,
 * and LoadInvitedFriendList fills the first from the second.
 */
using System.Globalization;

namespace Plumtrack.Game;

// Friends, the requests to and from other players, and the messenger's counters.
public sealed partial class Account
{
    /// <summary>The id of the player's own entry in a list of friends.</summary>
    public const long OwnEntrySuid = -1001;

    const int MaxRecommended = 6;
    /// <summary>
    /// Counted from the last clearing, not from each invitation: an id added 2 days and 23 hours
    /// after a clearing can be forgotten an hour later.
    /// </summary>
    const int InvitationMemoryDays = 3;
    const string InvitedKey = "InvitedFriendList";
    const string InvitedClearedKey = "LastDeleteInvitedFriendDate";

    /// <summary>Null until a friend list has arrived.</summary>
    public List<FriendInfo>? Friends => mFriends;

    /// <summary>Friend requests received.</summary>
    public List<InviteFriendInfo2> InviteFriends => mInviteFriends;

    public List<UserInfo_Lite> RecommendFriends => mRecommendFriends;
    public List<KKOFriendInviteInfo>? KKOFriendInviteFriends => mKKOFriendInviteFriends;
    public List<AchiInfo>? AchiInfos => mAchiInfos;

    public int InviteKKOFriendCount
    {
        get => mInviteKKOFriendCount;
        set => mInviteKKOFriendCount = value;
    }

    public int PlayCount
    {
        get => mPlayCount;
        set => mPlayCount = value;
    }

    /// <summary>
    /// Keeps the caller's list itself, not a copy, so later sorting and deleting here change that
    /// list too.
    /// </summary>
    public void SetFriends(List<FriendInfo> friends) => mFriends = friends;

    /// <summary>
    /// Creates only the lists that are still null and leaves existing ones alone.
    /// </summary>
    public void InitFriends()
    {
        mFriends ??= [];
        mKKOFriendInviteFriends ??= [];
    }

    /// <summary>A friend by id; the player's own id finds their own entry.</summary>
    public FriendInfo? FindFriend(long targetSuid) => Entry(Friends, ListedSuid(targetSuid));

    /// <summary>Takes the first friend with this id off the list.</summary>
    public void DeleteFriend(long targetSuid)
    {
        // The id is used as it stands, without ListedSuid, so the player's real id does not reach
        // their own entry.
        Friends?.RemoveFirst(Entry(Friends, targetSuid));
    }

    /// <summary>
    /// The player's own entry is left out once MyInfoToFriends has set its kkafriend to 1.
    /// </summary>
    public int GetGameFriendCount() => Friends?.Count(friend => friend.kkafriend == 0) ?? 0;

    /// <summary>
    /// Does nothing when no list has arrived or nobody has this id.
    /// </summary>
    public void RecvEnergyCandyDateStamp(long targetSuid) => Entry(Friends, targetSuid)?.last_recv_energy_candy_date = Clock.Now;

    public void RecvFortunePointDateStamp(long targetSuid) =>
        Entry(Friends, targetSuid)?.last_recv_fortune_point_date = Clock.Now;

    /// <summary>Whether a gift to this friend may come with a messenger message.</summary>
    public bool IsSendKKOMessage(long targetSuid) =>
        targetSuid != 0
        && MyInfo.kkomsgdaycount < DEFINE_COMMON.KKO_Msg_DayCount_Limit
        && FindFriend(targetSuid) is { kkafriend: 1 } friend
        && !((eFriendBlockType)friend.friendblocktype).HasFlag(eFriendBlockType.eKKOMsg);

    /// <summary>The better weekly score first; the player wins ties.</summary>
    public static int SortByScore(FriendInfo a, FriendInfo b) => a.weekhighscore != b.weekhighscore
        ? b.weekhighscore.CompareTo(a.weekhighscore)
        : (b.Suid == OwnEntrySuid).CompareTo(a.Suid == OwnEntrySuid);

    /// <summary>
    /// Weekly scores of 300, 500 and the player's own 500 come out as own 500, 500, 300. List.Sort
    /// is not stable, so other ties may land in either order.
    /// </summary>
    public void SortFriends() => Friends?.Sort(SortByScore);

    /// <summary>Brings the player's own entry in the friend list up to date.</summary>
    public void MyInfoToFriends()
    {
        // Only updates an entry that is already listed; it never adds one.
        if (Entry(Friends, OwnEntrySuid) is not { } me)
        {
            return;
        }

        me.ravaraveid = MyInfo.UsedRavaraveSid;
        me.characterid = MyInfo.UsedCharacterSid;
        me.highscore = MyInfo.Highscore;
        me.kkafriend = 1;
        me.KktId = "MyInfo";
        // These are one fixed day and not real activity; the player's true last play is in
        // MyInfo.LastPlayedDate.
        me.lastplay_date = me.last_recv_energy_candy_date = me.last_recv_fortune_point_date = new DateTime(2000, 1, 1);
        me.level = MyInfo.Level;
        me.Nickname = MyInfo.Nickname;
        me.portrait_url = PortraitUrl;
        // A new score does not move the entry; SortFriends has to run afterwards for the order to
        // follow.
        me.weekhighscore = MyInfo.WeeklyHighscore;
        me.weekhighscore_date = MyInfo.weekhighscore_date;
    }

    /// <summary>
    /// Adds to the requests already held instead of replacing them.
    /// </summary>
    public void SetInvitedFriends(List<InviteFriendInfo2> invitedFriends) => invitedFriends.ForEach(AddInviteFriend);

    /// <summary>Holds a friend request, once. One from somebody who is already a friend is refused instead.</summary>
    public void AddInviteFriend(InviteFriendInfo2 friend)
    {
        // The friend test comes first because it also sends the refusal; a repeated request leaves
        // the held one unchanged.
        if (!RefuseIfFriend(friend) && Entry(InviteFriends, friend.Suid) == null)
        {
            InviteFriends.Add(friend);
        }
    }

    public void AddInviteFriend(UserInfo_Lite friend)
    {
        // This overload tests for a duplicate only and sends no refusal.
        if (Entry(InviteFriends, friend.Suid) != null)
        {
            return;
        }

        InviteFriends.Add(new InviteFriendInfo2
        {
            Suid = friend.Suid,
            Nickname = friend.Nickname,
            level = friend.level,
            highscore = friend.highscore,
            weekhighscore = friend.weekhighscore,
            weekhighscore_date = friend.weekhighscore_date,
            characterid = friend.characterid,
            ravaraveid = friend.ravaraveid,
            lastplay_date = friend.lastplay_date,
            portrait_url = friend.portrait_url,
            KktId = friend.KktId,
            friendblocktype = friend.friendblocktype,
            invite_date = Clock.Now,
        });
    }

    /// <summary>Refuses and drops the requests of those who have become friends meanwhile.</summary>
    public void UpdateInviteFriends() => InviteFriends.RemoveAll(RefuseIfFriend);

    /// <summary>
    /// Gives null until a friend list exists, even when requests are held.
    /// </summary>
    public InviteFriendInfo2? FindInvitedFriend(long targetSuid) =>
        Friends == null ? null : Entry(InviteFriends, ListedSuid(targetSuid));

    public void RemovemInviteFriend(long suid) => InviteFriends.RemoveFirst(Entry(InviteFriends, suid));

    /// <summary>Keeps the first few candidates who are neither friends nor invited already.</summary>
    public void SetRecommendFriends(List<UserInfo_Lite> recommendFriends)
    {
        // The argument must be a different list from RecommendFriends, or this would empty it
        // before the loop.
        mRecommendFriends.Clear();
        foreach (var user in recommendFriends)
        {
            // This also skips the player, whose id finds their own entry when it is listed.
            if (FindFriend(user.Suid) != null)
            {
                continue;
            }

            if (!IsInvitedFriend(user.Suid))
            {
                mRecommendFriends.Add(user);
            }

            // Counts those kept, not those seen: if the first three are skipped, the loop ends at
            // the ninth.
            if (mRecommendFriends.Count >= MaxRecommended)
            {
                break;
            }
        }
    }

    public UserInfo_Lite? FindRecommendFriend(long suid) => Entry(RecommendFriends, suid);

    public void RemoveRecommendFriend(long suid) => RecommendFriends.RemoveFirst(Entry(RecommendFriends, suid));

    public bool IsInvitedFriend(long suid) => mInvitedFriendList.Contains(suid);

    public void AddInvitedFriendList(long suid)
    {
        // Looks only at the ids in memory, so the stored ones should be loaded first.
        if (IsInvitedFriend(suid))
        {
            return;
        }

        mInvitedFriendList.Add(suid);
        // Extends the stored text instead of writing out the list in memory, so ids not loaded yet
        // are not lost.
        StoreInvited(StoredInvited().Append(suid));
    }

    /// <summary>Reads the invited ids, leaving out those who accepted. Every few days they are all forgotten.</summary>
    public void LoadInvitedFriendList()
    {
        mInvitedFriendList.Clear();
        var now = Clock.Now.Ticks;
        // Three days are 2,592,000,000,000 ticks. A double rounds present-day tick counts by well
        // under a millisecond, which does not matter here.
        if (now - PrefsStore.GetDouble(InvitedClearedKey) >= InvitationMemoryDays * TimeSpan.TicksPerDay)
        {
            PrefsStore.SetDouble(InvitedClearedKey, now);
            PrefsStore.SetString(InvitedKey, "");
            return;
        }

        mInvitedFriendList.AddRange(StoredInvited());
        // Without a friend list nobody is found and nothing is pruned. The store is rewritten only
        // if an id was removed.
        if (mInvitedFriendList.RemoveAll(suid => FindFriend(suid) != null) > 0)
        {
            StoreInvited(mInvitedFriendList);
        }
    }

    public void SetAchiInfo(List<AchiInfo> achiInfos)
    {
        mAchiInfos = achiInfos;
        // A kind missing from the list gives null and its counter keeps its value; of several
        // entries the last one counts.
        InviteKKOFriendCount = CountOf(eAchiType.KKO_Invite) ?? InviteKKOFriendCount;
        PlayCount = CountOf(eAchiType.GamePlay) ?? PlayCount;

        int? CountOf(eAchiType type) => achiInfos.FindLast(info => info.achiType == type)?.achiCount;
    }

    /// <summary>Forgets everything social, for an account that is being unregistered.</summary>
    public void FriendClear()
    {
        // Lists are emptied in place, so Friends does not go back to null.
        RecommendFriends.Clear();
        InviteFriends.Clear();
        mInvitedFriendList.Clear();
        Friends?.Clear();
        InviteKKOFriendCount = 0;
        KKOFriendInviteFriends?.Clear();
        AchiInfos?.Clear();
        GameSystem.ClearExperimentalChar();
    }

    static T? Entry<T>(List<T>? users, long suid) where T : UserInfo_Lite => users?.Find(user => user.Suid == suid);

    static FriendInfo? Entry(List<FriendInfo>? friends, long suid) => friends?.Find(friend => friend.Suid == suid);

    /// <summary>
    /// Dropping empty entries lets an empty text mean no ids; "12,34" gives 12 and 34. Parsing
    /// happens as the result is enumerated, and a malformed id throws then.
    /// </summary>
    static IEnumerable<long> StoredInvited() => PrefsStore.GetString(InvitedKey)
        .Split(',', StringSplitOptions.RemoveEmptyEntries)
        .Select(suid => long.Parse(suid, CultureInfo.InvariantCulture));

    static void StoreInvited(IEnumerable<long> suids)
    {
        PrefsStore.SetString(InvitedKey, string.Join(',', suids.Select(suid => suid.ToString(CultureInfo.InvariantCulture))));
        PrefsStore.Save();
    }

    long ListedSuid(long suid) => suid == Suid ? OwnEntrySuid : suid;

    /// <summary>
    /// True means the request was refused and must not be held: RemoveAll drops it and
    /// AddInviteFriend skips it. Each true result also sends a refusal, so this is no harmless
    /// query.
    /// </summary>
    bool RefuseIfFriend(InviteFriendInfo2 request)
    {
        if (FindFriend(request.Suid) == null)
        {
            return false;
        }

        NetConn.Request(new AcceptFriendReq { Accept = 0, InviteSuid = request.Suid, InviteNickname = request.Nickname });
        return true;
    }
}
