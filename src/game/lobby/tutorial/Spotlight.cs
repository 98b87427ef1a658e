/*
 * Builds a shade from four stretched squares around a hole picture, with a pulsing ring over it
 * and one tap area for the patch. Layout makes the parts once; each call of Light then moves and
 * resizes them together.
 */
namespace Plumtrack.Game;

/// <summary>Darkens the screen around one rounded patch, which is a button.</summary>
public sealed class Spotlight : Component
{
    const float Reach = 2 * Screen.Width;
    const float SmallestPatch = 64;

    SceneObject shade = null!;
    Image hole = null!;
    Image ring = null!;
    Image[] sides = [];

    public static SceneObject Layout(string name, Action tapped)
    {
        var light = new Spotlight();
        // Each pivot is the edge that touches the hole, so scaling grows a side outwards only.
        // Light relies on this order.
        SceneObject[] sides = [.. new[] { Pivot.Right, Pivot.Left, Pivot.Top, Pivot.Bottom }
            .Select(pivot => Kit.Image("Side", "white", 1, 1, pivot).Tinted(Palette.Night))];
        light.sides = Array.ConvertAll(sides, side => side.Require<Image>());
        light.shade = Kit.Group("Shade", sides).With(Kit.Image("Hole", "guide_spot").Out(out light.hole));
        var glow = new AlphaTween { From = 0.35f, Duration = 0.5f, Easing = Easing.SineInOut, Style = TweenStyle.PingPong };
        return Kit.Group(name, light.shade, Kit.Image("Ring", "guide_ring").With(glow).Out(out light.ring))
            .OnTap(tapped, SmallestPatch, SmallestPatch).With(light);
    }

    public void Light(Vector2 place, Vector2 size, float darkness)
    {
        // The ring lies outside the shade and keeps its own glow.
        shade.Alpha = darkness;

        // Whole units, so that the parts of the shade meet without a seam.
        var half = Vector2.Round(Vector2.Max(size, new(SmallestPatch)) / 2);
        // A size of 90 by 40 gives halves of 45 and 32, so hole, ring and collider are all 90 by
        // 64.
        Object.At(MathF.Round(place.X), MathF.Round(place.Y));
        Object.Require<BoxCollider>().Size = new(2 * half, 0);
        hole.Size = ring.Size = 2 * half;
        sides[0].Object.At(-half.X, 0).Scaled(Reach);
        sides[1].Object.At(half.X, 0).Scaled(Reach);
        sides[2].Object.At(0, -half.Y).Scaled(2 * half.X, Reach);
        sides[3].Object.At(0, half.Y).Scaled(2 * half.X, Reach);
    }

    protected override void OnCreate() => Object.Require<Button>().Motion = 0;
}
