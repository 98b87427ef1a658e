namespace Plumtrack.Game;

// The colour of the current background: a tint, dimmed by the player's setting and by the back cover.
public sealed partial class PTBackgroundSet
{
    public Color colorModulationFrom = Color.White;
    public Color colorModulationTo = Color.White;

    /// <summary>The tint that was applied last, after dimming by the player's setting.</summary>
    public Color colorModulationLast = Color.White;
    public bool colorTweening;
    public float brightness = 1;

    Moment colorTweenTime;
    float colorTweenDuration;
    float lastBrightness = 1;
    bool applyColorModulationRequired = true;

    internal static float ScreenDimming => Math.Clamp(1 - 0.25f * GameSettings.ScreenStep, 0.5f, 1);

    /// <summary>Tints the background, at once when the duration is 0 or less.</summary>
    public void SetColorModulation(Color newColor, float tweenDuration)
    {
        colorTweening = tweenDuration > 0;
        colorModulationFrom = colorTweening ? colorModulationLast : newColor;
        colorModulationTo = newColor;
        colorTweenTime = Time.Now;
        colorTweenDuration = tweenDuration;
        if (!colorTweening)
        {
            ApplyTint(newColor, force: true);
        }
    }

    public void ClearColorModulation()
    {
        SetColorModulation(Color.White, 0);
        PushColorModulation();
    }

    /// <summary>Scales red, green and blue, none of them beyond full.</summary>
    internal static Color Dimmed(Color color, float factor) =>
        new(Math.Min(color.R * factor, 1), Math.Min(color.G * factor, 1), Math.Min(color.B * factor, 1), color.A);

    void StepTint()
    {
        if (colorTweening)
        {
            var progress = Math.Min((float)(Time.Now - colorTweenTime) / colorTweenDuration, 1);
            colorTweening = progress < 1;
            ApplyTint(Color.Lerp(colorModulationFrom, colorModulationTo, progress), force: false);
        }

        if (applyColorModulationRequired || brightness != lastBrightness)
        {
            lastBrightness = brightness;
            applyColorModulationRequired = false;
            PushColorModulation();
        }
    }

    void ApplyTint(Color color, bool force)
    {
        var dimmed = Dimmed(color, ScreenDimming);
        if (force || dimmed != colorModulationLast)
        {
            colorModulationLast = dimmed;
            applyColorModulationRequired = true;
        }
    }

    void PushColorModulation() => currentBackgroundComponent?.SetColorModulation(Dimmed(colorModulationLast, lastBrightness));
}
