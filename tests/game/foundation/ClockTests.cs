/*
 * Checks how timers, time sources and faders count time while clocks are paused, reset or scaled.
 * Each test runs inside TestGame.Play, moves time on with game.Wait and then reads the values.
 * Timer.Stop and Timer.Begin are static and act on the timers together, while a PTTimeSource is
 * paused alone. A Timer is brought up to date by Update, whereas a fader reports its end as a
 * result of being read, so the number and order of reads matter.
 */
using Timer = Plumtrack.Game.Timer;

namespace Plumtrack.Tests;

public class ClockTests
{
    [Fact]
    public void A_timer_stands_still_in_a_pause_and_leaves_out_every_pause() => TestGame.Play(game =>
    {
        var (watched, unwatched) = (new Timer(), new Timer());
        watched.Reset();
        unwatched.Reset();
        for (var second = 1; second <= 2; second++)
        {
            game.Wait(1);
            Timer.Stop();
            game.Wait(3);
            // A second Stop must neither move the start of the pause nor call for a second Begin:
            // the single Begin below ends it.
            Timer.Stop();
            watched.Update();
            Assert.Equal((second, 1), (Math.Round(watched.ElapsedTime, 3), Math.Round(watched.DeltaTime, 3)));
            Timer.Begin();
        }

        game.Wait(1);
        // Nine seconds have passed, six of them paused, so 3 is left although this timer was not
        // updated during either pause.
        unwatched.Update();
        Assert.Equal(3, unwatched.ElapsedTime, 3);
    });

    [Fact]
    public void A_timer_reset_during_a_pause_counts_the_rest_of_that_pause_but_not_the_next() => TestGame.Play(game =>
    {
        var timer = new Timer();
        Timer.Stop();
        game.Wait(1);
        timer.Reset();
        game.Wait(1);
        timer.Update();
        Assert.Equal((1, 1), (Math.Round(timer.ElapsedTime, 3), Math.Round(timer.DeltaTime, 3)));

        game.Wait(1);
        Timer.Begin();
        game.Wait(1);
        timer.Update();
        // One more second of the old pause and one after Begin make the step of 2.
        Assert.Equal((3, 2), (Math.Round(timer.ElapsedTime, 3), Math.Round(timer.DeltaTime, 3)));

        Timer.Stop();
        game.Wait(5);
        Timer.Begin();
        game.Wait(1);
        timer.Update();
        Assert.Equal((4, 1), (Math.Round(timer.ElapsedTime, 3), Math.Round(timer.DeltaTime, 3)));
    });

    [Fact]
    public void A_time_source_follows_its_own_clock_and_its_pauses() => TestGame.Play(game =>
    {
        var real = new PTTimeSource(PTTimeSource.TimeType.RealTime, true);
        var scaled = new PTTimeSource(PTTimeSource.TimeType.EngineTime, true);
        Time.Scale = 0.5f;
        game.Wait(2);
        real.Pause();
        game.Wait(4);
        real.Start(restart: false);
        Assert.Equal(2, real.Time, 3);
        // Six seconds at half scale give 3; pausing the other source has not touched this one.
        Assert.Equal(3, scaled.Time, 3);

        real.Stop();
        real.Pause();
        Assert.Equal((0, false), (real.Time, real.Paused));
    });

    [Fact]
    public void A_fader_waits_then_fades_and_reports_one_read_late() => TestGame.Play(game =>
    {
        var fader = new PTFader(useRealTime: true);
        List<PTFader.FadeType> reports = [];
        fader.FadeIn(0.05f, 0, reports.Add);
        Assert.False(fader.IsFading());

        fader.FadeOut(1, 0.5f, reports.Add);
        foreach (var expected in new[] { 1, 0.5f, 0 })
        {
            game.Wait(0.5f);
            Assert.Equal(expected, fader.FadingFactor, 3);
        }

        // The loop's third read has already returned 0, yet the report comes only with the next
        // read, made by the line after this.
        Assert.Empty(reports);
        Assert.Equal(0, fader.FadingFactor);
        Assert.Equal([PTFader.FadeType.None], reports);
    });

    [Fact]
    public void A_fade_begun_as_the_one_before_ends_is_not_taken_for_its_end() => TestGame.Play(game =>
    {
        var fader = new PTFader(useRealTime: true);
        List<PTFader.FadeType> reports = [];
        fader.FadeIn(1, 0, reports.Add);
        game.Wait(1.5f);
        Assert.Equal(1, fader.FadingFactor);

        // The finished fade-in still owes its report here, and starting the fade-out has to drop
        // it.
        fader.FadeOut(1, 0, reports.Add);
        game.Wait(0.5f);
        Assert.Equal(0.5f, fader.FadingFactor, 3);
        Assert.True(fader.IsFading());
        Assert.Empty(reports);
    });
}
