using System.Globalization;
using Plumtrack.Tools;

namespace Plumtrack.Tests;

/// <summary>
/// The game's server in processes of their own, each started at another time (faketime) and in another zone (TZ), as the
/// machine gives them: a journey, or a change to or from summer time, gives no energy candy and no daily treat.
/// </summary>
public class MachineTimeTests
{
    /// <summary>Visits: the time in UTC, the zone, and what the game then holds after checking candies and taking a treat.</summary>
    [FakeTimeTheory]
    [InlineData("""
        2026-03-04 05:00:00 UTC 1 candies, a treat at 2026-03-04 05:00 +00:00
        2026-03-04 05:00:30 Etc/GMT+12 1 candies, no treat at 2026-03-03 17:00 -12:00
        2026-03-04 05:01:00 Etc/GMT-14 1 candies, no treat at 2026-03-04 19:01 +14:00
        2026-03-04 05:01:30 Etc/GMT+12 1 candies, no treat at 2026-03-03 17:01 -12:00
        2026-03-05 05:01:30 UTC 5 candies, a treat at 2026-03-05 05:01 +00:00
        """)]
    [InlineData("""
        2026-03-29 00:50:00 Europe/Berlin 1 candies, a treat at 2026-03-29 01:50 +01:00
        2026-03-29 01:01:00 Europe/Berlin 2 candies, no treat at 2026-03-29 03:01 +02:00
        """)]
    [InlineData("""
        2026-10-25 00:50:00 Europe/Berlin 1 candies, a treat at 2026-10-25 02:50 +02:00
        2026-10-25 01:01:00 Europe/Berlin 2 candies, no treat at 2026-10-25 02:01 +01:00
        """)]
    public void Candies_and_treats_hold_across_the_zones_and_clocks_of_the_machine(string visits)
    {
        using var save = new TestSave();
        foreach (var (i, visit) in visits.Split('\n', StringSplitOptions.RemoveEmptyEntries).Index())
        {
            var words = visit.Split(' ', 4);
            var at = DateTime.ParseExact($"{words[0]} {words[1]}", "yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);

            // faketime moves the machine's own clock by an offset; the first visit leaves one candy, and the wait for the next
            // begins then.
            var offset = (long)(at - TimeProvider.System.GetUtcNow().UtcDateTime).TotalSeconds;
            using var game = ChildProcess.Ours("Plumtrack.Tools", ["machine-time", save.Folder, .. i == 0 ? ["hold"] : Array.Empty<string>()],
                new Dictionary<string, string?> { ["TZ"] = words[2], ["FAKETIME_DONT_FAKE_MONOTONIC"] = "1" },
                under: ["faketime", "-f", offset.ToString("+0;-0", CultureInfo.InvariantCulture)]);
            Assert.Equal(words[3], game.ReadLine());
            Assert.True(game.WaitForExit() == 0, game.Errors);
        }
    }
}

/// <summary>A theory that starts programs at another time with faketime; skipped where it is missing.</summary>
public sealed class FakeTimeTheoryAttribute : TheoryAttribute
{
    public FakeTimeTheoryAttribute() => Skip = StraceTheoryAttribute.Runs("faketime", "-f", "+0", "true") ? null : "Needs faketime.";
}
