namespace Plumtrack.Game;

/// <summary>What the symbols of a grid stand for: those of levels/legend.txt, and any that one file adds.</summary>
sealed class Legend
{
    const string SharedPath = "levels/legend";

    // Each symbol's model, and the line that defined it, which is to blame for a model that does not exist.
    readonly Dictionary<char, (string Model, GridLine Line)> models = [];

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

        models[symbol] = (model, line);
    }

    public int SidOf(char symbol, GridLine line) => models.TryGetValue(symbol, out var defined)
        ? SidOf(defined.Model, defined.Line)
        : throw line.Error($"the symbol '{symbol}' is not in the legend, {SharedPath}.txt, nor in a \"key\" line of this file");

    public int SidOf(string model, GridLine line)
    {
        var name = model.Replace("*", TileSet);
        return PTResourceDB.GetRecordByModelName(name)?.sid ?? throw line.Error($"\"{name}\" is not in the resource table");
    }
}
