using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Plumtrack.Game.G.Util;

namespace Plumtrack.Game;

/// <summary>
/// The back-end that sends each request to a game server over HTTP, one at a time, and turns the "data" of a JSON reply into
/// the response the local server would give. Nothing creates it in this build, and its endpoint table starts empty.
/// </summary>
public sealed partial class NetModuleRemote : NetModule
{
    public const string SuccessCode = "1000";
    public const float TimeOutSeconds = 15;

    /// <summary>The setting that holds the key the form of a request is signed with.</summary>
    public const string SignKeySetting = "remote.signkey";

    const float IdleSeconds = 0.1f;

    /// <summary>The game server's address, from <see cref="NetConn.url"/>.</summary>
    public string url = "";

    public uint nextPacketIndex;

    /// <summary>Exchanges waiting to be sent, the one under way first. The base's list holds who waits for the answers.</summary>
    public new readonly List<KIRO.ReqAndRes> requestQueue = [];

    /// <summary>While set, nothing is sent. Sending an exchange again clears it.</summary>
    public bool errorOccurred;

    public long Suid;
    public uint Hash;
    public readonly XXTea xxtea1 = new();
    public readonly XXTea xxtea2 = new();

    /// <summary>Where each kind of request goes, and what it sends. A kind that is not here is not handled.</summary>
    public readonly Dictionary<ProtocolID, Func<Protocol, NetClass>> endpoints = [];

    KIRO.ReqAndRes? outstanding;
    bool sending;

    public override void InitModule(NetConn parent)
    {
        base.InitModule(parent);
        url = parent.url;
    }

    public override uint RequestImpl(Protocol req, bool alone)
    {
        var index = nextPacketIndex++;
        requestQueue.Add(new KIRO.ReqAndRes(index, req, alone));
        return index;
    }

    /// <summary>Sends an exchange again, after a failure.</summary>
    public override uint RequestImpl(KIRO.ReqAndRes rar)
    {
        errorOccurred = false;
        requestQueue.Add(rar);
        return rar.Index;
    }

    /// <summary>Sends that kind of request to an address under the server's, as a signed form of its fields.</summary>
    public void Route(ProtocolID protocolId, string path) =>
        endpoints[protocolId] = req => new NetClass { port = url + path, form = SignedForm(req) };

    /// <summary>
    /// The record's own fields by name, then "sign": the MD5 of the key followed by every value before it. Numbers are
    /// written in the invariant culture, and the kind of request goes first as "protocol".
    /// </summary>
    public static List<KeyValuePair<string, string>> SignedForm(Protocol req)
    {
        List<KeyValuePair<string, string>> form = [new("protocol", ((int)req.ProtocolID).ToString(CultureInfo.InvariantCulture))];
        foreach (var property in req.GetType().GetProperties())
        {
            if (property.Name != nameof(Protocol.ProtocolID) && property.GetValue(req) is { } value && IsPlain(value))
            {
                form.Add(new(property.Name, Convert.ToString(value is Enum ? Convert.ToInt64(value, CultureInfo.InvariantCulture) : value,
                    CultureInfo.InvariantCulture)!));
            }
        }

        form.Add(new("sign", Encoders.Md5Sum(Settings.Get(SignKeySetting) + string.Concat(form.Select(field => field.Value)))));
        return form;
    }

    /// <summary>Called 15 s after a request left without an answer. It stops the module for good.</summary>
    public void NetworkTimeOut()
    {
        StopRoutines();
        SysDlg_OK.Push("Network connection timeout", "Error", "OK");
        EndBusyCover();
        if (requestQueue.Count > 0)
        {
            requestQueue.RemoveAt(0);
        }
    }

    /// <summary>Answers an exchange from the reply's data. A kind with no reader is never answered.</summary>
    /// <exception cref="JsonException">The data lacks a member that the reader needs.</exception>
    public void OnResponse(KIRO.ReqAndRes rar, JsonNode? data)
    {
        if (!Readers.TryGetValue(rar.Req.ProtocolID, out var read))
        {
            return;
        }

        rar.Res = read(data);
        rar.Result = (short)Result.OK;
        EnqueueResponse(rar);
    }

    protected override void OnEnable()
    {
        if (!sending)
        {
            sending = true;
            StartRoutine(Send());
        }
    }

    IEnumerator Send()
    {
        while (true)
        {
            if (errorOccurred || requestQueue.Count == 0)
            {
                yield return Wait.Seconds(IdleSeconds);
                continue;
            }

            outstanding = requestQueue[0];
            if (!endpoints.TryGetValue(outstanding.Req.ProtocolID, out var endpoint))
            {
                SysDlg_OK.Push("Not handled protocol" + outstanding.Req.ProtocolID, "Not handled", "OK");
                ArmTimeOut();
                yield break;
            }

            var target = endpoint(outstanding.Req);
            ArmTimeOut();
            Log.Info("address : " + target.port);
            var download = target.form == null ? Web.Get(target.port) : Web.Post(target.port, target.form);
            yield return download;

            if (download.Error is { } error)
            {
                Log.Info($"[Error:]{error}[Port:]{target.port}");
                CancelCalls(NetworkTimeOut);
                NetReqWindow.Self.Live()?.Hide();
                SysDlg_OK.Push("Can not connect to the server!", "Error", "OK");
            }
            else
            {
                CancelCalls(NetworkTimeOut);
                Receive(outstanding, download.Text);
            }

            download.Dispose();
            outstanding = null;
            requestQueue.RemoveAt(0);
        }
    }

    void Receive(KIRO.ReqAndRes rar, string reply)
    {
        Log.Info("HTTPRequest : " + reply);
        try
        {
            var json = JsonNode.Parse(reply);
            var code = json.Text("ret");
            if (code == SuccessCode)
            {
                OnResponse(rar, json.Field("data"));
                return;
            }

            SysDlg_OK.Push("Server Error:" + code, "Error", "OK");
            NetReqWindow.Self.Live()?.Hide();
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            // A reply that cannot be read is no answer at all, and the player is told as much.
            Log.Warning($"Unreadable reply to {rar.Req.ProtocolID}: {error.Message}");
            NetReqWindow.Self.Live()?.Hide();
            SysDlg_OK.Push("Can not connect to the server!", "Error", "OK");
        }
    }

    void ArmTimeOut()
    {
        CancelCalls(NetworkTimeOut);
        CallAfter(TimeOutSeconds, NetworkTimeOut);
    }

    static void EndBusyCover() => QNCoverTouch.Instance.End();

    static bool IsPlain(object value) => value is string or bool or Enum || value.GetType().IsPrimitive;

    // What a reply of the wrong shape throws on the way through the readers.
    static bool IsUnreadable(Exception error) =>
        error is JsonException or InvalidOperationException or FormatException or OverflowException or ArgumentException;
}
