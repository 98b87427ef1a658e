/*
 * Tests the ways of moving along a track: jumping, crossing holes, swimming, hanging on a wire,
 * diving and flying. A track is drawn as text, one character to a column of 32 units, and RunOn
 * starts the run on it. Tests go on by column, by time or until the runner's Control changes, then
 * check the height, where 96 is standing on the floor.
 */
using static Plumtrack.Game.Character.CONTROL;

namespace Plumtrack.Tests;

public class MovementTests : RunnerTest
{
    /// <summary>
    /// Two tanks with floor between them, so that one run can dive twice.
    /// </summary>
    const string Tank = "|####UUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUUU################UUUUUUUUUUUUUUUUUU########|";

    /// <summary>
    /// The first jump rises 128 and each further one adds 96, so two give 224 and three give 320.
    /// Character 1 stops at two, and its third tap adds nothing.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 128)]
    [InlineData(1, 2, 224)]
    [InlineData(1, 3, 224)]
    [InlineData(3, 3, 320)]
    public void Jumps_tapped_at_the_top_add_up_to_their_limit(int character, int taps, float height) => TestGame.Play(game =>
    {
        game.RunOn(character: character);
        var top = Y;
        for (var tap = 0; tap < taps; tap++)
        {
            // Waits until the rise is over, so that the next tap comes at the top.
            game.TapAt().Until(() => Runner.mJumpControler.mState != JumpControler.STATE.UP_JUMP);
            top = Math.Max(top, Y);
        }

        Assert.Equal(height, top - 96, 0.01f);
        game.UntilControl(RUN, 2);
        Assert.Equal(96, Y);
    });

    /// <summary>
    /// The press starts close to the button, so it does not jump even though it is released in the
    /// middle of the screen. Space ignores where the pointer is.
    /// </summary>
    [Fact]
    public void Space_jumps_but_a_press_that_begins_by_the_pause_button_never_does() => TestGame.Play(game =>
    {
        game.RunOn();
        var button =
            InGameManager.Self.UICamera.WorldToScreen(Scenes.Require("UI Root/Camera/CenterAnchor/Top/PauseButton").Position);
        game.Press(button.X - 50, button.Y - 50).MoveTo(400, 240).Step(3).Release();
        Assert.Equal(RUN, Runner.Control);
        game.MoveTo(button.X, button.Y).TapSpace();
        Assert.Equal(JUMP, Runner.Control);
    });

    /// <summary>
    /// The hole starts at column 8, half a column after the action. Two columns are crossed by just
    /// running, five are not. The end of a rush still carries the runner over, while a hit gives no
    /// such help.
    /// </summary>
    [Theory]
    [InlineData("narrow", true)]
    [InlineData("walked into", false)]
    [InlineData("jumped", true)]
    [InlineData("rush", true)]
    [InlineData("after a rush", true)]
    [InlineData("after a hit", false)]
    public void A_hole_is_fatal_unless_it_is_jumped_or_bridged(string how, bool survives) => TestGame.Play(game =>
    {
        game.RunOn(how == "narrow" ? "|########  ########|" : "|########     ########|").UntilColumn(7.5f);
        Action act = how switch
        {
            "jumped" => () => game.TapAt(),
            "rush" => () => Runner.SetRush(2),
            "after a rush" => Runner.EndRush,
            "after a hit" => Runner.SetDamage,
            _ => () => game.Step(),
        };
        act();
        game.Wait(1.5f);
        Assert.Equal(survives ? RUN : DEAD, Runner.Control);
        Assert.Equal(survives ? 320 : 0, LevelViewer.Self.Speed);
    });

    [Fact]
    public void Water_is_swum_dipped_into_and_left_by_a_fountain_or_at_the_bank() => TestGame.Play(game =>
    {
        game.RunOn("|####~~~~~~~~~~~~~~~~~~~~~~~~~~^^^~~~~~~~~~~~~~~####|").UntilColumn(7);
        Assert.Equal((SWIM, 96, false), (Runner.Control, Y, Runner.Collider.Upright));
        // The leap reaches 224, as high as one jump from the floor. Falling back, the runner dips
        // below the surface and then floats up to 96 again.
        var (low, high) = Heights(game.TapAt(), 1.5f);
        Assert.Equal((SWIM, 96, 224), (Runner.Control, Y, high));
        Assert.InRange(low, 10, 60);

        game.UntilColumn(32);
        // No tap was made here, so the jump comes from the fountain.
        Assert.Equal(JUMP, Runner.Control);
        game.UntilControl(SWIM).UntilColumn(70);
        AssertSettled();
    });

    [Fact]
    public void A_wire_is_caught_from_above_and_ends_on_the_floor() => TestGame.Play(game =>
    {
        game.RunOn("|    ------------------------------\n|\n|\n|\n|\n|\n|\n" + GameDriver.EmptyTrack).UntilColumn(7);
        // The runner is already below the wire and runs on, since the wire is caught only from
        // above.
        Assert.Equal((RUN, 96), (Runner.Control, Y));
        game.TapAt().UntilControl(WIRE, 1);
        var hang = Y;
        Assert.Equal(320 - 133, hang);
        game.Wait(0.2f).TapAt().UntilControl(WIRE, 1);
        Assert.Equal(hang, Y);
        game.UntilColumn(80);
        AssertSettled();
    });

    [Fact]
    public void A_dive_is_steered_within_the_tank_and_each_one_starts_gently() => TestGame.Play(game =>
    {
        game.RunOn(Tank).UntilControl(DIVE);
        // Holding the press sinks the runner to the lowest height, 64, and letting go lifts it to
        // the highest, 348.
        Assert.Equal(64, Heights(game.Press(), 1).Low);
        Assert.Equal(64 + 284, Heights(game.Release(), 3.2f).High, 0.1f);

        game.UntilControl(RUN).UntilControl(DIVE).Step();
        // The second dive must start near floor height, without the speed of the first.
        Assert.InRange(Y, 96, 110);
        game.UntilColumn(130);
        AssertSettled();
        Assert.Equal(2, PrefsStore.GetInt("DiveTabAni"));
    });

    [Fact]
    public void A_rocket_out_of_the_tank_takes_the_underwater_sound_away() => TestGame.Play(game =>
    {
        game.RunOn(Tank).UntilControl(DIVE).Wait(0.5f);
        // Must be playing first, or its absence after the rocket would prove nothing.
        Assert.True(PTSound.IsPlaying("pool_etc"));
        Runner.BeginJetBubble(JetBubbleControler.TYPE.Rocket);
        Assert.False(PTSound.IsPlaying("pool_etc") || PTSound.SetLowPassFilter(InGameManager.MainMusic, false));
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Wings_carry_a_runner_that_flaps_for_sixty_columns(bool flaps) => TestGame.Play(game =>
    {
        game.RunOn();
        Runner.BeginWing();
        var start = LevelViewer.Self.viewerPosition;
        while (Runner.Control == WING)
        {
            _ = flaps && Y < 200 ? game.TapAt() : game.Step();
        }

        Assert.Equal(flaps ? JUMP : DEAD, Runner.Control);
        // Sixty columns of 32 units are 1920. The position is read after a whole step, so it may
        // lie slightly beyond.
        Assert.Equal(flaps, LevelViewer.Self.viewerPosition - start is >= 1920 and < 1935);
        Assert.Equal(0, Out("fx/wing"));
    });
}
