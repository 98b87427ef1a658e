using Plumtrack.Game;

namespace Plumtrack.Headless;

public sealed partial class GameDriver
{
    /// <summary>From a cold start to the ready menu, with none of the pop-ups that greet the day's first entry.</summary>
    public GameDriver EnterQuietLobby(Action<NetLocalDB>? prepare = null)
    {
        OutGameManager.IsshowA = false;
        return EnterLobby(prepare).Step().Until(() => !PTSceneFade.IsFading());
    }

    /// <summary>Taps its way out of whatever windows come up, declining what can be declined, until none is left.</summary>
    public GameDriver CloseWindows()
    {
        const int MostWindows = 30;
        for (var closed = 0; Wait(1).WayOut() is { } control; closed++)
        {
            if (closed == MostWindows)
                throw Failure($"The windows never end; the last was closed with {control.Path}.");
            Tap(control);
        }
        return this;
    }

    // A window with no control for the back key has its way on last.
    SceneObject? WayOut()
    {
        var controls = Tappable.Where(control => control.Layer >= UILayer.Popups && control.Get<Button>() != null).ToList();
        return controls.Find(control => control.Name == "Skip" || control.Require<Button>().AnswersBack)
            ?? controls.LastOrDefault();
    }
}
