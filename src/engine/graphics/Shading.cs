using SkiaSharp;

namespace Plumtrack.Engine;

public enum ShaderKind
{
    None,

    /// <summary>Blends towards the colour.</summary>
    OneColor,

    /// <summary>Adds a sheen of the colour to the bright parts.</summary>
    Specular,

    /// <summary>Keeps light and shade but takes the colour's hue; white makes it grey.</summary>
    Colorize,
    Negative,

    /// <summary>Adds the colour as light.</summary>
    Additive,
}

/// <summary>
/// A recolouring of pictures. The amount runs from 0 (no change) to 1. <paramref name="Fade"/> takes that share of their
/// opacity away, 0 keeping it whole.
/// </summary>
public readonly record struct Shading(ShaderKind Kind, Color Color, float Amount, float Fade = 0)
{
    // Fades pass through many values; rounding them lets a handful of filters serve them all.
    const float Levels = 32;
    const int MostFilters = 1024;

    static readonly Dictionary<(Shading, Color), SKColorFilter> filters = [];

    public static Shading Grey => new(ShaderKind.Colorize, Color.White, 1);

    /// <summary>The filter for this shading followed by a tint; null when neither changes anything.</summary>
    internal SKColorFilter? Filter(Color tint)
    {
        var plain = Kind == ShaderKind.None || Amount <= 0;
        var fade = Round(Math.Clamp(Fade, 0, 1));
        if (plain && fade == 0 && tint is { R: 1, G: 1, B: 1 })
        {
            return null;
        }

        var shading = (plain ? default : new Shading(Kind, Round(Color), Round(Math.Min(Amount, 1)))) with { Fade = fade };
        tint = Round(tint);
        if (!filters.TryGetValue((shading, tint), out var filter))
        {
            if (filters.Count >= MostFilters)
            {
                filters.Clear();
            }

            filter = filters[(shading, tint)] = SKColorFilter.CreateColorMatrix(
                [.. shading.Row(0, shading.Color.R, tint), .. shading.Row(1, shading.Color.G, tint),
                    .. shading.Row(2, shading.Color.B, tint), 0, 0, 0, 1 - shading.Fade, 0]);
        }

        return filter;
    }

    static float Round(float value) => MathF.Round(value * Levels) / Levels;

    static Color Round(Color color) => new(Round(color.R), Round(color.G), Round(color.B));

    // One channel as weights of red, green and blue, and a constant. Colorize takes the light of the tinted picture, so that
    // a tint cannot bring its colour back; the others are tinted after.
    float[] Row(int channel, float color, Color tint)
    {
        var brightness = new Vector4(0.3f, 0.59f, 0.11f, 0);
        var own = Vector4.Zero.WithElement(channel, 1);
        var tinted = new Vector4(tint.R, tint.G, tint.B, 1);
        var row = Kind switch
        {
            ShaderKind.Colorize => Vector4.Lerp(own * tinted, brightness * tinted * color, Amount),
            _ => Vector4.Lerp(own, Kind switch
            {
                ShaderKind.OneColor => Vector4.UnitW * color,
                ShaderKind.Specular => own + brightness * color * 0.6f,
                ShaderKind.Negative => Vector4.UnitW - own,
                ShaderKind.Additive => own + Vector4.UnitW * color,
                _ => own,
            }, Amount) * tinted[channel],
        };
        return [row.X, row.Y, row.Z, 0, row.W];
    }
}
