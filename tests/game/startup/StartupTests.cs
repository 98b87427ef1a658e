/*
 * Drives the game from the splash through the title and a login to the scene after it, and checks
 * what is seen, logged and stored on the way. Tests that need nothing around the play use
 * TestGame.Play; those that prepare, spoil or reread files make a TestSave and play on that,
 * sometimes twice. Calls on game advance the steps, and the asserts between them read the game's
 * statics directly. The login is followed through the gate's asyncFlow, whose values the using
 * static lets the tests write bare.
 */
using static Plumtrack.Game.GameGate.AsyncFlow;

namespace Plumtrack.Tests;

public class StartupTests
{
    /// <summary>
    /// Looked up at each use, so after a change of scene it gives the gate that is there then. A
    /// test that must watch one gate until its scene has gone keeps it in a local.
    /// </summary>
    static GameGate Gate => Scenes.Require<GameGate>("GameGate");

    [Fact]
    public void The_splash_brightens_to_white_and_the_channel_is_marked_only_once()
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            // With game time stopped the splash must still brighten and lead on, so nothing that
            // drives it may depend on scaled time.
            Time.Scale = 0;
            game.Start().UntilScene("Init");
            Assert.Equal(0x000000, game.ColorAt(20, 20));
            Assert.Equal(0xffffff, game.Wait(1).ColorAt(20, 20));
            game.UntilScene("Gate", seconds: 1.2f).UntilSees("Ver. " + BuiltInfo.AppVersion);
            Assert.NotNull(PTSound.GetBGMSource());
            // The start has already marked the channel, so this second word must be dropped: the
            // file read after the play holds the one line "desktop".
            BootLoader.ToText("another");
        });
        Assert.Equal(["desktop"], File.ReadAllLines(save.PathOf("mark.txt")));
    }

    [Theory]
    [InlineData(true, "GameLoading")]
    [InlineData(false, "OutGame")]
    public void Play_logs_in_and_leads_a_newcomer_to_the_tutorial(bool isNew, string next) => TestGame.Play(game =>
    {
        // An empty scene stands at the end of the login, so that nothing built there can alter the
        // account values checked below.
        Scenes.Register(next, () => { });
        (isNew ? game : game.WithPlayer(db => (db.NumCoins, db.IsVip) = (1234, 1))).OpenTitle();
        var gate = Gate;
        List<GameGate.AsyncFlow> states = [gate.asyncFlow];
        game.Tap("Play").Until(() =>
        {
            // The condition doubles as a sampler: whenever Until asks it, it notes the gate's
            // state. Distinct later folds the repeats and keeps the order of first appearance, so
            // a state that came and went between two checks would be missed.
            states.Add(gate.asyncFlow);
            return Scenes.Current == next;
        });

        Assert.Equal([SdkLogin, LoadEssencialAssets, LoadMyInfo, RecvNetInfo, LoadLevel, Done], states.Distinct());
        Assert.Equal((isNew, isNew, isNew), (GameSystem.forceToTutorialLevel, GameSystem.firstTutorial, GameSystem.Guide));
        // A newcomer begins with 8000 coins and no VIP rank, while a known player keeps the 1234
        // and 1 that were put into the save above.
        Assert.Equal(isNew ? (8000, 0) : (1234, 1), (Account.Instance.Coin, TRUserData.Instance.mIsVIP));
        Assert.Equal(SysTable.Count<SysTable.CHARACTER>(), Account.Instance.IsOpenCharacters.Length);
        Assert.Equal(Device.Id, TRUserData.Instance.UserDataId);
        Assert.True(PTSound.IsPlaying("bgm_lobby"));
        Assert.Empty(game.Platform.Requests);
    });

    [Fact]
    public void A_critical_failure_returns_to_a_title_that_logs_in_again() => TestGame.Play(game =>
    {
        game.WithPlayer().LogInAndStay();
        NetUtil.HandleFailedAsCritical(ProtocolID.MyInfoReq, -1);
        game.Tap("OK").UntilScene("RetourToGate").UntilScene("Gate").LogInAndStay();
        // The second pass through the gate must not add another copy of either object to the one
        // from the first login.
        Assert.Single(Scenes.FindAll<NetModuleLocal>());
        Assert.Single(Scenes.FindAll<GameSystem>());
    });

    [Fact]
    public void A_stored_server_login_offers_no_button_that_waits_for_ever() => TestGame.Play(game =>
    {
        // A stored id stands for a login by server: the title then withholds Play and offers the
        // device instead, and choosing that puts the stored id back to "0".
        PrefsStore.SetString(TRUserData.LastLoginKey, "42");
        game.OpenTitle();
        Assert.False(game.CanTap("Play"));
        game.Tap("Play on this device").LogInAndStay();
        Assert.Equal("0", PrefsStore.GetString(TRUserData.LastLoginKey));
    });

    [Fact]
    public void An_account_login_waits_for_its_user_data() => TestGame.Play(game =>
    {
        PrefsStore.SetString(TRUserData.LastLoginKey, "42");
        game.OpenTitle();
        ZUKSdk.Instance.FastLoginById();
        // Nothing answers the login here, so two seconds later the flow must still stand at
        // LoadUserData, with the stored id already taken over.
        game.UntilSees("Server data loading...").Wait(2);
        Assert.Equal((LoadUserData, "42"), (Gate.asyncFlow, TRUserData.Instance.UserDataId));
    });

    [Fact]
    public void The_notice_of_a_damaged_save_is_still_up_on_the_title_screen()
    {
        using var save = new TestSave();
        File.WriteAllText(save.PathOf("save.txt"), "scribble");
        save.Play(game =>
        {
            game.OpenTitle();
            // Play cannot be tapped while the notice is up, which shows that it outlived the
            // change from the splash to the title.
            Assert.False(game.CanTap("Play"));
            game.Tap("OK").LogInAndStay();
        });
    }

    [Theory]
    [InlineData("tables/ITEM.csv", "SysTable.Load fail", true)]
    [InlineData("tables/STRING.tsv", "StringTable.Load fail", true)]
    [InlineData("tables/ResourceDB.csv", "could not be loaded", true)]
    [InlineData("sounds/bank.txt", "could not be loaded", true)]
    public void A_broken_content_file_halts_the_gate_and_the_button_quits(string file, string headline, bool named)
    {
        using var save = new TestSave();
        save.BreakContent(file);
        save.Play(game =>
        {
            // These files are read only after Play is tapped, so the title opens as usual and the
            // failure comes during the login.
            game.OpenTitle().Tap("Play").UntilSees(headline).Step(2);
            Assert.True(game.Sees($"{Path.GetFileName(file)}, line 1") == named, string.Join('|', game.Texts));
            Assert.Contains(game.Logged, line => line.Contains($"{Path.GetFileName(file)}, line 1"));
            Assert.Equal(Halted, Gate.asyncFlow);
            Assert.False(PTSound.IsPlaying("bgm_lobby"));
            // Halted has no way on: OK ends the program instead of trying the load again.
            game.Tap("OK").Step();
            Assert.True(Runtime.HasQuit);
        });
    }

    [Fact]
    public void A_broken_drawing_is_named_too()
    {
        using var save = new TestSave();
        save.BreakContent("art/title/wordmark.svg");
        // An error in the log fails a play unless it is expected, and an expected one that never
        // comes fails it too. The wordmark is read at the start, so the dialog appears without a
        // tap.
        save.Play(game => game.ExpectError("wordmark.svg").Start().UntilSees("wordmark.svg, line 1"));
    }

    [Theory]
    [InlineData("art/ui/buttons.svg")]
    [InlineData("art/ui/surfaces.svg")]
    [InlineData("art/title/wordmark.svg")]
    public void A_drawing_cut_short_even_of_the_dialogs_own_parts_is_named_in_a_dialog_and_in_one_line_of_the_log(string file)
    {
        using var save = new TestSave();
        // Half of the text leaves the XML unclosed. Where the reader gives up depends on the
        // drawing, so the text awaited below stops at "line" and gives no number.
        save.EditContent(file, text => text[..(text.Length / 2)]);
        var name = Path.GetFileName(file);
        save.Play(game =>
        {
            game.ExpectError(name).Start().UntilSees($"{name}, line").Wait(1);

            // The dialog's panel and its button, drawn or plain, lie behind the message and the word on the button.
            using var screen = game.Screenshot();
            // Both points are offsets from the middle of the screen, the panel's up and to the
            // left, the button's below. A change to the dialog's layout may move them off their
            // parts.
            var (panel, button) = (screen.GetPixel(Screen.Width / 2 - 250, Screen.Height / 2 - 100),
                screen.GetPixel(Screen.Width / 2 - 60, Screen.Height / 2 + 86));
            Assert.True(
                panel is { Red: > 240, Green: > 220 and < 250, Blue: > 195 and < 235 }, $"The dialog is not drawn: {panel}");
            // The button is told from the panel by its darkness: the panel's lowest allowed
            // channels, 241, 221 and 196, already add up to 658.
            Assert.True(button.Red + button.Green + button.Blue < 400, $"Its button is not drawn: {button}");

            var lines = game.Logged.Where(line => line.Contains(name)).ToList();
            Assert.Single(lines);
            // "   at " begins each frame of a .NET stack trace, so the line may name the file but
            // must not carry a trace.
            Assert.DoesNotContain("   at ", lines[0]);
            game.Tap("OK");
        });
    }

    /// <summary>
    /// Each row replaces the first match of its opening text. The added data-old attribute swallows
    /// the rest of the old value: fill="#ffffff" becomes fill="#12345g" data-old="ffffff", which is
    /// still sound XML with one bad colour.
    /// </summary>
    [Theory]
    [InlineData("d=\"M", "d=\"M 0 0 L x", "the path data")]
    [InlineData("fill=\"#", "fill=\"#12345g\" data-old=\"", "fill \"#12345g\" is not a colour")]
    [InlineData("fill=\"#", "fill=\"candyfloss\" data-old=\"", "fill \"candyfloss\" is not a colour")]
    [InlineData("fill=\"#", "style=\"stroke:rgb(1,2)\" fill=\"#", "stroke \"rgb(1,2)\" is not a colour")]
    [InlineData("fill=\"#", "fill=\"url(#nowhere)\" data-old=\"", "fill \"url(#nowhere)\" is not a colour")]
    public void A_drawing_with_a_path_or_colour_that_cannot_be_read_is_named_in_the_log(
        string first, string spoilt, string problem)
    {
        using var save = new TestSave();
        var at = 0;
        save.EditContent("art/slides/ci.svg", text =>
        {
            // The offset is kept for the line number worked out below. It holds for the spoilt
            // file too, since the text before it is unchanged.
            at = text.IndexOf(first, StringComparison.Ordinal);
            return text[..at] + spoilt + text[(at + first.Length)..];
        });
        save.Play(game =>
        {
            // Asking for the sheet is what parses it, so the game need not be started. A path or
            // colour that cannot be read is logged, and the sheet still comes back.
            Assert.NotNull(Art.Find("slides/ci"));
            var text = File.ReadAllText(Path.Combine(save.Folder, "content", "art", "slides", "ci.svg"));
            var line = text[..at].Count(c => c == '\n') + 1;
            Assert.Contains(game.Logged, logged => logged.Contains($"ci.svg, line {line}: ") && logged.Contains(problem));
        });
    }

    [Fact]
    public void The_game_s_own_drawings_have_no_path_or_colour_that_cannot_be_read() => TestGame.Play(game =>
    {
        foreach (var sheet in Resources.List("art", ".svg"))
        {
            // Find takes names below the art folder, so "art/slides/ci" is asked for as
            // "slides/ci". The result is not needed, as complaints go to the log.
            Art.Find(sheet["art/".Length..]);
        }

        // These phrases must keep matching the parser's messages; if the wording changes there,
        // this check passes whatever the drawings hold.
        Assert.Empty(game.Logged.Where(line => line.Contains("cannot be read") || line.Contains("is not a colour")));
    });

    [Fact]
    public void The_terms_need_both_ticks_and_are_asked_once()
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            Settings.Set("page.terms", "https://example.org/terms");
            game.OpenTitle().Tap("Terms").Tap("Url1").Tap("Checkbox1");
            Assert.Single(game.Platform.OpenedPages);
            Assert.False(game.CanTap("Url2"));
            // One tick of two must leave OK disabled.
            Assert.False(ServiceAgreements.Self.mOkBtn.Enabled);
            game.Tap("Checkbox2").Tap("OkBtn");
            Assert.True(game.CanTap("Play"));
        });
        // A second play has fresh statics, so only the save can tell it that the terms were
        // accepted; even a direct Show must then bring up nothing.
        save.Play(game =>
        {
            game.OpenTitle();
            ServiceAgreements.Self.Show();
            Assert.False(game.Sees("Terms"));
        });
    }

    [Fact]
    public void What_the_first_scenes_draw_ahead_stays_out_of_sight_and_silent_and_leaves_nothing_behind() => TestGame.Play(game =>
    {
        static bool IsShown() => Scenes.Find<Camera>("Rehearsal") is { Draws: true };

        // The splash's logo and the title are each drawn once, beneath the boot's plum or the splash's held logo: the screen is
        // the same with them as after them, and no music begins.
        var rehearsals = 0;
        // Until stops at a rehearsal or at the title's scene, and fails the play if neither comes,
        // so the null check only lets the call serve as the condition. The count rises after a
        // full round and not on the break, which makes it 2 for the logo and the title.
        for (game.Start(); game.Until(() => IsShown() || Scenes.Current == GameGate.Scene) != null; rehearsals++)
        {
            if (Scenes.Current == GameGate.Scene)
            {
                break;
            }

            using var during = game.Screenshot();
            Assert.Null(PTSound.GetBGMSource());
            game.Until(() => !IsShown());
            using var after = game.Screenshot();
            // Every pixel is compared, so anything else that moved between the two screenshots
            // would fail this as well.
            Assert.True(during.GetPixelSpan().SequenceEqual(after.GetPixelSpan()), $"A rehearsal showed in '{Scenes.Current}'.");
        }

        Assert.Equal(2, rehearsals);
        game.Step();
        Assert.Null(Scenes.Find("StartupWarmup"));
        Assert.Null(Scenes.Find("Rehearsal"));
    });

    [Fact]
    public void The_back_key_asks_before_quitting_and_a_quit_cannot_be_taken_back() => TestGame.Play(game =>
    {
        // Back toggles the question: open, closed, open again. After Quit is tapped a further Back
        // no longer closes it, and Until fails the play unless the quit follows within a second.
        Assert.True(game.OpenTitle().Back().Sees("Quit the game?"));
        Assert.False(game.Back().Sees("Quit the game?"));
        Assert.True(game.Back().Tap("Quit").Back().Sees("Quit the game?"));
        game.Until(() => Runtime.HasQuit, seconds: 1);
    });
}
