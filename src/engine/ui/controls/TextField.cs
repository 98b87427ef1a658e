using System.Globalization;

namespace Plumtrack.Engine;

/// <summary>
/// One line of typed text. A press gives it the keyboard; Enter or a press elsewhere takes it away. A character that no
/// installed font can draw is refused, and the refusal says why.
/// </summary>
/// <param name="label">Shows the text, and what an input method is still composing.</param>
/// <param name="caret">A sibling of the label that blinks at its end.</param>
/// <param name="hint">Shown while the field is empty.</param>
/// <param name="refusal">Shown from a refused character until the next change.</param>
public sealed class TextField(Label label, SceneObject caret, SceneObject? hint = null, SceneObject? refusal = null) : Control
{
    const double BlinkPeriod = 1;

    string composition = "";
    bool holdsKeyboard;

    public string Text
    {
        get;
        set
        {
            field = value;
            Show();
        }
    } = "";

    /// <summary>The most characters that can be typed; 0 is no limit.</summary>
    public int MaxLength { get; set; }

    /// <summary>Given the text so far and a typed character, returns the character to add, or '\0' to refuse it.</summary>
    public Func<string, char, char>? Filter { get; set; }

    /// <summary>Called after typing has changed the text.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Called on Enter.</summary>
    public Action? Submitted { get; set; }

    /// <summary>Takes the keyboard without waiting for a press.</summary>
    public void Focus() => PointerRouter.Focused = this;

    protected override void OnStep()
    {
        if (!HasFocus)
        {
            LetGo();
            return;
        }

        holdsKeyboard = true;
        Input.TextEntry = PlaceOnScreen();
        foreach (var input in Input.Typing)
        {
            Apply(input);
        }

        caret.Active = HasFocus && Time.Real.Seconds % BlinkPeriod < BlinkPeriod / 2;
        caret.LocalX = Object.WorldToLocal(new Vector3(label.Bounds.Max, 0)).X;
    }

    protected override void OnDisable() => LetGo();

    void Apply(InputEvent input)
    {
        var before = Text;
        switch (input.Kind)
        {
            case InputKind.Text:
                composition = "";
                var typed = WithTyped(input.Text);
                var refused = RefuseUndrawable(ref typed, Text.Length);
                Text = typed;
                refusal?.Active = refused;
                break;
            case InputKind.Composition:
                composition = input.Text;
                Show();
                break;
            case InputKind.Backspace when composition == "" && Text != "":
                Text = Text[..LastClusterStart(Text)];
                break;
            case InputKind.Enter when composition == "" && HasFocus:
                LetGo();
                Submitted?.Invoke();
                return;
        }

        if (Text != before)
        {
            refusal?.Active = input.Kind == InputKind.Text && refusal.Active;
            Changed?.Invoke(Text);
        }
    }

    /// <summary>Where the last cluster starts: a flag, a joined emoji or a letter with its marks goes in one backspace.</summary>
    static int LastClusterStart(string text)
    {
        var start = 0;
        for (var at = 0; at < text.Length; at += StringInfo.GetNextTextElementLength(text.AsSpan(at)))
        {
            start = at;
        }

        return start;
    }

    /// <summary>Takes out what no font draws from the part of the text after <paramref name="from"/>.</summary>
    static bool RefuseUndrawable(ref string text, int from)
    {
        var refused = false;
        for (var at = Fonts.FirstUndrawable(text.AsSpan(from)); at >= 0; at = Fonts.FirstUndrawable(text.AsSpan(from)))
        {
            var start = from + at;
            text = text.Remove(start, StringInfo.GetNextTextElementLength(text.AsSpan(start)));
            refused = true;
        }

        return refused;
    }

    string WithTyped(string typed)
    {
        var text = Text;
        foreach (var character in typed)
        {
            var accepted = Filter?.Invoke(text, character) ?? character;
            if (MaxLength > 0 && text.Length + (char.IsHighSurrogate(accepted) ? 2 : 1) > MaxLength)
            {
                break;
            }

            text += char.IsControl(accepted) ? "" : accepted;
        }

        return text;
    }

    void LetGo()
    {
        if (HasFocus)
        {
            PointerRouter.Focused = null;
        }

        if (holdsKeyboard)
        {
            (holdsKeyboard, composition, caret.Active) = (false, "", false);
            Input.TextEntry = null;
            Show();
        }
    }

    void Show()
    {
        label.Text = Text + composition;
        hint?.Active = label.Text == "";
    }

    Rect PlaceOnScreen()
    {
        var area = Object.Get<Collider>()?.Bounds ?? label.Bounds;
        var camera = Camera.InOrder().LastOrDefault(camera => camera.Sees(Object));
        return Rect.Around(camera?.WorldToScreen(new Vector3(area.Center, 0)) ?? area.Center, area.Size);
    }
}
