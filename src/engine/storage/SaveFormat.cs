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
            text.Append(KindNames[(int)value.Kind]).Append('\t').Append(Escape(key)).Append('\t');
            _ = value.Kind switch
            {
                StoredKind.Text => text.Append(Escape(value.Text)),
                StoredKind.Int => text.Append(Invariant, $"{(int)value.Number}"),
                StoredKind.Float => text.Append(Invariant, $"{(float)value.Number}"),
                _ => text.Append(Invariant, $"{value.Number}"),
            };
            text.Append('\n');
        }

        var checksum = Checksum(text.ToString());
        text.Append(Ending).Append('\t').Append(checksum).Append('\n');
    }

    /// <summary>Whether the text is of the first version, whose changes no checksum shows.</summary>
    internal static bool IsUnchecked(string text) => !text.StartsWith(Heading + '\n', StringComparison.Ordinal);

    /// <exception cref="InvalidDataException">The text is damaged; the message names the line.</exception>
    internal static Dictionary<string, StoredValue> Parse(string text)
    {
        var lines = IsUnchecked(text) ? UncheckedLines(text) : CheckedLines(text);
        var values = new Dictionary<string, StoredValue>(lines.Length);
        for (var i = 1; i < lines.Length - 1; i++)
        {
            if (lines[i].Split('\t') is not [var kind, var key, var written] || ParseValue(kind, written) is not { } value)
            {
                throw new InvalidDataException($"line {i + 1}: the value cannot be read");
            }

            values[Unescape(key)] = value;
        }

        return values;
    }

    // The checksum covers the text exactly as it lies on disk, line ends and all.
    static string[] CheckedLines(string text)
    {
        var body = text.EndsWith('\n') ? text[..^1] : text;
        var lastLine = body.LastIndexOf('\n') + 1;
        var lines = body.Split('\n');
        if (!body[lastLine..].StartsWith(Ending + '\t', StringComparison.Ordinal))
        {
            throw new InvalidDataException($"line {lines.Length}: the file is cut short");
        }

        if (body[(lastLine + Ending.Length + 1)..] != Checksum(text[..lastLine]))
        {
            throw new InvalidDataException($"line {lines.Length}: the file was changed after it was written");
        }

        return lines;
    }

    static string[] UncheckedLines(string text)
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

        return lines;
    }

    static string Checksum(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    static StoredValue? ParseValue(string kind, string text) => (StoredKind)Array.IndexOf(KindNames, kind) switch
    {
        StoredKind.Int when int.TryParse(text, Invariant, out var number) => new(StoredKind.Int, number),
        StoredKind.Float when float.TryParse(text, Invariant, out var number) && float.IsFinite(number) => new(StoredKind.Float, number),
        StoredKind.Double when double.TryParse(text, Invariant, out var number) && double.IsFinite(number) => new(StoredKind.Double, number),
        StoredKind.Text => new(StoredKind.Text, Text: Unescape(text)),
        _ => null,
    };

    static string Escape(string text) =>
        text.Replace("\\", @"\\").Replace("\t", @"\t").Replace("\n", @"\n").Replace("\r", @"\r");

    static string Unescape(string text) => string.Join(
        '\\', text.Split(@"\\").Select(piece => piece.Replace(@"\t", "\t").Replace(@"\n", "\n").Replace(@"\r", "\r")));
}
