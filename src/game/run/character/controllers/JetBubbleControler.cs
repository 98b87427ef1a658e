namespace Plumtrack.Game;

/// <summary>
/// A fast, safe flight above the track: in the soda bottle, which is steered, or the rocket, which flies itself.
/// </summary>
public sealed class JetBubbleControler(Character mCharacter)
{
    public enum STATE { DOCKING, UP, DOWN, END }

    public enum TYPE { Jet, Rocket, Final }

    const float TakeOffTime = 0.4f;
    const float ClimbRate = 83.3f;
    const float Ceiling = 400;
    const float CruiseLow = 290;
    const float CruiseHigh = 330;

    public STATE mState = STATE.END;
    public TYPE mType;

    readonly Timer mJetElapsedTime = new();
    float mTime;
    Animatable? mColaCanFx;
    PathTween? takeOff;

    public bool IsIng => mState != STATE.END;

    /// <summary>Takes off. During a flight it only starts that flight's time over.</summary>
    public void Begin(float time, TYPE type)
    {
        // A second bubble during a flight only gives it the new length, from now.
        if (IsIng)
        {
            mTime = time;
            mJetElapsedTime.Reset();
            return;
        }

        mType = type;
        mCharacter.PlayAnimation(CharacterModel.TYPE.BEGIN_JUMP);
        mTime = time;
        mJetElapsedTime.Reset();
        mState = STATE.DOCKING;
        var ride = type == TYPE.Jet ? "fx/colabottle0" : "fx/jet_bubble_pet";
        mColaCanFx = mCharacter.CallRide(ride, TakeOffTime, Easing.Linear, null);
        takeOff = mCharacter.FollowPath("JetPlayerIn", TakeOffTime, Easing.Linear, mCharacter.DockingJetBubble);
    }

    /// <summary>Runs on the first step and again when the take-off ends, so a flight has four magnets.</summary>
    public void Docking()
    {
        mState = STATE.DOWN;
        mCharacter.PlayAnimation(CharacterModel.TYPE.FEVER);
        mCharacter.SetFeverColliderBounds();
        mCharacter.SetMagnet(mTime);
        mCharacter.SetMagnet(mTime);
        mCharacter.CameraShaker.Shake(mTime, 0.3f);
        HUD.Self.Live()?.ShowUpDownMask(true);
    }

    public void Up() => Steer(STATE.UP);

    public void Down() => Steer(STATE.DOWN);

    public void Process()
    {
        if (mState == STATE.DOCKING)
        {
            Docking();
        }
        else if (IsIng)
        {
            mJetElapsedTime.Update();
            if (mJetElapsedTime.ElapsedTime >= mTime)
            {
                End();
            }
            else
            {
                Fly();
            }
        }
    }

    public void End()
    {
        mState = STATE.END;

        // A take-off that finished after this would start the jet's speed with nothing left to end it.
        takeOff?.Kill();
        mCharacter.SetRunColliderBounds();
        mCharacter.GiveGrace(Character.RideGrace);
        mCharacter.CameraShaker.Stop();
        HUD.Self.Live()?.ShowUpDownMask(false);
        mCharacter.GiveBack(ref mColaCanFx);
        mCharacter.EndJetBubble();
    }

    void Steer(STATE direction)
    {
        if (mType == TYPE.Jet)
        {
            mState = direction;
        }
    }

    void Fly()
    {
        var y = mCharacter.Object.Y + Time.Delta * (mState == STATE.UP ? ClimbRate : -ClimbRate);
        if (mType == TYPE.Jet)
        {
            y = Math.Clamp(y, Character.FloorY, Ceiling);
        }
        else if (y is < CruiseLow or > CruiseHigh)
        {
            mState = y < CruiseLow ? STATE.UP : STATE.DOWN;
        }

        mCharacter.Object.Y = y;
    }
}
