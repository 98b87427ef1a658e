namespace Plumtrack.Game;

// The flags of what a player hides or refuses, on a friend's record or on the player's own.
public static partial class Helper
{
    const eFriendBlockType KnownBlockTypes = eFriendBlockType.eHeartMsg | eFriendBlockType.eKKOMsg
        | eFriendBlockType.eKKOInfo | eFriendBlockType.eKKOUnreg | eFriendBlockType.eKKOMsg_FromKKO;

    public static bool IsMasking(int data, int mask) => (data & mask) != 0;

    public static bool IsMasking(int data, eFriendBlockType mask) => IsMasking(data, (int)mask);

    /// <summary>Sets or clears one flag and drops every bit that is not a flag; a type that is no flag changes none.</summary>
    public static void SetFriendblocktype(ref byte data, eFriendBlockType type, bool value)
    {
        var known = (eFriendBlockType)data & KnownBlockTypes;
        var isFlag = (type & KnownBlockTypes) == type && type != 0 && ((byte)type & ((byte)type - 1)) == 0;
        if (isFlag)
        {
            known = value ? known | type : known & ~type;
        }

        data = (byte)known;
    }

    public static void SetMyFriendblocktype(eFriendBlockType type, bool value) =>
        SetFriendblocktype(ref Account.Instance.MyInfo.friendblocktype, type, value);

    /// <summary>Whether a message of the messenger may go to this friend.</summary>
    public static bool IsSendKKOMessage(FriendInfo friend) =>
        friend.kkafriend == 1
        && !IsMasking(friend.friendblocktype, eFriendBlockType.eKKOMsg | eFriendBlockType.eKKOMsg_FromKKO);
}
