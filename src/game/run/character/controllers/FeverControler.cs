/*
 * Runs the fever as a chain of states, most of them ended by a callback rather than by Process.
 * BeginFever calls the can, DockingCan and Docking follow as each ride ends, and the viewer's
 * Entered report leads to steering. When the time is up, EndFever flies the runner out, FeverOut
 * asks the viewer to leave, and its Exited report brings Dismount. The callbacks go through the
 * character, so its behaviour can add to each stage.
 */
namespace Plumtrack.Game;

/// <summary>The fever: a can picks the runner up, flies it through the fever sky, and drops it back on the track.</summary>
public sealed class FeverControler(Character mCharacter)
{
    public enum STATE { DOCKINGCAN, FEVERIN, DOCKING, UP, DOWN, EXIT, END }

    /// <summary>How far towards the viewer the runner comes for the fever.</summary>
    internal const float StepForward = 50;

    const int BlankColumns = 25;
    const float Thrust = 8.5f;
    const float TiltRate = 42.5f;
    const float Ceiling = 480;
    const float Floor = 10;
    const float Damping = 0.98f;

    public STATE mState = STATE.EXIT;

    /// <summary>Seconds of steering; the ways in and out come on top.</summary>
    public float mFeverTime = 20;

    readonly Timer mFeverElapsedTime = new();
    Animatable? mColaCanFx;
    float mAngle;
    bool mIsInFever;

    // Units a step, upwards.
    float climb;
    /// <summary>
    /// Taken before the fever animation can replace the running one, because Hover needs the answer
    /// on later steps.
    /// </summary>
    bool wasRunning;

    /// <summary>A controller that is never started.</summary>
    public FeverControler(CandyRevelWindow window) : this((Character)null!) { }

    /// <summary>
    /// Also true during the rides in and out, so hurdles do nothing to the runner until Dismount
    /// sets EXIT.
    /// </summary>
    public bool IsIng => mState != STATE.EXIT;

    public float Climb => climb;

    /// <summary>The fever sky is showing.</summary>
    public bool IsFeverScene => mIsInFever;

    public void BeginFever(float time)
    {
        (climb, mAngle) = (1, 0);
        wasRunning = mCharacter.IsPlaying(CharacterModel.TYPE.RUN);
        if (!wasRunning)
        {
            mCharacter.PlayAnimation(CharacterModel.TYPE.FEVER);
        }

        PTSound.Play("bgm_fever");
        PTSound.Play("fever_st");
        InGameManager.Self.SetFeverPercentage(100);
        (mFeverTime, mState) = (time, STATE.DOCKINGCAN);
        mCharacter.Object.Z -= StepForward;
        mColaCanFx = mCharacter.CallRide("fx/colacanfx0", 0.5f, Easing.SineIn, mCharacter.DockingCan);
    }

    public void DockingCan()
    {
        (mState, climb) = (STATE.FEVERIN, 1);
        mCharacter.PlayAnimation(CharacterModel.TYPE.FEVER);
        mCharacter.FollowPath("FeverPlayerIn", 1, Easing.CircularIn, mCharacter.DockingFever);
    }

    public void Docking()
    {
        mState = STATE.DOCKING;
        mCharacter.PlayAnimation(CharacterModel.TYPE.FEVER);
        mColaCanFx?.Object.LocalZ += 1;
        LevelViewer.Self.EnterFeverMode(BlankColumns);
    }

    /// <summary>
    /// Entered and Exited are the only reports acted on. The shape and the behaviour's FeverEntered
    /// come at once, while steering waits another 0.3 seconds.
    /// </summary>
    public void FeverStateChanged(LevelViewer.FeverState newFeverState)
    {
        if (newFeverState == LevelViewer.FeverState.Entered)
        {
            mIsInFever = true;
            mCharacter.SetFeverColliderBounds();
            mCharacter.FeverEntered();
            mCharacter.CallAfter(0.3f, BeginSteering);
        }
        else if (newFeverState == LevelViewer.FeverState.Exited)
        {
            Dismount();
        }
    }

    /// <summary>
    /// Up and Down only swap the two steering states. In any other state they change nothing, so a
    /// press during a ride can't break the chain of callbacks.
    /// </summary>
    public void Up() => mState = mState == STATE.DOWN ? STATE.UP : mState;

    public void Down() => mState = mState == STATE.UP ? STATE.DOWN : mState;

    public void Process()
    {
        switch (mState)
        {
            case STATE.DOCKINGCAN:
                Hover();
                break;
            case STATE.FEVERIN:
                mCharacter.Object.LocalAngle = mAngle = Math.Min(mAngle + Time.Delta * 36, 30);
                break;
            case STATE.UP or STATE.DOWN:
                mFeverElapsedTime.Update();
                // The share of steering time left: 4.5 seconds into a fever of 9 gives 0.5, shown
                // as 50 percent. It stops at 0, which ends the fever.
                var left = Math.Max(1 - mFeverElapsedTime.ElapsedTime / mFeverTime, 0);
                if (left > 0)
                {
                    Steer();
                }
                else
                {
                    EndFever();
                }

                InGameManager.Self.SetFeverPercentage(left * 100);
                break;
        }
    }

    public void EndFever()
    {
        // Leaving UP or DOWN first means Process no longer steers or ends the fever again while
        // the runner follows the path out.
        mState = STATE.END;
        mCharacter.EndFever();
        PTSound.Play("fever_end");
        mCharacter.FollowPath("FeverPlayerOut", 3, Easing.Linear, mCharacter.FeverOut);
    }

    public void FeverOut()
    {
        PTSound.Play(InGameManager.MainMusic);
        LevelViewer.Self.ExitFeverMode();
    }

    void BeginSteering()
    {
        // Steering starts downwards. A button already held by now had its Up ignored, so the
        // runner sinks until the next press.
        mState = STATE.DOWN;
        mFeverElapsedTime.Reset();
    }

    // While the can is on its way a runner on its feet floats up, and one in the air bobs.
    void Hover()
    {
        if (!wasRunning)
        {
            climb += Time.Delta * (mCharacter.Object.Y > 0 ? -Thrust : Thrust);
        }

        mCharacter.Object.Y += climb * Damping;
    }

    void Steer()
    {
        var isUp = mState == STATE.UP;
        var y = mCharacter.Object.Y;
        // At or below 0 the push is upwards even without the button, so a sinking runner is slowed
        // and turned back.
        climb += Time.Delta * (isUp || y <= 0 ? Thrust : -Thrust);
        y += climb * Damping;
        // The ceiling holds the height at 480 and sends the runner down. Near the bottom only the
        // speed is set: below 10 with the button held, or below -20 without it, climb becomes 1,
        // which lifts the runner 0.98 on the next step.
        if (y > Ceiling)
        {
            (climb, y) = (-1, Ceiling);
        }
        else if ((y < Floor && isUp) || y < -20)
        {
            climb = 1;
        }

        if (y < Floor && !isUp)
        {
            // Skimming the bottom of the screen pulls the nose up.
            mAngle = Math.Min(mAngle + Time.Delta * 153, 10);
        }
        else
        {
            // Returning to level is quicker than tilting past it: rising turns 17 a second up to 0
            // and 8.5 beyond, sinking 17 down to 0 and about 6.4 beyond.
            var turn = isUp ? (mAngle > 0 ? 0.2f : 0.4f) : (mAngle < 0 ? -0.15f : -0.4f);
            mAngle = Math.Clamp(mAngle + Time.Delta * TiltRate * turn, -30, 35);
        }

        (mCharacter.Object.Y, mCharacter.Object.LocalAngle) = (y, mAngle);
    }

    void Dismount()
    {
        mIsInFever = false;
        (mCharacter.Object.Y, mCharacter.Object.LocalAngle) = (Character.DropInY, 0);
        mCharacter.SetRunColliderBounds();
        mCharacter.SetInvincible(Character.RideGrace, Color.White);
        mCharacter.ClearMonster(1);
        mCharacter.GiveBack(ref mColaCanFx);
        // Set before FerverExited, so whatever that call runs already finds IsIng false.
        mState = STATE.EXIT;
        mCharacter.FerverExited();
    }
}
