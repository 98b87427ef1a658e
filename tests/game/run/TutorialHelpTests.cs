/*
 * Tests the tutorial's two picture parts: the help window with its pages, and the mask that
 * darkens the screen around a hole.
 */
namespace Plumtrack.Tests;

public class TutorialHelpTests
{
    [Fact]
    public void The_help_pictures_turn_by_button_dot_and_drag_and_wrap_at_both_ends() => TestGame.Play(game =>
    {
        game.Load(() => Kit.TopLayer(TutorialPictureWindow.Layout()));
        var window = TutorialPictureWindow.Self;
        window.Show();

        // There are eight pages, 0 to 7, so going back from the first leads to 7.
        AssertPage(7, game.Tap("Prev"));
        AssertPage(0, game.Tap("Next"));
        AssertPage(3, game.Tap("RadioBtns/3"));
        AssertPage(4, game.Drag(new(600, 260), new(200, 260)));
        // Page 8 does not exist, and the window stays where it is.
        window.SetPicture(8);
        AssertPage(4, game);

        // Dragged well past either end, the buttons still wrap to the page at the other end.
        window.mDraggablePanel.Object.X = 2 * 649;
        AssertPage(7, game.Tap("Prev"));
        window.mDraggablePanel.Object.X = -10 * 649;
        AssertPage(0, game.Tap("Next"));
        Assert.False(game.Back().Sees("How to play"));

        void AssertPage(int page, GameDriver driver)
        {
            // Gives the pages time to slide into place. The page index and the checked dot must
            // then agree.
            driver.Wait(1.5f);
            Assert.Equal((page, page), (window.GetPictureIndex(), Array.FindIndex(window.mUICheckboxs, dot => dot.Checked)));
        }
    });

    /// <summary>
    /// The numbers fit a screen of 800 by 480 on a texture of 128 by 128. The second hole starts at
    /// 700 * 128 / 800 = 112 and 400 * 128 / 480 = 106, and its visible 100 by 80 make 16 by 21
    /// pixels. The third starts at the right edge and changes nothing.
    /// </summary>
    [Fact]
    public void A_hole_in_the_mask_is_cut_to_the_screen_and_replaces_the_last() => TestGame.Play(game =>
    {
        var mask = new TutorialUIMask();
        game.Load(() => Kit.Root(new SceneObject("Mask").With(new Image(), mask)));
        mask.MakeHole(0, 0, 100, 100);
        mask.MakeHole(700, 400, 200, 200);
        mask.MakeHole(800, 0, 50, 50);

        var clear = from x in Enumerable.Range(0, 128)
                    from y in Enumerable.Range(0, 128)
                    where mask.texture.GetPixel(x, y).A == 0
                    select (x, y);
        // Tuples compare by x and then y, so the count is needed to show that the whole rectangle
        // is clear.
        Assert.Equal(((112, 106), (127, 126), 16 * 21), (clear.Min(), clear.Max(), clear.Count()));
    });
}
