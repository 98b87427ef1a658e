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
    readonly Timer[] mElapsedTimes = [new(), new(), new(), new(), new()];
    readonly ParticleEffect mMagnetFX = Templates.Instantiate("FXs/FX_Magnet").Inactive().Require<ParticleEffect>();
    EventDelegate? mEndDelegate;

    public bool IsIng => mState == STATE.ING;

    /// <summary>Adds a magnet, if a slot is free.</summary>
    public void Begin(float time, EventDelegate? endDelegate)
    {
        PTSound.Play(Sound);
        if (Array.FindIndex(mTimes, static slotTime => slotTime <= 0) is >= 0 and var slot)
        {
            mTimes[slot] = time;
            mElapsedTimes[slot].Reset();
        }

        mEndDelegate = endDelegate;
        SwitchOn();
    }

    public void SetDefaultStep(int step)
    {
        DefaultStep = step;
        if (step > 0)
        {
            SwitchOn();
        }
    }

    public void Stop()
    {
        PTSound.Stop(Sound);
        mMagnetFX.Stop();
        (mState, mMagnetFX.Object.Active) = (STATE.END, false);
        Array.Clear(mTimes);
    }

    public void Process()
    {
        mMagnetFX.Object.Position = mCharacter.Center + Vector3.UnitZ;
        if (!IsIng)
        {
            return;
        }

        Distance = 0;
        var count = DefaultStep + CountRunning();
        if (count <= 0)
        {
            Stop();
            return;
        }

        Distance = ReachPerMagnet * (1 + (mCharacter.mJellyBallControler.IsIng ? Slots : Math.Min(count, Slots)));
    }

    void SwitchOn()
    {
        (mState, mMagnetFX.Object.Active) = (STATE.ING, true);
        mMagnetFX.Play();
    }

    int CountRunning()
    {
        var count = 0;
        for (var slot = 0; slot < Slots; slot++)
        {
            if (mTimes[slot] <= 0)
            {
                continue;
            }

            mElapsedTimes[slot].Update();
            if (mTimes[slot] < Endless && mTimes[slot] <= mElapsedTimes[slot].ElapsedTime)
            {
                mTimes[slot] = 0;
                mEndDelegate?.Invoke();
            }
            else
            {
                count++;
            }
        }

        return count;
    }
}
