/*
 * Runs each playable character on a track and checks its skill in numbers, then checks that fever,
 * death and a relay leave no effect of it behind. The main theory sends a character through
 * CheckSkill, which picks the checks by the type of its behaviour, and then uses UntilSkillIsOut
 * to bring on the fever and the death while the skill is active. The other tests set up single
 * situations for three characters. The helpers at the end measure durations, candy drain and
 * revivals in the running game, so their order matters: time spent in one is gone from the skill
 * that the next one measures.
 */
using static Plumtrack.Game.Character.CONTROL;

namespace Plumtrack.Tests;

public class CharacterJourneyTests : RunnerTest
{
    const int Waterboy = 6;
    const int Truffle = 20;
    const string Lake = "|##~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~~##|";

    /// <summary>
    /// Twenty ids at the levels 1 and 10 make 40 cases, so formulas that depend on the level are
    /// checked at two points.
    /// </summary>
    public static IEnumerable<object[]> Everyone =>
        from id in Enumerable.Range(1, 20) from level in new[] { 1, 10 } select new object[] { id, level };

    static CharacterImm Behaviour => Runner.mCharacterImm;

    static float Value => Runner.Data.Skill.GetValue(Runner.Data.SkillLevel);

    [Theory]
    [MemberData(nameof(Everyone))]
    public void Each_character_uses_its_skill_and_leaves_nothing_behind(int id, int level) => TestGame.Play(game =>
    {
        game.RunOn(id == Waterboy ? Lake : GameDriver.EmptyTrack, id, level);
        CheckSkill(game, id, level);
        // This is also the verdict on the hurdles met in CheckSkill: MeetHurdle asserts nothing
        // itself, and a hurdle that got through would have cost a shield.
        Assert.Equal(Runner.Status.MaxShield, Runner.Status.Shield);

        // The fever and the death both come in the middle of the skill.
        UntilSkillIsOut(game);
        InGameManager.Self.FeverCount = 100;
        game.Until(() => Runner.mFeverControler.IsFeverScene).Wait(8.5f);
        Assert.True(id != 8 || Runner.mMagnetControler.IsIng);
        var upgrade = SysTable.Get<SysTable.AVILITY>(Account.Instance.FeverTimeUpLv).FeverTimeUp;
        // The fever lasts 9 seconds plus the account's upgrade, and id 8 adds its skill value on
        // top. It is read after 8.5 seconds in the scene, when a fever without the extra would be
        // almost over.
        Assert.Equal(9 + upgrade + (id == 8 ? Value : 0), Runner.mFeverControler.mFeverTime);
        game.Until(() => !Runner.mFeverControler.IsIng, 30);

        UntilSkillIsOut(game);
        // The integer division gives id 19 one revival at level 1 (5 / 5) and two at level 10 (14
        // / 5).
        Assert.Equal(id == 15 ? 1 : id == 19 ? (level + 4) / 5 : 0, DieForGood(game));
        // A relay runner takes over after the final death, and the 12 seconds give sounds, tints
        // and particles time to end. What is still there afterwards was left behind.
        Runner.SetWalktag(Cast(1));
        game.Wait(12);
        AssertSettled();
        Assert.False(PTSound.IsPlaying("chskill_apa02") || PTSound.IsPlaying("chskill_pat"));
        Assert.Equal(Color.White, PTBackgroundSet.Self!.colorModulationTo);
        Assert.DoesNotContain(Scenes.FindAll<ParticleEffect>(),
            effect => effect.IsAlive && effect.Object.GetInParents<Ravarave>() == null);
    });

    [Fact]
    public void Soda_Finn_takes_his_magnet_with_him_when_he_is_switched_out_in_water() => TestGame.Play(game =>
    {
        game.RunOn(Lake, Waterboy).UntilControl(SWIM).Wait(0.5f);
        Runner.SetWalktag(Cast(1));
        game.Wait(1);
        Assert.False(Runner.mMagnetControler.IsIng);
        Assert.Null(Runner.Object.Child("FX_Wavespout"));
    });

    [Fact]
    public void Vanillas_touch_only_steers_her_while_her_flight_is_under_way() => TestGame.Play(game =>
    {
        game.RunOn(character: 19, level: 10).UntilControl(SKILL).Wait(1);
        var vanilla = (character_valkyrie)Behaviour;

        // A jelly ball does not end the flight, so a tap neither slams the ball down nor makes her jump after it.
        Runner.SetJellyBall(2);
        // Held presses take the flight up to 480 in CheckSkill, so a peak under 350 shows that the
        // tap did not lift the ball.
        Assert.True(Heights(game.Wait(0.5f).TapAt(), 1).High < 350);
        game.UntilControl(RUN, 3).TapAt().Step(5);
        Assert.Equal(RUN, Runner.Control);

        // The flight then ends with its climb, and a jump off it.
        game.Until(() => !vanilla.mUseSkill, 12);
        Assert.Equal(JUMP, Runner.Control);
    });

    [Fact]
    public void Truffles_disguise_decides_a_hurdle_from_the_step_it_begins() => TestGame.Play(game =>
    {
        game.RunOn(character: Truffle);
        var truffle = (character_Lupin)Behaviour;
        // Without the drain, candy time cannot run out during the waits and end the run before the
        // last case.
        Runner.PerDecreaseCandyTime = 0;

        // The state and disguise when the hurdle is met; then the lives lost and the points won, in the hurdle's points.
        (character_Lupin.SKILL_STATE State, int Index, int Lost, int Points)[] cases =
        [
            (character_Lupin.SKILL_STATE.BEGIN, -1, 0, 0), (character_Lupin.SKILL_STATE.ENDSKILL, -1, 1, 0),
            (character_Lupin.SKILL_STATE.BEGIN, 3, 0, 300), (character_Lupin.SKILL_STATE.CHANGE, 1, 1, 0),
        ];
        foreach (var (state, index, lost, points) in cases)
        {
            // A hit that costs a life may leave the runner invincible for a while, and the next
            // case would then lose nothing whatever its state.
            game.Until(() => !Runner.mInvincibleControler.IsIng, 10);
            var hurdle = game.Lay(Gumdrop, ahead: 20).Require<Hurdle>();
            var (lives, score) = (Runner.Status.Shield, InGameManager.Self.Score);
            (truffle.mSkillState, truffle.mSkillIndex) = (state, index);
            // The hit is dealt by a direct call, so the state set just above is certain to be the
            // one that decides. Ending the skill afterwards keeps the forced state from running on
            // into the next case.
            truffle.SetDamage(hurdle);
            truffle.mSkillState = character_Lupin.SKILL_STATE.ENDSKILL;
            // State and index stand on both sides only so that a failure names its case.
            Assert.Equal((state, index, lost, points * GumdropPoints),
                (state, index, lives - Runner.Status.Shield, InGameManager.Self.Score - score));
            game.Wait(1.5f);
        }
    });

    static void CheckSkill(GameDriver game, int id, int level)
    {
        var status = Runner.Status;
        switch (Behaviour)
        {
            case character_kong:
                Assert.Equal(3, Runner.mJumpControler.MaxJumpCount);
                break;
            case character_roller:
                Runner.SetRush(2);
                // Two seconds of rush are stretched by the skill's value: a value of 0.5 would
                // make them three.
                AssertLasts(game, 2 * (1 + Value), () => Runner.mRushControler.IsIng);
                break;
            case character_waterboy:
                game.UntilControl(SWIM).Step(2);
                Assert.Equal(200, Runner.mMagnetControler.Distance);
                // This is half of the 1.6 that the default case expects for a character without a
                // saving skill.
                Assert.Equal(0.8f, OneDrain(game), 0.01f);
                break;
            case character_ballerina:
                MeetHurdle(game.Wait(20));
                Runner.SetShield(2);
                AssertLasts(game, 4, () => Runner.mShieldControler.IsIng);
                break;
            case character_apache apache:
                // The wait for the skill shrinks with the level, from 29 seconds at level 1 to 11
                // at level 10.
                AssertLasts(game, 31 - 2 * level, () => !apache.mUseSkill);
                game.Until(() => apache.mSkillState == SkillModelCharacter.SKILL_STATE.STAY);
                MeetHurdle(game, ahead: 320);
                break;
            case character_fatpan fatpan:
                AssertLasts(game, 37 - 2 * level, () => !fatpan.mUseSkill);
                game.Until(() => Runner.mMagnetControler.IsIng);
                MeetHurdle(game, ahead: 320);
                Assert.True(InGameManager.Self.mPlayResult.getNorCandy > 0);
                break;
            case character_dartagnan dartagnan:
                AssertLasts(game, Value, () => !dartagnan.mUseSkill);
                MeetHurdle(game, ahead: 400);
                Assert.True(Runner.IsPlay("SKILL"));
                // MeetHurdle has already used 1.5 seconds of the skill, so this measures the rest:
                // 2 seconds at level 1 and 6.5 at level 10. A longer wait in the helper would
                // break the figure. The wolf's time below is measured the same way.
                AssertLasts(game, 1.5f + 0.5f * level, () => dartagnan.mUseSkill);
                break;
            case character_walnut:
                game.Until(() => Out("skill_item_bullet") > 0, Value);
                Assert.Equal(level == 1 ? 10 : 15, Out("skill_item_bullet"));
                MeetHurdle(game, ahead: 200);
                break;
            case character_piano piano:
                AssertLasts(game, 27 - level, () => !piano.mUseSkill);
                game.Wait(2.1f);
                Assert.Equal(7, Scenes.FindAll<SkillNote>().Count(note => note.IsRunning && !note.mIsMove));
                break;
            case character_valkyrie:
                game.UntilControl(SKILL, Value).Wait(1);
                Assert.Equal(480, Heights(game.Press(), 1).High);
                MeetHurdle(game.Release(), ahead: 400);
                // Only the rest of the flight is measured, after the wait, the climb and the
                // hurdle above.
                AssertLasts(game, 1.5f + 0.5f * level, () => Runner.Control == SKILL);
                break;
            case character_redhood hood:
                AssertLasts(game, Value, () => !hood.mIsWolf);
                MeetHurdle(game);
                Assert.True(InGameManager.Self.Score >= 200 * GumdropPoints && Time.Scale == 1.05f && Out("skill_item_meat") > 0);
                AssertLasts(game, 2.5f + 0.5f * level, () => hood.mIsWolf);
                break;
            case character_Lupin:
                CheckDisguises(game, level);
                break;
            default:
                // Id 10 lowers the drain by its value, and id 12 raises healing by its value: 10
                // added to 50 gives 60, plus ten times the value.
                Assert.Equal(1.6f * (id == 10 ? 1 - Value : 1), OneDrain(game), 0.01f);
                status.CandyTime = 50;
                Runner.AddCandyTime(10);
                Assert.Equal(60 + (id == 12 ? 10 * Value : 0), status.CandyTime, 0.01f);
                break;
        }
    }

    static void CheckDisguises(GameDriver game, int level)
    {
        Runner.PerDecreaseCandyTime = 0;
        // Counts the time until the 400 magnet appears, which is 23.8 seconds at level 1 and 14.8
        // at level 10. The disguises below are then awaited in turn, so their order is part of the
        // check.
        AssertLasts(game, 24.8f - level, () => Runner.mMagnetControler.Distance != 400);
        game.Until(() => Out("skill_item_gemcandy") == 8, 31).Until(() => Runner.mShieldControler.IsIng, 31);
        var score = InGameManager.Self.Score;
        MeetHurdle(game);
        MeetHurdle(game.Until(() => Runner.mSuperShieldControler.IsIng, 31));
        // The shield and the super shield must each turn a hurdle into 300 times its points.
        Assert.True(InGameManager.Self.Score - score >= 2 * 300 * GumdropPoints);

        game.TapAt().Wait(0.3f).TapAt().Wait(0.3f).Press().Step();
        var (low, high) = Heights(game, 1);
        // With the press held after two taps the runner sinks slowly: 153 times 0.383 is about
        // 58.65 within the second.
        Assert.Equal(60 * 2.55f * (0.1f + 17 / 60f), high - low, 0.5f);
        game.Release().UntilControl(RUN, 1);
    }

    static void UntilSkillIsOut(GameDriver game)
    {
        // The wait may take 45 seconds, so candy time is refilled first. Characters without an
        // active phase count as ready at once, and the last 1.2 seconds move the others into the
        // middle of theirs.
        Runner.Status.CandyTime = Runner.Status.MaxCandyTime;
        game.Until(() => Behaviour switch
        {
            TimedSkillCharacter timed => timed.mUseSkill,
            character_valkyrie valkyrie => valkyrie.mUseSkill,
            character_redhood hood => hood.mIsWolf,
            character_Lupin lupin => lupin.mSkillState == character_Lupin.SKILL_STATE.USESKILL,
            _ => true,
        }, 45, "the skill").Wait(1.2f);
    }

    /// <summary>Deals fatal hits until the character stays down, and answers how often it got up.</summary>
    static int DieForGood(GameDriver game)
    {
        // The loop ends only through the return, once a death is not followed by a resurrection;
        // the count then holds the revivals before it.
        for (var revivals = 0; ; revivals++)
        {
            // A hit cannot reach Vanilla in flight, but the end of her candy time can.
            Runner.SetDead(Runner.Control == SKILL ? DeadControler.TYPE.NORMAL : DeadControler.TYPE.DAMAGE);
            UntilDeathHasPlayed(game);
            if (!Runner.mResurrectionControler.IsIng)
            {
                DismissOffers();
                return revivals;
            }

            game.UntilControl(RUN);
            Assert.True(Runner.Status.CandyTime > 30);
        }
    }

    static void MeetHurdle(GameDriver game, float ahead = 150)
    {
        game.Lay(Gumdrop, ahead);
        game.Wait(1.5f);
    }

    /// <summary>
    /// Returns the size of the next single drop in candy time. A drain that does not come within
    /// 1.1 seconds fails the wait.
    /// </summary>
    static float OneDrain(GameDriver game)
    {
        var before = Runner.Status.CandyTime;
        game.Until(() => Runner.Status.CandyTime != before, 1.1f);
        return before - Runner.Status.CandyTime;
    }

    /// <summary>
    /// Time counts from the call, not from the start of the effect, and may be off by a quarter of
    /// a second. A condition that is false from the outset measures about zero and fails too.
    /// </summary>
    static void AssertLasts(GameDriver game, float seconds, Func<bool> condition)
    {
        var start = Time.Real;
        game.Until(() => !condition(), seconds + 1);
        Assert.Equal(seconds, Time.Real - start, 0.25);
    }
}
