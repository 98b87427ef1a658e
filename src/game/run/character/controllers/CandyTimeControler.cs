/*
 * Keeps the candy time running down and the bar in step with it. Process ticks the drain and then
 * checks for an empty bar on every call, not just on a tick. SetDead starts a separate routine
 * that empties the bar for show.
 */
namespace Plumtrack.Game;

/// <summary>Drains the candy time once a second, and ends the run when none is left.</summary>
public sealed class CandyTimeControler(Character mCharacter)
{
    const float LowCandyTime = 10;
    const float EmptyingTime = 0.5f;
    const float BoostEmptyingRate = 48;

    readonly Timer mElapsedTime = new();

    CharacterStatus Status => mCharacter.Status;

    public void Process()
    {
        mElapsedTime.Update();
        if (mElapsedTime.ElapsedTime >= 1)
        {
            mElapsedTime.Reset();
            Tick();
        }

        // A jump is allowed to finish.
        if (Status.CandyTime <= 0 && mCharacter.Control != Character.CONTROL.JUMP)
        {
            mCharacter.SetDead(DeadControler.TYPE.NORMAL);
        }
    }

    /// <summary>Lets what is left run out of the bar.</summary>
    public void SetDead() => mCharacter.StartRoutine(Empty());

    internal void ShowBar() => InGameManager.Self.SetCandyPowerUI(Status.CandyTime, Status.BoostCandyTime);

    void Tick()
    {
        // A fever costs no candy time and leaves the low-health warning as it was, but the bar is
        // still redrawn.
        if (mCharacter.Control != Character.CONTROL.FEVER)
        {
            mCharacter.DecreaseCandyTime();
            var isLow = Status.CandyTime < LowCandyTime;
            HUD.Self.Live()?.SetLowHealth(isLow);
            InGameManager.Self.SetLowHealth(isLow);
        }

        ShowBar();
    }

    /// <summary>
    /// The rate follows the full bar: with a maximum of 100 it falls 200 units a second, so 50
    /// units are gone in a quarter of a second. The routine stops with the candy time, even if some
    /// boost is left.
    /// </summary>
    IEnumerator Empty()
    {
        while (Status.CandyTime > 0)
        {
            Status.BoostCandyTime = Math.Max(Status.BoostCandyTime - BoostEmptyingRate * Time.Delta, 0);
            Status.CandyTime = Math.Max(Status.CandyTime - Status.MaxCandyTime / EmptyingTime * Time.Delta, 0);
            ShowBar();
            if (Status.CandyTime <= 0)
            {
                yield break;
            }

            yield return null;
        }
    }
}
