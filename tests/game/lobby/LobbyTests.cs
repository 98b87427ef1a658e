/*
 * Walks through the lobby as a player does: the top bar and its candy clock, the shop tabs, the
 * popup windows and the Escape key, the options, and the choices restored on entry.
 * EnterQuietLobby opens the lobby, often after preparing the database, and then taps, direct calls
 * and clock jumps lead to the state to check. The tests read the lobby, its windows and the
 * account through shared static instances. Time is the game's own clock, so waits of minutes or
 * days are jumps, and the checks that follow need a step or a short wait for the lobby to catch
 * up.
 */
using static Plumtrack.Game.OutGameManager;
using static Plumtrack.Tests.LobbyPlay;

namespace Plumtrack.Tests;

public class LobbyTests
{
    [Fact]
    public void The_top_bar_never_shows_a_full_level() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        var needed = SysTable.Get<SysTable.LEVEL>(1).XP;
        // The bar starts at 0.1 and fills over the remaining 0.9, so half the points give 0.1 +
        // 0.45 = 0.55. With all the points in hand both the bar and the text stop at 99 percent.
        foreach (var (exp, filled, text) in new[] { (0, 0.1f, "0%"), (needed / 2, 0.55f, "50%"), (needed, 0.99f, "99%") })
        {
            Player.MyInfo.Exp = exp;
            Lobby.SetExpPercentage();
            Assert.Equal(filled, Lobby.TopBar.mLevelBar.Value, 3);
            Assert.Equal(text, Lobby.TopBar.mLevelBarText.Text);
        }
    });

    // The lobby's notes come back with it after a run, over the friend board of a player with friends: that of a new level,
    // and those of the fortune points, the longest of them given whole.
    [Theory]
    [InlineData("LevelMaxTextRoot", 0, 0)]
    [InlineData("FPointTextRoot", 120, 0)]
    [InlineData("FPointTextRoot", 0, Account.MaxFortunePoints)]
    public void The_level_up_and_fortune_notes_cover_no_words_and_no_control(string root, int gained, int points) =>
        TestGame.Play(game =>
        {
            const string Friends = """
                [{"gameName":"Sugar Sprinter","curRole":11,"roleLv":8,"curPet":22,"gameLv":41,"score":9000,"getMaxCoin":9120,"headIcon":3,"userId":"501","gameId":"901"}]
                """;
            game.EnterQuietLobby(db => (db.FriendLBData, db.Highscore, db.FortunePoints) = (Friends, 5000, points)).Wait(1);
            Lobby.TopBar.AddFPoint = gained;
            Lobby.StartRoutine(root == "LevelMaxTextRoot" ? Lobby.ShowLevelBonus() : Lobby.ShowFPointText());
            var note = Scenes.Require(root);
            // The notes fade in, so their place is measured once they are fully opaque and have
            // had a moment to come to rest.
            game.Until(() => note.IsActiveInTree && note.Alpha >= 1).Wait(0.5f);

            var ui = Scenes.Require("UI Root");
            // One rectangle around every part of the note. A word or button in a gap between its
            // parts counts as covered too.
            var place = note.GetAllInChildren<Widget>().Select(part => part.Bounds).Aggregate((all, part) => all.Union(part));
            var words = ui.GetAllInChildren<Label>().Where(label => label.Text != "" && label.Alpha > 0 && !label.Object.IsWithin(note))
                .Where(label => label.Object.IsActiveInTree && label.Bounds.Overlaps(place)).Select(label => label.Text);
            // A control counts only while it can be clicked, that is with its object active and
            // its collider enabled.
            var controls = ui.GetAllInChildren<Control>().Where(control => control.Object.IsActiveInTree
                && control.Object.Get<Collider>() is { Enabled: true } collider && collider.Bounds.Overlaps(place)).Select(control => control.Object.Path);
            // The found texts and paths are joined into one string, so a failure names everything
            // that is covered.
            Assert.Equal("", string.Join(" | ", words.Concat(controls)));
            var text = note.Require<Label>("Text");
            // The two differ when the label had to cut its text to fit.
            Assert.Equal(text.Text, text.ShownText);
        });

    [Fact]
    public void The_candy_clock_counts_down_and_fetches_the_next_candy() => TestGame.Play(game =>
    {
        game.EnterQuietLobby(db => db.HoldCandies(1));
        // A candy takes ten minutes, so 125 seconds gone leave 600 - 125 = 475, shown as 7:55. A
        // start that lies 50 seconds ahead does not lengthen the wait: the clock shows 9:59.
        foreach (var (elapsed, shown) in new[] { (-50, "9:59"), (125, "7:55"), (599, "0:01") })
        {
            Player.EnergyCandyInfo.energyCandyCount_date = Clock.Now.AddSeconds(-elapsed);
            game.Step();
            Assert.Equal(shown, Lobby.TopBar.mLifeCountText.Text);
        }

        // The jump ends the wait. The steps give the lobby time to fetch the candy and start the
        // next countdown.
        game.MoveClock(TimeSpan.FromMinutes(10)).Step(3);
        Assert.Equal((2, "9:59"), (Player.Life, Lobby.TopBar.mLifeCountText.Text));
        Assert.Equal([true, true, false], Lobby.TopBar.mLifeSlots.Select(icon => icon.Enabled));

        // No second check within ten seconds, and no clock once the icons are full.
        game.MoveClock(TimeSpan.FromMinutes(10)).Wait(9);
        // The next candy is due, but the last check was less than ten seconds ago, so the clock
        // stands at zero and the count has not moved.
        Assert.Equal((2, "0:00"), (Player.Life, Lobby.TopBar.mLifeCountText.Text));
        game.Wait(2).MoveClock(TimeSpan.FromHours(1)).Wait(11);
        // The extra hour adds nothing beyond three candies, and the label changes from a countdown
        // to a count.
        Assert.Equal((3, "+3"), (Player.Life, Lobby.TopBar.mLifeCountText.Text));
    });

    [Fact]
    public void The_shop_returns_to_the_menu_it_was_opened_from() => TestGame.Play(game =>
    {
        game.EnterQuietLobby().Tap("SelectButton").Step();
        Assert.Equal(SELECTMENU.ENEGYCANDY, OpenTab);
        // The second bar is tapped with the shop already open. It changes the tab, but the place
        // to return to is still the play menu.
        game.Back().Tap("PlayButton").Tap("CoinBar").Tap("CashBar").Step();
        Assert.Equal(SELECTMENU.GEM, OpenTab);
        Assert.Equal(["GemList"], ListsShown());

        // The relief tab leads back to the characters from there, but to the play menu from the play menu.
        game.Tap("Tab0").Tap("Relay runner").Back().Step();
        Assert.Equal(SELECTMENU.CHARACTER, OpenTab);
        game.Back().Tap("RelayButton").Step().Back().Step();
        Assert.Equal(MENU.PLAY, Lobby.mMenu);
        // Leaving the shop must also stop its lists from being drawn, not just change the menu.
        Assert.Empty(ListsShown());
    });

    [Fact]
    public void Each_tab_shows_one_list_at_most_and_the_relief_and_draw_tabs_have_no_close_button() =>
        TestGame.Play(game =>
        {
            game.EnterQuietLobby().Tap("SelectButton").Step();
            (SELECTMENU Tab, string? List, bool Closable)[] tabs =
            [
                (SELECTMENU.WALKTAG, "WalkTagCharacterList", false), (SELECTMENU.RAVARAVEBUY, null, false),
                (SELECTMENU.GEM, "GemList", true), (SELECTMENU.SENDGEM, "GemList", true),
                (SELECTMENU.RAVARAVEBOOK, "RavaraveBookList", true), (SELECTMENU.PARTNER, "PartnerList", true),
            ];
            foreach (var (tab, list, closable) in tabs)
            {
                Lobby.ShowListUI((int)tab);
                // The button is moved rather than switched off, so its height tells whether the
                // tab offers it.
                Assert.Equal((tab, closable), (OpenTab!.Value, Lobby.SelectMenu.mSelectListCloseButton.LocalY > 0));
                // The two gem tabs share one list, and the partner draw has none.
                Assert.Equal(list is null ? [] : [list], ListsShown());
            }

            // With one character there is nobody to relieve the runner.
            Lobby.ShowWalkTagList();
            Assert.True(Lobby.SelectMenu.mWalktagEmptyMark.Active && WalkTagSlot.mDatas.Count == 0);

            // The sort button goes round the four orders.
            var sprites = Enumerable.Range(0, 4).Select(_ =>
            {
                Lobby.PartnerSort();
                return Lobby.SelectMenu.mCandySortIcon.SpriteName;
            });
            // The query is lazy: the button is pressed while this comparison reads the names, once
            // for each. Reading the query again would press it four more times, and the stored
            // order below is right only after this line.
            Assert.Equal(["store_ravarave_sort02", "store_ravarave_sort03", "store_ravarave_sort04", "store_ravarave_sort01"], sprites);
            Assert.Equal(0, PrefsStore.GetInt("RavaraveSort"));
        });

    [Fact]
    public void A_partner_won_on_the_partner_tab_is_in_reach_and_counted_in_the_book() => TestGame.Play(game =>
    {
        game.EnterQuietLobby().Tap("SelectButton").Step();
        Lobby.ShopRavarAve();
        // The list roots are indexed by the number of their tab.
        var drag = Lobby.SelectMenu.mSelectListRoots[(int)SELECTMENU.PARTNER]!.Require<DragCamera>();
        var all = SysTable.Count<SysTable.PARTNER>();
        Assert.Equal((1, true, $"(1/{all})"), (Player.MyPartners.Count, drag.Enabled, Lobby.SelectMenu.mPartnerCountLabel.Text));

        // Drawn partners are sorted behind those for sale.
        Db.AddRavarAvester(2);
        // The new partner sits at the end of the list, so dragging has to stay possible or it
        // could not be reached.
        Assert.True(drag.Enabled);
        Lobby.ShopRavaraveBook();
        // Opening the book counts again, so the partner added behind the shop's back is included.
        Assert.Equal($"(2/{all})", Lobby.SelectMenu.mPartnerCountLabel.Text);
    });

    [Fact]
    public void A_shop_opened_while_the_menus_slide_has_the_screen_to_itself() => TestGame.Play(game =>
    {
        // The shop is opened straight after the play menu, while that is still sliding in. The
        // slide must not go on to leave the play menu on top.
        game.EnterQuietLobby().Tap("PlayButton").Tap("CoinBar").Wait(1);
        Assert.False(game.Sees("Upgrades"));
        game.Back().Tap("BackButton").UntilSees("Tasks");
    });

    [Fact]
    public void Both_quit_windows_call_the_progress_saved_only_while_the_saves_reach_the_disk() => TestGame.Play(game =>
    {
        game.OpenTitle().Back().UntilSees("Your progress is saved.\nQuit the game?").Tap("Stay");

        // A folder in the draft's place makes every save fail.
        var obstacle = Directory.CreateDirectory(DataFolder.PathOf("save.tmp"));
        // Storing a value brings about the save that fails, and the failure is remembered for the
        // next quit window.
        PrefsStore.SetInt("moved", 1);
        game.Back().UntilSees("Your progress could not be saved.\nQuit the game?").Tap("OK").Tap("Stay");
        Assert.True(PrefsStore.LastSaveFailed);
        // The lobby has a quit window of its own, which must tell the same as the one on the
        // title.
        game.EnterLobby().Back().UntilSees("Your progress could not be saved.").Tap("Stay");

        obstacle.Delete();
        // The test stores nothing after the folder is gone, so the message can change only if the
        // game saves again by itself.
        game.Back().UntilSees("Your progress is saved.");
        Assert.False(PrefsStore.LastSaveFailed);
    });

    [Fact]
    public void Escape_asks_before_quitting_and_holds_the_sound() => TestGame.Play(game =>
    {
        game.EnterQuietLobby().Back();
        // The sound pauses with the question, and a second Escape takes back both.
        Assert.True(Lobby.mQuitWindow.Active && PTSound.Instance!.Paused);
        game.Back();
        Assert.False(Lobby.mQuitWindow.Active || PTSound.Instance!.Paused);
        game.Back().Tap("Quit").Wait(1);
        Assert.True(Runtime.HasQuit);
    });

    [Theory]
    [InlineData("TRAttendanceWindow", "Explain", "rules")]
    [InlineData("LotteryManager", "lottery/help", "ActivityLotteryDescWindow")]
    [InlineData("OptionWindow", "Support", "QnAWindow")]
    [InlineData("OptionWindow", "Coupon", "CouponWindow")]
    public void Escape_closes_only_the_frontmost_window_or_page(string under, string opens, string front) =>
        TestGame.Play(game =>
        {
            game.EnterQuietLobby();
            PopupWindow window = under switch
            {
                "TRAttendanceWindow" => TRAttendanceWindow.Self,
                "LotteryManager" => LotteryManager.Self,
                _ => OptionWindow.Self,
            };
            window.Show();
            // The second wait lets the front window finish opening, so that Escape meets both at
            // rest.
            game.Wait(0.5f).Tap(opens).Wait(0.6f);
            // Front first. After one Escape the window underneath must still be open, so a key
            // press that reached both would fail here.
            Assert.Equal([front, under], Shown());
            game.Back().Wait(0.6f);
            Assert.Equal([under], Shown());
        });

    [Fact]
    public void Escape_on_a_found_player_goes_back_to_the_search() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        var window = TRAddBriskFriendWindow.Self;
        window.Show();
        game.Wait(0.5f).Tap("By ID");
        // Opens the page of a found player directly, without a search that would need somebody to
        // find.
        window.ShowAddFriendLayer();
        game.Wait(0.5f).Back().Wait(0.5f);
        // The window itself stays open, and only its page changes back to the entry of an ID.
        Assert.Equal((true, true, false), (window.IsShow, window.InputIdWindow.Active, window.AddFriendById.Active));
    });

    // The open windows, front first, with the daily treats' rules as a page of their own.
    static string[] Shown() =>
    [
        .. Scenes.FindAll<PopupWindow>().Where(window => window.IsShow).OrderBy(window => window.Object.Z)
            .Select(window => window.GetType().Name)
            .Prepend(TRAttendanceWindow.Self.mNoticeWindow.IsActiveInTree ? "rules" : "").Where(name => name != ""),
    ];

    [Fact]
    public void Shop_marks_come_back_at_midnight() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        GameSystem.shopclose = GameSystem.PartnerFlag = false;
        // Moves the clock to one second before midnight. Half a second later the marks must still
        // be off, and one more second carries the clock past midnight.
        game.MoveClock(Clock.Now.Date.AddDays(1).AddSeconds(-1) - Clock.Now).Wait(0.5f);
        Assert.False(GameSystem.PartnerFlag);
        game.Wait(1);
        Assert.True(GameSystem.shopclose && GameSystem.PartnerFlag);
    });

    [Fact]
    public void The_previous_entry_is_remembered_and_an_unreadable_one_counts_as_now()
    {
        using var save = new TestSave();
        save.Play(game => game.EnterQuietLobby());
        var first = save.Now;
        save.Now += TimeSpan.FromDays(2);
        save.Play(game =>
        {
            game.EnterQuietLobby();
            Assert.Equal(first, Lobby.PreviousEntry, TimeSpan.FromSeconds(1));
            // The stored text is replaced by a date in a form the game does not read. The next
            // entry must fall back on the present time instead of failing.
            PrefsStore.SetString("begin", "04.03.2026 12:00:00");
            game.Load("OutGame");
            Assert.Equal(Clock.Now, Lobby.PreviousEntry);
        });
    }

    [Theory]
    [InlineData(2, -1, -1, 2, 1)] // nothing stored: the server's choice, and the first other character as relief
    [InlineData(2, 1, -1, 2, 1)] // a stored starter loses
    [InlineData(1, 3, 2, 3, 2)] // the device's choices win
    [InlineData(2, 9, 9, 2, 1)] // unless they are not owned
    [InlineData(1, 3, 3, 3, 1)] // the main character cannot relieve itself
    public void Stored_choices_are_reconciled(int server, int storedMain, int storedRelief, int main, int relief) =>
        TestGame.Play(game =>
        {
            // Runs before the lobby loads, so the stored choices are in place when the account
            // reconciles them.
            game.EnterQuietLobby(db =>
            {
                db.AddCharacter(2);
                db.AddCharacter(3);
                db.UsedCharacterSid = server;
                PrefsStore.SetInt(Account.SelectedCharacterKey, storedMain);
                PrefsStore.SetInt(Account.SelectedReliefKey, storedRelief);
                // Partner 7 is not owned, so the selection has to fall back on partner 1 in all
                // the cases.
                PrefsStore.SetInt(Account.SelectedPartnerKey, 7);
            });
            Assert.Equal((main, relief), (Player.SelectCharacter.Data.ID, Player.SelectWalkTagCharacter!.Data.ID));
            // The outcome is written back as well: the database must name the same main and relief
            // characters as the account.
            Assert.Equal((main, relief, 1), (Db.UsedCharacterSid, Db.NextCharacterSid, Player.SelectPartner.Data.ID));
        });

    // The cursor that the boxes show from the first tells the truth: the keys go there before any click.
    [Fact]
    public void The_coupon_boxes_take_the_keys_as_they_open() => TestGame.Play(game =>
    {
        game.EnterQuietLobby().Tap("options").Tap("Coupon").Wait(0.5f).Type("sweet1").Step();
        Assert.Equal(["SWEET", "1|", "", ""], CouponWindow.Self.mLabels.Select(label => label.Text));
    });

    [Fact]
    public void Options_are_stored_and_a_coupon_needs_all_its_characters() => TestGame.Play(game =>
    {
        // The second tap on ScreenStep brings the setting to 0. The music goes off and the effects
        // stay on, which shows that the two switches are separate.
        game.EnterQuietLobby().Tap("options").Tap("1_On").Tap("ScreenStep").Tap("ScreenStep");
        Assert.Equal((false, true, 0), (GameSettings.BgmOn, GameSettings.SfxOn, GameSettings.ScreenStep));

        game.Tap("1_Off").Tap("Coupon").Tap("Input").Type("ab-1 cdef").Step();
        // A box takes five characters. The hyphen and the space are dropped and letters become
        // capitals, so seven characters fill the first box and put two in the next, followed by
        // the cursor.
        Assert.Equal(["AB1CD", "EF|", "", ""], CouponWindow.Self.mLabels.Select(label => label.Text));
        Assert.False(game.CanTap("Log out"));
        // Seven characters are too few, and the answer asks for at least 20.
        game.Tap("Redeem").UntilSees("20자이상").Tap("OK").Wait(0.5f);
        // The 18 new characters alone would still be too few. Together with the seven already
        // there they pass 20, so the code is now judged and found wrong.
        game.Tap("Input").Type("0123456789abcdefgh").Tap("Redeem").UntilSees("该礼包码不正确");
        Assert.False(game.Sees("礼包领取成功"));
    });

    [Fact]
    public void Unregistering_waits_a_minute_every_time() => TestGame.Play(game =>
    {
        game.EnterQuietLobby().Tap("options").Tap("Unregister").Wait(59);
        var delete = GameOutWindow.Self.mOutBtn[0];
        Assert.False(delete.Enabled);
        // With two seconds more the minute is over and the button can be tapped. Opening the
        // window again must start a new minute instead of finding the button still enabled.
        game.Wait(2).Tap("Delete").Tap("Unregister").Step();
        Assert.True(!delete.Enabled && game.Sees("59초"));
    });

    [Fact]
    public void Rebuilding_the_line_up_draws_the_backdrop_once() => TestGame.Play(game =>
    {
        game.EnterQuietLobby();
        // A copy of the random stream takes one draw ahead of the lobby. Equal states afterwards
        // prove that the line-up drew exactly once, though it sets two pictures. A range from 1 to
        // 1 can give only 1, hence the numbers in both picture names.
        var expected = new RandomStream(Rng.State);
        expected.Range(1, 1);
        Lobby.ShowLineUp();
        Assert.Equal(expected.State, Rng.State);
        Assert.Same(Art.Find("lobby/upgrade_character_bg1"), Lobby.mBgMaterial.Picture);
        Assert.Same(Art.Find("lobby/tm_1"), Lobby.mTileMaterial.Picture);
    });

    /// <summary>
    /// A list counts as shown while the camera that draws it is enabled, whatever state its object
    /// is in.
    /// </summary>
    static IEnumerable<string> ListsShown() =>
        Lobby.SelectMenu.mListRoot.Children.Where(list => list.Require<Camera>("View Camera").Enabled).Select(list => list.Name);
}
