namespace Plumtrack.Game;

/// <summary>The partners' models and icons, all made from their rigs.</summary>
public static class PartnerLooks
{
    public const string RigFolder = "partners/";

    const string ModelFolder = "Models/Ravaraves/";
    const float IconSize = 88;

    /// <summary>Every partner, then the silhouette.</summary>
    public static IEnumerable<string> ModelNames => Rigs.NamesIn(RigFolder + "partners").Select(PTUtil.StripPath);

    [TemplateFamily(ModelFolder)]
    static IEnumerable<Template> Models() =>
        ModelNames.Select(name => new Template(ModelFolder + name, () => Rigged.Create(RigFolder + name, "RUN")));

    [SpriteFamily]
    static IEnumerable<(string Name, Picture Picture)> Icons() =>
        ModelNames.Select(name => ("i_" + name, RigPortrait.Of(RigFolder + name, IconSize)));
}
