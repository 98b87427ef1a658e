using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Plumtrack.Engine;

/// <summary>
/// The room a text may take. A limit of 0 is no limit, and a <c>MinFontSize</c> of 0 never shrinks. <c>KeepEnd</c> shows
/// the end of a text that must be cut, on one line, instead of its start.
/// </summary>
readonly record struct TextLimits(
    float FontSize, float MinFontSize, float MaxWidth, float MaxHeight, int MaxLines, float LineSpacing, bool Ellipsis,
    bool KeepEnd = false);

/// <summary>
/// Shapes a text into glyphs and breaks it into lines within its limits. It shapes once for each new text, at font size 1,
/// and only measures after that; it draws nothing.
/// </summary>
sealed class TextLayout
{
    /// <summary>The <see cref="Letter.Rgb"/> of a letter outside every colour tag.</summary>
    public const int Untagged = -1;

    const int TagLength = 8;
    const int EllipsisMark = '…';
    const float Tolerance = 0.01f;

    // Marks that must not be left alone at the start of a line.
    const string ClosingMarks = "，。、！？：；）」』”,.!?:;)";

    static readonly Buffer shaping = new();

    readonly List<Letter> letters = [];
    readonly List<Glyph> glyphs = [];
    readonly List<Line> lines = [];
    readonly Stack<int> colors = [];

    // The text without its tags, and for each of its characters the colour, the end in the source and the letter.
    readonly List<char> plain = [];
    readonly List<int> plainColors = [];
    readonly List<int> plainEnds = [];
    readonly List<int> letterOf = [];

    /// <summary>
    /// What the lines are made of: one cluster of characters that reads as one (a letter and its marks, a joined emoji, a
    /// flag), with its glyphs. <paramref name="CodePoint"/> is its first character and <paramref name="End"/> is where it
    /// ends in the source text. A ligature's glyphs belong to its first letter, and the others have none.
    /// </summary>
    public readonly record struct Letter(int CodePoint, int Rgb, int End, int FirstGlyph, int GlyphCount, float Advance);

    /// <summary>A stretch of <see cref="Letters"/> and its width at font size 1.</summary>
    public readonly record struct Line(int Start, int End, float Width);

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The size the text is drawn at, after shrinking.</summary>
    public float FontSize { get; private set; }

    public float LineHeight { get; private set; }

    public Vector2 Size { get; private set; }

    /// <summary>Where the part of the source text that found room starts and ends.</summary>
    public int ShownStart { get; private set; }

    public int ShownLength { get; private set; }

    /// <summary>How many shown glyphs no installed face has; they are left out.</summary>
    public int MissingGlyphs { get; private set; }

    public void Arrange(ReadOnlySpan<char> text, bool readTags, in TextLimits limits)
    {
        Read(text, readTags);
        Shape();
        FontSize = limits.FontSize;
        bool fits;
        while (!(fits = Wrap(limits)) && limits.MinFontSize > 0 && FontSize > limits.MinFontSize)
        {
            FontSize = Math.Max(limits.MinFontSize, FontSize - 1);
        }

        ShownStart = 0;
        if (!fits && limits.KeepEnd)
        {
            KeepEnd(limits.MaxWidth / FontSize, limits.Ellipsis);
            ShownLength = text.Length;
        }
        else
        {
            if (!fits && limits.Ellipsis)
            {
                MakeRoomForEllipsis(limits.MaxWidth / FontSize);
            }

            var shownLetters = lines.Count > 0 ? lines[^1].End : 0;
            ShownLength = fits ? text.Length : shownLetters > 0 ? letters[shownLetters - 1].End : 0;
            if (!fits && limits.Ellipsis)
            {
                ReplaceWithEllipsis(lines.Count - 1, lines[^1].End);
            }
        }

        float width = 0;
        MissingGlyphs = 0;
        foreach (var line in lines)
        {
            width = Math.Max(width, line.Width);
            foreach (var letter in Letters[line.Start..line.End])
            {
                foreach (var glyph in Glyphs.Slice(letter.FirstGlyph, letter.GlyphCount))
                {
                    MissingGlyphs += glyph.Id == 0 ? 1 : 0;
                }
            }
        }

        LineHeight = FontSize * limits.LineSpacing;
        Size = new Vector2(width * FontSize, lines.Count * LineHeight);
    }

    /// <summary>Drops the tags, and keeps each character's colour and where it ends in the source.</summary>
    void Read(ReadOnlySpan<char> text, bool readTags)
    {
        plain.Clear();
        plainColors.Clear();
        plainEnds.Clear();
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
                    for (var i = 0; i < length; i++)
                    {
                        plain.Add(rest[i]);
                        plainColors.Add(color);
                        plainEnds.Add(position);
                    }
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

    /// <summary>
    /// Cuts the text into clusters, gives each a face, and shapes each stretch of one face as a whole, so that kerning,
    /// marks and joined emoji come out as the face means them.
    /// </summary>
    void Shape()
    {
        letters.Clear();
        glyphs.Clear();
        letterOf.Clear();
        var text = CollectionsMarshal.AsSpan(plain);
        FontFace? runFace = null;
        var runStart = 0;
        for (var start = 0; start < text.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(text[start..]);
            var cluster = text.Slice(start, length);
            var face = cluster is ['\n'] ? null : Fonts.For(cluster, runFace) ?? runFace ?? Fonts.Single(' ').Face;
            if (face != runFace)
            {
                ShapeRun(runFace, runStart, start);
                (runFace, runStart) = (face, start);
            }

            Rune.DecodeFromUtf16(cluster, out var first, out _);
            for (var i = 0; i < length; i++)
            {
                letterOf.Add(letters.Count);
            }

            letters.Add(new Letter(first.Value, plainColors[start], plainEnds[start + length - 1], glyphs.Count, 0, 0));
            start += length;
        }

        ShapeRun(runFace, runStart, text.Length);
    }

    void ShapeRun(FontFace? face, int start, int end)
    {
        if (face == null || end <= start)
        {
            return;
        }

        shaping.ClearContents();
        shaping.AddUtf16(CollectionsMarshal.AsSpan(plain), start, end - start);
        shaping.GuessSegmentProperties();
        shaping.Direction = Direction.LeftToRight;
        face.Shaper.Shape(shaping);
        var infos = shaping.GetGlyphInfoSpan();
        var positions = shaping.GetGlyphPositionSpan();
        for (var i = 0; i < infos.Length; i++)
        {
            var index = letterOf[(int)infos[i].Cluster];
            var (letter, place) = (letters[index], positions[i]);
            var glyph = new Glyph(face, (ushort)infos[i].Codepoint, place.XAdvance * face.Scale, place.XOffset * face.Scale,
                place.YOffset * face.Scale);
            var firstGlyph = letter.GlyphCount == 0 ? glyphs.Count : letter.FirstGlyph;
            letters[index] = letter with
            {
                FirstGlyph = firstGlyph,
                GlyphCount = glyphs.Count + 1 - firstGlyph,
                Advance = letter.Advance + glyph.Advance,
            };
            glyphs.Add(glyph);
        }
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
            if (letters[i].CodePoint == '\n')
            {
                return i;
            }

            if (i > start && CanBreakBefore(i))
            {
                lastGap = i;
            }

            width += letters[i].Advance;
            if (i > start && width > room + Tolerance)
            {
                return keepWords && lastGap > start ? lastGap : i;
            }
        }

        return letters.Count;
    }

    bool CanBreakBefore(int i)
    {
        var (before, after) = (letters[i - 1].CodePoint, letters[i].CodePoint);
        if (before == ' ' || after == ' ')
        {
            return !HoldsTogetherAcrossBlanks(i);
        }

        // In a path a line breaks after a separator only, as no name of a folder may be cut in two.
        var separator = before < char.MaxValue && PathText.IsSeparator((char)before);
        if ((separator || before == '-') && IsInPath(i))
        {
            return separator;
        }

        return before == '-'
            || ((IsIdeograph(before) || IsIdeograph(after)) && !ClosingMarks.Contains((char)after) && !IsDigit(before));
    }

    /// <summary>Whether the word that a letter is in is a path, which breaks after its separators.</summary>
    bool IsInPath(int i)
    {
        var (start, end) = (i, i);
        while (start > 0 && letters[start - 1].CodePoint is not (' ' or '\n'))
        {
            start--;
        }

        while (end < letters.Count && letters[end].CodePoint is not (' ' or '\n'))
        {
            end++;
        }

        var word = new StringBuilder();
        for (var letter = start; letter < end; letter++)
        {
            word.Append(char.ConvertFromUtf32(letters[letter].CodePoint));
        }

        return PathText.IsPath(word.ToString());
    }

    /// <summary>
    /// Whether the words on both sides of the blanks at a gap belong together: a number and its unit ("6 s", "30 %"), and
    /// anything around a slash that stands alone ("6 / s").
    /// </summary>
    bool HoldsTogetherAcrossBlanks(int gap)
    {
        var left = gap - 1;
        while (left >= 0 && letters[left].CodePoint == ' ')
        {
            left--;
        }

        var right = gap;
        while (right < letters.Count && letters[right].CodePoint == ' ')
        {
            right++;
        }

        if (left < 0 || right >= letters.Count || letters[right].CodePoint == '\n')
        {
            return false;
        }

        var (word, next) = (letters[left].CodePoint, letters[right].CodePoint);
        return word == '/' || next == '/' || (IsDigit(word) && IsUnit(right));
    }

    /// <summary>A word of at most three letters, or a sign such as "%", that can stand after a number.</summary>
    bool IsUnit(int start)
    {
        const int LongestUnit = 3;
        var end = start;
        while (end < letters.Count && letters[end].CodePoint is not (' ' or '\n') && !IsClosingMark(letters[end].CodePoint))
        {
            var codePoint = letters[end].CodePoint;
            if (!Rune.IsValid(codePoint) || !(Rune.IsLetter(new Rune(codePoint)) || codePoint is '%' or '‰' or '°'))
            {
                return false;
            }

            end++;
        }

        return end > start && end - start <= LongestUnit;
    }

    static bool IsClosingMark(int codePoint) => codePoint < char.MaxValue && ClosingMarks.Contains((char)codePoint);

    static bool IsDigit(int codePoint) => codePoint is >= '0' and <= '9';

    // Chinese is written without blanks and may break anywhere; Korean has blanks and breaks at them.
    static bool IsIdeograph(int codePoint) => codePoint is (>= 0x2E80 and <= 0x9FFF) or (>= 0xFF00 and <= 0xFFEF);

    float WidthOf(int start, int end)
    {
        float width = 0;
        for (var i = start; i < end; i++)
        {
            width += letters[i].Advance;
        }

        return width;
    }

    void MakeRoomForEllipsis(float room)
    {
        var (start, end, width) = lines[^1];
        while (room > 0 && end > start && width + Fonts.Single(EllipsisMark).Advance > room)
        {
            width -= letters[--end].Advance;
        }

        lines[^1] = new Line(start, end, width);
    }

    /// <summary>Puts "…" in the place of a letter that did not find room, and makes it the line's first or last.</summary>
    void ReplaceWithEllipsis(int line, int index)
    {
        var (start, end, width) = lines[line];
        var mark = Fonts.Single(EllipsisMark);
        letters[index] = letters[index] with
        {
            CodePoint = EllipsisMark,
            FirstGlyph = glyphs.Count,
            GlyphCount = 1,
            Advance = mark.Advance,
        };
        glyphs.Add(mark);
        lines[line] = index < start ? new Line(index, end, width + mark.Advance) : new Line(start, index + 1, width + mark.Advance);
    }

    /// <summary>Shows as much of the end as fits on one line, after "…" when it is wanted.</summary>
    void KeepEnd(float room, bool ellipsis)
    {
        var mark = ellipsis ? Fonts.Single(EllipsisMark).Advance : 0;
        var (start, width) = (letters.Count, 0f);
        while (start > 0 && letters[start - 1].CodePoint != '\n' && width + letters[start - 1].Advance + mark <= room + Tolerance)
        {
            width += letters[--start].Advance;
        }

        lines.Clear();
        lines.Add(new Line(start, letters.Count, width));
        if (start > 0)
        {
            ShownStart = letters[start - 1].End;
            if (ellipsis)
            {
                ReplaceWithEllipsis(0, start - 1);
            }
        }
    }
}
