/*
 * Starts runs and pushes them into chosen moments by writing to the live game state, then takes
 * shots or strips of frames of the gauges, banners, fever, pause, offers and result windows. Run
 * gives access to the current InGameManager, so it is used only after StartRun. Values such as the
 * score or the fever count are set first, and game time is then let pass so that the screen
 * catches up. Changes also prints the brightness of each frame, which Brightness works out.
 */
using SkiaSharp;

namespace Plumtrack.Tools;

/// <summary>A run with its gauges and banners, and every window that can lie over it.</summary>
static class RunGallery
{
    const int Relief = 3;

    static InGameManager Run => InGameManager.Self;

    [Gallery]
    static void Hud(GameDriver game)
    {
        // One of each stocked booster is put in the player's stock and a relay runner is chosen,
        // so the start screen has everything to offer.
        game.StartRun(db =>
        {
            db.PowerUpLevel = 12;
            foreach (var booster in SysTable.BOOSTER.Stocked)
            {
                db.AddItems((int)booster, 1);
            }
        }, ChooseRelief).Shot("start");

        game.Wait(3).TapAt().Wait(0.25f).Shot("running", scale: 1.6f);
        (Run.Score, Run.Coin, Run.FeverCount) = (1_248_560, 1284, 62);
        Run.mCharacter.Status.BoostCandyTime = 0;
        Run.mCharacter.Status.CandyTime = 6;
        // Banner, combo text and damage are set off close together so that the one shot catches
        // them all.
        ItemText.Self.Play(ItemText.Type.SUPERSHIELD);
        ComboText.Play(12);
        game.Wait(0.7f);
        HUD.Self.Damage();
        Run.Damage();
        game.Wait(0.2f).Shot("banners");

        // Filling the count to 100 sets off the fever; the count of 62 above only part-filled the
        // gauge.
        Run.mCharacter.Status.CandyTime = 200;
        Run.FeverCount = 100;
        game.Wait(0.5f).Shot("fever-begins").Wait(5).Shot("fever");
    }

    // The power-up banner of each kind as it comes in, and the fever banner; each stays inside the screen.
    [Gallery]
    static void Banners(GameDriver game)
    {
        game.StartRun().Wait(3);
        // The runner is switched off so that it takes no part in the run while the banners are
        // filmed.
        Run.mCharacter.Enabled = false;
        foreach (var type in new[] { ItemText.Type.SUPERSHIELD, ItemText.Type.JELLYBALL, ItemText.Type.LIFE })
        {
            ItemText.Self.Play(type);
            // The strip spans the banner's way in, and the two seconds after it keep one banner
            // from running into the next.
            game.Strip($"{type}".ToLowerInvariant(), frames: 8, stepsApart: 6).Wait(2);
        }

        FeverWindow.Self.Show();
        game.Strip("fever", frames: 8, stepsApart: 6);
    }

    /// <summary>A change of world and the way out of fever, with the screen's mean brightness along each.</summary>
    [Gallery]
    static void Changes(GameDriver game)
    {
        game.StartRun().Wait(3);
        PTBackgroundSet.Self!.SetBackground("frost", 2.5f, null, Color.Black);
        // Each of the 16 frames is also passed to Brightness, so a flash or a dark gap in the
        // change shows up in the printed figures.
        game.Strip("world", frames: 16, stepsApart: 20, look: frame => Brightness("world", frame));

        Run.mCharacter.Status.CandyTime = 200;
        Run.FeverCount = 100;
        // Fever has to begin and run its course before the way out can be filmed, so the game is
        // run until the viewer reports Exiting, with 30 as the limit on the wait.
        game.Until(() => LevelViewer.Self.feverState == LevelViewer.FeverState.Exiting, 30);
        game.Strip("fever-out", frames: 16, stepsApart: 12, look: frame => Brightness("fever-out", frame));
    }

    // Rec. 601 luma, 0 to 255, printed frame by frame.
    static void Brightness(string change, SKBitmap frame)
    {
        // The weights add up to 1, so a white frame gives 255 and a black one 0. A pixel of 200,
        // 100, 50 counts as 59.8 + 58.7 + 5.7 = 124.2, and the mean is printed without decimals.
        var sum = frame.Pixels.Sum(pixel => 0.299 * pixel.Red + 0.587 * pixel.Green + 0.114 * pixel.Blue);
#pragma warning disable RS0030 // The figures are read off the terminal that ran the gallery.
        Console.WriteLine($"brightness {change} {sum / frame.Pixels.Length:F0}");
#pragma warning restore RS0030
    }

    /// <summary>
    /// Goes through the pause in one run: "Stay" returns from the question to the pause window,
    /// where "Resume" starts the count.
    /// </summary>
    [Gallery]
    static void Pause(GameDriver game) => game.StartRun()
        .Tap("PauseButton").Wait(0.5f).Shot("window")
        .Tap("Give up").Wait(0.5f).Shot("question")
        .Tap("Stay").Tap("Resume").Wait(1.2f).Shot("count");

    [Gallery]
    static void Offers(GameDriver game)
    {
        game.StartRun(choose: ChooseRelief);
        // Stops the run's time so that the runner gets no further while the offers are shown one
        // by one.
        Time.Scale = 0;
        RunWindow[] offers =
        [
            AskWalkTagWindow.Instance, AskWalktagWindows.Instance, MianFeiLastRunWindows.Instance,
            MianfeiLastRunWindows1.Instance, AskLastrunWindow.Instance, AskLastRunWindows.Instance, CandyRevelWindow.Instance,
        ];
        foreach (var (index, offer) in offers.Index())
        {
            offer.Show();
            game.Wait(0.5f).Shot($"{index + 1}");
            // The object is switched off directly, without pressing a button, so no offer is
            // accepted or refused and the next one opens on an uncovered screen.
            offer.Object.Active = false;
        }

        OkWindowFromInGame.Self.Show("This friend does not take messages.", null, null);
        game.Wait(0.5f).Shot("notice");
    }

    [Gallery]
    static void Result(GameDriver game)
    {
        game.StartRun(db => db.IsVip = 1);
        (Run.Score, Run.Coin, Run.TailerCount, Run.PlayTime) = (248_560, 1284, 14, 130);
        // The score, coins, tails and time are set before the run ends because the result window
        // counts them up. The early shot catches the counting and the later one the finished
        // window.
        game.RunToResult().Wait(0.6f).Shot("counting").Wait(2.5f).Shot("window", scale: 1.6f);
        // Each tap closes or leaves one window and uncovers the next, so the order of the pairs
        // has to follow the order in which the game brings them up.
        foreach (var (button, name) in new[] { ("Boast", "boast"), ("OK", "best"), ("OK", "rank"), ("OK", "level") })
        {
            game.Tap(button).Wait(0.8f).Shot(name);
        }

        // The last window is hidden before the next is opened, so each shot shows one window.
        LevelUpWindow.Self.HideTrue();
        RankUpWindow.Self.Show();
        game.Wait(0.8f).Shot("friends-passed");
        RankUpWindow.Self.HideTrue();
        // The overtaken friend is set before Show, so the window has someone to display.
        RankingUpWindow.Instance.fInfo = new LBSlot { name = "Toffee Tom", rank = 2, highscore = 201_340, headIcon = 3 };
        RankingUpWindow.Instance.Show();
        game.Wait(0.8f).Shot("overtaken");
    }

    /// <summary>
    /// Passed to StartRun as the step that chooses who runs next in the relay.
    /// </summary>
    static void ChooseRelief() => Account.Instance.SetWalkTagCharacter(Relief);
}
