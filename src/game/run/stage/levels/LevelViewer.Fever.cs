namespace Plumtrack.Game;

// During fever the sequence stands still and a level of its own loops in its place.
public sealed partial class LevelViewer
{
    const float FeverCloseSeconds = 1;
    const float FeverOpenSeconds = 2;
    const float FeverCheckPeriod = 120;

    // After fever the runner lands on bare ground, and is not handed the next fever at once.
    const float BareGroundWidth = 264;
    const float NoFeverItemWidth = 1264;

    /// <summary>A saved value of the fever gauge, which the gauge starts from after the next fever.</summary>
    public int flag;

    /// <summary>Seconds until the gauge may first be saved.</summary>
    public int Countdown = 160;

    public Action<FeverState>? feverStateChangedAction;

    PTRtSequence.Level? feverLevel;
    float savedViewerPosition;
    bool savedLowPassFilterOn;
    bool returnedFromFeverMode;
    bool noSpawnFeverItem;
    int feverColumn;
    int feverSheetIndex;
    int inNumBlanks;
    int numBlanks;

    public enum FeverState
    {
        Entering,
        Entered,
        Exiting,
        Exited,
    }

    public FeverState feverState { get; private set; } = FeverState.Exited;

    /// <summary>Flashes the screen and, behind the flash, switches to the fever level.</summary>
    /// <param name="numBlanks">The empty columns that come before it.</param>
    public void EnterFeverMode(int numBlanks)
    {
        ChangeFeverState(FeverState.Entering);
        savedViewerPosition = viewerPosition;
        (feverColumn, inNumBlanks, this.numBlanks) = (0, numBlanks, 0);
        backgroundSet?.EnterFeverMode(FeverCloseSeconds, FeverOpenSeconds, FeverEnteredFunc, Color.White);
    }

    /// <summary>Flashes the screen and, behind the flash, goes back to where fever began.</summary>
    public void ExitFeverMode()
    {
        ChangeFeverState(FeverState.Exiting);
        backgroundSet?.ExitFeverMode(FeverCloseSeconds, FeverOpenSeconds, FeverExitFunc, Color.White);
    }

    /// <summary>One time in three, saves the fever gauge in <see cref="flag"/>.</summary>
    public void ShowCandyPowers()
    {
        var draw = Rng.Range(0, 3);
        Log.Info($"{draw}");
        if (draw == 1)
        {
            flag = InGameManager.Self.FeverCount;
        }
    }

    bool Allows(bool groundTileOnly, string modelName) =>
        (!groundTileOnly || modelName.StartsWith("tm_", StringComparison.Ordinal))
        && !(noSpawnFeverItem && modelName is "fever_item" or "Fever_item");

    /// <summary>Lays a blank or a column of the fever level, and says whether it was the turn of either.</summary>
    bool FillFever(float x)
    {
        if (numBlanks > 0)
        {
            numBlanks--;
            return true;
        }

        if (feverState is not (FeverState.Entered or FeverState.Exiting))
        {
            return false;
        }

        SpawnColumn(x, feverLevel!.level, feverSheetIndex, feverColumn, groundTileOnly: false);
        feverColumn = (feverColumn + 1) % feverLevel.level.sizeX;
        return true;
    }

    void FeverEnteredFunc(string _)
    {
        savedLowPassFilterOn = PTSound.SetLowPassFilter(InGameManager.MainMusic, false);
        PTSound.Stop("tail_wong");
        PTSound.StopInGroup("looped_env", fadeOutDuration: 0.5f);
        backgroundSet?.ClearColorModulation();
        ChangeFeverState(FeverState.Entered);
        numBlanks = inNumBlanks;
        UnspawnManagedOjects();
        feverSheetIndex = Rng.Range(0, feverLevel!.level.data.sheets.Length);
    }

    void FeverExitFunc(string _)
    {
        savedLowPassFilterOn = PTSound.SetLowPassFilter(InGameManager.MainMusic, savedLowPassFilterOn);
        ChangeFeverState(FeverState.Exited);
        returnedFromFeverMode = true;
        viewerPosition = savedViewerPosition;
        InvalidateView();
    }

    void ChangeFeverState(FeverState newState)
    {
        if (newState == feverState)
        {
            return;
        }

        feverState = newState;
        feverStateChangedAction?.Invoke(newState);
    }
}
