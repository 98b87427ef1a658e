namespace Plumtrack.Game;

public sealed partial class GameLoader
{
    /// <summary>What any run may spawn whatever its levels hold: drops, followers, scenery and effects.</summary>
    static (string Name, int Count)[] AlwaysNeeded =>
    [
        ("point_item_fever01", 24), ("point_item_fever02", 24), ("point_item_fever03", 24), ("point_item_fever04", 24),
        ("point_item_megacandy01", 6), ("point_item_megacandy02", 6), ("point_item_supercandy01", 6),
        ("point_item_supercandy02", 6), ("point_item_candy08", 24), ("fx/partner_skull-fx", 1), ("esitem_ac_rocket", 2),
        ("esitem_ac_superprotect", 2), ("esitem_coin_coin01", 5), ("esitem_coin_coin02", 5), ("esitem_coin_coin03", 5),
        ("esitem_point_candy01", 5), ("esitem_point_candy02", 5), ("esitem_point_candy03", 5), ("esitem_point_candy04", 5),
        ("coin_item_ultracoin", 10), ("coin_item_bigcoin", 10), ("coin_item_coin", 100), ("boss_witch", 1),
        ("common/shadow", 4), ("common/water-swim", 1), ("common/rail", 4), ("common/bubbletailer", 10),
        ("common/waterswim", 4), ("att_firework", 6), ("tail_01", 10), ("tail_02", 10), ("tail_03", 10), ("tail_04", 10),
        ("tail_05", 10), ("tail_07", 10), ("tail_10", 10), ("tail_bodyguard", 6), ("tail_creeper", 6), ("tail_doublecoin", 6),
        ("tail_tsunami", 6),
        (GameSettings.HighSpec ? "backgrounds/backgroundset" : "backgrounds/backgroundset_lowspec", 1),
        ("backgrounds/hud", 1), ("fx/bodyguard", 2), ("fx/bosshurdlemarker_01", 4), ("fx/bosshurdlemarker_02", 4),
        ("fx/character-run-fx-spark-01", 4), ("fx/character-run-fx-spark-02", 4), ("fx/character-run-fx", 3),
        ("fx/circle-shild", 1), ("fx/colabottle0", 1), ("fx/jet_bubble_pet", 1), ("fx/colacanfx0", 1), ("fx/doublejump_fx", 2),
        ("fx/fire_rush", 2), ("fx/fx-clear", 5), ("fx/fx_greenstar", 4), ("fx/fx_hurdle_boom_2_2", 24),
        ("fx/fx_hurdle_boom_3_4", 24), ("fx/fx_item_light", 4), ("fx/fx_item_pinkstar", 4), ("fx/fx_item_redstar", 4),
        ("fx/heckler-lighting-fx", 4), ("fx/hurdle-boom-star", 16), ("fx/hurdle_candy_high_boom", 4),
        ("fx/hurdle_candy_low_boom", 4), ("fx/hurdle_icem_fx", 4), ("fx/jellyball", 2), ("fx/jump_fx", 3),
        ("fx/fx_hit_character", 8), ("fx/fx_hit_character_s", 4), ("fx/obj_cage02-bottle_fx_", 2),
        ("fx/partner_box2_fx_firing", 3), ("fx/partner_box2_fx_power_01", 3), ("fx/partner_box2_fx_power_02", 3),
        ("fx/partner_box2_light_01_fx", 3), ("fx/partner_box2_light_02_fx", 3), ("fx/partner_eley_fx_change", 3),
        ("fx/partner_eley_fx_firing", 3), ("fx/partner_owl_fx_firing_01", 3), ("fx/partner_owl_fx_power_01", 3),
        ("fx/partner_owl_fx_power_02", 3), ("fx/partner_owl_light_01_fx", 3), ("fx/partner_owl_light_02_fx", 3),
        ("fx/partner_penguin_fx_firing", 3), ("fx/partner_penguin_fx_power_01", 3), ("fx/partner_penguin_fx_power_02", 3),
        ("fx/partner_penguin_light_01_fx", 3), ("fx/partner_penguin_light_02_fx", 3), ("fx/tailerbubble", 20),
        ("fx/tail_creeper-woodchip", 22), ("fx/takeitem_b01", 100), ("fx/takeitem_b02", 50), ("fx/takeitem_b03", 50),
        ("fx/takeitem_w01", 100), ("fx/takeitem_w02", 50), ("fx/takeitem_w03", 50), ("fx/takeitem_y01", 100),
        ("fx/takeitem_y02", 50), ("fx/takeitem_y03", 50), ("fx/tsunami", 2), ("fx/wing", 2), ("fx/fx_tailer_goal_clash", 2),
        ("fx/fx_fishtank", 2), ("fx/fx_fishtank_orange", 2), ("common/waterswim_orange", 2), ("fx/enter water", 2),
        ("fx/enter water_orange", 2), ("fx/eventitem_take", 2),
    ];
}
