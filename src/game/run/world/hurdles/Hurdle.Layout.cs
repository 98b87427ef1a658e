namespace Plumtrack.Game;

/// <summary>An obstacle on the track.</summary>
public sealed partial class Hurdle
{
    public enum TYPE
    {
        NORMAL,
        GROWUP,
        MOVE,
        UP,
        WIREUP,
        DOWN,
    }

    [TemplateFamily("Poolables/hurdle_")]
    static IEnumerable<Template> Standing() => Family("hurdle_");

    [TemplateFamily("Poolables/movinghurdle_")]
    static IEnumerable<Template> Moving() => Family("movinghurdle_");

    [TemplateFamily("Poolables/bosshurdle_")]
    static IEnumerable<Template> Conjured() => Family("bosshurdle_");

    /// <summary>How a template enters the view. Moving and boss hurdles are told by their names when they are spawned.</summary>
    public static TYPE TypeOf(string model) => model switch
    {
        "hurdle_warehouse_tall" or "hurdle_lagoon_tall" => TYPE.UP,
        _ when model.EndsWith("_pop") => TYPE.WIREUP,
        _ when model.EndsWith("_drop") => TYPE.DOWN,
        _ => TYPE.NORMAL,
    };

    static IEnumerable<Template> Family(string prefix) =>
        from row in SysTable.Datas<SysTable.HURDLE>().Values
        where row.ModelName.StartsWith(prefix)
        select new Template($"Poolables/{row.ModelName}", () => Layout(row));

    // The origin is between the feet. One jump clears a low box with time to spare; a tall one takes two.
    static SceneObject Layout(SysTable.HURDLE row)
    {
        var isTall = row.ModelName.EndsWith("_tall") || row.ModelName == "bosshurdle_02";
        var height = isTall ? 130 : 56;
        var hurdle = new SceneObject(row.ModelName).OnLayer(Layers.Hurdle).With(new BoxCollider(52, height, 0, height / 2));
        Rigged.Attach(hurdle, $"hurdles/{row.ModelName}", "Stay", loop: true);
        return hurdle;
    }
}
