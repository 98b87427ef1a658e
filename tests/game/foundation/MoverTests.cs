/*
 * Drives the movement controllers along arcs, slides, drops and paths, and checks positions,
 * callbacks and when they finish. Apart from the path test, each calls Begin and then Process by
 * hand through Repeat, so a position can be checked after an exact number of steps. The path test
 * lets game.Wait move the object.
 */
namespace Plumtrack.Tests;

public class MoverTests
{
    [Fact]
    public void An_arc_lifts_by_its_climb_or_by_a_hundred_and_ends_once_at_the_corrected_height() => TestGame.Play(game =>
    {
        var (body, mover) = (new SceneObject("Body"), new TargetMoveControler());
        mover.Begin(body, new Vector3(0, 300, 0), 1);
        // Half the climb of 300 plus a lift of 300 gives 450. The climb of 40 below is too small,
        // so the lift is 100 and the point lies at 20 + 100 = 120.
        Assert.Equal(new Vector3(0, 450, 0), mover.Points[1]);

        List<object?> ends = [];
        mover.Begin(body, new Vector3(200, 40, 0), 1, ends.Add, "done");
        Assert.Equal(new Vector3(100, 120, 0), mover.Points[2]);
        mover.SetOffset(30);
        Repeat(30, mover.Process);
        // Halfway, the curve stands three quarters of its lift of 100 above the midpoint height of
        // 20, and the offset takes off 10, the difference between 40 and 30.
        Assert.Equal(20 + 75 - 10, body.Y, 0.01f);

        // Runs past the end of the move, to show that the callback is not repeated.
        Repeat(40, mover.Process);
        Assert.Equal(new Vector3(200, 30, 0), body.Position);
        Assert.Equal(["done"], ends);
    });

    [Fact]
    public void A_slide_holds_at_its_goal_until_it_is_called_home() => TestGame.Play(game =>
    {
        var (body, slide, calls) = (new SceneObject("Body").At(100, 50), new PositionInOutControler(), "");
        slide.Begin(body, new Vector3(-300, 50, 2), 1, () => calls += "in", () => calls += "out ");
        Repeat(200, slide.Process);
        Assert.Equal((-300, true), (body.X, slide.IsIng()));

        slide.In();
        Repeat(31, slide.Process);
        Assert.Equal(-100, body.X, 0.1f);
        Repeat(60, slide.Process);
        Assert.Equal((new Vector3(100, 50, 0), false, "out in"), (body.Position, slide.IsIng(), calls));
    });

    [Fact]
    public void A_drop_rebounds_three_times() => TestGame.Play(game =>
    {
        var (body, drop, contacts) = (new SceneObject("Body"), new DropControler(), 0);
        Rng.Seed(7);
        drop.Begin(body, () => contacts++);
        // Begin has to use up exactly three random numbers: the same seed and three draws must
        // leave the same state.
        var afterBegin = Rng.State;
        Rng.Seed(7);
        Repeat(3, () => _ = Rng.Value);
        Assert.Equal(afterBegin, Rng.State);
        Repeat(1000, () =>
        {
            drop.Process();
            // Counts ground contacts while the drop is still going; with the callback's own count
            // the total is 4.
            contacts += drop.IsIng() && body.Y == GroundManager.NoGround ? 1 : 0;
        });
        Assert.Equal((4, false), (contacts, drop.IsIng()));
    });

    [Fact]
    public void A_path_is_laid_out_from_the_object_and_goes_round_again() => TestGame.Play(game =>
    {
        var body = new SceneObject("Body").At(100, 0).With(new NamedPath("Line", Vector3.Zero, new Vector3(60, 0, 0)));
        new PathMoveControler().Begin(body, "Line", 5, false, null);
        game.Wait(0.8f);
        Assert.Equal(130, body.X, 1f);
        game.Wait(1.2f);
        // Being at the same spot 1.2 seconds later shows that the object did not stop at the
        // line's end.
        Assert.Equal(130, body.X, 2f);
    });

    static void Repeat(int times, Action step)
    {
        for (var i = 0; i < times; i++)
        {
            step();
        }
    }
}
