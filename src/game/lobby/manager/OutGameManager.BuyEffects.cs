namespace Plumtrack.Game;

// What a finished purchase looks like.
public sealed partial class OutGameManager
{
    const float BuyOkSeconds = 0.5f;
    const float ButtonEffectSeconds = 0.6f;
    const int RandomBoosterEffect = 9;

    static readonly Vector3 SparklesPlace = new(-486.05f, 5, -25);

    static readonly string[] ButtonsWithEffect =
    [
        "FeverTimeUpButton", "ExpUpButton", "CandyPointUpButton", "CandyPowerUpButton",
        "BoostButton01", "BoostButton02", "BoostButton03",
    ];

    SceneObject RandomBoosterSparkles => Upgrades.mRandomBoostTextRoot.Require("boost_randomboost_back");

    /// <param name="upgradeIndex">What <see cref="ShowBuyFX"/> gets afterwards; -1 for no effect.</param>
    public void ShowBuyOkWindow(int upgradeIndex)
    {
        BuyOkWindow.Self.Show("ui_com");
        StartRoutine(HideBuyOkWindow(BuyOkSeconds, upgradeIndex));
    }

    public void HideBuyOkWindow() => BuyOkWindow.Self.Hide();

    public IEnumerator HideBuyOkWindow(float deley, int upgradeIndex)
    {
        yield return Wait.Seconds(deley);
        HideBuyOkWindow();
        ShowBuyFX(upgradeIndex);
    }

    /// <summary>Sparkles on the play-menu button with that index, or on the name of the random booster.</summary>
    public void ShowBuyFX(int upgradeIndex)
    {
        if (upgradeIndex == RandomBoosterEffect)
        {
            RandomBoosterSparkles.LocalPosition = SparklesPlace;
            Helper.SetAnimation(RandomBoosterSparkles, "animation", false, 2);
            Upgrades.mBoostItemCountTexts[LobbyUpgrades.RandomBoosterLabel].Text = "";
            StartRoutine(UpdateRandomBoosterText());
        }
        else if (upgradeIndex >= 0)
        {
            // An image's scale is its size, which the effect has to undo.
            PlayButtonEffect(BuyWindow.Self.mBuyItemIconBg.Object, z: -10)?.Scaled(0.01f);
            if (upgradeIndex < ButtonsWithEffect.Length)
            {
                PlayButtonEffect(mPlayMenuRoot.Require(ButtonsWithEffect[upgradeIndex]), z: -100);
            }
        }
    }

    public IEnumerator SetRandomBoosterFX()
    {
        RandomBoosterSparkles.At(-10000, 0, 0);
        yield return Wait.Seconds(0.5f);
        RandomBoosterSparkles.LocalPosition = SparklesPlace;
    }

    public IEnumerator UpdateRandomBoosterText()
    {
        Upgrades.mRandomBoostTextRoot.Active = true;
        yield return Wait.Seconds(0.25f);
        SetBoosterItemCount();
    }

    static SceneObject? PlayButtonEffect(SceneObject parent, float z)
    {
        if (Helper.CreateUIFX("main_button_fx") is not { } effect)
        {
            return null;
        }

        Helper.SetAnimation(effect, "animation", false, 1);
        effect.SetParent(parent, keepWorld: false);
        effect.Destroy(ButtonEffectSeconds);
        return effect.At(0, 0, z);
    }
}
