/*
 * Drives the recycled row list, three toast windows and the profile picture through TestGame.Play,
 * whose game object loads a layout, moves time on and reads the screen. Each test loads just the
 * widgets it needs, then acts on them and compares their fields with what is shown. The list test
 * leans on static state: NumberRow.Count feeds RowCount, so it has to be set before ResetAll draws
 * the rows again.
 */
namespace Plumtrack.Tests;

public class SharedWidgetTests
{
    [Fact]
    public void Nine_rows_scroll_over_a_long_list_and_hide_for_a_short_one() => TestGame.Play(game =>
    {
        // Thirty rows have indexes 0 to 29, so nine slots scrolled to the end must hold 21 to 29.
        NumberRow.Count = 30;
        game.Load(() => Kit.Root(NumberRow.List("List", 400, 380,
            index => Kit.ListRow("Row", 396, index).With(Kit.Label("Text")).With(new NumberRow()))));
        game.Step().MoveTo(400, 240).Wheel(-60).Wait(1).Wheel(-60).Wait(2);
        // The slots are reused while scrolling, so their order in mSlots need not follow the rows;
        // the indexes are sorted before comparing.
        Assert.Equal(Enumerable.Range(21, 9), NumberRow.mSlots.Select(row => row.mIndex).Order());
        Assert.True(game.Sees("Row 29"));

        // Two rows leave seven of the nine slots without data. Seeing rows 0 and 1 alone also
        // shows that ResetAll brings the list back from its far end.
        NumberRow.Count = 2;
        NumberRow.ResetAll();
        Assert.Equal(["Row 0", "Row 1"], game.Wait(1).Texts);

        // Growing from two rows to three must wake a slot that the shorter list had hidden.
        NumberRow.Count = 3;
        NumberRow.ResetAll();
        Assert.True(game.Sees("Row 2"));
        // mSlots is static, so rows that stayed registered after their scene went would leak into
        // whatever is loaded next.
        game.Load(() => Kit.Root());
        Assert.Empty(NumberRow.mSlots);
    });

    [Fact]
    public void A_toast_fits_its_text_and_is_hidden_by_the_earliest_timer() => TestGame.Play(game =>
    {
        var hidings = 0;
        game.Load(() => Kit.TopLayer(SendOkWindow.Layout())).Step();
        var toast = SendOkWindow.Self;
        // The first timer ends at 1 s. The second call comes at 0.5 s and would end at 3.5 s, yet
        // the toast is already gone at 1.1 s.
        toast.Show("First", 1);
        game.Wait(0.5f);
        toast.Show("The second one", 3, () => hidings++);
        Assert.Equal(new Vector2(toast.mTitle.Width + 80, 78), toast.Object.Require<Image>("Board").Size);

        game.Wait(0.6f);
        Assert.False(toast.IsShow);
        // This runs to 4.1 s, past the end of the second timer, to prove that it does not call the
        // callback again.
        game.Wait(3);
        Assert.Equal(1, hidings);
    });

    // A text wider than the screen wraps and shrinks, on a board that stays inside the screen, as a card's does.
    [Fact]
    public void A_toast_shows_a_long_text_whole_inside_the_screen() => TestGame.Play(game =>
    {
        const string text = "Purchase successfully! Your new partner, three boosters and a bag of coins are waiting for you in the lobby.";
        game.Load(() => Kit.TopLayer(SendOkWindow.Layout(), GiftTipsWindow.Layout(), NoticeTipsWindow.Layout())).Step();
        // An area lies wholly inside another exactly when their intersection equals it, which is
        // how both the board and the text are tested below.
        var screen = Rect.Around(Vector2.Zero, Screen.Size);
        foreach (var (toast, show) in new (ToastWindow, Action)[]
        {
            (SendOkWindow.Self, () => SendOkWindow.Self.Show(text, 5)),
            (GiftTipsWindow.Self, () => GiftTipsWindow.Self.Show(text, 5)),
            (NoticeTipsWindow.Self, () => NoticeTipsWindow.Self.Show(text, 5)),
        })
        {
            show();
            game.Wait(1);
            var board = toast.Object.Require<Image>("Board").Bounds;
            var label = toast.Object.GetInChildren<Label>()!;
            var name = toast.GetType().Name;
            Assert.True(screen.Intersect(board) == board, $"{name}: its board {board} leaves the screen");
            Assert.True(board.Intersect(label.Bounds) == label.Bounds, $"{name}: its text {label.Bounds} leaves the board {board}");
            Assert.Equal(text, label.ShownText);
            toast.Hide();
            game.Wait(1);
        }
    });

    [Fact]
    public void A_downloaded_profile_picture_fades_in_a_cached_one_shows_at_once_and_a_hidden_one_comes_back() => TestGame.Play(game =>
    {
        const string Address = "http://pictures.test/me";
        UIProfileImage photo = null!;
        // Hold keeps the request unanswered until SetResult, so the front layer has nothing to
        // show during the five steps.
        var reply = game.Platform.Hold(Address);
        game.Load(() => Kit.Root(UIProfileImage.Layout("Photo", 50).Out(out photo))).Step();
        photo.TextureName = Address;
        game.Step(5);
        Assert.False(photo.fore!.Object.Active);

        reply.SetResult(new Texture(4, 4).EncodeAsPng());
        // A tenth of a second after the picture appears its alpha must be partway, between 0.2 and
        // 0.7; the back layer goes once the fade is over.
        game.Until(() => photo.fore.Object.Active).Wait(0.1f);
        Assert.InRange(photo.fore.Alpha, 0.2f, 0.7f);
        game.Wait(0.2f);
        Assert.False(photo.back!.Object.Active);

        photo.TextureName = "";
        Assert.True(photo.back.Object.Active);
        // Returning to a loaded address must give full alpha with no step in between and no second
        // request.
        photo.TextureName = Address;
        Assert.Equal((true, 1f, false), (photo.fore.Object.Active, photo.fore.Alpha, photo.back.Object.Active));
        Assert.Single(game.Platform.Requests);

        // With both layers hidden, the picture draws itself again on its next step.
        photo.fore.Object.Active = false;
        game.Step(2);
        Assert.Equal((true, 1f, false), (photo.fore.Object.Active, photo.fore.Alpha, photo.back.Object.Active));
    });

    /// <summary>
    /// A minimal row for the list: Count replaces a data source, and ResetAll opens RewindAll to
    /// the test. DrawRow writes the slot's zero-based index into the child label named Text, so the
    /// screen tells which row each slot holds.
    /// </summary>
    sealed class NumberRow : PanelSlot<NumberRow>
    {
        public static int Count;

        protected override int RowCount => Count;

        public static void ResetAll() => RewindAll();

        protected override void DrawRow() => Object.Require<Label>("Text").Text = $"Row {mIndex}";
    }
}
