/*
 * Walks each element of a parsed SVG, tries its path data with Skia's own parser and tests its
 * colour properties against the forms accepted here. What fails is logged with file and line; the
 * document is left unchanged and the walk goes on.
 */
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Plumtrack.Engine;

/// <summary>
/// Names in the log the path data and the colours of a drawing that cannot be read. The drawing library passes over them, so
/// the picture would come out wrong without a word.
/// </summary>
static partial class SvgCheck
{
    static readonly HashSet<string> ColourProperties = ["fill", "stroke", "stop-color", "color", "flood-color", "lighting-color"];
    static readonly HashSet<string> NoColours =
        new(StringComparer.OrdinalIgnoreCase) { "", "none", "transparent", "currentColor", "inherit" };

    public static void Report(string file, XElement root)
    {
        // Gathered before the walk, because a reference may point to an element further down.
        var ids = root.DescendantsAndSelf().Select(element => element.Attribute("id")?.Value).OfType<string>().ToHashSet();
        foreach (var element in root.DescendantsAndSelf())
        {
            // The line number is 0 unless the document was loaded with line information.
            var where = $"{file}, line {((IXmlLineInfo)element).LineNumber}";
            if (element.Attribute("d")?.Value is { } data)
            {
                using var path = SKPath.ParseSvgPathData(data);
                if (path == null)
                {
                    Log.Warning($"{where}: the path data \"{Shorten(data)}\" cannot be read");
                }
            }

            foreach (var (property, value) in Properties(element).Where(entry => ColourProperties.Contains(entry.Property)))
            {
                if (!IsColour(value.Trim(), ids))
                {
                    Log.Warning($"{where}: the {property} \"{Shorten(value)}\" is not a colour");
                }
            }
        }
    }

    /// <summary>The presentation attributes and the declarations of the style attribute.</summary>
    static IEnumerable<(string Property, string Value)> Properties(XElement element) =>
        element.Attributes().Where(attribute => attribute.Name.NamespaceName == "")
            .Select(attribute => (attribute.Name.LocalName, attribute.Value))
            .Concat((element.Attribute("style")?.Value ?? "").Split(';')
                .Select(declaration => declaration.Split(':', 2))
                .Where(parts => parts.Length == 2)
                .Select(parts => (parts[0].Trim(), parts[1])));

    /// <summary>
    /// A reference needs an existing id and, if it has a fallback, a readable one: "url(#sky) red"
    /// passes when "sky" is an id, since "red" is then tested by the same method.
    /// </summary>
    static bool IsColour(string value, HashSet<string> ids)
    {
        if (NoColours.Contains(value))
        {
            return true;
        }

        if (Reference().Match(value) is { Success: true } reference)
        {
            var fallback = reference.Groups[2].Value.Trim();
            return ids.Contains(reference.Groups[1].Value) && (fallback == "" || IsColour(fallback, ids));
        }

        // The lengths count the hash, so 3, 4, 6 or 8 digits pass. An unknown name does not throw
        // in FromName but yields a colour that is not a known one.
        return value.StartsWith('#')
            ? value.Length is 4 or 5 or 7 or 9 && SKColor.TryParse(value, out _)
            : Function().IsMatch(value) || System.Drawing.Color.FromName(value).IsKnownColor;
    }

    static string Shorten(string text) => text.Length <= 40 ? text : text[..40] + "...";

    [GeneratedRegex(@"^url\(\s*#([^)\s]+)\s*\)(.*)$")]
    private static partial Regex Reference();

    /// <summary>
    /// Takes three or four numbers parted by commas, spaces or a slash, as in "rgb(1 2 3 / 0.5)".
    /// Their ranges are not checked, so "rgb(999, 0, 0)" passes.
    /// </summary>
    [GeneratedRegex(@"^(rgba?|hsla?)\(\s*[-+0-9.%]+(\s*[,\s/]\s*[-+0-9.%]+){2,3}\s*\)$")]
    private static partial Regex Function();
}
