using SkiaSharp;

namespace Plumtrack.Tests;

public class LabelTests
{
    [Theory]
    [InlineData("sweet sweet sweet", "sweet sweet", 2)]
    [InlineData("sweet\n\nsweet", "sweet sweet", 3)]
    [InlineData("mmmmmmmmm", "mmmm", 3)]
    [InlineData("糖果糖果糖果", "糖果糖果", 2)]
    [InlineData("사탕 사탕 사탕", "사탕 사탕", 2)]
    [InlineData("[ff0000]sweet[-] sweet", "sweet sweet", 1)]
    public void Wraps_within_its_width(string text, string widestLine, int lines) => TestGame.Play(_ =>
    {
        var label = new Label(text) { MaxWidth = new Label(widestLine).Width + 1, LineSpacing = 1 };

        Assert.Equal(lines * label.FontSize, label.Height);
        Assert.InRange(label.Width, 1, label.MaxWidth);
        Assert.Equal(text, label.ShownText);
    });

    [Fact]
    public void Shrinks_to_fit_and_only_then_is_cut() => TestGame.Play(_ =>
    {
        const string Text = "Strawberry shortcake";
        var fullWidth = new Label(Text).Width;
        var label = new Label(Text) { MaxLines = 1, MinFontSize = 14, MaxWidth = fullWidth * 0.8f, Ellipsis = true };
        Assert.Equal(Text, label.ShownText);
        Assert.InRange(label.Width, fullWidth * 0.7f, label.MaxWidth + 1);

        label.MaxWidth = fullWidth * 0.4f;
        Assert.StartsWith(label.ShownText, Text);
        Assert.InRange(label.ShownText.Length, 5, Text.Length - 5);
        Assert.InRange(label.Width, 1, label.MaxWidth + 1);
    });

    [Fact]
    public void Brackets_that_are_no_colour_tag_are_shown() => TestGame.Play(_ =>
    {
        Assert.Equal(new Label("[player]") { ReadsTags = false }.Width, new Label("[player]").Width);
        Assert.Equal(0, new Label("[00ff00][-]").Width);
    });

    [Fact]
    public void An_unchanged_window_is_stepped_and_drawn_without_garbage() => TestGame.Play(game =>
    {
        Label score = null!;
        game.Load(() => Kit.Root(Kit.Dialog("Window", "Title 标题", 400, 300, () => { }).With(
            Kit.Amount("Score", Currency.Coin, style: TextStyle.Light).Out(out score),
            Kit.ScrollText("List", "Some text", 200, 100))));
        using var picture = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(picture);
        game.MoveTo(400, 240);

        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frames()
        {
            for (var i = 0; i < 3; i++)
            {
                score.SetNumber(248_560);
                Runtime.Step();
                Runtime.Draw(canvas, Screen.Width, Screen.Height);
            }
        }
    });
}
