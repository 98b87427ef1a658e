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
}
