/*
 * Follows the first and second tutorials to their end with a shot at every line, by way of
 * EveryLine, and turns the pages of the help window.
 */
namespace Plumtrack.Tools;

static class TutorialGallery
{
    [Gallery]
    static void First(GameDriver game) => EveryLine(game.LogIn().UntilScene("Tutorial").Wait(0.5f).Shot("question").Tap("Show me"));

    [Gallery]
    static void Second(GameDriver game)
    {
        EveryLine(game.EnterRun(choose: () => GameSystem.forceToTutorialLevel2 = true));
        game.UntilSees("Well done!").Wait(0.5f).Shot("closing");
    }

    [Gallery]
    static void Help(GameDriver game)
    {
        game.EnterLobby().Wait(1);
        OptionWindow.Self.Show();
        game.Wait(0.5f).Shot("options").Tap("OptionWindow/Help").Wait(0.5f).Shot().Tap("TutorialWindow/Picture");
        for (var page = 1; page <= 8; page++)
        {
            // The shot comes before the tap, so page 1 is the picture the window opens with.
            game.Wait(1).Shot($"{page}").Tap("TutorialPictureWindow/Next");
        }
    }

    static void EveryLine(GameDriver game) => game.FollowTutorial(line => game.Shot($"{line:00}"));
}
