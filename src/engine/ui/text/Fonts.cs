using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using HarfBuzzSharp;
using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>An installed face, ready both to be shaped and to be drawn.</summary>
sealed class FontFace
{
    // The faces whose shapers are open. Each shaper reads its tables through calls into this code, which its native objects
    // keep for as long as they live, and with them this copy of the engine.
    static readonly List<FontFace> shaping = [];

    readonly SKFont coverage;
    Font? shaper;

    public FontFace(SKTypeface typeface)
    {
        Typeface = typeface;
        coverage = new SKFont(typeface);
        IsColor = typeface.GetTableSize(TagOf("CBDT")) > 0 || typeface.GetTableSize(TagOf("COLR")) > 0;
        IsRounded = typeface.FamilyName == Fonts.RoundedFamily;
    }

    public SKTypeface Typeface { get; }

    /// <summary>The face as the shaper sees it, made on first use.</summary>
    public Font Shaper => shaper ??= OpenShaper();

    /// <summary>From the shaper's units to font size 1.</summary>
    public float Scale { get; private set; }

    /// <summary>Draws its own colours, as emoji do: the text's colour and rim leave it alone.</summary>
    public bool IsColor { get; }

    public bool IsRounded { get; }

    /// <summary>Whether every character of a cluster has a glyph here; marks that draw nothing need none.</summary>
    public bool Covers(ReadOnlySpan<char> cluster)
    {
        foreach (var rune in cluster.EnumerateRunes())
        {
            if (!Fonts.DrawsNothing(rune) && coverage.GetGlyph(rune.Value) == 0)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Closes every shaper, and with it the tables it read. Text shaped after this opens them again.</summary>
    public static void CloseShapers()
    {
        lock (shaping)
        {
            foreach (var face in shaping)
            {
                face.shaper?.Dispose();
                face.shaper = null;
            }

            shaping.Clear();
        }
    }

    static uint TagOf(string name) => (uint)Tag.Parse(name);

    // The shaper reads the tables it needs, and only those: an emoji face's pictures stay on disk. Each table is copied
    // into memory of its own, which the shaper frees when it lets the table go.
    Font OpenShaper()
    {
        using var face = new Face((_, tag) => ReadTable(tag));
        var unitsPerEm = face.UnitsPerEm;
        var opened = new Font(face);
        opened.SetScale(unitsPerEm, unitsPerEm);
        Scale = 1f / unitsPerEm;
        lock (shaping)
        {
            shaping.Add(this);
        }

        return opened;
    }

    Blob ReadTable(Tag tag)
    {
        var size = (int)Typeface.GetTableSize((uint)tag);
        if (size <= 0)
        {
            return Blob.Empty;
        }

        var memory = Marshal.AllocHGlobal(size);
        if (!Typeface.TryGetTableData((uint)tag, 0, size, memory))
        {
            Marshal.FreeHGlobal(memory);
            return Blob.Empty;
        }

        return new Blob(memory, size, MemoryMode.ReadOnly, () => Marshal.FreeHGlobal(memory));
    }
}

/// <summary>One glyph as shaped, at font size 1. Offsets move it from its pen position, y up.</summary>
readonly record struct Glyph(FontFace Face, ushort Id, float Advance, float OffsetX = 0, float OffsetY = 0);

/// <summary>
/// Picks a face for each stretch of text: the rounded face first, then the face for Chinese, then colour emoji, then whatever
/// the system has. A character that belongs to no script (a blank, a digit, a mark) stays with the face before it.
/// </summary>
static class Fonts
{
    /// <summary>Height of a capital at font size 1. Lines are centred on it, whichever faces they mix.</summary>
    public const float CapHeight = 0.7f;

    internal const string RoundedFamily = "Quicksand";

    const int ZeroWidthJoiner = 0x200D;
    const int EmojiStyle = 0xFE0F;
    const float MeasuringSize = 100;

    // Each with the Debian package that brings it.
    static readonly (string Family, string Package)[] preferredFamilies =
    [
        (RoundedFamily, "fonts-quicksand"),
        ("WenQuanYi Micro Hei", "fonts-wqy-microhei"),
        ("Noto Color Emoji", "fonts-noto-color-emoji"),
    ];

    static readonly List<FontFace> faces =
    [
        .. preferredFamilies.Select(preferred => SKFontManager.Default.MatchFamily(preferred.Family, SKFontStyle.Bold))
            .OfType<SKTypeface>().Select(typeface => new FontFace(typeface)),
    ];

    static readonly Dictionary<int, FontFace?> fallbacks = [];
    static readonly Dictionary<int, Glyph> singles = [];
    static readonly SKFont font =
        new() { Subpixel = true, LinearMetrics = true, BaselineSnap = false, Hinting = SKFontHinting.None };

    /// <summary>The face to draw a cluster with, or null when no installed face can.</summary>
    /// <param name="current">The face of the text before it, which a cluster of no script of its own keeps.</param>
    public static FontFace? For(ReadOnlySpan<char> cluster, FontFace? current)
    {
        var emoji = LooksLikeEmoji(cluster);
        if (current != null && !emoji && !current.IsColor && HasNoScript(cluster) && current.Covers(cluster))
        {
            return current;
        }

        foreach (var face in faces)
        {
            if (face.IsColor == emoji && face.Covers(cluster))
            {
                return face;
            }
        }

        foreach (var face in faces)
        {
            if (face.Covers(cluster))
            {
                return face;
            }
        }

        return Fallback(cluster);
    }

    /// <summary>Where the first cluster starts that no installed face draws, or -1.</summary>
    public static int FirstUndrawable(ReadOnlySpan<char> text)
    {
        for (var start = 0; start < text.Length;)
        {
            var length = StringInfo.GetNextTextElementLength(text[start..]);
            var cluster = text.Slice(start, length);
            if (cluster is not ['\n'] && For(cluster, null) == null)
            {
                return start;
            }

            start += length;
        }

        return -1;
    }

    /// <summary>
    /// Where no installed face draws plain letters and digits, the families the game looks for that are missing (all of them
    /// if none is), with their packages; otherwise null. Any face with letters will do, as text falls back on whatever the
    /// system has.
    /// </summary>
    public static IReadOnlyList<(string Family, string Package)>? MissingForLetters()
    {
        if (FirstUndrawable("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789") < 0)
        {
            return null;
        }

        var missing = preferredFamilies
            .Where(preferred => !faces.Any(face => face.Typeface.FamilyName == preferred.Family)).ToList();
        return missing.Count > 0 ? missing : preferredFamilies;
    }

    /// <summary>One character on its own, unshaped, from the first face that has it; for marks the layout adds itself.</summary>
    public static Glyph Single(int codePoint)
    {
        if (!singles.TryGetValue(codePoint, out var glyph))
        {
            var face = For(char.ConvertFromUtf32(codePoint), null) ?? faces[0];
            var id = Sized(face.Typeface, MeasuringSize).GetGlyph(codePoint);
            glyph = singles[codePoint] = new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
        }

        return glyph;
    }

    /// <summary>The one shared font, set to a face and size. It is unhinted, so text keeps its width in any window.</summary>
    public static SKFont Sized(SKTypeface face, float size)
    {
        (font.Typeface, font.Size) = (face, size);
        return font;
    }

    /// <summary>Joiners, variation selectors and other format characters shape into nothing, or into their neighbours.</summary>
    internal static bool DrawsNothing(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format || rune.Value is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);

    static bool HasNoScript(ReadOnlySpan<char> cluster)
    {
        foreach (var rune in cluster.EnumerateRunes())
        {
            var script = UnicodeFunctions.Default.GetScript(rune.Value);
            if (script != Script.Common && script != Script.Inherited && script != Script.Unknown)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Pictographs, flags, keycaps and anything joined or asked for in colour are drawn from the emoji face.</summary>
    static bool LooksLikeEmoji(ReadOnlySpan<char> cluster)
    {
        Rune.DecodeFromUtf16(cluster, out var first, out _);
        if (first.Value is >= 0x1F000 and <= 0x1FAFF)
        {
            return true;
        }

        foreach (var other in cluster.EnumerateRunes())
        {
            if (other.Value is EmojiStyle or ZeroWidthJoiner or 0x20E3)
            {
                return true;
            }
        }

        return false;
    }

    static FontFace? Fallback(ReadOnlySpan<char> cluster)
    {
        Rune.DecodeFromUtf16(cluster, out var rune, out _);
        if (!fallbacks.TryGetValue(rune.Value, out var found))
        {
            var typeface = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, rune.Value);
            found = typeface == null ? null
                : faces.FirstOrDefault(face => face.Typeface.FamilyName == typeface.FamilyName) ?? new FontFace(typeface);
            if (found != null && !faces.Contains(found))
            {
                faces.Add(found);
            }

            fallbacks[rune.Value] = found;
        }

        return found != null && found.Covers(cluster) ? found : null;
    }
}

/// <summary>The fonts that the game's text is drawn with, as the system has them.</summary>
public static class InstalledFonts
{
    /// <summary>
    /// Where no installed face can draw the game's letters, that and what to install, in short lines that a box can show;
    /// otherwise null.
    /// </summary>
    public static string? Lacking() => Fonts.MissingForLetters() is { } missing
        ? $"no installed font can draw its letters.\nIt needs {Listed(missing.Select(font => font.Family))}.\n"
            + $"On Debian and Ubuntu they come with the packages\n{Listed(missing.Select(font => font.Package))}."
        : null;

    static string Listed(IEnumerable<string> names)
    {
        var all = names.ToList();
        return all.Count > 1 ? $"{string.Join(", ", all[..^1])} and {all[^1]}" : all[0];
    }
}
