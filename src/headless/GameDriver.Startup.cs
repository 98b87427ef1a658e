using Plumtrack.Game;

namespace Plumtrack.Headless;

public sealed partial class GameDriver
{
    /// <summary>Before the game starts: stores a player who is past the tutorial, with whatever else the test needs.</summary>
    public GameDriver WithPlayer(Action<NetLocalDB>? prepare = null)
    {
        // The Play button logs in to the save that this flag selects.
        GameSystem.fastIteration = true;
        var db = NetModuleLocal.db;
        db.Load();
        db.tutorial = eTutorialType.Skip;
        prepare?.Invoke(db);
        db.Save();
        GameSystem.fastIteration = false;
        return this;
    }

    /// <summary>Starts the game and sits through the splash.</summary>
    public GameDriver OpenTitle()
    {
        Start();

        // The boot scene has seeded the generator from the calendar.
        Rng.Seed(save.Seed);
        return UntilScene("Gate").Until(() => !PTSceneFade.IsFading());
    }

    /// <summary>Starts the game if need be, taps Play and waits for the lobby or the tutorial's loader.</summary>
    public GameDriver LogIn() => TapPlay().Until(() => Scenes.Current != "Gate");

    /// <summary>From a cold start to the lobby, as a player who is past the tutorial, <see cref="WithoutPopups"/>.</summary>
    public GameDriver EnterLobby(Action<NetLocalDB>? prepare = null) => WithoutPopups().EnterLobbyWithPopups(prepare);

    /// <summary>The same as a player meets it: the pop-ups are still to come.</summary>
    public GameDriver EnterLobbyWithPopups(Action<NetLocalDB>? prepare = null) =>
        WithPlayer(prepare).LogIn().UntilScene("OutGame");

    /// <summary>From a cold start to the first step of a run, by way of the loading scene but not of the lobby.</summary>
    /// <param name="choose">Runs when the account is filled: the place to pick a character or the event level.</param>
    public GameDriver EnterRun(Action<NetLocalDB>? prepare = null, Action? choose = null)
    {
        WithoutPopups().WithPlayer(prepare).LogInAndStay();
        choose?.Invoke();
        return Load("GameLoading").Until(() => Scenes.Current != "GameLoading");
    }

    /// <summary>Logs in, but holds the gate before it loads the next scene, so that the script can load its own.</summary>
    public GameDriver LogInAndStay()
    {
        TapPlay();
        var gate = Scenes.Require<GameGate>("GameGate");
        Until(() => gate.nextAsyncFlow == GameGate.AsyncFlow.LoadLevel);
        gate.Enabled = false;
        return this;
    }

    GameDriver TapPlay() => (Scenes.Current == "" ? OpenTitle() : this).Tap("Play");
}
