namespace Plumtrack.Game;

/// <summary>A partner's page in the book: a still of it, its skill in brief and its story.</summary>
public sealed class RavaraveBookWindow : PartnerWindow
{
    public static RavaraveBookWindow Self { get; private set; } = null!;

    public static SceneObject Layout() => new RavaraveBookWindow().FrameWithoutLevels();

    public void SetData(SysTable.PARTNER data) => SetPartner(data);

    protected override bool IsBlocked => PartnerLevelUpWindow.Self.Live() is { Object.Active: true };

    protected override void ShowOffer()
    {
    }

    protected override void OnCreate() => Self = this;
}
