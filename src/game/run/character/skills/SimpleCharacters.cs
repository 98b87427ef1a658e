/*
 * Holds the runners whose skill is no more than a few overridden hooks of CharacterImm. The
 * overrides act on the shared mCharacter, through its controllers for jump, fever and magnet or
 * through its own methods, and keep little state themselves. Where Awake is overridden, the base
 * version runs first and the runner's own values are set on top of it.
 */
namespace Plumtrack.Game;

/// <summary>Coco Kong: three jumps, and a big body.</summary>
public sealed class character_kong : CharacterImm
{
    static BodyShape Afloat => new(false, 11.25f, 7.5f, Height: 87.5f);

    public override void Awake()
    {
        base.Awake();
        mCharacter.mJumpControler.MaxJumpCount = 3;
    }

    public override void SetRunColliderBounds() => SetShape(new(true, 10, 60, Height: 120));

    public override void SetSwimColliderBounds() => SetShape(Afloat);

    public override void SetDiveColliderBounds() => SetShape(Afloat);

    public override void SetWingColliderBounds() => SetShape(new(false, 57.5f, 76, Height: 91.95f));

    /// <summary>
    /// Keeps whatever Upright the collider has at this moment, so the result depends on the shape
    /// that was set before the fever.
    /// </summary>
    public override void SetFeverColliderBounds() => SetShape(BodyShape.Fever with { Upright = mCharacter.Collider.Upright });
}

/// <summary>Chef Souffle.</summary>
public sealed class character_cook : CharacterImm
{
    public override void SetWingColliderBounds() => SetShape(new(false, 0, 63));
}

/// <summary>Dash Swirl.</summary>
public sealed class character_roller : CharacterImm
{
    public override void SetSwimColliderBounds() => SetShape(new(false, 4.4f, 8));

    public override void SetDiveColliderBounds() => SetShape(new(false, 5, 19));

    public override void SetWingColliderBounds() => SetShape(new(false, 57, 63));
}

/// <summary>Meringue: starts with a shield that lasts until it is hit.</summary>
public sealed class character_ballerina : CharacterImm
{
    /// <summary>
    /// Goes where other skills pass a number of seconds, so it is a marker and not a length.
    /// </summary>
    const float UntilHit = -100_000;

    public override void StartGame() => mCharacter.SetShield(UntilHit);
}

/// <summary>Disco Pop: a magnet for the whole fever.</summary>
public sealed class character_kingka : CharacterImm
{
    public override void FeverEntered()
    {
        mCharacter.ShowSpeedUpFX();
        // The magnet gets the fever's own time, read on entry.
        mCharacter.SetMagnet(mCharacter.mFeverControler.mFeverTime);
    }

    public override void FerverExited()
    {
        base.FerverExited();
        // With the Speed partner perk the effect stays on after the fever.
        if (!PartnerPerks.Has(PartnerPerks.Speed))
        {
            mCharacter.HideSpeedUpFX();
        }
    }
}

/// <summary>Soda Finn: in water he has a magnet and loses candy time half as fast.</summary>
public sealed class character_waterboy : CharacterImm
{
    ParticleEffect mWaterFX = null!;

    bool IsInWater => mCharacter.HitLayer is Layers.Water or Layers.InWaterIn or Layers.InWater or Layers.InWaterOut;

    public override void Awake()
    {
        base.Awake();
        mWaterFX = mCharacter.Carry(Templates.Instantiate("FXs/FX_Wavespout").Require<ParticleEffect>(), -Vector3.UnitZ);
        mWaterFX.Stop();
    }

    /// <summary>
    /// Asks again on each update, so SetSpout has to bear being told the same thing many times.
    /// </summary>
    public override void Update() => SetSpout(IsInWater);

    /// <summary>
    /// Fever is asked first: the drain is 0 in a fever even under water, otherwise 0.5 in water and
    /// 1 on land.
    /// </summary>
    public override void DecreaseCandyTime() => Drain(mCharacter.mFeverControler.IsIng ? 0 : IsInWater ? 0.5f : 1);

    public override void BeginDead() => mWaterFX.Stop();

    public override void EndDead() => mWaterFX.Stop();

    // The water's magnet would stay with the character that takes over.
    public override void Retire()
    {
        SetSpout(false);
        // Awake made this one with Instantiate and did not borrow it, so it is destroyed and not
        // given back.
        mWaterFX.Object.Destroy();
    }

    /// <summary>
    /// The IsAlive tests let Play and Stop through only on a change; without them the spout would
    /// be started afresh on each update.
    /// </summary>
    void SetSpout(bool on)
    {
        if (on && !mWaterFX.IsAlive)
        {
            mWaterFX.Play();
        }
        else if (!on && mWaterFX.IsAlive)
        {
            mWaterFX.Stop();
        }

        mCharacter.mMagnetControler.SetDefaultStep(on ? 1 : 0);
    }
}

/// <summary>Rascal: only plays dead the first time, and comes back frosted.</summary>
public sealed class character_raccoon : CharacterImm
{
    const float CandyTimePerSkillValue = 90;

    /// <summary>
    /// Revivals left. At zero Resurrection changes nothing and returns false, and the death stands.
    /// </summary>
    public int mResurrectionCount = 1;
    public float mResurrectionCandyPower;

    public override void Awake()
    {
        base.Awake();
        SetWingOffset(-30, 30);
        // Worked out once, from the SkillValue at Awake: 0.5 gives 45 of candy time.
        mResurrectionCandyPower = SkillValue * CandyTimePerSkillValue;
    }

    public override bool Resurrection()
    {
        if (mResurrectionCount <= 0)
        {
            return false;
        }

        mCharacter.SetModel("character_raccoon_01", mCharacter.Data.Data.AnimationSpeed);
        mResurrectionCount--;
        mCharacter.Resurrection(mResurrectionCandyPower);
        return true;
    }
}
