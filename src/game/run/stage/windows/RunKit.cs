namespace Plumtrack.Game;

/// <summary>The parts that the windows of a run share.</summary>
static class RunKit
{
    const float OfferWidth = 560;
    const float OfferHeight = 320;
    const float OfferTextX = 95;
    const float OfferButtonY = -108;

    /// <summary>A hidden window, named after its class, whose dialog pops up over a dimmed run.</summary>
    public static SceneObject Modal(Component window, SceneObject dialog, float z = -20) =>
        Modal(window.GetType().Name, dialog, z).With(window);

    public static SceneObject Modal(string name, SceneObject dialog, float z)
    {
        var modal = Kit.Group(name, Kit.Cover("Cover"), dialog.PoppingUp()).At(0, 0, z).Inactive();
        modal.IsDepthGroup = true;
        return modal;
    }

    /// <summary>A picture on the left; a text, some extras and the buttons on the right and below.</summary>
    public static SceneObject Offer(
        Component window, string title, SceneObject picture, string text, params SceneObject[] parts) =>
        Modal(window, Kit.Dialog("Dialog", title, OfferWidth, OfferHeight)
            .With(
                Kit.Rays("Rays", 230).At(-160, 22),
                picture.At(-160, 22),
                Kit.Paragraph("Desc", text, 300, 104, size: 21).At(OfferTextX, 62))
            .With(parts));

    /// <summary>What comes with an offer, side by side under its text.</summary>
    public static SceneObject Gifts(params (string Sprite, string Text)[] gifts) =>
        Kit.Well("Gifts", 300, 58).At(OfferTextX, -30).With(
            Kit.Row("Row", 140, gifts.Select(gift => Kit.Amount("Gift", gift.Sprite, gift.Text))));

    public static SceneObject Accept(string text, Action clicked) =>
        Kit.Button("Accept", text, Tone.Go, clicked, 230, 56).At(120, OfferButtonY);

    public static SceneObject Decline(string text, Action clicked) =>
        Kit.Button("Decline", text, Tone.Quiet, clicked, 200, 56).At(-135, OfferButtonY).AnswersBack();

    /// <summary>The bar of an offer that lapses, in the place of a way to decline it.</summary>
    public static SceneObject TimeLeft(out Slider bar) =>
        Kit.ProgressBar("TimeLeft", 190, tone: Tone.Berry, value: 1).Out(out bar).At(-125, OfferButtonY)
            .With(Kit.Icon("Clock", "icon_clock", 42).At(-95, 0));

    /// <summary>A standing character, chosen each time the window is shown.</summary>
    public static SceneObject Portrait(Func<SysTable.CHARACTER?> who, float size = 170) =>
        Kit.Group("Portrait", Kit.Texture("Picture", null, size, size).Out(out Image image).Bobbing(y: 4))
            .With(new WhenShown(() => image.Picture = who() is { } character
                ? RigPortrait.Of(CharacterLooks.RigFolder + character.ModelName, size, "STAY")
                : null));

    public static SceneObject Portrait(int characterId) => Portrait(() => SysTable.Get<SysTable.CHARACTER>(characterId));

    /// <summary>Whoever is running now.</summary>
    public static SceneObject RunnerPortrait(float size = 170) => Portrait(() => InGameManager.Self.mCharacter.Data.Data, size);

    public static SceneObject Confetti(string name = "Confetti") =>
        new SceneObject(name).With(new ParticleEffect("FX_tailer_goal") { PlaysWhenShown = true });

    public static SceneObject PoppingUp(this SceneObject target)
    {
        var pop = new ScaleTween { From = new Vector3(0.7f), Duration = 0.25f, Easing = Easing.BackOut, Enabled = false };
        return target.With(pop, new WhenShown(pop.Restart));
    }

    sealed class WhenShown(Action action) : Component
    {
        protected override void OnEnable() => action();
    }
}
