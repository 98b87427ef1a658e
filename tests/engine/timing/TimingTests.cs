/*
 * Checks when routines and delayed calls run, counted in engine steps. Time moves only as the
 * driver handed over by TestEngine.Play is told to Step or Wait, at sixty steps a second, so the
 * tests can compare frame numbers and counters with exact values. Owner gives them a component to
 * start routines on, and EveryStep a routine that counts its turns.
 */
namespace Plumtrack.Tests;

public class TimingTests
{
    [Fact]
    public void A_routine_runs_to_its_first_wait_at_once_and_resumes_on_the_exact_step() => TestEngine.Play(game =>
    {
        List<int> frames = [];
        var owner = Owner();
        IEnumerator Inner()
        {
            yield return Wait.Seconds(0.5f);
            frames.Add(Time.Frame);
        }

        IEnumerator Outer()
        {
            frames.Add(Time.Frame);
            yield return null;
            frames.Add(Time.Frame);
            // A nested enumerator hands back in the very step it ends: from frame 1 its 30 steps
            // end at 31, and the next wait begins there.
            yield return Inner();
            // A routine started on its own ends at 61, but the one waiting for it goes on a step
            // later, at 62.
            yield return owner.StartRoutine(Inner());
            frames.Add(Time.Frame);
        }

        owner.StartRoutine(Outer());
        Assert.Single(frames);
        game.Wait(2);
        Assert.Equal([0, 1, 31, 61, 62], frames);
    });

    [Fact]
    public void A_routine_outlives_its_component_being_disabled_but_not_a_moment_of_inactivity() => TestEngine.Play(game =>
    {
        var owner = Owner();
        var parent = new SceneObject("Parent").With(owner.Object);
        var turns = 0;
        owner.StartRoutine(EveryStep(() => turns++));
        owner.Enabled = false;
        game.Step(2);
        // One turn inside StartRoutine and two from the steps.
        Assert.Equal(3, turns);

        parent.Active = false;
        // On an inactive object not even the first turn runs, and the earlier routine has ended
        // for good, so the count stays at 3.
        owner.StartRoutine(EveryStep(() => turns++));
        parent.Active = true;
        game.Step(2);
        Assert.Equal(3, turns);
    });

    [Fact]
    public void An_exception_ends_only_its_routine() => TestEngine.Play(game =>
    {
        var turns = 0;
        game.ExpectError("sour");
        // Adds 100 at frame 0 and throws at frame 1; the other routine counts frames 0 to 3, which
        // makes 104.
        Owner().StartRoutine(EveryStep(() => _ = Time.Frame == 1 ? throw new InvalidOperationException("sour") : turns += 100));
        Owner().StartRoutine(EveryStep(() => turns++));
        game.Step(3);

        Assert.Equal(104, turns);
    });

    [Fact]
    public void At_time_scale_zero_steps_go_on_while_game_time_stands_still() => TestEngine.Play(game =>
    {
        var (turns, calls) = (0, 0);
        var owner = Owner();
        owner.StartRoutine(EveryStep(() => turns++));
        owner.CallAfter(0.1f, () => calls++);
        var realStart = Time.Real;
        Time.Scale = 0;
        Assert.True(Time.Delta > 0 && realStart.Seconds > 1);

        game.Wait(1);
        Assert.Equal((61, 0, 0.0, 1.0), (turns, calls, Time.Now.Seconds, Time.Real - realStart));

        Time.Scale = 2;
        // Three steps at double speed make 3 * 2 / 60 = 0.1 s of game time, just the delay of the
        // call.
        game.Step(3);
        Assert.Equal(1, calls);
    });

    [Fact]
    public void Three_seconds_after_any_step_are_exactly_three_of_real_time_and_of_game_time() => TestEngine.Play(game =>
    {
        const int Steps = 3 * Time.StepsPerSecond;
        List<(Moment Real, Moment Now)> times = [];
        for (var i = 0; i < 600; i++, game.Step())
        {
            times.Add((Time.Real, Time.Now));
        }

        // Pairs step 180 with step 0, 181 with 1 and so on. There is no tolerance, so rounding
        // must not add up from step to step.
        Assert.All(times.Skip(Steps).Zip(times), pair => Assert.Equal(
            (3.0, 3.0), (pair.First.Real - pair.Second.Real, pair.First.Now - pair.Second.Now)));
    });

    [Fact]
    public void Repeating_calls_keep_their_beat_until_cancelled_or_destroyed() => TestEngine.Play(game =>
    {
        List<int> beats = [];
        var (owner, doomed) = (Owner(), Owner());
        void Beat() => beats.Add(Time.Frame);
        owner.CallEvery(0.5f, 0.25f, Beat);
        // Due at frame 60 like the third beat, but asked for later, so that beat still comes
        // first. The -1 at frame 90 shows that only calls of Beat are cancelled.
        owner.CallAfter(1, () => owner.CancelCalls(Beat));
        owner.CallAfter(1.5f, () => beats.Add(-1));
        doomed.CallAfter(0.1f, Beat);
        doomed.Object.Destroy();
        game.Wait(2);

        Assert.Equal([30, 45, 60, -1], beats);
    });

    [Fact]
    public void Random_ranges_leave_out_the_top_and_a_saved_state_resumes() => TestEngine.Play(_ =>
    {
        static int[] Draw() => [.. Enumerable.Range(0, 200).Select(_ => Rng.Range(-2, 2))];
        var state = Rng.State;
        var first = Draw();
        Rng.State = state;

        // With 200 draws from four values, one of them missing is practically impossible.
        Assert.Equal([-2, -1, 0, 1], first.Distinct().Order());
        Assert.Equal(first, Draw());
        Assert.Equal(5, Rng.Range(5, 5));
    });

    static Spy Owner() => new SceneObject("Owner").Add(new Spy("owner", []));

    static IEnumerator EveryStep(Action action)
    {
        while (true)
        {
            // The action comes before the wait, so a count includes the turn taken inside
            // StartRoutine.
            action();
            yield return null;
        }
    }
}
