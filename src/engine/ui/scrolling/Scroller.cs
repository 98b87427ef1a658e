namespace Plumtrack.Engine;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>
/// Scrolls a view over items by dragging, with momentum, and by the wheel. The ends are measured afresh every step from the
/// items that are active, so a list may recycle a few of them and still scroll as far as they go.
/// </summary>
public abstract class Scroller(Axis axis) : Component
{
    const float WheelStride = 70;
    const float GlidePerStep = 0.12f;
    const float ReturnPerStep = 0.25f;
    const float PullBeyondEnd = 0.35f;
    const float SpeedSmoothing = 0.5f;
    const float TopSpeed = 60;
    const float Negligible = 0.1f;

    // A part this far from its item has been parked out of sight, and takes no room.
    const float Parked = 2000;

    bool isHeld;
    float speed;
    float glide;
    float displacement;
    float lastBack;
    float lastAhead;

    /// <summary>The object whose children are the items. An item is as large as its collider, or else as its widgets.</summary>
    public required SceneObject Content { get; init; }

    /// <summary>Room left beyond the first and the last item.</summary>
    public float Padding { get; set; } = 4;

    public bool IsDragging { get; private set; }

    public Action? DragFinished { get; set; }

    /// <summary>What can be seen, in the world.</summary>
    protected abstract Rect View { get; }

    /// <summary>The way through the list: to the right, or down.</summary>
    protected Vector2 Onward => axis == Axis.Horizontal ? Vector2.UnitX : -Vector2.UnitY;

    /// <summary>Stops, and shows the beginning of the list.</summary>
    public virtual void ResetPosition()
    {
        glide = 0;
        if (Room() is var (back, _))
        {
            MoveView(back);
        }
    }

    internal virtual void Grab() => (isHeld, speed, glide) = (true, 0, 0);

    internal void Drag(Vector2 travel)
    {
        IsDragging = true;
        var distance = -Vector2.Dot(travel, Onward);
        speed = Math.Clamp(float.Lerp(speed, distance, SpeedSmoothing), -TopSpeed, TopSpeed);
        if (Room() is var (back, ahead))
        {
            var free = ahead < back ? 0 : Math.Clamp(distance, Math.Min(back, 0), Math.Max(ahead, 0));
            var move = free + (distance - free) * PullBeyondEnd;
            displacement += ahead < back ? move : 0;
            MoveView(move);
        }
    }

    internal void Drop()
    {
        var dragged = IsDragging;
        isHeld = IsDragging = false;
        if (dragged)
        {
            Fling(speed / GlidePerStep);
            DragFinished?.Invoke();
        }
    }

    internal virtual void Wheel(float notches) => glide -= notches * WheelStride;

    /// <summary>Moves the view onward through the list, in world units.</summary>
    protected abstract void MoveView(float distance);

    /// <summary>Carries on after a drag, which would coast for that distance.</summary>
    protected virtual void Fling(float distance) => glide = distance;

    protected override void OnStep()
    {
        if (isHeld || Room() is not var (back, ahead))
        {
            return;
        }

        var stride = glide * GlidePerStep;
        glide = Math.Abs(stride) < Negligible ? 0 : glide - stride;
        var move = 0f;
        if (ahead < back)
        {
            // Everything fits: undo the player's pull, and otherwise only keep the items in view.
            move = Ease(displacement != 0 ? -displacement : Math.Clamp(0, ahead, back));
            displacement += displacement != 0 ? move : 0;
        }
        else if (back <= 0 && ahead >= 0)
        {
            move = Math.Clamp(stride, back, ahead);
        }
        else if (Math.Abs(back - lastBack) + Math.Abs(ahead - lastAhead) < 1)
        {
            // Only once the ends hold still: after a jump, recycled items are on their way to the view.
            move = Ease(Math.Clamp(0, back, ahead));
        }

        (lastBack, lastAhead) = (back - move, ahead - move);
        if (move != 0)
        {
            MoveView(move);
        }
    }

    protected override void OnDisable() => (isHeld, IsDragging, glide) = (false, false, 0);

    /// <summary>The moves that would bring the view to the beginning and to the end; null for an empty list.</summary>
    protected (float Back, float Ahead)? Room()
    {
        Rect? all = null;
        for (var i = 0; i < Content.Children.Count; i++)
        {
            var item = Content.Children[i];
            if (item.Active && item.Get<Collider>() is { } collider)
            {
                Include(ref all, collider.Bounds);
            }
            else
            {
                IncludeWidgets(ref all, item);
            }
        }

        if (all is not { } items)
        {
            return null;
        }

        var middle = Vector2.Dot(items.Center - View.Center, Onward);
        var slack = Vector2.Dot(items.Size - View.Size, Vector2.Abs(Onward)) / 2 + Padding;
        return (middle - slack, middle + slack);
    }

    static float Ease(float distance) => Math.Abs(distance) < Negligible ? distance : distance * ReturnPerStep;

    static void Include(ref Rect? all, Rect part) => all = all?.Union(part) ?? part;

    static void IncludeWidgets(ref Rect? all, SceneObject node)
    {
        if (!node.Active)
        {
            return;
        }

        if (node.Get<Widget>() is { Enabled: true } widget)
        {
            Include(ref all, widget.Bounds);
        }

        for (var i = 0; i < node.Children.Count; i++)
        {
            if (node.Children[i].LocalPosition.Length() < Parked)
            {
                IncludeWidgets(ref all, node.Children[i]);
            }
        }
    }
}
