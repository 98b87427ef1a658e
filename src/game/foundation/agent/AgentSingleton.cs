namespace Plumtrack.Game;

/// <summary>A component of the test-agent loader of which there is one. A second one takes its whole object away.</summary>
public abstract class AgentSingleton<T> : Component where T : AgentSingleton<T>
{
    /// <summary>Set on an instance that found another already there.</summary>
    public bool isExist;

    public static T? Instance { get => field.Live(); set; }

    protected override void OnCreate()
    {
        isExist = Instance != null;
        if (isExist)
        {
            Object.Destroy();
        }
        else
        {
            Instance = (T)this;
        }
    }
}
