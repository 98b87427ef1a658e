/*
 * Starts runs from the lobby's play menu and checks what they cost and which runner goes. A test
 * sets the stored data in a callback to OpenPlayMenu, taps buttons by name or label, and then
 * compares the stored data with the live player and lobby. Reaching the GameLoading scene is the
 * sign that a run began.
 */
using static Plumtrack.Game.OutGameManager;
using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class RunStartTests
{
    [Fact]
    public void One_run_takes_one_candy_whatever_is_pressed_while_it_starts() => TestGame.Play(game =>
    {
        game.OpenPlayMenu(db =>
        {
            db.HoldCandies(3);
            db.AddItems(1, 5);
        });
        game.Tap("StartButton").Step(2);

        // The candy just spent goes up in smoke over its own icon, the third.
        var effect = Scenes.Find("candy_play_fx")!;
        var icon = Lobby.TopBar.mLifeSlots[2].Object.LocalPosition;
        Assert.Equal((icon.X + 14.5f, icon.Y - 13, -10f), (effect.LocalPosition.X, effect.LocalPosition.Y, effect.LocalPosition.Z));
        Assert.Equal(Vector3.One, effect.LocalScale);

        // With the event's count lowered to 1, the two candies left would do for another run, so
        // the unchanged 2 below shows the later taps spent nothing.
        GameSystem.eventLevelECCount = 1;
        game.Tap("EventButton").Tap("StartButton").Back().UntilScene("GameLoading");
        Assert.Equal((2, 4), (Db.NumEnergyCandies, Db.GetItemCount(1)));
        Assert.False(PTSound.Instance!.Paused);
    });

    [Fact]
    public void The_event_run_asks_for_three_candies_and_spends_one() => TestGame.Play(game =>
    {
        game.OpenPlayMenu(db => db.HoldCandies(2)).Tap("EventButton").Tap("Cancel");
        // The inner assignment stores 3 and passes the same 3 on, so stored and live counts agree.
        Player.SetEnergyCandy(Db.NumEnergyCandies = 3);
        game.Tap("EventButton").UntilScene("GameLoading");
        Assert.Equal((2, false), (Db.NumEnergyCandies, GameSystem.forceToEventLevel));
    });

    [Fact]
    public void A_refused_start_can_be_tried_again() => TestGame.Play(game =>
    {
        game.OpenPlayMenu();
        // The candies go after the menu has opened, so the refusal comes at the start itself.
        Db.HoldCandies(0);
        game.Tap("StartButton").Tap("OK");
        Db.HoldCandies(1);
        game.Tap("StartButton").UntilScene("GameLoading");
    });

    [Fact]
    public void A_try_out_stays_on_through_the_shop_and_starts_no_run_unowned() => TestGame.Play(game =>
    {
        game.OpenPlayMenu().Tap("Genie").Tap("Truffle").Tap("CoinBar").Step().Back().Step();
        Assert.Equal((1, true), (IsCharacter, IsPartner));
        Assert.True(Shows("character_Lupin") && !Shows("partner_genie_2"));

        game.Tap("Truffle");
        Assert.True(Shows("character_berry"));
        game.Tap("Cherry").Tap("StartButton").Wait(2);
        Assert.Equal((false, 10, "OutGame"), (startgame, Db.NumEnergyCandies, Scenes.Current));

        static bool Shows(string model) => Lobby.mPlayModelRoot.Children.Any(child => child.Name.Contains(model));
    });

    [Fact]
    public void An_owned_try_out_runs_unless_it_is_the_relief() => TestGame.Play(game =>
    {
        // Both runners are owned here, unlike in the test above.
        game.OpenPlayMenu(db => (db.NextCharacterSid, db.AddCharacter(InspectorId).Level) = (db.AddCharacter(RedHoodId).Sid, 1));
        game.Tap("Cherry").UntilSees("This role has been set to avatar").Tap("OK");
        game.Tap("Truffle").Tap("StartButton").UntilScene("GameLoading");
        Assert.Equal((InspectorId, InspectorId), (Db.UsedCharacterSid, Player.SelectCharacter.Data.ID));
    });
}
