/*
 * Keeps the level, the next price and the buttons of one character in step with the account. Both
 * ways of opening pass through Open, which notes whether this is a try-out before the base class
 * draws. ResetCharacter then runs on opening and again at each step, so a changed level appears
 * without anyone announcing it.
 */
using static Plumtrack.Game.SysTable;
using static Plumtrack.Game.TRPayManager;

namespace Plumtrack.Game;

/// <summary>Raises a character's skill by a level for coins, or to the top at once. It also presents try-outs.</summary>
public sealed class CharacterLevelUpWindow : CharacterWindow
{
    const int TryOutLevel = 5;

    public static CharacterLevelUpWindow Self { get; private set; } = null!;

    public bool mUseDemoChar;

    LevelControls controls = null!;
    (CHARACTER? Character, int Level) shown;

    public static SceneObject Layout()
    {
        var window = new CharacterLevelUpWindow();
        return window.Frame().With(window.LevelButtons(window.LevelUp, window.onekeyfulllevel, out window.controls));
    }

    public override void SetCharacter(CHARACTER data) => Open(data, tryOut: false);

    public void SetDemoCharacter(CHARACTER data) => Open(data, tryOut: true);

    public void ResetCharacter()
    {
        if (mData == null)
        {
            return;
        }

        var level = mUseDemoChar ? TryOutLevel : Player.GetCharacterLv(mData.ID);
        // Texts are rewritten only when the row or level changes. Going from 3 to 4 draws levels 4
        // and 5, with C_upcostLv[4] as the price while 4 is below the top.
        if (shown != (mData, level))
        {
            shown = (mData, level);
            ShowStep(mSkillData, level, mSkillData.C_upcostLv);
        }

        controls.ShowLevel(level, owned: !mUseDemoChar);
    }

    public void LevelupBtnEnable(bool enable) => controls.mLevelupBtn.Enabled = enable;

    public void LevelUp()
    {
        LevelupBtnEnable(false);
        // The price is indexed by the current level: a raise from 3 to 4 costs C_upcostLv[3]. When
        // coins are short, nothing is sent.
        if (Shortage.OfCoins(mSkillData.C_upcostLv[Player.GetCharacterLv(mData.ID)]))
        {
            LevelupBtnEnable(true);
            return;
        }

        Send(new LevelUpCharacterReq { Sid = mData.ID });
        CastParts.RefreshRankings();
    }

    /// <summary>
    /// Sends no level-up request itself; doCharacterFull is handed over as the callback that does.
    /// </summary>
    public void onekeyfulllevel() =>
        TRPayManager.Instance.GrantProduct(PayType.CharacterUp, UseType.CharacterFull, doCharacterFull);

    public void doCharacterFull()
    {
        controls.ShowFull(true);
        Send(new ZUKLevelupCharacterReq { Sid = mData.ID, OneKeyFull1 = true });
    }

    protected override void ShowOffer() => ResetCharacter();

    protected override void OnCreate() => Self = this;

    protected override void OnStep() => ResetCharacter();

    static void Send(LevelUpCharacterReq request) => NetReqWindow.Request(request, NetReqWindow.Self.OnLevelUpCharacter, true);

    void Open(CHARACTER data, bool tryOut)
    {
        // Checked before the flag changes, since a refused opening must not turn the character
        // already held into a try-out.
        if (!IsAnotherOpen<CharacterWindow>())
        {
            // Must precede the base call, which reaches ResetCharacter through ShowOffer and reads
            // this flag there.
            mUseDemoChar = tryOut;
            base.SetCharacter(data);
        }
    }
}
