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

    /// <summary>The chains in the order in which a later task's goal is looked at for them.</summary>
    static readonly int[] ChainsMarkedBy = [1, 0, 2];

    /// <summary>Appends each day of an attendance table to this object's two reward lists. Each call appends them again.</summary>
    public void GetAttendanceInfoFinc(string? text) => AppendAttendance(text, this);

    /// <summary>The same, into the lists of the instance.</summary>
    public void GetAttendance(string? text) => AppendAttendance(text, Instance);

    /// <summary>Grants the normal rewards of the day that the attendance window shows, when the table has that day.</summary>
    public void getGift(string? text)
    {
        var day = TRAttendanceWindow.Self.Live()?.day ?? -1;
        if (ReadDays(text) is { } table && day >= 0 && day < table.Count)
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
    static JsonArray? ReadTable(string? text) => Parse(text) as JsonArray;

    /// <summary>
    /// The days of an attendance table: the members of the text's top level in order, the elements of a list or the values
    /// of an object, as a reply that carries the table may be; null for none or for text that is no list or object.
    /// </summary>
    static List<JsonNode?>? ReadDays(string? text) => Parse(text) switch
    {
        JsonArray list => [.. list],
        JsonObject members => [.. members.Select(member => member.Value)],
        _ => null,
    };

    static JsonNode? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return JsonNode.Parse(text);
        }
        catch (Exception failure) when (failure is JsonException or ArgumentException)
        {
            return null;
        }
    }

    static void AppendAttendance(string? text, TRUserData into)
    {
        if (ReadDays(text) is not { } days)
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
            // The marks as they stand each time a task is listed from a position not yet claimed, which stores them.
            var (tasks, saved) = (new List<MainTaskSlot>(), new List<int[]>());
            for (var i = 0; i < table.Count; i++)
            {
                if (!IsListedAt(level, table[i]))
                {
                    continue;
                }

                var done = IsDone(i);
                if ((done ? Following(i) : Opening(i)) is { } shown)
                {
                    tasks.Add(MainTaskOf(table[shown]));
                    if (!done)
                    {
                        saved.Add([.. marks]);
                    }
                }
            }

            return () =>
            {
                mMainTaskData.Clear();
                foreach (var stored in saved)
                {
                    (Db.xhCount1, Db.xhCount2, Db.xhCount3) = (stored[0], stored[1], stored[2]);
                    Db.Save();
                }

                (Db.xhCount1, Db.xhCount2, Db.xhCount3) = (marks[0], marks[1], marks[2]);
                mMainTaskData.AddRange(tasks);
            };
        });

        bool IsDone(int position) => Db.MainTask[position].Contains(table[position].Text("_id"));

        bool Names(int position, TaskKind kind) => table[position].Text("taskMsg").Contains(kind.Fragment, StringComparison.Ordinal);

        // Listing a later task of one chain marks the other chains, by each chain its goal names.
        int? Following(int done)
        {
            var next = table[done].Int("nextid");
            if (level > LastChainLevel || IsDone(next))
            {
                return null;
            }

            foreach (var chain in ChainsMarkedBy)
            {
                if (Names(next, Chains[chain]))
                {
                    for (var other = 0; other < marks.Length; other++)
                    {
                        marks[other] = other == chain ? marks[other] : OtherChainListed;
                    }
                }
            }

            return next;
        }

        // Each kind in turn is looked for in the goal of the task shown so far. An open task of a chain stands for the
        // chain's head, which is listed once.
        int? Opening(int position)
        {
            var shown = position;
            foreach (var kind in TaskKinds)
            {
                if (!Names(shown, kind))
                {
                    continue;
                }

                var chain = Array.IndexOf(Chains, kind);
                if (chain >= 0)
                {
                    if (IsDone(kind.Head) || marks[chain] == chain + 1 || Db.MainTask[kind.Head].Contains(kind.HeadId!))
                    {
                        return null;
                    }

                    marks[chain] = chain + 1;
                }

                shown = kind.Head;
            }

            return shown;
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
