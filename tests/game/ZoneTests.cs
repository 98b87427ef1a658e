using static Plumtrack.Game.NetModuleLocal;
using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

/// <summary>
/// Time as a player who travels, or whose clocks go to summer time and back, lives it: candies come back by the time that
/// passes, and a day is a day of the calendar where the player is now.
/// </summary>
public class ZoneTests
{
    /// <summary>The zones the cases name: UTC, whole hours either side of it, and one with summer time.</summary>
    static TimeZoneInfo Zone(string name) => name switch
    {
        "UTC" => TimeZoneInfo.Utc,
        "summer" => Summer,
        _ => TimeZoneInfo.CreateCustomTimeZone(name, TimeSpan.FromHours(int.Parse(name)), name, name),
    };

    // One hour ahead of UTC, two in summer: from 01:00 UTC on the last Sunday of March (29 March 2026) to 01:00 UTC on the last
    // Sunday of October (25 October 2026).
    static readonly TimeZoneInfo Summer = TimeZoneInfo.CreateCustomTimeZone("summer", TimeSpan.FromHours(1), "summer", "winter",
        "summer", [TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date,
            TimeSpan.FromHours(1),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday))]);

    /// <summary>
    /// One candy held, and the wait for the next begun at a time in UTC in one zone; some seconds later, in the same zone or
    /// another, the check earns candies for every whole ten minutes that passed, and the wait goes on from the rest.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04 12:00", "UTC", 60, "+14", 0)] // a flight east: 14 hours on the clock, none passed
    [InlineData("2026-03-04 12:00", "UTC", 660, "-12", 1)] // a flight west: the start is not in the future
    [InlineData("2026-03-04 12:00", "-12", 60, "UTC", 0)]
    [InlineData("2026-03-29 00:50", "summer", 660, "summer", 1)] // the clocks go from 01:50 to 03:01
    [InlineData("2026-10-25 00:50", "summer", 660, "summer", 1)] // the clocks go from 02:50 to 02:01
    [InlineData("2026-03-04 22:50", "summer", 1260, "summer", 2)] // midnight passes
    public void Candies_come_back_by_the_time_that_passes_in_any_zone(
        string start, string zone, int seconds, string laterZone, int earned)
    {
        using var save = new TestSave { Now = DateTime.Parse(start), Zone = Zone(zone) };

        // The wait begins with a check that fills the candies up, from a start long ago, at a whole ten minutes.
        save.Play(game => game.WithOverlay(db => (db.NumEnergyCandies, db.EnergyCandyChargingStartedTime) = (0, 0))
            .Apply(new CheckEnergyCandyReq()));
        save.Play(game => game.StartServer(db => db.NumEnergyCandies = 1));
        (save.Now, save.Zone) = (DateTime.Parse(start).AddSeconds(seconds), Zone(laterZone));
        save.Play(game =>
        {
            game.WithOverlay().Apply(new CheckEnergyCandyReq());
            Assert.Equal((1 + earned, seconds % RechargeSeconds), (Account.Instance.Life, WaitedSeconds()));
        });
    }

    static int WaitedSeconds() => (int)(Clock.UtcNow - new DateTime(db.EnergyCandyChargingStartedTime)).TotalSeconds;

    /// <summary>A save from before the wait was kept as an instant holds the local time: it is read in the zone of now.</summary>
    [Fact]
    public void An_older_save_waits_from_the_local_time_it_holds()
    {
        using var save = new TestSave { Zone = Zone("+2") };
        save.Play(game =>
        {
            game.WithOverlay(db => db.NumEnergyCandies = 2);
            db.WriteString("EnergyCandyChargingStartedTime", $"{Clock.Now.AddSeconds(-1250).Ticks}");
            db.Load();
            game.Apply(new CheckEnergyCandyReq());
            Assert.Equal((4, 50), (Account.Instance.Life, WaitedSeconds()));

            db.Save();
            var stored = db.ReadString("EnergyCandyChargingStartedTime", out _, "");
            Assert.Equal(new DateTime(db.EnergyCandyChargingStartedTime, DateTimeKind.Utc).ToString("O"), stored);
            Assert.EndsWith("Z", stored);
        });
    }

    /// <summary>The lobby's clock counts the seconds that pass, also while the clocks go forward or back.</summary>
    [Theory]
    [InlineData("2026-03-29 00:59:40")]
    [InlineData("2026-10-25 00:59:40")]
    public void The_candy_clock_counts_through_a_change_to_or_from_summer_time(string now)
    {
        using var save = new TestSave { Zone = Summer };
        save.Play(game =>
        {
            game.EnterQuietLobby().MoveClock(DateTime.Parse(now) - Clock.UtcNow);
            db.HoldCandies(1);
            Account.Instance.SetEnergyCandy(1);
            game.Ask(new CheckEnergyCandyReq(), Lobby.OnCheckEnergyCandy);
            game.Step().MoveClock(TimeSpan.FromSeconds(20)).Step();
            Assert.Equal((1, "9:40"), (Account.Instance.Life, Lobby.TopBar.mLifeCountText.Text));
        });
    }

    /// <summary>The countdown gift counts the seconds that pass, in a visit and between two, while the clocks change.</summary>
    [Theory]
    [InlineData("2026-03-29 00:59", false)]
    [InlineData("2026-10-25 00:59", false)]
    [InlineData("2026-03-29 00:59", true)]
    [InlineData("2026-10-25 00:59", true)]
    public void The_countdown_gift_counts_through_a_change_to_or_from_summer_time(string now, bool quits)
    {
        using var save = new TestSave { Now = DateTime.Parse(now), Zone = Summer };
        save.Play(game =>
        {
            game.EnterQuietLobby(db => db.NumEnergyCandies = 1).UntilSees("00:07:5", 3);
            if (!quits)
            {
                game.MoveClock(TimeSpan.FromMinutes(2)).UntilSees("00:05:5", 3);
            }
        });
        if (quits)
        {
            save.Now += TimeSpan.FromMinutes(2);
            save.Play(game => game.EnterQuietLobby(db => db.NumEnergyCandies = 1).UntilSees("00:05:5", 3));
        }
    }

    /// <summary>
    /// A treat claimed at 05:00 UTC, and then the player's zone or clock moves, in the steps given: the minutes that pass, the
    /// zone, and whether a treat is due then.
    /// </summary>
    [Theory]
    [InlineData("2026-03-04 05:00", "UTC", "1 -12 no, 1 +14 no, 1 -12 no, 1 UTC no")] // zones changed in a minute
    [InlineData("2026-03-04 05:00", "UTC", "1 -12 no, 418 -12 no, 1 -12 yes")] // the next day comes at 00:00 in the west
    [InlineData("2026-03-04 20:00", "UTC", "1 +14 no, 838 +14 no, 1 +14 yes")] // and in the east
    [InlineData("2026-03-29 00:30", "summer", "60 summer no, 1229 summer no, 1 summer yes")] // the clocks go forward
    [InlineData("2026-10-25 00:30", "summer", "60 summer no, 1289 summer no, 1 summer yes")] // and back
    public void A_treat_is_due_once_a_day_of_the_zone_where_the_player_is(string claimed, string zone, string moves)
    {
        using var save = new TestSave { Now = DateTime.Parse(claimed), Zone = Zone(zone) };
        save.Play(game =>
        {
            game.StartServer();
            Assert.True(Attendance.IsDue);
            Attendance.Count();
            Assert.False(Attendance.IsDue);
        });
        foreach (var move in moves.Split(", ").Select(move => move.Split(' ')))
        {
            (save.Now, save.Zone) = (save.Now.AddMinutes(int.Parse(move[0])), Zone(move[1]));
            save.Play(game =>
            {
                game.StartServer();
                Assert.True(Attendance.IsDue == (move[2] == "yes"), $"{string.Join(' ', move)} at {Clock.Now}");
            });
        }
    }

    /// <summary>
    /// What comes once a day, taken at 05:00 UTC; then at the same instant the player is where the date is yesterday, then
    /// tomorrow, then back: nothing comes again until the next day. Each visit is a start of the game.
    /// </summary>
    [Theory]
    [InlineData("lottery points")]
    [InlineData("free revival")]
    [InlineData("month card")]
    [InlineData("gift of the day")]
    public void What_comes_once_a_day_comes_again_on_the_next_day_only(string what)
    {
        using var save = new TestSave { Now = new DateTime(2026, 3, 4, 5, 0, 0) };
        (TimeSpan Later, string Zone, bool Given)[] visits =
        [
            (TimeSpan.Zero, "UTC", true), (TimeSpan.FromMinutes(1), "-12", false), (TimeSpan.FromMinutes(1), "+14", false),
            (TimeSpan.FromMinutes(1), "-12", false), (TimeSpan.FromDays(1), "UTC", true),
        ];
        foreach (var (visit, (later, zone, given)) in visits.Index())
        {
            (save.Now, save.Zone) = (save.Now + later, Zone(zone));
            save.Play(game => Assert.True(given == Visit(what, game, visit == 0), $"{what} given at {Clock.Now} in {zone}"));
        }
    }

    /// <summary>Takes what comes once a day, if it comes, and tells whether it did.</summary>
    static bool Visit(string what, GameDriver game, bool first)
    {
        switch (what)
        {
            case "lottery points":
                game.StartServer();
                var points = db.mLotteryPointNifo.mLotteryPoint;
                db.AddLotteryPoint(NetLocalDB.eGetLotteryType.Attendance, 20);
                return db.mLotteryPointNifo.mLotteryPoint > points;
            case "free revival":
                // The first revival of the day has been used, and this run takes the second.
                game.StartRun(first ? db => db.FuHuo = [$"{Clock.Now.Day}", "1"] : null).EndRun();
                var offered = game.CanTap("Revive");
                if (offered)
                {
                    game.Tap("Revive").Wait(1).EndRun();
                }

                return offered;
            case "month card":
                game.StartServer();
                var row = Templates.Instantiate("UI/GemSlot").Require<GemSlot>();
                if (first)
                {
                    row.MonthSuccess();
                    return true;
                }

                row.SetData(1);
                return db.BuyNowTime[3] == "0";
            default:
                var gift = -1;
                game.EnterQuietLobby(db => gift = db.giftcount);
                Lobby.ShowTimeLimitGift1(0);
                return db.giftcount != gift;
        }
    }

    /// <summary>A treat is due once midnight passes in a lobby left open.</summary>
    [Fact]
    public void A_treat_is_due_after_midnight_in_a_lobby_left_open()
    {
        using var save = new TestSave { Zone = Summer };
        save.Play(game =>
        {
            game.EnterQuietLobby().MoveClock(new DateTime(2026, 3, 28, 22, 59, 0) - Clock.UtcNow);
            Attendance.Count();
            game.MoveClock(TimeSpan.FromSeconds(50)).Step();
            Assert.False(Attendance.IsDue);
            game.MoveClock(TimeSpan.FromSeconds(20)).Step();
            Assert.True(Attendance.IsDue);
        });
    }
}
