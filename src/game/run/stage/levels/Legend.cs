namespace Plumtrack.Game;

/// <summary>What the symbols of a grid stand for: those of levels/legend.txt, and any that one file adds.</summary>
sealed class Legend
{
    const string SharedPath = "levels/legend";

    readonly Dictionary<char, string> models = [];

    public Legend()
    {
        foreach (var line in GridLine.Require(SharedPath))
        {
            Define(line.Words, line);
        }
    }

    /// <summary>Takes the place of the star in model names.</summary>
    public string TileSet { get; set; } = "";

    public void Define(string[] words, GridLine line)
    {
        if (words is not [[var symbol], var model])
        {
            throw line.Error("expected one symbol and a model name");
        }

        models[symbol] = model;
    }

    public int SidOf(char symbol, GridLine line) =>
        SidOf(models.GetValueOrDefault(symbol) ?? throw line.Error($"the symbol '{symbol}' is not in the legend"), line);

    public int SidOf(string model, GridLine line)
    {
        var name = model.Replace("*", TileSet);
        return PTResourceDB.GetRecordByModelName(name)?.sid ?? throw line.Error($"\"{name}\" is not in the resource table");
    }
}
