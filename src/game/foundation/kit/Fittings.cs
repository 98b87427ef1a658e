namespace Plumtrack.Game;

/// <summary>A component that keeps part of a layout in shape as texts change.</summary>
abstract class Fitting : Component
{
    protected abstract void Fit();

    protected override void OnEnable() => Fit();

    protected override void OnLateStep() => Fit();
}

/// <summary>Widens an image beyond its first width to hold a label.</summary>
sealed class FitToLabel(Image image, Label label, float margin) : Fitting
{
    readonly float minWidth = image.Size.X;

    public bool HidesWhenEmpty { get; init; }

    protected override void Fit()
    {
        image.Size = image.Size with { X = Math.Max(minWidth, label.Width + 2 * margin) };
        if (HidesWhenEmpty)
        {
            image.Enabled = label.Text != "";
        }
    }
}

/// <summary>Keeps an icon and the label after it side by side on a pivot. One that is hidden takes no room.</summary>
sealed class IconAndText(Image icon, Label label, Pivot pivot) : Fitting
{
    const float Gap = 6;

    protected override void Fit()
    {
        var iconWidth = icon is { Enabled: true, Object.Active: true } ? icon.Size.X : 0;
        var textWidth = label is { Enabled: true, Object.Active: true } ? label.Width : 0;
        var width = iconWidth + textWidth + (iconWidth > 0 && textWidth > 0 ? Gap : 0);
        var left = -width * ((int)pivot % 3) / 2;
        icon.Object.LocalX = left + iconWidth / 2;
        label.Object.LocalX = left + width - textWidth / 2;
    }
}

/// <summary>The dashed seam around a panel, which a stretched picture cannot give.</summary>
sealed class Stitches(float width, float height) : Drawable
{
    const float Radius = 18;
    const float Spacing = 13;

    readonly Picture? stitch = Image.Sprites.Find("stitch");

    protected override void Draw(Painter painter)
    {
        for (var side = 0; side < 4 && stitch != null; side++)
        {
            // Each side is drawn as if it were the top one, with the corner at its right end.
            var (length, distance) = side % 2 == 0 ? (width - 2 * Radius, height / 2) : (height - 2 * Radius, width / 2);
            var turn = Matrix3x2.CreateRotation(side * MathF.PI / 2);
            var gaps = Math.Max(1, (int)MathF.Round(length / Spacing));
            for (var i = 0; i <= gaps; i++)
            {
                painter.Draw(stitch, Matrix3x2.CreateTranslation(length * i / gaps - length / 2, distance) * turn, Color.White);
            }

            var corner = Matrix3x2.CreateTranslation(0, Radius) * Matrix3x2.CreateRotation(-MathF.PI / 4)
                * Matrix3x2.CreateTranslation(length / 2, distance - Radius);
            painter.Draw(stitch, corner * turn, Color.White);
        }
    }
}
