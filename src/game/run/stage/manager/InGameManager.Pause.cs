namespace Plumtrack.Game;

// Running, paused, counting down, running again.
public sealed partial class InGameManager
{
    const int CountdownSeconds = 3;

    public SceneObject mPauseWindowRoot = null!;

    /// <summary>The time scale that play resumes at.</summary>
    float mTimeScale = 1;

    Routine? countdown;

    public bool IsPaused => mPauseWindowRoot.Active;

    static bool IsFirstQuestionShown => FirstAskWindow.Self.Live() is { Object.Active: true };

    public void Pause()
    {
        if (Freeze())
        {
            PauseSound(true);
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
            countdown?.Stop();
            countdown = StartRoutine(ResumeGame());
        }
    }

    protected override void OnBackground(bool inBackground)
    {
        if (IsFirstQuestionShown)
        {
            return;
        }

        if (inBackground)
        {
            Freeze();
        }
        else
        {
            Pause();
        }
    }

    static void PauseSound(bool paused) => PTSound.DoesInstanceExist()?.Paused = paused;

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

    bool Freeze()
    {
        if (IsPaused || mCharacter.IsDying)
        {
            return false;
        }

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

        return true;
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

            ResumCountWindow.Self.Show(Math.Max(1, CountdownSeconds - (int)elapsed));
            yield return null;
        }
    }
}
