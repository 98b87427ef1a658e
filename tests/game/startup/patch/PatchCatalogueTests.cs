/*
 * Follows a patch through DownloadableAssets: a remote listing is compared with the local
 * catalogue, a file is fetched, unscrambled, saved and checked, then marked as up to date and
 * loaded. The catalogue and patchRoot are static, and the catalogue is also stored in the
 * preferences. Each test runs in a play with statics of its own, so what it marks does not reach
 * the next. Calls written without a class come mostly from DownloadableAssets through the using
 * static.
 */
using System.Text;
using static Plumtrack.Game.DownloadableAssets;

namespace Plumtrack.Tests;

public class PatchCatalogueTests
{
    /// <summary>
    /// It has a time of day as well, so that reading it back shows that the store keeps more than
    /// the date.
    /// </summary>
    static readonly DateTime Day = new(2026, 3, 4, 12, 30, 0);

    /// <summary>
    /// One line of a remote catalogue: Line("abc", 2, "c1") gives "616263,2,2015-1-1,c1,5".
    /// </summary>
    static string Line(string name, int version, string checksum, int size = 5) =>
        $"{EncryptString(name)},{version},2015-1-1,{checksum},{size}";

    [Fact]
    public void The_catalogue_is_stored_under_the_platform_and_root_and_written_only_when_changed() => TestGame.Play(_ =>
    {
        // The root is part of each stored key, as in "Android.r1.0000.", so it is set before
        // anything is read or marked.
        patchRoot = "r1";
        StaticInit();
        MarkUpToDated("ABC", 3, Day, 10, "c1");
        MarkUpToDated("def", 1, Day, 20, "");
        // Names are lowered before they are compared, so this replaces the entry of "ABC" in its
        // place: the count stays 2 and item 1 becomes version 4.
        MarkUpToDated("Abc", 4, Day, 11, "c2");
        FinishUpdate(5, Day.AddDays(1));

        Assert.Equal((2, "abc", 4, "c2"), (PrefsStore.GetInt("Android.r1.0000.catalogue.count"),
            PrefsStore.GetString("Android.r1.0000.item.1.name"), PrefsStore.GetInt("Android.r1.0000.item.1.version"),
            PrefsStore.GetString("Android.r1.0000.item.1.checksum")));
        Assert.Equal((5, Day.AddDays(1)), (DownloadableAssets.Version, UpdatedDate));

        // An entry with a blank name is left out on loading, though the stored count still
        // includes it.
        PrefsStore.SetString("Android.r1.0000.item.2.name", "");
        LoadLocalCatalogue();
        Assert.Equal([("abc", 4, Day, "c2", 11)],
            localCatalogue.Select(item => (item.name, item.version, item.date, item.checksum, item.fileSize)));

        // The edit goes behind the catalogue's back. It survives the save because nothing was
        // marked since the load, so nothing is written.
        PrefsStore.SetString("Android.r1.0000.item.1.checksum", "edited");
        SaveLocalCatalogue();
        Assert.Equal("edited", PrefsStore.GetString("Android.r1.0000.item.1.checksum"));

        // Clearing stores a count of 0 and leaves the old item keys behind; the count alone
        // decides what is read.
        ClearLocalCatalogue();
        Assert.Equal((0, "abc"), (PrefsStore.GetInt("Android.r1.0000.catalogue.count"),
            PrefsStore.GetString("Android.r1.0000.item.1.name")));
        // Nothing is stored under the empty root, so both properties fall back to their defaults,
        // without a new StaticInit.
        patchRoot = "";
        Assert.Equal((-1, new DateTime(2014, 1, 1)), (DownloadableAssets.Version, UpdatedDate));
    });

    [Fact]
    public void A_patch_is_fetched_by_its_hex_name_unscrambled_stored_checked_and_read_back() => TestGame.Play(game =>
    {
        byte[] patch = [1, 2, 0xa7, 0xff];
        // XOR with one byte is its own inverse: 0x01 travels as 0xa6 and 0xa7 as 0x00, and the
        // same call turns them back.
        var scrambled = patch.Select(value => (byte)(value ^ 0xa7)).ToArray();
        using var server = new ReplyingServer(_ => (200, scrambled));
        Settings.Set(PatchUrlSetting, server.Address + "/patch/");
        patchRoot = "r1";

        var download = DownloadFile("abc");
        game.Until(() => download.IsDone, seconds: 2);
        Assert.Equal("/patch/r1/Android/616263", server.Requests.Single().Path);
        Assert.False(HasError(download));
        var bytes = download.Bytes;
        // The download hands over the bytes still scrambled; this changes the array in place, and
        // the same array is saved below.
        EncryptDecryptPatch(bytes);
        Assert.Equal(patch, bytes);

        // The file must be closed before its digest is taken, hence the block.
        using (var file = SaveToLocal("abc"))
        {
            file.Write(bytes);
        }

        Assert.True(File.Exists(DataFolder.PathOf(EncryptString("Android_r1_abc"))));
        var digest = AHMD5Tools.GetMD5(patch);
        // An empty checksum asks only that the file exists: it passes for "abc" and fails for
        // "missing". A digest with its first digit changed fails.
        Assert.Equal(
            (digest, true, true, false, false),
            (GetLocalFileMD5("abc"), SaveToLocalDone("abc", digest), SaveToLocalDone("abc", ""),
                SaveToLocalDone("abc", "0" + digest[1..]), SaveToLocalDone("missing", "")));

        // Load finds only what the catalogue lists, so the saved file has to be marked first.
        MarkUpToDated("abc", 1, Day, bytes.Length, digest);
        var local = Load("ABC", 0);
        game.Until(() => local!.IsDone, seconds: 1);
        Assert.Equal(patch, local!.Bytes);

        MarkLoaded("Abc", new DownloadableAssetSet("abc"));
        Assert.Null(Load("abc", 0));
        Assert.Null(Load("nowhere", 0));
        Assert.Contains("warning : abc is already loaded!", game.Logged);
        Assert.Contains("warning : nowhere is not found!", game.Logged);
        // Unload lets go of the asset set but keeps the catalogue entry, as the file is still
        // there.
        Assert.Equal((true, false), (Unload("abc"), Unload("nowhere")));
        Assert.Null(localCatalogue.Single().assetSet);
        Settings.Set(PatchUrlSetting, "");
        Assert.True(HasError(null) && HasError(DownloadFile("abc")));
    });

    [Fact]
    public void Only_files_whose_version_and_checksum_both_changed_or_that_are_new_must_be_fetched() => TestGame.Play(_ =>
    {
        MarkUpToDated("abc", 1, Day, 5, "c1");
        MarkUpToDated("def", 1, Day, 5, "c2");
        MarkUpToDated("ghi", 1, Day, 5, "c3");
        // "abc" changed only its version and "def" only its checksum, so neither is fetched. Here
        // names are compared as written, which makes "Abc" new. Blank lines and those with four
        // fields are skipped, and a sixth field is ignored.
        var remote = string.Join("\n",
            Line("abc", 2, "c1"),
            "  " + Line("def", 1, "c9") + "  ",
            "",
            Line("ghi", 2, "c9", 7),
            Line("Abc", 1, "c1"),
            $"{EncryptString("jkl")},1,2014-1-1,c1",
            Line("mno", 1, "c5") + ",extra");

        var required = MakeDownloadRequiredList(remote);

        Assert.Equal([("ghi", 2, "c9", 7), ("Abc", 1, "c1", 5), ("mno", 1, "c5", 5)],
            required.Select(item => (item.name, item.version, item.checksum, item.fileSize)));
        // The remote date is not carried over into the result.
        Assert.All(required, item => Assert.Equal(default, item.date));
        Assert.Equal(12, ParseVersion(Encoding.UTF8.GetBytes("  12,2015-3-4\n"), out var date));
        Assert.Equal(new DateTime(2015, 3, 4), date);
    });

    [Theory]
    [InlineData("61626,1,2014-1-1,c,5")]
    [InlineData("zz,1,2014-1-1,c,5")]
    [InlineData("616263,one,2014-1-1,c,5")]
    [InlineData("616263,1,someday,c,5")]
    [InlineData("616263,1,2014-1-1,c,big")]
    public void A_malformed_remote_catalogue_fails_whole_and_changes_nothing(string badLine) => TestGame.Play(_ =>
    {
        MarkUpToDated("abc", 1, Day, 5, "c1");
        // A sound line comes first, to show that nothing of a listing is kept once a later line
        // fails. Unlike a line with too few fields, one with an unreadable field throws.
        Assert.Throws<FormatException>(() => MakeDownloadRequiredList(Line("def", 1, "c2") + "\n" + badLine));
        Assert.Equal(["abc"], localCatalogue.Select(item => item.name));
    });

    [Fact]
    public void Verification_names_the_first_file_that_is_missing_or_corrupt() => TestGame.Play(_ =>
    {
        File.WriteAllText(DataFolder.PathOf(GetEncryptedLocalFilename("good")), "good");
        File.WriteAllText(DataFolder.PathOf(GetEncryptedLocalFilename("unchecked")), "any");
        File.WriteAllText(DataFolder.PathOf(GetEncryptedLocalFilename("bad")), "bad");
        MarkUpToDated("good", 1, Day, 4, AHMD5Tools.GetMD5("good"));
        MarkUpToDated("unchecked", 1, Day, 3, "");
        Assert.True(VerifyLocalFiles(out var error));
        Assert.Equal("", error);

        // The content "bad" is marked with the digest of "good", and it is listed before "gone",
        // so it is the one reported until it is removed.
        MarkUpToDated("bad", 1, Day, 3, AHMD5Tools.GetMD5("good"));
        MarkUpToDated("gone", 1, Day, 3, "");
        // A tuple is evaluated from left to right, so error is read after the call has set it.
        Assert.Equal((false, "bad file is corrupt"), (VerifyLocalFiles(out error), error));
        localCatalogue.RemoveAll(item => item.name == "bad");
        Assert.Equal((false, "gone file is missing"), (VerifyLocalFiles(out error), error));
    });

    [Fact]
    public void The_scrambler_key_is_a_setting_and_a_bad_one_is_reported() => TestGame.Play(_ =>
    {
        byte[] bytes = [0x00, 0xa7, 0x0f];
        EncryptDecryptPatch(bytes);
        Assert.Equal([0xa7, 0x00, 0xa8], bytes);

        // The key is read at each call and must be one byte in hex: "zz" is not hex, "1ff" is 511,
        // and a blank has no value.
        foreach (var key in new[] { "zz", "1ff", "" })
        {
            Settings.Set(PatchKeySetting, key);
            Assert.Throws<ContentException>(() => EncryptDecryptPatch(bytes));
        }
    });

    [Fact]
    public void Names_travel_as_hex_of_their_utf8_and_come_back_byte_by_byte() => TestGame.Play(_ =>
    {
        Assert.Equal(("616263", "Abc"), (EncryptString("abc"), DecryptString("416263")));
        Assert.Equal("c3a9", EncryptString("é"));
        // Each byte becomes one character, so the two bytes of "é" come back as two characters,
        // and only ASCII names return as they were.
        Assert.Equal("\u00c3\u00a9", DecryptString("C3A9"));
    });
}
