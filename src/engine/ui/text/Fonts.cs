using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>One character as some installed face draws it. <paramref name="Advance"/> is its width at font size 1.</summary>
readonly record struct Glyph(SKTypeface Face, ushort Id, float Advance);

/// <summary>Finds each character in the system's fonts: the rounded face first, then whichever face has it.</summary>
static class Fonts
{
    /// <summary>Height of a capital at font size 1. Lines are centred on it, whichever faces they mix.</summary>
    public const float CapHeight = 0.7f;

    const float MeasuringSize = 100;
    const string RoundedFamily = "Quicksand";

    static readonly string[] preferredFamilies = [RoundedFamily, "WenQuanYi Micro Hei"];

    static readonly List<SKTypeface> faces =
    [
        .. preferredFamilies.Select(family => SKFontManager.Default.MatchFamily(family, SKFontStyle.Bold)).OfType<SKTypeface>(),
    ];

    static readonly Dictionary<int, Glyph> glyphs = [];
    static readonly SKFont font =
        new() { Subpixel = true, LinearMetrics = true, BaselineSnap = false, Hinting = SKFontHinting.None };

    public static Glyph Get(int codePoint)
    {
        if (!glyphs.TryGetValue(codePoint, out var glyph))
        {
            glyph = glyphs[codePoint] = Find(codePoint);
        }

        return glyph;
    }

    public static bool IsRounded(SKTypeface face) => face.FamilyName == RoundedFamily;

    /// <summary>The one shared font, set to a face and size. It is unhinted, so text keeps its width in any window.</summary>
    public static SKFont Sized(SKTypeface face, float size)
    {
        (font.Typeface, font.Size) = (face, size);
        return font;
    }

    static Glyph Find(int codePoint)
    {
        foreach (var face in faces)
        {
            if (Measure(face, codePoint) is { Id: not 0 } glyph)
            {
                return glyph;
            }
        }

        var fallback = SKFontManager.Default.MatchCharacter(null, SKFontStyle.Bold, null, codePoint);
        return Measure(fallback ?? SKTypeface.Default, codePoint);
    }

    static Glyph Measure(SKTypeface face, int codePoint)
    {
        var id = Sized(face, MeasuringSize).GetGlyph(codePoint);
        return new Glyph(face, id, font.MeasureText([id]) / MeasuringSize);
    }
}
