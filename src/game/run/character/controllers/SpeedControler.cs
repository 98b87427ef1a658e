namespace Plumtrack.Game;

/// <summary>Sets the game's speed, which is the engine's time scale, from the level, the rides and the last hit.</summary>
public sealed class SpeedControler(Character mCharacter)
{
    const float FeverSpeed = 3;
    const float JetSpeed = 5;
    const float DipDepth = 0.3f;
    const float DipTime = 0.3f;

    /// <summary>The level's speed, on its way from the last level's to this one's.</summary>
    public float mSpeed;

    /// <summary>A share of speed that a skill adds on top.</summary>
    public float PublicAddSpeedRate;

    readonly Timer mElapsedTime = new();
    readonly Timer mDamageElapsedTime = new();
    float mOldSpeed;
    float mNewSpeed = 1;
    float mFeverSpeed = FeverSpeed;
    float mPushSpeed;
    bool mIsFever;
    bool mIsRush;
    bool mIsJetBubble;
    bool mIsDamageSpeed;

    public void Process()
    {
        Time.Scale = mIsFever ? mFeverSpeed : mIsJetBubble ? JetSpeed : mIsDamageSpeed ? Dip() : Blend();
        Time.Scale += Time.Scale * PublicAddSpeedRate;
        if (mIsRush)
        {
            Time.Scale *= 2;
        }
    }

    public void LevelChangedCallback(PTRtLevel? oldLevel, PTRtLevel newLevel)
    {
        mElapsedTime.Reset();
        var target = newLevel.timeScale;
        target += target * PartnerPerks.Bonus(PartnerPerks.Speed);
        target += target * mCharacter.Status.AddSpeed;
        mNewSpeed = target;
    }

    public void StartFever() => (mIsFever, mFeverSpeed) = (true, FeverSpeed + FeverSpeed * mCharacter.Status.AddFeverSpeed);

    public void EndFever() => mIsFever = false;

    public void StartJetBubble() => mIsJetBubble = true;

    public void EndJetBubble() => (mIsJetBubble, Time.Scale) = (false, mSpeed);

    public void StartRush()
    {
        mIsRush = true;
        PTSound.Play("i_rush");
    }

    public void EndRush()
    {
        (mIsRush, Time.Scale) = (false, mSpeed);
        PTSound.Stop("i_rush");
    }

    /// <summary>A hit: the game stumbles and picks up again.</summary>
    public void SetDamage()
    {
        mIsDamageSpeed = true;
        mDamageElapsedTime.Reset();
    }

    public void Push(float speed) => Time.Scale = mPushSpeed = speed;

    public void Pop() => (mPushSpeed, Time.Scale) = (0, mSpeed);

    float Dip()
    {
        // The dip is not stepped during a death or a ride, so its clock may be far past the end.
        mDamageElapsedTime.Update();
        var recovered = Math.Min(mDamageElapsedTime.ElapsedTime / DipTime, 1);
        mIsDamageSpeed = recovered < 1;
        return mSpeed - DipDepth * (1 - recovered);
    }

    float Blend()
    {
        if (mNewSpeed == mOldSpeed)
        {
            return mSpeed;
        }

        if (mPushSpeed != 0)
        {
            mOldSpeed = mSpeed = mNewSpeed;
            return Time.Scale;
        }

        mElapsedTime.Update();
        var share = Math.Min(mElapsedTime.ElapsedTime, 1);
        mSpeed = float.Lerp(mOldSpeed, mNewSpeed, share);
        mOldSpeed = share < 1 ? mOldSpeed : mNewSpeed;
        return mSpeed;
    }
}
