namespace Plumtrack.Game;

/// <summary>Shows each logo slide in turn, brightening from black and darkening again, then loads the next scene.</summary>
public sealed class Splash : Component
{
    /// <summary>The built-in slide.</summary>
    public const string Logo = "Slides/ci";

    public string nextSceneName = "Gate";
    public readonly List<Slide> slides = [];
    Camera? activeCamera;
    Image slideTexture = null!;
    public Flow flow;
    Moment flowChangedTime;
    public int currentSlide;

    /// <summary>The brightness of the current slide, 0 to 1.</summary>
    public float currentAlpha = 1;

    /// <summary>Cuts holds and waits short, and skips the interruptable slides that follow.</summary>
    public bool interruptedByUser;

    public enum Flow
    {
        FadeIn,
        Hold,
        FadeOut,
        NextSlide,
    }

    public float elapsedTime => (float)(Time.Real - flowChangedTime);

    public void SetSlide(int slideIndex, Color tint)
    {
        if (slideIndex >= slides.Count)
        {
            return;
        }

        var slide = slides[slideIndex];
        (slideTexture.Picture, slideTexture.Color) = (slide.texture, tint);
        slideTexture.SizeToPicture();
        activeCamera?.Background = slide.backgroundColor * new Color(tint.R, tint.R, tint.R, tint.R);
        Object.At(slide.offsetX, slide.offsetY);
    }

    public void GotoFlow(Flow newFlow) => (flow, flowChangedTime) = (newFlow, Time.Real);

    public void UpdateFlow()
    {
        if (currentSlide >= slides.Count)
        {
            Scenes.Load(nextSceneName);
            return;
        }

        var slide = slides[currentSlide];
        switch (flow)
        {
            case Flow.FadeIn:
                currentAlpha = Fade(slide.fadeInDuration, Flow.Hold);
                break;
            case Flow.Hold when HasWaited(slide.holdDuration):
                GotoFlow(Flow.FadeOut);
                break;
            case Flow.FadeOut:
                currentAlpha = 1 - Fade(slide.fadeOutDuration, Flow.NextSlide);
                break;
            case Flow.NextSlide when HasWaited(slide.delayToNext):
                GotoFlow(Flow.FadeIn);
                currentSlide += interruptedByUser ? slides.Skip(currentSlide).TakeWhile(next => next.interruptable).Count() : 1;
                break;
        }

        SetSlide(currentSlide, new Color(currentAlpha, currentAlpha, currentAlpha));
    }

    protected override void OnCreate()
    {
        activeCamera = Camera.Main;
        slideTexture = Object.Require<Image>();
    }

    protected override void OnStart()
    {
        Helper.SetupResolutionUI_Size(Screen.Width, Screen.Height);
        var logo = Art.Find(Logo);
        slides.Add(new Slide { texture = logo, backgroundColor = Color.White, offsetY = -5, interruptable = true });
        (currentSlide, currentAlpha) = (0, 1);
        SetSlide(0, Color.Black);
        GotoFlow(Flow.FadeIn);
    }

    protected override void OnStep()
    {
        if (GameSystem.fastIteration)
        {
            Scenes.Load("Gate");
        }
        else
        {
            UpdateFlow();
        }
    }

    bool HasWaited(float seconds) => elapsedTime >= seconds || interruptedByUser;

    /// <summary>How much of a fade is done; at its end the flow moves on.</summary>
    float Fade(float duration, Flow next)
    {
        if (elapsedTime < duration)
        {
            return elapsedTime / duration;
        }

        GotoFlow(next);
        return 1;
    }

    /// <summary>One picture of the show. Its times are seconds of real time.</summary>
    public sealed class Slide
    {
        /// <summary>The show draws every slide at its own size, whatever this says.</summary>
        public DisplayMode displayMode;

        public Picture? texture;
        public float offsetX;
        public float offsetY;
        public Color backgroundColor = Color.Black;
        public float fadeInDuration = 0.5f;
        public float holdDuration = 1;
        public float fadeOutDuration = 0.5f;
        public float delayToNext;
        public bool interruptable;

        public enum DisplayMode
        {
            Center,
            Stretch,
            StretchKeepHeight,
        }
    }
}
