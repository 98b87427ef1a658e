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

    [Fact]
    public void A_broken_level_is_named_on_the_loading_screen()
    {
        using var save = new TestSave();
        save.BreakContent("levels/levelsequence.txt");
        save.Play(game => game.WithPlayer().LogInAndStay().Load("GameLoading").UntilSees("levelsequence.txt, line 1"));
    }

    [Fact]
    public void A_host_with_the_process_to_itself_sweeps_while_the_splash_holds_and_once_the_run_is_loaded()
    {
        using var save = new TestSave { SweepsGarbage = true };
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
