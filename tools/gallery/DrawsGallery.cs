/*
 * Walks through the lobby's draws: the partner capsule, its outcome windows, the lottery, the
 * partner book and the guided tour. The first four start from Enter, which fills the account with
 * known points, candies and partners; the tours start at level three instead. The entries mix real
 * taps with direct calls to a window's Show, which choose the result to be drawn. Waits and strips
 * both move the game on, so changing one shifts the moment of every later picture in that entry.
 */
using static Plumtrack.Game.SysTable;

namespace Plumtrack.Tools;

static class DrawsGallery
{
    [Gallery]
    static void Capsule(GameDriver game)
    {
        Enter(game);
        game.Shot("lobby");
        OutGameManager.Instance.GoPartnerShop();
        game.Wait(0.5f).Shot("tab");
        RavaravePickWindow.Self.Show(22, 0);
        // A strip steps the game after each frame, the last included: this one covers 12 * 14 =
        // 168 steps before the capsule is taken.
        game.Strip("drop", frames: 12, stepsApart: 14).Shot("capsule").Wait(0.45f);
        game.Strip("open", frames: 16, stepsApart: 10).Shot("reveal").Wait(2).Shot("new");
        foreach (var (drawClass, name) in new[] { (2, "gem"), (3, "rare"), (4, "super") })
        {
            // Closes the result of the draw before, the first time round the one shown above the
            // loop. The long wait that ends each round lets the opening finish before this button
            // is tapped again.
            game.Tap(RavaravePickOkWindow.Self.mOkButton).Wait(0.5f);
            RavaravePickWindow.Self.CapsuleClass = drawClass;
            RavaravePickWindow.Self.Show(22, 0);
            game.Wait(1.2f).Shot($"capsule-{name}").Wait(2.4f).Shot($"open-{name}").Wait(4);
        }
    }

    [Gallery]
    static void Outcomes(GameDriver game)
    {
        Enter(game);
        Account.Instance.SetPartnerLv(1, 5);
        Account.Instance.SetCharacterLv(1, 4);
        Look("partner-level", RavaravePickLevelupWindow.Self, window => window.Show(1));
        Look("partner-coins", RavaravePickCoinWindow.Self, window => window.Show(17, 12500));
        Look("runner-level", CharacterPickLevelupWindow.Self, window => window.Show(Get<CHARACTER>(1)));
        Look("runner-coins", CharacterPickCoinWindow.Self, window => window.Show(Get<CHARACTER>(4), 3000));
        // One prize for each source, the first row that has it; the picture is named by that row's
        // ID.
        foreach (var prize in Datas<FORTUNECANDY>().Values.DistinctBy(row => row.FcandySource))
        {
            FortuneOkWindow.Self.Show(prize);
            game.Wait(0.8f).Shot($"prize-{prize.ID}");
        }

        // Shows a window, takes it once it has settled and closes it by its own button, so that
        // the next one does not open over it.
        void Look<T>(string name, T window, Action<T> show) where T : OutcomePopup
        {
            show(window);
            game.Wait(0.8f).Shot(name).Tap(window.mOkButton).Wait(0.5f);
        }
    }

    [Gallery]
    static void Lottery(GameDriver game)
    {
        // The lottery learns that a partner it deals is new by asking the account its level, which logs an error for a partner
        // not owned; which prize the game server draws is its own affair.
        Enter(game.AllowErrors("Account.GetPartnerLv("));
        game.Tap("Fortune").Wait(0.5f).Shot("ask").Back().Wait(0.5f);
        LotteryManager.Self.Show();
        game.Wait(0.5f).Shot("panel").Tap("lottery/help").Wait(0.5f).Shot("help").Back().Wait(0.5f);
        game.Tap("lotteryButton").Strip("deal", frames: 8, stepsApart: 14).Shot("candies").Tap("Candy/1");
        game.Strip("pick", frames: 8, stepsApart: 10).Wait(1.5f).Shot("decoys").Wait(2).Shot("prize");
    }

    [Gallery]
    static void Book(GameDriver game)
    {
        Enter(game);
        OutGameManager.Instance.ShowSelectMenu();
        OutGameManager.Instance.ShopRavaraveBook();
        game.Wait(0.5f).Shot("first").Drag(new(400, 40), new(400, 300)).Wait(1).Shot("scrolled");
        game.Tap("Rewards").Wait(0.5f).Shot("gifts").Tap("Gift0/Details").Wait(0.5f).Shot("page");
    }

    [Gallery]
    static void Tour(GameDriver game)
    {
        game.EnterLobbyAtLevelThree(coins: 11_000);
        var tour = TutorialHomeManager.Instance!;
        // Ends only because following the guide moves the index on. The picture is taken first and
        // bears the index of the step still to be done, in two digits so that the files sort:
        // draws-tour-03.png.
        while (tour.tutorialIndex < TutorialHomeManager.Finished)
        {
            game.UntilGuided();
            game.Shot($"{tour.tutorialIndex:00}").FollowGuide();
        }
    }

    // The pack that the partner shop asks for, over the tour that opened the shop, and the tour once it is claimed.
    [Gallery]
    static void TourUnderPack(GameDriver game)
    {
        game.EnterLobbyAtLevelThree(coins: 11_000).SkipsOffers = false;
        // The guide is followed without pictures up to the step at which the pack comes up. The
        // offers were let through above, before the first of these steps.
        while (TutorialHomeManager.Instance!.tutorialIndex < 14)
        {
            game.FollowGuide();
        }

        game.Wait(1).Shot("pack");
        game.Tap("Claim for free").Wait(1).Shot("claimed");
        game.UntilGuided();
        game.Shot("back");
    }

    /// <summary>
    /// The account is filled in by the callback that the lobby's entry takes, so callers find it
    /// ready when this returns.
    /// </summary>
    static void Enter(GameDriver game) => game.EnterQuietLobby(db =>
    {
        (db.FortunePoints, db.NumEnergyCandies) = (250, 12);
        db.SetLotteryPoint(140);
        Array.ForEach([2, 3, 6, 8, 12, 17, 22], sid => db.AddRavarave(sid));
    });
}
