using Plumtrack.Tools;

namespace Plumtrack.Tests;

/// <summary>The real game in the real window, from an empty save, played by mouse and keyboard alone.</summary>
public class PlayInTheWindowTests
{
    // The window is made exactly as large as the game's screen, so a place in the game is a pixel counted from its middle.
    const int Width = 800;
    const int Height = 480;

    static readonly TimeSpan Patience = TimeSpan.FromMinutes(4);

    [LinuxFact]
    public void A_new_player_goes_from_the_title_through_the_tutorials_run_into_the_lobby_and_is_remembered()
    {
        using var display = new VirtualDisplay();
        using var game = ChildProcess.Ours("Plumtrack", [], display.Environment);
        var window = display.Do("search --sync --name ^Plumtrack$");

        // The window may still take a size of its own as it is first shown, so it is put in place until the title is seen.
        bool IsTitleShown()
        {
            display.Do($"windowmove {window} 0 0 windowsize {window} {Width} {Height} windowfocus {window}");
            System.Threading.Thread.Sleep(200);
            return IsGreen(display, -100, -190);
        }

        // The title's Play button, then "Show me" in the first run's welcome. One of the loading pictures is green where
        // "Show me" will be, so the welcome is known by its panel and both its buttons, and a click that it missed as it
        // appeared is given again: the welcome answers nothing else, so a lost click would leave it up for ever.
        Click(display, -60, -195, until: IsTitleShown);
        bool IsWelcomeShown() =>
            IsGreen(display, 30, -112) && IsNear(display, -180, -112, 0xD4A6C5) && IsNear(display, 0, 60, 0xFFF3E3);
        Click(display, 118, -104, until: IsWelcomeShown);
        Expect(display, SpinUntil(() =>
        {
            System.Threading.Thread.Sleep(1000);
            if (!IsWelcomeShown())
            {
                return true;
            }

            Click(display, 118, -104);
            return false;
        }), "The welcome never took the click on \"Show me\".");

        // The story, the lessons and the run take the one button, until the lobby asks a new player for a name.
        display.Do("mousemove 1 1");
        bool IsAskedForAName() => IsGreen(display, -80, -135) && IsGreen(display, 80, -135);
        Expect(display, SpinUntil(() =>
        {
            display.Do("key space");
            System.Threading.Thread.Sleep(400);
            return IsAskedForAName();
        }), "The tutorial's run never led to the lobby.");

        System.Threading.Thread.Sleep(TimeSpan.FromSeconds(1));
        Click(display, 0, -129);
        Expect(display, SpinUntil(() => !IsAskedForAName()), "The lobby never took the name.");

        // Asked to end, it tidies up, and what was played is in the save.
        Assert.True(game.AskToEnd() == 0, game.Errors);
        Assert.True(Saved(display, "localdb_40001Tutorial_fast", out var tutorial) && tutorial != "0");
        Assert.True(Saved(display, "localdb_40001Nickname_fast", out var name) && name != "");
        Assert.DoesNotContain(" Error ", display.ReadDataFile("log.txt"));
    }

    static void Click(VirtualDisplay display, int x, int y, Func<bool>? until = null)
    {
        if (until != null)
        {
            Expect(display, SpinUntil(until), $"The window never showed the game: {display.ColorAt(Width / 2 + x, Height / 2 - y):x6} at ({x}, {y}).");
        }

        display.Do($"mousemove {Width / 2 + x} {Height / 2 - y} click 1");
    }

    static void Expect(VirtualDisplay display, bool holds, string problem)
    {
        if (!holds)
        {
            Assert.Fail($"{problem} {display.KeepEvidence()}");
        }
    }

    static bool IsGreen(VirtualDisplay display, int x, int y)
    {
        var color = display.ColorAt(Width / 2 + x, Height / 2 - y);
        var (red, green, blue) = (color >> 16, (color >> 8) & 0xFF, color & 0xFF);
        return green > 180 && red < 150 && blue < 110;
    }

    static bool IsNear(VirtualDisplay display, int x, int y, int expected)
    {
        var color = display.ColorAt(Width / 2 + x, Height / 2 - y);
        return Enumerable.Range(0, 3)
            .All(channel => Math.Abs((color >> (8 * channel) & 0xFF) - (expected >> (8 * channel) & 0xFF)) < 24);
    }

    static bool SpinUntil(Func<bool> condition) => System.Threading.SpinWait.SpinUntil(condition, Patience);

    static bool Saved(VirtualDisplay display, string key, out string value)
    {
        value = "";
        try
        {
            var line = display.ReadDataFile("save.txt").Split('\n').FirstOrDefault(line => line.Split('\t') is [_, var k, _] && k == key);
            value = line?.Split('\t')[2] ?? "";
            return line != null;
        }
        catch (IOException)
        {
            return false;
        }
    }
}

/// <summary>A test that needs the X window system.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "Needs Linux.";
}
