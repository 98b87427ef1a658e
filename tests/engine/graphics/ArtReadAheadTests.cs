/*
 * Checks how Art reads sheets ahead of use and what becomes of a broken one. ReadAhead starts the
 * work and FinishReadingAhead waits for it; a broken sheet then throws when a picture of it is
 * asked for, or is reported through PlayerNotices by TellBrokenSheets.
 */
namespace Plumtrack.Tests;

public class ArtReadAheadTests
{
    [Fact]
    public void A_broken_sheet_is_left_for_the_game_to_report_and_the_rest_are_read()
    {
        using var save = new TestSave { Boots = [] };
        save.BreakContent("art/items/sweets.svg");
        save.Play(_ =>
        {
            Art.ReadAhead();
            Art.FinishReadingAhead();
            Assert.NotNull(Art.Find("fx/bits/bubble"));
            Assert.Throws<ContentException>(() => Art.Find("items/sweets/coin"));
        });
    }

    [Fact]
    public void A_sheet_that_the_read_ahead_found_broken_is_told_as_closing_the_game_even_if_nothing_shows_it()
    {
        using var save = new TestSave { Boots = [] };
        save.BreakContent("art/characters/apache.svg");
        save.Play(game =>
        {
            game.ExpectError("art/characters/apache.svg, line 1");
            Art.ReadAhead();
            Art.FinishReadingAhead();
            Art.TellBrokenSheets();
            Assert.True(PlayerNotices.TryTake(out var notice, out var closesGame));
            Assert.Equal((true, true), (notice.Contains("art/characters/apache.svg, line 1"), closesGame));
            // A second call adds no notice, as the broken sheet has been told already.
            Art.TellBrokenSheets();
            Assert.False(PlayerNotices.TryTake(out _));
        });
    }

    [Fact]
    public void Waiting_for_the_read_ahead_lets_it_read_what_was_held_back()
    {
        using var save = new TestSave { Boots = [] };
        save.Play(_ =>
        {
            Art.ReadFirst(["slides"]);
            Art.ReadAhead();
            Assert.True(System.Threading.SpinWait.SpinUntil(() => Art.IsHoldingBack, TimeSpan.FromMinutes(2)));
            // Waiting must itself release the sheets held back, or it would never end; the
            // separate task and time limit turn such a hang into a failure.
            Assert.True(Task.Run(Art.FinishReadingAhead).Wait(TimeSpan.FromMinutes(2)));
        });
    }
}
