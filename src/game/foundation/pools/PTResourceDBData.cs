/*
 * Parses the resource table from text and finds its rows by id or model name. Load fills only the
 * list of rows, so Mapping must run before either lookup can find anything; PTResourceDB does this
 * once it has the data. AddRecord, RemoveRecord and Clear keep the list and both lookups in step.
 */
using System.Globalization;

namespace Plumtrack.Game;

/// <summary>The rows of the resource table, with lookups by id and by model name.</summary>
public sealed class PTResourceDBData : IContentAsset<PTResourceDBData>
{
    const int Columns = 12;
    const string Extension = ".csv";

    // A category may be written as its name instead of its place in this list.
    static readonly string[] Categories = ["ground", "hurdle", "item", "tailer", "cage", "gate", "trigger"];

    public readonly List<PTResourceRecord> records = [];

    readonly Dictionary<int, PTResourceRecord> recordsBySID = [];
    readonly Dictionary<string, PTResourceRecord> recordsByModelName = [];

    public string Name { get; private init; } = "";

    /// <summary>Reads comma-separated rows; a line that starts with "#" is a comment. Null when there is no such file.</summary>
    public static PTResourceDBData? Load(string path)
    {
        if (Resources.Text(path, Extension) is not { } text)
        {
            return null;
        }

        var data = new PTResourceDBData { Name = PTUtil.StripPath(path) };
        // Empty lines are kept in the split and skipped below, so that index + 1 is the true line
        // number in an error. Trimming also removes the carriage return of Windows line ends.
        foreach (var (index, line) in text.Split('\n', StringSplitOptions.TrimEntries).Index())
        {
            try
            {
                if (line is not ("" or ['#', ..]))
                {
                    data.records.Add(ReadRow(line.Split(',', StringSplitOptions.TrimEntries)));
                }
            }
            catch (Exception exception) when (exception is FormatException or OverflowException)
            {
                throw new ContentException(Resources.FileName(path, Extension)!, index + 1, exception.Message, exception);
            }
        }

        return data;
    }

    /// <summary>Rebuilds both lookups from the rows.</summary>
    public void Mapping()
    {
        // Copied first, because Clear empties the very list that AddRecord then fills again.
        var rows = records.ToList();
        Clear();
        rows.ForEach(AddRecord);
    }

    public PTResourceRecord? GetRecord(int sid)
    {
        if (!recordsBySID.TryGetValue(sid, out var record))
        {
            PTDebug.LogError($"Cannot find out resource record (sid={sid})");
        }

        return record;
    }

    /// <summary>
    /// Only the argument is lowered, not the keys, so a model name must be in lower case in the
    /// table to be found. A miss gives null without the error that GetRecord logs.
    /// </summary>
    public PTResourceRecord? GetRecordByModelName(string modelName) => recordsByModelName.GetValueOrDefault(modelName.ToLowerInvariant());

    /// <summary>
    /// On a duplicate id or model name the earlier record keeps the lookup and an error is logged,
    /// but the row still joins the list.
    /// </summary>
    public void AddRecord(PTResourceRecord rec)
    {
        if (!recordsBySID.TryAdd(rec.sid, rec))
        {
            PTDebug.LogError($"sid {rec.sid} is duplicated");
        }

        if (!recordsByModelName.TryAdd(rec.modelName, rec))
        {
            PTDebug.LogError($"modelname {rec.modelName} is duplicated");
        }

        records.Add(rec);
    }

    public void RemoveRecord(int sid)
    {
        if (recordsBySID.TryGetValue(sid, out var record))
        {
            records.RemoveAt(records.FindIndex(row => row.sid == sid));
            recordsByModelName.Remove(record.modelName);
            recordsBySID.Remove(sid);
        }
    }

    public void Clear()
    {
        records.Clear();
        recordsBySID.Clear();
        recordsByModelName.Clear();
    }

    static PTResourceRecord ReadRow(string[] cells)
    {
        // Cells beyond the twelfth are ignored.
        if (cells.Length < Columns)
        {
            throw new FormatException($"a row has {Columns} columns, but this one has {cells.Length}");
        }

        int Integer(int column) => int.Parse(cells[column], CultureInfo.InvariantCulture);
        // Accepts true or false in any case, or a whole number where everything but 0 is true.
        bool Flag(int column) => bool.TryParse(cells[column], out var flag) ? flag : Integer(column) != 0;
        // A category name must match exactly: "item" gives 2. Any other text is parsed as a number
        // and kept without a range check, so a misspelt name ends as a ContentException in Load.
        return new PTResourceRecord
        {
            sid = Integer(0),
            name = cells[1],
            modelName = cells[2],
            iconName = cells[3],
            sizeX = Integer(4),
            sizeY = Integer(5),
            imageSizeX = Integer(6),
            imageSizeY = Integer(7),
            centerPivot = Flag(8),
            z = float.Parse(cells[9], CultureInfo.InvariantCulture),
            category = Array.IndexOf(Categories, cells[10]) is >= 0 and var named ? named : Integer(10),
            ignoreTimeScale = Flag(11),
        };
    }
}
