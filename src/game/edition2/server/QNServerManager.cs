namespace Plumtrack.Game;

/// <summary>
/// The second edition's client of its game server. Each operation is one HTTP exchange with a signed address, given 6 seconds
/// of game time; its reply text goes to the caller's handler, which decides from the reply's "ret". The client also keeps the
/// server's clock. Nothing in ordinary play starts an exchange: the local game server answers the game's requests.
/// </summary>
public sealed partial class QNServerManager : Component
{
    /// <summary>Takes a reply text: the empty text when the exchange was refused before it was sent, none when it failed.</summary>
    public delegate void EventHandlerServerFinish(string? text);

    /// <summary>Takes a downloaded picture.</summary>
    public delegate void EventHandlerServerFinish_Image(Texture texture);

    /// <summary>Seconds of game time that an exchange may take.</summary>
    public const float TimeLimit = 6;

    /// <summary>The server id of a player who has no account on the server.</summary>
    public const string NoAccount = "0";

    static QNServerManager? instance;

    /// <summary>The exchanges and the upload under way, which a time-out gives up all together.</summary>
    readonly List<Download> running = [];

    /// <summary>The server's clock in seconds since 1970; -1 plus the time since the client was made, until a reply sets it.</summary>
    public double mSysTime = -1;

    /// <summary>The client of the current scene, made there on first use.</summary>
    public static QNServerManager Instance => instance.Live() ?? new SceneObject("QNServerManager").Add<QNServerManager>();

    /// <summary>Exchanges that have not yet ended.</summary>
    public int Running => running.Count;

    static string UserDataId => TRUserData.Instance.Live()?.UserDataId is { Length: > 0 } id ? id : NoAccount;

    static bool HasAccount => UserDataId != NoAccount;

    /// <summary>
    /// The current date and time. On a guest save it is the server's clock, shown as the wall time of UTC+8, else the
    /// device's.
    /// </summary>
    public DateTime GetNowTime() => GameSystem.fastIteration ? TRUserData.GetServerDate((long)mSysTime) : Clock.Now;

    /// <summary>Tells a guest that this needs an account, and says whether it did.</summary>
    public bool loginFunction()
    {
        if (!GameSystem.isGuestUser)
        {
            return false;
        }

        SysDlg_OK.Push("Sign in to play this feature.", "Tips", "OK");
        return true;
    }

    /// <summary>Gives up every exchange without calling back, closes the cover and says so.</summary>
    public void NetworkTimeOut()
    {
        StopAll();
        QNCoverTouch.Instance.Close();
        SysDlg_OK.Push("Network connection timeout.", "Error", "OK");
    }

    /// <summary>Starts one exchange with an address of the caller's: a POST of the form when there is one, else a GET.</summary>
    public void Connection(string url, IEnumerable<KeyValuePair<string, string>>? form, EventHandlerServerFinish? callback,
        bool showCover) =>
        Start(url, url, form == null ? null : [.. form], callback, showCover);

    /// <summary>Downloads a picture. A picture that fails to come calls nothing.</summary>
    public void PicConnection(string url, EventHandlerServerFinish_Image? callback, bool showCover) =>
        StartRoutine(Exchange(url, url, null, null, new Picture(callback), showCover));

    protected override void OnCreate() => SingleInstance.Claim(ref instance, this);

    protected override void OnStep() => mSysTime += Time.Delta;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            StopAll();
        }
    }

    void Start(string url, string shown, KeyValuePair<string, string>[]? form, EventHandlerServerFinish? callback,
        bool showCover) =>
        StartRoutine(Exchange(url, shown, form, callback, null, showCover));

    IEnumerator Exchange(string url, string shown, KeyValuePair<string, string>[]? form, EventHandlerServerFinish? callback,
        Picture? picture, bool showCover)
    {
        if (showCover)
        {
            QNCoverTouch.Instance.Show();
        }

        float elapsed = 0;
        var download = Send(url, form);
        while (!download.IsDone && elapsed < TimeLimit)
        {
            elapsed += Time.Delta;
            Log.Info($"{shown}---run:{elapsed}");
            yield return null;
        }

        running.Remove(download);
        Log.Info($"{shown}end run---run:{elapsed}");
        QNCoverTouch.Instance.End();
        if (!download.IsDone)
        {
            Log.Warning($"{shown}---timeout");
            download.Dispose();
            StopAll();
            QNCoverTouch.Instance.Close();
            Answer(callback, null);
        }
        else if (download.Error is { } error)
        {
            Log.Warning($"[Error:]{error.Replace(url, shown, StringComparison.Ordinal)}[Port:]{shown}");
            Answer(callback, null);
        }
        else if (picture != null)
        {
            if (download.Texture is { } texture)
            {
                Log.Guard(() => picture.Callback?.Invoke(texture));
            }
            else
            {
                Log.Warning($"{shown} sent no picture");
            }
        }
        else
        {
            Receive(download.Text, shown, callback);
        }
    }

    /// <summary>Sets the clock from a successful reply, and hands the text on. A reply that cannot be read is a failure.</summary>
    void Receive(string text, string shown, EventHandlerServerFinish? callback)
    {
        Log.Info($"HTTPResponse : {text}");
        var reply = ServerReply.Read(text);
        var timestamp = reply == null ? null : ServerReply.Timestamp(reply);
        if (reply == null || (ServerReply.IsSuccess(reply) && timestamp == null))
        {
            Log.Warning($"{shown} answered what is not a reply of the game server");
            Answer(callback, null);
            return;
        }

        if (ServerReply.IsSuccess(reply))
        {
            mSysTime = timestamp!.Value;
        }

        Answer(callback, text);
    }

    /// <summary>What marks an exchange as a picture download, and whom it tells.</summary>
    sealed record Picture(EventHandlerServerFinish_Image? Callback);

    static void Answer(EventHandlerServerFinish? callback, string? text)
    {
        if (callback != null)
        {
            Log.Guard(() => callback(text));
        }
    }

    Download Send(string url, KeyValuePair<string, string>[]? form)
    {
        var download = form == null ? Web.Get(url) : Web.Post(url, form);
        running.Add(download);
        return download;
    }

    /// <summary>Ends every exchange under way, and the upload, none of which will call back.</summary>
    void StopAll()
    {
        StopRoutines();
        running.ForEach(download => download.Dispose());
        running.Clear();
    }
}
