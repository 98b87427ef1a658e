namespace Plumtrack.Tests;

/// <summary>The track must stay playable with the one button, whatever is done to its levels.</summary>
public class BotJourneyTests : TrackJourney
{
    // Every level of both sequences has this many sheets at most.
    const int MostSheets = 2;

    // Past the point where the last level first repeats, so that its join to itself is played too.
    const int PastTheRepeat = 40;

    public static IEnumerable<object[]> Tracks =>
        from eventRun in new[] { false, true } from sheet in Enumerable.Range(0, MostSheets) select new object[] { eventRun, sheet };

    [Theory]
    [MemberData(nameof(Tracks))]
    public void The_starter_passes_every_sheet_and_join_of_the_track_unhurt(bool eventRun, int sheet) => TestGame.Play(game =>
    {
        // Loading the run moves the choice of sheets on by one.
        game.StartRun(choose: () => (GameSystem.forceToEventLevel, PTRtSequence.sheetSelector) = (eventRun, ~sheet - 1));
        Runner.PerDecreaseCandyTime = 0;
        var levels = GameSystem.Instance!.Sequence!.entries.Select(entry => entry.levelData!).ToList();
        Assert.All(levels, level => Assert.InRange(level.sheets.Length, 1, MostSheets));
        var end = levels.Sum(level => level.sizeX) + PastTheRepeat;

        var bot = new RunBot(sheet + 1);
        game.LetPlay(bot, () => RunBot.Column >= end || Runner.Status.Shield < Runner.Status.MaxShield);
        Assert.True(RunBot.Column >= end, $"the runner went down at column {RunBot.Column}");
        Assert.Equal(Runner.Status.MaxShield, Runner.Status.Shield);
        Assert.True(bot.CorneredAt == null, $"outside steered flight, column {bot.CorneredAt} needs a tap finer than 100 ms");
    });
}
