/*
 * Tests the layer between the game and its local server: the order in which answers are delivered,
 * what a lost or failing receiver does to the queue, how the server is started again, and what the
 * overlay and error dialogs show. Requests are numbered from 1 as they are made and wait in
 * netModule.requestQueue; nothing is delivered inside NetConn.Request, so a test has to let frames
 * pass before it looks.
 */
using static Plumtrack.Tests.ServerPlay;

namespace Plumtrack.Tests;

public class RequestLayerTests
{
    [Fact]
    public void A_slow_answer_holds_back_those_behind_it() => Play(null, game =>
    {
        var delivered = new List<uint>();
        // These get the indexes 1 to 4. HandShakeReq, the third, is the slow one, and MyInfoReq
        // has to wait behind it. The receiver of UnregReq is not called, so 2 is missing from the
        // results.
        foreach (var request in new Protocol[] { new UserInfoReq(), new UnregReq(), new HandShakeReq(), new MyInfoReq() })
        {
            NetConn.Request(request, rar => delivered.Add(rar.Index));
        }

        Assert.Empty(delivered);

        game.Wait(0.45f);
        Assert.Equal([1u], delivered);
        // The slow answer arrives between 0.45 and 0.55 seconds. The one behind it follows a step
        // later, not in the same frame.
        game.Until(() => delivered.Count > 1, seconds: 0.1f);
        Assert.Equal([1u, 3u], delivered);
        game.Step();
        Assert.Equal([1u, 3u, 4u], delivered);
        Assert.Equal(NetModuleLocal.db.Nickname, NetConn.myNickname);
    });

    [Fact]
    public void A_receiver_that_is_gone_or_throws_does_not_stop_the_rest() => TestGame.Play(game =>
    {
        game.StartServer();
        var (gone, present) = (new SceneObject("Gone").Add<Receiver>(), new SceneObject("Present").Add<Receiver>());
        NetConn.Request(new UserInfoReq(), gone.OnNetResponse);
        NetConn.Request(new UserInfoReq(), gone.Object, null);
        NetConn.Request(new UserInfoReq(), _ => throw new InvalidOperationException("oops"));
        NetConn.Request(new UserInfoReq(), present.Object, null);
        // Destroyed after its requests were made but before any answer, so both ways of naming a
        // receiver, by delegate and by object, meet one that is gone.
        gone.Object.DestroyNow();
        game.Step();

        Assert.Equal((0, 1), (gone.Answers, present.Answers));
        Assert.Contains(game.Logged, line => line.StartsWith("Request dispatching exception: oops"));
        Assert.Empty(NetConn.Instance!.netModule.requestQueue);
    });

    [Fact]
    public void A_receiver_is_listed_while_it_runs_and_stays_listed_when_its_error_escapes() => TestGame.Play(game =>
    {
        game.StartServer();
        var module = NetConn.Instance!.netModule;
        var (listedWhileRunning, later) = (false, 0);
        NetConn.Request(new UserInfoReq(), rar => listedWhileRunning = module.IndexOf(rar.Index) >= 0);
        // Reading this exception's message throws in turn, so the error escapes the guard that
        // would have logged it. Its entry is then not removed, yet the request behind it is still
        // answered.
        NetConn.Request(new HandShakeReq(), _ => throw new Untold());
        NetConn.Request(new UserInfoReq(), _ => later++);
        game.Until(() => later > 0);

        Assert.True(listedWhileRunning);
        Assert.Equal(ProtocolID.HandShakeReq, Assert.Single(module.requestQueue).request.ProtocolID);
    });

    [Fact]
    public void A_named_receiver_must_exist_and_what_it_throws_is_only_a_warning() => TestGame.Play(game =>
    {
        game.StartServer();
        var receiver = new SceneObject("Receiver").Add<Receiver>();
        NetConn.Request(new UserInfoReq(), receiver.Object, nameof(Receiver.Fail));
        NetConn.Request(new UserInfoReq(), receiver.Object, nameof(Receiver.OnNetResponse));
        // Without a name, an object that has no receiver is passed over silently. A name that is
        // not found is an error, as the last request shows.
        NetConn.Request(new UserInfoReq(), new SceneObject("Deaf"), null);
        game.Step();
        Assert.Equal(1, receiver.Answers);
        Assert.Contains(game.Logged, line => line.StartsWith("Request dispatching exception: refused"));

        game.ExpectError("'Receiver' has no receiver for Missing (UserInfoReq)");
        NetConn.Request(new UserInfoReq(), receiver.Object, "Missing");
        game.Step();
    });

    [Fact]
    public void Starting_the_back_end_again_leaves_only_the_new_one() => TestGame.Play(game =>
    {
        game.StartServer();
        var connection = NetConn.Instance!;
        var first = connection.netModule;
        connection.InitModule(force: true);

        // Forcing a new start must destroy the first server together with its module; otherwise
        // two children named "LocalServer" would be found here.
        var server = Assert.Single(connection.Object.Children, child => child.Name == "LocalServer");
        Assert.Equal((true, true, false), (first.IsDestroyed, server.KeepAcrossScenes, connection.netModule.IsDestroyed));
        Assert.Same(server, connection.netModule.Object);
    });

    [Fact]
    public void The_overlay_is_up_until_the_answer_and_a_refusal_is_explained() => Play(db => db.NumEnergyCandies = 0, game =>
    {
        NetReqWindow.Request(new RecommendFriendListReq(), Window.OnRecommendFriendList, true);
        // The answer comes between 0.4 and 0.6 seconds after the request, and the overlay goes
        // with it.
        Assert.True(game.Wait(0.4f).Sees("One moment..."));
        Assert.False(game.Wait(0.2f).Sees("One moment..."));

        // With no energy candies in the database the server refuses to start a run.
        NetReqWindow.Request(new EnterGameReq(), Window.OnEnterGame, true);
        game.UntilSees("System notification (EnterGameReq)");
        Assert.False(Window.shown);
    });

    [Fact]
    public void A_network_failure_asks_to_retry_and_a_critical_one_returns_to_the_gate() => Play(null, game =>
    {
        // An empty scene is enough, since the test asks only whether the game goes there.
        Scenes.Register("RetourToGate", () => { });
        Window.Show();
        NetConn.Instance!.OnNetworkError(new KIRO.ReqAndRes(1, new MyInfoReq()), critical: false);
        game.UntilSees("Request error.");
        Assert.False(Window.shown);
        // Accepting the retry brings the overlay back, which shows that the request is under way
        // again.
        game.Tap("OK").Until(() => Window.shown);

        // The return value says whether the result was treated as critical. Success is not and
        // opens nothing; the other result opens the dialog whose OK leads to the gate.
        Assert.False(NetUtil.HandleFailedAsCritical(ProtocolID.MyInfoReq, (short)Result.Success));
        Assert.True(NetUtil.HandleFailedAsCritical(ProtocolID.MyInfoReq, (short)Result.GameScore_Max));
        game.Tap("OK").UntilScene("RetourToGate");
    });

    /// <summary>
    /// The first map shows a note skipped, case and outer spaces ignored, quotes removed and the
    /// earlier of two matches taken. In the second, the space before the equals sign keeps the key
    /// from matching, which gives an empty address. In the third, a lone quote has no partner and
    /// stays.
    /// </summary>
    [Theory]
    [InlineData("; note\n ANDROID.LIVE= 'x' \nandroid.live=y", "x")]
    [InlineData("android.live = x", "")]
    [InlineData("android.live=\"", "\"")]
    public void An_address_map_gives_its_first_match(string map, string address) =>
        Assert.Equal(address, NetUtil.ResolveServerAddr(map, "Android", "Live"));

    // Even the delivery's own guard cannot report it.
    sealed class Untold : Exception
    {
        public override string Message => throw new InvalidOperationException("untold");
    }

    sealed class Receiver : Component
    {
        public int Answers { get; private set; }

        public void OnNetResponse(KIRO.ReqAndRes rar) => Answers++;

        public void Fail(KIRO.ReqAndRes rar) => throw new InvalidOperationException("refused");
    }
}
