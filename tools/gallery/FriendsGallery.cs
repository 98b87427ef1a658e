/*
 * Steps the friend windows through scripted taps and takes a named shot of each state: the
 * messenger with its suggested players and requests, gifts and deletion, and boasts from the lobby
 * and after a run. Each gallery method enters the game, fills the shared Account.Instance with
 * made-up data, shows a window through its Self and then taps objects by path. The data has to be
 * in place before the window or tab that displays it is opened. Users, Requests and Friends build
 * that data, and their order matters because the taps pick slots by number.
 */
namespace Plumtrack.Tools;

static class FriendsGallery
{
    /// <summary>
    /// Cast to byte so that the constant can share a conditional with (byte)0 where friendblocktype
    /// is filled in.
    /// </summary>
    const byte HidesPortrait = (byte)eFriendBlockType.eKKOInfo;
    const byte RefusesMessages = (byte)eFriendBlockType.eKKOMsg;

    static Account Player => Account.Instance;

    [Gallery]
    static void Popup(GameDriver game)
    {
        game.EnterQuietLobby();
        Player.InviteKKOFriendCount = 12;
        // The friend list is emptied and the requests are added before Show, so the messenger
        // opens with known contents whatever the lobby loaded.
        Player.SetFriends([]);
        Array.ForEach(Requests(), Player.AddInviteFriend);
        AddFriendWindow.Self.Show();
        game.Wait(0.8f).Shot("messenger");

        // The suggestions only have to be there before Tab1 is tapped, so they can wait until the
        // first shot is done.
        Player.SetRecommendFriends([.. Users()]);
        game.Tap("Tabs/Tab1").Wait(0.5f).Shot("players");
        game.Tap("1_slot").Wait(0.5f).Shot("player");
        game.Tap("1_slot/Ok").Wait(0.8f).Shot("ask").Tap("InviteSendWindow/Ok").Wait(1.2f).Shot("asked");
        // The "sent" notice is closed first because it lies over the list. The "hidden" shot
        // relies on 2_slot, and Users gives index 2 the HidesPortrait flag.
        game.Tap("OkWindow/Button").Wait(0.5f).Tap("2_slot").Wait(0.5f).Shot("hidden");

        game.Tap("Tabs/Tab2").Wait(0.5f).Shot("requests");
        game.Tap("InviteFriendSlot0").Wait(0.5f).Shot("request");
        // Both the accept and the refuse question are left with Back, so the two requests are
        // still in the list when the next line really accepts the first.
        game.Tap("InviteFriendSlot0/Ok").Wait(0.8f).Shot("accept").Back().Wait(0.5f);
        game.Tap("InviteFriendSlot1/Delete").Wait(0.8f).Shot("refuse").Back().Wait(0.5f);
        game.Tap("InviteFriendSlot0/Ok").Wait(0.8f).Tap("InviteAcceptWindow/Ok").Wait(1.2f).Shot("accepted").Wait(3);
        game.Drag(new(260, 140), new(260, 400)).Wait(1).Shot("scrolled");

        // The list is emptied behind the open window, and the second tap on the tab makes it show
        // the new state.
        Player.InviteFriends.Clear();
        game.Tap("Tabs/Tab2").Wait(0.5f).Shot("no-requests");
    }

    [Gallery]
    static void Gifts(GameDriver game)
    {
        game.EnterQuietLobby();
        // The uid is text here but must spell the same number as the Suid below, since one window
        // takes the number and the others take this slot.
        var friend = new LBSlot { uid = "4021", name = "Marzipan the Mighty", lv = 27, highscore = 1_234_567 };
        Player.SetFriends([new FriendInfo { Suid = 4021, Nickname = friend.name }]);
        CandySendWindow.Self.Show(4021, friend.name);
        game.Wait(0.8f).Shot("candy").Tap("CandySendWindow/Ok").Wait(1).Shot("candy-sent").Tap("OkWindow/Button").Wait(0.5f);

        FortunePointSendWindow.Self.Show(friend);
        game.Wait(0.8f).Shot("fortune").Back().Wait(0.5f);

        // Raises the count of gifts already given to the daily allowance, so the same tap on Ok
        // that sent candy before now ends in the limit notice.
        Player.MyInfo.giftcount_energy = FriendGift.DailyGifts;
        CandySendWindow.Self.Show(4021, friend.name);
        game.Wait(0.5f).Tap("CandySendWindow/Ok").Wait(0.8f).Shot("candy-limit").Tap("OkWindow/Button").Wait(0.5f);

        (Player.MyInfo.frienddelete_count, Player.MyInfo.frienddelete_date) = (11, NetUtil.serverTime);
        // The delete count of 11 and its date are written before the window opens, because the
        // "delete-limit" shot depends on them when Ok is tapped.
        DelGameFriendSendWindow.Self.Show(friend);
        game.Wait(0.8f).Shot("delete").Tap("DelGameFriendSendWindow/Ok").Wait(0.8f).Shot("delete-limit");
    }

    [Gallery]
    static void Boasts(GameDriver game)
    {
        game.EnterQuietLobby();
        Player.SetFriends(Friends());
        BoastSendWindowFromOutGame.Self.Show();
        game.Wait(0.8f).Shot("lobby");
        // Slot 1 has to land on the friend flagged RefusesMessages for the "refused" shot, so
        // reordering Friends would change what this tap shows.
        game.Tap("BoastSendSlot1/Btn").Wait(0.8f).Shot("ask").Tap("BoastSendAskWindowFromOutGame/Ok").Wait(0.8f);
        game.Shot("refused").Tap("OkWindow/Button").Wait(0.5f).Shot("disabled");

        Player.SetFriends([]);
        // Hiding and showing the window again makes it open on the emptied list; the wait between
        // lets the hiding finish first.
        BoastSendWindowFromOutGame.Self.Hide();
        game.Wait(0.5f);
        BoastSendWindowFromOutGame.Self.Show();
        game.Wait(0.8f).Shot("none");
    }

    [Gallery]
    static void RunBoasts(GameDriver game)
    {
        game.StartRun();
        Player.SetFriends(Friends());
        game.RunToResult().Wait(3);
        BoastSendWindow.Self.Show(true);
        game.Wait(0.8f).Shot("list");
        // Cancel leaves the first boast unsent. The second slot is then confirmed to reach the
        // refusal.
        game.Tap("BoastSendSlotFromIngame0/Btn").Wait(0.8f).Shot("ask").Tap("BoastSendAskWindow/Dialog/Cancel").Wait(0.3f);
        game.Tap("BoastSendSlotFromIngame1/Btn").Wait(0.5f).Tap("BoastSendAskWindow/Dialog/Ok").Wait(0.5f).Shot("refused");
        game.Tap("OkWindowFromInGame/Dialog/Button").Wait(0.3f);
        // The success window is opened directly with a name, so this shot needs no boast to be
        // delivered.
        BoastSendOkWindow.Self.Show("Butterscotch Bella");
        game.Wait(0.8f).Shot("sent");
    }

    static IEnumerable<UserInfo_Lite> Users()
    {
        string[] names = ["Gummy Gus", "Caramel Queen of Crumbs", "Licorice Lou", "Honey Pop", "Sherbet", "Nougat Nell"];
        foreach (var (i, name) in names.Index())
        {
            // The index spreads the values out. For i = 3 this gives Suid 703, level 4 + 21 = 25,
            // a score of 85,000 + 370,371 = 455,371, character 20 because 3 divides evenly by 3,
            // and a last game 15 hours ago.
            yield return new UserInfo_Lite
            {
                Suid = 700 + i,
                Nickname = name,
                level = 4 + i * 7,
                highscore = 85_000 + i * 123_457,
                characterid = i % 3 == 0 ? 20 : 2 + i,
                ravaraveid = 3 + i,
                lastplay_date = Clock.Now.AddHours(-5 * i),
                friendblocktype = i == 2 ? HidesPortrait : (byte)0,
            };
        }
    }

    /// <summary>
    /// Requests come out newest first, each a day older than the one before. Index 3, Toffee, gets
    /// Suid 903, level 9, a score of 67,000 and the hidden portrait.
    /// </summary>
    static InviteFriendInfo2[] Requests() =>
    [
        .. new[] { "Peppermint Pia", "Choco Chip", "Fudge Master Fred", "Toffee", "Bubblegum Bea", "Jelly Jo", "Praline" }
            .Select((name, i) => new InviteFriendInfo2
            {
                Suid = 900 + i, Nickname = name, level = 3 + 2 * i, highscore = 40_000 + 9_000 * i, characterid = 1 + i,
                ravaraveid = 2 + i, invite_date = Clock.Now.AddDays(-i), friendblocktype = i == 3 ? HidesPortrait : (byte)0,
            }),
    ];

    /// <summary>
    /// Builds a new list on each call, so one gallery method can't alter the friends of another. It
    /// mixes the player's own entry, a friend who refuses messages and one with kkafriend 0 in
    /// among ordinary friends, to show how the boast lists treat each.
    /// </summary>
    static List<FriendInfo> Friends() =>
    [
        new() { Suid = Account.OwnEntrySuid, Nickname = "Me", kkafriend = 1 },
        new() { Suid = 11, Nickname = "Butterscotch Bella", kkafriend = 1 },
        new() { Suid = 12, Nickname = "Rock Candy Rex", kkafriend = 1, friendblocktype = RefusesMessages },
        new() { Suid = 13, Nickname = "Only in the game", kkafriend = 0 },
        new() { Suid = 14, Nickname = "Cotton Candy Cleo", kkafriend = 1 },
        new() { Suid = 15, Nickname = "Marshmallow Max", kkafriend = 1 },
    ];
}
