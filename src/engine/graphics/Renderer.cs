using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>Draws the scene: camera by camera, each from back to front.</summary>
static class Renderer
{
    static readonly Comparison<Entry> backToFront = (a, b) => a.Z != b.Z ? b.Z.CompareTo(a.Z) : a.TreeOrder - b.TreeOrder;
    static readonly List<Entry> entries = [];
    static readonly Painter painter = new();

    public static void Draw(SKCanvas canvas, int width, int height, float blend)
    {
        var area = Screen.FitInto(width, height);
        var pixelsPerUnit = area.Size / Screen.Size;
        var screenToPixels = new Matrix3x2(pixelsPerUnit.X, 0, 0, -pixelsPerUnit.Y, area.Left, area.Top);
        canvas.Clear(SKColors.Black);
        painter.Begin(canvas, pixelsPerUnit.X);
        Collect(World.Roots, alpha: 1, clip: null);
        entries.Sort(backToFront);

        var cameras = Camera.InOrder();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Draws)
            {
                DrawThrough(cameras[i], screenToPixels, blend);
            }
        }

        painter.End();
        entries.Clear();
        VectorPicture.ReleaseIdle();
    }

    static void DrawThrough(Camera camera, Matrix3x2 screenToPixels, float blend)
    {
        var viewport = camera.ScreenRect.Transform(screenToPixels);
        var toPixels = Matrix3x2.CreateTranslation(-camera.Trail.Follow(camera.Object.Position.XY, blend))
            * Matrix3x2.CreateScale(1 / camera.Size) * Matrix3x2.CreateTranslation(camera.ScreenRect.Center) * screenToPixels;
        if (camera.Background is { } background)
        {
            painter.ClipTo(viewport);
            painter.Canvas.DrawColor(background.ToSkia(), SKBlendMode.SrcOver);
        }

        foreach (var (drawable, _, _, alpha, clip) in entries)
        {
            if (!camera.Sees(drawable.Object))
            {
                continue;
            }

            var toWorld = drawable.Object.ToWorld;
            toWorld.Translation = drawable.Trail.Follow(toWorld.Translation, blend);
            painter.ClipTo(clip?.Transform(toPixels).Intersect(viewport) ?? viewport);
            painter.Prepare(toWorld * toPixels, alpha);
            try
            {
                drawable.Draw(painter);
            }
            catch (Exception exception)
            {
                // It would fail again sixty times a second.
                drawable.Enabled = false;
                Log.Error($"Drawing '{drawable.Object.Path}': {exception}");
            }
        }
    }

    static void Collect(IReadOnlyList<SceneObject> nodes, float alpha, Rect? clip)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            if (!node.Active || node.Alpha <= 0)
            {
                continue;
            }

            for (var j = 0; j < node.Components.Count; j++)
            {
                if (node.Components[j] is Drawable { IsRunning: true } drawable)
                {
                    entries.Add(new Entry(drawable, node.Z, entries.Count, alpha * node.Alpha, clip));
                }
            }

            var ownClip = node.Clip?.Transform(node.ToWorld);
            Collect(node.Children, alpha * node.Alpha, ownClip is { } own ? clip?.Intersect(own) ?? own : clip);
        }
    }

    readonly record struct Entry(Drawable Drawable, float Z, int TreeOrder, float Alpha, Rect? Clip);
}
