using static Plumtrack.Game.NetModuleLocal;

namespace Plumtrack.Tests;

public class GuidedTourTests
{
    static TutorialHomeManager Tour => TutorialHomeManager.Instance!;

    static int StoredStep => PrefsStore.GetInt(TutorialHomeManager.ProgressKey);

    [Theory]
    [InlineData(11_000, 3, 2)]
    [InlineData(0, 1, 1)]
    public void ThePointerLeadsToTheEnd(int coins, int candyPower, int partnerLevels) => TestGame.Play(game =>
    {
        game.EnterLobbyAtLevelThree(coins);
        List<int> pointed = [];
        while (Tour.tutorialFlag)
        {
            var step = Tour.tutorialIndex;

            // The second part of the tour is meant for the lobby that a run comes back to.
            if (step == 12)
            {
                OutGameManager.Instance.ShowReadyMenu();
            }

            if (game.FollowGuide() == "Pointer")
            {
                pointed.Add(step);
            }
        }

        Assert.Equal([5, 6, 7, 8, 9, 13, 14, 15, .. coins > 0 ? [16] : Array.Empty<int>()], pointed);
        Assert.Equal((candyPower, partnerLevels), (db.PowerUpLevel, db.RavaraveInven.Sum(owned => owned.Level)));
        Assert.Equal((TutorialHomeManager.Finished, 0), (StoredStep, GameSystem.leveltutorial));
        ServerPlay.AssertAccountMatchesDatabase();
        game.Tap(Tour.activeIndex11);
    });

    // The way on and the skip are the tour's own; the figures and the start buttons are what the player reads and looks for,
    // and Skip, which stands over every step, leaves the words of the screen under it to be read.
    [Fact]
    public void TheToursControlsLeaveTheFiguresAndTheStartButtonsInView() => TestGame.Play(game =>
    {
        game.EnterLobbyAtLevelThree(11_000);
        var bar = OutGameManager.Instance.TopBar;
        var figures = new[] { bar.mLevel, bar.mLevelBarText, bar.mCash, bar.mCoin, bar.mLifeCountText }.Select(label => label.Object);
        SortedSet<string> covered = [];
        while (Tour.tutorialFlag)
        {
            if (Tour.tutorialIndex == 12)
            {
                OutGameManager.Instance.ShowReadyMenu();
            }

            game.UntilGuided();
            var words = Scenes.FindAll<Label>().Where(label => label.Text != "" && label.Alpha > 0 && !label.Object.IsWithin(Tour.Object));
            foreach (var label in words.Where(label => OnScreen(label.Object) is { } place && Covered(Tour.skipButton)?.Overlaps(place) == true))
            {
                covered.Add($"Skip over \"{label.Text}\" at step {Tour.tutorialIndex}");
            }

            var controls = new[] { Tour.skipButton, Tour.Object.Require("Continue/Guide/HintPlate") }.Where(control => control.IsActiveInTree);
            foreach (var (control, seen) in controls.SelectMany(control =>
                figures.Append(Tour.activeIndex11).Append(Tour.activeIndex12).Select(seen => (control, seen))))
            {
                if (OnScreen(seen) is { } place && OnScreen(control)?.Overlaps(place) == true)
                {
                    covered.Add($"{control.Name} over {seen.Name}");
                }
            }

            game.FollowGuide();
        }

        Assert.True(covered.Count == 0, string.Join("\n", covered));
    });

    // Wherever the way on shows, one press of Space goes on at once, and nowhere do the tour's guide and Skip lie over a
    // control that the player could otherwise press: the lobby's buttons, a window's close button, a tab.
    [Theory]
    [InlineData(11_000)]
    [InlineData(0)]
    public void EveryWayOnTakesSpaceAndTheGuideAndSkipCoverNoControl(int coins) => TestGame.Play(game =>
    {
        game.EnterLobbyAtLevelThree(coins);
        SortedSet<string> faults = [];
        while (Tour.tutorialFlag)
        {
            if (Tour.tutorialIndex == 12)
            {
                OutGameManager.Instance.ShowReadyMenu();
            }

            var way = game.UntilGuided();
            var step = Tour.tutorialIndex;
            var guides = new[] { Tour.Object.Require("Continue/Guide"), Tour.homePopup02.Object.Require("Guide") };
            var pieces = guides.SelectMany(guide => guide.Children.Where(piece => piece.Name != "Icon")).Append(Tour.skipButton);
            foreach (var piece in pieces.Where(piece => piece.IsActiveInTree))
            {
                foreach (var control in Pressable().Where(control => Covered(piece)?.Overlaps(OnScreen(control)!.Value) == true))
                {
                    faults.Add($"{piece.Name} over {control.Path} at step {step}");
                }
            }

            if (way == "Continue/Button")
            {
                game.TapSpace().Step().Step();
                if (Tour.tutorialFlag && Tour.tutorialIndex == step)
                {
                    faults.Add($"Space did nothing at step {step}");
                    game.Tap(way);
                }
                else if (Tour.tutorialFlag && Tour.Object.Require("Continue/Guide").Alpha >= 1)
                {
                    faults.Add($"Nothing showed that Space went on at step {step}");
                }
            }
            else
            {
                game.FollowGuide();
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
        Assert.Equal(TutorialHomeManager.Finished, StoredStep);
    });

    /// <summary>What a piece of the tour covers on the screen; for the guide, a narrow box from its feet to its chest.</summary>
    static Rect? Covered(SceneObject piece)
    {
        if (OnScreen(piece) is { } place)
        {
            return place;
        }

        var camera = Camera.InOrder().LastOrDefault(camera => camera.Draws && camera.Sees(piece));
        return camera != null && Camera.AnyShows(piece)
            ? Rect.Between(camera.WorldToScreen(piece.Position) - new Vector2(25, 0), camera.WorldToScreen(piece.Position) + new Vector2(25, 100))
            : null;
    }

    /// <summary>The controls on the screen that a press would reach if the tour were not there.</summary>
    static IEnumerable<SceneObject> Pressable() =>
        Scenes.FindAll<Control>().Select(control => control.Object).Where(control =>
            !control.IsWithin(Tour.Object) && !control.IsWithin(Tour.homePopup02.Object) && OnScreen(control) is { } place
            && new Rect(0, 0, Screen.Width, Screen.Height).Contains(place.Center)
            && Picker.Under(place.Center, Tour.Object)?.Object is { } hit
            && (hit.IsWithin(control) || hit.IsWithin(Tour.homePopup02.Object)));

    /// <summary>Where a label or a control is seen on the screen, or null where it is not.</summary>
    static Rect? OnScreen(SceneObject node)
    {
        var bounds = node.Get<Collider>()?.Bounds ?? node.GetInChildren<Widget>()?.Bounds;
        var camera = Camera.InOrder().LastOrDefault(camera => camera.Draws && camera.Sees(node));
        return bounds is { } area && camera != null && node.IsActiveInTree && Camera.AnyShows(node)
            ? Rect.Between(camera.WorldToScreen(new(area.Min, 0)), camera.WorldToScreen(new(area.Max, 0)))
            : null;
    }

    // The partner shop that the tour opens asks for a pack, which comes up over the tour while it points into the shop.
    [Fact]
    public void APackThatOpensOverTheTourTakesItsOwnTapsAndTheTourWaitsForIt() => TestGame.Play(game =>
    {
        game.EnterLobbyAtLevelThree(11_000).SkipsOffers = false;
        while (Tour.tutorialIndex < 12)
        {
            game.FollowGuide();
        }

        game.UntilSees("Let's draw a new partner!").Tap("Let's go!").FollowGuide();
        game.Until(() => Packs().Any(window => window.IsShow), 2, "a pack").Wait(1);
        var pack = Packs().Single(window => window.IsShow);
        var coins = db.NumCoins;

        // What the pointer points at lies under the pack: a press there reaches neither it nor the tour.
        Assert.Equal(14, Tour.tutorialIndex);
        Assert.False(game.CanTap("Pointer") || game.CanTap("Continue/Button") || game.CanTap("Skip"));
        var hidden = Camera.InOrder().First(camera => camera.Sees(Tour.activeIndex32)).WorldToScreen(Tour.activeIndex32.Position);
        game.TapAt(hidden.X, hidden.Y).Wait(1);
        Assert.Equal((14, coins, true), (Tour.tutorialIndex, db.NumCoins, pack.IsShow));

        game.Tap(pack.Object.Name + "/Get").Until(() => !pack.IsShow);
        var claimed = db.NumCoins;
        Assert.Equal(["Pointer", "Pointer", "Pointer"], [game.FollowGuide(), game.FollowGuide(), game.FollowGuide()]);
        Assert.Equal(claimed - 3000, db.NumCoins);
        while (Tour.tutorialFlag)
        {
            Assert.Equal("Continue/Button", game.FollowGuide());
        }

        Assert.Equal(TutorialHomeManager.Finished, StoredStep);
        ServerPlay.AssertAccountMatchesDatabase();
    });

    static IEnumerable<PopupWindow> Packs() =>
        [GiftBox1yuanWindow.Self, GiftBoxredhatWindow.Self, GiftBoxBinrollWindow.Self, GiftBoxNewplayerWindow.Self, GiftBoxVipWindow.Self];

    [Fact]
    public void SkippingDuringTheDrawStopsTheStepAndLeavesThePrizeToThePlayer() => TestGame.Play(game =>
    {
        StartAt(game, 15).FollowGuide();
        game.Wait(2).Tap("Skip").Wait(6).Tap("OK").Wait(1);
        Assert.Equal((TutorialHomeManager.Finished, false), (StoredStep, Tour.Object.Active));

        Tour.TutorialHomeManager_Start();
        Assert.False(Tour.tutorialFlag);
    });

    // Step 14 turns the pointer back from step 13's half turn, so a tour resumed there shows it turned over. The last step
    // keeps the mark of a start, which every other step's restore clears.
    [Theory]
    [InlineData(0, 0, false, 0, false)]
    [InlineData(8, 8, true, 0, false)]
    [InlineData(14, 14, true, 180, false)]
    [InlineData(17, 18, false, 0, false)]
    [InlineData(20, 21, false, 0, true)]
    public void AnInterruptedTourResumesWithAWayOn(int stored, int resumed, bool points, int angle, bool marked) =>
        TestGame.Play(game =>
    {
        StartAt(game, stored).Wait(1);
        Assert.Equal((resumed, angle, marked), (Tour.tutorialIndex, Tour.button.LocalAngle % 360, Tour.restartFlag));
        Assert.Equal(points ? "Pointer" : "Continue/Button", game.FollowGuide());
    });

    // In the partner shop the pointer lies by the card's list, and on the draws by the card, at heights that the control's
    // own place in its card gives: lower than the control, down to the picture's edge.
    [Theory]
    [InlineData(14, 2, 0.5f, 20)]
    [InlineData(15, 1, 0.7f, 40)]
    public void InTheShopThePointerLiesAtTheHeightThatItsControlGives(int step, int up, float share, float right) =>
        TestGame.Play(game =>
    {
        StartAt(game, step);
        Assert.Equal("Pointer", game.UntilGuided());
        var control = step == 14 ? Tour.activeIndex32 : Tour.activeIndex33;
        var by = control;
        for (var i = 0; i < up; i++)
        {
            by = by.Parent!;
        }

        var camera = step == 14 ? Tour.listCamera : Tour.rootCamera;
        var place = camera.WorldToScreen(by.Position) - Screen.Size / 2;
        Assert.Equal(new Vector2(place.X + right, share * control.LocalY - 150), Tour.button.LocalPosition.XY);
    });

    // The step reaches the disk as it is taken, so that a game killed after it does not bring the tour back.
    [Theory]
    [InlineData(20, TutorialHomeManager.Finished)]
    [InlineData(13, 14)]
    public void AStepTakenIsOnTheDiskAtOnce(int stored, int taken)
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            StartAt(game, stored).FollowGuide();
            Assert.Equal(taken, StoredStep);
            game.EndsInCrash = true;
        });
        save.Play(game => Assert.Equal(taken, StoredStep));
    }

    [Fact]
    public void ALevelUpStartsTheTourAtItsLessonWithThePointerShown() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        GameSystem.leveltutorial = 2;
        Tour.TutorialHomeManager_Start();
        game.Step();
        Assert.Equal((4, true), (Tour.tutorialIndex, Tour.button.IsActiveInTree));
    });

    // The tour buys the candy time itself; at its top level the game refuses both buys, and the popup must not then offer one.
    [Fact]
    public void ARefusedBuyAtTheTopLevelLeavesTheUpgradeUnbuyable() => TestGame.Play(game =>
    {
        game.ExpectError($"Invalid ability level={SysTable.AVILITY.TopLevel}")
            .EnterQuietLobby(db => (db.Level, db.NumCoins, db.PowerUpLevel) = (3, 11_000, SysTable.AVILITY.TopLevel));
        GameSystem.leveltutorial = 2;
        Tour.TutorialHomeManager_Start();
        while (Tour.tutorialIndex < 8)
        {
            game.FollowGuide();
        }

        foreach (var step in new[] { 8, 9 })
        {
            game.UntilSees("Bad Request").Tap("OK").Wait(0.5f);
            Assert.Equal((step, true), (Tour.tutorialIndex, BuyAbWindow.Self.IsShow));
            Assert.False(BuyAbWindow.Self.mBuyButton.Any(button => button.Enabled) || BuyAbWindow.Self.mOneKeyFullButton.Enabled);
            Assert.Equal("Pointer", game.FollowGuide());
        }

        Assert.Equal(11, Tour.tutorialIndex);
        Assert.Equal(SysTable.AVILITY.TopLevel, db.PowerUpLevel);
    });

    [Fact]
    public void LevelFourEndsTheTourUnseen() => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => db.Level = 4);
        GameSystem.leveltutorial = 3;
        Tour.TutorialHomeManager_Start();
        Assert.Equal((TutorialHomeManager.Finished, false), (StoredStep, Tour.Object.Active));
    });

    static GameDriver StartAt(GameDriver game, int step)
    {
        game.EnterQuietLobby(db => db.NumCoins = 11_000);
        PrefsStore.SetInt(TutorialHomeManager.ProgressKey, step);
        Tour.TutorialHomeManager_Start();
        return game;
    }
}
