/*
 * Turns the server's event list into join and completion requests, one at a time. The coroutine
 * asks for the list when the day differs from that of the login, waits on waitEventList until the
 * answer has stored the list in Account, then runs CheckEvent. A successful join adds the event to
 * the account's own entries and runs CheckEvent again, so the answers carry the work forward, not
 * the loop.
 */
namespace Plumtrack.Game;

// The server's events: fetching the list, joining them, and claiming one whose condition is met.
public sealed partial class OutGameManager
{
    public bool waitEventList;

    public IEnumerator CheckEventDeley()
    {
        var account = Account.Instance;
        waitEventList = account.LoginTime.Day != Clock.Now.Day;
        if (waitEventList)
        {
            NetConn.Request(new EventListReq { ver = 2 }, OnEventList);
        }

        yield return Wait.Seconds(1);
        if (account.AddPlayFPoint > 0)
        {
            // The points are moved, not copied: without the zero below, the next run would add
            // them again.
            AddFPoint += account.AddPlayFPoint;
            account.AddPlayFPoint = 0;
        }

        while (waitEventList)
        {
            yield return null;
        }

        CheckEvent();
    }

    public void OnEventList(KIRO.ReqAndRes rar)
    {
        // A failed answer leaves waitEventList set, so the coroutine goes on waiting and does not
        // get to CheckEvent.
        if (NetUtil.HandleFailedAsCritical(rar.Req.protocolId, rar.Result))
        {
            return;
        }

        Account.Instance.EventListRes = rar.Res as EventListRes;
        waitEventList = false;
    }

    /// <summary>Joins or completes the first running event that needs it. The answer brings the next check.</summary>
    public void CheckEvent()
    {
        foreach (var running in Account.Instance.EventListRes?.listEvent.Where(IsEventRunning) ?? [])
        {
            var progress = Account.Instance.GetMyEvent(running.idx);
            if (progress == null && AddMyEvent(running))
            {
                return;
            }

            // A null progress fails this pattern, so an event that could not be joined is passed
            // over and the loop goes on.
            if (progress is { iscomplete: false } && IsEventMet(running, progress))
            {
                NetReqWindow.Request(new EventDoneReq { eventidx = running.idx }, NetReqWindow.Self.OnEventDone, true);
                return;
            }
        }
    }

    /// <summary>Asks to join an event; false when it is not running.</summary>
    public bool AddMyEvent(DataEventInfo definition)
    {
        if (!IsEventRunning(definition))
        {
            return false;
        }

        NetReqWindow.Request(new EventStartReq { eventidx = definition.idx }, AddMyEvent, true);
        return true;
    }

    public void AddMyEvent(KIRO.ReqAndRes rar)
    {
        NetReqWindow.Self.Hide();
        if (NetUtil.Succeeded(rar.Result))
        {
            // The entry goes in before CheckEvent runs, which looks for it to tell a joined event
            // from one still to join.
            Account.Instance.EventListRes?.listMyEvent.Add(new MyEventInfo { idx = ((EventStartReq)rar.Req).eventidx });
            CheckEvent();
        }
    }

    /// <summary>
    /// The start counts and the end does not: an event ending at 12:00 is over at 12:00 exactly.
    /// </summary>
    static bool IsEventRunning(DataEventInfo definition) =>
        definition.startDate <= NetUtil.serverTime && NetUtil.serverTime < definition.endDate;

    static bool IsEventMet(DataEventInfo definition, MyEventInfo progress)
    {
        var (account, goal) = (Account.Instance, definition.conditionValue);
        // PRESENT is met as soon as the event is joined, and a type not named here is never met. A
        // missing friend list counts as 0, so a goal of 1 fails.
        return definition.conditionType switch
        {
            eConditionType.USER_LV => account.Level >= goal,
            eConditionType.FRIEND_COUNT_ALL => (account.Friends?.Count ?? 0) >= goal,
            eConditionType.FRIEND_COUNT_GAME => account.GetGameFriendCount() >= goal,
            eConditionType.PRESENT => true,
            eConditionType.GAME_SCORE or eConditionType.MY_GAME_HIGHSCORE => PrefsStore.GetInt("LastPlayScore", 0) >= goal,
            eConditionType.GAME_PLAY_COUNT or eConditionType.EVENT_CANDY => progress.state >= goal,
            _ => false,
        };
    }
}
