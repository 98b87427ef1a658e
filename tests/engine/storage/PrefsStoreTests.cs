/*
 * Exercises the stored preferences against real files: round trips, damaged saves, failed writes,
 * the log, and the lock that keeps a second copy out. A call of save.Play is one start and stop of
 * the game, and the stop writes changes not yet saved, so a test covers several starts by calling
 * it several times. Many tests let SaveCoins prepare a save with an older backup, harm the files
 * between starts, and then read Notices for what the player is told. The lock file lies beside the
 * data folder, not in it, so it outlives the folder.
 */
using System.Runtime.InteropServices;
using System.Text;

namespace Plumtrack.Tests;

public sealed class PrefsStoreTests : IDisposable
{
    readonly TestSave save = new() { Boots = [] };

    string SavePath => save.PathOf("save.txt");

    public void Dispose() => save.Dispose();

    [Fact]
    public void Every_kind_of_value_survives_a_restart_exactly()
    {
        // Serves as key and as value. It holds the tab and newline that separate fields and lines,
        // a line that reads end, a written-out backslash-t that could be taken for an escaped tab,
        // a closing backslash and letters outside ASCII.
        const string Awkward = "tab\t line\r\nend\n slash \\t \\\\n 사탕 糖果\\";
        save.Play(_ =>
        {
            PrefsStore.SetInt("int", int.MinValue);
            PrefsStore.SetFloat("float", 0.1f);
            PrefsStore.SetDouble("double", Math.PI * 1e15);
            PrefsStore.SetString(Awkward, Awkward);
            PrefsStore.SetString("empty", "");
            PrefsStore.SetInt("gone", 1);
            PrefsStore.SetDouble("infinite", double.PositiveInfinity);
            PrefsStore.SetFloat("infinite", float.NaN);
            PrefsStore.Save();
            // Deleted after Save, so the file still holds it at that moment; its absence in the
            // next start shows that the stop writes too.
            PrefsStore.DeleteKey("gone");
        });
        save.Play(_ =>
        {
            Assert.Equal(int.MinValue, PrefsStore.GetInt("int"));
            Assert.Equal(0.1f, PrefsStore.GetFloat("float"));
            Assert.Equal(Math.PI * 1e15, PrefsStore.GetDouble("double"));
            Assert.Equal(Awkward, PrefsStore.GetString(Awkward));
            Assert.Equal("", PrefsStore.GetString("empty", "fallback"));
            Assert.Equal(7, PrefsStore.GetInt("gone", 7));
            Assert.False(PrefsStore.HasKey("infinite"));
            Assert.Empty(Notices());
        });
    }

    /// <summary>
    /// Each row is a file and words that the notice must contain. A save cut short is blamed on its
    /// last line, and the row with \r\n line ends shows that converted line ends do not excuse a
    /// checksum that is wrong in itself.
    /// </summary>
    [Theory]
    [InlineData("", "save.txt, line 1")]
    [InlineData("\0\0garbage", "save.txt, line 1")]
    [InlineData("plumtrack save 1\nint\tcoins\t2", "save.txt, line 2")]
    [InlineData("plumtrack save 1\nint\tgems\t1\nint\tcoins\tmany\nend\n", "save.txt, line 3")]
    [InlineData("plumtrack save 2\nint\tcoins\t8000\nend\t00112233445566778899aabbccddeeff00112233445566778899aabbccddeeff\n",
        "(save.txt) was changed after it was written")]
    [InlineData("plumtrack save 2\nint\tcoins\t8000\n", "save.txt, line 2")]
    [InlineData("plumtrack save 3\nint\tcoins\t8000\nend\tabc\n", "(save.txt) is from a later version of the game")]
    [InlineData("plumtrack save 2\r\nint\tcoins\t8000\r\nend\t00112233\r\n", "(save.txt) was changed after it was written")]
    public void A_damaged_save_is_set_aside_and_the_last_good_one_is_used(string damaged, string told)
    {
        // Leaves 2 in save.txt and 1 in the backup, so reading 1 below means that the backup was
        // used.
        SaveCoins(1, 2);
        File.WriteAllText(SavePath, damaged);
        save.Play(_ =>
        {
            Assert.Equal(1, PrefsStore.GetInt("coins"));
            Assert.Contains(told, Assert.Single(Notices()));
        });

        Assert.Equal(damaged, File.ReadAllText(save.PathOf("save.damaged-1.txt")));
        save.Play(_ =>
        {
            Assert.Equal(1, PrefsStore.GetInt("coins"));
            Assert.Empty(Notices());
        });
    }

    [LinuxTheory]
    [InlineData("device")]
    [InlineData("pipe")]
    public void A_save_that_is_no_ordinary_file_is_set_aside_unread_and_the_last_good_one_is_used(string kind)
    {
        SaveCoins(1, 2);
        File.Delete(SavePath);
        if (kind == "device")
        {
            File.CreateSymbolicLink(SavePath, "/dev/zero");
        }
        else
        {
            Assert.Equal(0, MakeFifo(SavePath, 0b110_000_000));
        }

        // Read as a file, the one would fill the memory, and the other would wait for ever for something to write to it.
        var started = Task.Run(() => LoadCoinsTelling(
            1,
            "Your save is damaged (save.txt, it is not an ordinary file but a device or a pipe) and was kept as "
            + "save.damaged-1.txt. The last good copy was loaded."));
        // A start that opened the pipe would hang, so the wait is bounded, and a hang fails the
        // assertion below instead of holding up the whole run. An assertion that fails inside the
        // task is thrown from Wait.
        var ended = started.Wait(TimeSpan.FromMinutes(1));
        if (!ended)
        {
            // Let the start that waits go, so that the test ends.
            File.WriteAllText(SavePath, "");
        }

        Assert.True(ended, "The start waited on the save.");
        save.Play(_ => Assert.Equal(3, PrefsStore.GetInt("coins")));
    }

    /// <summary>
    /// A null means that the key is gone, as NaN has no nearest number. The other values go to the
    /// end of the range of their kind: an int of 9223372036854775807 becomes 2147483647, and a
    /// float of 1e400 becomes the largest float.
    /// </summary>
    [Theory]
    [InlineData("int", "9223372036854775807", 2147483647.0)]
    [InlineData("int", "-1e400", -2147483648.0)]
    [InlineData("int", "NaN", null)]
    [InlineData("float", "1e400", 3.4028234663852886e38)]
    [InlineData("float", "NaN", null)]
    [InlineData("double", "1e400", 1.7976931348623157e308)]
    [InlineData("double", "-Infinity", -1.7976931348623157e308)]
    public void A_number_that_no_value_can_hold_is_mended_alone_and_the_rest_of_the_save_loads(
        string kind, string written, double? mended)
    {
        SaveCoins(1, 2);
        save.Play(_ => PrefsStore.SetString("odd", "placeholder"));
        // Swaps the text entry for a numeric line that the setters would not write. The checksum
        // in this text is stale until Signed renews it.
        var signed = File.ReadAllText(SavePath).Replace("text\todd\tplaceholder", $"{kind}\todd\t{written}");
        // Both headings have the same length, so the index found in signed also fits the changed
        // text. The cut drops the checksum line, and a bare end closes the save as the first kind
        // does.
        var firstKind = signed.Replace("plumtrack save 2", "plumtrack save 1")[..signed.LastIndexOf("end\t")] + "end\n";
        foreach (var text in new[] { Signed(signed), firstKind })
        {
            File.WriteAllText(SavePath, text);
            save.Play(_ =>
            {
                Assert.Equal(2, PrefsStore.GetInt("coins"));
                Assert.Equal(mended, PrefsStore.HasKey("odd") ? PrefsStore.GetDouble("odd") : null);
                // The first kind also brings the notice about its missing checksum, which the
                // filter leaves out of the count.
                Assert.Contains($"In your save \"odd\" ({written}) could not be right, so it was set to the nearest number",
                    Assert.Single(Notices(), notice => !notice.Contains("no checksum")));
            });
            Assert.Equal(text, File.ReadAllText(save.PathOf("save.damaged-1.txt")));
            // Frees the name, so that the second text is set aside as number 1 too.
            File.Delete(save.PathOf("save.damaged-1.txt"));

            // What was mended is what is saved.
            save.Play(_ =>
            {
                Assert.Equal(mended, PrefsStore.HasKey("odd") ? PrefsStore.GetDouble("odd") : null);
                Assert.Empty(Notices());
            });
        }
    }

    [Fact]
    public void A_save_whose_line_ends_were_converted_loads_whole_and_says_so()
    {
        SaveCoins(1, 2);
        // The checksum was made over \n line ends, so it fits only once the conversion is undone.
        // Loading 2 and not the backup's 1 shows that the save itself was used.
        var converted = File.ReadAllText(SavePath).Replace("\n", "\r\n");
        File.WriteAllText(SavePath, converted);
        LoadCoinsTelling(
            2,
            "The line ends of your save (save.txt) were changed, as a copy between systems may do; nothing else was, so it was "
            + "loaded as it was written.");
        // The file was loaded and not set aside, so when the stop stores 3, the converted text
        // moves unchanged into the backup.
        Assert.Equal(converted, File.ReadAllText(save.PathOf("save.backup.txt")));
        save.Play(_ =>
        {
            Assert.Equal(3, PrefsStore.GetInt("coins"));
            Assert.Empty(Notices());
        });
    }

    [Fact]
    public void A_folder_in_the_place_of_the_save_is_told_as_one_and_nothing_is_written()
    {
        SaveCoins(1, 2);
        File.Delete(SavePath);
        Directory.CreateDirectory(SavePath);
        save.Play(_ =>
        {
            Assert.Equal(1, PrefsStore.GetInt("coins"));
            PrefsStore.SetInt("coins", 3);
            PrefsStore.Save();
            // One notice covers both the unreadable save and the failed Save, which adds none of
            // its own.
            Assert.Equal(
                "Your save (save.txt) is a folder, not a file, so it cannot be read. The last good copy was loaded. "
                + "Progress will not be saved this time.",
                Assert.Single(Notices()));
            Assert.True(PrefsStore.LastSaveFailed);
        });

        // Neither Save nor the stop touched the backup, the one copy left to load from.
        Assert.Contains("coins\t1", File.ReadAllText(save.PathOf("save.backup.txt")));
    }

    [Fact]
    public void A_save_too_big_to_be_one_is_set_aside_unread_and_none_is_written()
    {
        SaveCoins(1, 2);
        File.WriteAllText(SavePath, new string('x', 5 << 20));
        save.Play(_ =>
        {
            Assert.Equal(1, PrefsStore.GetInt("coins"));
            Assert.Contains("larger than 4 MB", Assert.Single(Notices()));

            // 4 << 20 is 4194304 letters of one byte each, so with the heading, key and checksum
            // the file passes the limit. Once the key is deleted, the stop can write again.
            PrefsStore.SetString("huge", new string('y', 4 << 20));
            PrefsStore.Save();
            Assert.Equal(
                "Your progress could not be saved: the save would be larger than 4 MB, which no start could read back. "
                + "The earlier save is untouched.",
                Assert.Single(Notices()));
            PrefsStore.DeleteKey("huge");
            PrefsStore.SetInt("coins", 3);
        });

        save.Play(_ => Assert.Equal(3, PrefsStore.GetInt("coins")));
    }

    [Fact]
    public void With_both_copies_damaged_a_new_game_starts_and_both_are_kept()
    {
        File.WriteAllText(SavePath, "one");
        File.WriteAllText(save.PathOf("save.backup.txt"), "two");
        save.Play(_ =>
        {
            var notice = Assert.Single(Notices());
            Assert.Contains("new game", notice);
            Assert.Contains("save.damaged-1.txt", notice);
            Assert.Contains("save.damaged-2.txt", notice);
        });
        SaveCoins(1, 2, 3);

        // Order sorts by name, so number 1 holds what was in save.txt and number 2 the old backup.
        // The three saves made since have overwritten neither.
        Assert.Equal(["one", "two"], Directory.GetFiles(save.Folder, "save.damaged-*").Order().Select(File.ReadAllText));
    }

    [Fact]
    public void Every_flipped_bit_of_a_save_is_found_and_a_save_without_a_checksum_still_loads()
    {
        save.Play(_ =>
        {
            PrefsStore.SetInt("NumCoins", 8000);
            PrefsStore.SetDouble("when", 0.5);
            PrefsStore.SetString("name", "사탕");
        });
        var whole = File.ReadAllBytes(SavePath);
        Assert.Null(SaveFormat.FindDamage(Encoding.UTF8.GetString(whole)));
        // Bit 19, for example, is in byte 19 / 8 = 2 under the mask 1 << 3 = 8. A flip that breaks
        // the UTF-8 decodes to a replacement character, which still differs from the letter that
        // was there.
        var missed = Enumerable.Range(0, whole.Length * 8).Where(bit =>
        {
            var flipped = whole.ToArray();
            flipped[bit / 8] ^= (byte)(1 << (bit % 8));
            return SaveFormat.FindDamage(Encoding.UTF8.GetString(flipped)) == null;
        });
        Assert.Empty(missed);

        // The first kind of save has no checksum, so the player hears that a change by hand could not be seen; a checksum line
        // under its heading shows that the heading itself was changed.
        const string FirstKind = "plumtrack save 1\nint\tcoins\t7\nend\n";
        File.WriteAllText(SavePath, FirstKind);
        save.Play(_ =>
        {
            Assert.Equal(7, PrefsStore.GetInt("coins"));
            Assert.Contains("no checksum, so it was loaded as it stands", Assert.Single(Notices()));
        });
        Assert.Equal(FirstKind, File.ReadAllText(save.PathOf("save.damaged-1.txt")));

        var relabelled = Encoding.UTF8.GetString(whole).Replace("plumtrack save 2", "plumtrack save 1") + "end\n";
        Assert.Equal("line 5: the file was changed after it was written", SaveFormat.FindDamage(relabelled));
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "No earlier save is left")]
    public void A_data_folder_deleted_while_the_game_runs_is_made_again_or_the_notice_says_what_is_lost(bool blocked, string notice)
    {
        save.Play(_ =>
        {
            PrefsStore.SetInt("coins", 1);
            PrefsStore.Save();
            Directory.Delete(save.Folder, recursive: true);
            if (blocked)
            {
                File.WriteAllText(save.Folder, "in the way");
            }

            PrefsStore.SetInt("coins", 2);
            PrefsStore.Save();
            Log.Info("still logging");
            var notices = Notices();
            // A notice that contains the expected words is replaced by them, so one comparison
            // checks both text and count. Where the folder can be made again, the list must be
            // empty.
            Assert.Equal(blocked ? [notice] : [], notices.ConvertAll(text => text.Contains(notice) ? notice : text));
            Assert.DoesNotContain(notices, text => text.Contains("untouched"));
            if (!blocked)
            {
                Assert.Contains("already running", Assert.ThrowsAny<Exception>(() => save.Play(_ => { })).Message);
            }
        });
        if (blocked)
        {
            File.Delete(save.Folder);
            return;
        }

        Assert.Contains("still logging", File.ReadAllText(save.PathOf("log.txt")));
        save.Play(_ => Assert.Equal(2, PrefsStore.GetInt("coins")));
    }

    [Fact]
    public void A_folder_deleted_under_the_game_and_made_again_by_another_copy_gets_the_log_that_goes_on() => save.Play(_ =>
    {
        Log.Info("before");
        Directory.Delete(save.Folder, recursive: true);

        // A second copy makes the folder before it finds the lock taken.
        Directory.CreateDirectory(save.Folder);
        Assert.Contains("already running", Assert.ThrowsAny<Exception>(() => save.Play(_ => { })).Message);
        // The log file that was open went with the folder, so this line can be found below only if
        // the log opened a new file at the same path.
        Log.Info("after");
        Assert.Contains("after", File.ReadAllText(save.PathOf("log.txt")));
    });

    [LinuxFact]
    public void The_log_comes_back_once_the_disk_has_room_again() => save.Play(_ =>
    {
        var log = save.PathOf("log.txt");
        // The entry in /proc/self/fd that links to log.txt is named after the log's descriptor
        // number. Dup2 then makes that number stand for /dev/full, where writes fail for lack of
        // room; closing full leaves the duplicate open.
        var descriptor = new DirectoryInfo("/proc/self/fd").GetFileSystemInfos().Single(link => link.LinkTarget == log);
        using (var full = File.OpenWrite("/dev/full"))
        {
            // The log's own descriptor now points at a disk that is always full.
            Assert.NotEqual(-1, Dup2((int)full.SafeFileHandle.DangerousGetHandle(), int.Parse(descriptor.Name)));
        }

        Log.Info("lost on a full disk");
        // The log need not be back at the first try, so lines are written until one arrives, for a
        // minute at most.
        Assert.True(System.Threading.SpinWait.SpinUntil(
            () =>
            {
                Log.Info("back");
                return File.ReadAllText(log).Contains("back");
            },
            TimeSpan.FromMinutes(1)));
        Assert.DoesNotContain("lost on a full disk", File.ReadAllText(log));
    });

    [Fact]
    public void A_folder_in_the_place_of_the_previous_log_lets_the_log_start_and_says_why_it_was_not_kept()
    {
        save.Play(_ => Log.Info("first start"));
        Directory.CreateDirectory(save.PathOf("log.previous.txt"));
        save.Play(_ => Log.Info("second start"));
        var log = File.ReadAllText(save.PathOf("log.txt"));
        Assert.Contains("second start", log);
        Assert.Contains("The log of the start before was not kept: log.previous.txt is a folder.", log);
    }

    // A save kept in a synced folder, with a link to it in the data folder, must go on being the one that the link leads to.
    [LinuxFact]
    public void A_save_that_is_a_link_is_replaced_where_it_leads_and_its_backup_is_the_save_before()
    {
        SaveCoins(1);
        var synced = Directory.CreateTempSubdirectory("plumtrack-synced-").FullName;
        try
        {
            var kept = Path.Join(synced, "plumtrack.txt");
            File.Move(SavePath, kept);
            File.CreateSymbolicLink(SavePath, kept);
            SaveCoins(2, 3);
            // Moving a finished draft onto the link would put a plain file in its place, and the
            // synced copy would stay at the old coins. The link must remain, and no draft may be
            // left beside the file it leads to.
            Assert.Equal(kept, new FileInfo(SavePath).LinkTarget);
            Assert.Contains("coins\t3", File.ReadAllText(kept));
            Assert.Contains("coins\t2", File.ReadAllText(save.PathOf("save.backup.txt")));
            Assert.Null(new FileInfo(save.PathOf("save.backup.txt")).LinkTarget);
            Assert.Equal(["plumtrack.txt"], Directory.GetFiles(synced).Select(Path.GetFileName));
            save.Play(_ => Assert.Equal(3, PrefsStore.GetInt("coins")));
        }
        finally
        {
            Directory.Delete(synced, recursive: true);
        }
    }

    [Fact]
    public void A_value_of_the_wrong_kind_is_reset_after_the_file_is_copied()
    {
        save.Play(_ => PrefsStore.SetString("coins", "plenty"));
        save.Play(_ =>
        {
            Assert.Equal(5, PrefsStore.GetInt("coins", 5));
            Assert.Contains("\"coins\"", Assert.Single(Notices()));
        });

        Assert.Contains("plenty", File.ReadAllText(save.PathOf("save.damaged-1.txt")));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_save_is_reported_once_and_is_made_up_for()
    {
        SaveCoins(1);
        save.Play(_ =>
        {
            // Permissions do not stop an administrator, but a folder in the draft's place stops anyone.
            var obstacle = Directory.CreateDirectory(save.PathOf("save.tmp"));
            PrefsStore.SetInt("coins", 2);
            PrefsStore.Save();
            // Fails for the same reason as the Save before it, but adds no second notice. Once the
            // obstacle is gone, the stop writes the 2.
            PrefsStore.Save();
            Assert.Contains("could not be saved", Assert.Single(Notices()));
            Assert.Contains("coins\t1", File.ReadAllText(SavePath));
            obstacle.Delete();
        });

        Assert.Contains("coins\t2", File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_folder_that_cannot_be_made_still_lets_the_game_run()
    {
        // Not recursive, so this call also requires that the folder exists and is empty before the
        // first start.
        Directory.Delete(save.Folder);
        File.WriteAllText(save.Folder, "in the way");
        save.Play(_ =>
        {
            PrefsStore.SetInt("coins", 2);
            PrefsStore.Save();
            Assert.Equal(2, PrefsStore.GetInt("coins"));
            Assert.Contains("could not be saved", Assert.Single(Notices()));
        });

        File.Delete(save.Folder);
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_is_refused() =>
        save.Play(_ => Assert.Contains("already running", Assert.ThrowsAny<Exception>(() => save.Play(_ => { })).Message));

    [LinuxTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_copy_that_reaches_the_folder_through_a_link_is_refused(bool relative)
    {
        // A link to the folder that holds it would lead to the same lock beside it anyway.
        var home = Directory.CreateTempSubdirectory("plumtrack-home-").FullName;
        var folder = Path.Join(home, "Plumtrack");
        // A relative target is resolved from the folder that holds the link, so "../" works only
        // while home and save.Folder lie side by side.
        Directory.CreateSymbolicLink(folder, relative ? $"../{Path.GetFileName(save.Folder)}" : save.Folder);
        try
        {
            SaveCoins(1);
            var other = new TestSave(folder);
            save.Play(_ =>
            {
                Assert.Contains("already running", Assert.ThrowsAny<Exception>(() => other.Play(_ => { })).Message);
                PrefsStore.SetInt("coins", 2);
            });
            Assert.Contains("coins\t2", File.ReadAllText(SavePath));
            other.Play(_ => Assert.Equal(2, PrefsStore.GetInt("coins")));
        }
        finally
        {
            Directory.Delete(home, recursive: true);
        }
    }

    [Fact]
    public void A_lock_that_cannot_be_taken_refuses_the_start_and_nothing_is_written()
    {
        var lockPath = save.Folder + ".lock";
        // A folder under the lock's name cannot be opened as a file, so taking the lock fails
        // though no second copy runs.
        Directory.CreateDirectory(lockPath);
        try
        {
            var refusal = Assert.ThrowsAny<Exception>(() => save.Play(_ => PrefsStore.SetInt("coins", 1))).Message;
            Assert.StartsWith(
                "Plumtrack cannot start, and has written nothing:\n"
                + $"the lock that keeps a second copy off its save cannot be taken.\n{lockPath}\n",
                refusal);
            Assert.Empty(Directory.GetFileSystemEntries(save.Folder));
        }
        finally
        {
            Directory.Delete(lockPath);
        }
    }

    [Fact]
    public void With_the_folder_deleted_a_second_copy_is_still_refused_and_a_copy_that_lost_the_lock_writes_nothing()
    {
        var lockPath = save.Folder + ".lock";
        save.Play(_ =>
        {
            PrefsStore.SetInt("coins", 1);
            PrefsStore.Save();
            Directory.Delete(save.Folder, recursive: true);
            Assert.Contains("already running", Assert.ThrowsAny<Exception>(() => save.Play(_ => { })).Message);
            // The refused start must not make the folder; the Save below does so, and without a
            // notice.
            Assert.False(Directory.Exists(save.Folder));

            PrefsStore.SetInt("coins", 2);
            PrefsStore.Save();
            Assert.Empty(Notices());

            // A lock deleted by hand and made anew by a copy that has ended is taken again.
            File.Delete(lockPath);
            // With the lock file gone this copy gets in, stores 5 and ends. The outer one then
            // takes the lock anew and writes its own 3 over the 5, and the refusal below shows
            // that it holds the lock again.
            save.Play(_ => PrefsStore.SetInt("coins", 5));
            PrefsStore.SetInt("coins", 3);
            PrefsStore.Save();
            Assert.Contains("already running", Assert.ThrowsAny<Exception>(() => save.Play(_ => { })).Message);

            // Held by a copy that runs now, it keeps this one from writing.
            File.Delete(lockPath);
            using (new FileStream(lockPath, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                PrefsStore.SetInt("coins", 4);
                PrefsStore.Save();
                Assert.Contains("Another copy", Assert.Single(Notices()));
            }

            Assert.Contains("coins\t3", File.ReadAllText(SavePath));
        });
        // The stream is closed by now, yet the stop has not written the 4: after losing its lock
        // to another holder, this copy leaves the file alone to its end.
        Assert.Contains("coins\t3", File.ReadAllText(SavePath));
    }

    [Fact]
    public void A_process_killed_while_it_saves_leaves_a_whole_save() => Assert.Empty(Tools.SaveKiller.Run(kills: 20));

    /// <summary>
    /// Makes a named pipe and returns 0 when that worked. The path is passed as UTF-8, and the mode
    /// that the caller gives lets only the owner read and write.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo")]
    static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    /// <summary>
    /// Makes the number "to" refer to the open file behind "from", closing what it stood for
    /// before; -1 means failure.
    /// </summary>
    [DllImport("libc", EntryPoint = "dup2")]
    static extern int Dup2(int from, int to);

    // A start that finds the coins and tells the one notice, and then stores other coins.
    void LoadCoinsTelling(int coins, string notice) => save.Play(_ =>
    {
        Assert.Equal(coins, PrefsStore.GetInt("coins"));
        Assert.Equal(notice, Assert.Single(Notices()));
        // Left for the stop to write; callers look for this 3 in a later start.
        PrefsStore.SetInt("coins", 3);
    });

    // Signs a save again after a change, as one who meant to get past the checksum would.
    static string Signed(string text)
    {
        // The checksum covers what comes before the closing "end\t", whose four characters ^4 cuts
        // off. The last match is the one wanted: a key such as "legend" also ends in those
        // letters, but the hex digits after the closing tab hold no tab.
        var body = text[..(text.LastIndexOf("end\t", StringComparison.Ordinal) + "end\t".Length)];
        var checksum = Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(Encoding.UTF8.GetBytes(body[..^4])));
        return $"{body}{checksum}\n";
    }

    static List<string> Notices()
    {
        var notices = new List<string>();
        // Takes the notices out of the queue, so a second call returns only what was told in
        // between, or an empty list.
        while (PlayerNotices.TryTake(out var notice))
        {
            notices.Add(notice);
        }

        return notices;
    }

    /// <summary>
    /// One Save per amount, each pushing the save before it into the backup. The stop finds nothing
    /// new to write and leaves both files alone; otherwise the backup would lose the older amount
    /// that the callers count on.
    /// </summary>
    void SaveCoins(params int[] amounts) => save.Play(_ =>
    {
        foreach (var amount in amounts)
        {
            PrefsStore.SetInt("coins", amount);
            PrefsStore.Save();
        }
    });
}
