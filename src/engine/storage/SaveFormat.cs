using System.Globalization;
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
/// The text of a save: a heading, one "kind, key, value" line per value with tabs between, and a last line that shows the
/// file was not cut short.
/// </summary>
static class SaveFormat
{
    const string Heading = "plumtrack save 1";
    const string Ending = "end";

    static readonly string[] KindNames = ["int", "float", "double", "text"];
    static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static void Write(Dictionary<string, StoredValue> values, StringBuilder text)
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

        text.Append(Ending).Append('\n');
    }

    /// <exception cref="InvalidDataException">The text is damaged; the message names the line.</exception>
    public static Dictionary<string, StoredValue> Parse(string text)
    {
        var lines = text.Replace("\r\n", "\n").TrimEnd('\n').Split('\n');
        if (lines[0] != Heading)
        {
            throw new InvalidDataException(text.Length == 0 ? "line 1: the file is empty" : "line 1: this is not a save");
        }

        if (lines[^1] != Ending)
        {
            throw new InvalidDataException($"line {lines.Length}: the file is cut short");
        }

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

    static StoredValue? ParseValue(string kind, string text) => (StoredKind)Array.IndexOf(KindNames, kind) switch
    {
        StoredKind.Int when int.TryParse(text, Invariant, out var number) => new(StoredKind.Int, number),
        StoredKind.Float when float.TryParse(text, Invariant, out var number) => new(StoredKind.Float, number),
        StoredKind.Double when double.TryParse(text, Invariant, out var number) => new(StoredKind.Double, number),
        StoredKind.Text => new(StoredKind.Text, Text: Unescape(text)),
        _ => null,
    };

    static string Escape(string text) =>
        text.Replace("\\", @"\\").Replace("\t", @"\t").Replace("\n", @"\n").Replace("\r", @"\r");

    static string Unescape(string text) => string.Join(
        '\\', text.Split(@"\\").Select(piece => piece.Replace(@"\t", "\t").Replace(@"\n", "\n").Replace(@"\r", "\r")));
}
