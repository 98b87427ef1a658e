namespace Plumtrack.Game;

// The answers that begin and end a run.
public sealed partial class NetReqWindow
{
    const float GuestFadeSeconds = 0.25f;

    public void OnEnterGame(KIRO.ReqAndRes rar)
    {
        if (!Accept(rar))
            return;

        Player.PlayCount++;
        Player.SetEnergyCandy(((EnterGameRes)rar.Res).MyEnergyCandy);
    }

    public void OnPlayResult(KIRO.ReqAndRes rar)
    {
        Player.AddPlayFPoint = 0;
        if (!Accept(rar))
            return;

        if (GameSystem.isGuestMode)
        {
            PTSceneFade.FadeOut(GuestFadeSeconds, action: () => Scenes.Load("GameUnload"));
            return;
        }

        var res = (PlayResultRes)rar.Res;
        Player.ShowLevelup = Player.Level < res.Level;
        Player.SetPlayResultRes(res);
        Player.MyInfo.HighSavedTailers = res.HighSavedTailers;
    }
}
