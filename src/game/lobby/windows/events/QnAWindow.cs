namespace Plumtrack.Game;

/// <summary>The help desk of the options: questions, the support desk, the terms and the privacy policy.</summary>
public sealed class QnAWindow : PopupWindow
{
    const float LinkWidth = 250;
    const float LinkHeight = 56;

    public static QnAWindow Self { get; private set; } = null!;

    Button askUs = null!;
    SceneObject hint = null!;

    public static SceneObject Layout()
    {
        var window = new QnAWindow();
        return Kit.Popup(window, "Support", 600, 330).With(
            Kit.Icon("Mark", "icon_help", 64).At(-226, 96),
            Kit.Paragraph("Desc", "Stuck, or something not right? We are happy to help.", 400, 56,
                pivot: Pivot.Left).At(-180, 96),
            Link("FAQ", "icon_book", "Questions", Tone.Soda, window.FAQ).Greyed().At(-132, 14),
            Link("OtoO", "icon_mail", "Ask us", Tone.Go, window.OtoO).At(132, 14),
            Link("Service", "icon_tasks", "Terms", Tone.Quiet, window.Service).Greyed().At(-132, -62),
            Link("PersonalInfo", "icon_lock", "Privacy", Tone.Quiet, window.PersonalInfo).Greyed().At(132, -62),
            Kit.Label("Hint", "The support desk opens in your browser.", TextStyle.Small, 520).At(0, -128));
    }

    // The questions, the terms and the privacy policy are listed greyed: this desk opens only the support page.
    public void FAQ()
    {
    }

    /// <summary>Opens the support desk, which is told who asks and from what device.</summary>
    public void OtoO()
    {
        if (GameUrls.o2o is { Length: > 0 } desk)
        {
            Web.OpenInBrowser(desk);
        }
    }

    public void Service()
    {
    }

    public void PersonalInfo()
    {
    }

    /// <summary>"Ask us" is greyed, and its hint hidden, while the game knows no support desk to open.</summary>
    protected override void OnStep()
    {
        var desk = Settings.Get("page.support") != "";
        (askUs.Enabled, hint.Active) = (desk, desk);
    }

    protected override void OnCreate()
    {
        Self = this;
        askUs = Object.Require<Button>("OtoO");
        hint = Object.Require("Hint");
        OnStep();
    }

    static SceneObject Link(string name, string icon, string text, Tone tone, Action clicked) =>
        Kit.IconButton(name, icon, text, tone, clicked, LinkWidth, LinkHeight);
}
