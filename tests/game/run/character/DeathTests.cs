/*
 * Tests what hurts, kills and revives the runner. Most tests start a run with RunOn, set the
 * status or lay a gumdrop in the way, and let the game play on until the outcome shows. Tests that
 * revive the runner end with AssertSettled, some seconds later, to catch anything left over from
 * the death.
 */
using static Plumtrack.Game.Character.CONTROL;

namespace Plumtrack.Tests;

public class DeathTests : RunnerTest
{
    static CharacterStatus Status => Runner.Status;

    [Fact]
    public void Three_lives_survive_three_hits_and_the_continued_run_has_its_normal_speed() => TestGame.Play(game =>
    {
        game.RunOn();
        // The runner starts with a shield count of 3. Three hits bring it to 2, 1 and 0, and the
        // fourth to -1, which is death; the check at the top of the loop shows that the first
        // three were survived.
        for (var lives = 2; lives >= -1; lives--)
        {
            Assert.False(Runner.IsDying);
            game.Wait(2.1f).Lay(Gumdrop);
            game.Until(() => Status.Shield == lives, 1);
        }

        UntilDeathHasPlayed(game);
        Assert.True(Runner.Object.X < -100 && LevelViewer.Self.Speed == 0);
        game.Wait(5);
        DismissOffers();
        Runner.LastRun();
        game.Until(() => !Runner.IsDying);
        // The continued run begins with one life, a nearly full bar and time at double scale.
        Assert.Equal((2, 1), (Time.Scale, Status.Shield));
        Assert.InRange(Status.CandyTime, Status.MaxCandyTime - 2, Status.MaxCandyTime);
        game.Wait(6);
        AssertSettled();
    });

    /// <summary>
    /// A hit costs 5. A boost of 7.5 pays it all and keeps 2.5. A boost of 2.7 is used up, and the
    /// 2.3 still owed is taken from the bar as a whole 3.
    /// </summary>
    [Theory]
    [InlineData(2.7f, 0, 3)]
    [InlineData(7.5f, 2.5f, 0)]
    public void A_hit_costs_candy_time_from_the_boost_first(float boost, float boostLeft, float lost) => TestGame.Play(game =>
    {
        game.RunOn();
        (Status.CandyTime, Status.BoostCandyTime, Runner.PerDecreaseCandyTime) = (100, boost, 0);
        game.Lay(Gumdrop);
        game.Until(() => Status.Shield == 2).Step();
        Assert.Equal((100 - lost, boostLeft), (Status.CandyTime, Status.BoostCandyTime));
        Assert.InRange(Time.Scale, 0.7f, 0.75f);
    });

    [Fact]
    public void A_shield_takes_one_hit_and_a_super_shield_any_number() => TestGame.Play(game =>
    {
        game.RunOn();
        Runner.SetShield(20);
        Runner.SetSuperShield();
        game.Lay(Gumdrop);
        game.Lay(Gumdrop, ahead: 400);
        game.Wait(9);
        // The super shield took both hits. Had the plain shield met them, it would be gone by now.
        Assert.True(Runner.mShieldControler.IsIng);
        game.Lay(Gumdrop);
        game.Wait(1);
        // With the super shield over, the plain one takes this hit and ends, and no life is lost.
        Assert.Equal((false, 3), (Runner.mShieldControler.IsIng, Status.Shield));
    });

    /// <summary>
    /// The empty bar does not kill in the air, and the fever asked for in the same jump must not
    /// begin. Death comes at floor height, 96.
    /// </summary>
    [Fact]
    public void Candy_time_that_ends_in_a_jump_kills_on_landing_and_no_ride_starts_meanwhile() => TestGame.Play(game =>
    {
        game.RunOn().TapAt();
        Status.CandyTime = 0;
        Runner.BeginFever();
        game.Wait(0.3f);
        Assert.Equal(JUMP, Runner.Control);
        game.UntilControl(DEAD, 1);
        Assert.True(Y == 96 && Runner.IsPlaying(CharacterModel.TYPE.GAMEOVER));
    });

    [Fact]
    public void A_fever_due_on_an_empty_bar_does_not_hang_over_the_continued_run() => TestGame.Play(game =>
    {
        game.RunOn().TapAt();
        Status.CandyTime = 0;
        Runner.BeginFever();
        UntilDeathHasPlayed(game);
        DismissOffers();
        Runner.LastRun();
        // Long enough for a fever remembered from before the death to show itself.
        game.Until(() => !Runner.IsDying).Wait(15);
        Assert.False(Runner.mFeverControler.IsIng);
        AssertSettled();
    });

    [Fact]
    public void The_revive_booster_brings_a_fallen_runner_back_from_above_once() => TestGame.Play(game =>
    {
        game.RunOn("|####      ####|");
        // Any random booster whose partner skill has the id 18 will do, so the test does not
        // depend on a certain row.
        var booster = SysTable.Datas<SysTable.RANDOMBOOSTER>().Values.First(row => row.PartnerSkill?.ID == 18);
        Account.Instance.RandomBoosterSid = booster.ID;
        game.Until(() => Runner.mResurrectionControler.IsIng, 20);
        // The booster is cleared as the revival begins, which is why it works only once.
        Assert.Equal((340, 0), (Y, Account.Instance.RandomBoosterSid));
        game.Until(() => !Runner.IsDying);
        // The skill gives a share of the full bar. The tolerance covers what drains before the
        // check.
        Assert.Equal(Status.MaxCandyTime * booster.PartnerSkill!.GetValue(booster.SkillLv), Status.CandyTime, 1.7f);
        game.Wait(6);
        AssertSettled();
    });

    [Fact]
    public void Lent_characters_come_at_their_best_although_the_player_does_not_own_them() => TestGame.Play(game =>
    {
        game.RunOn();
        Runner.Mianfeifuhuo();
        // The pattern checks the type of the lent character together with its times.
        Assert.True(Runner.mCharacterImm is character_apache { mShotLimitTime: 11, mShotTime: 6.5f });
        game.Wait(3);
        Runner.SetWalktag1();
        Assert.True(Runner.mCharacterImm is character_redhood { mWolfTime: 9, mWolfChangeTime: 16.5f });
        Assert.True(Character.MianfeiFuhuo && Character.IsPaylastrun && Runner.mIsLastRun);
    });
}
