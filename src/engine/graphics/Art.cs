using System.Collections.Concurrent;

namespace Plumtrack.Engine;

/// <summary>
/// The drawings under content/art. "slides/ci" is the whole of slides/ci.svg, with its pivot in the middle;
/// "ui/icons/gear" is the top-level group "gear" of ui/icons.svg, with its pivot on the group's origin.
/// </summary>
public static class Art
{
    const string Folder = "art";
    const string Extension = ".svg";

    // Two threads read all the art long before anyone can reach a run, even on a busy machine. Each thread more keeps
    // memory of its own and its garbage, and takes time from the splash and the title that are being drawn meanwhile.
    const int MostReaders = 2;

    static readonly Dictionary<string, Dictionary<string, Picture>?> files = new(StringComparer.OrdinalIgnoreCase);
    static readonly Dictionary<string, SpriteCollection> collections = new(StringComparer.OrdinalIgnoreCase);
    static readonly List<(string Collection, Func<IEnumerable<(string, Picture)>> List)> families = [];
    static readonly List<string> readFirst = [];
    static readonly ManualResetEventSlim mayReadTheRest = new(initialState: true);
    static Task readingAhead = Task.CompletedTask;
    static readonly ConcurrentQueue<string> brokenSheets = new();
    static bool hasStartedReading;
    static volatile bool hasReadFirst;

    /// <summary>The picture at a path, or null.</summary>
    public static Picture? Find(string path)
    {
        var slash = path.LastIndexOf('/');
        return Read(path)?.GetValueOrDefault("")
            ?? (slash > 0 ? Read(path[..slash])?.GetValueOrDefault(path[(slash + 1)..]) : null);
    }

    public static Picture Get(string path) => Find(path) ?? throw new ContentException($"{Folder}/{path}", 0, "there is no such picture");

    /// <summary>The named pictures of one sheet, or of all sheets in a folder and below it.</summary>
    public static SpriteCollection Collection(string path)
    {
        if (!collections.TryGetValue(path, out var collection))
        {
            collection = new SpriteCollection();
            foreach (var sheet in Sheets(path).Prepend(path))
            {
                foreach (var (name, picture) in (ReadOrReport(sheet, collection) ?? []).Where(entry => entry.Key != ""))
                {
                    collection.Add(name, picture);
                }
            }

            foreach (var (name, picture) in families.Where(family => family.Collection == path).SelectMany(family => family.List()))
            {
                collection.Add(name, picture);
            }

            collections[path] = collection;
        }

        return collection;
    }

    /// <summary>The sheets in a folder and below it, such as "ui/icons"; <see cref="Find"/> reads each whole.</summary>
    public static IEnumerable<string> Sheets(string folder) =>
        Resources.List($"{Folder}/{folder}", Extension).Select(file => file[(Folder.Length + 1)..]);

    /// <summary>
    /// Parses every drawing on a thread of its own, so that nothing new has to be parsed in the middle of play. A host with a
    /// window starts it once its first picture is up. What <see cref="ReadFirst"/> named is parsed first, and the rest waits
    /// for <see cref="ReadTheRest"/>.
    /// </summary>
    public static void ReadAhead()
    {
        var parsed = Runtime.Host.ParsedArt;
        var sheets = Resources.List(Folder, Extension).ToLookup(IsReadFirst);
        var threads = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 4, 1, MostReaders) };
        hasStartedReading = true;
        readingAhead = Task.Factory.StartNew(() =>
        {
            Parallel.ForEach(sheets[true], threads, Parse);
            hasReadFirst = true;
            mayReadTheRest.Wait();
            Parallel.ForEach(sheets[false], threads, Parse);
        }, TaskCreationOptions.LongRunning);

        void Parse(string sheet)
        {
            var pictures = Attempt(() => SvgPicture.Read(Resources.FileName(sheet, Extension)!, Resources.Text(sheet, Extension)!));
            if (pictures == null)
            {
                brokenSheets.Enqueue(sheet);
            }

            foreach (var picture in pictures?.Values ?? Enumerable.Empty<Picture>())
            {
                Attempt(() => ((SvgPicture)picture).ParsedIn(parsed));
            }
        }

        // Whatever fails here fails again when the game first draws the picture, and is reported there with the rest of its kind;
        // a sheet that cannot be read at all is told of by TellBrokenSheets too, in case nothing shows it.
        static T? Attempt<T>(Func<T> work) where T : class
        {
            try
            {
                return work();
            }
            catch (Exception)
            {
                return null;
            }
        }
    }

    /// <summary>
    /// Has the read-ahead parse the sheets under these paths first ("ui" is a folder, "items/sweets" a sheet), and hold back the
    /// rest until <see cref="ReadTheRest"/>: what the first screens show is ready as soon as it can be, and what only later screens
    /// show is neither parsed nor kept while those first screens start. Too late once the read-ahead has started.
    /// </summary>
    public static void ReadFirst(IEnumerable<string> paths)
    {
        if (!hasStartedReading)
        {
            readFirst.AddRange(paths);
            mayReadTheRest.Reset();
        }
    }

    /// <summary>Lets the read-ahead go on past what <see cref="ReadFirst"/> named.</summary>
    public static void ReadTheRest() => mayReadTheRest.Set();

    /// <summary>Whether the read-ahead has parsed what <see cref="ReadFirst"/> named and is waiting for <see cref="ReadTheRest"/>.</summary>
    public static bool IsHoldingBack => hasReadFirst && !mayReadTheRest.IsSet;

    /// <summary>Whether <see cref="ReadAhead"/> has finished, or was never started.</summary>
    public static bool HasReadAhead => readingAhead.IsCompleted;

    /// <summary>
    /// Tells of the sheets that the read-ahead found broken so far, on the thread that plays, so that the player hears of one
    /// that the screens seen so far have not shown. Every sheet is drawn somewhere, if only in a run, so the notice says that the
    /// game has to close, before a picture of it is needed.
    /// </summary>
    public static void TellBrokenSheets()
    {
        while (brokenSheets.TryDequeue(out var sheet))
        {
            try
            {
                SvgPicture.Read(Resources.FileName(sheet, Extension)!, Resources.Text(sheet, Extension)!);
            }
            catch (ContentException broken)
            {
                Log.Error(broken);
            }
        }
    }

    /// <summary>Waits for <see cref="ReadAhead"/> to finish, where one was started. A run calls it while it loads.</summary>
    public static void FinishReadingAhead()
    {
        ReadTheRest();
        readingAhead.Wait();
    }

    // A sheet is read first where it is named, or lies in a folder that is.
    static bool IsReadFirst(string sheet)
    {
        var name = sheet[(Folder.Length + 1)..];
        return readFirst.Any(path =>
            name.Equals(path, StringComparison.OrdinalIgnoreCase) || name.StartsWith(path + "/", StringComparison.OrdinalIgnoreCase));
    }

    /// <summary>
    /// Lets every sheet read so far go of the elements of the drawings that are parsed already, which nothing needs again.
    /// </summary>
    internal static void ForgetParsedSources()
    {
        foreach (var pictures in files.Values)
        {
            ForgetParsedSources(pictures);
        }
    }

    static void ForgetParsedSources(Dictionary<string, Picture>? pictures)
    {
        foreach (var picture in pictures?.Values ?? Enumerable.Empty<Picture>())
        {
            ((SvgPicture)picture).ForgetSourceIfParsed();
        }
    }

    internal static void RegisterFamily(string collection, Func<IEnumerable<(string, Picture)>> list) =>
        families.Add((collection, list));

    // A broken sheet is reported once and left out, so that the rest of the collection, and the dialog that names the file,
    // can still be drawn; the dialog closes the game, which cannot show what the sheet holds.
    static Dictionary<string, Picture>? ReadOrReport(string sheet, SpriteCollection collection)
    {
        try
        {
            return Read(sheet);
        }
        catch (ContentException broken)
        {
            files[sheet] = null;
            collection.IsIncomplete = true;
            Log.Error(broken);
            return null;
        }
    }

    static Dictionary<string, Picture>? Read(string path)
    {
        if (!files.TryGetValue(path, out var pictures))
        {
            var resource = $"{Folder}/{path}";
            pictures = files[path] = Resources.FileName(resource, Extension) is { } file
                ? SvgPicture.Read(file, Resources.Text(resource, Extension)!, check: true)
                : null;

            // Once the art is read ahead, a sheet read for the first time needs its elements no longer than this.
            ForgetParsedSources(pictures);
        }

        return pictures;
    }
}

/// <summary>Pictures by bare name, whatever their case.</summary>
public sealed class SpriteCollection
{
    readonly Dictionary<string, Picture> pictures = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> Names => pictures.Keys;

    /// <summary>A sheet of it could not be read, so a name may be missing for that reason alone.</summary>
    public bool IsIncomplete { get; internal set; }

    public Picture? Find(string name) => pictures.GetValueOrDefault(name);

    public void Add(string name, Picture picture) => pictures[name] = picture;
}
