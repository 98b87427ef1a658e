/*
 * Plays both tutorials, as a newcomer, skipped, paused and replayed, and checks that each spoken
 * line comes when its subject is on the track. FollowTutorial carries the game through the lines
 * and hands each line's number to a check, which reads the director, the runner and the objects on
 * screen. Run, Runner and Director are looked up at each use, so they serve only while a tutorial
 * or run is loaded. The helpers at the end decide what counts as ahead, as a clear distance and as
 * covered text.
 */
namespace Plumtrack.Tests;

public class TutorialJourneys
{
    /// <summary>
    /// What a new account holds before any reward; a tutorial that pays must bring it to 11,000.
    /// </summary>
    const int StartingCoins = 8000;

    static InGameManager Run => InGameManager.Self;

    static Character Runner => Run.mCharacter;

    /// <summary>
    /// Throws unless there is exactly one director.
    /// </summary>
    static TutorialDirector Director => Scenes.FindAll<TutorialDirector>().Single();

    [Fact]
    public void A_newcomer_plays_the_tutorial_and_each_line_meets_what_it_talks_about()
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            game.LogIn().UntilScene("Tutorial").Wait(2);
            Assert.Equal(0, Director.mTextIndex);
            var lives = Runner.Status.Shield;

            game.Tap("Show me").FollowTutorial(line => Assert.True(IsClearWhileWaiting() && line switch
            {
                4 => IsAhead("point_item"),
                5 => IsAhead("coin_item"),
                6 or 7 => IsAhead("_low"),
                10 => IsAhead("_tall"),
                12 => Runner.mJumpControler.JumpCount == 1,
                16 => IsAhead("_low") && Runner.Status.Shield == lives,
                18 or 33 => Runner.Status.Shield == lives - 1,
                20 => IsAhead("item_rush"),
                21 => Runner.mRushControler.IsIng && IsAhead("hurdle"),
                23 => IsAhead("item_magnet"),
                24 or 25 => IsAhead("point_item") && IsAhead("coin_item"),
                26 => IsAhead("obj_gate"),
                28 or 29 => IsAhead("obj_gate") && Runner.mTailers.Count == 6,
                31 => Run.TailerCount == 6 && Runner.Status.Shield == lives - 1,
                _ => true,
            }, $"line {line}"));

            Assert.True(Run.Coin > 2910);

            // What the run meets, down to the balloon's bonus, was pooled by its loading.
            Assert.DoesNotContain(game.Logged, line => line.Contains("allocate new object"));
            game.UntilScene("OutGameLoading");
            Assert.Equal(StartingCoins + 3000, Account.Instance.Coin);
        });
        save.Play(game =>
        {
            game.LogInAndStay();
            // The flag must be down as well, or the next login would lead back into the tutorial.
            Assert.Equal((StartingCoins + 3000, false), (Account.Instance.Coin, GameSystem.forceToTutorialLevel));
        });
    }

    [Fact]
    public void Skipping_leads_to_the_lobby_s_loader_with_a_clear_screen() => TestGame.Play(game =>
    {
        // A player reads the question first: by then the run's speed has risen from standstill to the level's, which the
        // loader goes on with.
        game.LogIn().UntilScene("Tutorial").UntilSees("Skip");
        var asked = Time.Real;
        // The fade has one second to finish, so that the loader is not left behind a dark screen.
        game.Until(() => Time.Real - asked >= 1).Tap("Skip").UntilScene("OutGameLoading").Until(() => !PTSceneFade.IsFading(), 1);
        Assert.False(game.Sees("Show me"));
        // Skipping is recorded as its own outcome and pays nothing.
        Assert.Equal((1, eTutorialType.Skip, StartingCoins), (Time.Scale, NetModuleLocal.db.tutorial, Account.Instance.Coin));
        game.UntilScene("OutGame");
    });

    [Fact]
    public void Only_a_waiting_line_answers_a_press_and_not_during_a_pause() => TestGame.Play(game =>
    {
        game.EnterRun(choose: () => GameSystem.forceToTutorialLevel = true).Until(() => Director.mIsWait);
        // Both kinds of press come during the pause, and the text must still be at 1 afterwards.
        game.Tap("PauseButton").TapSpace().TapAt(20, 20).Tap("Resume");
        Assert.Equal(1, Director.mTextIndex);

        // Four presses move the text on by only two, from 1 to 3, and none of them may reach the
        // runner as a jump.
        game.TapSpace().TapSpace().Wait(0.5f).TapAt().TapSpace().Wait(0.2f);
        Assert.Equal((3, 0), (Director.mTextIndex, Run.mPlayResult.jumpTimes));
    });

    [Fact]
    public void A_replay_pays_nothing_speaks_over_the_runner_prompts_at_the_button_and_ends_with_the_help_pictures()
        => TestGame.Play(game =>
    {
        // A tutorial that is already done is what makes this one a replay.
        game.EnterLobby(db => db.tutorial = eTutorialType.Done);
        TutorialWindow.Self.PlayTutorial();
        game.UntilScene("Tutorial").FollowTutorial(line =>
        {
            // As a child of the runner the bubble moves along with it, 150 above.
            Assert.Equal(Runner.Object, Director.mTextRoot.Parent);
            Assert.Equal((0, 150), (Director.mTextRoot.LocalX, Director.mTextRoot.LocalY));

            var jump = Director.mTutorialSay[line].isJump;
            // The line itself chooses between the two prompts; the other one must stay parked far
            // below the screen.
            var (prompt, parked) = jump ? (Director.mTouchIcon, Director.mTabIcon) : (Director.mTabIcon, Director.mTouchIcon);
            // Even the chosen prompt is at the button only while the line waits, and is otherwise
            // parked at -10000 too.
            Assert.Equal(Director.mIsWait ? new Vector3(309, -148, 0) : new Vector3(0, -10000, 0), prompt.LocalPosition);
            Assert.Equal(-10000, parked.LocalY);
        });
        // A newcomer ends with more than 2,910 coins in the run, a replay with fewer than 910.
        Assert.True(Run.Coin < 910);
        Assert.False(game.UntilSees("Well done!").Sees("3,000"));
        game.Tap("QuitWindow/Dialog/Picture").UntilSees("Jump").Back().UntilScene("OutGameLoading");
        Assert.Equal(StartingCoins, NetModuleLocal.db.NumCoins);
    });

    [Fact]
    public void The_second_tutorial_meets_its_followers_unharmed_and_pays() => TestGame.Play(game =>
    {
        game.EnterRun(choose: () => GameSystem.forceToTutorialLevel2 = true);
        var lives = Runner.Status.Shield;
        game.FollowTutorial(line => Assert.True(IsClearWhileWaiting() && line switch
        {
            3 => IsAhead("item_rush"),
            6 => IsAhead("item_magnet"),
            9 => IsAhead("tail_doublecoin"),
            11 => IsAhead("tail_tsunami") && IsAhead("hurdle"),
            13 => IsAhead("tail_creeper"),
            15 or 16 => IsAhead("tail_0"),
            18 => IsAhead("obj_gate"),
            _ => true,
        }, $"line {line}"));

        // No life may be lost on the way, and all six followers must have been counted at the end.
        Assert.Equal((lives, 6), (Runner.Status.Shield, Run.TailerCount));
        game.Tap("To the lobby").UntilScene("OutGameLoading");
        Assert.Equal(StartingCoins + 3000, NetModuleLocal.db.NumCoins);
    });

    [Fact]
    public void What_the_runner_says_stands_in_front_of_the_gauges() => TestGame.Play(game =>
    {
        game.LogIn().UntilScene("Tutorial").Wait(2).Tap("Show me");
        var gauges = new[] { "Top", "Bottom" }.Select(name => Scenes.Require("UI Root/Camera/CenterAnchor/" + name)).ToArray();
        List<int> covered = [];
        // Collects the covered lines instead of stopping at the first, so that a failure names
        // them all.
        game.FollowTutorial(line =>
        {
            if (Director.mTextRoot.IsActiveInTree && Director.mTextLabel.Text != "" && !IsClearOfGauges(game, gauges))
            {
                covered.Add(line);
            }
        });
        Assert.Empty(covered);
    });

    // The bubble's text looks the same with the gauges drawn and without them.
    static bool IsClearOfGauges(GameDriver game, SceneObject[] gauges)
    {
        var label = Director.mTextLabel;
        // Of the cameras that draw the label, the last in order gives the right place on the
        // screen. With none, Last throws.
        var camera = Camera.InOrder().Last(camera => camera.Draws && camera.Sees(label.Object));
        // Cut to the screen, because the bubble may reach over its edge and no pixel can be read
        // there.
        var area = Rect.Between(camera.WorldToScreen(new(label.Bounds.Min, 0)), camera.WorldToScreen(new(label.Bounds.Max, 0)))
            .Intersect(new Rect(0, 0, Screen.Width, Screen.Height));
        using var shown = game.Screenshot();
        // The game is not stepped between the two pictures, so only the gauges can make them
        // differ. They are put back to 1 afterwards, which takes for granted that they were fully
        // visible.
        Array.ForEach(gauges, gauge => gauge.Alpha = 0);
        using var bare = game.Screenshot();
        Array.ForEach(gauges, gauge => gauge.Alpha = 1);
        for (var x = (int)area.Left; x < (int)area.Right; x++)
        {
            for (var y = (int)area.Bottom; y < (int)area.Top; y++)
            {
                // Screen heights count from the bottom and picture rows from the top: on a screen
                // 480 high, y = 0 is row 479.
                if (shown.GetPixel(x, Screen.Height - 1 - y) != bare.GetPixel(x, Screen.Height - 1 - y))
                {
                    return false;
                }
            }
        }

        return true;
    }

    // A line that stops the world leaves every monster a clear stride away, so that the button is pressed before anything
    // touches the runner, whatever it is to do next.
    static bool IsClearWhileWaiting()
    {
        const float Stride = 48;
        // Half the collider and a stride to either side, with nothing added in height: a collider
        // 40 wide gives 20 + 48 = 68.
        var reach = new Vector3(Runner.Collider.Bounds.Size / 2 + new Vector2(Stride, 0), 0);
        return !Director.mIsWait || HurdleManager.Self!.Hit(Runner.Center, reach) == null;
    }

    /// <summary>
    /// Part of a name is enough, so "_low" finds every model with that in its name. The thing must
    /// be to the right of the runner's home place and not beyond the screen's edge; one that was
    /// passed no longer counts.
    /// </summary>
    static bool IsAhead(string model) => Scenes.FindAll<PTPoolable>()
        .Any(thing => thing.Object.Name.Contains(model) && thing.Object.X is > Character.HomeX and < Screen.Width);
}
