/*
 * Runs a cycle of disguises as a state machine in Update. ENDSKILL waits for mSkillTime, BEGIN
 * picks the next skin, CHANGE waits while the smoke clears, and USESKILL starts with UsePower and
 * ends in Unmask, back at ENDSKILL. mSkillIndex names the current disguise and decides both the
 * power and what SetDamage does with a hurdle. The cape works apart from all this, from MouseDown
 * to MouseUp.
 */
namespace Plumtrack.Game;

/// <summary>Inspector Truffle: four disguises in turn, each with a power of its own, and a cape to glide on.</summary>
public sealed class character_Lupin : CharacterImm
{
    public enum SKILL_STATE { BEGIN, CHANGE, USESKILL, ENDSKILL }

    const string Gem = "skill_item_gemcandy";
    const string Smoke = "fx/fx_character_lupin_change";
    const string PlainSkin = "Basic";
    const float ChangeTime = 0.8f;
    const float PowerTime = 5;
    const int Gems = 8;
    const int GemCurvePoints = 12;
    const float GemGap = 0.2f;
    const int ScoreMul = 300;

    // The disguises, in their order.
    const int Magnet = 0, Pink = 1, White = 2, Yellow = 3;
    static readonly string[] Skins = [nameof(Magnet), nameof(Pink), nameof(White), nameof(Yellow)];

    public int mSkillIndex = -1;
    public SKILL_STATE mSkillState = SKILL_STATE.ENDSKILL;

    /// <summary>Seconds between two disguises.</summary>
    public float mSkillTime = 100;

    readonly Timer mSkillTimer = new();
    float mElapsedTime;
    /// <summary>
    /// How long the present state lasts. Update sets it for CHANGE and USESKILL; ENDSKILL goes by
    /// mSkillTime.
    /// </summary>
    float mWaitTime = 1;
    Vector3[] mTargetPosition = [];

    bool IsDisguised => mSkillState != SKILL_STATE.ENDSKILL;

    JumpControler Jump => mCharacter.mJumpControler;

    public override void Awake()
    {
        base.Awake();
        Reserve(Gem, 10);
        Reserve(Smoke, 1);
        SetWingOffset(-20, 30);
        // Level 4 gives 20 seconds of rest.
        mSkillTime = 24 - SkillLevel;
    }

    public override void Start() => mCharacter.SetSkin(PlainSkin);

    public override void StartGame()
    {
        // Must hold at least GemCurvePoints points, since the Pink power slices that many off its
        // front.
        mTargetPosition = NamedPath.Get("LupinSkillLine0");
        mSkillTimer.Reset();
    }

    public override void MouseDown()
    {
        base.MouseDown();
        // Read after the base class has dealt with the press. The cape opens only from the second
        // jump on.
        if (Control == Character.CONTROL.JUMP && Jump.JumpCount > 1)
        {
            Jump.UseSlowDown = true;
            mCharacter.PlayAnimation("SKILL-01", loop: false);
            mCharacter.PlayQueuedAnimation("SKILL-02", loop: true);
        }
    }

    public override void MouseUp()
    {
        base.MouseUp();
        // UseSlowDown tells whether the cape is open, so letting go after a plain jump leaves the
        // animation alone.
        if (Control == Character.CONTROL.JUMP && Jump.UseSlowDown)
        {
            Jump.UseSlowDown = false;
            mCharacter.PlayAnimation(CharacterModel.TYPE.DOWN_DOUBLEJUMP);
        }
    }

    public override void Update()
    {
        // A fever stops the clock only between disguises; one that has begun runs on through it.
        // Death stops it in any state.
        if (Control == Character.CONTROL.DEAD || (Control == Character.CONTROL.FEVER && !IsDisguised))
        {
            return;
        }

        mSkillTimer.Update();
        // Counts the time within one state and goes back to 0 at each change; mSkillTimer only
        // supplies the length of the step.
        mElapsedTime += mSkillTimer.DeltaTime;
        switch (mSkillState)
        {
            case SKILL_STATE.ENDSKILL when mElapsedTime >= mSkillTime:
                (mSkillState, mElapsedTime) = (SKILL_STATE.BEGIN, 0);
                break;
            case SKILL_STATE.BEGIN:
                // From the starting -1 the first pick is 0, Magnet; after Yellow, (3 + 1) % 4
                // leads back to it.
                mSkillIndex = (mSkillIndex + 1) % Skins.Length;
                mSkillState = SKILL_STATE.CHANGE;
                ChangeSkin(Skins[mSkillIndex]);
                (mElapsedTime, mWaitTime) = (0, ChangeTime);
                break;
            case SKILL_STATE.CHANGE when mElapsedTime >= mWaitTime:
                (mElapsedTime, mSkillState) = (0, SKILL_STATE.USESKILL);
                UsePower();
                // Yellow outlasts its super shield of 4 by half a second, in which SetDamage still
                // smashes what he meets.
                mWaitTime = mSkillIndex == Yellow ? 4.5f : PowerTime;
                break;
            case SKILL_STATE.USESKILL when mElapsedTime >= mWaitTime:
                mElapsedTime = 0;
                Unmask();
                break;
        }
    }

    public override void BeginDead() => Unmask();

    public override void EndDead() => Unmask();

    public override void SetDamage(Hurdle other)
    {
        if (!IsDisguised)
        {
            base.SetDamage(other);
            return;
        }

        // A disguised runner in a fever takes no damage and scores nothing here.
        if (mCharacter.mFeverControler.IsIng)
        {
            return;
        }

        // Before the first disguise of a run there is none to decide, and the hurdle passes.
        switch (mSkillIndex)
        {
            case Magnet or Pink:
                base.SetDamage(other);
                break;
            case White:
                base.SetDamage(other);
                // Ends the wait, so that the next Update takes the used White disguise off after
                // this one hit.
                mWaitTime = 0;
                Character.AwardPoints(ScoreMul * other.mData.PointBroken, mCharacter.Center);
                break;
            case Yellow:
                Smash(other, ScoreMul, mCharacter.Center);
                break;
        }
    }

    public void ChangeSkin(string skinName)
    {
        // Carry takes an offset from the runner's own position, so the height of his middle is
        // measured from there.
        var middle = new Vector3(0, mCharacter.Center.Y - mCharacter.Object.Y, -10);
        var smoke = mCharacter.Carry(mCharacter.Borrow<ParticleEffect>(Smoke), middle);
        smoke.Play();
        mCharacter.GiveBackAfter(smoke, 1);
        mCharacter.SetSkin(skinName);
    }

    void Unmask()
    {
        // BeginDead and EndDead both come here; the test keeps the second from puffing smoke
        // again.
        if (IsDisguised)
        {
            mSkillState = SKILL_STATE.ENDSKILL;
            ChangeSkin(PlainSkin);
        }
    }

    void UsePower()
    {
        switch (mSkillIndex)
        {
            case Magnet:
                // Three magnets reach further than one.
                for (var i = 0; i < 3; i++)
                {
                    mCharacter.SetMagnet(PowerTime);
                }

                break;
            case Pink:
                for (var i = 0; i < Gems; i++)
                {
                    // Each gem starts 0.2 later and flies that much shorter, so that they settle
                    // together at 5 seconds, one point apart: the first takes 12 points in 5
                    // seconds, the eighth 5 points in 3.6 after waiting 1.4. Gems may not exceed
                    // GemCurvePoints, or a path would be empty.
                    SkillNote.Launch(Gem, mTargetPosition.AsSpan(0, GemCurvePoints - i), PowerTime - GemGap * i, GemGap * i);
                }

                break;
            case White:
                mCharacter.SetShield(PowerTime);
                break;
            case Yellow:
                mCharacter.SetSuperShield(4, ScoreMul);
                break;
        }
    }
}
