using System.Globalization;

namespace Plumtrack.Engine;

/// <summary>One <c>key=value</c> word of a sound file; a bare word is a key with an empty value.</summary>
public readonly record struct SoundSetting(string Key, string Value)
{
    public static SoundSetting Parse(string word) => word.Split('=', 2) is [var key, var value] ? new(key, value) : new(word, "");

    public float Number(float least, float most) =>
        TryNumber(Value, out var number) && number >= least && number <= most
            ? number
            : throw new FormatException($"'{Key}' takes a number from {least} to {most}, not '{Value}'");

    public FormatException Unknown() => new($"unknown setting '{Key}'");

    internal T Choice<T>() where T : struct, Enum =>
        Enum.TryParse(Value, ignoreCase: true, out T choice) && Enum.IsDefined(choice)
            ? choice
            : throw new FormatException($"'{Key}' takes one of {string.Join(", ", Enum.GetNames<T>()).ToLowerInvariant()}");

    internal (float, float) Pair()
    {
        var numbers = Numbers(2);
        return (numbers[0], numbers[1]);
    }

    internal (float, float, float) Triple()
    {
        var numbers = Numbers(3);
        return (numbers[0], numbers[1], numbers[2]);
    }

    /// <summary>The last number of a list is always a time or a rate, so it must be positive.</summary>
    float[] Numbers(int count)
    {
        var numbers = Array.ConvertAll(Value.Split(','), text => TryNumber(text, out var number) ? number : float.NaN);
        return numbers.Length == count && numbers.All(float.IsFinite) && numbers[^1] > 0
            ? numbers
            : throw new FormatException($"'{Key}' takes {count} numbers with commas between, the last above 0");
    }

    static bool TryNumber(string text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number);
}
