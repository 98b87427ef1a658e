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
    // again; past it, the pictures drawn longest ago give theirs back, but never those shown within the last quarter of a
    // second, nor their sizes smaller than the share of the window below, nor the smallest size of one made at a larger size
    // too. In a scene in motion one that comes back is painted again beside the steps, and shown meanwhile from the size it
    // kept. A world that a run has just left, behind a cover, so goes soon if need be.
    const int ShownSteps = Time.StepsPerSecond / 4;

    // Pixels asked for ahead are wanted by a picture soon to come, such as the world that a cover darkens the screen for:
    // the budget leaves them until this long after they are started, longer than any cover takes to close.
    const int AskedSteps = 3 * Time.StepsPerSecond;
    const int BytesPerPixel = 4;

    // Sizes smaller than this share of the window are kept when the unseen are given back: they hold little, and are the
    // ones most likely to be shown again by the scene after, such as the runner, coins and followers, even when the scene
    // before showed them larger.
    const int SmallestUnseenShare = 64;

    // In a scene in motion, pixels are made for the screen at once only up to this many: more would hold up its picture.
    const long MostPixelsMadeAtOnce = 512 * 512;

    static readonly List<VectorPicture> inMemory = [];

    // Asked to be made before they are shown, they are made one after each picture of the screen, so that a scene that shows
    // many new drawings at once does not hold up a picture to make them all.
    static readonly Queue<(VectorPicture Picture, float Scale)> toMake = [];

    // Pixels that a drawing made of others asks for while it is being made, where the picture keeps its own on the graphics
    // card for the window or has none: made for that drawing alone, and let go after the picture of the screen. Kept, they
    // would be given back with the scene that made the drawing, and made again when the next scene shows them.
    static readonly List<VectorPicture> lenders = [];
    static int painting;

    static readonly List<VectorPicture> beingMade = [];

    // The last of the paintings beside the steps. They are painted one after another: each holds a canvas and its layers until
    // it is done, and the drawings of a whole world painted at once would hold all of theirs together.
    static Task lastPaintedBeside = Task.CompletedTask;

    // How often the drawings of each name have been made again.
    static readonly Dictionary<string, int> remadeByName = [];
    static readonly Comparison<VectorPicture> drawnLongestAgo = (a, b) => a.lastDrawn.CompareTo(b.lastDrawn);
    static long bytesInMemory;
    static long mostBytesInMemory;
    static int remade;
    static int repaintedBeside;
    static int standInsMade;

    // Whether the picture of the screen being drawn has taken pixels made beside the steps, and how many pixels it has made at
    // once to stand in for others.
    static bool tookMade;
    static long standInPixels;

    // Drawings not drawn since this step give their pixels back after the next picture.
    static int unseenBefore = int.MinValue;

    readonly SKImage?[] images = new SKImage?[LargestPower - SmallestPower + 1];
    GRContext? gpu;
    (SKImage Image, int Slot)? lent;
    int lastDrawn;
    int askedUntil = int.MinValue;
    bool isGivenBack;
    long bytes;

    // The sizes made so far, one bit for each power, so that making one again is counted.
    int madeBefore;

    // Pixels of one size being made beside the steps, or null; and whether making them there has failed, so that they are
    // made in place from then on, where the failure is seen.
    Making? making;
    bool makesInPlace;

    // The size made at once to stand in for one being made beside the steps, given back when that one is ready.
    int? standIn;

    /// <summary>The density of the screen that the pixels were made for; 0 while there are none.</summary>
    protected float Density { get; private set; }

    public static long BytesInMemory => bytesInMemory;

    public static int Remade => remade;

    public static int RepaintedBeside => repaintedBeside;

    public static int StandInsMadeAtOnce => standInsMade;

    /// <summary>
    /// Set while the scene is one of steady motion, where a picture of the screen held up shows and a drawing a little soft for
    /// a moment does not. Pixels too many to make at once for the screen are then made beside the steps, and until they are
    /// ready the screen shows the drawing from the nearest size it has, or from fewer pixels made at once.
    /// </summary>
    internal static bool MakesBeside { get; set; }

    /// <summary>Whether it can be painted on a thread other than the one that steps, where nothing else it touches changes.</summary>
    protected virtual bool PaintsOnAnyThread => false;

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
    /// <remarks>In a scene in motion those that can be painted beside the steps are all started there at once.</remarks>
    public static void MakeAsked(float density, GRContext? gpu)
    {
        // Taken one at a time, so that the pixels of a whole world made at once do not all go to the graphics card after one
        // picture.
        if (!tookMade && beingMade.Find(picture => picture.making!.Work.IsCompleted) is { } made)
        {
            made.TakeMade();
        }

        (tookMade, standInPixels) = (false, 0);
        while (toMake.TryDequeue(out var next))
        {
            var (picture, magnification) = (next.Picture, next.Scale * density);
            picture.askedUntil = Time.Frame + AskedSteps;
            var isMade = picture.Density == density && picture.gpu == gpu && picture.images[picture.SlotFor(magnification)] != null;
            if (!isMade && picture.StartsMakingBeside(magnification, density, gpu))
            {
                continue;
            }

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
        var emptied = 0;
        for (var i = 0; i < inMemory.Count && bytesInMemory > budget && Time.Frame - inMemory[i].lastDrawn > ShownSteps; i++)
        {
            if (Time.Frame > inMemory[i].askedUntil)
            {
                emptied += inMemory[i].ReleaseSizes(atLeast: smallest, keepsSmallest: true) ? 1 : 0;
            }
        }

        if (emptied > 0)
        {
            inMemory.RemoveAll(picture => picture.Density == 0);
        }
    }

    public override long PixelBytes => bytes;

    public override void MakeAhead(float scale) => toMake.Enqueue((this, scale));

    // The next look at the pictures in memory gives its pixels back, unless it is drawn before.
    public override void GiveBackPixels() => isGivenBack = true;

    // As if drawn in this step, which the unseen are counted from.
    public override void KeepPixels() => (lastDrawn, isGivenBack) = (Math.Max(lastDrawn, Time.Frame), false);

    internal override SKImage ImageFor(float magnification, float density, GRContext? gpu, bool forScreen = false)
    {
        var slot = Prepare(magnification, density, gpu);
        if (gpu == null && (this.gpu != null || (painting > 0 && images[slot] == null)))
        {
            if (lent?.Slot != slot)
            {
                lent?.Image.Dispose();
                lent = (Painted(slot), slot);
                lenders.Add(this);
            }

            return lent.Value.Image;
        }

        // On the screen of a scene in motion, pixels made beside the steps are taken one a picture, as after it: others that have
        // a size to stand in show it a picture longer.
        if (making is { Work.IsCompleted: true }
            && !(tookMade && forScreen && painting == 0 && CanMakeBeside(slot) && Array.Exists(images, image => image != null)))
        {
            TakeMade();
            tookMade = true;
        }

        if (images[slot] == null && forScreen && painting == 0 && CanMakeBeside(slot))
        {
            MakeBeside(slot);
            if (images[slot] == null)
            {
                return StandInFor(slot);
            }
        }

        return images[slot] ??= Made(slot);
    }

    /// <summary>
    /// Readies it to be drawn at a magnification, as if shown in this step, and says where the pixels for that are kept.
    /// </summary>
    int Prepare(float magnification, float density, GRContext? gpu)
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

        return SlotFor(magnification);
    }

    /// <summary>The pixels of a size, made now.</summary>
    SKImage Made(int slot)
    {
        if (WasMadeBefore(slot))
        {
            remade++;
            remadeByName[ToString()!] = remadeByName.GetValueOrDefault(ToString()!) + 1;
        }

        return Kept(Painted(slot));
    }

    /// <summary>Whether a size has been made before, and notes that it is made now.</summary>
    bool WasMadeBefore(int slot)
    {
        var before = ((madeBefore >> slot) & 1) != 0;
        madeBefore |= 1 << slot;
        return before;
    }

    Vector2 PixelSizeOf(int slot) =>
        Vector2.Clamp(Vector2.Round(Size * float.ScaleB(Density, slot + SmallestPower)), Vector2.One, new Vector2(LargestSide));

    long PixelCount(int slot)
    {
        var size = PixelSizeOf(slot);
        return (long)size.X * (long)size.Y;
    }

    // Too large to make at once, or made before and given back since, so that it is shown from a stand-in rather than made
    // again in the step.
    bool CanMakeBeside(int slot) =>
        MakesBeside && PaintsOnAnyThread && !makesInPlace && slot > 0
        && (PixelCount(slot) > MostPixelsMadeAtOnce || ((madeBefore >> slot) & 1) != 0);

    /// <summary>Starts making the pixels for a magnification beside the steps, where they are wanted there; says whether it did.</summary>
    bool StartsMakingBeside(float magnification, float density, GRContext? gpu)
    {
        if (!MakesBeside || !PaintsOnAnyThread || makesInPlace)
        {
            return false;
        }

        var slot = Prepare(magnification, density, gpu);
        if (images[slot] == null && making == null)
        {
            MakeBeside(slot);
        }

        return true;
    }

    /// <summary>Starts making a size beside the steps, unless another is being made. A host that works in place has made it on return.</summary>
    void MakeBeside(int slot)
    {
        if (making != null)
        {
            return;
        }

        repaintedBeside += WasMadeBefore(slot) ? 1 : 0;
        var (size, work) = (PixelSizeOf(slot), new Making(slot, Density));
        var scale = size / Size;
        var (previous, runBeside) = (lastPaintedBeside, Runtime.Host.RunBeside);
        Action paint = () => work.Image = PaintedAt(size, scale);
        lastPaintedBeside = previous.IsCompleted
            ? runBeside(paint)
            : previous.ContinueWith(_ => runBeside(paint), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default).Unwrap();
        (making, work.Work) = (work, lastPaintedBeside);
        beingMade.Add(this);
        if (work.Work.IsCompleted)
        {
            TakeMade();
        }
    }

    /// <summary>Keeps the pixels made beside the steps, unless they are no longer wanted: the picture gave its own back since.</summary>
    void TakeMade()
    {
        var work = making!;
        (making, makesInPlace) = (null, work.Work.IsFaulted);
        beingMade.Remove(this);
        if (work.Image is not { } image)
        {
            return;
        }

        if (work.Density != Density || images[work.Slot] != null)
        {
            image.Dispose();
            return;
        }

        images[work.Slot] = Kept(image);
        if (standIn is { } slot && slot != work.Slot)
        {
            GiveBack(slot);
        }

        standIn = null;
    }

    /// <summary>What the screen shows while the pixels of a size are being made: the nearest size made, the larger first, or else
    /// the largest smaller size that can be made at once, made now. The stand-ins that one picture of the screen makes share
    /// what can be made at once, so that a whole world shown anew does not hold it up: past that, the smallest size stands in.
    /// </summary>
    SKImage StandInFor(int slot)
    {
        for (var step = 1; step < images.Length; step++)
        {
            if (((slot + step < images.Length ? images[slot + step] : null) ?? (slot >= step ? images[slot - step] : null)) is { } near)
            {
                return near;
            }
        }

        var smaller = slot - 1;
        while (smaller > 0 && PixelCount(smaller) > MostPixelsMadeAtOnce - standInPixels)
        {
            smaller--;
        }

        (standInsMade, standInPixels) = (standInsMade + 1, standInPixels + PixelCount(smaller));
        madeBefore |= 1 << smaller;
        standIn = smaller;
        return images[smaller] = Kept(Painted(smaller));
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

    SKImage Painted(int slot)
    {
        var size = PixelSizeOf(slot);
        painting++;
        try
        {
            return PaintedAt(size, size / Size);
        }
        finally
        {
            painting--;
        }
    }

    /// <summary>Paints it on pixels of a size, at a scale in pixels to a unit. Touches nothing else of the picture's.</summary>
    SKImage PaintedAt(Vector2 size, Vector2 scale)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        Paint(surface.Canvas, scale);
        return surface.Snapshot();
    }

    /// <summary>Counts pixels just made as kept, and puts them on the graphics card where it draws the picture.</summary>
    SKImage Kept(SKImage image)
    {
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

    /// <summary>
    /// Gives back the sizes that hold at least so many bytes, but for the smallest where asked and a larger one has been made,
    /// and answers whether none is left.
    /// </summary>
    bool ReleaseSizes(long atLeast, bool keepsSmallest = false)
    {
        var (isEmpty, kept) = (true, Array.FindIndex(images, image => image != null));
        kept = keepsSmallest && kept >= 0 && madeBefore >> (kept + 1) != 0 ? kept : -1;
        for (var slot = 0; slot < images.Length; slot++)
        {
            if (images[slot] is not { } image || slot == kept)
            {
                isEmpty &= slot != kept;
                continue;
            }

            if ((long)image.Width * image.Height * BytesPerPixel < atLeast)
            {
                isEmpty = false;
                continue;
            }

            GiveBack(slot);
        }

        if (isEmpty)
        {
            Release();
        }

        return isEmpty;
    }

    /// <summary>Gives back the pixels of one size.</summary>
    void GiveBack(int slot)
    {
        if (images[slot] is { } image)
        {
            var imageBytes = (long)image.Width * image.Height * BytesPerPixel;
            image.Dispose();
            images[slot] = null;
            (bytes, bytesInMemory) = (bytes - imageBytes, bytesInMemory - imageBytes);
        }
    }

    void Release()
    {
        foreach (var image in images)
        {
            image?.Dispose();
        }

        Array.Clear(images);
        (Density, bytesInMemory, bytes, standIn) = (0, bytesInMemory - bytes, 0, null);
    }

    /// <summary>Pixels of one size being made beside the steps, for the density of the screen they were asked for.</summary>
    sealed class Making(int slot, float density)
    {
        public int Slot { get; } = slot;

        public float Density { get; } = density;

        public Task Work { get; set; } = Task.CompletedTask;

        /// <summary>Set by the work when it is done.</summary>
        public SKImage? Image { get; set; }
    }
}
