/*
 * Plays runs up to the moments when the game makes the player an offer: a revival, a relay or a
 * jet. Each test prepares the stored player before the run, ends the run or shows the offer, and
 * answers by tapping or by letting it pass. It then compares what the database holds with the
 * state of the runner, so that an offer is neither made too often nor paid for wrongly.
 */
namespace Plumtrack.Tests;

public class OfferTests
{
    const int Relief = 3;
    const int Jet = (int)SysTable.BOOSTER.TYPE.ZETGLIDER;
    const int Relay = (int)SysTable.BOOSTER.TYPE.WALKTAG;

    static InGameManager Run => InGameManager.Self;

    static NetLocalDB Db => NetModuleLocal.db;

    // Every play begins on the 4th. A new day starts the count again only once it has reached two.
    [Theory]
    [InlineData("3", "0", "1")]
    [InlineData("3", "1", "2")]
    [InlineData("3", "2", "1")]
    [InlineData("4", "1", "2")]
    [InlineData("4", "2", null)]
    public void There_are_two_free_revivals_each_day(string day, string used, string? usedAfter) => TestGame.Play(game =>
    {
        // The two strings are the day of the last use and the number used. One use on the 3rd is
        // carried over and becomes 2, whereas two uses start again and become 1.
        game.StartRun(db => db.FuHuo = [day, used]).EndRun();
        Assert.Equal(usedAfter != null, game.CanTap("Revive"));
        if (usedAfter != null)
        {
            game.Tap("Revive").Wait(1).EndRun();
        }

        // With both used up today, nothing is written, so the old count has to remain.
        Assert.Equal(["4", usedAfter ?? used], Db.FuHuo);
        Assert.True(game.Sees("Keep going?"));
    });

    [Fact]
    public void The_owner_of_the_free_reviver_keeps_their_runner_and_is_offered_it_later() => TestGame.Play(game =>
    {
        game.StartRun(db => db.AddCharacter(InGameManager.FreeReviveCharacter)).EndRun();
        // The run has to end a second time, since the ordinary revival is offered only after the
        // free one has been used.
        game.Tap("Continue, free").Wait(1).EndRun().Tap("Revive").Until(() => !Run.IsRunnerDown);
        Assert.Equal(InGameManager.ContinueCharacter, Run.mCharacter.Data.Data.ID);
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_held_relay_is_offered_once_and_spent_only_when_taken(bool taken) => TestGame.Play(game =>
    {
        game.StartRun(db => db.AddItems(Relay, 2), () => Account.Instance.SetWalkTagCharacter(Relief)).EndRun();
        if (taken)
        {
            game.Tap("Take over").Wait(1).EndRun();
        }

        // When the relay is not taken, nothing is tapped: its offer has to run out by itself and
        // make way for the next one.
        game.UntilSees("Second chance!");
        Assert.False(game.Sees("Relay!"));
        // Taking it leaves one of two boosters and puts the relief on the track; otherwise both
        // boosters and character 1 remain.
        Assert.Equal(taken ? (1, Relief) : (2, 1), (Db.GetItemCount(Relay), Run.mCharacter.Data.Data.ID));
    });

    [Fact]
    public void The_jet_is_offered_three_times_and_each_tap_spends_a_booster() => TestGame.Play(game =>
    {
        game.StartRun(db => db.AddItems(Jet, 5)).Tap("Tap for a jet!").Wait(1);
        Assert.Equal((Character.CONTROL.JET, 4), (Run.mCharacter.Control, Db.GetItemCount(Jet)));

        // During a jet the count stops at 99, so that fever cannot begin; once the jet is over,
        // the same 140 starts fever and sets the count back to 0.
        Run.FeverCount = 140;
        Assert.Equal(99, Run.FeverCount);
        game.UntilSees("Tap for a jet!", 60).Until(() => !Run.mCharacter.mJetBubbleControler.IsIng);
        Run.FeverCount = 140;
        Assert.Equal((0, Character.CONTROL.FEVER), (Run.FeverCount, Run.mCharacter.Control));
        game.Tap("Tap for a jet!").Wait(1);
        Assert.Equal(3, Db.GetItemCount(Jet));

        // The third offer is left untapped and must close within 3.5 seconds. The fourth call to
        // Show must then do nothing.
        var offer = AskZetGliderWindow.Instance;
        offer.Show();
        game.Wait(2.5f).Until(() => !offer.Object.Active, 1);
        offer.Show();
        Assert.False(offer.Object.Active);
    });

    [Fact]
    public void A_jet_taken_by_a_falling_runner_is_spent_all_the_same() => TestGame.Play(game =>
    {
        game.StartRun(db => db.AddItems(Jet, 5)).Wait(1);
        Run.mCharacter.SetDead(DeadControler.TYPE.NORMAL);
        var offer = AskZetGliderWindow.Instance;
        offer.Show();
        // Use is called directly, since the runner is already dead. The offer closes and the count
        // goes from 5 to 4.
        offer.Use();
        game.Wait(1);
        Assert.Equal((false, 4), (offer.Object.Active, Db.GetItemCount(Jet)));
    });

    [Fact]
    public void Losing_the_focus_does_not_freeze_the_first_question() => TestGame.Play(game =>
    {
        game.StartRun();
        Templates.Build(() => FirstAskWindow.Layout());
        SysDlg.ActivateSysUIRoot();
        FirstAskWindow.Self!.Show();
        // Stopping time by hand makes the final check meaningful: the answer itself has to set the
        // scale back to 1.
        Time.Scale = 0;
        game.LoseFocus().GainFocus().Back().Tap("Show me");
        Assert.Equal((false, 1f), (Run.IsPaused, Time.Scale));
    });
}
