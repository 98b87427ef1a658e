namespace Plumtrack.Tests;

public class HurdleJourneyTests : TrackJourney
{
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
                var (lives, score) = (Runner.Status.Shield = 2, Run.Score);
                var hurdle = game.Lay(model, 680).Require<Hurdle>();
                Assert.Equal((kind, startY), (hurdle.mType, (int)hurdle.Object.Y));
                Assert.Equal(kind != Hurdle.TYPE.GROWUP, hurdle.mSkeleton.Enabled);

                game.Until(() => hurdle.Object.X < 280);
                Assert.Equal((96, 0, true), (hurdle.Object.Y, hurdle.Object.Angle, hurdle.mSkeleton.Enabled));
                Assert.True(hurdle.IsPlay(pose) || hurdle.IsPlay("animation"), hurdle.mAnimation.animationName);

                game.Until(() => hurdle.IsHit);
                Assert.Equal((lives - 1, score + hurdle.mData.PointBroken), (Runner.Status.Shield, Run.Score));
                AssertNothingLeft(game.Wait(2.5f));
            }
        });

    [Fact]
    public void A_conjured_hurdle_that_is_removed_before_it_grows_takes_its_marker_along() => TestGame.Play(game =>
    {
        game.RunOn();
        game.Lay("bosshurdle_01", 680).Require<Hurdle>().Tsunami();
        PTSys.Unspawn(game.Lay("bosshurdle_02", 680));
        Assert.Empty(game.Step(2).Spawned<FX>());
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
        Assert.NotEmpty(game.Spawned<Item>());
        Assert.All(game.Spawned<Item>(), item =>
            Assert.Equal((coins, thrown), (item.mData.Coin > 0, item.mState == Item.State.DROP)));
        AssertNothingLeft(game);
    });
}
