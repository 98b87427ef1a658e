namespace Plumtrack.Game;

/// <summary>A reward: a goods code and a count. Granting it writes its description.</summary>
public sealed class TRGiftClass
{
    public string type = "";
    public int count;
    public string? desc;
}

/// <summary>The player's series of logins.</summary>
public sealed class UserAttendanceData
{
    public int getDay;
    public int cleanWeek = 1;
    public int isSpecial;
    public int timestamp;
}

/// <summary>The state of the newer attendance scheme.</summary>
public sealed class NewAttendanceData
{
    public int getday;
    public int isspecial;
}

/// <summary>The rewards of one attendance day.</summary>
public sealed class AttendanceRewardArrs
{
    public List<AttendanceRewardData> mRewardList = [];
}

/// <summary>One attendance reward: a goods code and a count.</summary>
public sealed class AttendanceRewardData(string type, int count)
{
    public string type = type;
    public int count = count;
}

/// <summary>The rewards of one count-down.</summary>
public sealed class TheCountDownArrs
{
    public List<TheCountDownData> mRewardList = [];
}

/// <summary>One count-down reward and its waiting time.</summary>
public sealed class TheCountDownData(string type, int count, int time)
{
    public string type = type;
    public int count = count;
    public int time = time;
}

/// <summary>A partner given for owning a number of partners.</summary>
public sealed class GiftPartnerData(int pid, int unlockCount)
{
    public int mPid = pid;
    public int mUnlockCount = unlockCount;
}
