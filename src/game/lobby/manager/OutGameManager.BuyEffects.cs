/*
 * Plays the feedback for a purchase: a confirmation window for half a second, then sparkles on
 * what was bought. ShowBuyOkWindow starts the HideBuyOkWindow coroutine, which closes the window
 * and hands the index on to ShowBuyFX. That index alone picks the effect. The random booster has
 * its own branch, which blanks the booster's text and leaves a second coroutine to fill it in
 * again.
 */
namespace Plumtrack.Game;

// What a finished purchase looks like.
public sealed partial class OutGameManager
{
    const float BuyOkSeconds = 0.5f;
    const float ButtonEffectSeconds = 0.6f;
    const int RandomBoosterEffect = 9;
    const string ButtonEffect = "main_button_fx";

    static readonly Vector3 SparklesPlace = new(-486.05f, 5, -25);

    /// <summary>
    /// Indexed by upgradeIndex, so the order matters: 0 is FeverTimeUpButton, 4 is BoostButton01.
    /// The names are looked up under mPlayMenuRoot and have to match the scene.
    /// </summary>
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
        // Tested first, because 9 would also pass the test for 0 and above and get the button
        // effect.
        if (upgradeIndex == RandomBoosterEffect)
        {
            RandomBoosterSparkles.LocalPosition = SparklesPlace;
            Helper.SetAnimation(RandomBoosterSparkles, "animation", false, 2);
            // Stays blank until UpdateRandomBoosterText calls SetBoosterItemCount a quarter of a
            // second later.
            Upgrades.mBoostItemCountTexts[LobbyUpgrades.RandomBoosterLabel].Text = "";
            StartRoutine(UpdateRandomBoosterText());
        }
        else if (upgradeIndex >= 0)
        {
            // The glow behind the popup's picture. An image's scale is its size, which the effect has to undo.
            if (Helper.CreateUIFX(ButtonEffect) is { } glow)
            {
                glow.SetParent(BuyWindow.Self.mBuyItemIconBg.Object, keepWorld: false);
                glow.At(0, 0, -10).Scaled(0.01f).Destroy(ButtonEffectSeconds);
            }

            if (Helper.CreateUIFX(ButtonEffect) is not { } sparkle)
            {
                return;
            }

            Helper.SetAnimation(sparkle, "animation", false, 1);
            sparkle.Destroy(ButtonEffectSeconds);
            // Indexes 7, 8 and those above 9 have no entry, so their sparkle is not attached to a
            // button.
            if (upgradeIndex < ButtonsWithEffect.Length)
            {
                sparkle.SetParent(mPlayMenuRoot.Require(ButtonsWithEffect[upgradeIndex]), keepWorld: false);
            }

            sparkle.At(0, 0, -100).Scaled(1);
        }
    }

    public IEnumerator SetRandomBoosterFX()
    {
        // Parks the sparkles far to the side for half a second instead of switching them off.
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

}
