namespace Plumtrack.Game;

/// <summary>The terms window: two boxes to tick, after which it is not shown again on this device.</summary>
public sealed class ServiceAgreements : Component
{
    /// <summary>Stores 0 once the player has accepted.</summary>
    public const string PendingKey = "ShowServiceAgreements";

    const string Terms = "Plumtrack is yours to play for fun. Coins, gems and prizes are make-believe and are worth no money.";
    const string Privacy = "Your progress is kept on this device only. The game sends nothing about you to anyone.";

    public static ServiceAgreements Self { get; private set; } = null!;

    public Checkbox[] mCheckbox = [];
    public Button mOkBtn = null!;

    /// <summary>The player accepted in this scene.</summary>
    public bool mIsAgreement;

    /// <summary>The control that opens the window; it goes once there is nothing left to accept.</summary>
    internal SceneObject? opener;

    static bool IsPending => PrefsStore.GetInt(PendingKey, 1) != 0;

    public void Show()
    {
        if (!IsPending)
        {
            Hide();
        }
        else if (!mIsAgreement)
        {
            Object.Active = true;
        }
    }

    /// <summary>Either box has changed.</summary>
    public void OnActivate() => mOkBtn.Enabled = mCheckbox.All(box => box.Checked);

    public void Url1() => Web.OpenInBrowser(GameUrls.serviceAgreements);

    public void Url2() => Web.OpenInBrowser(GameUrls.personalInfo);

    public void Ok()
    {
        PrefsStore.SetInt(PendingKey, 0);
        Hide();
        mIsAgreement = true;
    }

    internal SceneObject Layout() => Kit.Group("ServiceAgreements",
            Kit.Cover("Cover"),
            Kit.Dialog("Dialog", "Terms and privacy", 620, 390, Hide).With(
                Clause("Terms", Terms).At(0, 116),
                Clause("Privacy", Privacy).At(0, -2)),
            Kit.Checkbox("Checkbox1", "I accept the terms of service", _ => OnActivate()).At(-258, 60),
            Link("Url1", GameUrls.serviceAgreements, Url1).At(215, 60),
            Kit.Checkbox("Checkbox2", "I accept the privacy notice", _ => OnActivate()).At(-258, -58),
            Link("Url2", GameUrls.personalInfo, Url2).At(215, -58),
            Kit.Button("OkBtn", "OK", Tone.Go, Ok).At(0, -136))
        .At(0, 0, -10).With(this);

    protected override void OnCreate()
    {
        Self = this;
        mCheckbox = [Object.Require<Checkbox>("Checkbox1"), Object.Require<Checkbox>("Checkbox2")];
        mOkBtn = Object.Require<Button>("OkBtn");
        mOkBtn.Enabled = false;
        Array.ForEach(mCheckbox, box => box.Checked = false);
        Hide();
    }

    static SceneObject Clause(string name, string text) => Kit.Well(name, 556, 66).With(Kit.Paragraph("Text", text, 520, 56));

    // A build without the page has no link to it.
    static SceneObject Link(string name, string address, Action open)
    {
        var link = Kit.Button(name, "Read more", Tone.Soda, open, 126, 38);
        return address == "" ? link.Inactive() : link;
    }

    void Hide()
    {
        Object.Active = false;
        opener?.Active = IsPending;
    }
}
