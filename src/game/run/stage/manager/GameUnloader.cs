namespace Plumtrack.Game;

/// <summary>A scene between scenes: it clears away what a run has left behind and goes on.</summary>
public sealed class GameUnloader : Component
{
    protected override void OnStart()
    {
        var start = Helper.GetTimeStamp();
        GameSystem.forceToEventLevel = false;
        FlatRigAnimation.frameRateThrottling = false;
        PTSound.OffLowPassFilters();
        PTSound.StopInGroup(PTSound.Effects);
        PTSound.ClearSmoothVolume(InGameManager.MainMusic);
        PTSys.DestroyPools();
        PTUtil.SweepGarbages();

        if (GameSystem.isGuestMode)
        {
            Scenes.Load("Gate");
        }
        else if (GameSystem.forceToTutorialLevel2)
        {
            Scenes.Load("GameLoading");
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
