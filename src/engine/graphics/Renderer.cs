/*
 * Paints one picture of the scene per call. The object tree is flattened once into a list of
 * drawables with what they inherit, the list is sorted, and each drawing camera then goes through
 * that same list with its own matrix and clip. The list and the painter are shared by all calls,
 * so one call must end before the next begins.
 */
using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>Draws the scene: camera by camera, each from back to front.</summary>
static class Renderer
{
    /// <summary>
    /// Members of a depth group share a layer, so nothing from outside comes between them. With a
    /// group at z 5, its child at z -10 is still drawn before an outsider at z 0.
    /// </summary>
    static readonly Comparison<Entry> backToFront = (a, b) =>
        a.Layer != b.Layer ? a.Layer.CompareTo(b.Layer) : a.Depth.CompareTo(b.Depth);

    static readonly List<Entry> entries = [];
    static readonly Painter painter = new();

    public static void Draw(SKCanvas canvas, int width, int height, float blend)
    {
        var area = Screen.FitInto(width, height);
        var pixelsPerUnit = area.Size / Screen.Size;
        // The negative scale turns y over: at 2 pixels a unit in a 1600 by 960 window, y 0 lands
        // on pixel row 960 and y 480 on row 0.
        var screenToPixels = new Matrix3x2(pixelsPerUnit.X, 0, 0, -pixelsPerUnit.Y, area.Left, area.Top);
        canvas.Clear(SKColors.Black);
        painter.Begin(canvas, pixelsPerUnit.X, showsScreen: true);
        Collect(World.Roots, new Inherited(Alpha: 1, Matrix3x2.Identity));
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
        VectorPicture.MakeAsked(pixelsPerUnit.X, painter.Gpu);
        VectorPicture.ReleaseIdle((long)width * height);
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

        foreach (var (drawable, _, (alpha, swell, shading, clip, _)) in entries)
        {
            if (!camera.Sees(drawable.Object))
            {
                continue;
            }

            var toWorld = drawable.Object.ToWorld;
            // Blend 0 shows the previous step and 1 the latest: from 10 to 14 at 0.25 gives 11.
            toWorld.Translation = drawable.Trail.Follow(toWorld.Translation, blend);
            // The clip is already in world space, so it needs the camera's matrix but not the
            // object's.
            painter.ClipTo(clip?.Transform(toPixels).Intersect(viewport) ?? viewport);
            painter.Prepare(toWorld * swell * toPixels, alpha);
            painter.Shading = shading;
            try
            {
                drawable.Draw(painter);
            }
            catch (Exception exception)
            {
                // It would fail again sixty times a second.
                drawable.Enabled = false;
                Log.Error(exception, $"Drawing '{drawable.Object.Path}': ");
            }
        }
    }

    static void Collect(IReadOnlyList<SceneObject> nodes, in Inherited outer)
    {
        for (var i = 0; i < nodes.Count; i++)
        {
            var node = nodes[i];
            // Leaving here skips the descendants too.
            if (!node.Active || node.Alpha <= 0)
            {
                continue;
            }

            var own = outer with
            {
                Alpha = outer.Alpha * node.Alpha,
                Shading = node.Shading ?? outer.Shading,
                Swell = node.Swell == 1 ? outer.Swell : Matrix3x2.CreateScale(node.Swell, node.Position.XY) * outer.Swell,
                Group = outer.Group ?? (node.IsDepthGroup ? new Depth(node.Z, entries.Count) : null),
            };
            for (var j = 0; j < node.Components.Count; j++)
            {
                if (node.Components[j] is Drawable { IsRunning: true } drawable)
                {
                    entries.Add(new Entry(drawable, new Depth(node.Z, entries.Count), own));
                }
            }

            // Comes after the object's own drawables are listed, so its clip binds its descendants
            // alone.
            if (node.Clip?.Transform(node.ToWorld) is { } clip)
            {
                own = own with { Clip = own.Clip?.Intersect(clip) ?? clip };
            }

            Collect(node.Children, own);
        }
    }

    readonly record struct Depth(float Z, int TreeOrder)
    {
        /// <summary>
        /// Z is compared in reverse to put larger z first; the tree order settles ties, which the
        /// unstable list sort would otherwise leave open.
        /// </summary>
        public int CompareTo(Depth other) => Z != other.Z ? other.Z.CompareTo(Z) : TreeOrder - other.TreeOrder;
    }

    /// <summary>What an object takes over from its ancestors.</summary>
    readonly record struct Inherited(
        float Alpha, Matrix3x2 Swell, Shading Shading = default, Rect? Clip = null, Depth? Group = null);

    readonly record struct Entry(Drawable Drawable, Depth Depth, Inherited Inherited)
    {
        public Depth Layer { get; } = Inherited.Group ?? Depth;
    }
}
