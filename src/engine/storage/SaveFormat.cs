using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Plumtrack.Engine;

enum StoredKind
{
    Int,
    Float,
    Double,
    Text,
}

/// <summary>One value of the store. A double holds every int and float exactly, so all numbers share a field.</summary>
readonly record struct StoredValue(StoredKind Kind, double Number = 0, string Text = "")
{
    public bool CanBeReadAs(StoredKind wanted) =>
        Kind == wanted || (wanted is StoredKind.Float or StoredKind.Double && Kind != StoredKind.Text);
}

/// <summary>
/// The text of a save: a heading, one "kind, key, value" line per value with tabs between, and a last line that holds a
/// checksum of all before it, which shows the file was neither cut short nor changed since. Files of the first version have
/// no checksum and still load.
/// </summary>
public static class SaveFormat
{
    // No single flipped bit turns the new heading into the old one.
    const string Heading = "plumtrack save 2";
    const string UncheckedHeading = "plumtrack save 1";
    const string Ending = "end";

    static readonly string[] KindNames = ["int", "float", "double", "text"];
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>What is wrong with the text of a save, naming the line; null if it is whole.</summary>
    public static string? FindDamage(string text)
    {
        try
        {
            Parse(text);
            return null;
        }
        catch (InvalidDataException damage)
        {
            return damage.Message;
        }
    }

    internal static void Write(Dictionary<string, StoredValue> values, StringBuilder text)
    {
        text.Append(Heading).Append('\n');
        foreach (var (key, value) in values)
        {
            text.Append(KindNames[(int)value.Kind]).Append('\t');
            AppendEscaped(text, key).Append('\t');
            _ = value.Kind switch
            {
                StoredKind.Text => AppendEscaped(text, value.Text),
                StoredKind.Int => text.Append(Invariant, $"{(int)value.Number}"),
                StoredKind.Float => text.Append(Invariant, $"{(float)value.Number}"),
                _ => text.Append(Invariant, $"{value.Number}"),
            };
            text.Append('\n');
        }

        var checksum = Checksum(text.GetChunks());
        text.Append(Ending).Append('\t').Append(checksum).Append('\n');
    }

    /// <summary>Whether the text is of the first version, whose changes no checksum shows.</summary>
    internal static bool IsUnchecked(string text) =>
        !text.StartsWith(Heading + '\n', StringComparison.Ordinal) && !HasConvertedLineEnds(text);

    /// <summary>
    /// Whether the lines of a save end in a carriage return and a line feed, as a copy between systems may leave them. The
    /// checksum is then held against the text with its line ends as they were written.
    /// </summary>
    internal static bool HasConvertedLineEnds(string text) => text.StartsWith(Heading + "\r\n", StringComparison.Ordinal);

    /// <exception cref="InvalidDataException">The text is damaged; the message names the line.</exception>
    /// <param name="mended">Where a number that its kind cannot hold is noted, with what became of it; such a number is set to
    /// the nearest one that it can, or left out where it is none, instead of costing the whole save.</param>
    internal static Dictionary<string, StoredValue> Parse(string text, ICollection<string>? mended = null)
    {
        if (HasConvertedLineEnds(text))
        {
            text = text.Replace("\r\n", "\n");
        }
        else if (IsOfLaterKind(text))
        {
            throw new InvalidDataException(FromLaterGame);
        }

        var (source, start, end, lineCount) = IsUnchecked(text) ? UncheckedBody(text) : CheckedBody(text);
        var values = new Dictionary<string, StoredValue>(lineCount);
        var rest = source.AsSpan(start, end - start);
        for (var line = 2; !rest.IsEmpty; line++)
        {
            var ending = rest.IndexOf('\n');
            var content = ending < 0 ? rest : rest[..ending];
            rest = ending < 0 ? [] : rest[(ending + 1)..];
            if (ParseLine(content) is not var (key, value, written))
            {
                throw new InvalidDataException($"line {line}: the value cannot be read");
            }

            if (value is { } kept)
            {
                values[key] = kept;
            }

            if (written != null)
            {
                mended?.Add($"\"{key}\" ({written})");
            }
        }

        return values;
    }

    /// <summary>What a file whose checksum does not match is told to have undergone, on no line in particular.</summary>
    public const string ChangedAfterWriting = "was changed after it was written";

    /// <summary>What a file that a later version of the game wrote is told to be.</summary>
    public const string FromLaterGame = "is from a later version of the game, which this one cannot read";

    // A later version of the game writes a later number under the same words.
    static bool IsOfLaterKind(string text)
    {
        var heading = text.AsSpan(0, text.IndexOf('\n') is >= 0 and var ending ? ending : text.Length).TrimEnd('\r');
        var prefix = Heading[..Heading.LastIndexOf(' ')];
        return heading.StartsWith(prefix + ' ', StringComparison.Ordinal)
            && int.TryParse(heading[(prefix.Length + 1)..], NumberStyles.None, Invariant, out var kind)
            && kind > int.Parse(Heading[(prefix.Length + 1)..], Invariant);
    }

    // A line holds a kind, a key and a value, with a tab after each of the first two. Gives the value as it stands in the file
    // too where it had to be mended, and no value where it was left out.
    static (string Key, StoredValue? Value, string? Mended)? ParseLine(ReadOnlySpan<char> line)
    {
        var first = line.IndexOf('\t');
        var second = first < 0 ? -1 : line[(first + 1)..].IndexOf('\t');
        if (second < 0 || line[(first + second + 2)..].Contains('\t'))
        {
            return null;
        }

        var written = line[(first + second + 2)..];
        return ParseValue(line[..first], written) is var (value, mended)
            ? (Unescape(line.Slice(first + 1, second)), value, mended ? new string(written) : null)
            : null;
    }

    // The checksum covers the text exactly as it lies on disk, line ends and all. Gives where the lines between the heading and
    // the checksum lie, and how many lines there are in all.
    static (string Source, int Start, int End, int Lines) CheckedBody(string text)
    {
        var whole = text.AsSpan();
        var body = whole.EndsWith("\n") ? whole[..^1] : whole;
        var lastLine = body.LastIndexOf('\n') + 1;
        var lineCount = body.Count('\n') + 1;
        if (!body[lastLine..].StartsWith(Ending + '\t', StringComparison.Ordinal))
        {
            throw new InvalidDataException($"line {lineCount}: the file is cut short");
        }

        if (!body[(lastLine + Ending.Length + 1)..].SequenceEqual(Checksum([text.AsMemory(0, lastLine)])))
        {
            // A change anywhere shows only here, so the line of the checksum would mislead.
            throw new InvalidDataException(ChangedAfterWriting);
        }

        var start = Heading.Length + 1;
        return (text, start, Math.Max(start, lastLine - 1), lineCount);
    }

    static (string Source, int Start, int End, int Lines) UncheckedBody(string text)
    {
        var lines = text.Replace("\r\n", "\n").TrimEnd('\n').Split('\n');
        if (lines[0] != UncheckedHeading)
        {
            throw new InvalidDataException(text.Length == 0 ? "line 1: the file is empty" : "line 1: this is not a save");
        }

        if (lines[^1] != Ending)
        {
            throw new InvalidDataException($"line {lines.Length}: the file is cut short");
        }

        // The first version had no checksum: one under its heading means the heading was changed.
        if (Array.FindIndex(lines, line => line.StartsWith(Ending + '\t', StringComparison.Ordinal)) is >= 0 and var checksum)
        {
            throw new InvalidDataException($"line {checksum + 1}: the file was changed after it was written");
        }

        var body = string.Join('\n', lines[1..^1]);
        return (body, 0, body.Length, lines.Length);
    }

    // The text is hashed as UTF-8 a piece at a time, so that a large save is never copied whole to do it.
    static string Checksum(StringBuilder.ChunkEnumerator chunks)
    {
        var pieces = new List<ReadOnlyMemory<char>>();
        foreach (var chunk in chunks)
        {
            pieces.Add(chunk);
        }

        return Checksum(pieces);
    }

    static string Checksum(IEnumerable<ReadOnlyMemory<char>> pieces)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var encoder = Encoding.UTF8.GetEncoder();
        var buffer = new byte[1 << 16];
        foreach (var piece in pieces)
        {
            for (var rest = piece.Span; !rest.IsEmpty;)
            {
                encoder.Convert(rest, buffer, flush: false, out var used, out var written, out _);
                hash.AppendData(buffer, 0, written);
                rest = rest[used..];
            }
        }

        encoder.Convert([], buffer, flush: true, out _, out var last, out _);
        hash.AppendData(buffer, 0, last);
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    // A number too large for its kind, or infinite, is brought to the nearest one that the kind holds, and a whole number
    // written with a fraction to the nearest whole one; one that is not a number is left out, so that the game's own value
    // stands. Each says that it was mended.
    static (StoredValue? Value, bool Mended)? ParseValue(ReadOnlySpan<char> kind, ReadOnlySpan<char> text) => KindOf(kind) switch
    {
        StoredKind.Int when int.TryParse(text, Invariant, out var number) => (new(StoredKind.Int, number), false),
        StoredKind.Int when double.TryParse(text, Invariant, out var number) =>
            (double.IsNaN(number) ? null : new(StoredKind.Int, Math.Clamp(Math.Round(number), int.MinValue, int.MaxValue)), true),
        StoredKind.Float when float.TryParse(text, Invariant, out var number) =>
            (Nearest(StoredKind.Float, number, float.MaxValue), !float.IsFinite(number)),
        StoredKind.Double when double.TryParse(text, Invariant, out var number) =>
            (Nearest(StoredKind.Double, number, double.MaxValue), !double.IsFinite(number)),
        StoredKind.Text => (new(StoredKind.Text, Text: Unescape(text)), false),
        _ => null,
    };

    static StoredValue? Nearest(StoredKind kind, double number, double most) =>
        double.IsNaN(number) ? null : new(kind, Math.Clamp(number, -most, most));

    static StoredKind? KindOf(ReadOnlySpan<char> kind)
    {
        for (var i = 0; i < KindNames.Length; i++)
        {
            if (kind.SequenceEqual(KindNames[i]))
            {
                return (StoredKind)i;
            }
        }

        return null;
    }

    static StringBuilder AppendEscaped(StringBuilder text, string raw)
    {
        if (raw.AsSpan().IndexOfAny("\\\t\n\r") < 0)
        {
            return text.Append(raw);
        }

        foreach (var c in raw)
        {
            _ = c switch
            {
                '\\' => text.Append(@"\\"),
                '\t' => text.Append(@"\t"),
                '\n' => text.Append(@"\n"),
                '\r' => text.Append(@"\r"),
                _ => text.Append(c),
            };
        }

        return text;
    }

    // A backslash that starts no known pair stands for itself, as it always has.
    static string Unescape(ReadOnlySpan<char> text)
    {
        if (!text.Contains('\\'))
        {
            return new string(text);
        }

        var plain = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length && text[i + 1] is '\\' or 't' or 'n' or 'r')
            {
                plain.Append(text[++i] switch { 't' => '\t', 'n' => '\n', 'r' => '\r', _ => '\\' });
            }
            else
            {
                plain.Append(text[i]);
            }
        }

        return plain.ToString();
    }
}
