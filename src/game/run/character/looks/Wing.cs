namespace Plumtrack.Game;

/// <summary>The wings on a flying runner's shoulders.</summary>
public sealed class Wing : Animatable
{
    Character? mPlayerTransform;
    Bone? mBone;

    /// <summary>One beat.</summary>
    public void Jump() => PlayAnimation(Character.EffectAnimation);

    public override void Spawn()
    {
        mPlayerTransform = Character.Self.Live();
        mBone = mPlayerTransform?.FindBone("ARM-L-01", 0);
        Place();
    }

    // Late, so that they sit on the runner's place of this step.
    protected override void OnLateStep() => Place();

    void Place()
    {
        if (mPlayerTransform != null)
        {
            var shoulder = mBone == null ? new Vector2(50, 50) : mBone.WorldPosition + new Vector2(-10, 40);
            Object.Position = mPlayerTransform.Object.Position + new Vector3(shoulder, 0.01f) + mPlayerTransform.mWingOffset;
        }
    }
}
