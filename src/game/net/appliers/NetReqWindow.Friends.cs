/*
 * Applies answers about friends to the player's lists, then refreshes the views that show them.
 * The request in the exchange tells whom an invitation or deletion was about, while new lists come
 * from the response. An invitation that uses up the recommendations asks for more, and that answer
 * arrives through OnRecommendFriendList.
 */
namespace Plumtrack.Game;

// The answers about friends and friend requests.
public sealed partial class NetReqWindow
{
    const float InviteNoticeZ = -50;

    public void OnRecommendFriendList(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        Player.SetRecommendFriends(((RecommendFriendListRes)rar.Res).RecommendFriendList);
        AddFriendWindow.Self.Live()?.SetRecommendFriends(Player.RecommendFriends);
    }

    public void OnInviteFriend(KIRO.ReqAndRes rar)
    {
        Hide();

        // Whatever the answer, this user is not offered again.
        var suid = ((InviteFriendReq)rar.Req).InviteSuid;
        // Looked up before the removal below, because the notices need the nickname; null leads to
        // wording without a name.
        var user = Player.FindRecommendFriend(suid);
        Player.AddInvitedFriendList(suid);
        Player.RemoveRecommendFriend(suid);

        // Tested ahead of Refused, so this result gets its own notice and still reaches the
        // refresh below, which a refusal skips.
        if (rar.Result == (short)Result.FullFriendFriend)
        {
            Tell($"{(user == null ? "对方" : Shorten(user.Nickname))}目前\n无法接受好友请求", InviteNoticeZ);
        }
        else if (Refused(rar))
        {
            return;
        }
        else
        {
            Tell(user == null ? "已申请好友" : $"已向{Shorten(user.Nickname)}\n申请好友", InviteNoticeZ);
        }

        // With one recommendation left, inviting that user brings the count to 0, so a new list is
        // requested instead of showing an empty one.
        if (Player.RecommendFriends.Count > 0)
        {
            AddFriendWindow.Self.Live()?.SetRecommendFriends(Player.RecommendFriends);
        }
        else
        {
            Request(new RecommendFriendListReq(), OnRecommendFriendList, true);
        }
    }

    public void OnInvitedFriendList(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        Player.SetInvitedFriends(((InvitedFriendList2Res)rar.Res).InviteFriendList);
        Lobby?.UpdateNewFriend();
    }

    public void OnDeleteFriend(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            return;
        }

        // The list changes first, so that the slots are reset against friends without the deleted
        // one.
        Player.DeleteFriend(((DeleteFriendReq)rar.Req).DelFriendSuid);
        FriendSlot.ResetAll();
        Lobby?.HideGameFriendDetail();
        Toast("已删除");
    }
}
