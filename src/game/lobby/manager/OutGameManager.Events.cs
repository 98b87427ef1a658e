/*
 * Keeps the player's part in the server's events up to date, one request at a time.
 * CheckEventDeley fetches the list when the day has changed, waits on waitEventList until
 * OnEventList has stored it, then calls CheckEvent. CheckEvent sends at most one join or claim and
 * stops. A successful join records the event locally and calls CheckEvent again, so the chain
 * works through the list reply by reply.
 */
namespace Plumtrack.Game;

// The server's events: fetching the list, joining them, and claiming one whose condition is met.
public sealed partial class OutGameManager
{
    public IEnumerator CheckEventDeley()
    {
        // Raised before the request goes out, since the reply is what lowers it. On the same day
        // nothing is fetched and the list already held is used.
        waitEventList = Player.LoginTime.Day != Clock.Now.Day;
        if (waitEventList)
        {
            NetConn.Request(new EventListReq { ver = 2 }, OnEventList);
        }

        yield return Wait.Seconds(1);
        if (Player.AddPlayFPoint > 0)
        {
            TopBar.AddFPoint += Player.AddPlayFPoint;
            // Zeroed once handed to the top bar, so that the next run does not add the same points
            // again.
            Player.AddPlayFPoint = 0;
        }

        while (waitEventList)
        {
            yield return null;
        }

        CheckEvent();
    }

    public void OnEventList(KIRO.ReqAndRes rar)
    {
        // A failed reply leaves waitEventList raised, so the waiting coroutine does not go on to
        // CheckEvent.
        if (NetUtil.HandleFailedAsCritical(rar.Req.ProtocolID, rar.Result))
        {
            return;
        }

        Player.EventListRes = rar.Res as EventListRes;
        waitEventList = false;
    }

    /// <summary>Joins or completes the first running event that needs it. The answer brings the next check.</summary>
    public void CheckEvent()
    {
        foreach (var running in Player.EventListRes?.listEvent.Where(IsEventRunning) ?? [])
        {
            var progress = Player.GetMyEvent(running.idx);
            // If the event ends between the filter and this call, AddMyEvent returns false, the
            // null progress fails the next test too, and the loop moves on.
            if (progress == null && AddMyEvent(running))
            {
                return;
            }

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
            // Without this entry the CheckEvent below would find no progress and ask to join the
            // same event again.
            Player.EventListRes?.listMyEvent.Add(new MyEventInfo { idx = ((EventStartReq)rar.Req).eventidx });
            CheckEvent();
        }
    }

    /// <summary>
    /// The start counts and the end does not: an event from 10:00 to 12:00 runs at 10:00 but no
    /// longer at 12:00.
    /// </summary>
    static bool IsEventRunning(DataEventInfo definition) =>
        definition.startDate <= NetUtil.serverTime && NetUtil.serverTime < definition.endDate;

    /// <summary>
    /// Reaching the goal is enough: level 30 meets a goal of 30. Both score types read the last
    /// stored score, 0 if there is none, and a type not listed is never met.
    /// </summary>
    static bool IsEventMet(DataEventInfo definition, MyEventInfo progress)
    {
        var goal = definition.conditionValue;
        return definition.conditionType switch
        {
            eConditionType.USER_LV => Player.Level >= goal,
            eConditionType.FRIEND_COUNT_ALL => (Player.Friends?.Count ?? 0) >= goal,
            eConditionType.FRIEND_COUNT_GAME => Player.GetGameFriendCount() >= goal,
            eConditionType.PRESENT => true,
            eConditionType.GAME_SCORE or eConditionType.MY_GAME_HIGHSCORE => PrefsStore.GetInt("LastPlayScore", 0) >= goal,
            eConditionType.GAME_PLAY_COUNT or eConditionType.EVENT_CANDY => progress.state >= goal,
            _ => false,
        };
    }
}
