namespace Plumtrack.Game;

/// <summary>A partner's page in the book: a still of it, its skill in brief and its story.</summary>
public sealed class RavaraveBookWindow : PartnerWindow
{
    public static RavaraveBookWindow Self { get; private set; } = null!;

    public static SceneObject Layout()
    {
        var window = new RavaraveBookWindow { mZ = -20 };
        var frame = window.Frame();
        foreach (var row in frame.Children.Where(part => part.Name.StartsWith("Skill", StringComparison.Ordinal)))
        {
            row.Active = false;
        }

        return frame;
    }

    public void SetData(SysTable.PARTNER data) => SetPartner(data);

    protected override bool IsBlocked => PartnerLevelUpWindow.Self.Live() is { Object.Active: true };

    protected override void ShowOffer()
    {
    }

    protected override void OnCreate() => Self = this;
}
