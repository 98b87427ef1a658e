namespace Plumtrack.Engine;

/// <summary>
/// Scrolls by moving its own object behind a window that clips the children. The window stays where the layout put the
/// object, however the object is moved afterwards.
/// </summary>
public sealed class DragPanel(Axis axis, Vector2 windowSize) : Scroller(axis)
{
    const float PageSpring = 14;
    const float Arrived = 0.5f;

    // Catches the presses that fall between the items.
    readonly BoxCollider backing = new(windowSize.X, windowSize.Y);

    Vector2? windowCenter;
    Vector3? springTarget;
    float springStrength;
    int grabbedPage;

    /// <summary>When above 0 the panel comes to rest on whole pages this far apart, one item to a page.</summary>
    public float PagePitch { get; set; }

    /// <summary>Called when a spring has arrived, which for a paged panel is when a page is centred.</summary>
    public Action? Settled { get; set; }

    protected override Rect View => Window.Transform(Object.ToWorld);

    Vector2 WindowCenter => windowCenter ??= Object.LocalPosition.XY;

    Rect Window => Rect.Around(WindowCenter - Object.LocalPosition.XY, windowSize);

    /// <summary>Glides to a local position and ends exactly on it. A greater strength is faster.</summary>
    public void SpringTo(Vector3 localPosition, float strength) => (springTarget, springStrength) = (localPosition, strength);

    public override void ResetPosition()
    {
        springTarget = null;
        base.ResetPosition();
    }

    internal override void Grab()
    {
        base.Grab();
        grabbedPage = PagePitch > 0 ? PageAt(Object.LocalPosition) : 0;
    }

    internal override void Wheel(float notches)
    {
        if (PagePitch > 0)
        {
            TurnTo(PageAt(springTarget ?? Object.LocalPosition) - Math.Sign(notches));
        }
        else
        {
            base.Wheel(notches);
        }
    }

    protected override void OnCreate() => Object.Add(backing);

    protected override void OnEnable()
    {
        if (windowCenter != null)
        {
            FollowWindow();
        }
    }

    protected override void OnStart() => FollowWindow();

    protected override void OnStep()
    {
        if (springTarget is { } target)
        {
            Spring(target);
        }
        else if (PagePitch <= 0)
        {
            base.OnStep();
        }
    }

    protected override void OnLateStep() => FollowWindow();

    protected override void MoveView(float distance)
    {
        springTarget = null;
        Object.Position -= new Vector3(Onward * distance, 0);
        FollowWindow();
    }

    protected override void Fling(float distance)
    {
        if (PagePitch > 0)
        {
            // A short flick is enough to turn a page, and no flick turns two.
            var page = PageAt(Object.LocalPosition - new Vector3(Onward * distance * 2, 0));
            TurnTo(Math.Clamp(page, grabbedPage - 1, grabbedPage + 1));
        }
        else
        {
            base.Fling(distance);
        }
    }

    int PageAt(Vector3 position) => (int)MathF.Round(Vector2.Dot(WindowCenter - position.XY, Onward) / PagePitch);

    void TurnTo(int page)
    {
        var lastPage = Math.Max(Content.Children.Count - 1, 0);
        SpringTo(new Vector3(WindowCenter - Onward * PagePitch * Math.Clamp(page, 0, lastPage), Object.LocalZ), PageSpring);
    }

    void Spring(Vector3 target)
    {
        Object.LocalPosition = Vector3.Lerp(target, Object.LocalPosition, MathF.Exp(-springStrength * Time.RealDelta));
        if (Vector3.Distance(Object.LocalPosition, target) < Arrived)
        {
            (Object.LocalPosition, springTarget) = (target, null);
            Settled?.Invoke();
        }
    }

    void FollowWindow() => (Object.Clip, backing.Center) = (Window, new Vector3(Window.Center, 0));
}
