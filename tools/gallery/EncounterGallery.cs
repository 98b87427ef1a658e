/*
 * Plays real runs and photographs what the runner meets: hurdles, cages, gates, followers, bosses,
 * the wire and the partners' skills. Every entry begins with Start, directly or through Skill,
 * which sets up the run and holds a few of its rules still. Objects are then laid ahead while the
 * game runs, and waits or conditions bring them to the moment wanted. The order and length of
 * these steps decide what each picture catches, so a change early in an entry moves everything
 * after it.
 */
namespace Plumtrack.Tools;

/// <summary>What the runner meets, as strips of a real run.</summary>
static class EncounterGallery
{
    static Character Runner => Character.Self;

    [Gallery]
    static void Hurdles(GameDriver game)
    {
        Start(game);
        string[] models = ["hurdle_candy_drop", "hurdle_candy_pop", "hurdle_lagoon_tall", "bosshurdle_01"];
        foreach (var (index, model) in models.Index())
        {
            // Laid 60 apart from the far end: 680, 620, 560 and 500.
            game.Lay(model, 680 - 60 * index);
        }

        game.Strip("entries", stepsApart: 8).Wait(0.3f).Strip("hit", stepsApart: 6);
        Row(game.Wait(2), "hurdle_candy_low");
        Runner.ClearMonster(3);
        game.Strip("clear", stepsApart: 10);
    }

    [Gallery]
    static void Delivery(GameDriver game)
    {
        Start(game);
        // Raised before the cage is reached, so that its tailers and the loose one have room in
        // the train.
        Runner.Status.MaxTailer = 8;
        game.Lay("obj_cage02", 300);
        game.Lay("tail_10", 600, 110);
        game.Wait(0.3f).Shot("jar").Wait(0.5f).Strip("freed", stepsApart: 10).Wait(1).TapAt().Wait(0.5f).Shot("train").Wait(1);
        game.Lay("obj_gate", 120);
        // The strip follows the gate for 12 * 28 = 336 steps. Three tailers are collected afresh
        // afterwards, to give the hurdle a train to scatter.
        game.TapAt().Strip("gate", frames: 12, stepsApart: 28).Wait(3).Collect("tail_01", "tail_02", "tail_03");
        game.Lay("hurdle_candy_low", 60);
        game.Strip("scattered", stepsApart: 25);
    }

    // A delivery at the top of a jump: the balloon and its points rise past the gauges, which stay in front.
    [Gallery]
    static void DeliveryUnderGauges(GameDriver game)
    {
        Start(game);
        game.Collect("tail_01", "tail_02", "tail_03");
        game.Lay("obj_gate", 120);
        game.TapAt();
        // Single pictures of the whole screen, where a strip would halve them: eight, the last 2.4
        // after the tap.
        for (var shot = 0; shot < 8; shot++)
        {
            game.Wait(0.3f).Shot($"{shot}");
        }
    }

    [Gallery]
    static void Followers(GameDriver game)
    {
        Start(game, """
            key C tail_creeper
            |  C
            |########                              ####|
            """);
        // The pattern holds only while exactly one such tailer is out and it has come nearer than
        // 400.
        game.Until(() => game.Spawned<WoodchipTailer>() is [{ Object.X: < 400 }]).Strip("bridge", stepsApart: 30).Wait(5);
        foreach (var model in new[] { "tail_doublecoin", "tail_tsunami", "tail_bodyguard" })
        {
            game.Lay(model, 60);
            // Each follower gets something to act on: candies for the first, hurdles for the other
            // two. The long wait lets one finish before the next is laid.
            Row(game, model == "tail_doublecoin" ? "point_item_candy01" : "hurdle_candy_low");
            game.Strip(model, stepsApart: 18).Wait(5);
        }
    }

    [Gallery]
    static void Bosses(GameDriver game)
    {
        Start(game, $"|{new string('#', 60)}|\n| M\n|\n|\n|\n|        M\n|##########|");
        Runner.SetInvincible(12, Color.White, 0);
        foreach (var id in new[] { 4, 2, 7, 1 })
        {
            game.Lay($"boss_start_{id:00}", 10);
            // Four frames cover 4 * 75 = 300 steps, but 180 for boss 1.
            game.Wait(0.7f).Strip($"{id}-in", frames: 4, stepsApart: id == 1 ? 45 : 75).Lay("att_firework", 60, 160);
            game.Wait(0.6f).Strip($"{id}-hit", stepsApart: 16).Wait(2).Lay("boss_end", 10);
            game.Wait(2.5f);
        }
    }

    [Gallery]
    static void Wire(GameDriver game)
    {
        // The wire runs over columns 3 to 26 and so spans the gap in the ground, columns 12 to 21.
        Start(game, $"|   {new string('-', 24)}\n|\n|\n|\n|\n|\n|\n|############          ########|");
        game.Until(() => game.Spawned<WireRail>() is [{ Object.X: < 280 }]).TapAt().Strip(frames: 12, stepsApart: 17);
    }

    [Gallery]
    static void Sunny(GameDriver game) => Skill(game, 1, "point_item_candy01");

    [Gallery]
    static void Chest(GameDriver game) => Skill(game, 5, stepsApart: 30);

    [Gallery]
    static void Piri(GameDriver game) => Skill(game, 6, stepsApart: 35);

    [Gallery]
    static void Angel(GameDriver game) => Skill(game, 11, "hurdle_candy_tall");

    [Gallery]
    static void Volt(GameDriver game) => Skill(game, 18, "coin_item_coin", stepsApart: 12);

    [Gallery]
    static void Hoot(GameDriver game) => Skill(game, 19, stepsApart: 35);

    [Gallery]
    static void Zorp(GameDriver game) => Skill(game, 20, "hurdle_candy_low");

    /// <summary>
    /// The run must come first: the runner and the icon changed below are taken from it.
    /// </summary>
    static void Start(GameDriver game, string grid = GameDriver.EmptyTrack, int partner = 3)
    {
        game.RunOn(grid, partner: partner);
        Runner.PerDecreaseCandyTime = 0;
        Runner.Status.Shield = 5;
        TutoAniIcon.Self.Object.Active = false;
    }

    /// <summary>
    /// Four of a kind, 130 apart: from 400 they stand at 400, 530, 660 and 790.
    /// </summary>
    static void Row(GameDriver game, string model, float from = 400)
    {
        for (var i = 0; i < 4; i++)
        {
            game.Lay(model, from + 130 * i);
        }
    }

    /// <summary>
    /// Waits for the partner's skill to begin, lays its targets and takes one strip. The state is
    /// kept by two unrelated types, so a partner of another type needs a pattern of its own here,
    /// or its start is not seen.
    /// </summary>
    static void Skill(GameDriver game, int partner, string? ahead = null, int stepsApart = 18)
    {
        Start(game, partner: partner);
        game.Collect("tail_01", "tail_02").Until(
            () => Runner.mRavarave is FlyingRavarave { mSkillState: FlyingRavarave.SkillState.BEGIN }
                or partner_franken_2 { mSkillState: partner_franken_2.SkillState.IN_START },
            60);
        // How long after the start the strip begins: at once for partner 18, twice the usual wait
        // for partner 20. The targets are laid after this wait, so it also sets when they are met.
        game.Wait(partner switch { 18 => 0, 20 => 1.8f, _ => 0.9f });
        if (ahead != null)
        {
            Row(game, ahead, from: 450);
        }

        game.Strip(stepsApart: stepsApart);
    }
}
