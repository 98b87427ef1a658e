namespace Plumtrack.Tools;

static class TutorialGallery
{
    [Gallery]
    static void Help(GameDriver game)
    {
        game.Load(() => Kit.TopLayer(TutorialWindow.Layout(), TutorialPictureWindow.Layout()));
        TutorialWindow.Self.Show();
        game.Wait(0.5f).Shot().Tap("TutorialWindow/Picture");
        for (var page = 1; page <= 8; page++)
        {
            game.Wait(1).Shot($"{page}").Tap("Next");
        }
    }
}
