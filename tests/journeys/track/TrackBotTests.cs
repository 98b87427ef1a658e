namespace Plumtrack.Tests;

/// <summary>
/// A player who only presses and releases the button, a little late now and then, gets through every sheet of every sequence
/// with the starter character and no hit. So a level edit cannot make the track impossible or demand a perfect tap, nor begin
/// with a hazard that comes into sight too late to be jumped.
/// </summary>
public class TrackBotTests : TrackJourney
{
    // A level with fewer sheets than asked for plays them again from the first.
    public static TheoryData<string, int> Runs() => new()
    {
        { "main", 0 }, { "main", 1 }, { "main", 2 },
        { "event", 0 }, { "event", 1 }, { "event", 2 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void The_one_button_bot_runs_the_whole_track_unhurt(string sequence, int sheet) => TestGame.Play(game =>
    {
        var bot = new RunBot(seed: sheet + 1);
        // The bot takes over as soon as the track moves, so that what the run begins with is played and watched too.
        game.EnterRun(choose: () =>
        {
            GameSystem.forceToEventLevel = sequence == "event";
            // The loader moves an ordinary run on by one sheet before it lays the track.
            PTRtSequence.sheetSelector = ~sheet - (sequence == "main" ? 1 : 0);
        }).Until(() => LevelViewer.Self.Live()?.viewerPosition > 0);

        var track = LevelViewer.Self.Track;
        // Past the point where the last level first repeats, so that its join to itself is played too.
        var end = track.totalNormalLevelSize + 2 * track.totalEndOverLevelSize;
        var lives = Runner.Status.Shield;
        // Candy time is the player's to manage, not the bot's: only the hurdles and the holes are under test.
        Runner.PerDecreaseCandyTime = 0;
        var (where, sheets) = (0, new HashSet<string>());
        var sightings = new Sightings();
        game.LetPlay(bot, () =>
        {
            sightings.Watch();
            where = RunBot.Column;
            var level = track.LevelAtColumn(where);
            sheets.Add($"{track.levels.IndexOf(level)}/{level.SheetIndex}");
            return where > end || Runner.Status.Shield < lives;
        }, seconds: 2400);

        Assert.True(Runner.Status.Shield == lives && !InGameManager.Self.IsRunnerDown,
            $"the bot was hurt at column {where}, in {Describe(track, where)}");
        Assert.True(bot.CorneredAt == null, $"no safe way on without a tap finer than 100 ms at {Describe(track, bot.CorneredAt ?? 0)}");
        Assert.Equal(track.levels.Count, sheets.Count);

        // The course begins with what a player has a second to see coming, at its first level's speed.
        var (column, seconds) = sightings.Met.Where(met => met.Column < track.levels[0].level.sizeX).MinBy(met => met.Seconds);
        Assert.True(seconds >= 1, $"a hurdle or hole was in sight for only {seconds:F2} s, at {Describe(track, column)}");
    });

    [Fact]
    public void The_bot_cannot_get_over_a_hole_wider_than_a_double_jump() => TestGame.Play(game =>
    {
        var bot = new RunBot();
        game.RunOn("""
            |
            |##############################                  ##############################|
            """);
        Runner.PerDecreaseCandyTime = 0;
        game.LetPlay(bot, () => RunBot.Column > 3 * 60);

        Assert.True(InGameManager.Self.IsRunnerDown);
        Assert.NotNull(bot.CorneredAt);
    });

    static string Describe(PTRtSequence track, int column)
    {
        track.ResolveColumn(column, out var level, out var inLevel);
        return $"level {track.levels.IndexOf(level) + 1} (\"{level.level.description}\"), sheet {level.SheetIndex + 1}, column {inLevel}";
    }
}
