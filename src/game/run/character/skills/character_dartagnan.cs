namespace Plumtrack.Game;

/// <summary>Sir Eclair: a cake knife goes ahead of him and slices hurdles into pickups.</summary>
public sealed class character_dartagnan : SkillModelCharacter
{
    const string KnifeTemplate = "fx/character_dartagnan_knife";
    const string Lunge = "SKILL";
    const string Sheathe = "OUT";

    Animatable Knife => mSkillModel!;

    public override void Awake()
    {
        base.Awake();
        SetWingOffset(-18, 35);
        Reserve(KnifeTemplate, 1);
        mSkillModel = mCharacter.Carry(mCharacter.Borrow<Animatable>(KnifeTemplate), new Vector3(150, 70, 0));
        var blade = Knife.Object.Require<HurdleUpgrader>();
        (blade.CenterOffset, blade.Size) = (new Vector3(70, 10, 0), new Vector3(90, 110, 0));
        ClearSkill();
    }

    public override void StartGame() => SetRhythm(interval: SkillValue, work: 3 + 0.5f * SkillLevel);

    public override void Update()
    {
        if ((IsResting || !mUseSkill) && !Knife.IsPlay(Sheathe))
        {
            ClearSkill();
        }

        base.Update();
        if (Control == Character.CONTROL.RUN && mCharacter.IsPlay(Lunge) != mUseSkill)
        {
            if (mUseSkill)
            {
                mCharacter.PlayAnimation(Lunge, loop: true);
            }
            else
            {
                mCharacter.PlayAnimation(CharacterModel.TYPE.RUN);
            }
        }
    }

    public override void BeginDead() => Knife.PlayAnimation(Sheathe);

    public override void ClearSkill() => (mUseSkill, Knife.Object.Active) = (false, false);

    public override void Retire() => mCharacter.GiveBack(ref mSkillModel);

    protected override void BeginSkill()
    {
        Knife.Object.Active = true;
        Knife.PlayAnimation("IN");
        Knife.PlayQueuedAnimation("ATTACK", loop: true);
        PTSound.Play("chskill_apa01");
    }

    protected override void StepSkill(Animatable model)
    {
        if (mSkillTimer.ElapsedTime > mShotTime)
        {
            mUseSkill = false;
            Enter(SKILL_STATE.OUT);
            model.PlayAnimation(Sheathe);
        }
    }
}
