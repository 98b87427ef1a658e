namespace Plumtrack.Tests;

/// <summary>What the tests of the runner share.</summary>
public abstract class RunnerTest
{
    protected const string Gumdrop = "hurdle_candy_low";

    // What the runner holds for as long as the run lasts.
    static readonly string[] Kept =
    [
        "common/shadow", "fx/fx_hit_character_s", "fx/character-run-fx-spark-01", "fx/character-run-fx-spark-02",
        "fx/circle-shild", "fx/jellyball",
    ];

    protected static Character Runner => Character.Self;

    protected static float Y => Runner.Object.Y;

    protected static int GumdropPoints => SysTable.Get<SysTable.HURDLE>(1).PointBroken;

    protected static int Out(string pool) => PTSys.FindPool(pool)?.numActives ?? 0;

    protected static CharacterData Cast(int id, int level = 1)
    {
        var data = new CharacterData();
        data.SetCharacter(id);
        data.SkillLevel = level;
        return data;
    }

    /// <summary>The runner's lowest and highest place in the time to come.</summary>
    protected static (float Low, float High) Heights(GameDriver game, float seconds)
    {
        var (low, high) = (Y, Y);
        for (var step = 0; step < seconds * Time.StepsPerSecond; step++)
        {
            game.Step();
            (low, high) = (Math.Min(low, Y), Math.Max(high, Y));
        }

        return (low, high);
    }

    /// <summary>Waits until the death has played and the run is waiting for an answer, or a revival has begun.</summary>
    protected static void UntilDeathHasPlayed(GameDriver game) => game.Until(() =>
        Runner.mResurrectionControler.IsIng || game.Tappable.Any(control => control.Layer == UILayer.Popups),
        15, "the death's end");

    protected static void DismissOffers() => Array.ForEach(Scenes.FindAll<RunWindow>(), window => window.Object.Active = false);

    /// <summary>
    /// On bare floor with nothing going on: the runner is plainly running, and all it used is back in the pools.
    /// </summary>
    protected static void AssertSettled()
    {
        Assert.Equal(Character.CONTROL.RUN, Runner.Control);
        Assert.Equal(new Vector3(200, 96, 0), Runner.Object.Position);
        Assert.Equal((0, 1, 320), (Runner.Object.Angle, Time.Scale, LevelViewer.Self.Speed));
        Assert.Equal(BodyShape.Run, BodyShape.Of(Runner.Collider));
        Assert.Equal(1, Assert.Single(Runner.mModels).mSkeleton.skeleton.Alpha);
        Assert.False(Runner.mMagnetControler.IsIng || Runner.mInvincibleControler.IsIng || Runner.CameraShaker.Enabled);
        Assert.Equal(new Vector2(400, 240), InGameManager.Self.Camera.Object.Position.XY);
        Assert.Empty(PTSys.Pools
            .Where(pool => pool.Value.numActives > 0 && !Kept.Contains(pool.Key))
            .Select(pool => pool.Key)
            .Where(name => !name.StartsWith("tm_", StringComparison.Ordinal))
            .Where(name => !name.StartsWith("backgrounds/", StringComparison.Ordinal)));
    }
}
