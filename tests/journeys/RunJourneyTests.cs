/*
 * Plays whole runs through the game's own screens and checks what pauses, the offers after a death
 * and the result do to play time, coins and the account. Each test gets a driver, starts a run and
 * steps it until a condition holds or a text or scene appears. Run and Db look up the live objects
 * at each use, so they follow the game into a new run. The first test plays two sessions on one
 * save, which is how it shows that the result was kept.
 */
namespace Plumtrack.Tests;

public class RunJourneyTests
{
    const int Relief = 3;

    static InGameManager Run => InGameManager.Self;

    static NetLocalDB Db => NetModuleLocal.db;

    [Fact]
    public void A_run_through_every_offer_ends_in_a_result_that_survives_a_restart()
    {
        using var save = new TestSave();
        var saved = (Coins: 0, Level: 0, Exp: 0, Best: 0);
        save.Play(game =>
        {
            game.StartRun(db => db.AddCharacter(Relief), () => Account.Instance.SetWalkTagCharacter(Relief));
            // Read once the run has begun, so that the later sums measure only what the run itself
            // adds.
            var (coins, gems) = (Db.NumCoins, Db.NumDiamonds);
            var floor = Run.mCharacter.Object.Y;
            game.TapAt().Until(() => Run.mCharacter.Object.Y > floor + 120, seconds: 0.4f);

            game.Tap("PauseButton");
            var paused = (LevelViewer.Self.viewerPosition, Run.PlayTime);
            game.Wait(5).Tap("Resume").Wait(2.9f);
            // The wait of 2.9 seconds ends just inside the count of three after a resume, so
            // neither place nor time may have moved yet.
            Assert.Equal(paused, (LevelViewer.Self.viewerPosition, Run.PlayTime));

            var lives = Run.mCharacter.Status.Shield;
            game.Until(() => Run.mCharacter.Status.Shield < lives, 60);
            Assert.Equal(lives - 1, Run.mLifeSlots.Count(heart => heart.Active));

            // The time that an offer waits is not play time, and so earns no experience.
            game.RunUntilAsked();
            var played = Run.PlayTime;
            // The free relay spends a relay booster that the player does not hold, which the game server refuses in its log.
            game.Wait(30).ExpectError("Invalid or no rest booster item 3").Tap("Take over, free").Wait(1);
            // Of the thirty-one seconds since the offer came, only the last may count: 40 seconds
            // played must read about 41 here.
            Assert.Equal(played + 1, Run.PlayTime, 0.2f);
            Assert.Equal((Relief, gems + 20), (Run.mCharacter.Data.Data.ID, Db.NumDiamonds));

            game.RunUntilAsked().Tap("Revive");
            Assert.Equal(InGameManager.FreeReviveCharacter, Run.mCharacter.Data.Data.ID);
            game.RunUntilAsked().UntilSees("Keep going?").Tap("Continue, free");
            game.RunUntilAsked().UntilSees("One last run?").Tap("Continue, free");
            Assert.Equal((InGameManager.ContinueCharacter, coins + 2000), (Run.mCharacter.Data.Data.ID, Db.NumCoins));

            var result = ResultWindow.Self;
            game.RunUntilAsked().UntilSees("Results").UntilSees($"{result.mTotalScore:N0}");
            Assert.True(Run.Score > 0 && Run.Coin > 0 && result.mScore >= Run.Score);
            // Ten points for each second played, cut to a whole number; the spare point allows for
            // rounding. At 61.27 seconds the product is cut to 612, and 611 still passes.
            Assert.True(result.mXP >= (int)(Run.PlayTime * 10) - 1);
            Assert.True(Db.NumCoins >= coins + 2000 + Run.Coin);
            // The total of the result window, not the bare run score, is what the next session
            // must find as the best score.
            saved = (Db.NumCoins, Db.Level, Db.Exp, result.mTotalScore);

            game.Tap("OK").UntilSees("New best score!").Tap("MyBestWindow/Ok").Tap("Rankingup/Ok");
            game.UntilSees("Level up!").Tap("LevelUpWindow/Ok").UntilScene("OutGame");
        });

        save.Play(game =>
        {
            game.LogInAndStay();
            var player = Account.Instance;
            Assert.Equal(saved, (player.Coin, player.Level, player.Exp, player.HighScore));
        });
    }

    [Fact]
    public void Pausing_answers_the_back_key_and_the_background_and_giving_up_asks_first() => TestGame.Play(game =>
    {
        game.StartRun();
        var speed = Time.Scale;
        // The first press pauses and the second starts the count, which 1.5 seconds later is in
        // its second step.
        game.Back().Back().Wait(1.5f);
        Assert.Equal("pause_2", ResumCountWindow.Self.mText.SpriteName);

        // A press during the count pauses again. Five seconds would outlast a count that was still
        // going, so a standing clock shows that it was called off.
        game.Back().Wait(5);
        Assert.Equal((true, false, 0f), (Run.IsPaused, ResumCountWindow.Self.Object.Active, Time.Scale));
        game.Back().Wait(3.2f);
        Assert.Equal(speed, Time.Scale);

        // Losing focus pauses by itself, and the back key then closes only the question, not the
        // pause beneath it.
        game.LoseFocus().GainFocus().Tap("Give up").Back();
        Assert.Equal((true, false), (Run.IsPaused, InGameOutWindow.Self.Object.Active));
        // Set by hand, so that the last check can tell that loading another run turns it on again.
        InGameManager.dcoin = false;
        game.Tap("Give up").Tap("Leave the run").UntilScene("OutGameLoading");
        Assert.Equal((1f, 0), (Time.Scale, Db.Highscore));

        // A run that doubled coins does not hand that on, however it was left.
        game.Until(() => !PTSceneFade.IsFading()).Load("GameLoading").UntilScene("InGame").Wait(3);
        Assert.True(InGameManager.dcoin);
    });

    [Fact]
    public void A_death_and_the_offers_after_it_are_not_paused() => TestGame.Play(game =>
    {
        game.StartRun();
        var status = Run.mCharacter.Status;
        // With no candy time left the runner starts to die without having to meet a hurdle.
        status.CandyTime = status.BoostCandyTime = 0;
        game.Until(() => Run.mCharacter.IsDying);
        Run.Pause();
        Assert.False(Run.IsPaused);

        game.RunUntilAsked();
        Run.Pause();
        Assert.False(Run.IsPaused);
    });

    [Fact]
    public void The_count_after_a_pause_is_as_long_from_whichever_step_it_starts() => TestGame.Play(game =>
    {
        game.StartRun();
        // A set keeps each length once, so a single entry at the end means that all twenty counts
        // were equally long.
        var lengths = new SortedSet<int>();
        for (var wait = 1; wait <= 20; wait++)
        {
            game.Back().Step(wait).Back();
            var steps = 0;
            // The limit of 600 steps makes a count that does not end fail the comparison instead
            // of hanging the test.
            for (; Time.Scale == 0 && steps < 600; steps++)
            {
                game.Step();
            }

            lengths.Add(steps);
        }

        Assert.Equal([3 * Time.StepsPerSecond + 2], lengths);
    });

    [Fact]
    public void A_guest_run_ends_at_the_gate_without_a_result() => TestGame.Play(game =>
    {
        game.StartRun(choose: () => GameSystem.playMode = GameSystem.PlayMode.Guest);
        game.EndRun().Tap("No thanks").Tap("See results").UntilScene("GameUnload").UntilScene("Gate");
        // By the time the gate shows, the scene before it must have emptied the pools.
        Assert.Empty(PTSys.Pools);
    });
}
