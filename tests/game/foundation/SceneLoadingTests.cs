namespace Plumtrack.Tests;

public class SceneLoadingTests
{
    [Fact]
    public void A_held_load_reports_once_refuses_a_second_and_switches_when_told() => TestGame.Play(game =>
    {
        var listener = Prepare(game);
        PTSceneManager.LoadLevelAsync("A", manualActivation: true);
        game.ExpectError("already in the process of loading");
        PTSceneManager.LoadLevelAsync("B", manualActivation: false);
        game.Wait(1);
        Assert.Equal(("Scratch", 1f, 1), (Scenes.Current, listener.Progress, listener.TimesDone));

        PTSceneManager.ActivateLoadedLevel();
        game.UntilScene("A");
    });

    [Fact]
    public void A_direct_load_drops_a_held_one_and_the_next_is_accepted() => TestGame.Play(game =>
    {
        Prepare(game);
        PTSceneManager.LoadLevelAsync("A", manualActivation: true);
        game.Wait(1).Load("A");
        PTSceneManager.LoadLevelAsync("B", manualActivation: false);
        game.UntilScene("B");
    });

    [Theory]
    [InlineData(true, "Scratch")]
    [InlineData(false, "A")]
    public void Quitting_waits_only_for_a_load_that_may_switch(bool held, string lastScene) => TestGame.Play(game =>
    {
        Prepare(game);
        PTSceneManager.LoadLevelAsync("A", held);
        game.CloseWindow().Until(() => Runtime.HasQuit, seconds: 1);
        Assert.Equal(lastScene, Scenes.Current);
    });

    [Fact]
    public void A_second_singleton_stays_alive_and_takes_over() => TestGame.Play(game =>
    {
        game.ExpectError("More than one instance of SingletonComponent Only");
        Assert.Null(Only.DoesInstanceExist());
        var (first, second) = (Helper.CreateObject<Only>("first"), Helper.CreateObject<Only>("second"));
        Assert.Same(first, Only.Instance);
        first.Object.DestroyNow();
        Assert.Same(second, Only.Instance);
    });

    static Listener Prepare(GameDriver game)
    {
        Scenes.Register("A", () => { });
        Scenes.Register("B", () => { });
        game.Load(() => Helper.CreateObject<PTSceneManager>("Manager"));
        var listener = Helper.CreateObject<Listener>("Listener");
        PTSceneManager.asyncEventListener = listener.Object;
        return listener;
    }

    sealed class Only : SingletonComponent<Only>;

    sealed class Listener : Component
    {
        public float Progress { get; private set; }

        public int TimesDone { get; private set; }

        void AsyncLevelLoadingProgress(float progress) => Progress = progress;

        void AsyncLevelLoadingDone() => TimesDone++;
    }
}
