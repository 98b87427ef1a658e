/*
 * Covers StuffFiles, which keeps listed files in the data folder under flattened names and their
 * list in the preferences. A listed name is turned into a local path for saving and into an
 * address for fetching, and the tests hold both to their own folder. What must be fetched is
 * judged by the files themselves, not by the stored list. Each test has a play of its own, and so
 * a fresh static list.
 */
using static Plumtrack.Game.StuffFiles;

namespace Plumtrack.Tests;

public class StuffFilesTests
{
    /// <summary>
    /// Both kinds of slash become "_" after the "stuff_" prefix, so no part of a name is left to
    /// act as a folder: "../../evil.txt" is stored as "stuff_.._.._evil.txt".
    /// </summary>
    [Theory]
    [InlineData("ui/atlas.png", "stuff_ui_atlas.png")]
    [InlineData("../../evil.txt", "stuff_.._.._evil.txt")]
    [InlineData(@"..\..\evil.txt", "stuff_.._.._evil.txt")]
    [InlineData("/etc/passwd", "stuff__etc_passwd")]
    [InlineData(@"C:\Windows\win.ini", "stuff_C:_Windows_win.ini")]
    [InlineData(@"a\b/..\c", "stuff_a_b_.._c")]
    public void A_listed_name_is_always_one_file_of_the_data_folder(string name, string stored) => TestGame.Play(_ =>
    {
        var path = GetLocalFilename(name);
        Assert.Equal(DataFolder.PathOf(stored), path);
        Assert.Equal(DataFolder.Root, Path.GetDirectoryName(Path.GetFullPath(path)));

        using (var file = SaveToLocal(name))
        {
            file!.WriteByte(1);
        }

        Assert.Equal([DataFolder.PathOf(stored)], Directory.GetFiles(DataFolder.Root, "stuff_*"));
        Assert.True(SaveToLocalDone(name, ""));
    });

    [Fact]
    public void A_name_is_fetched_from_under_the_stuff_folder_however_it_begins() => TestGame.Play(game =>
    {
        using var server = new ReplyingServer("x");
        Settings.Set(StuffUrlSetting, server.Address + "/stuff/");
        // The name is appended to the address and its backslashes are turned round. Even a name
        // that looks like a full address or a network path thus goes to this server, which must
        // see all four requests.
        foreach (var name in new[] { "ui/atlas.png", "/etc/passwd", @"\\host\share", "http://elsewhere.test/x" })
        {
            var download = DownloadFile(name);
            game.Until(() => download.IsDone, seconds: 2);
        }

        Assert.Equal(["/stuff/ui/atlas.png", "/stuff//etc/passwd", "/stuff///host/share", "/stuff/http://elsewhere.test/x"],
            server.Requests.Select(request => request.Path));
        Assert.Equal(4, game.Platform.Requests.Count);
    });

    [Fact]
    public void A_file_must_be_fetched_when_its_copy_lacks_the_listed_digest_whatever_the_stored_list_says() => TestGame.Play(_ =>
    {
        using (var file = SaveToLocal("ui/here.png"))
        {
            file!.Write("here"u8);
        }

        var digest = AHMD5Tools.GetMD5("here"u8.ToArray());
        // The file is right and its stored digest stale, yet it is not fetched, since the digest
        // is taken from the file.
        MarkUpToDated("ui/here.png", 4, "stale");
        MarkUpToDated("gone.png", 3, AHMD5Tools.GetMD5("gone"u8.ToArray()));

        // A line with a blank digest or too few fields asks for nothing, and names that differ
        // only in case are different files.
        var required = MakeDownloadRequiredList(string.Join("\n",
            $"ui/here.png,4,{digest}", "gone.png,3,abc", "  new.png,0,  ", "short,1", $"UI/HERE.PNG,4,{digest}", ""));

        Assert.Equal([("gone.png", 3, "abc"), ("UI/HERE.PNG", 4, digest)],
            required.Select(item => (item.filename, item.fileSize, item.checksum)));
        Assert.Throws<FormatException>(() => MakeDownloadRequiredList("a.png,big,abc"));
        // A name that cannot be a file name gives null and does not throw, so callers must check
        // the result.
        Assert.Null(SaveToLocal("bad\0name"));
    });

    [Fact]
    public void The_list_is_stored_under_its_own_prefix_and_read_back_in_order() => TestGame.Play(_ =>
    {
        MarkUpToDated("ui/a.png", 1, "c1");
        MarkUpToDated("ui/b.png", 2, "c2");
        // Case matters here, so this is a third entry, while the next call updates the first in
        // its place.
        MarkUpToDated("UI/a.png", 3, "c3");
        MarkUpToDated("ui/a.png", 4, "c4");
        FinishUpdate(9, new DateTime(2026, 3, 4));

        Assert.Equal((3, "UI/a.png", 9), (PrefsStore.GetInt("STUFF00000001.count"),
            PrefsStore.GetString("STUFF00000001.item.3.filename"), StuffFiles.Version));
        files.Clear();
        SaveFileList();
        Assert.Equal((0, "ui/a.png"), (PrefsStore.GetInt("STUFF00000001.count"),
            PrefsStore.GetString("STUFF00000001.item.1.filename")));

        // Emptying the list reset only the count. Raising it again brings the old items back,
        // except the one whose name is now blank.
        PrefsStore.SetInt("STUFF00000001.count", 3);
        PrefsStore.SetString("STUFF00000001.item.2.filename", "");
        StaticInit();
        Assert.Equal([("ui/a.png", 4, "c4"), ("UI/a.png", 3, "c3")],
            files.Select(item => (item.filename, item.fileSize, item.checksum)));
        Assert.Equal(new DateTime(2026, 3, 4), UpdatedDate);
    });

    [Fact]
    public void Verification_names_the_stored_path_of_the_first_file_that_fails() => TestGame.Play(_ =>
    {
        using (var file = SaveToLocal("ui/a.png"))
        {
            file!.Write("a"u8);
        }

        MarkUpToDated("ui/a.png", 1, "");
        Assert.True(VerifyLocalFiles(out var error));

        MarkUpToDated("ui/a.png", 1, "0123");
        MarkUpToDated("ui/b.png", 1, "");
        Assert.Equal((false, $"{DataFolder.PathOf("stuff_ui_a.png")} file is corrupt"), (VerifyLocalFiles(out error), error));
        // Without a digest the first file passes again, so the check goes on to the second, which
        // was never saved. The message gives the stored path, not the listed name.
        MarkUpToDated("ui/a.png", 1, "");
        Assert.Equal((false, $"{DataFolder.PathOf("stuff_ui_b.png")} file is missing"), (VerifyLocalFiles(out error), error));
    });
}
