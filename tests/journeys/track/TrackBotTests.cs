namespace Plumtrack.Tests;

/// <summary>
/// A player who only presses and releases the button, a little late now and then, gets through every sheet of every sequence
/// with the starter character and no hit. So a level edit cannot make the track impossible or demand a perfect tap.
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
        game.StartRun(choose: () =>
        {
            GameSystem.forceToEventLevel = sequence == "event";
            // The loader moves an ordinary run on by one sheet before it lays the track.
            PTRtSequence.sheetSelector = ~sheet - (sequence == "main" ? 1 : 0);
        });

        var track = LevelViewer.Self.Track;
        // Past the point where the last level first repeats, so that its join to itself is played too.
        var end = track.totalNormalLevelSize + 2 * track.totalEndOverLevelSize;
        var lives = Runner.Status.Shield;
        // Candy time is the player's to manage, not the bot's: only the hurdles and the holes are under test.
        Runner.PerDecreaseCandyTime = 0;
        var (where, sheets) = (0, new HashSet<string>());
        game.LetPlay(bot, () =>
        {
            where = RunBot.Column;
            var level = track.LevelAtColumn(where);
            sheets.Add($"{track.levels.IndexOf(level)}/{level.SheetIndex}");
            return where > end || Runner.Status.Shield < lives;
        }, seconds: 2400);

        Assert.True(Runner.Status.Shield == lives && !InGameManager.Self.IsRunnerDown,
            $"the bot was hurt at column {where}, in {Describe(track, where)}");
        Assert.True(bot.CorneredAt == null, $"no safe way on without a tap finer than 100 ms at {Describe(track, bot.CorneredAt ?? 0)}");
        Assert.Equal(track.levels.Count, sheets.Count);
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
