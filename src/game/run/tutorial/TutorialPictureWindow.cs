namespace Plumtrack.Game;

/// <summary>The help pictures, to drag or step through. Closing it in a tutorial scene leaves for the lobby.</summary>
public sealed partial class TutorialPictureWindow : Component
{
    const int PageCount = 8;
    const float PagePitch = 649;
    const float SpringStrength = 20;
    const float Depth = -90;
    const float ParkedY = -10000;

    public static TutorialPictureWindow Self { get; private set; } = null!;

    public DragPanel mDraggablePanel = null!;
    public Checkbox[] mUICheckboxs = [];

    /// <summary>Marks the first page, but leaves the pictures where they were.</summary>
    public void Show()
    {
        mUICheckboxs[0].Checked = true;
        Object.At(0, 0, Depth).Active = true;
    }

    public void Hide()
    {
        Park();
        if (Scenes.Current is "Tutorial" or "Tutorial2")
        {
            InGameManager.Self.GoOutGame(true);
        }
    }

    public void HideButton() => Hide();

    public void Picture() => Hide();

    public int GetPictureIndex() => -(int)(mDraggablePanel.Object.LocalX / PagePitch);

    public void SetPicture(int index)
    {
        if (Mark(index))
        {
            mDraggablePanel.SpringTo(new Vector3(-PagePitch * index, 0, 0), SpringStrength);
        }
    }

    public void Next() => TurnTo(GetPictureIndex() + 1);

    public void Prev() => TurnTo(GetPictureIndex() - 1);

    /// <param name="obj">A page dot, which is named by its page.</param>
    public void Check(SceneObject obj) => SetPicture(int.Parse(obj.Name));

    public void OnDragFinished() => Mark(GetPictureIndex());

    protected override void OnCreate() => Self = this;

    protected override void OnStart()
    {
        mDraggablePanel = Object.Require<DragPanel>("List");
        mDraggablePanel.DragFinished += OnDragFinished;
        mDraggablePanel.Settled = OnDragFinished;
        mUICheckboxs = [.. Enumerable.Range(0, PageCount).Select(page => Object.Require<Checkbox>($"RadioBtns/{page}"))];

        Park();
    }

    void Park() => Object.At(0, ParkedY, Depth).Active = false;

    bool Mark(int page)
    {
        var exists = page is >= 0 and < PageCount;
        if (exists)
        {
            mUICheckboxs[page].Checked = true;
        }

        return exists;
    }

    // Past either end, the page at the other end slides in from beyond the row.
    void TurnTo(int page)
    {
        if (page >= PageCount)
        {
            mDraggablePanel.Object.At(PagePitch, 0, 0);
            page = 0;
        }
        else if (page < 0)
        {
            mDraggablePanel.Object.At(-PagePitch * (PageCount + 1), 0, 0);
            page = PageCount - 1;
        }

        SetPicture(page);
    }
}
