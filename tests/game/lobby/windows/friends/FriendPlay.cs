/*
 * Gives the friend window tests their starting state and their data. InLobby wraps a test body: it
 * enters the lobby, empties the friend list, runs the script and then checks that the waiting
 * overlay is down, so a script must let its last request finish. The builders fill in fixed values
 * for whatever a test leaves out, and the two byte constants are meant for their flags argument.
 */
namespace Plumtrack.Tests;

/// <summary>Players, requests and friends to fill the friend windows with.</summary>
static class FriendPlay
{
    public const byte HidesPortrait = (byte)eFriendBlockType.eKKOInfo;
    public const byte Unregistered = (byte)eFriendBlockType.eKKOUnreg;

    public static Account Player => Account.Instance;

    public static AddFriendWindow Popup => AddFriendWindow.Self;

    public static NetReqWindow Overlay => NetReqWindow.Self;

    /// <summary>A play in a quiet lobby, whose player has an empty friend list.</summary>
    public static void InLobby(Action<GameDriver> script) => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        Player.SetFriends([]);
        script(game);
        Assert.False(Overlay.shown, "The waiting overlay is still up.");
    });

    /// <summary>
    /// Without a name the suid goes into the nickname, so User(6) reads "Player 6" and a row can be
    /// recognised by its text.
    /// </summary>
    public static UserInfo_Lite User(long suid, byte flags = 0, string? name = null, string url = "") => new()
    {
        Suid = suid,
        Nickname = name ?? $"Player {suid}",
        level = 5,
        highscore = 12_345,
        characterid = 2,
        ravaraveid = 3,
        portrait_url = url,
        friendblocktype = flags,
    };

    public static InviteFriendInfo2 Request(long suid, byte flags = 0, string? name = null) => new()
    {
        Suid = suid,
        Nickname = name ?? $"Sender {suid}",
        level = 3,
        friendblocktype = flags,
        invite_date = Clock.Now,
    };

    public static FriendInfo Friend(long suid, string name, byte messenger = 1, byte flags = 0, string url = "") =>
        new() { Suid = suid, Nickname = name, kkafriend = messenger, friendblocktype = flags, portrait_url = url };
}
