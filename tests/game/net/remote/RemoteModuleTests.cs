/*
 * Checks how NetModuleRemote turns queued game requests into HTTP calls and JSON replies into
 * response objects. Connect puts the module into NetConn, and Route or the endpoints table says
 * where each kind of request goes, which has to be set before the request is made. Whole exchanges
 * run against a ReplyingServer, or against replies held by the test platform where the moment of
 * the answer matters. The reading of single replies is tested by calling OnResponse directly, with
 * no traffic.
 */
using System.Text;
using static Plumtrack.Tests.ServerPlay;

namespace Plumtrack.Tests;

public class RemoteModuleTests
{
    /// <summary>
    /// Some entries are there for a reading rule. The role with level 0 and the pet with level
    /// 65536, which is 0 in its low 16 bits, are expected to be left out of the inventories.
    /// curRole 3 is not in roleArray, so its level is expected to be 1. Here ret is a number while
    /// Nothing has it as a string, and both count as success.
    /// </summary>
    const string Player = """
        {"ret":1000,"data":{"isTutorial":true,"candyPoint":1,"expPoint":2,"revelryTime":3,"candyTime":4,"gameExp":50,
        "maxScore":900,"weeklyMaxScore":800,"gameLv":7,"nextRoleId":2,"gameName":"Plum","coinCount":1200,"diamondCount":30,
        "phyPower":{"phyCount":4,"time":0},"curRole":3,"curPet":12,"roleArray":[{"id":1,"lv":2},{"lv":0}],
        "petArray":[{"id":12,"lv":1},{"lv":65536}],"randPropItemId":2,
        "propItemArray":[{"count":10},{"count":11},{"count":12},{"count":13},{"count":14}]}}
        """;

    const string Nothing = """{"ret":"1000","data":{}}""";

    static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>A game whose requests go to the remote module, at that address.</summary>
    static NetModuleRemote Connect(GameDriver game, string url)
    {
        game.WithOverlay();
        var connection = NetConn.Instance!;
        connection.url = url;
        // Kept across scenes, so that the module and its queue outlive a scene load.
        var remote = new SceneObject("RemoteServer") { KeepAcrossScenes = true }.Add<NetModuleRemote>();
        remote.InitModule(connection);
        // NetConn hands its requests to netModule, so they reach the remote module only from here
        // on.
        connection.netModule = remote;
        return remote;
    }

    /// <summary>
    /// The three requests get the indexes 0, 1 and 2 in the order of the calls. The reply to
    /// UserInfoReq is good but calls no callback, so only 0 and 2 are answered, and the third
    /// request still goes out.
    /// </summary>
    [Fact]
    public void Requests_go_one_at_a_time_signed_and_each_good_reply_answers_its_own() => TestGame.Play(game =>
    {
        using var server = new ReplyingServer(path => (200, Utf8(path switch
        {
            "/player" => Player,
            "/booster?v=1" => """{"ret":"1000","data":{"buyIndex":2,"coinCount":500,"propItemCount":3}}""",
            _ => Nothing,
        })));
        Settings.Set(NetModuleRemote.SignKeySetting, "k3y");
        var remote = Connect(game, server.Address);
        remote.Route(ProtocolID.MyInfoReq, "/player");
        remote.Route(ProtocolID.BuyBoosterItemReq, "/booster?v=1");
        // An endpoint can also be a function that gives the whole address. With only its port set,
        // the request goes out as a GET without form fields or signature.
        remote.endpoints[ProtocolID.UserInfoReq] = _ => new NetClass { port = server.Address + "/who" };

        List<KIRO.ReqAndRes> answers = [];
        NetConn.Request(new MyInfoReq(), answers.Add);
        NetConn.Request(new UserInfoReq(), answers.Add);
        NetConn.Request(new BuyBoosterItemReq { Sid = 2 }, answers.Add);
        // The extra second gives a surplus answer or request time to arrive, which the exact lists
        // below would then reveal.
        game.Until(() => answers.Count == 2 && server.Requests.Count == 3, seconds: 2).Wait(1);

        // The signature is the MD5 sum of the key followed by the field values without their
        // names: key k3y, protocol 39 and Sid 2 give k3y392. The query in the path is sent but not
        // signed.
        Assert.Equal(
            [
                ("POST", "/player", $"protocol=5 sign={Encoders.Md5Sum("k3y5")}"),
                ("GET", "/who", ""),
                ("POST", "/booster?v=1", $"protocol=39 Sid=2 sign={Encoders.Md5Sum("k3y392")}"),
            ],
            server.Requests.Select(sent => (sent.Method, sent.Path, string.Join(' ', sent.Form.Select(f => $"{f.Key}={f.Value}")))));
        Assert.Equal([0u, 2u], answers.Select(answer => answer.Index));
        Assert.All(answers, answer => Assert.Equal(0, answer.Result));

        var info = ((MyInfoRes)answers[0].Res).myInfo;
        Assert.Equal(
            (eTutorialType.Done, "Plum", 7, 1200, 30, 4, (3, 1), (12, 1), (1, 2, 3, 4)),
            (info.tutorial, info.Nickname, info.Level, info.NumCoins, info.NumDiamonds, info.NumEnergyCandies,
                (info.UsedCharacterSid, info.UsedCharacterLevel), (info.UsedRavaraveSid, info.UsedRavaraveLevel),
                (info.PointUpLevel, info.ExpUpLevel, info.PowerUpLevel, info.PtTimeLevel)));
        Assert.Equal([(1, 2)], info.CharacterInven.Select(character => (character.Sid, character.Level)));
        Assert.Equal([(12, 1)], info.RavaraveInven.Select(partner => (partner.Sid, (int)partner.Level)));
        // The reply lists the counts by place in the shop, and the inventory has them by booster
        // id. The first place is booster 7, which gets 10, and the fifth is booster 2, which gets
        // 14.
        Assert.Equal([(1, 12), (2, 14), (3, 13), (5, 11), (7, 10)], info.ItemInven.Items.Select(item => (item.Sid, item.Count)));
        Assert.Equal(5, info.ItemInven.RandomBoosterSid);
        Assert.Equal("Plum", NetConn.myNickname);

        // buyIndex is a place in the shop too, so 2 becomes booster 5. The reply has no fortune
        // points, so the response carries those of the account.
        var booster = (BuyBoosterItemRes)answers[1].Res;
        Assert.Equal((5, 500, 3, Account.Instance.FortunePoint), (booster.Sid, booster.MyCoin, booster.BoosterCount, booster.MyFortunePoint));
    });

    /// <summary>
    /// A ret other than 1000 is shown with its number. The other cases share one message: a bad
    /// status although the body is good, text that is not JSON, no data, a field of the wrong type,
    /// and an array where an object is expected.
    /// </summary>
    [Theory]
    [InlineData(200, """{"ret":1001,"msg":"no"}""", "Server Error:1001")]
    [InlineData(500, Nothing, "Can not connect to the server!")]
    [InlineData(200, "<html>busy</html>", "Can not connect to the server!")]
    [InlineData(200, """{"ret":1000}""", "Can not connect to the server!")]
    [InlineData(200, """{"ret":1000,"data":{"coinCount":"many","randPropItemId":1}}""", "Can not connect to the server!")]
    [InlineData(200, """[1000]""", "Can not connect to the server!")]
    public void A_refused_or_unreadable_reply_is_explained_and_answers_nothing_but_the_next_request_goes(
        int status, string reply, string dialog) => TestGame.Play(game =>
    {
        using var server = new ReplyingServer(path => path == "/bad" ? (status, Utf8(reply)) : (200, Utf8(Nothing)));
        var remote = Connect(game, server.Address);
        remote.Route(ProtocolID.BuyRandomBoosterItemReq, "/bad");
        remote.Route(ProtocolID.SelectCharacterReq, "/good");

        List<ProtocolID> answered = [];
        NetReqWindow.Request(new BuyRandomBoosterItemReq(), rar => answered.Add(rar.Req.ProtocolID), true);
        game.UntilSees(dialog, seconds: 2);
        // Window.shown has to be false by now although the callback has not run and never will for
        // this request.
        Assert.False(Window.shown);

        game.Tap("OK");
        NetConn.Request(new SelectCharacterReq(), rar => answered.Add(rar.Req.ProtocolID));
        game.Until(() => answered.Count > 0, seconds: 2).Wait(1);
        Assert.Equal([ProtocolID.SelectCharacterReq], answered);
        Assert.Empty(remote.requestQueue);
    });

    /// <summary>
    /// The time out falls between 14.5 and 15.5 seconds after a request is sent. Replies are held
    /// by the platform, so the test decides when each one comes.
    /// </summary>
    [Fact]
    public void A_reply_in_time_disarms_the_time_out_and_a_late_one_stops_the_module_for_good() => TestGame.Play(game =>
    {
        const string Site = "http://server.test";
        var remote = Connect(game, Site);
        remote.Route(ProtocolID.SelectCharacterReq, "/select");
        remote.Route(ProtocolID.SelectRavaraveReq, "/partner");
        List<ProtocolID> answered = [];
        void Send(Protocol request) => NetConn.Request(request, rar => answered.Add(rar.Req.ProtocolID));

        var first = game.Platform.Hold(Site + "/select");
        Send(new SelectCharacterReq());
        game.Wait(10);
        first.SetResult(Utf8(Nothing));
        // Twenty seconds after sending, well past the limit, so a timer that the reply had not
        // stopped would have shown its dialog by now.
        game.Wait(10);
        Assert.Equal([ProtocolID.SelectCharacterReq], answered);
        Assert.False(game.Sees("Network connection timeout"));

        var late = game.Platform.Hold(Site + "/partner");
        Send(new SelectRavaraveReq());
        game.Wait(14.5f);
        Assert.False(game.Sees("Network connection timeout"));
        var cover = QNCoverTouch.Instance;
        // Shown twice, so that one show is left after the time out: it takes one off the count and
        // does not clear the cover altogether.
        cover.Show();
        cover.Show();
        game.UntilSees("Network connection timeout", seconds: 1);
        Assert.Equal((1, true), (cover.m_showCount, cover.IsShown));
        // This reply comes after its request has timed out. It is not answered, and from here on
        // the module sends nothing.
        late.SetResult(Utf8(Nothing));

        game.Tap("OK");
        Send(new SelectCharacterReq());
        game.Wait(20);
        Assert.Equal([ProtocolID.SelectCharacterReq], answered);
        // The two requests are the held ones. The third was accepted but stays in the queue.
        Assert.Equal(2, game.Platform.Requests.Count);
        Assert.Single(remote.requestQueue);
    });

    /// <summary>
    /// The request without an endpoint is taken off the queue and never sent, yet its time out
    /// still runs. The request behind it waits in the queue all the while, so the platform sees
    /// nothing.
    /// </summary>
    [Fact]
    public void A_kind_with_no_endpoint_is_named_and_halts_the_module_until_its_time_out() => TestGame.Play(game =>
    {
        var remote = Connect(game, "http://server.test");
        remote.Route(ProtocolID.SelectCharacterReq, "/select");
        NetConn.Request(new MyInfoReq(), _ => { });
        NetConn.Request(new SelectCharacterReq(), _ => { });

        game.UntilSees("Not handled protocolMyInfoReq", seconds: 1);
        Assert.True(game.Sees("Not handled"));
        game.Tap("OK").Wait(NetModuleRemote.TimeOutSeconds).UntilSees("Network connection timeout", seconds: 1);
        Assert.Equal([ProtocolID.SelectCharacterReq], remote.requestQueue.Select(rar => rar.Req.ProtocolID));
        Assert.Empty(game.Platform.Requests);
    });

    [Fact]
    public void An_exchange_sent_again_lifts_a_pause_and_keeps_its_index() => TestGame.Play(game =>
    {
        using var server = new ReplyingServer(Nothing);
        var remote = Connect(game, server.Address);
        remote.Route(ProtocolID.SelectCharacterReq, "/select");
        // While this flag is set, requests are queued but not sent.
        remote.errorOccurred = true;
        List<uint> answered = [];
        NetConn.Request(new SelectCharacterReq(), rar => answered.Add(rar.Index));
        game.Wait(1);
        Assert.Empty(server.Requests);

        // Handing an exchange straight to the module clears the flag, and the index it came with,
        // 7, is returned instead of a new one. The queued request then goes out as well, which
        // makes two.
        Assert.Equal(7u, NetConn.Instance!.netModule.Request(new KIRO.ReqAndRes(7, new SelectCharacterReq())));
        game.Until(() => server.Requests.Count == 2, seconds: 2).Wait(0.5f);
        // Only the first request was given a callback, so index 7 does not show up here.
        Assert.Equal([0u], answered);
        Assert.False(remote.errorOccurred);
    });

    /// <summary>
    /// Where a reply has no lotteryPoint, MyFortunePoint is the 77 set on the account;
    /// BuyProductReq has one and gives 4. The random booster is a place in the shop, so 4 becomes
    /// Sid 3. For the replies that are just {}, the expected values cannot come from the server's
    /// data.
    /// </summary>
    [Theory]
    [InlineData(ProtocolID.BuyProductReq, """{"coinCount":1,"diamondCount":2,"phyPower":{"phyCount":3},"lotteryPoint":4}""",
        "Sid=0 MyCoin=1 MyDiamond=2 MyEnergyCandy=3 MyFortunePoint=4")]
    [InlineData(ProtocolID.BuyAbilityReq, """{"updateIndex":2,"coinCount":9,"candyPoint":1,"expPoint":2,"revelryTime":3,"candyTime":4}""",
        "AbilityType=2 MyCoin=9 PointUpLevel=1 ExpUpLevel=2 PowerUpLevel=3 PtTimeLevel=4")]
    [InlineData(ProtocolID.BuyCharacterReq, """{"role":{"id":6},"coinCount":1,"diamondCount":2}""",
        "Sid=6 MyCoin=1 MyDiamond=2 MyFortunePoint=77")]
    [InlineData(ProtocolID.BuyRandomBoosterItemReq, """{"coinCount":1,"randPropItemId":4}""", "Sid=3 MyCoin=1 MyFortunePoint=77")]
    [InlineData(ProtocolID.LevelUpCharacterReq, """{"updateRoleIndex":3,"updateRoleLv":4,"coinCount":5}""",
        "Sid=3 Level=4 MyCoin=5 MyFortunePoint=77")]
    [InlineData(ProtocolID.LevelUpRavaraveReq, """{"updatePetLv":2,"updatePetIndex":9,"coinCount":5}""",
        "Sid=9 Level=2 MyCoin=5 MyFortunePoint=77")]
    [InlineData(ProtocolID.PlayResultReq, """{"gameLv":3,"coinCount":4,"diamondCount":5,"gameExp":6}""",
        "Level=3 MyCoin=4 MyDiamond=5 MyExp=6 MyFortunePoint=77 Rank=0 WinCount=0")]
    [InlineData(ProtocolID.DrawRavaraveReq, """{"getPet":14}""", "CballSid=14")]
    [InlineData(ProtocolID.DrawFortuneCandyReq, """{"lotteryPoint":1}""", "FortuneCandySid=1")]
    [InlineData(ProtocolID.EnterGameReq, "{}", "MyEnergyCandy=5 ItemExp=0 ItemRandom=0")]
    [InlineData(ProtocolID.UseBoosterItemReq, "{}", "Sid=1 Count=0")]
    [InlineData(ProtocolID.SetNextCharacterReq, "{}", "Sid=1")]
    [InlineData(ProtocolID.TutorialReq, "{}", "getCoin=300")]
    public void Each_reply_is_read_into_the_response_the_local_server_gives(ProtocolID kind, string data, string fields) =>
        TestGame.Play(game =>
        {
            var remote = Connect(game, "http://server.test");
            Account.Instance.SetFortunePoint(77);
            // A bare Protocol carries only its kind, so no expected value can stem from fields of
            // the request.
            var rar = new KIRO.ReqAndRes(0, new Protocol(kind));
            remote.OnResponse(rar, System.Text.Json.Nodes.JsonNode.Parse(data));

            // A response has the id of its request plus one. The property names are taken from the
            // expected text, read by reflection and written back in the same form, so Sid=6
            // becomes Sid and then Sid= with the actual value. Properties that the text does not
            // name are not compared.
            Assert.Equal((kind + 1, fields), (rar.Res.ProtocolID, string.Join(' ', fields.Split(' ')
                .Select(field => field.Split('=')[0])
                .Select(name => $"{name}={rar.Res.GetType().GetProperty(name)!.GetValue(rar.Res)}"))));
        });

    /// <summary>
    /// The count 65539 is 65536 + 3, so 3 remains in 16 bits. The time 86400 is one day after the
    /// start of 1970 in seconds, and the expected date is eight hours ahead of UTC. The date of the
    /// candy count comes from the game's own clock instead.
    /// </summary>
    [Fact]
    public void An_energy_candy_check_reads_the_server_clock_and_keeps_the_count_to_16_bits() => TestGame.Play(game =>
    {
        var remote = Connect(game, "http://server.test");
        NetConn.mySuid = 42;
        var rar = new KIRO.ReqAndRes(0, new CheckEnergyCandyReq());
        remote.OnResponse(rar, System.Text.Json.Nodes.JsonNode.Parse("""{"phyPower":{"phyCount":65539,"time":86400}}"""));

        var res = (CheckEnergyCandyRes)rar.Res;
        Assert.Equal((3, 0, 42L, Clock.Now, new DateTime(1970, 1, 2, 8, 0, 0)), (res.EnergyCandyInfo.myEnergyCandy,
            res.EnergyCandyInfo.bonusEnergyCandy, res.EnergyCandyInfo.Suid, res.EnergyCandyInfo.energyCandyCount_date, res.server_date));
    });

    /// <summary>
    /// The places 0 and 9 have no booster of their own and come back unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, 7)]
    [InlineData(2, 5)]
    [InlineData(5, 2)]
    [InlineData(0, 0)]
    [InlineData(9, 9)]
    public void Boosters_are_counted_by_their_place_in_the_server_shop(int place, int booster) =>
        Assert.Equal(booster, NetModuleRemote.BoosterId(place));
}
