namespace Plumtrack.Engine;

/// <summary>The calendar, and a live stopwatch for work that is budgeted within a step.</summary>
public static class Clock
{
    static TimeProvider Provider => Runtime.Host.Clock;

    public static DateTime Now => DateTime.SpecifyKind(Provider.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTime UtcNow => Provider.GetUtcNow().UtcDateTime;

    /// <summary>Seconds since an arbitrary moment. Unlike <see cref="Time.Real"/> it moves during a step.</summary>
    public static double Stopwatch => (double)Provider.GetTimestamp() / Provider.TimestampFrequency;
}
