/*
 * Checks level data from single cells up to the content that ships. Small levels built by the two
 * helpers at the end pin down cell lookup, the mapping of track columns to levels and the choice
 * of sheets. Text levels given to LevelReader.Parse show which pieces a drawing turns into and
 * which line an error blames. The last tests load real sequences and check that sheets can follow
 * one another and that what they need is pooled before a run.
 */
namespace Plumtrack.Tests;

public class LevelTests
{
    [Fact]
    public void Both_reads_find_every_cell_in_any_order()
    {
        // The cells are given out of column order on purpose: lookup depends on the sheet sorting
        // them. The values cover both ends of the low 16 bits, and 0 has to stay distinct from the
        // -1 of an empty cell.
        var data = Level(12, new PTRtLevelData.Sheet(2, [(9, 0, 65535), (3, 0, 517), (4, 0, 0)]));
        var level = new PTRtLevel(data);
        // A packed cell holds its column above the low 16 bits and its value in them: 3 * 65536 +
        // 517 = 197125. Column 3 coming first also proves the sorting.
        Assert.Equal(197125, data.sheets[0].data[0]);
        // Columns -1 to 11 are read in order, then some back and forth, so that a lookup which
        // remembers its last place is tested in both directions as well as outside the cells.
        foreach (var x in Enumerable.Range(-1, 13).Concat([3, 9, 6, 4, 8, 3]))
        {
            var expected = x switch { 3 => 517, 4 => 0, 9 => 65535, _ => -1 };
            Assert.Equal((expected, expected, -1), (data.Read(0, x, 0), level.Read(0, x, 0), level.Read(0, x, 1)));
        }
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(1, 6, 1)]
    [InlineData(0, 9, 2)]
    [InlineData(7, 6, 2)]
    [InlineData(-4, 6, 0)]
    public void The_cursor_is_clamped_and_moves_only_to_a_hit(int cursor, int x, int expected)
    {
        // The cells at columns 3, 4 and 9 have indexes 0, 1 and 2. A cursor of 7 is first brought
        // down to 2 and one of -4 up to 0; a miss at column 6 then leaves it there, while a hit at
        // column 9 moves it from 0 to 2.
        Level(12, new PTRtLevelData.Sheet(2, [(3, 0, 1), (4, 0, 2), (9, 0, 3)])).ReadFast(0, x, 0, ref cursor);
        Assert.Equal(expected, cursor);
    }

    [Theory]
    [InlineData(0, 40, 0)]
    [InlineData(39, 40, 39)]
    [InlineData(40, 30, 0)]
    [InlineData(70, 20, 0)]
    [InlineData(90, 20, 0)]
    [InlineData(125, 20, 15)]
    public void The_last_level_repeats_for_ever(int absolute, int levelSize, int inside) => TestGame.Play(_ =>
    {
        // Empty entries take up no columns, so the levels start at 0, 40 and 70, and from 90 on
        // the 20 columns of the last one repeat: 125 - 90 = 35, which is column 15 of its second
        // repeat.
        var track = new PTRtSequence(Sequence(Level(40), null, Level(30), Level(20), null));
        track.ResolveColumn(absolute, out var level, out var column);
        Assert.Equal((levelSize, inside), (level.level.sizeX, column));
    });

    [Fact]
    public void Successive_runs_cycle_through_the_sheets_without_disturbing_other_draws() => TestGame.Play(_ =>
    {
        var data = Sequence(Level(8, [.. Enumerable.Repeat(new PTRtLevelData.Sheet(2, []), 5)]));
        PTRtSequence.SRand();
        List<int> chosen = [];
        for (var run = 0; run < 10; run++)
        {
            // A known state before the choice lets the assertion below show that choosing a sheet
            // draws nothing from the shared generator.
            Rng.Seed(run);
            PTRtSequence.NextSheet();
            chosen.Add(new PTRtSequence(data).levels[0].SheetIndex);
            Assert.Equal((ulong)run, Rng.State);
        }

        // The first five runs use each of the five sheets once, in whatever order, and the next
        // five repeat that same order.
        Assert.Equal([0, 1, 2, 3, 4], chosen[..5].Order());
        Assert.Equal(chosen[..5], chosen[5..]);
        // A negative selector must still lead to an existing sheet.
        PTRtSequence.sheetSelector = -2;
        Assert.Equal(1, new PTRtSequence(data).levels[0].SheetIndex);
    });

    [Fact]
    public void Grids_join_up_and_take_their_pieces_from_the_tile_set() => TestGame.Play(_ =>
    {
        var level = LevelReader.Parse("test", """
            background warehouse
            zone Fly 2 3
            key L coin_item_coin
            sheet
            |   --
            | T L
            |#####|
            |## ##UUUUUU#|
            """);
        // Lists the filled cells of a row as column and model name. The tile set's prefix is cut
        // off, so a name that still starts with tm_ is a piece shared between tile sets.
        string[] Row(int y) =>
        [
            .. from x in Enumerable.Range(0, level.sizeX)
               where level.Read(0, x, y) >= 0
               select $"{x} {PTResourceDB.GetRecord(level.Read(0, x, y))!.modelName.Replace("tm_warehouse_", "")}",
        ];

        // The grids are 5 and 12 columns wide, so the second starts at column 5 and the ground
        // runs on from 0 to 6. A long floor covers 0 to 3, short ones fill 4 and 5, and an edge
        // piece ends it before the gap at 7. Six U columns make two tank pieces of three columns
        // each.
        Assert.Equal(
            [
                "0 floor", "4 floor_short", "5 floor_short", "6 floor_right", "8 floor_left", "9 floor_right",
                "10 tm_tank_in_02", "13 tm_tank_out_02", "16 floor_left",
            ],
            Row(0));
        // The line drawn just above the ground is row 3, not row 1.
        Assert.Equal(["1 hurdle_warehouse_tall", "3 coin_item_coin"], Row(3));
        // The wire is drawn at columns 3 and 4, but its end piece takes column 2 as well, which is
        // why a wire needs a free cell before it.
        Assert.Equal(["2 wire_left", "3 tm_wire_left", "4 tm_wire_right"], Row(4));
        // Both ends of the zone belong to it, and columns outside the 17 of the level belong to
        // none.
        Assert.Equal([2, 3], Enumerable.Range(-1, 20).Where(x => level.GetZone(x) == PTLevelSymbols.Zone.Fly));
    });

    [Theory]
    [InlineData("sheet\n| ?\n|###|", 3, "'?' is not in the legend")]
    [InlineData("sheet\n|    o\n|###|", 3, "wider")]
    [InlineData("sheet\n| o\n|###", 4, "must end with a bar")]
    [InlineData("sheet\n|#o#|", 3, "cannot stand on the ground line")]
    [InlineData("sheet\n|#UUUU#|", 3, "multiple of 3")]
    [InlineData("sheet\n|o--\n|###|", 3, "free cell")]
    [InlineData("sheet\n|###|\nsheet\n|##|", 4, "2 columns wide")]
    [InlineData("zone Fly 0 3\nsheet\n|###|", 2, "from 0 to 2")]
    [InlineData("speed 0", 2, "above 0")]
    [InlineData("tiles moon\nsheet\n|###|", 4, "tm_moon_floor_short")]
    public void A_broken_level_names_its_line(string text, int line, string problem) => TestGame.Play(_ =>
    {
        var error = Assert.Throws<ContentException>(() => LevelReader.Parse("bad.level", $"background candy\n{text}"));
        Assert.StartsWith($"bad.level, line {line}:", error.Message);
        Assert.Contains(problem, error.Message);
    });

    [Theory]
    [InlineData("levelsequence")]
    [InlineData("eventlevelsequence")]
    [InlineData("tutoriallevelsequence")]
    public void Every_sheet_joins_on_floor_and_has_its_templates(string name) => TestGame.Play(_ =>
    {
        Assert.Equal("", SysTable.Load());
        var sequence = PTSequenceDataV2.Load($"levels/{name}")!;
        Assert.True(sequence.feverLevels[0]!.isFeverLevel);
        Assert.All(sequence.requiredResources, resource => Assert.NotNull(Templates.Find($"Poolables/{resource.name}")));
        foreach (var level in sequence.entries.Select(entry => entry.levelData!))
        {
            Assert.Contains(level.backgroundName, PTBackgroundSet.Worlds);
            // Only the outermost ground pieces matter. A plain or short floor there, rather than
            // an edge piece, lets sheets meet without a gap's edge at the join.
            var ends = level.sheets.SelectMany(sheet => new[] { sheet.Row(0)[0], sheet.Row(0)[^1] });
            var pieces = ends.Select(cell => PTResourceDB.GetRecord(PTRtLevelData.Sheet.Sid(cell))!);
            Assert.All(pieces, piece => Assert.Matches("floor(_short)?$", piece.modelName));
        }
    });

    [Fact]
    public void The_boss_that_a_levels_marker_brings_is_pooled_before_the_run() => TestGame.Play(_ =>
    {
        Assert.Equal("", SysTable.Load());
        PTSequenceDataV2.Load("levels/levelsequence")!.Precache();
        var pooled = ResourcesToLoading.Entries.Select(resource => resource.name).ToList();
        // StartedBy gives null for a name that starts no boss, and OfType drops those. The check
        // for boss_baron keeps the next assertion from passing on an empty list.
        var bosses = pooled.Select(Obstructor.StartedBy).OfType<string>().ToList();
        Assert.Contains("boss_baron", bosses);
        Assert.All(bosses, boss => Assert.Contains(boss, pooled));
        Assert.Equal([null, null], new[] { "boss_end", "boss_start_99" }.Select(Obstructor.StartedBy));
    });

    [Fact]
    public void What_a_gate_drops_is_pooled_for_as_many_gates_as_a_level_holds_at_once() => TestGame.Play(_ =>
    {
        Assert.Equal("", SysTable.Load());
        PTSequenceDataV2.Load("levels/tutoriallevelsequence")!.Precache();
        var pooled = ResourcesToLoading.Entries.ToDictionary(resource => resource.name, resource => resource.count);
        Assert.Equal(2, pooled["obj_gate"]);

        // One bonus can hold the same item twice, and two gates drop twice as much.
        var drops = Gate.Drops("obj_gate", 2).ToDictionary();
        Assert.Equal(
            (2, 2, 4, 22),
            (drops["power_item01"], drops["power_item02"], drops["point_item_megacandy01"], drops["coin_item_bigcoin"]));
        // The pool may hold more than the gates need, since the level can place the same items
        // itself.
        Assert.All(drops, drop => Assert.True(pooled[drop.Key] >= drop.Value, drop.Key));
        Assert.Empty(Gate.Drops("obj_cage01", 1));
    });

    /// <summary>
    /// Without sheets given, the level gets a single one with no cells, which is enough for tests
    /// that look only at widths.
    /// </summary>
    static PTRtLevelData Level(int columns, params PTRtLevelData.Sheet[] sheets) =>
        new() { sizeX = columns, sizeY = 2, sheets = sheets.Length > 0 ? sheets : [new(2, [])] };

    static PTSequenceDataV2 Sequence(params PTRtLevelData?[] levels) =>
        new() { entries = [.. levels.Select(level => new PTSequenceDataV2.Entry(level))] };
}
