/*
 * Lays out items, tailers, bosses, rides, particles and clips by hand, without a run. Stage sets
 * the camera, Put builds a template and strips it to its looks, and Runner adds a posed character
 * with gear if asked. Positions are typed in screen units, counted from the lower left because the
 * camera stands at (400, 240). Stills are taken at double size, while particles and clips load a
 * scene for each name and save a strip of it.
 */
namespace Plumtrack.Tools;

/// <summary>The things on the track, built from their templates and placed as a run places them.</summary>
static class EffectsGallery
{
    const float Detail = 2;

    static readonly Color Sky = Color.Hex(0x9fd8fa);
    static readonly Color Dusk = Color.Hex(0x2a2440);

    [Gallery]
    static void Items(GameDriver game) => game.Load(() =>
    {
        Stage(Sky);
        SysTable.Load();
        foreach (var (i, row) in SysTable.Datas<SysTable.ITEM>().Values.Index())
        {
            // Attack items are raised by 44 within their row.
            var lift = row.Type == SysTable.ITEM.TYPE.ATTACK ? 44 : 0;
            // Ten to a row, from the top down: item 23 lands at x 44 + 3 * 79 = 281 and y 400 - 2
            // * 92 = 216. An item without an animator stays still.
            Put(row.PrefabName, 44 + i % 10 * 79, 400 - i / 10 * 92 + lift).Get<ClipAnimator>()?.Play();
        }
    }).Wait(0.6f).Shot(scale: Detail).Strip("moving", stepsApart: 10);

    [Gallery]
    static void Tailers(GameDriver game) => game.Load(() =>
    {
        Stage(Sky);
        PTResourceDB.LoadData();
        // The holders below take their passengers from the start of this array, so it needs at
        // least eight rows.
        var names = PTResourceDB.records.Where(row => row.modelName.StartsWith("tail_")).ToArray();
        foreach (var (i, row) in names.Index())
        {
            Put(row.modelName, 45 + i * 71, 20);
            Put(row.modelName, 45 + i * 71, 90);
            Put("fx/tailerbubble", 45 + i * 71, 118, -1);
        }

        Seat(Put("obj_cage01", -20, 170), 3, i => $"dummy-{i + 1:00}");
        Seat(Put("obj_cage02", 150, 170), 5, i => $"dummy-{i + 1:00}");
        Seat(Put("obj_cage05", 330, 170), 8, i => $"dummy-{i + 1:00}");
        Seat(Put("obj_gate", 610, 300), 8, i => $"dummy{i}");

        // Puts a tailer on each seat bone of a holder. The rig is found by the holder's name, and
        // the bones are numbered from 01 on the cages but from 0 on the gate, hence the function.
        void Seat(SceneObject holder, int count, Func<int, string> bone)
        {
            var rig = Rigs.Get($"track/{holder.Name}");
            for (var i = 0; i < count; i++)
            {
                // Read from a fresh skeleton of the rig, not from the one on screen. Adding the
                // holder's position is enough only while the holder is neither scaled nor turned.
                var seat = new Skeleton(rig).FindBone(bone(i))!;
                Put(names[i].modelName, holder.X + seat.WorldX, holder.Y + seat.WorldY, 1 + i);
            }
        }
    }).Wait(0.1f).Shot(scale: Detail);

    [Gallery]
    static void Bosses(GameDriver game) => game.Load(() =>
    {
        Stage(Dusk);
        Put("boss_bat", 170, 380).Scaled(0.8f);
        Put("boss_cloud", 170, 150).Scaled(0.8f);
        Put("boss_baron", 400, 150);
        Put("boss_witch", 570, 310);
        Put("fx/heckler-lighting-fx", 745, 93);
        Put("fx/bosshurdlemarker_01", 600, 93);
        // Instantiated whole, where Put would take away its rules.
        Templates.Instantiate("UI/AlertMark").At(700, 0);
    }).Step().Shot(scale: Detail);

    [Gallery]
    static void Rides(GameDriver game) => game.Load(() =>
    {
        Stage(Sky);
        Runner("FEVER", 130, 330, "fx/colacanfx0");
        Runner("FEVER", 390, 330, "fx/colabottle0");
        Runner("FEVER", 650, 330, "fx/jet_bubble_pet");
        Runner("RUN", 150, 170);
        Put("fx/fire_rush", 150, 170, 1);
        var shoulder = Runner("FEVER", 330, 150).Require<FlatRigSkeleton>();
        // The wing hangs on a bone that the animation moves, so its place is read in a delayed
        // call and not while the scene is being built. The 330 and 150 repeat the runner's
        // position above and must change with it.
        shoulder.CallAfter(0, () =>
        {
            var arm = shoulder.skeleton.FindBone("ARM-L-01")!;
            Put("fx/wing", 330 + arm.WorldX - 10, 150 + arm.WorldY + 40, 0.01f);
        });
        Runner("RAIL-MOVEMENT", 530, 170);
        Put("common/rail", 530, 170 + 133 - 32, 1);
        Runner("RUN", 700, 170);
        Put("fx/jellyball", 700, 170, -1);
        Runner("RUN", 90, 20, "fx/character-run-fx-spark-01");
        Put("fx/circle-shild", 83, 75, -1);
        Runner("RUN", 270, 20);
        Templates.Instantiate("FXs/circle_shilds_02").At(263, 75, -1).Require<ParticleEffect>().Play();
        Runner("SWIM", 430, 40);
        Put("common/waterswim", 430, 40, -0.1f);
        Templates.Instantiate("UI/WolfGauge").At(390, 130).Require<Slider>().Value = 0.6f;
        Put("tail_bodyguard", 530, 20).Scaled(1.7f);
        Put("fx/bodyguard", 530, 20, -1);
        Put("fx/tail_creeper-woodchip", 640, 40);
        Put("common/shadow", 715, 40, -1).Scaled(0.75f);
    }).Wait(0.8f).Shot(scale: Detail);

    [Gallery]
    static void Particles(GameDriver game)
    {
        foreach (var name in ParticleRecipe.All.Keys)
        {
            game.Load(() =>
            {
                Stage(Sky);
                // The strip keeps x 240 to 560 and y 100 to 420 around this point. Five frames of
                // 320 fill the 1600 pixels of a sheet's width, so they stay in one row.
                new SceneObject(name).At(400, 240).With(new ParticleEffect(name) { PlaysWhenShown = true });
            }).Step(2).Strip(name, frames: 5, stepsApart: 7, area: new Rect(240, 100, 320, 320));
        }
    }

    [Gallery]
    static void Clips(GameDriver game)
    {
        foreach (var (name, clip) in new[] { ("fx/enter water", "animation"), ("fx/enter water_orange", "animation"), ("coin_item_coin", "appear") })
        {
            game.Load(() =>
            {
                Stage(Sky);
                // No step comes between this and the strip, so the first frame shows the clip at
                // its start. The slash in a name becomes a dash in the file's name.
                Put(name, 400, 240).Require<ClipAnimator>().Play(clip);
            }).Strip(name, frames: 8, stepsApart: 3, area: new Rect(320, 180, 160, 120));
        }
    }

    static void Stage(Color background) => new SceneObject("Camera").At(400, 240).With(new Camera { Background = background });

    // Only the looks are wanted: the rules of these objects need a run around them.
    static SceneObject Put(string name, float x, float y, float z = 0)
    {
        var thing = Templates.Find(Poolables.Folder + name)!.Layout().At(x, y, z);
        // Copied to an array first, because removing a part changes the list being walked.
        foreach (var rule in thing.Components.Where(part => part is not (Drawable or FlatRigAnimation)).ToArray())
        {
            rule.Remove();
        }

        return thing;
    }

    /// <summary>
    /// The gear shares the runner's position but lies at depth 1, where the runner is at 0.
    /// </summary>
    static SceneObject Runner(string animation, float x, float y, string? gear = null)
    {
        if (gear != null)
        {
            Put(gear, x, y, 1);
        }

        return Rigged.Create(CharacterLooks.RigFolder + "character_berry", animation).At(x, y);
    }
}
