/*
 * Plays one crossing of a hole by cart and wire, undisturbed or broken off by a fever or a death.
 * Each case boards with a tap and goes through its interruption. All then meet the same closing
 * checks, up to the runner on foot again and a bare track.
 */
namespace Plumtrack.Tests;

public class WireJourneyTests : TrackJourney
{
    const string WireOverAHole = """
        |   ----------------------------------------------------------------------
        |
        |
        |
        |
        |
        |
        |##############                                                    ############|
        """;

    [Theory]
    [InlineData("nothing")]
    [InlineData("fever")]
    [InlineData("death")]
    public void The_cart_waits_for_the_runner_carries_it_over_and_stays_at_the_end(string interruption) => TestGame.Play(game =>
    {
        var cart = First<WireRail>(game.RunOn(WireOverAHole));
        game.Until(() => cart.Object.X < 260);
        Assert.Null(Runner.WireRail);

        game.TapAt().Until(() => Runner.Control == Character.CONTROL.WIRE).Wait(0.3f);
        Assert.Equal((cart, Runner.Object.X), (Runner.WireRail, cart.Object.X));
        if (interruption == "fever")
        {
            game.EnterFever().UntilFeverEnds();
        }
        else if (interruption == "death")
        {
            game.EndRun();
            Runner.LastRun();
        }

        // The cases join here: after a fever or a death the runner must be back on the wire, and
        // the single cart found must be the one first boarded, not a second one.
        game.UntilControl(Character.CONTROL.WIRE);
        Assert.Same(cart, Assert.Single(game.Spawned<WireRail>()));
        Assert.Equal((cart, Runner.Object.X), (Runner.WireRail, cart.Object.X));

        game.Until(() => Runner.WireRail == null, 20);
        AssertNothingLeft(game);
        Assert.Equal(Character.CONTROL.RUN, Runner.Control);
    });
}
