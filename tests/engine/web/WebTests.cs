/*
 * Checks Web's downloads, the opening of pages and the device id. Real HTTP goes to a
 * LoopbackServer, while the platform's Hold keeps a reply back until the test gives it.
 */
namespace Plumtrack.Tests;

public class WebTests
{
    [Fact]
    public void A_form_is_posted_encoded_and_the_reply_read_as_text() => TestEngine.Play(_ =>
    {
        using var server = new LoopbackServer("\uFEFF糖果"u8.ToArray());
        // The result is read without a step in between. A space is sent as "+", a real plus as
        // %2B, and the reply's byte order mark is dropped.
        var download = Web.Post($"{server.Address}/shop", new Dictionary<string, string> { ["a"] = "1+1=2 &", ["b"] = "사" });

        Assert.Equal((null, "糖果"), (download.Error, download.Text));
        Assert.Equal("POST /shop HTTP/1.1 a=1%2B1%3D2+%26&b=%EC%82%AC", server.Request);
        Assert.Null(download.Texture);
    });

    [Fact]
    public void Every_kind_of_failure_ends_the_download_with_an_error_and_no_body() => TestEngine.Play(_ =>
    {
        using var server = new LoopbackServer("not found"u8.ToArray(), status: 404);
        string?[] addresses =
            [server.Address, "http://nowhere.invalid/", "ftp://host/file", "file:///no/such/file", "words", null];

        // The 404 has a body, but Bytes must stay empty. A null address is an error too, not an
        // exception.
        Assert.All(addresses.Select(Web.Get),
            download => Assert.True(download is { IsDone: true, Error.Length: > 0, Bytes: [] }));
    });

    [Fact]
    public void A_routine_resumes_when_the_reply_comes_or_the_download_is_given_up() => TestEngine.Play(game =>
    {
        var reply = game.Platform.Hold("http://slow.test/");
        Download[] downloads = [Web.Get("http://slow.test/a"), Web.Get("http://slow.test/b")];
        List<string> results = [];
        IEnumerator Await(Download download)
        {
            yield return download;
            results.Add(download.Error == null ? download.Text : "failed");
        }

        var owner = new SceneObject("Owner").Add(new Spy("owner", []));
        Array.ForEach(downloads, download => owner.StartRoutine(Await(download)));
        game.Wait(1);
        // Giving up the second download wakes its routine in the next step with an error; the
        // first waits on for the reply, hence the order of the results.
        downloads[1].Dispose();
        game.Step();
        reply.SetResult("here"u8.ToArray());
        game.Step();

        Assert.Equal(["failed", "here"], results);
    });

    [Fact]
    public void A_picture_is_read_from_a_file_address() => TestEngine.Play(_ =>
    {
        // In an address "#" starts a fragment and "%" an escape, yet the path is joined on as it
        // is and must still be found.
        var path = DataFolder.PathOf("odd #1 100%.png");
        File.WriteAllBytes(path, new Texture(3, 2).EncodeAsPng());

        Assert.Equal(new Vector2(3, 2), Web.Get("file:///" + path).Texture?.Size);
    });

    [Fact]
    public void Only_web_pages_are_opened_in_the_browser() => TestEngine.Play(game =>
    {
        string[] addresses = ["https://example.com/a?b=c d", "file:///bin/sh", "/bin/sh", "market://details", "javascript:1", ""];
        Array.ForEach(addresses, address => Web.OpenInBrowser(address));

        // The space is escaped on the way; the other addresses are passed over without an
        // exception.
        Assert.Equal(["https://example.com/a?b=c%20d"], game.Platform.OpenedPages);
    });

    [Fact]
    public void The_device_id_outlives_a_restart_and_a_wiped_store()
    {
        using var save = new TestSave { Boots = [] };
        var id = "";
        save.Play(_ =>
        {
            id = Device.Id;
            PrefsStore.DeleteAll();
        });

        // Playing the same save again is the restart. The id survives DeleteAll, so it cannot
        // depend on PrefsStore alone; a run without this save has another id.
        save.Play(_ => Assert.Equal(id, Device.Id));
        TestEngine.Play(_ => Assert.NotEqual(id, Device.Id));
    }
}
