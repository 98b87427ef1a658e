using System.Runtime.CompilerServices;
using Plumtrack.Game;

namespace Plumtrack.Headless;

public sealed partial class GameDriver
{
    /// <summary>Whether the random offers that follow a run and some lobby buttons are called off.</summary>
    public bool SkipsOffers { get; set; }

    /// <summary>Leaves out the attendance window and the random offers, which would get in the way of other journeys.</summary>
    public GameDriver WithoutPopups()
    {
        (OutGameManager.IsshowA, SkipsOffers) = (false, true);
        return this;
    }

    /// <summary>From a cold start to the ready menu, faded in and without pop-ups.</summary>
    public GameDriver EnterQuietLobby(Action<NetLocalDB>? prepare = null) =>
        EnterLobby(prepare).Step().Until(() => !PTSceneFade.IsFading());

    [MethodImpl(MethodImplOptions.NoInlining)]
    void HoldBackOffers()
    {
        if (SkipsOffers && OutGameManager.Instance.Live() is { } lobby)
        {
            lobby.CancelCalls(lobby.NoticeEnd1);
        }
    }

    /// <summary>Taps its way out of whatever windows come up, declining what can be declined, until none is left.</summary>
    public GameDriver CloseWindows()
    {
        const int MostWindows = 30;
        for (var closed = 0; Wait(1).WayOut() is { } control; closed++)
        {
            if (closed == MostWindows)
            {
                throw Failure($"The windows never end; the last was closed with {control.Path}.");
            }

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
