/*
 * Checks which object's colour ends up on a pixel, given z, order of creation, layers and cameras.
 * Each test places plain coloured squares from Square and reads single pixels of the 800 x 480
 * picture.
 */
namespace Plumtrack.Tests;

public class DrawOrderTests
{
    const int Red = 0xff0000;
    const int Green = 0x00ff00;
    const int Blue = 0x0000ff;

    [Fact]
    public void Smaller_z_is_nearer_ties_go_to_the_later_object_and_parked_objects_vanish() => TestEngine.Play(game =>
    {
        new SceneObject("Camera").With(new Camera());
        var red = Square(Red).At(0, 100, -1);
        Square(Green).At(0, 100);
        var blue = Square(Blue).At(0, 100);
        // A y of 100 lands 100 pixels from the middle, at 340; the empty pixel mirrored at 140
        // shows that the axis is not flipped.
        Assert.Equal((Red, 0), (game.ColorAt(400, 340), game.ColorAt(400, 140)));

        red.Z = -5000;
        Assert.Equal(Blue, game.ColorAt(400, 340));
        new SceneObject("Hidden").Inactive().With(blue);
        Assert.Equal(Green, game.ColorAt(400, 340));
    });

    [Fact]
    public void A_higher_camera_draws_its_own_layers_on_top_and_only_in_its_viewport() => TestEngine.Play(game =>
    {
        // The viewport spans x from 400 to 440, so 410 lies inside and 390 outside. Blue wins
        // there although red has the smaller z, because the camera's Depth decides first.
        var inset = new Camera { Depth = 1, LayerMask = 1 << 3, Viewport = new Rect(0.5f, 0, 0.05f, 1) };
        new SceneObject("Cameras").With(inset, new Camera { LayerMask = 1 });
        Square(Red).At(0, 0, -100);
        Square(Blue).OnLayer(3);
        Assert.Equal((Red, Blue), (game.ColorAt(390, 240), game.ColorAt(410, 240)));

        inset.Draws = false;
        Assert.Equal(Red, game.ColorAt(410, 240));
    });

    static SceneObject Square(int color)
    {
        var area = new Rect(-50, -50, 100, 100);
        return new SceneObject("Square")
            .With(new Sprite(Picture.FromDrawing(area, painter => painter.Fill(area, Color.Hex(color)))));
    }
}
