namespace Plumtrack.Game;

/// <summary>How the player logged in.</summary>
public enum UserLoginType
{
    LocalUser,
    LoginUser,
    FastUser,
}

/// <summary>The flags that outlive scenes, and the persistent component that starts and steps the shared services.</summary>
public sealed partial class GameSystem : SingletonComponent<GameSystem>
{
    public enum PlayMode
    {
        Normal,

        /// <summary>Starts from a blank save and stores nothing.</summary>
        Guest,

        /// <summary>A try-out character's run.</summary>
        Experimental,
        Tutorial,
    }

    // Where the next scene load leads.
    public static bool jumpLevel;
    public static float targetLevelPos;
    public static int targetSheetIndex = -1;
    public static bool forceToTutorialLevel;

    /// <summary>The guided tour of the lobby is pending.</summary>
    public static bool Guide;

    public static bool forceToTutorialLevel2;
    public static bool forceToEventLevel;
    public static bool firstTutorial;

    /// <summary>Selects the fast user's separate save.</summary>
    public static bool fastIteration;

    public static UserLoginType userType;
    public static int isNewUser;
    public static int eventLevelECCount = 3;

    // The pair in the current try-out run.
    public static int experimentalCharID = -1;
    public static int experimentalRavaraveID = -1;

    /// <summary>The characters on offer; 0 is an empty slot.</summary>
    public static readonly int[] experimentalCharIDs = [0, 0];

    public static readonly int[] experimentalRavaraveIDs = [0, 0];
    public static bool addedRavarave;
    public static int useExperimentalRavaraveLv;

    // What the lobby shows, and its guided tour's step.
    public static int Iswindow;
    public static int Giftnum;
    public static bool Iscreateuser = true;
    public static int leveltutorial;
    public static bool candyball;
    public static int ShopShowFlag;
    public static bool shopclose = true;
    public static bool shopclose1 = true;
    public static int charcterhide;
    public static int partnerhide;
    public static bool CharcterFlag = true;
    public static bool PartnerFlag = true;
    public static bool Giftmark = true;

    /// <summary>The relief character may still be offered in this run.</summary>
    public static bool Walktag = true;

    /// <summary>Characters are charged for while this is set; an offer clears it before it asks for one.</summary>
    public static bool redhat = true;

    public static bool boobin = true;
    public static bool newplayergift = true;

    /// <summary>Partner level-ups are charged for while this is set; a gift clears it for its own request only.</summary>
    public static bool PartnerGift = true;

    public static PlayMode playMode;
    public static bool initialized;

    /// <summary>A factor on the speed of the track and its backgrounds.</summary>
    public float masterScrollSpeed = 0.9f;

    public static bool isNormalMode => playMode == PlayMode.Normal;
    public static bool isGuestMode => playMode == PlayMode.Guest;
    public static bool isExperimentalMode => playMode == PlayMode.Experimental;
    public static bool isTutorialMode => playMode == PlayMode.Tutorial;
    public static bool isGuestUser => userType == UserLoginType.LocalUser;

    /// <summary>The levels of the next run; null until they have been chosen.</summary>
    public PTSequenceDataV2? cachedSequence;

    public PTSequenceDataV2? Sequence => cachedSequence;

    /// <summary>Chooses the levels of the next run. A sequence that is already chosen is not read again.</summary>
    public void SetSequence(string sequenceName)
    {
        var name = sequenceName.ToLowerInvariant();
        if (cachedSequence?.Name != name)
        {
            cachedSequence = DownloadableAssets.Get<PTSequenceDataV2>("levels/" + name);
        }
    }

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes = true;
        initialized = true;
        SysDlg.StaticInit();
        GameSettings.Load();
        Settings.CheckKeys(BuildSettings.Keys);
        PTRtSequence.SRand();
        PTRemoteFileCache.Init();
        FlatRigSkeleton.InitShaders();
    }

    protected override void OnStart()
    {
        PTSceneFade.StaticInit();
        BuiltInfo.AlerBuildType();
    }

    protected override void OnStep()
    {
        NonScaledTime.Update();
        SysDlg.UpdateSysUIRoot();
        if (PlayerNotices.TryTake(out var notice, out var closesGame))
        {
            SysDlg_OK.Push(notice, "Notice", "OK", closesGame ? Runtime.QuitAsFailed : null);
        }
    }
}
