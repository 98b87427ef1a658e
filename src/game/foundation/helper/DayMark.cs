namespace Plumtrack.Game;

/// <summary>
/// A day of the player's, for what comes once a day, kept as the instant it was marked. Its date is read in the zone where the
/// player is now, beside today's: a journey, or a zone put right, makes no new day of the same instant, while a day that
/// passes is a new one in any zone. A day of the month or of the year alone belongs to the zone it was written in, and every
/// change of zone that moves the date would make another.
/// </summary>
public static class DayMark
{
    /// <summary>The mark of now.</summary>
    public static string Now => Clock.Written(Clock.UtcNow);

    /// <summary>
    /// Whether the mark falls on today. A save from before marks were kept has none, and then the day that it kept is told
    /// as it always was.
    /// </summary>
    public static bool IsToday(string mark, bool keptDayIsToday) =>
        Clock.TryRead(mark, out var marked) ? Clock.SameLocalDay(marked, Clock.UtcNow) : keptDayIsToday;
}
