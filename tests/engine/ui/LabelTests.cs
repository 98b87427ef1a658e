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
    public void Wraps_within_its_width(string text, string widestLine, int lines) => TestEngine.Play(_ =>
    {
        var label = new Label(text) { MaxWidth = new Label(widestLine).Width + 1, LineSpacing = 1 };

        Assert.Equal(lines * label.FontSize, label.Height);
        Assert.InRange(label.Width, 1, label.MaxWidth);
        Assert.Equal(text, label.ShownText);
    });

    [Fact]
    public void Shrinks_to_fit_and_only_then_is_cut() => TestEngine.Play(_ =>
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
    public void Brackets_that_are_no_colour_tag_are_shown() => TestEngine.Play(_ =>
    {
        Assert.Equal(new Label("[player]") { ReadsTags = false }.Width, new Label("[player]").Width);
        Assert.Equal(0, new Label("[00ff00][-]").Width);
    });

    [Fact]
    public void An_unchanged_window_is_stepped_and_drawn_without_garbage() => TestEngine.Play(game =>
    {
        Label score = null!;
        game.Load(() => Parts.Root(Parts.Window("Window", 400, 300,
            Parts.Text("Title", "Title 标题").At(0, 130),
            Parts.Button("Close", () => { }, 40, 40).At(180, 130),
            Parts.Group("Score", Parts.Block("icon", 24, 24, Parts.Green).At(-60, 0), Parts.Text("Label", "")).Out(out score),
            Parts.ScrollList("List", 200, 100, 30, [Parts.Text("Desc", "Some text")]).At(0, -80))));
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
