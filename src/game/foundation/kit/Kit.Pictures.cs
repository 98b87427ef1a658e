namespace Plumtrack.Game;

// An image's size is its scale, which children would inherit: Image and Icon are leaves, and the rest are groups around them.
public static partial class Kit
{
    const float BarRim = 3;

    /// <summary>A sprite at its own size.</summary>
    public static SceneObject Image(string name, string sprite)
    {
        var image = new SceneObject(name).Add(new Image(sprite));
        image.SizeToPicture();
        return image.Object;
    }

    /// <summary>A sprite stretched to a size.</summary>
    public static SceneObject Image(string name, string sprite, float width, float height, Pivot pivot = Pivot.Center) =>
        new SceneObject(name).Scaled(width, height).With(new Image(sprite) { Pivot = pivot });

    /// <summary>Any picture stretched to a size; null shows nothing until one is set.</summary>
    public static SceneObject Texture(string name, Picture? picture, float width, float height) =>
        new SceneObject(name).Scaled(width, height).With(new Image { Picture = picture });

    /// <summary>A sprite fitted into a square, as is every sprite it is given later.</summary>
    public static SceneObject Icon(string name, string sprite, float size) =>
        new SceneObject(name).Scaled(size).With(new Image(sprite) { KeepAspect = true });

    /// <summary>A white card, its child "Background" showing "card" or "card_selected".</summary>
    public static SceneObject Card(string name, float width, float height, bool selected = false) =>
        Surface(name, selected ? "card_selected" : "card", width, height);

    /// <summary>A sunken area of a panel, to lie behind a list or set some figures apart.</summary>
    public static SceneObject Well(string name, float width, float height) => Surface(name, "well", width, height);

    /// <summary>A dark pill for light text, such as a counter over scenery.</summary>
    public static SceneObject Plate(string name, float width, float height = 34) => Surface(name, "plate", width, height);

    /// <summary>A row of a list, its child "BG" striped by the index. Rows 62 high suit a pitch of 67.</summary>
    public static SceneObject ListRow(string name, float width, int index = 0, float height = 62) =>
        Group(name, Image("BG", index % 2 == 0 ? "ranking_sell" : "ranking_sell02", width, height))
            .With(new BoxCollider(width, height));

    /// <summary>A speech bubble with the label "Text". Its "Tail" points down, and can be slid along the edge.</summary>
    public static SceneObject Bubble(string name, string text, float width, float height) =>
        Surface(name, "bubble", width, height).With(
            Image("Tail", "bubble_tail").At(0, -height / 2 - 3),
            Paragraph("Text", text, width - 32, height - 16));

    /// <summary>A red counter for the corner of a button. It widens with its "Label".</summary>
    public static SceneObject Badge(string name, string text = "!") => AroundLabel(name, "badge", text, TextStyle.Light, 28, 7);

    /// <summary>A small golden sign, such as a level. It widens with its "Label".</summary>
    public static SceneObject Tag(string name, string text) => AroundLabel(name, "tag", text, TextStyle.Body, 44, 11);

    /// <summary>A <see cref="Slider"/> with the children "Background" and "Foreground". Add a light label for a figure.</summary>
    public static SceneObject ProgressBar(string name, float width, float height = 26, Tone tone = Tone.Gold, float value = 0)
    {
        var inner = width - 2 * BarRim;
        var fill = Image("Foreground", SpriteOf("bar", tone), inner, height - 2 * BarRim, Pivot.Left).At(-inner / 2, 0);
        return Surface(name, "bar_back", width, height).With(fill).With(new Slider(fill.Require<Image>()) { Value = value });
    }

    /// <summary>Slowly turning rays to put behind a prize.</summary>
    public static SceneObject Rays(string name, float size) => Image(name, "rays", size, size).Spinning(seconds: 24);

    static SceneObject Surface(string name, string sprite, float width, float height) =>
        Group(name, Image("Background", sprite, width, height));

    static SceneObject AroundLabel(string name, string sprite, string text, TextStyle style, float minWidth, float margin) =>
        Surface(name, sprite, minWidth, 28).Out(out Image back)
            .With(Label("Label", text, style, size: 16).Out(out Label label))
            .With(new FitToLabel(back, label, margin));
}
