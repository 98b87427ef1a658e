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
        foreach (var (action, seen) in new[] { ("key space", "space"), ("key Escape", "back"), ("click 4", "wheel 1") })
        {
            display.Do(action);
            Assert.Equal(seen, game.ReadLine());
        }

        using var second = ChildProcess.Ours("Plumtrack", [], display.Environment);
        Assert.Equal(1, second.WaitForExit());
        Assert.Contains("already running", second.Errors);

        Assert.Equal(0, game.AskToEnd(signal));
        Assert.Contains("presses\t21", display.ReadDataFile("save.txt"));
        Assert.DoesNotContain(" Error ", display.ReadDataFile("log.txt"));
        Assert.Equal(!openGl, display.ReadDataFile("log.txt").Contains("without OpenGL"));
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
}

/// <summary>A theory that needs the X window system.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
