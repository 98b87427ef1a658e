namespace Plumtrack.Game;

/// <summary>
/// The way into the game, behind the title screen: waits for a login, loads the data and the player, then opens the lobby, or
/// the tutorial for a newcomer. Each state has one routine, and none of them has a time limit.
/// </summary>
public sealed partial class GameGate : Component
{
    const float FadeInSeconds = 0.25f;

    public static bool patchPerformed;

    public float bgalpha;
    public float bgactiontime;
    public SceneObject statusRoot = null!;
    public Label statusLabel = null!;
    public bool asyncLevelLoadingDone;

    // One flag for each answer that the gate can wait for.
    public bool waitHandShakeResponse;
    public bool waitAuthResponse;
    public bool waitMyInfoResponse;
    public bool waitRankingListResponse;
    public bool waitFriendListResponse;
    public bool waitKKOInviteFriendListResponse;
    public bool waitKKOFriendAdd;
    public bool waitItemInventoryResponse;
    public bool waitCheckEnergyCandy;
    public bool waitAchiList;
    public bool waitRankReward;
    public bool waitEventList;
    public bool waitNoticeList;

    public bool fadingOutRequested;
    public bool exiting;

    /// <summary>The state whose routine was started last.</summary>
    public AsyncFlow asyncFlow;

    /// <summary>The state to enter on the next step.</summary>
    public AsyncFlow nextAsyncFlow = AsyncFlow.SdkLogin;

    public bool waitCheckVersion = true;
    public bool waitGetUserData;
    public int mDownloadPicCount;
    public Texture? newTexture;

    public enum AsyncFlow
    {
        None,
        CheckVersion,
        SdkLogin,
        LoadEssencialAssets,
        LoadUserData,
        LoadMyInfo,
        RecvNetInfo,
        LoadLevel,
        Done,

        /// <summary>Something could not be loaded; the dialog that says so quits the game.</summary>
        Halted,
    }

    public void SetStatusMessage(string userFriendlyMessage, string devFriendlyMessage = "") =>
        statusLabel.Text = userFriendlyMessage;

    public void GetUserData(string text = "") => SetStatusMessage("Server data loading...");

    public void SceneFadeOutDone() => PTSceneManager.ActivateLoadedLevel();

    /// <summary>The scene loader's message.</summary>
    public void AsyncLevelLoadingDone() => asyncLevelLoadingDone = true;

    protected override void OnCreate()
    {
        GameSystem.playMode = GameSystem.PlayMode.Normal;
        PTSound.StopAll();
        statusRoot = Scenes.Require("UI Root/Camera/CenterAnchor/Status");
        statusLabel = statusRoot.Require<Label>("Label");
        SetStatusMessage("Init...");
        GameSystem.fastIteration = false;
        Scenes.Find<Label>("UI Root/Camera/BottomRight/Version")?.Text = $"Ver. {BuiltInfo.AppVersion}";
    }

    protected override void OnStart()
    {
        PTSceneFade.FadeIn(FadeInSeconds);
        (asyncFlow, nextAsyncFlow) = (AsyncFlow.None, AsyncFlow.SdkLogin);
    }

    protected override void OnStep()
    {
        if (asyncFlow == AsyncFlow.Done && !exiting)
        {
            exiting = true;
            fadingOutRequested = !GameSystem.fastIteration;
            SceneFadeOutDone();
        }

        if (asyncFlow == nextAsyncFlow)
        {
            return;
        }

        asyncFlow = nextAsyncFlow;
        if (RoutineOf(asyncFlow) is { } routine)
        {
            StartRoutine(routine);
        }
    }

    IEnumerator? RoutineOf(AsyncFlow state) => state switch
    {
        AsyncFlow.CheckVersion => AsyncCheckVersion(),
        AsyncFlow.SdkLogin => AsyncSdkLogin(),
        AsyncFlow.LoadEssencialAssets => AsyncLoadEssencialAssets(),
        AsyncFlow.LoadUserData => AsyncLoadUserData(),
        AsyncFlow.LoadMyInfo => AsyncLoadMyInfo(),
        AsyncFlow.RecvNetInfo => AsyncRecvNetInfo(),
        AsyncFlow.LoadLevel => AsyncLoadLevel(),
        _ => null,
    };
}
