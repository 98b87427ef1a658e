/*
 * Checks the lobby's task list: which kinds a level brings, how tasks are claimed or finished for
 * gems, and how the rows follow the list. The tasks are in TRUserData's mMainTaskData, and each
 * row in TRMainTaskSlot.mSlots points into it by mIndex. A test that edits the list directly must
 * therefore call ResetAll and step the game before it looks at the rows.
 */
namespace Plumtrack.Tests;

public class TaskJourneys
{
    static NetLocalDB Db => NetModuleLocal.db;

    /// <summary>
    /// Sorted to match the alphabetical strings of the cases. Repeats are kept, so a kind that is
    /// listed twice would show.
    /// </summary>
    static IEnumerable<string> Listed => TRUserData.Instance.mMainTaskData.Select(task => task.taskType).Order();

    [Fact]
    public void The_level_decides_which_kinds_are_listed() => TestGame.Play(game =>
    {
        (int Level, string Kinds)[] cases =
        [
            (1, "level"), (2, "character coins fever followers level relief wings"), (3, "fever level"),
            (4, "coins fever level wings"), (6, "character coins fever followers level wings"),
            (7, "coins fever followers level relief wings"),
        ];
        game.StartServer();
        foreach (var (level, kinds) in cases)
        {
            Account.Instance.MyInfo.Level = level;
            // The cases share one game, so this also shows that the list is replaced: after level
            // 2, level 3 must be down to two kinds.
            TRUserData.Instance.GetMainTaskFunc(TextTable.ReadJson(TRUserData.MainTaskTable));
            Assert.Equal(kinds, string.Join(' ', Listed));
        }
    });

    [Fact]
    public void Every_task_can_be_claimed_once()
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            // Counters this high leave the tasks that count something already met, so that the
            // loop below has only the level to raise.
            game.EnterQuietLobby(db => db.Maintaskcoin = db.TailCount = db.MaintaskFeverCount = db.MaintaskChiBang =
                db.MaintaskBuyPerson = db.MaintaskWalkTag = 9_000_000);

            // A guest has no task badge.
            GameSystem.userType = UserLoginType.FastUser;
            var claims = 0;
            foreach (var level in (int[])[6, 70])
            {
                Account.Instance.MyInfo.Level = level;
                // The window is opened by the loop's first part, and the alert icon tells whether
                // anything is left to claim. The count runs on over both levels.
                for (game.Tap("MainTaskButton").Wait(0.5f); OutGameManager.Instance.mMainTaskAlertIcon.Active; claims++)
                {
                    ScrollToClaim(game).Tap("Claim").Step(2);
                }

                game.Back().Wait(0.5f);
            }

            Assert.Equal(38, claims);
            // The first session is to end as in a crash, so the claims must already be stored for
            // the second to find them all done.
            game.EndsInCrash = true;
        });
        save.Play(game => game.EnterQuietLobby().Tap("MainTaskButton").UntilSees("All done"));
    }

    [Fact]
    public void Finishing_at_once_costs_twenty_gems_that_earn_no_lottery_points() => TestGame.Play(game =>
    {
        // Exactly the price of one finish, so that the second attempt below meets the shortage.
        // This needs a first reward of fewer than twenty gems.
        game.EnterQuietLobby(db => db.NumDiamonds = 20).Tap("MainTaskButton").Wait(0.5f);
        // Taken before the tap, since another task stands first in the list afterwards.
        var (task, coins) = (TRUserData.Instance.mMainTaskData[0], Db.NumCoins);
        game.Tap("Finish").Tap("OK").Wait(0.5f);

        // All twenty gems are spent, so the balance is just the reward: with 5 gems paid it would
        // be 20 - 20 + 5 = 5.
        Assert.Equal((coins + Paid("001"), Paid("002")), (Account.Instance.Coin, Account.Instance.Cash));
        Assert.Equal(0, Db.mLotteryPointNifo.mLotteryPoint);
        var next = TRUserData.Instance.mMainTaskData[0].taskId;
        Assert.NotEqual(task.taskId, next);

        game.Tap("Finish").Tap("OK").UntilSees(StringTable.Get(349)!);
        Assert.Equal(next, TRUserData.Instance.mMainTaskData[0].taskId);

        // The shop that the shortage offers opens beneath the tasks, which stay up until they are closed.
        game.Tap("MessageWindow/Button2").Wait(0.5f);
        Assert.True(TRMainTaskWindow.Self.IsShow);
        game.Back().UntilSees("Gems buy runners, partners, coins and energy.").Wait(0.5f);
        Assert.True(game.CanTap("SelectButton"));

        // A task may hold several rewards of one type, which are added up; a type that it lacks
        // gives 0.
        int Paid(string type) => task.reward.Where(reward => reward.type == type).Sum(reward => reward.count);
    });

    [Fact]
    public void A_row_hidden_for_want_of_a_task_stays_hidden_in_that_lobby() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        Account.Instance.MyInfo.Level = 2;
        game.Tap("MainTaskButton").Wait(0.5f);
        var tasks = TRUserData.Instance.mMainTaskData;
        // A copy, because the live list is cut down below and refilled from this one.
        var all = tasks.ToList();
        Assert.True(all.Count >= 2);
        tasks.RemoveRange(1, all.Count - 1);
        TRMainTaskSlot.ResetAll();
        game.Step();
        Assert.Equal([0], Shown());

        tasks.Clear();
        tasks.AddRange(all);
        TRMainTaskSlot.ResetAll();
        game.Step();
        Assert.Equal([0], Shown());
        Assert.Equal(all[0].desc, TRMainTaskSlot.mSlots.Single(slot => slot.mIndex == 0).mTaskDesLabel.Text);

        static IEnumerable<int> Shown() =>
            TRMainTaskSlot.mSlots.Where(slot => slot.Object.Active).Select(slot => slot.mIndex).Order();
    });

    [Fact]
    public void Task_rows_that_jump_a_page_lie_in_front_of_the_list() => TestGame.Play(game =>
    {
        game.EnterQuietLobby().Tap("MainTaskButton").Wait(0.5f);
        var tasks = TRUserData.Instance.mMainTaskData;
        var first = tasks[0];
        // Fills the list up to twelve by repeating its first task: with five tasks, seven are
        // added. More than twelve to begin with would make the count negative and throw.
        tasks.AddRange(Enumerable.Range(tasks.Count, 12 - tasks.Count).Select(_ => first));

        // The rows that the short list hid stay hidden in this lobby; a list this long from the start shows all nine.
        TRMainTaskSlot.mSlots.ForEach(row => row.Object.Active = true);
        TRMainTaskSlot.ResetAll();
        game.Step().MoveTo(300, 240).Wheel(-20).Wait(2);

        var rows = TRMainTaskSlot.mSlots.OrderBy(row => row.mIndex).ToArray();
        // Nine rows serve twelve tasks, so at the end of the list they stand at 3 to 11.
        Assert.Equal([3, 4, 5, 6, 7, 8, 9, 10, 11], rows.Select(row => row.mIndex));
        // Rows 0 to 2 have jumped nine places to 9, 10 and 11, and only those lie at -10.
        Assert.Equal([.. Enumerable.Repeat(0f, 6), -10, -10, -10], rows.Select(row => row.Object.LocalZ));
    });

    [Fact]
    public void A_row_left_over_from_a_longer_list_claims_and_charges_nothing() => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => db.NumDiamonds = 20).Tap("MainTaskButton").Wait(0.5f);
        var row = TRMainTaskSlot.mSlots[0];
        // One past the last task. The twenty gems would pay for a finish, so an unchanged balance
        // shows that the row refused.
        row.mIndex = TRUserData.Instance.mMainTaskData.Count;
        row.Ok();
        row.Buy1();
        Assert.Equal(20, Db.NumDiamonds);
    });

    /// <summary>
    /// Brings a claim button into reach, first by three notches towards the end of the list and
    /// then, if that did not help, by six back. It returns the driver even when neither worked, and
    /// leaves it to the caller's tap to fail.
    /// </summary>
    static GameDriver ScrollToClaim(GameDriver game)
    {
        foreach (var notches in (int[])[-3, 6])
        {
            if (!game.CanTap("Claim"))
            {
                game.MoveTo(300, 240).Wheel(notches).Wait(1);
            }
        }

        return game;
    }
}
