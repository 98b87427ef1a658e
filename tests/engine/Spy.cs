namespace Plumtrack.Tests;

/// <summary>A component that writes its hooks into a list, as "name.hook", and runs a test's code in them.</summary>
public class Spy(string name, List<string> trace) : Component
{
    public Dictionary<string, Action<Spy>> On { get; } = [];

    /// <summary>The entries for the hooks named, or all, as one line. The list is emptied.</summary>
    public static string Take(List<string> trace, params string[] hooks)
    {
        var line = string.Join(' ', trace.Where(entry => hooks.Length == 0 || hooks.Contains(entry.Split('.')[^1])));
        trace.Clear();
        return line;
    }

    public SceneObject OnOwnObject() => new SceneObject(name).With(this);

    protected override void OnCreate() => Note("create");

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnStep() => Note("step");

    protected override void OnLateStep() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnSceneLoaded() => Note("loaded");

    protected override void OnBackground(bool inBackground) => Note(inBackground ? "background" : "foreground");

    protected override void OnQuit() => Note("quit");

    void Note(string hook)
    {
        trace.Add($"{name}.{hook}");
        On.GetValueOrDefault(hook)?.Invoke(this);
    }
}
