namespace Plumtrack.Game;

/// <summary>
/// How things fall. A fall has a clock that runs on game time, and each step moves by a multiple of that clock, so a
/// faster game makes a fall longer along the track.
/// </summary>
static class Falls
{
    /// <summary>Units a step for each unit on the clock.</summary>
    public const float Pull = 2.55f;

    const float ClockRate = 17;

    /// <summary>What a fall's clock gains in this step.</summary>
    public static float Tick => Time.Delta * ClockRate;

    /// <summary>Advances a fall from rest and answers how far it drops in this step.</summary>
    public static float Drop(ref float clock) => (clock += Tick) * Pull;
}
