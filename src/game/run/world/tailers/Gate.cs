/*
 * A balloon waits at a fixed height until the runner's box touches it, takes over the delivered
 * tailers and carries them off while bonus items fall behind it. Each step copies the object's
 * position into mPosition, from which the touch test, the seats and the drops are worked out.
 * SetTailer must run after Spawn, as it needs the seat bones. It scores the load and ends in Out,
 * after which the steps run Dip once. The end of that flight calls GateIn, and the end of the next
 * calls GateOut, which unspawns the gate and its tailers together.
 */
namespace Plumtrack.Game;

/// <summary>The balloon that takes the runner's whole train home, scores it, and drops a bonus as it flies off.</summary>
public sealed class Gate : Animatable
{
    public const string GoalEffectName = "FX_tailer_goal";

    const int Seats = 8;
    const float HangingY = 300;
    const float DipSeconds = 0.5f;
    const float LeavingSeconds = 5;
    const float ScoreDelay = 1.1f;
    const float FirstDropDistance = 280;
    const float DropSpacing = 20;
    const int LargestBonus = 21;
    const int BigCoinItem = 26;
    const int UltraCoinItem = 27;

    /// <summary>
    /// Looked up once and shared by the gates; GateIn overwrites its first point before each
    /// flight.
    /// </summary>
    static Vector3[]? mGateOutPath;

    Vector3 mPosition;
    /// <summary>
    /// False between delivery and dip, then true until the gate is unspawned; while true, steps
    /// drop the bonus instead of counting down.
    /// </summary>
    bool mGoOut;
    bool mOut;
    bool mFirst;
    /// <summary>
    /// Filled on delivery, with bubble carriers replaced by their contents. The gate unspawns these
    /// tailers along with itself.
    /// </summary>
    public readonly List<Tailer> mTailers = [];
    readonly List<Bone> mBones = [];
    int mTailerCount;
    float mStartX;
    /// <summary>
    /// How far right of mStartX the gate must get before the next drop. Leaving from X 100, the
    /// first drop comes past 380; if that happens at 385, the next comes past 405.
    /// </summary>
    float mOffsetX;
    int mBonusItemIndex;
    int[]? mBonusItems;
    int mBonusBigCoin;
    int mBonusUltraCoin;
    float mOutDeleyTime;
    bool mFireGolaFX;
    ParticleEffect mGoalFX = null!;
    public readonly Vector3 CenterOffset = new(60, 127.5f, 0);

    /// <summary>Half the size of its box.</summary>
    public readonly Vector3 Size = new(85, 121.5f, 0);

    /// <summary>The gate that was spawned last, until it returns to its pool.</summary>
    public static Gate? Self { get => field.Live(); private set; }

    public override void Spawn()
    {
        mBones.AddRange(Enumerable.Range(0, Seats).Select(seat => FindBone($"dummy{seat}")!));
        (mOut, mFirst, mFireGolaFX) = (false, true, false);
        Object.Y = HangingY;
        mPosition = Object.Position;
        PlayAnimation("IN TEXT", loop: true);
        Self = this;
        mGoalFX.Clear();
        mGoalFX.Stop();
    }

    public override void Unspawn()
    {
        // An earlier gate that flies off during a fever must not leave the hidden later one out of sight for good.
        if (Self == this)
        {
            Self = null;
        }

        mTailers.ForEach(static tailer => PTSys.Unspawn(tailer.Object));
        mTailers.Clear();
        mBones.Clear();
        mTailerCount = 0;
        mGoOut = false;
    }

    /// <summary>The delivery.</summary>
    public void SetTailer(List<Tailer> tailers)
    {
        tailers.ForEach(TakeAboard);
        mTailerCount = mTailers.Count;
        var points = 0;
        for (var i = 0; i < mTailerCount; i++)
        {
            mTailers[i].HitGoal(Seat(i));
            // A tailer without a row adds no points or fever, yet still counts in the multiplier
            // below.
            if (mTailers[i].Data is { } row)
            {
                Track.Run.FeverCount += row.FeverPoint;
                points += row.EPoint;
            }
        }

        // The load multiplies itself: three tailers worth 100 each give 300 * 3 = 900.
        var score = points * mTailerCount;
        if (mTailerCount > 0)
        {
            ComboText.Play(mTailerCount);
        }

        // Only the display waits; the run's score rises at once. The number appears wherever the
        // gate has got to by then.
        StartRoutine(ShowScore(score));
        Track.Run.Score += score;
        Track.Run.TailerCount += mTailerCount;
        Out();
    }

    /// <summary>A fever begins: the gate is put out of sight, and its flight waits.</summary>
    public void FeverOut()
    {
        PathTween.PauseAll(Object);
        SetShown(false);
    }

    /// <summary>The fever is over.</summary>
    public void FeverIn()
    {
        PathTween.PauseAll(Object, paused: false);
        SetShown(true);
    }

    /// <summary>It has dipped under its load, and now flies off.</summary>
    public void GateIn()
    {
        SetLoop(false);
        PlayQueuedAnimation("NO TEXT", loop: true);
        mGateOutPath ??= NamedPath.Get(TrackPaths.GateOut);
        // X and Y come from the gate, so the flight starts where the dip ended; the path keeps its
        // own depth.
        mGateOutPath[0] = mPosition with { Z = mGateOutPath[0].Z };
        (mStartX, mOffsetX) = (mPosition.X, FirstDropDistance);
        Fly(mGateOutPath, LeavingSeconds, GateOut);
    }

    public void GateOut() => PTSys.Unspawn(Object);

    /// <summary>The items that so many gates of that model may drop at most, by model; none for any other model.</summary>
    public static IEnumerable<(string Name, int Count)> Drops(string model, int gates)
    {
        var isGate = SysTable.Datas<SysTable.OBJ>().Values
            .Any(row => row.Type == SysTable.OBJ.TYPE.GATE && row.ModelName.Equals(model, StringComparison.OrdinalIgnoreCase));
        // Rows are alternatives, so the largest count in one row is taken, not the sum. An item
        // found twice in one row and three times in another gives 3 * 4 = 12 for four gates.
        return isGate
            ? from bonus in SysTable.Datas<SysTable.ESCAPEBONUS>().Values
              from drop in bonus.BonusItems.CountBy(item => item)
                  .Append(new(BigCoinItem, bonus.BonusBigCoin))
                  .Append(new(UltraCoinItem, bonus.BonusUltraCoin))
              where drop.Key > 0 && drop.Value > 0
              group drop.Value by drop.Key into counts
              select (SysTable.Get<SysTable.ITEM>(counts.Key).PrefabName, counts.Max() * gates)
            : [];
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mGoalFX = Object.Require<ParticleEffect>(GoalEffectName);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!mFirst)
        {
            mPosition = Object.Position;
        }
        else if (Track.HasRunner && Track.Runner.mFeverControler.IsIng)
        {
            mFirst = false;
            // Reached only on the first step after spawning: a gate that appears during a fever
            // goes straight back to its pool.
            PathTween.KillAll(Object);
            PTSys.Unspawn(Object);
            return;
        }

        mFirst = false;
        if (mOut)
        {
            // The gate moves while the tailers are still flying in, so their targets are renewed
            // every step.
            SeatTailers();
            CheerOnceSeated();
            if (mGoOut)
            {
                DropBonus();
            }
            else if ((mOutDeleyTime -= Time.Delta) < 0)
            {
                Dip();
            }
        }
        else if (Track.Touches(mPosition + CenterOffset, Size))
        {
            // This repeats on each step of contact until SetTailer sets mOut.
            Track.Runner.HitGate(this);
        }
    }

    void SeatTailers()
    {
        for (var i = 0; i < mTailerCount; i++)
        {
            mTailers[i].SetGoalPosition(Seat(i));
        }
    }

    Vector3 Seat(int index)
    {
        // Past eight tailers the bones are shared, and depth keeps the sharers apart: index 9
        // hangs on bone 1 at depth offset 10, index 1 at offset 2.
        var bone = mBones[index % mBones.Count];
        return mPosition + new Vector3(bone.WorldX, bone.WorldY, index + 1);
    }

    void TakeAboard(Tailer tailer)
    {
        if (tailer is BubbleTailer carrier)
        {
            // The carrier itself gets no seat and does not count towards the score; its passengers
            // do.
            mTailers.AddRange(carrier.mTailers.OfType<Tailer>());
            carrier.GoalHit();
        }
        else
        {
            mTailers.Add(tailer);
        }
    }

    IEnumerator ShowScore(int score)
    {
        yield return Wait.Seconds(ScoreDelay);
        if (score > 0)
        {
            Track.ShowPoints(score, mPosition);
        }
    }

    void Out()
    {
        (mGoOut, mOut) = (false, true);
        Track.Release(Object);
        mBonusItemIndex = 0;
        if (mTailerCount > 0)
        {
            // Loads above the last row share it: 30 tailers get the bonus for 21.
            var row = SysTable.Get<SysTable.ESCAPEBONUS>(Math.Clamp(mTailerCount, 1, LargestBonus));
            (mBonusItems, mBonusBigCoin, mBonusUltraCoin) = (row.BonusItems, row.BonusBigCoin, row.BonusUltraCoin);
        }
        else
        {
            (mBonusItems, mBonusBigCoin, mBonusUltraCoin) = (null, 0, 0);
        }

        // Any time that passes in the next step takes this below zero, which starts the dip.
        mOutDeleyTime = 0;
    }

    // A small dip under the load, in the step after the delivery.
    void Dip()
    {
        const float DipDropDistance = 400;
        mGoOut = true;
        var from = mPosition;
        (mStartX, mOffsetX) = (from.X, DipDropDistance);
        // Down 25, then up to 15 below the start. X stays the same, so no drop falls due before
        // GateIn sets the shorter distance.
        Fly([from, from - 25 * Vector3.UnitY, from - 15 * Vector3.UnitY], DipSeconds, GateIn);
    }

    void Fly(ReadOnlySpan<Vector3> path, float seconds, Action then)
    {
        PathTween.KillAll(Object);
        new PathTween(Object, path, seconds) { Completed = then }.Play();
    }

    void CheerOnceSeated()
    {
        // Only the first tailer's flight is waited for, and the flag keeps the cheer to one per
        // spawn. An empty load gets none.
        if (!mFireGolaFX && mTailers is [var first, ..] && !first.mGoalMoveControler.IsIng())
        {
            mFireGolaFX = true;
            mGoalFX.Play();
            PTSound.Play("tail_wa");
        }
    }

    // The items one by one, then all the coins at once.
    void DropBonus()
    {
        if (mPosition.X - mStartX <= mOffsetX)
        {
            return;
        }

        (mStartX, mOffsetX) = (mPosition.X, DropSpacing);
        if (mBonusItems != null && mBonusItemIndex < mBonusItems.Length)
        {
            var item = mBonusItems[mBonusItemIndex++];
            // An id of 0 or less is an empty slot: it throws nothing but still uses up its turn
            // and spacing.
            Throw(item, count: item > 0 ? 1 : 0, -0.2f, -0.1f);
        }
        else if (mBonusBigCoin > 0 || mBonusUltraCoin > 0)
        {
            // Reached once the items run out; clearing both counts afterwards keeps the coins from
            // being thrown again.
            Throw(BigCoinItem, mBonusBigCoin, -0.5f, 0.2f);
            Throw(UltraCoinItem, mBonusUltraCoin, -0.5f, 0.2f);
            (mBonusBigCoin, mBonusUltraCoin) = (0, 0);
        }
    }

    void Throw(int item, int count, float leftmost, float rightmost)
    {
        var from = mPosition with { Z = Track.Runner.Transform.Z - 1 };
        for (var i = 0; i < count; i++)
        {
            DropItem.Spawn(item, from).Throw(Rng.Range(leftmost, rightmost), Track.Floor);
        }
    }

    void SetShown(bool shown)
    {
        Object.Active = shown;
        // Tailers are objects of their own, so hiding the gate alone would leave them in view.
        foreach (var tailer in mTailers)
        {
            tailer.Object.Active = shown;
        }
    }
}
