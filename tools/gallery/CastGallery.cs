/*
 * Draws the characters, partners, icons and shaders as still sheets, with nothing running around
 * them. Each entry builds its models inside a load and hands them to Arrange, which adds the
 * camera and spreads them over a grid that fills the screen. Characters and Partners share LineUp,
 * which takes a second picture of the same models after recolouring them. Shaders takes no picture
 * itself and so gets the closing one, at a pixel to a unit.
 */
namespace Plumtrack.Tools;

static class CastGallery
{
    const float Detail = 2;

    /// <summary>
    /// Characters leaves these out and Forms draws them, so a model named here moves from one
    /// picture to the other.
    /// </summary>
    static readonly string[] OtherForms = ["character_redhood_wolf", "character_raccoon_01", "character_silhouette"];

    static IEnumerable<string> Playable => CharacterLooks.ModelNames.Except(OtherForms);

    [Gallery]
    static void Characters(GameDriver game) => LineUp(game, Playable.Select(name => Model(name).Scaled(0.85f)), columns: 7);

    [Gallery]
    static void Partners(GameDriver game) => LineUp(game,
        PartnerLooks.ModelNames.Select(name => Rigged.Create(PartnerLooks.RigFolder + name).Scaled(1.4f)), columns: 6);

    /// <summary>Everybody, and again in grey, where each must still be told from the others.</summary>
    static void LineUp(GameDriver game, IEnumerable<SceneObject> cast, int columns)
    {
        SceneObject[] models = [];
        // The cast is a lazy query. Spreading it here builds the models inside the load, and only
        // once; the array then holds the very objects that are recoloured below.
        game.Load(() => Arrange(models = [.. cast], columns));
        game.Shot(scale: Detail);
        foreach (var model in models)
        {
            model.Require<FlatRigSkeleton>().SetUserShader(FlatRigSkeleton.UserShader.Colorize, Color.White, 1);
        }

        game.Shot("grey", Detail);
    }

    [Gallery]
    static void Forms(GameDriver game) => game.Load(() =>
    {
        // The rig's first skin is passed over; each of the others gets a model of its own, because
        // a skeleton wears the skin it was last given.
        var disguises = Rigs.Get(CharacterLooks.RigFolder + "character_Lupin").Skins.Skip(1).Select(skin =>
        {
            var model = Model("character_Lupin");
            model.Require<FlatRigSkeleton>().SetSkin(skin.Name);
            return model;
        });
        Arrange([.. disguises, .. OtherForms.Select(Model)], columns: 5);
    }).Shot(scale: Detail);

    [Gallery]
    static void Icons(GameDriver game) => game.Load(() =>
    {
        var sprites = Art.Collection("ui");
        var names = sprites.Names.Where(name => name.StartsWith("i_character_") || name.StartsWith("player_head_"));
        Arrange([.. names.Select(name => new SceneObject(name).With(new Sprite(sprites.Find(name)!)))], columns: 8, lift: 0.5f);
    }).Shot(scale: Detail);

    /// <summary>One skeleton drawn plainly and under each of the five user shaders.</summary>
    [Gallery]
    static void Shaders(GameDriver game) => game.Load(() =>
        Arrange([.. Enum.GetValues<FlatRigSkeleton.UserShader>().Select(Shaded)], columns: 3));

    static SceneObject Shaded(FlatRigSkeleton.UserShader kind)
    {
        var model = Model("character_berry").Scaled(1.5f);
        var amount = kind is FlatRigSkeleton.UserShader.Colorize or FlatRigSkeleton.UserShader.Negative ? 1 : 0.6f;
        model.Require<FlatRigSkeleton>().SetUserShader(kind, Color.Hex(0xffb020), amount);
        return model;
    }

    static SceneObject Model(string name) => Rigged.Create(CharacterLooks.RigFolder + name, "STAY");

    /// <param name="lift">How far up its cell each origin stands, as a share of the cell.</param>
    static void Arrange(SceneObject[] things, int columns, float lift = 0.06f)
    {
        new SceneObject("Camera").With(new Camera { Background = Color.Hex(0xcfe9fb) });
        // The rows are rounded up: 12 things in 5 columns make (12 + 4) / 5 = 3 rows.
        var cell = Screen.Size / new Vector2(columns, (things.Length + columns - 1) / columns);
        foreach (var (i, thing) in things.Index())
        {
            // The camera stands at the origin, so half the screen is taken off. On a screen 800
            // wide with 5 columns, the first origin is at 0.5 * 160 - 400 = -320. Rows run
            // downwards from the top.
            thing.At((i % columns + 0.5f) * cell.X - Screen.Width / 2, Screen.Height / 2 - (i / columns + 1 - lift) * cell.Y);
        }
    }
}
