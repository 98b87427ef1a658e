/*
 * Runs hurdles past a live runner and checks how they enter, what a hit costs and pays, and that
 * they are gone afterwards. A journey runs inside TestGame.Play: RunOn gets the runner going, Lay
 * puts a model ahead, and the game is stepped until a condition holds before Runner, Run and the
 * hurdle are read. Runner and Run are shared state, so a baseline must be read before the hit it
 * is compared with. StepsWhile turns steps into game time for the journeys that measure a
 * duration.
 */
namespace Plumtrack.Tests;

public class HurdleJourneyTests : TrackJourney
{
    /// <summary>
    /// Height grows upwards and 96 is the floor. A DOWN hurdle therefore starts at 576 and comes
    /// down, an UP one starts at -384 and rises, and a GROWUP one stands on the floor with its
    /// skeleton switched off until it grows.
    /// </summary>
    [Theory]
    [InlineData("hurdle_candy_low", Hurdle.TYPE.NORMAL, 96, "Stay")]
    [InlineData("hurdle_candy_pop", Hurdle.TYPE.WIREUP, 96, "Stay")]
    [InlineData("hurdle_candy_drop", Hurdle.TYPE.DOWN, 96 + 480, "Stay")]
    [InlineData("hurdle_warehouse_tall", Hurdle.TYPE.UP, 96 - 480, "Stay")]
    [InlineData("movinghurdle_candy", Hurdle.TYPE.MOVE, 96, "RUN")]
    [InlineData("bosshurdle_01", Hurdle.TYPE.GROWUP, 96, "2")]
    public void Each_kind_enters_hurts_and_is_knocked_away(string model, Hurdle.TYPE kind, int startY, string pose) =>
        TestGame.Play(game =>
        {
            game.RunOn();

            // The second is the first again, out of its pool.
            for (var pass = 0; pass < 2; pass++)
            {
                // The shield is set to 2 on both passes, so a hit takes it to 1 instead of ending
                // the run. The score is kept because the second pass adds to the first.
                var (lives, score) = (Runner.Status.Shield = 2, Run.Score);
                var hurdle = game.Lay(model, 680).Require<Hurdle>();
                Assert.Equal((kind, startY), (hurdle.mType, (int)hurdle.Object.Y));
                Assert.Equal(kind != Hurdle.TYPE.GROWUP, hurdle.mSkeleton.Enabled);

                // Before it gets as near as 280, the hurdle must have finished entering: on the
                // floor, upright and visible, whatever its starting height.
                game.Until(() => hurdle.Object.X < 280);
                Assert.Equal((96, 0, true), (hurdle.Object.Y, hurdle.Object.Angle, hurdle.mSkeleton.Enabled));
                Assert.True(hurdle.IsPlay(pose) || hurdle.IsPlay("animation"), hurdle.mAnimation.animationName);

                game.Until(() => hurdle.IsHit);
                Assert.Equal((lives - 1, score + hurdle.mData.PointBroken), (Runner.Status.Shield, Run.Score));
                // The hit hurdle needs time to fly off. It also has to be back in its pool before
                // the second pass lays the model again.
                AssertNothingLeft(game.Wait(2.5f));
            }
        });

    [Fact]
    public void A_conjured_hurdle_that_is_removed_before_it_grows_takes_its_marker_along() => TestGame.Play(game =>
    {
        game.RunOn();
        // One conjured hurdle is swept away by a wave and the other is unspawned directly, both
        // before a single step has passed. Their markers are FX objects, and none may outlive
        // them.
        game.Lay("bosshurdle_01", 680).Require<Hurdle>().Tsunami();
        PTSys.Unspawn(game.Lay("bosshurdle_02", 680));
        Assert.Empty(game.Step(2).Spawned<FX>());
    });

    // Laid further ahead, it has more time to rise into place; seconds of game time.
    [Theory]
    [InlineData(680, 0.1f)]
    [InlineData(776, 0.4f)]
    [InlineData(872, 0.7f)]
    [InlineData(1200, 0.7f)]
    public void A_rising_hurdle_arrives_in_a_time_set_by_how_far_ahead_it_is_laid(float x, float seconds) => TestGame.Play(game =>
    {
        game.RunOn();
        // The rows give a position, while Lay takes a distance ahead, hence the subtraction of
        // HomeX. The times grow by 0.3 for each 96 units, so 776 gives 0.1 + 96 / 320 = 0.4, and
        // they stop growing at 0.7.
        var hurdle = game.Lay("hurdle_warehouse_tall", x - Character.HomeX).Require<Hurdle>();
        var rising = StepsWhile(game, () => hurdle.Object.Y < Character.FloorY);
        Assert.InRange(rising, seconds, seconds + 1.5f * Time.Delta);
    });

    // The saucer draws a hurdle up at 448 units a second, the first 30% of the way at half that; a hurdle above it is gone at once.
    [Theory]
    [InlineData(224, 0.65f)]
    [InlineData(448, 1.3f)]
    [InlineData(-100, 0)]
    public void A_saucer_draws_a_hurdle_up_in_a_time_set_by_the_height_between(float above, float seconds) => TestGame.Play(game =>
    {
        game.RunOn();
        var hurdle = game.Lay("hurdle_candy_low", 300).Require<Hurdle>();
        hurdle.UFO(new SceneObject("Saucer").At(hurdle.Object.X, hurdle.Object.Y + above));
        // The hurdle leaves the list of those in play as soon as the saucer takes it, before any
        // step.
        Assert.DoesNotContain(hurdle, HurdleManager.Self!.InPlay);

        var flying = StepsWhile(game, () => !hurdle.IsAvailable);
        // For 224 units, the first 67.2 at 224 a second take 0.3 and the other 156.8 at 448 take
        // 0.35, which makes 0.65. StepsWhile counts whole steps, so up to one step more is
        // allowed, with half a step for rounding; the row at -100 uses up exactly that one step.
        Assert.InRange(flying, seconds, seconds + 1.5f * Time.Delta);
        Assert.Equal(Vector3.One, hurdle.Object.LocalScale);
    });

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_clearing_zone_breaks_one_hurdle_a_step_for_its_multiple_of_the_score(int multiplier) => TestGame.Play(game =>
    {
        game.RunOn();
        var hurdles = Enumerable.Range(0, 3).Select(_ => game.Lay("hurdle_candy_low", 500).Require<Hurdle>()).ToList();
        Runner.ClearMonster(multiplier);
        game.Until(() => hurdles[0].IsHit);
        // Until stops on the very step that breaks the first hurdle. The three lie on the same
        // spot, so an intact second one shows that they go one at a time, and two more steps
        // finish the rest.
        Assert.False(hurdles[1].IsHit);
        game.Step(2);
        Assert.Equal(3 * multiplier * hurdles[0].mData.PointBroken, Run.Score);
        AssertNothingLeft(game);
    });

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void An_upgrader_turns_a_hurdle_into_pickups_without_score(bool coins, bool thrown) => TestGame.Play(game =>
    {
        game.RunOn();
        new SceneObject("Upgrader").At(600, 300).With(new HurdleUpgrader { UseCoin = coins, Drop = thrown });
        game.Lay("hurdle_candy_tall", 680);
        game.Until(() => game.Spawned<Hurdle>().Count == 0);

        Assert.Equal(0, Run.Score);
        // Assert.All passes on an empty list, so this check is what proves that pickups appeared.
        Assert.NotEmpty(game.Spawned<Item>());
        Assert.All(game.Spawned<Item>(), item =>
            Assert.Equal((coins, thrown), (item.mData.Coin > 0, item.mState == Item.State.DROP)));
        AssertNothingLeft(game);
    });

    /// <summary>The game time that passes, a step at a time, until the condition no longer holds; at least one step.</summary>
    static float StepsWhile(GameDriver game, Func<bool> condition)
    {
        var elapsed = 0f;
        // The first step is taken without asking the condition, since a change may need a step to
        // show. The cap of 600 steps makes a condition that never ends fail the caller's range
        // check instead of hanging.
        for (var step = 0; step == 0 || (condition() && step < 600); step++)
        {
            game.Step();
            elapsed += Time.Delta;
        }

        return elapsed;
    }
}
