using System.Collections.Concurrent;
using System.Reflection;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Plumtrack.Tools;

#pragma warning disable RS0030 // A command answers on the terminal that ran it.

/// <summary>
/// Marks a <c>static void Entry(GameDriver game)</c> in tools/gallery. It gets a game of its own and takes pictures with
/// <see cref="Gallery.Shot"/> and <see cref="Gallery.Strip"/>; one that takes none is photographed as it ends.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
sealed class GalleryAttribute : Attribute
{
    /// <summary>Replaces the name made from the class and the method.</summary>
    public string? Name { get; init; }
}

/// <summary>Pictures of the game, without a display. <c>LobbyGallery.MailBox</c> writes lobby-mail-box.png.</summary>
static class Gallery
{
    const int StripWidth = 1600;

    // Each entry runs with statics of its own.
    static string stem = "";
    static string[] filters = [];
    static bool tookPicture;

    /// <summary>Whether a picture was asked for. An entry with many is narrowed by a longer name: "rig-partners-bee".</summary>
    public static bool Wants(string name)
    {
        var own = $"{Path.GetFileName(stem)}-";
        var narrowing = filters.Where(filter => filter.StartsWith(own, StringComparison.OrdinalIgnoreCase)).ToList();
        return narrowing.Count == 0
            || narrowing.Any(filter => name.Replace('/', '-').Contains(filter[own.Length..], StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>Saves a picture that an entry has put together itself.</summary>
    public static void Save(SKBitmap picture, string name = "") => picture.SaveAsPng(PathFor(name));

    /// <summary>Saves the screen. The name is added to the entry's own; the scale is pixels to a unit.</summary>
    public static GameDriver Shot(this GameDriver game, string name = "", float scale = 1) =>
        game.SaveScreenshot(PathFor(name), (int)(Screen.Width * scale), (int)(Screen.Height * scale));

    /// <summary>Saves the screen as a window of that size in pixels shows it, bars and all.</summary>
    public static GameDriver ShotIn(this GameDriver game, string name, int width, int height) =>
        game.SaveScreenshot(PathFor(name), width, height);

    /// <summary>Saves a sheet of frames, stepping the game between them.</summary>
    /// <param name="area">The part of the screen to keep, from its bottom left corner; all of it at half size by default.</param>
    /// <param name="look">Sees each frame of the whole screen, at the strip's scale, before the game steps on.</param>
    public static GameDriver Strip(
        this GameDriver game, string name = "", int frames = 8, int stepsApart = 4, Rect? area = null, Action<SKBitmap>? look = null)
    {
        var scale = area == null ? 0.5f : 1;
        var part = area ?? new Rect(0, 0, Screen.Width, Screen.Height);
        var source = SKRect.Create(
            part.Left * scale, (Screen.Height - part.Top) * scale, part.Width * scale, part.Height * scale);
        var columns = Math.Clamp((int)(StripWidth / source.Width), 1, frames);
        using var sheet = new SKBitmap((int)source.Width * columns, (int)source.Height * ((frames + columns - 1) / columns));
        using var canvas = new SKCanvas(sheet);
        canvas.Clear(SKColors.Black);
        for (var i = 0; i < frames; i++)
        {
            using var frame = game.Screenshot((int)(Screen.Width * scale), (int)(Screen.Height * scale));
            look?.Invoke(frame);
            using var image = SKImage.FromBitmap(frame);
            var cell = SKRect.Create(i % columns * source.Width, i / columns * source.Height, source.Width, source.Height);
            canvas.DrawImage(image, source, cell, SKSamplingOptions.Default);
            game.Step(stepsApart);
        }

        sheet.SaveAsPng(PathFor(name));
        return game;
    }

    [Command("gallery DIR [NAME...]", "pictures of every scene, window and animation, or of the entries named")]
    static int Run(string[] arguments)
    {
        var entries = Program.MethodsMarked<GalleryAttribute>().Select(entry => entry.Method)
            .Where(entry => arguments.Length == 1 || arguments[1..].Any(filter => Matches(entry, filter)))
            .ToList();
        var failures = new ConcurrentBag<string>();
        var oneAtATime = Partitioner.Create(entries, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, entry =>
        {
            try
            {
                Photograph(entry.CreateDelegate<Action<GameDriver>>(), Path.Combine(arguments[0], NameOf(entry)), arguments[1..]);
            }
            catch (Exception failure)
            {
                failures.Add($"{NameOf(entry)} failed: {failure}");
            }
        });

        failures.Order().ToList().ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{entries.Count - failures.Count} entries drawn, {failures.Count} failed");
        return entries.Count > 0 && failures.IsEmpty ? 0 : 1;
    }

    static void Photograph(Action<GameDriver> entry, string pathStem, string[] asked) => TestGame.Play(game =>
    {
        (stem, filters) = (pathStem, asked);
        entry(game);
        if (!tookPicture)
        {
            game.Shot();
        }
    });

    static string NameOf(MethodInfo entry) => entry.GetCustomAttribute<GalleryAttribute>()!.Name
        ?? Regex.Replace(entry.DeclaringType!.Name.Replace(nameof(Gallery), "") + entry.Name, "(?<=[a-z0-9])(?=[A-Z])", "-")
            .ToLowerInvariant();

    static bool Matches(MethodInfo entry, string filter) =>
        $"{NameOf(entry)} {entry.DeclaringType!.Name}.{entry.Name}".Contains(filter, StringComparison.OrdinalIgnoreCase)
        || filter.StartsWith($"{NameOf(entry)}-", StringComparison.OrdinalIgnoreCase);

    static string PathFor(string name)
    {
        tookPicture = true;
        var path = name == "" ? $"{stem}.png" : $"{stem}-{name.Replace('/', '-')}.png";
        Console.WriteLine(path);
        return path;
    }
}
