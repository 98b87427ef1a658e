/*
 * Pins down the order in which components are created, started, stepped and destroyed, and what
 * happens around scene loads, errors and quitting. The tests run inside TestEngine.Play, build
 * objects whose components write to the shared trace, move time on with game.Step, and compare
 * what Spy.Take returns. Entries in a Spy's On table run extra code inside a hook, which lets a
 * test change objects in mid phase. The expected strings are exact, so a change in phase order
 * shows up here.
 */
namespace Plumtrack.Tests;

public class LifetimeTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty. Spy.Take
    /// empties it, dropping even the entries that its filter leaves out, so a later Take sees only
    /// what came since.
    /// </summary>
    readonly List<string> trace = [];

    [Fact]
    public void A_scene_starts_phase_by_phase_in_the_order_it_chose() => TestEngine.Play(game =>
    {
        game.Load(() =>
        {
            new Spy("old", trace).OnOwnObject();
            new SceneObject("Root") { KeepAcrossScenes = true }.With(new Spy("kept", trace).OnOwnObject());
        });
        trace.Clear();
        game.Load(() =>
        {
            new Spy("b", trace).OnOwnObject();
            new Spy("a", trace) { Order = -1 }.OnOwnObject();
        });

        // Order -1 puts a before b though b was built first; kept and b tie, and kept, which is
        // older, goes ahead. Kept hears the new load but is neither created nor started a second
        // time.
        Assert.Equal(
            "old.destroy a.create b.create a.loaded kept.loaded b.loaded a.start b.start",
            Spy.Take(trace, "destroy", "create", "loaded", "start"));
        // A call with no delay still waits for the next step, where it runs after the step hooks
        // and before the late ones.
        Scenes.Require<Spy>("b").CallAfter(0, () => trace.Add("call"));
        game.Step();
        Assert.Equal("a.step kept.step b.step call a.late kept.late b.late", Spy.Take(trace));
    });

    // Heard enabled or not: a camera comes to show part of the object, and stops showing it when the object leaves the screen
    // or the clip around it, fades out with its panel, stops being active or has no camera that draws left.
    [Fact]
    public void A_component_hears_when_a_camera_begins_and_stops_showing_its_object() => TestEngine.Play(game =>
    {
        game.Load(() => Parts.Root(Parts.Group("Panel", Parts.Block("Block", 40, 40, Parts.Green))));
        var (panel, block) = (Scenes.Require("Panel"), Scenes.Require("Panel/Block"));
        // The clip reaches from -100 to 100. The block is 40 wide, so at 150 it spans 130 to 170
        // and is hidden, while at 110 it spans 90 to 130 and still shows a strip.
        panel.Clip = Rect.Around(Vector2.Zero, new(200, 200));
        block.Add(new Watcher(trace) { Enabled = false });
        var camera = Scenes.Require<Camera>("UI Root/Camera");
        (Action Change, string Heard)[] steps =
        [
            (() => { }, "visible"),
            (() => block.LocalX = 1000, "invisible"),
            (() => block.LocalX = 0, "visible"),
            (() => block.LocalX = 150, "invisible"),
            (() => block.LocalX = 110, "visible"),
            (() => block.LocalX = 0, ""),
            (() => panel.Alpha = 0, "invisible"),
            (() => panel.Alpha = 1, "visible"),
            (() => block.Active = false, "invisible"),
            (() => block.Active = true, "visible"),
            (() => camera.Draws = false, "invisible"),
        ];
        // Each change builds on the state left by the one before, so the order of the table
        // matters; going from 110 to 0 is silent because the block was visible already.
        var heard = steps.Select(step =>
        {
            step.Change();
            game.Step();
            return $"{step.Heard}:{Spy.Take(trace)}";
        }).ToList();
        Assert.Equal(steps.Select(step => $"{step.Heard}:{step.Heard}"), heard);
    });

    sealed class Watcher(List<string> trace) : Component
    {
        protected override void OnBecameVisible() => trace.Add("visible");

        protected override void OnBecameInvisible() => trace.Add("invisible");
    }

    [Fact]
    public void A_component_takes_the_steps_that_it_or_a_base_overrides() => TestEngine.Play(game =>
    {
        new Heir("heir", trace).OnOwnObject();
        new SceneObject("Late").With(new LateOnly(trace));
        game.Step();
        Assert.Equal("heir.step heir.late late", Spy.Take(trace, "step", "late"));
    });

    [Fact]
    public void Creation_runs_inside_the_call_and_start_waits_until_the_object_is_active() => TestEngine.Play(game =>
    {
        // The assertion runs inside the create hook, so it holds only if the whole tree is built
        // before that hook is called.
        var spy = new Spy("a", trace) { On = { ["create"] = self => Assert.NotNull(self.Object.Child("Later")) } };
        var made = new Template("t", () => spy.OnOwnObject().With(new SceneObject("Later"))).Instantiate();
        Assert.Equal("a.create a.enable", Spy.Take(trace));

        made.Active = false;
        game.Step();
        Assert.Equal("a.disable", Spy.Take(trace));

        made.Active = true;
        game.Step();
        // Off and on again between two steps brings no second start.
        made.Active = false;
        made.Active = true;
        game.Step();
        Assert.Equal("a.start a.step a.step", Spy.Take(trace, "start", "step"));
    });

    [Fact]
    public void Objects_may_spawn_deactivate_and_destroy_each_other_in_mid_phase() => TestEngine.Play(game =>
    {
        var (a, b, c, d) = (new Spy("a", trace), new Spy("b", trace), new Spy("c", trace), new Spy("d", trace));
        Array.ForEach([a, b, c, d], spy => spy.OnOwnObject());
        a.On["step"] = _ =>
        {
            a.Object.DestroyNow();
            b.Object.Active = false;
            c.Object.Destroy();
            new Spy("new", trace) { Order = -1 }.OnOwnObject();
        };
        game.Step(2);

        // In the first step a dies at once and b, now inactive, gets no step, while c, only marked
        // by Destroy, lives until the step ends. The object spawned in mid phase misses the step
        // hook but joins the late phase, ahead of the others by its Order.
        Assert.Equal(
            "a.step a.destroy c.step d.step new.late c.late d.late c.destroy new.step d.step new.late d.late",
            Spy.Take(trace, "step", "late", "destroy"));
    });

    [Fact]
    public void A_component_that_switches_itself_off_as_it_is_created_never_starts() => TestEngine.Play(game =>
    {
        new Spy("a", trace) { On = { ["create"] = self => self.Object.Active = false } }.OnOwnObject();
        new Spy("b", trace) { On = { ["create"] = self => self.Remove() } }.OnOwnObject();
        game.Step();

        Assert.Equal("", Spy.Take(trace, "enable", "start", "step"));
    });

    [Fact]
    public void Destruction_covers_the_tree_happens_once_and_shows_through_stale_references() => TestEngine.Play(game =>
    {
        var child = new Spy("child", trace);
        // The hook calls DestroyNow on an object that is already being destroyed, and the trace
        // must still hold a single parent.destroy.
        var parent = new Spy("parent", trace) { On = { ["destroy"] = self => self.Object.DestroyNow() } }.OnOwnObject();
        parent.With(child.OnOwnObject());
        parent.Destroy(0.5f);
        parent.Destroy(0.5f);
        // Half a second comes to 30 steps: after 29 the tree is alive, and the next one ends it.
        // Asking twice neither shortens the wait nor destroys twice.
        game.Step(29);
        Assert.NotNull(child.Live());

        game.Step();
        parent.DestroyNow();
        Assert.Equal("parent.destroy child.destroy", Spy.Take(trace, "destroy"));
        Assert.All(new IDestroyable[] { parent, child, child.Object }, stale => Assert.Null(stale.Live()));
        Assert.Null(Scenes.Find("child"));
    });

    [Fact]
    public void What_is_added_to_a_destroyed_object_does_not_linger() => TestEngine.Play(game =>
    {
        var gone = new SceneObject("Gone");
        gone.DestroyNow();
        var late = gone.Add(new Spy("late", trace));
        var orphan = new Spy("orphan", trace).OnOwnObject();
        orphan.SetParent(gone);
        game.Step();

        Assert.Null(late.Live());
        Assert.Null(orphan.Live());
    });

    [Fact]
    public void An_exception_ends_only_its_hook_and_is_logged_with_its_stack() => TestEngine.Play(game =>
    {
        new Spy("a", trace) { On = { ["step"] = _ => throw new InvalidOperationException("sour") } }.OnOwnObject();
        new Spy("b", trace).OnOwnObject();
        // One ExpectError covers the throw in both steps. Throwing does not switch a off, as it is
        // stepped again, nor does it keep b from its turn in the same phase.
        game.ExpectError("sour").Step(2);

        Assert.Equal("a.step b.step a.step b.step", Spy.Take(trace, "step"));
        Assert.Contains("Spy.OnStep", game.Logged[^1]);
    });

    [Fact]
    public void Survival_follows_the_root_of_the_tree() => TestEngine.Play(game =>
    {
        var adopted = new SceneObject("Adopted");
        // The flag counts only on a root: under Passing this object goes with its parent, while
        // Adopted, which has no flag, is kept by its own root.
        var stray = new SceneObject("Stray") { KeepAcrossScenes = true };
        new SceneObject("Kept") { KeepAcrossScenes = true }.With(adopted);
        new SceneObject("Passing").With(stray);
        game.Load(() => { });

        Assert.NotNull(adopted.Live());
        Assert.Null(stray.Live());
    });

    [Fact]
    public void Loads_collapse_and_a_held_load_waits_until_it_is_freed_or_replaced() => TestEngine.Play(game =>
    {
        Scenes.Register("A", () => trace.Add("A"));
        Scenes.Register("B", () => trace.Add("B"));
        Scenes.Load("A");
        Scenes.Load("A");
        Assert.Empty(trace);
        game.Step(2);

        var held = Scenes.LoadInBackground("B")!;
        // While the switch is held back the load stops at 0.9 and is not done; setting this to
        // true lets the next step run B.
        held.MaySwitch = false;
        game.Wait(1);
        Assert.Equal((0.9f, false), (held.Progress, held.IsDone));
        held.MaySwitch = true;
        game.Step();

        var replaced = Scenes.LoadInBackground("B")!;
        game.Load("A").Wait(1);
        Assert.True(replaced.IsDiscarded);
        Assert.Equal("A B A", Spy.Take(trace));
    });

    [Fact]
    public void A_quit_can_be_refused_and_focus_is_reported_once_each_way() => TestEngine.Play(game =>
    {
        var spy = new Spy("a", trace) { On = { ["quit"] = _ => Runtime.CancelQuit() } };
        spy.OnOwnObject();
        game.LoseFocus().LoseFocus().GainFocus().CloseWindow();
        Assert.False(Runtime.HasQuit);

        spy.On.Clear();
        game.CloseWindow();
        Assert.True(Runtime.HasQuit);
        Assert.Equal("a.background a.foreground a.quit a.quit", Spy.Take(trace, "background", "foreground", "quit"));
    });

    sealed class Heir(string name, List<string> trace) : Spy(name, trace);

    sealed class LateOnly(List<string> trace) : Component
    {
        protected override void OnLateStep() => trace.Add("late");
    }
}
