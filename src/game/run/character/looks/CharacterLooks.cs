namespace Plumtrack.Game;

/// <summary>The characters' models and icons, all made from the rigs of the cast.</summary>
public static class CharacterLooks
{
    public const string RigFolder = "characters/";

    public const string ModelFolder = "Models/Characters/";
    const string Silhouette = "character_silhouette";
    // The size at which the friend board's rows want a runner, before they shrink it by a fifth; others fit it to a box.
    const float IconSize = 55;
    const float PlayerHeadSize = 64;

    // The pictures a player can choose for their profile, numbered from 1, each on a disc of its own colour.
    static readonly (string Model, int Disc)[] PlayerHeads =
    [
        ("character_berry", 0xb6ffd9), ("character_biscuit", 0xc4f1ff), ("character_raccoon", 0xfff39a),
        ("character_waterboy", 0xffd0de), ("character_redhood", 0xe3d2ff),
    ];

    /// <summary>Every character, their second forms and the silhouette.</summary>
    public static IEnumerable<string> ModelNames => Rigs.NamesIn(RigFolder + "cast").Select(PTUtil.StripPath);

    [TemplateFamily(ModelFolder)]
    static IEnumerable<Template> Models() =>
        ModelNames.Select(name => new Template(ModelFolder + name, () => Rigged.Create(RigFolder + name, "RUN")));

    [SpriteFamily]
    static IEnumerable<(string Name, Picture Picture)> Icons() =>
    [
        .. ModelNames.Select(name => ("i_" + name, Head(name, IconSize))),
        ("i_character_default", Head(Silhouette, IconSize * 0.75f)),
        .. PlayerHeads.Select((head, i) => ($"player_head_{i + 1}", OnDisc(head.Model, Color.Hex(head.Disc)))),
    ];

    static Picture Head(string model, float size) => RigPortrait.Of(RigFolder + model, size, only: "head");

    static Picture OnDisc(string model, Color color)
    {
        var area = Rect.Around(Vector2.Zero, new Vector2(PlayerHeadSize));
        var head = Head(model, PlayerHeadSize * 0.84f);
        return Picture.FromDrawing(area, painter =>
        {
            painter.Draw(Art.Get("characters/badge/disc"), area, color);
            painter.Draw(Art.Get("characters/badge/rim"), area, Color.White);
            painter.Draw(head, Color.White);
        });
    }
}
