namespace Plumtrack.Game;

/// <summary>The measures of a recycled list.</summary>
/// <param name="Count">The number of slots, which is one page of indexes.</param>
/// <param name="Wrap">The length of that page.</param>
/// <param name="ForwardBound">A slot that the view has left further behind than this jumps a page on.</param>
/// <param name="BackwardBound">A slot that is further ahead than this, a negative distance, jumps a page back.</param>
public sealed record SlotScheme(int Count, Axis Axis, float Wrap, float ForwardBound, float BackwardBound)
{
    /// <summary>The way through the list: to the right, or down.</summary>
    public Vector3 Onward => Axis == Axis.Horizontal ? Vector3.UnitX : -Vector3.UnitY;
}

/// <summary>
/// One of the few objects that show a list of any length. Scrolled out of view, it jumps a page to the other side and draws
/// the row at its new index. Lists derive from <see cref="CameraSlot{TSlot}"/> or <see cref="PanelSlot{TSlot}"/>.
/// </summary>
/// <typeparam name="TSlot">The list's own class, which gives each list its own <see cref="mSlots"/>.</typeparam>
public abstract class RecycledSlot<TSlot>(SlotScheme scheme) : Component where TSlot : RecycledSlot<TSlot>
{
    /// <summary>The slots of this list in the current scene.</summary>
    public static readonly List<TSlot> mSlots = [];

    /// <summary>The position shown. The layout numbers the slots from 0.</summary>
    public int mIndex;

    /// <summary>True while the slot shows what its index stands for; clear it to have it drawn at its next step.</summary>
    public bool mIsChanged;

    protected SlotScheme Scheme => scheme;

    /// <summary>How many positions the list has now.</summary>
    protected abstract int RowCount { get; }

    /// <summary>How far the view has scrolled past this slot.</summary>
    protected abstract float Offset { get; }

    /// <summary>Brings back every slot, hidden ones too, to be drawn at its next step.</summary>
    protected static void MarkAll()
    {
        foreach (var slot in mSlots)
        {
            slot.Object.Active = true;
            slot.mIsChanged = false;
        }
    }

    /// <summary>The same, drawing them at once.</summary>
    protected static void RedrawAll()
    {
        MarkAll();
        foreach (var slot in mSlots)
        {
            slot.OnStep();
        }
    }

    /// <summary>Draws the row at <see cref="mIndex"/>, which exists.</summary>
    protected abstract void DrawRow();

    /// <summary>The index is past the end: a slot of the first page hides, a later one keeps what it shows.</summary>
    protected virtual void DrawNoRow()
    {
        if (mIndex < scheme.Count)
        {
            Object.Active = false;
        }
    }

    /// <summary>Moves on by whole pages, or back by a negative number.</summary>
    protected void Jump(int pages)
    {
        mIndex += pages * scheme.Count;
        Object.LocalPosition += scheme.Onward * scheme.Wrap * pages;
        mIsChanged = false;
    }

    /// <summary>Whether a page on lands the slot on an index it may take: one that has a row.</summary>
    protected virtual bool MayJumpTo(int index) => index < RowCount;

    /// <summary>Runs after scrolling has made the slot jump a page.</summary>
    protected virtual void Scrolled()
    {
    }

    /// <summary>Runs after the jumps of a step: a slot whose drawing no longer holds clears <see cref="mIsChanged"/>.</summary>
    protected virtual void CheckSelection()
    {
    }

    protected override void OnCreate() => mSlots.Add((TSlot)this);

    protected override void OnDestroy() => mSlots.Remove((TSlot)this);

    protected override void OnStep()
    {
        if (Offset > scheme.ForwardBound && MayJumpTo(mIndex + scheme.Count))
        {
            Jump(1);
            Scrolled();
        }
        else if (Offset < scheme.BackwardBound && mIndex >= scheme.Count)
        {
            Jump(-1);
            Scrolled();
        }

        CheckSelection();
        if (mIsChanged)
        {
            return;
        }

        mIsChanged = true;
        Redraw();
    }

    /// <summary>Draws what the slot's index stands for now, without moving it.</summary>
    protected void Redraw()
    {
        if (mIndex < RowCount)
        {
            DrawRow();
        }
        else
        {
            DrawNoRow();
        }
    }
}

/// <summary>A slot in "Anchor/Offset" of a <see cref="Kit.CameraList"/>. It rests until its list is shown.</summary>
public abstract class CameraSlot<TSlot>(SlotScheme scheme) : RecycledSlot<TSlot>(scheme) where TSlot : CameraSlot<TSlot>
{
    public SceneObject mDraggableCamera = null!;

    /// <summary>The animation of the model on the slot, if it has one.</summary>
    public FlatRigAnimation? mAnimation;

    protected override float Offset => Vector3.Dot(mDraggableCamera.LocalPosition - Object.LocalPosition, Scheme.Onward);

    public static void Show()
    {
        foreach (var slot in mSlots)
        {
            slot.SetRunning(true);
            slot.OnStep();
        }
    }

    /// <summary>Stops the slots and their models; they keep their places and what they show.</summary>
    public static void Hide()
    {
        foreach (var slot in mSlots)
        {
            slot.SetRunning(false);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mDraggableCamera = Object.Parent!.Parent!.Parent!.Require("View Camera");
        Enabled = false;
    }

    void SetRunning(bool running)
    {
        Enabled = running;
        mAnimation.Live()?.Enabled = running;
    }
}

/// <summary>One of the nine rows of a vertical list in a <see cref="DragPanel"/>. <see cref="List"/> builds it.</summary>
public abstract class PanelSlot<TSlot>() : RecycledSlot<TSlot>(rows) where TSlot : PanelSlot<TSlot>
{
    public const int SlotCount = 9;
    public const float Pitch = 67;

    static readonly SlotScheme rows = new(SlotCount, Axis.Vertical, SlotCount * Pitch, 3 * Pitch, -6 * Pitch);

    DragPanel panel = null!;
    float restingY;

    protected override float Offset => panel.Object.LocalY - restingY + Object.LocalY;

    /// <summary>A <see cref="Kit.ScrollList"/>, at most 400 high, of the rows made for the indexes 0 to 8.</summary>
    /// <param name="row">Makes an object that carries a <typeparamref name="TSlot"/>; the list sets its index.</param>
    public static SceneObject List(string name, float width, float height, Func<int, SceneObject> row) =>
        Kit.ScrollList(name, width, height, Pitch, Enumerable.Range(0, SlotCount).Select(index =>
        {
            var made = row(index);
            made.Require<TSlot>().mIndex = index;
            return made;
        }));

    /// <summary>Scrolls to the top, puts every row back on its first index and draws it at once.</summary>
    protected static void RewindAll()
    {
        foreach (var slot in mSlots)
        {
            slot.panel.ResetPosition();
            slot.panel.Object.LocalY = slot.restingY;
        }

        RewindRows();
    }

    /// <summary>
    /// Puts every row back on its first index and place and draws it at once; the list stays scrolled where it is, and the
    /// rows page on to it again step by step.
    /// </summary>
    protected static void RewindRows()
    {
        foreach (var slot in mSlots)
        {
            slot.Jump(-(slot.mIndex / SlotCount));
        }

        RedrawAll();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        panel = Object.GetInParents<DragPanel>() ?? throw new InvalidOperationException($"'{Object.Path}' is in no list.");
        restingY = panel.Object.LocalY;
    }
}

/// <summary>
/// A row of a leaderboard, which takes its steps only while a camera shows it. Out of sight it still draws itself once
/// after the board has changed, so that a row with nothing to show hides, and the board is no longer than its rows. A board
/// has no more places than slots, so no row has a page to turn while it rests.
/// </summary>
public abstract class BoardSlot<TSlot> : PanelSlot<TSlot> where TSlot : BoardSlot<TSlot>
{
    /// <summary>Brings back every row, out of sight too, to be drawn at its next step.</summary>
    protected static new void MarkAll()
    {
        PanelSlot<TSlot>.MarkAll();
        foreach (var slot in mSlots)
        {
            slot.Enabled = true;
        }
    }

    protected override void OnBecameVisible() => Enabled = true;

    protected override void OnBecameInvisible() => Enabled = !mIsChanged;

    protected override void OnStep()
    {
        base.OnStep();
        if (!IsSeen)
        {
            Enabled = false;
        }
    }
}
