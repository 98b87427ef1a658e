/*
 * Types into a text field built with Kit and checks both what it stores and what it draws. The
 * field comes out of the Load callback through an out parameter, so it can be used only once Load
 * has run. The first test compares the stored text with the part the label shows; the second
 * measures the caret's pixels in a screenshot.
 */
namespace Plumtrack.Tests;

public class KitFieldTests
{
    [Fact]
    public void A_text_field_refuses_what_no_font_draws_and_shows_the_end_of_a_long_text() => TestGame.Play(game =>
    {
        const string Refusal = "That character can't be shown.";
        TextField field = null!;
        game.Load(() => Kit.Root(Kit.TextField("Code", 240, maxLength: 60).Out(out field)));

        game.Tap("Code").Type("ok\u0378!👍🏽");
        Assert.Equal("ok!👍🏽", field.Text);
        Assert.True(game.Sees(Refusal));
        // The thumb and its skin tone are two code points but one visible character, so a single
        // Backspace takes both.
        game.Post(InputKind.Backspace);
        Assert.Equal("ok!", field.Text);
        Assert.False(game.Sees(Refusal));

        // This makes 50 characters, fewer than maxLength, so the end of the text must be stored
        // and shown.
        game.Type("-SWEET-2026-CANDY-RUSH-BONUS-77-GOLDEN-TICKET-9");
        var shown = field.Object.Require<Label>("Label");
        Assert.EndsWith("TICKET-9", shown.ShownText);
        Assert.InRange(shown.Width, 1, shown.MaxWidth + 1);
    });

    // The caret stands over the whole height of the letters, its middle at theirs, where a text editor puts it.
    [Fact]
    public void A_text_fields_caret_is_as_tall_as_its_text() => TestGame.Play(game =>
    {
        TextField field = null!;
        game.Load(() => Kit.Root(Kit.TextField("Name", 300).Out(out field)));
        game.Tap("Name").Type("Plum");
        var caret = field.Object.Require("Caret");
        game.Until(() => caret.IsActiveInTree);

        var label = field.Object.Require<Label>("Label");
        var camera = Camera.InOrder().Last(camera => camera.Sees(caret));
        var x = (int)camera.WorldToScreen(caret.Position).X;
        var middle = camera.WorldToScreen(new Vector3(label.Bounds.Center, 0)).Y;
        using var picture = game.Screenshot();
        // Rounding may put the caret beside x, so five columns are searched and the one with the
        // most matching rows is used.
        var rows = Enumerable.Range(x - 2, 5).Select(column => Enumerable.Range(0, Screen.Height).Where(y =>
        {
            // Screen positions count up from the bottom but picture rows count down from the top,
            // hence the flip.
            var seen = picture.GetPixel(column, Screen.Height - 1 - y);
            return Math.Abs(seen.Red - 0xf0) + Math.Abs(seen.Green - 0x43) + Math.Abs(seen.Blue - 0x7c) < 60;
        }).ToList()).MaxBy(rows => rows.Count)!;

        Assert.NotEmpty(rows);
        Assert.InRange(rows.Max() - rows.Min() + 1, label.FontSize, 1.5f * label.FontSize);
        Assert.InRange((rows.Max() + rows.Min()) / 2f, middle - 3, middle + 3);
    });
}
