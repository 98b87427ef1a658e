namespace Plumtrack.Game;

/// <summary>The data tables: one record type per asset "Tables/NAME", loaded once and fetched by type and id.</summary>
public static partial class SysTable
{
    public static bool loaded;

    /// <summary>Loads every table. Returns the empty text, or what is wrong with the first broken one.</summary>
    public static string Load() => loaded ? "" : TextTable.FailureOf(LoadAll);

    /// <summary>The record with that id; an id the table lacks is an error.</summary>
    public static T Get<T>(int id) where T : TABLE, new() => DATA<T>.Get(id);

    public static T? TryGet<T>(int id) where T : TABLE, new() => DATA<T>.TryGet(id);

    /// <summary>A whole table, in file order.</summary>
    public static IReadOnlyDictionary<int, T> Datas<T>() where T : TABLE, new() => DATA<T>.mDatas;

    public static int Count<T>() where T : TABLE, new() => DATA<T>.Count();

    static void LoadAll()
    {
        DATA<LEVEL>.Create();
        DATA<AVILITY>.Create();
        DATA<ITEM>.Create();
        DATA<TAILER>.Create();
        DATA<CHARACTER>.Create();
        DATA<CHARACTERSKILL>.Create();
        DATA<PARTNER>.Create();
        DATA<PARTNERSKILL>.Create();
        DATA<BOOSTER>.Create();
        DATA<RANDOMBOOSTER>.Create();
        DATA<HURDLE>.Create();
        DATA<BOSS>.Create();
        DATA<OBJ>.Create();
        DATA<SHOP>.Create();
        DATA<DATACASH>.Create();
        DATA<FORTUNECANDY>.Create();
        DATA<CANDYBALL>.Create();
        DATA<ESCAPEBONUS>.Create();
        DATA<INVITEREWARD>.Create();
        DATA<ATTENDANCEEVENT>.Create();
        DATA<EVENT>.Create();
        DATA<FULLLEVEL>.Create();

        DATA<LEVEL>.Load();
        DATA<AVILITY>.Load();
        PTDebug.Log("DATA<AVILITY>.Load()");
        DATA<ITEM>.Load();
        PTDebug.Log("DATA<ITEM>.Load()");
        DATA<TAILER>.Load();
        DATA<CHARACTER>.Load();
        DATA<CHARACTERSKILL>.Load();
        DATA<PARTNER>.Load();
        DATA<PARTNERSKILL>.Load();
        DATA<BOOSTER>.Load();
        DATA<RANDOMBOOSTER>.Load(); // Refers to both skill tables.
        DATA<HURDLE>.Load();
        DATA<BOSS>.Load();
        DATA<OBJ>.Load();
        DATA<SHOP>.Load();
        DATA<DATACASH>.Load();
        DATA<FORTUNECANDY>.Load();
        DATA<CANDYBALL>.Load();
        DATA<ESCAPEBONUS>.Load();
        DATA<INVITEREWARD>.Load();
        DATA<ATTENDANCEEVENT>.Load();
        DATA<EVENT>.Load();
        DATA<FULLLEVEL>.Load();
        loaded = true;
    }

    /// <summary>One line of a table. Column 0 is always its id.</summary>
    public abstract class TABLE
    {
        public int ID;

        public void Load(string line)
        {
            var row = new TableRow(line);
            ID = row.Int(0);
            Read(row);
        }

        /// <summary>Reads the columns after the id.</summary>
        protected abstract void Read(TableRow row);
    }

    /// <summary>The storage of one table.</summary>
    public static class DATA<T> where T : TABLE, new()
    {
        // Nothing is ever removed, so the dictionary iterates in file order. Until the tables load there is no map,
        // and every lookup fails rather than answering as if the table were empty.
        static Dictionary<int, T>? datas;

        public static Dictionary<int, T> mDatas =>
            datas ?? throw new InvalidOperationException($"Table {typeof(T).Name} is read before the tables are loaded");

        public static void Create() => datas = [];

        /// <summary>Reads the table anew. A table with no rows is as broken as a missing one: every table has some.</summary>
        public static void Load()
        {
            datas ??= [];
            datas.Clear();
            var path = "Tables/" + typeof(T).Name;
            TextTable.ReadLines(path, Add);
            if (datas.Count == 0)
            {
                throw new ContentException(Resources.FileName(path)!, 0, "the table has no rows");
            }
        }

        public static T Get(int id) => TryGet(id) ?? throw new KeyNotFoundException($"Table {typeof(T).Name} has no row {id}");

        public static T? TryGet(int id) => mDatas.TryGetValue(id, out var record) ? record : null;

        public static int Count() => mDatas.Count;

        static void Add(string line)
        {
            if (string.IsNullOrWhiteSpace(line))
            {
                return;
            }

            var record = new T();
            record.Load(line.Trim());
            if (!mDatas.TryAdd(record.ID, record))
            {
                throw new FormatException($"id {record.ID} is used twice");
            }
        }
    }
}
