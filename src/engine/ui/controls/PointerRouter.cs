/*
 * Advance finds what lies under the pointer, then handles a press or drag, the release, the wheel
 * and the back key, in that order. A press remembers both the control and the scroller there. Once
 * the scroller drags, the control is let go, so a gesture that dragged does not end in a click.
 */
namespace Plumtrack.Engine;

/// <summary>Turns each step's input into hovers, presses, clicks, drags and scrolling, before any component steps.</summary>
public static class PointerRouter
{
    // How far a press may wander and still be a click.
    const float DragThreshold = 10;

    static Scroller? grabbed;
    static Vector2 lastPoint;
    static float unitsPerPoint;

    /// <summary>The control under the pointer.</summary>
    public static Control? Hovered { get; private set; }

    internal static Control? Pressed { get; private set; }

    internal static Control? Focused { get; set; }

    internal static void Advance()
    {
        var hit = Picker.At(Input.Pointer, out var camera);
        var control = hit?.Object.Get<Control>();
        Hovered = control is { IsRunning: true } && grabbed is not { IsDragging: true } ? control : null;
        if (Input.PointerPressed)
        {
            Press(ScrollerAt(hit, camera), camera);
        }
        else if (Input.PointerHeld || Input.PointerReleased)
        {
            Drag();
        }

        // Comes after the press, so going down and up within one step still clicks.
        if (Input.PointerReleased)
        {
            Release();
        }

        if (Input.Wheel != 0)
        {
            ScrollerAt(hit, camera)?.Wheel(Input.Wheel);
        }

        if (Input.BackPressed && Button.FrontmostBackButton() is { } back)
        {
            Input.ConsumeBack();
            Log.Guard(back.Click);
        }
    }

    /// <summary>
    /// The camera's scroller is tried only when no panel is found; a panel that is not running
    /// gives null.
    /// </summary>
    static Scroller? ScrollerAt(Collider? hit, Camera? camera) =>
        (hit?.Object.GetInParents<DragPanel>() ?? (Scroller?)camera?.Object.Get<DragCamera>()) is { IsRunning: true } scroller
            ? scroller
            : null;

    static void Press(Scroller? scroller, Camera? camera)
    {
        (grabbed, lastPoint, unitsPerPoint) = (scroller, Input.Pointer, camera?.Size ?? 1);
        // A press on no control clears the focus.
        Pressed = Focused = Hovered;
        scroller?.Grab();
        if (Pressed != null)
        {
            Log.Guard(Pressed.OnPress);
        }
    }

    static void Drag()
    {
        var travel = Input.Pointer - lastPoint;
        // Until the threshold is passed lastPoint stays put, so moves of 6 and then 5 points the
        // same way reach the scroller as one drag of 11.
        if (grabbed is { IsRunning: true } && (grabbed.IsDragging || travel.Length() > DragThreshold))
        {
            (Pressed, lastPoint) = (null, Input.Pointer);
            grabbed.Drag(travel * unitsPerPoint);
        }
    }

    static void Release()
    {
        // Copies are taken and the fields cleared before the callbacks, which then see no press in
        // progress.
        var (clicked, dropped) = (Pressed == Hovered ? Pressed : null, grabbed);
        (Pressed, grabbed) = (null, null);
        if (dropped is { IsRunning: true })
        {
            Log.Guard(dropped.Drop);
        }

        if (clicked != null)
        {
            Log.Guard(clicked.OnClick);
        }
    }
}
