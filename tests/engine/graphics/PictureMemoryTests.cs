using SkiaSharp;

namespace Plumtrack.Tests;

public class PictureMemoryTests
{
    // Each screenful of pixels takes 800 x 480 x 4 bytes, so this many overflow what the pictures may keep.
    const int Screenfuls = Picture.WindowsOfPixelsKept + 10;

    [Fact]
    public void Past_their_budget_pixels_go_from_the_pictures_shown_longest_ago_and_never_from_one_on_show() => TestEngine.Play(game =>
    {
        new SceneObject("Camera").With(new Camera());
        var paints = new Dictionary<string, int>();
        var kept = Screenful("kept", paints);
        var first = Screenful("first", paints);
        game.Screenshot().Dispose();

        first.Active = false;
        for (var i = 0; i < Screenfuls; i++)
        {
            var other = Screenful($"other {i}", paints);
            game.Wait(0.1f).Screenshot().Dispose();
            other.Active = false;
        }

        first.Active = true;
        game.Screenshot().Dispose();
        Assert.Equal((2, 1), (paints["first"], paints["kept"]));
        Assert.All(paints.Values, count => Assert.InRange(count, 1, 2));
        Assert.Equal(paints.Values.Sum() - paints.Count, Picture.PicturesRemade);
    });

    // Pictures as large as the window, each shown for a moment: once the last has been off the screen for a second, the
    // pixels kept are those of a few windows, so a larger window keeps fewer of them and a smaller one does not hoard.
    [Theory]
    [InlineData(400, 240)]
    [InlineData(800, 480)]
    [InlineData(1600, 960)]
    public void The_pixels_kept_are_a_few_windows_worth_whatever_the_size_of_the_window(int width, int height) =>
        TestGame.Play(game =>
        {
            new SceneObject("Camera").With(new Camera());
            using var pixels = new SKBitmap(width, height);
            using var canvas = new SKCanvas(pixels);
            var paints = new Dictionary<string, int>();
            for (var i = 0; i < Picture.WindowsOfPixelsKept + 10; i++)
            {
                var shown = Screenful($"{i}", paints);
                game.Wait(0.1f);
                Runtime.Draw(canvas, width, height);
                shown.Active = false;
            }

            game.Wait(1.1f);
            Runtime.Draw(canvas, width, height);
            var window = 4L * width * height;
            Assert.InRange(Picture.PixelBytesKept, window, Picture.WindowsOfPixelsKept * window);
        });

    // The worlds of a long run, each as many screenfuls as the budget holds for all, shown for half a minute and left for
    // minutes while the others pass: within the budget, coming back to one makes none of its drawings again.
    [Fact]
    public void Pixels_within_the_budget_are_kept_however_long_their_pictures_are_off_the_screen() => TestEngine.Play(game =>
    {
        const int Worlds = 7;
        const int LayersOfWorld = (Picture.WindowsOfPixelsKept - 1) / Worlds;
        new SceneObject("Camera").With(new Camera());
        var paints = new Dictionary<string, int>();
        var worlds = Enumerable.Range(0, Worlds)
            .Select(world => Enumerable.Range(0, LayersOfWorld).Select(layer => Screenful($"{world} {layer}", paints).Inactive()).ToList())
            .ToList();
        for (var round = 0; round < 2; round++)
        {
            foreach (var world in worlds)
            {
                world.ForEach(layer => layer.Active = true);
                game.Screenshot().Dispose();
                game.Wait(30).Screenshot().Dispose();
                world.ForEach(layer => layer.Active = false);
            }
        }

        Assert.All(paints.Values, count => Assert.Equal(1, count));
        Assert.Equal(0, Picture.PicturesRemade);
    });

    // Asked ahead, drawings are made one after each picture of the screen, in the order asked and at the size they are shown
    // at, so that showing them makes nothing.
    [Fact]
    public void Pictures_asked_ahead_are_made_one_a_picture_at_the_size_they_are_shown() => TestEngine.Play(game =>
    {
        new SceneObject("Camera").With(new Camera());
        var paints = new Dictionary<string, int>();
        var (plain, enlarged) = (Screenful("plain", paints).Inactive(), Screenful("enlarged", paints, side: 100).Inactive().Scaled(3));
        plain.Get<Sprite>()!.Picture!.MakeAhead();
        enlarged.Get<Sprite>()!.Picture!.MakeAhead(scale: 3);
        game.Screenshot().Dispose();
        Assert.Equal((1, 0), (paints["plain"], paints["enlarged"]));
        game.Screenshot().Dispose();
        (plain.Active, enlarged.Active) = (true, true);
        game.Screenshot().Dispose();
        Assert.Equal((1, 1), (paints["plain"], paints["enlarged"]));
    });

    // Asked ahead for a picture soon to come, such as a world behind a closing cover, a drawing keeps its pixels past the
    // budget while the screen shows others, and showing it makes nothing; one asked ahead and never shown gives them back
    // some seconds later.
    [Fact]
    public void Pixels_asked_ahead_are_kept_past_the_budget_until_their_picture_comes() => TestEngine.Play(game =>
    {
        new SceneObject("Camera").With(new Camera());
        var paints = new Dictionary<string, int>();
        var (coming, neverShown) = (Screenful("coming", paints).Inactive(), Screenful("never shown", paints).Inactive());
        coming.Get<Sprite>()!.Picture!.MakeAhead();
        neverShown.Get<Sprite>()!.Picture!.MakeAhead();
        game.Screenshot().Dispose();
        game.Screenshot().Dispose();
        ShowOthers("before");
        coming.Active = true;
        game.Screenshot().Dispose();
        Assert.Equal((1, 1, 0), (paints["coming"], paints["never shown"], Picture.PicturesRemade));

        game.Wait(2);
        ShowOthers("after");
        Assert.Equal(0L, neverShown.Get<Sprite>()!.Picture!.PixelBytes);

        // More than the budget holds, each shown for a moment.
        void ShowOthers(string name)
        {
            for (var i = 0; i < Screenfuls; i++)
            {
                var other = Screenful($"{name} {i}", paints);
                game.Wait(0.1f).Screenshot().Dispose();
                other.Active = false;
            }
        }
    });

    // A loading screen's card paints a world that the run after it shows: the card keeps pixels of its own only, so the world
    // is not given back with the loading screen and made again in the run.
    [Fact]
    public void A_drawing_made_of_others_keeps_none_of_their_pixels() => TestEngine.Play(game =>
    {
        new SceneObject("Camera").With(new Camera());
        var paints = new Dictionary<string, int>();
        var world = Screenful("world", paints).Inactive();
        var inner = world.Get<Sprite>()!.Picture!;
        var card = new SceneObject("Card")
            .With(new Sprite(Picture.FromDrawing(inner.Bounds, painter => painter.Draw(inner, Color.White))));
        game.Screenshot().Dispose();
        Assert.Equal((1, 0L), (paints["world"], inner.PixelBytes));

        card.Active = false;
        Picture.GiveBackUnseen();
        game.Screenshot().Dispose();
        world.Active = true;
        game.Screenshot().Dispose();
        Assert.Equal((2, 0), (paints["world"], Picture.PicturesRemade));
    });

    // A screen that asks, such as a loading screen, keeps the pixels of what it shows, of what lasts across scenes and of the
    // smallest drawings, and no others; asked before its first picture, it keeps what that picture shows.
    [Fact]
    public void Pixels_that_the_next_picture_does_not_show_are_given_back_when_asked() => TestEngine.Play(game =>
    {
        var (left, shownAgain, lasting, shownLater) = (Drawing(100), Drawing(100), Drawing(100), Drawing(100));
        var (small, grown) = (Drawing(20), Drawing(30));
        game.Load(() => new SceneObject("Camera").With(new Camera())
            .With(Shown(left), Shown(shownAgain), Shown(shownLater), Shown(small), Shown(grown)));
        new SceneObject("Lasting") { KeepAcrossScenes = true }.With(new Sprite(lasting));
        game.Screenshot().Dispose();

        // Shown large as well, it gives back only its large pixels, and is shown small again without being made again.
        Scenes.FindAll<Sprite>().Single(sprite => sprite.Picture == grown).Object.Scaled(8);
        game.Screenshot().Dispose();
        game.Load(() => new SceneObject("Camera").With(new Camera()).With(Shown(shownAgain), Shown(shownLater).Inactive()));
        Picture.GiveBackUnseen();
        game.Screenshot().Dispose();
        var grownKept = grown.PixelBytes;
        game.Wait(1).Screenshot().Dispose();
        Assert.Equal(
            [false, true, true, false, true],
            new[] { left, shownAgain, lasting, shownLater, small }.Select(picture => picture.PixelBytes > 0));
        Assert.InRange(grownKept, 1, 30 * 30 * 4);
        game.Load(() => new SceneObject("Camera").With(new Camera()).With(Shown(grown)));
        game.Screenshot().Dispose();
        Assert.Equal(0, Picture.PicturesRemade);

        static Picture Drawing(float side)
        {
            var area = new Rect(-side / 2, -side / 2, side, side);
            return Picture.FromDrawing(area, painter => painter.Fill(area, Color.White));
        }

        static SceneObject Shown(Picture picture) => new SceneObject("Shown").With(new Sprite(picture));
    });

    // In a scene in motion a large drawing new to the screen holds up no picture: it is shown from fewer pixels made at once
    // while its own are made beside the steps, and from its own once they are ready, which are then all it keeps. Elsewhere, and wherever work beside the
    // steps is done in place, it is made at once at its own size, as a screenshot needs.
    [Theory]
    [InlineData(false, "in place")]
    [InlineData(true, "in place")]
    [InlineData(false, "stalled")]
    [InlineData(true, "stalled")]
    [InlineData(true, "on a thread")]
    public void A_large_drawing_new_to_a_scene_in_motion_is_shown_at_once_and_made_beside_the_steps(bool inMotion, string work)
    {
        using var save = new TestSave { Boots = [], StallsWorkBeside = work == "stalled", WorksBeside = work == "on a thread" };
        save.Play(game =>
        {
            var picture = Art.Get("fx/sweeps/shock");
            game.Load(() => new SceneObject("Camera").With(new Camera()).With(new Sprite(picture)).Scaled(2), inMotion);
            var full = 4 * (picture.Size.X * 2) * (picture.Size.Y * 2);
            var standsIn = inMotion && work != "in place";
            using var first = game.Screenshot();
            var firstBytes = picture.PixelBytes;
            // Made on a thread, the pixels may come in time for the picture after the first one.
            Assert.InRange(firstBytes, standsIn ? 1 : full, !standsIn ? full * 1.2 : work == "stalled" ? full / 3 : full * 1.5);
            for (var looks = 0; picture.PixelBytes < full && work == "on a thread"; looks++)
            {
                Assert.True(looks < 100_000, "The pixels made beside the steps never came.");
                game.Screenshot().Dispose();
            }

            using var shown = game.Screenshot();
            if (standsIn && work == "stalled")
            {
                Assert.Equal(firstBytes, picture.PixelBytes);
            }
            else
            {
                // The pixels that stood in are given back once its own are ready.
                Assert.InRange(picture.PixelBytes, full, full * 1.2);
            }

            Assert.Equal(0, Picture.PicturesRemade);
            Assert.Equal(Ink(shown), Ink(first), tolerance: 0.05);
            Assert.InRange(Ink(shown), 0.05, 0.95);
        });

        static double Ink(SKBitmap picture) => picture.Pixels.Count(pixel => pixel != SKColors.Black) / (double)picture.Pixels.Length;
    }

    // Two large drawings new to a scene in motion are painted beside the steps one after the other, so that only one canvas
    // is being painted at a time; both are shown at once meanwhile, from fewer pixels.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Large_drawings_new_to_a_scene_in_motion_are_painted_beside_the_steps_one_at_a_time(bool stalls)
    {
        using var save = new TestSave { Boots = [], StallsWorkBeside = stalls };
        save.Play(game =>
        {
            var (shock, sky) = (Art.Get("fx/sweeps/shock"), Art.Get("worlds/garden/backdrop/sky"));
            var started = game.WorksStartedBeside;
            game.Load(() => new SceneObject("Camera").With(new Camera())
                .With(new SceneObject("Shock").With(new Sprite(shock)).Scaled(2), new SceneObject("Sky").With(new Sprite(sky))),
                inMotion: true);
            using var shown = game.Screenshot();
            Assert.Equal(stalls ? 1 : 2, game.WorksStartedBeside - started);
            Assert.True(shock.PixelBytes > 0 && sky.PixelBytes > 0);
            Assert.Equal(0, Picture.PicturesRemade);
        });
    }

    // A whole world new to a scene in motion holds up no picture: the stand-ins made at once for its drawings hold no more
    // pixels together than one may, and the pixels painted beside the steps go to the screen one a picture, the others shown
    // from their stand-ins until their turn, so that the world does not go to the graphics card after one picture.
    [Fact]
    public void A_world_new_to_a_scene_in_motion_stands_in_and_is_taken_one_drawing_a_picture()
    {
        using var save = new TestSave { Boots = [], StallsWorkBeside = true };
        save.Play(game =>
        {
            var skies = new[] { "candy", "frost", "garden", "lagoon" }
                .Select(world => Art.Get($"worlds/{world}/backdrop/sky")).ToList();
            game.Load(() => new SceneObject("Camera").With(new Camera())
                .With([.. skies.Select(sky => new SceneObject("Sky").With(new Sprite(sky)))]), inMotion: true);
            game.Screenshot().Dispose();
            var standIns = skies.Select(sky => sky.PixelBytes).ToList();
            Assert.All(standIns, bytes => Assert.True(bytes > 0));
            Assert.InRange(standIns.Sum(), 1, 4 * 512 * 512);

            game.FinishWorkBeside();
            var taken = new List<int>();
            for (var picture = 0; picture < skies.Count; picture++)
            {
                game.Screenshot().Dispose();
                taken.Add(skies.Where((sky, i) => sky.PixelBytes > standIns[i]).Count());
            }

            Assert.Equal([1, 2, 3, 4], taken);
            Assert.Equal(0, Picture.PicturesRemade);
        });
    }

    // The drawings of every world, each shown alone for a while, overflow the budget: the first shown give their pixels back
    // and the last keep theirs, but one shown at two sizes keeps the smaller. Drawings that come back to a scene in motion
    // are painted again beside the steps, shown meanwhile from the size kept or from fewer pixels made at once; nothing is
    // made again in the step.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Past_the_budget_a_drawing_that_comes_back_in_motion_is_painted_again_beside_the_steps(bool stalls)
    {
        using var save = new TestSave { Boots = [], StallsWorkBeside = stalls };
        save.Play(game =>
        {
            var window = 4L * Screen.Width * Screen.Height;
            var skies = Art.Sheets("worlds").Order().Select(Art.Collection)
                .SelectMany(sheet => sheet.Names.Order().Select(name => sheet.Find(name)!))
                .Where(sky => sky.Size.X * sky.Size.Y * 4 > window / 4).ToList();
            game.Load(() => new SceneObject("Camera").With(new Camera()));
            var shown = skies.Select(sky => Back(sky).Inactive()).ToList();
            long full = 0;
            foreach (var sky in shown)
            {
                sky.Active = true;
                if (sky == shown[1])
                {
                    sky.Scaled(0.5f);
                    game.Screenshot().Dispose();
                    sky.Scaled(1);
                }

                game.Screenshot().Dispose();
                full = Math.Max(full, sky.Get<Sprite>()!.Picture!.PixelBytes);
                game.Wait(1.1f);
                sky.Active = false;
            }

            game.Screenshot().Dispose();
            Assert.InRange(Picture.PixelBytesKept, window, Picture.WindowsOfPixelsKept * window);
            Assert.Equal((0L, true), (skies[0].PixelBytes, skies[^1].PixelBytes > 0));
            var smaller = skies[1].PixelBytes;
            Assert.InRange(smaller, 1, full / 3);

            var (standIns, repainted) = (Picture.StandInsMade, Picture.PicturesRepaintedBeside);
            var (first, second) = (skies[0], skies[1]);
            game.Load(() => new SceneObject("Camera").With(new Camera()).With(Back(first), Back(second)), inMotion: true);
            using var back = game.Screenshot();
            Assert.Equal(0, Picture.PicturesRemade);
            Assert.Equal(2, Picture.PicturesRepaintedBeside - repainted);
            Assert.Equal(stalls ? 1 : 0, Picture.StandInsMade - standIns);
            Assert.InRange(first.PixelBytes, 1, stalls ? full / 3 : full * 1.5);
            Assert.Equal(stalls, second.PixelBytes == smaller);
            Assert.Contains(back.Pixels, pixel => pixel != SKColors.Black);
        });

        static SceneObject Back(Picture picture) =>
            new SceneObject("Back").With(new Sprite(picture)).At(-picture.Bounds.Center.X, -picture.Bounds.Center.Y);
    }

    /// <summary>A drawing as large as the screen, or a square, which counts how often it is painted.</summary>
    static SceneObject Screenful(string name, Dictionary<string, int> paints, float? side = null)
    {
        var area = side is { } square
            ? new Rect(-square / 2, -square / 2, square, square)
            : new Rect(-Screen.Width / 2, -Screen.Height / 2, Screen.Width, Screen.Height);
        paints[name] = 0;
        return new SceneObject(name).With(new Sprite(Picture.FromDrawing(area, painter =>
        {
            paints[name]++;
            painter.Fill(area, Color.White with { A = 0.5f });
        })));
    }
}
