/*
 * Checks the two ranking boards built by TRUserData. GetFriendLBDataFinc turns a server text into
 * the friend board, with the player's own entry placed in it; GetWorldLBDataFinc draws rivals
 * around the player's best score. Called without a text, the friend version rebuilds its board
 * from the copy in the database. Prepare has to run at server start because placing the player
 * needs their game id and scores, and Ranking and Board turn friends into input text and boards
 * into short strings.
 */
using System.Text.Json.Nodes;

namespace Plumtrack.Tests;

public class LeaderboardTests
{
    /// <summary>
    /// The player's own line is recognised by this game id, so Ranking gives it to the friend
    /// called "me" and Prepare to the database.
    /// </summary>
    const string Me = "880777";

    static TRUserData User => TRUserData.Instance;

    static NetLocalDB Db => NetModuleLocal.db;

    /// <summary>A friend ranking of friends named by letter, with their scores; "me" stands for the player's own line.</summary>
    static string Ranking(params (string Name, int Score)[] friends) => new JsonArray([.. friends.Select((friend, i) =>
        new JsonObject
        {
            ["gameName"] = friend.Name, ["curRole"] = 2, ["roleLv"] = 3, ["curPet"] = 5, ["gameLv"] = 9,
            ["score"] = friend.Score, ["getMaxCoin"] = 700, ["headIcon"] = 2,
            ["userId"] = friend.Name == "" ? "" : $"{500 + i}", ["gameId"] = friend.Name == "me" ? Me : $"{900 + i}",
        })]).ToJsonString();

    static string Board => string.Join(' ', User.mFirendLBData.Select(entry => $"{entry.rank}:{entry.name}"));

    /// <summary>
    /// The two scores differ on purpose: the friend board places the player by the best, 5000, but
    /// shows the weekly 3000.
    /// </summary>
    static void Prepare(NetLocalDB db) =>
        (db.gameId, db.Nickname, db.Highscore, db.WeeklyHighscore) = (Me, "Pip", 5000, 3000);

    [Fact]
    public void The_player_takes_their_place_among_up_to_seven_friends() => TestGame.Play(game =>
    {
        (string Text, string Board)[] cases =
        [
            (TRUserData.NoFriends, "1:Pip"),
            (Ranking(("a", 9000), ("b", 8000), ("c", 7000), ("d", 6000), ("e", 5500), ("f", 5200), ("g", 5100), ("h", 10)),
                "1:a 2:b 3:c 4:d 5:e 6:f 7:g 7:Pip"),
            (Ranking(("a", 9000), ("b", 5000), ("c", 10)), "1:a 2:Pip 3:b 4:c"),
            (Ranking(("a", 9000), ("me", 5000), ("c", 10)), "1:a 2:Pip 3:c"),
            (Ranking(("me", 5000)), "0:Pip"),
            ("""[{"gameName":null,"curRole":null,"score":null,"gameId":"901","userId":"501"}]""", "1:Pip 2:"),
            ("""{"ret":"1000","data":[{"gameName":"a","score":9000,"gameId":"901","userId":"501"}]}""", "1:a 1:Pip"),
        ];
        game.StartServer(Prepare);
        foreach (var (text, board) in cases)
        {
            User.GetFriendLBDataFinc(text);
            Assert.Equal(board, Board);
            Assert.Equal(3000, User.mFirendLBData.Single(entry => entry.gameid == Me).highscore);
        }

        User.GetFriendLBDataFinc(cases[5].Text);
        var blank = User.mFirendLBData[1];
        // Missing numbers become 1 and a missing name becomes empty, so a line full of nulls still
        // makes an entry.
        Assert.Equal((1, 1, 1, 1, ""), (blank.heroid, blank.herolv, blank.highscore, blank.headIcon, blank.name));

        // The stored copy is the ranking itself, and builds the same board again.
        Assert.StartsWith("[", Db.FriendLBData);
        User.GetFriendLBDataFinc();
        Assert.Equal("1:Pip 2:", Board);
    });

    [Fact]
    public void A_text_that_is_no_ranking_leaves_the_player_alone_and_keeps_the_stored_copy() => TestGame.Play(game =>
    {
        game.StartServer(db => { Prepare(db); db.FriendLBData = Ranking(("a", 9000)); });
        foreach (var text in (string[])["", "{oops", """{"ret":"2001"}""", "17"])
        {
            User.GetFriendLBDataFinc(text);
            // An unusable text must not fall back on the stored ranking. The call without a text
            // after the loop shows that the copy has survived.
            Assert.Equal("1:Pip", Board);
        }

        User.GetFriendLBDataFinc();
        Assert.Equal("1:a 1:Pip", Board);
    });

    [Fact]
    public void A_signed_in_player_loses_the_friends_that_carry_the_device_id() => TestGame.Play(game =>
    {
        game.StartServer(Prepare);
        var text = Ranking(("a", 9000), ("", 8000), ("c", 10));
        User.GetFriendLBDataFinc(text);
        Assert.Equal("1:a 2: 3:Pip 4:c", Board);

        GameSystem.userType = UserLoginType.LoginUser;
        User.GetFriendLBDataFinc(text);
        // The friend with an empty userId is taken out after the ranks are given, which leaves a
        // gap at 2 instead of moving the others up.
        Assert.Equal("1:a 3:Pip 4:c", Board);
    });

    [Fact]
    public void A_friend_given_energy_rests_from_the_time_of_the_gift() => TestGame.Play(game =>
    {
        game.StartServer(Prepare);
        // Gifts are matched by userId, where 500 is a and 501 is b. The time may be a text or a
        // number, and c, who got nothing, has the time 0.
        User.mGiveFriendLifeArr = JsonNode.Parse("""[{"userId":"500","timestamp":"3600"},{"userId":"501","timestamp":7200}]""");
        User.GetFriendLBDataFinc(Ranking(("a", 9000), ("b", 8000), ("c", 7000)));
        Assert.Equal(
            [TRUserData.GetServerDate(3600), TRUserData.GetServerDate(7200), TRUserData.GetServerDate(0)],
            User.mFirendLBData.Where(entry => entry.gameid != Me).Select(entry => entry.last_recv_energy_candy_date));
    });

    [Fact]
    public void The_friend_overtaken_is_the_first_whose_score_is_reached() => TestGame.Play(game =>
    {
        game.StartServer(Prepare);
        User.GetFriendLBDataFinc(TRUserData.NoFriends);
        // With no friends there is nobody to overtake, even at the highest score: the player's own
        // entry does not count.
        Assert.Null(User.checkFriendRand(int.MaxValue));

        User.GetFriendLBDataFinc(Ranking(("a", 9000), ("b", 8000), ("c", 10)));
        // The board is walked from the top. 8500 misses a at 9000 and reaches b at 8000; 9000
        // equals a's score, and that is enough.
        Assert.Equal(["b", "a"], ((int[])[8500, 9000]).Select(score => User.checkFriendRand(score)?.name));
        Assert.Null(User.checkFriendRand(9));
    });

    [Theory]
    [InlineData(1_500_000, 0, 1951, 1_450_000, 1_529_999)]
    [InlineData(5_000_000, 1, 7, 3_000_000, 5_499_999)]
    [InlineData(9_000_000, 1, 4, 3_000_000, 9_499_999)]
    [InlineData(2_000_000, 1, 1011, 1_995_000, 2_002_999)]
    [InlineData(100_001, 0, 47_011, 99_901, 100_060)]
    [InlineData(100_000, 0, 50_000, 99_995, 100_002)]
    [InlineData(0, 0, 300_000, 0, 0)]
    [InlineData(21_000_000, 0, 2, 20_950_000, 21_029_999)]
    [InlineData(90_000_000, 0, 2, 89_950_000, 90_029_999)]
    public void The_world_board_is_drawn_around_the_best_score(int best, int vip, int rank, int lowest, int highest) =>
        TestGame.Play(game =>
        {
            game.StartServer(db => { Prepare(db); (db.Highscore, db.IsVip) = (best, vip); });
            User.GetWorldLBDataFinc("kept");

            var board = User.mWorldLBData;
            Assert.Equal(8, board.Count);
            // The board starts one place above the player. For rank 7 it runs from 6 to 13 and the
            // player is the second entry.
            Assert.Equal(Enumerable.Range(rank - 1, 8), board.Select(entry => entry.rank));
            // The stored ranking is one more than the rank shown on the board: 8 for a player
            // shown at 7.
            Assert.Equal((rank + 1, "kept"), (Db.Ranking, Db.WorldLBData));
            Assert.Equal(("Pip", best), (board[1].name, board[1].highscore));

            // Higher on the board is never a lower score.
            var scores = board.Select(entry => entry.highscore).ToList();
            Assert.Equal(scores.OrderDescending(), scores);
            // The rivals' scores are checked by range, not exactly. Index 1 is the player, whose
            // score is already fixed above.
            Assert.All(scores.Where((_, i) => i != 1), score => Assert.InRange(score, lowest, highest));
        });

    [Fact]
    public void A_player_whose_game_id_is_a_rivals_has_an_empty_world_board() => TestGame.Play(game =>
    {
        // A game id of "1" clashes with a rival's, and the board then comes out empty instead of
        // showing two entries with one id.
        game.StartServer(db => db.gameId = "1");
        User.GetWorldLBDataFinc();
        Assert.Empty(User.mWorldLBData);
    });

    [Fact]
    public void The_own_entry_keeps_the_most_coins_of_one_run_apart_for_the_guest_save() => TestGame.Play(game =>
    {
        game.StartServer(Prepare);
        ResultWindow.mTotalCoin = 640;
        Assert.Equal(640, User.GetSelfLBSlot(3, true).highcoin);
        ResultWindow.mTotalCoin = 200;
        // A run of 200 coins does not lower the stored most of 640.
        Assert.Equal((640, 640), (User.GetSelfLBSlot(3, false).highcoin, PrefsStore.GetInt("fc")));

        GameSystem.fastIteration = true;
        var guest = User.GetSelfLBSlot(3, false);
        // The fast user has a record under fc_fast, which starts from the 200 of this run and
        // leaves fc alone.
        Assert.Equal((200, 200, 640), (guest.highcoin, PrefsStore.GetInt("fc_fast"), PrefsStore.GetInt("fc")));
        // The rank is the one passed in. With false as the second argument the entry carries the
        // best score, 5000, not the weekly 3000.
        Assert.Equal((3, 5000, Me, "Pip"), (guest.rank, guest.highscore, guest.gameid, guest.name));
    });
}
