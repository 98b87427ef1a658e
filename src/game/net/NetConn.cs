namespace Plumtrack.Game;

/// <summary>The front of the request layer: takes requests, hands them to the back-end and reports network failures.</summary>
public sealed class NetConn : SingletonComponent<NetConn>
{
    public delegate void HandlerFunc(KIRO.ReqAndRes rar);

    public enum NetMode
    {
        None,
        Local,
        Remote,
    }

    public const short PROTOCOL_VER_MAJOR = DEFINE_COMMON.VersionMajor;
    public const short PROTOCOL_VER_MINOR = 0;

    public static long mySuid;
    public static string myNickname = "";
    public static bool couponNo = true;

    /// <summary>The address that a remote back-end talks to.</summary>
    public string url = "";

    /// <summary>While above 0 every request is refused.</summary>
    public int networkErrorCount;

    /// <summary>An exchange that failed on the network and has not been shown to the player yet.</summary>
    public KIRO.ReqAndRes? lastOutstandingRar;

    public bool lastOutstandingCritical;
    public NetMode netMode;

    /// <summary>Unset until <see cref="InitModule"/>.</summary>
    public NetModule netModule = null!;

    public static string PROTOCOL_VER_STRING => $"{PROTOCOL_VER_MAJOR}.{PROTOCOL_VER_MINOR}";

    public bool isLocalServer => netMode == NetMode.Local;
    public bool isRemoteServer => netMode == NetMode.Remote;

    /// <summary>Sends a request. The handler, if any, gets the answer on a later step.</summary>
    public static bool Request(Protocol req, HandlerFunc? action = null, bool alone = false) =>
        Instance!._Request(req, action, alone);

    /// <summary>Sends a request whose answer goes to an object as a message; no name means "OnNetResponse".</summary>
    public static bool Request(Protocol req, SceneObject? target, string? dispatcherMethodName, bool alone = false) =>
        Instance!._Request(req, target, dispatcherMethodName, alone);

    public static bool RequestHandShake(HandlerFunc? action, bool alone = false) => Instance!._RequestHandShake(action, alone);

    public static bool RequestHandShake(SceneObject? target, string? dispatcherMethodName, bool alone = false) =>
        Instance!._RequestHandShake(target, dispatcherMethodName, alone);

    public static bool RequestAuth(
        string kktId, string kktNickname, string portraitUrl, string pushDeviceToken, HandlerFunc? action, bool alone = false) =>
        Instance!._RequestAuth(kktId, kktNickname, portraitUrl, pushDeviceToken, action, alone);

    public static bool RequestAuth(
        string kktId, string kktNickname, string portraitUrl, string pushDeviceToken,
        SceneObject? target, string? dispatcherMethodName, bool alone = false) =>
        Instance!._RequestAuth(kktId, kktNickname, portraitUrl, pushDeviceToken, target, dispatcherMethodName, alone);

    public static HandShakeReq MakeHandShakeReq() =>
        new() { VersionMajor = PROTOCOL_VER_MAJOR, VersionMinor = PROTOCOL_VER_MINOR };

    public static AuthReq MakeAuthReq(string kktId, string kktNickname, string portraitUrl, string pushDeviceToken) => new()
    {
        Udid = kktId,
        KktId = kktId,
        KktNickname = kktNickname,
        PortraitUrl = portraitUrl,
        deviceToken = pushDeviceToken,
        country = NetInfo.countryCode,
        os_version = Device.OperatingSystem,
        os_language = Device.Language,
        market = eMarketCode.google,
    };

    public static void SetNetMode(NetMode newNetMode) => Instance!._SetNetMode(newNetMode, true);

    /// <summary>Creates the back-end, which loads the player's database.</summary>
    public void InitModule(bool force)
    {
        if (GameSystem.fastIteration)
        {
            netMode = NetMode.Local;
        }

        _SetNetMode(netMode, force);
    }

    /// <summary>Replaces the back-end. Whatever mode is asked for, it is the local server.</summary>
    public void _SetNetMode(NetMode newNetMode, bool force)
    {
        if (isLocalServer && !force)
        {
            return;
        }

        netMode = NetMode.Local;
        netModule.Live()?.Object.DestroyNow();

        var server = new SceneObject("LocalServer");
        netModule = server.Add<NetModuleLocal>();
        server.KeepAcrossScenes = true;
        server.SetParent(Object);
        netModule.InitModule(this);
    }

    public bool _Request(Protocol req, HandlerFunc? action, bool alone)
    {
        if (networkErrorCount > 0)
        {
            return false;
        }

        netModule.Request(req, action, alone);
        return true;
    }

    public bool _Request(Protocol req, SceneObject? target, string? dispatcherMethodName, bool alone)
    {
        if (networkErrorCount > 0)
        {
            return false;
        }

        netModule.Request(req, target, dispatcherMethodName, alone);
        return true;
    }

    public bool _RequestHandShake(HandlerFunc? action, bool alone) => _Request(MakeHandShakeReq(), action, alone);

    public bool _RequestHandShake(SceneObject? target, string? dispatcherMethodName, bool alone) =>
        _Request(MakeHandShakeReq(), target, dispatcherMethodName, alone);

    public bool _RequestAuth(
        string kktId, string kktNickname, string portraitUrl, string pushDeviceToken, HandlerFunc? action, bool alone) =>
        _Request(MakeAuthReq(kktId, kktNickname, portraitUrl, pushDeviceToken), action, alone);

    public bool _RequestAuth(
        string kktId, string kktNickname, string portraitUrl, string pushDeviceToken,
        SceneObject? target, string? dispatcherMethodName, bool alone) =>
        _Request(MakeAuthReq(kktId, kktNickname, portraitUrl, pushDeviceToken), target, dispatcherMethodName, alone);

    // What a back-end announces. The game needs none of it.
    public static void RaiseError(string error) { }

    public void OnHandShaked(bool versionOK) { }

    public void OnAuthenticated() { }

    public void OnResponse(KIRO.ReqAndRes rar) { }

    public void OnDispatchError(string error) { }

    /// <summary>A back-end could not reach its server. The player is told on the next step.</summary>
    public void OnNetworkError(KIRO.ReqAndRes outstandingRar, bool critical) =>
        (lastOutstandingRar, lastOutstandingCritical) = (outstandingRar, critical);

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.KeepAcrossScenes = true;
    }

    protected override void OnStep()
    {
        if (lastOutstandingRar == null)
        {
            return;
        }

        HandleNetworkError(lastOutstandingRar, lastOutstandingCritical);
        (lastOutstandingRar, lastOutstandingCritical) = (null, false);
    }

    void HandleNetworkError(KIRO.ReqAndRes rar, bool critical)
    {
        // These are asked again on a timer, so one failure is not worth a dialog.
        if (rar.Req.ProtocolID is ProtocolID.FriendUpdateListReq or ProtocolID.CheckEnergyCandyReq)
        {
            return;
        }

        var wasWaiting = NetReqWindow.Self.Live() is { shown: true };
        if (wasWaiting)
        {
            NetReqWindow.Self.Hide();
        }

        if (critical)
        {
            SysDlg_OK.Push("Click OK to exit game\nRestart again.", "Unable to process request.", "OK", NetUtil.ReturnToGate);
            return;
        }

        SysDlg_OK.Push("Please confirm the network status\nthen try again", "Request error.", "OK", () =>
        {
            if (wasWaiting)
            {
                NetReqWindow.Self.Live()?.Show();
            }

            netModule.Request(rar);
        });
    }
}
