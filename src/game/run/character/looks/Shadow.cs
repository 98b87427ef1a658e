/*
 * Keeps a shadow model under a target, which must be set before anything shows. Each step looks
 * for the ground below the target and takes place and size from it; in a fever, in a jet bubble or
 * over another layer than Ground, the shadow goes to NoGround. The model is a spawned child, taken
 * in OnStart and handed back in OnDestroy.
 */
namespace Plumtrack.Game;

/// <summary>The spot on the floor under the runner or its partner. It shrinks as they rise.</summary>
public sealed class Shadow : Component
{
    const float FullSizeHeight = 40;
    const float ProbeHalfWidth = 5;

    public SceneObject? TargetTransform;
    public Vector3 Scale = Vector3.One;

    SceneObject? mModel;

    public SceneObject Transform => Object;

    public void SetTarget(SceneObject target) => TargetTransform = target;

    /// <summary>
    /// Far below the track until a step has found both target and runner.
    /// </summary>
    protected override void OnCreate() => Object.Y = -100_000;

    protected override void OnStart()
    {
        mModel = PTSys.Spawn("common/shadow")?.At(0, 0, 0).Scaled(1);
        mModel?.SetParent(Object, keepWorld: false);
    }

    protected override void OnStep()
    {
        if (TargetTransform.Live() is not { Position: var target } || Character.Self.Live() is not { } runner)
        {
            return;
        }

        if (runner.mFeverControler.IsIng || runner.mJetBubbleControler.IsIng)
        {
            Object.LocalPosition = new Vector3(0, GroundManager.NoGround, 0);
            return;
        }

        var ground = GroundManager.Self!.GetGroundPosition(target, ProbeHalfWidth, out var layer, out _);
        if (layer != Layers.Ground)
        {
            ground = GroundManager.NoGround;
        }

        // Up to 40 above the ground the shadow has half of Scale; at 80 it has a quarter.
        Object.LocalScale = Scale * 0.5f * FullSizeHeight / Math.Max(target.Y - ground, FullSizeHeight);
        Object.LocalPosition = new Vector3(target.X, ground, target.Z + 0.1f);
    }

    protected override void OnDestroy()
    {
        mModel?.SetParent(null);
        PTSys.Unspawn(mModel);
    }
}
