namespace Plumtrack.Game;

public static partial class Helper
{
    /// <summary>Whether a player who hides these things lets others see his picture.</summary>
    public static bool IsShowPortrait(byte friendBlockType) =>
        !((eFriendBlockType)friendBlockType).HasFlag(eFriendBlockType.eKKOInfo);

    /// <summary>A messenger friend's picture and the player's own are always shown.</summary>
    public static bool IsShowPortrait(FriendInfo friend) =>
        IsShowPortrait(friend.friendblocktype) || friend.kkafriend == 1 || friend.Suid == Account.OwnEntrySuid;
}
