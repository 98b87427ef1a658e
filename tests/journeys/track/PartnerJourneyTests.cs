/*
 * Takes the runner's partners through their skills, and through the fevers, deaths and switches
 * that interrupt them. The main journey runs CheckSkill, which picks a check by the partner's type
 * and hands those without a performance to CheckPerk; it then breaks into the skill twice by way
 * of IntoSkill and has AssertFollows confirm the return to the runner. The other journeys pin down
 * single partners. Tests steer the timing by writing Pet.SkillValue, and set PerDecreaseCandyTime
 * to 0 so that long waits do not end the run.
 */
namespace Plumtrack.Tests;

public class PartnerJourneyTests : TrackJourney
{
    const int Partners = 23;
    /// <summary>
    /// The character that takes over after the death in the main journey.
    /// </summary>
    const int Relief = 3;

    // The longest interval, with its flights.
    const float Patience = 60;

    /// <summary>
    /// Each partner is tried at the lowest and the highest level, which makes 23 × 2 = 46 rows.
    /// </summary>
    public static IEnumerable<object[]> EveryPartner =>
        Enumerable.Range(1, Partners).SelectMany(id => new object[][] { [id, 1], [id, SysTable.SKILL.MaxLevel] });

    /// <summary>
    /// Looked up on each use, so after a switch of character it gives the partner the runner has
    /// now.
    /// </summary>
    static Ravarave Pet => Runner.mRavarave;

    /// <summary>
    /// Two families of partners keep a skill state, each with its own enum. For any other partner
    /// this is false at all times, so waiting for it to turn true would run into the limit.
    /// </summary>
    static bool IsPerforming => Pet is FlyingRavarave { mSkillState: not FlyingRavarave.SkillState.NONE }
        or partner_franken_2 { mSkillState: not partner_franken_2.SkillState.NONE };

    [Theory]
    [MemberData(nameof(EveryPartner))]
    public void A_partner_uses_its_skill_and_comes_through_fever_death_and_a_switch(int id, int level) => TestGame.Play(game =>
    {
        game.RunOn(partner: id, partnerLevel: level);
        Assert.Equal((id, Pet.Data.Skill.GetValue(level)), (Pet.Data.Data.ID, Pet.SkillValue));
        // With no drain on the candy time, the waits of up to 60 seconds below cannot kill the
        // runner.
        Runner.PerDecreaseCandyTime = 0;
        CheckSkill(game);

        // The fever and the death each come in the middle of the skill.
        IntoSkill(game).EnterFever().UntilFeverEnds();
        AssertFollows(game);

        IntoSkill(game).EndRun();
        var relief = new CharacterData();
        relief.SetCharacter(Relief);
        Runner.SetWalktag(relief);
        // Set once more after the switch, as the wait in AssertFollows can be just as long for the
        // relief.
        Runner.PerDecreaseCandyTime = 0;
        AssertFollows(game);

        // Clears the stage for the last check: no room for followers, the present ones dropped,
        // and a skill value so large that the partner will not start again and spawn something
        // meanwhile.
        Runner.Status.MaxTailer = 0;
        Runner.DropTailers();
        Pet.SkillValue = float.MaxValue;
        AssertNothingLeft(game);
    });

    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    [InlineData(13)]
    [InlineData(20)]
    public void A_fever_at_the_spot_puts_out_the_sparkle_and_the_box_for_good(int id) => TestGame.Play(game =>
    {
        game.RunOn(partner: id);
        (Pet.SkillValue, Runner.PerDecreaseCandyTime) = (float.MaxValue, 0);
        // Held from before the fever, so the checks below look at the same effect and not at one
        // started later.
        var sparkle = Pet.Object.GetInChildren<ParticleEffect>()!;
        AtSpot(game).Wait(1);
        Assert.True(sparkle.IsPlaying);
        game.EnterFever().UntilFeverEnds();
        Assert.False(sparkle.IsPlaying);
        // Not playing means that no new particles come, while old ones may still fade. For
        // partner_et they must be gone at once; the others have the 2 seconds below.
        Assert.True(Pet is not partner_et || !sparkle.IsAlive);
        game.Wait(2);
        Assert.False(sparkle.IsAlive);
        // The three names form one pattern, so Active applies to each of them: an inactive child
        // with such a name is allowed to stay.
        Assert.DoesNotContain(Pet.Object.Children, child => child.Active && child.Name is "HurdleUpgrader" or "PointUpgrader" or "UFOBox");
    });

    [Fact]
    public void The_genie_grants_its_five_wishes_in_turn_but_none_while_a_boss_is_about() => TestGame.Play(game =>
    {
        game.RunOn(partner: 21);
        (Pet.SkillValue, Runner.PerDecreaseCandyTime) = (2, 0);
        // The sixth entry repeats the first, which shows that the wishes start over after 27.
        foreach (var wish in new[] { 5, 4, 55, 2, 27, 5 })
        {
            var present = First<Item>(game);
            Assert.Equal(wish, present.SID);
            // Hidden so that the next search finds the next wish and not this one again.
            present.Hide();
        }

        game.Lay("boss_start_02", 10);
        // Eight seconds are four times the interval of 2, so a clock that ignored the boss would
        // have brought a wish by now.
        Assert.Empty(game.Wait(8).Spawned<Item>());
        game.Lay("boss_end", 10);
        game.Until(() => IsPerforming, 0.1f);

        // A boss holds the clock, but a time that has already run out still counts.
        game.Until(() => !IsPerforming, 10).Lay("boss_start_02", 10);
        game.Until(() => Obstructor.Self != null);
        // With the boss present, a value of 0 makes the waiting time already over, and the genie
        // must still set out.
        Pet.SkillValue = 0;
        game.Until(() => IsPerforming, 0.1f);
    });

    // Only the end of the flight back follows the runner's height; the arc is drawn towards the height it set out from.
    [Fact]
    public void The_genie_sets_out_in_a_jump_and_is_still_aimed_at_that_height_when_it_turns_back() => TestGame.Play(game =>
    {
        game.RunOn(partner: 21);
        var genie = (FlyingRavarave)Pet;
        (genie.SkillValue, Runner.PerDecreaseCandyTime) = (float.MaxValue, 0);
        var running = genie.Object.Y;
        // The genie repeats the runner's jump. Its skill is held back until it is more than 50
        // above its running height, and the 0 written next sets it off in mid-air.
        game.TapSpace().Until(() => genie.Object.Y > running + 50);
        genie.SkillValue = 0;
        game.Until(() => IsPerforming, 0.1f);
        var setOut = genie.Object.Y;

        // The extra step lets the flight back be set up before its controller is read.
        game.Until(() => genie.mSkillState == FlyingRavarave.SkillState.END, 5).Step();
        var flight = genie.mSkillMoveControler;
        // The target is the height it set out from, and the offset is what lies between that and
        // the running height. Setting out 60 above the ground line would give an offset of 60.
        Assert.Equal((setOut, running), (flight.TargetPosition.Y, flight.TargetPosition.Y - flight.mOffsetPosition));
    });

    // A partner the player does not own has level 0, which no skill value belongs to.
    [Fact]
    public void A_partner_at_level_0_is_reported_and_works_with_no_wait() => TestGame.Play(game =>
    {
        // The error is raised while the run is being set up, so it has to be announced before
        // RunOn.
        game.ExpectError("Ravarave.SetData() : Data.SkillLevel(0) is out of range").RunOn(partner: 21, partnerLevel: 0);
        Assert.Equal(0, Pet.SkillValue);
        Runner.PerDecreaseCandyTime = 0;
        // It performs, finishes and starts again within 0.1, which leaves no room for an interval.
        game.Until(() => IsPerforming, 0.1f).Until(() => !IsPerforming, 5).Until(() => IsPerforming, 0.1f);
    });

    [Fact]
    public void The_skull_revives_once_when_it_is_asked_to() => TestGame.Play(game =>
    {
        game.RunOn(partner: 16);
        var skull = (partner_skull)Pet;
        // Running out of candy time is what kills the runner here.
        Runner.Status.CandyTime = 0;
        game.Until(() => Runner.IsDying);
        skull.UseSkill();
        game.Until(() => Runner.Control == Character.CONTROL.RUN);
        AssertFollows(game);

        Runner.Status.CandyTime = 0;
        game.Until(() => Runner.IsDying);
        skull.UseSkill();
        // On the second death the request is turned down at once: the state is still NONE without
        // a step in between.
        Assert.Equal(partner_skull.SkillState.NONE, skull.mSkillState);
    });

    [Fact]
    public void A_runner_the_skull_revives_while_a_hit_carries_it_off_comes_back_in_view() => TestGame.Play(game =>
    {
        game.RunOn(partner: 16);
        var skull = (partner_skull)Pet;
        // This death moves the runner away from its place, so the revival has to bring it back to
        // about 200 and not just end the dying.
        Runner.SetDead(DeadControler.TYPE.DAMAGE);
        skull.UseSkill();
        game.Until(() => !Runner.IsDying);
        Assert.Equal(200, Runner.Object.X, 1);
        game.Until(() => Runner.Control == Character.CONTROL.RUN);
        Assert.False(Runner.IsDying);
    });

    static void CheckSkill(GameDriver game)
    {
        // Read before anything runs, since the expected times and amounts below are worked out
        // from it.
        var value = Pet.SkillValue;
        switch (Pet)
        {
            case MakeItemRavarave:
                game.Until(() => game.Spawned<Item>().Count > 0, Patience);
                // The item appears 2.27 seconds after the interval is over. With a value of 10 it
                // is due at 12.27, give or take 0.2.
                Assert.Equal(value + 2.27f, Run.PlayTime, 0.2f);
                Assert.Equal(Pet.Data.Skill.ID is 4 or 5 or 6 or 12 or 14 or 17 ? 2 : 1, game.Spawned<Item>().Count);
                game.Until(() => Run.Score > 0).Until(() => game.Spawned<Item>().Count == 0);
                // The item may have started a ride or a rush. Both must be over before the caller
                // goes on to its fever.
                game.Until(() => Runner.Control == Character.CONTROL.RUN && !Runner.mRushControler.IsIng);
                break;
            case partner_butterfly:
                AtSpot(game).Lay("point_item_candy01", 360);
                game.Until(() => Run.mPlayResult.getWindmillCandy == 1);
                break;
            case ClearingRavarave:
                // An unchanged shield shows that the partner removed the hurdle and that the
                // runner did not run into it.
                var lives = Runner.Status.Shield;
                AtSpot(game).Lay("hurdle_candy_low", 560);
                game.Until(() => game.Spawned<Hurdle>().Count == 0).Wait(2);
                Assert.Equal(lives, Runner.Status.Shield);
                // partner_eley leaves coins as well as score, partner_et leaves neither, and the
                // others of this family score without coins.
                Assert.Equal((Pet is partner_eley, Pet is not partner_et), (Run.Coin > 0, Run.Score > 0));
                break;
            case partner_owl:
                Runner.Status.CandyTime = 10;
                game.Until(() => Runner.Status.CandyTime > 10, Patience);
                // The fraction of the value is dropped: 7.5 would bring 10 up to 17.
                Assert.Equal(10 + (int)value, Runner.Status.CandyTime);
                break;
            case partner_piri:
                // The pattern asks for exactly one entry, so it holds when both followers have
                // gone into the bubble.
                game.Collect("tail_01", "tail_02").Until(() => Runner.mTailers is [BubbleTailer], Patience);
                var carrier = (BubbleTailer)Runner.mTailers[0];
                game.Until(() => carrier.mState == BubbleTailer.State.NONE, 5).Step();
                Assert.All(carrier.mTailers, passenger => Assert.Equal(carrier.Transform.Position, passenger!.Transform.Position));
                break;
            case partner_franken_2:
                game.Until(() => Runner.mMagnetControler.IsIng, Patience);
                // While its magnet works, the model hangs on the runner's object; AssertFollows
                // later checks that it is back on the partner's.
                Assert.Same(Runner.Object, Pet.Model!.Object.Parent);
                // The magnet has to be off by 0.8 seconds after its value at the latest.
                game.Wait(value - 0.2f).Until(() => !Runner.mMagnetControler.IsIng, 1);
                break;
            default:
                CheckPerk(game, value);
                break;
        }
    }

    /// <summary>
    /// Covers the skills that work all the time and have no state to wait for, told apart by skill
    /// ID.
    /// </summary>
    static void CheckPerk(GameDriver game, float value)
    {
        switch (Pet.Data.Skill.ID)
        {
            case 2:
                game.Until(() => Math.Abs(Time.Scale - (1 + value)) < 0.005f);
                break;
            case 3:
                Runner.SetJellyBall(5);
                // The ride of 5 seconds is stretched by the value: 0.2 makes it 6, so at 5.8 it
                // must still be going.
                game.Wait(5 * (1 + value) - 0.2f);
                Assert.Equal(Character.CONTROL.JELLYBALL, Runner.Control);
                game.Until(() => Runner.Control == Character.CONTROL.RUN, 5);
                break;
            // Takes the remaining IDs. They add whole places to the train, and skill 23 also pays
            // the points of item 60 when a follower is caught.
            case var skill:
                Assert.Equal(Runner.Data.Data.TailCount + (int)value, Runner.Status.MaxTailer);
                game.Collect("tail_01").Wait(2);
                Assert.Equal(skill == 23 ? SysTable.Get<SysTable.ITEM>(60).Point : 0, Run.Score);
                break;
        }
    }

    static GameDriver AtSpot(GameDriver game) =>
        game.Until(() => Pet is FlyingRavarave { mSkillState: FlyingRavarave.SkillState.ING }, Patience);

    static GameDriver IntoSkill(GameDriver game)
    {
        // This partner has nothing to do without two followers to wrap, so two are caught and the
        // train is made longer to hold them.
        if (Pet is partner_piri)
        {
            Runner.Status.MaxTailer += 2;
            game.Collect("tail_01", "tail_02");
        }

        var hasSkill = Pet is FlyingRavarave or partner_franken_2;
        // A performance already under way is waited out first, so the caller gets the start of a
        // fresh one. A partner without a skill state passes straight through.
        return hasSkill ? game.Until(() => !IsPerforming, Patience).Until(() => IsPerforming, Patience) : game;
    }

    static void AssertFollows(GameDriver game)
    {
        game.Until(() => !IsPerforming && Pet.Object.Position.XY == new Vector2(120, 96), Patience, "the partner to follow");
        // Being in the right place is not enough: the model must hang on the partner's object
        // again with no offset, or it would drift from it later.
        Assert.Equal((Pet.Object, Vector3.Zero), (Pet.Model!.Object.Parent, Pet.Model.Object.LocalPosition));
        Assert.True(Pet.Object.Active && Pet.Model.IsPlay("RUN"));

        // The battery's fades are over by then, and it is seen.
        game.Wait(0.5f);
        Assert.Equal(1, Pet.Model.mSkeleton.skeleton.Alpha);
    }
}
