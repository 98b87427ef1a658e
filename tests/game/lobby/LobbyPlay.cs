namespace Plumtrack.Tests;

/// <summary>What the lobby's tests share.</summary>
static class LobbyPlay
{
    public static OutGameManager Lobby => OutGameManager.Instance;

    public static Account Player => Account.Instance;

    public static NetLocalDB Db => NetModuleLocal.db;

    /// <summary>The shop tab that is in view; null outside the select menu.</summary>
    public static OutGameManager.SELECTMENU? OpenTab => Lobby.mMenu == OutGameManager.MENU.SELECT
        ? (OutGameManager.SELECTMENU)Array.FindIndex(Lobby.SelectMenu.mSelectTab, bar => bar.LocalZ == 0)
        : null;

    /// <summary>Opens the play menu. Starting a run from it leads to an empty loading scene.</summary>
    public static GameDriver OpenPlayMenu(this GameDriver game, Action<NetLocalDB>? prepare = null)
    {
        game.EnterQuietLobby(prepare);
        Scenes.Register("GameLoading", () => { });
        return game.Tap("PlayButton").Wait(0.5f);
    }

    /// <summary>Leaves the player that many energy candies, and starts the wait for the next one now.</summary>
    public static void HoldCandies(this NetLocalDB db, int count) =>
        (db.NumEnergyCandies, db.EnergyCandyChargingStartedTime) = (count, Clock.UtcNow.Ticks);
}
