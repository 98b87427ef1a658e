using System.Globalization;

namespace Plumtrack.Engine;

/// <summary>
/// The calendar, and a live stopwatch for work that is budgeted within a step. Time that passes is counted between instants
/// (<see cref="UtcNow"/>); the local time of <see cref="Now"/> is for what the player reads, and for telling days apart in the
/// player's zone, which can change while the instants go on.
/// </summary>
public static class Clock
{
    static TimeProvider Provider => Runtime.Host.Clock;

    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>The player's zone as it is now.</summary>
    public static TimeZoneInfo Zone => Provider.LocalTimeZone;

    /// <summary>Seconds since an arbitrary moment. Unlike <see cref="Time.Real"/> it moves during a step.</summary>
    public static double Stopwatch => (double)Provider.GetTimestamp() / Provider.TimestampFrequency;

    /// <summary>
    /// The instant that a time stands for: a UTC time as it is, any other as a local time of the zone now. A local time that
    /// the zone skips or repeats, at a change of its offset, is read with the offset from before the change.
    /// </summary>
    public static DateTime ToUtc(DateTime time)
    {
        if (time.Kind == DateTimeKind.Utc)
        {
            return time;
        }

        var local = DateTime.SpecifyKind(time, DateTimeKind.Unspecified);
        var offset = Zone.IsAmbiguousTime(local) ? Zone.GetAmbiguousTimeOffsets(local).Max() : Zone.GetUtcOffset(local);
        var ticks = Math.Clamp(local.Ticks - offset.Ticks, DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks);
        return new DateTime(ticks, DateTimeKind.Utc);
    }

    /// <summary>The time that an instant, or a time as <see cref="ToUtc"/> reads it, shows in the zone now.</summary>
    public static DateTime ToLocal(DateTime time) =>
        DateTime.SpecifyKind(TimeZoneInfo.ConvertTimeFromUtc(ToUtc(time), Zone), DateTimeKind.Local);

    /// <summary>
    /// Whether two times fall on the same day of the calendar, both read in the zone now: a change of zone alone makes no new
    /// day, while a day that passes does, in whichever zone.
    /// </summary>
    public static bool SameLocalDay(DateTime a, DateTime b) => ToLocal(a).Date == ToLocal(b).Date;

    /// <summary>An instant as text for a save: its time in UTC, to the tick, ending in the Z that says so.</summary>
    public static string Written(DateTime time) => ToUtc(time).ToString("O", CultureInfo.InvariantCulture);

    /// <summary>Reads what <see cref="Written"/> wrote; any other text, a local time among them, is no instant.</summary>
    public static bool TryRead(string text, out DateTime instant) =>
        DateTime.TryParseExact(text, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out instant)
        && instant.Kind == DateTimeKind.Utc;

    /// <summary>The seconds that have passed since a time, as <see cref="ToUtc"/> reads it; negative for one to come.</summary>
    public static double SecondsSince(DateTime time) => (UtcNow - ToUtc(time)).TotalSeconds;
}
