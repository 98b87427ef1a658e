namespace Plumtrack.Tests;

/// <summary>What the journeys over the track share.</summary>
public abstract class TrackJourney
{
    protected static InGameManager Run => InGameManager.Self;

    protected static Character Runner => Character.Self;

    /// <summary>Waits for the track to run bare, until only what the runner and the partner wear is still out.</summary>
    protected static void AssertNothingLeft(GameDriver game)
    {
        game.Until(() => !Leftovers(game).Any(), 15, "the track to run bare");

        static IEnumerable<PTPoolable> Leftovers(GameDriver game) => game.Spawned<PTPoolable>().Where(poolable =>
            poolable is not (Ground and not Woodchip)
            && poolable is not (PTBackgroundSet or HUD)
            && poolable.Object.Name is not ("shadow" or "fx_hit_character_s" or "circle-shild" or "jellyball")
            && !poolable.Object.Name.StartsWith("character-run-fx-spark")
            && !poolable.Object.Name.StartsWith("ravarave_battery"));
    }

    protected static void MakeInvincible() => Runner.SetInvincible(1000, Color.White, 0);

    protected static T First<T>(GameDriver game) where T : PTPoolable =>
        game.Until(() => game.Spawned<T>().Count > 0, 20).Spawned<T>()[0];
}
