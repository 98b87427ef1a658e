/*
 * Applies the answers that start and finish a run. OnEnterGame times the candy effect around the
 * change of the count. OnPlayResult updates the account first, then fills the bonus windows, and
 * shows the result window last.
 */
namespace Plumtrack.Game;

// The answers that begin and end a run.
public sealed partial class NetReqWindow
{
    const float GuestFadeSeconds = 0.25f;

    public void OnEnterGame(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
        {
            // Only a refusal enables the button again, so that the player can retry.
            Lobby?.mStartButton.Enabled = true;
            return;
        }

        // The effect starts at the first icon that is empty, and goes left from there for each further candy.
        var (spent, left) = (((EnterGameReq)rar.Req).useEnergyCandyCount, ((EnterGameRes)rar.Res).MyEnergyCandy);
        Player.PlayCount++;
        if (spent < 2)
        {
            Player.SetEnergyCandy(left);
            Lobby?.UseEnergyCandy(spent);
            return;
        }

        // With a Life of 5 and 3 spent, the count is first set to 4, so the effect starts at the
        // fifth icon and runs left over three. With the final count of 2 already set, it would
        // start at the third.
        Player.SetEnergyCandy(Player.Life - 1);
        Lobby?.UseEnergyCandy(spent);
        Player.SetEnergyCandy(left);
        Lobby?.SetLifeCount();
    }

    public void OnPlayResult(KIRO.ReqAndRes rar)
    {
        Player.AddPlayFPoint = 0;
        if (!Accept(rar))
        {
            return;
        }

        if (GameSystem.isGuestMode)
        {
            PTSceneFade.FadeOut(GuestFadeSeconds, action: () => Scenes.Load("GameUnload"));
            return;
        }

        var res = (PlayResultRes)rar.Res;
        // Compared before SetPlayResultRes takes in the new result, while Player.Level is still
        // the old level.
        Player.ShowLevelup = Player.Level < res.Level;
        Player.SetPlayResultRes(res);
        Player.MyInfo.HighSavedTailers = res.HighSavedTailers;
        if (ResultWindow.Self.Live() is not { } window)
        {
            return;
        }

        (window.mLevelUp, window.mMyWeeklyRankingChanged) = (Player.ShowLevelup, false);
        WeeklyBestWindow.Self.BonusPoint = res.WeekBestScoreFPoint;
        MyBestWindow.Self.BonusPoint = res.BestScoreFPoint;
        // Two points for each friend counted, so 3 gives 6; a negative count gives 0.
        RankUpWindow.Self.BonusPoint = Math.Max(2 * RankUpWindow.Self.WinFriendCount, 0);
        window.Show();
    }
}
