namespace Plumtrack.Game;

/// <summary>A bubble that fits its text. It grows up and to the left of its tail, to keep the track ahead in view.</summary>
sealed class SpeechBubble(Image background, Label label) : Component
{
    const float TextWidth = 226;
    const float ReachAhead = 66;
    const float Bottom = -8;

    // In front of the speaker and of what the track brings.
    const float Depth = -30;

    static readonly Vector2 margin = new(30, 20);

    public static SceneObject Layout(string name, out Label label) => Kit.Group(name,
            Kit.Image("Background", "bubble").At(0, 0, Depth).Out(out Image background),
            Kit.Image("Tail", "bubble_tail").At(0, Bottom - 3, Depth),
            Kit.Paragraph("Text", "", TextWidth, 0, size: 20).At(0, 0, Depth).Out(out label))
        .With(new SpeechBubble(background, label));

    protected override void OnLateStep()
    {
        var size = background.Size = Vector2.Max(label.Bounds.Size + margin, new Vector2(ReachAhead, 0));
        var (x, y) = (Math.Min(0, ReachAhead - size.X / 2), Bottom + size.Y / 2);
        background.Object.At(x, y, Depth);
        label.Object.At(x, y, Depth);
    }
}
