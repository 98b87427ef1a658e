namespace Plumtrack.Game;

// The badges of the ready menu, and the text that follows a level-up.
public sealed partial class OutGameManager
{
    const int PointsPerLotteryDraw = 100;
    const int MostLotteryDrawsShown = 3;
    const int CharactersScanned = 10;
    const int PartnersScanned = 16;

    public void LotteryAlert()
    {
        var draws = Db.mLotteryPointNifo.mLotteryPoint / PointsPerLotteryDraw;
        lotteryAlert.Active = draws > 0;
        if (lotteryAlert.Active)
        {
            lotteryLable.SetNumber(Math.Min(draws, MostLotteryDrawsShown), "D");
        }
    }

    public void AdsAlert(bool isShow) => adsAlert.Active = isShow;

    public void Community() => VidraAdsControl.Instance.onClickMenuAds();

    /// <summary>Marks the shop button while the player can afford a level-up and has not looked into the shops today.</summary>
    public void levelupflag()
    {
        // Each owned one below the top level that the coins do not reach takes the mark down again, so the partners,
        // looked at last, have the last word on it; with none to look at, it stays as it was.
        var character = MarkFirstRaise(Db.CharacterInven.Take(CharactersScanned), owned =>
        {
            mData = SysTable.Get<SysTable.CHARACTER>(owned.Sid);
            mSkillData = SysTable.Get<SysTable.CHARACTERSKILL>(mData.CharacterSkill);
            return (owned.Level, mSkillData.C_upcostLv);
        });
        var partner = MarkFirstRaise(Db.RavaraveInven.Take(PartnersScanned), owned =>
        {
            mDatas = SysTable.Get<SysTable.PARTNER>(owned.Sid);
            mSkillDatas = SysTable.Get<SysTable.PARTNERSKILL>(mDatas.Skill);
            return (owned.Level, mSkillDatas.P_upcostLv);
        });
        var kinds = (character ? 1 : 0) + (partner ? 1 : 0);
        var shown = (GameSystem.shopclose, GameSystem.shopclose1) switch
        {
            (true, true) => kinds,
            (false, false) => 0,
            _ => 1,
        };

        if (shown == 0)
        {
            shopflag.Active = false;
        }

        shopflaglabel.Active = shown == 1;
        shopflaglabel1.Active = shown == 2;
    }

    /// <param name="lookUp">Looks up the rows of an owned one: its level, and the price of each level-up.</param>
    bool MarkFirstRaise<T>(IEnumerable<T> owned, Func<T, (int Level, int[] Prices)> lookUp)
    {
        foreach (var one in owned)
        {
            var (level, prices) = lookUp(one);
            if (level >= SysTable.SKILL.MaxLevel)
            {
                continue;
            }

            shopflag.Active = Player.Coin >= prices[level];
            if (shopflag.Active)
            {
                return true;
            }
        }

        return false;
    }

    public IEnumerator ShowLevelBonus()
    {
        yield return Wait.Seconds(1);
        TopBar.mLevelBonusTweeners[0].Object.Active = true;
        foreach (var tween in TopBar.mLevelBonusTweeners)
        {
            tween.Restart();
        }

        yield return Wait.Seconds(2);
        foreach (var tween in TopBar.mLevelBonusTweeners)
        {
            tween.PlayBackward();
        }
    }
}
