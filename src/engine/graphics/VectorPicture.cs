using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>A drawing that is turned into pixels on demand, at the window's real resolution.</summary>
abstract class VectorPicture : Picture
{
    const int LargestSide = 4096;

    // The longest side worth making, in units of the screen, for pictures that scroll by or sweep across it.
    const float LargestOnScreen = Screen.Width * 1.25f;

    // Pixels are made at the screen's density times a power of two, so a picture that grows or squashes needs few of them.
    const int SmallestPower = -2;
    const int LargestPower = 2;

    // A picture may be enlarged by this much before the next size is worth making.
    const float Slack = 1.2f;

    // Pixels are kept while they fit in the budget, so that a scene shows each drawing it has made again without making it
    // again; past it, the pictures drawn longest ago give theirs back, but never those shown within the last second.
    const int ShownSteps = Time.StepsPerSecond;
    const int BytesPerPixel = 4;

    // Sizes smaller than this share of the window are kept when the unseen are given back: they hold little, and are the
    // ones most likely to be shown again by the scene after, such as the runner, coins and followers, even when the scene
    // before showed them larger.
    const int SmallestUnseenShare = 64;

    static readonly List<VectorPicture> inMemory = [];

    // Asked to be made before they are shown, they are made one after each picture of the screen, so that a scene that shows
    // many new drawings at once does not hold up a picture to make them all.
    static readonly Queue<(VectorPicture Picture, float Scale)> toMake = [];

    // Pixels that a drawing made of others asks for while it is being made, where the picture keeps its own on the graphics
    // card for the window or has none: made for that drawing alone, and let go after the picture of the screen. Kept, they
    // would be given back with the scene that made the drawing, and made again when the next scene shows them.
    static readonly List<VectorPicture> lenders = [];
    static int painting;

    // How often the drawings of each name have been made again.
    static readonly Dictionary<string, int> remadeByName = [];
    static readonly Comparison<VectorPicture> drawnLongestAgo = (a, b) => a.lastDrawn.CompareTo(b.lastDrawn);
    static long bytesInMemory;
    static long mostBytesInMemory;
    static int remade;

    // Drawings not drawn since this step give their pixels back after the next picture.
    static int unseenBefore = int.MinValue;

    readonly SKImage?[] images = new SKImage?[LargestPower - SmallestPower + 1];
    GRContext? gpu;
    (SKImage Image, int Slot)? lent;
    int lastDrawn;
    bool isGivenBack;
    long bytes;

    // The sizes made so far, one bit for each power, so that making one again is counted.
    int madeBefore;

    /// <summary>The density of the screen that the pixels were made for; 0 while there are none.</summary>
    protected float Density { get; private set; }

    public static long BytesInMemory => bytesInMemory;

    public static int Remade => remade;

    /// <summary>The most bytes of pixels kept at once since the last look.</summary>
    public static long TakeMostBytesInMemory()
    {
        var most = mostBytesInMemory;
        mostBytesInMemory = bytesInMemory;
        return most;
    }

    /// <summary>The pictures made again the most often, by name, with how often.</summary>
    public static IEnumerable<(string Name, int Times)> RemadeMost(int count) =>
        remadeByName.OrderByDescending(pair => pair.Value).Take(count).Select(pair => (pair.Key, pair.Value));

    /// <inheritdoc cref="Picture.GiveBackUnseen"/>
    public static void ReleaseUnseen() => unseenBefore = Time.Frame;

    /// <summary>Makes the next of the pixels asked for ahead, as <see cref="Picture.MakeAhead"/> says, passing over those made.</summary>
    public static void MakeAsked(float density, GRContext? gpu)
    {
        while (toMake.TryDequeue(out var next))
        {
            var (picture, magnification) = (next.Picture, next.Scale * density);
            var isMade = picture.Density == density && picture.gpu == gpu && picture.images[picture.SlotFor(magnification)] != null;
            picture.ImageFor(magnification, density, gpu);
            if (!isMade)
            {
                return;
            }
        }
    }

    /// <summary>Frees the pixels of pictures that are no longer on show, once they take more than their share.</summary>
    /// <param name="windowPixels">The pixels of the window drawn on, which set the share.</param>
    public static void ReleaseIdle(long windowPixels)
    {
        var budget = WindowsOfPixelsKept * windowPixels * BytesPerPixel;
        var smallest = windowPixels * BytesPerPixel / SmallestUnseenShare;
        for (var i = inMemory.Count - 1; i >= 0; i--)
        {
            var picture = inMemory[i];
            if (picture.isGivenBack)
            {
                picture.Release();
                inMemory.RemoveAt(i);
            }
            else if (picture.lastDrawn < unseenBefore && picture.ReleaseSizes(atLeast: smallest))
            {
                inMemory.RemoveAt(i);
            }
        }

        unseenBefore = int.MinValue;
        foreach (var lender in lenders)
        {
            lender.lent?.Image.Dispose();
            lender.lent = null;
        }

        lenders.Clear();

        if (bytesInMemory <= budget)
        {
            return;
        }

        inMemory.Sort(drawnLongestAgo);
        var released = 0;
        while (released < inMemory.Count && bytesInMemory > budget && Time.Frame - inMemory[released].lastDrawn > ShownSteps)
        {
            inMemory[released++].Release();
        }

        inMemory.RemoveRange(0, released);
    }

    public override long PixelBytes => bytes;

    public override void MakeAhead(float scale) => toMake.Enqueue((this, scale));

    // The next look at the pictures in memory gives its pixels back, unless it is drawn before.
    public override void GiveBackPixels() => isGivenBack = true;

    // As if drawn in this step, which the unseen are counted from.
    public override void KeepPixels() => (lastDrawn, isGivenBack) = (Math.Max(lastDrawn, Time.Frame), false);

    internal override SKImage ImageFor(float magnification, float density, GRContext? gpu)
    {
        (lastDrawn, isGivenBack) = (Time.Frame, false);
        if (Density == 0)
        {
            inMemory.Add(this);
        }

        if (density != Density || (gpu != this.gpu && gpu != null && this.gpu != null))
        {
            Release();
            (Density, this.gpu) = (density, gpu);
        }

        var slot = SlotFor(magnification);
        if (gpu == null && (this.gpu != null || (painting > 0 && images[slot] == null)))
        {
            if (lent?.Slot != slot)
            {
                lent?.Image.Dispose();
                lent = (Painted(float.ScaleB(density, slot + SmallestPower)), slot);
                lenders.Add(this);
            }

            return lent.Value.Image;
        }

        // Made first for a canvas in memory, the pixels go to the graphics card once a window draws them.
        if (gpu != null && this.gpu == null)
        {
            this.gpu = gpu;
            for (var i = 0; i < images.Length; i++)
            {
                if (images[i]?.ToTextureImage(gpu) is { } texture)
                {
                    images[i]!.Dispose();
                    images[i] = texture;
                }
            }
        }

        if (images[slot] == null)
        {
            if (((madeBefore >> slot) & 1) != 0)
            {
                remade++;
                remadeByName[ToString()!] = remadeByName.GetValueOrDefault(ToString()!) + 1;
            }

            madeBefore |= 1 << slot;
            images[slot] = Rasterize(float.ScaleB(density, slot + SmallestPower));
        }

        return images[slot]!;
    }

    /// <summary>Where the pixels for a magnification are kept, at the density of the screen that they are made for.</summary>
    int SlotFor(float magnification)
    {
        // Past a little more than the width of the screen, more pixels show no more: a sweep across it would take a great many.
        var wanted = MathF.Ceiling(MathF.Log2(magnification / Density / Slack));
        var fits = MathF.Floor(MathF.Log2(LargestOnScreen / MathF.Max(Size.X, Size.Y)));
        var power = (int)Math.Clamp(MathF.Min(wanted, fits), SmallestPower, LargestPower);
        return power - SmallestPower;
    }

    /// <summary>Draws the picture so that its bounds fill the canvas from the top left corner.</summary>
    /// <param name="scale">Pixels to a unit.</param>
    protected abstract void Paint(SKCanvas canvas, Vector2 scale);

    SKImage Painted(float scale)
    {
        var size = Vector2.Clamp(Vector2.Round(Size * scale), Vector2.One, new Vector2(LargestSide));
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        painting++;
        try
        {
            Paint(surface.Canvas, size / Size);
        }
        finally
        {
            painting--;
        }

        return surface.Snapshot();
    }

    SKImage Rasterize(float scale)
    {
        var image = Painted(scale);
        var pixelBytes = (long)image.Width * image.Height * BytesPerPixel;
        (bytes, bytesInMemory) = (bytes + pixelBytes, bytesInMemory + pixelBytes);
        mostBytesInMemory = Math.Max(mostBytesInMemory, bytesInMemory);

        // Drawn by a graphics card, the pixels would otherwise be kept twice: here, and in the card's copy of them.
        if (gpu != null && image.ToTextureImage(gpu) is { } texture)
        {
            image.Dispose();
            image = texture;
        }

        return image;
    }

    /// <summary>Gives back the sizes that hold at least so many bytes, and answers whether none is left.</summary>
    bool ReleaseSizes(long atLeast)
    {
        var isEmpty = true;
        for (var slot = 0; slot < images.Length; slot++)
        {
            if (images[slot] is not { } image)
            {
                continue;
            }

            var imageBytes = (long)image.Width * image.Height * BytesPerPixel;
            if (imageBytes < atLeast)
            {
                isEmpty = false;
                continue;
            }

            image.Dispose();
            images[slot] = null;
            (bytes, bytesInMemory) = (bytes - imageBytes, bytesInMemory - imageBytes);
        }

        if (isEmpty)
        {
            Release();
        }

        return isEmpty;
    }

    void Release()
    {
        foreach (var image in images)
        {
            image?.Dispose();
        }

        Array.Clear(images);
        (Density, bytesInMemory, bytes) = (0, bytesInMemory - bytes, 0);
    }
}
