/*
 * Checks that the names and ids in the game's tables lead to templates, records and art that
 * exist, so that a bad row fails here and not in the middle of a run. The last test spawns a
 * particle burst and follows it back to its pool.
 */
namespace Plumtrack.Tests;

public class TrackTemplateTests
{
    /// <summary>
    /// Records with a lower sid are not checked for a template.
    /// </summary>
    const int FirstSid = 500;

    [Fact]
    public void Every_pickup_follower_and_trigger_a_level_can_place_has_a_template() => TestGame.Play(_ =>
    {
        PTResourceDB.LoadData();
        Assert.All(PTResourceDB.records.Where(row => row.sid >= FirstSid),
            row => Assert.NotNull(Templates.Find(Poolables.Folder + row.modelName)));
    });

    [Fact]
    public void What_the_tables_drop_or_cage_exists_and_can_scroll_with_the_track() => TestGame.Play(_ =>
    {
        Assert.Equal("", SysTable.Load());
        var items = SysTable.Datas<SysTable.ITEM>().Values;
        // For each point item the id after its own must exist too. Bonus ids of zero or less are
        // left out.
        int[] named =
        [
            .. items.Where(item => item.Type == SysTable.ITEM.TYPE.POINT).Select(item => item.ID + 1),
            .. SysTable.Datas<SysTable.BOSS>().Values.SelectMany(boss => boss.DropItems),
            .. SysTable.Datas<SysTable.ESCAPEBONUS>().Values.SelectMany(bonus => bonus.BonusItems).Where(id => id > 0),
        ];
        Assert.All(named, id => Assert.NotNull(SysTable.TryGet<SysTable.ITEM>(id)));

        // Only the first Set_Tailcount entries of TailIDs count, so names after them may be
        // missing.
        var caged = SysTable.Datas<SysTable.OBJ>().Values.SelectMany(cage => cage.TailIDs.Take(cage.Set_Tailcount));
        Assert.All(caged.Concat(items.Select(item => item.PrefabName)), name => Assert.NotNull(PTResourceDB.GetRecordByModelName(name)));
    });

    [Fact]
    public void Every_pooled_template_finds_its_art() => TestGame.Play(_ =>
    {
        var pooled = Templates.All.Where(template => template.Path.StartsWith(Poolables.Folder)).ToArray();
        // Laying a template out is what looks up its art; each object is destroyed at once.
        Assert.All(pooled, template => Templates.Build(() => template.Layout().DestroyNow()));
    });

    [Theory]
    [InlineData(700, 1)] // dies out on screen
    [InlineData(-150, 0.25f)] // drifts off it first
    public void A_burst_returns_itself_to_its_pool(float x, float seconds) => TestGame.Play(game =>
    {
        game.Load(() => { });
        var burst = PTSys.Spawn("fx/fx_item_pinkstar", new Vector3(x, 200, 0))!;
        // The burst must first be seen alive and moving left, or being available later would prove
        // nothing.
        game.Step(4);
        Assert.True(burst.Active && burst.X < x && burst.Require<ParticleEffect>().ParticleCount > 0);
        game.Wait(seconds);
        Assert.True(burst.Require<PTPoolable>().IsAvailable);
    });
}
