/*
 * Runs a boss from its start marker to its end marker. Create takes one from the pool, and SetSID
 * gives it its table row and sends it along an arrival path. When that ends, InObstructor returns
 * a boss that flies through to the pool, and lets any other drift to its waiting place and attack
 * until Out sends it away. Path tweens move the object during arrival and escape; in between,
 * OnStep moves it through mPosition. Data is null until SetSID has run, and most of the code reads
 * it.
 */
using System.Globalization;

namespace Plumtrack.Game;

/// <summary>A boss. It flies in over a stretch of track, attacks, and escapes at its end. It cannot be run into.</summary>
public sealed partial class Obstructor : Animatable
{
    // The ActionType column.
    public const int FliesThrough = 1;
    public const int SmallThunderer = 2;
    public const int LargeThunderer = 3;
    public const int Announcer = 4;

    /// <summary>The model of a boss's start marker is this and the boss's id in two digits.</summary>
    public const string StartMarker = "boss_start_";

    const int CountedBoss = 7;
    const float SmallScale = 0.8f;
    const float FlyThroughSeconds = 8.2f;
    const float ArrivalSeconds = 3;
    const float EscapeSeconds = 2;
    const float TintSeconds = 1;
    const string Crackle = "boss_magic01";

    static readonly Color Gloom = new(0.2f, 0.2f, 0.2f);
    static readonly Vector3 OutOfSight = new(0, -10000, 0);
    static readonly Vector3 LightningSpot = new(745, 93, 0);

    static Vector3[][]? mObstructorInPaths;
    static Vector3[][]? mObstructorOutPaths;

    public int SID = 1;

    /// <summary>
    /// The boss's own place on the screen, kept apart from the object's position so that a fever
    /// can hide the object and Act can put it back.
    /// </summary>
    Vector3 mPosition;
    /// <summary>
    /// The x at which the drift after arrival stops.
    /// </summary>
    float mLimitX;
    FX? mFX;
    public STATE mState;

    /// <summary>
    /// NONE lasts through the arrival flight, SCREEN_IN through the drift to mLimitX, GAME through
    /// the attack and SCREEN_OUT through the escape. A boss that flies through stays in NONE.
    /// </summary>
    public enum STATE
    {
        NONE,
        SCREEN_IN,
        GAME,
        SCREEN_OUT,
    }

    /// <summary>The boss of the stretch the runner is in, from its start trigger to its end trigger.</summary>
    public static Obstructor? Self { get => field.Live(); private set; }

    public SysTable.BOSS Data { get; private set; } = null!;

    /// <summary>
    /// Relies on the order of the ActionType numbers: 3 and 4 are large, 1 and 2 small.
    /// </summary>
    bool IsLarge => Data.ActionType > SmallThunderer;

    int PathIndex => IsLarge ? 1 : 0;

    /// <param name="name">Ends in the boss's two-digit id.</param>
    /// <summary>The model of the boss that a start marker brings; null for any other model.</summary>
    public static string? StartedBy(string marker) =>
        marker.StartsWith(StartMarker, StringComparison.Ordinal)
        && int.TryParse(marker.AsSpan(StartMarker.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var id)
        && SysTable.TryGet<SysTable.BOSS>(id) is { } row
            ? row.ModelName
            : null;

    public static Obstructor Create(string name)
    {
        // "boss_start_07" gives 7. A name that does not end in two digits makes the parse throw.
        var id = int.Parse(name.AsSpan()[^2..], CultureInfo.InvariantCulture);
        var boss = PTSys.Spawn<Obstructor>(SysTable.Get<SysTable.BOSS>(id).ModelName)!;
        boss.SetSID(id);
        return Self = boss;
    }

    public override void Spawn()
    {
        (mState, mFX) = (STATE.NONE, null);
        PlayAnimation("Fly-in", loop: true);
        PTSound.Play("boss_hoho");
    }

    /// <summary>
    /// Without this, a tween still running would go on moving the object after its return to the
    /// pool.
    /// </summary>
    public override void Unspawn() => PathTween.KillAll(Object);

    public void SetSID(int sid)
    {
        (SID, Data, mState) = (sid, SysTable.Get<SysTable.BOSS>(sid), STATE.NONE);
        mObstructorInPaths ??= [NamedPath.Get(TrackPaths.BossIn + 0), NamedPath.Get(TrackPaths.BossIn + 1)];
        var path = mObstructorInPaths[PathIndex];
        Object.Scaled(IsLarge ? 1 : SmallScale).Position = mPosition = path[0];
        var seconds = Data.ActionType == FliesThrough ? FlyThroughSeconds : ArrivalSeconds;
        new PathTween(Object, path, seconds) { Easing = Easing.SineInOut, Completed = InObstructor }.Play();
        TintSky(Gloom);
    }

    public void InObstructor()
    {
        // The drift goes on from where the flight ended, while mPosition still holds the path's
        // first point.
        mPosition = Object.Position;
        if (Data.ActionType == FliesThrough)
        {
            PTSys.Unspawn(Object);
            return;
        }

        PlayAnimation("Fly-Stop");
        PlayQueuedAnimation("Fly", loop: true);
        // The arrival paths end at x 920 for a small boss and 720 for a large one, so they drift
        // about 520 and 120 units.
        mLimitX = Data.ActionType == SmallThunderer ? 400 : 600;
        mState = STATE.SCREEN_IN;
    }

    /// <summary>A firework has hit it.</summary>
    public void SetDamageAnimation()
    {
        PlayAnimation("Damage");
        SetAttackAnimation();
    }

    /// <summary>
    /// The attack is queued, so a "Damage" just started plays out first. Repeated hits keep the one
    /// lightning effect, since it is called only while mFX is null.
    /// </summary>
    public void SetAttackAnimation()
    {
        if (Data.ActionType == Announcer)
        {
            PlayQueuedAnimation("attack-Mic", loop: true);
        }
        else if (Data.ActionType is SmallThunderer or LargeThunderer)
        {
            PlayQueuedAnimation("attack-thunderbolt", loop: true);
            mFX ??= CallLightning();
        }
    }

    /// <summary>The stretch is over.</summary>
    public void Out()
    {
        Track.Run.mPlayResult.killBoss += SID == CountedBoss ? 1 : 0;
        // Cleared before the escape flight, so a start trigger crossed meanwhile can bring the
        // next boss.
        Self = null;
        TintSky(Color.White);
        // A boss that flies through leaves by its arrival path, and one already escaping must not
        // start again.
        if (Data.ActionType == FliesThrough || mState == STATE.SCREEN_OUT)
        {
            return;
        }

        mState = STATE.SCREEN_OUT;
        mObstructorOutPaths ??= [NamedPath.Get(TrackPaths.BossOut + 0), NamedPath.Get(TrackPaths.BossOut + 1)];
        var path = mObstructorOutPaths[PathIndex];
        // The path array is kept for later bosses and changed in place, so its first point is
        // overwritten at each escape. Z stays the path's own.
        path[0] = mPosition with { Z = path[0].Z };
        if (mFX != null)
        {
            mFX.Stop(true);
            mFX = null;
            PTSound.Stop(Crackle);
        }

        PlayAnimation("Fly-Escape-01");
        PlayQueuedAnimation("Fly-Escape-02", loop: true);
        // An arrival still under way has to end here, or two tweens would move the object and
        // InObstructor would set the state back to SCREEN_IN.
        PathTween.KillAll(Object);
        new PathTween(Object, path, EscapeSeconds) { Completed = OutObstructor }.Play();
    }

    public void OutObstructor() => PTSys.Unspawn(Object);

    protected override void OnStep()
    {
        if (!Track.IsMoving)
        {
            return;
        }

        base.OnStep();
        // It keeps out of sight for the whole fever, except while the runner waits in the can for the fever sky.
        var fever = Track.Runner.mFeverControler;
        var isAway = fever.IsIng && fever.mState != FeverControler.STATE.DOCKING;
        // Called with false as well, which lets a flight go on after the fever.
        PathTween.PauseAll(Object, isAway);
        if (isAway)
        {
            Object.Position = OutOfSight;
            mFX?.Position = OutOfSight;
        }
        else if (Track.Runner.Control != Character.CONTROL.DEAD)
        {
            Act();
        }
    }

    static FX CallLightning()
    {
        var lightning = Track.PlayEffect("fx/heckler-lighting-fx", LightningSpot, loop: true);
        lightning.DontMove = true;
        PTSound.Play(Crackle);
        return lightning;
    }

    /// <summary>
    /// Probes for ground from y 300 at the lightning's x. A floor at 96 puts the strike at 96; a
    /// result below zero counts as a hole and puts it at -50.
    /// </summary>
    static Vector3 WhereLightningStrikes()
    {
        const float ProbeY = 300;
        const float InHoleY = -50;
        var ground = Track.GroundUnder(LightningSpot with { Y = ProbeY }, width: 1);
        return LightningSpot with { Y = ground < 0 ? InHoleY : ground };
    }

    /// <summary>
    /// NONE and SCREEN_OUT have no case, because a tween moves the boss then.
    /// </summary>
    void Act()
    {
        switch (mState)
        {
            case STATE.SCREEN_IN:
                Drift();
                Object.Position = mPosition;
                break;
            case STATE.GAME:
                // Marks just the column 27 ahead, as the nearer ones were marked when they were
                // that far off.
                Announce(LookAhead);
                mFX?.Position = WhereLightningStrikes();
                Object.Position = mPosition;
                break;
        }
    }

    // It waits only for its braking to end: after a hit it goes straight on to attack and never plays "Fly".
    void Drift()
    {
        // It moves left at the track's speed, as if it stood on the track.
        mPosition.X -= Time.Delta * Track.Speed;
        if (mPosition.X > mLimitX)
        {
            return;
        }

        mPosition.X = mLimitX;
        if (mAnimation.animationName != "Fly-Stop")
        {
            mState = STATE.GAME;
            SetAttackAnimation();
            // On the first step of the attack, columns 15 to 27 are marked together; after that,
            // one new column at a time is enough.
            Announce(FirstLookAhead);
        }
    }

    /// <summary>
    /// SetSID darkens the sky and Out restores it. Both pass through this test, so a boss that
    /// flies through does neither.
    /// </summary>
    void TintSky(Color color)
    {
        if (Data.ActionType != FliesThrough)
        {
            Track.Runner.SetBGColorModulation(color, TintSeconds);
        }
    }
}
