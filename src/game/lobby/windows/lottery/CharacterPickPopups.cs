using static Plumtrack.Game.SysTable;

namespace Plumtrack.Game;

/// <summary>The outcome of a lottery prize that is a runner the player already has. It closes the lottery with itself.</summary>
public abstract class CharacterPickPopup : OutcomePopup
{
    public override void Ok(object? obj)
    {
        Hide();
        PrizeLooks.RestoreMusic();
    }

    public override void Hide()
    {
        HideSelf();
        FortuneWindow.Self.Hide();
    }

    protected void HideSelf() => base.Hide();

    protected void Open(CHARACTER data, SceneObject? model)
    {
        Open(LotteryZ, data.Name, data.CharacterClass);
        Present(model);
    }
}

/// <summary>The runner is at the top level, so coins are given instead.</summary>
public sealed class CharacterPickCoinWindow : CharacterPickPopup
{
    public static CharacterPickCoinWindow Self { get; private set; } = null!;

    public Label mCoin = null!;

    public static SceneObject Layout()
    {
        var window = new CharacterPickCoinWindow();
        return window.CoinLayout(out window.mCoin);
    }

    public void Show(CHARACTER data, int coin)
    {
        Open(data, Helper.CreateCharacterModel(data.ModelName));
        mCoin.Text = Numbers.Grouped(coin);
    }

    // This one closes the lottery before it starts to close itself.
    public override void Hide()
    {
        FortuneWindow.Self.Hide();
        HideSelf();
    }

    protected override void OnCreate() => Self = this;
}

/// <summary>The runner rose a level.</summary>
public sealed class CharacterPickLevelupWindow : CharacterPickPopup
{
    public static CharacterPickLevelupWindow Self { get; private set; } = null!;

    readonly LevelStep levels = new();

    public static SceneObject Layout()
    {
        var window = new CharacterPickLevelupWindow();
        return window.PodiumLayout("Level up!", 610).With(window.levels.Layout());
    }

    /// <summary>Call it once the account has the new level.</summary>
    public void Show(CHARACTER data)
    {
        Open(data, PrizeLooks.StandingCharacter(data));
        levels.Show(Get<CHARACTERSKILL>(data.CharacterSkill), Account.Instance.GetCharacterLv(data.ID));
    }

    protected override void OnCreate() => Self = this;
}
