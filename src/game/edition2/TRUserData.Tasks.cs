using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plumtrack.Game;

// The task lists and the attendance rewards, read from their tables or from a server's reply of the same shape.
public sealed partial class TRUserData
{
    public const string MainTaskTable = "Tables/maintask";
    public const string AttendanceTable = "Tables/seriesLogin";

    /// <summary>Above this account level no chain goes on past a finished task.</summary>
    const int LastChainLevel = 100;

    /// <summary>What a chain's mark is set to when another chain lists a later task.</summary>
    const int OtherChainListed = 4;

    // The tasks that the lower account levels are offered besides their kinds, known by their ids.
    const string FeverTaskId = "54dac697507b84907e85efe4";
    const string WingTaskId = "54dac697507b84907e85efee";
    const string PurchaseTaskId = "54dac697507b84907e85eff4";
    const string ReliefTaskId = "54dac697507b84907e85eff5";

    static readonly TaskKind Followers = new("累计救出", 32, "54dac697507b84907e85efef", () => Db.TailCount);
    static readonly TaskKind Levels = new("将账号等级升到", 16, "54dac697507b84907e85efd0", () => Account.Instance.Level);
    static readonly TaskKind Coins = new("累计在游戏中吃到", 14, "54dac697507b84907e85efe5", () => Db.Maintaskcoin);
    static readonly TaskKind Fevers = new("进入3次糖果狂欢关卡", 13, null, () => Db.MaintaskFeverCount);
    static readonly TaskKind Wings = new("累计获得2个翅膀道具", 31, null, () => Db.MaintaskChiBang);
    static readonly TaskKind Purchases = new("购买一个新角色", 15, null, () => Db.MaintaskBuyPerson);
    static readonly TaskKind Reliefs = new("使用一次替身道具", 37, null, () => Db.MaintaskWalkTag);
    static readonly TaskKind[] TaskKinds = [Followers, Levels, Coins, Fevers, Wings, Purchases, Reliefs];

    /// <summary>The kinds that come as chains. The nth has the mark <c>xhCount</c>n, which holds n once it is listed.</summary>
    static readonly TaskKind[] Chains = [Followers, Levels, Coins];

    /// <summary>Appends each day of an attendance table to this object's two reward lists. Each call appends them again.</summary>
    public void GetAttendanceInfoFinc(string? text) => AppendAttendance(text, this);

    /// <summary>The same, into the lists of the instance.</summary>
    public void GetAttendance(string? text) => AppendAttendance(text, Instance);

    /// <summary>Grants the normal rewards of the day that the attendance window shows, when the table has that day.</summary>
    public void getGift(string? text)
    {
        var day = TRAttendanceWindow.Self.Live()?.day ?? -1;
        if (ReadTable(text) is { } table && day >= 0 && day < table.Count)
        {
            Apply(nameof(getGift), () =>
            {
                var rewards = table[day].Field("itemValue").List("normal");
                return () => FlushGameItem(rewards);
            });
        }
    }

    /// <summary>Counts progress towards the daily task of that type. Only a count past the goal finishes it.</summary>
    public void TriggerDelayMission(string type, int count)
    {
        if (mDeilyTaskData is not { } task || task.taskType != type)
        {
            return;
        }

        task.nowcount += count;
        if (task.nowcount > task.maxcount)
        {
            (task.nowcount, task.isFinished) = (task.maxcount, true);
        }
    }

    /// <summary>A table that the build carries or the server sends: a JSON list, or null for none or any other text.</summary>
    static JsonArray? ReadTable(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text) as JsonArray;
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            return null;
        }
    }

    static void AppendAttendance(string? text, TRUserData into)
    {
        if (ReadTable(text) is not { } days)
        {
            return;
        }

        Apply(nameof(GetAttendanceInfoFinc), () =>
        {
            var rewards = days.Select(day => (Normal: Rewards(day, "normal"), Special: Rewards(day, "special"))).ToList();
            return () =>
            {
                into.mNormalAttendanceRewardData.AddRange(rewards.Select(day => day.Normal));
                into.mSpecialAttendanceRewardData.AddRange(rewards.Select(day => day.Special));
            };
        });

        static AttendanceRewardArrs Rewards(JsonNode? day, string list) => new()
        {
            mRewardList = [.. day.Field("itemValue").List(list)
                .Select(reward => new AttendanceRewardData(reward.Text("type"), reward.Int("count")))],
        };
    }

    /// <summary>Today's task, from the server's reply.</summary>
    public void GetDailyTaskFunc(string? text)
    {
        if (ServerReply.Succeeded(text) is not { } reply)
        {
            return;
        }

        Apply(nameof(GetDailyTaskFunc), () =>
        {
            var task = DailyTaskOf(reply.Field("data").Field("dailyTask"));
            return () => mDeilyTaskData = task;
        });
    }

    static DailyTaskSlot DailyTaskOf(JsonNode daily)
    {
        var task = daily.Field("task");
        return new DailyTaskSlot
        {
            taskCount = daily.Int("times"),
            taskId = task.Text("taskId"),
            desc = task.Text("desc"),
            rewardDesc = task.Text("rewardDesc"),
            nowcount = task.Int("times"),
            maxcount = task.Int("count"),
            taskType = task.Text("taskType"),
            isFinished = task.Field("isFinished").GetValue<bool>(),
            reward = RewardsOf(task),
        };
    }

    /// <summary>Rebuilds the main tasks: of each kind that the player's level allows, the first one not yet claimed.</summary>
    public void GetMainTaskFunc(string? text)
    {
        if (ReadTable(text) is not { } table)
        {
            return;
        }

        var level = Account.Instance.Level;
        var marks = new int[Chains.Length];
        Apply(nameof(GetMainTaskFunc), () =>
        {
            var (tasks, opened) = (new List<MainTaskSlot>(), 0);
            for (var i = 0; i < table.Count; i++)
            {
                if (!IsListedAt(level, table[i]))
                {
                    continue;
                }

                var done = IsDone(i);
                if ((done ? Following(i) : Opening(i, KindOf(table[i]))) is { } shown)
                {
                    tasks.Add(MainTaskOf(table[shown]));
                    opened += done ? 0 : 1;
                }
            }

            return () =>
            {
                mMainTaskData.Clear();
                mMainTaskData.AddRange(tasks);
                (Db.xhCount1, Db.xhCount2, Db.xhCount3) = (marks[0], marks[1], marks[2]);

                // The marks are stored once a task is listed from a position not yet claimed.
                if (opened > 0)
                {
                    Db.Save();
                }
            };
        });

        bool IsDone(int position) => Db.MainTask[position].Contains(table[position].Text("_id"));

        int? Following(int done)
        {
            var next = table[done].Int("nextid");
            if (level > LastChainLevel || IsDone(next))
            {
                return null;
            }

            var chain = Array.IndexOf(Chains, KindOf(table[next]));
            for (var other = 0; other < marks.Length && chain >= 0; other++)
            {
                marks[other] = other == chain ? marks[other] : OtherChainListed;
            }

            return next;
        }

        // Any open task of a chain stands for the chain's head, which is listed once.
        int? Opening(int position, TaskKind? kind)
        {
            var chain = Array.IndexOf(Chains, kind);
            if (chain < 0)
            {
                return kind?.Head ?? position;
            }

            if (IsDone(kind!.Head) || marks[chain] == chain + 1 || Db.MainTask[kind.Head].Contains(kind.HeadId!))
            {
                return null;
            }

            marks[chain] = chain + 1;
            return kind.Head;
        }
    }

    static TaskKind? KindOf(JsonNode? entry) => TaskKinds.LastOrDefault(kind => entry.Text("taskMsg").Contains(kind.Fragment));

    /// <summary>Whether an account level is offered a task, by the kind its goal names or by its id.</summary>
    static bool IsListedAt(int level, JsonNode? entry)
    {
        var (goal, id) = (entry.Text("taskMsg"), entry.Text("_id"));
        var fourth = Names(Levels) || Names(Coins) || id is WingTaskId or FeverTaskId;
        var fifth = fourth || Names(Followers);
        return level switch
        {
            1 => Names(Levels),
            3 => Names(Levels) || id == FeverTaskId,
            4 => fourth,
            5 => fifth,
            6 => fifth || id == PurchaseTaskId,
            >= 7 => fifth || id == ReliefTaskId,
            _ => true,
        };

        bool Names(TaskKind kind) => goal.Contains(kind.Fragment, StringComparison.Ordinal);
    }

    static MainTaskSlot MainTaskOf(JsonNode? entry) => new()
    {
        nowcount = KindOf(entry)?.Progress() ?? 0,
        taskId = entry.Text("_id"),
        taskCount = entry.Int("typeIndex"),
        desc = entry.Text("taskMsg"),
        rewardDesc = entry.Text("rewardMsg"),
        maxcount = entry.Int("count"),
        taskType = entry.Text("taskType"),
        reward = RewardsOf(entry),
    };

    static List<TRGiftClass> RewardsOf(JsonNode? task) =>
        [.. task.List("reward").Select(reward => new TRGiftClass { type = reward.Text("type"), count = reward.Int("count") })];

    /// <summary>A kind of main task, known by a fragment of its text.</summary>
    /// <param name="Head">The position in the table of its first, or only, task.</param>
    /// <param name="HeadId">For a chain, the id that marks its first task claimed.</param>
    sealed record TaskKind(string Fragment, int Head, string? HeadId, Func<int> Progress);
}
