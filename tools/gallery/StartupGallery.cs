/*
 * Pictures the way into the game: the splash, the title with its small windows, and the loading
 * screen.
 */
namespace Plumtrack.Tools;

static class StartupGallery
{
    [Gallery]
    static void Splash(GameDriver game) => game.Start().UntilScene("Init").Wait(1).Shot();

    [Gallery]
    static void Title(GameDriver game)
    {
        game.OpenTitle().Wait(1.7f).Shot().Wait(1).Shot("jump").Strip("course", frames: 8, stepsApart: 24);
        game.Tap("Terms").Tap("Checkbox1").Wait(0.5f).Shot("terms").Back();
        game.Tap("Exit").Wait(0.5f).Shot("quit").Back();
        game.Tap("Play").Step(2).Shot("login");
    }

    [Gallery]
    static void Loading(GameDriver game)
    {
        game.WithPlayer().LogInAndStay().Load("OutGameLoading");
        var loader = Scenes.Require<OutGameLoader>("OutGameLoader");
        // The slider gets number / 7f, from about 0.14 up to exactly 1, and the same number picks
        // the picture and the tip. With a whole 7 the division would give 0 until the last.
        for (var number = 1; number <= 7; number++)
        {
            Scenes.Require<Image>("UI Root/Texture").Picture = LoadingPictures.Numbered(number);
            (loader.uiSlider.Value, loader.uiTipText.Text) = (number / 7f, TipTexts.GetText(number));
            game.Shot($"{number}");
        }
    }
}
