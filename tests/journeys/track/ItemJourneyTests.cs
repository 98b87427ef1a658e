/*
 * Lays or throws pickups near a live runner and checks what they pay, which power they start and
 * how they move. Payments are read from Run, its mPlayResult counters and Runner.Status, which
 * carry over from one pickup to the next within a journey, so a test resets them or allows for the
 * sum. The later journeys follow single items through the magnet, a throw, a pause and an upgrade,
 * and rely on items being reused from a pool.
 */
namespace Plumtrack.Tests;

public class ItemJourneyTests : TrackJourney
{
    [Fact]
    public void Every_plain_pickup_pays_what_its_row_says() => TestGame.Play(game =>
    {
        game.RunOn();
        // Power-ups and attacks are left out, and so are the IDs 44 to 53: 43 and 54 are still in.
        var plain = SysTable.Datas<SysTable.ITEM>().Values
            .Where(row => row.Type is not (SysTable.ITEM.TYPE.ACTION or SysTable.ITEM.TYPE.ATTACK) && row.ID is < 44 or > 53);
        // The counters are reset for each row, so the comparison sees the pay of that row alone.
        // CandyTime starts from 20 for the same reason.
        foreach (var row in plain)
        {
            (Run.Score, Run.Coin, Run.FeverCount, Runner.Status.CandyTime) = (0, 0, 0, 20);
            // Even and odd IDs take turns with dcoin on and off. With it on a row pays its Coin
            // once, with it off twice.
            InGameManager.dcoin = row.ID % 2 == 0;
            game.Lay(row.PrefabName, 0);
            game.Step();

            // The runner's own factor applies to POINT rows alone, and the product is rounded up:
            // 5 points at a factor of 1.5 give 7.5 and score 8.
            var bonus = row.Type == SysTable.ITEM.TYPE.POINT ? Runner.Data.Data.class_addpoint : 1;
            // The name stands on both sides so that a failure tells which row it was.
            Assert.Equal(
                (row.Name, (int)MathF.Ceiling(row.Point * bonus), row.Coin * (InGameManager.dcoin ? 1 : 2), row.FeverCount),
                (row.Name, Run.Score, Run.Coin, Run.FeverCount));
            Assert.Equal(20 + row.CandyPowerCount, Runner.Status.CandyTime, 1.7f);
        }

        // Unlike the counters above, the play result is not reset in the loop, so these are totals
        // over the rows laid. getItem stays 0 because it counts power-ups, which were filtered
        // out.
        var result = Run.mPlayResult;
        Assert.Equal((4, 1, 1, 0), (result.getMagnet, result.getNorCandy, result.getCandyTime, result.getItem));
        Assert.Equal(1, Run.EventCandyCount);
        AssertNothingLeft(game);
    });

    [Theory]
    [InlineData("action_item_life")]
    [InlineData("action_item_shield")]
    [InlineData("action_item_jellyball")]
    [InlineData("action_item_rush")]
    [InlineData("action_item_magnet")]
    [InlineData("action_item_wing")]
    [InlineData("esitem_ac_superprotect")]
    [InlineData("esitem_ac_rocket")]
    public void A_power_up_starts_its_power_and_the_train_comes_through_it(string model) => TestGame.Play(game =>
    {
        game.RunOn().Collect("tail_01");
        // Starting from no shield makes the extra life show as exactly 1.
        Runner.Status.Shield = 0;
        game.Lay(model, 60);
        // The pickup is counted first; one more step lets its power take hold before it is looked
        // at.
        game.Until(() => Run.mPlayResult.getItem == 1).Step();
        Assert.True(model switch
        {
            "action_item_life" => Runner.Status.Shield == 1,
            "action_item_shield" => Runner.mShieldControler.IsIng,
            "action_item_jellyball" => Runner.Control == Character.CONTROL.JELLYBALL,
            "action_item_rush" => Runner.mRushControler.IsIng && Runner.mMagnetControler.IsIng,
            "action_item_magnet" => Runner.mMagnetControler.IsIng,
            "action_item_wing" => Runner.Control == Character.CONTROL.WING && PrefsStore.GetInt("WingTabAni") == 1,
            "esitem_ac_superprotect" => Runner.mSuperShieldControler.IsIng,
            _ => Runner.Control == Character.CONTROL.JET,
        });

        if (model != "action_item_wing")
        {
            // A power that leaves Control at RUN passes this at once, while a ride is waited out.
            // The 2 seconds after it let the partner and the follower settle back into line.
            game.Until(() => Runner.Control == Character.CONTROL.RUN, 30).Wait(2);
            Assert.Equal(new Vector2(120, 96), Runner.mRavarave.Object.Position.XY);
            // The first follower rests 22.4 units behind the partner, at 120 - 22.4 = 97.6.
            Assert.Equal(new Vector2(97.6f, 96), Runner.mTailers[0].Object.Position.XY);
        }
    });

    // The wing's hint is shown on the first five wings a device sees.
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(5, 5)]
    public void The_wing_counts_its_hints_up_to_five(int shown, int shownAfter) => TestGame.Play(game =>
    {
        game.RunOn();
        // The count is kept in the stored preferences, so it is seeded here: 4 goes up to 5, and 5
        // stays as it is.
        PrefsStore.SetInt("WingTabAni", shown);
        game.Lay("action_item_wing", 60);
        game.Until(() => Run.mPlayResult.getWing == 1);
        Assert.Equal(shownAfter, PrefsStore.GetInt("WingTabAni"));
    });

    [Fact]
    public void The_magnet_pulls_a_candy_in_and_leaves_it_to_the_track_if_it_ends_first() => TestGame.Play(game =>
    {
        game.RunOn();
        Runner.SetMagnet(10);
        game.Lay("point_item_candy01", 400, 250);
        game.Until(() => Run.mPlayResult.getNorCandy == 1);

        var missed = game.Lay("point_item_candy01", 400, 250).Require<Item>();
        // The magnet is stopped once the candy is already on its way. The candy must then scroll
        // off like any other, uncollected, which is why the count stays at 1.
        game.Until(() => missed.mState == Item.State.MAGNET);
        Runner.mMagnetControler.Stop();
        AssertNothingLeft(game);
        Assert.Equal(1, Run.mPlayResult.getNorCandy);
    });

    [Fact]
    public void A_throw_stands_still_in_a_pause_and_leaves_none_of_its_limits_to_the_next() => TestGame.Play(game =>
    {
        game.RunOn();
        var coin = DropItem.Spawn(25, new Vector3(700, 300, 0));
        coin.Throw(direction: 0, lowestY: 250);
        // Two steps after the tap let the pause take effect before the position is noted.
        game.Step(5).Tap("PauseButton").Step(2);
        var paused = coin.Object.Position;
        // The coin has still not moved 2.5 seconds after Resume is tapped, because play does not
        // start again with the tap itself.
        game.Wait(2).Tap("Resume").Wait(2.5f);
        Assert.Equal(paused, coin.Object.Position);

        game.Until(() => !coin.Enabled);
        Assert.Equal(250, coin.Object.Y);
        AssertNothingLeft(game);

        // The pool hands out the same object again. Its last throw stopped at 250, so a drop that
        // ends below 250 proves that the old limit was cleared.
        Assert.Same(coin, DropItem.Spawn(25, new Vector3(3000, 300, 0)));
        coin.Drop(accel: true);
        game.Until(() => !coin.Enabled);
        Assert.True(coin.Object.X < 3000 && coin.Object.Y < 250);
    });

    [Fact]
    public void A_thrown_candy_is_upgraded_once_and_flies_on() => TestGame.Play(game =>
    {
        game.RunOn();
        new SceneObject("Upgrader").At(500, 300).With(new PointUpgrader());
        DropItem.Spawn(9, new Vector3(600, 300, 0)).Throw(direction: 0, lowestY: 200);
        // Single holds only if the better candy replaced the thrown one instead of joining it.
        var better = Assert.Single(game.Step(10).Spawned<Item>());
        // Item 9 becomes 10 and goes no further, although it is still beside the upgrader when it
        // appears.
        Assert.Equal((10, Item.State.DROP), (better.SID, better.mState));
        game.Until(() => better.mState == Item.State.NONE);
        // The replacement takes over the limit of 200 that was given to the candy it replaced.
        Assert.Equal(200, better.Object.Y);
    });
}
