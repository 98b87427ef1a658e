/*
 * Plays short scripts against the busy cover and the alert stack and checks what is shown,
 * counted, clicked and logged. Both are reached through their shared Instance, so a script calls
 * them directly, lets game time pass and reads the state back. Shown() turns the open alerts into
 * title and text pairs, oldest first.
 */
namespace Plumtrack.Tests;

public class BusyCoverAndAlertTests
{
    static QNCoverTouch Cover => QNCoverTouch.Instance;

    /// <summary>
    /// Showings nest: "show show end" counts 1, 2, 1 and stays up. An end at 0 leaves the count at
    /// 0, so "end end show" still reaches 1, and a close drops the whole count at once.
    /// </summary>
    [Theory]
    [InlineData("show show end", true, 1)]
    [InlineData("show show end end", false, 0)]
    [InlineData("end", false, 0)]
    [InlineData("end end show", true, 1)]
    [InlineData("show show close end", false, 0)]
    public void Each_showing_is_counted_and_an_extra_end_only_closes(string calls, bool shown, int count) =>
        TestGame.Play(game =>
        {
            game.StartServer();
            foreach (var call in calls.Split(' '))
            {
                (call switch { "show" => Cover.Show, "end" => Cover.End, _ => (Action)Cover.Close })();
            }

            game.Step(3);

            Assert.Equal((shown, count), (Cover.IsShown, Cover.m_showCount));
            Assert.Equal(shown, SysDlg.sysUIRoot.Active);
        });

    [Fact]
    public void The_cover_closes_ten_seconds_after_its_first_showing_and_stands_still_at_time_scale_0() => TestGame.Play(game =>
    {
        game.StartServer();
        Cover.Show();
        game.Wait(8);
        Cover.Show();
        game.Load(() => Kit.TopLayer());
        // 8 + 1.9 is 9.9 seconds after the first showing; 0.2 later the cover is gone, so the
        // second showing does not restart the limit.
        game.Wait(1.9f);
        Assert.Equal((true, 2), (Cover.IsShown, Cover.m_showCount));
        game.Wait(0.2f);
        Assert.Equal((false, 0), (Cover.IsShown, Cover.m_showCount));

        Cover.Show();
        Time.Scale = 0;
        game.Wait(QNCoverTouch.LongestShowing * 2);
        Assert.True(Cover.IsShown);
    });

    [Fact]
    public void The_cover_takes_the_presses_meant_for_any_window_below_it() => TestGame.Play(game =>
    {
        game.StartServer();
        var clicks = 0;
        game.Load(() => Kit.TopLayer(Kit.Button("Go", "Go", Tone.Go, () => clicks++)));
        Cover.Show();
        // This tap lands on the cover, so only the tap after End reaches the button.
        game.Step().TapAt().Step();
        Cover.End();
        game.Step().TapAt().Step();

        Assert.Equal(1, clicks);
    });

    [Fact]
    public void Alerts_stack_and_close_one_at_a_time_by_their_controls_and_the_back_key() => TestGame.Play(game =>
    {
        game.Load(() => Kit.TopLayer(TRAlertManager.Layout()));
        TRAlertManager.Instance.ShowAlert("First", "");
        TRAlertManager.Instance.ShowAlert("Second", "Notice");
        game.Step();
        Assert.Equal([("", "First"), ("Notice", "Second")], Shown());

        game.Back().Step();
        Assert.Equal([("", "First")], Shown());
        // Two alerts are open again, one for each of the two controls tapped next.
        TRAlertManager.Instance.ShowAlert("Third", "Notice");
        game.Tap("OK").Step();
        game.Tap("CloseButton").Step();
        Assert.Empty(Shown());
    });

    [Fact]
    public void Without_the_alerts_camera_an_alert_is_only_logged() => TestGame.Play(game =>
    {
        game.Load(() => Kit.TopLayer());
        TRAlertManager.Instance.ShowAlert("Lost", "Notice");

        Assert.Empty(Shown());
        Assert.Contains(game.Logged, line => line.Contains("\"Notice\": Lost"));
    });

    static (string, string)[] Shown() =>
        [.. Scenes.FindAll<TRAlert>().Select(alert => (alert.titleLabel.Text, alert.contectLabel.Text))];
}
