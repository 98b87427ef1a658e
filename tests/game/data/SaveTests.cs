/*
 * Exercises the player's save: what db.Load and db.Save keep, default, cap or mend, and what
 * outlives a restart. The tests share static game state, so they run inside a TestGame or a
 * TestSave play. A TestSave is declared outside its plays, so a later play starts on what an
 * earlier one left. Many tests bend a stored key with WriteInt or WriteString after db.Save and
 * then load again. Snapshot and FillEveryField serve the round trip, which compares the database
 * as text before and after a crash.
 */
using System.Globalization;
using System.Text.Json;
using static Plumtrack.Game.NetModuleLocal;

namespace Plumtrack.Tests;

public class SaveTests
{
    /// <summary>
    /// Stored keys are this prefix followed by a field's name, as in localdb_40001Level. The fast
    /// user's keys gain _fast after the name.
    /// </summary>
    const string Prefix = "localdb_40001";

    // Saves on players' machines use these spellings.
    const string Keys = """
        NumSavedTailers maintaskcoin maintaskFeverCount maintaskChiBang gifttime giftcount maintaskBuyPerson maintaskWalkTag
        monthcard getrewardday Tutorial PtTimeLevel DailyComsumedCash Exp ExpUpLevel FortunePoints Highscore Level NewGameFlag
        NextCharacterSid Nickname NumCoins NumDiamonds NumEnergyCandies PointUpLevel PowerUpLevel Rank UsedRavaraveLevel
        UsedRavaraveSid UsedCharacterLevel UsedCharacterSid WeeklyHighscore RandomBoosterItemSid PlayerCounter xhcount xhcount1
        xhcount2 xhcount3 IsVip gifttimelimit ranking Comment FriendLBData WorldLBData gameId UserHeadId
        EnergyCandyChargingStartedTime lotteryPointNifo giftBagState timelimitgift mainTask buynowtime monthendtime fuHuo
        NumCharacters CharInvenSlot0_SID CharInvenSlot0_Lvl NumItems ItemInvenSlot0_SID ItemInvenSlot0_Count
        NumRavaraves RavaraveInvenSlot0_SID RavaraveInvenSlot0_Lvl RavaraveInvenSlot0_UseCount
        RavaraveInvenSlot0_GetDate_L RavaraveInvenSlot0_GetDate_H RavaraveInvenSlot0_UseDate_L RavaraveInvenSlot0_UseDate_H
        gifttimeat getrewardat fuHuoAt
        """;

    /// <summary>Every field of the database as text, for comparing it with itself at another time.</summary>
    public static string Snapshot() => JsonSerializer.Serialize(db, new JsonSerializerOptions { IncludeFields = true });

    [Fact]
    public void A_new_player_starts_with_coins_candies_and_one_of_each() => TestGame.Play(game =>
    {
        db.Load();
        Assert.Equal((8000, 0, 10, 1), (db.NumCoins, db.NumDiamonds, db.NumEnergyCandies, db.Level));
        Assert.Equal((1, 1), (Assert.Single(db.CharacterInven).Level, Assert.Single(db.RavaraveInven).Sid));
        // The range matches the draw Rng.Range(1, 6) in the next test, whose upper bound is
        // exclusive.
        Assert.InRange(db.UserHeadId, 1, 5);
        Assert.Contains(" ", db.Nickname);
    });

    /// <summary>
    /// Every load draws a name and then a head picture for their defaults, stored or not, so what follows it in the game's
    /// random sequence does not depend on what the save holds.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_load_draws_a_name_then_a_head_picture_whatever_is_stored(bool stored) => TestGame.Play(game =>
    {
        if (stored)
        {
            (db.Nickname, db.UserHeadId) = ("Kept Name", 2);
            // The name and picture must reach the store before the load below, which would
            // otherwise fall back to the drawn defaults.
            db.Save();
        }

        // The expected draws are rehearsed first: a name, a head picture, and one value beyond
        // them. Putting the state back makes db.Load meet the same sequence. If Load drew once
        // more or once less, the value following it would differ from next.
        var state = Rng.State;
        var name = TRUserData.MakeRandomName();
        var head = Rng.Range(1, 6);
        var next = Rng.Value;
        Rng.State = state;
        db.Load();
        // With a save the drawn pair is thrown away and the stored one wins; without one the drawn
        // pair becomes the player's. The sequence moves on equally in both cases.
        Assert.Equal(stored ? ("Kept Name", 2) : (name, head), (db.Nickname, db.UserHeadId));
        Assert.Equal(next, Rng.Value);
    });

    [Fact]
    public void A_full_database_survives_a_crash_under_its_exact_keys()
    {
        using var save = new TestSave();
        var before = "";
        save.Play(game => WithDecimalCommas(() =>
        {
            // Filling comes before saving because a field left at its default could lose its key
            // and still look right after the load.
            FillEveryField();
            db.Save();
            before = Snapshot();
            var expected = Keys.Split([' ', '\n'], StringSplitOptions.RemoveEmptyEntries).Select(key => Prefix + key);
            // Both sides are sorted, so the order of writing is free, but a missing, extra or
            // misspelt key fails. A new stored field therefore needs its key added to Keys.
            Assert.Equal(expected.Order(), PrefsStore.Keys.Order());
            // Set once the save is done, so the second play depends on what db.Save had already
            // put away and not on an orderly ending.
            game.EndsInCrash = true;
        }));
        save.Play(game => WithDecimalCommas(() =>
        {
            Assert.Equal("", SysTable.Load());
            db.Load();
            // Snapshot serialises the public instance fields too, which the serialiser would skip
            // without IncludeFields. A field that comes back changed therefore shows up here
            // without being named.
            Assert.Equal(before, Snapshot());
        }));
    }

    [Fact]
    public void The_fast_user_has_a_save_of_their_own() => TestGame.Play(game =>
    {
        db.Level = 9;
        db.Save();
        // From here the keys carry _fast. No such key exists yet, so the load falls back to level
        // 1 and the save writes that beside the normal user's 9, which stays as it was.
        GameSystem.fastIteration = true;
        db.Load();
        db.Save();
        Assert.Equal((9, 1), (PrefsStore.GetInt(Prefix + "Level"), PrefsStore.GetInt(Prefix + "Level_fast")));
        // For a date the suffix goes before the half marker: GetDate_fast_L, not GetDate_L_fast.
        Assert.True(PrefsStore.HasKey(Prefix + "RavaraveInvenSlot0_GetDate_fast_L"));
    });

    [Fact]
    public void A_guest_starts_afresh_shares_the_tasks_and_stores_nothing() => TestGame.Play(game =>
    {
        (db.Level, db.TailCount) = (9, 40);
        db.Save();
        GameSystem.playMode = GameSystem.PlayMode.Guest;
        // Clearing the count in memory proves that the 40 seen below was read back from the store.
        // Level, by contrast, returns to its default of 1 although 9 is stored.
        db.TailCount = 0;
        db.Load();
        // A guest's save must change nothing: the stored level is still 9 afterwards, while the
        // guest's own level is 1.
        db.Save();
        Assert.Equal((1, 40, 9), (db.Level, db.TailCount, PrefsStore.GetInt(Prefix + "Level")));
    });

    [Fact]
    public void Odd_stored_values_cost_only_themselves() => TestGame.Play(game =>
    {
        db.AddCharacter(7);
        db.Save();
        // These writes follow db.Save because it would overwrite them. Each bends one key, and the
        // load must cope with them together.
        db.WriteString("EnergyCandyChargingStartedTime", "soon");
        db.WriteString("lotteryPointNifo", """{"mLotteryPoint":{"v":120},"mLastGatDay":"x"}""");
        db.WriteString("fuHuo", "4,2,extra");
        db.WriteString("timelimitgift", "1");
        db.WriteInt("FortunePoints", 12000);
        db.Load();

        // The nested form {"v":120} is read as 120 even though the day beside it is unreadable.
        // FortunePoints of 12000 is cut to 9900, and the character in slot 0 is untouched.
        Assert.Equal((7, 120, 9900), (db.CharacterInven[0].Sid, db.mLotteryPointNifo.mLotteryPoint, db.FortunePoints));
        // The two lists are checked end to end. "4,2,extra" gives 4 and 2, with the surplus entry
        // dropped; "1" gives 1, 0, 0, with the missing entries filled with 0.
        Assert.Equal(["4", "2", "1", "0", "0"], [.. db.FuHuo, .. db.TimeLimitGift]);
        Assert.Contains(game.Logged, line => line.Contains("EnergyCandyChargingStartedTime") && line.Contains("soon"));
    });

    [Theory]
    [InlineData("Level", "-1", "1", "the level -1")]
    [InlineData("Level", "2000000000", "70", "the level 2000000000")]
    [InlineData("UsedCharacterSid", "-1", "1", "the runner -1")]
    [InlineData("NumCharacters", "2000000000", "1:1", "the count of character slots 2000000000")]
    [InlineData("CharInvenSlot0_SID", "2000000000", "1:1", "1 of the character slots")]
    [InlineData("UsedRavaraveLevel", "-3", "1", "the partner's level -3")]
    [InlineData("NumCoins", "-500", "0", "the coins -500")]
    [InlineData("lotteryPointNifo", "{broken", "0", "the lottery points")]
    [InlineData("EnergyCandyChargingStartedTime", "soon", "0", "the energy candy clock")]
    public void A_signed_save_with_a_value_the_game_cannot_show_is_mended_told_and_kept(
        string key, string stored, string mended, string told)
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            game.StartServer();
            db.Save();
            // Picks the type under which the value is stored. "-500" parses and goes in as a
            // number; "soon" and "{broken" do not and go in as text.
            if (int.TryParse(stored, out var number) && key != "lotteryPointNifo")
            {
                db.WriteInt(key, number);
            }
            else
            {
                db.WriteString(key, stored);
            }
        });
        save.Play(game =>
        {
            game.StartServer();
            // The cast to object on the last arm gives the switch a type that the numbers and the
            // string share. That arm serves both character slot keys and shows the cast as
            // sid:level, so "1:1" is runner 1 at level 1.
            var shown = key switch
            {
                "Level" => db.Level,
                "UsedCharacterSid" => db.UsedCharacterSid,
                "UsedRavaraveLevel" => db.UsedRavaraveLevel,
                "NumCoins" => db.NumCoins,
                "lotteryPointNifo" => db.mLotteryPointNifo.mLotteryPoint,
                "EnergyCandyChargingStartedTime" => db.EnergyCandyChargingStartedTime,
                _ => (object)string.Join(",", db.CharacterInven.Select(character => $"{character.Sid}:{character.Level}")),
            };
            Assert.Equal(mended, $"{shown}");
            // TryTake hands over one notice, which must name the bad value, say what was done and
            // name the file holding the old save.
            Assert.True(PlayerNotices.TryTake(out var notice));
            Assert.Contains(told, notice);
            Assert.Contains("could not be right, so they were set to the nearest values the game can show", notice);
            Assert.Contains("save.damaged-1.txt", notice);
        });

        // The kept copy holds the value as it was stored, before mending, as a full key, a tab and
        // the value.
        Assert.Contains($"{Prefix}{key}\t{stored}", File.ReadAllText(save.PathOf("save.damaged-1.txt")));
        save.Play(game =>
        {
            game.StartServer();
            // A third start finds nothing left to mend, so the player is not told again.
            Assert.False(PlayerNotices.TryTake(out _));
        });
    }

    [Fact]
    public void With_a_broken_level_runner_and_cast_the_game_still_plays_and_says_so()
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            game.WithPlayer();
            GameSystem.fastIteration = true;
            db.WriteInt("Level", -1);
            db.WriteInt("UsedCharacterSid", -1);
            db.WriteInt("NumCharacters", 2_000_000_000);
            db.WriteInt("CharInvenSlot0_SID", 2_000_000_000);
        });
        save.Play(game =>
        {
            // The notice is waited for and dismissed before anything else is tapped. Logging in
            // with the damaged save must still reach the lobby.
            game.WithoutPopups().LogIn().UntilScene("OutGame").UntilSees("could not be right").Tap("OK");
            // The mended values are read from Account, not from db, which shows that they reach
            // the state the screens use: level 1, runner 1 and a cast of that one runner.
            Assert.Equal((1, 1, "1"), (Account.Instance.Level, Account.Instance.SelectCharacter.Data.ID,
                string.Join(",", Account.Instance.MyCharacters.Select(character => character.Sid))));
            game.Tap("PlayButton").Tap("StartButton").UntilScene("InGame");
        });
    }

    [Fact]
    public void Spending_earns_lottery_points_up_to_a_daily_cap() => TestGame.Play(game =>
    {
        var lottery = db.mLotteryPointNifo;
        db.NumCoins = 100_000;
        // Spending earns one point per 200 coins, so 19,950 gives 99 and the last 150 give none.
        // Raising the balance to 100,000 just before earned nothing.
        db.NumCoins -= 99 * 200 + 150;
        Assert.Equal(99, lottery.mLotteryPoint);
        db.NumCoins -= 1000;
        db.NumCoins -= 1000;
        // The first 1000 is worth 5 points, which takes the day's count from 99 to 104 while the
        // points stop at 100. The second 1000 finds the cap reached and changes neither number.
        Assert.Equal((100, 104), (lottery.mLotteryPoint, lottery.DayGetCount[(int)NetLocalDB.eGetLotteryType.UseCoin]));

        game.MoveClock(TimeSpan.FromDays(1));
        db.NumCoins -= 400;
        // The day's allowance starts again while the points stay: 400 coins add 2 to the 100.
        Assert.Equal(102, lottery.mLotteryPoint);
    });

    [Fact]
    public void Options_and_the_head_icon_come_back_after_a_restart()
    {
        using var save = new TestSave();
        save.Play(game =>
        {
            game.StartServer(db => db.UserHeadId = 4);
            Assert.Equal((true, true, 1), (GameSettings.SfxOn, GameSettings.BgmOn, GameSettings.ScreenStep));
            GameSettings.BgmOn = false;
            GameSettings.ScreenStep = 3;
            game.EndsInCrash = true;
        });
        save.Play(game =>
        {
            // The options are checked before the server starts, so they must not depend on it; the
            // head icon needs the started server. SfxOn was never touched and keeps its default.
            Assert.Equal((true, false, 3), (GameSettings.SfxOn, GameSettings.BgmOn, GameSettings.ScreenStep));
            game.StartServer();
            Assert.Equal(4, TRUserData.Instance.UserHeadId);
        });
    }

    [Fact]
    public void A_build_file_short_of_a_line_gives_nothing_and_is_logged_at_every_reading()
    {
        using var save = new TestSave();
        // Keeps the first two lines. One missing line empties all three properties, including
        // those whose lines are still there.
        save.EditContent("BuiltInfo.txt", text => string.Join('\n', text.Split('\n').Take(2)));
        save.Play(game =>
        {
            game.AllowErrors("BuiltInfo");
            Assert.Equal(("", "", default), (BuiltInfo.AppVersion, BuiltInfo.Channel, BuiltInfo.BuiltDate));
            // Three properties were read, which gives three log lines: a failed reading is not
            // remembered and is tried again at the next access.
            Assert.Equal(3, game.Logged.Count(line => line.StartsWith("BuiltInfo initializing was failed : ")));
        });
    }

    [Fact]
    public void A_tried_character_is_off_the_offer_for_a_day() => TestGame.Play(game =>
    {
        GameSystem.CheckExperimentalChar();
        // Spreading the ids into a new array keeps the first offer for comparison when
        // experimentalCharIDs changes.
        int[] offered = [.. GameSystem.experimentalCharIDs];
        GameSystem.UseExperimentalChar(offered[0]);

        game.MoveClock(TimeSpan.FromHours(23));
        GameSystem.CheckExperimentalChar();
        // After 23 hours the tried character is still out. The other moves to the front and 0
        // marks the empty place.
        Assert.Equal([offered[1], 0], GameSystem.experimentalCharIDs);

        game.MoveClock(TimeSpan.FromHours(2));
        GameSystem.CheckExperimentalChar();
        // Now 25 hours have passed since the trial, so both places are filled again.
        Assert.Equal(2, GameSystem.GetExperimentalCharCount());
    });

    [Fact]
    public void A_damaged_list_of_tried_characters_counts_only_what_can_be_read() => TestGame.Play(game =>
    {
        GameSystem.CheckExperimentalChar();
        int[] offered = [.. GameSystem.experimentalCharIDs];
        // "x" cannot be read and is passed over, while the second id still counts as tried. Only
        // offered[0] remains on offer.
        PrefsStore.SetString("UseDemoCharIDs", $"x,{offered[1]}");
        GameSystem.CheckExperimentalChar();
        Assert.Equal([offered[0], 0], GameSystem.experimentalCharIDs);
    });

    /// <summary>Gives every field a value of its own, so that a forgotten or swapped key shows.</summary>
    static void FillEveryField()
    {
        var next = 1000;
        foreach (var field in typeof(NetLocalDB).GetFields().Where(field => !field.IsStatic))
        {
            // Numbers count up from 1000, so two fields with swapped keys cannot hold equal
            // values. Static fields, PlayStatus and configPrefix are left out.
            if (field.FieldType == typeof(int) && field.Name != nameof(db.PlayStatus))
            {
                field.SetValue(db, next++);
            }
            else if (field.FieldType == typeof(string) && field.Name != nameof(db.configPrefix))
            {
                // The non-ASCII letters, comma and line break test that the store returns text
                // exactly, whatever separators or encoding it uses.
                field.SetValue(db, $"İı糖, {next++}\n");
            }
            else if (field.GetValue(db) is string[] list)
            {
                // The array is changed in place and just its last entry is filled, so a list that
                // is cut short on the way shows.
                list[^1] = $"{next++}";
            }
        }

        // Within what the game can show, which is all that a load lets through.
        db.tutorial = eTutorialType.Skip;
        (db.Level, db.UserHeadId, db.PointUpLevel, db.PowerUpLevel, db.ExpUpLevel, db.PtTimeLevel) = (33, 4, 2, 3, 29, 5);
        (db.UsedCharacterSid, db.UsedCharacterLevel, db.NextCharacterSid) = (3, 4, 3);
        (db.UsedRavaraveSid, db.UsedRavaraveLevel, db.RandomBoosterItemSid) = (5, 6, 2);
        (db.NumCoins, db.NumDiamonds, db.EnergyCandyChargingStartedTime) = (1_234_567, 89, Clock.Now.Ticks);
        db.AddLotteryPoint(NetLocalDB.eGetLotteryType.FinGame, 7);
        db.CharacterInven = [new() { Sid = 3, Level = 4 }];
        // Dates are stored as two 32-bit halves, _L and _H. Both low halves here have their top
        // bit set, so one read as a signed int is negative: joined with sign extension,
        // 0x8000_0000 would turn the high half 1 into 0xFFFF_FFFF.
        db.RavaraveInven = [new() { Sid = 5, Level = 6, UseCount = 7, GetDate = 0x08DE_0000_FFFF_FFFF, UseDate = 0x1_8000_0000 }];
        db.ItemInven = [new() { Sid = 2, Count = 8 }];
    }

    // The game is built without the system's cultures, so this one is made by hand.
    static void WithDecimalCommas(Action action)
    {
        var usual = CultureInfo.CurrentCulture;
        // A culture in use may be read-only; its clone can be changed and leaves the usual one
        // intact. Under it 1.5 is written "1,5", so code that formats or parses with the current
        // culture gives itself away.
        var foreign = (CultureInfo)usual.Clone();
        foreign.NumberFormat = new NumberFormatInfo { NumberDecimalSeparator = ",", NumberGroupSeparator = "." };
        CultureInfo.CurrentCulture = foreign;
        try
        {
            action();
        }
        finally
        {
            // Restored in a finally so that a failed assertion does not leave the comma culture
            // behind for later code.
            CultureInfo.CurrentCulture = usual;
        }
    }
}
