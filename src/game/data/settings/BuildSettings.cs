namespace Plumtrack.Game;

/// <summary>The keys that content/settings.txt may set: any other is told of as a mistake, such as a misspelt key.</summary>
static class BuildSettings
{
    public static readonly string[] Keys =
    [
        "des.iv", "agent.host", "agent.sha256", "store.android",
        "page.faq", "page.terms", "page.privacy", "page.support", "support.gamecode",
        "ads.game.android", "ads.game.iphone", "ads.app.android", "ads.app.iphone",
        "ads.rewarded.android", "ads.rewarded.iphone", "ads.interstitial.android", "ads.interstitial.iphone",
        DownloadableAssets.PatchUrlSetting, StuffFiles.StuffUrlSetting, DownloadableAssets.PatchKeySetting,
        "server.host", "server.port", "server.key", NetModuleRemote.SignKeySetting,
    ];
}
