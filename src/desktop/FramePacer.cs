namespace Plumtrack.Desktop;

/// <summary>Turns the display's uneven frames into fixed steps, and says how far between two steps a picture falls.</summary>
public sealed class FramePacer
{
    // After a stall the game runs this many steps at most and forgets the rest, so the runner never leaps into a hurdle.
    public const int MostStepsPerFrame = 4;

    double owedSteps;

    /// <summary>From 0 (the state before the last step) to 1 (the state after it).</summary>
    public float Blend => (float)owedSteps;

    /// <summary>Returns how many steps to run now.</summary>
    public int Advance(TimeSpan elapsed)
    {
        owedSteps += elapsed.TotalSeconds * Time.StepsPerSecond;
        var whole = Math.Floor(owedSteps);
        owedSteps -= whole;
        return (int)Math.Min(whole, MostStepsPerFrame);
    }
}
