/*
 * Checks how popup windows stack, slide, take dimmers and pass on their answers. A test loads the
 * layouts under a top layer, shows windows and waits for Slide, because freeing a dimmer or
 * calling the asker happens only when the slide-out is over. A smaller z is nearer to the viewer,
 * and a dimmer lies half a unit behind its window. OkWindow and MessageWindow are reached through
 * Self, so their layouts have to be loaded first.
 */
namespace Plumtrack.Tests;

public class PopupTests
{
    /// <summary>
    /// Seconds that are enough for a window to finish sliding in or out; the waits of 0.1 below
    /// land in the middle of a slide.
    /// </summary>
    const float Slide = 0.4f;

    [Fact]
    public void Each_popup_takes_its_own_dimmer_until_none_is_left() => TestGame.Play(game =>
    {
        var windows = Enumerable.Range(1, 6).Select(depth => new PopupWindow { mZ = -10 * depth }).ToList();
        game.Load(() => Kit.TopLayer(windows.Select(window => Kit.Popup(window, "", 300, 200))));
        Assert.DoesNotContain(windows, window => window.Object.Active);

        windows.ForEach(window => window.Show());
        game.Wait(Slide);
        // Five dimmers serve six windows: the last gets none but is still shown at its own depth.
        Assert.Equal([-9.5f, -19.5f, -29.5f, -39.5f, -49.5f, null], windows.Select(window => window.mUITopBack?.Object.Z));
        Assert.Equal(new Vector3(0, 0, -60), windows[5].Object.LocalPosition);

        windows[1].Hide();
        // The hidden window keeps its dimmer until the slide-out ends, so none is free yet.
        Assert.Null(UITopBackManager.Get());
        game.Wait(Slide);
        Assert.Equal("Back1", UITopBackManager.Get()?.Object.Name);
    });

    [Fact]
    public void Showing_during_the_slide_out_keeps_the_window() => TestGame.Play(game =>
    {
        LoadWindows(game);
        OkWindow.Self.Show("First", -70, null, "");
        game.Tap("OK").Wait(0.1f);

        // Comes 0.1 seconds into the slide-out, so the hiding under way has to be called off or it
        // would take the new text away with it.
        OkWindow.Self.Show("Second", -90, null, "");

        Assert.True(game.Wait(1).Sees("Second"));
        Assert.Equal(-90, OkWindow.Self.Object.Z);
    });

    [Fact]
    public void Of_two_windows_at_one_depth_the_one_shown_last_is_on_top() => TestGame.Play(game =>
    {
        LoadWindows(game);
        MessageWindow.Self.Show("Notice", "Earlier", null, "", -30, "button_font_ok");
        OkWindow.Self.Show("Later", -30, null, "");

        // Both windows lie at -30, so only the order of showing decides which one gets the press.
        Assert.True(game.Wait(Slide).CanTap("OK"));
        Assert.False(game.CanTap("Button2"));
    });

    /// <summary>
    /// Behind, level with and in front of the tasks window at -40: the first two have to be brought
    /// forward, the third is in front already.
    /// </summary>
    [Theory]
    [InlineData(-10)]
    [InlineData(-40)]
    [InlineData(-90)]
    public void A_window_opened_from_another_is_in_front_of_it_and_takes_the_presses(float ownDepth) => TestGame.Play(game =>
    {
        var tasks = new PopupWindow { mZ = -40 };
        game.Load(() => Kit.TopLayer(Kit.Popup(tasks, "Tasks", 500, 360), OkWindow.Layout()));
        tasks.Show();
        game.Wait(Slide);
        OkWindow.Self.Show("Shop", ownDepth, null, "");

        game.Wait(Slide);
        Assert.True(game.CanTap("OK"));
        Assert.False(game.CanTap("PopupWindow/CloseButton"));
        // The dimmer has to lie between the two windows, so that it covers the tasks window but
        // not this one.
        Assert.InRange(OkWindow.Self.mUITopBack!.Object.Z, OkWindow.Self.Object.Z, tasks.Object.Z);

        game.Tap("OK").Wait(Slide);
        Assert.True(game.CanTap("PopupWindow/CloseButton"));
        game.Tap("PopupWindow/CloseButton").Wait(Slide);
        OkWindow.Self.Show("Shop", ownDepth, null, "");
        game.Wait(Slide);
        // Being brought forward lasts for one showing: with the tasks window closed, the window's
        // own depth counts again.
        Assert.Equal(ownDepth, OkWindow.Self.Object.Z);
    });

    [Fact]
    public void A_window_shown_over_one_without_a_dimmer_keeps_its_depth() => TestGame.Play(game =>
    {
        var speech = new PopupWindow { mZ = -40 };
        game.Load(() => Kit.TopLayer(Kit.Popup(speech, "Speech", 300, 120), OkWindow.Layout()));
        // False leaves out the dimmer, and a window without one does not push others forward, even
        // at -40 against -10.
        speech.Show2(false);
        OkWindow.Self.Show("Shop", -10, null, "");

        game.Wait(Slide);
        Assert.Equal(-10, OkWindow.Self.Object.Z);
    });

    [Fact]
    public void The_asker_hears_once_after_the_slide_out_and_only_of_OK() => TestGame.Play(game =>
    {
        var asker = LoadWindows(game);
        MessageWindow.Self.Show("Notice", "Buy?", asker.Object, nameof(Asker.Hear), -30, "button_font_buy");
        // Cancel must stay silent: if it were reported, the count of 0 checked below would already
        // be 1.
        game.Tap("Cancel").Wait(Slide);
        MessageWindow.Self.Show("Notice", "Buy?", asker.Object, nameof(Asker.Hear), -30, "button_font_buy");

        game.Tap("Button2");
        Assert.Equal(0, asker.Heard);
        game.Wait(1);
        Assert.Equal(1, asker.Heard);
    });

    [Fact]
    public void A_notice_can_be_answered_with_another() => TestGame.Play(game =>
    {
        var asker = LoadWindows(game);
        // The answer shows the very window that is closing, so it has to be called once the hiding
        // is done, or the new notice would vanish too.
        OkWindow.Self.Show("First", -70, asker.Object, nameof(Asker.ShowAnother));

        Assert.True(game.Tap("OK").Wait(1).Sees("Another"));
    });

    [Fact]
    public void A_window_shown_again_while_up_or_at_once_while_sliding_out_stays_shown_and_pressable() => TestGame.Play(game =>
    {
        LoadWindows(game);
        OkWindow.Self.Show("First", -70, null, "");
        game.Wait(Slide);
        OkWindow.Self.Show("Second", -30, null, "");
        Assert.True(game.Wait(Slide).CanTap("OK"));
        Assert.Equal(-29.5f, OkWindow.Self.mUITopBack?.Object.Z);

        OkWindow.Self.Hide();
        game.Wait(0.1f);
        // Takes no text or depth, so the window has to come back with what it last showed.
        OkWindow.Self.ShowImmediate();
        Assert.True(game.Wait(1).Sees("Second"));
    });

    [Fact]
    public void The_back_key_closes_one_thing_at_a_time_from_the_top_and_then_reaches_the_scene() => TestGame.Play(game =>
    {
        var asker = LoadWindows(game);
        SysDlg.StaticInit();
        MessageWindow.Self.Show("Notice", "Below", null, "", -30, "button_font_ok");
        OkWindow.Self.Show("Above", -70, null, "");
        SysDlg_OK.Push("Lower", "", "OK");
        SysDlg_OK.Push("Upper", "", "OK");

        (int Dialogs, bool Notice, bool Question, int Scene)[] expected =
            [(1, true, true, 0), (0, true, true, 0), (0, false, true, 0), (0, false, false, 0), (0, false, false, 1)];
        // Each press removes one layer: the upper dialog, the lower one, OkWindow at -70, then
        // MessageWindow at -30. Only the fifth press is left for the scene.
        foreach (var state in expected)
        {
            game.Wait(Slide).Back();
            Assert.Equal(state, (SysDlg.stack.Count, OkWindow.Self.IsShow, MessageWindow.Self.IsShow, asker.BackKeys));
        }
    });

    static Asker LoadWindows(GameDriver game)
    {
        // Made outside the Load callback so that it can be returned; its Object can be passed to
        // Show once Load has attached it.
        var asker = new Asker();
        game.Load(() => Kit.TopLayer(OkWindow.Layout(), MessageWindow.Layout()).With(asker));
        return asker;
    }

    sealed class Asker : Component
    {
        public int Heard { get; private set; }

        public int BackKeys { get; private set; }

        public void Hear() => Heard++;

        public void ShowAnother() => OkWindow.Self.Show("Another", -70, null, "");

        /// <summary>
        /// Looks out for dialogs itself but not for windows, so a press that closes a window must
        /// not show up in BackPressed here.
        /// </summary>
        protected override void OnStep() => BackKeys += Input.BackPressed && !SysDlg.IsPushedAny ? 1 : 0;
    }
}
