namespace Plumtrack.Game;

/// <summary>A back-end: it numbers and answers requests. This base remembers who waits for each answer and delivers it.</summary>
public class NetModule : Component
{
    /// <summary>Who is to get one answer: a handler, or else a message to an object.</summary>
    public sealed class RequestItem
    {
        public Protocol request;
        public uint packetIndex;

        /// <summary>The handler was bound to an object when it was queued.</summary>
        public bool actionIsMethod;

        public NetConn.HandlerFunc? action;
        public SceneObject? go;
        public string? methodName;

        public RequestItem(Protocol request, uint packetIndex, NetConn.HandlerFunc? action)
        {
            (this.request, this.packetIndex, this.action) = (request, packetIndex, action);
            actionIsMethod = action?.Target != null;
        }

        public RequestItem(Protocol request, uint packetIndex, SceneObject? go, string? methodName) =>
            (this.request, this.packetIndex, this.go, this.methodName) = (request, packetIndex, go, methodName);

        /// <summary>Delivers the answer. A receiver that is gone or that throws does not hold up later answers.</summary>
        public void Dispatch(KIRO.ReqAndRes rar)
        {
            try
            {
                if (actionIsMethod && action?.Target is IDestroyable { IsDestroyed: true })
                {
                    Log.Warning($"action.Target is null ({request.ProtocolID})");
                }
                else if (action != null)
                {
                    action(rar);
                }
                else if (go.Live() is { } target)
                {
                    Deliver(target, rar);
                }
                else
                {
                    Log.Warning($"dispatcher SceneObject is null ({request.ProtocolID})");
                }
            }
            catch (Exception error)
            {
                Log.Warning($"Request dispatching exception: {error.Message}\n\nCallstack : {error.StackTrace}");
            }
        }

        // A name was asked for on purpose, so an object without that method is a fault; without a name it may ignore answers.
        void Deliver(SceneObject target, KIRO.ReqAndRes rar)
        {
            if (string.IsNullOrEmpty(methodName))
            {
                target.Call("OnNetResponse", rar);
            }
            else if (!target.Call(methodName, rar))
            {
                Log.Error($"'{target.Name}' has no receiver for {methodName} ({request.ProtocolID})");
            }
        }
    }

    public NetConn parent = null!;

    /// <summary>Those still waiting, in the order they asked.</summary>
    public readonly List<RequestItem> requestQueue = [];

    /// <summary>Answered exchanges that the back-end has not delivered yet.</summary>
    public readonly Queue<KIRO.ReqAndRes> responseQueue = [];

    /// <summary>Seconds for which the oldest answer is still held back.</summary>
    public float responseDelay;

    public virtual void InitModule(NetConn parent) => this.parent = parent;

    public uint Request(Protocol req, NetConn.HandlerFunc? action, bool alone)
    {
        var index = RequestImpl(req, alone);
        if (action != null)
        {
            requestQueue.Add(new RequestItem(req, index, action));
        }

        return index;
    }

    public uint Request(Protocol req, SceneObject? target, string? dispatcherMethodName, bool alone)
    {
        var index = RequestImpl(req, alone);
        if (target.Live() != null)
        {
            requestQueue.Add(new RequestItem(req, index, target, dispatcherMethodName));
        }

        return index;
    }

    /// <summary>Sends an exchange again, after a network failure.</summary>
    public uint Request(KIRO.ReqAndRes rar) => RequestImpl(rar);

    public virtual uint RequestImpl(KIRO.ReqAndRes rar) => NotOverridden();

    /// <summary>Takes a request and returns its packet index.</summary>
    public virtual uint RequestImpl(Protocol req, bool alone) => NotOverridden();

    public void RequestHook(Protocol req) { }

    public int IndexOf(uint packetIndex) => requestQueue.FindIndex(item => item.packetIndex == packetIndex);

    /// <summary>Delivers an answered exchange, after noting what it says about the connection.</summary>
    public void EnqueueResponse(KIRO.ReqAndRes rar)
    {
        switch (rar.Res)
        {
            case HandShakeRes handShake:
                parent.OnHandShaked(handShake.VersionOK);
                break;
            case AuthRes auth:
                NetConn.mySuid = auth.Suid;
                NetConn.couponNo = auth.coupon_no;
                parent.OnAuthenticated();
                break;
            case MyInfoRes { myInfo.Nickname: { } nickname }:
                NetConn.myNickname = nickname;
                break;
        }
        Process(rar);
    }

    /// <summary>
    /// Hands an answer to whoever waits for it; false when nobody does. The receiver is still listed while it runs, and stays
    /// listed when an error gets past the delivery.
    /// </summary>
    public bool Process(KIRO.ReqAndRes rar)
    {
        var index = IndexOf(rar.Index);
        if (index < 0)
        {
            return false;
        }

        var item = requestQueue[index];
        try
        {
            item.Dispatch(rar);
            requestQueue.Remove(item);
            parent.OnResponse(rar);
            return true;
        }
        catch (Exception error)
        {
            parent.OnDispatchError(error.Message);
            return false;
        }
    }

    static uint NotOverridden()
    {
        Log.Error("Do not call this function, must override this function");
        return 0;
    }
}
