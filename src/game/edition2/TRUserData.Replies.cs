using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;

namespace Plumtrack.Game;

// The game server's replies into the model. A reply that failed, or was refused, or is not a reply at all, changes nothing;
// so does one whose members do not fit: each parser reads the whole reply before it changes anything.
public sealed partial class TRUserData
{
    /// <summary>The player's data at sign-in: ids, head icon, best score, the login series and, for a known player, the save.</summary>
    public void GetUserDataFinc(string? text)
    {
        if (ServerReply.Succeeded(text) is not { } reply)
        {
            return;
        }

        Instance.GetAttendanceInfoFinc(text);
        Apply(nameof(GetUserDataFinc), () =>
        {
            var data = reply.Field("data");
            var (gameId, headIcon, gifts) = (data.Text("gameId"), data.Int("headIcon"), data.Field("sendPhyArray").DeepClone());
            var (vip, maxScore, series) = (data.Field("gameVIP").Int("lv"), data.Int("maxScore"), data.Field("seriesLogin"));
            (MyInfo Info, int Points)? known =
                GameSystem.isNewUser == 1 ? null : (NetModuleLocal.MakeMyInfo(data), data.Int("lotteryPoint"));
            var attendance = AttendanceOf(series);
            return () =>
            {
                (UserGameId, UserHeadId, mGiveFriendLifeArr, mMaxScore, mUserAttendanceData) =
                    (gameId, headIcon, gifts, maxScore, attendance);
                if (known is { } record)
                {
                    SaveInfoToDB(vip, headIcon, record.Points, record.Info);
                }
            };
        });
    }

    /// <summary>Replaces the login series with the "seriesLogin" object of a reply.</summary>
    public void SetUserAttendanceData(JsonNode? series)
    {
        if (series == null)
        {
            return;
        }

        Apply(nameof(SetUserAttendanceData), () =>
        {
            var attendance = AttendanceOf(series);
            return () => mUserAttendanceData = attendance;
        });
    }

    /// <summary>The friend requests, gift mails and system mails: each list becomes the reply's.</summary>
    public void GetMailDataCallFunc(string? text)
    {
        if (ServerReply.Succeeded(text) is not { } reply)
        {
            return;
        }

        Apply(nameof(GetMailDataCallFunc), () =>
        {
            var data = reply.Field("data");
            var mails = data.List("mailList").Select(MailOf).ToList();
            var requests = data.List("friendAddMsg").Select(request => new FriendRequistSlot
            {
                _id = request.Text("_id"),
                fromUserId = request.Text("fromUserId"),
                fromGameName = request.Text("fromGameName"),
                msgContent = request.Text("msgContent"),
                fromHeadIcon = request.Int("fromHeadIcon"),
                times = GetServerDate(request.Field("timestamp").GetValue<long>()),
            }).ToList();
            return () =>
            {
                Replace(mBriskyMailData, mails.Where(mail => !mail.System).Select(mail => mail.Slot));
                Replace(mSystemMailData, mails.Where(mail => mail.System).Select(mail => mail.Slot));
                Replace(mFriendMailData, requests);
            };
        });

        // Only the system's mails carry attachments; a player's gift is read as a gift whatever it lists.
        static (bool System, MailDataSlot Slot) MailOf(JsonNode? mail)
        {
            var sender = mail.Text("fromUserId");
            var system = sender == "systemId";
            return (system, new MailDataSlot
            {
                uid = sender,
                gameid = sender,
                mailid = mail.Text("_id"),
                name = mail.Text("fromeName"),
                title = mail.Text("title"),
                content = mail.Text("content"),
                theme = mail.Text("theme"),
                reward = system ? GiftsOf(mail.List("attach")) : [],
            });
        }
    }

    /// <summary>The activities that the server runs.</summary>
    public void GetActivityConfDataFinc(string? text)
    {
        if (ServerReply.Succeeded(text) is not { } reply)
        {
            return;
        }

        Apply(nameof(GetActivityConfDataFinc), () =>
        {
            var activities = ByName<ActivityConfData>(reply.List("data"));
            return () => Replace(mActivityConfData, activities);
        });
    }

    /// <summary>The server's answer to a finished run: the best score, the game id and the progress in activities.</summary>
    public void gamePlayFinishedCallBack(string? text)
    {
        if (ServerReply.SucceededAsNumber(text) is not { } reply)
        {
            return;
        }

        Apply(nameof(gamePlayFinishedCallBack), () =>
        {
            var data = reply.Field("data");
            var (maxScore, gameId) = (data.Int("maxScore"), data.Text("gameId"));
            var progress = ByName<UserActivityData>(data.List("achieveActivity"));
            return () =>
            {
                (mMaxScore, UserGameId) = (maxScore, gameId);
                Log.Error($"passMission returned gameId:{gameId}");
                Replace(mUserActivityData, progress);
            };
        });
    }

    /// <summary>The "data" of a claimed activity reward: the best score, the progress in activities, and the reward itself.</summary>
    public void gameGetActivityFinishedCallBack(JsonNode? data)
    {
        if (data == null)
        {
            return;
        }

        Apply(nameof(gameGetActivityFinishedCallBack), () =>
        {
            var (maxScore, progress) = (data.Int("maxScore"), ByName<UserActivityData>(data.List("achieveActivity")));
            CheckActivityRewards(data);
            return () =>
            {
                mMaxScore = maxScore;
                Replace(mUserActivityData, progress);
                addActivityRewards(data);
            };
        });
    }

    /// <summary>The system notices: the reply's "data", which the notice windows read as a list.</summary>
    public void GetSysNoticeFunc(string? text)
    {
        if (ServerReply.Succeeded(text) is { } reply)
        {
            mSysNoticeDatas = reply["data"]?.DeepClone();
        }
    }

    /// <summary>A reply that carries the player's server id.</summary>
    public void GetGiftPetFinc(string? text)
    {
        if (ServerReply.Succeeded(text) is not { } reply)
        {
            return;
        }

        Apply(nameof(GetGiftPetFinc), () =>
        {
            var id = reply.Field("data").Text("_id");
            return () => UserDataId = id;
        });
    }

    /// <summary>Refills a list in place, for the windows that hold on to it.</summary>
    static void Replace<T>(List<T> list, IEnumerable<T> entries)
    {
        var kept = entries.ToList();
        list.Clear();
        list.AddRange(kept);
    }

    static UserAttendanceData AttendanceOf(JsonNode? series) => new()
    {
        getDay = series.Int("getDay"),
        cleanWeek = series.Int("cleanWeek"),
        timestamp = series.Int("timestamp"),
        isSpecial = 1,
    };

    static List<TRGiftClass> GiftsOf(JsonArray rewards) =>
        [.. rewards.Select(reward => new TRGiftClass { type = reward.Text("type"), count = reward.Int("count") })];

    static List<T> ByName<T>(JsonArray list)
        where T : class
    {
        var byFieldName = (JsonTypeInfo<T>)SavedJson.Default.GetTypeInfo(typeof(T))!;
        return [.. list.Select(entry => entry?.Deserialize(byFieldName) ?? throw new JsonException("an entry is empty"))];
    }

    /// <summary>Reads what <see cref="addActivityRewards"/> will, so that a reward that does not fit is refused whole.</summary>
    static void CheckActivityRewards(JsonNode reward)
    {
        _ = (reward.Int("coinCount"), reward.Int("diamondCount"), reward.Field("phyPower").Int("phyCount"));
        var boosters = reward.List("propItemArray");
        foreach (var (place, _) in ActivityBoosters)
        {
            _ = boosters[place].Int("count");
        }
    }

    /// <summary>
    /// Runs a parser's reading, and then the change it returns. A reading that meets a missing member, a value of the wrong
    /// kind or a short list changes nothing.
    /// </summary>
    static void Apply(string parser, Func<Action> read)
    {
        Action change;
        try
        {
            change = read();
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException or FormatException
            or ArgumentException or IndexOutOfRangeException)
        {
            Log.Warning($"{parser} could not read the reply: {failure.Message}");
            return;
        }

        change();
    }
}
