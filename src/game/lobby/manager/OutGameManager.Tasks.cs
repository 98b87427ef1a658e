namespace Plumtrack.Game;

// The task list and its badge, and the buttons beside it.
public sealed partial class OutGameManager
{
    public void ShowMainTask()
    {
        AskForOffer(Provenance.Tasks);
        fileContent = TextTable.ReadJson(TRUserData.MainTaskTable);
        GetMainTaskFincAndShow(fileContent);
    }

    public void GetMainTaskFincAndShow(string? text)
    {
        TRUserData.Instance.GetMainTaskFunc(text);

        // The window draws its rows as it opens.
        TRMainTaskWindow.Self.Show();
        FlushTaskAlert();
    }

    public void GetMainTaskFinc(string? text)
    {
        TRUserData.Instance.GetMainTaskFunc(text);
        FlushTaskAlert();
    }

    public void GetDailyTaskFinc(string? text)
    {
        TRUserData.Instance.GetDailyTaskFunc(text);
        FlushTaskAlert();
    }

    public void GetDailyTaskFincAndShow(string? text) => GetDailyTaskFinc(text);

    /// <summary>Counts the main tasks whose reward is waiting.</summary>
    public void FlushTaskAlert()
    {
        mMainTaskAlertIcon.Active = false;
        if (GameSystem.isGuestUser)
        {
            return;
        }

        var waiting = TRUserData.Instance.mMainTaskData.Count(task => task.nowcount >= task.maxcount && !task.isFinished);
        if (waiting > 0)
        {
            ShowCount(mMainTaskAlertIcon, mMainTaskAlertLabel, waiting);
        }
    }

    public void hiddenTaskAlerts() => mMainTaskAlertIcon.Active = false;

    public void activityPanelWindow() => LotteryManager.Self.Show();

    public void ShowWorldFriend()
    {
        ZUKSdk.onEvent("click_10");
        TRUserData.Instance.GetWorldLBDataFinc();
        CallAfter(WindowDelay, worldFriend);
    }

    public void worldFriend() => WorldGameFriendWindows.Self.Show();

    // Hooks of the scene for tasks and events that a server would hand out.
    public void ShowEvent() { }

    public void GetDailyTask() { }

    public void GetMainTase() { }

    public void ShowDelayTask() { }
}
