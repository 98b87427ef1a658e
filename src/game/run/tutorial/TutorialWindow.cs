/*
 * Offers two kinds of help in one popup: Picture swaps it for the picture window, and PlayTutorial
 * starts a tutorial run by way of the loading scene. The picture window has to have been created
 * before Picture is called, because it is reached through its Self.
 */
namespace Plumtrack.Game;

/// <summary>The lobby's help: look at the pictures, or run the tutorial again.</summary>
public sealed class TutorialWindow : PopupWindow
{
    public static TutorialWindow Self { get; private set; } = null!;

    public static SceneObject Layout()
    {
        var window = new TutorialWindow();
        return Kit.Popup(window, "Learn to play", 500, 260).With(
            Kit.Well("Well", 170, 180).At(-135, -10),
            Rigged.Create(CharacterLooks.RigFolder + "character_scholar", "STAY").At(-142, -84).Scaled(1.15f),
            Kit.IconButton("Picture", "icon_book", "How to play", Tone.Soda, window.Picture, 244, 60).At(95, 30),
            Kit.IconButton("PlayTutorial", "icon_play", "Practice run", Tone.Go, window.PlayTutorial, 244, 60).At(95, -50));
    }

    public void Picture()
    {
        TutorialPictureWindow.Self.Show();
        Hide();
    }

    public void PlayTutorial()
    {
        (GameSystem.forceToTutorialLevel, GameSystem.firstTutorial) = (true, false);
        // The flags are set before this call, so the scene it loads finds them ready.
        Scenes.Load("GameLoading");
    }

    protected override void OnCreate() => Self = this;
}
