using System.Text;

namespace Plumtrack.Desktop;

/// <summary>
/// A message laid out for the system's message box, which is as wide as its longest line, breaks none of them, and is centred
/// on the screen without being kept on it: lines broken between words, each a few dozen letters long, and a path on a line of
/// its own, broken after its separators, and shortened in the middle only where it would take more lines than a box can.
/// </summary>
public static class BoxText
{
    /// <summary>
    /// The most columns in a line: with the largest font such a box takes, some 14 pixels a letter, it stays inside an
    /// 800-pixel screen. A wide letter, as of Chinese, takes two.
    /// </summary>
    public const int Width = 48;

    /// <summary>The most lines a path takes before its middle gives way to an ellipsis.</summary>
    public const int PathLines = 6;

    /// <summary>The most lines in a box, which keep its button on a 600-pixel screen.</summary>
    public const int MostLines = 20;

    public const string Ellipsis = "...";

    public static string Format(string message, int width = Width)
    {
        var lines = new List<string>();
        foreach (var paragraph in message.Replace("\r\n", "\n").Split('\n'))
        {
            Paragraph(paragraph, width, lines);
        }

        if (lines.Count > MostLines)
        {
            lines.RemoveRange(MostLines - 1, lines.Count - MostLines + 1);
            lines.Add(Ellipsis);
        }

        return string.Join('\n', lines);
    }

    /// <summary>The columns that a text takes: two for each wide letter.</summary>
    public static int Columns(string text)
    {
        var columns = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            columns += IsWide(rune) ? 2 : 1;
        }

        return columns;
    }

    static void Paragraph(string paragraph, int width, List<string> lines)
    {
        if (Columns(paragraph) <= width)
        {
            lines.Add(paragraph);
            return;
        }

        var line = new StringBuilder();
        void Break()
        {
            if (line.Length > 0)
            {
                lines.Add(line.ToString());
                line.Clear();
            }
        }

        foreach (var word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (PathText.IsPath(word))
            {
                Break();
                lines.AddRange(PathLinesOf(word, width));
                continue;
            }

            if (line.Length > 0 && Columns(line.ToString()) + 1 + Columns(word) <= width)
            {
                line.Append(' ').Append(word);
                continue;
            }

            Break();
            var pieces = Cut(word, width, _ => false);
            lines.AddRange(pieces.SkipLast(1));
            line.Append(pieces[^1]);
        }

        Break();
    }

    // A path keeps its separators at the ends of its lines, so that each line reads as a folder of the one before; where its
    // folders are too long for that to leave it lines enough, its lines are full instead, which keeps all of it.
    static List<string> PathLinesOf(string path, int width)
    {
        var pieces = Lines(path, width);

        // Its start says where it is and its end what it is, so the middle goes, as much as leaves it lines enough.
        var runes = path.EnumerateRunes().Select(rune => rune.ToString()).ToList();
        for (var kept = PathLines * width - Ellipsis.Length; pieces.Count > PathLines; kept -= width / 4)
        {
            var (head, tail) = (Take(runes, kept / 2), Enumerable.Reverse(Take(Enumerable.Reverse(runes), kept - kept / 2)));
            pieces = Lines(string.Concat(head) + Ellipsis + string.Concat(tail), width);
        }

        return pieces;

        static List<string> Lines(string path, int width) =>
            Cut(path, width, PathText.IsSeparator) is { Count: <= PathLines } broken ? broken : Cut(path, width, _ => false);

        static List<string> Take(IEnumerable<string> runes, int columns)
        {
            var taken = new List<string>();
            foreach (var rune in runes)
            {
                if ((columns -= Columns(rune)) < 0)
                {
                    break;
                }

                taken.Add(rune);
            }

            return taken;
        }
    }

    /// <summary>
    /// Cuts a text into lines of at most so many columns, each after the last place that <paramref name="breaksAfter"/> allows
    /// where there is one, else where the line is full.
    /// </summary>
    static List<string> Cut(string text, int width, Func<char, bool> breaksAfter)
    {
        var lines = new List<string>();
        var (line, columns, lastBreak) = (new StringBuilder(), 0, -1);
        foreach (var rune in text.EnumerateRunes())
        {
            var wide = IsWide(rune) ? 2 : 1;
            if (columns + wide > width)
            {
                var at = lastBreak > 0 ? lastBreak : line.Length;
                lines.Add(line.ToString(0, at));
                line.Remove(0, at);
                (columns, lastBreak) = (Columns(line.ToString()), -1);
            }

            line.Append(rune.ToString());
            columns += wide;
            if (rune.IsBmp && breaksAfter((char)rune.Value))
            {
                lastBreak = line.Length;
            }
        }

        lines.Add(line.ToString());
        return lines;
    }

    // The East Asian scripts, their signs and full-width forms, and the pictures past the first plane, as emoji.
    static bool IsWide(Rune rune) => rune.Value is (>= 0x1100 and <= 0x115F) or (>= 0x2E80 and <= 0xA4CF)
        or (>= 0xAC00 and <= 0xD7A3) or (>= 0xF900 and <= 0xFAFF) or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFF60)
        or (>= 0xFFE0 and <= 0xFFE6) or >= 0x1F000;
}
