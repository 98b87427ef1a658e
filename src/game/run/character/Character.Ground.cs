namespace Plumtrack.Game;

// Finding out what lies under the runner.
public sealed partial class Character
{
    public const int GroundLayer = Layers.Ground;
    public const int WireLayer = Layers.Wire;
    public const int WireRightLayer = Layers.WireRight;
    public const int WaterLayer = Layers.Water;
    public const int InWaterLayer = Layers.InWater;
    public const int InWaterInLayer = Layers.InWaterIn;
    public const int InWaterOutLayer = Layers.InWaterOut;
    public const int UpstreamLayer = Layers.Upstream;

    const float ProbeHalfWidth = 32.5f;
    const float ProbeHeight = 500;
    const float WireHang = 133;
    const float UpstreamReach = 100;
    const int DiveHint = 409;
    const string UnderwaterSound = "pool_etc";

    /// <summary>The height at which the runner lands; <see cref="GroundManager.NoGround"/> over a hole.</summary>
    public float GroundPosition;

    /// <summary>The layers found by the last probe and the one before it; -1 for nothing.</summary>
    public int HitLayer = -1, OldHitLayer = -1;

    /// <summary>Set by a hit: the invincibility that follows one does not carry the runner over holes.</summary>
    public bool Falling = true;

    /// <summary>A rush, or an invincibility that did not come from a hit, keeps the runner from falling off the screen.</summary>
    public bool IsHeldUp => mRushControler.IsIng || (mInvincibleControler.IsIng && !Falling);

    public void CheckGround()
    {
        if (Control is CONTROL.WING or CONTROL.JET or CONTROL.FEVER)
        {
            return;
        }

        OldHitLayer = HitLayer;
        var previous = GroundPosition;

        // From far above first, to see the wires and pools that stand higher than the runner.
        var piece = Probe(ProbeHeight);
        if (HitLayer == WireLayer && CatchWire())
        {
            return;
        }

        switch (HitLayer)
        {
            case WireRightLayer:
                GroundPosition = previous;
                break;
            case InWaterInLayer or InWaterLayer or InWaterOutLayer:
                CrossPool(piece!);
                break;
            case var layer when layer == WaterLayer || OldHitLayer == WaterLayer:
                GroundPosition = FloorY;
                if (Control == CONTROL.RUN && mRunControler.mState == RunControler.STATE.RUN)
                {
                    Swim();
                }

                break;
            case UpstreamLayer:
                GroundPosition = FloorY;
                if (Control != CONTROL.JELLYBALL && Object.Y <= UpstreamReach)
                {
                    JumpOutOfWater();
                }

                break;
            default:
                FindFloor();
                break;
        }
    }

    public void InDive(SceneObject other)
    {
        SetDive();
        Splash(other, other.X + 94);
        SetUnderwaterSound(true);
        ShowHint("DiveTabAni", DiveHint);
    }

    public void OutDive(SceneObject other)
    {
        ClearDive();
        Splash(other, Object.X - 40);
        SetUnderwaterSound(false);
        JumpOutOfWater();
    }

    static void SetUnderwaterSound(bool on)
    {
        if (on)
        {
            PTSound.Play(UnderwaterSound);
        }
        else
        {
            PTSound.Stop(UnderwaterSound);
        }

        PTSound.SetLowPassFilter(InGameManager.MainMusic, on);
    }

    SceneObject? Probe(float above)
    {
        var from = Object.Position + above * Vector3.UnitY;
        GroundPosition = GroundManager.Self!.GetGroundPosition(from, ProbeHalfWidth, out HitLayer, out var piece);
        return piece;
    }

    /// <summary>A wire holds a runner that rides it or comes down on it; a jump from below passes through.</summary>
    bool CatchWire()
    {
        GroundPosition -= WireHang;
        return Control == CONTROL.WIRE || (Control == CONTROL.JUMP && Object.Y >= GroundPosition);
    }

    void CrossPool(SceneObject piece)
    {
        GroundPosition = GroundManager.NoGround;
        switch (HitLayer)
        {
            case InWaterLayer when Control != CONTROL.DIVE:
                SetDive();
                break;
            case InWaterInLayer when OldHitLayer != HitLayer:
                InDive(piece);
                break;
            case InWaterOutLayer when OldHitLayer != HitLayer:
                OutDive(piece);
                break;
        }
    }

    void FindFloor()
    {
        // Where the water ends at a bank, a swimmer climbs out, even from the middle of a dip.
        if (Control == CONTROL.SWIM)
        {
            Object.Y = FloorY;
            mRunControler.SetRun();
        }

        Probe(above: 0);
        if (Control == CONTROL.DIVE)
        {
            ClearDive();
            PTSound.SetLowPassFilter(InGameManager.MainMusic, false);
            JumpOutOfWater();
        }

        if (IsHeldUp && GroundPosition < 0)
        {
            GroundPosition = FloorY;
        }
    }

    void JumpOutOfWater()
    {
        if (Control != CONTROL.SKILL)
        {
            mJumpControler.BeginJump();
        }
    }

    void Splash(SceneObject poolEdge, float x)
    {
        var isPlain = poolEdge.Name.Contains("01", StringComparison.Ordinal);
        Burst(isPlain ? "fx/fx_fishtank" : "fx/fx_fishtank_orange", new Vector3(x, Object.Y - 10, Object.Z - 80));
        PTSound.Play("chpool_inout");
    }
}
