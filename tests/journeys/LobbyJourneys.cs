/*
 * Plays the game's lobby through scripted taps and checks what the player sees and keeps. Tests
 * that need one visit run in TestGame.Play. Those that need to close and reopen the game call Play
 * several times on one TestSave, whose stored state and clock carry over between sessions. Most
 * read results from the database or account and from the labels and icons on screen, so a stored
 * value that is shown wrongly also fails.
 */
using static Plumtrack.Game.OutGameManager;
using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class LobbyJourneys
{
    [Fact]
    public void A_newcomer_goes_round_the_whole_loop_by_taps_and_finds_it_all_there_next_time()
    {
        const int Biscuit = 2;
        const int SodaJet = 2;
        using var save = new TestSave();
        // Declared outside both sessions: the first fills it just before quitting, the second
        // compares against it.
        var earned = (Coins: 0, Gems: 0, Level: 0, Exp: 0, Best: 0);
        save.Play(game =>
        {
            game.LogIn().UntilScene("Tutorial").Tap("Show me").FollowTutorial().UntilScene("OutGame").CloseWindows();
            game.Tap("Play").Tap("Candy time").Tap("BuyAbWindow/Button2").CloseWindows();
            game.Tap("Soda Jet").Tap("BuyWindow/Button2").Step(2).Tap("BuyWindow/Button2").CloseWindows();

            game.Tap("Start!").UntilScene("InGame").Tap("Tap for a jet!");
            while (Scenes.Current == "InGame")
            {
                // A run can stop to ask more than once, so each question is closed until the scene
                // changes.
                game.RunUntilAsked().CloseWindows();
            }

            game.UntilScene("OutGame").CloseWindows();

            game.Tap("CashBar").Tap("15元").CloseWindows().Tap("Coins").Tap("30").CloseWindows();
            game.Tap("Runners").TapCard("Biscuit Girl", "BuyButton").Tap("CharacterBuyWindow/Button2").CloseWindows();
            game.TapCard("Berry", "SelectButton").TapCard("Biscuit Girl", "SelectButton").Tap("CharacterSelectMenu/CloseButton");
            earned = (Player.Coin, Player.Cash, Player.Level, Player.Exp, Db.Highscore);
            game.Step().Back().Tap("Quit").Until(() => Runtime.HasQuit, seconds: 1);
        });
        save.Play(game =>
        {
            game.LogIn().UntilScene("OutGame").Step();
            // Without this, a run that recorded no score would still pass the next line by
            // comparing zero with zero.
            Assert.True(earned.Best > 0);
            Assert.Equal(earned, (Player.Coin, Player.Cash, Player.Level, Player.Exp, Player.HighScore));
            // Two Soda Jets were bought and one is left after the run. Biscuit Girl is the
            // selection because she was tapped after Berry.
            Assert.Equal((Biscuit, 2, 1), (Player.SelectCharacter.Data.ID, Player.CandyPowerUpLv, Db.GetItemCount(SodaJet)));
        });
    }

    [Fact]
    public void A_run_whose_levels_are_broken_names_the_file_and_keeps_the_candy()
    {
        using var save = new TestSave();
        save.BreakContent("levels/levelsequence.txt");
        save.Play(game =>
        {
            // The error has to be announced before the tap that causes it.
            game.ExpectError("levelsequence.txt, line 1");
            game.OpenPlayMenu(db => db.HoldCandies(3)).Tap("StartButton").UntilSees("levelsequence.txt, line 1");
            // Checks the stored count and the lit icons, so a candy taken only on screen would
            // also be caught.
            Assert.Equal((3, 3, "OutGame"), (Db.NumEnergyCandies, Lobby.TopBar.mLifeSlots.Count(icon => icon.Enabled), Scenes.Current));
            game.Tap("OK").Until(() => game.CanTap("StartButton"));
        });
    }

    [Fact]
    public void Energy_candies_recharge_while_the_game_is_closed()
    {
        using var save = new TestSave();
        // Starting a run spends the only candy, so the two seen 25 minutes later both came back
        // between sessions.
        save.Play(game => game.OpenPlayMenu(db => db.HoldCandies(1)).Tap("StartButton").UntilScene("GameLoading"));
        save.Now += TimeSpan.FromMinutes(25);
        save.Play(game => Assert.Equal(2, CandiesShown(game)));
        save.Now += TimeSpan.FromDays(1);
        // The row has three icons to light; what is held beyond them appears as the "+5" text.
        save.Play(game => Assert.Equal((3, "+5"), (CandiesShown(game), Lobby.TopBar.mLifeCountText.Text)));

        static int CandiesShown(GameDriver game)
        {
            game.EnterQuietLobby();
            return Lobby.TopBar.mLifeSlots.Count(icon => icon.Enabled);
        }
    }

    [Fact]
    public void Being_short_of_something_leads_to_the_shop_that_sells_it() => TestGame.Play(game =>
    {
        const string Accept = "MessageWindow/Button2";
        game.OpenPlayMenu(db =>
        {
            // With coins and candies both at zero, each purchase fails in turn: coins for the
            // boost, candies for the run, then gems for the candies.
            db.NumCoins = 0;
            db.HoldCandies(0);
        });
        game.Tap("ExpUpButton").Tap("BuyAbWindow/Button2").Tap(Accept).Until(() => OpenTab == SELECTMENU.COIN);
        game.Wait(0.5f).Back().Tap("StartButton").Tap(Accept).Until(() => OpenTab == SELECTMENU.ENEGYCANDY);
        game.Tap("5").Tap(Accept).Until(() => OpenTab == SELECTMENU.GEM);

        // And the way back up the chain ends in a run.
        game.Tap("2元").Tap("Energy").Tap("5").Wait(1.5f).Back().Tap("StartButton").UntilScene("GameLoading");
        // Five candies were bought and the start of the run spent one, which leaves 4.
        Assert.Equal((15, 4), (Db.NumDiamonds, Db.NumEnergyCandies));
    });

    [Fact]
    public void The_lobby_s_notes_cover_no_control() => TestGame.Play(game =>
    {
        game.EnterQuietLobby().Wait(1.1f);
        var lobby = OutGameManager.Instance;
        lobby.TopBar.AddFPoint = 120;
        lobby.StartRoutine(lobby.ShowLevelBonus());
        lobby.StartRoutine(lobby.ShowFPointText());
        game.Wait(1.5f);

        var controls = game.Tappable.Select(control => (control.Path, Bounds: control.Require<Collider>().Bounds)).ToList();
        // An empty list would let the overlap checks below pass without testing anything.
        Assert.NotEmpty(controls);
        foreach (var note in (string[])["LevelMaxTextRoot", "FPointTextRoot"])
        {
            // Merges the bounds of all the note's widgets into one rectangle, so a control lying
            // in a gap between two parts counts as covered too.
            var plate = Scenes.Require(note).GetAllInChildren<Widget>().Select(part => part.Bounds).Aggregate((a, b) => a.Union(b));
            Assert.Empty(controls.Where(control => control.Bounds.Overlaps(plate)).Select(control => control.Path));
        }
    });
}
