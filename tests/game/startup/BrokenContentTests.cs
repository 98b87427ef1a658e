/*
 * Spoils a content file, starts the game on it and checks what the player is told. Spoil changes
 * the file in a test save before the game runs, PlayUntilSeen plays from the title into a run
 * until the dialog shows, and the test then answers it and checks whether the game lives on or
 * quits. A second test feeds errors straight to the log to check how often the same file is
 * reported.
 */
namespace Plumtrack.Tests;

public class BrokenContentTests
{
    /// <summary>
    /// One file of each kind, spoilt by a line of nonsense at its top, by being emptied or cut in half, or by a name changed in
    /// it (old and new after the colon). The dialog names that file, and its line where there is one; its button either lets
    /// the game go on, with a screen that can be played, or closes it, which the dialog says first, and the game ends as a
    /// failure.
    /// </summary>
    [Theory]
    [InlineData("tables/ITEM.csv", "nonsense", "tables/ITEM.csv, line 1", false)]
    [InlineData("tables/ATTENDANCEEVENT.csv", "empty", "tables/ATTENDANCEEVENT.csv: the table has no rows", false)]
    [InlineData("tables/maintask.json", "nonsense", "tables/maintask.json, line 1", false)]
    [InlineData("tables/firstName.txt", "empty", "tables/firstName.txt: it holds no names", false)]
    [InlineData("tables/STRING.tsv", "nonsense", "tables/STRING.tsv, line 1", false)]
    [InlineData("tables/Tips.tsv", "half", "tables/Tips.tsv, line", false)]
    [InlineData("levels/tutorial.level", "nonsense", "levels/tutorial.level, line 1", false)]
    [InlineData("levels/legend.txt", "rename:o point_item_candy01:o point_item_candy99", "levels/legend.txt, line 6", false)]
    [InlineData("rigs/characters/cast.rig", "rename:rig character_berry:rig character_bery", "rigs/characters/cast.rig: ", false)]
    [InlineData("rigs/characters/runner.rig", "nonsense", "rigs/characters/runner.rig, line 1", false)]
    [InlineData("rigs/hud/hud.rig", "half", "rigs/hud/hud.rig: ", false)]
    [InlineData("clips/items.clips", "rename:base power:base powr", "clips/items.clips, line", false)]
    [InlineData("particles/bursts.particles", "rename:effect fx/fx_item_pinkstar:effect fx/fx_item_pink", "particles/bursts.particles: ", false)]
    [InlineData("sounds/effects/interface.synth", "rename:effect ui_click:effect ui_clik", "sounds/effects/interface.synth: ", false)]
    [InlineData("sounds/bank.txt", "nonsense", "sounds/bank.txt, line 1", false)]
    [InlineData("sounds/bank.txt", "empty", "sounds/bank.txt: the bank names no sounds", false)]
    [InlineData("art/title/wordmark.svg", "nonsense", "art/title/wordmark.svg, line 1", false)]
    [InlineData("art/icon.svg", "half", "art/icon.svg, line", false)]
    [InlineData("art/ui/icons.svg", "nonsense", "art/ui/icons.svg, line 1", false)]
    [InlineData("art/ui/buttons.svg", "half", "art/ui/buttons.svg, line", false)]
    [InlineData("particles/bursts.particles", "nonsense", "particles/bursts.particles, line 1", false)]
    [InlineData("shapes/shapeset.txt", "nonsense", "shapes/shapeset.txt, line 1", false)]
    [InlineData("shapes/shapeset.txt", "empty", "shapes/shapeset.txt: it holds no shapes", false)]
    [InlineData("settings.txt", "nonsense", "settings.txt, line 1", true)]
    [InlineData("BuiltInfo.txt", "nonsense", "BuiltInfo.txt, line 1", true)]
    [InlineData("sounds/bank.txt", "half", "sounds/bank.txt: ", false)]
    [InlineData("sounds/effects/interface.synth", "half", "sounds/effects/interface.synth: ", false)]
    [InlineData("settings.txt", "rename:des.iv =:des.ivy =", "settings.txt, line 4", true)]
    [InlineData("tables/firstName.txt", "nonsense", "tables/firstName.txt, line 1", false)]
    public void A_broken_file_is_named_in_a_dialog_after_which_the_game_goes_on_or_closes(
        string file, string spoil, string named, bool goesOn)
    {
        using var save = new TestSave();
        // The file has to be spoilt before Play, because some content is read as soon as the game
        // starts.
        Spoil(save, file, spoil);
        save.Play(game =>
        {
            // The error is expected in the log, but only for this file name; others are not
            // allowed for.
            game.AllowErrors(Path.GetFileName(file)).Start();
            PlayUntilSeen(game, named);
            // The warning about closing must show exactly when the button will close the game, so
            // that the player is never surprised by it.
            Assert.Equal(!goesOn, game.Sees("The game has to close."));
            game.Tap("OK").Wait(3);
            // Both flags must agree: a game that closes over a broken file also reports failure,
            // and one that goes on has done neither.
            Assert.Equal((!goesOn, !goesOn), (Runtime.HasQuit, Runtime.QuitsAsFailed));
            if (goesOn)
            {
                // Whatever comes next draws and takes taps; a dialog for the same file does not come again.
                Assert.NotEqual(0x000000, game.ColorAt(Screen.Width / 2, Screen.Height / 2));
                Assert.NotEmpty(game.Tappable);
                Assert.False(game.Sees(named));
            }
        });
    }

    [Fact]
    public void A_broken_file_that_was_gone_on_without_is_told_again_when_it_cannot_be_any_more() => TestEngine.Play(game =>
    {
        var broken = new ContentException("art/items/sweets.svg", 3, "this cannot be drawn");
        game.ExpectError("sweets.svg, line 3");
        List<bool> closes = [];
        // Only the first report and the first one that closes the game may reach the player. Of
        // these five, the second repeats the first, the fourth repeats the third, and the last is
        // milder than what has already been told.
        foreach (var goesOn in new[] { true, true, false, false, true })
        {
            Log.Error(broken, goesOn: goesOn);
            // The queue is emptied after every report, so a repeat cannot be hidden by a notice
            // still waiting there.
            while (PlayerNotices.TryTake(out var notice, out var closesGame))
            {
                Assert.Contains("art/items/sweets.svg, line 3", notice);
                closes.Add(closesGame);
            }
        }

        // The first notice lets the game go on and the second closes it.
        Assert.Equal([false, true], closes);
        // The log is stricter than the dialogs: five reports leave one line, even though the
        // player was told twice.
        Assert.Single(game.Logged, line => line.Contains("sweets.svg"));
    });

    static void Spoil(TestSave save, string file, string spoil)
    {
        // The parts between colons choose the case, so neither the old nor the new name in a
        // rename may contain a colon.
        switch (spoil.Split(':'))
        {
            case ["nonsense"]:
                save.BreakContent(file);
                break;
            case ["empty"]:
                save.EditContent(file, _ => "");
                break;
            case ["half"]:
                // The cut goes by characters and can fall in the middle of a line, which is why
                // the cases cut in half expect no particular line number.
                save.EditContent(file, text => text[..(text.Length / 2)]);
                break;
            case ["rename", var from, var to]:
                // Replace would leave the file as it was if the name were missing, and the test
                // would then wait for a dialog about an unspoilt file. Throwing points at the
                // outdated case instead.
                save.EditContent(file, text => text.Contains(from) ? text.Replace(from, to) : throw new ArgumentException(from));
                break;
        }
    }

    // A newcomer's way through the title and the tutorial's run, with a few seconds of the run.
    static void PlayUntilSeen(GameDriver game, string named)
    {
        var steps = 0;
        game.Until(() =>
        {
            // Play is tapped only while no dialog about a file is up, because that dialog is what
            // the test is waiting for and has to answer itself.
            if (Scenes.Current == "Gate" && game.CanTap("Play") && !game.Sees("One of the game's files"))
            {
                game.Tap("Play");
            }

            // Only checks made during the run count, so slow loading does not use up the ten
            // seconds' worth of steps allowed there. The 300 seconds limit the whole way.
            steps += Scenes.Current == "InGame" ? 1 : 0;
            return game.Sees(named) || steps > 10 * Time.StepsPerSecond;
        }, seconds: 300);
        // The wait also ends when the run has gone on long enough without a dialog, so the text
        // has to be looked for once more. The message lists what the screen shows instead.
        Assert.True(game.Sees(named), $"No dialog named {named}. The screen says: {string.Join(" | ", game.Texts)}");
    }
}
