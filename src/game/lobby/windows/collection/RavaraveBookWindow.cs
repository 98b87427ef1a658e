namespace Plumtrack.Game;

/// <summary>A partner's page in the book: a still of it, its skill and its story.</summary>
public sealed class RavaraveBookWindow : PopupWindow
{
    const float ModelX = -150;

    public static RavaraveBookWindow Self = null!;

    public Label mAbility = null!;
    public SceneObject? mModel;
    public Label mName = null!;
    public Label mDesc = null!;
    public Image mClass = null!;
    public DragPanel mDraggablePanel = null!;

    public static SceneObject Layout()
    {
        var window = new RavaraveBookWindow { mZ = -20 };
        return Kit.Popup(window, "Partner book", 540, 290).With(
            Kit.Card("Card", 180, 210).At(ModelX, -10),
            PrizeLooks.Glory("Glory", 120).At(ModelX, 32),
            Kit.Label("Name", "", TextStyle.Heading, 160).At(ModelX, -44).Out(out window.mName),
            Kit.Icon("Class", "store_ravarave_grade_c", 40).At(ModelX, -84).Out(out window.mClass),
            Kit.Label("Caption", "Skill", TextStyle.Small, pivot: Pivot.Left).At(-42, 84),
            Kit.Label("Ability1", "", TextStyle.Accent, 280, Pivot.Left).At(-42, 58).Out(out window.mAbility),
            Kit.Well("Well", 290, 146).At(97, -42),
            Kit.ScrollText("List", "", 270, 130).At(97, -42).Out(out window.mDraggablePanel).Out(out window.mDesc));
    }

    public void SetData(SysTable.PARTNER data)
    {
        if (PartnerLevelUpWindow.Self.Object.Active)
        {
            return;
        }

        mName.Text = data.Name;
        mAbility.Text = PrizeLooks.SkillSummary(data);
        mClass.SpriteName = Helper.GetClassIconName(data.PartnerClass);
        mDesc.Text = StringTable.Get(data.TextId) ?? "";
        mModel.Live()?.DestroyNow();
        mModel = PrizeLooks.Stand(Helper.CreateRavaraveModel(data.ModelName), Object, ModelX, 0, -1);
        if (mModel != null)
        {
            Helper.SetAnimation(mModel, "RUN", true, 0);
        }

        Show();
        mDraggablePanel.ResetPosition();
    }

    protected override void OnCreate() => Self = this;
}
