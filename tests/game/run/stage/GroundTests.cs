/*
 * Checks the ground the runner stands on: which piece a probe finds, whether the pieces and
 * hurdles named in the tables can be built, where a shape's cells are placed, and how a gradient
 * mesh lays out its rows. The probe tests spawn real pieces and ask a GroundManager for the top
 * below a point.
 */
namespace Plumtrack.Tests;

public class GroundTests
{
    /// <summary>
    /// The probe reaches 10 to each side, so the floor at 100 counts from 90, and it wins over the
    /// water until 238. A top must be less than 20 above the point: the wire's 192 is out of reach
    /// from 172 but not from 172.1. Finding nothing gives -1000 and layer -1.
    /// </summary>
    [Theory]
    [InlineData(90, 96, 96, Layers.Ground)]
    [InlineData(89.9f, 96, -1000, -1)]
    [InlineData(150, 172, 96, Layers.Ground)]
    [InlineData(150, 172.1f, 192, Layers.Wire)]
    [InlineData(237.9f, 96, 96, Layers.Ground)]
    [InlineData(238, 96, 96, Layers.Water)]
    [InlineData(505, 500, 0, Layers.InWater)]
    [InlineData(506, 500, -1000, -1)]
    public void The_probe_finds_the_highest_top_it_can_step_on(float x, float y, float top, int layer) => TestGame.Play(_ =>
    {
        var grounds = new GroundManager();
        PTSys.Spawn("tm_candy_floor", new Vector3(100, 0, 0));
        PTSys.Spawn("tm_water_01", new Vector3(228, 0, 0));
        PTSys.Spawn("tm_wire", new Vector3(140, 160, 0));
        PTSys.Spawn("tm_tank_01", new Vector3(400, 0, 0));
        // A piece given back to its pool must not be found; if it were, it would lie under the
        // probe at 89.9.
        PTSys.Unspawn(PTSys.Spawn("tm_candy_floor", new Vector3(0, 0, 0)));

        Assert.Equal(top, grounds.GetGroundPosition(new Vector3(x, y, 0), 10, out var found, out var piece));
        Assert.Equal((layer, layer), (found, piece?.Layer ?? -1));
    });

    [Fact]
    public void Every_piece_and_hurdle_of_the_resource_table_can_be_built() => TestGame.Play(_ =>
    {
        SysTable.Load();
        PTShapeSet.Init();
        PTResourceDB.LoadData();
        foreach (var resource in PTResourceDB.records.Where(record => record.sid < 500))
        {
            // There is no assertion here: a piece that cannot be built fails the test by throwing.
            Templates.Instantiate($"Poolables/{resource.modelName}");
        }

        Assert.All(SysTable.Datas<SysTable.HURDLE>().Values, row => Assert.True(
            PTShapeSet.Contains(row.HurdleChangeCoin) && PTShapeSet.Contains(row.HurdleChangeCandy.ToUpperInvariant())
            && PTResourceDB.GetRecordByModelName(row.ModelName) != null));
    });

    /// <summary>
    /// The shape is 3 cells of 32 wide and moves by half the difference in width: for 5 that is 100
    /// + 32 = 132, for 1 it is 100 - 32 = 68. A width of 0 leaves it where it is.
    /// </summary>
    [Theory]
    [InlineData(5, 132)]
    [InlineData(0, 100)]
    [InlineData(1, 68)]
    public void A_shape_is_centred_over_the_width_given(int maxSizeX, float left) => TestGame.Play(game =>
    {
        game.Load(() => new SceneObject("Shapes").Add<ShapeSpawner>());
        var grounds = new GroundManager();
        var ledge = PTResourceDB.GetRecordByModelName("tm_candy_ledge")!.sid;
        // Cells run row by row from the bottom, and -1 is empty. The two ledges are thus the
        // bottom left and top right cells, 64 across and 32 up from each other.
        var shape = new PTShape { sizeX = 3, sizeY = 2, data = [ledge, -1, -1, -1, -1, ledge] };
        ShapeSpawner.SpawnShape(shape, 100, 96, maxSizeX, ShapeSpawner.Pattern.BottomToTop);

        Vector2? Above(float x) =>
            grounds.GetGroundPosition(new Vector3(x, 500, 0), 0, out _, out var piece) > 0 ? piece!.Position.XY : null;
        Assert.Equal([new(left, 96), null, new(left + 64, 128)], new[] { Above(left), Above(left + 32), Above(left + 64) });
    });

    // The middle row lies at its even share of the height (a half) scaled by its own position (50 %): a quarter.
    [Fact]
    public void A_gradient_places_its_rows_by_their_positions_and_faces_the_view() => TestGame.Play(_ =>
    {
        var quad = new SceneObject("Gradient").Add(new GradientedMesh
        {
            colors = [new(0, Color.Black), new(50, Color.White), new(100, Color.White)],
            orientation = GradientedMesh.Orientation.Vertical,
            sizeX = 10,
            sizeY = 100,
        });

        var mesh = quad.mesh!;
        Assert.Equal([0, 0, 25, 25, 100, 100], mesh.Vertices.Select(vertex => vertex.Y));
        Assert.Equal(2, quad.ySegments);
        // Either sign will do, as long as the normal points along the line of sight.
        Assert.All(mesh.Normals, normal => Assert.Equal(1, MathF.Abs(normal.Z), 3));
        Assert.Equal(mesh.Vertices.Count, mesh.Normals.Count);
    });
}
