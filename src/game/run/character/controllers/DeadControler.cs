namespace Plumtrack.Game;

/// <summary>Plays a death: sitting down on the floor, falling off the screen, or being carried off by the track.</summary>
public sealed class DeadControler(Character mCharacter)
{
    public enum STATE { FALL, DEAD, SCROLL, GAMEOVER, NONE }

    public enum TYPE
    {
        /// <summary>A fall, or the end of the candy time.</summary>
        NORMAL,

        /// <summary>A hit.</summary>
        DAMAGE,
    }

    const float BelowScreen = -200;
    const float LeftOfScreen = -100;

    public STATE mState = STATE.NONE;
    public TYPE mType;

    float mElapsedTime;

    /// <summary>Where the runner was when it died; a fatal hit carries this place off to the left.</summary>
    Vector3 mStartPosition;

    public bool IsIng => mState != STATE.NONE;

    /// <summary>The world is braking after a fatal hit.</summary>
    public bool IsStopBackground { get; private set; }

    bool IsOnFeet =>
        mCharacter.IsPlaying(CharacterModel.TYPE.RUN)
        || (mCharacter.IsPlaying(CharacterModel.TYPE.RUN_DAMAGE) && mCharacter.GroundPosition <= mCharacter.Object.Y + 5);

    public void SetDead(TYPE type)
    {
        mType = type;
        if (type == TYPE.DAMAGE)
        {
            mState = STATE.SCROLL;
            mStartPosition = mCharacter.Object.Position;
            PTSound.Play("hurdle_die");
        }
        else if (IsOnFeet)
        {
            mState = STATE.GAMEOVER;
            mStartPosition = mCharacter.Object.Position;
            mCharacter.PlayAnimation(CharacterModel.TYPE.GAMEOVER);
            mCharacter.BeginDead();
        }
        else
        {
            HUD.Self.Live()?.FallDown();
            (mState, mElapsedTime) = (STATE.FALL, 0);
            mCharacter.BeginDead();
            mCharacter.PlayAnimation(CharacterModel.TYPE.RUN_DAMAGE);
        }
    }

    public void Reset() => mState = STATE.NONE;

    public void Process()
    {
        // A revival in the middle of a death takes over the runner: the death would carry it off or let it fall again.
        if (mCharacter.mResurrectionControler.IsIng)
        {
            return;
        }

        var body = mCharacter.Object;
        switch (mState)
        {
            case STATE.GAMEOVER when !mCharacter.IsPlaying(CharacterModel.TYPE.GAMEOVER):
                Finish(Linger(2));
                break;
            case STATE.FALL:
                body.Y -= Falls.Drop(ref mElapsedTime);
                if (body.Y <= BelowScreen)
                {
                    Finish(Linger(2));
                }

                break;
            case STATE.SCROLL:
                mStartPosition.X -= Character.RunSpeed * Time.Delta;
                body.Position = mStartPosition;
                mCharacter.mRavarave.Object.LocalPosition = mStartPosition - Character.PartnerGap * Vector3.UnitX;
                if (mStartPosition.X < LeftOfScreen)
                {
                    Finish(StopWorld());
                }

                break;
        }
    }

    void Finish(IEnumerator lastAct)
    {
        mState = STATE.DEAD;
        mCharacter.StartRoutine(lastAct);
    }

    IEnumerator Linger(float seconds)
    {
        yield return Wait.Seconds(seconds);
        mCharacter.EndDead();
    }

    IEnumerator StopWorld()
    {
        IsStopBackground = true;
        for (var pace = 1 - Time.Delta; pace > 0; pace -= Time.Delta)
        {
            Character.SetWorldPace(pace);
            yield return null;
        }

        Character.SetWorldPace(0);
        IsStopBackground = false;
        yield return Linger(1);
    }
}
