namespace Plumtrack.Game;

/// <summary>How the first tutorial ended.</summary>
public enum eTutorialType : byte
{
    None = 0,
    Done = 1,
    Skip = 2,
}

/// <summary>The achievement counters.</summary>
public enum eAchiType : byte
{
    None = 0,
    GamePlay = 1,
    KKO_Invite = 2,
}

/// <summary>Whether a mail has been opened.</summary>
public enum eMailStatus : byte
{
    None = 0,
    New = 1,
    Read = 2,
}

/// <summary>Who a mail is from, and why.</summary>
public enum eMailType : byte
{
    None = 0,
    Board = 1,
    FriendGift_EnergyCandy = 2,
    FriendGift_FortunePoint = 3,
    FriendGift_Diamond = 4,
    Event = 5,
    Admin = 6,
    Client_Notice = 100,
}

/// <summary>What a mail, event or coupon gives.</summary>
public enum eGoodsType : byte
{
    None = 0,
    Coin = 1,
    Item = 2,
    Character = 3,
    RavarAve = 4,
    RandomItem = 5,
    EnergyCandy = 6,
    FortunePoint = 7,
    Diamond = 8,
}

/// <summary>What a user hides or refuses.</summary>
[Flags]
public enum eFriendBlockType : byte
{
    eHeartMsg = 1,
    eKKOMsg = 2,
    eKKOInfo = 4,
    eKKOUnreg = 8,
    eKKOMsg_FromKKO = 16,
}

/// <summary>The store a build is sold through.</summary>
public enum eMarketCode
{
    apple = 1,
    google = 2,
}

/// <summary>What an event asks of the player.</summary>
public enum eConditionType
{
    FRIEND_COUNT_GAME = 1,
    FRIEND_COUNT_ALL = 2,
    USER_LV = 3,
    ATTENDANCE = 4,
    GAME_SCORE = 5,
    MY_GAME_HIGHSCORE = 6,
    GAME_PLAY_COUNT = 7,
    EVENT_STAGE = 8,
    EVENT_CANDY = 9,
    PRESENT = 50,
}

/// <summary>What pays for a fortune candy.</summary>
public enum eDrawFortuneCandyType : byte
{
    FortunePoint = 0,
    EnergyCandy = 1,
}
