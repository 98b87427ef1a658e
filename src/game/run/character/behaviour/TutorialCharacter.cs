namespace Plumtrack.Game;

/// <summary>The runner of the tutorials: only the script makes it jump, and its candy time lasts ten times as long.</summary>
public sealed class TutorialCharacter : CharacterImm
{
    public override void MouseUp() { }

    public override void MouseDown() { }

    public override void MouseClick() { }

    public override void DecreaseCandyTime()
    {
        if (!mCharacter.mFeverControler.IsIng)
        {
            Drain(0.1f);
        }
    }
}
