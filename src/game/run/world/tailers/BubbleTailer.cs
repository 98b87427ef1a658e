/*
 * Carries two followers through three phases: in SHOT they move to the bubble, in JOIN the bubble
 * travels to its place in the train, and in NONE it behaves as an ordinary Tailer. Shot starts the
 * chain, and the movers' callbacks and the ReturnImm routine pass it on. SetOffset and
 * ActionProcess keep the target up to date while the bubble is not yet in place. Passengers are
 * disabled while aboard and are moved by SeatPassengers, so whoever lets them go must enable them
 * and empty their seats before the bubble is unspawned.
 */
namespace Plumtrack.Game;

/// <summary>A bubble that holds two followers and takes one place in the train. It has no skeleton of its own.</summary>
public sealed class BubbleTailer : Tailer
{
    public const string Template = "common/bubbletailer";

    const int Seats = 2;
    const float BoardingSeconds = 0.5f;
    const float WaitingSeconds = 0.5f;
    const float JoinSeconds = 1;

    public State mState;
    public readonly Tailer?[] mTailers = new Tailer?[Seats];

    readonly TargetMoveControler mShotMoveControler = new();
    readonly TargetMoveControler[] mTailerMoveControlers = [new(), new()];
    Vector3 mTargetPosition = Vector3.One;
    Animatable? mMyBubble;

    public enum State
    {
        SHOT,
        JOIN,
        NONE,
    }

    public override bool IsPlay() => false;

    public override void PlayAnimation(string name, bool loop = false, float speed = 1) { }

    public override void SetAnimationSpeed(float speed) { }

    public override void SetBubble() { }

    /// <summary>Calls two followers aboard.</summary>
    public void Shot(Vector3 position, Tailer? tailer1, Tailer? tailer2)
    {
        (Added, mState) = (true, State.SHOT);
        (mTailers[0], mTailers[1]) = (tailer1, tailer2);
        for (var seat = 0; seat < Seats; seat++)
        {
            if (mTailers[seat] is { } passenger)
            {
                passenger.Stop();
                // From here the bubble moves the passenger; GoalHit and Drop enable it again.
                passenger.Enabled = false;
                mTailerMoveControlers[seat].Begin(passenger.Transform, position, BoardingSeconds, TailerMoveEnd);
            }
        }
    }

    public void TailerMoveEnd(object? param)
    {
        // Both passengers' movers have this callback, so it can run twice for one bubble.
        // SetMyBubble clears the old bubble before it blows another, which leaves just one.
        SetMyBubble();
        StartRoutine(ReturnImm());
    }

    public void SetMyBubble()
    {
        Bubbles.Clear(ref mMyBubble, burst: false);
        mMyBubble = Bubbles.Blow(Center - 2 * Vector3.UnitZ);
    }

    public IEnumerator ReturnImm()
    {
        yield return Wait.Seconds(WaitingSeconds);
        mShotMoveControler.Begin(Transform, mTargetPosition, JoinSeconds, ShotEnd);
        mShotMoveControler.Straighten();
        mState = State.JOIN;
    }

    public void ShotEnd(object? param) => mState = State.NONE;

    /// <summary>A gate has taken the passengers; the bubble bursts.</summary>
    public void GoalHit()
    {
        mState = State.NONE;
        Bubbles.Clear(ref mMyBubble, burst: true);
        foreach (var passenger in mTailers)
        {
            passenger?.Enabled = true;
        }

        // The seats must be empty before the bubble is unspawned, since Unspawn also unspawns
        // whoever is still in them.
        Array.Clear(mTailers);
        PTSys.Unspawn(Object);
    }

    public override void Drop()
    {
        mState = State.NONE;
        for (var seat = 0; seat < Seats; seat++)
        {
            if (mTailers[seat] is { } passenger)
            {
                passenger.Enabled = true;
                passenger.Drop();
                // Emptied for the same reason as in GoalHit: a dropped follower must not be
                // unspawned together with the bubble.
                mTailers[seat] = null;
            }
        }

        Bubbles.Clear(ref mMyBubble, burst: true);
        PTSys.Unspawn(Object);
    }

    public override void SetOffset(Vector3 offset)
    {
        if (mState == State.NONE)
        {
            base.SetOffset(offset);
            return;
        }

        // Before it has joined, the bubble keeps its distance current but only its target is
        // moved. With the runner at x 200 and an offset of (50, 0, 3), the target lies at x 150
        // and depth 4.
        Distance = Track.Runner.Distance - offset.X;
        (mTargetPosition.X, mTargetPosition.Z) = (RunnerPosition.X - offset.X, offset.Z + 1);
    }

    public override void ActionProcess(CTAction action)
    {
        if (mState == State.NONE)
        {
            base.ActionProcess(action);
            return;
        }

        mTargetPosition.Y = action.HEIGHT;
        // The recorded height goes to the running mover as well as to the target, so the bubble
        // follows the runner's jumps on its way in.
        mShotMoveControler.SetOffset(action.HEIGHT);
    }

    public override void OnUpdate()
    {
        if (mState == State.NONE)
        {
            base.OnUpdate();
            SeatPassengers();
        }
        else
        {
            // Recorded heights are used up during boarding too, so that the target's height is
            // current when the bubble sets off.
            PopAction();
            if (mState == State.SHOT)
            {
                foreach (var boarding in mTailerMoveControlers)
                {
                    boarding.Process();
                }
            }
            else if (mShotMoveControler.IsIng())
            {
                mShotMoveControler.Process();
                SeatPassengers();
            }
        }

        mMyBubble?.Object.Position = Center - Vector3.UnitZ;
    }

    public override void FeverIn()
    {
        base.FeverIn();
        SeatPassengers();
        ShowLoad(false);
        StopMovers();
    }

    public override void FeverOut()
    {
        base.FeverOut();
        // A fever that begins before the first passenger has arrived finds no bubble yet, so one
        // is blown now. This has to come before ShowLoad, which shows it.
        if (mMyBubble == null)
        {
            SetMyBubble();
        }

        ShowLoad(true);
        // FeverIn stopped the movers, so an interrupted boarding is not resumed: the bubble counts
        // as joined from here.
        mState = State.NONE;
    }

    public override void Unspawn()
    {
        base.Unspawn();
        StopRoutines();
        if (mShotMoveControler.IsIng())
        {
            mState = State.NONE;
        }

        Bubbles.Clear(ref mMyBubble, burst: false);
        foreach (var passenger in mTailers)
        {
            // Passengers still aboard go back together with the bubble, which is why the other
            // ways out empty the seats first.
            PTSys.Unspawn(passenger?.Object);
        }

        Array.Clear(mTailers);
    }

    protected override void OnCreate()
    {
        (SID, Count) = (-1, Seats);
        MeasureBody();
        mCenterOffset = new Vector3(0, 24.5f, 0);
    }

    void SeatPassengers()
    {
        for (var seat = 0; seat < Seats; seat++)
        {
            // Written at each step in which the bubble itself moves, because the disabled
            // passengers take their place from it.
            mTailers[seat]?.Transform.Position = Transform.Position;
        }
    }

    void ShowLoad(bool shown)
    {
        mMyBubble?.Object.Active = shown;
        foreach (var passenger in mTailers)
        {
            passenger?.Object.Active = shown;
        }
    }

    void StopMovers()
    {
        mShotMoveControler.Stop();
        foreach (var boarding in mTailerMoveControlers)
        {
            boarding.Stop();
        }
    }
}
