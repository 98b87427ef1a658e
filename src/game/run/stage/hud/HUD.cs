/*
 * Runs two effects on the screen's edges: covers that shrink away after a hurt or a fall, and
 * masks that appear at once and fade out. Damage, FallDown and a hiding ShowUpDownMask only record
 * a start time and settings; OnStep then works out the current look from the time elapsed.
 * OnCreate finds the four sprites by the child names that Layout gives them. A sprite that is not
 * found stays null, and the drawing helpers pass over it.
 */
namespace Plumtrack.Game;

/// <summary>What lies over the top and bottom edges of the track: the flash of a hurt, and the masks of a fast ride.</summary>
public sealed class HUD : PTPoolable
{
    public const string TemplateName = "backgrounds/hud";

    static HUD instance = null!;

    float damageMaintainDuration = 0.5f;

    // Stays set once a flash has started; a finished flash simply sits at strength 0.
    bool damageImpulse;
    Moment damageImpulseTime;
    float damageStrength = 1;
    Sprite? upperCoverSprite;
    Color originalUpperCoverColor;
    Sprite? lowerCoverSprite;
    Color originalLowerCoverColor;
    bool upperActive;
    bool lowerActive;
    Sprite? upperMaskSprite;
    Sprite? lowerMaskSprite;
    bool upDownMaskHiding;
    Moment upDownMaskHideStartedTime;

    public static HUD Self => instance;

    /// <summary>
    /// Flashes both edges, since Flash always turns the lower one on.
    /// </summary>
    public void Damage() => Flash(upper: true, seconds: 0.5f, strength: 1);

    /// <summary>
    /// Flashes the lower edge only, for twice as long as Damage and from twice the height.
    /// </summary>
    public void FallDown() => Flash(upper: false, seconds: 1, strength: 2);

    /// <summary>Shows the masks at once, or fades them out.</summary>
    public void ShowUpDownMask(bool show)
    {
        // Hiding leaves the masks as they are here; OnStep fades them and then deactivates them.
        if (!show)
        {
            (upDownMaskHiding, upDownMaskHideStartedTime) = (true, Time.Now);
            return;
        }

        // Cancels a fade still under way; otherwise the next OnStep would make the masks
        // transparent again and then hide them.
        upDownMaskHiding = false;
        foreach (var mask in new[] { upperMaskSprite, lowerMaskSprite })
        {
            if (mask != null)
            {
                (mask.Color, mask.Object.Active) = (Color.White, true);
            }
        }
    }

    public void SetLowHealth(bool on) { }

    protected override void OnCreate()
    {
        instance = this;
        // These names must match those in Layout, or the lookup gives null and that edge shows
        // nothing.
        upperCoverSprite = Edge("UpperCover");
        lowerCoverSprite = Edge("LowerCover");
        lowerMaskSprite = Edge("LowerMask");
        upperMaskSprite = Edge("UpperMask");
        originalUpperCoverColor = upperCoverSprite?.Color ?? default;
        originalLowerCoverColor = lowerCoverSprite?.Color ?? default;
        SetCoverAlpha(0);

        Sprite? Edge(string name) => Object.Children.FirstOrDefault(child => child.Name == name)?.Get<Sprite>();
    }

    protected override void OnStep()
    {
        if (damageImpulse)
        {
            // A quarter of a second into Damage this gives 1 - 0.25 / 0.5 = 0.5, and into FallDown
            // 0.75. The clamp holds it at 0 once the duration is over, which keeps the covers
            // hidden.
            SetCoverAlpha(Math.Clamp(1 - ((float)(Time.Now - damageImpulseTime)) / damageMaintainDuration, 0, 1));
        }

        if (upDownMaskHiding)
        {
            // The factor 4 makes the fade last a quarter of a second: after 0.1 seconds k is 0.4
            // and the alpha 0.6.
            var k = 4 * ((float)(Time.Now - upDownMaskHideStartedTime));
            if (k > 1)
            {
                upDownMaskHiding = false;
                SetMasksShown(false);
            }
            else
            {
                SetMasksColor(Color.White with { A = 1 - k });
            }
        }
    }

    [Template(Poolables.Folder + TemplateName)]
    static SceneObject Layout()
    {
        return new SceneObject(TemplateName).With(new HUD()).With(
            Edge("UpperMask", "mask", upper: true), Edge("LowerMask", "mask", upper: false),
            Edge("UpperCover", "hurt", upper: true), Edge("LowerCover", "hurt", upper: false));

        // The upper edge uses the same picture as the lower one, turned by 180 degrees.
        static SceneObject Edge(string name, string picture, bool upper) =>
            new SceneObject(name).At(Screen.Width / 2, upper ? Screen.Height : 0).Rotated(upper ? 180 : 0)
                .With(new Sprite(Art.Get("hud/edges/" + picture))).Inactive();
    }

    /// <summary>
    /// A new flash replaces the time, edges and strength of one still running; they do not add up.
    /// </summary>
    void Flash(bool upper, float seconds, float strength)
    {
        (damageImpulse, damageImpulseTime) = (true, Time.Now);
        (upperActive, lowerActive) = (upper, true);
        (damageMaintainDuration, damageStrength) = (seconds, strength);
    }

    /// <summary>
    /// Strength shows as height, not transparency: the covers' colours are left alone, and at 0
    /// both are deactivated.
    /// </summary>
    void SetCoverAlpha(float a)
    {
        if (a <= 0)
        {
            SetShown(upperCoverSprite, false);
            SetShown(lowerCoverSprite, false);
            return;
        }

        Grow(upperCoverSprite, upperActive);
        Grow(lowerCoverSprite, lowerActive);

        void Grow(Sprite? cover, bool active)
        {
            if (cover != null && active)
            {
                var scale = cover.Object.LocalScale;
                // Only Y changes, so the width is kept. At full strength Damage gives 2 * 1 * 1 =
                // 2 and FallDown 2 * 1 * 2 = 4.
                cover.Object.LocalScale = scale with { Y = 2 * a * damageStrength };
                cover.Object.Active = true;
            }
        }
    }

    void SetMasksShown(bool shown)
    {
        SetShown(upperMaskSprite, shown);
        SetShown(lowerMaskSprite, shown);
    }

    void SetMasksColor(Color color)
    {
        foreach (var mask in new[] { upperMaskSprite, lowerMaskSprite })
        {
            if (mask != null)
            {
                mask.Color = color;
            }
        }
    }

    static void SetShown(Sprite? sprite, bool shown)
    {
        if (sprite != null)
        {
            sprite.Object.Active = shown;
        }
    }
}
