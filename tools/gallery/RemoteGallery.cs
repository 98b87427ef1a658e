namespace Plumtrack.Tools;

// What the server layers show the player: the gate's answers to a login, an old version or a blocked account, and the
// remote module's failures.
static class RemoteGallery
{
    [Gallery]
    static void GateReplies(GameDriver game)
    {
        game.OpenTitle();
        var gate = Scenes.Require<GameGate>("GameGate");
        gate.LoginConnectionFinc("""{"ret":1000,"data":{"_id":"a"}}""");
        game.Wait(0.5f).Shot("login-refused").Tap("OK");
        gate.OnNetHandShake(new KIRO.ReqAndRes(1, new HandShakeReq()) { Res = new HandShakeRes() });
        game.Wait(0.5f).Shot("update");
        Scenes.FindAll<SysDlg_OK>().Single().PopSelf(timeouted: false);
        gate.OnNetAuth(new KIRO.ReqAndRes(1, new AuthReq()) { Result = (short)Result.Block_User });
        game.Wait(0.5f).Shot("blocked");
    }

    [Gallery]
    static void RemoteFailures(GameDriver game)
    {
        game.StartServer().Load(() => Kit.TopLayer(NetReqWindow.Layout()));
        var remote = new SceneObject("RemoteServer").Add<NetModuleRemote>();
        remote.InitModule(NetConn.Instance!);
        NetConn.Instance!.netModule = remote;
        NetConn.Request(new MyInfoReq());
        game.Wait(0.5f).Shot("not-handled").Tap("OK").Wait(NetModuleRemote.TimeOutSeconds).Shot("time-out");
    }
}
