/*
 * Checks what the player sees over a run: the candy and fever gauges, the flashes and masks of the
 * HUD, and the texts, banners and hints. Each test starts a run, and those that look at the
 * display usually switch off the runner or the level viewer so that the run does not disturb it.
 * Values are read from the objects themselves or, where layering matters, from the colours of
 * drawn pixels. Interface positions count from the middle of the screen, which is why 400 and 240
 * are taken off or half the screen size is added.
 */
namespace Plumtrack.Tests;

public class GaugeTests
{
    static InGameManager Run => InGameManager.Self;

    [Fact]
    public void Candy_time_fills_four_bars_and_stays_inside_them() => TestGame.Play(game =>
    {
        game.StartRun();
        (float Power, float[] Bars, float Current)[] cases =
        [
            (200, [1, 1, 0.52f, 0], 0.52f), (80, [1, 0.04f, 0, 0], 0.04f), (320, [1, 1, 1, 1], 1), (450, [1, 1, 1, 1], 1),
            (-90, [0.04f, 0, 0, 0], 0.04f),
        ];
        foreach (var (power, bars, current) in cases)
        {
            Run.SetCandyPowerUI(power, 0);
            Assert.Equal(bars, Run.mCandyPowerBars[..4].Select(bar => MathF.Round(bar.Value, 2)));
            // The cursor follows the fill of the current bar along 169 units: a full bar puts it
            // at -198, and 0.52 at -198 - 81.12 = -279.12.
            Assert.Equal(-198 - 169 * (1 - current), Run.mCandyPowerCursor.LocalX, 0.01f);
            Assert.False(Run.mCandyPowerBars[4].Object.Active);
        }

        // Only with a second argument above 0 does the fifth bar come into play; the cursor then
        // goes beyond -198, where the four bars end.
        Run.SetCandyPowerUI(330, 24);
        Assert.Equal((1f, -150f), (Run.mCandyPowerBars[4].Value, Run.mCandyPowerCursor.LocalX));
    });

    [Fact]
    public void A_full_fever_gauge_starts_fever_only_when_nothing_else_flies() => TestGame.Play(game =>
    {
        game.StartRun();
        var runner = Run.mCharacter;
        var db = NetModuleLocal.db;

        // Level, what holds the runner, the value written; then the gauge, fevers counted and the task counter's rise.
        (int Level, string Busy, int Value, int Gauge, int Fevers, int Tasks)[] cases =
        [
            (2, "", 60, 60, 0, 0), (3, "jet", 100, 99, 0, 0), (2, "", 140, 0, 1, 0), (3, "fever", 130, 99, 0, 0),
            (3, "", 100, 0, 1, 1), (3, "empty", 100, 99, 0, 0),
        ];
        foreach (var (level, busy, value, gauge, fevers, tasks) in cases)
        {
            // The fever case relies on the fever that the case before it started, so it alone must
            // not wait for that to end.
            if (busy != "fever")
            {
                game.Until(() => !runner.mFeverControler.IsIng, 30);
            }

            Account.Instance.MyInfo.Level = level;
            runner.mJetBubbleControler.mState = busy == "jet" ? JetBubbleControler.STATE.UP : JetBubbleControler.STATE.END;
            // Earlier cases leave their fevers in these totals, so the rise is measured from here.
            var (counted, task, candy) = (Run.mPlayResult.candyMode, db.MaintaskFeverCount, runner.Status.CandyTime);

            // A runner out of candy takes no fever, so the gauge waits as it does behind a jet.
            runner.Status.CandyTime = busy == "empty" ? 0 : candy;
            // Writing the gauge does all the work at once, with no step in between. A full gauge
            // that starts fever drops to 0 without carrying the rest over (140 gives 0), while one
            // that is held back stops at 99. The task counter rises only in the level 3 case.
            Run.FeverCount = value;
            runner.Status.CandyTime = candy;
            var started = fevers > 0 || busy == "fever";
            // Level and busy stand on both sides only so that a failure names its case.
            Assert.Equal((level, busy, gauge, fevers, tasks, started),
                (level, busy, Run.FeverCount, Run.mPlayResult.candyMode - counted, db.MaintaskFeverCount - task,
                    runner.mFeverControler.IsIng));
        }
    });

    [Fact]
    public void A_fall_takes_over_the_lower_flash_and_a_shown_mask_stops_its_fade() => TestGame.Play(game =>
    {
        game.StartRun();
        Run.mCharacter.Enabled = false;
        var hud = HUD.Self.Object;
        SceneObject upper = hud.Require("UpperCover"), lower = hud.Require("LowerCover");
        float? Height(SceneObject cover) => cover.Active ? MathF.Round(cover.LocalScale.Y, 2) : null;

        HUD.Self.Damage();
        game.Wait(0.25f);
        Assert.Equal((1f, 1f), (Height(upper), Height(lower)));
        // The fall comes while both flashes of the damage are still up. It stretches the lower
        // cover to 2 and must leave the upper one at 1.
        HUD.Self.FallDown();
        game.Wait(0.5f);
        Assert.Equal((1f, 2f), (Height(upper), Height(lower)));
        game.Wait(0.55f);
        Assert.Equal((null, null), (Height(upper), Height(lower)));

        var mask = hud.Require<Sprite>("UpperMask");
        HUD.Self.ShowUpDownMask(true);
        HUD.Self.ShowUpDownMask(false);
        game.Wait(0.15f);
        Assert.InRange(mask.Color.A, 0.3f, 0.5f);
        // The fade is cut off about halfway. After 0.3 s a fade still running would have hidden
        // the mask, as the last check shows, so full alpha here proves that it was stopped.
        HUD.Self.ShowUpDownMask(true);
        game.Wait(0.3f);
        Assert.Equal((1f, true), (mask.Color.A, mask.Object.Active));
        HUD.Self.ShowUpDownMask(false);
        game.Wait(0.3f);
        Assert.False(mask.Object.Active);
    });

    [Fact]
    public void Texts_stack_and_effects_drift_and_both_clear_themselves_away() => TestGame.Play(game =>
    {
        game.StartRun();
        Run.mCharacter.Enabled = false;
        LevelViewer.Self.Enabled = false;
        LevelViewer.Self.InvalidateView();
        game.Wait(2);

        // Low enough for both to stay below the gauges.
        var spot = new Vector3(400, 200, 0);
        PointText.Self.ShowPointText(12_000, spot);
        PointText.Self.ShowCoinText(5, spot);
        var texts = Scenes.Require("ItemTexts").Children.Where(slot => slot.Active).ToArray();
        // The spot at y 200 is -40 from the middle. The first text stands 60 above it and the next
        // one 65 higher, so they do not cover each other.
        Assert.Equal([60 - 40, 125 - 40], texts.Select(text => text.LocalY));
        Assert.True(game.Sees("12000"));

        var effect = FXManager.Instance.Play("fx/hurdle-boom-star", spot, loop: true);
        ComboText.Play(7);
        ItemText.Self.Play(ItemText.Type.MAGNET);
        game.Wait(1);
        // The effect drifts left at 320 units a second, so after 1 s it is at 80.
        Assert.Equal(400 - 320, effect.Object.X, 6f);
        Assert.True(game.Sees("x7") && game.Sees("Magnet!"));

        effect.Stop(force: false);
        game.Wait(2);
        Assert.True(effect.IsAvailable);
        // Once the texts have gone, the stack begins again at its lowest offset.
        Assert.Equal(60, PointText.Self.mOffset);
        Assert.False(game.Sees("12000") || game.Sees("x7") || game.Sees("Magnet!"));
    });

    // The fever banner sweeps in from the left and settles without its far end leaving the screen on the way.
    [Fact]
    public void The_fever_banner_comes_in_without_passing_the_far_edge() => TestGame.Play(game =>
    {
        game.StartRun();
        Run.mCharacter.Enabled = false;
        var banner = FeverWindow.Self.Object.Require<Image>("Banner");
        var camera = Camera.InOrder().Last(camera => camera.Sees(banner.Object));
        FeverWindow.Self.Show();
        var farthest = float.MinValue;
        for (var step = 0; step < 40; step++)
        {
            // The right edge is taken before every step, so an overshoot in the middle of the
            // sweep is caught as well as the final place.
            farthest = Math.Max(farthest, camera.WorldToScreen(new(banner.Bounds.Max, 0)).X);
            game.Step();
        }

        // The lower bound makes sure that the banner really came in; one that stayed off to the
        // left would otherwise pass.
        Assert.InRange(farthest, Screen.Width / 2, Screen.Width);
    });

    [Fact]
    public void A_banner_and_rising_points_lie_under_the_gauges() => TestGame.Play(game =>
    {
        game.StartRun();
        Run.mCharacter.Enabled = false;
        LevelViewer.Self.Enabled = false;
        game.Wait(2);

        // A banner moved onto the pause button leaves it as it was.
        var button = Scenes.Require("PauseButton").Position.XY + Screen.Size / 2;
        var (x, y) = ((int)button.X, (int)button.Y);
        var before = game.ColorAt(x, y);
        ItemText.Self.Play(ItemText.Type.SUPERSHIELD);
        game.Wait(0.5f);
        var word = Shown("Super shield!").Bounds.Center;
        // Moves the banner by the distance between its word and the button, so that the word
        // itself lies over the pixel compared.
        ItemText.Self.Object.Position += new Vector3(button - (word + Screen.Size / 2), 0);
        // The word must be on screen somewhere, or an unchanged pixel would prove nothing about
        // which of the two lies on top.
        Assert.True(game.Step().Sees("Super shield!"));
        Assert.Equal(before, game.ColorAt(x, y));

        // Points won by something in front of the interface's depth still rise behind the hearts.
        var hearts = Scenes.Require(Gauges.LifePlate).Position.XY + Screen.Size / 2;
        // Seven pixels, 8 apart from -24 to 24 around the middle, so that a gap between digits
        // cannot hide a text drawn in front.
        var row = Enumerable.Range(-3, 7).Select(step => ((int)hearts.X + 8 * step, (int)hearts.Y)).ToArray();
        var underPoints = row.Select(pixel => game.ColorAt(pixel.Item1, pixel.Item2)).ToArray();
        PointText.Self.ShowPointText(8_888_888, new Vector3(hearts.X, hearts.Y - 60, -50));
        Assert.True(game.Step().Sees("8888888"));
        Assert.Equal(underPoints, row.Select(pixel => game.ColorAt(pixel.Item1, pixel.Item2)));

        static Label Shown(string text) => Scenes.FindAll<Label>().Single(label => label.Text == text);
    });

    [Fact]
    public void A_text_rises_thirty_units_evenly_and_a_seventh_takes_the_first_ones_slot() => TestGame.Play(game =>
    {
        game.StartRun();
        Run.mCharacter.Enabled = false;
        LevelViewer.Self.Enabled = false;
        game.Wait(2);
        var texts = Scenes.Require("UI Root/Camera/CenterAnchor/ItemTexts");
        var first = texts.Require("PointText0");

        // From the top of the screen, too: nothing holds it down.
        PointText.Self.ShowPointText(3000, new Vector3(600, 460, 0));
        Assert.Equal(new Vector2(200, 280), first.LocalPosition.XY);
        game.Wait(1);
        // The text lives about 2 s and rises 30 units in that time, so after 1 s it has done half:
        // 280 + 15.
        Assert.Equal(295, first.LocalY, 1f);
        game.Wait(1.1f);
        Assert.False(first.Active);
        Assert.Equal(60, PointText.Self.mOffset);

        // Slots 1 to 5, then slot 0 again for the seventh text.
        for (var i = 1; i <= 6; i++)
        {
            PointText.Self.ShowPointText(1_000_000 + i, new Vector3(400, 0, 0));
        }

        Assert.Equal("1000006", first.Require<Label>("Text").Text);
        // The seventh text reuses the first slot but not its height: five texts already stand
        // below it, and each adds 65.
        Assert.Equal(-240 + 60 + 5 * 65, first.LocalY);
        Assert.Equal(60 + 6 * 65, PointText.Self.mOffset);
    });

    [Fact]
    public void The_first_starts_hint_at_the_jump_in_the_bottom_row_beside_the_gauges() => TestGame.Play(game =>
    {
        game.StartRun();
        game.UntilSees(StringTable.Get(408)!);

        // Under the track's icing, in the row of the follower count.
        var hint = Plate("TutoAniIcon/TabDescRoot/Background");
        Assert.InRange(hint.Top, -Screen.Height / 2, Plate("TailerCount").Top + 1);
        foreach (var gauge in (string[])["TailerCount", "Booster/Slot0"])
        {
            Assert.False(hint.Overlaps(Plate(gauge)), gauge);
        }

        // Joins the bounds of all widgets under the path. Aggregate throws on an empty sequence,
        // so a path without widgets fails the test.
        static Rect Plate(string path) =>
            Scenes.Require(path).GetAllInChildren<Widget>().Select(part => part.Bounds).Aggregate((a, b) => a.Union(b));
    });
}
