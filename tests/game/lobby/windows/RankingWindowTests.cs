/*
 * Tests the friend board in the lobby, the world ranking, the player card, the friend finder and
 * the gem gift windows. Most tests begin with OpenBoard, which stores a player and a board before
 * the lobby is entered, and then find rows by index in the static slot lists. Server replies are
 * mostly handed straight to the callbacks as text, so failures can be tried without a connection.
 * A change made directly to the board data shows only after the rows are redrawn, which is why
 * GetFriendLBDataFinc, ResetAll and a step often follow one another.
 */
using System.Text.Json.Nodes;

namespace Plumtrack.Tests;

public class RankingWindowTests
{
    /// <summary>
    /// The player's own game id, which differs from the ids of the friends below, so it can single
    /// out the player's row.
    /// </summary>
    const string Me = "880777";

    // Two friends ahead of the player and one behind; the second has no user id.
    const string Friends = """
        [
          {"gameName":"Sugar Sprinter","curRole":11,"roleLv":8,"curPet":22,"gameLv":41,"score":9000,"getMaxCoin":9120,"headIcon":3,"userId":"501","gameId":"901"},
          {"gameName":"Nobody Known","curRole":4,"roleLv":5,"curPet":9,"gameLv":30,"score":8000,"getMaxCoin":6400,"headIcon":2,"userId":"","gameId":"902"},
          {"gameName":"Ten Letter","curRole":2,"roleLv":3,"curPet":5,"gameLv":22,"score":10,"getMaxCoin":4100,"headIcon":5,"userId":"503","gameId":"903"}
        ]
        """;

    static TRUserData User => TRUserData.Instance;

    static NetLocalDB Db => NetModuleLocal.db;

    /// <summary>
    /// Rows are found by index because their order in the pool need not be the order on screen.
    /// Single fails the test when no row, or more than one, has the index.
    /// </summary>
    static FriendSlot Row(int index) => FriendSlot.mSlots.Single(row => row.mIndex == index);

    /// <summary>
    /// The data is stored before the lobby is entered, because the board is built from it. With
    /// Friends the player comes third, at index 2; with the default board they are alone, at index
    /// 0.
    /// </summary>
    static GameDriver OpenBoard(GameDriver game, string board = TRUserData.NoFriends) =>
        game.EnterQuietLobby(db => (db.gameId, db.Nickname, db.Highscore, db.FriendLBData) = (Me, "Pip", 5000, board)).Wait(1);

    /// <summary>
    /// Makes one gift record dated the given number of seconds ago, then rebuilds the board and
    /// redraws the rows. Timestamps count seconds from the server's zero date: if now is 10,000 and
    /// seconds is 100, the record says 9,900.
    /// </summary>
    static void ServerSecondsAgo(string userId, long seconds)
    {
        var now = (long)(Clock.Now - TRUserData.GetServerDate(0)).TotalSeconds;
        User.mGiveFriendLifeArr = JsonNode.Parse($$"""[{"userId":"{{userId}}","timestamp":{{now - seconds}}}]""");
        User.GetFriendLBDataFinc();
        FriendSlot.ResetAll();
    }

    [Fact]
    public void A_new_player_finds_their_card_and_the_search_for_friends_on_the_board() => TestGame.Play(game =>
    {
        OpenBoard(game);
        // Of the nine pooled rows a lone player needs two: their own card and the row that adds a
        // friend.
        Assert.Equal([true, true, false, false, false, false, false, false, false],
            FriendSlot.mSlots.OrderBy(row => row.mIndex).Select(row => row.Object.Active));
        Assert.True(Row(1).mIsAddFriendSlot);
        Assert.Equal(("add_bg_lb_self", "add_bg_lbrank_1"), (Row(0).BG.SpriteName, Row(0).mRankingIcon.SpriteName));

        game.Tap("Pip").Wait(1);
        Assert.True(TRPlayerInfoWindow.Self.IsShow);
        Assert.Equal(Me, TRPlayerInfoWindow.Self.mIDLabel.Text);
        game.Back().Wait(1).Tap("Add a friend").Wait(1);
        Assert.True(TRAddBriskFriendWindow.Self.IsShow);
        Assert.Equal(Me, TRAddBriskFriendWindow.Self.MyIdLabel.Text);
    });

    // Offline the player has no id to give, and the finder does not ask others to search for one.
    [Theory]
    [InlineData(Me)]
    [InlineData("")]
    public void The_friend_finder_names_the_players_id_only_where_there_is_one(string id) => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => db.gameId = id).Wait(1).Tap("Add a friend").Wait(1);
        // With an empty id the caption must go as well as the number, or the window would show a
        // caption with nothing after it.
        Assert.Equal((id != "", id), (game.Sees("Your ID:"), TRAddBriskFriendWindow.Self.MyIdLabel.Text));
    });

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lobby_shows_the_friend_board_and_scrolls_it_down_to_the_row_that_adds_a_friend(bool dragged) =>
        TestGame.Play(game =>
    {
        OpenBoard(game, Friends);
        Assert.True(game.CanTap("Sugar Sprinter"));
        // Four players fill the board's view, so the row that adds a friend, the fifth, can be
        // reached only by scrolling.
        Assert.False(game.CanTap("Add a friend"));

        // Positions are measured from the middle of the screen and the pointer's from a corner, so
        // half the screen is added: a board at (0, 0) lies at the screen's centre.
        var board = Scenes.Require("ReadyMenu/MyChar/FriendBoard").Position.XY + Screen.Size / 2;
        var scrolled = dragged ? game.Drag(board, board + new Vector2(0, 160)) : game.MoveTo(board.X, board.Y).Wheel(-6);
        scrolled.Wait(1).Tap("Add a friend").Wait(1);
        Assert.True(TRAddBriskFriendWindow.Self.IsShow);
        // The scrolling must not count as a press that opens the world board.
        Assert.False(WorldGameFriendWindows.Self.IsShow);
    });

    [Fact]
    public void Medals_and_runners_take_their_own_sizes_and_sit_within_their_rows() => TestGame.Play(game =>
    {
        OpenBoard(game, Friends);
        var rows = FriendSlot.mSlots.OrderBy(row => row.mIndex).Take(4).ToArray();
        Assert.Equal(["add_bg_lbrank_1", "add_bg_lbrank_2", "add_bg_lbrank_3", "add_bg_lbrank_4"],
            rows.Select(row => row.mRankingIcon.SpriteName));
        Assert.All(rows, row =>
        {
            // Medals keep their picture's own size and runners take 0.8 of theirs; the taller of
            // the two must still fit the height of the row.
            Assert.Equal(row.mRankingIcon.Picture!.Size, row.mRankingIcon.Size);
            Assert.Equal(row.mIcon.Picture!.Size * 0.8f, row.mIcon.Size);
            Assert.InRange(Math.Max(row.mRankingIcon.Size.Y, row.mIcon.Size.Y), 1, row.BG.Size.Y);
        });

        // A medal row scrolled on to a later place takes the disc's size back.
        rows[0].mIndex = 9;
        // Index 9 is the tenth place, so the row shows "10" and must have the same icon size as
        // the fourth place, not that of the medal it had before.
        rows[0].Reset();
        Assert.Equal((rows[3].mRankingIcon.Size, "10"), (rows[0].mRankingIcon.Size, rows[0].mRanking.Text));
    });

    [Fact]
    public void A_player_with_no_user_id_has_the_friend_board_background_of_anyone_without_one() => TestGame.Play(game =>
    {
        OpenBoard(game, Friends);
        User.UserDataId = "";
        User.GetFriendLBDataFinc();
        FriendSlot.ResetAll();
        game.Step();
        // The row is found by game id, since the user id was just emptied. Spare rows have no
        // info, hence the null check.
        var own = FriendSlot.mSlots.Single(row => row.mInfo?.gameid == Me);
        Assert.Equal(("ranking_sell03", "Pip"), (own.BG.SpriteName, own.mSelfName.Text));
        Assert.Equal("ranking_sell03", Row(1).BG.SpriteName);
    });

    [Fact]
    public void Energy_can_be_given_again_once_two_hours_have_passed() => TestGame.Play(game =>
    {
        OpenBoard(game, Friends);
        var friend = Row(0);
        Assert.Equal((true, false), (friend.mSendBtn.Active, friend.mOffBtn.Active));

        // One second short of the cooldown leaves one second on the clock, shown as "0:0:01": only
        // the seconds are padded. The wait below runs past that moment, and the send button must
        // return without another redraw from the test.
        ServerSecondsAgo("501", FriendSlot.GiftCooldownSeconds - 1);
        game.Step();
        Assert.Equal((false, true, "0:0:01"), (friend.mSendBtn.Active, friend.mOffBtn.Active, friend.mTime.Text));
        game.Wait(2.1f);
        Assert.Equal((true, false, false), (friend.mSendBtn.Active, friend.mOffBtn.Active, friend.mTime.Object.Active));
        // Row 2 is the player's own, and nobody sends energy to themselves.
        Assert.False(Row(2).mSendBtn.Active);
    });

    [Fact]
    public void Only_a_successful_reply_to_a_gift_of_energy_counts() => TestGame.Play(game =>
    {
        OpenBoard(game, Friends);
        // No reply, an empty one, broken JSON and an error code must each be taken without an
        // exception and without points.
        foreach (var text in (string?[])[null, "", "{not json", """{"ret":"2001","data":{"sendPhyArray":[]}}"""])
        {
            Row(0).GiveFriendLifeCallFunc(text);
        }

        Assert.Equal(0, Db.mLotteryPointNifo.mLotteryPoint);

        // A success counts with or without the dates of the gifts.
        Row(0).GiveFriendLifeCallFunc("""{"ret":"1000"}""");
        // One success is worth five lottery points, so the second one below brings the total to
        // ten.
        Assert.Equal(5, Db.mLotteryPointNifo.mLotteryPoint);

        var now = (long)(Clock.Now - TRUserData.GetServerDate(0)).TotalSeconds;
        // This reply dates the gift to the present moment, so the cooldown starts and the send
        // button gives way to the other one.
        Row(0).GiveFriendLifeCallFunc($$$"""{"ret":"1000","data":{"sendPhyArray":[{"userId":"501","timestamp":{{{now}}}}]}}""");
        game.Step();
        Assert.Equal(10, Db.mLotteryPointNifo.mLotteryPoint);
        Assert.Equal((false, true), (Row(0).mSendBtn.Active, Row(0).mOffBtn.Active));
    });

    [Fact]
    public void The_own_card_keeps_a_fit_name_and_refuses_others() => TestGame.Play(game =>
    {
        OpenBoard(game, Friends).Tap("Pip").Wait(1);
        var card = TRPlayerInfoWindow.Self;
        (string Name, string Refusal)[] refused = [("Big Admin", StringTable.Get(1166)!), ("   ", StringTable.Get(1167)!)];
        // A refused name is cleared from the input while the stored name stays. The message is
        // closed each time, so that the next refusal is not mistaken for the last.
        foreach (var (name, refusal) in refused)
        {
            card.InputLabel.Text = name;
            game.Tap("Save").UntilSees(refusal).Tap("OK").Wait(0.5f);
            Assert.Equal(("", "Pip"), (card.InputLabel.Text, Db.Nickname));
        }

        card.InputLabel.Text = "Choco";
        game.Tap("Save").Wait(0.5f);
        // A new name has to reach the stored data, the account and both boards; the player's line
        // on the world board is the one at index 1.
        Assert.Equal(("Choco", "Choco"), (Db.Nickname, Account.Instance.MyInfo.Nickname));
        Assert.Contains(User.mFirendLBData, entry => entry.gameid == Me && entry.name == "Choco");
        Assert.Equal("Choco", User.mWorldLBData[1].name);

        // Another player's card has nothing to keep.
        game.Back().Wait(1).Tap("Sugar Sprinter").Wait(1);
        Assert.False(card.InputLabel.Object.Active);
        game.Back().Wait(1);
        // Closing a friend's card must not write that friend's name, or an empty one, over the
        // player's.
        Assert.Equal("Choco", Db.Nickname);
        Assert.False(game.Sees("Error"));
    });

    [Fact]
    public void A_new_picture_shows_on_the_card_and_the_board() => TestGame.Play(game =>
    {
        OpenBoard(game).Tap("Pip").Wait(1).Tap("HeadButton").Wait(1).Tap("Head4").Tap("Enter").Wait(1);
        Assert.Equal((4, 4), (Db.UserHeadId, User.UserHeadId));
        Assert.Equal(("player_head_4", "player_head_4"), (TRPlayerInfoWindow.Self.mHead.SpriteName, Row(0).mPhoto.SpriteName));

        // Choosing a picture only marks it: Enter stores it, while Cancel leaves the stored 4
        // alone.
        game.Tap("HeadButton").Wait(1).Tap("Head2").Tap("Cancel").Wait(1);
        Assert.Equal(4, Db.UserHeadId);
    });

    [Fact]
    public void A_failed_removal_is_explained_and_a_successful_one_brings_the_new_board() => TestGame.Play(game =>
    {
        OpenBoard(game, Friends).Tap("Sugar Sprinter").Wait(1);
        var card = TRPlayerInfoWindow.Self;
        (string? Reply, string Shown)[] failures =
            [(null, "Failed to delete"), ("{oops", "Failed to delete"), ("""{"ret":2001,"msg":"Not a friend"}""", "Not a friend(code:2001)")];
        // A missing or unreadable reply gets the general text; a readable refusal gets the
        // server's message with its code. The code comes as a number here and as a string in the
        // success below, so both forms must be read.
        foreach (var (reply, shown) in failures)
        {
            // The reply goes straight to the callback, since the card's removal button is
            // disabled.
            card.deletemfriend(reply);
            game.UntilSees(shown).Tap("OK").Wait(0.5f);
            Assert.True(card.IsShow);
        }

        // Three friends and the player: the failures removed nobody.
        Assert.Equal(4, User.mFirendLBData.Count);
        // Two waiting requests are added without touching the mail label, so the "2" at the end
        // shows that a successful removal refreshes it.
        User.mFriendMailData.AddRange([new FriendRequistSlot(), new FriendRequistSlot()]);
        // The reply is the whole new board rather than a change to it. It names one friend, and
        // the player is added to it on the device.
        card.deletemfriend("""{"ret":"1000","data":[{"gameName":"Ten Letter","score":10,"userId":"503","gameId":"903"}]}""");
        game.Wait(1);
        Assert.False(card.IsShow);
        Assert.Equal(["Pip", "Ten Letter"], User.mFirendLBData.Select(entry => entry.name));
        Assert.True(game.Sees("Ten Letter"));
        Assert.Equal("2", OutGameManager.Instance.mMailAlertLabel.Text);
    });

    [Fact]
    public void A_world_rows_gift_asks_about_the_runner_it_shows() => TestGame.Play(game =>
    {
        OpenBoard(game).Tap("Ranking").Wait(1);
        var row = GameFriendSlot.mSlots.Single(slot => slot.mIndex == 0);
        // The gift needs a numeric user id: this text opens no window, while "77" below is parsed
        // to the number 77.
        row.mInfo = new LBSlot { uid = "no number", name = "Licorice" };
        row.SendCandy();
        game.Wait(1);
        Assert.False(CandySendWindow.Self.IsShow);

        row.mInfo = new LBSlot { uid = "77", name = "Licorice" };
        row.SendCandy();
        game.Wait(1);
        Assert.True(CandySendWindow.Self.IsShow);
        Assert.Equal((77L, "Licorice"), (CandySendWindow.Self.mTargetSuid, CandySendWindow.Self.mTargetName));
        CandySendWindow.Self.Hide();

        // Without a user id the message block goes again, and the friend board on the lobby is drawn anew.
        User.mFirendLBData[0].name = "Pip the Second";
        // The changed name must not show yet; otherwise its appearance below would not prove that
        // the board was redrawn.
        game.Step();
        Assert.False(game.Sees("Pip the Second"));
        row.mInfo = new LBSlot { name = "Licorice" };
        row.SendCandy();
        game.UntilSees("Pip the Second");
        Assert.False(CandySendWindow.Self.IsShow);
    });

    [Fact]
    public void Rivals_change_names_at_each_redraw_but_the_player_keeps_theirs() => TestGame.Play(game =>
    {
        OpenBoard(game).Tap("Ranking").Wait(1);
        string Names() => string.Join('|', GameFriendSlot.mSlots.OrderBy(row => row.mIndex).Take(3).Select(row => row.mSelfName.Text));
        var before = Names();
        GameFriendSlot.ResetAll();
        game.Step();
        var after = Names();
        Assert.NotEqual(before, after);
        // The player is the second of the three names, at index 1, and keeps theirs while the
        // rivals around them change.
        Assert.Equal(["Pip", "Pip"], new[] { before, after }.Select(names => names.Split('|')[1]));
        Assert.Equal($"{Db.Ranking - 1} 名", GameFriendSlot.mSlots.Single(row => row.mIndex == 1).mRanking.Text);
    });

    // A row takes its steps only while the board shows it: scrolled out of sight it rests. Out of sight it still draws
    // itself once after the board changes, so a row with nothing to show hides there too. The world board's rows rest
    // until their window is open.
    [Fact]
    public void Board_rows_take_steps_only_while_the_board_shows_them() => TestGame.Play(game =>
    {
        OpenBoard(game, Friends);
        // One letter per row in index order: S takes steps, r is active but rests, and - is
        // hidden.
        static string Rows<TSlot>(List<TSlot> rows) where TSlot : RecycledSlot<TSlot> => string.Concat(
            rows.OrderBy(row => row.mIndex).Select(row => row.IsRunning ? 'S' : row.Object.Active ? 'r' : '-'));
        var shown = Rows(FriendSlot.mSlots);
        FriendSlot.ResetAll();
        // Two steps give the resting rows time for their one drawing and for going back to rest.
        game.Step(2);
        Assert.Equal(shown, Rows(FriendSlot.mSlots));

        var board = Scenes.Require("ReadyMenu/MyChar/FriendBoard").Position.XY + Screen.Size / 2;
        game.MoveTo(board.X, board.Y).Wheel(-6).Wait(1);
        // Five rows have something to show, the four players and the one that adds a friend, and
        // three fit in view. Scrolling moves the S marks from the first three to the last three,
        // while the four spare rows stay hidden.
        Assert.Equal(("SSSrr----", "rrSSS----"), (shown, Rows(FriendSlot.mSlots)));

        Assert.Equal("rrrrrrrrr", Rows(GameFriendSlot.mSlots));
        game.Tap("Ranking").Wait(1);
        // Once the window is open its last row finds nothing to show and hides; before that it had
        // not taken a step to find out.
        Assert.Equal("SSSSrrrr-", Rows(GameFriendSlot.mSlots));
    });

    // The world board is made on the device: its refresh fetches nothing, and a row's own operations leave the rows as drawn.
    [Fact]
    public void The_world_boards_refresh_and_its_rows_operations_change_nothing() => TestGame.Play(game =>
    {
        OpenBoard(game).Tap("Ranking").Wait(1);
        // A redraw would give the rivals new names, so an unchanged string shows that the rows
        // were not drawn again.
        string Names() => string.Join('|', GameFriendSlot.mSlots.OrderBy(row => row.mIndex).Select(row => row.mSelfName.Text));
        var (names, row) = (Names(), GameFriendSlot.mSlots.Single(slot => slot.mIndex == 1));
        GameFriendSlot.UpdateList();
        row.GetSelfRanking();
        row.SetDetailInfo();
        game.Wait(1);
        Assert.Equal((names, true, false), (Names(), GameFriendSlot.worldf, TRPlayerInfoWindow.Self.IsShow));
    });

    [Fact]
    public void Gems_go_to_a_friend_with_a_user_id_once_confirmed() => TestGame.Play(game =>
    {
        OpenBoard(game, Friends);
        var (list, ask) = (GemSendWindow.Self, GemSendAskWindow.Self);
        OutGameManager.Instance.ShowSendGemFriend();
        game.Wait(1);
        // Everyone on the board with a user id is listed, the player too.
        Assert.Equal(["Sugar Sprinter", "Pip", "Ten Letter"], GemSendSlot.mDatas.Select(entry => entry.name));
        Assert.Equal(GemSendWindow.NoTarget, list.SeletSuid);

        // Index 2 counts within this list, which leaves out the friend without a user id, so it is
        // Ten Letter.
        GemSendSlot.mSlots.Single(row => row.mIndex == 2).Ok();
        game.Wait(1);
        // The ten-character name is cut to its first eight and three dots.
        Assert.StartsWith("\"Ten Lett...\"님에게", ask.mText.Text);

        // Without a receiver the confirmation only closes.
        var chosen = ask.mData;
        // Clearing the data stands in for a lost receiver: sending then resets the target and
        // leaves the list open for another choice.
        ask.mData = null;
        ask.Send();
        game.Wait(1);
        Assert.Equal((GemSendWindow.NoTarget, true), (list.SeletSuid, list.IsShow));

        ask.Show(chosen!);
        game.Wait(1).Tap("Send").Wait(1);
        // Once confirmed, the list keeps the receiver's id for the gem tab, and Back from that tab
        // sets it to 0.
        Assert.Equal((503, false, false), (list.SeletSuid, list.IsShow, ask.IsShow));
        Assert.Equal(OutGameManager.SELECTMENU.SENDGEM, LobbyPlay.OpenTab);
        game.Tap("Back").Wait(1);
        Assert.Equal(0, list.SeletSuid);
    });

    [Fact]
    public void Gem_rows_that_jump_a_page_lie_in_front_of_the_list() => TestGame.Play(game =>
    {
        OpenBoard(game);
        User.mFirendLBData.Clear();
        User.mFirendLBData.AddRange(Enumerable.Range(0, 12).Select(i => new LBSlot { uid = $"{600 + i}", name = $"Friend {i}" }));
        OutGameManager.Instance.ShowSendGemFriend();
        // The wheel turns far past the end, so the list stops at its last page.
        game.Wait(1).MoveTo(Screen.Width / 2, Screen.Height / 2).Wheel(-20).Wait(2);

        var rows = GemSendSlot.mSlots.OrderBy(row => row.mIndex).ToArray();
        // Twelve friends share nine rows: the rows at 0, 1 and 2 jump nine places to 9, 10 and 11.
        // Those three get depth -10 and the six that stayed keep 0.
        Assert.Equal([3, 4, 5, 6, 7, 8, 9, 10, 11], rows.Select(row => row.mIndex));
        Assert.Equal([.. Enumerable.Repeat(0f, 6), -10, -10, -10], rows.Select(row => row.Object.LocalZ));
    });

    [Fact]
    public void Players_nearby_and_found_by_id_come_from_the_server_replies() => TestGame.Play(game =>
    {
        OpenBoard(game, Friends).Tap("friends").Wait(1);
        var window = TRAddBriskFriendWindow.Self;
        var players = new JsonArray([.. Enumerable.Range(0, 15).Select(i => new JsonObject
            { ["userId"] = $"{600 + i}", ["gameId"] = $"{700 + i}", ["gameName"] = $"Runner {i}", ["gameLv"] = i, ["headIcon"] = 2 })]);
        window.GetNearPeopDataFinc(new JsonObject { ["ret"] = "1000", ["data"] = players }.ToJsonString());
        // Fifteen players came back, so the rows from index 15 on must be hidden.
        bool[] shown = [.. Enumerable.Range(0, TRAddBriskFriendWindow.Rows).Select(i => i < 15)];
        Assert.Equal(shown, window.mNearPeopleSlots.Select(row => row.Object.Active));
        Assert.True(game.Sees("Runner 3"));

        // A failed refresh must leave the players already listed in place.
        foreach (var failed in (string[])["""{"ret":"2001"}""", "{oops"])
        {
            window.GetNearPeopDataFinc(failed);
        }

        Assert.Equal(shown, window.mNearPeopleSlots.Select(row => row.Object.Active));

        game.Tap("By ID").Tap("Search").UntilSees("Id cannot be empty").Tap("OK").Wait(0.5f);
        window.InputLabel.Text = "555";
        game.Tap("Search").Wait(1);
        Assert.False(game.Sees("Error"));

        window.SearchCallFunc("{oops");
        Assert.True(window.InputIdWindow.Active);
        window.SearchCallFunc("""{"ret":"1000","data":{"userId":"501","gameId":"901","gameName":"Sugar Sprinter","gameLv":41,"headIcon":3}}""");
        game.Wait(0.5f);
        var found = window.m_SearchPeople;
        // This player is on the friend board already: mBut is off for them, while the nearby row
        // checked below has it on.
        Assert.Equal((true, "lv:41", false, true), (window.AddFriendById.Active, found.mLevel.Text, found.mBut.Active, found.mButFun.Active));

        found.SendAddFriendMsgCallBack("""{"ret":"1000"}""");
        // An empty reply is no success, so the button stays for another try.
        window.mNearPeopleSlots[0].SendAddFriendMsgCallBack("");
        Assert.True(window.mNearPeopleSlots[0].mBut.Active);
    });

    [Fact]
    public void The_game_servers_replies_reach_the_finder_and_the_board() => TestGame.Play(game =>
    {
        OpenBoard(game).Tap("friends").Wait(1);
        TRUserData.Instance.UserDataId = "ab12";
        // A path with "search" in it gets a single player and any other path the friend list. One
        // answer has its code as a number and the other as a string, so both must pass.
        using var server = new LoopbackGameServer
        {
            Answer = path => (200, path.Contains("search", StringComparison.OrdinalIgnoreCase)
                ? """{"ret":1000,"timestamp":1772625600,"data":{"userId":"501","gameId":"901","gameName":"Sugar Sprinter","gameLv":41,"headIcon":3}}"""
                : $$"""{"ret":"1000","timestamp":1772625600,"data":{{Friends}}}"""),
        };
        var window = TRAddBriskFriendWindow.Self;
        QNServerManager.Instance.Connection_SearchFriend("901", window.SearchCallFunc);
        // The reply travels over a real connection, so the test polls for the result instead of
        // counting steps.
        game.Until(() => window.AddFriendById.Active, seconds: 5);
        Assert.Equal("Sugar Sprinter", window.m_SearchPeople.mName.Text);

        QNServerManager.Instance.Connection_GetFriendLBData(TRPlayerInfoWindow.Self.GetFriendLBDataFinc);
        game.Until(() => TRUserData.Instance.mFirendLBData.Count == 4, seconds: 5);
        // The stored board is the bare array from the reply's data, in the form of Friends above;
        // the whole reply would begin with a brace.
        Assert.Equal("[", NetModuleLocal.db.FriendLBData[..1]);
    });

    // The search goes to the game server, which this game does without: whatever id is typed, the player's own or a
    // friend's too, nothing on the screen changes and nothing is sent.
    [Theory]
    [InlineData("555")]
    [InlineData("  " + Me + " ")]
    [InlineData("903")]
    public void A_search_by_id_only_writes_the_id_to_the_log(string typed) => TestGame.Play(game =>
    {
        OpenBoard(game, Friends).Tap("friends").Wait(1).Tap("By ID").Tap("Input").Type(typed).Wait(1);
        // Taken after the typing, so the typed id is in both lists and only the search could make
        // them differ.
        var before = Shown();
        game.Tap("Search").Wait(1);
        var window = TRAddBriskFriendWindow.Self;
        Assert.Equal((false, true), (window.AddFriendById.Active, window.InputIdWindow.Active));
        Assert.Equal(before, Shown());
        Assert.Empty(game.Platform.Requests);

        // The texts on the screen but the lobby's countdowns, which go on.
        List<string> Shown() => [.. game.Texts.Where(text => !text.Contains(':', StringComparison.Ordinal))];
    });

    [Theory]
    [InlineData("")]
    [InlineData(Me)]
    public void The_player_stands_out_on_the_friend_board_with_their_own_head_and_runner(string gameId) => TestGame.Play(game =>
    {
        const int Chosen = 2;
        game.EnterQuietLobby(db =>
        {
            (db.gameId, db.Nickname, db.FriendLBData) = (gameId, "Pip", Friends);
            (db.Highscore, db.WeeklyHighscore) = (1_234_567, 9500);
            (db.AddCharacter(Chosen).Level, db.UserHeadId) = (4, 5);
        });
        game.Wait(1);
        var own = Row(0);
        Assert.Equal(("Pip", "add_bg_lb_self", "player_head_5"), (own.mSelfName.Text, own.BG.SpriteName, own.mPhoto.SpriteName));
        // The friend board shows the weekly score, with separators, and not the best score of
        // 1,234,567. Its 9500 also puts the player ahead of the 9000 in first place.
        Assert.Equal("9,500", own.mScore.Text);
        Assert.NotEqual("add_bg_lb_self", Row(1).BG.SpriteName);

        // A runner chosen shows once the board is built anew, as every choice of runner does.
        Account.Instance.SelectCharacter.SetCharacter(Chosen);
        User.GetFriendLBDataFinc();
        FriendSlot.ResetAll();
        game.Step();
        Assert.Equal((SysTable.Get<SysTable.CHARACTER>(Chosen).IconName, "4"), (own.mIcon.SpriteName, own.mLVNum.Text));

        // The world board's line of the player carries the rivals' made-up game id: it shows the name and best score in
        // the row's own stripe, with the head drawn for it.
        game.Tap("Ranking").Wait(1);
        var rows = GameFriendSlot.mSlots.OrderBy(row => row.mIndex).ToArray();
        Assert.Equal(("ranking_sell02", $"player_head_{rows[1].mInfo!.headIcon}", "1234567", "Pip"),
            (rows[1].BG.SpriteName, rows[1].mPhoto.SpriteName, rows[1].mScore.Text, rows[1].mSelfName.Text));
        // The friend board's stripe for the player must not turn up on the world board, in the
        // player's line or any other.
        Assert.All(rows, row => Assert.NotEqual("add_bg_lb_self", row.BG.SpriteName));
    });

    [Theory]
    [InlineData("")]
    [InlineData(Me)]
    public void A_card_shows_its_figures_as_plain_numbers_and_greys_the_removal(string gameId) => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => (db.gameId, db.Nickname, db.Highscore, db.FriendLBData) = (gameId, "Pip", 5000, Friends));
        game.Wait(1).Tap("Pip").Wait(1);
        var card = TRPlayerInfoWindow.Self;
        Assert.Equal(gameId, card.mIDLabel.Text);

        game.Back().Wait(1).Tap("Sugar Sprinter").Wait(1);
        // The card writes 9000 and 9120 without separators, unlike the scores on the friend board.
        Assert.Equal(("901", "41", "9000", "9120", false), (card.mIDLabel.Text, card.mLvLabel.Text, card.mScoresLabel.Text,
            card.mGoldLabel.Text, card.Deletefriend.Require<Button>().Enabled));
    });
}
