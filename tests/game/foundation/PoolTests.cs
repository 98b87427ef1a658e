/*
 * Checks how PTSys hands out pooled objects, takes them back and prepares them in advance. A test
 * registers a template under Poolables/ and then spawns by the bare name; the first spawn or
 * reservation sets up the pool, unless the test puts one in place itself. Probe logs its hooks
 * into a list shared by the instances of its template, so one list shows the order of calls across
 * them. Other tests read the pool's counters or compare object identity.
 */
namespace Plumtrack.Tests;

public class PoolTests
{
    [Fact]
    public void Hooks_and_the_callback_run_once_for_each_hand_out() => TestGame.Play(_ =>
    {
        var calls = RegisterProbe("probe");
        var first = PTSys.Spawn("Probe", new Vector3(5, 6, 7), 0, _ => calls.Add("callback"))!;
        Assert.Equal(new Vector3(5, 6, 7), first.Position);
        PTSys.Unspawn(first);
        // Returning an object that is already back must do nothing: the log below holds one
        // unspawn for these two calls.
        PTSys.Unspawn(first);
        Assert.False(first.Active);

        Assert.Same(first, PTSys.Spawn("probe"));
        PTSys.Unspawn(first);
        // The object is still out when the pools are destroyed, and it goes without another
        // unspawn entry.
        PTSys.Spawn("probe");
        PTSys.DestroyPools();
        Assert.Null(first.Live());
        Assert.Equal(["init", "spawn", "callback", "unspawn", "spawn", "unspawn", "spawn"], calls);
    });

    [Fact]
    public void A_hook_that_returns_its_object_again_does_not_put_it_back_twice() => TestGame.Play(_ =>
    {
        Templates.Register(new Template("Poolables/eager", () => new SceneObject("eager").With(new ReturnsItself())));
        var first = PTSys.Spawn("eager")!;
        PTSys.Unspawn(first);

        Assert.Equal(1, PTSys.FindPool("eager")!.numAvailables);
        // Had the object been stored twice, both spawns would return the same one.
        Assert.NotSame(PTSys.Spawn("eager"), PTSys.Spawn("eager"));
    });

    [Fact]
    public void Reserving_prepares_the_missing_count_taking_idle_instances_first() => TestGame.Play(_ =>
    {
        var calls = RegisterProbe("probe");
        PTSys.ReservePool("probe", 3, true);
        PTSys.Spawn("probe");
        var pool = PTSys.FindPool("probe")!;

        // 3 made, 1 out: asking for 5 prepares 2, both of them idle ones; asking for 6 prepares 3, one of them new.
        PTSys.ReservePool("probe", 5, true);
        Assert.Equal((3, 1), (pool.numAllocateds, pool.numActives));
        // Two is less than the 3 already made, so nothing is prepared or removed, and the next
        // request still finds both idle instances.
        PTSys.ReservePool("probe", 2, true);
        PTSys.ReservePool("probe", 6, true);
        Assert.Equal((4, 1), (pool.numAllocateds, pool.numActives));
        Assert.Equal(["init", "init", "init", "spawn", "init"], calls);
    });

    [Fact]
    public void A_resource_row_decides_depth_and_pivot() => TestGame.Play(_ =>
    {
        RegisterProbe("probe");
        PTResourceDB.LoadData();
        var row = new PTResourceRecord { modelName = "probe", z = 4, centerPivot = true, imageSizeX = 3 };
        // The cast lets a pool with this hand-made row be put in before Spawn would set one up.
        var pools = (Dictionary<string, PTPool>)PTSys.Pools;
        pools["probe"] = new PTPool(row, Templates.Find("Poolables/probe")!, 0);

        var places = Enumerable.Range(0, 101).Select(_ => PTSys.Spawn("probe", new Vector3(100, 0, -9))!.Position).ToArray();
        // The row's depth of 4 replaces the caller's -9 and grows by 0.01 with each spawn: the
        // 100th gets 4.99 and the 101st starts again at 4. The centred pivot moves x from 100 to
        // 148.
        Assert.Equal([new(148, 0, 4), new(148, 0, 4.99f), new Vector3(148, 0, 4)], [places[0], places[99], places[100]]);
    });

    [Fact]
    public void A_missing_template_is_reported_and_gives_nothing() => TestGame.Play(game =>
    {
        // The message carries the name in lower case although Nothing is asked for, and it has to
        // be announced before the Spawn that causes it.
        game.ExpectError("Cannot add an object pool(prefab 'nothing' is missing)");
        Assert.Null(PTSys.Spawn<PTPoolable>("Nothing"));
        Assert.False(PTSys.IsPoolRegistered("nothing"));
    });

    [Fact]
    public void A_warm_pool_allocates_nothing() => TestGame.Play(game =>
    {
        Templates.Register(new Template("Poolables/plain", () => new SceneObject("plain").With(new BoxCollider(1, 1))));
        var before = 0L;
        for (var i = 0; i < 100; i++)
        {
            // Rounds 0 and 1 may allocate while the pool warms up; the 98 rounds of spawn, step
            // and return from round 2 on must not add a byte on this thread.
            before = i == 2 ? GC.GetAllocatedBytesForCurrentThread() : before;
            var spawned = PTSys.Spawn("plain");
            Runtime.Step();
            PTSys.Unspawn(spawned);
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    static List<string> RegisterProbe(string name)
    {
        List<string> calls = [];
        Templates.Register(new Template("Poolables/" + name, () => new SceneObject(name).With(new Probe(calls))));
        return calls;
    }

    // Gives itself back once more from its own hook, as a hook that tidies up everything of its kind would.
    sealed class ReturnsItself : PTPoolable
    {
        /// <summary>
        /// Keeps the hook from calling itself without end, since its own PTSys.Unspawn can lead
        /// back here.
        /// </summary>
        bool returning;

        public override void Unspawn()
        {
            if (!returning)
            {
                returning = true;
                PTSys.Unspawn(Object);
                returning = false;
            }
        }
    }

    sealed class Probe(List<string> calls) : PTPoolable
    {
        public override void Init() => calls.Add("init");

        public override void Spawn() => calls.Add("spawn");

        public override void Unspawn() => calls.Add("unspawn");
    }
}
