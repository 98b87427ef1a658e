namespace Plumtrack.Game;

// What another player's block flags allow.
public static partial class Helper
{
    /// <summary>What a player who keeps their portrait to themselves is called.</summary>
    public const string HiddenNickname = "비공개";

    /// <summary>True when any bit of the mask is set in the flags.</summary>
    public static bool IsMasking(byte flags, eFriendBlockType mask) => (flags & (byte)mask) != 0;

    /// <summary>Whether a messenger message may go to this friend at all.</summary>
    public static bool IsSendKKOMessage(FriendInfo friend) =>
        friend.kkafriend == 1 && !IsMasking(friend.friendblocktype, eFriendBlockType.eKKOMsg | eFriendBlockType.eKKOMsg_FromKKO);

    /// <summary>
    /// Puts the anonymous name in place of a hidden player's, and forgets their portrait. It changes the record itself, so
    /// the player's lists show them that way from then on.
    /// </summary>
    public static void HidePortraitUnlessShown(UserInfo_Lite user)
    {
        if (!IsShowPortrait(user.friendblocktype))
        {
            (user.Nickname, user.portrait_url) = (HiddenNickname, "");
        }
    }
}
