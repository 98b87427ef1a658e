namespace Plumtrack.Game;

/// <summary>
/// The game server, on the device. A request's rule runs and saves, once, inside the sender's call; only the answer waits, to
/// be delivered in request order on a later step. A refused request changes nothing.
/// </summary>
public sealed partial class NetModuleLocal : NetModule
{
    public const int MAX_LV = 70;
    public const int ENERGY_CANDY_CHARGING_CRITERIA = 5;
    public const float COIN_TO_FPOINT_PERCENTAGE = 0.003f;
    public const float DIAMOND_TO_FPOINT_PERCENTAGE = 3.3f;

    const float SlowAnswerSeconds = 0.5f;

    /// <summary>The player's database. The lobby and the run also read and change it directly.</summary>
    public static readonly NetLocalDB db = new();

    public static bool full = true;

    readonly Dictionary<ProtocolID, float> responseDelayTable = [];
    uint packetIndex = 1;

    // Working rows of a partner, its skill and its top level; the answering frame itself never reads them.
    public SysTable.PARTNERSKILL? mSkillData;
    public SysTable.FULLLEVEL? mfulllevel;
    public SysTable.PARTNER? mData;

    public static int CoinToFortunePoints(int x) => (int)(x * COIN_TO_FPOINT_PERCENTAGE);

    public static int DiamondToFortunePoints(int x) => (int)(x * DIAMOND_TO_FPOINT_PERCENTAGE);

    public override void InitModule(NetConn parent)
    {
        base.InitModule(parent);
        SetProtocolDelay(ProtocolID.HandShakeReq, SlowAnswerSeconds);
        SetProtocolDelay(ProtocolID.AuthReq, SlowAnswerSeconds);
        SetProtocolDelay(ProtocolID.RecommendFriendListReq, SlowAnswerSeconds);
        SetProtocolDelay(ProtocolID.InvitedFriendListReq, SlowAnswerSeconds);
        db.Load();
    }

    public void SetProtocolDelay(ProtocolID id, float delay) => responseDelayTable.Add(id, delay);

    public float GetResponseDelay(ProtocolID id) => responseDelayTable.GetValueOrDefault(id);

    public override uint RequestImpl(Protocol req, bool alone)
    {
        var index = packetIndex++;
        var result = Result.OK;

        // A rule changes the database in several steps, and some of them save on their own, such as the lottery points that
        // spending earns: the request reaches the disk as one save, so that no kill leaves the coins gone and nothing bought.
        Protocol? res;
        using (PrefsStore.HoldSaves())
        {
            res = Answer(req, ref result);
        }

        if (res != null)
        {
            responseQueue.Enqueue(new KIRO.ReqAndRes(index, req, alone) { Result = (short)result, Res = res });
        }

        return index;
    }

    /// <summary>Nothing is ever lost on the way here, so there is nothing to send again.</summary>
    public override uint RequestImpl(KIRO.ReqAndRes rar) => 0;

    protected override void OnStep()
    {
        if (responseDelay > 0)
        {
            responseDelay = Math.Max(responseDelay - Time.Delta, 0);
            if (responseDelay == 0)
            {
                EnqueueResponse(responseQueue.Dequeue());
            }

            return;
        }

        while (responseQueue.TryPeek(out var next))
        {
            responseDelay = GetResponseDelay(next.Req.ProtocolID);
            if (responseDelay != 0)
            {
                return;
            }

            EnqueueResponse(responseQueue.Dequeue());
        }
    }

    /// <summary>Sets a failing result, logs the reason if there is one, and gives the empty response that goes with it.</summary>
    static T Refuse<T>(out Result result, Result code, string? reason = null) where T : Protocol, new()
    {
        result = code;
        if (reason != null)
        {
            PTDebug.LogError(reason);
        }

        return new T();
    }

    /// <summary>Takes coins and gives the fortune points they earn. False, and nothing taken, when there are too few.</summary>
    static bool TrySpendCoins(int price)
    {
        if (db.NumCoins < price)
        {
            return false;
        }

        db.NumCoins -= price;
        db.AddFortunePoints(CoinToFortunePoints(price));
        return true;
    }

    /// <summary>Takes gems and gives the fortune points they earn. False, and nothing taken, when there are too few.</summary>
    static bool TrySpendGems(int price)
    {
        if (db.NumDiamonds < price)
        {
            return false;
        }

        db.NumDiamonds -= price;
        db.AddFortunePoints(DiamondToFortunePoints(price));
        return true;
    }

    /// <summary>A level earns the fortune points of its price, and takes its coins unless it is given.</summary>
    static void PayForLevel(int price, bool free)
    {
        db.AddFortunePoints(CoinToFortunePoints(price));
        if (!free)
        {
            db.NumCoins -= price;
        }
    }
}
