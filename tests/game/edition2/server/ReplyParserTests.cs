/*
 * Feeds reply texts straight to the parsers of TRUserData and checks what they change in the
 * model, the account and the save. No server is involved: Play, from ServerPlay, sets up the game,
 * and a test may pass it a function that prepares the save first. The parsers write to the shared
 * TRUserData.Instance and NetModuleLocal.db, so most checks read those after the call. The later
 * tests deal with the main tasks, where the claimed tasks in the save and the account's level
 * together decide which ones are offered.
 */
using System.Text.Json.Nodes;
using static Plumtrack.Tests.ServerPlay;

namespace Plumtrack.Tests;

public class ReplyParserTests
{
    /// <summary>
    /// Holds one entry for each of the three lists: a mail from "systemId", a mail from another
    /// user, and a friend request, which comes in an array of its own.
    /// </summary>
    const string Mails = """
        {"ret": 1000, "timestamp": 5, "data": {
            "mailList": [
                {"fromUserId": "systemId", "_id": "m1", "fromeName": "Plumtrack", "title": "Gift", "content": "For you",
                 "theme": "t", "attach": [{"type": "001", "count": 50}, {"type": "002", "count": 2}]},
                {"fromUserId": "u9", "_id": "m2", "fromeName": "Fudge", "title": "Energy", "content": "",
                 "theme": "e", "attach": [{"type": "003", "count": 1}]}],
            "friendAddMsg": [
                {"_id": "r1", "fromUserId": "u8", "fromGameName": "Toffee", "msgContent": "Hi", "fromHeadIcon": 3,
                 "timestamp": 1}]}}
        """;

    /// <summary>
    /// Here "ret" is the text "1000", which this parser takes as a success. The coin count of 70
    /// and the name Fudge are what the tests look for in the save.
    /// </summary>
    const string UserData = """
        {"ret": "1000", "timestamp": 5, "data": {
            "gameId": 777, "headIcon": 4, "sendPhyArray": [{"userId": "u9", "timestamp": 60}], "gameVIP": {"lv": 1},
            "maxScore": 9000, "seriesLogin": {"getDay": 3, "cleanWeek": 2, "timestamp": 100}, "lotteryPoint": 40,
            "isTutorial": true, "gameName": "Fudge", "gameLv": 4, "gameExp": 5, "weeklyMaxScore": 6,
            "coinCount": 70, "diamondCount": 8, "phyPower": {"phyCount": 2},
            "candyPoint": 2, "expPoint": 3, "revelryTime": 4, "candyTime": 5, "curRole": 1, "nextRoleId": 0, "curPet": 3,
            "roleArray": [{"id": 1, "lv": 2}], "petArray": [{"id": 3, "lv": 1}], "ItemInven": [], "randPropItemId": 0}}
        """;

    static TRUserData User => TRUserData.Instance;

    [Fact]
    public void Mail_is_sorted_by_sender_and_a_second_reading_replaces_the_first() => Play(null, _ =>
    {
        User.GetMailDataCallFunc(Mails);
        // Read twice on purpose: if the lists were added to and not replaced, the single-entry
        // checks below would find two.
        User.GetMailDataCallFunc(Mails);

        var system = Assert.Single(User.mSystemMailData);
        Assert.Equal(("m1", "Plumtrack", "001x50 002x2"), (system.mailid, system.name, Gifts(system.reward)));
        var gift = Assert.Single(User.mBriskyMailData);
        // The mail carries an attachment of type 003, yet its reward list stays empty; only the
        // system mail has its attachments read into rewards. The sender's id fills both uid and
        // gameid.
        Assert.Equal(("u9", "u9", "Fudge", ""), (gift.uid, gift.gameid, gift.name, Gifts(gift.reward)));
        var request = Assert.Single(User.mFriendMailData);
        // Timestamp 1 is one second past the epoch, and the expected 08:00:01 shows that times are
        // read eight hours ahead of UTC.
        Assert.Equal(("u8", "Toffee", 3, new DateTime(1970, 1, 1, 8, 0, 1)),
            (request.fromUserId, request.fromGameName, request.fromHeadIcon, request.times));
    });

    // Each parser is given a reply that failed, was refused, is no reply, or does not fit; none may change the model.
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("""[1, 2]""")]
    [InlineData("""[{"itemValue": 1, "itemValue": 2}]""")]
    [InlineData("""{"ret": 1001, "msg": "No", "data": {}}""")]
    [InlineData("""{"ret": 1000, "timestamp": 5}""")]
    [InlineData("""{"ret": 1000, "timestamp": 5, "data": {"mailList": [{"fromUserId": "systemId"}], "friendAddMsg": []}}""")]
    [InlineData("""{"ret": 1000, "timestamp": 5, "data": {"dailyTask": {"times": "many"}, "gameId": 1}}""")]
    [InlineData("""{"ret": 1000, "timestamp": 5, "data": [{"index": "first"}]}""")]
    public void A_reply_that_is_not_a_good_one_changes_nothing(string? text) => Play(null, game =>
    {
        User.UserDataId = "ab12";
        // Fills the mail lists first, so that a parser that clears its list before it checks the
        // reply is caught too.
        User.GetMailDataCallFunc(Mails);
        // Picks the case in which user data replaces the save, so a bad reply that got through
        // would also show in the coins and the name that Model() reads.
        GameSystem.isNewUser = 0;
        var before = Model();

        // All eight parsers get the same text, so a case written for one of them, such as "times":
        // "many" for the daily task, must also be turned down by the other seven.
        User.GetUserDataFinc(text);
        User.GetMailDataCallFunc(text);
        User.GetDailyTaskFunc(text);
        User.GetActivityConfDataFinc(text);
        User.gamePlayFinishedCallBack(text);
        User.GetGiftPetFinc(text);
        User.GetAttendanceInfoFinc(text);
        User.GetMainTaskFunc(text);
        game.Step();

        Assert.Equal(before, Model());
    });

    /// <summary>
    /// With 0 the save takes the reply's 70 coins; with 1 it keeps its own 8000, and only the model
    /// is filled.
    /// </summary>
    [Theory]
    [InlineData(0, 70)]
    [InlineData(1, 8000)]
    public void The_user_data_fills_the_model_and_for_a_known_player_replaces_the_save(int newUser, int coins) =>
        Play(db => db.NumCoins = 8000, game =>
        {
            GameSystem.isNewUser = newUser;
            if (newUser == 0)
            {
                // Replacing the save logs an error line, which has to be announced before the
                // call; for a new user no such line is expected.
                game.ExpectError("local NumEnergyCandies");
            }

            User.GetUserDataFinc(UserData);

            Assert.Equal(("777", 4, 9000), (User.UserGameId, User.UserHeadId, User.mMaxScore));
            Assert.Equal("""[{"userId":"u9","timestamp":60}]""", User.mGiveFriendLifeArr?.ToJsonString());
            // The reply has no isSpecial, so the 1 is not read from it.
            Assert.Equal((3, 2, 100, 1), (User.mUserAttendanceData!.getDay, User.mUserAttendanceData.cleanWeek,
                User.mUserAttendanceData.timestamp, User.mUserAttendanceData.isSpecial));
            // Reads the save back from storage, so the check covers what was written and not just
            // what is in memory.
            NetModuleLocal.db.Load();
            Assert.Equal((coins, newUser == 0), (NetModuleLocal.db.NumCoins, NetModuleLocal.db.Nickname == "Fudge"));
        });

    [Fact]
    public void Attendance_tables_append_a_day_each_time_and_the_gift_is_the_shown_day() => Play(null, game =>
    {
        var table = TextTable.ReadJson(TRUserData.AttendanceTable);
        var days = JsonNode.Parse(table)!.AsArray().Count;
        // Both methods add the table's days to the same two lists without clearing them, so a
        // table of n days leaves 2n entries in each. Code that reads a table again must expect the
        // doubled list.
        User.GetAttendanceInfoFinc(table);
        User.GetAttendance(table);
        Assert.Equal((days * 2, days * 2), (User.mNormalAttendanceRewardData.Count, User.mSpecialAttendanceRewardData.Count));

        game.Load(() => Kit.TopLayer(TRAttendanceWindow.Layout()));
        var coins = Player.Coin;
        TRAttendanceWindow.Self.day = 1;
        User.getGift(table);
        // Days are positions from 0, so this one is just past the table's last. The two calls
        // together must bring 2000 coins.
        TRAttendanceWindow.Self.day = days;
        User.getGift(table);
        Assert.Equal(coins + 2000, Player.Coin);
    });

    // A table handed over inside an object is read by its members in order, the object's values taken as days.
    [Fact]
    public void An_attendance_table_may_come_as_the_members_of_an_object() => Play(null, game =>
    {
        const string Table = """
            {"first": {"itemValue": {"normal": [{"type": "001", "count": 300}], "special": []}},
             "second": {"itemValue": {"normal": [{"type": "001", "count": 700}], "special": [{"type": "002", "count": 5}]}}}
            """;
        User.GetAttendanceInfoFinc(Table);
        Assert.Equal(["001x300", "001x700"], User.mNormalAttendanceRewardData.Select(Day));
        // The first day has no special reward but still gets an entry, an empty one, so that a day
        // has the same position in both lists.
        Assert.Equal(["", "002x5"], User.mSpecialAttendanceRewardData.Select(Day));

        game.Load(() => Kit.TopLayer(TRAttendanceWindow.Layout()));
        var coins = Player.Coin;
        // Day 1 grants the second member's 700 coins and not the first one's 300, so the number is
        // a position counted from 0.
        TRAttendanceWindow.Self.day = 1;
        User.getGift(Table);
        Assert.Equal(coins + 700, Player.Coin);

        static string Day(AttendanceRewardArrs day) =>
            string.Join(' ', day.mRewardList.Select(reward => $"{reward.type}x{reward.count}"));
    });

    /// <summary>
    /// Progress stops at the goal of 6, but the finish needs a sum beyond it: 3 + 3 = 6 is not
    /// finished, while 3 + 4 = 7 is kept as 6 and finished. Progress of another type, here jump, is
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("run", 3, 2, 5, false)]
    [InlineData("run", 3, 3, 6, false)]
    [InlineData("run", 3, 4, 6, true)]
    [InlineData("jump", 3, 4, 3, false)]
    public void Daily_progress_finishes_only_past_the_goal(string type, int done, int count, int progress, bool finished) =>
        Play(null, _ =>
        {
            // Comes before the test has set a daily task, and must pass without an exception.
            User.TriggerDelayMission("run", 1);
            User.mDeilyTaskData = new DailyTaskSlot { taskType = "run", nowcount = done, maxcount = 6 };
            User.TriggerDelayMission(type, count);

            Assert.Equal((progress, finished), (User.mDeilyTaskData.nowcount, User.mDeilyTaskData.isFinished));
        });

    [Fact]
    public void Activities_are_read_by_field_name_and_a_finished_run_needs_the_number_1000() => Play(null, game =>
    {
        // The unknown member must be skipped without spoiling the entry, and _new has to be
        // matched with its underscore.
        User.GetActivityConfDataFinc("""
            {"ret": 1000, "timestamp": 5, "data": [{"_id": "a1", "index": 2, "dayTime": {"startTime": "8", "endTime": "9"},
             "hot": {"hot": 1, "_new": 1}, "gift": [{"type": "002", "count": 3}], "unknown": true}]}
            """);
        var activity = Assert.Single(User.mActivityConfData);
        Assert.Equal(("a1", 2, "9", 1, "002"),
            (activity._id, activity.index, activity.dayTime?.endTime, activity.hot?._new, activity.gift[0].type));

        const string Run = """{"ret": %, "data": {"maxScore": 5, "gameId": "g1", "achieveActivity": [{"activityId": "a1", "times": 2}]}}""";
        // Unlike the user data's parser, this one refuses "1000" as text, so the score stays at 0
        // until the same reply comes with the number.
        User.gamePlayFinishedCallBack(Run.Replace("%", "\"1000\""));
        Assert.Equal(0, User.mMaxScore);
        game.ExpectError("passMission returned gameId:g1");
        User.gamePlayFinishedCallBack(Run.Replace("%", "1000"));
        Assert.Equal((5, "g1", 2), (User.mMaxScore, User.UserGameId, Assert.Single(User.mUserActivityData).times));
    });

    [Fact]
    public void An_activity_reward_is_granted_whole_or_not_at_all() => Play(db => db.NumCoins = 100, game =>
    {
        const string Reward = """
            {"maxScore": 8, "achieveActivity": [], "coinCount": 50, "diamondCount": 2, "phyPower": {"phyCount": 1},
             "propItemArray": [{"count": 0}, {"count": 1}, {"count": 1}, {"count": 1}, {"count": 1}, {"count": 4}]}
            """;
        // Takes the sixth item away. The coins and diamonds in the reply are fine, yet nothing may
        // be granted, so the whole reply has to be checked before the first change is made.
        User.gameGetActivityFinishedCallBack(JsonNode.Parse(Reward.Replace(", {\"count\": 4}", "")));
        game.Step();
        Assert.Equal((100, 0), (Player.Coin, User.mMaxScore));

        User.gameGetActivityFinishedCallBack(JsonNode.Parse(Reward));
        game.Step();
        // 100 + 50 gives the 150 coins, and item 2 has the count of the sixth entry, the one that
        // was missing before.
        Assert.Equal((150, 8, 4), (Player.Coin, User.mMaxScore, NetModuleLocal.db.GetItemCount(2)));
        AssertAccountMatchesDatabase();
    });

    [Fact]
    public void Notices_and_the_server_id_come_from_a_good_reply() => Play(null, _ =>
    {
        User.GetSysNoticeFunc("""{"ret": 1000, "data": [{"picUrl": "", "text": "Hello"}]}""");
        // A refused reply must leave the notices of the first one in place, though its "data" is a
        // valid empty list.
        User.GetSysNoticeFunc("""{"ret": 1001, "data": []}""");
        // The id comes as a number and is kept as text, the form in which the rest of the client
        // uses it.
        User.GetGiftPetFinc("""{"ret": 1000, "data": {"_id": 5150}}""");

        Assert.Equal("Hello", User.mSysNoticeDatas?[0]?["text"]?.ToString());
        Assert.Equal("5150", User.UserDataId);

        // A good reply's "data" replaces the notices whatever it holds; the notice windows find no list in it to show.
        User.GetSysNoticeFunc("""{"ret": 1000, "data": {}}""");
        Assert.IsType<JsonObject>(User.mSysNoticeDatas);
    });

    // Positions 0 to 12 and 14 of the table are the coin chain, whose head is 14 and whose next after 14 is 0.
    [Theory]
    [InlineData("", 2, 14, "1 2 3")]
    [InlineData("14", 2, 0, "1 2 0")]
    [InlineData("14 0", 2, 1, "1 2 0")]
    [InlineData("14", 101, null, "1 2 0")]
    public void A_chain_lists_its_head_once_and_then_the_task_after_the_last_one_claimed(
        string done, int level, int? listed, string marks) => Play(null, _ =>
    {
        var table = TextTable.ReadJson(TRUserData.MainTaskTable);
        var ids = JsonNode.Parse(table)!.AsArray().Select(entry => entry.Text("_id")).ToList();
        foreach (var position in done.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse))
        {
            // A task counts as claimed when its own id stands in the save at its position in the
            // table.
            NetModuleLocal.db.MainTask[position] = ids[position];
        }

        Account.Instance.MyInfo.Level = level;
        User.GetMainTaskFunc(table);

        // Picks the coin chain out of the list by the wording of its goal and turns the ids back
        // into table positions.
        var coins = User.mMainTaskData.Where(task => task.desc.Contains("累计在游戏中吃到")).Select(task => ids.IndexOf(task.taskId));
        // With 14 claimed the chain moves on to 0, and with 14 and 0 claimed to 1. At level 101 it
        // lists nothing, although its mark is set as before.
        Assert.Equal(listed == null ? [] : [listed.Value], coins);
        var db = NetModuleLocal.db;
        // The third mark is 3 while nothing in the coin chain is claimed and 0 once something is;
        // the other two chains keep theirs.
        Assert.Equal(marks, $"{db.xhCount1} {db.xhCount2} {db.xhCount3}");
    });

    // With nothing claimed, each level is offered the heads of its kinds, and the few tasks its id lets in early.
    [Theory]
    [InlineData(1, "16")]
    [InlineData(2, "14 13 15 16 31 32 37")]
    [InlineData(3, "13 16")]
    [InlineData(4, "14 13 16 31")]
    [InlineData(5, "14 13 16 31 32")]
    [InlineData(6, "14 13 15 16 31 32")]
    [InlineData(7, "14 13 16 31 32 37")]
    public void Each_account_level_is_offered_its_own_main_tasks(int level, string listed) => Play(null, _ =>
    {
        var table = TextTable.ReadJson(TRUserData.MainTaskTable);
        var ids = JsonNode.Parse(table)!.AsArray().Select(entry => entry.Text("_id")).ToList();

        Account.Instance.MyInfo.Level = level;
        User.GetMainTaskFunc(table);

        // Compares the order as well as the choice: at level 2, for example, 14 comes before 13.
        Assert.Equal(listed, string.Join(' ', User.mMainTaskData.Select(task => ids.IndexOf(task.taskId))));
    });

    // A goal may name more than one kind: each kind is looked for in turn in the goal of the task that the ones before
    // it put in its place. Position 0 names the followers and the fevers and stands for the followers' head, 32; position
    // 2, past the claimed 1, names the levels and the fevers and stands for the levels' head, 16, and being listed after a
    // claimed task, it marks the followers' and the coins' chains; the followers' mark, no longer 1, lets 32 in again.
    [Fact]
    public void Each_kind_in_turn_takes_the_place_of_the_task_shown_so_far() => Play(null, _ =>
    {
        var goals = new Dictionary<int, string>
        {
            [0] = "累计救出10个 进入3次糖果狂欢关卡",
            [2] = "将账号等级升到5 进入3次糖果狂欢关卡",
            [13] = "进入3次糖果狂欢关卡",
            [16] = "将账号等级升到3",
            [32] = "累计救出30个",
        };
        // Builds 38 tasks that differ only in id, goal and next position. Those without an entry
        // above get the goal "Run", which contains none of the wordings used there.
        var table = new JsonArray([.. Enumerable.Range(0, 38).Select(position => new JsonObject
        {
            ["_id"] = $"task{position}", ["taskMsg"] = goals.GetValueOrDefault(position, "Run"),
            ["nextid"] = position + 1, ["typeIndex"] = 1, ["rewardMsg"] = "", ["count"] = 5, ["taskType"] = "main",
            ["reward"] = new JsonArray(),
        })]);
        NetModuleLocal.db.MainTask[1] = "task1";
        Account.Instance.MyInfo.Level = 2;

        User.GetMainTaskFunc(table.ToJsonString());

        // Cuts "task" from the ids, so that "task32" reads as position 32, and looks only at the
        // first four entries, where the replaced tasks appear.
        Assert.Equal("32 2 16 3", string.Join(' ', User.mMainTaskData.Take(4).Select(task => task.taskId[4..])));
        var db = NetModuleLocal.db;
        Assert.Equal("1 2 4", $"{db.xhCount1} {db.xhCount2} {db.xhCount3}");
    });

    /// <summary>
    /// Writes rewards as type x count, such as "001x50 002x2"; an empty list gives an empty text.
    /// </summary>
    static string Gifts(List<TRGiftClass> gifts) => string.Join(' ', gifts.Select(gift => $"{gift.type}x{gift.count}"));

    /// <summary>Everything the parsers may change, as text.</summary>
    static string Model() => string.Join(" | ",
        User.UserDataId, User.UserGameId, User.UserHeadId, User.mMaxScore, User.mGiveFriendLifeArr?.ToJsonString(),
        User.mUserAttendanceData?.getDay, User.mDeilyTaskData?.taskId,
        string.Join(',', User.mBriskyMailData.Select(mail => mail.mailid)),
        string.Join(',', User.mSystemMailData.Select(mail => mail.mailid)), User.mFriendMailData.Count,
        User.mActivityConfData.Count, User.mUserActivityData.Count, User.mNormalAttendanceRewardData.Count,
        User.mMainTaskData.Count, NetModuleLocal.db.NumCoins, NetModuleLocal.db.Nickname);
}
