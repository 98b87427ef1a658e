/*
 * Confirms leaving the game: Show toggles the window, Hide closes it, and Quit starts the fades
 * that end in Runtime.Quit. Once Quit has set quitRequested, Hide does nothing, so the window
 * stays up while the screen fades.
 */
namespace Plumtrack.Game;

/// <summary>Asks whether to leave the game, and leaves with a fade of music and screen.</summary>
public sealed class GameGateQuitWindow : Component
{
    const float FadeSeconds = 0.5f;

    public static GameGateQuitWindow Self { get; private set; } = null!;

    public bool quitRequested;

    /// <summary>Shows the window, or hides it when it is shown.</summary>
    public void Show()
    {
        if (!Object.Active)
        {
            // Written on opening only, so the progress text is read afresh each time and replaces
            // the one set in Layout.
            Object.Require<Label>("Dialog/Message").Text = $"{Kit.ProgressOnQuit()}\nQuit the game?";
        }

        Object.Active = !Object.Active;
    }

    public void Hide()
    {
        if (!quitRequested)
        {
            Object.Active = false;
        }
    }

    public void Quit()
    {
        // A second tap during the half-second fade would start both fades again.
        if (quitRequested)
        {
            return;
        }

        quitRequested = true;
        PTSound.GetBGMSource()?.SetSmoothVolume(0, FadeSeconds, 0);
        PTSceneFade.FadeOut(FadeSeconds, 0, Runtime.Quit);
    }

    internal SceneObject Layout() => Kit.Group("QuitWindow",
            Kit.Cover("Cover"),
            Kit.Dialog("Dialog", "Leaving so soon?", 460, 280, Hide).With(
                Rigged.Create(CharacterLooks.RigFolder + "character_sleepy", "STAY").At(-135, -34),
                Kit.Paragraph("Message", "Your progress is saved.\nQuit the game?", 260, 90, size: 21).At(70, 28),
                Kit.Button("Quit", "Quit", Tone.Quiet, Quit).At(-90, -86),
                Kit.Button("Stay", "Stay", Tone.Go, Hide).At(90, -86)))
        .At(0, 0, -20).With(this);

    protected override void OnCreate()
    {
        Self = this;
        // Layout leaves the window active; quitRequested is still false here, so Hide takes
        // effect.
        Hide();
    }
}
