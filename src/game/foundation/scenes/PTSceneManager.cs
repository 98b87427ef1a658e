namespace Plumtrack.Game;

/// <summary>Loads scenes in the background, tells a listener how far it is, and lets a load finish before the game quits.</summary>
public sealed class PTSceneManager : Component
{
    static PTSceneManager? instance;

    SceneLoad? async;
    bool quitAfterCurrentLoad;

    /// <summary>Receives "AsyncLevelLoadingProgress" and then, once, "AsyncLevelLoadingDone".</summary>
    public static SceneObject? asyncEventListener;
    float oldProgress = -1;

    /// <param name="level">A scene's name or its index.</param>
    /// <param name="manualActivation">Holds the scene back until <see cref="ActivateLoadedLevel"/>.</param>
    public static void LoadLevelAsync(object level, bool manualActivation) => instance?.Load(level, manualActivation);

    public static void ActivateLoadedLevel() => instance?.async?.MaySwitch = true;

    protected override void OnCreate()
    {
        instance = this;
        Object.KeepAcrossScenes = true;
    }

    protected override void OnStep()
    {
        if (async is not { IsDiscarded: false } load)
        {
            return;
        }

        var progress = load.Progress >= SceneLoad.ReadyProgress ? 1 : load.Progress;
        if (!Approximately(progress, oldProgress))
        {
            oldProgress = progress;
            asyncEventListener.Live()?.Send("AsyncLevelLoadingProgress", progress);
        }

        if ((progress >= 1 || load.IsDone) && asyncEventListener.Live() is { } listener)
        {
            listener.Send("AsyncLevelLoadingDone", "");
            asyncEventListener = null;
        }
    }

    protected override void OnSceneLoaded()
    {
        // The new scene may already have asked for the next one while it was being created.
        if (async is { IsDone: true })
        {
            async = null;
        }

        if (quitAfterCurrentLoad)
        {
            Runtime.Quit();
        }
    }

    protected override void OnQuit()
    {
        // A load that is held back never ends by itself, so it is not worth waiting for.
        if (async is { IsDone: false, MaySwitch: true })
        {
            quitAfterCurrentLoad = true;
            Runtime.CancelQuit();
        }
        else
        {
            instance = null;
        }
    }

    static bool Approximately(float a, float b) =>
        Math.Abs(b - a) < Math.Max(1e-6f * Math.Max(Math.Abs(a), Math.Abs(b)), float.Epsilon * 8);

    void Load(object level, bool manualActivation)
    {
        if (async is { IsDone: false })
        {
            PTDebug.LogError("Call attempted to LoadLevel while a level is already in the process of loading; ignoring the load request...");
            return;
        }

        var name = level is int index ? Scenes.Names.ElementAtOrDefault(index) ?? $"#{index}" : level as string;
        if (name == null)
        {
            PTDebug.LogError($"PTSceneManager.LoadLevel was called with the wrong parameter type {level.GetType().Name}; must be int or string.");
        }

        async = name == null ? null : Scenes.LoadInBackground(name);
        async?.MaySwitch = !manualActivation;
        oldProgress = -1;
    }
}
