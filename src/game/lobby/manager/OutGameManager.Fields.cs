namespace Plumtrack.Game;

// The lobby's state, and the parts of the scene that LobbyScene hands to it.
public sealed partial class OutGameManager
{
    /// <summary>The attendance window may still be shown in this process.</summary>
    public static bool IsshowA = true;

    /// <summary>False while an offer that interrupted the start of a run is open; taking it starts the run.</summary>
    public static bool startgame = true;

    /// <summary>The upgrade request being sent is a granted one-key raise: straight to the top level, for no coins.</summary>
    public static bool isShopItem;

    /// <summary>The featured character on try-out: 0 none, 1 the inspector, 2 the red hood.</summary>
    public static int IsCharacter;

    /// <summary>False while the featured partner is on try-out.</summary>
    public static bool IsPartner = true;

    // Menus.
    public MENU mMenu;
    public MENU mNextMenu;
    public MENU mPrevMenu;
    public PositionTween mRootTween = null!;
    public Camera? mUICamera;
    public SceneObject mMenuRoot = null!;
    public SceneObject mReadyMenuRoot = null!;
    public SceneObject mPlayMenuRoot = null!;
    public SceneObject mCharacterSelectMenuRoot = null!;
    public SceneObject mQuitWindow = null!;
    public Button mStartButton = null!;
    public bool quitRequested;
    public bool jumpLevel;

    // The top bar, and the backdrop.
    public LobbyTopBar TopBar => field ??= new(this);
    public Image mBgMaterial = null!;
    public Image mTileMaterial = null!;

    // The running models, and the face and the on-mark of each try-out button.
    public SceneObject mReadyModelRoot = null!;
    public SceneObject mPlayModelRoot = null!;
    public SceneObject mRedhatpic = null!;
    public SceneObject mRedhatpic1 = null!;
    public SceneObject mBinRoll = null!;
    public SceneObject mBinRoll1 = null!;
    public SceneObject mGodLight = null!;
    public SceneObject mGodLight1 = null!;

    // Upgrades and boosters.
    public LobbyUpgrades Upgrades { get; } = new();

    // The select menu.
    public LobbySelectMenu SelectMenu => field ??= new(this);

    // The ready menu shows the player's line-up, or in its place a friend's or a game friend's.
    public SceneObject mMyChar = null!;
    public SceneObject mFriendChar = null!;
    public Label mFriendCharLv = null!;
    public Label mFriendCharName = null!;
    public Label mFriendCharScore = null!;
    public UIProfileImage mFriendCharPhoto = null!;
    public SceneObject mFriendCharModelRoot = null!;
    public Button mFriendCharSendFPointBtn = null!;
    public SceneObject mGameFriendChar = null!;
    public Label mGameFriendCharLv = null!;
    public Label mGameFriendCharName = null!;
    public Label mGameFriendCharScore = null!;
    public UIProfileImage mGameFriendCharPhoto = null!;
    public SceneObject mGameFriendCharModelRoot = null!;
    public LBSlot? mSelectFrindInfo;
    public LBSlot? mSelectGameFrindInfo;

    // Badges of the ready menu.
    public SceneObject mNewFriendRoot = null!;
    public Label mNewFriendCount = null!;
    public SceneObject lotteryAlert = null!;
    public Label lotteryLable = null!;
    public SceneObject adsAlert = null!;
    public SceneObject mMainTaskAlertIcon = null!;
    public Label mMainTaskAlertLabel = null!;
    public SceneObject mMailAlert = null!;
    public Label mMailAlertLabel = null!;
    public Label mTimeText = null!;

    // The shop button's badge, and its notes for one and for both kinds of level-up.
    public SceneObject shopflag = null!;
    public SceneObject shopflaglabel = null!;
    public SceneObject shopflaglabel1 = null!;

    // The rows that the badge's check looked at last.
    public SysTable.CHARACTERSKILL? mSkillData;
    public SysTable.CHARACTER? mData;
    public SysTable.PARTNER? mDatas;
    public SysTable.PARTNERSKILL? mSkillDatas;

    // The offers and the gift of the day.
    public LobbyOffers Offers => field ??= new(this);

    /// <summary>The time of the previous lobby entry, as stored. <see cref="PreviousEntry"/> reads it.</summary>
    public string begin = "";

    /// <summary>The day's event list has been asked for and has not come yet.</summary>
    public bool waitEventList;

    // The main-task table while its window opens.
    public string? fileContent;

    // Nothing reads these.
    public int[] mPartner = [];
    public int j;
    public bool mFirstUpdate;
    public bool mIsOpenEventDungeon;
    public Image? mFriendCharSendFPointBtnIcon;
    public Image? mFriendCharSendFPointBtnBg;
    public Button? mEventDungeonBtn;
    public SceneObject? mMailCountRoot;
    public Label? mMailCount;
    public SceneObject? mFortunePointCountRoot;
    public Label? mFortunePointCount;
    public Slider? mFortunePointSlider;
    public Grid? mGameFriendRankingRoot;
    public AHMyInfo? MyInfo;
    public CharacterData? mSelectCharacter;
    public string? last;
    public string? filePath;
}
