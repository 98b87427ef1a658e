/*
 * Runs a character over a long course while seeded random events start powers, hits, pauses and
 * deaths on top of one another. After each event ComeBack revives a dead runner, so the run
 * continues through all 150 turns. The end brings in a plain character on bare floor, lets the
 * effects run out and checks that the runner has settled.
 */
namespace Plumtrack.Tests;

public class OverlapJourneyTests : RunnerTest
{
    const string Course = """
        |                                                ------------------------------
        |
        |
        |
        |
        |
        |   1   L       2                                                                  L     3                                        G
        |##################~~~~~~~~~~^^^~~~~~~~~#####################################################UUUUUUUUUUUUUUUUUU######     ############|
        """;

    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, 20)];

    // Each seed is also the character that starts.
    [Theory]
    [MemberData(nameof(Seeds))]
    public void Powers_hits_pauses_and_deaths_in_any_overlap_leave_the_runner_running(int seed) => TestGame.Play(game =>
    {
        game.RunOn(string.Join('\n', Enumerable.Repeat(Course, 12)), character: seed, level: 10);
        // Seeding with the test's own number makes a failing sequence repeat exactly.
        var chance = new RandomStream((ulong)seed);
        // Taps and gumdrops are listed twice to double their odds. The candy bar is multiplied by
        // 0 or 1, so it is emptied or kept, but during a fever it is always kept.
        Action[] events =
        [
            () => game.TapAt(), () => game.TapAt(), () => game.Press(), () => game.Release(),
            () => Runner.SetRush(2), () => Runner.SetMagnet(3), () => Runner.SetShield(2), () => Runner.SetSuperShield(1, 1),
            () => Runner.SetJellyBall(2), () => Runner.BeginWing(),
            () => game.Lay(Gumdrop, 80, Y), () => game.Lay(Gumdrop, 80, Y),
            () => Runner.BeginJetBubble((JetBubbleControler.TYPE)chance.Range(0, 2)),
            () => InGameManager.Self.FeverCount += 40,
            () => Runner.Status.Shield = 0,
            () => Runner.Status.CandyTime *= Runner.mFeverControler.IsIng ? 1 : chance.Range(0, 2),
            () => Pause(game),
        ];
        for (var i = 0; i < 150; i++)
        {
            events[chance.Range(0, events.Length)]();
            // One turn in three advances only 0 to 2 steps, so events land almost together; the
            // others advance 0 to 89.
            game.Step(chance.Range(0, 3) == 0 ? chance.Range(0, 3) : chance.Range(0, 90));
            // The way and the relief are drawn even when the runner is alive, so the number of
            // draws per turn does not depend on a death.
            ComeBack(game, chance.Range(0, 4), Cast(chance.Range(1, 21), 10));
        }

        // A plain character takes over on bare floor, where everything can run out.
        game.Release().Until(() => !Runner.mFeverControler.IsIng, 40, "the fever's end");
        LevelViewer.Self.Jump(100_000);
        game.Until(() => !Runner.mJetBubbleControler.IsIng && !Runner.mResurrectionControler.IsIng);
        Runner.SetDead(DeadControler.TYPE.NORMAL);

        // As in the game, the switch comes once the bar has run out.
        game.Until(() => Runner.Status.CandyTime <= 0, 1, "the bar's emptying");
        DismissOffers();
        Runner.SetWalktag(Cast(1));
        Runner.SetInvincible(9, Color.White);
        // The wait is twice the 9 given to SetInvincible, which leaves time for it to end.
        game.Wait(18);

        // Followers that were dropped at the death may have been picked up again.
        Runner.mTailers.ForEach(tailer => PTSys.Unspawn(tailer.Object));
        AssertSettled();
    });

    static void Pause(GameDriver game)
    {
        // Where pausing is not possible, the turn passes without doing anything.
        if (game.CanTap("PauseButton") && !InGameManager.Self.IsRunnerDown)
        {
            InGameManager.Self.Pause();
            var before = (Runner.Object.Position, Runner.Control, Runner.Status.CandyTime);
            game.Wait(2);
            Assert.Equal(before, (Runner.Object.Position, Runner.Control, Runner.Status.CandyTime));
            // An earlier event may have left a press held, so it is released before Resume is
            // tapped. Waiting for time to move keeps the next event out of the pause.
            game.Release().Tap("Resume").Until(() => Time.Scale > 0, 5, "the end of the pause");
        }
    }

    static void ComeBack(GameDriver game, int way, CharacterData relief)
    {
        // Called every turn, so it has to do nothing unless the runner is dead.
        if (Runner.mDeadControler.mState != DeadControler.STATE.DEAD)
        {
            return;
        }

        // So that an offer is always left to wait at.
        (Runner.mIsLastRun, InGameManager.lastRunCount) = (false, 0);
        game.Release();
        UntilDeathHasPlayed(game);
        DismissOffers();
        // A resurrection already under way brings the runner back by itself, and choosing another
        // way would start a second comeback.
        if (!Runner.mResurrectionControler.IsIng)
        {
            Action[] ways = [Runner.LastRun, Runner.SetWalktag1, Runner.Mianfeifuhuo, () => Runner.SetWalktag(relief)];
            ways[way]();
        }

        game.Until(() => !Runner.IsDying, 3, "the comeback");
    }
}
