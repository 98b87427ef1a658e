namespace Plumtrack.Game;

/// <summary>One of Major Walnut's gumballs. It turns a hurdle it meets into coins, and is a pickup if it meets none.</summary>
public sealed class SkillBullet : Component
{
    public const string Template = "skill_item_bullet";

    const float UntouchableTime = 0.4f;

    /// <summary>Time since it was thrown.</summary>
    public readonly Timer mElapsedTime = new();

    public SceneObject mTransform = null!;
    public Item mItem = null!;
    public DropItem mDropItem = null!;
    public Vector3 CenterOffset = new(16, 16, 0);
    public Vector3 Size = new(32, 32, 0);

    /// <summary>Throws it.</summary>
    public void Reset()
    {
        Enabled = true;
        mDropItem.Drop(true);
        mElapsedTime.Reset();
        mItem.Enabled = false;
        StartRoutine(ItemEnabled());
    }

    protected override void OnCreate() =>
        (mTransform, mItem, mDropItem, Enabled) = (Object, Object.Require<Item>(), Object.Require<DropItem>(), false);

    protected override void OnStep()
    {
        if (HurdleManager.Self?.Hit(mTransform.Position + CenterOffset, Size) is { } hurdle)
        {
            hurdle.ChangeToCoinShape();
            Enabled = false;
            PTSys.Unspawn(Object);
        }
    }

    // It leaves from inside the runner's box, and would be picked up on the spot.
    IEnumerator ItemEnabled()
    {
        yield return Wait.Seconds(UntouchableTime);
        mItem.Enabled = true;
    }
}
