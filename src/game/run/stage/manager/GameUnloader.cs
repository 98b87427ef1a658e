namespace Plumtrack.Game;

/// <summary>A scene between scenes: it clears away what a run has left behind and goes on.</summary>
public sealed class GameUnloader : Component
{
    protected override void OnStart()
    {
        var start = Helper.GetTimeStamp();
        OutGameLoader.TearDownRun();
        if (OutGameLoader.Detour() is { } detour)
        {
            Scenes.Load(detour);
        }
        else
        {
            Scenes.Load("OutGameLoading");
            Log.Info($"OutGameLoading spend={(Helper.GetTimeStamp() - start) / 1000}");
        }
    }

    [Scene("GameUnload")]
    static void Layout() => Helper.CreateObject<GameUnloader>("GameUnloader");
}
