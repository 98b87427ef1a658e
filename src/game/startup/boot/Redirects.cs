namespace Plumtrack.Game;

/// <summary>A scene of one step between any scene and the gate, so that even the gate itself can start afresh.</summary>
public sealed class RetourToGate : Component
{
    protected override void OnStep() => Scenes.Load("Gate");

    [Scene("RetourToGate")]
    static void Layout() => new SceneObject("RetourToGate").Add<RetourToGate>();
}

/// <summary>Start-up wishes that a scene can carry. It has no behaviour.</summary>
public sealed class RedirectToInit : Component
{
    public bool fastIteration;
    public bool jumpLevel;
    public bool forceToTutorialLevel;
    public bool forceToEventLevel;
}
