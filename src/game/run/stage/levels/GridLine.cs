namespace Plumtrack.Game;

/// <summary>A line of a level, sequence, legend or shape file: a row of cells after a bar, or some words.</summary>
public sealed record GridLine(string File, int Number, string Text)
{
    const char Bar = '|';

    public bool IsRow => Text[0] == Bar;

    /// <summary>A second bar marks the bottom row of a grid, and gives the grid its width.</summary>
    public bool IsBottomRow => IsRow && Text.Length > 1 && Text[^1] == Bar;

    public string Cells => IsBottomRow ? Text[1..^1] : Text[1..];

    public string[] Words => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The lines of a content file, or null when it is missing.</summary>
    public static List<GridLine>? Open(string path, string extension) =>
        Resources.FileName(path, extension) is { } file ? Split(file, Resources.Text(path, extension)!) : null;

    public static List<GridLine> Require(string path) =>
        Open(path, ".txt") ?? throw new ContentException(path, 0, "the file is missing");

    /// <summary>Leaves out blank lines and comments.</summary>
    public static List<GridLine> Split(string file, string text) =>
    [
        .. text.Split('\n')
            .Select((line, index) => new GridLine(file, index + 1, line.Trim()))
            .Where(line => line.Text != "" && line.Text[0] != '#'),
    ];

    /// <summary>Takes the grid at the head of the queue, and returns its rows from the bottom up.</summary>
    public static List<GridLine> TakeGrid(Queue<GridLine> lines)
    {
        List<GridLine> rows = [lines.Dequeue()];
        while (!rows[0].IsBottomRow)
        {
            if (!lines.TryDequeue(out var next) || !next.IsRow)
            {
                throw rows[0].Error("the bottom row of a grid must end with a bar");
            }

            rows.Insert(0, next);
        }

        return rows.Find(row => row.Cells.Length > rows[0].Cells.Length) is { } wide
            ? throw wide.Error("this row is wider than the bottom row of its grid")
            : rows;
    }

    public ContentException Error(string problem) => new(File, Number, problem);
}
