namespace Plumtrack.Game;

/// <summary>One of the five cards of a sideways list of characters or partners.</summary>
public abstract class CastSlot<TSlot>(float backwardBound = -829.5f)
    : CameraSlot<TSlot>(new SlotScheme(SlotCount, Axis.Horizontal, SlotCount * Pitch, ForwardBound, backwardBound))
    where TSlot : CastSlot<TSlot>
{
    public const int SlotCount = 5;
    public const float Pitch = 208;

    protected const float CardWidth = 200;
    protected const float CardHeight = 290;
    protected const float TextWidth = 180;
    protected const float ButtonY = -110;
    protected const float ButtonHeight = 46;
    protected const float SelectX = -48;
    protected const float SelectWidth = 86;
    protected const float LevelUpX = 45;
    protected const float LevelUpWidth = 94;
    protected const float LevelX = 57;
    protected const float LevelY = 118;

    const float ForwardBound = 211;

    // At the left edge of a view up to 760 wide, where a card that jumps is just out of sight.
    const float FirstCardX = -268;

    public Label mName = null!;
    public Label mLevel = null!;
    public Image mClass = null!;
    public SceneObject mSelectButton = null!;
    public SceneObject mSelectedButton = null!;
    public SceneObject? mModel;
    public string mModelName = "";

    /// <summary>Whether the row drawn last was the chosen one.</summary>
    public bool mSelected;

    /// <summary>Where the select button and the in-use mark stand on the card.</summary>
    public Vector3 mSelectButtonPosition;

    Image background = null!;
    Image backdrop = null!;

    /// <summary>Where a card keeps a control that it does not offer: far below, out of sight.</summary>
    protected static readonly Vector3 FarBelow = new(0, -100000, 0);

    protected static Account Player => Account.Instance;

    /// <summary>Whether the slot's row is the chosen one now.</summary>
    protected abstract bool IsChosen { get; }

    /// <summary>Whether the slot has drawn a row, which it keeps past the end of the list.</summary>
    protected abstract bool HoldsRow { get; }

    /// <summary>"Offset" for a <see cref="Kit.CameraList"/>: any leading cards, then the slots.</summary>
    protected static SceneObject Cards(Func<SceneObject> slot, params SceneObject[] leading)
    {
        var offset = Kit.Group("Offset", leading).At(FirstCardX, 0).With(new Grid(Pitch, 0));
        for (var index = 0; index < SlotCount; index++)
        {
            offset.With(slot().Named($"Slot{index}").Out(out TSlot made));
            made.mIndex = index;
        }

        return offset;
    }

    /// <summary>
    /// Whether a card wears the can-level-up mark. Once one card has earned it, all wear it until the lobby clears
    /// <paramref name="shown"/>.
    /// </summary>
    protected static bool EarnsLevelMark(int cost, int shopTab, bool allowed, ref int shown)
    {
        if (Player.Coin >= cost && GameSystem.ShopShowFlag == shopTab && allowed)
        {
            shown = 1;
        }

        return shown == 1;
    }

    protected static SceneObject LevelMark() =>
        Kit.Badge("Sprite").At(LevelUpX + LevelUpWidth / 2 - 8, ButtonY + 22, -1).Inactive().Pulsing(0.12f);

    protected static SceneObject MaxMark() => Status("LvMax", "icon_crown", "Max", LevelUpWidth).At(LevelUpX, ButtonY).Inactive();

    /// <summary>The empty card with its name, and a showcase that reaches down to <paramref name="bottom"/>.</summary>
    protected SceneObject Face(string name, float bottom, float floor)
    {
        const float Top = CardHeight / 2 - 8;
        var middle = (Top + bottom) / 2;
        var card = Kit.Card(name, CardWidth, CardHeight).Out(out background)
            .With(CastParts.Showcase(0, middle, CardWidth - 16, Top - bottom, floor - middle))
            .With(Kit.Label("Name", "", TextStyle.Heading, TextWidth).At(0, bottom - 17).Out(out mName));
        (backdrop, mClass) = (card.Require<Image>("Backdrop"), card.Require<Image>("Class"));
        return card;
    }

    protected SceneObject[] LevelParts() =>
    [
        CastParts.LevelSign("LevelBG").At(LevelX, LevelY, -20),
        Kit.Label("Level").At(LevelX + 12, LevelY, -20).Out(out mLevel),
    ];

    protected SceneObject[] SelectParts(Action select, float x = SelectX, float width = SelectWidth) =>
    [
        Kit.Button("SelectButton", "Select", Tone.Go, select, width, ButtonHeight).At(x, ButtonY).Out(out mSelectButton),
        Status("SelectedButton", "icon_check", "In use", width).At(x, ButtonY).Out(out mSelectedButton),
    ];

    protected void ShowTitle(string name, string grade)
    {
        mName.Text = name;
        CastParts.ShowGrade(mClass, backdrop, grade);
    }

    /// <param name="offered">False for a row that cannot be chosen.</param>
    protected void ShowChoice(bool offered = true)
    {
        mSelected = IsChosen;
        mSelectButton.Active = offered && !mSelected;
        mSelectedButton.Active = offered && mSelected;
        ShowCard(mSelectedButton.Active);
    }

    /// <summary>
    /// Puts the in-use mark of the chosen row, or the select button of another, in its place, and the other one far below.
    /// </summary>
    protected void ParkChoice()
    {
        mSelected = IsChosen;
        (mSelected ? mSelectedButton : mSelectButton).LocalPosition = mSelectButtonPosition;
        (mSelected ? mSelectButton : mSelectedButton).LocalPosition = FarBelow;
        ShowCard(mSelected);
    }

    protected void ShowCard(bool chosen) => background.SpriteName = chosen ? "card_selected" : "card";

    /// <summary>Shows a character standing. The model is kept while the rows have the same one.</summary>
    protected void ShowStanding(SysTable.CHARACTER character, Vector3 place, float scale)
    {
        if (mModelName != character.ModelName && SwapModel(character.ModelName, CastParts.ModelOf(character), place) is { } model)
        {
            model.LocalScale *= scale;
            Helper.SetAnimation(model, mAnimation!.HasAnimation("STAY") ? "STAY" : "Stay", true, 1);
        }
    }

    protected SceneObject? SwapModel(string modelName, SceneObject? model, Vector3 place)
    {
        mModel.Live()?.DestroyNow();
        (mModelName, mModel, mAnimation) = (modelName, model, model?.Get<FlatRigAnimation>());
        if (model != null)
        {
            CastParts.Mount(model, Object, place);
        }

        return model;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        mSelectButtonPosition = mSelectedButton.LocalPosition;
    }

    protected override void CheckSelection() => mIsChanged &= !HoldsRow || mSelected == IsChosen;

    static SceneObject Status(string name, string sprite, string text, float width) =>
        Kit.Well(name, width, ButtonHeight - 6).With(Kit.Amount("Text", sprite, text, TextStyle.Small));
}
