using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

/// <summary>Tells what a draw gave: a runner's or partner's model, its name and class, and an OK button.</summary>
public abstract class OutcomePopup : TweenedPopup
{
    protected const float CapsuleZ = -40;
    protected const float LotteryZ = -100;

    const float DimmerZ = -30;
    const float ModelY = 73;

    public SceneObject? mModel;
    public Label mName = null!;
    public Image mClass = null!;
    public SceneObject mOkButton = null!;

    public abstract void Ok(object? obj);

    protected void Open(float z, string name, string className)
    {
        Open(z, DimmerZ);
        PrizeLooks.ShowName(mName, mClass, name, className);
    }

    /// <summary>Stands a model on top of the panel, in place of the last one.</summary>
    protected void Present(SceneObject? model)
    {
        mModel.Live()?.DestroyNow();
        mModel = PrizeLooks.Stand(model, Object, 0, ModelY);
    }

    /// <summary>The window around a frame, with "Name", "Class" and the OK button.</summary>
    protected SceneObject Layout(params IEnumerable<SceneObject> frame) => On(Kit.Group("", frame).With(
        Kit.Label("Name", "", TextStyle.Heading, 280, size: 26).At(8, -1).Out(out mName),
        Kit.Icon("Class", "store_ravarave_grade_c", 34).Out(out mClass),
        Kit.Button("Button", "OK", Tone.Go, () => Ok(null)).At(0, -166).AnswersBack().Out(out mOkButton)));

    /// <summary>A low panel whose ribbon is the model's pedestal.</summary>
    protected SceneObject PodiumLayout(string title, float width) => Layout(
        PrizeLooks.Glory("Glory", 330).At(0, 118),
        PrizeLooks.Particles(PrizeLooks.Stars).At(0, 122),
        Kit.Dialog("Frame", title, width, 268).At(0, -80));

    /// <summary>The layout for coins given in place of a level that there is no room for.</summary>
    protected SceneObject CoinLayout(out Label coin) => PodiumLayout("Coins instead!", 440).With(
        Kit.Label("Reason", "is at the top level already.", width: 380).At(0, -34),
        Kit.Well("Well", 280, 72).At(0, -92),
        Kit.Image("Coins", "i_cash_item_coinset02").At(-86, -90),
        Kit.Label("Coin", "", TextStyle.Gold, 170, size: 36).At(44, -92).Out(out coin));
}

/// <summary>The old and the new level of a skill, side by side.</summary>
public sealed class LevelStep
{
    const float CardWidth = 250;
    const float CardX = 152;
    const float CardY = -78;

    public Label mOldLevel = null!;
    public Label mNewLevel = null!;
    public Label mOldDesc = null!;
    public Label mNewDesc = null!;

    public IEnumerable<SceneObject> Layout() =>
    [
        Kit.Well("OldCard", CardWidth, 100).At(-CardX, CardY),
        Kit.Card("NewCard", CardWidth, 100, selected: true).At(CardX, CardY),
        Kit.Icon("Arrow", "icon_next", 36).At(-3, CardY).Bobbing(6, 0),
        .. Side("Old", -CardX, TextStyle.Heading, out mOldLevel, out mOldDesc),
        .. Side("New", CardX, TextStyle.Accent, out mNewLevel, out mNewDesc),
    ];

    /// <param name="level">The level just reached.</param>
    public void Show(SKILL skill, int level)
    {
        (mOldLevel.Text, mOldDesc.Text) = ($"{level - 1}", skill.GetText(level - 1) ?? "");
        (mNewLevel.Text, mNewDesc.Text) = ($"{level}", skill.GetText(level) ?? "");
    }

    static SceneObject[] Side(string side, float x, TextStyle style, out Label level, out Label text) =>
    [
        Kit.Label(side + "Caption", "Level", style, pivot: Pivot.Right, size: 20).At(x + 12, CardY + 27),
        Kit.Label(side + "Level", "", style, pivot: Pivot.Left, size: 26).At(x + 19, CardY + 29).Out(out level),
        Kit.Paragraph(side + "Desc", "", CardWidth - 20, 56, size: 16).At(x, CardY - 16).Out(out text),
    ];
}
