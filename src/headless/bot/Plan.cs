namespace Plumtrack.Headless;

/// <summary>
/// The best way through what is on the screen. Outside steered flight a tap only counts if it may come at any moment of a
/// window of 100 ms, and is worth what its worst moment brings.
/// </summary>
sealed class Plan
{
    /// <summary>The steps from one decision to the next.</summary>
    public const int Beat = 3;

    /// <summary>The beats from the first moment of a window to its last.</summary>
    public const int Window = 2;

    const float Effort = 0.3f;
    const int MostSteeredSteps = 75;

    readonly Outlook outlook = new();
    readonly Dictionary<long, (float Value, bool Presses)> choices = [];
    int horizon;

    public float Scale => outlook.Scale;

    /// <summary>Looks at the screen afresh; steps are counted from here.</summary>
    public void Renew(Game.Character runner, Ghost ghost)
    {
        outlook.Look(runner);
        horizon = ghost.IsSteered ? Math.Min(outlook.Steps, MostSteeredSteps) : outlook.Steps;
        choices.Clear();
    }

    /// <summary>What the rest of the way is worth at best, and whether that takes a press in the window that opens now.</summary>
    public (float Value, bool Presses) Choose(Ghost ghost, int step)
    {
        if (step >= horizon)
        {
            return (0, false);
        }

        var key = ghost.Key(step);
        if (choices.TryGetValue(key, out var known))
        {
            return known;
        }

        var waiting = Follow(ghost, step);
        var pressing = ghost.CanPress ? WorstPress(ghost, step, waiting) - Effort : float.MinValue;
        return choices[key] = (Math.Max(waiting, pressing), pressing > waiting);
    }

    float WorstPress(Ghost ghost, int step, float toBeat)
    {
        var worst = Follow(ghost.Pressed(), step);
        var gained = 0f;
        for (var late = 0; late < Window && worst > toBeat && !ghost.IsSteered; late++)
        {
            gained += PassBeat(ref ghost, step);
            step += Beat;
            worst = Math.Min(worst, gained + Follow(ghost.CanPress ? ghost.Pressed() : ghost, step));
        }

        return worst;
    }

    float Follow(Ghost ghost, int step) => PassBeat(ref ghost, step) + Choose(ghost, step + Beat).Value;

    float PassBeat(ref Ghost ghost, int step)
    {
        var gained = 0f;
        for (var end = Math.Min(step + Beat, horizon); step < end; step++)
        {
            gained += ghost.Step(outlook, step);
        }

        return gained;
    }
}
