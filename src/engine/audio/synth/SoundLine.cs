namespace Plumtrack.Engine;

/// <summary>A line of a sound file: words, then optionally a colon and notes.</summary>
public sealed record SoundLine(string File, int Number, string[] Words, string? Notes)
{
    /// <summary>Splits a file, dropping comments and joining each line that begins with a bar line to the one before.</summary>
    public static List<SoundLine> Split(string file, string text)
    {
        List<SoundLine> lines = [];
        foreach ((var index, var line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            if (line.StartsWith('|') && lines is [.., { Notes: not null } last])
            {
                lines[^1] = last with { Notes = $"{last.Notes} {line}" };
            }
            else if (line.Length > 0 && line[0] != '#')
            {
                var halves = line.Split(':', 2);
                lines.Add(new SoundLine(file, index + 1, SplitWords(halves[0]), halves.ElementAtOrDefault(1)));
            }
        }
        return lines;
    }

    public string First => Words.FirstOrDefault("");

    /// <summary>The second word, which names what the line declares.</summary>
    public string Name => Words.Length > 1 ? Words[1] : throw new FormatException($"'{First}' needs a name");

    public IEnumerable<SoundSetting> Settings(int skip) => Words.Skip(skip).Select(SoundSetting.Parse);

    /// <summary>Runs a reading of this line, and names the file and line in any complaint it makes.</summary>
    public void Read(Action read)
    {
        try
        {
            read();
        }
        catch (FormatException error)
        {
            throw new ContentException(File, Number, error.Message, error);
        }
    }

    internal static string[] SplitWords(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
}
