/*
 * Checks how a boss arrives, attacks, is hit, keeps away during a fever and leaves. Markers laid
 * on the track drive it: Summon lays a start marker and returns the boss that comes, Fire lays a
 * firework, and "boss_end" sends the boss off. The tests then wait on the boss's state and
 * animation, next to the runner's fever phase, and read Obstructor.Self to see whether a boss is
 * still there.
 */
namespace Plumtrack.Tests;

public class BossJourneyTests : TrackJourney
{
    /// <summary>
    /// Each case gives a boss, the x at which it stands while it attacks, and the animation of that
    /// attack.
    /// </summary>
    [Theory]
    [InlineData(2, 400, "attack-thunderbolt")]
    [InlineData(7, 600, "attack-thunderbolt")]
    [InlineData(4, 600, "attack-Mic")]
    public void A_boss_arrives_attacks_is_hit_waits_out_a_fever_and_escapes(int id, int x, string attack) => TestGame.Play(game =>
    {
        var boss = Summon(game.RunOn(), id);
        game.Until(() => boss.IsPlay(attack));
        Assert.Equal((Obstructor.STATE.GAME, x), (boss.mState, boss.Object.X));
        // Bosses 2 and 7 bring the lightning effect with their attack, boss 4 does not.
        Assert.Equal(id != 4, game.Spawned<FX>().Any(effect => effect.Object.Name == "heckler-lighting-fx"));

        Fire(game).Until(() => boss.IsPlay("Damage"));
        // The hit is all that has scored so far, so the sum is exactly the points of item 6.
        Assert.Equal(SysTable.Get<SysTable.ITEM>(6).Point, Run.Score);
        Assert.InRange(game.Spawned<Item>().Count(item => item.mState == Item.State.DROP), 3, 10);
        game.Until(() => boss.IsPlay(attack));

        // Out of sight from the moment the can comes, except while the runner waits in it for the fever sky.
        var fever = Runner.mFeverControler;
        // Filling the gauge by hand starts the fever without collecting anything.
        Run.FeverCount = InGameManager.FullFever;
        game.Until(() => fever.mState == FeverControler.STATE.FEVERIN).Step();
        Assert.True(boss.Object.Y < -1000);
        game.Until(() => fever.mState == FeverControler.STATE.DOCKING).Step();
        Assert.Equal(x, boss.Object.X);
        game.Until(() => fever.mState == FeverControler.STATE.DOWN).Step();
        Assert.True(boss.Object.Y < -1000);
        // A second start marker while the boss is still there must bring no second boss: the same
        // one stays, at the same x.
        game.UntilFeverEnds().Wait(2).Lay($"boss_start_{id:00}", 10);
        Assert.Same(boss, Assert.Single(game.Step(2).Spawned<Obstructor>()));
        Assert.Equal(x, boss.Object.X);

        game.Lay("boss_end", 10);
        AssertNothingLeft(game);
        Assert.Null(Obstructor.Self);
        // Only the escape of boss 7 adds to this count.
        Assert.Equal(id == 7 ? 1 : 0, Run.mPlayResult.killBoss);
    });

    [Fact]
    public void A_run_that_ends_in_a_boss_stretch_hands_no_boss_to_the_next() => TestGame.Play(game =>
    {
        Summon(game.RunOn(), 2);
        Assert.NotNull(Obstructor.Self);
        // Waits until the new run is really moving, since a boss that was handed on would have to
        // show by then.
        game.Load("InGame").Until(() => Character.Self.Enabled && LevelViewer.Self.viewerPosition > 0);
        Assert.Null(Obstructor.Self);
    });

    [Fact]
    public void The_bat_only_flies_through_and_a_firework_without_a_boss_pays_nothing() => TestGame.Play(game =>
    {
        AssertNothingLeft(Fire(game.RunOn()));
        Assert.Equal(0, Run.Score);

        var bat = Summon(game, 1);
        // Nothing is queued after the flinch: the bat holds its last pose.
        Fire(game).Until(() => bat.IsPlay("Damage")).Until(() => !bat.IsPlay());
        Assert.Equal("Damage", bat.mAnimation.animationName);
        AssertNothingLeft(game);
        Assert.Same(bat, Obstructor.Self);
        game.Lay("boss_end", 10);
        game.Until(() => Obstructor.Self == null);
    });

    [Fact]
    public void A_boss_that_is_hit_while_it_arrives_still_announces_its_hurdles() => TestGame.Play(game =>
    {
        var bare = new string('#', 70);
        // The two M hurdles are four rows apart, as are the marks that are expected for them at 96
        // and 224.
        var boss = Summon(game.RunOn($"|{bare}|\n| M\n|\n|\n|\n| M\n|####|"), 4);
        MakeInvincible();
        game.Until(() => boss.mState == Obstructor.STATE.SCREEN_IN);
        // The hit is given directly while the boss is still coming in, before it has reached its
        // attacking state.
        boss.SetDamageAnimation();

        List<float> Marks() => [.. Scenes.FindAll<AlertMark>().Where(mark => mark.Object.Active).Select(mark => mark.Object.Y)];
        game.Until(() => Marks().Count > 0);
        Assert.Equal([3 * 32, 7 * 32], Marks());
        game.Until(() => Marks().Count == 0);
        // Marks come first and hurdles after: none may be out when the marks go, and both must
        // follow within 0.6 seconds.
        Assert.Empty(game.Spawned<Hurdle>());
        game.Until(() => game.Spawned<Hurdle>().Count == 2, 0.6f);
    });

    [Fact]
    public void A_boss_that_must_escape_before_it_has_arrived_does_not_come_back_to_attack() => TestGame.Play(game =>
    {
        var boss = Summon(game.RunOn(), 7);
        game.Wait(1.5f).Lay("boss_end", 320);
        game.Until(() => boss.mState == Obstructor.STATE.SCREEN_OUT);
        var states = new List<Obstructor.STATE>();
        // Notes the state at every check until the boss is free for reuse, so that even a single
        // step back into the attack would be caught.
        game.Until(() =>
        {
            states.Add(boss.mState);
            return boss.IsAvailable;
        }, 10);
        Assert.All(states, state => Assert.Equal(Obstructor.STATE.SCREEN_OUT, state));
        AssertNothingLeft(game);
    });

    [Fact]
    public void A_boss_still_arriving_when_a_fever_starts_stays_out_of_sight_and_where_it_was() => TestGame.Play(game =>
    {
        var boss = Summon(game.RunOn(), 2);
        var fever = Runner.mFeverControler;
        Run.FeverCount = InGameManager.FullFever;
        var away = new List<(bool Hidden, Obstructor.STATE State)>();
        var last = fever.mState;
        game.Until(() => fever.mState == FeverControler.STATE.FEVERIN).Until(() =>
        {
            // A change of phase reaches the boss a step later.
            if (fever.mState == last && fever.mState != FeverControler.STATE.DOCKING)
            {
                away.Add((boss.Object.Y < -1000, boss.mState));
            }

            last = fever.mState;
            return !fever.IsIng;
        }, 40);
        // While it is hidden the arrival is given up altogether, not merely covered: the state is
        // NONE until the fever ends and the boss comes in anew.
        Assert.All(away, step => Assert.Equal((true, Obstructor.STATE.NONE), step));
        game.Until(() => boss.mState == Obstructor.STATE.GAME);
    });

    static Obstructor Summon(GameDriver game, int id)
    {
        game.Lay($"boss_start_{id:00}", 60);
        return First<Obstructor>(game);
    }

    /// <summary>
    /// Returns the driver that it was given, so that a wait can follow in the same chain.
    /// </summary>
    static GameDriver Fire(GameDriver game)
    {
        game.Lay("att_firework", 60, 160);
        return game;
    }
}
