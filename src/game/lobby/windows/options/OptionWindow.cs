namespace Plumtrack.Game;

/// <summary>Sound and brightness, and the ways to the codes, the help, the tutorial and out of the account.</summary>
public sealed partial class OptionWindow : PopupWindow
{
    public static OptionWindow Self { get; private set; } = null!;

    const float Depth = -30;

    static readonly string[] ScreenStepWords = ["button_font_light", "button_font_nomal", "button_font_dark"];

    public Label? mID;
    public Image mScreenStepIcon = null!;
    public SceneObject mOnBgmBtn = null!;
    public SceneObject mOffBgmBtn = null!;
    public SceneObject mOnSoundBtn = null!;
    public SceneObject mOffSoundBtn = null!;

    public override void Show()
    {
        base.Show();
        UpdateSettings();
    }

    public void UpdateSettings()
    {
        (mOnBgmBtn.Active, mOffBgmBtn.Active) = (GameSettings.BgmOn, !GameSettings.BgmOn);
        (mOnSoundBtn.Active, mOffSoundBtn.Active) = (GameSettings.SfxOn, !GameSettings.SfxOn);
    }

    /// <summary>Flips a switch. Each is two buttons, named after the state they show.</summary>
    public void SetOnOff(SceneObject clicked)
    {
        switch (clicked.Name)
        {
            case "1_On" or "1_Off":
                GameSettings.BgmOn = clicked.Name == "1_Off";
                break;
            case "2_On" or "2_Off":
                GameSettings.SfxOn = clicked.Name == "2_Off";
                break;
        }
        UpdateSettings();
    }

    public void ScreenStep()
    {
        var next = GameSettings.ScreenStep + 1;
        GameSettings.ScreenStep = next < ScreenStepWords.Length ? next : 0;
        SetScreenStep(GameSettings.ScreenStep);
    }

    public void SetScreenStep(int step)
    {
        mScreenStepIcon.SpriteName = ScreenStepWords.ElementAtOrDefault(step) ?? mScreenStepIcon.SpriteName;
        mScreenStepIcon.SizeToPicture();
    }

    public void Coupon() => CouponWindow.Self.Show();

    public void QnA() => QnAWindow.Self.Show();

    public void ShowGiftCodeWindow() => TRGiftCodeWindow.Self.Show();

    /// <summary>Logs out.</summary>
    public void GameOut()
    {
        TRPayManager.Instance.logout();
        Scenes.Load("Gate");
    }

    /// <summary>Plays the tutorial run again.</summary>
    public void goGudio()
    {
        GameSystem.forceToTutorialLevel = GameSystem.firstTutorial = true;
        Scenes.LoadInBackground("GameLoading");
    }

    // Messages that have no effect in this game.
    public void Logout() { }

    public void Noti() { }

    // The icon starts on the stored step; only the button changes it after that.
    protected override void OnCreate()
    {
        (Self, mZ) = (this, Depth);
        SetScreenStep(GameSettings.ScreenStep);
    }
}
