namespace Plumtrack.Game;

/// <summary>The game's texts by id, in four languages.</summary>
public static class StringTable
{
    public enum TYPE
    {
        KOR,
        ENG,
        Jap,
        CN,
        MAX,
    }

    static Dictionary<int, string>[]? mStrings;
    static TYPE mType = TYPE.ENG;

    /// <summary>The active language. Assigning another one falls back to English; <see cref="SetType"/> switches.</summary>
    public static TYPE Language
    {
        get => mType;
        set => mType = value == mType ? mType : TYPE.ENG;
    }

    public static void SetType(TYPE type) => mType = type;

    /// <summary>Builds the table anew. Returns the empty text, or what is wrong with the asset.</summary>
    public static string Load()
    {
        var languages = mStrings = [[], [], [], []];
        return TextTable.FailureOf(() => TextTable.ReadLines("Tables/STRING", line =>
        {
            var row = new TableRow(line, '\t');
            for (var i = 0; i < languages.Length; i++)
            {
                languages[i].Add(row.Int(0), row.Text(i + 1));
            }
        }));
    }

    /// <summary>The text in the active language, or null when the table lacks the id.</summary>
    public static string? Get(int id)
    {
        if (mStrings == null)
        {
            Load();
        }

        return mStrings![(int)mType].GetValueOrDefault(id);
    }
}
