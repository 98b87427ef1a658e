/*
 * Checks the chain of system notices that follows a run: TRSysNoticeManager opens the notices held
 * in TRUserData one at a time, and after the last one the lobby's offers are asked for.
 * WithNotices must come before Show, since it sets the notices and clears the mark by which
 * OffersAsked recognises that the chain went on. The tests then close windows by tap or direct
 * call and look at what is open.
 */
using System.Text.Json.Nodes;
using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class SystemNoticeTests
{
    /// <summary>
    /// Leaves out windows that are sliding away, which still exist in the scene but no longer count
    /// as shown.
    /// </summary>
    static TRSysNoticeWindow[] Open => [.. Scenes.FindAll<TRSysNoticeWindow>().Where(window => window.IsShow)];

    /// <summary>The lobby with these notices, as after a run, where the offers that follow them mark where they came from.</summary>
    static GameDriver WithNotices(GameDriver game, string? notices, Action<NetLocalDB>? prepare = null)
    {
        // Clearing the provenance after the lobby has settled means that a later AfterRun can come
        // from the notice chain alone.
        game.EnterQuietLobby(prepare).Wait(1);
        (OutGameLoader.mRandomNumber, Lobby.Offers.provenance) = (false, 0);
        TRUserData.Instance.mSysNoticeDatas = notices == null ? null : JsonNode.Parse(notices);
        return game;
    }

    static bool OffersAsked => Lobby.Offers.provenance == Provenance.AfterRun;

    [Fact]
    public void Notices_open_one_after_another_and_then_hand_on_to_the_offers() => TestGame.Play(game =>
    {
        WithNotices(game, """[{"picUrl":"","text":"First"},{"picUrl":"","text":"Second"},{"picUrl":"","text":"Third"}]""");
        TRSysNoticeManager.Self.Show();
        // The window's own close control goes on to the next notice as its button does.
        foreach (var (text, control) in new[] { ("First", "Ok"), ("Second", "CloseButton"), ("Third", "Ok") })
        {
            game.Wait(1);
            Assert.Equal([text], Open.Select(window => window.mTextLabel.Text));
            Assert.False(OffersAsked);
            game.Tap(control);
        }

        game.Wait(1);
        Assert.Empty(Scenes.FindAll<TRSysNoticeWindow>());
        Assert.True(OffersAsked);
    });

    [Fact]
    public void A_second_press_while_a_notice_slides_out_skips_nothing() => TestGame.Play(game =>
    {
        WithNotices(game, """[{"picUrl":"","text":"First"},{"picUrl":"","text":"Second"},{"picUrl":"","text":"Third"}]""");
        TRSysNoticeManager.Self.Show();
        var first = Open.Single();
        // The button's action and the close come in the same frame. If both moved the chain on,
        // "Third" would be open instead of "Second".
        first.Get();
        first.Hide();
        game.Wait(1);
        Assert.Equal(["Second"], Open.Select(window => window.mTextLabel.Text));
        Assert.False(OffersAsked);
    });

    /// <summary>
    /// Done and Skip both count as a finished tutorial, None does not. In the last case a guide is
    /// running, which holds back the notice as well as the offers.
    /// </summary>
    [Theory]
    [InlineData(null, eTutorialType.Done, false, true)]
    [InlineData("[]", eTutorialType.Skip, false, true)]
    [InlineData("[]", eTutorialType.None, false, false)]
    [InlineData("""[{"picUrl":"","text":"Hi"}]""", eTutorialType.Done, true, false)]
    public void Without_a_notice_to_show_the_chain_goes_on_only_after_the_tutorial(
        string? notices, eTutorialType tutorial, bool guided, bool offers) => TestGame.Play(game =>
    {
        WithNotices(game, notices);
        (Player.MyInfo.tutorial, GameSystem.Guide) = (tutorial, guided);
        TRSysNoticeManager.Self.Show();
        game.Wait(1);
        Assert.Empty(Open);
        Assert.Equal(offers, OffersAsked);
    });

    [Fact]
    public void A_picture_notice_reads_its_numbered_file_and_opens_without_one() => TestGame.Play(game =>
    {
        WithNotices(game, """[{"picUrl":"http://notices.invalid/1.png","text":""},{"picUrl":"http://notices.invalid/2.png","text":""}]""");
        // Files are numbered from 1 while mNoticeIndex starts at 0, so the second notice, index 1,
        // reads picturenotic2.png. No file is made for the first, which therefore opens without a
        // picture.
        var second = DataFolder.PathOf("picturenotic2.png");
        game.SaveScreenshot(second, 160, 96);
        TRSysNoticeManager.Self.Show();
        game.Wait(1);
        var first = Open.Single();
        Assert.True(first.mTexture.Object.Active && first.mTexture.Picture == null && !first.mTextLayer.Active);

        game.Tap("Ok").Wait(1);
        var shown = Open.Single();
        Assert.Equal(1, shown.mNoticeIndex);
        Assert.Equal(new Vector2(160, 96), shown.mTexture.Picture?.Size);
        // The picture is drawn at 650 by 350 although the file is 160 by 96.
        Assert.Equal(new Vector2(650, 350), shown.mTexture.Size);
        Assert.Contains($"getting local image:file:///{second}", game.Logged);
        Assert.DoesNotContain(game.Platform.Requests, request => request.Address.Contains("notices.invalid"));
    });
}
