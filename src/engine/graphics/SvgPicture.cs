using System.Collections.Concurrent;
using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Plumtrack.Engine;

/// <summary>A whole SVG file, or one named group of a sheet.</summary>
sealed class SvgPicture : VectorPicture
{
    // A part is drawn around its own origin, on a page this far in every direction.
    const int Reach = 2048;

    // Room for the soft edge of a measured outline.
    const int Margin = 1;

    readonly string file;
    readonly string key;
    readonly bool isPart;

    // The file's elements, which only parsing needs. Once the drawing is in the host's store they are let go.
    XElement? root;
    XElement? part;
    Rect? bounds;

    SvgPicture(string file, XElement root, XElement? part)
    {
        (this.file, this.root, this.part, isPart) = (file, root, part, part != null);
        key = $"{file}#{part?.Attribute("id")!.Value}";
        if (part == null)
        {
            bounds = Rect.Around(Vector2.Zero, new Vector2(Numbers(root, "width", 1)![0], Numbers(root, "height", 1)![0]));
        }
        else if (Numbers(part, "data-box", 4) is [var x, var y, var width, var height])
        {
            bounds = new Rect(x, -y - height, width, height);
        }

        if (Numbers(part ?? root, "data-slice", 4) is [var left, var top, var right, var bottom])
        {
            Slices = new Slices(left, top, right, bottom);
        }
    }

    public override Rect Bounds => bounds ??= Parsed.Ink!.Value;

    public override string ToString() => key;

    // Its drawing, once parsed, is only read.
    protected override bool PaintsOnAnyThread => true;

    ParsedDrawing Parsed => field ??= ParsedIn(Runtime.Host.ParsedArt);

    /// <summary>The drawing from the host's store, parsed into it first if it is not there yet. Safe on any thread.</summary>
    internal ParsedDrawing ParsedIn(ConcurrentDictionary<string, ParsedDrawing> parsed) => parsed.GetOrAdd(key, _ => Parse());

    /// <summary>Lets go of the file's elements if the drawing is parsed already, in the host's store.</summary>
    internal void ForgetSourceIfParsed()
    {
        if (Runtime.Host.ParsedArt.ContainsKey(key))
        {
            (root, part) = (null, null);
        }
    }

    /// <summary>The pictures of a file: its top-level groups by their ids, and the whole file under the empty name.</summary>
    /// <param name="check">Names in the log any path data and colours that cannot be read.</param>
    public static Dictionary<string, Picture> Read(string file, string text, bool check = false)
    {
        XElement root;
        try
        {
            root = XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException exception)
        {
            throw new ContentException(file, exception.LineNumber, exception.Message, exception);
        }

        if (check)
        {
            SvgCheck.Report(file, root);
        }

        Dictionary<string, Picture> pictures = new(StringComparer.OrdinalIgnoreCase);
        if (root.Attribute("width") != null && root.Attribute("height") != null)
        {
            pictures[""] = new SvgPicture(file, root, part: null);
        }

        foreach (var group in root.Elements(root.Name.Namespace + "g"))
        {
            if (group.Attribute("id")?.Value is { } name && !pictures.TryAdd(name, new SvgPicture(file, root, group)))
            {
                throw new ContentException(file, Line(group), $"there are two pictures named '{name}'");
            }
        }

        return pictures;
    }

    protected override void Paint(SKCanvas canvas, Vector2 scale)
    {
        canvas.Scale(scale.X, scale.Y);
        if (isPart)
        {
            canvas.Translate(-Reach - Bounds.Left, -Reach + Bounds.Top);
        }

        canvas.DrawPicture(Parsed.Picture);
    }

    ParsedDrawing Parse()
    {
        var root = this.root ?? throw new InvalidOperationException($"{key} was let go of before it was parsed");
        using var page = (part == null ? root : PageFor(root, part)).CreateReader();
        var drawing = new SKSvg().Load(page)
            ?? throw new ContentException(file, Line(part ?? root), "this cannot be drawn");
        return new ParsedDrawing(drawing, bounds == null ? Measure(drawing) : null);
    }

    static int Line(XElement element) => ((IXmlLineInfo)element).LineNumber;

    float[]? Numbers(XElement element, string attribute, int count)
    {
        var words = element.Attribute(attribute)?.Value.Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
        var numbers = words?.Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var n) ? n : float.NaN).ToArray();
        return numbers == null || (numbers.Length == count && !numbers.Any(float.IsNaN))
            ? numbers
            : throw new ContentException(file, Line(element), $"{attribute} needs {count} number(s)");
    }

    // Parsing is the slow step, so the page holds only the part, the styles, and whatever the part refers to.
    static XElement PageFor(XElement root, XElement group)
    {
        var svg = root.Name.Namespace;
        var styles = root.Descendants(svg + "style").ToList();
        var byId = root.Descendants().Where(e => e.Attribute("id") != null).ToLookup(e => e.Attribute("id")!.Value);
        List<XElement> needed = [group, .. styles];
        for (var i = 0; i < needed.Count; i++)
        {
            foreach (var target in References(needed[i]).SelectMany(id => byId[id]))
            {
                if (!target.AncestorsAndSelf().Any(needed.Contains))
                {
                    needed.Add(target);
                }
            }
        }

        var alone = new XElement(group);
        alone.SetAttributeValue("transform", $"translate({Reach} {Reach})");
        return new XElement(root.Name,
            root.Attributes().Where(a => a.Name.LocalName is not ("width" or "height" or "viewBox")),
            new XAttribute("width", 2 * Reach), new XAttribute("height", 2 * Reach),
            new XElement(svg + "defs", needed.Skip(1)), alone);
    }

    // The ids after a '#' in the values and the text of an element and all within it, as in "url(#shine)" or "#stem".
    static IEnumerable<string> References(XElement element) =>
        element.DescendantsAndSelf()
            .SelectMany(e => e.Attributes().Select(a => a.Value).Concat(e.Nodes().OfType<XText>().Select(text => text.Value)))
            .Where(value => value.Contains('#'))
            .SelectMany(value => value.Split('#').Skip(1))
            .Select(text => text.AsSpan().IndexOfAny(")\"'") is var end and >= 0 ? text[..end] : text);

    static Rect Measure(SKPicture drawing)
    {
        using var recorder = new SKPictureRecorder();
        drawing.Playback(recorder.BeginRecording(SKRect.Create(2 * Reach, 2 * Reach), useRTree: true));
        using var recording = recorder.EndRecording();
        var box = recording.CullRect.IsEmpty ? SKRectI.Create(Reach, Reach, 0, 0) : SKRectI.Ceiling(recording.CullRect, outwards: true);
        box.Inflate(Margin, Margin);
        return new Rect(box.Left - Reach, Reach - box.Bottom, box.Width, box.Height);
    }
}

/// <summary>A drawing parsed from SVG, with the box around its ink where the file does not give one.</summary>
public sealed record ParsedDrawing(SKPicture Picture, Rect? Ink);
