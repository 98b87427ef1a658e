/*
 * Takes two pictures of the same moment, one with the world's camera off, and demands that they
 * agree inside the gauges. The test brings a runner with followers onto the wire and then into the
 * balloon, and calls AssertGaugesClear at both places. The game is not stepped between the
 * pictures, so a pixel that differs comes from the world.
 */
namespace Plumtrack.Tests;

/// <summary>The gauges stay readable whatever the world puts behind them.</summary>
public class HudJourneyTests : TrackJourney
{
    // The highest wire and the highest balloon that the levels have: rows 9 and 12.
    static readonly string HighTrack = string.Join('\n',
        [
            $"|{new string(' ', 100)}G",
            "|",
            "|",
            $"|   {new string('-', 60)}",
            .. Enumerable.Repeat("|", 6),
            $"|{new string('#', 160)}|",
        ]);

    [Fact]
    public void Nothing_of_the_world_shows_in_the_gauges_on_the_highest_wire_or_at_the_balloon() => TestGame.Play(game =>
    {
        game.RunOn(HighTrack, partner: 3);
        // Without the steady loss of candy the runner lasts the whole way to the balloon.
        Runner.PerDecreaseCandyTime = 0;
        // Makes room for the six followers that are collected next.
        Runner.Status.MaxTailer = 8;
        game.Collect("tail_01", "tail_02", "tail_03", "tail_04", "tail_05", "tail_01");

        var cart = First<WireRail>(game);
        game.Until(() => cart.Object.X < 260).TapAt().UntilControl(Character.CONTROL.WIRE).Wait(1.5f);
        AssertGaugesClear(game, "on the wire");

        // An empty list of followers is the sign that the balloon has been reached.
        game.UntilColumn(94).TapAt().Wait(0.25f).TapAt().Until(() => Runner.mTailers.Count == 0, 5).Wait(0.4f);
        AssertGaugesClear(game, "in the balloon");
    });

    // The screen as it is, and with the world's camera off: inside every gauge the two agree to the pixel.
    static void AssertGaugesClear(GameDriver game, string when)
    {
        const int Rim = 4;
        var world = Scenes.Roots.Single(root => root.Name == "Camera2D").Require<Camera>();
        using var seen = game.Screenshot();
        world.Draws = false;
        using var bare = game.Screenshot();
        // Must be on again before the next call, or both of its pictures would lack the world and
        // agree whatever the gauges let through.
        world.Draws = true;

        var top = Scenes.Require("UI Root/Camera/CenterAnchor/Top");
        var gauges = top.Require("Life").GetAllInChildren<Image>()
            .Where(heart => heart.Object.IsActiveInTree && heart.Object.Name != "BG")
            .Select(heart => ("a heart", heart.Bounds, Rim))
            .Append(Bar("the candy bar", "CandyPowerBar0/Background"))
            .Append(Bar("the fever bar", "FeverBar/Background"))
            .Append(("the score", top.Require<Label>("ScoreRoot/Score").Bounds, Rim))
            .Append(("the coins", top.Require<Label>("Coin/Text").Bounds, Rim));
        foreach (var (gauge, bounds, ends) in gauges)
        {
            // Bounds count from the middle of the screen and pixels from its left edge: at a width
            // of 800, a left bound of -300 is pixel 100, and 104 with a rim of 4.
            var (left, right) = ((int)(bounds.Left + Screen.Width / 2f) + ends, (int)(bounds.Right + Screen.Width / 2f) - ends);
            // Bounds grow upwards and rows downwards, so the top gives the smaller number: at a
            // height of 480, a top of 200 is row 40, and 44 with the rim.
            var (high, low) = ((int)(Screen.Height / 2f - bounds.Top) + Rim, (int)(Screen.Height / 2f - bounds.Bottom) - Rim);
            // Counts every differing pixel instead of stopping at the first, so that the message
            // tells how much shows through.
            var differing = 0;
            for (var y = high; y < low; y++)
            {
                for (var x = left; x < right; x++)
                {
                    differing += seen.GetPixel(x, y) != bare.GetPixel(x, y) ? 1 : 0;
                }
            }

            Assert.True(differing == 0, $"{when}, the world shows through {differing} pixels of {gauge}");
        }

        // A bar's ends are round.
        (string, Rect, int) Bar(string name, string path)
        {
            // Half the height is left out at either end, so that the corners outside the curve are
            // not compared: a bar 24 high loses 12 pixels on each side.
            var bounds = top.Require<Image>(path).Bounds;
            return (name, bounds, (int)(bounds.Height / 2));
        }
    }
}
