namespace Plumtrack.Game;

/// <summary>Sends a friend request.</summary>
public sealed class InviteFriendReq() : Protocol(ProtocolID.InviteFriendReq)
{
    public long InviteSuid { get; set; }
}

public sealed class InviteFriendRes() : Protocol(ProtocolID.InviteFriendRes);

/// <summary>Fetches the friend requests received.</summary>
public sealed class InvitedFriendListReq() : Protocol(ProtocolID.InvitedFriendListReq);

public sealed class InvitedFriendListRes() : Protocol(ProtocolID.InvitedFriendListRes)
{
    public List<InviteFriendInfo> InviteFriendList { get; set; } = null!;
}

/// <summary>Fetches the friend requests received, with their dates.</summary>
public sealed class InvitedFriendList2Req() : Protocol(ProtocolID.InvitedFriendList2Req);

public sealed class InvitedFriendList2Res() : Protocol(ProtocolID.InvitedFriendList2Res)
{
    public List<InviteFriendInfo2> InviteFriendList { get; set; } = null!;
}

/// <summary>Answers a friend request.</summary>
public sealed class AcceptFriendReq() : Protocol(ProtocolID.AcceptFriendReq)
{
    /// <summary>1 accepts, 0 refuses.</summary>
    public short Accept { get; set; }

    public long InviteSuid { get; set; }
    public string? InviteNickname { get; set; }
}

public sealed class AcceptFriendRes() : Protocol(ProtocolID.AcceptFriendRes);

/// <summary>The player's friends.</summary>
public sealed class FriendListLiteRes() : Protocol(ProtocolID.FriendListLiteRes)
{
    public List<FriendInfo> Friends { get; set; } = null!;
}

/// <summary>Fetches users the player may want to befriend.</summary>
public sealed class RecommendFriendListReq() : Protocol(ProtocolID.RecommendFriendListReq);

public sealed class RecommendFriendListRes() : Protocol(ProtocolID.RecommendFriendListRes)
{
    public List<UserInfo_Lite> RecommendFriendList { get; set; } = null!;
}

/// <summary>Ends a friendship.</summary>
public sealed class DeleteFriendReq() : Protocol(ProtocolID.DeleteFriendReq)
{
    public long DelFriendSuid { get; set; }
}

public sealed class DeleteFriendRes() : Protocol(ProtocolID.DeleteFriendRes);

/// <summary>Fetches what changed among friends and requests.</summary>
public sealed class FriendUpdateListReq2() : Protocol(ProtocolID.FriendUpdateListReq2);

public sealed class FriendUpdateListRes2() : Protocol(ProtocolID.FriendUpdateListRes2)
{
    public List<UserInfo_Lite> friends { get; set; } = null!;
    public List<UserInfo_Lite> inviteFriends { get; set; } = null!;
}

/// <summary>Records a messenger invitation.</summary>
public sealed class KKOFriendInviteReq() : Protocol(ProtocolID.KKOFriendInviteReq);

public sealed class KKOFriendInviteRes() : Protocol(ProtocolID.KKOFriendInviteRes);

/// <summary>Adds messenger friends as game friends.</summary>
public sealed class KKOFriendAddReq() : Protocol(ProtocolID.KKOFriendAddReq);

public sealed class KKOFriendAddRes() : Protocol(ProtocolID.KKOFriendAddRes)
{
    public List<UserInfo_Lite> Friends { get; set; } = null!;
}

/// <summary>Removes a messenger friend.</summary>
public sealed class KKOFriendRemoveReq() : Protocol(ProtocolID.KKOFriendRemoveReq);

public sealed class KKOFriendRemoveRes() : Protocol(ProtocolID.KKOFriendRemoveRes);

/// <summary>Fetches the messenger invitations sent.</summary>
public sealed class KKOFriendInviteListReq() : Protocol(ProtocolID.KKOFriendInviteListReq);

public sealed class KKOFriendInviteListRes() : Protocol(ProtocolID.KKOFriendInviteListRes)
{
    public List<KKOFriendInviteInfo> Invites { get; set; } = null!;
}

/// <summary>Stores which messages the player blocks.</summary>
public sealed class SetMsgBlockReq() : Protocol(ProtocolID.SetMsgBlockReq)
{
    public byte friendblocktype { get; set; }
}

public sealed class SetMsgBlockRes() : Protocol(ProtocolID.SetMsgBlockRes);
