/*
 * Measures how Label breaks, shapes, shrinks and cuts text, and checks that redrawing allocates
 * nothing. Widths depend on the fonts, so the tests write down no pixel widths: they measure other
 * labels and compare. With LineSpacing at 1, a label's height is its line count times its font
 * size, which is how lines are counted. Setting a property on a label changes what its next
 * measurement gives, without a step in between.
 */
using SkiaSharp;

namespace Plumtrack.Tests;

public class LabelTests
{
    /// <summary>
    /// The second argument is the widest line that should fit. Nine "m" with room for four make
    /// lines of 4, 4 and 1; an empty line counts as a line; colour tags take no room.
    /// </summary>
    [Theory]
    [InlineData("sweet sweet sweet", "sweet sweet", 2)]
    [InlineData("sweet\n\nsweet", "sweet sweet", 3)]
    [InlineData("mmmmmmmmm", "mmmm", 3)]
    [InlineData("糖果糖果糖果", "糖果糖果", 2)]
    [InlineData("사탕 사탕 사탕", "사탕 사탕", 2)]
    [InlineData("[ff0000]sweet[-] sweet", "sweet sweet", 1)]
    public void Wraps_within_its_width(string text, string widestLine, int lines) => TestEngine.Play(_ =>
    {
        // The extra unit keeps rounding from pushing out a line that just fits.
        var label = new Label(text) { MaxWidth = new Label(widestLine).Width + 1, LineSpacing = 1 };

        Assert.Equal(lines * label.FontSize, label.Height);
        Assert.InRange(label.Width, 1, label.MaxWidth);
        // ShownText keeps tags and line breaks as they were given; wrapping does not alter it.
        Assert.Equal(text, label.ShownText);
    });

    /// <summary>
    /// The room is measured from a text that ends inside the part to be kept whole, so a plain
    /// break would leave a piece of it behind: "Run 300" fits, yet "300" moves down to stay with
    /// "m". The bars mark the expected breaks. A path may break after a slash, but "and/or" may
    /// not.
    /// </summary>
    [Theory]
    [InlineData("Four magnets at once for 6 / s", "Four magnets at once for 6", "Four magnets at once for|6 / s")]
    [InlineData("Run 300 m more", "Run 300", "Run|300 m|more")]
    [InlineData("Fill 40 % now", "Fill 40", "Fill|40 %|now")]
    [InlineData("本周获得91255分", "本周获得91255", "本周获得|91255分")]
    [InlineData("in /home/ann/.local/share/Plumtrack.", "/home/ann/.local/share/Plum", "in /home/ann/.local/share/|Plumtrack.")]
    [InlineData("saved in /tmp/tmpfs/mnt/Plumtrack. The earlier", "saved in /tmp/tmpfs/mnt/Plumtr",
        "saved in /tmp/tmpfs/mnt/|Plumtrack. The earlier")]
    [InlineData("in /tmp/plumtrack-window-test/Plumtrack.", "in /tmp/plumtrack-window-", "in /tmp/|plumtrack-window-test/|Plumtrack.")]
    [InlineData("Take sweets and/or jelly", "Take sweets and/o", "Take sweets|and/or jelly")]
    public void Keeps_a_number_with_its_unit_and_a_path_s_names_whole(string text, string room, string lines) => TestEngine.Play(_ =>
    {
        var label = new Label(text) { MaxWidth = new Label(room).Width + 1, LineSpacing = 1 };

        var expected = lines.Split('|');
        Assert.Equal(expected.Length * label.FontSize, label.Height);
        // The widest expected line is measured without the space at its break, so the label must
        // not count that space either.
        Assert.Equal(expected.Max(line => new Label(line).Width), label.Width, 0.01f);
    });

    /// <summary>
    /// The number is how many emoji wide the text should be, with 0 for mixed text whose width is
    /// not checked. The family of three joined people must be as wide as one emoji; drawn apart it
    /// would be about three.
    /// </summary>
    [Theory]
    [InlineData("小明🍓Ké", 0)]
    [InlineData("👩\u200D👩\u200D👧", 1)]
    [InlineData("🇰🇷🇫🇷", 2)]
    [InlineData("👍🏽👋🏿", 2)]
    [InlineData("❤\uFE0F", 1)]
    [InlineData("Cafe\u0301 사탕 糖果", 0)]
    public void Shapes_every_cluster_into_real_glyphs(string text, int emoji) => TestEngine.Play(_ =>
    {
        var label = new Label(text);
        var oneEmoji = new Label("🍓").Width;

        Assert.Equal(0, label.MissingGlyphs);
        if (emoji > 0)
        {
            Assert.Equal(emoji * oneEmoji, label.Width, oneEmoji * 0.2f);
        }
    });

    [Fact]
    public void Kerns_and_leaves_out_what_no_font_has() => TestEngine.Play(_ =>
    {
        Assert.True(new Label("AV").Width < new Label("A").Width + new Label("V").Width - 0.5f);
        // U+0378 is an unassigned code point, so no glyph is expected: it is counted as missing
        // but stays in ShownText.
        var unknown = new Label("a\u0378b");
        Assert.Equal(1, unknown.MissingGlyphs);
        Assert.Equal("a\u0378b", unknown.ShownText);
    });

    [Fact]
    public void Shrinks_to_fit_and_only_then_is_cut() => TestEngine.Play(_ =>
    {
        const string Text = "Strawberry shortcake";
        var fullWidth = new Label(Text).Width;
        // At 80 % of the full width a smaller font is enough, so the text stays whole and still
        // fills at least 70 %.
        var label = new Label(Text) { MaxLines = 1, MinFontSize = 14, MaxWidth = fullWidth * 0.8f, Ellipsis = true };
        Assert.Equal(Text, label.ShownText);
        Assert.InRange(label.Width, fullWidth * 0.7f, label.MaxWidth + 1);

        // At 40 % even the smallest font is too wide, so the text is cut. ShownText leaves out the
        // ellipsis, or it would not be a beginning of Text.
        label.MaxWidth = fullWidth * 0.4f;
        Assert.StartsWith(label.ShownText, Text);
        Assert.InRange(label.ShownText.Length, 5, Text.Length - 5);
        Assert.InRange(label.Width, 1, label.MaxWidth + 1);

        // Now the start is cut away and the end stays.
        label.KeepsEnd = true;
        Assert.EndsWith(label.ShownText, Text);
        Assert.InRange(label.ShownText.Length, 5, Text.Length - 5);
        Assert.InRange(label.Width, 1, label.MaxWidth + 1);
    });

    [Fact]
    public void Brackets_that_are_no_colour_tag_are_shown() => TestEngine.Play(_ =>
    {
        // With tags switched off the brackets are surely shown, so equal widths mean that they are
        // shown here too.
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

        // The first round fills caches and compiles the code; only the second is measured.
        Frames();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        // The counter is read before Assert.Equal runs, so what the assertion allocates does not
        // count.
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void Frames()
        {
            for (var i = 0; i < 3; i++)
            {
                // Setting the same number again must cost nothing either.
                score.SetNumber(248_560);
                Runtime.Step();
                Runtime.Draw(canvas, Screen.Width, Screen.Height);
            }
        }
    });
}
