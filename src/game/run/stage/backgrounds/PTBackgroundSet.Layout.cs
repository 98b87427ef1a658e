namespace Plumtrack.Game;

public sealed partial class PTBackgroundSet
{
    // Every scrolling layer of content/art/worlds/*/backdrop.svg repeats after this many units.
    const float LayerWidth = 960;
    const float SkyZ = 90;
    const float FeverSpeed = 4;

    // The default screen step takes a quarter off the colours, which would turn pastels to mud. This gives most of it back.
    static readonly Color exposure = new(1.27f, 1.27f, 1.27f);

    /// <summary>The worlds that levels can name. Each has a backdrop, a tile set and hurdles.</summary>
    public static IReadOnlyList<string> Worlds { get; } = ["candy", "warehouse", "frost", "lagoon", "garden", "midnight"];

    [Template("Poolables/backgrounds/backgroundset")]
    static SceneObject FullSet() => Set("backgrounds/backgroundset", withMotes: true);

    [Template("Poolables/backgrounds/backgroundset_lowspec")]
    static SceneObject LightSet() => Set("backgrounds/backgroundset_lowspec", withMotes: false);

    static SceneObject Set(string name, bool withMotes)
    {
        // The set neither prepares nor tints the fever background.
        var fever = Scenery(FeverName, Color.White, withMotes).Out(out PTBackground feverLayers);
        feverLayers.dataSpeed = FeverSpeed;
        feverLayers.Reset();

        // The set steps before its backgrounds, so that they move by this step's speed override.
        return new SceneObject(name)
            .With(new PTBackgroundSet { Order = -1 })
            .With(Worlds.Select(world => Scenery(world, exposure, withMotes)))
            .With(fever, FullScreen(BackCoverName), FullScreen(ForeCoverName));
    }

    static SceneObject Scenery(string world, Color color, bool withMotes)
    {
        var background = new PTBackground();
        var scenery = new SceneObject(world).With(background).Inactive();
        AddLayer("sky", 0);
        AddLayer("high", 8);
        AddLayer("far", 20);
        AddLayer("mid", 48);
        AddLayer("near", 104);
        if (withMotes)
        {
            AddLayer("motes", 72);
        }

        return scenery;

        void AddLayer(string name, float moveStep)
        {
            var picture = new SceneObject(name).At(0, Screen.Size.Y, SkyZ - background.layers.Count)
                .With(new Sprite(Art.Get($"worlds/{world}/backdrop/{name}")) { Color = color });
            scenery.With(moveStep > 0 ? picture.With(new BoxCollider(LayerWidth, 0)) : picture);
            background.layers.Add(new PTBackgroundLayer { first = picture, moveStep = moveStep });
        }
    }

    // Twice the screen's size, so that a shaking camera sees no edge.
    static SceneObject FullScreen(string name)
    {
        var white = new Texture(1, 1);
        white.SetPixel(0, 0, Color.White);
        var middle = Screen.Size / 2;
        return new SceneObject(name).With(new Sprite(white))
            .At(middle.X, middle.Y).Scaled(2 * Screen.Size.X, 2 * Screen.Size.Y).Inactive();
    }
}
