/*
 * Pairs lists of effect names with recipes of components and yields the results as templates. In
 * Pooled, a name picks the pooled object and then, through root.Name, the art or particles that it
 * shows. Once, Looping and Trail add the shared parts, and the last component settles who drives
 * the effect. Unpooled draws on the particle recipes instead, keeping those under "FXs/" and
 * naming each object without that folder. Moving a name to another list therefore changes how it
 * plays and who must return it.
 */
namespace Plumtrack.Game;

/// <summary>The effects of a run, grouped by who looks after them. Each shows the rig, clip set or particles of its own name.</summary>
static class EffectTemplates
{
    // Played through the effect manager, which moves them with the track and takes them back.
    static readonly string[] managed =
    [
        "fx/hurdle-boom-star", "fx/hurdle_icem_fx", "fx/bosshurdlemarker_01", "fx/bosshurdlemarker_02", "fx/heckler-lighting-fx",
        "fx/takeitem_w01", "fx/takeitem_w02", "fx/takeitem_w03", "fx/takeitem_y01", "fx/takeitem_y02", "fx/takeitem_y03",
        "fx/takeitem_b01", "fx/takeitem_b02", "fx/takeitem_b03",
    ];

    // Played and returned by whoever spawns them.
    static readonly string[] oneShots =
    [
        "fx/jump_fx", "fx/doublejump_fx", "fx/character-run-fx", "fx/fx_hit_character_s", "fx/fx_character_walnut_gun_fire",
        "fx/jellyball", "fx/partner_skull-fx", "fx/ravarave_battery_skill", "fx/ravarave_battery_skill_electricity",
        "fx/partner_box2_fx_firing", "fx/partner_box2_fx_power_01", "fx/partner_box2_fx_power_02",
        "fx/partner_box2_light_01_fx", "fx/partner_box2_light_02_fx", "fx/partner_eley_fx_change", "fx/partner_eley_fx_firing",
        "fx/partner_owl_fx_firing_01", "fx/partner_owl_fx_power_01", "fx/partner_owl_fx_power_02",
        "fx/partner_owl_light_01_fx", "fx/partner_owl_light_02_fx",
        "fx/partner_penguin_fx_firing", "fx/partner_penguin_fx_power_01", "fx/partner_penguin_fx_power_02",
        "fx/partner_penguin_light_01_fx", "fx/partner_penguin_light_02_fx",
    ];

    /// <summary>
    /// These get a plain Animatable and no FX, so they neither drift with the track nor hide
    /// themselves through FX.OnLateStep.
    /// </summary>
    static readonly string[] loops =
    [
        "fx/character-run-fx-spark-01", "fx/character-run-fx-spark-02", "fx/tailerbubble", "fx/circle-shild",
        "common/waterswim", "common/waterswim_orange", "common/water-swim",
    ];

    // Loops that leave particles behind them.
    static readonly string[] rides = ["fx/fire_rush", "fx/colacanfx0", "fx/colabottle0", "fx/jet_bubble_pet"];

    /// <summary>
    /// Drawn by a clip animator rather than a rig. The space in each name is part of the key that
    /// also finds the clips, so it has to stay.
    /// </summary>
    static readonly string[] splashes = ["fx/enter water", "fx/enter water_orange"];

    // Particles that return themselves.
    static readonly string[] bursts =
    [
        "fx/fx_hurdle_boom_2_2", "fx/fx_hurdle_boom_3_4", "fx/hurdle_candy_low_boom", "fx/hurdle_candy_high_boom",
        "fx/fx_item_redstar", "fx/fx_item_pinkstar", "fx/fx_greenstar", "fx/eventitem_take", "fx/obj_cage02-bottle_fx_",
        "fx/fx_tailer_goal_clash", "fx/fx_hit_character", "fx/fx_fishtank", "fx/fx_fishtank_orange",
    ];

    // Particles that their user starts and returns.
    static readonly string[] held = ["fx/fx_item_light", "fx/fx_character_lupin_change", "fx/valkyrie_skill"];

    /// <summary>
    /// FXManager.Play asks for an FX component and throws without one, which is why the tsunami
    /// carries FX just as the managed effects do. The held particles wait for their user to start
    /// them, whereas the piona skill sets PlaysWhenShown and starts on being shown. The bodyguard's
    /// collider is 80 by 100 with its middle at (40, 50), so it reaches right and up from the root
    /// instead of surrounding it.
    /// </summary>
    [TemplateFamily(Poolables.Folder)]
    static IEnumerable<Template> Pooled() =>
    [
        .. Poolables.Of(managed, root => Once(root).With(new FX())),
        .. Poolables.Of(oneShots, root => Once(root).With(new Animatable())),
        .. Poolables.Of(loops, root => Looping(root).With(new Animatable())),
        .. Poolables.Of(rides, root => Looping(root).With(Trail(root.Name)).With(new Animatable())),
        .. Poolables.Of(splashes, root => root.With(new ClipAnimator(root.Name), new SpriteAnimatable())),
        .. Poolables.Of(bursts, root => root.With(new ParticleEffect(root.Name), new ParticleUnspawner())),
        .. Poolables.Of(held, root => root.With(new ParticleEffect(root.Name))),
        Poolables.Of("fx/fx_character_piona_skill", root => root.With(new ParticleEffect(root.Name) { PlaysWhenShown = true })),
        Poolables.Of("fx/tsunami", root => Once(root).With(new FX(), new Tsunami())),
        Poolables.Of("fx/fx-clear", root => Once(root).With(new Animatable(), new MonsterClear())),
        Poolables.Of("fx/bodyguard", root => Looping(root)
            .With(new BoxCollider(80, 100, 40, 50), new HurdleDestroyer(), new Animatable())),
        Poolables.Of("fx/wing", root => Looping(root).With(new Wing())),
        Poolables.Of("common/shadow", root => root.With(new Sprite(Art.Get("track/fittings/shadow")))),
    ];

    /// <summary>Particles that are made once for a run, outside the pools.</summary>
    [TemplateFamily("FXs/")]
    static IEnumerable<Template> Unpooled() => ParticleRecipe.All.Keys
        .Where(name => name.StartsWith("FXs/", StringComparison.Ordinal))
        .Select(name => new Template(name, () => new SceneObject(Path.GetFileName(name)).With(new ParticleEffect(name))));

    /// <summary>
    /// Finds the rig by the root's own name, so a listed name needs a rig of the same name. Looping
    /// is off here, but FX.Play still passes its own loop flag on each use.
    /// </summary>
    static SceneObject Once(SceneObject root) => Rigged.Attach(root, root.Name, loop: false);

    /// <summary>
    /// Differs from Once only in leaving the loop argument to the default of Rigged.Attach.
    /// </summary>
    static SceneObject Looping(SceneObject root) => Rigged.Attach(root, root.Name);

    /// <summary>
    /// Uses the ride's own name again, so a ride needs both a rig and particles under that name.
    /// The particles sit on a child that starts them when shown, with no call from the user. Larger
    /// Z lies farther away, as with the sky at 90 and the fore cover at -92, so 0.1 puts the trail
    /// just behind the rig.
    /// </summary>
    static SceneObject Trail(string name) => new SceneObject("Trail").At(0, 0, 0.1f).With(new ParticleEffect(name) { PlaysWhenShown = true });
}
