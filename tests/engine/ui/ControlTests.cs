/*
 * Drives buttons, windows, tabs, checkboxes, text fields and tweens as a player would and checks
 * what they report and show. A test loads a small scene built with Parts, keeps the controls it
 * needs through Out, then sends taps, typing or key events through the driver. Results are read
 * from counters filled by the callbacks, from the controls' own state, or from the colour of a
 * pixel. The middle of the screen is at (400, 240), where parts stand unless At moves them.
 */
namespace Plumtrack.Tests;

public class ControlTests
{
    [Fact]
    public void A_click_needs_press_and_release_on_an_enabled_button() => TestEngine.Play(game =>
    {
        var (front, behind) = (0, 0);
        Button button = null!;
        game.Load(() => Parts.Root(
            Parts.Button("Behind", () => behind++, 400, 200),
            Parts.Button("Front", () => front++).Out(out button)));

        // The first tap counts. The second press starts on Front and is released 150 to the right,
        // over Behind, which clicks neither; nor does the space key.
        game.TapAt().Press().MoveTo(550, 240).Release().TapSpace();
        Assert.Equal((1, 0), (front, behind));

        var green = game.ColorAt(400, 232);
        button.Enabled = false;
        // A disabled button still covers what lies behind it: the tap reaches neither button.
        game.TapAt();
        Assert.Equal((1, 0), (front, behind));
        Assert.NotEqual(green, game.ColorAt(400, 232));
    });

    [Fact]
    public void Nothing_in_a_window_is_drawn_or_hit_through_the_window_above() => TestEngine.Play(game =>
    {
        var clicks = 0;
        // Smaller z is nearer. Poke adds up to -40, in front of Upper's -31, so comparing part by
        // part would put it on top; windows must be ordered as wholes.
        game.Load(() => Parts.Root(
            Parts.Window("Upper", 300, 200, Parts.Block("Mark", 40, 40, Color.White)).At(0, 0, -31),
            Parts.Window("Lower", 300, 200, Parts.Button("Poke", () => clicks++).At(0, 0, -10)).At(0, 0, -30)));

        Assert.Equal(0xffffff, game.TapAt().ColorAt(400, 240));
        Assert.Equal(0, clicks);
    });

    [Fact]
    public void Radio_buttons_keep_exactly_one_on_and_checkboxes_toggle() => TestEngine.Play(game =>
    {
        List<string> heard = [];
        SceneObject tabs = null!;
        game.Load(() => Parts.Root(
            Parts.Tabs("Tabs", 120, ("A", () => heard.Add("A")), ("B", () => heard.Add("B"))).Out(out tabs),
            Parts.Checkbox("Agree", "Agree", on => heard.Add($"{on}")).At(0, -100)));

        game.Tap("Tab1").Tap("Tab1").Tap("Agree").Tap("Agree");

        // Tapping the tab that is already on calls its action again, while loading calls none: "A"
        // is never heard. A checkbox passes on its new state.
        Assert.Equal(["B", "B", "True", "False"], heard);
        Assert.Equal([false, true], tabs.GetAllInChildren<Checkbox>().Select(tab => tab.Checked));
    });

    [Fact]
    public void A_text_field_filters_limits_and_gives_the_keyboard_back() => TestEngine.Play(game =>
    {
        TextField field = null!;
        game.Load(() => Parts.Root(Parts.TextField("Code", 300, maxLength: 4).Out(out field)));
        // Returning '\0' drops the character; anything else is put in as returned.
        field.Filter = (_, typed) => char.IsLetterOrDigit(typed) ? char.ToUpperInvariant(typed) : '\0';

        // "early" is lost because no field has the keyboard yet. The composition is shown after
        // the text but is not part of Text.
        game.Type("early").Tap("Code").Type("a-1").Post(InputKind.Composition, text: "tang");
        Assert.True(game.Sees("A1tang"));
        Assert.Equal("A1", field.Text);

        // Two characters fill the limit of 4, so "cd" is dropped and Backspace takes the second of
        // them.
        game.Type("糖果cd").Post(InputKind.Backspace);
        Assert.Equal("A1糖", field.Text);
        Assert.NotNull(Input.TextEntry);

        // The keyboard is given back at once, without waiting for a step.
        field.Object.Active = false;
        Assert.Null(Input.TextEntry);
    });

    [Fact]
    public void A_text_field_edits_at_its_caret_and_selects_copies_cuts_and_pastes_all_of_it() => TestEngine.Play(game =>
    {
        TextField field = null!;
        game.Load(() => Parts.Root(Parts.TextField("Name", 300, maxLength: 10).Out(out field)));
        var caret = field.Object.Require("Caret");
        game.Tap("Name").Type("mint🇰🇷");
        var atEnd = caret.LocalX;

        // A flag is one step of the caret; Home and End reach both ends, and the caret is drawn where it stands.
        game.Post(InputKind.Left).Post(InputKind.Left).Type("e").Post(InputKind.Delete);
        // The flag is four chars long, so the caret goes from 8 to 4 to 3; "e" goes in after "min"
        // and Delete takes the "t".
        Assert.Equal(("mine🇰🇷", 4), (field.Text, field.Caret));
        game.Post(InputKind.Home).Post(InputKind.Delete).Type("Sa").Post(InputKind.End).Post(InputKind.Backspace);
        Assert.Equal(("Saine", 5), (field.Text, field.Caret));
        // The step lets the drawn caret catch up with its new place before it is measured.
        game.Post(InputKind.Home).Step();
        Assert.True(caret.LocalX < atEnd - 40, $"The caret at the start stands at {caret.LocalX}, the end at {atEnd}.");

        // The limit counts the text on both sides of the caret.
        game.Post(InputKind.Right).Type("xyzwvu");
        // Five characters are there and the limit is 10, so "u" no longer fits.
        Assert.Equal("Sxyzwvaine", field.Text);

        // Copy and cut take the whole text once it is selected; typing and pasting replace it.
        game.Post(InputKind.Copy).Post(InputKind.SelectAll).Post(InputKind.Copy).Type("P");
        Assert.Equal(("P", "Sxyzwvaine"), (field.Text, Clipboard.Text));
        game.Post(InputKind.SelectAll).Post(InputKind.Cut);
        Assert.Equal(("", "P"), (field.Text, Clipboard.Text));
        Clipboard.Text = "two\nlines and more";
        game.Post(InputKind.Paste);
        // The line break becomes a space, and the text is cut at ten characters, the last one a
        // space.
        Assert.Equal("two lines ", field.Text);
        // Left gives up the selection and puts the caret at the start, so Delete takes one letter
        // and not the whole text.
        game.Post(InputKind.SelectAll).Post(InputKind.Left).Post(InputKind.Delete);
        Assert.Equal(("wo lines ", 0), (field.Text, field.Caret));
    });

    [Fact]
    public void A_tween_turns_round_where_it_stands_and_reports_both_ends_while_time_is_frozen() => TestEngine.Play(game =>
    {
        var ends = 0;
        var tween = new PositionTween { To = new Vector3(60, 0, 0), Delay = 0.5f, Finished = () => ends++ };
        Time.Scale = 0;
        // Half of the second goes to the delay and the other half brings the slider to 30,
        // although game time stands still.
        game.Load(() => new SceneObject("Slider").With(tween)).Wait(1);
        Assert.Equal(30, tween.Object.LocalX, tolerance: 0.01);

        tween.PlayBackward();
        // The way back takes only the half second already travelled; the delay is not waited for
        // again.
        game.Wait(0.5f);
        Assert.Equal((0, 1), (tween.Object.LocalX, ends));

        tween.PlayForward();
        game.Wait(3);
        Assert.Equal((60, 2), (tween.Object.LocalX, ends));
    });
}
