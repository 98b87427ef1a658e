using Plumtrack.Game;

namespace Plumtrack.Headless;

public sealed partial class GameDriver
{
    /// <summary>Does the gate's work without its scenes: loads tables and save, starts the server, fills the account.</summary>
    /// <param name="prepare">Changes to the stored player, made before the account reads it.</param>
    public GameDriver StartServer(Action<NetLocalDB>? prepare = null)
    {
        if (SysTable.Load() + StringTable.Load() is { Length: > 0 } failure)
        {
            throw Failure(failure);
        }

        new SceneObject("GameSystem").Add<GameSystem>();
        new SceneObject("TRUserData").Add<TRUserData>();
        new SceneObject("NetConn").Add<NetConn>().InitModule(force: true);
        prepare?.Invoke(NetModuleLocal.db);
        NetModuleLocal.db.Save();
        TRUserData.Instance.LoadFromDB();
        return ReloadAccount();
    }

    /// <summary>Rebuilds the account from the database, as every return to the lobby does.</summary>
    public GameDriver ReloadAccount()
    {
        Account.Instance.SetMyInfo(NetModuleLocal.MakeMyInfo());
        Account.Instance.Init();
        return this;
    }

    /// <summary>Sends a request and steps until its answer has been applied.</summary>
    public KIRO.ReqAndRes Ask(Protocol request, NetConn.HandlerFunc? applier = null)
    {
        KIRO.ReqAndRes? answer = null;
        NetConn.Request(request, rar =>
        {
            answer = rar;
            Log.Guard(() => applier?.Invoke(rar));
        });
        Until(() => answer != null, seconds: 2, $"the answer to {request.ProtocolID}");
        return answer!;
    }
}
