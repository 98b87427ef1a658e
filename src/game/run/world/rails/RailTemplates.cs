namespace Plumtrack.Game;

/// <summary>The cart that rolls along a wire, and the unseen marker that brings it.</summary>
static class RailTemplates
{
    [TemplateFamily(Poolables.Folder)]
    static IEnumerable<Template> All() =>
    [
        Poolables.Of(WireRail.Template, root => Rigged.Attach(root, root.Name, "stay").With(new WireRail())),
        Poolables.Of("wire_left", root => root.With(new WireLeft())),
    ];
}
