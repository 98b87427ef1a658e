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

    static Vector3[]? mGateOutPath;

    public readonly List<Tailer> mTailers = [];
    public readonly Vector3 CenterOffset = new(60, 127.5f, 0);

    /// <summary>Half the size of its box.</summary>
    public readonly Vector3 Size = new(85, 121.5f, 0);

    Bone[] mBones = [];
    ParticleEffect mGoalFX = null!;
    SysTable.ESCAPEBONUS? bonus;
    int mBonusItemIndex;
    float nextDropX;
    float mOutDeleyTime;
    bool mFirst;
    bool mOut;
    bool mGoOut;
    bool mFireGolaFX;

    /// <summary>The gate that was spawned last, until it returns to its pool.</summary>
    public static Gate? Self { get => field.Live(); private set; }

    public override void Spawn()
    {
        (mFirst, mOut, mFireGolaFX, bonus) = (true, false, false, null);
        Object.Y = HangingY;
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

        PathTween.KillAll(Object);
        mTailers.ForEach(static tailer => PTSys.Unspawn(tailer.Object));
        mTailers.Clear();
        mGoOut = false;
    }

    /// <summary>The delivery.</summary>
    public void SetTailer(List<Tailer> tailers)
    {
        tailers.ForEach(TakeAboard);
        var points = 0;
        for (var i = 0; i < mTailers.Count; i++)
        {
            mTailers[i].HitGoal(Seat(i));
            if (mTailers[i].Data is { } row)
            {
                Track.Run.FeverCount += row.FeverPoint;
                points += row.EPoint;
            }
        }

        var score = points * mTailers.Count;
        if (mTailers.Count > 0)
        {
            ComboText.Play(mTailers.Count, Object.X);
        }

        StartRoutine(ShowScore(score));
        Track.Run.Score += score;
        Track.Run.TailerCount += mTailers.Count;
        Out();
    }

    /// <summary>A fever begins: the gate is put out of sight, and its flight waits.</summary>
    public void FeverOut() => SetShown(false);

    /// <summary>The fever is over.</summary>
    public void FeverIn() => SetShown(true);

    /// <summary>It has dipped under its load, and now flies off.</summary>
    public void GateIn()
    {
        SetLoop(false);
        PlayQueuedAnimation("NO TEXT", loop: true);
        mGateOutPath ??= NamedPath.Get(TrackPaths.GateOut);
        mGateOutPath[0] = Object.Position with { Z = mGateOutPath[0].Z };
        nextDropX = Object.X + FirstDropDistance;
        Fly(mGateOutPath, LeavingSeconds, GateOut);
    }

    public void GateOut() => PTSys.Unspawn(Object);

    /// <summary>The items that so many gates of that model may drop at most, by model; none for any other model.</summary>
    public static IEnumerable<(string Name, int Count)> Drops(string model, int gates)
    {
        var isGate = SysTable.Datas<SysTable.OBJ>().Values
            .Any(row => row.Type == SysTable.OBJ.TYPE.GATE && row.ModelName.Equals(model, StringComparison.OrdinalIgnoreCase));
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
        mBones = [.. Enumerable.Range(0, Seats).Select(seat => FindBone($"dummy{seat}")!)];
    }

    protected override void OnStep()
    {
        base.OnStep();
        var isUnwanted = mFirst && Track.HasRunner && Track.Runner.mFeverControler.IsIng;
        mFirst = false;
        if (isUnwanted)
        {
            PTSys.Unspawn(Object);
        }
        else if (mOut)
        {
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
        else if (Track.Touches(Object.Position + CenterOffset, Size))
        {
            Track.Runner.HitGate(this);
        }
    }

    void SeatTailers()
    {
        for (var i = 0; i < mTailers.Count; i++)
        {
            mTailers[i].SetGoalPosition(Seat(i));
        }
    }

    Vector3 Seat(int index) =>
        Object.Position + new Vector3(mBones[index % Seats].WorldX, mBones[index % Seats].WorldY, index + 1);

    void TakeAboard(Tailer tailer)
    {
        if (tailer is BubbleTailer carrier)
        {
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
            Track.ShowPoints(score, Object.Position);
        }
    }

    void Out()
    {
        (mGoOut, mOut) = (false, true);
        Track.Release(Object);
        mBonusItemIndex = 0;
        bonus = mTailers.Count > 0 ? SysTable.Get<SysTable.ESCAPEBONUS>(Math.Min(mTailers.Count, LargestBonus)) : null;
        mOutDeleyTime = 0;
    }

    // A small dip under the load, in the step after the delivery.
    void Dip()
    {
        const float DipDropDistance = 400;
        mGoOut = true;
        var from = Object.Position;
        nextDropX = from.X + DipDropDistance;
        Fly([from, from - 25 * Vector3.UnitY, from - 15 * Vector3.UnitY], DipSeconds, GateIn);
    }

    void Fly(ReadOnlySpan<Vector3> path, float seconds, Action then)
    {
        PathTween.KillAll(Object);
        new PathTween(Object, path, seconds) { Completed = then }.Play();
    }

    void CheerOnceSeated()
    {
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
        if (bonus == null || Object.X <= nextDropX)
        {
            return;
        }

        nextDropX = Object.X + DropSpacing;
        if (mBonusItemIndex < bonus.BonusItems.Length)
        {
            var item = bonus.BonusItems[mBonusItemIndex++];
            Throw(item, count: item > 0 ? 1 : 0, -0.2f, -0.1f);
            return;
        }

        Throw(BigCoinItem, bonus.BonusBigCoin, -0.5f, 0.2f);
        Throw(UltraCoinItem, bonus.BonusUltraCoin, -0.5f, 0.2f);
        bonus = null;
    }

    void Throw(int item, int count, float leftmost, float rightmost)
    {
        var from = Object.Position with { Z = Track.Runner.Transform.Z - 1 };
        for (var i = 0; i < count; i++)
        {
            DropItem.Spawn(item, from).Throw(Rng.Range(leftmost, rightmost), Track.Floor);
        }
    }

    void SetShown(bool shown)
    {
        Object.Active = shown;
        foreach (var tailer in mTailers)
        {
            tailer.Object.Active = shown;
        }
    }
}
