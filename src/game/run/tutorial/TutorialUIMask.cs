namespace Plumtrack.Game;

/// <summary>Shades the screen through the <see cref="Image"/> on its object, except for one hole over a control.</summary>
public sealed class TutorialUIMask : Component
{
    public const int TEXTURE_W = 128;
    public const int TEXTURE_H = 128;
    public const int SCREEN_W = Screen.Width;
    public const int SCREEN_H = Screen.Height;

    // The mask overlaps the screen a little, and more sideways on a wide one.
    const float Overlap = 4;
    const float WideAspect = 1.6666666f;
    const float WideWidth = 859;

    static readonly Color hole = new(1, 0, 0, 0);

    public readonly Texture texture = new(TEXTURE_W, TEXTURE_H);
    public Camera? targetCamera;
    public Image uiTexture = null!;
    public Color fillColor = new(0, 0, 0, 0.5f);

    public void Fill() => Paint(0, 0, TEXTURE_W, TEXTURE_H, fillColor);

    /// <summary>Replaces the hole, given in screen units from the mask's corner; one off the screen changes nothing.</summary>
    public void MakeHole(int x, int y, int w, int h)
    {
        if (y + h < 0 || y > SCREEN_H || x > SCREEN_W || x + w < 0)
        {
            return;
        }

        (x, y) = (Math.Max(x, 0), Math.Max(y, 0));
        (w, h) = (Math.Min(w, SCREEN_W - x), Math.Min(h, SCREEN_H - y));
        if (w >= 1 && h >= 1)
        {
            Fill();
            Paint(x * TEXTURE_W / SCREEN_W, y * TEXTURE_H / SCREEN_H, w * TEXTURE_W / SCREEN_W, h * TEXTURE_H / SCREEN_H, hole);
        }
    }

    protected override void OnCreate()
    {
        uiTexture = Object.Require<Image>();
        uiTexture.Picture = texture;
        Fill();

        var view = targetCamera?.ScreenRect.Size ?? Screen.Size;
        uiTexture.Size = view.X / view.Y < WideAspect
            ? new Vector2(SCREEN_W + Overlap, (targetCamera?.Size ?? 1) * SCREEN_H + Overlap)
            : new Vector2(WideWidth, SCREEN_H + Overlap);
    }

    void Paint(int left, int bottom, int width, int height, Color color)
    {
        for (var y = bottom; y < bottom + height; y++)
        {
            for (var x = left; x < left + width; x++)
            {
                texture.SetPixel(x, y, color);
            }
        }
    }
}
