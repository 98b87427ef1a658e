using System.Text.Json.Nodes;

namespace Plumtrack.Game;

/// <summary>Lists the main tasks on offer.</summary>
public sealed class TRMainTaskWindow : PopupWindow
{
    public static TRMainTaskWindow Self { get; private set; } = null!;

    /// <summary>The picture that says there are no tasks.</summary>
    public SceneObject empty = null!;

    public static SceneObject Layout()
    {
        var window = new TRMainTaskWindow();
        return Kit.Popup(window, "Tasks", 744, 420).With(
            Kit.Well("Well", 700, 330).At(0, 4),
            TRMainTaskSlot.List("List", 692, 320, TRMainTaskSlot.Layout).At(0, 4),
            Kit.Label("Hint", "More tasks open up as your level rises.", TextStyle.Small).At(0, -177),
            Kit.Group("Empty",
                Kit.Rays("Rays", 230).At(0, 36),
                Kit.Icon("Trophy", "icon_trophy", 120).At(0, 36).Bobbing(),
                Kit.Label("Text", "All done. Sweet work!", TextStyle.Heading).At(0, -84)).Out(out window.empty));
    }

    public override void Show()
    {
        empty.Active = false;
        base.Show();
        TRMainTaskSlot.ResetAll();
    }

    public void ShowEmpty() => empty.Active = true;

    protected override void OnCreate() => Self = this;
}

/// <summary>A row of the task list: goal, progress, reward, and the way to claim it or to finish it for gems.</summary>
public sealed class TRMainTaskSlot : PanelSlot<TRMainTaskSlot>
{
    const int FinishPrice = 20;

    static readonly Dictionary<string, string> kindIcons = new()
    {
        ["coins"] = "icon_coin",
        ["level"] = "icon_xp",
        ["fever"] = "icon_flame",
        ["wings"] = "offer_wing",
        ["followers"] = "icon_follower",
        ["character"] = "icon_person",
        ["relief"] = "icon_relay",
    };

    public Label mTaskDesLabel = null!;
    public Label mCoutnLabel = null!;
    public Label mRewardLabel = null!;

    /// <summary>The control that finishes the task for gems.</summary>
    public SceneObject mNofunObj = null!;

    public SceneObject mGetObj = null!;
    public string fileContent = "";

    Image kindIcon = null!;
    Slider progress = null!;

    public Image mProgressSprite => progress.Foreground;

    protected override int RowCount => Tasks.Count;

    static List<MainTaskSlot> Tasks => TRUserData.Instance.mMainTaskData;

    public static SceneObject Layout(int index)
    {
        var slot = new TRMainTaskSlot();
        return Kit.ListRow($"Task{index}", 684, index).With(slot).With(
            Kit.Icon("Kind", "icon_tasks", 40).At(-312, 0).Out(out slot.kindIcon),
            Kit.Paragraph("Goal", "", 180, 52, pivot: Pivot.Left).At(-284, 0).Out(out slot.mTaskDesLabel),
            Kit.ProgressBar("Progress", 206, 35).At(4, 0).Out(out slot.progress),
            Kit.Label("Count", "", TextStyle.Light, 186, size: 16).At(4, 0).Out(out slot.mCoutnLabel),
            Kit.Paragraph("Reward", "", 108, 54, TextStyle.Accent, size: 17).At(167, 0).Out(out slot.mRewardLabel),
            Kit.Button("Finish", "Finish", Tone.Quiet, slot.Buy, 108, 44).At(280, 0).Out(out slot.mNofunObj),
            Kit.Button("Claim", "Claim", Tone.Go, slot.Ok, 108, 44).At(280, 0).Pulsing(0.04f).Out(out slot.mGetObj));
    }

    public static void ResetAll()
    {
        if (Tasks.Count == 0)
        {
            TRMainTaskWindow.Self.ShowEmpty();
        }

        // Rows hidden for want of a task take no more steps, and so stay hidden while the lobby lasts.
        mSlots.ForEach(slot => slot.mIsChanged = false);
    }

    public void Reset()
    {
        var task = Tasks[mIndex];
        task.nowcount = Math.Min(task.nowcount, task.maxcount);
        kindIcon.SpriteName = kindIcons.GetValueOrDefault(task.taskType, "icon_tasks");
        mTaskDesLabel.Text = task.desc;
        mCoutnLabel.Text = $"({task.nowcount}/{task.maxcount})";
        mRewardLabel.Text = task.rewardDesc;
        progress.Value = (float)task.nowcount / task.maxcount;
        mNofunObj.Active = !task.isFinished && task.nowcount < task.maxcount;
        mGetObj.Active = !task.isFinished && task.nowcount >= task.maxcount;
    }

    public void Buy() =>
        SysDlg_YesNo.Push("Will you buy?", $"It'll cost {FinishPrice} gems to complete the task?", "OK", Buy1, "Cancel", null);

    public void Buy1()
    {
        // A row left over from a longer list has no task to finish, and its gems would buy nothing.
        if (mIndex >= Tasks.Count || Shortage.OfGems(FinishPrice))
        {
            return;
        }

        // Straight into the stored count: gems spent here earn no lottery points.
        NetModuleLocal.db.mNumDiamonds -= FinishPrice;
        NetModuleLocal.db.Save();
        Ok();
    }

    public void Ok()
    {
        fileContent = TextTable.ReadJson(TRUserData.MainTaskTable);
        GetFun(fileContent);
    }

    /// <summary>Takes the reward of this row's task and lists the next of its chain.</summary>
    public void GetFun(string? text)
    {
        if (text == null || mIndex >= Tasks.Count)
        {
            return;
        }

        var entries = JsonNode.Parse(text)!.AsArray();
        ResetAll();
        var id = Tasks[mIndex].taskId;
        if (entries.FirstOrDefault(entry => entry.Text("_id") == id) is { } claimed)
        {
            NetModuleLocal.db.MainTask[claimed.GetElementIndex()] = id;
            TRUserData.Instance.FlushGameItem(claimed["reward"]);
            NetModuleLocal.db.Save();
        }

        OutGameManager.Instance.GetMainTaskFinc(text);
    }

    protected override void DrawRow() => Reset();

    /// <summary>A row that has jumped is drawn a little in front of the panel.</summary>
    protected override void Scrolled() => Object.LocalZ = FriendRow.JumpedZ;
}
