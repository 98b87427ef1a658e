namespace Plumtrack.Game;

/// <summary>The stored state of the seven-day attendance round.</summary>
public static class Attendance
{
    public const int RoundLength = 7;

    const string ClaimsKey = "getday";

    /// <summary>Holds the day of the year that follows the last claim.</summary>
    const string NextDayKey = "time";

    /// <summary>Holds the <see cref="DayMark"/> of the last claim.</summary>
    const string LastClaimKey = "timeclaimed";

    /// <summary>The claims made in this round.</summary>
    public static int Claims => PrefsStore.GetInt(ClaimsKey, 0);

    public static int NextDay => PrefsStore.GetInt(NextDayKey, Clock.Now.DayOfYear);

    /// <summary>
    /// Whether today's reward is still to be claimed. Days without a claim cost nothing. A save from before the last claim
    /// was kept as an instant tells by the day of the year, as it did.
    /// </summary>
    public static bool IsDue => !DayMark.IsToday(PrefsStore.GetString(LastClaimKey), NextDay == Tomorrow);

    static int Tomorrow => Clock.Now.AddDays(1).DayOfYear;

    /// <summary>Counts today's claim. The save that holds its reward holds this too.</summary>
    public static void Count()
    {
        PrefsStore.SetInt(ClaimsKey, Claims is >= 0 and < RoundLength - 1 ? Claims + 1 : 0);
        PrefsStore.SetInt(NextDayKey, Tomorrow);
        PrefsStore.SetString(LastClaimKey, DayMark.Now);
    }
}
