/*
 * Checks how the background set scrolls its layers, fades from one world to another, lets fever
 * interrupt a fade, and makes or gives back the pixels of its pictures. Most tests get the set
 * from Spawn, which loads a bare scene with a camera and runs one step. Time moves only through
 * Step, Wait and Until, while Screenshot draws a picture; the pixel tests therefore depend on
 * exactly where a drawing stands between steps. The last test looks at a gradient mesh by itself.
 */
namespace Plumtrack.Tests;

public class BackgroundTests
{
    [Fact]
    public void Layers_wait_then_keep_pace_with_the_track_then_ease_to_their_own_speed() => TestGame.Play(game =>
    {
        // This has to be made before Spawn and kept across scenes, because Spawn loads a scene of
        // its own.
        new SceneObject("LevelViewer") { KeepAcrossScenes = true }.Add(new LevelViewer { Enabled = false });
        var set = Spawn(game);
        var layer = set.currentBackgroundComponent!.layers[^1];
        // Each call moves the game on by one step. Layers travel left, so x falls and the
        // difference comes out positive, in units per second.
        float Speed()
        {
            var before = layer.x;
            game.Step();
            return (before - layer.x) * Time.StepsPerSecond;
        }

        // The checks fall at about 0.7 s (still at rest), 1.2 s (the track's 320), 3.8 s (halfway
        // between the two speeds) and 6.8 s (the layer's own). The halfway check is looser because
        // the speed is changing at that moment.
        game.Wait(0.7f);
        Assert.Equal(0, layer.x);
        game.Wait(0.5f);
        Assert.Equal(320, Speed(), 0.1f);
        game.Wait(2.6f);
        Assert.Equal((320 + layer.moveStep) / 2, Speed(), 4f);
        game.Wait(3);
        Assert.Equal(layer.moveStep, Speed(), 0.1f);
        game.Wait(20);
        // After 20 s of scrolling the two copies must still be joined: the first lies at most one
        // width left of zero and the second exactly one width further right.
        Assert.InRange(layer.first!.X, -layer.sizeX, 0);
        Assert.Equal(layer.first.X + layer.sizeX, layer.second!.X, 0.01f);
        PTBackgroundSet.speed = 0;
        Assert.Equal(0, Speed());
    });

    [Fact]
    public void A_change_of_world_darkens_to_black_in_a_straight_line_and_switches_in_the_dark() => TestGame.Play(game =>
    {
        var set = Spawn(game);
        // The 2 s count for each half of the change: brightness falls from 1 to 0 in 2 s, the
        // worlds switch, and it takes 2 s more to rise again. Hence 0.5 after 1 s on either side
        // of the switch.
        set.SetBackground("frost", 2, null, Color.Black);
        game.Wait(1);
        Assert.Equal(0.5f, set.brightness, 0.02f);
        // Asking again for the world already on its way must not restart the fade. From full
        // brightness it would need another 2 s, and the wait below allows only 1.1 s.
        set.SetBackground("frost", 2, null, Color.Black);
        Assert.Equal(["candy"], Showing(set));
        game.Until(() => set.currentBackgroundName == "frost", 1.1f);

        Assert.Equal(["frost"], Showing(set));
        Assert.Equal(0, set.brightness);
        game.Step();
        Assert.Equal(0, set.currentBackgroundComponent!.sprites[0].sprite.Color.R, 0.02f);
        game.Wait(1);
        Assert.Equal(0.5f, set.brightness, 0.02f);
        game.Wait(1.1f);
        Assert.Equal(1, set.brightness);
    });

    [Fact]
    public void Fever_cuts_a_change_of_world_short_and_gives_the_new_world_back() => TestGame.Play(game =>
    {
        var set = Spawn(game);
        var covered = false;
        set.SetBackground("frost", 2.5f, null, Color.Black);
        // Fever covers the screen in 1 s, well before the 2.5 s fade to frost could switch worlds.
        // Frost must still be the world that appears when fever ends, although its own fade never
        // finished.
        set.EnterFeverMode(1, 2, _ => covered = true, Color.White);
        game.Until(() => covered, 1.1f);
        // Fully covered, the screen is white.
        Assert.All(Channels(game.ColorAt(5, 5)), channel => Assert.Equal(0xFF, channel));
        Assert.Equal(1, set.covers[1].coverSprite!.Color.A);
        game.Wait(3);
        Assert.Equal(["fever"], Showing(set));
        Assert.NotEqual(0, set.feverBackground!.Require("near").X);
        set.ExitFeverMode(1, 2, null, Color.White);
        game.Wait(3.2f);
        Assert.Equal(["frost"], Showing(set));
    });

    // A run comes back to the worlds it has left, so they keep their pixels within the budget, and the world shown longest
    // ago, fever's here, is the first to give its own back (a run paints it again beside its steps); the one coming has its pixels made while the screen darkens, a
    // layer at a picture, rather than all in the picture that shows it.
    [Fact]
    public void A_world_that_the_run_has_left_keeps_its_pixels_within_the_budget_and_the_one_coming_is_made_before_it_shows() =>
        TestGame.Play(game =>
        {
            var set = Spawn(game);
            game.Screenshot().Dispose();
            ChangeTo(game, set, "frost");
            Assert.Equal((true, true), (HasPixels(set, "candy"), HasPixels(set, "frost")));

            set.EnterFeverMode(0.5f, 0.5f, null, Color.White);
            game.Until(() => set.feverBackground!.Active, 1).Screenshot().Dispose();
            set.ExitFeverMode(0.5f, 0.5f, null, Color.White);
            game.Until(() => !set.feverBackground!.Active, 1).Screenshot().Dispose();

            set.SetBackground("lagoon", 1, null, Color.Black);
            while (set.currentBackgroundName != "lagoon")
            {
                // Counted before the step and the drawing, so that the difference is what a single
                // picture made. It may be 0 or 1: two would be a hitch, and a negative number
                // would mean that pixels of the coming world were given back.
                var made = Layers(set, "lagoon").Count(picture => picture.PixelBytes > 0);
                game.Step().Screenshot().Dispose();
                Assert.InRange(Layers(set, "lagoon").Count(picture => picture.PixelBytes > 0) - made, 0, 1);
            }

            Assert.All(Layers(set, "lagoon"), picture => Assert.True(picture.PixelBytes > 0));
            game.Wait(0.5f).Screenshot().Dispose();
            ChangeTo(game, set, "frost");
            ChangeTo(game, set, "candy");
            Assert.Equal((true, true, true), (HasPixels(set, "candy"), HasPixels(set, "lagoon"), HasPixels(set, "frost")));
            // One empty picture is enough here, as the budget may be met before the whole of
            // fever's world has been given back.
            Assert.Contains(set.feverBackground!.Get<PTBackground>()!.sprites, entry => entry.sprite.Picture!.PixelBytes == 0);
        });

    // Behind the flash that starts fever and the one that ends it, the world about to show has its pixels made again if it
    // has given them back, a layer at a picture, so that none is made in the picture that uncovers it.
    [Fact]
    public void The_flashes_of_fever_make_the_world_they_uncover_before_it_shows() => TestGame.Play(game =>
    {
        var set = Spawn(game);
        set.SetBackground("candy");
        game.Step().Screenshot().Dispose();
        // The order matters: the first pass leaves fever on show, which hides candy and so lets
        // the second pass test the flash that uncovers it.
        foreach (var (background, isFever) in new[] { (set.feverBackground!, true), (set.GetBackground("candy")!, false) })
        {
            var layers = background.Get<PTBackground>()!.sprites.Select(entry => entry.sprite.Picture!).Distinct().ToList();
            // The world about to be uncovered must start with no pixels at all, or the check at
            // the end could pass on pixels left from an earlier drawing.
            Picture.GiveBackUnseen();
            game.Screenshot().Dispose();
            Assert.All(layers, picture => Assert.Equal(0, picture.PixelBytes));
            if (isFever)
            {
                set.EnterFeverMode(1, 1, null, Color.White);
            }
            else
            {
                set.ExitFeverMode(1, 1, null, Color.White);
            }

            // The loop draws only while the world is still hidden and ends on the step that shows
            // it, before any drawing. Pixels found afterwards were therefore made behind the flash
            // and not by the picture that uncovers the world.
            for (game.Step(); !background.Active; game.Step())
            {
                game.Screenshot().Dispose();
            }

            Assert.All(layers, picture => Assert.True(picture.PixelBytes > 0));
        }
    });

    // Fever that starts while the screen darkens for a world hides that world until it ends: the world gives back the pixels
    // made for it, and the flash that ends fever makes them again before it shows.
    [Fact]
    public void A_world_coming_when_fever_starts_gives_its_pixels_back_until_fever_ends() => TestGame.Play(game =>
    {
        var set = Spawn(game);
        set.SetBackground("candy");
        game.Step().Screenshot().Dispose();
        set.SetBackground("frost", 2.5f, null, Color.Black);
        var layers = set.GetBackground("frost")!.Get<PTBackground>()!.sprites
            .Select(entry => entry.sprite.Picture!).Distinct().ToList();
        // Draws until the darkening screen has had every layer of frost made; the limit turns a
        // world that is never made into a failure instead of an endless loop.
        for (var look = 0; !layers.TrueForAll(picture => picture.PixelBytes > 0); look++)
        {
            Assert.True(look < 100, "The coming world was never made.");
            game.Step().Screenshot().Dispose();
        }

        set.EnterFeverMode(1, 1, null, Color.White);
        game.Step().Screenshot().Dispose();
        Assert.All(layers, picture => Assert.Equal(0, picture.PixelBytes));

        for (game.Step(); !set.feverBackground!.Active; game.Step())
        {
            game.Screenshot().Dispose();
        }

        set.ExitFeverMode(1, 1, null, Color.White);
        // As with the flashes above, no drawing follows the step that shows frost, so its pixels
        // must have been made before it.
        for (game.Step(); !set.GetBackground("frost")!.Active; game.Step())
        {
            game.Screenshot().Dispose();
        }

        Assert.All(layers, picture => Assert.True(picture.PixelBytes > 0));
    });

    // The loading screen may have drawn the first world of the run, which begins with no world on show.
    [Fact]
    public void A_world_drawn_before_the_run_keeps_its_pixels_for_the_first_level() => TestGame.Play(game =>
    {
        var layers = new[] { "sky", "high", "far", "mid", "near" }
            .Select(layer => new SceneObject(layer).With(new Sprite(Art.Get($"worlds/candy/backdrop/{layer}"))));
        SceneObject before = null!;
        game.Load(() => new SceneObject("Camera").At(400, 240).With(new Camera())
            .With(before = new SceneObject("Before").With(layers)));
        game.Screenshot().Dispose();
        before.Active = false;

        var set = PTSys.Spawn<PTBackgroundSet>("backgrounds/backgroundset_lowspec")!;
        set.defaultBackgroundName = "";
        // This picture is drawn while neither the old sprites nor a world is on show, which is
        // when the pixels could be lost. Making them again for the first level would raise
        // PicturesRemade above 0.
        game.Step().Screenshot().Dispose();
        set.SetBackground("candy");
        game.Screenshot().Dispose();
        Assert.Equal(0, Picture.PicturesRemade);
    });

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0.75f)]
    [InlineData(2, 0.5f)]
    public void The_screen_step_dims_a_tint_and_dims_the_start_of_a_tween_twice(int step, float dimming) => TestGame.Play(game =>
    {
        GameSettings.ScreenStep = step;
        var set = Spawn(game);
        // The tint reaches the sprite dimmed once, and a tween that sets out from it dims it
        // again. At step 1 that gives 0.5 × 0.75 = 0.375 on the sprite, before the sprite's own
        // colour, and 0.375 × 0.75 = 0.281 as the start of the tween.
        set.SetColorModulation(new Color(0.5f, 0, 0), 0);
        game.Step();
        var sky = set.currentBackgroundComponent!.sprites[0];
        Assert.Equal(0.5f * dimming * sky.originalColor.R, sky.sprite.Color.R, 0.001f);
        set.SetColorModulation(Color.White, 100);
        game.Step();
        Assert.Equal(0.5f * dimming * dimming, set.colorModulationLast.R, 0.001f);
    });

    [Fact]
    public void A_gradient_scales_each_row_by_its_percentage() => TestGame.Play(game =>
    {
        GameSettings.ScreenStep = 0;
        var gradient = new GradientedMesh { sizeX = 800, sizeY = 400 };
        gradient.colors = [new(0, Color.Black), new(50, Color.White), new(100, Color.White)];
        game.Load(() => new SceneObject("Sky").With(gradient).With(new SceneObject("Camera").At(400, 240).With(new Camera())));
        // Vertex 3 is the right end of the middle row: half of 400 is 200, and its position of 50
        // % scales that to 100.
        Assert.Equal(new Vector3(800, 0, 100), gradient.mesh!.Vertices[3]);
        Assert.Equal(0xFFFFFF, game.ColorAt(400, 240) & 0xFFFFFF);
    });

    /// <summary>
    /// The step after spawning matters to callers, which use currentBackgroundComponent straight
    /// away.
    /// </summary>
    static PTBackgroundSet Spawn(GameDriver game)
    {
        game.Load(() => new SceneObject("Camera").At(400, 240).With(new Camera()));
        var set = PTSys.Spawn<PTBackgroundSet>("backgrounds/backgroundset_lowspec")!;
        game.Step();
        return set;
    }

    // Fades to a world, drawing now and then as the screen would, until the cover has opened again.
    static void ChangeTo(GameDriver game, PTBackgroundSet set, string world)
    {
        // The cover takes 1 s to close and 1 s to open, so the waits leave 0.1 s to spare on each
        // side.
        set.SetBackground(world, 1, null, Color.Black);
        game.Wait(0.5f).Screenshot().Dispose();
        game.Until(() => set.currentBackgroundName == world, 0.6f).Screenshot().Dispose();
        game.Wait(1.1f).Screenshot().Dispose();
    }

    /// <summary>
    /// True only if every layer has pixels; a world given back in part counts as having none.
    /// </summary>
    static bool HasPixels(PTBackgroundSet set, string world) => Layers(set, world).All(picture => picture.PixelBytes > 0);

    static IEnumerable<Picture> Layers(PTBackgroundSet set, string world) =>
        set.GetBackground(world)!.Get<PTBackground>()!.sprites.Select(entry => entry.sprite.Picture!).Distinct();

    static int[] Channels(int color) => [color >> 16 & 0xFF, color >> 8 & 0xFF, color & 0xFF];

    static IEnumerable<string> Showing(PTBackgroundSet set) =>
        set.Object.Children.Where(child => child.Active).Select(child => child.Name);
}
