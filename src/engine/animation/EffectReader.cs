namespace Plumtrack.Engine;

/// <summary>What the readers of clip and particle files share: named entries, "sheet" lines, and options read word by word.</summary>
abstract class EffectReader<T>
{
    string[] sheets = [];
    int next;

    /// <summary>What has been read so far, by name.</summary>
    public Dictionary<string, T> Entries { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>The file that each entry was read from.</summary>
    public Dictionary<string, string> Files { get; } = new(StringComparer.OrdinalIgnoreCase);

    protected ContentLine Line { get; private set; } = null!;

    protected bool HasMore => next < Line.Words.Length;

    /// <summary>Reads every file of a content folder; the folder's name is also the files' extension.</summary>
    public EffectReader<T> ReadFolder(string folder)
    {
        foreach (var path in Resources.List(folder, $".{folder}"))
        {
            Read(Resources.FileName(path, $".{folder}")!, Resources.Text(path, $".{folder}")!);
        }

        return this;
    }

    /// <summary>An entry that was asked for and not read, blamed on the file of its kin.</summary>
    public ContentException Missing(string what, string name, string folder) =>
        ContentException.Missing(what, name, Files.Select(entry => (entry.Key, entry.Value)), folder);

    public void Read(string file, string text)
    {
        sheets = [];
        foreach (var line in ContentLine.Split(file, text))
        {
            (Line, next) = (line, 1);
            if (line.Keyword == "sheet")
            {
                sheets = line.Words[1..];
            }
            else
            {
                ReadLine();
            }
        }
    }

    protected abstract void ReadLine();

    protected T Declare(string name, T entry)
    {
        Files.TryAdd(name, Line.File);
        return Entries.TryAdd(name, entry) ? entry : throw Line.Error($"\"{name}\" is declared twice");
    }

    protected string Word() => Line[next++];

    protected float Number() => Line.ToNumber(Word());

    protected float Positive() => Line.ToPositive(Word());

    protected Vector2 Point() => new(Number(), Number());

    /// <summary>Names separated by commas, each in one of the sheets or a full art address.</summary>
    protected Picture[] Pictures() => [.. Word().Split(',').Select(FindPicture)];

    protected ContentException Unexpected() => Line.Error($"\"{Line[next - 1]}\" makes no sense here");

    Picture FindPicture(string name) =>
        sheets.Select(sheet => $"{sheet}/{name}").Append(name).Select(Art.Find).FirstOrDefault(picture => picture != null)
        ?? throw Line.Error($"there is no picture \"{name}\"");
}
