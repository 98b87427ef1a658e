/*
 * Carries a login from the version check to the loaded level as a chain of coroutines, each of
 * which ends its work by naming the next step in nextAsyncFlow. Steps that depend on an answer
 * raise a wait flag, send the request and yield until a handler lowers the flag. A load that fails
 * names Halted instead, after BrokenContent has shown its message. Later steps lean on earlier
 * ones: the character table and the account info must be in before RecvNetInfo reads them.
 */
namespace Plumtrack.Game;

// The routines of the login, in the order they run.
public sealed partial class GameGate
{
    // Far enough back that the lobby fetches the mail on its first look.
    const int MailAgeDays = 7;

    /// <summary>
    /// A guest passes at once, even while waitCheckVersion is still up.
    /// </summary>
    public IEnumerator AsyncCheckVersion()
    {
        while (!GameSystem.isGuestUser && waitCheckVersion)
        {
            yield return null;
        }

        nextAsyncFlow = AsyncFlow.SdkLogin;
    }

    public IEnumerator AsyncSdkLogin()
    {
        statusRoot.Active = false;
        while (!ZUKSdk.Instance.mIsLoginDown)
        {
            yield return null;
        }

        Log.Info("login step 1:sdk login done");
        statusRoot.Active = true;
        GoOnIf(BrokenContent.Survives(() => NetConn.Instance!.InitModule(force: true)), AsyncFlow.LoadEssencialAssets);
        yield return null;
    }

    public IEnumerator AsyncLoadEssencialAssets()
    {
        // The chain stops at the first failure, so only one message is pushed and no later load
        // runs on broken data. ReportAs returns true for a failure, hence the negation, while
        // Survives returns true for success.
        var loaded = BrokenContent.Survives(PTResourceDB.ReloadData)
            && BrokenContent.Survives(StartSound)
            && !BrokenContent.ReportAs("SysTable.Load fail", SysTable.Load())
            && !BrokenContent.ReportAs("StringTable.Load fail", StringTable.Load())
            && BrokenContent.Survives(PTShapeSet.Init)
            && BrokenContent.Survives(TRUserData.CheckTables);
        // Guests skip LoadUserData, which would hold them until a server delivered data.
        GoOnIf(loaded, GameSystem.isGuestUser ? AsyncFlow.LoadMyInfo : AsyncFlow.LoadUserData);
        if (loaded)
        {
            NetModuleLocal.db.MendWhatWasRead();
            PTSound.Play("bgm_lobby");
            yield return null;
            Log.Info("login step 2:local data done");
        }
    }

    /// <summary>Only account logins come here, and they stay until a server layer delivers the player's data.</summary>
    public IEnumerator AsyncLoadUserData()
    {
        waitGetUserData = true;
        // A fast user with a remembered login id fetches the data directly; without one, the SDK
        // login is started first. Other user types only wait here.
        if (GameSystem.userType == UserLoginType.FastUser)
        {
            if (ZUKSdk.LastLoginId is { } id)
            {
                TRUserData.Instance.UserDataId = id;
                GetUserData();
            }
            else
            {
                ZUKSdk.Instance.UserLogin();
            }
        }

        while (waitGetUserData)
        {
            yield return null;
        }

        nextAsyncFlow = AsyncFlow.LoadMyInfo;
        yield return null;
    }

    public IEnumerator AsyncLoadMyInfo()
    {
        // Raised before the request, so that an answer arriving at once is not overwritten by a
        // late raise, which would leave the loop below waiting forever.
        waitMyInfoResponse = true;
        NetConn.Request(new MyInfoReq(), OnMyInfo);
        TRUserData.Instance.LoadFromDB();
        while (waitMyInfoResponse)
        {
            yield return null;
        }

        // Runs only after OnMyInfo has stored the player's info in the account.
        Account.Instance.Init();
        nextAsyncFlow = AsyncFlow.RecvNetInfo;
    }

    public IEnumerator AsyncRecvNetInfo()
    {
        var account = Account.Instance;
        GameSystem.forceToTutorialLevel = account.MyInfo.tutorial == eTutorialType.None;
        if (GameSystem.forceToTutorialLevel)
        {
            GameSystem.firstTutorial = GameSystem.Guide = true;
        }

        SetStatusMessage("Update data...");
        waitCheckEnergyCandy = true;
        NetConn.Request(new CheckEnergyCandyReq(), OnCheckEnergyCandy);
        while (waitCheckEnergyCandy)
        {
            yield return null;
        }

        // Ids are taken to run from 1 without gaps: three rows give 1, 2, 3, and the entry for id
        // 1 lands at index 0 of IsOpenCharacters.
        var characterIds = Enumerable.Range(1, SysTable.Count<SysTable.CHARACTER>());
        account.IsOpenCharacters = [.. characterIds.Select(id => SysTable.Get<SysTable.CHARACTER>(id).OpenCondition(out _))];
        account.LastPostUpdateTime = Clock.Now.AddDays(-MailAgeDays);
        GoOnIf(BrokenContent.Survives(GameSystem.CheckExperimentalChar), AsyncFlow.LoadLevel);
        yield return null;
        Log.Info("login step 3:local db done");
    }

    public IEnumerator AsyncLoadLevel()
    {
        asyncLevelLoadingDone = false;
        PTSceneManager.asyncEventListener = Object;
        SetStatusMessage("Loading...");
        // A forced tutorial or guest mode bypasses the lobby.
        var straightToRun = GameSystem.forceToTutorialLevel || GameSystem.isGuestMode;
        PTSceneManager.LoadLevelAsync(straightToRun ? "GameLoading" : "OutGame", manualActivation: true);
        while (!asyncLevelLoadingDone)
        {
            yield return null;
        }

        nextAsyncFlow = AsyncFlow.Done;
    }

    /// <summary>
    /// On a failed result the flag stays up, so the login does not move on without the player's
    /// info.
    /// </summary>
    public void OnMyInfo(KIRO.ReqAndRes rar)
    {
        if (!NetUtil.HandleFailedAsCritical(rar.Req.ProtocolID, rar.Result))
        {
            Account.Instance.SetMyInfo(((MyInfoRes)rar.Res!).myInfo);
            waitMyInfoResponse = false;
        }
    }

    public void OnCheckEnergyCandy(KIRO.ReqAndRes rar)
    {
        if (!NetUtil.HandleFailedAsCritical(rar.Req.ProtocolID, rar.Result))
        {
            var res = (CheckEnergyCandyRes)rar.Res!;
            Account.Instance.SetEnergyCandyInfo(res.EnergyCandyInfo, res.server_date);
            waitCheckEnergyCandy = false;
        }
    }

    /// <summary>Reads the sound bank afresh, which silences everything, and applies the player's switches.</summary>
    internal static void StartSound()
    {
        PTSound.Instance!.Init();
        GameSettings.ApplySettings();
    }

    void GoOnIf(bool loaded, AsyncFlow next) => nextAsyncFlow = loaded ? next : AsyncFlow.Halted;
}
