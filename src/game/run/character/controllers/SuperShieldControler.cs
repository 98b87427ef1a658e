namespace Plumtrack.Game;

/// <summary>A shield that smashes hurdles while it lasts and clears the screen when it ends.</summary>
public sealed class SuperShieldControler(Character mCharacter)
{
    public enum State { ING, END }

    public State mState = State.END;

    readonly Timer mElapsedTime = new();
    readonly ParticleEffect mShield = Templates.Instantiate("FXs/circle_shilds_02").Require<ParticleEffect>();
    float mTime;
    int mScoreMul = 1;

    public bool IsIng => mState == State.ING;

    /// <param name="scoreMul">Multiplies the points of the hurdles cleared at the end.</param>
    public void Begin(float time, int scoreMul)
    {
        (mState, mTime) = (State.ING, time);
        mElapsedTime.Reset();
        mShield.Play();
        mScoreMul = scoreMul;
        PTSound.Play(ShieldControler.RaiseSound);
    }

    public void Process()
    {
        if (!IsIng)
        {
            return;
        }

        mElapsedTime.Update();
        if (mElapsedTime.ElapsedTime >= mTime)
        {
            mShield.Stop();
            PTSound.Play(ShieldControler.BreakSound);
            mState = State.END;
            mCharacter.ClearMonster(mScoreMul);
        }
        else
        {
            Follow();
        }
    }

    void Follow() => mShield.Object.Position = mCharacter.Center - 1.5f * Vector3.UnitZ;
}
