/*
 * Checks how queued input events and pointer picking come out after engine steps. TestEngine.Play
 * runs the engine around each test body. One test posts events and reads the static Input flags;
 * the other builds boxes and cameras and asks Picker what lies under a point.
 */
namespace Plumtrack.Tests;

public class InputTests
{
    [Fact]
    public void Clicks_shorter_than_a_step_are_each_seen_as_a_press_and_a_release() => TestEngine.Play(game =>
    {
        foreach (var kind in new[] { InputKind.PointerDown, InputKind.PointerUp, InputKind.SpaceDown, InputKind.SpaceUp })
        {
            Input.Post(new InputEvent(kind));
        }

        // Both Selects are lazy, so each reading is taken right after its own step. The four
        // events take four steps, and the fifth reads all false.
        var seen = Enumerable.Range(0, 5).Select(_ => game.Step())
            .Select(_ => (Input.Pressed, Input.PointerPressed, Input.Held, Input.Released));
        Assert.Equal(
            [(true, true, true, false), (false, false, false, true), (true, false, true, false),
                (false, false, false, true), default],
            seen.ToList());
    });

    [Fact]
    public void A_press_goes_to_the_nearest_collider_of_the_topmost_camera_that_takes_input() => TestEngine.Play(game =>
    {
        static SceneObject Box(string name, float z, int layer) =>
            new SceneObject(name).At(0, 0, z).OnLayer(layer).With(new BoxCollider(800, 100));
        string? Hit(float x) => Picker.At(new Vector2(x, 240))?.Object.Name;

        var overlay = new Camera { Depth = 1, LayerMask = 1 << 1, Viewport = new Rect(0.5f, 0, 0.5f, 1) };
        new SceneObject("Cameras").With(overlay, new Camera { LayerMask = 1 });
        var near = Box("Near", -10, 0);
        Box("Far", 10, 0);
        Box("Parked", -5000, 0);
        Box("Overlay", 100, 1);
        Assert.Equal(("Near", "Overlay"), (Hit(300), Hit(500)));

        overlay.TakesInput = false;
        Assert.Equal("Near", Hit(500));
        // The clip keeps only the right half of the 800 wide Near, so the point at 300 falls
        // through to Far.
        new SceneObject("List") { Clip = new Rect(0, -50, 400, 100) }.With(near);
        Assert.Equal(("Far", "Near"), (Hit(300), Hit(500)));
        near.Require<Collider>().Enabled = false;
        Assert.Equal("Far", Hit(500));
    });
}
