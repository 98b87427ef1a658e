/*
 * Runs the real track in a started run and watches what LevelViewer keeps in ManagedObjects as it
 * scrolls. Each test first puts the runner out of the way, then jumps to a place or adopts an
 * object and lets game time pass. The track moves 288 units a second and a column is 32 units
 * wide, and the expected positions follow from these two numbers.
 */
namespace Plumtrack.Tests;

public class LevelViewerTests
{
    static LevelViewer Viewer => LevelViewer.Self;

    static IEnumerable<LevelViewer.ObjectEntry> Grounds => Viewer.ManagedObjects.Where(IsGround);

    [Fact]
    public void The_track_stays_on_its_grid_as_it_streams_and_reports_each_level_once() => TestGame.Play(game =>
    {
        List<PTRtLevel> reported = [];
        WithoutRunner(game);
        Viewer.levelChangedCallback = (_, level) => reported.Add(level);
        Viewer.ResolveColumn(0, out var first, out _);
        // Starting 60 columns before the end of the first level, ten seconds cover 2880 units, or
        // 90 columns, so the track crosses exactly one border between levels.
        Viewer.Jump((first.level.sizeX - 60) * 32);
        var start = Viewer.viewerPosition;
        game.Wait(10);

        Assert.Equal(start + 10 * 288, Viewer.viewerPosition, 2f);
        Assert.NotEqual(first.level, Assert.Single(reported));
        // An object may hang out on the left by its own width, but one that has gone further must
        // have been removed.
        Assert.All(Viewer.ManagedObjects, entry => Assert.True(entry.go.X >= -32 * entry.sizeX));
        Assert.NotEmpty(Grounds);
        Assert.All(Grounds, entry =>
        {
            // Adding the viewer's position turns a place on the screen back into a track column:
            // 40 + 3160 = 3200 is column 100. The tolerance of 0.05 columns is 1.6 units of drift.
            var column = (entry.go.X + Viewer.viewerPosition) / 32;
            Assert.Equal(MathF.Round(column), column, 0.05f);
            Assert.Equal(entry.resource!.sid, Viewer.ContinousRead((int)MathF.Round(column), (int)entry.go.Y / 32));
        });
    });

    [Fact]
    public void Fever_starts_with_blanks_and_ends_on_bare_ground_where_it_began() => TestGame.Play(game =>
    {
        // Where fever began, a fever item lies in view.
        WithoutRunner(game);
        // Fifteen columns ahead is 480 units from the left, so the item is on the screen when
        // fever starts.
        Viewer.Jump(32 * (FirstColumnWith("fever_item") - 15));
        game.Step();
        Assert.Contains(Viewer.ManagedObjects, IsFeverItem);
        List<LevelViewer.FeverState> states = [];
        Viewer.feverStateChangedAction = states.Add;
        var start = Viewer.viewerPosition;
        Viewer.EnterFeverMode(25);
        game.Until(() => states.Count == 2).Wait(2.5f);
        Assert.Empty(Viewer.ManagedObjects);
        game.Wait(5);
        Assert.NotEmpty(Viewer.ManagedObjects);

        Viewer.ExitFeverMode();
        game.Until(() => states.Count == 4).Step();
        // GetValues sorts by value, so this demands that each state is reported once and in the
        // order of the enum.
        Assert.Equal(Enum.GetValues<LevelViewer.FeverState>(), states);
        Assert.Equal(start, Viewer.viewerPosition, 10f);
        Assert.NotEmpty(Grounds);
        // Only the left part has to be bare; further right, the track may already have brought in
        // new objects.
        Assert.All(Viewer.ManagedObjects.Where(entry => entry.go.X < 250), entry => Assert.True(IsGround(entry)));
        Assert.DoesNotContain(Viewer.ManagedObjects, IsFeverItem);
    });

    [Fact]
    public void An_adopted_object_moves_once_a_step_until_it_is_let_go_or_returned() => TestGame.Play(game =>
    {
        WithoutRunner(game);
        var coin = PTSys.Spawn("coin_item_coin", new Vector3(700, 400, 0))!;
        var start = coin.X;
        Viewer.MakeManaged(coin);
        // Adopting it twice must not move it twice: half a second is 144 units, and a double entry
        // would make it 288. The half second after letting go must add nothing.
        Viewer.MakeManaged(coin);
        game.Wait(0.5f);
        Viewer.MakeUnmanaged(coin);
        game.Wait(0.5f);
        Assert.Equal(start - 144, coin.X, 1f);

        Viewer.MakeManaged(coin);
        PTSys.Unspawn(coin);
        Assert.DoesNotContain(Viewer.ManagedObjects, entry => entry.go == coin);
    });

    /// <summary>
    /// The search starts at column 40 so that a jump to some columns before the hit stays on the
    /// track. It throws if no column in its range has the model.
    /// </summary>
    static int FirstColumnWith(string modelName) => Enumerable.Range(40, 4000).First(column =>
        Enumerable.Range(0, 15).Select(row => Viewer.ContinousRead(column, row))
            .Any(sid => sid != PTLevelSymbols.Empty && PTResourceDB.GetRecord(sid)?.modelName == modelName));

    static bool IsFeverItem(LevelViewer.ObjectEntry entry) => entry.resource?.modelName is "fever_item" or "Fever_item";

    /// <summary>
    /// An entry without a resource does not count as ground.
    /// </summary>
    static bool IsGround(LevelViewer.ObjectEntry entry) => entry.resource?.modelName.StartsWith("tm_") == true;

    // Out of reach of everything on the track.
    static GameDriver WithoutRunner(GameDriver game)
    {
        game.StartRun();
        // The run has to be started first, because the runner and its companion object belong to
        // the manager of that run.
        InGameManager.Self.mCharacter.Object.At(-5000, 5000).Active = InGameManager.Self.ravarAveObj.Active = false;
        return game;
    }
}
