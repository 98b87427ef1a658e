namespace Plumtrack.Game;

/// <summary>A partner that flies up at intervals and throws the pickups of its skill onto the track.</summary>
public sealed class MakeItemRavarave : FlyingRavarave
{
    const float OutSeconds = 2.27f;
    const float BackSeconds = 1;
    const float LowestLanding = 120;

    static readonly Vector2 Spot = new(300, 280);
    static readonly Vector3 EffectOffset = new(0, 30, -1);
    static readonly Vector3 Muzzle = new(0, 100, 0);

    /// <summary>By partner skill: the ITEM rows it makes, one after the other, and how many of each at a time.</summary>
    static readonly Dictionary<int, (int[] Items, int Count)> presents = new()
    {
        [4] = ([21], 2),
        [5] = ([26], 2),
        [6] = ([22], 2),
        [7] = ([5], 1),
        [8] = ([4], 1),
        [10] = ([2], 1),
        [12] = ([23], 2),
        [14] = ([27], 2),
        [15] = ([28], 1),
        [17] = ([24], 2),
        [22] = ([55], 1),
        [25] = ([5, 4, 55, 2, 27], 1),
        [26] = ([59], 1),
    };

    readonly SceneObject?[] mFXs = new SceneObject?[2];
    int mLastItemIndex;

    protected override bool HomeFollowsHeight => false;

    public static bool Serves(int skillId) => presents.ContainsKey(skillId);

    public override void EndSkillMove(object? param)
    {
        mSkillState = SkillState.ING;
        ClearEffects();
        mFXs[0] = ShowEffect("fx/partner_box2_fx_firing");
        PTSound.Play(Chime);
        Model?.PlayAnimation("Skill");
        if (presents.TryGetValue(Data.Skill.ID, out var present))
        {
            ThrowPresents(present.Items[mLastItemIndex], present.Count);
            mLastItemIndex = (mLastItemIndex + 1) % present.Items.Length;
        }

        EndSkill();
    }

    public void EndSkill()
    {
        Model?.PlayAnimation("In position");
        Model?.PlayQueuedAnimation("RUN", loop: true);
        FlyBack(BackSeconds);
    }

    // The run it queued when it turned back is already playing.
    public override void ReturnSkillMove(object? param)
    {
        mSkillState = SkillState.NONE;
        ClearEffects();
    }

    public override void FeverIn()
    {
        base.FeverIn();
        ClearEffects();
    }

    // A boss or a death holds the timer; a time that has already run out still starts the skill.
    protected override void AwaitSkill()
    {
        if (Obstructor.Self == null && !IsRunnerDying)
        {
            mSkillTimer.Update();
        }

        if (mSkillTimer.ElapsedTime < SkillValue)
        {
            return;
        }

        mSkillTimer.Reset();
        Model?.PlayAnimation("upward");
        FlyOut(Spot, OutSeconds);
        ClearEffects();
        mFXs[0] = ShowEffect("fx/partner_box2_fx_power_01");
        mFXs[1] = ShowEffect("fx/partner_box2_fx_power_02");
    }

    void ThrowPresents(int item, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var present = DropItem.Spawn(item, Object.Position);
            present.Object.Position = Object.Position + Muzzle;
            present.mUseBounce = false;
            present.Throw(direction: 1, LowestLanding);
            present.Object.Require<Item>().SetDropFX();
        }
    }

    SceneObject ShowEffect(string name)
    {
        var effect = Track.Fasten(name, Object, EffectOffset);
        effect.Require<Animatable>().PlayAnimation("animation");
        return effect;
    }

    void ClearEffects()
    {
        Track.PutAway(ref mFXs[0]);
        Track.PutAway(ref mFXs[1]);
    }
}
