using System.Buffers.Binary;
using System.Text.RegularExpressions;
using Plumtrack.Tools;
using SkiaSharp;

namespace Plumtrack.Tests;

/// <summary>
/// An X server of its own, with an empty data folder, on which a test runs the real window. A test that fails while it is up,
/// by an assertion or a program that ended or hung, leaves a picture of the screen, the windows and the game's logs, and says
/// where in its message.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    readonly TestSave home = new();
    readonly ChildProcess server;
    readonly int thread = System.Environment.CurrentManagedThreadId;
    Exception? failure;
    string? evidence;

    public VirtualDisplay(bool openGl = true, int width = 1600, int height = 900)
    {
        (Width, Height) = (width, height);
        server = new ChildProcess(
            "Xvfb",
            ["-displayfd", "1", "-screen", "0", $"{Width}x{Height}x24", "-fbdir", home.Folder,
                "-noreset", openGl ? "+extension" : "-extension", "GLX"]);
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
    public int ColorAt(int x, int y) => new ScreenDump(File.ReadAllBytes(home.PathOf("Xvfb_screen0"))).ColorAt(x, y);

    /// <summary>Fails the test unless it holds, with the evidence of <see cref="KeepEvidence"/> in the message.</summary>
    public void Expect(bool holds, string problem, params (string Name, Func<string> Text)[] notes)
    {
        if (!holds)
        {
            Assert.Fail($"{problem} {KeepEvidence(notes)}");
        }
    }

    /// <summary>
    /// Copies a picture of the screen, the list of its windows, the game's logs and the notes given, such as what another
    /// program wrote, into a folder that outlives the test, and says where, for the message of a failure. The notes are read
    /// once the screen is kept, so that one of them may end a program to read all it wrote.
    /// </summary>
    public string KeepEvidence(params (string Name, Func<string> Text)[] notes)
    {
        var folder = Directory.CreateTempSubdirectory("plumtrack-window-test-").FullName;
        try
        {
            using (var windows = new ChildProcess("xwininfo", ["-root", "-tree"], Environment))
            {
                File.WriteAllText(Path.Combine(folder, "windows.txt"), windows.ReadToEnd());
            }

            foreach (var log in new[] { "log.txt", "log.previous.txt" }.Select(DataFile))
            {
                if (File.Exists(log))
                {
                    File.Copy(log, Path.Combine(folder, Path.GetFileName(log)));
                }
            }

            var dump = new ScreenDump(File.ReadAllBytes(home.PathOf("Xvfb_screen0")));
            using var picture = new SKBitmap(Width, Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    picture.SetPixel(x, y, new SKColor((uint)dump.ColorAt(x, y) | 0xFF000000));
                }
            }

            picture.SaveAsPng(Path.Combine(folder, "screen.png"));
            foreach (var (name, text) in notes)
            {
                File.WriteAllText(Path.Combine(folder, name), text());
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            return evidence = $"Keeping the screen and the log in {folder} failed: {error.Message}";
        }

        return evidence = $"The screen is in {folder}/screen.png and the game's log in {folder}/log.txt.";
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
