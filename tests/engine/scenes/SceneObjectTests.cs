/*
 * Checks how scene objects are found by path, moved between parents and sent messages by method
 * name. The tests build small trees inside TestEngine.Play and read the results straight away,
 * without running a step. The nested components write what reaches them into a list that the test
 * passes in.
 */
namespace Plumtrack.Tests;

public class SceneObjectTests
{
    [Fact]
    public void A_path_may_start_at_any_depth_and_prefers_active_objects() => TestEngine.Play(_ =>
    {
        new SceneObject("UI").With(
            new SceneObject("Shop").Inactive().With(new SceneObject("Buy").Out(out var hidden), new SceneObject("Sell")),
            new SceneObject("Shopper").With(new SceneObject("Buy")),
            new SceneObject("Shop").With(new SceneObject("Buy").Out(out var shown)));

        Assert.Same(shown, Scenes.Find("Shop/Buy"));
        Assert.Same(shown, Scenes.Find("UI/Shop/Buy"));
        Assert.Equal("UI/Shop/Sell", Scenes.Find("Sell")?.Path);
        // A path has to match whole names from parent to child with no level left out: "UI/Buy"
        // skips Shop, and "Sho" is only part of a name.
        Assert.All(["UI/Buy", "Sho", "Shop/Buy/More"], path => Assert.Null(Scenes.Find(path)));
        shown.DestroyNow();
        Assert.Same(hidden, Scenes.Find("Shop/Buy"));
    });

    [Fact]
    public void Reparenting_keeps_the_world_or_the_local_placement() => TestEngine.Play(_ =>
    {
        var parent = new SceneObject("Parent").At(100, 0, -5).Scaled(2).Rotated(90);
        var stays = new SceneObject("Stays").At(100, 20, 1);
        var follows = new SceneObject("Follows").At(10, 0, 1);
        stays.SetParent(parent);
        follows.SetParent(parent, keepWorld: false);

        // Stays lies (0, 20) from the parent; turned back by 90 degrees and halved, that is (10,
        // 0). Depth is not scaled: 1 - (-5) = 6.
        Assert.True(Vector3.Distance(new(10, 0, 6), stays.LocalPosition) < 0.001f, $"{stays.LocalPosition}");
        Assert.Equal((0, Vector3.One), (stays.Angle, stays.Scale));
        Assert.True(Vector3.Distance(new(100, 20, -4), follows.Position) < 0.001f, $"{follows.Position}");
        parent.X += 50;
        Assert.Equal(150, follows.X, tolerance: 0.001f);
    });

    [Fact]
    public void A_message_reaches_private_and_inherited_methods_of_every_component() => TestEngine.Play(game =>
    {
        List<string> heard = [];
        // Thrower comes first to show that its exception does not keep the message from the
        // others. Deaf takes no parameter, so the 7 is dropped.
        var target = new SceneObject("Target").With(new Thrower(), new Heir(heard), new Deaf(heard)).Inactive();
        game.ExpectError("sour");
        target.Send("Hear", 7);
        target.Send("Unknown");

        Assert.Equal(["7", "something"], heard);
    });

    [Fact]
    public void A_null_argument_reaches_a_receiver_that_takes_an_object() => TestEngine.Play(_ =>
    {
        List<string> heard = [];
        new SceneObject("Target").With(new Heir(heard)).Send("Greet", null);

        Assert.Equal(["nobody"], heard);
    });

    class Listener(List<string> heard) : Component
    {
        /// <summary>
        /// Private here, so reflection on Heir alone does not list it; the lookup has to go through
        /// the base types too.
        /// </summary>
        void Hear(int number) => heard.Add($"{number}");

        void Greet(string? name) => heard.Add(name ?? "nobody");
    }

    sealed class Heir(List<string> heard) : Listener(heard);

    sealed class Deaf(List<string> heard) : Component
    {
        void Hear() => heard.Add("something");
    }

    sealed class Thrower : Component
    {
        void Hear() => throw new InvalidOperationException("sour");
    }
}
