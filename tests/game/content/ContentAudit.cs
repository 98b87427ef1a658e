using System.Globalization;
using System.Text.RegularExpressions;

namespace Plumtrack.Tests;

/// <summary>Reads tables as plain lines, so that whatever is wrong with one can be reported with its file and line.</summary>
sealed class ContentAudit
{
    readonly Dictionary<string, List<ContentRow>> tables = [];

    public List<string> Faults { get; } = [];

    public List<ContentRow> this[string table] =>
        tables.TryGetValue(table, out var rows) ? rows : tables[table] = Read("Tables/" + table);

    public ContentRow? Find(string table, int id) => this[table].Find(row => row.Id == id);

    /// <summary>Ids that the code asks a table for.</summary>
    public void RequireIds(string table, params IEnumerable<int> ids) => Faults.AddRange(
        ids.Where(id => Find(table, id) is null).Select(id => $"{Resources.FileName("Tables/" + table)}: row {id} is missing"));

    List<ContentRow> Read(string path)
    {
        var file = Resources.FileName(path) ?? throw new ContentException(path, 0, "there is no such file");
        var separator = file.EndsWith(".tsv") ? '\t' : ',';
        return
        [
            .. Resources.Text(path)!.ReplaceLineEndings("\n").Split('\n').Index()
                .Where(line => line.Item.Trim() != "" && !line.Item.StartsWith('#'))
                .Select(line => new ContentRow(this, $"{file}, line {line.Index + 1}", line.Item.Split(separator))),
        ];
    }
}

/// <summary>One line of a table. Each check notes a fault with the audit and lets the rest go on.</summary>
sealed class ContentRow(ContentAudit audit, string place, string[] cells)
{
    public int Id => Int(0);

    public string this[int column] =>
        column < cells.Length ? cells[column] : throw new FormatException($"{place}: column {column} is missing");

    public string[] this[Range columns] => cells[columns];

    public int Int(int column) => int.TryParse(this[column], CultureInfo.InvariantCulture, out var value)
        ? value
        : throw new FormatException($"{place}: column {column} is not a whole number");

    public void Expect(bool holds, string fault)
    {
        if (!holds)
        {
            audit.Faults.Add($"{place}: {fault}");
        }
    }

    /// <summary>Follows the id in a column to another table.</summary>
    public ContentRow? Refers(int column, string table)
    {
        var target = audit.Find(table, Int(column));
        Expect(target is not null, $"{table} has no row {this[column]}");
        return target;
    }

    /// <summary>Follows a text id; the text must take exactly that many arguments in every language.</summary>
    public void RefersToText(int column, int arguments = 0) => Refers(column, "STRING")?.ExpectArguments(arguments);

    /// <summary>For a line of the text table.</summary>
    public void ExpectArguments(int count)
    {
        foreach (var text in this[1..])
        {
            var used = Regex.Matches(text, @"\{(\d)(:\w+)?\}").Select(match => match.Groups[1].Value[0] - '0').ToList();
            var balanced = text.Count(letter => letter is '{' or '}') == 2 * used.Count;
            Expect(text != "" && balanced && used.Order().SequenceEqual(Enumerable.Range(0, count)),
                $"\"{text}\" should be a text with {count} argument(s)");
        }
    }

    public void NamesSprite(int column) =>
        Expect(Art.Collection("ui").Find(this[column]) is not null, $"there is no sprite \"{this[column]}\"");

    public void NamesTemplate(int column, string folder) =>
        Expect(Templates.Find(folder + this[column]) is not null, $"there is no template \"{folder}{this[column]}\"");

    public void NamesRig(int column, string folder, params string[] animations)
    {
        var address = folder + this[column];
        var rig = Rigs.Find(address);
        Expect(rig is not null, $"there is no rig \"{address}\"");
        foreach (var animation in rig is null ? [] : animations)
        {
            Expect(rig!.FindAnimation(animation) is not null, $"\"{address}\" has no animation \"{animation}\"");
        }
    }
}
