using Plumtrack.Game;

namespace Plumtrack.Headless;

// Followers, fevers and the pools.
public sealed partial class GameDriver
{
    /// <summary>Puts followers in the runner's path, one after the other, and waits for them to settle in the train.</summary>
    public GameDriver Collect(params string[] tailers)
    {
        foreach (var tailer in tailers)
        {
            Lay(tailer, ahead: 0);
            Wait(0.1f);
        }

        return Wait(1);
    }

    /// <summary>Fills the fever gauge and waits for the fever's sky.</summary>
    public GameDriver EnterFever()
    {
        InGameManager.Self.FeverCount = InGameManager.FullFever;
        return Until(() => Character.Self.mFeverControler.IsFeverScene);
    }

    public GameDriver UntilFeverEnds() => Until(() => !Character.Self.mFeverControler.IsIng, 40);
}

// Apart from the driver: loading a type loads the constraints of its generic methods, and a play of the engine alone must be
// able to load the driver without the game.
public static class GameDriverPools
{
    /// <summary>What is out of its pool now, shown or hidden.</summary>
    public static List<T> Spawned<T>(this GameDriver game) where T : PTPoolable
    {
        List<T> found = [];
        foreach (var pool in PTSys.Pools.Values)
        {
            pool.ForEach(go => found.AddRange(go.GetAll<T>().Where(poolable => !poolable.IsAvailable)), activeOnly: false);
        }

        return found;
    }
}
