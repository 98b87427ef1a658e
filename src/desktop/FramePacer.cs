namespace Plumtrack.Desktop;

/// <summary>
/// Turns the display's uneven frames into fixed steps, says how far between two steps a picture falls, and keeps to one picture
/// per refresh of the display.
/// </summary>
public sealed class FramePacer
{
    // After a stall the game runs this many steps at most and forgets the rest, so the runner never leaps into a hurdle.
    public const int MostStepsPerFrame = 4;

    // A frame that ends this close to its successor's beat has waited for the display's sync, or is late: the next one starts at
    // once, on the display's own beat. Sleeping then could only miss a refresh.
    const double Slack = 0.25;

    double owedSteps;
    TimeSpan? beat;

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

    /// <summary>
    /// How long to sleep after a frame, so that the next starts one interval after this one did. The beats are counted from the
    /// first, not from each waking, so a sleep that overruns does not slow the pace.
    /// </summary>
    /// <param name="now">The end of the frame.</param>
    /// <param name="interval">The display's refresh, or a step while nothing is drawn.</param>
    /// <param name="swapWaits">
    /// Showing a picture waits for the display's refresh. Where it does not (a display that reports no rate, a window drawn
    /// by the processor), a frame that ends early in its interval has not been held up by anything: the next keeps to the beat,
    /// or there would be more pictures than refreshes, and more than steps.
    /// </param>
    public TimeSpan Rest(TimeSpan now, TimeSpan interval, bool swapWaits = true)
    {
        if (beat is not { } last || now >= last + interval * (swapWaits ? 1 - Slack : 1))
        {
            beat = now;
            return TimeSpan.Zero;
        }

        beat = last + interval;
        return last + interval - now;
    }

    /// <summary>Sleeps for a rest that <see cref="Rest"/> gave, more finely than the runtime's own timer would.</summary>
    public static void Sleep(TimeSpan rest)
    {
        if (rest > TimeSpan.Zero)
        {
            SDL_DelayNS((ulong)rest.TotalNanoseconds);
        }
    }
}
