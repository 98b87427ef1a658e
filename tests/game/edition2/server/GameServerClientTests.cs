/*
 * Checks the game's server client, QNServerManager, from the call to the callback: what it sends,
 * what it hands back, and how it keeps its clock, the busy cover and the count of running
 * exchanges. Online starts the game, gives the player a server id and points the client at a
 * loopback server before it runs a test's script. Tests that need a slow reply hold the address in
 * game.Platform instead, so the request never reaches that server. A callback gets the body as it
 * came, null when the exchange failed, and an empty text when the operation was not sent for want
 * of an account.
 */
using static Plumtrack.Game.QNServerManager;

namespace Plumtrack.Tests;

public class GameServerClientTests
{
    /// <summary>
    /// Online stores this as the player's server id, so it turns up both in the expected paths and
    /// at the front of the signed texts.
    /// </summary>
    const string Id = "ab12";
    /// <summary>
    /// The same second as the timestamp in the loopback server's default reply, so a clock set by a
    /// reply can be compared with it.
    /// </summary>
    const long Stamp = 1772625600;

    /// <summary>Every operation that answers in text, with the arguments of the cases below.</summary>
    static readonly Dictionary<string, Action<QNServerManager, EventHandlerServerFinish>> Operations = new()
    {
        ["Login"] = (client, done) => client.Connection_Login(done),
        ["BindingAccount"] = (client, done) => client.Connection_BindingAccount("old device", "a&b", done),
        ["GetUserData"] = (client, done) => client.Connection_GetUserData(done),
        ["GetActivityConf"] = (client, done) => client.Connection_GetActivityConf(done),
        ["GetWorldLBData"] = (client, done) => client.Connection_GetWorldLBData(done),
        ["GetFriendLBData"] = (client, done) => client.Connection_GetFriendLBData(done),
        ["GetNearPeopData"] = (client, done) => client.Connection_GetNearPeopData(done),
        ["SendAddFriendMsg"] = (client, done) => client.Connection_SendAddFriendMsg("g 7", done),
        ["SearchFriend"] = (client, done) => client.Connection_SearchFriend("g7", done),
        ["GetMailData"] = (client, done) => client.Connection_GetMailData(done),
        ["AgreeFriengRequest"] = (client, done) =>
            client.Connection_AgreeFriengRequest(new FriendRequistSlot { fromUserId = "u7", _id = "m9" }, 0, done),
        ["ReceiveAllPhy"] = (client, done) => client.Connection_ReceiveAllPhy(done),
        ["GetFriendLife"] = (client, done) => client.Connection_GetFriendLife("friend", "mail", done),
        ["AgreeAllFriengRequest"] = (client, done) => client.Connection_AgreeAllFriengRequest(done),
        ["GiveFriendLife"] = (client, done) => client.Connection_GiveFriendLife("f1", done),
        ["deleteFriend"] = (client, done) => client.Connection_deleteFriend("f1", done),
        ["DelSysMail"] = (client, done) => client.Connection_DelSysMail("s1", done),
        ["UseGiftCode"] = (client, done) => client.Connection_UseGiftCode("../x/y z?#", done),
        ["GetGameNotice"] = (client, done) => client.Connection_GetGameNotice(done),
        ["DailyTask"] = (client, done) => client.Connection_DailyTask(done),
        ["GetDailyTaskReward"] = (client, done) => client.Connection_GetDailyTaskReward(done),
        ["GetMainTask"] = (client, done) => client.Connection_GetMainTask(done),
        ["GetMainTaskReward"] = (client, done) => client.Connection_GetMainTaskReward("t5", done),
        ["GetActivityReward"] = (client, done) => client.Connection_GetActivityReward("act", 3, done),
        ["GetActivityCenterData"] = (client, done) => client.Connection_GetActivityCenterData(done),
        ["UploadPlayResult"] = (client, done) => client.Connection_UploadPlayResult(Run(), done),
        ["checkVersion"] = (client, done) => client.Connection_checkVersion(done),
    };

    /// <summary>The operations that are sent for a player without a server account.</summary>
    static readonly string[] SentWithoutAccount =
        ["Login", "GetActivityConf", "GetGameNotice", "GetActivityCenterData", "UploadPlayResult", "checkVersion"];

    /// <summary>
    /// Numbers the names from runMaters=1 to costDiamond=24. Run() fills the record's counters with
    /// the same numbers, so two swapped or misnamed fields would show up as a wrong pair.
    /// </summary>
    static string RunForm => string.Join('&', new[]
    {
        "runMaters", "score", "getExp", "candyMode", "getItem", "getMagnet", "getCandyTime", "getProtect", "getWing",
        "getNorCandy", "getWindmillCandy", "getRainbowCandy", "jumpTimes", "useStandItem", "getCoin", "killBoss",
        "getCandyFairy", "playGame", "useRushItem", "useCandyTimeItem", "useProtect", "useExpAddItem", "useRandItem",
        "costDiamond",
    }.Select((name, index) => $"{name}={index + 1}"));

    // {v} and {c} stand for the build's version and channel. A null signed text means the path carries no signature.
    [Theory]
    [InlineData("Login", "POST", "GamePlayer/fastRegisterUser", "", "userName=&userPwd=&emailAddr=&isGuest=&deviceId=dev+1")]
    [InlineData("BindingAccount", "POST", "GamePlayer/BindingAccount", "", "deviceId=old+device&isGuest=0&accountId=a%26b")]
    [InlineData("GetUserData", "GET", "GameData/getUserData/ab12", "ab12", "")]
    [InlineData("GetActivityConf", "GET", "GameActivity/getAllActivityConf", null, "")]
    [InlineData("GetWorldLBData", "GET", "GameRank/getWroldRank/ab12", "ab12", "")]
    [InlineData("GetNearPeopData", "POST", "GameFriend/getNearbyLocationList/ab12/15", "ab1215", "longitude=0&latitude=0")]
    [InlineData("SendAddFriendMsg", "POST", "GameFriend/sendAddFriendMsg/ab12", "ab12", "gameId=g+7")]
    [InlineData("AgreeFriengRequest", "GET", "GameFriend/confirmAddFriend/ab12/u7/m9/0", "ab12u7m90", "")]
    [InlineData("GetFriendLife", "GET", "GameFriend/receivePhyPower/ab12/mail/friend", "ab12mailfriend", "")]
    [InlineData("UseGiftCode", "GET", "GameSystem/exchangeCode/ab12/..%2Fx%2Fy%20z%3F%23", "ab12../x/y z?#", "")]
    [InlineData("GetGameNotice", "GET", "GameConfig/getSystemShow/1", null, "")]
    [InlineData("GetActivityReward", "GET", "GameActivity/getActivityReward/ab12/act/3", "ab12act3", "")]
    [InlineData("UploadPlayResult", "POST", "GameMission/passMission/ab12/0/{v}", "ab12", "RUN")]
    [InlineData("checkVersion", "GET", "GameUpdate/getLatestVersion/{v}/{c}/{c}", "{v}{c}{c}", "")]
    public void An_operation_sends_its_path_signed_over_the_raw_values_and_its_form(
        string operation, string method, string path, string? signed, string form) => Online((game, server) =>
    {
        // Applied to the path and to the signed text alike, so both carry the same version and
        // channel as the running build.
        string Fill(string text) => text.Replace("{v}", BuiltInfo.AppVersion).Replace("{c}", BuiltInfo.Channel);
        // The space is deliberate: the Login case expects it form-encoded, as deviceId=dev+1.
        TRUserData.Instance.UserId = "dev 1";
        var answers = new List<string?>();
        Operations[operation](Instance, answers.Add);

        // The signature covers the values before escaping. The gift code is signed as "../x/y z?#"
        // although the path carries "..%2Fx%2Fy%20z%3F%23"; signing the escaped text would give
        // another hash.
        var signature = signed == null ? "" : "/" + LoopbackGameServer.Sign(Fill(signed));
        // No step is played between the call and this check, so the exchange has to be complete
        // when the operation returns.
        Assert.Equal([(method, $"/home.php/{Fill(path)}{signature}", form == "RUN" ? RunForm : form)], server.Requests);
        Assert.Single(answers);
        // Neither the signature nor the readable middle of the gift code may reach the log; the
        // escaped code does not contain "x/y", so the raw one is what this looks for.
        Assert.All(game.Logged, line => Assert.False(
            (signed != null && line.Contains(signature)) || line.Contains("x/y"), $"The log shows a secret: {line}"));
    });

    [Fact]
    public void Without_a_server_account_only_the_operations_that_need_none_are_sent() => Online((game, server) =>
    {
        TRUserData.Instance.UserDataId = NoAccount;
        var answers = new Dictionary<string, string?>();
        foreach (var (name, operation) in Operations)
        {
            operation(Instance, text => answers[name] = text);
        }

        // Comparing the keys proves that no operation leaves its caller waiting, whether it was
        // sent or not.
        Assert.Equal(Operations.Keys.Order(), answers.Keys.Order());
        // An empty text, not null, tells the caller that nothing was sent; null is kept for an
        // exchange that failed.
        Assert.All(answers.Where(answer => !SentWithoutAccount.Contains(answer.Key)), answer => Assert.Equal("", answer.Value));
        Assert.Equal(SentWithoutAccount.Length, server.Requests.Count);
        Assert.Contains(game.Logged, line => line == "QNCoverTouch show count:1");
        Assert.False(QNCoverTouch.Instance.IsShown);
    });

    /// <summary>
    /// "." and ".." have no characters to escape, and URL handling resolves them as path segments,
    /// so the request would go to a different path than the one signed. The last case puts one in
    /// the player's id rather than in the argument.
    /// </summary>
    [Theory]
    [InlineData("ab12", "..")]
    [InlineData("ab12", ".")]
    [InlineData("..", "t5")]
    public void A_parameter_that_would_fold_the_path_is_not_sent_and_fails(string id, string task) => Online((_, server) =>
    {
        TRUserData.Instance.UserDataId = id;
        var answers = new List<string?>();
        Instance.Connection_GetMainTaskReward(task, answers.Add);

        Assert.Equal([null], answers);
        Assert.Empty(server.Requests);
    });

    [Fact]
    public void Without_a_host_an_exchange_fails_at_once_and_its_error_keeps_the_secrets() => Online((game, server) =>
    {
        // Has to come after Online has set the host to the loopback server; it takes the address
        // away again for this exchange.
        Settings.Set("server.host", "");
        var answers = new List<string?>();
        Instance.Connection_UseGiftCode("SWEET-2026", answers.Add);

        Assert.Equal([null], answers);
        Assert.Empty(server.Requests);
        // The failure must be logged, yet no line may show the code or the signature made from it,
        // which the next two checks cover.
        Assert.Contains(game.Logged, line => line.StartsWith("[Error:]", StringComparison.Ordinal));
        Assert.All(game.Logged, line => Assert.DoesNotContain("SWEET", line));
        Assert.All(game.Logged, line => Assert.DoesNotContain(LoopbackGameServer.Sign("ab12SWEET-2026"), line));
    });

    [Fact]
    public void A_run_record_must_be_a_run() => Online((_, server) =>
    {
        // The exception is thrown to the caller rather than turned into a null answer, and it
        // comes before anything is sent.
        Assert.Throws<ArgumentException>(() => Instance.Connection_UploadPlayResult(new PlayResultReq()));
        Assert.Empty(server.Requests);
    });

    /// <summary>
    /// A reply is readable when its status is 200, its JSON has no repeated member, and it has a
    /// "ret"; a success also needs a whole-number timestamp. "ret" may be the text "1000", but a
    /// timestamp in quotes or of 1.5 makes the reply count as none. A refusal such as 1001 is
    /// handed on without a timestamp and leaves the clock alone.
    /// </summary>
    [Theory]
    [InlineData(200, """{"ret":1000,"timestamp":1772625600,"data":{}}""", true, true)]
    [InlineData(200, """{"ret":"1000","timestamp":1772625600}""", true, true)]
    [InlineData(200, """{"ret":1000,"timestamp":"1772625600"}""", false, false)]
    [InlineData(200, """{"ret":1001,"msg":"Refused"}""", true, false)]
    [InlineData(200, """{"ret":1000,"data":{}}""", false, false)]
    [InlineData(200, """{"ret":1000,"timestamp":1.5}""", false, false)]
    [InlineData(200, """{"data":{}}""", false, false)]
    [InlineData(200, """{"ret":1000,"ret":1001,"timestamp":1}""", false, false)]
    [InlineData(200, "<html>busy</html>", false, false)]
    [InlineData(200, "", false, false)]
    [InlineData(500, """{"ret":1000,"timestamp":1772625600}""", false, false)]
    public void A_reply_is_handed_on_as_it_came_and_one_that_cannot_be_read_as_none(
        int status, string body, bool handedOn, bool setsClock) => Online((game, server) =>
    {
        server.Answer = _ => (status, body);
        game.Wait(1);
        var before = Instance.mSysTime;
        var answers = new List<string?>();
        Instance.Connection_GetMailData(answers.Add);

        Assert.Equal([handedOn ? body : null], answers);
        Assert.Equal(setsClock ? Stamp : before, Instance.mSysTime);
        Assert.False(QNCoverTouch.Instance.IsShown);
        // The cover and the running count must return to rest for unreadable replies too, or one
        // bad answer would leave the player blocked.
        Assert.Equal(0, Instance.Running);
    });

    [Fact]
    public void The_clock_keeps_whole_seconds_at_present_day_times() => Online((game, _) =>
    {
        Instance.Connection_GetUserData();
        // The reply stamps noon UTC and 2.5 seconds pass, of which 2 count; the expected 20:00:02
        // is eight hours ahead of UTC. A float near 1,772,625,600 moves in steps of 128, so a
        // clock kept in one would lose these seconds.
        game.Wait(2.5f);
        // With this flag set the time comes from the server's clock; once it is cleared below,
        // GetNowTime gives Clock.Now.
        GameSystem.fastIteration = true;

        Assert.Equal(new DateTime(2026, 3, 4, 20, 0, 2), Instance.GetNowTime());
        GameSystem.fastIteration = false;
        Assert.Equal(Clock.Now, Instance.GetNowTime());
    });

    [Fact]
    public void A_late_reply_ends_every_exchange_and_only_the_one_that_timed_out_calls_back() => Online((game, server) =>
    {
        // Keeps back the replies from the whole server address until SetResult, so all three
        // exchanges below stay open.
        var reply = game.Platform.Hold(ServerPath.BaseUrl);
        var answers = new List<string>();
        Instance.Connection_GetMailData(text => answers.Add($"mail:{text}"));
        game.Wait(1);
        Instance.Connection_GetFriendLBData(text => answers.Add($"board:{text}"));
        Instance.Connection_UpLoadUserData(NetModuleLocal.MakeMyInfo());
        game.ExpectError("upload data:");
        Assert.True(QNCoverTouch.Instance.IsShown);

        // The mail request starts at 0, the other two at 1. This wait ends half a second before
        // the mail's limit and the next one half a second after it, when the other two still have
        // half a second left.
        game.Wait(QNServerManager.TimeLimit - 1.5f);
        Assert.Empty(answers);
        game.Wait(1);
        Assert.Equal(["mail:"], answers);
        // Although only the mail request ran out of time, all three exchanges are over. The
        // board's callback is dropped without a call, so code that waits for it must not count on
        // an answer.
        Assert.Equal((false, 0, 0), (QNCoverTouch.Instance.IsShown, QNCoverTouch.Instance.m_showCount, Instance.Running));

        // The reply now comes in with nothing left to receive it, and must not call the mail
        // handler a second time.
        reply.SetResult("""{"ret":1000,"timestamp":1}"""u8.ToArray());
        game.Wait(1);
        Assert.Equal(["mail:"], answers);
        // The logged address ends in * where the signature would stand.
        Assert.Contains(game.Logged, line => line.EndsWith("/GameMail/getUserMailList/ab12/*---timeout"));
        Assert.Empty(server.Requests);
    });

    [Fact]
    public void At_time_scale_0_an_exchange_waits_for_its_reply() => Online((game, _) =>
    {
        var reply = game.Platform.Hold(ServerPath.BaseUrl);
        string? answer = null;
        Instance.Connection_GetMailData(text => answer = text);
        Time.Scale = 0;
        // Three limits go by, but the limit is counted in scaled time and so never runs out while
        // the scale is 0.
        game.Wait(QNServerManager.TimeLimit * 3);
        Assert.True(QNCoverTouch.Instance.IsShown);

        reply.SetResult("""{"ret":1000,"timestamp":1}"""u8.ToArray());
        // The reply itself still gets through at scale 0, within two steps.
        game.Step(2);
        Assert.Equal("""{"ret":1000,"timestamp":1}""", answer);
        Assert.False(QNCoverTouch.Instance.IsShown);
    });

    [Fact]
    public void An_exchange_without_the_cover_still_ends_a_showing_of_it() => Online((game, _) =>
    {
        // Only the mail address is held; the friend board is answered by the loopback server at
        // once.
        var covered = game.Platform.Hold(ServerPath.BaseUrl + "GameMail");
        Instance.Connection_GetMailData();
        Instance.Connection_GetFriendLBData();

        // The mail request raised the cover to 1. The board request adds no showing but ends one
        // as it finishes, so the count is 0 while the mail request is still running.
        Assert.Equal((false, 0, 1), (QNCoverTouch.Instance.IsShown, QNCoverTouch.Instance.m_showCount, Instance.Running));
        // Lets the held exchange finish, so that it is not left open when the game ends.
        covered.SetResult("""{"ret":1000,"timestamp":1}"""u8.ToArray());
    });

    [Fact]
    public void A_picture_comes_to_its_handler_and_a_missing_one_calls_nothing() => Online((game, server) =>
    {
        var png = Convert.ToBase64String(new Texture(3, 2).EncodeAsPng());
        game.Platform.Serve("http://127.0.0.1:1/ok.png", Convert.FromBase64String(png));
        game.Platform.Serve("http://127.0.0.1:1/text.png", "not a picture");
        var sizes = new List<Vector2>();
        // One address serves a picture, one serves bytes that are no picture, and one serves
        // nothing. Only the first may reach the handler, so a caller gets no word of a failure.
        foreach (var name in new[] { "ok.png", "text.png", "missing.png" })
        {
            Instance.Connection_GetPic($"http://127.0.0.1:1/{name}", texture => sizes.Add(texture.Size));
        }

        game.Step();

        Assert.Equal([new Vector2(3, 2)], sizes);
        // The label keeps its text after the cover has gone, which is why it can still be read
        // here.
        Assert.Equal(" 获取图片", QNCoverTouch.Instance.mTextLabel.Text);
        Assert.False(QNCoverTouch.Instance.IsShown);
    });

    [Fact]
    public void A_guest_is_told_to_sign_in_and_a_network_time_out_drops_every_exchange() => Online((game, _) =>
    {
        GameSystem.userType = UserLoginType.LoginUser;
        Assert.False(Instance.loginFunction());
        GameSystem.userType = UserLoginType.LocalUser;
        // True means that the player was stopped and told to sign in, so a caller goes on only
        // when it gets false.
        Assert.True(Instance.loginFunction());
        game.UntilSees("Sign in to play this feature.");
        // Takes the sign-in message away, so that the next message looked for is the network one.
        SysDlg.Pop();

        game.Platform.Hold(ServerPath.BaseUrl);
        var answers = 0;
        Instance.Connection_GetMailData(_ => answers++);
        Instance.NetworkTimeOut();
        // Waits past the limit to prove that the dropped exchange does not call back later through
        // its own time-out.
        game.Wait(QNServerManager.TimeLimit + 1);

        game.UntilSees("Network connection timeout.");
        Assert.Equal((0, false, 0), (answers, QNCoverTouch.Instance.IsShown, Instance.Running));
    });

    static PlayResult Run()
    {
        var run = new PlayResult();
        // Takes the int fields in the order reflection gives them, which has to match the order of
        // names in RunForm. A counter added to PlayResult fails the count of 24 here first, and
        // needs a name there as well.
        var counters = typeof(PlayResult).GetFields().Where(field => field.FieldType == typeof(int)).ToArray();
        Assert.Equal(24, counters.Length);
        foreach (var (index, counter) in counters.Index())
        {
            counter.SetValue(run, index + 1);
        }

        return run;
    }

    /// <summary>A game with a player whose server id is <see cref="Id"/>, and a server of its own to talk to.</summary>
    static void Online(Action<GameDriver, LoopbackGameServer> script) => TestGame.Play(game =>
    {
        game.StartServer();
        TRUserData.Instance.UserDataId = Id;
        // Disposed when the script returns, so a script must finish its requests before it ends.
        using var server = new LoopbackGameServer();
        script(game, server);
    });
}
