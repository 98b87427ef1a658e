namespace Plumtrack.Engine;

/// <summary>
/// Where the engine and the game look at their own code by reflection: scenes and templates by their attributes, messages by
/// method name. The desktop game keeps both assemblies whole when it is compiled to native code, so all of it is there.
/// </summary>
public static class KeptWhole
{
    public const string Reason = "The engine's and the game's assemblies are kept whole where the game is trimmed.";
}
