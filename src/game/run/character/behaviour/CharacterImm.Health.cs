namespace Plumtrack.Game;

// Lives, candy time, hurdles and death.
public partial class CharacterImm
{
    protected CharacterStatus Status => mCharacter.Status;

    bool IsSmashing =>
        mCharacter.mJetBubbleControler.IsIng || mCharacter.mRushControler.IsIng
        || mCharacter.mJellyBallControler.IsIng || mCharacter.mSuperShieldControler.IsIng;

    /// <summary>Adds lives, but only if there is room for them all.</summary>
    public virtual void AddShield(int shieldCount)
    {
        Status.Shield = Math.Max(Status.Shield, 0);
        if (Status.Shield + shieldCount <= Status.MaxShield)
        {
            Status.Shield += shieldCount;
            InGameManager.Self.AddLife();
        }
    }

    public virtual void AddCandyTime(float candyPowerCount)
    {
        var refill = candyPowerCount * (1 + mCharacter.SkillBonus(CharacterPerks.Refill)) * (1 + Status.AddCandyTime);
        Status.CandyTime = Math.Min(Status.CandyTime + refill, Status.MaxCandyTime);
        mCharacter.mCandyTimeControler.ShowBar();
    }

    public virtual void DecreaseCandyTime() => Drain(1);

    /// <summary>Decides what a hurdle in the runner's box does.</summary>
    public virtual void SetDamage(Hurdle other)
    {
        if (mCharacter.mFeverControler.IsIng)
        {
            return;
        }

        if (!IsSmashing && mCharacter.mShieldControler.IsIng)
        {
            mCharacter.mShieldControler.Hit();
            other.Hit(false);
        }
        else if (IsSmashing || mCharacter.mInvincibleControler.IsIng)
        {
            other.Hit(false);
        }
        else if (mCharacter.Center.X < other.Center.X)
        {
            mCharacter.SetDamage();
            if (Control != Character.CONTROL.DEAD && other.mData.candytime_damage > 0)
            {
                LoseCandyTime(other.mData.candytime_damage);
            }
        }
    }

    public virtual void BeginDead() { }

    public virtual void EndDead() { }

    /// <summary>True when the character has revived itself.</summary>
    public virtual bool Resurrection() => false;

    /// <summary>Takes a share of one second's candy time, from the boost while there is any.</summary>
    protected void Drain(float share)
    {
        ref var bar = ref Status.BoostCandyTime > 0 ? ref Status.BoostCandyTime : ref Status.CandyTime;
        bar -= mCharacter.PerDecreaseCandyTime * share;
    }

    /// <summary>Blows a hurdle up for a multiple of its points.</summary>
    protected internal static void Smash(Hurdle hurdle, int scoreMul, Vector3 scorePosition)
    {
        Character.AwardPoints(scoreMul * hurdle.mData.PointBroken, scorePosition);
        hurdle.BoomNoItem();
    }

    void LoseCandyTime(int amount)
    {
        if (Status.BoostCandyTime > 0)
        {
            // Only whole units of the boost soften the blow.
            var absorbed = Math.Min(amount, (int)Status.BoostCandyTime);
            Status.BoostCandyTime = Math.Max(Status.BoostCandyTime - amount, 0);
            amount -= absorbed;
        }

        Status.CandyTime -= amount;
        mCharacter.mCandyTimeControler.ShowBar();
        if (Status.CandyTime <= 0)
        {
            mCharacter.SetDead(DeadControler.TYPE.DAMAGE);
        }
    }
}
