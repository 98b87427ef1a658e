/*
 * Tests how pictures are fetched from the web: the order, sharing and cancelling of downloads in
 * PTRemoteFileCache, and the banner that uses it. Callbacks write "name:width" into a list, so one
 * comparison covers both who was answered and in what order. A failed download gives a null
 * texture and leaves the width empty, as in "missing:". A last test covers the stretching done by
 * UIScale.
 */
namespace Plumtrack.Tests;

public class RemotePictureTests
{
    const string Site = "http://pictures.test/";

    /// <summary>
    /// The width of 4 is what appears in answers such as "cached:4".
    /// </summary>
    static byte[] Png => new Texture(4, 2).EncodeAsPng();

    [Fact]
    public void Requests_share_a_download_go_oldest_first_and_a_cancelled_download_answers_none_of_them() => TestGame.Play(game =>
    {
        List<string> answers = [];
        uint Ask(string name, string url) => PTRemoteFileCache.Request(url, texture => answers.Add($"{name}:{texture?.Width}"));
        // Holds the reply to this address open until SetResult, so that the later requests queue
        // behind a running download.
        var reply = game.Platform.Hold(Site + "a");
        var running = Ask("running", Site + "a");
        Ask("missing", Site + "b");
        Ask("sharing", Site + "a");
        PTRemoteFileCache.CancelRequest(Ask("waiting", Site + "c"));
        // An address this short is turned down at once with the id 0, and its callback is not
        // called.
        Assert.Equal(0u, Ask("short", "http://ab"));

        game.Step(3);
        // Cancelling one request also silences "sharing", which waits on the same download. The
        // picture still reaches the cache, so "cached" is answered without a third fetch.
        PTRemoteFileCache.CancelRequest(running);
        reply.SetResult(Png);
        game.Step(5);
        Ask("cached", Site + "a");

        Assert.Equal(["missing:", "cached:4"], answers);
        Assert.Equal([Site + "a", Site + "b"], game.Platform.Requests.Select(request => request.Address));
    });

    [Fact]
    public void A_callback_that_fails_or_asks_for_more_loses_nobody_who_waits() => TestGame.Play(game =>
    {
        List<string> answers = [];
        void Ask(string name, string url, Action? then = null) =>
            PTRemoteFileCache.Request(url, texture => { answers.Add($"{name}:{texture?.Width}"); then?.Invoke(); });
        game.Platform.Serve(Site + "d", Png);
        game.ExpectError("broken");
        PTRemoteFileCache.Request(Site + "x", _ => throw new InvalidOperationException("broken"));
        // Asks for the same address from inside its own callback. "again" is answered before
        // "other", and the address is fetched once.
        Ask("first", Site + "a", () => Ask("again", Site + "a"));
        Ask("other", Site + "c");
        Ask("second", Site + "a", () => Ask("asked", Site + "d"));

        game.Until(() => answers.Count == 5).Step(5);
        Assert.Equal(["first:", "second:", "again:", "other:", "asked:4"], answers);
        Assert.Equal([Site + "x", Site + "a", Site + "c", Site + "d"], game.Platform.Requests.Select(request => request.Address));
    });

    [Fact]
    public void A_banner_fetches_its_picture_once_and_keeps_it_cached_only_while_it_shows_it() => TestGame.Play(game =>
    {
        var changes = 0;
        var banner = new UIBanner { TextureName = Site + "a", callback = () => changes++ };
        var image = Kit.Texture("Banner", null, 100, 50).With(banner).Require<Image>();
        game.Platform.Serve(Site, Png);
        game.Wait(10);
        Assert.Equal((1, 1), (changes, game.Platform.Requests.Count));

        banner.TextureName = "";
        Assert.Null(image.Picture);
        // After 4 seconds unused the picture is still cached and returns without a wait; after the
        // 5.5 seconds below it is gone.
        game.Wait(4);
        banner.TextureName = Site + "a";
        Assert.NotNull(image.Picture);

        banner.TextureName = "";
        game.Wait(5.5f);
        Assert.Null(PTRemoteFileCache.Get(Site + "a"));
    });

    /// <summary>
    /// A width of 2 grows by a fifth to 2.4 and loses its depth; 1.6 stays untouched.
    /// </summary>
    [Theory]
    [InlineData(2, 2.4f, 0)]
    [InlineData(1.6f, 1.6f, 1)]
    public void UIScale_stretches_only_what_is_wider_than_the_screen(float width, float stretched, float depth) =>
        TestGame.Play(_ =>
        {
            var back = new SceneObject("Back").Scaled(width, 1).With(new UIScale());
            Assert.True(Vector3.Distance(new(stretched, 1, depth), back.LocalScale) < 1e-4);
        });
}
