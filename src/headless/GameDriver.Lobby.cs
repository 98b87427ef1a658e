using Plumtrack.Game;

namespace Plumtrack.Headless;

public sealed partial class GameDriver
{
    /// <summary>Goes straight to the ready menu, as a player who has done the tutorial.</summary>
    /// <param name="prepare">Changes to the stored player, made before the account reads it.</param>
    /// <param name="greet">Whether the day's first entry brings up its pop-ups.</param>
    public GameDriver EnterLobby(Action<NetLocalDB>? prepare = null, bool greet = false)
    {
        new SceneObject("Sound") { KeepAcrossScenes = true }.Add<PTSound>().Init();
        StartServer(db =>
        {
            db.tutorial = eTutorialType.Done;
            prepare?.Invoke(db);
        });
        var candies = (CheckEnergyCandyRes)Ask(new CheckEnergyCandyReq()).Res;
        Account.Instance.SetEnergyCandyInfo(candies.EnergyCandyInfo, candies.server_date);
        GameSystem.CheckExperimentalChar();
        GameSystem.userType = UserLoginType.LoginUser;
        GameSystem.ShopShowFlag = 1;
        OutGameManager.IsshowA = greet;
        return Load("OutGame").Step().Until(() => !PTSceneFade.IsFading());
    }
}
