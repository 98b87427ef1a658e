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
        game.Post(InputKind.Backspace);
        Assert.Equal("ok!", field.Text);
        Assert.False(game.Sees(Refusal));

        game.Type("-SWEET-2026-CANDY-RUSH-BONUS-77-GOLDEN-TICKET-9");
        var shown = field.Object.Require<Label>("Label");
        Assert.EndsWith("TICKET-9", shown.ShownText);
        Assert.InRange(shown.Width, 1, shown.MaxWidth + 1);
    });
}
