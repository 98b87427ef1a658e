namespace Plumtrack.Game;

/// <summary>A goal, the progress towards it and its reward.</summary>
public abstract class TaskSlot
{
    public int taskCount;
    public string taskId = "";
    public string desc = "";
    public string rewardDesc = "";
    public int nowcount;
    public int maxcount;
    public string taskType = "";
    public bool isFinished;
    public List<TRGiftClass> reward = [];
}

/// <summary>Today's task. Its <c>taskCount</c> is the number of daily tasks done today.</summary>
public sealed class DailyTaskSlot : TaskSlot;

/// <summary>A main task. Its <c>taskCount</c> is the index of its kind.</summary>
public sealed class MainTaskSlot : TaskSlot;

/// <summary>An activity of the server's configuration. The field names are its JSON keys.</summary>
public sealed class ActivityConfData
{
    public sealed class DayTime
    {
        public string startTime = "";
        public string endTime = "";
    }

    public sealed class Hot
    {
        public int hot;
        public int _new;
    }

    public sealed class Gift
    {
        public string type = "";
        public int count;
    }

    public string _id = "";
    public int index;
    public string name = "";
    public string desc = "";
    public int isOpen;
    public string activeType = "";
    public int parentId;
    public int priority;
    public string missionType = "";
    public int startTime;
    public int endTime;
    public DayTime? dayTime;
    public Hot? hot;
    public int seriesDay;
    public int count;
    public List<Gift> gift = [];
}

/// <summary>The player's progress in one activity. The field names are its JSON keys.</summary>
public sealed class UserActivityData
{
    public string activityId = "";
    public int times;
    public int count;
    public int finish;
    public int timestamp;
    public int parentId;
    public int index;
}
