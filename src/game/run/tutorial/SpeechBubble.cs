namespace Plumtrack.Game;

/// <summary>
/// A bubble that fits its text. It grows up and to the left of its tail, to keep the track ahead in view. It belongs to the
/// interface, over all that the world shows, and keeps above its speaker in the world.
/// </summary>
sealed class SpeechBubble(Image background, Image tail, Label label) : Component
{
    const float TextWidth = 226;
    const float ReachAhead = 66;
    const float Bottom = -8;
    const float DodgeRate = 3;
    const float HeadHalfWidth = 56;
    const float TailFade = 16;

    static readonly Vector2 margin = new(30, 20);

    SceneObject? speaker;
    float height;

    public static SceneObject Layout(string name, out Label label) => Kit.Group(name,
            Kit.Image("Background", "bubble").Out(out Image background),
            Kit.Image("Tail", "bubble_tail").At(0, Bottom - 3).Out(out Image tail),
            Kit.Paragraph("Text", "", TextWidth, 0, size: 20).Out(out label))
        .With(new SpeechBubble(background, tail, label));

    /// <summary>Puts the tail that high over the speaker, step by step.</summary>
    public void Follow(SceneObject target, float heightAbove) => (speaker, height) = (target, heightAbove);

    protected override void OnLateStep()
    {
        if (speaker.Live() is { } target)
        {
            var onScreen = InGameManager.Self.Camera.WorldToScreen(target.Position + new Vector3(0, height, 0));
            Object.LocalPosition = new Vector3(onScreen - Screen.Size / 2, Object.LocalPosition.Z);
        }

        var size = background.Size = Vector2.Max(label.Bounds.Size + margin, new Vector2(ReachAhead, 0));
        var (x, y) = (Math.Min(0, ReachAhead - size.X / 2), Bottom + size.Y / 2);

        // A jump would lift it into the gauges: it stays below them and slides aside, beside the runner's head, and lets
        // its tail go.
        var overlap = Math.Max(0, Object.Y + Bottom + size.Y - Gauges.TopBandBottom);
        x = Math.Min(x + overlap * DodgeRate, Math.Max(x, HeadHalfWidth + size.X / 2));
        y -= overlap;
        background.Object.At(x, y);
        label.Object.At(x, y);
        tail.Object.Alpha = Math.Max(0, 1 - overlap / TailFade);
    }
}
