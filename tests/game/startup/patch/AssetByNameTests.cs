/*
 * Checks how assets are found by path: the fixed ones through DownloadableAssets.Get, which also
 * asks for a kind, and those in nested sets, where Get follows the path name by name. The first
 * test needs a play for the game's content and its log; the second builds its set by hand and
 * needs none.
 */
namespace Plumtrack.Tests;

public class AssetByNameTests
{
    [Fact]
    public void Every_fixed_asset_comes_by_its_name_and_a_wrong_kind_is_logged() => TestGame.Play(game =>
    {
        Assert.NotNull(DownloadableAssets.Get<TextAsset>("Tables/STRING"));
        Assert.NotNull(DownloadableAssets.Get<PTResourceDBData>("Tables/ResourceDB"));
        Assert.NotNull(DownloadableAssets.Get<PTShapeSet>("shapes/shapeset"));
        Assert.NotNull(DownloadableAssets.Get<PTSoundBank>(PTSoundBank.Path));
        // A sequence counts what its gates drop, which the tables say.
        Assert.Equal("", SysTable.Load());
        Assert.NotNull(DownloadableAssets.Get<PTSequenceDataV2>("levels/levelsequence"));
        Assert.Empty(game.Logged.Where(line => line.Contains("Cannot get an asset")));

        // A wrong kind and an unknown name end alike, in null and one log line that gives the path
        // and the kind asked for.
        Assert.Null(DownloadableAssets.Get<PTSoundBank>("Tables/STRING"));
        Assert.Null(DownloadableAssets.Get<PTResourceDBData>("Tables/Nothing"));
        Assert.Single(game.Logged, line => line.Contains("Cannot get an asset 'Tables/STRING' (PTSoundBank)"));
        Assert.Single(game.Logged, line => line.Contains("Cannot get an asset 'Tables/Nothing' (PTResourceDBData)"));
    });

    [Theory]
    [InlineData("UI/Button", "button")]
    [InlineData("icon", "ICON")]
    [InlineData("ui/", "ui")]
    [InlineData("ui/missing", null)]
    [InlineData("later/button", null)]
    [InlineData("icon/button", null)]
    public void A_set_is_searched_by_path_in_any_case_and_only_its_first_entry_of_a_name(string path, string? found)
    {
        var button = new TextAsset("button.txt", "");
        // The null entry must be passed over. "later" names a text before it names a set, and the
        // search stops at the first match, so "later/button" finds nothing although the second
        // "later" holds the button.
        var set = new DownloadableAssetSet("root")
        {
            assets =
            [
                null,
                new DownloadableAssetSet("ui") { assets = [button] },
                new TextAsset("ICON.txt", ""),
                new TextAsset("later.txt", ""),
                new DownloadableAssetSet("later") { assets = [button] },
            ],
        };

        Assert.Equal(found, set.Get(path)?.Name);
        // A set that was given no assets answers null for any of these paths and does not throw.
        Assert.Null(new DownloadableAssetSet("empty").Get(path));
    }
}
