namespace Plumtrack.Game;

/// <summary>Fades the screen out before a scene is left and in after one is entered, on game time.</summary>
public static class PTSceneFade
{
    const string CoverName = "SceneFader";

    // The fader ignores anything shorter, and then the action would never run.
    const float ShortestFade = PTFader.ShortestFade + Time.RealDelta;

    static Action? actionParam;
    static readonly Action fadeInDone = completionCallback;
    static readonly Action fadeOutDone = completionCallback;

    public static void StaticInit() => GetSceneFader(createIfNotExist: true);

    /// <summary>Clears the screen, then runs the action. A fade in progress is dropped, along with its action.</summary>
    public static void FadeIn(float duration, float delay = 0, Action? action = null) =>
        Begin(action).FadeIn(Runnable(duration), delay, fadeInDone);

    /// <summary>Covers the screen, then runs the action. A fade in progress is dropped, along with its action.</summary>
    public static void FadeOut(float duration, float delay = 0, Action? action = null) =>
        Begin(action).FadeOut(Runnable(duration), delay, fadeOutDone);

    public static bool IsFading() => GetSceneFader(createIfNotExist: false)?.IsFading() ?? false;

    public static void CancelFading()
    {
        if (IsFading())
        {
            Cover().CancelFading();
            SysDlg.DeActivateSysUIRoot();
        }
    }

    public static void SetFadingColor(Color newColor) => Cover().fadingColor = newColor;

    public static PTSceneFader? GetSceneFader(bool createIfNotExist)
    {
        var cover = SysDlg.parentAnchor.Live()?.Child(CoverName);
        if (cover == null && createIfNotExist)
        {
            cover = Templates.Instantiate(PTSceneFader.TemplatePath).Named(CoverName).At(0, 0, -5);
            SysDlg.parentAnchor.With(cover);
        }

        return cover?.Get<PTSceneFader>();
    }

    static float Runnable(float duration) => duration > PTFader.ShortestFade ? duration : ShortestFade;

    static PTSceneFader Cover() => GetSceneFader(createIfNotExist: true)!;

    static PTSceneFader Begin(Action? action)
    {
        CancelFading();
        SysDlg.ActivateSysUIRoot();
        var cover = Cover();
        actionParam = action;
        return cover;
    }

    static void completionCallback()
    {
        // Cleared first: the action may start the next fade.
        var action = actionParam;
        actionParam = null;
        action?.Invoke();
        SysDlg.DeActivateSysUIRoot();
    }
}
