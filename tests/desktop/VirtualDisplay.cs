using System.Buffers.Binary;
using System.Text.RegularExpressions;
using Plumtrack.Tools;
using SkiaSharp;

namespace Plumtrack.Tests;

/// <summary>An X server of its own, with an empty data folder, on which a test runs the real window.</summary>
public sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1600;
    public const int Height = 900;

    readonly TestSave home = new();
    readonly ChildProcess server;

    public VirtualDisplay(bool openGl = true)
    {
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
    }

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
    /// The windows of that name, as hexadecimal numbers, with their widths; xdotool cannot find those that, like a message
    /// box, are named only in UTF-8.
    /// </summary>
    public IEnumerable<(string Id, int Width)> WindowsNamed(string name)
    {
        using var tool = new ChildProcess("xwininfo", ["-root", "-children"], Environment);
        return tool.ReadToEnd().Split('\n')
            .Select(line => Regex.Match(line, @"^\s*(0x[0-9a-f]+) ""(.*)"": \(.*\)\s+(\d+)x\d+"))
            .Where(found => found.Success && found.Groups[2].Value == name)
            .Select(found => (found.Groups[1].Value, int.Parse(found.Groups[3].Value)));
    }

    /// <summary>Runs xdotool on a window that may be gone by then, and says whether it could.</summary>
    public bool Try(string commands)
    {
        using var tool = new ChildProcess("xdotool", commands.Split(' '), Environment);
        return tool.WaitForExit() == 0;
    }

    /// <summary>The colour, as 0xRRGGBB, at a place counted from the top left corner.</summary>
    public int ColorAt(int x, int y) => new ScreenDump(File.ReadAllBytes(home.PathOf("Xvfb_screen0"))).ColorAt(x, y);

    /// <summary>
    /// Copies a picture of the screen and the game's logs into a folder that outlives the test, and says where, for the message
    /// of a failure.
    /// </summary>
    public string KeepEvidence()
    {
        var folder = Directory.CreateTempSubdirectory("plumtrack-window-test-").FullName;
        try
        {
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
            foreach (var log in new[] { "log.txt", "log.previous.txt" }.Select(DataFile))
            {
                if (File.Exists(log))
                {
                    File.Copy(log, Path.Combine(folder, Path.GetFileName(log)));
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return $"Keeping the screen and the log in {folder} failed: {error.Message}";
        }

        return $"The screen is in {folder}/screen.png and the game's log in {folder}/log.txt.";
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
        server.AskToEnd();
        server.Dispose();
        home.Dispose();
    }
}
