using SkiaSharp;

namespace Plumtrack.Tests;

public class KitLookTests
{
    const int Width = 110;
    const int Height = 50;

    /// <summary>
    /// A button that is off has one look whatever its colour: no colour left, and much less standing out from the page than
    /// the same button on.
    /// </summary>
    [Fact]
    public void A_button_that_is_off_shows_no_colour_and_fades_into_the_page_in_every_tone() => TestGame.Play(game =>
    {
        var tones = Enum.GetValues<Tone>();
        game.Load(() => Kit.Root(Kit.Image("Page", "white", Screen.Width, Screen.Height).Tinted(Palette.Cream), Kit.Group("Tones",
            tones.SelectMany((tone, i) => new[]
            {
                Kit.Button("On", "Off?", tone, null, Width, Height).At(Left(i), 100),
                Kit.Button("Off", "Off?", tone, null, Width, Height).Greyed().At(Left(i), -100),
            }))));
        using var screen = game.Step().Screenshot();
        var page = SKColor.Parse("ffe9cf");
        foreach (var (tone, i) in tones.Select((tone, i) => (tone, i)))
        {
            var (onColour, onContrast) = Measure(Left(i), 100);
            var (offColour, offContrast) = Measure(Left(i), -100);
            Assert.True(offColour < 0.12f, $"{tone} off keeps a colour of {offColour:0.00}; on it has {onColour:0.00}.");
            Assert.True(offContrast < onContrast * 0.7f, $"{tone} off stands out by {offContrast:0.00}, on by {onContrast:0.00}.");
        }

        // The mean chroma of a button's face, and how far it lies from the page, both from 0 to 1.
        (float Colour, float Contrast) Measure(float x, float y)
        {
            var (colour, contrast, count) = (0f, 0f, 0);
            var (left, top) = ((int)(x + Screen.Width / 2f - Width / 2f + 8), (int)(Screen.Height / 2f - y - Height / 2f + 6));
            for (var row = top; row < top + Height - 12; row++)
            {
                for (var column = left; column < left + Width - 16; column++)
                {
                    var pixel = screen.GetPixel(column, row);
                    var (r, g, b) = (pixel.Red, pixel.Green, pixel.Blue);
                    colour += (Math.Max(r, Math.Max(g, b)) - Math.Min(r, Math.Min(g, b))) / 255f;
                    contrast += (Math.Abs(r - page.Red) + Math.Abs(g - page.Green) + Math.Abs(b - page.Blue)) / (3 * 255f);
                    count++;
                }
            }

            return (colour / count, contrast / count);
        }
    });

    static float Left(int index) => -330 + index * 120;
}
