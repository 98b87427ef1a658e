/*
 * Drives the GameGate of the title scene by calling its reply handlers directly with JSON text or
 * finished answers, in place of a network. The tests then look at the step of the login flow, the
 * wait flags, the stored preferences and what the player sees. WaitingForUserData brings a game to
 * the point where a login reply is due, while Title just opens the title for handlers that need no
 * login. The gate exists once its scene is open, so it is fetched after that.
 */
using System.Text.Json.Nodes;
using static Plumtrack.Game.GameGate.AsyncFlow;

namespace Plumtrack.Tests;

public class GateReplyTests
{
    /// <summary>
    /// A full reply to the request for the player's data. The login test reads back gameName,
    /// coinCount and gameLv, so changing those here means changing its expected values of Fudge, 70
    /// and 4.
    /// </summary>
    const string UserData = """
        {"ret": "1000", "timestamp": 5, "data": {
            "gameId": 777, "headIcon": 4, "sendPhyArray": [], "gameVIP": {"lv": 0},
            "maxScore": 9000, "seriesLogin": {"getDay": 3, "cleanWeek": 2, "timestamp": 100}, "lotteryPoint": 40,
            "isTutorial": true, "gameName": "Fudge", "gameLv": 4, "gameExp": 5, "weeklyMaxScore": 6,
            "coinCount": 70, "diamondCount": 8, "phyPower": {"phyCount": 2},
            "candyPoint": 2, "expPoint": 3, "revelryTime": 4, "candyTime": 5, "curRole": 1, "nextRoleId": 0, "curPet": 3,
            "roleArray": [{"id": 1, "lv": 2}], "petArray": [{"id": 3, "lv": 1}], "ItemInven": [], "randPropItemId": 0}}
        """;

    static GameGate Gate => Scenes.Require<GameGate>("GameGate");

    /// <summary>A title whose account login waits for the server's data, as a stored server login leaves it.</summary>
    static GameGate WaitingForUserData(GameDriver game)
    {
        // Stored before the title opens, so that the login by id has an account to use. The
        // failure test later checks that this 42 has survived.
        PrefsStore.SetString(TRUserData.LastLoginKey, "42");
        game.OpenTitle();
        ZUKSdk.Instance.FastLoginById();
        game.UntilSees("Server data loading...");
        return Gate;
    }

    static GameGate Title(GameDriver game)
    {
        game.OpenTitle();
        return Gate;
    }

    /// <summary>
    /// Result is carried as a short, hence the cast. Leaving it out gives a successful answer; the
    /// failure tests pass their own code.
    /// </summary>
    static KIRO.ReqAndRes Answer(Protocol request, Protocol response, Result result = Result.OK) =>
        new(1, request) { Res = response, Result = (short)result };

    /// <summary>
    /// The board is filled from the text in FriendLBData for both kinds of login, so that text must
    /// be set before GetWorldLBData runs. Just the FastUser login goes on to load the notices.
    /// </summary>
    [Theory]
    [InlineData(UserLoginType.LocalUser, false)]
    [InlineData(UserLoginType.FastUser, true)]
    public void The_friend_board_is_built_from_the_stored_copy_and_a_server_login_asks_for_notices(
        UserLoginType login, bool asksForNotices) => TestGame.Play(game =>
    {
        game.LogInAndStay();
        var gate = Gate;
        NetModuleLocal.db.FriendLBData = """[{"userId": "u7", "gameId": 55, "gameName": "Fudge", "score": 900}]""";
        GameSystem.userType = login;
        gate.GetWorldLBData();

        Assert.Contains(TRUserData.Instance.mFirendLBData, row => row.name == "Fudge");
        Assert.Equal(asksForNotices, game.Step().Sees("Load game notice."));
    });

    /// <summary>
    /// No reply at all counts as a lost connection. A ret other than 1000 shows msg, or the general
    /// text when msg is empty or missing, as does a reply that is not JSON. With ret 1000 the id is
    /// still checked: a missing one and the single letter "a" are refused, while the tests below
    /// log in with "ab12". The ret may be a number or a string.
    /// </summary>
    [Theory]
    [InlineData(null, "Can not connect to the server!")]
    [InlineData("""{"ret":1001,"msg":""}""", "Unknown Error!")]
    [InlineData("""{"ret":1001}""", "Unknown Error!")]
    [InlineData("""{"ret":"1002","msg":"Closed for repairs"}""", "Closed for repairs")]
    [InlineData("""{"ret":1000,"data":{"_id":"a","isNewPlayer":0}}""", "Server error, user id is incorrect.")]
    [InlineData("""{"ret":1000,"data":{}}""", "Server error, user id is incorrect.")]
    [InlineData("<html>", "Unknown Error!")]
    public void A_failed_login_reply_is_explained_and_the_login_starts_again(string? reply, string message) =>
        TestGame.Play(game =>
        {
            var gate = WaitingForUserData(game);
            gate.LoginConnectionFinc(reply);

            // The restart is only scheduled at this point: the flow stands at None with SdkLogin
            // next. It becomes the current step after the player has closed the message.
            Assert.Equal((None, SdkLogin, false, false), (gate.asyncFlow, gate.nextAsyncFlow, gate.waitGetUserData,
                ZUKSdk.Instance.mIsLoginDown));
            game.UntilSees(message).Tap("OK").Wait(2);
            Assert.Equal((SdkLogin, "42"), (gate.asyncFlow, PrefsStore.GetString(TRUserData.LastLoginKey)));
            Assert.True(game.CanTap("Play on this device"));
            Assert.False(gate.statusRoot.Active);
        });

    /// <summary>
    /// The login goes in two replies. The first stores the id in the account data and in the
    /// preferences and moves the flow to LoadUserData; the second fills the account and lets the
    /// flow reach LoadLevel. Here isNewPlayer comes as the string "0" and must be read as the
    /// number 0.
    /// </summary>
    [Fact]
    public void A_known_account_is_remembered_and_its_data_leads_on_to_the_player() => TestGame.Play(game =>
    {
        var gate = WaitingForUserData(game);
        game.ExpectError("save last loginid in connect:ab12");
        gate.LoginConnectionFinc("""{"ret":1000,"data":{"_id":"ab12","isNewPlayer":"0"}}""");

        Assert.Equal(("ab12", 0, "ab12"), (TRUserData.Instance.UserDataId, GameSystem.isNewUser,
            PrefsStore.GetString(TRUserData.LastLoginKey)));
        Assert.True(game.Sees("Server data loading..."));
        Assert.Equal(LoadUserData, gate.asyncFlow);

        game.ExpectError("local NumEnergyCandies");
        gate.GetUserDataFinc(UserData);
        game.Until(() => gate.asyncFlow == LoadLevel);
        Assert.Equal(("Fudge", 70, 4), (Account.Instance.MyInfo.Nickname, Account.Instance.Coin, Account.Instance.Level));
    });

    [Fact]
    public void A_new_account_takes_over_the_guest_save_and_every_other_stored_key_goes() => TestGame.Play(game =>
    {
        game.WithPlayer(db => (db.NumCoins, db.Nickname, db.IsVip) = (4321, "Guest", 1));
        var gate = WaitingForUserData(game);
        PrefsStore.SetString("stray", "x");
        game.ExpectError("Server New User!!!");
        game.ExpectError("local NumEnergyCandies");
        game.ExpectError("save last loginid in connect:ab12");
        gate.LoginConnectionFinc("""{"ret":1000,"data":{"_id":"ab12","isNewPlayer":1}}""");

        Assert.False(PrefsStore.HasKey("stray"));
        Assert.Equal("ab12", PrefsStore.GetString(TRUserData.LastLoginKey));
        var db = NetModuleLocal.db;
        // Loads the save again, so the guest's values are proven to be stored under the new
        // account and not merely left over in memory.
        db.Load();
        Assert.Equal((4321, "Guest", 1, false), (db.NumCoins, db.Nickname, db.IsVip, GameSystem.fastIteration));
    });

    /// <summary>
    /// Numbers count from 1 and include the entries without a picture. In the last row the
    /// addresses stand second and fifth, so the files are numbered 2 and 5, not 1 and 2, and the
    /// gate's count ends at 6, the length of the whole list.
    /// </summary>
    [Theory]
    [InlineData(new[] { "", "", "" }, new int[0])]
    [InlineData(new[] { "http://a.test/1.png", "", "http://b.test/2.png" }, new[] { 1, 3 })]
    [InlineData(new[] { "", "http://a.test/1.png", "", "", "http://b.test/2.png", "" }, new[] { 2, 5 })]
    public void Each_notice_picture_is_stored_under_its_place_in_the_list(string[] pictures, int[] numbers) => TestGame.Play(game =>
    {
        var gate = Title(game);
        var notices = new JsonArray([.. pictures.Select(url => new JsonObject { ["picUrl"] = url, ["text"] = "News" })]);
        List<string> fetched = [];

        gate.GetNoticeCallFunc(new JsonObject { ["ret"] = 1000, ["data"] = notices }.ToJsonString());
        // The test plays the downloader: it notes the address the gate asks for and hands back a
        // small texture. The loop ends because each delivery moves the gate on to the next address
        // and finally to null.
        while (gate.pictureToFetch is { } url)
        {
            fetched.Add(url);
            gate.DownLoadPicFunc(new Texture(3, 2));
        }

        // One delivery too many, after the walk has ended, must change neither the count nor the
        // files.
        gate.DownLoadPicFunc(null);
        Assert.Equal(pictures.Where(url => url != ""), fetched);
        Assert.Equal(pictures.Length, gate.mDownloadPicCount);
        // Directory.GetFiles promises no order, so the names are sorted before the comparison.
        Assert.Equal(numbers.Select(number => DataFolder.PathOf($"picturenotic{number}.png")),
            Directory.GetFiles(DataFolder.Root, "picturenotic*").Order());
        Assert.All(numbers, number => Assert.Equal(new(3, 2),
            Texture.Decode(File.ReadAllBytes(GameGate.NoticePicturePath(number)))!.Size));
    });

    [Fact]
    public void A_picture_that_cannot_be_written_is_skipped_and_the_walk_goes_on() => TestGame.Play(game =>
    {
        var gate = Title(game);
        // A directory in the place of the first picture's file makes writing that file fail.
        Directory.CreateDirectory(GameGate.NoticePicturePath(1));
        TRUserData.Instance.mSysNoticeDatas = JsonNode.Parse("""[{"picUrl":"http://a.test"},{"picUrl":"http://b.test"}]""");

        gate.DownLoadPicLoop();
        gate.DownLoadPicFunc(new Texture(2, 2));
        Assert.Contains(game.Logged, line => line.StartsWith("SaveImage__"));
        Assert.Equal("http://b.test", gate.pictureToFetch);
    });

    /// <summary>
    /// An update of 1 notes the forced version, 2 the optional one and 0 nothing. The value counts
    /// only with ret 1000, so 1001 with update 1 notes nothing. A missing or unreadable reply must
    /// clear the wait as well, or the title would go on waiting for it.
    /// </summary>
    [Theory]
    [InlineData(null, null)]
    [InlineData("""{"ret":1000,"data":{"update":1}}""", "New forece Version")]
    [InlineData("""{"ret":"1000","data":{"update":2}}""", "New Version")]
    [InlineData("""{"ret":1000,"data":{"update":0}}""", null)]
    [InlineData("""{"ret":1001,"data":{"update":1}}""", null)]
    [InlineData("garbage", null)]
    public void A_version_check_reply_is_noted_and_always_ends_the_wait(string? reply, string? noted) => TestGame.Play(game =>
    {
        var gate = Title(game);
        gate.checkVersionCb(reply);

        Assert.False(gate.waitCheckVersion);
        Assert.Equal(noted, game.Logged.LastOrDefault(line => line is "New forece Version" or "New Version"));
    });

    [Fact]
    public void The_spare_handlers_keep_what_they_are_given_and_a_failure_leaves_the_wait_set() => TestGame.Play(game =>
    {
        var gate = Title(game);
        (gate.waitRankReward, gate.waitItemInventoryResponse, gate.waitAchiList, gate.waitEventList) = (true, true, true, true);
        // A high score of 0 ends the wait, but the answer is not kept. The next one, with 5, is
        // stored as the same object.
        gate.OnRankReward(Answer(new WeekRankRewardReq(), new WeekRankRewardRes { myHighScore = 0 }));
        Assert.Equal((false, null), (gate.waitRankReward, Account.Instance.WeekRankRewardRes));

        var reward = new WeekRankRewardRes { myHighScore = 5 };
        gate.OnRankReward(Answer(new WeekRankRewardReq(), reward));
        var events = new EventListRes { listEvent = [], listMyEvent = [] };
        gate.OnEventList(Answer(new EventListReq(), events));
        gate.OnAchiList(Answer(new AchiListReq(), new AchiListRes { infos = [new AchiInfo()] }));
        Assert.Same(reward, Account.Instance.WeekRankRewardRes);
        Assert.Same(events, Account.Instance.EventListRes);
        Assert.Single(Account.Instance.AchiInfos!);
        Assert.Equal((false, false), (gate.waitEventList, gate.waitAchiList));

        // An empty scene under this name gives the OK button somewhere to go, and its opening
        // shows that the failure led back to the gate.
        Scenes.Register("RetourToGate", () => { });
        gate.OnItemInventory(Answer(new Protocol(ProtocolID.ItemInventoryReq), new ItemInventoryRes(), Result.ParameterError));
        game.UntilSees("Cad Request.").Tap("OK").UntilScene("RetourToGate");
        Assert.True(gate.waitItemInventoryResponse);
    });

    [Fact]
    public void An_old_version_is_sent_to_the_store_page_and_the_game_closes() => TestGame.Play(game =>
    {
        Settings.Set("store.android", "https://store.test/plumtrack");
        var gate = Title(game);
        gate.waitHandShakeResponse = true;
        gate.OnNetHandShake(Answer(new HandShakeReq(), new HandShakeRes { VersionOK = true }));
        Assert.False(gate.waitHandShakeResponse);

        gate.waitHandShakeResponse = true;
        gate.OnNetHandShake(Answer(new HandShakeReq(), new HandShakeRes { VersionOK = false }));
        // The extra six seconds show that the message stays and that no page opens by itself; that
        // happens after the tap on the confirm button.
        game.UntilSees("Plumtrack를 업데이트해 주세요.").Wait(6);
        Assert.True(game.Sees("확인버튼을 누르시면"));
        Assert.Empty(game.Platform.OpenedPages);

        game.Tap("확인").Until(() => Runtime.HasQuit, seconds: 1);
        Assert.Equal(["https://store.test/plumtrack"], game.Platform.OpenedPages);
        // Unlike the accepted version above, a refused one leaves the wait set, so the login
        // cannot go on while the game closes.
        Assert.True(gate.waitHandShakeResponse);
    });

    /// <summary>
    /// The account id and device name hold characters with a meaning in an address: a bare &amp;
    /// would begin a new parameter and a # would cut off the rest. So "kid #1&amp;2=3" has to
    /// arrive as kid%20%231%262%3D3. The block message belongs to Block_User alone, which is why a
    /// ParameterError is sent first and must not show it.
    /// </summary>
    [Fact]
    public void A_blocked_account_is_sent_to_the_support_desk_with_its_details_encoded() => TestGame.Play(game =>
    {
        Settings.Set("page.support", "https://help.test/desk");
        Settings.Set("support.gamecode", "PT 1");
        game.Platform.Device = new("Phone #9 & co", "Sys 1.0/beta?", "English", "US");
        var gate = Title(game);
        Account.Instance.KKOID = "kid #1&2=3";

        gate.OnNetAuth(Answer(new AuthReq(), new AuthRes(), Result.ParameterError));
        Assert.False(game.Step().Sees("블럭처리된 계정이에요."));
        gate.OnNetAuth(Answer(new AuthReq(), new AuthRes(), Result.Block_User));
        game.UntilSees("블럭처리된 계정이에요.").Tap("문의하기").Until(() => Runtime.HasQuit, seconds: 1);
        Assert.Equal(
            [
                $"https://help.test/desk?type=1&opt=1&gamecode=PT%201&P1=kid%20%231%262%3D3&P2={BuiltInfo.AppVersion}"
                    + "&P3=Phone%20%239%20%26%20co&P4=Sys%201.0%2Fbeta%3F",
            ],
            game.Platform.OpenedPages);
    });
}
