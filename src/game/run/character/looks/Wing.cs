namespace Plumtrack.Game;

/// <summary>The wings on a flying runner's shoulders.</summary>
public sealed class Wing : Animatable
{
    Character? wearer;

    /// <summary>One beat.</summary>
    public void Jump() => PlayAnimation(Character.EffectAnimation);

    public override void Spawn()
    {
        wearer = Character.Self.Live();
        Place();
    }

    public override void Unspawn() => wearer = null;

    // Late, so that they sit on the runner's place of this step.
    protected override void OnLateStep() => Place();

    void Place()
    {
        if (wearer != null)
        {
            var bone = wearer.FindBone("ARM-L-01", wearer.ShownModel);
            var shoulder = bone == null ? new Vector2(50, 50) : bone.WorldPosition + new Vector2(-10, 40);
            Object.Position = wearer.Object.Position + new Vector3(shoulder, 0.01f) + wearer.mWingOffset;
        }
    }
}
