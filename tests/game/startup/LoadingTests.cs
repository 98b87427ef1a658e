namespace Plumtrack.Tests;

public class LoadingTests
{
    [Fact]
    public void The_pool_list_keeps_the_largest_wish_and_adds_spares_to_plentiful_ones() => TestGame.Play(game =>
    {
        ResourcesToLoading.Add("FX/Wing", 2);
        ResourcesToLoading.Add("fx/wing", 5);
        ResourcesToLoading.Add("fx/wing", 3);
        ResourcesToLoading.Add("common/shadow", 4);
        ResourcesToLoading.Process(0);
        Assert.Equal((0.5f, true), (ResourcesToLoading.Progress, ResourcesToLoading.IsBusy));

        ResourcesToLoading.Process(1);
        Assert.Equal((1.5f, true), (ResourcesToLoading.Progress, ResourcesToLoading.IsCompleted));
        Assert.Equal((8, 4), (PTSys.FindPool("fx/wing")!.numAllocateds, PTSys.FindPool("common/shadow")!.numAllocateds));
    });

    [Fact]
    public void The_lobby_loader_drops_the_pools_refreshes_the_player_and_goes_through_the_tips() => TestGame.Play(game =>
    {
        Scenes.Register("OutGame", () => { });
        game.WithPlayer().LogInAndStay();
        PTSys.ReservePool("common/shadow", 1, noTraceNewAlloc: true);
        NetModuleLocal.db.NumCoins = 77;
        List<int> tips = [];
        do
        {
            var tip = game.Load("OutGameLoading").Texts.Single();
            Assert.NotNull(Scenes.Require<Image>("UI Root/Texture").Picture);
            tips.Add(TipTexts.texts.FindIndex(item => item.textEng == tip));
            game.UntilScene("OutGame");
        }
        while (tips.Count < TipTexts.texts.Count + 2);

        Assert.Equal([0, .. Enumerable.Range(0, TipTexts.texts.Count), 0], tips);
        Assert.Equal(77, Account.Instance.Coin);
        Assert.Empty(PTSys.Pools);
        Assert.False(OutGameLoader.mRandomNumber);
    });

    // Nobody sees a picture made again behind a loading screen, so it keeps only what it shows, and its own picture, a
    // screenful, goes with it.
    [Fact]
    public void A_loading_screen_gives_back_the_pixels_of_the_scene_before_and_its_own_as_it_goes() => TestGame.Play(game =>
    {
        var area = new Rect(-50, -50, 100, 100);
        var before = Picture.FromDrawing(area, painter => painter.Fill(area, Color.White));
        Scenes.Register("OutGame", () => { });
        game.WithPlayer().LogInAndStay();
        game.Load(() => new SceneObject("Camera").With(new Camera()).With(new SceneObject("Shown").With(new Sprite(before))));
        game.Screenshot().Dispose();

        game.Load("OutGameLoading").Screenshot().Dispose();
        var own = Scenes.Require<Image>("UI Root/Texture").Picture!;
        game.Step().Screenshot().Dispose();
        Assert.Equal(("OutGameLoading", 0, true), (Scenes.Current, before.PixelBytes, own.PixelBytes > 0));
        game.UntilScene("OutGame").Screenshot().Dispose();
        Assert.Equal(0, own.PixelBytes);
    });

    // The title stands in the world that the run begins in, and its layers are the largest drawings there are: the loading
    // screen keeps their pixels for the run, rather than have the run's first pictures wait for them to be made again. A fever
    // can come at any time, so its world is made behind the loading screen.
    [Fact]
    public void The_world_that_the_title_shows_keeps_its_pixels_into_the_run_and_fever_has_its_world_made_before() =>
        TestGame.Play(game =>
        {
            game.OpenTitle().Step().Screenshot().Dispose();
            game.EnterQuietLobby().Step().Screenshot().Dispose();
            var world = new[] { "sky", "high", "far", "mid", "near" }.Select(layer => Art.Get($"worlds/candy/backdrop/{layer}"))
                .Append(Art.Get("worlds/candy/ground/floor"))
                .ToList();
            game.Tap("PlayButton").Until(() => game.CanTap("StartButton")).Tap("StartButton");
            while (Scenes.Current != "InGame" || LevelViewer.Self.viewerPosition == 0)
            {
                game.Step().Screenshot().Dispose();
                Assert.All(world, picture => Assert.True(picture.PixelBytes > 0, $"in the scene '{Scenes.Current}'"));
            }

            Assert.All(
                new[] { "sky", "high", "far", "mid", "near" },
                layer => Assert.True(Art.Get($"worlds/fever/backdrop/{layer}").PixelBytes > 0));
        });

    [Fact]
    public void A_broken_level_is_named_on_the_loading_screen()
    {
        using var save = new TestSave();
        save.BreakContent("levels/levelsequence.txt");
        save.Play(game => game.WithPlayer().LogInAndStay().Load("GameLoading").UntilSees("levelsequence.txt, line 1"));
    }

    // Stalled, the warmup never gets to its sweep while the splash holds, and sweeps as the title comes instead.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_host_with_the_process_to_itself_sweeps_once_before_the_title_and_once_the_run_is_loaded(bool stalled)
    {
        using var save = new TestSave { SweepsGarbage = true, StallsWorkBeside = stalled };
        save.Play(game =>
        {
            game.OpenTitle();
            var atTitle = Runtime.Sweeps;
            game.WithoutPopups().WithPlayer().LogInAndStay().Load("GameLoading").Until(() => ResourcesToLoading.IsCompleted);
            var poolsFilled = Runtime.Sweeps;
            game.Until(() => Scenes.Current == "InGame");
            Assert.Equal((1, true), (atTitle, Runtime.Sweeps > poolsFilled));
        });
    }
}
