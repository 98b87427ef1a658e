using System.Text.Json.Nodes;

namespace Plumtrack.Game;

/// <summary>
/// The player as the online services see them: ids, leaderboards, mail, tasks and attendance. It lives for the whole
/// process and stores nothing itself; what must survive a restart goes into <see cref="NetLocalDB"/>.
/// </summary>
public sealed partial class TRUserData : Component
{
    /// <summary>The stored key of the last server user id; "0" after a logout.</summary>
    public const string LastLoginKey = "lastloginid";

    /// <summary>The server's clock counts seconds from 1970 and is shown as the wall time of UTC+8.</summary>
    static readonly DateTime ServerEpoch = new(1970, 1, 1, 8, 0, 0);

    public int mMaxScore;
    public string? m_sUserId;
    public string? m_sUserDataId;
    public string? m_sUserGameId;
    public int m_sUserHeadId;
    public string DeviceId = "";
    public bool mbIsShowSysNotice = true;
    public int mIsVIP;

    // The friends who were sent energy, and the system notices.
    public JsonNode? mGiveFriendLifeArr;
    public JsonNode? mSysNoticeDatas;

    // Leaderboards, gift mails, friend requests and system mails.
    public List<LBSlot> mFirendLBData = [];
    public List<LBSlot> mWorldLBData = [];
    public List<MailDataSlot> mBriskyMailData = [];
    public List<FriendRequistSlot> mFriendMailData = [];
    public List<MailDataSlot> mSystemMailData = [];

    // Tasks, activities and the rivals' scores.
    public DailyTaskSlot? mDeilyTaskData;
    public List<MainTaskSlot> mMainTaskData = [];
    public List<ActivityConfData> mActivityConfData = [];
    public List<UserActivityData> mUserActivityData = [];
    public List<int> mhighscore = [];

    // Attendance and collection rewards.
    public List<AttendanceRewardArrs> mNormalAttendanceRewardData = [];
    public List<TheCountDownArrs> mTheCountDownData = [];
    public List<AttendanceRewardArrs> mSpecialAttendanceRewardData = [];
    public UserAttendanceData? mUserAttendanceData;
    public NewAttendanceData? mNewAttendanceData;
    public GiftPartnerData[] mGiftPartnerArr = [new(9, 8), new(18, 18)];

    /// <summary>The most coins collected in one run.</summary>
    public int hc;

    public int isspecial = 1;

    /// <summary>Unset until the start-up scene has created the object.</summary>
    public static TRUserData Instance { get; private set; } = null!;

    /// <summary>The account id from the login bridge.</summary>
    public string? UserId
    {
        get => m_sUserId;
        set => m_sUserId = value;
    }

    /// <summary>The server's id of the player; "0" for one without a server account.</summary>
    public string? UserDataId
    {
        get => m_sUserDataId;
        set => m_sUserDataId = value;
    }

    public int UserHeadId
    {
        get => m_sUserHeadId;
        set => m_sUserHeadId = value;
    }

    /// <summary>The id other players see. Assigning it changes the database too, without saving.</summary>
    public string UserGameId
    {
        get => string.IsNullOrEmpty(m_sUserGameId) ? Db.gameId : m_sUserGameId;
        set => m_sUserGameId = Db.gameId = value;
    }

    /// <summary>The database's lottery points. Assigning them does not save.</summary>
    public int mLotteryPoint
    {
        get => Db.mLotteryPointNifo.mLotteryPoint;
        set => Db.mLotteryPointNifo.mLotteryPoint = value;
    }

    static NetLocalDB Db => NetModuleLocal.db;

    public static DateTime GetServerDate(long seconds) => ServerEpoch.AddSeconds(seconds);

    /// <summary>A first and a last name from the name tables.</summary>
    public static string MakeRandomName() => $"{RandomLine(FirstNames)} {RandomLine(LastNames)}";

    const string FirstNames = "Tables/firstName";
    const string LastNames = "Tables/lastName";

    public string GetRandName() => MakeRandomName();

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes = true;
        if (Instance.Live() == null)
        {
            Instance = this;
        }
        else
        {
            Remove();
        }
    }

    /// <summary>Takes the VIP mark and the head icon from the database, once the player is loaded.</summary>
    public void LoadFromDB()
    {
        mIsVIP = Db.IsVip;
        UserHeadId = Db.UserHeadId;
    }

    /// <summary>Forgets the online data of a player who logs out.</summary>
    public void resetUserData()
    {
        mFirendLBData.Clear();
        mWorldLBData.Clear();
        mBriskyMailData.Clear();
        mFriendMailData.Clear();
        mSystemMailData.Clear();
        mMainTaskData.Clear();
        mActivityConfData.Clear();
        mUserActivityData.Clear();
        mDeilyTaskData = null;
        mUserAttendanceData = null;
        mSysNoticeDatas = mGiveFriendLifeArr = null;
        mMaxScore = 0;
        UserId = m_sUserGameId = null;
    }

    /// <summary>
    /// Reads the tables that only the lobby's windows and a new player's name need, so that a broken one is told at the start
    /// rather than in the middle of play, or never.
    /// </summary>
    /// <exception cref="ContentException">A table is missing or broken.</exception>
    public static void CheckTables()
    {
        TextTable.ReadJson(MainTaskTable);
        TextTable.ReadJson(AttendanceTable);
        NamesIn(FirstNames);
        NamesIn(LastNames);
    }

    static string RandomLine(string path)
    {
        var names = NamesIn(path);
        return names[Rng.Range(0, names.Count)];
    }

    // A line is one name, of letters that may be joined by a blank, a hyphen or an apostrophe, or it is empty: anything else
    // would be given to a new player as a name.
    static List<string> NamesIn(string path)
    {
        var lines = new List<string>();
        TextTable.ReadLines(path, line => lines.Add(IsName(line) || line == "" ? line : throw new FormatException(
            $"\"{line}\" is not a name: a line holds one name, such as \"Minty\"")));
        lines.RemoveAll(line => line == "");
        return lines.Count > 0 ? lines : throw new ContentException(Resources.FileName(path) ?? path, 0, "it holds no names");

        static bool IsName(string line) => line.Length > 0 && char.IsLetter(line[0]) && char.IsLetter(line[^1])
            && line.All(letter => char.IsLetter(letter) || letter is ' ' or '-' or '\'');
    }
}
