using System.Globalization;
using System.Text.Json;

namespace Plumtrack.Game;

/// <summary>Reads the line-per-record text assets, so that every broken line is reported the same way.</summary>
public static class TextTable
{
    /// <summary>Hands each line of an asset to <paramref name="read"/>; a failure is rethrown naming asset and line.</summary>
    public static void ReadLines(string path, Action<string> read)
    {
        using var reader = Helper.LoadTextAsset(path);
        for (var number = 1; reader.ReadLine() is { } line; number++)
        {
            try
            {
                read(line);
            }
            catch (Exception error) when (error is FormatException or ArgumentException or KeyNotFoundException)
            {
                throw new ContentException(Resources.FileName(path)!, number, error.Message, error);
            }
        }
    }

    /// <summary>The whole text of an asset, which is checked to be JSON.</summary>
    public static string ReadJson(string path)
    {
        using var reader = Helper.LoadTextAsset(path);
        var text = reader.ReadToEnd();
        try
        {
            JsonDocument.Parse(text).Dispose();
            return text;
        }
        catch (JsonException error)
        {
            // The parser's own message quotes the text it stopped at, which may be the whole file.
            throw new ContentException(Resources.FileName(path)!, (int)(error.LineNumber ?? 0) + 1,
                $"this is not JSON, from byte {(error.BytePositionInLine ?? 0) + 1} of the line on", error);
        }
    }

    /// <summary>Runs a load and returns the empty text, or the message of the missing asset or broken line.</summary>
    public static string FailureOf(Action load)
    {
        try
        {
            load();
            return "";
        }
        catch (Exception error) when (error is ContentException or IOException)
        {
            return error.Message;
        }
    }
}

/// <summary>The columns of one table line, counted from 0.</summary>
public readonly struct TableRow(string line, char separator = ',')
{
    readonly string[] columns = line.Split(separator);

    public string Text(int column) => column < columns.Length
        ? columns[column]
        : throw new FormatException($"column {column} is missing; the line has {columns.Length} columns");

    public int Int(int column) => int.TryParse(Text(column), CultureInfo.InvariantCulture, out var value)
        ? value
        : throw NotA("whole number", column);

    public float Float(int column) =>
        float.TryParse(Text(column), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw NotA("number", column);

    /// <summary>A percentage column as a fraction.</summary>
    public float Percent(int column) => Float(column) * 0.01f;

    public DateTime Date(int column) => DateTime.TryParse(Text(column), CultureInfo.InvariantCulture, out var value)
        ? value
        : throw NotA("date", column);

    /// <summary>A run of neighbouring columns, each read with <paramref name="read"/>.</summary>
    public static T[] Many<T>(Func<int, T> read, int first, int count) => [.. Enumerable.Range(first, count).Select(read)];

    FormatException NotA(string kind, int column) => new($"column {column} holds \"{columns[column]}\", which is not a {kind}");
}
