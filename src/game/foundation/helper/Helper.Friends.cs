namespace Plumtrack.Game;

// How a player who hides their portrait is shown in the friend lists.
public static partial class Helper
{
    /// <summary>What a player who keeps their portrait to themselves is called.</summary>
    public const string HiddenNickname = "비공개";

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
