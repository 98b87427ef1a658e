namespace Plumtrack.Game;

/// <summary>The loading scene after a run: clears the run away, fetches the player afresh and loads the lobby.</summary>
public sealed class OutGameLoader : LoadingScreen
{
    const float PauseSeconds = 0.2f;

    /// <summary>True until the first return from a run: tells the lobby that it was entered from the gate.</summary>
    public static bool mRandomNumber = true;

    public bool waitMyInfoResponse;
    public bool waitItemInventoryResponse;

    /// <summary>Ends what a run leaves behind: its mode, its sounds and its pools.</summary>
    public static void TearDownRun()
    {
        GameSystem.forceToEventLevel = false;
        FlatRigAnimation.frameRateThrottling = false;
        PTSound.OffLowPassFilters();
        PTSound.StopInGroup(PTSound.Effects);
        PTSound.ClearSmoothVolume("$MainBGM$");
        PTSys.DestroyPools();
        PTUtil.SweepGarbages();
    }

    /// <summary>The scene that must follow a run in place of the lobby, if there is one.</summary>
    public static string? Detour() => GameSystem.isGuestMode ? "Gate" : GameSystem.forceToTutorialLevel2 ? "GameLoading" : null;

    public void FadeInDone()
    {
        LoadResources();
        StartRoutine(ProcessFlow());
    }

    public void LoadResources()
    {
        PTSys.traceNewAllocations = false;
        PTUtil.SweepGarbages();
    }

    public IEnumerator ProcessFlow()
    {
        NetConn.Request(new MyInfoReq(), OnMyInfo);
        waitMyInfoResponse = true;
        while (waitMyInfoResponse)
        {
            yield return null;
        }

        yield return Wait.Seconds(PauseSeconds);
        Account.Instance.Init();
        loadingCompleted = true;
        yield return null;
    }

    public void OnMyInfo(KIRO.ReqAndRes rar)
    {
        if (!NetUtil.HandleFailedAsCritical(rar.Req.ProtocolID, rar.Result))
        {
            waitMyInfoResponse = false;
            Account.Instance.SetMyInfo(((MyInfoRes)rar.Res!).myInfo);
        }
    }

    public void OnItemInventory(KIRO.ReqAndRes rar)
    {
        if (!NetUtil.HandleFailedAsCritical(rar.Req.ProtocolID, rar.Result))
        {
            waitItemInventoryResponse = false;
            Account.Instance.SetItemInven(((ItemInventoryRes)rar.Res!).Inventory);
        }
    }

    /// <summary>The scene loader's message.</summary>
    public void AsyncLevelLoadingProgress(float progress) => uiSlider.Value = progress;

    protected override void OnStart()
    {
        mRandomNumber = false;
        Helper.SetupResolutionUI_Size(Screen.Width, Screen.Height);
        TearDownRun();
        if (Detour() is { } scene)
        {
            Scenes.Load(scene);
            return;
        }

        FadeInDone();
        Dress("OutGameLoaderIndex");
    }

    protected override void OnStep()
    {
        if (loadingCompleted)
        {
            loadingCompleted = false;
            LoadWatched("OutGame");
        }
    }
}
