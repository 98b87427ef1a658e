/*
 * Plays the lobby's attendance and candy popups and its help window. The popups are opened
 * directly with a number, or through the NetReqWindow handlers, which pick a window from the
 * answer and from the events stored in Player. Every window is reached through its shared Self, so
 * showing it again must also clear what the last showing lit. The help window takes its links from
 * Settings.
 */
using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class EventPopupTests
{
    /// <summary>
    /// Tells how many marks are lit, not which; the attendance test checks separately that they are
    /// the first ones.
    /// </summary>
    static int Marks(SceneObject[] checks) => checks.Count(check => check.Active);

    [Fact]
    public void Attendance_marks_one_day_a_visit_up_to_a_week() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        var window = EventAttendanceWindow.Self;
        // Day 9 stops at the seven marks there are. Day -1 comes after it, so the marks also have
        // to go out again.
        foreach (var (day, marks) in new[] { (0, 0), (1, 1), (7, 7), (9, 7), (-1, 0) })
        {
            window.Show(day);
            Assert.Equal(marks, Marks(window.mChecks));
            Assert.All(window.mChecks.Take(marks), check => Assert.True(check.Active));
        }

        game.Wait(0.5f).Back().Wait(0.5f);
        Assert.False(window.Object.Active);
    });

    [Fact]
    public void Event_candies_light_a_mark_for_each_tier_reached() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        var window = EventPlayWindow.Self;
        (int Candies, string Count, int Marks)[] cases =
        [
            (49, "x49", 0), (50, "x50", 1), (149, "x149", 1), (150, "x150", 2), (599, "x599", 3), (600, "x600", 4),
            (1000, "x1000", 5), (2500, "x1000", 5),
        ];
        // The counts sit on both sides of the tiers at 50, 150 and 600, where reaching the number
        // is enough. The text stops at x1000, so 2500 reads the same as 1000.
        foreach (var (candies, count, marks) in cases)
        {
            window.Show(candies);
            Assert.Equal((count, marks), (window.mCount.Text, Marks(window.mChecks)));
        }

        game.Wait(0.5f).Tap("EventPlayWindow/CloseButton").Wait(0.5f);
        Assert.False(window.Object.Active);
    });

    [Fact]
    public void The_answers_open_the_attendance_and_the_candy_popups() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        // Read before the request, because the answer adds 100 points.
        var points = Player.FortunePoint;
        game.Ask(new AttendanceReq(), NetReqWindow.Self.OnAttendance);
        Assert.True(EventAttendanceWindow.Self.IsShow);
        Assert.Equal((0, points + 100), (Marks(EventAttendanceWindow.Self.mChecks), Player.FortunePoint));
        game.Wait(0.5f).Tap("EventAttendanceWindow/OK").Wait(0.5f);

        // The handler finds the finished event here by its idx, and the condition type decides
        // what opens. This has to be stored before Done is called.
        Player.EventListRes = new EventListRes
        {
            listEvent =
            [
                new DataEventInfo { idx = 3, eventName = "Candy hunt", conditionType = eConditionType.EVENT_CANDY },
                new DataEventInfo { idx = 4, eventName = "Ten runs", conditionType = eConditionType.GAME_PLAY_COUNT },
            ],
            listMyEvent = [new MyEventInfo { idx = 3, state = 320 }, new MyEventInfo { idx = 4, state = 10 }],
        };
        // Event 4 counts runs, so it brings a notice with its name and leaves the candy popup
        // shut.
        Done(4);
        Assert.False(EventPlayWindow.Self.IsShow);
        game.UntilSees("[Ten runs]").Tap("OkWindow/Button").Wait(0.5f);

        // Event 3 counts candies: its state of 320 becomes the text x320 and three marks. It is
        // also marked complete and gets the same kind of notice.
        Done(3);
        Assert.Equal((true, "x320", 3), (EventPlayWindow.Self.IsShow, EventPlayWindow.Self.mCount.Text,
            Marks(EventPlayWindow.Self.mChecks)));
        Assert.True(Player.GetMyEvent(3)!.iscomplete);
        game.UntilSees("[Candy hunt]");

        // Calls the handler without a server. The answer is an empty list, so the event can be
        // known only from the request's eventidx.
        static void Done(int idx) =>
            NetReqWindow.Self.OnEventDone(new KIRO.ReqAndRes(1, new EventDoneReq { eventidx = idx }) { Res = new EventListRes() });
    });

    [Fact]
    public void The_help_of_the_options_opens_only_the_support_desk() => TestGame.Play(game =>
    {
        game.EnterQuietLobby().Tap("options").Tap("Support").Wait(0.5f);
        Assert.True(QnAWindow.Self.IsShow);
        // No support page is set yet, so tapping each of the four links must open nothing.
        foreach (var button in (string[])["Questions", "Ask us", "Terms", "Privacy"])
        {
            game.Tap(button);
        }

        Assert.Empty(game.Platform.OpenedPages);
        Settings.Set("page.support", "https://help.test/desk");
        Settings.Set("support.gamecode", "plum&track");
        game.Tap("Ask us");
        var page = Assert.Single(game.Platform.OpenedPages);
        // The & in the game code has to be escaped as %26, or it would start a new parameter. What
        // follows P1= is left unchecked.
        Assert.StartsWith("https://help.test/desk?type=1&opt=1&gamecode=plum%26track&P1=", page);

        // Back closes the help alone and leaves the options open beneath it.
        game.Back().Wait(0.5f);
        Assert.False(QnAWindow.Self.Object.Active);
        Assert.True(OptionWindow.Self.IsShow);
    });

    [Fact]
    public void The_help_greys_the_links_that_open_nothing() => TestGame.Play(game =>
    {
        bool[] Live() => [.. new[] { "FAQ", "OtoO", "Service", "PersonalInfo" }
            .Select(link => QnAWindow.Self.Object.Require<Button>(link).Enabled)];
        const string Hint = "The support desk opens in your browser.";
        game.EnterQuietLobby().Tap("options").Tap("Support").Wait(0.5f);
        Assert.Equal([false, false, false, false], Live());
        Assert.False(game.Sees(Hint));

        Settings.Set("page.support", "https://help.test/desk");
        // One step is enough: the open window follows the setting without being shown again.
        game.Step();
        Assert.Equal([false, true, false, false], Live());
        Assert.True(game.Sees(Hint));
    });
}
