using Plumtrack.Tools;

namespace Plumtrack.Tests;

/// <summary>
/// The save's lock, flush and folder in the real process, on set-ups where the system says no in ways that a test inside the
/// process cannot bring about: a lock that the file system cannot keep, a disk that refuses a flush, a folder of another user.
/// </summary>
public class SaveOnHostileSystemsTests
{
    [LinuxFact]
    public void A_second_copy_with_the_runtime_s_file_locks_switched_off_is_still_refused()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Ours("Plumtrack.Tools", ["probe"], display.Environment);
        Assert.Equal("ready", game.ReadLine());
        var window = display.Do("search --name ^Plumtrack$");

        var environment = new Dictionary<string, string?>(display.Environment) { ["DOTNET_SYSTEM_IO_DISABLEFILELOCKING"] = "1" };
        Assert.Contains("already running", WindowTests.Refusal(display, environment, window));
        Assert.False(File.Exists(Path.Join(display.DataFolder, "log.previous.txt")), "The refused copy started a log.");
        Assert.Equal(0, game.AskToEnd());
    }

    // A network disk without its lock service answers every lock so; the copy must not go on unguarded.
    [StraceTheory]
    [InlineData("ENOLCK", "No locks available")]
    [InlineData("ENOSYS", "Function not implemented")]
    public void A_file_system_that_cannot_lock_refuses_the_start_in_a_box_that_says_why(string error, string said)
    {
        using var display = new VirtualDisplay();
        var told = WindowTests.Refusal(display, display.Environment, under: Inject("flock", error));
        Assert.StartsWith(
            "Plumtrack cannot start, and has written nothing:\nthe lock that keeps a second copy off its save cannot be taken."
            + $"\n{display.DataFolder}.lock\nThe disk it is on cannot lock files ({said}).\n",
            told);
        Assert.False(File.Exists(Path.Join(display.DataFolder, "log.txt")), "The refused copy wrote its log.");
        Assert.False(File.Exists(display.DataFolder + ".lock"), "The refused copy left the lock it could not take.");
    }

    // The save's own flush comes first, then the folder's after the rename: the first fails the save before the good one is
    // replaced, the second after the new one took its place, which a start now loads, and which the player is told of as it is,
    // in the notice and in the quit window, whose save fails again, before its place, with what is in place already.
    [StraceTheory]
    [InlineData("EIO", 1, "save.tmp could not be written to the disk: Input/output error", "could not be saved.")]
    [InlineData("ENOSPC", 1, "save.tmp could not be written to the disk: No space left on device", "could not be saved.")]
    [InlineData("EIO", 2, "could not be written to the disk: Input/output error",
        "is saved, but the disk did not confirm that it keeps it.")]
    public void A_save_whose_flush_the_disk_refuses_is_a_failed_save_told_as_it_stands_on_the_disk(
        string error, int flush, string said, string quitSays)
    {
        using var display = new VirtualDisplay();
        Press(display, [], times: 1, quitSays: "Your progress is saved.");
        var good = display.ReadDataFile("save.txt");
        Assert.Contains("presses\t1", good);

        Press(display, Inject("fsync", error, flush), times: 2, quitSays: $"Your progress {quitSays}");
        Assert.False(File.Exists(Path.Join(display.DataFolder, "save.tmp")), "The draft that was not flushed is left.");
        var log = display.ReadDataFile("log.txt");
        if (flush == 1)
        {
            Assert.Equal(good, display.ReadDataFile("save.txt"));
            Assert.Contains($"Your progress could not be saved in {display.DataFolder}. The earlier save is untouched.", log);
            Assert.Contains(said, log);
            return;
        }

        Assert.Contains("presses\t2", display.ReadDataFile("save.txt"));
        Assert.DoesNotContain("untouched", log);
        Assert.Contains(
            $"Your progress was saved in {display.DataFolder}, but the disk did not confirm that it keeps it: "
            + "if the computer stops now, the save before may come back.",
            log);
        Assert.Contains($"The folder {display.DataFolder} {said}", log);
    }

    // Under a limit on the size of files (ulimit -f), the system ends a program at its first write past it, the log's or a
    // half written save's, unless the program says it will hear of it as an error. Then a save past it is a failed save like
    // any other, and the terminal says why, as the log, past the limit too, cannot.
    [LinuxFact]
    public void Under_a_limit_on_the_size_of_files_a_save_past_it_is_a_failed_save_told_on_the_terminal()
    {
        using var display = new VirtualDisplay();
        Press(display, [], times: 1);
        var good = display.ReadDataFile("save.txt");

        // The runtime maps the code it compiles through a file of many megabytes; the game as it ships is compiled ahead.
        var environment = new Dictionary<string, string?>(display.Environment) { ["DOTNET_EnableWriteXorExecute"] = "0" };
        var said = Press(display, ["bash", "-c", "ulimit -f 0 && exec \"$@\"", "bash"], times: 2, environment);
        Assert.Equal(good, display.ReadDataFile("save.txt"));
        Assert.False(File.Exists(Path.Join(display.DataFolder, "save.tmp")), "The draft past the limit is left.");
        Assert.Contains(
            $"Your progress could not be saved in {display.DataFolder}. The earlier save is untouched. "
            + "(save.tmp would be larger than the 0 bytes that a file may take here under ulimit -f)\n",
            said);
    }

    // Made once under sudo, as root, the folder or its save cannot be read by the player, whose own start must not take that
    // for no save, nor write over it; a folder that root left as it makes them can be read, but nothing done would be kept.
    [AnotherUserTheory]
    [InlineData(0b111_000_000, "read")]
    [InlineData(0b111_101_101, "write in")]
    [InlineData(0b111_101_101, null)]
    public void A_save_that_another_user_made_is_named_and_nothing_is_written_over_it(int folderMode, string? mayNot)
    {
        using var display = new VirtualDisplay();
        var home = display.Environment["XDG_DATA_HOME"]!;
        var folder = Directory.CreateDirectory(display.DataFolder).FullName;
        File.WriteAllText(folder + ".lock", "");
        const string Saved = "plumtrack save 2\nint\tpresses\t7\nend\t0\n";
        foreach (var name in new[] { "save.txt", "save.backup.txt" })
        {
            File.WriteAllText(Path.Join(folder, name), Saved);
            File.SetUnixFileMode(Path.Join(folder, name), UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        File.SetUnixFileMode(home, (UnixFileMode)0b111_101_101);
        File.SetUnixFileMode(folder, (UnixFileMode)folderMode);
        string[] player = ["setpriv", "--reuid=nobody", "--regid=nogroup", "--clear-groups"];
        if (mayNot != null)
        {
            var told = WindowTests.Refusal(display, display.Environment, under: player);
            Assert.Contains(
                $"its data folder is there, but this user may not {mayNot} it.\n{folder}\nIt may have been made by another user, "
                + "as under sudo:\ngive it and its files back to this user\n(chown -R), and start again.",
                told);
        }
        else
        {
            // The player owns the folder, where the log goes, but not the save in it.
            Chown(folder);
            Press(display, player, times: 1);
            var log = display.ReadDataFile("log.txt");
            Assert.Contains("Your save (save.txt) is there, but cannot be read: Permission denied.", log);
            Assert.Contains($"Progress will not be saved this time: let this user read the files in {folder}, and start again.", log);
        }

        Assert.Equal([Saved, Saved], new[] { "save.txt", "save.backup.txt" }.Select(display.ReadDataFile));
    }

    // A user with no home, as the system's own users have, is refused in a box that says where the save would go and what to
    // do, not for a lock that cannot be made somewhere it never named. With no home set, the user's entry gives one.
    [AnotherUserTheory]
    [InlineData("/nonexistent")]
    [InlineData(null)]
    public void A_user_whose_home_is_not_there_is_told_to_give_it_one_or_a_data_home(string? home)
    {
        using var display = new VirtualDisplay();
        var environment = new Dictionary<string, string?>(display.Environment) { ["XDG_DATA_HOME"] = null, ["HOME"] = home };
        var told = WindowTests.Refusal(
            display, environment, under: ["setpriv", "--reuid=nobody", "--regid=nogroup", "--clear-groups"]);
        Assert.Equal(
            "Plumtrack cannot start, and has written nothing:\nits save is kept in this user's home folder,\nwhich is not there "
            + "and cannot be made.\n/nonexistent\nGive this user a home folder, or set XDG_DATA_HOME\nto a folder for the save, "
            + "and start again.\n",
            told);
    }

    // Makes a call of the system fail from its given time on, as the disk or the file system would.
    static string[] Inject(string call, string error, int from = 1) =>
        ["strace", "-f", "--seccomp-bpf", "-qq", "-o", "/dev/null", "-e", $"trace={call}", "-e", $"inject={call}:error={error}:when={from}+"];

    // Starts the probe, presses the key, and ends it as a player would, whereupon it saves; gives what it said on the terminal.
    // Given what a quit window should say, it asks for one first, twice, as a player who stays and then quits.
    static string Press(
        VirtualDisplay display,
        string[] under,
        int times,
        IReadOnlyDictionary<string, string?>? environment = null,
        string? quitSays = null)
    {
        using var game = ChildProcess.Ours(
            "Plumtrack.Tools", ["probe"], environment ?? display.Environment, under.Length > 0 ? under : null);
        Assert.Equal("ready", game.ReadLine());
        var window = display.Do("search --name ^Plumtrack$");
        display.Do($"windowfocus --sync {window}");
        for (var press = 0; press < times; press++)
        {
            display.Do("key space");
            Assert.Equal("space", game.ReadLine());
        }

        for (var ask = 0; quitSays != null && ask < 2; ask++)
        {
            display.Do("key Escape");
            Assert.Equal($"back: {quitSays}", game.ReadLine());
        }

        Assert.Equal(0, game.AskToEnd());
        return game.Errors;
    }

    static void Chown(string folder)
    {
        using var chown = new ChildProcess("chown", ["nobody:nogroup", folder]);
        Assert.Equal(0, chown.WaitForExit());
    }
}

/// <summary>A theory that needs strace, and leave to trace a process of its own; skipped where either is missing.</summary>
public sealed class StraceTheoryAttribute : TheoryAttribute
{
    public StraceTheoryAttribute() => Skip = Runs("strace", "-f", "-qq", "-o", "/dev/null", "true") ? null : "Needs strace, and leave to trace.";

    internal static bool Runs(string program, params string[] arguments)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        try
        {
            using var run = new ChildProcess(program, arguments);
            return run.WaitForExit() == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}

/// <summary>A theory that runs the game as another user, which only the administrator can; skipped elsewhere.</summary>
public sealed class AnotherUserTheoryAttribute : TheoryAttribute
{
    public AnotherUserTheoryAttribute() => Skip = Environment.UserName == "root"
        && StraceTheoryAttribute.Runs("setpriv", "--reuid=nobody", "--regid=nogroup", "--clear-groups", "true")
            ? null
            : "Needs to be run as root, with setpriv.";
}
