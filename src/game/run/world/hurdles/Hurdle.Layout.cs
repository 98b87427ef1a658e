namespace Plumtrack.Game;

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

    /// <summary>How a template enters the view. Moving and boss hurdles are told by their names when they are spawned.</summary>
    public static TYPE TypeOf(string model) => model switch
    {
        "hurdle_warehouse_tall" or "hurdle_lagoon_tall" => TYPE.UP,
        _ when model.EndsWith("_pop") => TYPE.WIREUP,
        _ when model.EndsWith("_drop") => TYPE.DOWN,
        _ => TYPE.NORMAL,
    };

    [TemplateFamily(Poolables.Folder)]
    static IEnumerable<Template> Family() => Poolables.Of<SysTable.HURDLE>(row => row.ModelName, Layout);

    // The origin is between the feet. One jump clears a low box with time to spare; a tall one takes two.
    static SceneObject Layout(SceneObject root, SysTable.HURDLE row)
    {
        var isTall = row.ModelName.EndsWith("_tall") || row.ModelName == "bosshurdle_02";
        var height = isTall ? 130 : 56;
        return Rigged.Attach(root, $"hurdles/{row.ModelName}", "Stay")
            .OnLayer(Layers.Hurdle)
            .With(new BoxCollider(52, height, 0, height / 2), new Hurdle { SID = row.ID, mType = TypeOf(row.ModelName) });
    }
}
