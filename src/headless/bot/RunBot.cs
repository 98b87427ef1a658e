using Plumtrack.Game;

namespace Plumtrack.Headless;

#pragma warning disable RS0030 // The bot's hand has chance of its own, which must leave the game's generator alone.

/// <summary>
/// A player who sees what is on the screen and only presses and releases the button. It goes for sweets, coins, followers and
/// gates, and its hand is not exact: each jump comes 0, 50 or 100 ms after it was meant to.
/// </summary>
public sealed class RunBot(int seed = 1)
{
    const int StepsToAPlan = 6 * Plan.Beat;
    const int SlipSteps = 8 * Plan.Beat;

    readonly Random hand = new(seed);
    readonly Plan plan = new();
    int plannedAt = int.MinValue / 2;
    int nextDecision;
    int pressAt = -1;

    /// <summary>The share of its jumps that come far too late: 0 for a good player, about 0.2 for a beginner.</summary>
    public float Slips { get; init; }

    /// <summary>The first column at which it saw no safe way on without a tap finer than 100 ms.</summary>
    public int? CorneredAt { get; private set; }

    /// <summary>The column of the whole track that the runner is over.</summary>
    public static int Column => (int)((LevelViewer.Self.viewerPosition + Character.HomeX) / PTLevelSymbols.CellSize);

    /// <summary>Works the button. Call it once before every step of a run.</summary>
    public void Steer()
    {
        if (Character.Self.Live() is not { Enabled: true, IsDying: false } runner || Time.Scale == 0)
        {
            Hold(false);
        }
        else if (Ghost.Of(runner) is not { } ghost)
        {
            Hold(runner.Control == Character.CONTROL.FEVER && IsBelowTheStars(runner));
        }
        else
        {
            if (Time.Frame >= nextDecision)
            {
                Decide(runner, ghost);
            }

            var presses = Time.Frame == pressAt;
            Hold(runner.Control == Character.CONTROL.DIVE ? presses != (ghost.Doing == Ghost.Move.Sink) : presses);
        }
    }

    static void Hold(bool down)
    {
        if (down != Input.Held)
        {
            Input.Post(new InputEvent(down ? InputKind.SpaceDown : InputKind.SpaceUp));
        }
    }

    static bool IsBelowTheStars(Character runner)
    {
        const float Nearest = 150;
        const float Furthest = 400;
        const float StepsOfMomentum = 12;
        var (sum, count) = (Screen.Height / 2f, 1);
        var objects = LevelViewer.Self.ManagedObjects;
        for (var i = 0; i < objects.Count; i++)
        {
            if (objects[i].go.X - runner.Object.X is > Nearest and < Furthest)
            {
                (sum, count) = (sum + objects[i].go.Y, count + 1);
            }
        }

        return runner.Center.Y + runner.mFeverControler.Climb * StepsOfMomentum < sum / count;
    }

    void Decide(Character runner, Ghost ghost)
    {
        if (Time.Frame - plannedAt >= StepsToAPlan || plan.Scale != Time.Scale)
        {
            plan.Renew(runner, ghost);
            plannedAt = Time.Frame;
        }

        var (value, presses) = plan.Choose(ghost, Time.Frame - plannedAt);
        if (value < -Ghost.Harm / 2 && !ghost.IsSteered)
        {
            CorneredAt ??= Column;
        }

        var late = !presses || ghost.IsSteered ? 0
            : hand.NextSingle() < Slips ? SlipSteps
            : hand.Next(Plan.Window + 1) * Plan.Beat;
        pressAt = presses ? Time.Frame + late : -1;
        nextDecision = Time.Frame + late + Plan.Beat;
    }
}
