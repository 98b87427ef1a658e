using System.Text.Json.Nodes;

namespace Plumtrack.Game;

// What a server layer hands the gate: the login reply, the player's data, the notices and their pictures, the version
// check. Nothing in this build calls them; the login states wait on two of them. Below them are the answers to requests
// that none of the login states sends.
public sealed partial class GameGate
{
    /// <summary>The start of the file name of a notice's picture, followed by its place in the list counted from 1.</summary>
    public const string NoticePicturePrefix = "picturenotic";

    /// <summary>The picture that the server layer is to fetch next for <see cref="DownLoadPicFunc"/>; null for none.</summary>
    public string? pictureToFetch;

    /// <summary>The login reply: an id for the player, or a reason to try again.</summary>
    public void LoginConnectionFinc(string? _text)
    {
        if (LoginFailure(_text) is { } failure)
        {
            SysDlg_OK.Push(failure, "Error", "OK");
            RestartLogin();
        }
    }

    /// <summary>Back to the first login state, with the login views showing again.</summary>
    public void RestartLogin()
    {
        Log.Info("[called] RestartLogin()");
        StopRoutines();
        Log.Info("[called] RestartLogin()1");
        ZUKSdk.Instance.mIsLoginDown = false;
        ZUKSdk.Instance.showButtons();
        statusRoot.Active = false;
        Log.Info("[called] RestartLogin()2");
        waitGetUserData = false;
        (asyncFlow, nextAsyncFlow) = (AsyncFlow.None, AsyncFlow.SdkLogin);
        Log.Info("[called] RestartLogin()3");
    }

    /// <summary>The player's data from the server, which goes into the database; then the player is loaded.</summary>
    public void GetUserDataFinc(string? _text)
    {
        TRUserData.Instance.GetUserDataFinc(_text);
        waitGetUserData = false;
        nextAsyncFlow = AsyncFlow.LoadMyInfo;
    }

    public void GetWorldLBData() => GetFriendLBData();

    /// <summary>Builds the friend board from the copy in the database, then asks for the notices of a server login.</summary>
    public void GetFriendLBData()
    {
        TRUserData.Instance.GetFriendLBDataFinc(NetModuleLocal.db.FriendLBData);
        if (!GameSystem.isGuestUser)
        {
            GetSysNoticeData();
        }
    }

    public void GetSysNoticeData() => SetStatusMessage("Load game notice.");

    public void GetNoticeCallFunc(string? _text)
    {
        TRUserData.Instance.GetSysNoticeFunc(_text);
        DownLoadPicLoop();
    }

    /// <summary>Moves on to the next notice with a picture, and names it in <see cref="pictureToFetch"/>.</summary>
    public void DownLoadPicLoop()
    {
        pictureToFetch = null;
        var notices = TRUserData.Instance.mSysNoticeDatas as JsonArray;
        while (notices != null && mDownloadPicCount < notices.Count && pictureToFetch == null)
        {
            var address = notices[mDownloadPicCount]?["picUrl"]?.ToString() ?? "";
            mDownloadPicCount++;
            pictureToFetch = address.Length > 0 ? address : null;
        }
    }

    /// <summary>Stores a notice's picture under its place in the list, and goes on to the next one.</summary>
    public void DownLoadPicFunc(Texture? _text)
    {
        if (_text == null)
        {
            return;
        }

        newTexture = _text;
        try
        {
            File.WriteAllBytes(NoticePicturePath(mDownloadPicCount), _text.EncodeAsPng());
        }
        catch (Exception error) when (DataFolder.IsFileError(error))
        {
            Log.Warning("SaveImage__" + error);
        }

        DownLoadPicLoop();
    }

    /// <summary>Where the picture of the notice at this place, counted from 1, is kept.</summary>
    public static string NoticePicturePath(int number) => DataFolder.PathOf($"{NoticePicturePrefix}{number}.png");

    public void checkVersionCb(string? _text)
    {
        if (ServerReply.Succeeded(_text) is { } reply)
        {
            switch (NumberOf(reply["data"]?["update"]))
            {
                case 1:
                    Log.Info("New forece Version");
                    break;
                case not (0 or null):
                    Log.Info("New Version");
                    break;
            }
        }

        waitCheckVersion = false;
    }

    public void OnNetHandShake(KIRO.ReqAndRes rar)
    {
        if (NetUtil.HandleFailedAsCritical(rar.Req.ProtocolID, rar.Result))
        {
            return;
        }

        if (((HandShakeRes)rar.Res).VersionOK)
        {
            waitHandShakeResponse = false;
            return;
        }

        // No timeout: leaving the game is the player's own choice.
        SysDlg_OK.Push("확인버튼을 누르시면\n업데이트 페이지로 이동해요.", "Plumtrack를 업데이트해 주세요.", "확인", () =>
        {
            Web.OpenInBrowser(GameUrls.market);
            Runtime.Quit();
        });
    }

    public void OnNetAuth(KIRO.ReqAndRes rar)
    {
        if (rar.Result != (short)Result.Block_User)
        {
            return;
        }

        SysDlg_YesNo.Push("블럭처리된 계정이에요.\n고객센터에 문의 하세요.", "시스템알림", "종료", Runtime.Quit, "문의하기", () =>
        {
            Web.OpenInBrowser(GameUrls.o2o);
            Runtime.Quit();
        });
    }

    public void OnItemInventory(KIRO.ReqAndRes rar)
    {
        if (NetUtil.HandleFailedAsCritical(rar.Req.ProtocolID, rar.Result))
        {
            return;
        }

        Account.Instance.SetItemInven(((ItemInventoryRes)rar.Res).Inventory);
        waitItemInventoryResponse = false;
    }

    public void OnAchiList(KIRO.ReqAndRes rar)
    {
        if (NetUtil.HandleFailedAsCritical(rar.Req.ProtocolID, rar.Result))
        {
            return;
        }

        Account.Instance.SetAchiInfo(((AchiListRes)rar.Res).infos);
        waitAchiList = false;
    }

    public void OnRankReward(KIRO.ReqAndRes rar)
    {
        if (NetUtil.HandleFailedAsCritical(rar.Req.ProtocolID, rar.Result))
        {
            return;
        }

        if (rar.Res is WeekRankRewardRes { myHighScore: >= 1 } reward)
        {
            Account.Instance.WeekRankRewardRes = reward;
        }

        waitRankReward = false;
    }

    public void OnEventList(KIRO.ReqAndRes rar)
    {
        if (NetUtil.HandleFailedAsCritical(rar.Req.ProtocolID, rar.Result))
        {
            return;
        }

        Account.Instance.EventListRes = (EventListRes)rar.Res;
        waitEventList = false;
    }

    public void OnSetMsgBlock(KIRO.ReqAndRes rar) { }

    /// <summary>The weekly reward is shown by the lobby, so the gate has nothing to do here.</summary>
    public void ShowWeekRankReward() { }

    string? LoginFailure(string? text)
    {
        if (text == null)
        {
            return "Can not connect to the server!";
        }

        // A text that is no reply at all is an unknown error too.
        if (ServerReply.Read(text) is not { } reply || !ServerReply.IsSuccess(reply))
        {
            return ServerReply.Message(ServerReply.Read(text)) is { Length: > 0 } message ? message : "Unknown Error!";
        }

        var id = reply["data"]?["_id"]?.ToString();
        if (id is not { Length: >= 2 })
        {
            return "Server error, user id is incorrect.";
        }

        TRUserData.Instance.UserDataId = id;
        GameSystem.isNewUser = NumberOf(reply["data"]?["isNewPlayer"]) ?? 0;
        if (GameSystem.isNewUser == 1)
        {
            AdoptGuestSave();
        }
        else
        {
            GetUserData();
        }

        PrefsStore.SetString(TRUserData.LastLoginKey, id);
        Log.Error("save last loginid in connect:" + id);
        return null;
    }

    /// <summary>
    /// The server knows nothing of this account yet, so the guest save becomes its data. Every other stored key goes.
    /// </summary>
    static void AdoptGuestSave()
    {
        Log.Error("Server New User!!!");
        GameSystem.fastIteration = true;
        var db = NetModuleLocal.db;
        db.Load();
        var (vip, head, lottery) = (db.IsVip, db.UserHeadId, db.mLotteryPointNifo.mLotteryPoint);
        var record = NetModuleLocal.MakeMyInfo();
        GameSystem.fastIteration = false;
        PrefsStore.DeleteAll();
        TRUserData.Instance.SaveInfoToDB(vip, head, lottery, record);
    }

    /// <summary>A whole number written as a number or as text; null for anything else.</summary>
    static int? NumberOf(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<int>(out var number) || int.TryParse(node?.ToString(), out number)
            ? number
            : null;
}
