namespace Plumtrack.Game;

/// <summary>Flight on wings: each tap is one flap, and between flaps the runner sinks.</summary>
public sealed class WingControler(Character mCharacter)
{
    public enum STATE { UP_JUMP, DOWN_JUMP, END_JUMP }

    const float ShortestFlight = 1920;
    const float FlapHeight = 96;
    const float FlapTime = 0.21f;
    const float Lift = 5.2f;
    const float Weight = 0.98f * 0.65f * 1.6f;
    const float SinkRate = 0.6f;

    public STATE mState = STATE.DOWN_JUMP;

    /// <summary>How far the track had scrolled when the flight began.</summary>
    public float StartWingPosition;

    // Seconds while rising, the fall's clock while sinking.
    float mElapsedTime;
    float mBeginY;

    public float Clock => mElapsedTime;

    bool IsOver
    {
        get
        {
            var track = LevelViewer.Self;
            var column = (int)MathF.Floor((track.viewerPosition + Character.HomeX) / PTLevelSymbols.CellSize);
            return track.viewerPosition >= StartWingPosition + ShortestFlight && track.GetZone(column) != PTLevelSymbols.Zone.Fly;
        }
    }

    /// <summary>One flap.</summary>
    public void BeginWing()
    {
        (mState, mElapsedTime, mBeginY) = (STATE.UP_JUMP, 0, mCharacter.Object.Y);
        mCharacter.SetWingColliderBounds();
        mCharacter.UpWing();
        PTSound.Play("chair_wingfly");
    }

    /// <summary>False once the flight is over.</summary>
    public bool Process()
    {
        if (IsOver)
        {
            mCharacter.SetRunColliderBounds();
            mState = STATE.END_JUMP;
            mCharacter.EndWing();
        }

        if (mState == STATE.UP_JUMP)
        {
            Rise();
        }
        else if (mState == STATE.DOWN_JUMP)
        {
            Glide();
        }

        return mState != STATE.END_JUMP;
    }

    void Rise()
    {
        mElapsedTime += Time.Delta;
        var height = Helper.HigherPowersInv(mElapsedTime, FlapTime, 0, FlapHeight);
        if (height >= FlapHeight)
        {
            // The glide's step is taken at once; the rise's height below stands over it.
            mState = STATE.DOWN_JUMP;
            Glide();
            mCharacter.DownWing();
            mElapsedTime = Lift;
        }

        mCharacter.Object.Y = mBeginY + height;
    }

    void Glide()
    {
        mElapsedTime += Falls.Tick;
        var y = mCharacter.Object.Y + (Lift - mElapsedTime * Weight) * SinkRate;
        mCharacter.Object.Y = Math.Max(y, mCharacter.IsHeldUp ? 0 : Character.FatalDepth);
    }
}
