/*
 * Flies a pickup along a path before it can be taken. Launch spawns it and starts a tween whose
 * completion calls MoveEnd. From Spawn until MoveEnd mIsMove is true: Hit is ignored and OnStep
 * only looks for hurdles to smash. After that both go to Item, and LevelViewer manages the object.
 */
namespace Plumtrack.Game;

/// <summary>
/// A pickup that first flies along a curve, smashing the hurdles in its way, and can be taken once it has settled.
/// </summary>
public sealed class SkillNote : Item
{
    public enum TYPE { Normal, Jewel }

    const int JewelScoreMul = 300;

    public TYPE Type;
    public bool mIsMove;

    /// <summary>Spawns a note and sends it along the path.</summary>
    public static void Launch(string template, ReadOnlySpan<Vector3> path, float seconds, float delay = 0)
    {
        PTSound.Play("p_pororong");
        var note = PTSys.Spawn<SkillNote>(template)!;
        // The path needs at least one point. A delayed note has to wait at the start of it, not
        // where it was spawned.
        note.Object.Position = path[0];
        new PathTween(note.Object, path, seconds) { Easing = Easing.SineOut, Delay = delay, Completed = note.MoveEnd }.Play();
    }

    public override void Spawn()
    {
        base.Spawn();
        mIsMove = true;
    }

    public override void Hit()
    {
        if (!mIsMove)
        {
            base.Hit();
        }
    }

    public void MoveEnd()
    {
        mIsMove = false;
        LevelViewer.Self.MakeManaged(Object);
    }

    protected override void OnStep()
    {
        if (Time.Scale == 0)
        {
            return;
        }

        if (!mIsMove)
        {
            base.OnStep();
            return;
        }

        if (Character.Self is { Control: Character.CONTROL.FEVER, mFeverControler.IsFeverScene: true })
        {
            // The tween goes first, or it would go on moving an object that has been handed back,
            // and call MoveEnd on it.
            PathTween.KillAll(Object);
            PTSys.Unspawn(Object);
        }

        if (HurdleManager.Self?.Hit(Object.Position + CenterOffset, Size) is { } hurdle)
        {
            Smash(hurdle);
        }
    }

    void Smash(Hurdle hurdle)
    {
        // Only a Jewel scores, at 300 times; other notes just blow the hurdle up.
        if (Type == TYPE.Jewel)
        {
            CharacterImm.Smash(hurdle, JewelScoreMul, hurdle.Object.Position);
        }
        else
        {
            hurdle.Boom();
        }
    }
}
