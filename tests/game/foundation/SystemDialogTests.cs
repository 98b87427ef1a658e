namespace Plumtrack.Tests;

public class SystemDialogTests
{
    [Fact]
    public void Only_the_top_dialog_shows_and_the_root_hides_two_updates_after_the_last() => TestGame.Play(game =>
    {
        SysDlg.StaticInit();
        var lower = SysDlg_OK.Push("Lower", "", "OK").Object;
        var upper = SysDlg_OK.Push("Upper", "", "OK").Object;
        game.Load(() => { });
        Assert.Equal((-30, false, -35, true), (lower.Z, lower.Active, upper.Z, upper.Active));

        game.Tap("OK");
        Assert.True(lower.Active && SysDlg.backCover.Active && upper.IsDestroyed);

        SysDlg.PopAllDialogs();
        SysDlg.UpdateSysUIRoot();
        Assert.True(SysDlg.sysUIRoot.Active && !SysDlg.backCover.Active);
        SysDlg.UpdateSysUIRoot();
        Assert.False(SysDlg.sysUIRoot.Active);
    });

    [Theory]
    [InlineData(1, "yes")]
    [InlineData(2, "no")]
    [InlineData(0, "")]
    public void A_timeout_counts_real_time_in_focus_and_answers_once(int action, string expected) => TestGame.Play(game =>
    {
        var answers = "";
        SysDlg.StaticInit();
        Time.Scale = 0;
        var dialog = SysDlg_YesNo.Push(
            "", "", "Yes", () => answers += "yes", "No", () => answers += "no", 4, (SysDlg.TimeoutAction)action);

        game.Wait(2).LoseFocus().Wait(5).GainFocus();
        Assert.Equal(0.5, dialog.progress!.Value, tolerance: 0.02);

        game.Wait(3);
        Assert.Equal((expected, false), (answers, SysDlg.IsPushedAny));
    });

    [Fact]
    public void The_back_key_says_no_and_an_answer_may_push_the_next_dialog() => TestGame.Play(game =>
    {
        SysDlg.StaticInit();
        SysDlg_YesNo.Push("Sure?", "", "Yes", null, "No", () => SysDlg_OK.Push("Then not", "", "OK"));

        game.Step().Back().Step();

        Assert.True(game.Sees("Then not"));
        Assert.Equal(SysDlg.baseZ, Assert.Single(SysDlg.stack).Object.Z);
    });

    [Fact]
    public void One_back_press_or_a_timeout_that_pops_its_own_dialog_closes_only_that_one() => TestGame.Play(game =>
    {
        SysDlg.StaticInit();
        var lower = SysDlg_OK.Push("Lower", "", "OK").Object;
        SysDlg_OK.Push("Upper", "", "OK");
        game.Step().Back().Step();
        Assert.True(lower.Active && game.Sees("Lower"));

        SysDlg_OK.Push("Upper", "", "OK", SysDlg.Pop, 1, SysDlg.TimeoutAction.Yes);
        game.Wait(2);
        Assert.Equal((true, 1, true), (lower.Active, SysDlg.sysUIRootRefCount, SysDlg.sysUIRoot.Active));
    });

    [Fact]
    public void A_fade_waits_for_its_delay_stands_still_with_the_game_and_holds_the_root() => TestGame.Play(game =>
    {
        var done = 0;
        SysDlg.StaticInit();
        PTSceneFade.FadeOut(1, 0.5f, () => done++);
        var cover = PTSceneFade.GetSceneFader(createIfNotExist: false)!;

        game.Wait(1);
        Time.Scale = 0;
        game.Wait(2);
        Assert.Equal(0.5, cover.uiTexture.Alpha, tolerance: 0.02);
        Assert.Equal((0, 1), (done, SysDlg.sysUIRootRefCount));

        Time.Scale = 1;
        game.Until(() => done == 1).Step(9);
        Assert.Equal((1, 0, true), (cover.uiTexture.Alpha, SysDlg.sysUIRootRefCount, cover.Object.Active));
        game.Step();
        Assert.False(cover.Object.Active);
    });

    [Fact]
    public void A_new_fade_replaces_the_running_one_and_may_be_started_by_its_action() => TestGame.Play(game =>
    {
        var done = "";
        SysDlg.StaticInit();
        PTSceneFade.FadeIn(1, 0, () => done += "dropped");
        PTSceneFade.FadeOut(0, 0, () => PTSceneFade.FadeIn(0.5f, 0, () => done += "chained"));

        game.Wait(2);

        Assert.Equal(("chained", 0, false), (done, SysDlg.sysUIRootRefCount, PTSceneFade.IsFading()));
    });
}
