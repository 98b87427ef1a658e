namespace Plumtrack.Game;

/// <summary>What lies over the top and bottom edges of the track: the flash of a hurt, and the masks of a fast ride.</summary>
public sealed class HUD : PTPoolable
{
    public const string TemplateName = "backgrounds/hud";

    const float MaskFadeSeconds = 0.25f;

    static HUD instance = null!;

    SceneObject upperCover = null!;
    SceneObject lowerCover = null!;
    Sprite[] masks = [];
    Moment? damageImpulseTime;
    float damageMaintainDuration;
    float damageStrength;
    bool upperActive;
    Moment? upDownMaskHideStartedTime;

    public static HUD Self => instance;

    public void Damage() => Flash(upper: true, seconds: 0.5f, strength: 1);

    public void FallDown() => Flash(upper: false, seconds: 1, strength: 2);

    /// <summary>Shows the masks at once, or fades them out.</summary>
    public void ShowUpDownMask(bool show)
    {
        upDownMaskHideStartedTime = show ? null : Time.Now;
        if (!show)
        {
            return;
        }

        foreach (var mask in masks)
        {
            (mask.Color, mask.Object.Active) = (Color.White, true);
        }
    }

    public void SetLowHealth(bool on) { }

    protected override void OnCreate()
    {
        instance = this;
        upperCover = Object.Require("UpperCover");
        lowerCover = Object.Require("LowerCover");
        masks = [Object.Require<Sprite>("UpperMask"), Object.Require<Sprite>("LowerMask")];
    }

    protected override void OnStep()
    {
        if (damageImpulseTime is { } flashed)
        {
            SetCoverAlpha(1 - (float)(Time.Now - flashed) / damageMaintainDuration);
        }

        if (upDownMaskHideStartedTime is { } started)
        {
            FadeMasks(1 - (float)(Time.Now - started) / MaskFadeSeconds);
        }
    }

    [Template(Poolables.Folder + TemplateName)]
    static SceneObject Layout()
    {
        return new SceneObject(TemplateName).With(new HUD()).With(
            Edge("UpperMask", "mask", upper: true), Edge("LowerMask", "mask", upper: false),
            Edge("UpperCover", "hurt", upper: true), Edge("LowerCover", "hurt", upper: false));

        static SceneObject Edge(string name, string picture, bool upper) =>
            new SceneObject(name).At(Screen.Width / 2, upper ? Screen.Height : 0).Rotated(upper ? 180 : 0)
                .With(new Sprite(Art.Get("hud/edges/" + picture))).Inactive();
    }

    void Flash(bool upper, float seconds, float strength) =>
        (damageImpulseTime, upperActive, damageMaintainDuration, damageStrength) = (Time.Now, upper, seconds, strength);

    void SetCoverAlpha(float share)
    {
        if (share <= 0)
        {
            upperCover.Active = lowerCover.Active = false;
            return;
        }

        var height = 2 * share * damageStrength;
        lowerCover.Scaled(1, height).Active = true;
        if (upperActive)
        {
            upperCover.Scaled(1, height).Active = true;
        }
    }

    void FadeMasks(float opacity)
    {
        foreach (var mask in masks)
        {
            mask.Color = Color.White with { A = Math.Max(opacity, 0) };
            mask.Object.Active &= opacity >= 0;
        }

        if (opacity < 0)
        {
            upDownMaskHideStartedTime = null;
        }
    }
}
