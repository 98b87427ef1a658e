using static Plumtrack.Game.OutGameManager;
using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class LobbyJourneys
{
    [Fact]
    public void Energy_candies_recharge_while_the_game_is_closed()
    {
        using var save = new TestSave();
        save.Play(game => game.OpenPlayMenu(db => db.HoldCandies(1)).Tap("StartButton").UntilScene("GameLoading"));
        save.Now += TimeSpan.FromMinutes(25);
        save.Play(game => Assert.Equal(2, CandiesShown(game)));
        save.Now += TimeSpan.FromDays(1);
        save.Play(game => Assert.Equal((3, "+5"), (CandiesShown(game), Lobby.mLifeCountText.Text)));

        static int CandiesShown(GameDriver game)
        {
            game.EnterQuietLobby();
            return Lobby.mLifeSlots.Count(icon => icon.Enabled);
        }
    }

    [Fact]
    public void Being_short_of_something_leads_to_the_shop_that_sells_it() => TestGame.Play(game =>
    {
        const string Accept = "MessageWindow/Button2";
        game.OpenPlayMenu(db =>
        {
            db.NumCoins = 0;
            db.HoldCandies(0);
        });
        game.Tap("ExpUpButton").Tap("BuyAbWindow/Button2").Tap(Accept).Until(() => OpenTab == SELECTMENU.COIN);
        game.Wait(0.5f).Back().Tap("StartButton").Tap(Accept).Until(() => OpenTab == SELECTMENU.ENEGYCANDY);
        game.Tap("5").Tap(Accept).Until(() => OpenTab == SELECTMENU.GEM);

        // And the way back up the chain ends in a run.
        game.Tap("2元").Tap("Energy").Tap("5").Wait(1.5f).Back().Tap("StartButton").UntilScene("GameLoading");
        Assert.Equal((15, 4), (Db.NumDiamonds, Db.NumEnergyCandies));
    });
}
