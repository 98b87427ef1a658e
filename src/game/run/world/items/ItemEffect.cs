namespace Plumtrack.Game;

/// <summary>A flash of light that stays hidden except while it plays.</summary>
public sealed class ItemEffect : Animatable
{
    public void Play()
    {
        Object.Active = true;
        PlayAnimation("Light-01");
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Object.Active = false;
    }

    protected override void OnStep()
    {
        base.OnStep();
        Object.Active = IsPlay();
    }
}
