/*
 * Trades two places in the runner's train for one. AwaitSkill sends the pet up only if a pair can
 * be packed, EndSkillMove counts again and lets BlowBubble do the exchange, and the EndSkill
 * routine pauses before the flight home.
 */
namespace Plumtrack.Game;

/// <summary>Flies up at intervals and packs two followers into one bubble, which frees a place in the train.</summary>
public sealed class partner_piri : FlyingRavarave
{
    const int Pair = 2;
    const float SpotY = 350;
    const float OutSeconds = 2;
    const float StaySeconds = 0.8f;
    const float BackSeconds = 1.5f;

    static readonly Vector3 PipeEnd = new(20, 0, -1);

    /// <summary>The followers that have settled in the train and are not in a bubble yet.</summary>
    public int GetTailerCount() => Runner.mTailers.Count(CanBePacked);

    protected override bool AimsHomeDuringSlide => false;

    public override void EndSkillMove(object? param)
    {
        // The train may have changed during the flight, so the pair is counted again; without one
        // the pet just flies home.
        if (GetTailerCount() >= Pair)
        {
            Perform(loop: false);
            BlowBubble(Runner.mTailers);
        }

        StartRoutine(EndSkill());
    }

    public IEnumerator EndSkill()
    {
        yield return Wait.Seconds(StaySeconds);
        Model?.PlayAnimation("In position", loop: true);
        FlyBack(BackSeconds);
    }

    protected override void AwaitSkill()
    {
        if (HasWaited(SkillValue, beyond: true) && !IsInFever && !IsRunnerDying && GetTailerCount() >= Pair)
        {
            FlyOut(new Vector2(Object.X, SpotY), OutSeconds);
        }
    }

    static bool CanBePacked(Tailer tailer) => tailer is { SID: > 0, IsReturned: true };

    /// <summary>
    /// Needs a follower that CanBePacked accepts, which the caller's count ensures. Removing it at
    /// once makes the next call find a different one.
    /// </summary>
    static Tailer TakeFirst(List<Tailer> train)
    {
        var tailer = train.Find(CanBePacked)!;
        train.Remove(tailer);
        return tailer;
    }

    void BlowBubble(List<Tailer> train)
    {
        var carrier = PTSys.Spawn<BubbleTailer>(BubbleTailer.Template)!;
        carrier.Transform.Position = Object.Position + PipeEnd;
        carrier.Shot(carrier.Transform.Position, TakeFirst(train), TakeFirst(train));
        // The bubble goes to the head of the list after both followers have left it, so a train of
        // 5 becomes 4.
        train.Insert(0, carrier);
        Runner.UpdateTailerUI();
        if (Runner.mJellyBallControler.IsIng)
        {
            carrier.JellyBallIn();
        }
        else if (IsInFever)
        {
            carrier.FeverOut();
        }
    }
}
