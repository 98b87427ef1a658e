/*
 * Builds the objects that the skills borrow while running: rigged models, effects and the parts
 * that destroy or upgrade hurdles. The skills find them by template name, so a name changed here
 * must change there too.
 */
namespace Plumtrack.Game;

/// <summary>What the characters' skills call onto the track.</summary>
static class SkillTemplates
{
    /// <summary>
    /// Also the name of the child object, by which Cow Rider finds the dust on his buffalo.
    /// </summary>
    public const string BuffaloDust = "FX_Character_Apache_Skill_buffalo";

    [TemplateFamily(Poolables.Folder)]
    static IEnumerable<Template> All() =>
    [
        Poolables.Of("character_apache_skill", root => Model(root)
            .With(new SceneObject(BuffaloDust).At(0, 0, 0.1f).With(new ParticleEffect(BuffaloDust)))
            .With(new BoxCollider(180, 130, 15, 65), new HurdleDestroyer())),
        Poolables.Of("character_fatpan_skill_fairy", Model),
        Poolables.Of("fx/fx_character_fatpan_skill", root => root
            .With(new ParticleEffect(root.Name), new HurdleUpgrader { UseCoin = false })),
        Poolables.Of("fx/character_dartagnan_knife", root => Model(root).With(new HurdleUpgrader { Drop = true })),
    ];

    // It hangs in the world above the wolf's head, and its origin is its left end.
    [Template("UI/WolfGauge")]
    static SceneObject WolfGauge()
    {
        // With its pivot on the left, the fill keeps its left end in place when its width changes.
        var fill = new Image { Picture = Art.Get("track/fittings/gauge-fill"), Pivot = Pivot.Left };
        return new SceneObject("WolfGauge")
            .With(new SceneObject("Foreground").Scaled(89, 10).With(fill))
            .With(new Sprite(Art.Get("track/fittings/gauge")), new Slider(fill));
    }

    /// <summary>
    /// The rig is named after the last part of the root's name: fx/character_dartagnan_knife takes
    /// characters/character_dartagnan_knife.
    /// </summary>
    static SceneObject Model(SceneObject root) =>
        Rigged.Attach(root, $"characters/{Path.GetFileName(root.Name)}").With(new Animatable());
}
