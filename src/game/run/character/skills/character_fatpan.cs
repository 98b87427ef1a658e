/*
 * Runs a skill with two borrowed objects, a fairy and her spell. BeginSkill puts the fairy in the
 * sky; StepSkill lowers her in IN, casts in STAY and lifts her away in OUT. The spell is borrowed
 * on the first cast and upgrades hurdles around the runner. It can outlive the fairy, so Update
 * gives it back by itself once its particles are gone, while ClearSkill returns both at once.
 */
namespace Plumtrack.Game;

/// <summary>Puddin' Pan: a fairy comes down, turns the hurdles ahead into candy and pulls it in.</summary>
public sealed class character_fatpan : SkillModelCharacter
{
    const string Fairy = "character_fatpan_skill_fairy";
    const string Spell = "fx/fx_character_fatpan_skill";
    const string SpellSound = "chskill_pat";
    const float SkyY = 600;
    const float HoverAhead = 200;
    const float HoverAbove = 160;

    /// <summary>How far above the runner's middle the fairy stops on her way down.</summary>
    public float mSkillModelYOffset = HoverAbove;

    ParticleEffect? mSkillFX;

    public override void Awake()
    {
        base.Awake();
        Reserve(Fairy, 1);
        Reserve(Spell, 1);
    }

    public override void SetSwimColliderBounds() => SetShape(new(false, 15.6f, 7));

    public override void SetDiveColliderBounds() => SetShape(new(false, 15.6f, -2.3f));

    public override void SetWingColliderBounds() => SetShape(new(false, 75, 100));

    /// <summary>
    /// Level 5 gives an interval of 27 and 4 of work.
    /// </summary>
    public override void StartGame() => SetRhythm(interval: 37 - 2 * SkillLevel, work: 2.5f + 0.3f * SkillLevel);

    public override void Update()
    {
        base.Update();
        if (mSkillFX is { IsAlive: false })
        {
            mCharacter.GiveBack(ref mSkillFX);
        }
    }

    public override void BeginDead() => ClearSkill();

    public override void ClearSkill()
    {
        mUseSkill = false;
        mCharacter.GiveBack(ref mSkillModel);
        mCharacter.GiveBack(ref mSkillFX);
        PTSound.Stop(SpellSound);
    }

    protected override void BeginSkill()
    {
        // Only the height matters for long: StepSkill sets X from the runner on each step.
        mSkillModel = mCharacter.Borrow<Animatable>(Fairy, new Vector3(250, SkyY, 0));
        mSkillModel.PlayAnimation("IN", loop: true);
    }

    protected override void StepSkill(Animatable model)
    {
        var center = mCharacter.Center;
        var hoverY = center.Y + HoverAbove;
        var fairy = model.Object;
        fairy.X = center.X + HoverAhead;
        switch (mSkillState)
        {
            case SKILL_STATE.IN:
                fairy.Y -= ModelSpeed * Time.Delta;
                // mSkillModelYOffset decides where the fall ends, but she then hovers at
                // HoverAbove. While both are 160 the jump to hoverY only takes back the last
                // step's overshoot.
                if (fairy.Y < center.Y + mSkillModelYOffset)
                {
                    Enter(SKILL_STATE.STAY);
                    model.PlayAnimation("STOP");
                    // Starts with the hovering, not with the descent, so that candy is pulled in
                    // while the spell makes it.
                    mCharacter.SetMagnet(mShotTime);
                    fairy.Y = hoverY;
                }

                break;
            case SKILL_STATE.STAY:
                fairy.Y = hoverY;
                Cast(model, center);
                break;
            case SKILL_STATE.OUT:
                fairy.Y += ModelSpeed * Time.Delta;
                // SkyY is a fixed height and not one above the runner, so her way out is shorter
                // when he is high up.
                if (fairy.Y > SkyY)
                {
                    mCharacter.GiveBack(ref mSkillModel);
                    mUseSkill = false;
                }

                break;
        }
    }

    void Cast(Animatable fairy, Vector3 center)
    {
        // STOP is played on entering STAY and serves as a mark: the first Cast finds it and
        // replaces it with SKILL-START, so the spell starts once for each visit.
        if (fairy.IsPlay("STOP"))
        {
            fairy.PlayAnimation("SKILL-START");
            fairy.PlayQueuedAnimation("SKILL-CAST", loop: true);
            // A spell still held from the cast before is used again, as only one is reserved.
            if (mSkillFX == null)
            {
                mSkillFX = mCharacter.Borrow<ParticleEffect>(Spell, fairy.Object.Position);
                mSkillFX.Object.Require<HurdleUpgrader>().UseCoin = false;
                PTSound.Play(SpellSound);
            }

            // The end of a cast turns this off, and a spell used again would otherwise do nothing
            // to the hurdles.
            mSkillFX.Object.Require<HurdleUpgrader>().Enabled = true;
            mSkillFX.Play();
        }

        // Moves with the runner while she casts; in OUT it stays where it was.
        mSkillFX?.Object.Position = center with { Z = -10 };
        if (mSkillTimer.ElapsedTime > mShotTime)
        {
            fairy.PlayAnimation("OUT", loop: true);
            PTSound.Stop(SpellSound);
            Enter(SKILL_STATE.OUT);
            mSkillFX?.Stop();
            // Stopped particles may linger for a while, and the spell must not go on changing
            // hurdles during that time.
            mSkillFX?.Object.Require<HurdleUpgrader>().Enabled = false;
        }
    }
}
