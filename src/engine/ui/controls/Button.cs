namespace Plumtrack.Engine;

/// <summary>
/// Calls <see cref="Clicked"/>. Its object and children swell under the pointer and press in; while the button is not
/// <see cref="Component.Enabled"/> they are greyed, and its collider swallows presses.
/// </summary>
public class Button(Action? clicked = null) : Control
{
    const float HoverSwell = 0.04f;
    const float PressDip = -0.07f;
    const float MotionPerStep = 0.4f;
    const float AtRest = 0.001f;

    // Off at a glance, whatever the button's colour: no colour at all, and the page showing through.
    static readonly Shading greyed = new(ShaderKind.Colorize, Color.White, 1, Fade: 0.5f);
    static readonly List<Button> running = [];

    public Action? Clicked { get; set; } = clicked;

    /// <summary>Called as the pointer goes down, for what cannot wait for the click.</summary>
    public Action? Pressed { get; set; }

    /// <summary>Called before <see cref="Clicked"/>: the place for a sound.</summary>
    public Action? Feedback { get; set; }

    /// <summary>How much it swells and dips: 1 suits a button, less a large card, 0 holds it still.</summary>
    public float Motion { get; set; } = 1;

    /// <summary>The back key clicks it while nothing covers it. Of several such buttons the frontmost takes the key.</summary>
    public bool AnswersBack { get; set; }

    /// <summary>Does what a click does.</summary>
    public virtual void Click()
    {
        Feedback?.Invoke();
        Clicked?.Invoke();
    }

    internal static Button? FrontmostBackButton()
    {
        foreach (var camera in Camera.InOrder().Reverse())
        {
            Collider? front = null;
            foreach (var button in running.Where(button => button.AnswersBack))
            {
                if (button.Object.Get<Collider>() is { } collider && IsUncovered(collider, camera)
                    && (front == null || Picker.IsInFront(collider, front)))
                {
                    front = collider;
                }
            }

            if (front != null)
            {
                return front.Object.Get<Button>();
            }
        }

        return null;
    }

    protected internal override void OnPress() => Pressed?.Invoke();

    protected internal override void OnClick() => Click();

    protected override void OnCreate() => ShowState();

    private protected override void OnEnabledChanged() => ShowState();

    protected override void OnEnable() => running.Add(this);

    protected override void OnDisable()
    {
        running.Remove(this);
        Object.Swell = 1;
    }

    protected override void OnStep()
    {
        var wanted = 1 + Motion * (IsPressed ? PressDip : IsHovered ? HoverSwell : 0);
        Object.Swell = Math.Abs(wanted - Object.Swell) < AtRest ? wanted : float.Lerp(Object.Swell, wanted, MotionPerStep);
    }

    static bool IsUncovered(Collider collider, Camera camera) =>
        Picker.At(camera.WorldToScreen(new Vector3(collider.Bounds.Center, 0)), out var seenBy) == collider && seenBy == camera;

    void ShowState() => Object.Shading = Enabled ? null : greyed;
}
