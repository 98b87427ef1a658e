/*
 * Computes the factor from a stopwatch whenever it is read, so a fade ends only if someone keeps
 * reading. The read that reaches the end returns the final value and notes which fade finished;
 * the next one returns it again, clears the state and calls the delegate.
 */
namespace Plumtrack.Game;

/// <summary>Turns time into a factor between 0 and 1, for one fade at a time.</summary>
public sealed class PTFader(bool useRealTime)
{
    /// <summary>A fade this short is ignored.</summary>
    public const float ShortestFade = 0.05f;

    readonly PTTimeSource fadeTimer = new(useRealTime ? PTTimeSource.TimeType.RealTime : PTTimeSource.TimeType.EngineTime, false);
    Action<FadeType>? fadingDoneDelegate;
    FadeType fadeType;
    FadeType lastFinishedFadeType;
    float fadeDuration;
    float fadeDelay;

    public enum FadeType
    {
        None,
        FadeIn,
        FadeOut,
    }

    /// <summary>Read it once a step: the read after the one that reaches the end reports that the fade is done.</summary>
    public float FadingFactor
    {
        get
        {
            if (lastFinishedFadeType != FadeType.None)
            {
                var factor = lastFinishedFadeType == FadeType.FadeOut ? 0 : 1;
                fadeTimer.Stop();
                // Clearing before the delegate runs lets it begin a new fade without having that
                // wiped afterwards.
                Cancel();
                fadingDoneDelegate?.Invoke(FadeType.None);
                return factor;
            }

            // After a finished fade-out the factor is 1 again, so the delegate is the place to
            // stop what was faded.
            if (!IsFading())
            {
                return 1;
            }

            // With a delay of 1 and a duration of 2, a timer at 2 gives 0.5. During the delay the
            // share is clamped to 0, which holds a fade-in silent and a fade-out at full.
            var share = Math.Clamp((fadeTimer.GetTime() - fadeDelay) / fadeDuration, 0, 1);
            lastFinishedFadeType = share >= 1 ? fadeType : FadeType.None;
            return fadeType == FadeType.FadeIn ? share : 1 - share;
        }
    }

    public void FadeIn(float duration, float delay, Action<FadeType>? del) => Begin(FadeType.FadeIn, duration, delay, del);

    public void FadeOut(float duration, float delay, Action<FadeType>? del) => Begin(FadeType.FadeOut, duration, delay, del);

    /// <summary>
    /// Ends the fade without calling its delegate.
    /// </summary>
    public void Cancel() => fadeType = lastFinishedFadeType = FadeType.None;

    public bool IsFading() => fadeType != FadeType.None;

    public void Pause() => fadeTimer.Pause();

    public void Resume() => fadeTimer.Resume();

    void Begin(FadeType type, float duration, float delay, Action<FadeType>? del)
    {
        // A fade that is too short leaves one already running untouched.
        if (duration > ShortestFade)
        {
            Cancel();
            (fadeType, fadeDuration, fadeDelay, fadingDoneDelegate) = (type, duration, delay, del);
            fadeTimer.ReStart();
        }
    }
}
