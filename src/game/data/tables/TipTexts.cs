namespace Plumtrack.Game;

/// <summary>The tips of the loading screens, in an order shuffled once per process.</summary>
public static class TipTexts
{
    public sealed record Item(int sid, string textKr, string textEng, string textChn);

    public static readonly List<Item> texts = [];
    public static bool loaded;

    public static void Init()
    {
        if (loaded)
        {
            return;
        }

        TextTable.ReadLines("Tables/Tips", line =>
        {
            if (line.Length == 0)
            {
                return;
            }

            var row = new TableRow(line, '\t');
            texts.Add(new Item(row.Int(0), Unescape(row.Text(1)), Unescape(row.Text(2)), Unescape(row.Text(3))));
        });
        PTUtil.Shuffle(texts);
        loaded = true;
    }

    /// <summary>The tip at that place in the shuffled order, in the active language.</summary>
    public static string GetText(int baseIndex)
    {
        Init();
        var tip = texts[baseIndex];
        return StringTable.Language switch
        {
            StringTable.TYPE.CN => tip.textChn,
            StringTable.TYPE.ENG => tip.textEng,
            _ => tip.textKr,
        };
    }

    static string Unescape(string text) => text.Replace("/n", "\n").Trim();
}
