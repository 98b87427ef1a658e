/*
 * Turns each request to the game server into a path, with a form where values travel in the body,
 * and sends it. The operations hand their path to the static Send, which checks the account and
 * the path, logs the call and starts the exchange on Instance; the callback later gets the reply.
 * Two go their own way: Connection_GetPic takes a complete address, and Connection_UpLoadUserData
 * runs the Upload routine, which has no callback.
 */
using System.Globalization;
using System.Runtime.CompilerServices;

namespace Plumtrack.Game;

// The game server's operations, one exchange each. Those that need the player's server account answer at once with the
// empty text, and send nothing, while the player has none. The routes keep the server's own spellings.
public sealed partial class QNServerManager
{
    /// <summary>
    /// Must work without an account, hence needsAccount: false. The player is identified by
    /// deviceId alone, which carries the UserId, or the empty text while there is no live
    /// TRUserData; the other fields are sent empty.
    /// </summary>
    public void Connection_Login(EventHandlerServerFinish? callback = null) =>
        Send(ServerPath.To("GamePlayer/fastRegisterUser").Signed(), callback, cover: false, needsAccount: false,
            form: [new("userName", ""), new("userPwd", ""), new("emailAddr", ""), new("isGuest", ""),
                new("deviceId", TRUserData.Instance.Live()?.UserId ?? "")]);

    /// <summary>
    /// Both ids travel in the form and the path names no player, yet an account is still required:
    /// without one the callback gets the empty text and nothing is bound.
    /// </summary>
    public void Connection_BindingAccount(string oldDevId, string userId, EventHandlerServerFinish? callback = null) =>
        Send(ServerPath.To("GamePlayer/BindingAccount").Signed(), callback, cover: false,
            form: [new("deviceId", oldDevId), new("isGuest", "0"), new("accountId", userId)]);

    public void Connection_GetUserData(EventHandlerServerFinish? callback = null) =>
        Send(Player("GameData/getUserData").Signed(), callback, cover: false);

    /// <summary>
    /// The path is neither signed nor tied to a player, so this can be asked before any login.
    /// </summary>
    public void Connection_GetActivityConf(EventHandlerServerFinish? callback = null) =>
        Send(ServerPath.To("GameActivity/getAllActivityConf"), callback, cover: false, needsAccount: false);

    public void Connection_GetWorldLBData(EventHandlerServerFinish? callback = null) =>
        Send(Player("GameRank/getWroldRank").Signed(), callback, cover: false);

    public void Connection_GetFriendLBData(EventHandlerServerFinish? callback = null) =>
        Send(Player("GameRank/getFriendRank").Signed(), callback, cover: false);

    /// <summary>The 15 players nearest to the player. The device sends no position.</summary>
    public void Connection_GetNearPeopData(EventHandlerServerFinish? callback = null) =>
        Send(Player("GameFriend/getNearbyLocationList").Then(15).Signed(), callback, cover: true,
            form: [new("longitude", "0"), new("latitude", "0")]);

    /// <summary>
    /// The target goes in the form, not in the path, so the check for "." and ".." in Send does not
    /// apply to it. Connection_SearchFriend does the same.
    /// </summary>
    public void Connection_SendAddFriendMsg(string targetid, EventHandlerServerFinish? callback = null) =>
        Send(Player("GameFriend/sendAddFriendMsg").Signed(), callback, cover: true, form: [new("gameId", targetid)]);

    public void Connection_SearchFriend(string targetid, EventHandlerServerFinish? callback = null) =>
        Send(Player("GameFriend/searchFriendByGameId").Signed(), callback, cover: true, form: [new("gameId", targetid)]);

    public void Connection_GetMailData(EventHandlerServerFinish? callback = null) =>
        Send(Player("GameMail/getUserMailList").Signed(), callback, cover: true);

    /// <summary>Answers a friend request: <paramref name="isagree"/> 1 agrees, 0 refuses.</summary>
    public void Connection_AgreeFriengRequest(FriendRequistSlot slot, int isagree, EventHandlerServerFinish? callback = null) =>
        Send(Player("GameFriend/confirmAddFriend").Then(slot.fromUserId).Then(slot._id).Then(isagree).Signed(),
            callback, cover: true);

    public void Connection_ReceiveAllPhy(EventHandlerServerFinish? callback = null) =>
        Send(Player("GameFriend/oneKeyReceivePhyPower").Signed(), callback, cover: true);

    /// <summary>Takes the energy candy that the friend <paramref name="uid"/> sent in the mail <paramref name="mid"/>.</summary>
    public void Connection_GetFriendLife(string uid, string mid, EventHandlerServerFinish? callback = null) =>
        Send(Player("GameFriend/receivePhyPower").Then(mid).Then(uid).Signed(), callback, cover: true);

    public void Connection_AgreeAllFriengRequest(EventHandlerServerFinish? callback = null) =>
        Send(Player("GameFriend/confirmAddAllFriend").Signed(), callback, cover: true);

    /// <summary>
    /// The friend's id is a path parameter here, so an id of "." or ".." is refused by Send and the
    /// callback gets null.
    /// </summary>
    public void Connection_GiveFriendLife(string fid, EventHandlerServerFinish? callback = null) =>
        Send(Player("GameFriend/sendFriendPhyPower").Then(fid).Signed(), callback, cover: true);

    public void Connection_deleteFriend(string fid, EventHandlerServerFinish? callback = null) =>
        Send(Player("GameFriend/removeFriend").Then(fid).Signed(), callback, cover: true);

    /// <summary>
    /// The id goes to the mail route, so it has to be that of a mail, not of a friend. No cover is
    /// shown, so the player can go on while the mail is being removed.
    /// </summary>
    public void Connection_DelSysMail(string fid, EventHandlerServerFinish? callback = null) =>
        Send(Player("GameMail/removeUserMail").Then(fid).Signed(), callback, cover: false);

    /// <summary>Exchanges a gift code for its rewards. The code is as good as the rewards, so the log never shows it.</summary>
    public void Connection_UseGiftCode(string code, EventHandlerServerFinish? callback = null) =>
        Send(Player("GameSystem/exchangeCode").Then(code, isSecret: true).Signed(), callback, cover: true);

    /// <summary>
    /// Needs no account, and its one parameter goes in through Unsigned; the path is never signed.
    /// </summary>
    public void Connection_GetGameNotice(EventHandlerServerFinish? callback = null) =>
        Send(ServerPath.To("GameConfig/getSystemShow").Unsigned("1"), callback, cover: false, needsAccount: false);

    public void Connection_DailyTask(EventHandlerServerFinish? callback = null) =>
        Send(Player("GameTask/getDailyTask").Signed(), callback, cover: false);

    /// <summary>
    /// Names no task, so the player's id is all the server gets to choose the reward by;
    /// Connection_GetMainTaskReward passes the task's id as well.
    /// </summary>
    public void Connection_GetDailyTaskReward(EventHandlerServerFinish? callback = null) =>
        Send(Player("GameTask/getDailyTaskReward").Signed(), callback, cover: true);

    public void Connection_GetMainTask(EventHandlerServerFinish? callback = null) =>
        Send(Player("GameTask/getMainTask").Signed(), callback, cover: false);

    public void Connection_GetMainTaskReward(string id, EventHandlerServerFinish? callback = null) =>
        Send(Player("GameTask/getMainTaskReward").Then(id).Signed(), callback, cover: true);

    /// <summary>Claims a reward of an activity; the handler takes the reply's "data".</summary>
    public void Connection_GetActivityReward(string activityId, int activityIndex, EventHandlerServerFinish? callback = null) =>
        Send(Player("GameActivity/getActivityReward").Then(activityId).Then(activityIndex).Signed(), callback, cover: true);

    /// <summary>
    /// The path names the player, but the account check is switched off: the request goes out in
    /// any case, and the callback does not get the immediate empty text.
    /// </summary>
    public void Connection_GetActivityCenterData(EventHandlerServerFinish? callback = null) =>
        Send(Player("GameActivity/getUserActivityData").Signed(), callback, cover: true, needsAccount: false);

    /// <summary>Sends the counters of a run, which <paramref name="r"/> must hold.</summary>
    public void Connection_UploadPlayResult(Protocol r, EventHandlerServerFinish? callback = null)
    {
        // The parameter's type admits any Protocol, but RunForm reads the fields of a PlayResult.
        // Another record throws here, before anything is logged or sent.
        var result = r as PlayResult ?? throw new ArgumentException($"A {r.GetType().Name} is not the record of a run.", nameof(r));
        // Keep the order of this chain: the player's id, then "0" and the app version as unsigned
        // parts, and the signing last.
        var path = Player("GameMission/passMission").Unsigned("0").Unsigned(BuiltInfo.AppVersion).Signed();
        Send(path, callback, cover: false, needsAccount: false, form: RunForm(result));
    }

    /// <summary>
    /// Three parameters follow the route: the version and then the channel twice. Dropping the
    /// repeated one would change the path that the server is asked for.
    /// </summary>
    public void Connection_checkVersion(EventHandlerServerFinish? callback = null) =>
        Send(ServerPath.To("GameUpdate/getLatestVersion")
                .Then(BuiltInfo.AppVersion).Then(BuiltInfo.Channel).Then(BuiltInfo.Channel).Signed(),
            callback, cover: false, needsAccount: false);

    /// <summary>Downloads a picture from an address of the server's.</summary>
    public void Connection_GetPic(string picUrl, EventHandlerServerFinish_Image? callback = null)
    {
        Log.Info($"{nameof(Connection_GetPic)} address : {picUrl}");
        // The address comes complete from the caller, so this bypasses Send together with its
        // account and path checks.
        Instance.PicConnection(picUrl, callback, showCover: true);
        // QNCoverTouch.Show leaves the label as it is, so the text for a picture is set here. It
        // stays until the next SetText.
        QNCoverTouch.Instance.SetText(" 获取图片");
    }

    /// <summary>
    /// Sends the player's whole progress. It has no time limit and no cover, and nothing is done with the reply but to log it.
    /// </summary>
    public void Connection_UpLoadUserData(MyInfo info)
    {
        // There is no callback to answer, so without an account the call ends silently.
        if (!HasAccount)
        {
            return;
        }

        var path = Player("GameData/uploadOffLineData").Signed();
        Log.Info($"{nameof(Connection_UpLoadUserData)} address : {path.Shown}");
        var record = UpLoadClass.From(info, TRUserData.Instance);
        Log.Error($"upload data:{record.ToJson()}");
        // The record is turned into text before the routine starts, so progress made while the
        // upload is under way is not part of it.
        Instance.StartRoutine(Instance.Upload(path, record.ToUploadData()));
    }

    /// <summary>
    /// Puts the player's id directly after the route, ahead of whatever the operation adds with
    /// Then.
    /// </summary>
    static ServerPath Player(string route) => ServerPath.To(route).Then(UserDataId);

    /// <summary>The run's 24 counters in the order of the record, under the server's names.</summary>
    static KeyValuePair<string, string>[] RunForm(PlayResult run) =>
    [
        .. new (string Name, int Value)[]
        {
            ("runMaters", run.runMaters), ("score", run.score), ("getExp", run.exp), ("candyMode", run.candyMode),
            ("getItem", run.getItem), ("getMagnet", run.getMagnet), ("getCandyTime", run.getCandyTime),
            ("getProtect", run.getProtect), ("getWing", run.getWing), ("getNorCandy", run.getNorCandy),
            ("getWindmillCandy", run.getWindmillCandy), ("getRainbowCandy", run.getRainbowCandy),
            ("jumpTimes", run.jumpTimes), ("useStandItem", run.useStandItem), ("getCoin", run.getCoin),
            ("killBoss", run.killBoss), ("getCandyFairy", run.getCandyFairy), ("playGame", run.playGame),
            ("useRushItem", run.useRushItem), ("useCandyTimeItem", run.useCandyTimeItem), ("useProtect", run.useProtect),
            ("useExpAddItem", run.useExpAddItem), ("useRandItem", run.useRandItem), ("costDiamond", run.useCry),
        }.Select(field => new KeyValuePair<string, string>(field.Name, field.Value.ToString(CultureInfo.InvariantCulture))),
    ];

    /// <summary>
    /// The compiler fills operation with the name of the calling method, which is how the log lines
    /// get names such as Connection_Login. A helper placed between an operation and Send would put
    /// its own name there unless it passed one on.
    /// </summary>
    static void Send(ServerPath path, EventHandlerServerFinish? callback, bool cover, bool needsAccount = true,
        KeyValuePair<string, string>[]? form = null, [CallerMemberName] string operation = "")
    {
        if (needsAccount && !HasAccount)
        {
            // The empty text means that there is no account, while a refused path is answered with
            // null below. Callbacks can tell the two apart, so keep them distinct.
            Answer(callback, "");
            return;
        }

        Log.Info($"{operation} address : {path.Shown}");
        // Dot segments are resolved away in a URL: a gift code of ".." would drop the segment
        // before it, and the request would reach another route.
        if (!path.IsSendable)
        {
            Log.Warning($"{operation} was not sent: a parameter of \".\" or \"..\" would change its path");
            Answer(callback, null);
            return;
        }

        // Takes both forms of the path: Address is what is requested, Shown is the one fit for the
        // log. Swapping them could put a gift code into the log.
        Instance.Start(path.Address, path.Shown, form, callback, cover);
    }

    IEnumerator Upload(ServerPath path, string uploadData)
    {
        var download = Send(path.Address, [new("uploadData", uploadData)]);
        // The routine rests here until the request is over. Only then is the request taken off
        // running, and only then is there a reply to log.
        yield return download;
        running.Remove(download);
        Log.Info($"++++UpLoadUserData : {download.Text}");
    }
}
