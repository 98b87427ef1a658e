/*
 * Draws one picture sheet per rig, with a captioned row for each animation and eight poses across
 * it. Sheets goes through the wanted rig names and hands each rig to SaveSheet, which works out
 * the poses and one common scale, draws every row through Strip, and saves the bitmap under the
 * rig's name. The poses are drawn straight to a bitmap, so no game scene is loaded.
 */
using SkiaSharp;

namespace Plumtrack.Tools;

/// <summary>A sheet for every rig, with a strip of frames for each of its animations.</summary>
static class RigGallery
{
    const int Frames = 8;
    const int CellWidth = 200;
    const int TallestCell = 190;
    const int CaptionHeight = 18;
    const float LargestZoom = 2;

    [Gallery(Name = "rig")]
    static void Sheets(GameDriver game)
    {
        foreach (var name in Rigs.Names.Where(Gallery.Wants))
        {
            Log.Guard(() => SaveSheet(Rigs.Get(name)));
        }

        game.Step();
    }

    static void SaveSheet(RigData rig)
    {
        // The poses run from the start to the very end of each animation: i / 7 gives 0 for the
        // first frame and 1 for the eighth. The division by Frames - 1 needs at least two frames.
        var strips = rig.Animations
            .Select(animation => Enumerable.Range(0, Frames)
                .Select(i => RigPortrait.Pose(rig, animation.Name, i / (Frames - 1f))).ToArray())
            .ToArray();
        // The bounds cover all poses of all animations, so every cell shares one scale and origin
        // and movement between frames can be compared.
        var area = RigPortrait.BoundsOf(strips.SelectMany(strip => strip).SelectMany(pose => pose));
        // The tightest limit wins. An area of 400 by 190 gives min(2, 0.5, 1) = 0.5, so rows are
        // 95 + 18 = 113 pixels high; a 50 by 50 area would fit at 3.8 but is held at 2.
        var zoom = Math.Min(LargestZoom, Math.Min(CellWidth / area.Width, TallestCell / area.Height));
        var rowHeight = (int)(area.Height * zoom) + CaptionHeight;

        using var sheet = new SKBitmap(CellWidth * Frames, rowHeight * strips.Length);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = new SKColor(0xff5a2346), IsAntialias = true };
        canvas.Clear(new SKColor(0xffb4d8f5));
        foreach (var (row, animation) in rig.Animations.Index())
        {
            var top = row * rowHeight;
            canvas.DrawImage(Strip(strips[row], area, zoom).Pixels(zoom), 0, top + CaptionHeight, SKSamplingOptions.Default);
            canvas.DrawText($"{animation.Name}  {animation.Duration} s", 6, top + font.Size, SKTextAlign.Left, font, ink);
        }

        Gallery.Save(sheet, rig.Name);
    }

    // A faint cross marks the origin of each frame.
    static Picture Strip(List<RigQuad>[] poses, Rect area, float zoom)
    {
        // The cell width in rig units, which becomes 200 pixels again once zoomed: at 0.5 the
        // pitch is 400.
        var pitch = CellWidth / zoom;
        var guide = Color.White with { A = 0.6f };
        return Picture.FromDrawing(area with { Width = pitch * poses.Length }, painter =>
        {
            foreach (var pose in poses)
            {
                // Dividing by the zoom keeps the cross 40 pixels long and 1 pixel thick on the
                // sheet, whatever the rig's size.
                painter.Fill(Rect.Around(Vector2.Zero, new Vector2(40, 1) / zoom), guide);
                painter.Fill(Rect.Around(Vector2.Zero, new Vector2(1, 40) / zoom), guide);
                painter.Draw(pose);
                // The shift is multiplied in front of the current transform, so it counts in rig
                // units, before any scaling. It adds up from pose to pose, moving one cell to the
                // right each time.
                painter.Transform = Matrix3x2.CreateTranslation(pitch, 0) * painter.Transform;
            }
        });
    }
}
