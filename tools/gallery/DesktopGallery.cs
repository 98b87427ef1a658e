/*
 * Draws the window icon at two sizes, the start on a damaged save and the tester's window. None of
 * the entries takes a picture, so each is photographed in the state it ends in.
 */
namespace Plumtrack.Tools;

static class DesktopGallery
{
    [Gallery]
    static void WindowIcon(GameDriver game) => game.Load(() =>
    {
        new SceneObject("Camera").With(new Camera { Background = Color.Hex(0xffe9cf) });
        new SceneObject("Large").At(-120, 0).Scaled(3).With(new Sprite(Art.Get("icon")));
        new SceneObject("Small").At(220, 0).Scaled(0.25f).With(new Sprite(Art.Get("icon")));
    });

    [Gallery]
    static void DamagedSave(GameDriver game)
    {
        // Opening the folder again finds the damage, as a new start would.
        DataFolder.Close();
        // The last line is cut short after its name, with no value.
        File.WriteAllText(DataFolder.PathOf("save.txt"), "plumtrack save 1\nint\tcoins");
        DataFolder.Open(DataFolder.Root);
        game.Load(() => new SceneObject("GameSystem").With(new GameSystem())).Wait(1);
    }

    [Gallery]
    static void TesterWindow(GameDriver game) => game.Load(() =>
        new SceneObject("Tester").With(new Camera { LayerMask = 0, Background = Color.Hex(0x3fb0f0) }, new GUIWrapper())).Step();
}
