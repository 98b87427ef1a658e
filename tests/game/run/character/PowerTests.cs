/*
 * Plays short runs in which a test hands the runner a power directly, then checks speed, height
 * and control state as game time passes. Each test first puts a runner on the track with RunOn and
 * then advances the game with Wait, Step or Until, so the figures depend on the order of the
 * calls. The base class supplies Heights, which steps the game while it measures, and
 * AssertSettled, which checks that a finished power has left nothing behind.
 */
using static Plumtrack.Game.Character.CONTROL;

namespace Plumtrack.Tests;

public class PowerTests : RunnerTest
{
    [Fact]
    public void A_rush_doubles_the_speed_and_only_a_longer_one_extends_it() => TestGame.Play(game =>
    {
        game.RunOn();
        // The first rush would end at 4 s. The 1 s asked for at 2 s is shorter than what is left;
        // the one at 3.5 s outlasts the remaining 0.5 s and moves the end to 4.5 s, so the speed
        // is still doubled at 4.4 s.
        Runner.SetRush(4);
        game.Wait(2);
        Assert.Equal(2, Time.Scale);
        Runner.SetRush(1);
        game.Wait(1.5f);
        Runner.SetRush(1);
        game.Wait(0.9f);
        Assert.Equal(2, Time.Scale);
        game.Wait(2);
        AssertSettled();
    });

    [Fact]
    public void Magnets_add_reach_and_run_out_one_by_one() => TestGame.Play(game =>
    {
        game.RunOn();
        // The reach expected is 100 plus 100 for each magnet counted, and 0 with none: five at 0.5
        // s give 600, the last at 4.5 s gives 200. The sixth, of 60 s, must not count, or the
        // reach at 5.5 s would not be 0.
        foreach (var seconds in new[] { 1, 2, 3, 4, 5, 60 })
        {
            Runner.SetMagnet(seconds);
        }

        game.Wait(0.5f);
        foreach (var reach in new[] { 600, 500, 400, 300, 200, 0 })
        {
            Assert.Equal(reach, Runner.mMagnetControler.Distance);
            game.Wait(1);
        }
    });

    [Theory]
    [InlineData(JetBubbleControler.TYPE.Jet, 6, 96, 400)]
    [InlineData(JetBubbleControler.TYPE.Rocket, 4, 290, 330)]
    public void A_jet_is_steered_and_a_rocket_flies_itself(JetBubbleControler.TYPE type, float seconds, float low, float high) =>
        TestGame.Play(game =>
        {
            game.RunOn();
            Runner.BeginJetBubble(type);
            game.Wait(0.5f);
            Assert.Equal((5, 500), (Time.Scale, Runner.mMagnetControler.Distance));
            Assert.Equal(high, Heights(game.Press(), 1).High, 8f);
            Assert.Equal(low, Heights(game.Release(), 1).Low, 8f);
            // Heights has already used up two seconds after the first half, so this stops 0.1 s
            // before the given time: 0.5 + 1 + 1 + 3.4 = 5.9 of 6 s for the jet.
            game.Wait(seconds - 2.6f);
            Assert.Equal(JET, Runner.Control);
            game.Wait(4);
            AssertSettled();
        });

    [Fact]
    public void A_jet_cut_short_in_its_take_off_leaves_neither_flight_nor_speed_behind() => TestGame.Play(game =>
    {
        game.RunOn();
        Runner.BeginJetBubble(JetBubbleControler.TYPE.Rocket);
        game.Step();
        Runner.SetWing();
        game.Wait(1);
        Assert.Equal((WING, false, 1), (Runner.Control, Runner.mJetBubbleControler.IsIng, Time.Scale));
    });

    [Fact]
    public void A_fever_taken_in_a_jet_keeps_the_runner_in_the_fever() => TestGame.Play(game =>
    {
        game.RunOn();
        Runner.BeginJetBubble(JetBubbleControler.TYPE.Rocket);
        game.Wait(1);
        Runner.BeginFever();
        game.Until(() => Runner.mFeverControler.IsFeverScene);
        Assert.Equal((FEVER, false), (Runner.Control, Runner.mJetBubbleControler.IsIng));
    });

    [Fact]
    public void A_jelly_ball_bounces_higher_after_a_slam_and_gives_way_to_wings() => TestGame.Play(game =>
    {
        game.RunOn();
        Runner.SetJellyBall(10);
        Assert.Equal(271, Heights(game, 2).High, 3f);
        Assert.True(Heights(game.TapAt(), 2).High > 400);
        Runner.BeginWing();
        Assert.Equal((WING, false), (Runner.Control, Runner.mJellyBallControler.IsIng));
    });

    [Fact]
    public void A_jelly_ball_that_falls_into_a_hole_leaves_the_runner_dead() => TestGame.Play(game =>
    {
        game.RunOn("|####                        ####|");
        Runner.SetJellyBall(20);
        game.Until(() => Runner.IsDying);
        Assert.Equal(DEAD, Runner.Control);
    });

    [Fact]
    public void Fever_is_steered_drains_nothing_and_hands_back_the_wings_it_interrupted() => TestGame.Play(game =>
    {
        game.RunOn();
        Runner.BeginWing();
        InGameManager.Self.FeverCount = 100;
        var candyTime = Runner.Status.CandyTime;
        game.Until(() => Runner.mFeverControler.mState == FeverControler.STATE.DOWN);
        Assert.Equal((3, 1), (Time.Scale, CharacterImm.ShowCandy));
        Assert.Equal(480, Heights(game.Press(), 2).High);
        Assert.InRange(Heights(game.Release(), 2).Low, -45, 10);

        game.UntilControl(WING);
        // Candy time was read before the fever, and the steering above alone lasts 4 s, so a
        // steady drain in fever would show here.
        Assert.InRange(candyTime - Runner.Status.CandyTime, 0, 1.7f);
        Assert.Equal(0, CharacterImm.ShowCandy);
        Assert.True(Runner.Object.Position is { X: 200, Y: >= 500, Z: 0 });
    });

    [Fact]
    public void A_run_left_in_fever_leaves_nothing_to_the_next() => TestGame.Play(game =>
    {
        game.RunOn();
        InGameManager.Self.FeverCount = 100;
        game.Wait(5).Load("InGame").Step();
        Assert.Equal((0, 0), (CharacterImm.ShowCandy, Out("fx/colacanfx0")));
    });

    [Fact]
    public void The_box_test_is_strict_and_fails_without_candy_time() => TestGame.Play(game =>
    {
        game.RunOn();
        var size = new Vector3(10, 10, 0);
        Assert.False(Runner.Hit(new Vector3(235.5f, 150, 0), size));
        // For this box the hit begins between x 235.5 and 235, and a depth of 99 makes no
        // difference.
        Assert.True(Runner.Hit(new Vector3(235, 150, 99), size));
        Runner.Status.CandyTime = 0;
        // A box on the runner's own centre overlaps it, so only the missing candy time can make
        // this false.
        Assert.False(Runner.Hit(Runner.Center, size));
    });
}
