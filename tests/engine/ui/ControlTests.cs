namespace Plumtrack.Tests;

public class ControlTests
{
    [Fact]
    public void A_click_needs_press_and_release_on_an_enabled_button() => TestGame.Play(game =>
    {
        var (front, behind) = (0, 0);
        Button button = null!;
        game.Load(() => Kit.Root(
            Kit.Button("Behind", "", Tone.Go, () => behind++, 400, 200),
            Kit.Button("Front", "", Tone.Go, () => front++).Out(out button)));

        game.TapAt().Press().MoveTo(550, 240).Release().TapSpace();
        Assert.Equal((1, 0), (front, behind));

        var green = game.ColorAt(400, 232);
        button.Enabled = false;
        game.TapAt();
        Assert.Equal((1, 0), (front, behind));
        Assert.NotEqual(green, game.ColorAt(400, 232));
    });

    [Fact]
    public void Nothing_in_a_window_is_drawn_or_hit_through_the_window_above() => TestGame.Play(game =>
    {
        var clicks = 0;
        game.Load(() => Kit.Root(
            Kit.Dialog("Upper", "", 300, 200).At(0, 0, -31).With(Kit.Image("Mark", "white", 40, 40)),
            Kit.Dialog("Lower", "", 300, 200).At(0, 0, -30).With(Kit.Button("Poke", "", Tone.Go, () => clicks++).At(0, 0, -10))));

        Assert.Equal(0xffffff, game.TapAt().ColorAt(400, 240));
        Assert.Equal(0, clicks);
    });

    [Fact]
    public void Radio_buttons_keep_exactly_one_on_and_checkboxes_toggle() => TestGame.Play(game =>
    {
        List<string> heard = [];
        SceneObject tabs = null!;
        game.Load(() => Kit.Root(
            Kit.Tabs("Tabs", 120, ("A", () => heard.Add("A")), ("B", () => heard.Add("B"))).Out(out tabs),
            Kit.Checkbox("Agree", "Agree", on => heard.Add($"{on}")).At(0, -100)));

        game.Tap("Tab1").Tap("Tab1").Tap("Agree").Tap("Agree");

        Assert.Equal(["B", "B", "True", "False"], heard);
        Assert.Equal([false, true], tabs.GetAllInChildren<Checkbox>().Select(tab => tab.Checked));
    });

    [Fact]
    public void A_text_field_filters_limits_and_gives_the_keyboard_back() => TestGame.Play(game =>
    {
        TextField field = null!;
        game.Load(() => Kit.Root(Kit.TextField("Code", 300, maxLength: 4).Out(out field)));
        field.Filter = (_, typed) => char.IsLetterOrDigit(typed) ? char.ToUpperInvariant(typed) : '\0';

        game.Type("early").Tap("Code").Type("a-1").Post(InputKind.Composition, text: "tang");
        Assert.True(game.Sees("A1tang"));
        Assert.Equal("A1", field.Text);

        game.Type("糖果cd").Post(InputKind.Backspace);
        Assert.Equal("A1糖", field.Text);
        Assert.NotNull(Input.TextEntry);

        field.Object.Active = false;
        Assert.Null(Input.TextEntry);
    });

    [Fact]
    public void A_text_field_refuses_what_no_font_draws_and_shows_the_end_of_a_long_text() => TestGame.Play(game =>
    {
        const string Refusal = "That character can't be shown.";
        TextField field = null!;
        game.Load(() => Kit.Root(Kit.TextField("Code", 240, maxLength: 60).Out(out field)));

        game.Tap("Code").Type("ok\u0378!👍🏽");
        Assert.Equal("ok!👍🏽", field.Text);
        Assert.True(game.Sees(Refusal));
        game.Post(InputKind.Backspace);
        Assert.Equal("ok!", field.Text);
        Assert.False(game.Sees(Refusal));

        game.Type("-SWEET-2026-CANDY-RUSH-BONUS-77-GOLDEN-TICKET-9");
        var shown = field.Object.Require<Label>("Label");
        Assert.EndsWith("TICKET-9", shown.ShownText);
        Assert.InRange(shown.Width, 1, shown.MaxWidth + 1);
    });

    [Fact]
    public void A_tween_turns_round_where_it_stands_and_reports_both_ends_while_time_is_frozen() => TestGame.Play(game =>
    {
        var ends = 0;
        var tween = new PositionTween { To = new Vector3(60, 0, 0), Delay = 0.5f, Finished = () => ends++ };
        Time.Scale = 0;
        game.Load(() => new SceneObject("Slider").With(tween)).Wait(1);
        Assert.Equal(30, tween.Object.LocalX, tolerance: 0.01);

        tween.PlayBackward();
        game.Wait(0.5f);
        Assert.Equal((0, 1), (tween.Object.LocalX, ends));

        tween.PlayForward();
        game.Wait(3);
        Assert.Equal((60, 2), (tween.Object.LocalX, ends));
    });
}
