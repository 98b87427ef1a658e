namespace Plumtrack.Engine;

/// <summary>
/// A point of game time or real time, counted in whole ticks. The seconds between two moments depend only on the steps between
/// them, never on how long ago the game began: three seconds after any step are exactly 3.
/// </summary>
public readonly record struct Moment : IComparable<Moment>
{
    /// <summary>Ticks in a step at normal speed; a power of two, so a step at any time scale is close to whole ticks.</summary>
    public const long TicksPerStep = 1 << 20;

    public const long TicksPerSecond = TicksPerStep * Time.StepsPerSecond;

    readonly long ticks;

    Moment(long ticks) => this.ticks = ticks;

    /// <summary>Seconds since the clock's beginning, for what only needs a phase or a rough value.</summary>
    public double Seconds => (double)ticks / TicksPerSecond;

    public static Moment FromSeconds(double seconds) => new(ToTicks(seconds));

    public static double operator -(Moment later, Moment earlier) => (double)(later.ticks - earlier.ticks) / TicksPerSecond;

    public static Moment operator +(Moment moment, double seconds) => new(moment.ticks + ToTicks(seconds));

    public static Moment operator -(Moment moment, double seconds) => new(moment.ticks - ToTicks(seconds));

    public static bool operator <(Moment a, Moment b) => a.ticks < b.ticks;

    public static bool operator >(Moment a, Moment b) => a.ticks > b.ticks;

    public static bool operator <=(Moment a, Moment b) => a.ticks <= b.ticks;

    public static bool operator >=(Moment a, Moment b) => a.ticks >= b.ticks;

    public int CompareTo(Moment other) => ticks.CompareTo(other.ticks);

    public override string ToString() => $"{Seconds:0.###} s";

    internal Moment After(long steps, float scale) => new(ticks + (long)Math.Round(steps * (double)scale * TicksPerStep));

    static long ToTicks(double seconds) => (long)Math.Round(seconds * TicksPerSecond);
}
