using Plumtrack.Game;

namespace Plumtrack.Headless;

public sealed partial class GameDriver
{
    /// <summary>From a cold start to a run whose runner has come in and takes taps. The boosters held are in use.</summary>
    /// <param name="choose">Runs when the account is filled: the place to pick a character, a partner or the event level.</param>
    public GameDriver StartRun(Action<NetLocalDB>? prepare = null, Action? choose = null) =>
        EnterRun(prepare, () =>
        {
            Account.Instance.UseBoostItemUpdate();
            choose?.Invoke();
        }).Until(() => LevelViewer.Self.viewerPosition > 0).Wait(1);

    /// <summary>Taps nothing until the runner has died and a window is waiting for an answer.</summary>
    public GameDriver RunUntilAsked(float seconds = 120) =>
        Until(() => InGameManager.Self.IsRunnerDown && Tappable.Any(control => control.Layer == UILayer.Popups),
            seconds, "the run's end").Wait(0.5f);

    /// <summary>Uses up the runner's candy time, and waits for the first offer or the result.</summary>
    public GameDriver EndRun()
    {
        var status = InGameManager.Self.mCharacter.Status;
        status.CandyTime = status.BoostCandyTime = 0;
        return RunUntilAsked();
    }

    /// <summary>Ends the run, declines whatever is offered and waits for the result.</summary>
    public GameDriver RunToResult()
    {
        EndRun();
        while (!ResultWindow.Self.Object.Active)
        {
            (CanTap("Decline") ? Tap("Decline") : this).Wait(0.5f).RunUntilAsked();
        }

        return this;
    }
}
