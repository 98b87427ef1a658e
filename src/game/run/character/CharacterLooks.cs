namespace Plumtrack.Game;

/// <summary>The characters' models, all made from the rigs of one folder.</summary>
public static class CharacterLooks
{
    public const string RigFolder = "characters/";

    const string ModelFolder = "Models/Characters/";

    /// <summary>Every character, second form and the silhouette.</summary>
    public static IEnumerable<string> ModelNames => Rigs.NamesIn(RigFolder + "cast").Select(PTUtil.StripPath);

    [TemplateFamily(ModelFolder)]
    static IEnumerable<Template> Models() =>
        ModelNames.Select(name => new Template(ModelFolder + name, () => Rigged.Create(RigFolder + name, "RUN")));
}
