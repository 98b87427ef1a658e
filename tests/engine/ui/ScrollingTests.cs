/*
 * Drags, flicks and wheels lists, pages and a camera, and checks where they come to rest.
 * Positions on the screen have y pointing up, so dragging upwards raises a list's LocalY and
 * brings later rows into view. After a gesture the tests Wait, because coasting and springing back
 * take further steps; only then is the position read. RecycledCard stands in for content that
 * moves itself while the camera scrolls.
 */
namespace Plumtrack.Tests;

public class ScrollingTests
{
    static readonly Vector2 middle = new(400, 240);

    [Fact]
    public void A_drag_cancels_the_click_coasts_and_stops_at_the_ends() => TestEngine.Play(game =>
    {
        List<int> clicked = [];
        SceneObject list = null!;
        game.Load(() => Parts.Root(Parts.ScrollList("List", 300, 200, 50, Enumerable.Range(0, 20).Select(index =>
            Parts.Tappable(Row($"{index}"), () => clicked.Add(index), 300, 46))).Out(out list)));

        game.Drag(middle, middle + new Vector2(0, 90));
        var dropped = list.LocalY;
        game.Wait(2);
        Assert.Empty(clicked);
        // The list goes on moving after the release, by more than 20.
        Assert.True(list.LocalY > dropped + 20);

        // Twenty rows of 50 in a view of 200 end at 1000 - 200 = 800. The view reaches from y =
        // 140 to 340, so the tap at 160 hits the last row and the one at 360 falls outside and
        // clicks nothing.
        game.MoveTo(400, 240).Wheel(-50).Wait(2).TapAt(400, 160).TapAt(400, 360);
        Assert.Equal(800, list.LocalY, tolerance: 0.5);
        Assert.Equal([19], clicked);

        list.Require<DragPanel>().ResetPosition();
        game.Drag(middle, middle - new Vector2(0, 200)).Wait(2);
        Assert.Equal(0, list.LocalY, tolerance: 0.5);
    });

    [Fact]
    public void A_list_that_fits_returns_to_where_it_was() => TestEngine.Play(game =>
    {
        SceneObject list = null!;
        game.Load(() => Parts.Root(Parts.ScrollList("List", 300, 300, 67, [Row("Only")]).Out(out list)));

        game.Drag(middle, middle - new Vector2(0, 100)).Wait(2);

        Assert.Equal(0, list.LocalY, tolerance: 0.5);
    });

    [Fact]
    public void A_camera_scrolls_as_far_as_recycled_cards_go_and_ignores_parked_parts() => TestEngine.Play(game =>
    {
        SceneObject list = null!;
        game.Load(() =>
        {
            var cards = Enumerable.Range(0, 5).Select(index => Parts.Group($"{index}",
                    Parts.Block("Background", 200, 200, Color.White), Parts.Block("Parked", 28, 28, Parts.Green).At(16800, 0))
                .With(new RecycledCard(index, rows: 12)));
            var offset = Parts.Group("Offset", cards).At(-312, 0).With(new Grid(RecycledCard.Pitch, 0));
            list = Parts.CameraList("List", 8, new Rect(-370, -150, 740, 300), Axis.Horizontal, offset);
        });
        var camera = list.Require("View Camera");
        // The last card's middle is at 11 * 208 - 312 = 1976; half a pitch more is the end of the
        // content, and half the view's width less gives 1710. The parked blocks at 16800 must not
        // count.
        const float LastStop = 11 * RecycledCard.Pitch - 312 + 104 - 370;

        // From the gap above the cards.
        for (var i = 0; i < 4; i++)
        {
            game.Drag(new Vector2(700, 380), new Vector2(200, 380)).Wait(1);
        }

        Assert.Equal(LastStop, camera.LocalX, tolerance: 0.5);

        // A place within the limits that is set from outside is kept exactly.
        camera.LocalX = 300;
        game.Wait(1);
        Assert.Equal(300, camera.LocalX);
    });

    [Fact]
    public void Pages_come_to_rest_exactly_and_one_flick_turns_one() => TestEngine.Play(game =>
    {
        DragPanel pages = null!;
        game.Load(() => Parts.Root(
            Parts.Pages("List", 646, 300, 649, Enumerable.Range(0, 3).Select(Page)).Out(out pages)));
        List<float> stops = [];
        pages.Settled = () => stops.Add(pages.Object.LocalX);

        // Two flicks turn a page each, the third finds no further page, 20 is too little to turn,
        // and the last goes back one. Settled is called once for each, even when the page stays.
        foreach (var flick in (float[])[-300, -300, -300, 20, 300])
        {
            game.Drag(middle, middle + new Vector2(flick, 0), steps: 5).Wait(1);
        }

        Assert.Equal([-649, -1298, -1298, -1298, -649], stops);
    });

    static SceneObject Page(int page) => Parts.Block($"{page}", 640, 290, Color.White);

    static SceneObject Row(string name) => Parts.Group(name, Parts.Block("BG", 300, 46, Color.White));

    sealed class RecycledCard(int index, int rows) : Component
    {
        public const float Pitch = 208;

        protected override void OnStep()
        {
            var offset = Scenes.Require("View Camera").LocalX - Object.LocalX;
            // A card out of view jumps over the other four. Just past 211 the jump of 5 * 208 =
            // 1040 leaves an offset just above -829, short of the -829.5 for jumping back, so a
            // card does not flicker between two places.
            var jump = offset > 211 ? 5 : offset < -829.5f ? -5 : 0;
            // At either end of the rows the card stays where it is.
            if (index + jump >= 0 && index + jump < rows)
            {
                index += jump;
                Object.LocalX = index * Pitch;
            }
        }
    }
}
