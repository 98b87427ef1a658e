using System.Globalization;

namespace Plumtrack.Engine;

/// <summary>
/// One line of typed text. A press gives it the keyboard; Enter or a press elsewhere takes it away. The caret moves with
/// the arrow keys, Home and End; select all, copy, cut and paste work as in any desktop field. A character that no installed
/// font can draw is refused, and the refusal says why.
/// </summary>
/// <param name="label">Shows the text, and what an input method is still composing.</param>
/// <param name="caret">A sibling of the label that blinks where the next character goes.</param>
/// <param name="hint">Shown while the field is empty.</param>
/// <param name="refusal">Shown from a refused character until the next change.</param>
/// <param name="selection">A sibling drawn under the label, stretched over the text while all of it is selected.</param>
public sealed class TextField(
    Label label, SceneObject caret, SceneObject? hint = null, SceneObject? refusal = null, SceneObject? selection = null) : Control
{
    const double BlinkPeriod = 1;

    // Measures the text after the caret, which the caret stands that far in from the end.
    readonly Label measure = new() { ReadsTags = false };
    string composition = "";
    bool holdsKeyboard;

    // Where the next character goes, in chars from the start; it always stands at the edge of a cluster.
    int at;
    bool allSelected;

    /// <summary>Setting the text puts the caret at its end.</summary>
    public string Text
    {
        get;
        set
        {
            field = value;
            (at, allSelected) = (value.Length, false);
            Show();
        }
    } = "";

    /// <summary>Where the caret stands, in chars from the start.</summary>
    public int Caret => at;

    /// <summary>All of the text is selected: what is typed next takes its place.</summary>
    public bool AllSelected => allSelected && Text != "";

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
        var end = Object.WorldToLocal(new Vector3(label.Bounds.Max, 0)).X;
        (measure.FontSize, measure.Text) = (label.FontSize, Text[at..]);
        caret.LocalX = end - (at == Text.Length ? 0 : measure.Width);
        if (selection != null)
        {
            selection.Active = AllSelected;
            var start = Object.WorldToLocal(new Vector3(label.Bounds.Min, 0)).X;
            selection.LocalX = start;
            selection.LocalScale = selection.LocalScale with { X = end - start };
        }
    }

    protected override void OnDisable() => LetGo();

    void Apply(InputEvent input)
    {
        var before = Text;
        if (composition != "" && input.Kind is not (InputKind.Text or InputKind.Composition))
        {
            // The input method owns the keys while it composes.
            return;
        }

        switch (input.Kind)
        {
            case InputKind.Text or InputKind.Paste:
                composition = "";
                Insert(input.Kind == InputKind.Paste ? OneLine(Clipboard.Text) : input.Text);
                break;
            case InputKind.Composition:
                composition = input.Text;
                Show();
                break;
            case InputKind.Backspace or InputKind.Delete or InputKind.Cut when AllSelected:
                if (input.Kind == InputKind.Cut)
                {
                    Clipboard.Text = Text;
                }

                Edit("", 0);
                break;
            case InputKind.Backspace when at > 0:
                var back = ClusterStartBefore(Text, at);
                Edit(Text[..back] + Text[at..], back);
                break;
            case InputKind.Delete when at < Text.Length:
                Edit(Text[..at] + Text[ClusterEndAfter(Text, at)..], at);
                break;
            case InputKind.Left:
                MoveTo(allSelected ? 0 : ClusterStartBefore(Text, at));
                break;
            case InputKind.Right:
                MoveTo(allSelected ? Text.Length : ClusterEndAfter(Text, at));
                break;
            case InputKind.Home:
                MoveTo(0);
                break;
            case InputKind.End:
                MoveTo(Text.Length);
                break;
            case InputKind.SelectAll:
                allSelected = true;
                break;
            case InputKind.Copy when AllSelected:
                Clipboard.Text = Text;
                break;
            case InputKind.Enter when HasFocus:
                LetGo();
                Submitted?.Invoke();
                return;
        }

        if (Text != before)
        {
            refusal?.Active = input.Kind is InputKind.Text or InputKind.Paste && refusal.Active;
            Changed?.Invoke(Text);
        }
    }

    void MoveTo(int place) => (at, allSelected) = (place, false);

    /// <summary>Puts in typed or pasted text at the caret, or in place of a selection.</summary>
    void Insert(string typed)
    {
        var (head, tail) = AllSelected ? ("", "") : (Text[..at], Text[at..]);
        var added = WithTyped(head, typed, tail.Length);
        var refused = RefuseUndrawable(ref added, head.Length);
        Edit(added + tail, added.Length);
        refusal?.Active = refused;
    }

    void Edit(string text, int caretAt)
    {
        Text = text;
        at = caretAt;
        Show();
    }

    static string OneLine(string text) => text.ReplaceLineEndings(" ").Trim();

    static int ClusterEndAfter(string text, int from) =>
        from >= text.Length ? text.Length : from + StringInfo.GetNextTextElementLength(text.AsSpan(from));

    /// <summary>Where the cluster before a place starts: a flag, a joined emoji or a letter with its marks goes in one step.</summary>
    static int ClusterStartBefore(string text, int before)
    {
        var start = 0;
        for (var next = 0; next < before; next += StringInfo.GetNextTextElementLength(text.AsSpan(next)))
        {
            start = next;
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

    string WithTyped(string text, string typed, int after)
    {
        foreach (var character in typed)
        {
            var accepted = Filter?.Invoke(text, character) ?? character;
            if (MaxLength > 0 && text.Length + after + (char.IsHighSurrogate(accepted) ? 2 : 1) > MaxLength)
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
        label.Text = composition == "" ? Text : Text.Insert(at, composition);
        hint?.Active = label.Text == "";
    }

    Rect PlaceOnScreen()
    {
        var area = Object.Get<Collider>()?.Bounds ?? label.Bounds;
        var camera = Camera.InOrder().LastOrDefault(camera => camera.Sees(Object));
        return Rect.Around(camera?.WorldToScreen(new Vector3(area.Center, 0)) ?? area.Center, area.Size);
    }
}
