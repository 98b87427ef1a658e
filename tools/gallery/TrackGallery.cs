/*
 * Draws the worlds and the levels without a run. Stage loads the tables and sets up a camera and a
 * background that stands still; Lay turns one sheet of a level into models; and the caller
 * destroys those models before laying the next. Worlds takes one shot of the same small sampler in
 * each world, while Sheets has Pan move the camera along each sheet and joins the views into one
 * bitmap.
 */
using SkiaSharp;

namespace Plumtrack.Tools;

/// <summary>The worlds with their ground and hurdles, and every sheet of every level from end to end.</summary>
static class TrackGallery
{
    const int Cell = PTLevelSymbols.CellSize;
    const int ScreensToARow = 4;

    /// <summary>
    /// Has no tiles line of its own: Worlds puts one in front for each world, so the same sheet is
    /// parsed with different tiles.
    /// </summary>
    const string Sampler = """
        sheet
        |                    -----
        |               $ $
        |        H
        |    o         =====
        |   o o                M
        |  o   o
        |
        | P  L    T      D
        |###########   ####~~^^^~~~|
        """;

    [Gallery(Name = "world")]
    static void Worlds(GameDriver game)
    {
        var backgrounds = Stage(game, out _);
        foreach (var world in PTBackgroundSet.Worlds.Where(Gallery.Wants))
        {
            backgrounds.SetBackground(world);
            var objects = Lay(LevelReader.Parse(nameof(Sampler), $"tiles {world}\n{Sampler}"), 0);
            game.Wait(1).Shot(world, scale: 1.6f);
            // Without this the models of one world would still stand in the next one's picture.
            objects.ForEach(model => model.DestroyNow());
        }

        // Comes after the loop because it changes the background set itself, and it is outside the
        // filter, so this picture is always taken.
        backgrounds.EnterFeverMode(0, 0, null, Color.White);
        game.Wait(1).Shot(PTBackgroundSet.FeverName, scale: 1.6f);
    }

    [Gallery(Name = "sheet")]
    static void Sheets(GameDriver game)
    {
        var backgrounds = Stage(game, out var camera);
        // Hung on the camera, the background moves along with it and fills each view that Pan
        // takes.
        backgrounds.Object.SetParent(camera);
        foreach (var path in Resources.List("levels", LevelReader.Extension).Where(Gallery.Wants))
        {
            var level = LevelReader.Load(path)!;
            backgrounds.SetBackground(level.backgroundName);
            backgrounds.feverBackground!.Active = level.isFeverLevel;
            for (var sheet = 0; sheet < level.sheets.Length; sheet++)
            {
                var objects = Lay(level, sheet);
                // The step runs before Pan is entered, so the new models have had a frame before
                // the first screenshot.
                using var strip = Pan(game.Step(), camera, level.sizeX * Cell);
                // Sheets count from 0 in the level but from 1 in the file name, and the levels/
                // prefix is cut off the path.
                Gallery.Save(strip, $"{path["levels/".Length..]}-{sheet + 1}");
                objects.ForEach(model => model.DestroyNow());
            }
        }
    }

    static PTBackgroundSet Stage(GameDriver game, out SceneObject camera)
    {
        // Settings and tables are loaded before the scene, and Camera.Main can be read only after
        // game.Load has made the camera.
        GameSettings.Load();
        SysTable.Load();
        PTBackgroundSet.speed = 0;
        game.Load(() => new SceneObject("Camera").At(Screen.Width / 2, Screen.Height / 2).With(new Camera()));
        camera = Camera.Main!.Object;
        var backgrounds = PTSys.Spawn<PTBackgroundSet>("backgrounds/backgroundset_lowspec")!;
        backgrounds.overrideSpeed = false;
        game.Step();
        return backgrounds;
    }

    // Only the looks are wanted: the templates' rules would ask for a run around them.
    static List<SceneObject> Lay(PTRtLevelData level, int sheet)
    {
        List<SceneObject> objects = [];
        for (var y = 0; y < level.sizeY; y++)
        {
            foreach (var cell in level.sheets[sheet].Row(y))
            {
                // A cell packs a resource id and a column into one value; the row comes from the
                // loop. Both are scaled by Cell to give the place, while z comes from the
                // resource's record, which must exist.
                var resource = PTResourceDB.GetRecord(PTRtLevelData.Sheet.Sid(cell))!;
                var model = Templates.Instantiate(PTSys.prefabBasePath + resource.modelName);
                model.Get<PTPoolable>()?.Enabled = false;
                objects.Add(model.At(PTRtLevelData.Sheet.Column(cell) * Cell, y * Cell, resource.z));
            }
        }

        return objects;
    }

    static SKBitmap Pan(GameDriver game, SceneObject camera, int length)
    {
        const int Width = Screen.Width / 2;
        const int Height = Screen.Height / 2;
        // Rounds up, so a level one unit longer than a screen takes two views. The rows of the
        // bitmap are rounded up the same way: 5 views at 4 to a row need (5 + 3) / 4 = 2 rows.
        var screens = (length + Screen.Width - 1) / Screen.Width;
        var strip = new SKBitmap(Width * ScreensToARow, Height * ((screens + ScreensToARow - 1) / ScreensToARow));
        using var canvas = new SKCanvas(strip);
        canvas.Clear(SKColors.Black);
        for (var i = 0; i < screens; i++)
        {
            // The camera's place is the middle of its view, hence the half: view 0 starts at the
            // level's left edge.
            camera.X = (i + 0.5f) * Screen.Width;
            using var frame = game.Screenshot(Width, Height);
            using var image = SKImage.FromBitmap(frame);
            // Views fill the bitmap from left to right, then down: view 5 goes to column 1 of row
            // 1. The cells left over in the last row stay black.
            canvas.DrawImage(image, i % ScreensToARow * Width, i / ScreensToARow * Height, SKSamplingOptions.Default);
        }

        // The caller owns the bitmap and disposes of it.
        return strip;
    }
}
