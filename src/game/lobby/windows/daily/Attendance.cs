using System.Globalization;

namespace Plumtrack.Game;

/// <summary>The stored state of the seven-day attendance round.</summary>
public static class Attendance
{
    public const int RoundLength = 7;

    const string ClaimsKey = "getday";

    /// <summary>Holds the day of the year that follows the last claim.</summary>
    const string NextDayKey = "time";

    /// <summary>
    /// Holds the instant of the last claim, in UTC. A day of the year belongs to the zone it was written in, so a journey, or
    /// a zone put right, would make a new day of the same instant; the instant is read in the zone of now instead.
    /// </summary>
    const string LastClaimKey = "timeclaimed";

    /// <summary>The claims made in this round.</summary>
    public static int Claims => PrefsStore.GetInt(ClaimsKey, 0);

    public static int NextDay => PrefsStore.GetInt(NextDayKey, Clock.Now.DayOfYear);

    /// <summary>
    /// Whether today's reward is still to be claimed. Days without a claim cost nothing. A save from before the last claim
    /// was kept as an instant tells by the day of the year, as it did.
    /// </summary>
    public static bool IsDue => LastClaim is { } claimed ? !Clock.SameLocalDay(claimed, Clock.UtcNow) : NextDay != Tomorrow;

    static int Tomorrow => Clock.Now.AddDays(1).DayOfYear;

    static DateTime? LastClaim =>
        DateTime.TryParseExact(PrefsStore.GetString(LastClaimKey, ""), "O", CultureInfo.InvariantCulture,
            DateTimeStyles.RoundtripKind, out var claimed) && claimed.Kind == DateTimeKind.Utc
            ? claimed
            : null;

    /// <summary>Counts today's claim. The save that holds its reward holds this too.</summary>
    public static void Count()
    {
        PrefsStore.SetInt(ClaimsKey, Claims is >= 0 and < RoundLength - 1 ? Claims + 1 : 0);
        PrefsStore.SetInt(NextDayKey, Tomorrow);
        PrefsStore.SetString(LastClaimKey, Clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
    }
}
