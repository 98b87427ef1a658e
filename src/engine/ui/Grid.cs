namespace Plumtrack.Engine;

/// <summary>Puts its object's active children in cells: the first on the origin, then to the right, then down.</summary>
public sealed class Grid : Component
{
    /// <param name="columns">Cells to a line: 1 makes a column, 0 one endless row.</param>
    public Grid(float cellWidth, float cellHeight, int columns = 0)
    {
        CellSize = new Vector2(cellWidth, cellHeight);
        Columns = columns;

        // Rows note their places when they are created, so the grid goes first.
        Order = -1;
    }

    public Vector2 CellSize { get; set; }

    public int Columns { get; set; }

    /// <summary>Orders the children by name instead of by their place in the tree.</summary>
    public bool Sorted { get; set; }

    /// <summary>Set it to have the children arranged at the grid's next step.</summary>
    public bool RepositionNow { get; set; }

    public void Reposition()
    {
        RepositionNow = false;
        var children = Object.Children.Where(child => child.Active);
        var inOrder = Sorted ? children.OrderBy(child => child.Name, StringComparer.Ordinal) : children;
        foreach (var (index, child) in inOrder.Index())
        {
            var (row, column) = Columns > 0 ? Math.DivRem(index, Columns) : (0, index);
            child.At(column * CellSize.X, -row * CellSize.Y);
        }
    }

    protected override void OnCreate() => Reposition();

    protected override void OnStep()
    {
        if (RepositionNow)
        {
            Reposition();
        }
    }
}
