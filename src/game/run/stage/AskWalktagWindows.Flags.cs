namespace Plumtrack.Game;

// What the relief-run offer tells the server.
public sealed partial class AskWalktagWindows
{
    /// <summary>Cleared by a paid relief run, whose runner the server then accepts even when not owned.</summary>
    public static bool Iscash = true;
}
