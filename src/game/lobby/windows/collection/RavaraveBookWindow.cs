namespace Plumtrack.Game;

/// <summary>A partner's page in the book: a still of it, its story, and its skill at first and at its best.</summary>
public sealed class RavaraveBookWindow : PartnerWindow
{
    public static RavaraveBookWindow Self { get; private set; } = null!;

    Label whereFound = null!;

    public static SceneObject Layout()
    {
        var window = new RavaraveBookWindow { mZ = -20 };
        return window.Frame().With(Kit.Well("Where", ColumnWidth, 94).At(ColumnX, -94)
            .With(Kit.Paragraph("Text", "", ColumnWidth - 28, 80).Out(out window.whereFound)));
    }

    public void SetData(SysTable.PARTNER data) => SetPartner(data);

    protected override void ShowOffer()
    {
        ShowRange(mSkillData);
        whereFound.Text = StringTable.Get(mData.BookTextId) ?? "";
    }

    protected override void OnCreate() => Self = this;
}
