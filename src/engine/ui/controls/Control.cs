namespace Plumtrack.Engine;

/// <summary>A component that hears of the pointer while it is enabled. Its object needs a <see cref="Collider"/>.</summary>
public abstract class Control : Component
{
    public bool IsHovered => PointerRouter.Hovered == this;

    /// <summary>The pointer went down on it and is still down and over it.</summary>
    public bool IsPressed => PointerRouter.Pressed == this && IsHovered;

    /// <summary>It was the last thing pressed.</summary>
    public bool HasFocus => PointerRouter.Focused == this;

    protected internal virtual void OnPress() { }

    /// <summary>The pointer went down and up on it without dragging a list.</summary>
    protected internal virtual void OnClick() { }
}
