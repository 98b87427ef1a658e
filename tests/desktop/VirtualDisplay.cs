using System.Buffers.Binary;
using Plumtrack.Tools;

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

    public string ReadDataFile(string name) => File.ReadAllText(home.PathOf(Path.Combine("Plumtrack", name)));

    public void WriteDataFile(string name, string text) => File.WriteAllText(home.PathOf(Path.Combine("Plumtrack", name)), text);

    /// <summary>Runs xdotool, and returns what it printed.</summary>
    public string Do(string commands)
    {
        using var tool = new ChildProcess("xdotool", commands.Split(' '), Environment);
        Assert.True(tool.WaitForExit() == 0, $"xdotool {commands}: {tool.Errors}");
        return tool.ReadToEnd().Trim();
    }

    /// <summary>The colour, as 0xRRGGBB, at a place counted from the top left corner.</summary>
    public int ColorAt(int x, int y)
    {
        // The server keeps its screen in a window dump: a header, a colour table, then rows of 32-bit pixels.
        var dump = File.ReadAllBytes(home.PathOf("Xvfb_screen0"));
        int Field(int index) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(4 * index));
        var (headerBytes, rowBytes, colors) = (Field(0), Field(12), Field(19));
        return BitConverter.ToInt32(dump, headerBytes + 12 * colors + y * rowBytes + 4 * x) & 0xFFFFFF;
    }

    public void Dispose()
    {
        server.AskToEnd();
        server.Dispose();
        home.Dispose();
    }
}
