namespace Plumtrack.Game;

/// <summary>
/// The signed-in player's state in memory. It is built from the server's record at login and kept in step by the reply
/// appliers; what is stored lives in <see cref="NetLocalDB"/>.
/// </summary>
public sealed partial class Account : Component
{
    public const int MaxFortunePoints = 3000;

    // The stored selections, which the lobby sends to the server when it is left.
    public const string SelectedCharacterKey = "SelectCharacterID";
    public const string SelectedReliefKey = "SelectWalkTagCharacterID";
    public const string SelectedPartnerKey = "SelectRavaraveID";

    /// <summary>The player record. Unset until the first <see cref="SetMyInfo"/>, which replaces it whole.</summary>
    public AHMyInfo MyInfo = null!;

    public string KKOID = "";
    public string PortraitUrl = "";

    List<FriendInfo>? mFriends;
    readonly List<MailItem3> mMails = [];
    List<KKOFriendInviteInfo>? mKKOFriendInviteFriends;
    List<AchiInfo>? mAchiInfos;
    readonly List<InviteFriendInfo2> mInviteFriends = [];
    readonly List<UserInfo_Lite> mRecommendFriends = [];

    /// <summary>The server's time when the mailbox was last refreshed.</summary>
    public DateTime LastPostUpdateTime;

    EnergyCandyInfo? mEnergyCandyInfo;
    TimeSpan mEnergyDeltaTimeSpan;

    /// <summary>The server's time at the last energy-candy check.</summary>
    public DateTime LoginTime = new(2000, 1, 1);

    CharacterData mSelectCharacter = new();
    CharacterData? mSelectWalkTagCharacter;
    Partner mSelectPartner = new();
    WeekRankRewardRes? mWeekRankRewardRes;

    // Selections that have changed and are still to be sent.
    bool mSendCharacterID;
    bool mSendWalkTagCharacterID;
    bool mSendRavaraveID;

    bool mIsInit;

    // The boosters that apply to the coming run; the run clears each as it uses it.
    bool mUseExpUpBoostItem;
    bool mUseLifePlusItem;
    bool mUseCandyPowerPlusItem;
    bool mUseWalkTagItem;
    int mRandomBoosterSid;

    int mInviteKKOFriendCount;
    int mPlayCount;
    readonly List<long> mInvitedFriendList = [];

    /// <summary>By character id - 1: true while the character is still locked.</summary>
    public bool[] IsOpenCharacters = null!;

    /// <summary>The events and the player's progress in them; null until the lobby has asked.</summary>
    public EventListRes? EventListRes;

    /// <summary>Fortune points from the last run that the lobby has yet to announce.</summary>
    public int AddPlayFPoint;

    public List<DataNoticeInfo>? mNoticeList;

    static Account? mInstance;

    /// <summary>The last run raised the player's level, and the lobby has yet to celebrate it.</summary>
    public bool ShowLevelup;

    public static Account Instance =>
        mInstance.Live() ?? (mInstance = Scenes.Find<Account>("Account") ?? new SceneObject("Account").Add<Account>());

    public bool IsInit => mIsInit;
    public long Suid => NetConn.mySuid;

    public WeekRankRewardRes? WeekRankRewardRes
    {
        get => mWeekRankRewardRes;
        set => mWeekRankRewardRes = value;
    }

    public CharacterData SelectCharacter
    {
        get => mSelectCharacter;
        set => mSelectCharacter = value;
    }

    public CharacterData? SelectWalkTagCharacter
    {
        get => mSelectWalkTagCharacter;
        set => mSelectWalkTagCharacter = value;
    }

    public Partner SelectPartner
    {
        get => mSelectPartner;
        set => mSelectPartner = value;
    }

    public bool SendCharacterID
    {
        get => mSendCharacterID;
        set => mSendCharacterID = value;
    }

    public bool SendWalkTagCharacterID
    {
        get => mSendWalkTagCharacterID;
        set => mSendWalkTagCharacterID = value;
    }

    public bool SendRavaraveID
    {
        get => mSendRavaraveID;
        set => mSendRavaraveID = value;
    }

    public int Coin => MyInfo.NumCoins;
    public int Cash => MyInfo.NumDiamonds;

    /// <summary>Energy candies held.</summary>
    public int Life => MyInfo.NumEnergyCandies;

    public int FortunePoint => MyInfo.FortunePoints;
    public int Level => MyInfo.Level;
    public int Rank => MyInfo.Rank;
    public int Exp => MyInfo.Exp;
    public int PointUpLv => MyInfo.PointUpLevel;
    public int XpUpLv => MyInfo.ExpUpLevel;
    public int FeverTimeUpLv => MyInfo.PtTimeLevel;
    public int CandyPowerUpLv => MyInfo.PowerUpLevel;

    public int HighScore
    {
        get => MyInfo.Highscore;
        set => MyInfo.Highscore = value;
    }

    public int WeeklyHighscore
    {
        get => MyInfo.WeeklyHighscore;
        set => MyInfo.WeeklyHighscore = value;
    }

    /// <summary>The last energy-candy check; an empty one until the first.</summary>
    public EnergyCandyInfo EnergyCandyInfo => mEnergyCandyInfo ??= new();

    /// <summary>The local clock minus the server's, at the last energy-candy check.</summary>
    public TimeSpan EnergyDeltaTimeSpan => mEnergyDeltaTimeSpan;

    protected override void OnCreate()
    {
        Object.KeepAcrossScenes = true;
        Enabled = false;
    }

    public void SetMyInfo(MyInfo myInfo) => MyInfo = AHMyInfo.From(myInfo);

    /// <summary>Binds the selections to the ids in the player record.</summary>
    public void Init()
    {
        mIsInit = true;
        SelectCharacter.SetCharacter(MyInfo.UsedCharacterSid);
        if (MyInfo.NextCharacterSid >= 1 && MyInfo.NextCharacterSid != MyInfo.UsedCharacterSid)
        {
            SetWalkTagCharacter(MyInfo.NextCharacterSid);
        }

        SelectPartner.SetPartner(MyInfo.UsedRavaraveSid);
    }

    /// <summary>Binds the relief character, creating its record when there is none.</summary>
    public void SetWalkTagCharacter(int sid) => (SelectWalkTagCharacter ??= new()).SetCharacter(sid);

    /// <summary>Selects a partner, stores the choice and marks it to be sent.</summary>
    public void ChoosePartner(int sid)
    {
        SendRavaraveID = true;
        SelectPartner.SetPartner(sid);
        PrefsStore.SetInt(SelectedPartnerKey, sid);
        PrefsStore.Save();
    }

    public void SetCoin(int coin) => MyInfo.NumCoins = coin;

    public void AddCoin(int coin) => MyInfo.NumCoins = MyInfo.NumCoins.Plus(coin);

    public void SetDiamond(int c) => MyInfo.NumDiamonds = c;

    public void AddDiamond(int c) => MyInfo.NumDiamonds = MyInfo.NumDiamonds.Plus(c);

    public void JianDiamond(int c) => MyInfo.NumDiamonds -= c;

    public void SetFortunePoint(int fp) => MyInfo.FortunePoints = Math.Min(fp, MaxFortunePoints);

    public void AddFortunePoint(int fp) => SetFortunePoint(FortunePoint + fp);

    public void SetEnergyCandy(int c) => MyInfo.NumEnergyCandies = c;

    public void SetEnergyCandyInfo(EnergyCandyInfo info, DateTime serverDate)
    {
        mEnergyCandyInfo = info;
        SetEnergyCandy(info.myEnergyCandy + info.bonusEnergyCandy);
        mEnergyDeltaTimeSpan = Clock.Now - serverDate;
        NetUtil.serverTime = serverDate;
        LoginTime = serverDate;
    }

    /// <summary>Adds to the last energy-candy check and takes the count from it.</summary>
    public void AddEnergyCandy(int addCandy)
    {
        EnergyCandyInfo.bonusEnergyCandy += (short)addCandy;
        SetEnergyCandy(EnergyCandyInfo.myEnergyCandy + EnergyCandyInfo.bonusEnergyCandy);
    }

    public void SetBuyAbilityRes(BuyAbilityRes res)
    {
        MyInfo.PtTimeLevel = res.PtTimeLevel;
        MyInfo.ExpUpLevel = res.ExpUpLevel;
        MyInfo.PointUpLevel = res.PointUpLevel;
        MyInfo.PowerUpLevel = res.PowerUpLevel;
    }

    public void SetBuyCharacterRes(BuyCharacterRes buyCharacterRes)
    {
        SetCoin(buyCharacterRes.MyCoin);
        SetDiamond(buyCharacterRes.MyDiamond);
        SetFortunePoint(buyCharacterRes.MyFortunePoint);
        OwnCharacter(buyCharacterRes.Sid);
        SelectCharacter.SetCharacter(buyCharacterRes.Sid);
        PrefsStore.SetInt(SelectedCharacterKey, buyCharacterRes.Sid);
    }

    public void SetPlayResultRes(PlayResultRes res)
    {
        AddPlayFPoint = res.MyFortunePoint - FortunePoint;
        SetCoin(res.MyCoin);
        SetDiamond(res.MyDiamond);
        SetFortunePoint(res.MyFortunePoint);
        MyInfo.Exp = res.MyExp;
        MyInfo.Rank = res.Rank;
        MyInfo.Level = res.Level;
    }
}
