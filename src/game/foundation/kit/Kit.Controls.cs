namespace Plumtrack.Game;

// Every control clicks when it is clicked, and is greyed while its Button is not enabled.
public static partial class Kit
{
    const float ButtonWidth = 160;
    const float ButtonHeight = 50;

    // The height that the button faces are drawn at; their corners and lip scale from it.
    const float FaceHeight = 48;

    // The top of a button lies above its middle by half its lip.
    const float Lift = 2.5f;

    const float TabHeight = 44;

    /// <summary>A button with a word. Children: "Background", "Label".</summary>
    public static SceneObject Button(
        string name, string text, Tone tone, Action? clicked, float width = ButtonWidth, float height = ButtonHeight) =>
        Key(name, SpriteOf("button", tone), width, height)
            .With(Lettering(text, width - 24, height))
            .OnTap(clicked, width, height);

    /// <summary>A button with an icon and a word, which may be empty. Children: "Background", "icon", "Label".</summary>
    public static SceneObject IconButton(string name, string sprite, string text, Tone tone, Action? clicked,
        float width = ButtonWidth, float height = ButtonHeight)
    {
        var size = height * 0.6f;
        return Key(name, SpriteOf("button", tone), width, height)
            .With(
                Icon("icon", sprite, size).At(0, LiftOf(height)).Out(out Image icon),
                Lettering(text, width - size - 28, height).Out(out Label label))
            .With(new IconAndText(icon, label, Pivot.Center))
            .OnTap(clicked, width, height);
    }

    /// <summary>A button that shows a price. Children: "Background", "icon", "Label".</summary>
    public static SceneObject PriceButton(string name, Currency currency, string price, Action? clicked,
        float width = ButtonWidth, float height = ButtonHeight, Tone tone = Tone.Go) =>
        IconButton(name, IconOf(currency), price, tone, clicked, width, height);

    /// <summary>A button whose word is a sprite, such as "button_font_ok". Children: "Background", "icon".</summary>
    public static SceneObject SpriteButton(
        string name, string sprite, Tone tone, Action? clicked, float width = ButtonWidth, float height = ButtonHeight) =>
        Key(name, SpriteOf("button", tone), width, height)
            .With(Image("icon", sprite).At(0, LiftOf(height)))
            .OnTap(clicked, width, height);

    /// <summary>A round button with a caption, which may be empty, under it. Children: "Background", "icon", "Label".</summary>
    public static SceneObject RoundButton(
        string name, string sprite, string caption, Tone tone, Action? clicked, float size = 60) =>
        Group(name,
                Icon("Background", SpriteOf("round", tone), size * 1.08f),
                Icon("icon", sprite, size * 0.66f).At(0, size * 0.04f),
                Label("Label", caption, TextStyle.Light, size: 15).At(0, -size / 2 - 5))
            .OnTap(clicked, size + 4, size + (caption == "" ? 4 : 20));

    /// <summary>The round close control, which also answers the back key. A <see cref="Dialog"/> comes with one.</summary>
    public static SceneObject CloseButton(Action clicked, string name = "CloseButton") =>
        Group(name, Icon("Background", "round_berry", 48), Icon("icon", "icon_close", 24).At(0, 2))
            .OnTap(clicked, 54, 54)
            .AnswersBack();

    /// <summary>A tab that keeps its look, for screens that each carry their own copy of the tabs.</summary>
    public static SceneObject Tab(string name, string text, bool selected, Action? clicked, float width = 130) =>
        TabFace(name, text, selected, width).OnTap(clicked, width, TabHeight);

    /// <summary>A row of radio <see cref="Engine.Checkbox"/> tabs named "Tab0", "Tab1"..., with the first one on.</summary>
    public static SceneObject Tabs(string name, float tabWidth, params (string Text, Action Clicked)[] tabs) =>
        Row(name, tabWidth + 4, tabs.Select((tab, index) =>
        {
            var on = TabFace("On", tab.Text, selected: true, tabWidth);
            return TabFace($"Tab{index}", tab.Text, selected: false, tabWidth).With(on).With(
                new BoxCollider(tabWidth, TabHeight),
                new Checkbox(on) { IsRadio = true, Checked = index == 0, Clicked = tab.Clicked, Feedback = PlayClick });
        }));

    /// <summary>A box to tick on the origin, with its "Label" running to the right.</summary>
    public static SceneObject Checkbox(string name, string text, Action<bool>? changed, bool isChecked = false)
    {
        const float TextLeft = 26;
        var mark = Icon("Checkmark", "icon_check", 34).At(3, 3);
        mark.Active = isChecked;
        var box = Group(name, Image("Background", "checkbox"), mark,
            Label("Label", text, pivot: Pivot.Left).At(TextLeft, 0).Out(out Label label));
        return box.With(
            new BoxCollider(label.Width + 2 * TextLeft, 40, centerX: label.Width / 2),
            new Checkbox(mark) { Changed = changed, Feedback = PlayClick, Motion = 0.5f });
    }

    /// <summary>A radio <see cref="Engine.Checkbox"/> that marks a page. Those under one parent form a group.</summary>
    public static SceneObject PageDot(string name, Action? clicked) =>
        Group(name, Image("Background", "dot_off"), Image("Checkmark", "dot_on").Inactive().Out(out var mark))
            .With(new BoxCollider(28, 32), new Checkbox(mark) { IsRadio = true, Clicked = clicked, Feedback = PlayClick });

    /// <summary>A field to type in; the hint shows while it is empty.</summary>
    public static SceneObject TextField(string name, float width, string hint = "", int maxLength = 20)
    {
        const float Height = 44;
        const float Margin = 14;
        var left = Margin - width / 2;
        var field = Surface(name, "field", width, Height).With(
            Image("Selection", "white", 1, 28, Pivot.Left).Tinted(Palette.Soda with { A = 0.35f }).Inactive()
                .Out(out var selection),
            Label("Hint", hint, TextStyle.Small, width - 2 * Margin, Pivot.Left, size: 18)
                .At(left + 3, 0).Out(out var hintObject),
            Label("Label", "", TextStyle.Heading, width - 2 * Margin, Pivot.Left, size: 20).At(left, 0).Out(out Label label),
            // Centred on the edge where the next character goes: a sliver this narrow, pivoted at its side, is drawn as a
            // dwindled bar.
            Image("Caret", "white", 2, 24).Tinted(Palette.Berry).Inactive().Out(out var caret),
            Label("Refused", "That character can't be shown.", TextStyle.Accent, width, Pivot.Left, size: 15)
                .At(left, -Height / 2 - 12).Inactive().Out(out var refusal));
        hintObject.Alpha = 0.6f;
        (label.ReadsTags, label.KeepsEnd) = (false, true);
        return field.With(
            new BoxCollider(width, Height), new TextField(label, caret, hintObject, refusal, selection) { MaxLength = maxLength });
    }

    internal static void PlayClick() => PTSound.Play("ui_click");

    static float LiftOf(float height) => Lift * height / FaceHeight;

    static SceneObject Key(string name, string sprite, float width, float height)
    {
        var key = Surface(name, sprite, width, height).Out(out Image face);
        face.BorderScale = Math.Clamp(height / FaceHeight, 0.7f, 1.35f);
        face.StandIn = Palette.Plum;
        return key;
    }

    static SceneObject Lettering(string text, float width, float height, TextStyle style = TextStyle.Light) =>
        Label("Label", text, style, width, size: Math.Max(SmallestFont, MathF.Round(height * 0.44f))).At(0, LiftOf(height));

    static SceneObject TabFace(string name, string text, bool selected, float width) =>
        Key(name, selected ? "tab_on" : "tab_off", width, TabHeight)
            .With(Lettering(text, width - 20, TabHeight, selected ? TextStyle.Light : TextStyle.Body));
}
