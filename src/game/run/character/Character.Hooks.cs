/*
 * Forwards the runner's input, movement, fever and collider events to mCharacterImm, the behaviour
 * object that SetData replaces at the start of a run and at each switch. A call therefore reaches
 * whichever character is bound at that moment, and one made before the first SetData fails on a
 * null reference. Arguments pass through unchanged. Only the two ways into a fever add a condition
 * of their own, CanFever.
 */
namespace Plumtrack.Game;

// What happens to the runner is handed to its behaviour object, which decides how this character reacts.
public sealed partial class Character
{
    // No state that comes after a death ends a fever, so one begun by a runner that is dying, or about to, would never end.
    public bool CanFever => !IsDying && Status.CandyTime > 0;

    public void SetRunColliderBounds() => mCharacterImm.SetRunColliderBounds();

    public void SetSwimColliderBounds() => mCharacterImm.SetSwimColliderBounds();

    public void SetDiveColliderBounds() => mCharacterImm.SetDiveColliderBounds();

    public void SetWingColliderBounds() => mCharacterImm.SetWingColliderBounds();

    public void SetFeverColliderBounds() => mCharacterImm.SetFeverColliderBounds();

    public void SetJellyballColliderBounds() => mCharacterImm.SetJellyballColliderBounds();

    public void MouseUp() => mCharacterImm.MouseUp();

    public void MouseDown() => mCharacterImm.MouseDown();

    public void MouseClick() => mCharacterImm.MouseClick();

    public void AddShield(int shieldCount) => mCharacterImm.AddShield(shieldCount);

    public void AddCandyTime(float candyPowerCount) => mCharacterImm.AddCandyTime(candyPowerCount);

    public void DecreaseCandyTime() => mCharacterImm.DecreaseCandyTime();

    public void Run() => mCharacterImm.Run();

    public void Fall() => mCharacterImm.Fall();

    /// <summary>
    /// Only passes the jump on to the behaviour object; code here that makes the runner leap, such
    /// as JumpOutOfWater, calls mJumpControler.BeginJump() instead.
    /// </summary>
    public void BeginJump(int jumpCount) => mCharacterImm.BeginJump(jumpCount);

    public void UpJump(int jumpCount) => mCharacterImm.UpJump(jumpCount);

    public void DownJump(int jumpCount) => mCharacterImm.DownJump(jumpCount);

    public void EndJump(int jumpCount) => mCharacterImm.EndJump(jumpCount);

    /// <summary>
    /// CheckGround calls this over water only while Control is RUN and the run controler is in its
    /// RUN state, so a runner in mid-jump is not switched to swimming.
    /// </summary>
    public void Swim() => mCharacterImm.Swim();

    public void SwimDown() => mCharacterImm.SwimDown();

    public void DiveUp() => mCharacterImm.DiveUp();

    public void DiveDown() => mCharacterImm.DiveDown();

    public void UpWing() => mCharacterImm.UpWing();

    public void DownWing() => mCharacterImm.DownWing();

    public void EndWing() => mCharacterImm.EndWing();

    public void DockingCan() => mCharacterImm.DockingCan();

    public void DockingFever() => mCharacterImm.DockingFever();

    public void FeverOut() => mCharacterImm.FeverOut();

    public void EndFever() => mCharacterImm.EndFever();

    public void DockingJetBubble() => mCharacterImm.DockingJetBubble();

    public void SetBGColorModulation(Color c, float t) => mCharacterImm.SetBGColorModulation(c, t);

    public void BeginWing() => mCharacterImm.BeginWing();

    public void BeginFever()
    {
        // A refused fever is dropped, not queued, and the caller is not told; candy time of
        // exactly 0 is refused too.
        if (CanFever)
        {
            mCharacterImm.BeginFever();
        }
    }

    public void rmbBeginFever()
    {
        // Shares its test with BeginFever, so a new condition belongs in CanFever, where both
        // entries see it.
        if (CanFever)
        {
            mCharacterImm.rmbBeginFever();
        }
    }
}
