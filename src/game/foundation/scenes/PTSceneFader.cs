/*
 * Covers the screen with one image whose alpha follows a PTFader. FadeIn and FadeOut wake the
 * object, start the fader and run a step at once; later steps recolour the image for as long as
 * the fader is fading. OnFadingDone, handed to the fader as its callback, arms a countdown, and
 * OnStep deactivates the object when that runs out.
 */
namespace Plumtrack.Game;

/// <summary>The flat cover behind <see cref="PTSceneFade"/>. It hides itself a few steps after a fade has ended.</summary>
public sealed class PTSceneFader : Component
{
    internal const string TemplatePath = "Common/SceneFader";

    const int StepsUntilSleep = 10;

    /// <summary>Its opacity is not used.</summary>
    public Color fadingColor = Color.Black;

    public Image uiTexture = null!;

    int sleepCounter;
    readonly PTFader fader = new(useRealTime: false);
    Action? fadingDoneAction;

    public void FadeIn(float duration, float delay, Action? action)
    {
        Wake(action);
        fader.FadeIn(duration, delay, OnFadingDone);
        OnStep();
    }

    public void FadeOut(float duration, float delay, Action? action)
    {
        Wake(action);
        fader.FadeOut(duration, delay, OnFadingDone);
        OnStep();
    }

    public bool IsFading() => fader.IsFading();

    public void CancelFading() => fader.Cancel();

    protected override void OnCreate()
    {
        uiTexture = Object.Require<Image>();
        uiTexture.Picture = Art.Get("Common/white");
        Object.Active = false;
    }

    protected override void OnStart() => Object.Scaled(2048, 1024);

    protected override void OnStep()
    {
        if (sleepCounter > 0)
        {
            // The counter is set to 10 when a fade ends, so the tenth step finds it at 1 and puts
            // the object to sleep.
            if (sleepCounter-- == 1)
            {
                Object.Active = false;
            }
        }
        else if (fader.IsFading())
        {
            // A factor of 0.25 gives an alpha of 0.75, and a factor of 1 a clear screen.
            uiTexture.Color = fadingColor with { A = 1 - fader.FadingFactor };
        }
    }

    protected override void OnBackground(bool inBackground)
    {
        if (inBackground)
        {
            fader.Pause();
        }
        else
        {
            fader.Resume();
        }
    }

    [Template(TemplatePath)]
    static SceneObject Layout() => new SceneObject("SceneFader").With(new Image(), new PTSceneFader());

    /// <summary>
    /// Zeroing the counter ends a countdown left by the last fade, which would otherwise switch the
    /// object off in mid-fade.
    /// </summary>
    void Wake(Action? action) => (Object.Active, sleepCounter, fadingDoneAction) = (true, 0, action);

    void OnFadingDone(PTFader.FadeType type)
    {
        // Set first: the action may start the next fade, which must not fall asleep.
        sleepCounter = StepsUntilSleep;
        fadingDoneAction?.Invoke();
    }
}
