/*
 * Plays a first session on the local server, from login through the tutorial and one run, and
 * checks that the platform saw no request and that no remote module was made.
 */
namespace Plumtrack.Tests;

public class OfflineJourneyTests
{
    [Fact]
    public void A_newcomer_plays_from_the_title_through_the_tutorial_a_run_and_back_without_a_single_connection() =>
        TestGame.Play(game =>
        {
            game.LogIn().UntilScene("Tutorial").Tap("Show me").FollowTutorial().UntilScene("OutGame").CloseWindows();
            game.Tap("Play").Tap("Start!").UntilScene("InGame");
            // A run can stop for several windows, so each is closed until the scene changes.
            while (Scenes.Current == "InGame")
            {
                game.RunUntilAsked().CloseWindows();
            }

            game.UntilScene("OutGame").CloseWindows().Wait(5);

            Assert.Empty(game.Platform.Requests);
            Assert.Empty(Scenes.FindAll<NetModuleRemote>());
            Assert.True(NetConn.Instance!.isLocalServer);
        });
}
