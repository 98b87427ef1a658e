using System.Runtime.Loader;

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

    // A play's copy of our assemblies, with its statics and its compiled code, goes once the play has ended, however it ended:
    // one that something outside the play still holds, a native object that calls back into it among them, stays for the rest
    // of the process, and a whole run of the tests grows by a copy for each play.
    [Theory]
    [InlineData("the engine, shaping text and drawing beside its steps")]
    [InlineData("the game, from the title into a run")]
    [InlineData("a game that fails")]
    public void A_play_that_has_ended_leaves_nothing_of_itself_alive(string play)
    {
        const string Fails = "a game that fails";
        Action<GameDriver> script = play switch
        {
            Fails => game => Drawn(game.OpenTitle()).Until(() => Scenes.Current == "Nowhere", seconds: 1),
            "the game, from the title into a run" => game => Drawn(game.EnterRun().Wait(1)),
            _ => game => Drawn(game.Load(() => Parts.Root(Parts.Text("Hello", "Plum 🍑 李子")))),
        };
        using var save = play.StartsWith("the engine", StringComparison.Ordinal)
            ? new TestSave { Boots = [], WorksBeside = true }
            : new TestSave();
        // A list is shared as it is, so that what is added in the play is there after it, however it ended.
        List<WeakReference> copies = [];
        PlayOnce();
        Assert.True(FreshStatics.HasGone(copies.Single()), $"The copy of the assemblies that {play} loaded is alive after its end.");

        // A failure comes from the play's copy, and holds it while it is kept: it is let go of when this returns.
        void PlayOnce()
        {
            void Play() => save.Play(game =>
            {
                copies.Add(new WeakReference(AssemblyLoadContext.GetLoadContext(typeof(Runtime).Assembly)));
                script(game);
            });

            if (play == Fails)
            {
                Assert.Contains("Nowhere", Assert.ThrowsAny<Exception>(Play).Message);
            }
            else
            {
                Play();
            }
        }

        static GameDriver Drawn(GameDriver game)
        {
            game.Screenshot().Dispose();
            return game;
        }
    }
}
