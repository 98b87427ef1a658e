using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Plumtrack.Engine;

/// <summary>The room a text may take. A limit of 0 is no limit, and a <c>MinFontSize</c> of 0 never shrinks.</summary>
readonly record struct TextLimits(
    float FontSize, float MinFontSize, float MaxWidth, float MaxHeight, int MaxLines, float LineSpacing, bool Ellipsis);

/// <summary>Breaks a text into lines within its limits. Measures from cached glyph widths and draws nothing.</summary>
sealed class TextLayout
{
    /// <summary>The <see cref="Letter.Rgb"/> of a letter outside every colour tag.</summary>
    public const int Untagged = -1;

    const int TagLength = 8;
    const int EllipsisMark = '…';
    const float Tolerance = 0.01f;

    // Marks that must not be left alone at the start of a line.
    const string ClosingMarks = "，。、！？：；）」』”,.!?:;)";

    readonly List<Letter> letters = [];
    readonly List<Line> lines = [];
    readonly Stack<int> colors = [];

    /// <summary>A character to draw; <paramref name="End"/> is where it ends in the source text.</summary>
    public readonly record struct Letter(int CodePoint, Glyph Glyph, int Rgb, int End);

    /// <summary>A stretch of <see cref="Letters"/> and its width at font size 1.</summary>
    public readonly record struct Line(int Start, int End, float Width);

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The size the text is drawn at, after shrinking.</summary>
    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>How many characters of the source text found room.</summary>
    public int ShownLength { get; private set; }

    public void Arrange(ReadOnlySpan<char> text, bool readTags, in TextLimits limits)
    {
        Read(text, readTags);
        FontSize = limits.FontSize;
        bool fits;
        while (!(fits = Wrap(limits)) && limits.MinFontSize > 0 && FontSize > limits.MinFontSize)
        {
            FontSize = Math.Max(limits.MinFontSize, FontSize - 1);
        }

        if (!fits && limits.Ellipsis)
        {
            MakeRoomForEllipsis(limits.MaxWidth / FontSize);
        }

        var shownLetters = lines.Count > 0 ? lines[^1].End : 0;
        ShownLength = fits ? text.Length : shownLetters > 0 ? letters[shownLetters - 1].End : 0;
        if (!fits && limits.Ellipsis)
        {
            AppendEllipsis();
        }

        float width = 0;
        foreach (var line in lines)
        {
            width = Math.Max(width, line.Width);
        }

        LineHeight = FontSize * limits.LineSpacing;
        Size = new Vector2(width * FontSize, lines.Count * LineHeight);
    }

    void Read(ReadOnlySpan<char> text, bool readTags)
    {
        letters.Clear();
        colors.Clear();
        var position = 0;
        while (position < text.Length)
        {
            var rest = text[position..];
            if (readTags && rest.StartsWith("[-]"))
            {
                colors.TryPop(out _);
                position += "[-]".Length;
            }
            else if (readTags && TryReadColor(rest, out var rgb))
            {
                colors.Push(rgb);
                position += TagLength;
            }
            else
            {
                Rune.DecodeFromUtf16(rest, out var rune, out var length);
                position += length;
                if (rune.Value == '\n' || !Rune.IsControl(rune))
                {
                    var color = colors.TryPeek(out var tagged) ? tagged : Untagged;
                    letters.Add(new Letter(rune.Value, Fonts.Get(rune.Value == '\n' ? ' ' : rune.Value), color, position));
                }
            }
        }
    }

    static bool TryReadColor(ReadOnlySpan<char> text, out int rgb)
    {
        rgb = 0;
        return text.Length >= TagLength && text[0] == '[' && text[TagLength - 1] == ']'
            && int.TryParse(text[1..(TagLength - 1)], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out rgb);
    }

    /// <summary>Fills the lines at the current size and tells whether every letter found room.</summary>
    bool Wrap(in TextLimits limits)
    {
        var room = limits.MaxWidth > 0 ? limits.MaxWidth / FontSize : float.PositiveInfinity;
        var maxLines = limits.MaxLines > 0 ? limits.MaxLines : int.MaxValue;
        if (limits.MaxHeight > 0)
        {
            maxLines = Math.Clamp((int)(limits.MaxHeight / (FontSize * limits.LineSpacing) + Tolerance), 1, maxLines);
        }

        lines.Clear();
        var start = 0;
        while (start < letters.Count && lines.Count < maxLines)
        {
            var end = FindLineEnd(start, room, keepWords: lines.Count < maxLines - 1);
            var next = end;
            while (next < letters.Count && letters[next].CodePoint == ' ')
            {
                next++;
            }

            while (end > start && end < letters.Count && letters[end - 1].CodePoint == ' ')
            {
                end--;
            }

            lines.Add(new Line(start, end, WidthOf(start, end)));
            start = next < letters.Count && letters[next].CodePoint == '\n' ? next + 1 : next;
        }

        return start >= letters.Count;
    }

    int FindLineEnd(int start, float room, bool keepWords)
    {
        float width = 0;
        var lastGap = start;
        for (var i = start; i < letters.Count; i++)
        {
            var current = letters[i].CodePoint;
            if (current == '\n')
            {
                return i;
            }

            if (i > start && CanBreakBetween(letters[i - 1].CodePoint, current))
            {
                lastGap = i;
            }

            width += letters[i].Glyph.Advance;
            if (i > start && width > room + Tolerance)
            {
                return keepWords && lastGap > start ? lastGap : i;
            }
        }

        return letters.Count;
    }

    static bool CanBreakBetween(int before, int after) =>
        before is ' ' or '-' || after == ' '
        || ((IsIdeograph(before) || IsIdeograph(after)) && !ClosingMarks.Contains((char)after));

    // Chinese is written without blanks and may break anywhere; Korean has blanks and breaks at them.
    static bool IsIdeograph(int codePoint) => codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    float WidthOf(int start, int end)
    {
        float width = 0;
        for (var i = start; i < end; i++)
        {
            width += letters[i].Glyph.Advance;
        }

        return width;
    }

    void MakeRoomForEllipsis(float room)
    {
        var (start, end, width) = lines[^1];
        while (room > 0 && end > start && width + Fonts.Get(EllipsisMark).Advance > room)
        {
            width -= letters[--end].Glyph.Advance;
        }

        lines[^1] = new Line(start, end, width);
    }

    void AppendEllipsis()
    {
        var (start, end, width) = lines[^1];
        var mark = letters[end] with { CodePoint = EllipsisMark, Glyph = Fonts.Get(EllipsisMark) };
        letters[end] = mark;
        lines[^1] = new Line(start, end + 1, width + mark.Glyph.Advance);
    }
}
