/*
 * Switches her between two forms on one clock: mWolfElapsedTime runs up to mWolfChangeTime as
 * herself and up to mWolfTime as the wolf, and each change restarts it. Update places the models
 * first and then advances the clock, unless something holds it. ChangeWolf and ChangeHood swap
 * collider, wings, speed, gauge and tint together, so mIsWolf should change only through them. A
 * body shape that arrives while she is the wolf is saved for later, and the wolf's is put back
 * over it. Death and retirement go through CalmDown, which ends the wolf early.
 */
namespace Plumtrack.Game;

/// <summary>
/// Cherry Hood: turns into a wolf that is bigger and faster and eats hurdles. She carries both models and shows one.
/// </summary>
public sealed class character_redhood : CharacterImm
{
    const string Meat = "skill_item_meat";
    const int MeatCount = 8;
    const int ScoreMul = 200;
    const float Dusk = 0.5f;
    const float SnarlGap = 0.75f;

    static readonly Vector3 GaugeOffset = new(-44.5f, 237, 0);

    public Vector3 showPositon = Vector3.Zero;
    /// <summary>
    /// Both models stay attached throughout; the one not in use is just moved this far below the
    /// track.
    /// </summary>
    public Vector3 hidePositon = new(0, -10_000, 0);

    public bool mIsWolf;

    /// <summary>Seconds as the wolf.</summary>
    public float mWolfTime;

    /// <summary>Seconds as herself.</summary>
    public float mWolfChangeTime = 10_000;

    /// <summary>Where the meat falls, in a zigzag ahead of the wolf.</summary>
    public readonly Vector3[] mMakeItemPositions = new Vector3[MeatCount];

    // Her own body, kept while the wolf's is on.
    public int mOriDirection = 1;
    public Vector3 mOriCenter = new(-7, 55, 0);
    public float mOriRadius = 32.5f;
    public float mOriHeight = 105;

    readonly Timer mSkillTimer = new();
    Slider mWolfGauge = null!;
    float mWolfElapsedTime;
    Moment mLastAttackSoundPlayedTime;

    /// <summary>
    /// While this holds, Update returns before it adds to mWolfElapsedTime, so neither form loses
    /// time to a fever, jet bubble, rush or death.
    /// </summary>
    bool IsClockHeld =>
        Control == Character.CONTROL.DEAD || mCharacter.mFeverControler.IsIng
        || mCharacter.mJetBubbleControler.IsIng || mCharacter.mRushControler.IsIng;

    public override void Awake()
    {
        base.Awake();
        Reserve(Meat, 10);
        for (var i = 0; i < MeatCount; i++)
        {
            // Gives x of 670, 780 and so on to 1440, with y alternating between 400 and 150.
            mMakeItemPositions[i] = new Vector3(670 + 110 * i, i % 2 == 0 ? 400 : 150, 0);
        }

        SetWingOffset(-20, 50);
        (mWolfTime, mWolfChangeTime) = (4 + 0.5f * SkillLevel, SkillValue);

        // The continue lends her at her best.
        if (!Character.IsPaylastrun)
        {
            (mWolfTime, mWolfChangeTime) = (9, mCharacter.Data.Skill.GetValue(SysTable.SKILL.MaxLevel));
            // Setting the flag back makes the loan count once; the next Awake uses her own level
            // again.
            Character.IsPaylastrun = true;
        }

        mWolfGauge = Templates.Instantiate("UI/WolfGauge").Require<Slider>();
        mWolfGauge.Object.Position = mCharacter.Object.Position + GaugeOffset;
        mWolfGauge.Object.Active = false;
        mSkillTimer.Reset();
    }

    public override void StartGame()
    {
        mSkillTimer.Reset();
        mCharacter.AddModel("character_redhood_wolf", mCharacter.Data.Data.AnimationSpeed);
        mCharacter.SetModelLoaclPosition(hidePositon, 1);
    }

    public override void Retire()
    {
        // Has to come before the gauge is destroyed, because CalmDown still switches it off.
        CalmDown();
        mWolfGauge.Object.Destroy();
    }

    public override void Update()
    {
        mSkillTimer.Update();
        // Runs before the clock is checked, so the right model and the gauge's place are kept up
        // even while the clock is held.
        ShowForm();
        if (IsClockHeld)
        {
            return;
        }

        mWolfElapsedTime += mSkillTimer.DeltaTime;
        if (mIsWolf)
        {
            Prowl();
        }
        else if (mWolfElapsedTime >= mWolfChangeTime)
        {
            ChangeWolf();
        }
    }

    public override void FerverExited()
    {
        base.FerverExited();
        if (mIsWolf)
        {
            mCharacter.SetBGColorModulation(Grey(Dusk), 0);
        }
    }

    public override void BeginDead() => CalmDown();

    public override void EndDead() => CalmDown();

    public override void SetDamage(Hurdle other)
    {
        // As herself she takes the hit as usual. The wolf breaks the hurdle for 200 times its
        // PointBroken, so 3 gives 600, and during a fever this method does nothing for her.
        if (!mIsWolf)
        {
            base.SetDamage(other);
        }
        else if (!mCharacter.mFeverControler.IsIng)
        {
            // The wolf eats the hurdle first, and then its points show where it stood.
            var spot = other.Object.Position;
            other.BoomNoItem();
            Character.AwardPoints(ScoreMul * other.mData.PointBroken, spot);
        }
    }

    /// <summary>The wolf's dusk and a boss's storm each keep the other from brightening the scene.</summary>
    public override void SetBGColorModulation(Color c, float t)
    {
        // Outside a storm the wolf caps the tint by its red part: 1 becomes Grey(0.5), 0.2 stays
        // Grey(0.2), and the alpha is kept. In a storm only colours with red below 1 pass, so a
        // call for white is dropped.
        if (!IsStormy)
        {
            base.SetBGColorModulation(mIsWolf ? Grey(Math.Min(c.R, Dusk)) with { A = c.A } : c, t);
        }
        else if (c.R < 1)
        {
            base.SetBGColorModulation(c, t);
        }
    }

    public void ChangeWolf()
    {
        mWolfGauge.Object.Active = true;
        mWolfGauge.Value = 1;
        mCharacter.StartRoutine(MakeItem());
        mCharacter.mSpeedControler.PublicAddSpeedRate = 0.05f;
        SetWingOffset(52, 130);
        mCharacter.ShowSpeedUpFX();
        SetWolfColliderBounds();
        RestartClock();
        mIsWolf = true;
        Announce(Grey(Dusk), "wolf_in");
        mLastAttackSoundPlayedTime = Time.Now;
    }

    public void ChangeHood()
    {
        // The flag falls before Announce asks for white, since SetBGColorModulation would cap that
        // tint at Dusk for as long as it is set.
        mIsWolf = false;
        mWolfGauge.Object.Active = false;
        SetRedhoodColliderBounds();
        SetWingOffset(-20, 50);
        mCharacter.mSpeedControler.PublicAddSpeedRate = 0;
        mCharacter.HideSpeedUpFX();
        RestartClock();
        Announce(Color.White, "wolf_out");
    }

    /// <summary>
    /// Notes the collider's present shape as her own, so it must not be called while the wolf's
    /// shape is on. SetShape calls it right after applying a new shape, when that holds true.
    /// </summary>
    public void SaveColliderBounds()
    {
        var collider = mCharacter.Collider;
        (mOriDirection, mOriCenter, mOriRadius, mOriHeight) = (collider.Upright ? 1 : 0, collider.Center, collider.Radius, collider.Height);
        if (mIsWolf)
        {
            SetWolfColliderBounds();
        }
    }

    public void SetWolfColliderBounds()
    {
        var offset = Control == Character.CONTROL.SWIM ? 20 : 100;
        // Goes to base.SetShape on purpose. The override would save the wolf's body as her own and
        // then call back here without end. The offset matters only for the lying shape, which sits
        // lower when she swims.
        base.SetShape(mOriDirection == 1 ? new(true, 30, 100, 84, 210) : new(false, offset, offset, 67, 237));
    }

    public void SetRedhoodColliderBounds() =>
        base.SetShape(new(mOriDirection == 1, mOriCenter.X, mOriCenter.Y, mOriRadius, mOriHeight));

    /// <summary>Lays a zigzag of meat ahead of the wolf.</summary>
    public IEnumerator MakeItem()
    {
        for (var i = 0; i < MeatCount; i++)
        {
            // The wait comes before each piece, so the first falls after 0.3 seconds and the
            // eighth after about 2.4.
            yield return Wait.Seconds(0.3f);
            var meat = PTSys.Spawn(Meat, mMakeItemPositions[i])!;
            Helper.SetAnimation(meat.Children[0], Character.EffectAnimation, false, 1);
            LevelViewer.Self.MakeManaged(meat);
        }
    }

    protected override void SetShape(BodyShape shape)
    {
        base.SetShape(shape);
        SaveColliderBounds();
    }

    void RestartClock()
    {
        mWolfElapsedTime = 0;
        mSkillTimer.Reset();
    }

    void ShowForm()
    {
        mCharacter.SetModelLoaclPosition(mIsWolf ? hidePositon : showPositon, 0);
        mCharacter.SetModelLoaclPosition(mIsWolf ? showPositon : hidePositon, 1);
        if (mIsWolf)
        {
            mWolfGauge.Object.Position = mCharacter.Object.Position + GaugeOffset;
        }
    }

    void Announce(Color tint, string sound)
    {
        Character.Burst("fx/fx_hurdle_boom_3_4", mCharacter.Center - 50 * Vector3.UnitZ);
        mCharacter.SetBGColorModulation(tint, 0.5f);
        PTSound.Play(sound);
    }

    void Prowl()
    {
        // Falls evenly from 1 to 0: at skill level 4 the wolf lasts 6 seconds, so after 1.5
        // seconds it shows 0.75.
        mWolfGauge.Value = 1 - mWolfElapsedTime / mWolfTime;
        if (mWolfElapsedTime >= mWolfTime)
        {
            ChangeHood();
        }
        else if (Time.Now - mLastAttackSoundPlayedTime >= SnarlGap)
        {
            mLastAttackSoundPlayedTime = Time.Now;
            PTSound.Play("wolf_attack");
        }
    }

    /// <summary>
    /// Can be called in either form and more than once. ChangeHood, with its burst, sound and fresh
    /// clock, runs only for the wolf; the lines after it also clear the gauge and the speed bonus
    /// when she is already herself.
    /// </summary>
    void CalmDown()
    {
        if (mIsWolf)
        {
            ChangeHood();
        }

        mWolfGauge.Object.Active = false;
        mCharacter.HideSpeedUpFX();
        mCharacter.mSpeedControler.PublicAddSpeedRate = 0;
    }
}
