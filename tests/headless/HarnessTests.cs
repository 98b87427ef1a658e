namespace Plumtrack.Tests;

public class HarnessTests
{
    static int counter;

    [Fact]
    public void Each_play_has_statics_of_its_own_while_the_calendar_runs_on()
    {
        using var save = new TestSave();
        var start = save.Now;
        save.Play(game =>
        {
            counter++;
            game.Wait(2).MoveClock(TimeSpan.FromDays(1));
        });

        save.Play(_ => Assert.Equal((0, 0, start.AddDays(1).AddSeconds(2)), (counter, Time.Frame, Clock.Now)));
    }

    [Theory]
    [InlineData(InputKind.Back)]
    public void Captured_values_of_our_own_types_go_in_and_come_back(InputKind kind)
    {
        List<InputEvent> events = [new(kind)];
        Rect? area = null;
        Func<float, Rect> square = side => new Rect(0, 0, side, side);
        TestGame.Play(_ =>
        {
            events.Add(events[0] with { Text = "copy" });
            area = square(3);
        });

        Assert.Equal([new(kind), new(kind, Text: "copy")], events);
        Assert.Equal(new Rect(0, 0, 3, 3), area);
    }

    // The bench counts what the game allocates in a step through a play's steps.
    [Fact]
    public void A_step_of_a_play_at_rest_allocates_nothing() => TestEngine.Play(game =>
    {
        game.Load(() => Parts.Root(Parts.Button("Go", () => { }))).Wait(1);
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Wait(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    });

    [Fact]
    public void A_play_fails_on_an_unexpected_error_a_missing_one_and_a_wait_in_vain()
    {
        static string FailureOf(Action<GameDriver> script) => Assert.ThrowsAny<Exception>(() => TestGame.Play(script)).Message;

        Assert.Contains("sour", FailureOf(_ => Log.Error("sour")));
        Assert.Contains("never logged", FailureOf(game => game.ExpectError("sour")));
        Assert.Contains("Time.Frame < 0", FailureOf(game => game.Until(() => Time.Frame < 0)));
    }

    [Fact]
    public void A_tap_waits_for_a_covered_control_and_lands_where_it_can_be_reached() => TestGame.Play(game =>
    {
        new SceneObject("Camera").With(new Camera());
        new SceneObject("Shop").With(new SceneObject("Buy").At(200, 0).With(new BoxCollider(100, 40)));
        new SceneObject("Badge").At(200, 0, -1).With(new BoxCollider(20, 20));
        new SceneObject("Dimmer").At(0, 0, -2).With(new BoxCollider(800, 480)).Destroy(1);
        Assert.False(game.CanTap("Shop/Buy"));

        game.Tap("Shop/Buy");
        Assert.Equal("Buy", Picker.At(Input.Pointer)?.Object.Name);
        Assert.Contains("Shop/Buy, Badge", Assert.Throws<PlayFailedException>(() => game.Tap("Sell")).Message);
    });

    [Fact]
    public void A_text_leads_to_its_button_not_to_a_title_that_reads_the_same() => TestGame.Play(game =>
    {
        var bought = 0;
        game.Load(() => Kit.Root(
            Kit.Dialog("Offer", "Buy", 400, 300).With(Kit.Button("Yes", "[ff0000]Buy[-]", Tone.Go, () => bought++).At(0, -80)),
            Kit.Label("Parked", "Sold out").At(1000, 0)));
        game.Tap("Buy");

        Assert.Equal(1, bought);
        Assert.Equal(["Buy", "Buy"], game.Texts);
    });
}
