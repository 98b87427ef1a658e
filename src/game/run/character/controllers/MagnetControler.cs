namespace Plumtrack.Game;

/// <summary>Up to five magnets, each on its own clock. The more there are, the further they reach.</summary>
public sealed class MagnetControler(Character mCharacter)
{
    public enum STATE { ING, END }

    public delegate void EventDelegate();

    const int Slots = 5;
    const float Endless = 10_000;
    const float ReachPerMagnet = 100;
    const string Sound = "i_magnet";

    public STATE mState = STATE.END;

    /// <summary>Magnets that hold without a clock.</summary>
    public int DefaultStep;

    /// <summary>Items nearer than this to the runner's middle fly to it.</summary>
    public float Distance;

    // A time of 0 marks a free slot.
    readonly float[] mTimes = new float[Slots];
    readonly Timer?[] mElapsedTimes = new Timer?[Slots];
    readonly ParticleEffect mMagnetFX = MakeEffect(mCharacter.Center + Vector3.UnitZ);
    EventDelegate? mEndDelegate;

    public bool IsIng => mState == STATE.ING;

    /// <summary>Adds a magnet, if a slot is free.</summary>
    public void Begin(float time, EventDelegate? endDelegate)
    {
        mState = STATE.ING;
        PTSound.Play(Sound);
        if (Array.FindIndex(mTimes, static slotTime => slotTime <= 0) is >= 0 and var slot)
        {
            mTimes[slot] = time;
            (mElapsedTimes[slot] ??= new()).Reset();
        }

        mEndDelegate = endDelegate;
        SwitchOn();
    }

    public void SetDefaultStep(int step)
    {
        DefaultStep = step;
        if (step > 0)
        {
            mState = STATE.ING;
            if (!mMagnetFX.Object.Active)
            {
                SwitchOn();
            }
        }
    }

    public void Stop()
    {
        PTSound.Stop(Sound);
        mState = STATE.END;
        SwitchOff();
        Array.Clear(mTimes);
    }

    public void Process()
    {
        mMagnetFX.Object.Position = mCharacter.Center + Vector3.UnitZ;
        if (!IsIng)
        {
            return;
        }

        // Over while its slots are looked at: an end call finds it over unless a slot before still runs.
        Distance = 0;
        var count = DefaultStep;
        mState = STATE.END;
        for (var slot = 0; slot < Slots; slot++)
        {
            if (mTimes[slot] <= 0)
            {
                continue;
            }

            var clock = mElapsedTimes[slot]!;
            clock.Update();
            if (mTimes[slot] < Endless && mTimes[slot] <= clock.ElapsedTime)
            {
                mTimes[slot] = 0;
                mEndDelegate?.Invoke();
            }
            else
            {
                mState = STATE.ING;
                count++;
            }
        }

        if (DefaultStep > 0)
        {
            mState = STATE.ING;
        }
        else if (!IsIng)
        {
            PTSound.Stop(Sound);
            SwitchOff();
            return;
        }

        if (mCharacter.mJellyBallControler.IsIng)
        {
            Distance = ReachPerMagnet * (1 + Slots);
        }
        else if (count > 0)
        {
            Distance = ReachPerMagnet * (1 + Math.Min(count, Slots));
        }
    }

    static ParticleEffect MakeEffect(Vector3 at) =>
        Templates.Instantiate("FXs/FX_Magnet").Inactive().At(at.X, at.Y, at.Z).Require<ParticleEffect>();

    void SwitchOn()
    {
        mMagnetFX.Object.Active = true;
        mMagnetFX.Play();
    }

    void SwitchOff()
    {
        mMagnetFX.Stop();
        mMagnetFX.Object.Active = false;
    }
}
