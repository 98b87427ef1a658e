namespace Plumtrack.Game;

/// <summary>
/// The overlay that holds the player's taps while a request is out, and the home of the reply appliers: the handlers, named
/// after their requests, that bring an answer into <see cref="Account"/> and the open windows.
/// </summary>
public sealed partial class NetReqWindow : Component
{
    static readonly Vector3 InView = new(0, 0, -240);
    static readonly Vector3 Parked = new(-10000, -10000, 0);

    public bool shown = true;

    AlphaTween mTweenAlpha = null!;
    PositionTween mTweenPosition = null!;

    /// <summary>The overlay of the lobby or the run; unset or stale in other scenes.</summary>
    public static NetReqWindow Self { get; private set; } = null!;

    static Account Player => Account.Instance;
    static OutGameManager? Lobby => OutGameManager.Instance.Live();

    public static void Request(Protocol req, NetConn.HandlerFunc? action, bool showWindow)
    {
        if (showWindow)
        {
            Self.Show();
        }

        NetConn.Request(req, action);
    }

    public static void Request(Protocol req, string dispatcherMethodName, bool showWindow)
    {
        if (showWindow)
        {
            Self.Show();
        }

        NetConn.Request(req, Self.Object, dispatcherMethodName);
    }

    public static bool CheckErrorCode(short result) => NetUtil.Failed(result);

    public void Show()
    {
        Object.Child("Icon")?.Active = true;
        shown = true;
        mTweenPosition.Style = TweenStyle.Loop;
        mTweenPosition.PlayForward();
        Object.LocalPosition = InView;
        mTweenAlpha.Restart();
    }

    public void Hide()
    {
        mTweenPosition.Style = TweenStyle.Once;
        shown = false;
        Object.LocalPosition = Parked;
        Object.Child("Icon")?.Active = false;
    }

    protected override void OnCreate()
    {
        Self = this;
        mTweenAlpha = Object.Require<AlphaTween>();
        mTweenPosition = Object.GetAllInChildren<PositionTween>()[0];
        Hide();
    }

    /// <summary>Tells the player about a failed answer, and says whether it was one.</summary>
    static bool Refused(KIRO.ReqAndRes rar) => NetUtil.HandleFailed(rar.Req.ProtocolID, rar.Result, NetUtil.ErrorLevel.Soft);

    /// <summary>Sets the account's fortune points and returns the gain, which the lobby's top bar announces.</summary>
    static int TakeFortunePoints(int total)
    {
        var gain = total - Player.FortunePoint;
        Player.SetFortunePoint(total);
        return gain;
    }

    /// <summary>The same for a gain that has no tally of its own.</summary>
    static void GainFortunePoints(int total)
    {
        var gain = TakeFortunePoints(total);
        Lobby?.TopBar.AddFPoint += gain;
    }

    /// <summary>How every applier begins: a failure is reported and not applied; otherwise the wait is over.</summary>
    bool Accept(KIRO.ReqAndRes rar)
    {
        if (Refused(rar))
        {
            return false;
        }

        Hide();
        return true;
    }
}
