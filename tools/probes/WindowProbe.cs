using Plumtrack.Desktop;

namespace Plumtrack.Tools;

#pragma warning disable RS0030 // A command answers on the terminal that ran it.

/// <summary>
/// A plain scene in the real window that prints the input it gets. Enter turns typing on and off. Back prints what a quit
/// window would say of the progress, after the save that it tries. A file named "count" in the data folder has it print the
/// steps taken and the pictures drawn so far, and is taken away.
/// </summary>
public sealed class WindowProbe : Component
{
    public const int Backdrop = 0x35c992;

    public const string CountFile = "count";

    int presses;

    protected override void OnStep()
    {
        if (Time.Frame == 2)
        {
            Console.WriteLine("ready");
        }

        if (File.Exists(DataFolder.PathOf(CountFile)))
        {
            File.Delete(DataFolder.PathOf(CountFile));
            Console.WriteLine($"steps {Time.Frame} drawn {DesktopHost.FramesDrawn}");
        }

        if (Input.Pressed)
        {
            PrefsStore.SetInt("presses", ++presses);
            Console.WriteLine(Input.FromKeyboard ? "space" : $"press {Input.Pointer.X:0} {Input.Pointer.Y:0}");
        }

        if (Input.BackPressed)
        {
            Console.WriteLine($"back: {Kit.ProgressOnQuit()}");
        }

        if (Input.Wheel != 0)
        {
            Console.WriteLine($"wheel {Input.Wheel}");
        }

        foreach (var typed in Input.Typing)
        {
            if (typed.Kind == InputKind.Enter)
            {
                Input.TextEntry = Input.TextEntry == null ? new Rect(300, 40, 200, 30) : null;
            }

            Console.WriteLine($"{typed.Kind} {typed.Text}".TrimEnd());
        }
    }

    [Command("probe", "a test scene in the real window that prints the input it gets")]
    static int Run(string[] arguments) => DesktopHost.Run(typeof(WindowProbe).Assembly);

    [Scene("Probe", First = true)]
    static void Layout()
    {
        new SceneObject("Camera").With(new Camera { Background = Color.Hex(Backdrop) }, new WindowProbe());
        new SceneObject("Plum").At(-250, 100).With(new Sprite(Art.Get("icon")));
    }
}
