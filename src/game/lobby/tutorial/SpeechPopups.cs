namespace Plumtrack.Game;

/// <summary>The guide's main speech. Closing it moves the tutorial on.</summary>
public sealed class TutorialHomePopup : PopupWindow
{
    /// <summary>What the guide holds up, by speech type.</summary>
    static readonly string[] decorations = ["icon_home", "upgrade_icon_power", "icon_capsule", "icon_paw", "icon_trophy"];

    public Label textLabel = null!;
    public SceneObject[] typeObj = [];

    public static SceneObject Layout()
    {
        var popup = new TutorialHomePopup { mZ = -140 };
        popup.typeObj = [.. decorations.Select((sprite, type) => Kit.Icon($"Type{type}", sprite, 60).At(-100, 50).Bobbing())];
        return Kit.Popup(popup, "Here's a tip!", 560, 270, closable: false).With(
            PrizeLooks.Glory("Glory", 210).At(-164, -4),
            Rigged.Create("characters/character_berry", "STAY").At(-186, -96).Scaled(1.35f),
            Kit.Paragraph("Text", "", 300, 130, size: 22).At(98, 24).Out(out popup.textLabel),
            Kit.Button("Button", "Let's go!", Tone.Go, popup.Hide).At(98, -82).AnswersBack()).With(popup.typeObj);
    }

    public void Show(int type, string text)
    {
        Show();
        textLabel.Text = text;
        foreach (var (index, decoration) in typeObj.Index())
        {
            decoration.Active = index == type;
        }
    }

    public override void Hide()
    {
        base.Hide();
        TutorialHomeManager.Instance?.TutorialHomeManager_StepNext();
    }

    /// <summary>Closes without moving the tutorial on.</summary>
    public void HideSkip() => base.Hide();
}

/// <summary>The guide's aside, low on the left, while the player works another window.</summary>
public sealed class TutorialHomePopup2 : PopupWindow
{
    // The guide stands on the spot, and speaks from above: what each covers, from where the guide stands.
    static readonly Rect figure = Rect.Between(new(-40, -2), new(40, 140));
    static readonly Rect speech = Rect.Between(new(-58, 132), new(142, 252));

    // Where the guide may stand from the window's place, the best first: on the left, clear of the buttons along the bottom.
    static readonly Vector2[] places = [new(-236, -66), new(-236, -20), new(-236, 20), new(-236, -130)];

    public Label textLabel = null!;

    ClearSpot guide = null!;

    public static SceneObject Layout()
    {
        var popup = new TutorialHomePopup2 { mZ = -160 };
        var bubble = Kit.Bubble("Bubble", "", 196, 116).At(42, 192).Out(out popup.textLabel);
        bubble.Require("Tail").LocalX = -30;
        var guide = Kit.Group("Guide", Rigged.Create("characters/character_berry", "STAY"), bubble);
        popup.guide = new ClearSpot(guide, [figure, speech], places, () => SpeechPlace);
        return Kit.Group(nameof(TutorialHomePopup2), guide).With(popup);
    }

    public override void Show(string text)
    {
        Show();
        textLabel.Text = text;
    }

    public void Show2(string text)
    {
        Show2(backflag: false);
        textLabel.Text = text;
    }

    public void ShowImmediate(string text)
    {
        ShowImmediate();
        textLabel.Text = text;
    }

    protected override void OnLateStep()
    {
        base.OnLateStep();
        if (Object.Active)
        {
            guide.Keep(Object);
        }
    }
}
