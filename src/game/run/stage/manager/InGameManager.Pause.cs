/*
 * Stops and restarts the run by way of Time.Scale, the Timer and the pause window, whose Active
 * flag is itself the paused state. Pause and a move to the background end in Freeze. Resume goes
 * straight to Unfreeze in a tutorial; otherwise ResumeGame counts down first, with the window
 * closed but time still standing.
 */
namespace Plumtrack.Game;

// Running, paused, counting down, running again.
public sealed partial class InGameManager
{
    const int CountdownSeconds = 3;

    public SceneObject mPauseWindowRoot = null!;

    /// <summary>The time scale that play resumes at.</summary>
    float mTimeScale = 1;

    public bool IsPaused => mPauseWindowRoot.Active;

    /// <summary>
    /// Refusing while the window is open keeps a second request from freezing again.
    /// </summary>
    bool CanPause => !IsPaused && !mCharacter.IsDying;

    static bool IsFirstQuestionShown => FirstAskWindow.Self.Live() is { Object.Active: true };

    public void Pause()
    {
        if (CanPause)
        {
            PauseSound(true);
            Freeze();
        }
    }

    public void Resume()
    {
        PauseSound(false);
        if (IsTutorial)
        {
            mPauseWindowRoot.Active = false;
            Unfreeze();
        }
        else if (!InGameOutWindow.Self.Object.Active)
        {
            ResumCountWindow.Self.Show(CountdownSeconds);
            StartRoutine(ResumeGame());
        }
    }

    protected override void OnBackground(bool inBackground)
    {
        if (IsFirstQuestionShown)
        {
            return;
        }

        if (!inBackground)
        {
            Pause();
        }
        else if (CanPause)
        {
            Freeze();
        }
    }

    static void PauseSound(bool paused) => PTSound.DoesInstanceExist()?.Paused = paused;

    /// <summary>
    /// Clears away the digits of a countdown that a new pause has cut off, one step after the
    /// freeze.
    /// </summary>
    static IEnumerator HideResumeCountWindow()
    {
        yield return null;
        ResumCountWindow.Self.Object.Active = false;
    }

    void AnswerBackKey()
    {
        if (!Input.BackPressed || SysDlg.IsPushedAny || IsFirstQuestionShown)
        {
            return;
        }

        // The pop is played while the sound is on.
        if (IsPaused)
        {
            Resume();
            PTSound.Play("ui_pop");
        }
        else
        {
            PTSound.Play("ui_pop");
            Pause();
        }
    }

    void Freeze()
    {
        // A pause during the countdown finds the scale at 0. Saving that would make Unfreeze
        // resume at a standstill, so the earlier value is kept.
        if (Time.Scale > 0)
        {
            mTimeScale = Time.Scale;
        }

        Time.Scale = 0;
        mPauseWindowRoot.Active = true;
        Timer.Stop();
        if (!IsTutorial)
        {
            StartRoutine(HideResumeCountWindow());
        }
    }

    void Unfreeze()
    {
        Time.Scale = mTimeScale;
        Timer.Begin();
    }

    IEnumerator ResumeGame()
    {
        yield return null;
        mPauseWindowRoot.Active = false;
        // Counts in real time, because the scale is still 0 here. A new pause ends the loop
        // without unfreezing.
        var start = Time.Real;
        while (!IsPaused)
        {
            var elapsed = Time.Real - start;
            if (elapsed > CountdownSeconds)
            {
                ResumCountWindow.Self.Object.Active = false;
                Unfreeze();
                yield break;
            }

            // Shows 3 at 0.4 seconds, 2 at 1.2 and 1 at 2.9. At exactly 3 seconds nothing is left,
            // and Show has no picture for 0.
            var left = CountdownSeconds - (int)elapsed;
            if (left > 0)
            {
                ResumCountWindow.Self.Show(left);
            }

            yield return null;
        }
    }
}
