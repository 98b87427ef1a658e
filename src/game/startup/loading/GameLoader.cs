namespace Plumtrack.Game;

/// <summary>The loading scene before a run: chooses the levels, fills the pools and loads the run or a tutorial.</summary>
public sealed partial class GameLoader : LoadingScreen
{
    const float FadeInSeconds = 0.2f;
    const float MusicFadeSeconds = 0.5f;
    const float PoolingSecondsPerStep = 0.05f;
    const float PoolingShareOfBar = 0.95f;

    public bool resourceListBuilt;
    public bool loadLevelRequested;

    public void FadeInDone() => LoadResources();

    public void LoadResources()
    {
        var start = Helper.GetTimeStamp();
        PTSys.traceNewAllocations = false;
        NamedPath.ForgetAll();
        resourceListBuilt = BrokenContent.Survives(BuildResourceListToLoading);
        SweepGarbagesButTheFirstWorld();
        Log.Info($"LoadResources spend={Helper.GetTimeStamp() - start:0}");
    }

    // The title stands in the world that the run begins in, whose layers are the largest drawings there are to make again.
    // A fever can come at any time, so its world is made behind the loading screen.
    static void SweepGarbagesButTheFirstWorld()
    {
        if (GameSystem.Instance?.Sequence?.entries.FirstOrDefault(entry => entry.levelData != null)?.levelData!.backgroundName
            is { Length: > 0 } world)
        {
            Scenery.KeepPixelsOf(world);
        }

        PTUtil.SweepGarbages();
        Scenery.MakeAheadPixelsOf(PTBackgroundSet.FeverName);
    }

    public void BuildResourceListToLoading()
    {
        ResourcesToLoading.Clear();
        foreach (var (name, count) in AlwaysNeeded)
        {
            ResourcesToLoading.Add(name, count);
        }

        var system = GameSystem.Instance!;
        if (GameSystem.forceToTutorialLevel)
        {
            GameSystem.Giftnum = 1;
            system.SetSequence("TutorialLevelSequence");
        }
        else if (GameSystem.forceToTutorialLevel2)
        {
            system.SetSequence("Tutorial2LevelSequence");
        }
        else if (GameSystem.forceToEventLevel)
        {
            system.SetSequence("EventLevelSequence");
        }
        else
        {
            system.SetSequence("LevelSequence");
            PTRtSequence.NextSheet();
        }

        (system.Sequence ?? throw new ContentException("levels", 0, "the level sequence of this run is missing")).Precache();
    }

    /// <param name="p1">How full the pools are.</param>
    /// <param name="p2">How far the scene has loaded.</param>
    public void SetProgress(float p1, float p2) => uiSlider.Value = float.Lerp(p2, p1, PoolingShareOfBar);

    /// <summary>The scene loader's message.</summary>
    public void AsyncLevelLoadingProgress(float progress) => SetProgress(1, progress);

    protected override void OnStart()
    {
        Code.CompileAhead(typeof(GameLoader).Assembly);
        Helper.SetupResolutionUI_Size(Screen.Width, Screen.Height);
        PTSound.Stop("bgm_lobby", MusicFadeSeconds);
        if (GameSystem.forceToTutorialLevel)
        {
            LoadResources();
        }
        else
        {
            PTSceneFade.FadeIn(FadeInSeconds, 0, FadeInDone);
        }

        Dress("GameloaderIndex");
    }

    protected override void OnStep()
    {
        if (!resourceListBuilt)
        {
            return;
        }

        if (ResourcesToLoading.IsBusy)
        {
            // A template that cannot be built would fail again on every step.
            Enabled = BrokenContent.Survives(() => ResourcesToLoading.Process(PoolingSecondsPerStep));
            SetProgress(ResourcesToLoading.Progress, 0);
        }
        else if (ResourcesToLoading.IsCompleted)
        {
            PTSys.traceNewAllocations = loadingCompleted = true;
        }

        if (loadingCompleted && !loadLevelRequested)
        {
            loadLevelRequested = true;
            Art.FinishReadingAhead();
            Code.FinishCompilingAhead();

            // The garbage of loading, and the memory held for it, are gone before the run.
            SweepGarbagesButTheFirstWorld();
            LoadRun();
        }

        loadingCompleted = false;
    }

    void LoadRun()
    {
        if (GameSystem.forceToTutorialLevel)
        {
            GameSystem.forceToTutorialLevel = false;
            PTSceneManager.LoadLevelAsync("Tutorial", manualActivation: false);
        }
        else if (GameSystem.forceToTutorialLevel2)
        {
            GameSystem.forceToTutorialLevel2 = false;
            PTSceneManager.LoadLevelAsync("Tutorial2", manualActivation: false);
        }
        else
        {
            LoadWatched("InGame");
        }
    }
}
