namespace Plumtrack.Game;

// Static, because every screen reports events long after the gate scene is gone.
public sealed partial class ZUKSdk
{
    /// <summary>Reports an analytics event. It goes to the log and no further.</summary>
    public static void onEvent(string eventId) => Log.Info(eventId);

    /// <summary>Named events are not reported.</summary>
    public static void onEvent(string eventId, string eventName)
    {
    }
}
