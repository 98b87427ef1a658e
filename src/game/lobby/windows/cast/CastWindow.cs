namespace Plumtrack.Game;

/// <summary>
/// A popup about one character or partner: its name on the ribbon, its model and story on the left, its skill at two levels
/// and a price on the right.
/// </summary>
public abstract class CastWindow(float height) : PopupWindow
{
    protected const float ColumnX = 136;
    protected const float ColumnWidth = 292;

    const float Width = 620;
    const float ModelX = -150;
    const float ShowcaseWidth = 260;
    const int TopLevelText = 748;

    public Label mName = null!;
    public Label mDesc = null!;
    public Label mCostLabel = null!;
    public Label mSkill1 = null!;
    public Label mSkill2 = null!;
    public Label mSkillLv1 = null!;
    public Label mSkillLv2 = null!;
    public Image mClass = null!;
    public Image mIcon = null!;
    public DragPanel mDraggablePanel = null!;
    public SceneObject? mModel;

    protected static Account Player => Account.Instance;

    protected float ButtonY => Bottom + 50;

    protected float PriceY => Bottom + 101;

    float Bottom => -height / 2;

    /// <summary>The window without a price or buttons.</summary>
    /// <param name="summaryName">What to call the label of the skill in brief.</param>
    protected SceneObject Frame(string summaryName, out Label summary)
    {
        const float ShowcaseBottom = -26;
        var top = height / 2 - 38;
        var middle = (top + ShowcaseBottom) / 2;
        var storyHeight = ShowcaseBottom - Bottom - 34;
        var window = Kit.Popup(this, "", Width, height).Renaming("Title", "Name")
            .With(CastParts.Showcase(ModelX, middle, ShowcaseWidth, top - ShowcaseBottom, -middle))
            .With(
                Kit.ScrollText("List", "", ShowcaseWidth, storyHeight).At(ModelX, ShowcaseBottom - 8 - storyHeight / 2)
                    .Out(out mDraggablePanel).Out(out mDesc),
                Kit.Label(summaryName, "", TextStyle.Accent, ColumnWidth).At(ColumnX, Bottom + 265).Out(out summary))
            .With(SkillRow(1, Bottom + 216, out mSkillLv1, out mSkill1))
            .With(SkillRow(2, Bottom + 158, out mSkillLv2, out mSkill2));
        (mName, mClass) = (window.Require<Label>("Name"), window.Require<Image>("Class"));
        return window;
    }

    protected SceneObject[] Price(Currency currency) =>
    [
        Kit.Label("CostTitle", "Price", TextStyle.Small, size: 18, pivot: Pivot.Right).At(ColumnX - 42, PriceY),
        Kit.Icon("icon", Kit.IconOf(currency), 32).At(ColumnX - 18, PriceY).Out(out mIcon),
        Kit.Label("Cost", "", TextStyle.Heading, 130, Pivot.Left, 24).At(ColumnX + 4, PriceY).Out(out mCostLabel),
    ];

    /// <summary>"Button1", on the left.</summary>
    protected SceneObject SideButton(string text, Tone tone, Action clicked) =>
        Kit.Button("Button1", text, tone, clicked, 142).At(ColumnX - 75, ButtonY);

    /// <summary>"Button2", the main action.</summary>
    protected SceneObject MainButton(string text, Action clicked) =>
        Kit.Button("Button2", text, Tone.Go, clicked, 142).At(ColumnX + 75, ButtonY);

    /// <summary>The level-up and one-key buttons, and the mark that takes the latter's place at the top level.</summary>
    protected SceneObject[] LevelButtons(Action levelUp, Action oneKey, out LevelControls controls)
    {
        var mark = Kit.Amount("levelfull", "icon_crown", "Max level", TextStyle.Body).At(ColumnX - 75, ButtonY);
        var (main, side) = (MainButton("Level up", levelUp), SideButton("Max for free", Tone.Gold, oneKey));
        controls = new LevelControls(main.Require<Button>(), side, mark);
        return [.. Price(Currency.Coin), main, side, mark];
    }

    /// <summary>Whether another window of a kind is on the screen.</summary>
    protected bool IsAnotherOpen<TKind>() where TKind : CastWindow =>
        Object.Parent!.Children.Any(other => other != Object && other.Active && other.Get<TKind>() != null);

    protected void Describe(string name, string grade, int storyId)
    {
        mName.Text = name;
        mDesc.Text = StringTable.Get(storyId) ?? "";
        CastParts.ShowGrade(mClass, Object.Require<Image>("Backdrop"), grade);

        // The story hangs from its top left corner, and its collider covers all of it, so that the whole text drags.
        var (width, height) = (mDesc.Size.X, mDesc.Size.Y);
        var collider = mDesc.Object.Get<BoxCollider>() ?? mDesc.Object.Add<BoxCollider>();
        (collider.Size, collider.Center) = (new Vector3(width, height, 0), new Vector3(width * 0.5f, height * -0.5f, 0));
    }

    /// <summary>Shows what a skill does at first and at its best.</summary>
    protected void ShowRange(SysTable.SKILL skill) => ShowLevels(skill, 1, SysTable.SKILL.MaxLevel);

    /// <summary>Shows a level, the next one and its price.</summary>
    protected void ShowStep(SysTable.SKILL skill, int level, int[] prices)
    {
        ShowLevels(skill, level, level + 1);
        mCostLabel.SetNumber(level < SysTable.SKILL.MaxLevel ? prices[level] : 0);
    }

    /// <summary>Slides in with a new model, held still in its first running pose.</summary>
    protected void ShowWith(SceneObject? model)
    {
        mModel.Live()?.DestroyNow();
        mModel = model;
        if (model != null)
        {
            CastParts.Mount(model, Object, new Vector3(ModelX, 0, -1));
            Helper.SetAnimation(model, "RUN", true, 0);
        }

        Show();
        mDraggablePanel.ResetPosition();
    }

    static SceneObject[] SkillRow(int number, float y, out Label level, out Label text)
    {
        const float Left = ColumnX - ColumnWidth / 2;
        return
        [
            Kit.Card($"SkillBack{number}", ColumnWidth, 54).At(ColumnX, y),
            CastParts.LevelSign($"SkillSign{number}").At(Left + 40, y),
            Kit.Label($"SkillLv{number}").At(Left + 52, y).Out(out level),
            Kit.Paragraph($"SkillName{number}", "", ColumnWidth - 88, 46, pivot: Pivot.Left, size: 15)
                .At(Left + 80, y).Out(out text),
        ];
    }

    void ShowLevels(SysTable.SKILL skill, int first, int second)
    {
        var exists = second <= SysTable.SKILL.MaxLevel;
        (mSkillLv1.Text, mSkill1.Text) = ($"{first}", skill.GetText(first) ?? "");
        mSkillLv2.Text = exists ? $"{second}" : "";
        mSkill2.Text = (exists ? skill.GetText(second) : StringTable.Get(TopLevelText)) ?? "";
        Object.Require("SkillSign2").Active = exists;
    }

    /// <summary>The buttons of a level-up popup.</summary>
    protected sealed record LevelControls(Button mLevelupBtn, SceneObject fulllevel, SceneObject fulledlevel)
    {
        public void ShowFull(bool full) => (fulllevel.Active, fulledlevel.Active) = (!full, full);

        /// <param name="owned">False for a try-out, whose level cannot be bought.</param>
        public void ShowLevel(int level, bool owned = true)
        {
            ShowFull(level >= SysTable.SKILL.MaxLevel);
            mLevelupBtn.Enabled = owned && level < SysTable.SKILL.MaxLevel;
        }
    }
}
