using Plumtrack.Desktop;
using Plumtrack.Tools;

namespace Plumtrack.Tests;

public class WindowTests
{
    [LinuxTheory]
    [InlineData(true, "TERM")]
    [InlineData(false, "HUP")]
    public void The_window_draws_sees_every_instant_click_and_closes_with_a_save(bool openGl, string signal)
    {
        using var display = new VirtualDisplay(openGl);
        using var game = ChildProcess.Ours("Plumtrack.Tools", ["probe"], display.Environment);
        Assert.Equal("ready", game.ReadLine());

        // A square window: the screen is 400 x 240 pixels, between bars of 80.
        var window = display.Do("search --name ^Plumtrack$");
        display.Do($"windowmove {window} 0 0 windowsize --sync {window} 400 400 windowfocus --sync {window}");
        bool IsLetterboxed() =>
            (display.ColorAt(300, 75), display.ColorAt(300, 85), display.ColorAt(300, 315), display.ColorAt(300, 325))
            == (0, WindowProbe.Backdrop, WindowProbe.Backdrop, 0);
        Assert.True(System.Threading.SpinWait.SpinUntil(IsLetterboxed, TimeSpan.FromMinutes(1)), "The scene was never drawn.");

        display.Do("mousemove 100 260 click --repeat 20 --delay 0 1");
        Assert.Equal(Enumerable.Repeat("press 200 120", 20), Enumerable.Range(0, 20).Select(_ => game.ReadLine()).ToList());
        var actions = new[] { ("key space", "space"), ("key Escape", "back: Your progress is saved."), ("click 4", "wheel 1") };
        foreach (var (action, seen) in actions)
        {
            display.Do(action);
            Assert.Equal(seen, game.ReadLine());
        }

        // While typing, the keys of a desktop text field.
        string[] keys = ["Return", "ctrl+a", "ctrl+c", "ctrl+x", "ctrl+v", "Home", "End", "Left", "Right", "Delete", "Return"];
        string[] edits = ["Enter", "SelectAll", "Copy", "Cut", "Paste", "Home", "End", "Left", "Right", "Delete", "Enter"];
        foreach (var (key, seen) in keys.Zip(edits))
        {
            display.Do($"key {key}");
            Assert.Equal(seen, game.ReadLine());
        }

        // The second copy is refused in a box on the screen, which ends it once the player closes it.
        Assert.Contains("already running", Refusal(display, display.Environment, window));

        Assert.Equal(0, game.AskToEnd(signal));
        Assert.Contains("presses\t21", display.ReadDataFile("save.txt"));
        Assert.DoesNotContain(" Error ", display.ReadDataFile("log.txt"));
        Assert.Equal(!openGl, display.ReadDataFile("log.txt").Contains("without OpenGL"));
    }

    [LinuxTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_copy_that_cannot_be_sure_of_the_lock_is_refused_in_a_box_and_writes_nothing(bool linked)
    {
        using var display = new VirtualDisplay();
        using var other = new TestSave();
        var environment = new Dictionary<string, string?>(display.Environment) { ["XDG_DATA_HOME"] = other.Folder };
        var folder = Path.Join(other.Folder, "Plumtrack");
        if (!linked)
        {
            // A lock that is a folder can be taken by no copy, so none can tell whether another runs.
            Directory.CreateDirectory(folder + ".lock");
            var told = Refusal(display, environment);
            Assert.Contains("the lock that keeps a second copy off its save", told);
            Assert.Contains($"\n{folder}.lock\nIt is a folder, where the lock is a file", told);
            Assert.False(File.Exists(Path.Join(folder, "log.txt")), "The refused copy wrote its log.");
            return;
        }

        // Two data homes whose folders are one through a link.
        using var game = ChildProcess.Ours("Plumtrack.Tools", ["probe"], display.Environment);
        Assert.Equal("ready", game.ReadLine());
        var window = display.Do("search --name ^Plumtrack$");
        Directory.CreateSymbolicLink(folder, display.DataFolder);
        Assert.Contains("already running", Refusal(display, environment, window));
        Assert.False(File.Exists(Path.Join(display.DataFolder, "log.previous.txt")), "The refused copy started a log.");
        Assert.Equal(0, game.AskToEnd());
    }

    [LinuxTheory]
    [InlineData(1280, 768)]
    [InlineData(800, 600)]
    public void A_refusal_that_names_a_long_path_shows_it_whole_on_a_small_screen(int width, int height)
    {
        using var display = new VirtualDisplay(width: width, height: height);
        using var machine = new TestSave();
        var home = machine.Folder;
        while (home.Length + 14 < 189)
        {
            home = Path.Join(home, "a-deep-folder");
        }

        home = Path.Join(home, new string('x', 189 - home.Length));
        Directory.CreateDirectory(home);
        var environment = new Dictionary<string, string?>(display.Environment) { ["XDG_DATA_HOME"] = home };
        using var game = ChildProcess.Ours("Plumtrack.Tools", ["probe"], environment);
        Assert.Equal("ready", game.ReadLine());

        var refusal = Refusal(display, environment, display.Do("search --name ^Plumtrack$"));
        Assert.Contains($"already running with the save in {Path.Join(home, "Plumtrack")}.", refusal);
        Assert.Equal(200, Path.Join(home, "Plumtrack").Length);
        Assert.Equal(0, game.AskToEnd());
    }

    // Starts a copy of the game that must be refused in a box, closes the box as a player would, and gives what it said. The
    // box is known by what it is, a dialog of the game's title, and must lie wholly on the screen. A failure from here to the
    // end of the test keeps the screen as the box first showed, what the copy said on the terminal and the lines its box was
    // given, and what it left in its data folder.
    internal static string Refusal(
        VirtualDisplay display, IReadOnlyDictionary<string, string?> environment, string? running = null, string[]? under = null,
        string[]? command = null)
    {
        using var refused = command is [var program, .. var arguments]
            ? new ChildProcess(program, arguments, environment)
            : ChildProcess.Ours("Plumtrack", [], environment, under);
        (string Output, string Errors)? said = null;
        (string Output, string Errors) Said()
        {
            if (said == null && !refused.HasExited)
            {
                refused.Kill();
            }

            return said ??= (refused.ReadToEnd(), refused.Errors);
        }

        // The data folder should hold nothing of the refused copy; the log there is that of the game it was refused beside, if
        // it shares the folder, and is kept with the display's own unless it is that one.
        // With no data home set, the folder is the one under the home that the copy was given.
        var dataHome = environment.GetValueOrDefault("XDG_DATA_HOME")
            ?? Path.Join(environment.GetValueOrDefault("HOME") ?? "/nonexistent", ".local", "share");
        var folder = Path.Join(dataHome, "Plumtrack");
        var log = Path.Join(folder, "log.txt");
        display.KeepWithEvidence("refused-terminal.txt", () => Said().Output + Said().Errors);
        display.KeepWithEvidence("refused-box.txt", () => BoxText.Format(Said().Errors.TrimEnd('\n')));
        display.KeepWithEvidence("refused-folder.txt", () => Directory.Exists(folder)
            ? string.Join('\n', Directory.GetFileSystemEntries(folder))
            : $"There is no {folder}.");
        display.KeepWithEvidence("refused-folder-log.txt", () =>
        {
            if (!File.Exists(log) || folder == display.DataFolder)
            {
                return null;
            }

            using var file = new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
            return new StreamReader(file).ReadToEnd();
        });

        var (boxes, first) = (new List<VirtualDisplay.Window>(), running == null ? null : $"0x{int.Parse(running):x}");
        bool HasClosedTheBox()
        {
            foreach (var box in display.Boxes("Plumtrack").Where(found => found.Id != first))
            {
                if (!boxes.Contains(box) && System.Threading.SpinWait.SpinUntil(() => display.IsDrawn(box), TimeSpan.FromSeconds(10)))
                {
                    display.KeepScreen("refused-box.png");
                }

                boxes.Add(box);
                display.Try($"windowfocus --sync {box.Id} key Return");
            }

            return refused.HasExited;
        }

        var closed = System.Threading.SpinWait.SpinUntil(HasClosedTheBox, TimeSpan.FromMinutes(1));
        var seen = string.Join(", ", boxes.Distinct().Select(box => $"{box.Width}x{box.Height}{box.X:+0;-0}{box.Y:+0;-0}"));
        display.Expect(closed, $"The box never closed; boxes seen: {(seen == "" ? "none" : seen)}.");
        display.Expect(boxes.Count > 0, "The copy ended without a box.");
        display.Expect(
            boxes.All(box => box.X >= 0 && box.Y >= 0 && box.X + box.Width <= display.Width && box.Y + box.Height <= display.Height),
            $"The box {seen} does not lie inside the screen of {display.Width}x{display.Height}.");
        Assert.Equal(1, refused.WaitForExit());
        return Said().Errors;
    }

    [LinuxFact]
    public void The_window_draws_no_more_than_its_steps_and_nothing_while_hidden_yet_the_steps_go_on()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Ours("Plumtrack.Tools", ["probe"], display.Environment);
        Assert.Equal("ready", game.ReadLine());
        var window = display.Do("search --name ^Plumtrack$");

        // The display here has no sync to wait for, so the pace is the window's own: a picture for each step, at most.
        var shown = Count(display, game);
        var later = CountAfter(display, game, shown, 120);
        Assert.InRange(later.Drawn - shown.Drawn, 1, later.Steps - shown.Steps + 2);

        display.Do($"windowunmap --sync {window}");
        var hidden = CountAfter(display, game, later, 10);
        var stillHidden = CountAfter(display, game, hidden, 120);
        Assert.Equal(hidden.Drawn, stillHidden.Drawn);

        display.Do($"windowmap --sync {window}");
        Assert.True(CountAfter(display, game, stillHidden, 10).Drawn > stillHidden.Drawn, "Shown again, the window stayed blank.");
        Assert.Equal(0, game.AskToEnd());
    }

    static (int Steps, int Drawn) Count(VirtualDisplay display, ChildProcess probe)
    {
        display.WriteDataFile(WindowProbe.CountFile, "");
        return probe.ReadLine().Split(' ') is ["steps", var steps, "drawn", var drawn]
            ? (int.Parse(steps), int.Parse(drawn))
            : throw new InvalidOperationException("The probe did not count.");
    }

    static (int Steps, int Drawn) CountAfter(VirtualDisplay display, ChildProcess probe, (int Steps, int Drawn) since, int steps)
    {
        var count = Count(display, probe);
        while (count.Steps < since.Steps + steps)
        {
            count = Count(display, probe);
        }

        return count;
    }

    [LinuxTheory]
    [InlineData(null)]
    [InlineData(":4711")]
    public void With_no_display_the_game_says_so_in_one_line(string? display)
    {
        var environment = new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["SDL_VIDEO_DRIVER"] = "x11,offscreen",
        };
        using var game = ChildProcess.Ours("Plumtrack", [], environment);

        Assert.Equal(1, game.WaitForExit());
        Assert.Equal("Plumtrack cannot start: there is no display to open a window on.\n", game.Errors);
    }

    // A relative data home, as a mistyped setting or "~/..." in quotes gives, is no place: the save goes to the usual one.
    [LinuxTheory]
    [InlineData("plumtrack-data")]
    [InlineData("~/.local/share/plumtrack-data")]
    public void A_data_home_that_is_not_an_absolute_path_leaves_the_save_in_the_home_folder(string relative)
    {
        using var display = new VirtualDisplay();
        using var home = new TestSave();
        relative += $"-{Guid.NewGuid():N}";
        var environment =
            new Dictionary<string, string?>(display.Environment) { ["XDG_DATA_HOME"] = relative, ["HOME"] = home.Folder };
        try
        {
            using (var game = ChildProcess.Ours("Plumtrack.Tools", ["probe"], environment))
            {
                Assert.Equal("ready", game.ReadLine());
                Assert.Equal(0, game.AskToEnd());
            }

            Assert.False(Directory.Exists(relative), "The save was put under the folder the game was started from.");
            Assert.True(File.Exists(home.PathOf(".local/share/Plumtrack/log.txt")), "The game kept no log in the home folder.");
        }
        finally
        {
            // A save that went astray is taken away again, with the folders made for it.
            if (Directory.Exists(relative))
            {
                Directory.Delete(relative, recursive: true);
            }

            for (var parent = Path.GetDirectoryName(relative);
                 !string.IsNullOrEmpty(parent) && Directory.Exists(parent) && !Directory.EnumerateFileSystemEntries(parent).Any();
                 parent = Path.GetDirectoryName(parent))
            {
                Directory.Delete(parent);
            }
        }
    }

    [LinuxFact]
    public void With_no_fonts_the_game_names_those_it_needs_in_a_box_and_ends()
    {
        using var display = new VirtualDisplay();
        using var fonts = new TestSave();
        File.WriteAllText(fonts.PathOf("fonts.conf"), "<?xml version=\"1.0\"?>\n<fontconfig></fontconfig>\n");
        var environment =
            new Dictionary<string, string?>(display.Environment) { ["FONTCONFIG_FILE"] = fonts.PathOf("fonts.conf") };

        var said = Refusal(display, environment);
        Assert.Contains("Plumtrack cannot start: no installed font can draw its letters.", said);
        Assert.Contains("Quicksand, WenQuanYi Micro Hei and Noto Color Emoji", said);
        Assert.Contains("fonts-quicksand, fonts-wqy-microhei and fonts-noto-color-emoji", said);
        Assert.DoesNotContain(" Error ", display.ReadDataFile("log.txt"));
    }

    // As a player meets it: a shell with a limit on its address space starts the game as ./play ships it. The game takes a
    // few hundred megabytes, and under a limit of 2 GB it plays; under one too small for it, it says so first on the terminal.
    [NativeGameTheory]
    [InlineData(2_000_000, "")]
    [InlineData(1_000_000, "Plumtrack may fail to start: its address space is limited to 976 MB (ulimit -v), and it needs about")]
    public void Under_a_limit_on_its_address_space_the_game_plays_or_says_on_the_terminal_that_it_may_not(
        int kilobytes, string warning)
    {
        using var display = new VirtualDisplay();
        using var game = new ChildProcess(
            "sh", ["-c", $"ulimit -v {kilobytes} && exec \"$0\"", NativeGameTheoryAttribute.Program], display.Environment);
        var started = ReachesTheTitle(display, game);
        if (warning == "")
        {
            Assert.True(started, $"The game did not reach its title: {(game.HasExited ? game.Errors : "")} {display.KeepEvidence()}");
            Assert.Equal(0, game.AskToEnd());
            Assert.DoesNotContain("may fail", game.Errors);
            Assert.DoesNotContain(" Error ", display.ReadDataFile("log.txt"));
            return;
        }

        if (!game.HasExited)
        {
            game.Kill();
        }

        Assert.StartsWith(warning, game.Errors);
    }

    // Some launchers close the standard streams, or leave them on a full disk or on a pipe that nobody reads. The sound
    // library, with no device to open here, writes to the terminal, which with the streams closed would be the window's
    // connection to the display. Whatever they are, the game plays, ends when asked, and a second copy is refused in its box.
    [NativeGameTheory]
    [InlineData(">&- 2>&-")]
    [InlineData(">/dev/full 2>/dev/full")]
    [InlineData("> >(:) 2>&1")]
    public void Whatever_its_standard_streams_are_the_game_plays_and_a_second_copy_is_refused_in_its_box(string streams)
    {
        using var display = new VirtualDisplay();
        var environment = new Dictionary<string, string?>(display.Environment) { ["SDL_AUDIO_DRIVER"] = null };
        string[] command = ["bash", "-c", $"exec \"$0\" {streams}", NativeGameTheoryAttribute.Program];
        using var game = new ChildProcess(command[0], command[1..], environment);
        Assert.True(ReachesTheTitle(display, game), $"The game did not reach its title. {display.KeepEvidence()}");

        Refusal(display, environment, display.Do("search --name ^Plumtrack$"), command: command);
        Assert.Equal(0, game.AskToEnd());
        Assert.DoesNotContain(" Error ", display.ReadDataFile("log.txt"));
    }

    // Whether the game shows its title, at rest, before it ends.
    static bool ReachesTheTitle(VirtualDisplay display, ChildProcess game)
    {
        bool IsTitleUp()
        {
            try
            {
                return display.ReadDataFile("log.txt").Contains("The title is up");
            }
            catch (IOException)
            {
                return false;
            }
        }

        var settled = System.Threading.SpinWait.SpinUntil(() => IsTitleUp() || game.HasExited, TimeSpan.FromMinutes(1));
        return settled && !game.HasExited;
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Motion_is_even_at_any_refresh_rate_and_a_stall_is_mostly_forgotten(int hertz)
    {
        var pacer = new FramePacer();
        var steps = 0;
        for (var frame = 1; frame <= hertz; frame++)
        {
            steps += pacer.Advance(TimeSpan.FromSeconds(1.0 / hertz));
            Assert.Equal(60.0 * frame / hertz, steps + pacer.Blend, tolerance: 0.01);
        }

        Assert.Equal(FramePacer.MostStepsPerFrame, pacer.Advance(TimeSpan.FromSeconds(5)));
        Assert.Equal(0, pacer.Advance(TimeSpan.Zero));
    }

    // A second of frames on a display of some rate: each frame works for so long, the swap may wait for the display's next
    // refresh (at a phase of its own), and each sleep may overrun.
    [Theory]
    [InlineData(60, 2, false, 0, 60)]
    [InlineData(60, 2, false, 3, 60)]
    [InlineData(144, 2, false, 1, 144)]
    [InlineData(60, 5, true, 0, 60)]
    [InlineData(60, 14, true, 0, 60)]
    [InlineData(144, 3, true, 0, 144)]
    [InlineData(60, 13, false, 0, 60)]
    [InlineData(60, 15, false, 1, 60)]
    [InlineData(60, 25, false, 0, 40)]
    [InlineData(60, 25, true, 0, 30)]
    public void One_picture_is_drawn_for_each_refresh_whether_or_not_the_swap_waits_for_it(
        int hertz, double workMs, bool swapWaits, double oversleepMs, int frames)
    {
        var (pacer, interval, phase) = (new FramePacer(), TimeSpan.FromSeconds(1.0 / hertz), TimeSpan.FromMilliseconds(7));
        var (now, drawn, slept) = (TimeSpan.Zero, 0, TimeSpan.Zero);
        for (; now < TimeSpan.FromSeconds(1); drawn++)
        {
            now += TimeSpan.FromMilliseconds(workMs);
            if (swapWaits)
            {
                now = phase + interval * Math.Ceiling((now - phase) / interval);
            }

            var rest = pacer.Rest(now, interval, swapWaits);
            slept += rest;
            now += rest + (rest > TimeSpan.Zero ? TimeSpan.FromMilliseconds(oversleepMs) : TimeSpan.Zero);
        }

        Assert.InRange(drawn, frames - 1, frames + 1);

        // Past the first frame, which finds its phase, a swap that waited is never followed by a sleep that could miss a refresh.
        Assert.True(!swapWaits || slept < interval, $"slept {slept.TotalMilliseconds} ms");
    }
}

/// <summary>A theory that needs the X window system.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}

/// <summary>
/// A theory on the game compiled to native code, as ./play ships it; skipped where it has not been compiled since its code last
/// changed.
/// </summary>
public sealed class NativeGameTheoryAttribute : TheoryAttribute
{
    public NativeGameTheoryAttribute() => Skip = !OperatingSystem.IsLinux() ? "Needs Linux."
        : !File.Exists(Program) ? "Needs the game compiled to native code, as ./play does."
        : Directory.EnumerateFiles(Path.Join(Root, "src"), "*", SearchOption.AllDirectories)
            .Any(file => File.GetLastWriteTimeUtc(file) > File.GetLastWriteTimeUtc(Program))
            ? "The game compiled to native code is older than its code: ./play compiles it again."
            : null;

    /// <summary>Where ./play puts the game it compiles.</summary>
    public static string Program => Path.Join(Root, "artifacts", "native", "Plumtrack");

    static string Root => Path.GetFullPath(Path.Join(AppContext.BaseDirectory, "..", "..", "..", ".."));
}
