using System.Buffers.Binary;
using System.Text.RegularExpressions;
using Plumtrack.Tools;
using SkiaSharp;

namespace Plumtrack.Tests;

/// <summary>
/// An X server of its own, with an empty data folder, on which a test runs the real window. A test that fails while it is up,
/// by an assertion or a program that ended or hung, leaves a picture of the screen, the windows, the game's logs and what the
/// test had kept aside, and names in its message the folder and the files it holds.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly TestSave home = new();
    readonly ChildProcess server;
    readonly int thread = System.Environment.CurrentManagedThreadId;
    readonly List<(string Name, Func<string?> Text)> standingNotes = [];
    readonly Dictionary<string, byte[]> screens = [];
    Exception? failure;
    string? evidence;

    public VirtualDisplay(bool openGl = true, int width = 1600, int height = 900)
    {
        (Width, Height) = (width, height);
        server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", home.Folder,
                "-noreset", openGl ? "+extension" : "-extension", "GLX"],
            server: true);
        Environment = new()
        {
            ["DISPLAY"] = $":{server.ReadLine()}",
            ["XDG_DATA_HOME"] = home.Folder,
            ["SDL_VIDEO_DRIVER"] = "x11",
            ["SDL_AUDIO_DRIVER"] = "dummy",
        };
        AppDomain.CurrentDomain.FirstChanceException += NoteFailure;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>What a program needs in order to run on this display.</summary>
    public Dictionary<string, string?> Environment { get; }

    /// <summary>The game's data folder on this display's machine.</summary>
    public string DataFolder => home.PathOf("Plumtrack");

    public string ReadDataFile(string name) => File.ReadAllText(DataFile(name));

    public void WriteDataFile(string name, string text) => File.WriteAllText(DataFile(name), text);

    /// <summary>Runs xdotool, and returns what it printed.</summary>
    public string Do(string commands)
    {
        using var tool = new ChildProcess("xdotool", commands.Split(' '), Environment);
        Assert.True(tool.WaitForExit() == 0, $"xdotool {commands}: {tool.Errors}");
        return tool.ReadToEnd().Trim();
    }

    /// <summary>
    /// The message boxes of that title on the screen, as windows of the dialog type, with their places and sizes. xdotool
    /// cannot find them, as they are named only in UTF-8.
    /// </summary>
    public IEnumerable<Window> Boxes(string title)
    {
        using var tool = new ChildProcess("xwininfo", ["-root", "-children"], Environment);
        return tool.ReadToEnd().Split('\n')
            .Select(line => Regex.Match(line, @"^\s*(0x[0-9a-f]+) ""(.*)"": \(.*\)\s+(\d+)x(\d+)\+(-?\d+)\+(-?\d+)"))
            .Where(found => found.Success && found.Groups[2].Value == title)
            .Select(found => new Window(
                found.Groups[1].Value,
                int.Parse(found.Groups[5].Value),
                int.Parse(found.Groups[6].Value),
                int.Parse(found.Groups[3].Value),
                int.Parse(found.Groups[4].Value)))
            .Where(window => IsDialog(window.Id))
            .ToList();
    }

    bool IsDialog(string window)
    {
        using var tool = new ChildProcess("xprop", ["-id", window, "_NET_WM_WINDOW_TYPE"], Environment);
        return tool.ReadToEnd().Contains("_NET_WM_WINDOW_TYPE_DIALOG");
    }

    /// <summary>A window at a place counted from the top left corner of the screen.</summary>
    public readonly record struct Window(string Id, int X, int Y, int Width, int Height);

    /// <summary>Runs xdotool on a window that may be gone by then, and says whether it could.</summary>
    public bool Try(string commands)
    {
        using var tool = new ChildProcess("xdotool", commands.Split(' '), Environment);
        return tool.WaitForExit() == 0;
    }

    /// <summary>The colour, as 0xRRGGBB, at a place counted from the top left corner.</summary>
    public int ColorAt(int x, int y) => new ScreenDump(File.ReadAllBytes(ScreenFile)).ColorAt(x, y);

    // Where the server keeps its screen.
    string ScreenFile => home.PathOf("Xvfb_screen0");

    /// <summary>Fails the test unless it holds, with the evidence of <see cref="KeepEvidence"/> in the message.</summary>
    public void Expect(bool holds, string problem, params (string Name, Func<string?> Text)[] notes)
    {
        if (!holds)
        {
            Assert.Fail($"{problem} {KeepEvidence(notes)}");
        }
    }

    /// <summary>
    /// Has a note go with the evidence of any failure later in the test, in place of an earlier one of that name. It gives
    /// null where there is nothing to keep.
    /// </summary>
    public void KeepWithEvidence(string name, Func<string?> text)
    {
        standingNotes.RemoveAll(note => note.Name == name);
        standingNotes.Add((name, text));
    }

    /// <summary>Copies the screen as it is now, to go with the evidence of any failure later in the test as a picture.</summary>
    public void KeepScreen(string name) => screens[name] = File.ReadAllBytes(ScreenFile);

    /// <summary>
    /// Copies a picture of the screen, the list of its windows, the game's logs, the screens and notes kept before and the
    /// notes given, such as what another program wrote, into a folder that outlives the test, and names for the message of a
    /// failure the files it holds, and any it could not write. The notes are read once the screen is kept, so that one of
    /// them may end a program to read all it wrote.
    /// </summary>
    public string KeepEvidence(params (string Name, Func<string?> Text)[] notes)
    {
        string folder;
        try
        {
            folder = Directory.CreateTempSubdirectory("plumtrack-window-test-").FullName;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return evidence = $"No evidence was kept: {error.Message}";
        }

        var (kept, lost) = (new List<string>(), new List<string>());
        void Keep(string name, Func<string, bool> write)
        {
            try
            {
                if (write(Path.Combine(folder, name)))
                {
                    kept.Add(name);
                }
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException
                or TimeoutException)
            {
                lost.Add($"{name} ({error.Message})");
            }
        }

        Keep("screen.png", path => SavePicture(File.ReadAllBytes(ScreenFile), path));
        foreach (var (name, dump) in screens)
        {
            Keep(name, path => SavePicture(dump, path));
        }

        Keep("windows.txt", path =>
        {
            using var windows = new ChildProcess("xwininfo", ["-root", "-tree"], Environment);
            File.WriteAllText(path, windows.ReadToEnd());
            return true;
        });
        foreach (var log in new[] { "log.txt", "log.previous.txt" })
        {
            Keep(log, path => File.Exists(DataFile(log)) && Copy(DataFile(log), path));
        }

        foreach (var (name, text) in standingNotes.Concat(notes))
        {
            Keep(name, path => text() is { } note && Write(path, note));
        }

        var said = kept.Count == 0 ? "No evidence was kept" : $"Kept in {folder}: {string.Join(", ", kept)}";
        return evidence = lost.Count == 0 ? $"{said}." : $"{said}; not kept: {string.Join("; ", lost)}.";
    }

    static bool Copy(string from, string to)
    {
        File.Copy(from, to);
        return true;
    }

    static bool Write(string path, string text)
    {
        File.WriteAllText(path, text);
        return true;
    }

    bool SavePicture(byte[] dump, string path)
    {
        var screen = new ScreenDump(dump);
        using var picture = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                picture.SetPixel(x, y, new SKColor((uint)screen.ColorAt(x, y) | 0xFF000000));
            }
        }

        picture.SaveAsPng(path);
        return true;
    }

    /// <summary>Whether a window on the screen shows more than one colour, as one with any text drawn in it does.</summary>
    public bool IsDrawn(Window window)
    {
        var screen = new ScreenDump(File.ReadAllBytes(ScreenFile));
        var (left, top) = (Math.Max(window.X, 0), Math.Max(window.Y, 0));
        var (right, bottom) = (Math.Min(window.X + window.Width, Width), Math.Min(window.Y + window.Height, Height));
        var first = screen.ColorAt(left, top);
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                if (screen.ColorAt(x, y) != first)
                {
                    return true;
                }
            }
        }

        return false;
    }

    // The first failure of the test, as it is thrown, while the screen still shows what went wrong: an assertion, or a program
    // that the test reads from having ended or gone quiet.
    void NoteFailure(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs thrown)
    {
        var fails = thrown.Exception is Xunit.Sdk.XunitException or TimeoutException
            || (thrown.Exception is InvalidOperationException && thrown.Exception.Message.Contains("ended early"));
        if (fails && failure == null && System.Environment.CurrentManagedThreadId == thread)
        {
            failure = thrown.Exception;
            if (evidence == null)
            {
                KeepEvidence();
            }
        }
    }

    string DataFile(string name) => Path.Combine(DataFolder, name);

    /// <summary>The window dump in which the server keeps its screen: a header, a colour table, rows of 32-bit pixels.</summary>
    readonly struct ScreenDump(byte[] dump)
    {
        public int ColorAt(int x, int y)
        {
            var (headerBytes, rowBytes, colors) = (Field(0), Field(12), Field(19));
            return BitConverter.ToInt32(dump, headerBytes + 12 * colors + y * rowBytes + 4 * x) & 0xFFFFFF;
        }

        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.FirstChanceException -= NoteFailure;
        try
        {
            server.AskToEnd();
            server.Dispose();
            home.Dispose();
        }
        finally
        {
            // A failure whose message does not say where its evidence is gets it said: it is the one the test ends with.
            if (failure != null && evidence != null && !failure.Message.Contains(evidence))
            {
                throw new EvidenceException($"{failure.Message}\n{evidence}", failure);
            }
        }
    }

    sealed class EvidenceException(string message, Exception failure) : Exception(message, failure);
}
