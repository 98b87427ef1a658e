using System.Globalization;
using System.Text.RegularExpressions;

namespace Plumtrack.Engine;

/// <summary>The words of one line of a rig, clip or particle file, and where they came from.</summary>
sealed partial record ContentLine(string File, int Number, string[] Words)
{
    public string Keyword => Words[0];

    public static IEnumerable<ContentLine> Split(string file, string text) =>
        text.Split('\n')
            .Select((line, i) =>
                new ContentLine(file, i + 1, [.. Word().Matches(line.Split('#')[0]).Select(m => m.Value.Trim('"'))]))
            .Where(line => line.Words.Length > 0);

    /// <summary>The word at an index, which must be there.</summary>
    public string this[int index] =>
        index < Words.Length ? Words[index] : throw Error($"something is missing after \"{Words[^1]}\"");

    public ContentException Error(string problem) => new(File, Number, problem);

    public float ToNumber(string word) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : throw Error($"\"{word}\" is not a number");

    public float ToPositive(string word) =>
        ToNumber(word) is > 0 and var number ? number : throw Error($"{word} must be above 0");

    /// <summary>"X,Y", or one number for both.</summary>
    public Vector2 ToPair(string word) =>
        word.Split(',') is [var x, var y] ? new Vector2(ToNumber(x), ToNumber(y)) : new Vector2(ToNumber(word));

    /// <summary>Seconds or a percentage, as a share of a length.</summary>
    public float ToShare(string word, float length) => word.EndsWith('%') ? ToNumber(word[..^1]) / 100 : ToNumber(word) / length;

    [GeneratedRegex("\"[^\"]*\"|[^\\s;]+")]
    private static partial Regex Word();
}
