using Plumtrack.Game;

namespace Plumtrack.Headless;

// The guided tour of the lobby.
public sealed partial class GameDriver
{
    static readonly string[] GuideControls = ["MessageWindow/Button1", "TutorialHomePopup/Button", "Pointer", "Continue/Button"];

    /// <summary>Comes to the lobby as after the level-up window of level 3, which starts the tour.</summary>
    public GameDriver EnterLobbyAtLevelThree(int coins) => EnterQuietLobby(db =>
    {
        (db.Level, db.NumCoins) = (3, coins);
        GameSystem.leveltutorial = 2;
    });

    /// <summary>Waits until the tour offers a way on, declining any offer of a shop, and says which control that is.</summary>
    public string UntilGuided()
    {
        Until(() => GuideControls.Any(CanTap), seconds: 12, "a way on through the tour").Wait(0.6f);
        return GuideControls.First(CanTap);
    }

    /// <summary>Takes the way on, and says which control that was.</summary>
    public string FollowGuide()
    {
        var control = UntilGuided();
        Tap(control).Wait(0.4f);
        return control;
    }
}
