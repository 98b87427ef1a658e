namespace Plumtrack.Game;

/// <summary>
/// The player's stored progress. The local game server owns the one instance; whoever changes it calls <see cref="Save"/>.
/// The values here only show before the first <see cref="Load"/>, whose defaults are a new player's.
/// </summary>
public sealed partial class NetLocalDB
{
    public const int MaxFortunePoints = 9900;
    const int CoinsPerLotteryPoint = 200;

    /// <summary>Where lottery points come from; each source has a daily cap.</summary>
    public enum eGetLotteryType
    {
        Attendance,
        SendLife,
        UseDem,
        UseCoin,
        DelayMission,
        FinGame,
    }

    /// <summary>The lottery points, and how many each source has given today.</summary>
    public sealed class LotteryPointNifo
    {
        public int mLotteryPoint;

        /// <summary>The day of the month of the last gain; 0 for never.</summary>
        public int mLastGatDay;

        /// <summary>The <see cref="DayMark"/> of the last gain; empty for never, and in a save from before it was kept.</summary>
        public string mLastGainDayMark = "";

        public readonly int[] DayGetCount = new int[6];
        public readonly int[] DayGetMaxCount = [20, 30, 300, 100, 100, 50];
    }

    public eTutorialType tutorial;

    // The upgrade tracks: score, candy power, experience and fever time.
    public int PointUpLevel = 1;
    public int PowerUpLevel = 1;
    public int ExpUpLevel = 1;
    public int PtTimeLevel = 1;

    public int DailyComsumedCash;
    public int Exp;
    public int FortunePoints;
    public int Highscore;
    public int Level = 1;
    public int NewGameFlag;
    public int NextCharacterSid;
    public string Nickname = "糖果天使";

    int mNumCoins;

    /// <summary>The gems without the bookkeeping of <see cref="NumDiamonds"/>, for spending that earns no lottery points.</summary>
    public int mNumDiamonds;

    /// <summary>The instant from which the next energy candy is counted, as the tick count of its time in UTC.</summary>
    public long EnergyCandyChargingStartedTime;

    public int NumEnergyCandies = 5;
    public int Rank = 1;
    public int UsedRavaraveLevel = 1;
    public int UsedRavaraveSid = 1;
    public int UsedCharacterLevel = 1;
    public int UsedCharacterSid = 1;
    public int WeeklyHighscore;

    /// <summary>The RANDOMBOOSTER row bought for the coming run; 0 for none.</summary>
    public int RandomBoosterItemSid;

    public int PlayCounter;

    // Offers and gifts. In the lists "1" marks what has been taken.
    public int xhCount;
    public int xhCount1;
    public int xhCount2;
    public int xhCount3;
    public int IsVip;
    public int GiftTimeLimit;
    public int Ranking;

    /// <summary>Runs counted towards the rating prompt; negative once the player has rated the game.</summary>
    public int Comment;

    public int UserHeadId;
    public string gameId = "";
    public int PlayStatus;
    public string[] GiftBagsState = Zeros(21);
    public string[] TimeLimitGift = Zeros(3);

    // The main tasks and the counters they watch.
    public string[] MainTask = Zeros(38);

    /// <summary>The free revives: their day and how many were used on it.</summary>
    public string[] FuHuo = Zeros(2);

    /// <summary>The <see cref="DayMark"/> of the free revives' day; empty in a save from before it was kept.</summary>
    public string FreeRevivalDayMark = "";

    public int TailCount;
    public int Maintaskcoin;
    public int MaintaskFeverCount;
    public int MaintaskChiBang;
    public int MaintaskBuyPerson;
    public int MaintaskWalkTag;
    public int MonthCard;
    public int GetRewardDay;

    /// <summary>The <see cref="DayMark"/> of the month card's last day; empty in a save from before it was kept.</summary>
    public string MonthCardDayMark = "";
    public string[] BuyNowTime = Zeros(4);
    public string[] MonthEndTime = Zeros(3);

    // The last leaderboard replies as text; "0" for none.
    public string FriendLBData = "0";
    public string WorldLBData = "0";

    public int gifttime;

    /// <summary>The <see cref="DayMark"/> of the gift of the day; empty in a save from before it was kept.</summary>
    public string GiftDayMark = "";
    public int giftcount;
    public readonly LotteryPointNifo mLotteryPointNifo = new();
    public List<CharacterInfo> CharacterInven = [];
    public List<RavaraveInfo> RavaraveInven = [];
    public List<ItemInfo> ItemInven = [];
    public string configPrefix = "localdb_40001";

    /// <summary>Spending coins earns lottery points, which saves.</summary>
    public int NumCoins
    {
        get => mNumCoins;
        set
        {
            var spent = mNumCoins - value;
            mNumCoins = value;
            if (spent > 0)
            {
                AddLotteryPoint(eGetLotteryType.UseCoin, spent / CoinsPerLotteryPoint);
            }
        }
    }

    /// <summary>Spending gems earns lottery points, which saves.</summary>
    public int NumDiamonds
    {
        get => mNumDiamonds;
        set
        {
            var spent = mNumDiamonds - value;
            mNumDiamonds = value;
            if (spent > 0)
            {
                AddLotteryPoint(eGetLotteryType.UseDem, spent);
            }
        }
    }

    /// <summary>Adds lottery points up to the source's daily cap, and saves.</summary>
    public void AddLotteryPoint(eGetLotteryType type, int point)
    {
        var lottery = mLotteryPointNifo;
        var today = Clock.Now.Day;
        if (!DayMark.IsToday(lottery.mLastGainDayMark, lottery.mLastGatDay == today))
        {
            Array.Clear(lottery.DayGetCount);
        }

        (lottery.mLastGatDay, lottery.mLastGainDayMark) = (today, DayMark.Now);

        var room = lottery.DayGetMaxCount[(int)type] - lottery.DayGetCount[(int)type];
        if (room <= 0)
        {
            return;
        }

        lottery.DayGetCount[(int)type] = lottery.DayGetCount[(int)type].Plus(point);
        SetLotteryPoint(lottery.mLotteryPoint.Plus(Math.Min(point, room)));
    }

    public void SetLotteryPoint(int point)
    {
        mLotteryPointNifo.mLotteryPoint = point;
        Save();
    }

    /// <summary>Adds up to the cap and returns the new total. Does not save.</summary>
    public int AddFortunePoints(int pointsToAdd) => FortunePoints = Math.Min(FortunePoints.Plus(pointsToAdd), MaxFortunePoints);

    /// <summary>Always null: the server builds the record, with <see cref="NetModuleLocal.MakeMyInfo()"/>.</summary>
    public MyInfo? ToMyInfo() => null;

    /// <summary>Always null: the database knows no other users.</summary>
    public UserInfo? ToUserInfo() => null;

    public override string ToString() => PTUtil.SerializeAsXMLString(this);

    static string[] Zeros(int count) => [.. Enumerable.Repeat("0", count)];
}
