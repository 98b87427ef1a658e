namespace Plumtrack.Engine;

/// <summary>Game time and real time, both counted in steps so that a game replays exactly.</summary>
public static class Time
{
    // Falls move a fixed distance per step, so the step rate is part of the jump's shape.
    public const int StepsPerSecond = 60;

    /// <summary>The length of a step, whatever the time scale.</summary>
    public const float RealDelta = 1f / StepsPerSecond;

    const float MaxScale = 10;

    // Effects take a start time of zero for "long ago", which only works once a second has gone by.
    const double RealTimeAtBoot = 2;

    /// <summary>Steps taken since the engine was booted.</summary>
    public static int Frame { get; private set; }

    /// <summary>The speed of the game, 0 to 10. It takes effect from the next step and survives scene loads.</summary>
    public static float Scale { get; set => field = Math.Clamp(value, 0, MaxScale); } = 1;

    /// <summary>The length of this step in game time.</summary>
    public static float Delta { get; private set; } = RealDelta;

    /// <summary>Game time so far, from zero.</summary>
    public static Moment Now { get; private set; }

    /// <summary>Real time so far.</summary>
    public static Moment Real => realAtBoot.After(Frame, 1);

    static readonly Moment realAtBoot = Moment.FromSeconds(RealTimeAtBoot);

    internal static void Advance()
    {
        Frame++;
        Delta = RealDelta * Scale;
        Now = Now.After(1, Scale);
    }
}
