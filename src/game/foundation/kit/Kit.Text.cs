namespace Plumtrack.Game;

public static partial class Kit
{
    const float SmallestFont = 14;

    /// <summary>One line of text. Given a width, it shrinks to fit and is then cut with "…".</summary>
    /// <param name="size">The font size, where the style's own does not suit.</param>
    public static SceneObject Label(string name, string text = "", TextStyle style = TextStyle.Body,
        float width = 0, Pivot pivot = Pivot.Center, float size = 0)
    {
        var label = Styled(text, style, size);
        (label.MaxWidth, label.MaxLines, label.Pivot) = (width, width > 0 ? 1 : 0, pivot);
        return new SceneObject(name).With(label);
    }

    /// <summary>Text that wraps within a box and shrinks to fit it. A height of 0 lets it grow.</summary>
    public static SceneObject Paragraph(string name, string text, float width, float height,
        TextStyle style = TextStyle.Body, Pivot pivot = Pivot.Center, float size = 0)
    {
        var label = Styled(text, style, size);
        (label.MaxWidth, label.MaxHeight, label.Pivot) = (width, height, pivot);
        return new SceneObject(name).With(label);
    }

    /// <summary>A currency's "icon" and a "Label", which stay together around the pivot whatever the text becomes.</summary>
    public static SceneObject Amount(
        string name, Currency currency, string text = "", TextStyle style = TextStyle.Heading, Pivot pivot = Pivot.Center) =>
        Amount(name, IconOf(currency), text, style, pivot);

    /// <summary>The same with any sprite for the icon.</summary>
    public static SceneObject Amount(
        string name, string sprite, string text = "", TextStyle style = TextStyle.Heading, Pivot pivot = Pivot.Center)
    {
        var label = Label("Label", text, style).Out(out Label words);
        var icon = Icon("icon", sprite, words.FontSize * 1.4f).Out(out Image picture);
        return Group(name, icon, label).With(new IconAndText(picture, words, pivot));
    }

    public static string IconOf(Currency currency) => currency switch
    {
        Currency.Coin => "info_icon_coin",
        Currency.Gem => "info_icon_diamond",
        _ => "info_icon_energy",
    };

    internal static Label Styled(string text, TextStyle style, float size = 0)
    {
        var (ownSize, color) = style switch
        {
            TextStyle.Body => (18, Palette.Plum),
            TextStyle.Heading => (22, Palette.Plum),
            TextStyle.Small => (15, Palette.Muted),
            TextStyle.Accent => (20, Palette.Berry),
            TextStyle.Light => (20, Color.White),
            TextStyle.Gold => (22, Palette.Lemon),
            TextStyle.Title => (26, Color.White),
            _ => (44, Color.White),
        };
        return new Label(text)
        {
            FontSize = size > 0 ? size : ownSize,
            MinFontSize = SmallestFont,
            Ellipsis = true,
            Color = color,
            Outline = style >= TextStyle.Light ? Palette.Plum : null,
        };
    }
}
