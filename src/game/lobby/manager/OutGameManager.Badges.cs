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
        ShowCount(lotteryAlert, lotteryLable, Math.Clamp(draws, 0, MostLotteryDrawsShown));
    }

    public void AdsAlert(bool isShow) => adsAlert.Active = isShow;

    public void Community() => VidraAdsControl.Instance.onClickMenuAds();

    /// <summary>Marks the shop button while the player can afford a level-up and has not looked into the shops today.</summary>
    public void levelupflag()
    {
        var character = Db.CharacterInven.Take(CharactersScanned).Any(Game.shopflag.CanRaise);
        var partners = Db.RavaraveInven.Take(PartnersScanned).Where(owned => owned.Level < SysTable.SKILL.MaxLevel).ToList();
        var partner = partners.Exists(Game.shopflag.CanRaise);
        var kinds = (character ? 1 : 0) + (partner ? 1 : 0);
        var shown = (GameSystem.shopclose, GameSystem.shopclose1) switch
        {
            (true, true) => kinds,
            (false, false) => 0,
            _ => 1,
        };

        // The partners are looked at last, and have the last word on the mark.
        shopflag.Active = shown > 0 && (partners.Count > 0 ? partner : character);
        shopflaglabel.Active = shown == 1;
        shopflaglabel1.Active = shown == 2;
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
