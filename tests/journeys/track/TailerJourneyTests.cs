/*
 * Follows the runner's train of followers from being caught or freed to delivery, loss or return.
 * A follower is ready once IsReturned is true, a gate delivers the train when the runner jumps
 * through it, and a hit scatters it; Runner.mTailers holds those in line and Run.TailerCount those
 * delivered. Journeys that need an empty stage set Status.MaxTailer to 0 so that followers find no
 * place, then call AssertNothingLeft. Some pass Until a condition that also records what it sees
 * on each step, so its side effects are part of the test.
 */
namespace Plumtrack.Tests;

public class TailerJourneyTests : TrackJourney
{
    /// <summary>
    /// The gate stands well beyond the jar, which gives the freed followers time to join the line
    /// before the jump.
    /// </summary>
    const string JarAndGate = """
        |                              G
        |
        |
        |
        |
        |
        |  1
        |########################################|
        """;

    [Fact]
    public void A_jar_is_freed_and_its_followers_repeat_a_jump_and_are_delivered() => TestGame.Play(game =>
    {
        var cage = First<Cage>(game.RunOn(JarAndGate));
        game.Until(() => Shards(game) is not null);
        Assert.True(Shards(game)!.Require<ParticleEffect>().ParticleCount > 0);
        game.Until(() => Runner.mTailers.Count(tailer => tailer.IsReturned) == 3);
        Assert.Equal(cage.mData.Point_cagebroken, Run.Score);
        Assert.Equal([1, 2, 3], Runner.mTailers.Select(tailer => tailer.SID));

        // Copied, because the delivery empties the runner's own list and the followers are still
        // looked at afterwards.
        var train = Runner.mTailers.ToList();
        var gate = First<Gate>(game);
        game.Until(() => gate.Object.X < 310).TapAt().Until(() => Run.TailerCount > 0);
        Assert.Equal((3, 0, 12), (Run.TailerCount, Runner.mTailers.Count, Run.FeverCount));
        // The delivery adds 600 points for each follower, 1800 in all, on top of the broken jar.
        Assert.Equal(cage.mData.Point_cagebroken + 3 * 600, Run.Score);

        game.Wait(1.5f);
        // After 1.5 seconds the delivered followers must have flown to the gate and be within 130
        // units of it.
        Assert.All(train, tailer => Assert.InRange(Vector3Util.DistanceXY(tailer.Object.Position, gate.Object.Position), 0, 130));
        game.Until(() => Run.Coin > 0);
        AssertNothingLeft(game);
    });

    /// <summary>
    /// Null until the pieces have been spawned, which is what the caller waits for.
    /// </summary>
    static SceneObject? Shards(GameDriver game) =>
        game.Spawned<ParticleUnspawner>().Select(shards => shards.Object).FirstOrDefault(go => go.Name.Contains("cage02", StringComparison.Ordinal));

    [Fact]
    public void A_gate_drops_its_bonus_items_one_stretch_apart_and_then_all_its_coins() => TestGame.Play(game =>
    {
        // Three followers earn the row whose items are 21, 29, 0, 0, 0, with two big coins.
        var gate = game.RunOn().Collect("tail_01", "tail_02", "tail_03").Lay("obj_gate", 110).Require<Gate>();
        game.TapAt().Until(() => Run.TailerCount == 3);
        // Travel is measured from here, as the growth of the gate's X since the delivery.
        var start = gate.Object.X;
        var seen = new HashSet<Item>();
        var drops = new List<(int Item, float Travel)>();
        game.Until(() =>
        {
            // Runs on each step as a recorder. Add is true the first time an item is met, so an
            // item is noted once, with the gate's travel at that moment.
            drops.AddRange(game.Spawned<Item>().Where(seen.Add).Select(item => (item.mData.ID, gate.Object.X - start)));
            return gate.IsAvailable;
        }, 10);

        // The empty slots drop nothing, so the two big coins follow right after 29.
        Assert.Equal([21, 29, 26, 26], drops.Select(drop => drop.Item));
        Assert.InRange(drops[0].Travel, 280, 290);
        Assert.InRange(drops[1].Travel - drops[0].Travel, 20, 25);
        // An empty slot still takes its stretch. The coins come four stretches after the 29, three
        // for the empty slots and one of their own, and 4 × 20 to 4 × 23.75 gives this range.
        Assert.InRange(drops[2].Travel - drops[1].Travel, 80, 95);
        // Equal travel means that both coins fell on the same step.
        Assert.Equal(drops[2].Travel, drops[3].Travel);
    });

    // The count of the rescued holds at the top while points rise past it from the runner, who is given them for whatever
    // it takes at any height of a jump: neither hides the other.
    [Theory]
    [InlineData(1, 400)]
    [InlineData(3, 12_000)]
    public void The_rescued_count_and_the_points_that_rise_from_the_runner_keep_apart(int followers, int points) =>
        TestGame.Play(game =>
    {
        game.RunOn().Collect([.. Enumerable.Range(1, followers).Select(i => $"tail_0{i}")]).Lay("obj_gate", 120);
        game.TapAt();
        var combo = Scenes.Require("Deliveries/Combo");
        var slide = combo.Require<PositionTween>();
        // The slide must have reached its end and the count must show, or the two could not be
        // compared at their resting places.
        game.Until(() => combo.LocalX == slide.To.X && OnScreen(combo.GetAllInChildren<Label>()) != null);
        // Three heights of a jump are tried at once, from the ground up to 224.
        foreach (var height in new[] { 0f, 128, 224 })
        {
            PointText.Self.ShowPointText(points, Runner.Object.Position + new Vector3(0, height, 0));
        }

        // Not turned into a list, so the slots are looked up afresh on each step and ones added
        // later are covered too.
        var texts = Scenes.Require("ItemTexts").Children.Where(slot => slot.Name.StartsWith("PointText", StringComparison.Ordinal));
        // A set drops repeats of the same message from step to step and keeps the rest in order
        // for the failure text.
        SortedSet<string> met = [];
        game.Until(() =>
        {
            // The count is compared only while it rests at the end of its slide. Once it moves
            // away or vanishes this is null, which ends the wait.
            var count = combo.LocalX == slide.To.X ? OnScreen(combo.GetAllInChildren<Label>()) : null;
            foreach (var text in texts.Where(text => text.IsActiveInTree))
            {
                if (count != null && OnScreen(text.GetAllInChildren<Label>()) is { } rising && rising.Overlaps(count.Value))
                {
                    met.Add($"{text.Require<Label>("Text").Text} over the count at {rising.Center}");
                }
            }

            return count == null;
        }, 10);

        Assert.True(met.Count == 0, string.Join("\n", met));
    });

    /// <summary>Where some labels are seen together on the screen, or null where none shows.</summary>
    static Rect? OnScreen(IEnumerable<Label> labels)
    {
        Rect? all = null;
        // Labels that are inactive, empty or fully transparent take up no visible place and would
        // widen the area wrongly.
        foreach (var label in labels.Where(label => label.Object.IsActiveInTree && label.Text != "" && label.Alpha > 0))
        {
            // Last throws if no camera shows the label, so a label that should be visible but is
            // not drawn fails the test.
            var camera = Camera.InOrder().Last(camera => camera.Draws && camera.Sees(label.Object));
            var (min, max) = (camera.WorldToScreen(new(label.Bounds.Min, 0)), camera.WorldToScreen(new(label.Bounds.Max, 0)));
            // The corners are sorted again after the conversion, as the screen's axes need not run
            // the same way as the world's.
            var place = Rect.Between(Vector2.Min(min, max), Vector2.Max(min, max));
            // The first label starts the area and later ones extend it.
            all = all?.Union(place) ?? place;
        }

        // Labels that lie wholly off the screen count as not seen.
        return all is { } seen && seen.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height)) ? seen : null;
    }

    [Fact]
    public void Followers_jump_where_the_runner_jumped() => TestGame.Play(game =>
    {
        game.RunOn().Collect("tail_01").TapAt();
        SceneObject[] line = [Runner.Object, Runner.mRavarave.Object, Runner.mTailers[0].Object];
        // The queries are lazy, so each step is followed at once by the reading of its three
        // heights, and ToList is what makes the game move.
        var heights = Enumerable.Range(0, 70).Select(_ => game.Step()).Select(_ => line.Select(go => go.Y).ToArray()).ToList();
        var peaks = Enumerable.Range(0, 3).Select(who => heights.Index().MaxBy(step => step.Item[who])).ToList();
        Assert.Equal(peaks[0].Item[0], peaks[1].Item[1], 1f);
        Assert.Equal(peaks[0].Item[0], peaks[2].Item[2], 1f);
        // The partner runs 80 units behind the runner and the follower 102.4. At a little over 5
        // units a step, that is about 15 and 20 steps until each jumps on the same spot.
        Assert.InRange(peaks[1].Index - peaks[0].Index, 14, 17);
        Assert.InRange(peaks[2].Index - peaks[0].Index, 18, 21);
    });

    [Fact]
    public void An_untouched_jar_and_a_follower_with_no_place_both_go_back() => TestGame.Play(game =>
    {
        game.RunOn();
        // With no places in the train, the caught follower cannot join and has to leave the track
        // by itself.
        Runner.Status.MaxTailer = 0;
        game.Lay("obj_cage05", 400, 330);
        game.Collect("tail_01");
        // One of the nine is the follower just caught; the others are in the jar.
        Assert.Equal(9, game.Spawned<Tailer>().Count);
        AssertNothingLeft(game);
        Assert.Equal((0, 0), (Run.Score, Runner.mTailers.Count));
    });

    [Fact]
    public void A_hit_scatters_the_train_and_a_follower_caught_again_has_no_skill() => TestGame.Play(game =>
    {
        game.RunOn().Collect("tail_doublecoin");
        var penny = (DoubleCoinTailer)Runner.mTailers[0];
        game.Lay("hurdle_candy_low", 60);
        // The hit first knocks the follower loose. The list filling up again then means that it
        // was caught a second time.
        game.Until(() => penny.IsDrop).Until(() => Runner.mTailers.Count == 1);
        // Its skill belongs to the first catch alone, so it comes back as a plain follower.
        Assert.Equal(PerformingTailer.State.NONE, penny.mState);
        game.Until(() => penny.IsReturned, 1.5f);
    });

    [Fact]
    public void A_delivery_that_starts_a_fever_waits_for_it_and_then_flies_on() => TestGame.Play(game =>
    {
        game.RunOn().Collect("tail_01", "tail_02");
        // One short of 100, so that what the delivery adds starts the fever while the followers
        // are still in flight.
        Run.FeverCount = 99;
        var gate = game.Lay("obj_gate", 110).Require<Gate>();
        game.TapAt().Until(() => Runner.mFeverControler.IsFeverScene);
        Assert.All(game.Spawned<Tailer>(), tailer => Assert.False(tailer.Object.Active));
        // Noted during the fever scene and compared after it. The gate may have moved by no more
        // than 10 units, so the delivery stood still meanwhile.
        var place = gate.Object.Position;

        game.UntilFeverEnds();
        Assert.Equal(place.X, gate.Object.X, 10f);
        Assert.Equal(2, game.Spawned<Tailer>().Count(tailer => tailer.Object.Active));
        AssertNothingLeft(game);
    });

    [Fact]
    public void The_coin_follower_throws_two_coins_every_half_second() => TestGame.Play(game =>
    {
        game.RunOn().Collect("tail_doublecoin").Until(() => Runner.mTailers[0].IsReturned);
        game.Wait(6);
        // Run.Coin is an amount, so it is divided by the worth of one coin of row 25. The range is
        // in units of that worth.
        Assert.InRange(Run.Coin / SysTable.Get<SysTable.ITEM>(25).Coin, 16, 20);
    });

    [Theory]
    [InlineData("tail_tsunami")]
    [InlineData("tail_bodyguard")]
    public void The_wave_and_the_bodyguard_get_the_runner_past_hurdles(string model) => TestGame.Play(game =>
    {
        game.RunOn();
        var lives = Runner.Status.Shield;
        var hurdles = new[] { 600, 900 }.Select(x => game.Lay("hurdle_candy_low", x).Require<Hurdle>()).ToList();
        // Both hurdles must be hit while the shield stays untouched, so it was the follower and
        // not the runner that met them. The 3 seconds at the end let its sound die away.
        game.Collect(model).Until(() => hurdles.All(hurdle => hurdle.IsHit)).Until(() => Runner.mTailers[0].IsReturned).Wait(3);
        Assert.Equal(lives, Runner.Status.Shield);
        Assert.False(PTSound.IsPlaying("tail_wong") || PTSound.IsPlaying("tail_tsunami"));
    });

    [Fact]
    public void The_bridge_builder_carries_the_runner_over_a_gap_no_jump_could_clear() => TestGame.Play(game =>
    {
        game.RunOn("""
            key C tail_creeper
            |  C
            |########                              ####|
            """);
        game.Until(() => game.Spawned<Woodchip>().Count == 11);

        // The planks lie still on the track while it scrolls.
        var plank = game.Spawned<Woodchip>()[0].Object;
        // A plank moves back on the screen by as much as the viewer moves on, so the sum of the
        // two is its fixed place on the track.
        var onTrack = plank.X + LevelViewer.Self.viewerPosition;
        game.Wait(1);
        Assert.Equal(onTrack, plank.X + LevelViewer.Self.viewerPosition, 0.01);

        // The planks are cleared away after the crossing, and by then the runner must still be up
        // and the builder back in line.
        game.Until(() => game.Spawned<Woodchip>().Count == 0, 15);
        Assert.False(Run.IsRunnerDown);
        Assert.True(Runner.mTailers[0].IsReturned);
    });

    [Theory]
    [InlineData("tail_doublecoin")]
    [InlineData("tail_tsunami")]
    [InlineData("tail_bodyguard")]
    [InlineData("tail_creeper")]
    public void A_skill_that_a_fever_or_a_gate_cuts_short_leaves_nothing_behind(string model) => TestGame.Play(game =>
    {
        game.RunOn();
        // With no place to keep it, the follower has nowhere to go back to when the fever ends its
        // skill.
        Runner.Status.MaxTailer = 0;
        game.Collect(model).EnterFever().UntilFeverEnds();
        AssertNothingLeft(game);
        // The runner must let go of the interrupted follower, not just the follower of the runner.
        Assert.Null(Runner.SkillTailer);

        Runner.Status.MaxTailer = 1;
        game.Lay(model, 0);
        game.Lay("obj_gate", 200);
        // The gate is jumped through 0.3 seconds after the start, while the skill is still under
        // way, so the delivery is what cuts it short.
        game.Wait(0.3f).TapAt().Until(() => Run.TailerCount == 1).Step();
        AssertNothingLeft(game);
        Assert.False(PTSound.IsPlaying("tail_wong"));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_bubble_counts_as_its_two_passengers_at_a_gate_and_in_a_fall(bool delivered) => TestGame.Play(game =>
    {
        game.RunOn(partner: 6, partnerLevel: 10).Collect("tail_01", "tail_02");
        var carrier = First<BubbleTailer>(game);
        // The bubble is taken through a fever first, because its passengers must still be
        // travelling with it afterwards.
        game.Until(() => carrier.mState == BubbleTailer.State.NONE).EnterFever().UntilFeverEnds().Wait(3);
        Assert.Same(carrier, Assert.Single(Runner.mTailers));
        Assert.All(carrier.mTailers, passenger => Assert.Equal(carrier.Object.X, passenger!.Object.X, 10f));

        game.Lay(delivered ? "obj_gate" : "hurdle_candy_low", 110);
        (delivered ? game.TapAt() : game).Until(() => carrier.IsAvailable);
        // A delivered bubble counts as the two inside it and not as one; a lost one adds nothing.
        Assert.Equal(delivered ? 2 : 0, Run.TailerCount);
        // Both passengers are out on their own again. A delivered one must not be dropping and one
        // lost to the hit must be, which the single comparison covers for both rows.
        Assert.Equal(2, game.Spawned<Tailer>().Count(tailer => tailer.Enabled && tailer.IsDrop != delivered));
    });

    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 6)]
    [InlineData(3, 23)]
    [InlineData(4, 19)]
    [InlineData(5, 20)]
    public void Followers_met_among_rides_hits_and_fevers_all_come_back(int seed, int partner) => TestGame.Play(game =>
    {
        // The gate is listed twice, so it comes up with a chance of 2 in 14.
        string[] encounters =
        [
            "obj_cage03", "obj_cage04", "obj_cage05", "tail_creeper", "tail_tsunami", "tail_bodyguard", "obj_gate", "obj_gate",
            "hurdle_candy_low", "bosshurdle_02", "action_item_jellyball", "esitem_ac_rocket", "action_item_rush", "fever_item02",
        ];
        // The seed fixes the draws of encounters, jumps and waits, so a failing row can be played
        // again.
        var dice = new RandomStream((ulong)seed);
        game.RunOn(partner: partner, partnerLevel: 10);
        Runner.PerDecreaseCandyTime = 0;
        for (var turn = 0; turn < 100; turn++)
        {
            game.UntilFeverEnds();
            // Refilled on each turn, so the hits of a hundred turns do not add up to a death.
            Runner.Status.Shield = 3;
            game.Lay(encounters[dice.Range(0, encounters.Length)], 110);
            (dice.Next() < 0.6f ? game.TapAt() : game).Wait(dice.Range(0.1f, 1.5f));
        }

        // Rides and flights still under way may end in another fever, so the waits and the fevers
        // take turns until things are quiet.
        game.Wait(3).UntilFeverEnds().Wait(12).UntilFeverEnds().Wait(3);
        // Sends the remaining train away, so whatever is left after this was lost along the way.
        Runner.Status.MaxTailer = 0;
        Runner.DropTailers();
        AssertNothingLeft(game);
    });
}
